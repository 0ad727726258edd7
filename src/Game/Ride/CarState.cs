namespace LaneRush.Game.Ride;

/// <summary>The bike's contact state.</summary>
public enum CarState
{
    BLINKING = 0,
    CRASHED = 1,
    SMALL_HIT = 2,
    NORMAL = 3,
}
