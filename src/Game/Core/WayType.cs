namespace LaneRush.Game.Core;

/// <summary>Traffic direction of a road.</summary>
public enum WayType
{
    Oneway = 0,
    Twoway = 1,
}
