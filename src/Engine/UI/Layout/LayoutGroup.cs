namespace LaneRush.Engine;

/// <summary>
/// The base of the layout groups: places the active children (except those whose
/// <see cref="LayoutElement.ignoreLayout"/> is set) inside the rectangle less <see cref="padding"/>,
/// aligned by <see cref="childAlignment"/>. Layout runs before the pointer is processed and before drawing.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding { get; set; } = new();
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;
    public RectTransform rectTransform => UiUtil.EnsureRect(this);

    internal List<RectTransform> rectChildren = new();

    public override void Awake() => UiUtil.EnsureRect(this);

    internal void CollectChildren()
    {
        rectChildren.Clear();
        foreach (var c in transform.children)
        {
            if (c is not RectTransform rt || !c.gameObject.activeSelf) continue;
            var le = c.gameObject.GetComponent<LayoutElement>();
            if (le is not null && le.enabled && le.ignoreLayout) continue;
            rectChildren.Add(rt);
        }
    }

    /// <summary>Minimum, preferred and flexible size of the group along an axis.</summary>
    internal abstract void CalcAlongAxis(int axis, out float min, out float preferred, out float flexible);

    /// <summary>Places the children along an axis.</summary>
    internal abstract void SetAlongAxis(int axis);

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        rectChildren = new List<RectTransform>();
    }

    public void SetLayoutHorizontal() => EventSystem.current.RunLayout(force: true);
    public void SetLayoutVertical() => EventSystem.current.RunLayout(force: true);

    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float available = rectTransform.RectSize()[axis];
        float surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Anchors a child to the top left and places it at pos (from the top-left corner) with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size)
    {
        var amin = child.anchorMin;
        var amax = child.anchorMax;
        var tl = new Vector2(0f, 1f);
        if (!amin.Equals(tl)) child.anchorMin = tl;
        if (!amax.Equals(tl)) child.anchorMax = tl;
        var sd = child.sizeDelta;
        if (size is { } s && !sd[axis].Equals(s)) { sd[axis] = s; child.sizeDelta = sd; }
        float sz = child.sizeDelta[axis];
        var ap = child.anchoredPosition;
        float v = axis == 0 ? pos + sz * child.pivot[axis] : -pos - sz * (1f - child.pivot[axis]);
        if (!ap[axis].Equals(v)) { ap[axis] = v; child.anchoredPosition = ap; }
    }
}
