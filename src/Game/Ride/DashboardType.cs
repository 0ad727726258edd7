namespace LaneRush.Game.Ride;

/// <summary>What a dashboard gauge reads.</summary>
public enum DashboardType
{
    Speed = 0,
    Rpm = 1,
    Gear = 2,
    Distance = 3,
}
