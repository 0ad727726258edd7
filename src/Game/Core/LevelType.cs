namespace LaneRush.Game.Core;

/// <summary>The maps. The career order differs from the numbering: Village, Desert, Winter, City, Winter2, City2, Desert2.</summary>
public enum LevelType
{
    Village = 0,
    Desert = 1,
    City = 2,
    Winter = 3,
    Winter2 = 4,
    City2 = 5,
    Desert2 = 6,
}
