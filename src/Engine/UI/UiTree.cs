namespace LaneRush.Engine;

/// <summary>
/// Walks the enabled canvases in drawing order (sorting order, then the order they were enabled; a
/// nested canvas with overrideSorting is its own layer) and lists every active graphic with its
/// inherited alpha, clip and raycast blocking. The list is rebuilt before the pointer is processed and
/// before drawing, reusing its storage.
/// </summary>
internal sealed class UiTree
{
    public readonly List<UiDrawItem> items = new(256);

    /// <summary>The rectangles of the masks that clip the items, as of the last build (their clips are
    /// kept in the items; everything else a raycast reads live).</summary>
    public readonly List<RectTransform> masks = new(16);
    private readonly List<Canvas> _layers = new(8);
    private readonly Vector3[] _corners = new Vector3[4];
    private static readonly Comparison<Canvas> LayerOrder = static (a, b) =>
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.enableStamp.CompareTo(b.enableStamp);
    };

    public void Build(List<Canvas> canvases)
    {
        items.Clear();
        masks.Clear();
        _layers.Clear();
        foreach (var c in canvases)
        {
            if (!Object.IsAlive(c) || !c.isActiveAndEnabled) continue;
            if (c.isRootCanvas || c.overrideSorting) _layers.Add(c);
        }
        _layers.Sort(LayerOrder);
        foreach (var layer in _layers)
        {
            var t = layer.transform;
            float alpha = 1f;
            var raycaster = layer.GetComponent<GraphicRaycaster>();
            bool blocks = raycaster is null || raycaster.enabled, clipped = false;
            Rect clip = default;
            if (!layer.isRootCanvas)
            {
                // A nested layer keeps what its ancestors impose.
                for (var p = t.parent; p is not null; p = p.parent)
                {
                    foreach (var comp in p.gameObject.components)
                    {
                        if (comp is CanvasGroup g && g.enabled) { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
                        else if (comp is RectMask2D m && m.enabled && p is RectTransform mrt)
                        {
                            Intersect(ref clip, ref clipped, ScreenBounds(mrt, m.padding));
                            masks.Add(mrt);
                        }
                    }
                }
            }
            Visit(t, layer, layer.sortingOrder, alpha, blocks, clip, clipped);
        }
    }

    private void Visit(Transform t, Canvas layer, int order, float alpha, bool blocks, Rect clip, bool clipped)
    {
        var go = t.gameObject;
        if (go.destroyed || !go.activeSelf) return;
        var comps = go.components;
        RectMask2D? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.destroyed) continue;
            if (comp is Canvas cv && cv != layer && cv.enabled && cv.overrideSorting) return; // drawn as its own layer
            if (comp is CanvasGroup g && g.enabled)
            {
                alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
            }
            else if (comp is RectMask2D m && m.enabled) mask = m;
        }
        (t as RectTransform)?.Sync();
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic gr && !gr.destroyed && gr.enabled)
            {
                gr.depth = items.Count;
                items.Add(new UiDrawItem { graphic = gr, alpha = alpha, clip = clip, clipped = clipped, blocksRaycasts = blocks, sortingOrder = order });
            }
        }
        if (mask is not null && t is RectTransform rt)
        {
            Intersect(ref clip, ref clipped, ScreenBounds(rt, mask.padding));
            masks.Add(rt);
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], layer, order, alpha, blocks, clip, clipped);
    }

    private static void Intersect(ref Rect clip, ref bool clipped, Rect r)
    {
        if (!clipped) { clip = r; clipped = true; return; }
        float x0 = MathF.Max(clip.xMin, r.xMin), y0 = MathF.Max(clip.yMin, r.yMin);
        float x1 = MathF.Min(clip.xMax, r.xMax), y1 = MathF.Min(clip.yMax, r.yMax);
        clip = Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>The screen-aligned bounds of a rectangle in window pixels (what a mask clips to, before its padding).</summary>
    public Rect MaskBounds(RectTransform rt) => ScreenBounds(rt, default);

    private Rect ScreenBounds(RectTransform rt, Vector4 padding)
    {
        rt.Sync();
        var r = rt.rect;
        r = Rect.MinMaxRect(r.xMin + padding.x, r.yMin + padding.y, r.xMax - padding.z, r.yMax - padding.w);
        var m = rt.localToWorldMatrix;
        _corners[0] = m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMin, 0f));
        _corners[1] = m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax, 0f));
        _corners[2] = m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMax, 0f));
        _corners[3] = m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMin, 0f));
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in _corners)
        {
            x0 = MathF.Min(x0, c.x); y0 = MathF.Min(y0, c.y);
            x1 = MathF.Max(x1, c.x); y1 = MathF.Max(y1, c.y);
        }
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>The top-most graphic that takes the pointer at a screen point (pixels, bottom left), or
    /// null. <paramref name="synced"/> says every rectangle of the tree is in line with its anchors
    /// (built or brought in line just now), so the test need not bring each one's chain in line again.</summary>
    public Graphic? RaycastTop(Vector2 p, bool synced = false)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (synced ? HitsSynced(it, p) : Hits(it, p)) return it.graphic;
        }
        return null;
    }

    public void RaycastAll(Vector2 p, List<RaycastResult> results)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (!Hits(it, p)) continue;
            results.Add(new RaycastResult
            {
                gameObject = it.graphic.gameObject,
                depth = i,
                index = results.Count,
                sortingOrder = it.sortingOrder,
                screenPosition = p,
                worldPosition = new Vector3(p.x, p.y, 0f),
            });
        }
    }

    private static bool Hits(in UiDrawItem it, Vector2 p)
    {
        var g = it.graphic;
        if (!g.raycastTarget || !it.blocksRaycasts || g.destroyed) return false;
        if (it.clipped && !(p.x >= it.clip.xMin && p.x <= it.clip.xMax && p.y >= it.clip.yMin && p.y <= it.clip.yMax)) return false;
        return g.Raycast(p);
    }

    private static bool HitsSynced(in UiDrawItem it, Vector2 p)
    {
        var g = it.graphic;
        if (!g.raycastTarget || !it.blocksRaycasts || g.destroyed) return false;
        if (it.clipped && !(p.x >= it.clip.xMin && p.x <= it.clip.xMax && p.y >= it.clip.yMin && p.y <= it.clip.yMax)) return false;
        return g.RaycastInLine(p);
    }
}
