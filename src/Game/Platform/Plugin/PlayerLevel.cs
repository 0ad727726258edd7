namespace LaneRush.Game.Platform.Plugin;

/// <summary>A level of the games service's player.</summary>
public sealed class PlayerLevel
{
    public int level;
    public long minExperiencePoints;
    public long maxExperiencePoints;
}
