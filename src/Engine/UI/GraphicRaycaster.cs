namespace LaneRush.Engine;

/// <summary>Every canvas takes the pointer; a disabled raycaster on a canvas switches that off for the
/// whole canvas (it still draws).</summary>
public sealed class GraphicRaycaster : Behaviour
{
    public bool ignoreReversedGraphics { get; set; } = true;
}
