using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>One on-screen control set: the control and speed modes it serves, its root and its pedal images.</summary>
public sealed class ControlModeMapping
{
    /// <summary>The set's label; only for people reading the scene.</summary>
    public string id = "";
    public ControlMode controlMode;
    public SpeedMode accelerationMode;
    public GameObject? rootGO;
    public Image? gasSprite;
    public Image? brakeSprite;
}
