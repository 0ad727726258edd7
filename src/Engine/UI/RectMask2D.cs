namespace LaneRush.Engine;

/// <summary>Clips everything below it to its rectangle (the screen-aligned bounds of it, when rotated);
/// clipped parts neither draw nor take the pointer.</summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform rectTransform => UiUtil.EnsureRect(this);

    /// <summary>Extra inset in canvas units: left, bottom, right, top.</summary>
    public Vector4 padding
    {
        get => _padding;
        set
        {
            if (_padding == value) return;
            _padding = value;
            Transform.TreeChanged();
        }
    }

    private Vector4 _padding;

    public override void Awake() => UiUtil.EnsureRect(this);
}
