/*
 * Keeps a number within a range and mirrors it in the anchors of a fill and a handle. Pointer
 * input becomes a fraction of the drag area in UpdateDrag, passes through normalizedValue and
 * value, and ends in Set, which clamps, stores, redraws and notifies. Changes to the range or
 * rounding go through Set too, then redraw once more because the fraction can change while the
 * value does not. Hover, press and tint come from the base class.
 */
namespace LaneRush.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (whole numbers when asked), shown by a
/// fill and a handle and dragged with the pointer. The value is kept inside the range: lowering the
/// maximum below it lowers it and raises <see cref="onValueChanged"/>; setting the same value raises nothing.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }
    public sealed class SliderEvent : UIEvent<float> { }

    private float _min, _max = 1f, _value;
    private bool _whole;
    private RectTransform? _fillRect, _handleRect;
    private Direction _direction = Direction.LeftToRight;

    public SliderEvent onValueChanged { get; private set; } = new();

    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>
    /// The limits take effect one at a time. On a new slider, setting the minimum to 5 while the
    /// maximum is still 1 moves the value from 0 to 1; setting the maximum to 10 then moves it to
    /// 5, and listeners hear both changes.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, true); UpdateVisuals(); } }
    /// <summary>
    /// The redraw is needed even when Set finds nothing to change: a value of 5 in 0 to 10 sits at
    /// 0.5, but at 0.25 once the maximum is 20.
    /// </summary>
    public float maxValue { get => _max; set { _max = value; Set(_value, true); UpdateVisuals(); } }
    public bool wholeNumbers { get => _whole; set { _whole = value; Set(_value, true); UpdateVisuals(); } }

    public virtual float value
    {
        get => _whole ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // A range of no width has no meaningful fraction, so it shows as 0.
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, value);
        set => this.value = Mathf.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private float Clamp(float input)
    {
        // Sorting the limits allows a minimum above the maximum, for which Math.Clamp would throw.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(input, lo, hi);
        // MathF.Round takes halves to the even number, so 0.5 becomes 0 and 1.5 becomes 2.
        if (_whole) v = MathF.Round(v);
        return v;
    }

    private void Set(float input, bool notify)
    {
        float v = Clamp(input);
        if (_value.Equals(v)) return;
        // Stored and drawn before listeners run, so a listener reading the slider sees the new
        // state.
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private bool reverse => _direction is Direction.RightToLeft or Direction.TopToBottom;
    private int axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (_fillRect is not null && Object.IsAlive(_fillRect))
        {
            var img = _fillRect.gameObject.GetComponent<Image>();
            if (img is not null && img.type == Image.Type.Filled)
            {
                // A filled image shows the fraction by itself, so its rectangle spans the whole
                // parent; shrinking the anchors too would apply the fraction twice.
                img.fillAmount = n;
                _fillRect.anchorMin = Vector2.zero;
                _fillRect.anchorMax = Vector2.one;
            }
            else
            {
                var amin = Vector2.zero;
                var amax = Vector2.one;
                // At n = 0.25 the fill covers 0 to 0.25 of its parent, or 0.75 to 1 when reversed.
                // The other axis stays fully stretched.
                if (reverse) amin[axis] = 1f - n; else amax[axis] = n;
                _fillRect.anchorMin = amin;
                _fillRect.anchorMax = amax;
            }
        }
        if (_handleRect is not null && Object.IsAlive(_handleRect))
        {
            var amin = Vector2.zero;
            var amax = Vector2.one;
            // Both anchors meet at one point on the sliding axis, so the handle keeps its own
            // length there and only moves.
            amin[axis] = amax[axis] = reverse ? 1f - n : n;
            _handleRect.anchorMin = amin;
            _handleRect.anchorMax = amax;
        }
    }

    public override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>The rectangle the pointer moves over: the handle's (or the fill's) parent, else the slider.</summary>
    private RectTransform DragArea()
    {
        // The handle's anchors are fractions of its parent, so measuring the pointer in that same
        // rectangle makes the handle follow it.
        if (_handleRect?.parent is RectTransform hp) return hp;
        if (_fillRect?.parent is RectTransform fp) return fp;
        return rectTransform;
    }

    private void UpdateDrag(PointerEventData e)
    {
        var area = DragArea();
        if (!area.ScreenPointToLocal(e.position, out var local)) return;
        var r = area.rect;
        float size = r.size[axis];
        if (size <= 0f) return;
        // In an area from -100 to 100, a pointer at 50 gives 150 / 200 = 0.75, or 0.25 when
        // reversed. Beyond the ends it sticks at 0 or 1.
        float n = Mathf.Clamp01((local[axis] - r.min[axis]) / size);
        normalizedValue = reverse ? 1f - n : n;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press moves the value to the pointer straight away, without waiting for a drag.
        if (eventData.button == PointerEventData.InputButton.Left && IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on each event, so a slider disabled in the middle of a drag stops following the
        // pointer.
        if (eventData.button == PointerEventData.InputButton.Left && IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        // Gives the copy a separate event with the same listeners, so subscribing to one slider
        // later does not affect the other.
        var copy = new SliderEvent();
        copy.CopyListenersFrom(((Slider)original).onValueChanged);
        onValueChanged = copy;
    }
}
