namespace LaneRush.Game.Core;

/// <summary>The rider's look that a bike was authored with.</summary>
public enum RiderType
{
    Biker = 0,
    Bobber = 1,
    Racer = 2,
    Rider1 = 3,
    Rider2 = 4,
    Urbanman = 5,
    Rider = 6,
}
