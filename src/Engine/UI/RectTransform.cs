namespace LaneRush.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed against its parent's rectangle by anchors, a pivot,
/// an anchored position and a size delta. World space for UI is the window in pixels, origin at the
/// bottom left, so <see cref="Transform.position"/> of a UI element is its pivot's screen position.
/// The anchored position is kept when the parent's rectangle changes (a window resize, a layout);
/// writing <see cref="Transform.localPosition"/> or <see cref="Transform.position"/> directly moves the
/// element and the anchored position follows.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;
    private Vector3 _written;
    private bool _hasWritten;
    internal Canvas? canvasHere;
    /// <summary>Raised after the rectangle's size changed through its own values (layout re-runs).</summary>
    internal int sizeVersion;
    private int _sizeStamp = -1, _sizeScreenW, _sizeScreenH;
    private Vector2 _size;
    private int _layoutStamp = -1;
    private bool _laysOut, _syncing, _writtenPending;

    /// <summary>Rectangles whose local position was written from outside since the pointer pass last
    /// looked (on this thread): a pass that keeps its list still brings them in line, as a rebuild would.</summary>
    [ThreadStatic] private static List<RectTransform>? t_written;
    [ThreadStatic] private static bool t_writtenOverflow;
    /// <summary>Rectangles whose own shape changed since the pointer pass last looked (on this thread):
    /// everything below them is brought in line with its anchors, as a rebuild would.</summary>
    [ThreadStatic] private static List<RectTransform>? t_reshaped;
    private bool _reshapedPending;

    public RectTransform() => isRect = true;

    // Writing the value a rectangle already has changes no shape (the race's cursors write their
    // anchors every tick), so the sizes kept below it and the pointer's list stay.
    public Vector2 anchorMin { get => _anchorMin; set { Sync(); if (SameBits(_anchorMin, value)) return; _anchorMin = value; sizeVersion++; Reshaped(); Sync(); } }
    public Vector2 anchorMax { get => _anchorMax; set { Sync(); if (SameBits(_anchorMax, value)) return; _anchorMax = value; sizeVersion++; Reshaped(); Sync(); } }
    public Vector2 pivot { get => _pivot; set { Sync(); if (SameBits(_pivot, value)) return; _pivot = value; sizeVersion++; Reshaped(); Sync(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { Sync(); if (SameBits(_sizeDelta, value)) return; _sizeDelta = value; sizeVersion++; Reshaped(); Sync(); } }

    public Vector2 anchoredPosition
    {
        get { Sync(); return _anchored; }
        set { Sync(); _anchored = value; Sync(); }
    }

    public Vector3 anchoredPosition3D
    {
        get { Sync(); return new Vector3(_anchored.x, _anchored.y, localPosition.z); }
        set
        {
            Sync();
            _anchored = new Vector2(value.x, value.y);
            var lp = localPosition;
            if (lp.z != value.z) { localPosition = new Vector3(lp.x, lp.y, value.z); _written = localPosition; }
            Sync();
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get { var a = anchoredPosition; return new Vector2(a.x - _sizeDelta.x * _pivot.x, a.y - _sizeDelta.y * _pivot.y); }
        set
        {
            var cur = offsetMin;
            var d = value - cur;
            Sync();
            _sizeDelta -= d;
            _anchored += new Vector2(d.x * (1f - _pivot.x), d.y * (1f - _pivot.y));
            sizeVersion++;
            Reshaped();
            Sync();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get { var a = anchoredPosition; return new Vector2(a.x + _sizeDelta.x * (1f - _pivot.x), a.y + _sizeDelta.y * (1f - _pivot.y)); }
        set
        {
            var cur = offsetMax;
            var d = value - cur;
            Sync();
            _sizeDelta += d;
            _anchored += new Vector2(d.x * _pivot.x, d.y * _pivot.y);
            sizeVersion++;
            Reshaped();
            Sync();
        }
    }

    /// <summary>True for the rectangle of a canvas that is not inside another UI rectangle: it covers the window.</summary>
    public bool isCanvasRoot => canvasHere is not null && Object.IsAlive(canvasHere) && parent is not RectTransform;

    /// <summary>The rectangle in local space (relative to the pivot), in canvas units.</summary>
    public Rect rect
    {
        get
        {
            var size = RectSize();
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    internal Vector2 RectSize()
    {
        if (isCanvasRoot)
        {
            float s = Canvas.ScaleForScreen();
            return new Vector2(Screen.width / s, Screen.height / s);
        }
        if (parent is not RectTransform p) return new Vector2(0f * (_anchorMax.x - _anchorMin.x) + _sizeDelta.x, 0f * (_anchorMax.y - _anchorMin.y) + _sizeDelta.y);
        // A size depends on every rectangle above it up to the canvas and on the screen: it is kept
        // until any rectangle changes shape or place, an object is destroyed or the screen resizes,
        // so the tree's walks (layout, raycasts, drawing) stop climbing to the canvas for each element.
        int w = Screen.width, h = Screen.height;
        if (_sizeStamp == shapeStamp && _sizeScreenW == w && _sizeScreenH == h) return _size;
        var pr = p.RectSize();
        _size = new Vector2(pr.x * (_anchorMax.x - _anchorMin.x) + _sizeDelta.x, pr.y * (_anchorMax.y - _anchorMin.y) + _sizeDelta.y);
        _sizeStamp = shapeStamp;
        _sizeScreenW = w;
        _sizeScreenH = h;
        return _size;
    }

    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.zero;
        var ps = p.RectSize();
        var pp = p._pivot;
        float ax = _anchorMin.x + (_anchorMax.x - _anchorMin.x) * _pivot.x;
        float ay = _anchorMin.y + (_anchorMax.y - _anchorMin.y) * _pivot.y;
        return new Vector2(-pp.x * ps.x + ps.x * ax, -pp.y * ps.y + ps.y * ay);
    }

    /// <summary>Brings the local position in line with the anchored position (or, when the local position
    /// was written from outside, the anchored position in line with it).</summary>
    internal void Sync()
    {
        _syncing = true;
        try { SyncNow(); }
        finally { _syncing = false; }
    }

    private void SyncNow()
    {
        if (isCanvasRoot)
        {
            float s = Canvas.ScaleForScreen();
            var p = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
            if (localPosition != p) localPosition = p;
            var sc = new Vector3(s, s, 1f);
            if (localScale != sc) localScale = sc;
            _written = p;
            _hasWritten = true;
            return;
        }
        var reference = AnchorReference();
        var lp = localPosition;
        if (_hasWritten && !SameBits(lp, _written))
        {
            _anchored = new Vector2(lp.x - reference.x, lp.y - reference.y);
        }
        else
        {
            var target = new Vector3(reference.x + _anchored.x, reference.y + _anchored.y, lp.z);
            if (!SameBits(target, lp)) localPosition = target;
        }
        _written = localPosition;
        _hasWritten = true;
    }

    /// <summary>Called when the local position is written; Sync's own writes are not noted.</summary>
    internal void NoteWritten()
    {
        if (_syncing || _writtenPending) return;
        var list = t_written ??= new List<RectTransform>();
        if (list.Count >= 4096)
        {
            // Nobody has looked for a long while: the next pass rebuilds, which brings every one in line.
            t_writtenOverflow = true;
            ClearWritten(list);
            return;
        }
        _writtenPending = true;
        list.Add(this);
    }

    /// <summary>A clone starts with nothing noted.</summary>
    internal void ForgetWritten() => _writtenPending = _reshapedPending = false;

    /// <summary>The rectangle's anchors, pivot or size changed: every size kept below it is stale, and
    /// the pointer pass brings its subtree in line.</summary>
    private void Reshaped()
    {
        ShapeChanged();
        if (_reshapedPending) return;
        var list = t_reshaped ??= new List<RectTransform>();
        if (list.Count >= 4096)
        {
            t_writtenOverflow = true;
            ClearReshaped(list);
            return;
        }
        _reshapedPending = true;
        list.Add(this);
    }

    internal static List<RectTransform>? TakeReshaped() => t_reshaped;

    internal static void ClearReshaped(List<RectTransform> list)
    {
        foreach (var rt in list) rt._reshapedPending = false;
        list.Clear();
    }

    /// <summary>Syncs every active rectangle from here down, as the tree's walk does.</summary>
    internal static void SyncSubtree(Transform t)
    {
        var go = t.gameObject;
        if (go.destroyed || !go.activeSelf) return;
        (t as RectTransform)?.Sync();
        var children = t.children;
        for (int i = 0; i < children.Count; i++) SyncSubtree(children[i]);
    }

    /// <summary>The rectangles noted since the last call, and whether some were dropped; the caller
    /// clears the list with <see cref="ClearWritten"/> when done.</summary>
    internal static List<RectTransform>? TakeWritten(out bool overflow)
    {
        overflow = t_writtenOverflow;
        t_writtenOverflow = false;
        return t_written;
    }

    internal static void ClearWritten(List<RectTransform> list)
    {
        foreach (var rt in list) rt._writtenPending = false;
        list.Clear();
    }

    /// <summary>True when this rectangle or one below it holds a size fitter or a layout group (enabled
    /// or not): the layout pass has nothing to do anywhere else. Kept until children or components change.</summary>
    private int _canvasStamp = int.MinValue;
    private bool _underCanvas;

    /// <summary>True when this rectangle or one above it holds an active, enabled canvas. Kept until
    /// the tree next changes (hierarchy, activation, enabled flags): the HUD's rectangles written
    /// every tick ask it each time.</summary>
    internal bool UnderEnabledCanvas()
    {
        int stamp = treeStamp;
        if (_canvasStamp == stamp) return _underCanvas;
        bool under = false;
        for (Transform? t = this; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c && c.isActiveAndEnabled) { under = true; break; }
        _underCanvas = under;
        _canvasStamp = stamp;
        return under;
    }

    internal bool LaysOutBelow()
    {
        int stamp = hierarchyStamp;
        if (_layoutStamp == stamp) return _laysOut;
        bool any = false;
        foreach (var c in gameObject.components)
            if (c is ContentSizeFitter or LayoutGroup) { any = true; break; }
        if (!any)
            foreach (var child in children)
                if (child is RectTransform crt && crt.LaysOutBelow()) { any = true; break; }
        _laysOut = any;
        _layoutStamp = stamp;
        return any;
    }

    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x) && BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y);

    private static bool SameBits(Vector3 a, Vector3 b) => a.x.Equals(b.x) && a.y.Equals(b.y) && a.z.Equals(b.z);

    /// <summary>Syncs this rectangle and every UI rectangle above it, so world values are current.</summary>
    internal void SyncChain()
    {
        if (parent is RectTransform p) p.SyncChain();
        Sync();
    }

    /// <summary>The four corners in world space (window pixels): bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        if (fourCornersArray is null || fourCornersArray.Length < 4) { Debug.LogError("GetWorldCorners needs an array of 4 elements"); return; }
        SyncChain();
        var r = rect;
        var m = localToWorldMatrix;
        fourCornersArray[0] = m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMin, 0f));
        fourCornersArray[1] = m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax, 0f));
        fourCornersArray[2] = m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMax, 0f));
        fourCornersArray[3] = m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>The four corners in the local space of this rectangle.</summary>
    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        var r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The centre of the rectangle in window pixels, origin bottom left.</summary>
    public Vector2 ScreenCenter()
    {
        SyncChain();
        var r = rect;
        var c = localToWorldMatrix.MultiplyPoint3x4(new Vector3(r.center.x, r.center.y, 0f));
        return new Vector2(c.x, c.y);
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var pr = parent is RectTransform p ? p.RectSize() : Vector2.zero;
        var sd = _sizeDelta;
        sd[i] = size - pr[i] * (_anchorMax[i] - _anchorMin[i]);
        sizeDelta = sd;
    }

    /// <summary>Anchors the rectangle to one edge of the parent with an inset from it and a size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool end = edge is Edge.Top or Edge.Right;
        float anchorValue = end ? 1f : 0f;
        var amin = _anchorMin; amin[axis] = anchorValue;
        var amax = _anchorMax; amax[axis] = anchorValue;
        var sd = _sizeDelta; sd[axis] = size;
        var ap = anchoredPosition;
        ap[axis] = end ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        Sync();
        _anchorMin = amin; _anchorMax = amax; _sizeDelta = sd; _anchored = ap;
        sizeVersion++;
        Reshaped();
        Sync();
    }

    /// <summary>Screen point (pixels, bottom left) to this rectangle's local space; false when the
    /// rectangle is degenerate.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        SyncChain();
        return ScreenPointToLocalSynced(screen, out local);
    }

    /// <summary><see cref="ScreenPointToLocal"/> for a rectangle whose chain is known to be in line.</summary>
    internal bool ScreenPointToLocalSynced(Vector2 screen, out Vector2 local)
    {
        var m = localToWorldMatrix;
        // Solve the 2D affine part (UI rectangles live in the z = const plane).
        float a = m.m00, b = m.m01, c = m.m10, d = m.m11;
        float det = a * d - b * c;
        if (MathF.Abs(det) < 1E-12f) { local = default; return false; }
        float x = screen.x - m.m03, y = screen.y - m.m13;
        local = new Vector2((d * x - b * y) / det, (-c * x + a * y) / det);
        return true;
    }
}
