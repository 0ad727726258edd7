namespace LaneRush.Game.Modes;

/// <summary>The bonus condition of a career race.</summary>
public enum RaceAwardType
{
    None = 0,
    WhenFinishInTime = 1,
    WhenDoNotCrash = 2,
    WhenNotUseNitro = 3,
}
