namespace LaneRush.Game.Ride;

/// <summary>The casual mode's pickups on the road.</summary>
public enum propType
{
    oil = 0,
    cion = 1,
    acceleration = 2,
    god = 3,
}
