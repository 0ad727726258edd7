using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>The race camera's settings for one position.</summary>
public sealed class CameraSettings
{
    /// <summary>The record's label; only for people reading the scene.</summary>
    public string name = "";
    public CameraPos mode;
    /// <summary>Field of view in degrees.</summary>
    public float fov = 60f;
}
