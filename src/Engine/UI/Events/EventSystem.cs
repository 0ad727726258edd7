namespace LaneRush.Engine;

/// <summary>
/// Delivers the pointer (the mouse, which stands for touch) to the UI, once per tick right after the
/// input snapshot, before Update. The target is the top-most raycast graphic under the pointer; each
/// event goes to the first object from there upward that handles it. Order within a tick: enter/exit,
/// then down (and select), then begin-drag/drag, then up, click and end-drag, then the wheel.
/// A click needs down and up on the same handler with no drag of another object in between.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = new();
    private long _stamp;
    internal readonly UiTree tree = new();
    private readonly PointerEventData _pointer = new();
    private readonly BaseEventData _base = new();
    private readonly List<GameObject> _newHover = new();
    private GameObject? _selected;
    private Graphic? _lastHit;
    private int _layoutFrame = -1;
    // What the tree was built from: a later pass keeps it while all of these hold.
    private int _builtTree = -1, _builtWidth = -1, _builtHeight = -1;
    private readonly List<Rect> _maskBounds = new(16);

    /// <summary>The running context's event system.</summary>
    public static EventSystem current => EngineContext.Current.GetSystem<EventSystem>();

    /// <summary>Pixels the held pointer must move before a drag begins.</summary>
    public int pixelDragThreshold { get; set; } = 10;
    public bool sendNavigationEvents { get; set; } = true;
    public bool alreadySelecting { get; private set; }

    public GameObject? currentSelectedGameObject => Object.IsAlive(_selected) ? _selected : null;

    /// <summary>The pointer state of the last tick (for handlers and tests).</summary>
    public PointerEventData pointer => _pointer;

    internal IReadOnlyList<Canvas> canvases => _canvases;

    internal void RegisterCanvas(Canvas c)
    {
        c.enableStamp = ++_stamp;
        if (!_canvases.Contains(c)) _canvases.Add(c);
        Transform.TreeChanged();
    }

    internal void UnregisterCanvas(Canvas c)
    {
        _canvases.Remove(c);
        Transform.TreeChanged();
    }

    /// <summary>True when the pointer is over a UI graphic that takes it.</summary>
    public bool IsPointerOverGameObject() => Object.IsAlive(_lastHit) && _lastHit!.gameObject.activeInHierarchy;
    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, _base);

    public void SetSelectedGameObject(GameObject? selected, BaseEventData? eventData)
    {
        if (alreadySelecting) return;
        if (selected == currentSelectedGameObject) return;
        alreadySelecting = true;
        try
        {
            var data = eventData ?? _base;
            if (currentSelectedGameObject is { } old) ExecuteEvents.Execute(old, data, ExecuteEvents.deselectHandler);
            _selected = selected;
            if (Object.IsAlive(selected)) ExecuteEvents.Execute(selected, data, ExecuteEvents.selectHandler);
        }
        finally { alreadySelecting = false; }
    }

    /// <summary>Every graphic under a screen point (pixels, bottom left), top-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        RunLayout();
        RefreshTree(rebuild: true);
        tree.RaycastAll(eventData.position, raycastResults);
    }

    /// <summary>The object of the top-most raycast graphic at a screen point (pixels, bottom left).</summary>
    public GameObject? RaycastTop(Vector2 screenPoint)
    {
        RunLayout();
        RefreshTree(rebuild: true);
        return tree.RaycastTop(screenPoint)?.gameObject;
    }

    /// <summary>
    /// The objects of the top-most raycast graphics at many screen points (pixels, bottom left), in
    /// the points' order (null over nothing): the answers <see cref="RaycastTop(Vector2)"/> gives point
    /// by point, with one pass over the canvases for all of them. For a tool that looks at the whole
    /// screen between two ticks.
    /// </summary>
    public void RaycastTop(IReadOnlyList<Vector2> screenPoints, List<GameObject?> results)
    {
        RunLayout();
        RefreshTree(rebuild: true);
        results.Clear();
        for (int i = 0; i < screenPoints.Count; i++) results.Add(tree.RaycastTop(screenPoints[i])?.gameObject);
    }

    /// <summary>Runs the layout groups and size fitters of every canvas (at most once per tick unless forced).</summary>
    internal void RunLayout(bool force = false)
    {
        int frame = Time.frameCount;
        if (!force && frame == _layoutFrame) return;
        _layoutFrame = frame;
        foreach (var c in _canvases)
            if (Object.IsAlive(c) && c.isActiveAndEnabled && c.isRootCanvas) LayoutPass.Run(c.rectTransform);
    }

    /// <summary>Brings the tree up to date for drawing (layout, then the draw order).</summary>
    internal UiTree PrepareDraw()
    {
        RunLayout(force: true);
        RefreshTree(rebuild: true);
        return tree;
    }

    /// <summary>
    /// Brings the tree up to date after a layout pass. First the rectangles that were reshaped (and
    /// everything below them) or written by hand since the last pass are brought in line with their
    /// anchors, as the tree's walk would. The tree is then rebuilt when asked, or when anything it was
    /// built from may have changed: the hierarchy, an activation or enabled flag, a sibling order, a
    /// raycast, group, mask or sorting setting, the screen, or the place or size on screen of a mask
    /// (the items keep their clips; a raycast reads every graphic's place and size live). Otherwise it
    /// is kept (its alphas may be old: drawing always rebuilds).
    /// </summary>
    private void RefreshTree(bool rebuild)
    {
        var written = RectTransform.TakeWritten(out bool overflow);
        var reshaped = RectTransform.TakeReshaped();
        if (reshaped is not null)
        {
            foreach (var rt in reshaped)
                if (InTree(rt)) RectTransform.SyncSubtree(rt);
            RectTransform.ClearReshaped(reshaped);
        }
        if (written is not null)
        {
            foreach (var rt in written)
                if (InTree(rt)) rt.Sync();
            RectTransform.ClearWritten(written);
        }
        if (rebuild || overflow || TreeMayHaveChanged())
        {
            tree.Build(_canvases);
            _builtTree = Transform.treeStamp;
            _builtWidth = Screen.width;
            _builtHeight = Screen.height;
            _maskBounds.Clear();
            foreach (var rt in tree.masks) _maskBounds.Add(tree.MaskBounds(rt));
        }
    }

    private bool TreeMayHaveChanged()
    {
        if (_builtTree != Transform.treeStamp) return true;
        if (_builtWidth != Screen.width || _builtHeight != Screen.height) return true;
        var masks = tree.masks;
        for (int i = 0; i < masks.Count; i++)
            if (!SameRect(tree.MaskBounds(masks[i]), _maskBounds[i])) return true;
        return false;
    }

    /// <summary>True when a build walks this rectangle: it is active and under an enabled canvas.</summary>
    private static bool InTree(RectTransform rt)
    {
        var go = rt.gameObject;
        if (go.destroyed || !go.activeInHierarchy) return false;
        return rt.UnderEnabledCanvas();
    }

    private static bool SameRect(Rect a, Rect b) =>
        Same(a.xMin, b.xMin) && Same(a.yMin, b.yMin) && Same(a.xMax, b.xMax) && Same(a.yMax, b.yMax);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    public override void OnInput()
    {
        if (_canvases.Count == 0 && _pointer.pointerPress is null && _pointer.pointerDrag is null && _pointer.hovered.Count == 0) return;
        // LATER(perf): the layout still runs every fitter and layout group each tick (the race's
        // racer list; the pass now visits only them, not the rectangles on the way), and the raycast
        // still tests each target from the top; both could rest once the layout's inputs (texts,
        // sizes, layout settings) report their changes. This pass is about a tenth of a race tick.
        RunLayout(force: true);
        RefreshTree(rebuild: false);

        var mp = Input.mousePosition;
        var pos = new Vector2(mp.x, mp.y);
        var p = _pointer;
        p.Reset();
        p.delta = pos - p.position;
        p.position = pos;
        p.button = PointerEventData.InputButton.Left;
        var hit = tree.RaycastTop(pos, synced: true);
        _lastHit = hit;
        var hitGo = hit?.gameObject;
        p.pointerCurrentRaycast = hitGo is null ? default : new RaycastResult { gameObject = hitGo, screenPosition = pos, depth = hit!.depth, worldPosition = new Vector3(pos.x, pos.y, 0f) };

        if (Input.GetMouseButtonDown(0)) Press(hitGo, pos);
        HandleEnterExit(hitGo);
        if (Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0)) Drag();
        if (Input.GetMouseButtonUp(0)) Release(hitGo);

        var wheel = Input.mouseScrollDelta;
        if (wheel.sqrMagnitude > 0f && hitGo is not null)
        {
            p.scrollDelta = wheel;
            ExecuteEvents.ExecuteHierarchy(hitGo, p, ExecuteEvents.scrollHandler);
            p.scrollDelta = Vector2.zero;
        }
    }

    private void Press(GameObject? hitGo, Vector2 pos)
    {
        var p = _pointer;
        p.eligibleForClick = true;
        p.delta = Vector2.zero;
        p.dragging = false;
        p.useDragThreshold = true;
        p.pressPosition = pos;
        p.pointerPressRaycast = p.pointerCurrentRaycast;

        // Selection follows the press: a press on nothing selectable clears it.
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(hitGo);
        if (selectable != currentSelectedGameObject) SetSelectedGameObject(selectable, p);

        var press = ExecuteEvents.ExecuteHierarchy(hitGo, p, ExecuteEvents.pointerDownHandler)
                    ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hitGo);
        float now = Time.unscaledTime;
        if (press is not null && press == p.lastPress && now - p.clickTime < 0.3f) p.clickCount++;
        else p.clickCount = 1;
        p.clickTime = now;
        p.pointerPress = press;
        p.rawPointerPress = hitGo;
        p.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hitGo);
        if (p.pointerDrag is not null) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.initializePotentialDrag);
    }

    private void Drag()
    {
        var p = _pointer;
        if (!Object.IsAlive(p.pointerDrag)) { p.pointerDrag = null; return; }
        if (!p.dragging)
        {
            bool moved = !p.useDragThreshold || (p.position - p.pressPosition).sqrMagnitude >= (float)pixelDragThreshold * pixelDragThreshold;
            if (!moved) return;
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.beginDragHandler);
            p.dragging = true;
            // Dragging something other than what was pressed cancels the press (a list scrolls, the button does not click).
            if (p.pointerPress is not null && p.pointerPress != p.pointerDrag)
            {
                ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
                p.eligibleForClick = false;
                p.pointerPress = null;
                p.rawPointerPress = null;
            }
        }
        if (p.dragging && p.delta.sqrMagnitude > 0f && Object.IsAlive(p.pointerDrag))
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.dragHandler);
    }

    private void Release(GameObject? hitGo)
    {
        var p = _pointer;
        if (p.pointerPress is { } press)
        {
            ExecuteEvents.Execute(press, p, ExecuteEvents.pointerUpHandler);
            var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hitGo);
            if (p.eligibleForClick && clickHandler == press && Object.IsAlive(press))
                ExecuteEvents.Execute(press, p, ExecuteEvents.pointerClickHandler);
        }
        if (p.dragging && Object.IsAlive(p.pointerDrag))
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.endDragHandler);
        p.lastPress = p.pointerPress;
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        p.pointerDrag = null;
        p.dragging = false;
    }

    private void HandleEnterExit(GameObject? hitGo)
    {
        var p = _pointer;
        _newHover.Clear();
        for (Transform? t = hitGo?.transform; t is not null; t = t.parent) _newHover.Add(t.gameObject);
        // Exit what is no longer under the pointer (deepest first), then enter what newly is (outermost first).
        var old = p.hovered;
        for (int i = 0; i < old.Count; i++)
        {
            var go = old[i];
            if (_newHover.Contains(go)) continue;
            if (Object.IsAlive(go)) ExecuteEvents.Execute(go, p, ExecuteEvents.pointerExitHandler);
        }
        for (int i = _newHover.Count - 1; i >= 0; i--)
        {
            var go = _newHover[i];
            if (old.Contains(go)) continue;
            p.pointerEnter = go;
            ExecuteEvents.Execute(go, p, ExecuteEvents.pointerEnterHandler);
        }
        old.Clear();
        old.AddRange(_newHover);
        p.pointerEnter = hitGo;
    }

    public override void OnShutdown()
    {
        _canvases.Clear();
        _pointer.hovered.Clear();
    }
}
