namespace LaneRush.Game.Core;

/// <summary>Position of the race camera.</summary>
public enum CameraPos
{
    TOP = 0,
    BACK = 1,
    FRONT = 2,
    HOOD = 3,
    NONE = 4,
    RELAX = 5,
}
