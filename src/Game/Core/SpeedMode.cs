namespace LaneRush.Game.Core;

/// <summary>Gas held by the player (MANUEL) or always on (AUTO).</summary>
public enum SpeedMode
{
    MANUEL = 0,
    AUTO = 1,
}
