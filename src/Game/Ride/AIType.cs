namespace LaneRush.Game.Ride;

/// <summary>The role of a road vehicle.</summary>
public enum AIType
{
    NORMAL = 0,
    SPORT = 1,
    LONG = 2,
    POLICE = 3,
    RACER = 4,
}
