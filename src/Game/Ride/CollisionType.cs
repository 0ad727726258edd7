namespace LaneRush.Game.Ride;

/// <summary>Where a touching vehicle is relative to the bike; NONE outside a contact (and for the road edge).</summary>
public enum CollisionType
{
    LEFT = 0,
    RIGHT = 1,
    FRONT = 2,
    BACK = 3,
    NONE = 4,
}
