namespace LaneRush.Game.Modes;

/// <summary>The condition a race's bonus asks for.</summary>
public enum RaceAwardType
{
    None = 0,
    WhenFinishInTime = 1,
    WhenDoNotCrash = 2,
    WhenNotUseNitro = 3,
}
