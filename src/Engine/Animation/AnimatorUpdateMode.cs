namespace LaneRush.Engine;

/// <summary>The time an animator plays on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: it holds still at time scale 0.</summary>
    Normal,
    /// <summary>Unscaled time: it plays on at time scale 0 (popups over a paused game).</summary>
    UnscaledTime,
}
