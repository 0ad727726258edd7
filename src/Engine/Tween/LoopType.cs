namespace LaneRush.Engine;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,
    /// <summary>Plays back from the end to the start, then forward again.</summary>
    Yoyo,
}
