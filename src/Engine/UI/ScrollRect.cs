/*
 * Moves a content rectangle in response to drags, wheel steps and per-frame physics. The pointer
 * handlers move the content at once, while LateUpdate does the work that needs time: springing
 * back, gliding, sampling the drag velocity and raising onValueChanged. Both share the view and
 * content bounds, kept in the view's local space. These go stale as soon as either rectangle
 * moves, so UpdateBounds has to run before CalculateOffset reads them. The _prev fields hold what
 * LateUpdate last reported, and _prevPosition is also the base for measuring the next drag
 * velocity.
 */
namespace LaneRush.Engine;

/// <summary>
/// A scroll view: the pointer drags <see cref="content"/> inside <see cref="viewport"/> (horizontally,
/// vertically or both). Clamped movement keeps the content inside the view; elastic movement lets it
/// stretch past the edge and springs back in <see cref="elasticity"/> seconds; with inertia the content
/// glides on after a release at the release velocity, slowed by <see cref="decelerationRate"/> per
/// second. The normalized position is 0 at the left/bottom and 1 at the right/top. Runs on unscaled time.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }
    public sealed class ScrollRectEvent : UIEvent<Vector2> { }

    private Vector2 _velocity;
    /// <summary>
    /// While _dragging is set, LateUpdate neither springs nor glides. _scrolling lasts from a wheel
    /// event to the end of the next LateUpdate and softens the spring in between.
    /// </summary>
    private bool _dragging, _scrolling;
    /// <summary>
    /// Taken once in OnBeginDrag. OnDrag derives its position from this pair rather than adding up
    /// steps, so the elastic damping does not compound from event to event.
    /// </summary>
    private Vector2 _pointerStartLocal, _contentStartPosition;
    private Vector2 _prevPosition;
    private Rect _viewBounds, _contentBounds, _prevViewBounds, _prevContentBounds;
    private Vector3[] _corners = new Vector3[4];

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per notch of the mouse wheel.</summary>
    public float scrollSensitivity { get; set; } = 30f;
    public ScrollRectEvent onValueChanged { get; private set; } = new();

    public Vector2 velocity { get => _velocity; set => _velocity = value; }
    public RectTransform viewRect => viewport ?? UiUtil.EnsureRect(this);

    public override void Awake() => UiUtil.EnsureRect(this);

    public void StopMovement() => _velocity = Vector2.zero;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalizedPosition(value.x, 0); SetNormalizedPosition(value.y, 1); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalizedPosition(value, 0); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalizedPosition(value, 1); }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentSize = _contentBounds.size[axis], viewSize = _viewBounds.size[axis];
        // UpdateBounds pads small content to the view's size, so here nothing is hidden and the
        // division below would be by about zero. The answer is then 1 if the content sits left of
        // or below the view's near edge, else 0.
        if (contentSize <= viewSize + 0.001f) return _viewBounds.min[axis] > _contentBounds.min[axis] + 0.001f ? 1f : 0f;
        // With a view from 0 to 100 and content from -50 to 250, 50 of the 200 hidden units lie
        // before the view, giving 0.25.
        return (_viewBounds.min[axis] - _contentBounds.min[axis]) / (contentSize - viewSize);
    }

    /// <summary>Moves the content so the given fraction of what is hidden lies before the view.</summary>
    protected void SetNormalizedPosition(float value, int axis)
    {
        if (content is null) return;
        // The content's size decides how much is hidden, so pending layout has to be applied
        // before the bounds are measured.
        EventSystem.current.RunLayout(force: true);
        UpdateBounds();
        float hidden = _contentBounds.size[axis] - _viewBounds.size[axis];
        // The value is not clamped: above 1 or below 0 places the content past its edge, and
        // LateUpdate then pulls it back on enabled axes unless movement is unrestricted.
        float contentMin = _viewBounds.min[axis] - value * hidden;
        var lp = content.localPosition;
        // Shifts the local position by the distance between the wanted and the present near edge.
        // This bypasses SetContentAnchoredPosition, so it also moves an axis whose drag flag is
        // off.
        float target = lp[axis] + contentMin - _contentBounds.min[axis];
        if (MathF.Abs(lp[axis] - target) > 0.01f)
        {
            lp[axis] = target;
            content.localPosition = lp;
            var v = _velocity;
            // Stops the glide on this axis only; otherwise leftover velocity would carry the
            // content away from the position just set.
            v[axis] = 0f;
            _velocity = v;
            UpdateBounds();
        }
    }

    /// <summary>
    /// Measures both rectangles in the view's local space. The content's world corners are
    /// transformed into that space and enclosed in an axis-aligned box, so scale or rotation
    /// between the two is accounted for. Without content the content bounds are empty.
    /// </summary>
    private void UpdateBounds()
    {
        var view = viewRect;
        var vr = view.rect;
        _viewBounds = vr;
        if (content is null) { _contentBounds = default; return; }
        content.SyncChain();
        view.SyncChain();
        content.GetWorldCorners(_corners);
        var toView = view.worldToLocalMatrix;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in _corners)
        {
            var p = toView.MultiplyPoint3x4(c);
            x0 = MathF.Min(x0, p.x); y0 = MathF.Min(y0, p.y);
            x1 = MathF.Max(x1, p.x); y1 = MathF.Max(y1, p.y);
        }
        // Content smaller than the view counts as view-sized, placed by its pivot.
        float w = x1 - x0, h = y1 - y0, cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f;
        var pivot = content.pivot;
        // The padding leaves the pivot side in place. Content from 0 to 100 with pivot.x 0 in a
        // 200 wide view has its centre moved from 50 to 100, so its bounds become 0 to 200 and the
        // left edge stays put.
        if (vr.width > w) { cx -= (vr.width - w) * (pivot.x - 0.5f); w = vr.width; }
        if (vr.height > h) { cy -= (vr.height - h) * (pivot.y - 0.5f); h = vr.height; }
        _contentBounds = new Rect(cx - w * 0.5f, cy - h * 0.5f, w, h);
    }

    /// <summary>
    /// Returns the correction that, added to a move of delta, closes the gap between content and
    /// view edge; zero means no gap. If the view's top is at 100 and the moved content's top at 80,
    /// offset.y is 20. Axes that are switched off are not corrected.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted) return offset;
        float minX = _contentBounds.xMin + delta.x, maxX = _contentBounds.xMax + delta.x;
        float minY = _contentBounds.yMin + delta.y, maxY = _contentBounds.yMax + delta.y;
        if (horizontal)
        {
            if (minX > _viewBounds.xMin) offset.x = _viewBounds.xMin - minX;
            else if (maxX < _viewBounds.xMax) offset.x = _viewBounds.xMax - maxX;
        }
        if (vertical)
        {
            if (maxY < _viewBounds.yMax) offset.y = _viewBounds.yMax - maxY;
            else if (minY > _viewBounds.yMin) offset.y = _viewBounds.yMin - minY;
        }
        return offset;
    }

    /// <summary>
    /// Turns the distance pulled past the edge into a smaller visible stretch that keeps the sign
    /// and approaches, but does not reach, viewSize. A pull of 100 in a view of 200 gives (1 - 1 /
    /// 1.275) * 200, about 43.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null) return;
        var cur = content.anchoredPosition;
        // A switched-off axis keeps its current coordinate, whatever the caller worked out for it.
        if (!horizontal) position.x = cur.x;
        if (!vertical) position.y = cur.y;
        if (!position.Equals(cur))
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // Pressing catches gliding content, even if no drag follows.
        _velocity = Vector2.zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content is null) return;
        UpdateBounds();
        viewRect.ScreenPointToLocal(eventData.position, out _pointerStartLocal);
        _contentStartPosition = content.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content is null) return;
        if (!viewRect.ScreenPointToLocal(eventData.position, out var local)) return;
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        // The bounds describe the content where it is now, so the offset is asked for the
        // difference between the wanted and the current position.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // Adding the offset has put the content exactly at the edge; subtracting the damped
            // amount, which has the offset's sign, lets it stretch back out part of the way.
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, _viewBounds.width);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _dragging = false;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (!isActiveAndEnabled || content is null) return;
        UpdateBounds();
        var delta = data.scrollDelta;
        delta.y *= -1f;
        // With one axis enabled, the stronger wheel component drives it, so a sideways wheel also
        // scrolls a vertical list: (3, -1) becomes (0, 3).
        if (vertical && !horizontal) { if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x; delta.x = 0f; }
        if (horizontal && !vertical) { if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y; delta.y = 0f; }
        // Wheel up shows what lies above: the content moves down.
        var position = content.anchoredPosition + delta * scrollSensitivity;
        // Only clamped movement is corrected here. Elastic content may overshoot and is brought
        // back by LateUpdate.
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        _scrolling = true;
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    public override void LateUpdate()
    {
        if (content is null || !Object.IsAlive(content)) return;
        UpdateBounds();
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        // Zero offset and zero velocity mean the content is at rest. The dt test skips frames in
        // which no time passes.
        if (!_dragging && (offset != Vector2.zero || _velocity != Vector2.zero) && dt > 0f)
        {
            var position = content.anchoredPosition;
            // Each axis is handled alone, so one can spring back while the other still glides.
            for (int axis = 0; axis < 2; axis++)
            {
                if (movementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    float speed = _velocity[axis];
                    // A wheel step past the edge returns with three times the smoothing time, so
                    // the spring does not fight the wheel.
                    float smooth = _scrolling ? elasticity * 3f : elasticity;
                    position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smooth, float.PositiveInfinity, dt);
                    // Speeds under one unit per second are cut to zero, here and in the glide, so
                    // that the motion comes to an end.
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    var v = _velocity; v[axis] = speed; _velocity = v;
                }
                else if (inertia)
                {
                    var v = _velocity;
                    // The power makes the slowdown independent of frame rate: at 0.135, one second
                    // leaves 13.5% of the speed whether it passes in one step or in sixty.
                    v[axis] *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v[axis]) < 1f) v[axis] = 0f;
                    position[axis] += v[axis] * dt;
                    _velocity = v;
                }
                else
                {
                    var v = _velocity; v[axis] = 0f; _velocity = v;
                }
            }
            if (movementType == MovementType.Clamped)
            {
                // The glide may have run past an edge within this frame, so the new position is
                // corrected before it is applied.
                offset = CalculateOffset(position - content.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && inertia && dt > 0f)
        {
            // Blends the drag speed since the last frame into the velocity, with weight 0.16 at dt
            // 0.016 and full weight from 0.1 seconds. Holding the pointer still yields zero
            // samples, so the velocity fades before release.
            var newVelocity = (content.anchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.LerpUnclamped(_velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }
        var anchored = content.anchoredPosition;
        // Resizing the view or content also changes the normalized position, so the bounds are
        // compared as well as the position.
        if (_viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || !anchored.Equals(_prevPosition))
        {
            onValueChanged.Invoke(normalizedPosition);
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _prevPosition = anchored;
        }
        _scrolling = false;
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        // The copy gets its own event holding the original's listeners, so later changes to one
        // list do not affect the other, and its own corner buffer for UpdateBounds.
        var copy = new ScrollRectEvent();
        copy.CopyListenersFrom(((ScrollRect)original).onValueChanged);
        onValueChanged = copy;
        _corners = new Vector3[4];
    }
}
