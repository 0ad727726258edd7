namespace LaneRush.Engine;

/// <summary>One graphic in drawing order with what its ancestors impose: canvas-group alpha, the clip
/// rectangle of the masks above it (window pixels, bottom left) and whether it may take the pointer.</summary>
internal struct UiDrawItem
{
    public Graphic graphic;
    public float alpha;
    public Rect clip;
    public bool clipped;
    public bool blocksRaycasts;
    public int sortingOrder;
}
