namespace LaneRush.Engine;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InCirc,
    OutCirc,
    InOutCirc,
    /// <summary>Overshoots and rings around the end before settling (period 0.3).</summary>
    OutElastic,
    /// <summary>Overshoots the end by about 10 % and comes back.</summary>
    OutBack,
}
