/*
 * Reduces pointer, selection and interactability flags to a single visual state and fades the
 * target graphic to that state's colour. The event handlers only change a flag and call
 * RefreshState, which derives the state afresh from currentSelectionState and compares it with the
 * one last shown. Update repeats that comparison each frame, because a canvas group can change
 * without calling this control. Subclasses that override a handler need to call the base version
 * to keep the flags right.
 */
namespace LaneRush.Engine;

/// <summary>
/// The base of the interactive controls: tracks hover, press and selection and tints its
/// <see cref="targetGraphic"/> by <see cref="colors"/> (a faded grey look when not interactable). A
/// control is interactable when its own flag is set and no canvas group above forbids it.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None = 0, ColorTint = 1, SpriteSwap = 2, Animation = 3 }
    protected enum SelectionState { Normal = 0, Highlighted = 1, Pressed = 2, Selected = 3, Disabled = 4 }

    private bool _interactable = true;
    private bool _pointerInside, _pointerDown, _selected;
    /// <summary>
    /// The state last applied; -1 matches no real state, so the first refresh is never skipped as
    /// unchanged.
    /// </summary>
    private SelectionState _shown = (SelectionState)(-1);

    public Graphic? targetGraphic { get; set; }
    public Transition transition { get; set; } = Transition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // Drops a press in progress, so switching the control back on does not show it as
            // pressed. The hover flag stays, so a control under the pointer returns as
            // highlighted.
            if (!value) { _pointerDown = false; }
            RefreshState(instant: false);
        }
    }

    public RectTransform rectTransform => UiUtil.EnsureRect(this);

    /// <summary>True when the control reacts: its flag is set and no canvas group above forbids it.</summary>
    public virtual bool IsInteractable() => _interactable && UiUtil.GroupsAllowInteraction(transform);

    public bool IsActive() => isActiveAndEnabled;

    protected bool isPointerInside => _pointerInside;
    protected bool isPointerDown => _pointerDown;

    /// <summary>
    /// The order of the tests is the priority. Pressed needs the pointer inside as well: dragging
    /// off a held control shows it as selected or normal, and moving back in shows it pressed
    /// again.
    /// </summary>
    protected SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown && _pointerInside) return SelectionState.Pressed;
            if (_pointerInside) return SelectionState.Highlighted;
            if (_selected) return SelectionState.Selected;
            return SelectionState.Normal;
        }
    }

    public override void Awake()
    {
        UiUtil.EnsureRect(this);
        // A graphic assigned beforehand wins. If none is found either, the state is still tracked
        // but nothing is tinted.
        targetGraphic ??= GetComponent<Graphic>();
    }

    public override void OnEnable() => RefreshState(instant: true);

    public override void OnDisable()
    {
        // A disabled control may miss the matching exit, up or deselect event, so the flags are
        // cleared here rather than left set for the next enable.
        _pointerInside = _pointerDown = _selected = false;
        _shown = (SelectionState)(-1);
        RefreshState(instant: true);
    }

    public override void Update()
    {
        // A canvas group can switch interaction off above us at any time.
        if (currentSelectionState != _shown) RefreshState(instant: false);
    }

    protected void RefreshState(bool instant)
    {
        var state = currentSelectionState;
        // An instant refresh goes on even if the state is unchanged, so that enabling applies the
        // tint again.
        if (state == _shown && !instant) return;
        // Recorded before the early return below; otherwise Update would see a difference every
        // frame for controls that do not tint.
        _shown = state;
        if (transition != Transition.ColorTint || targetGraphic is null || !Object.IsAlive(targetGraphic)) return;
        var cb = colors;
        var tint = state switch
        {
            SelectionState.Highlighted => cb.highlightedColor,
            SelectionState.Pressed => cb.pressedColor,
            SelectionState.Selected => cb.selectedColor,
            SelectionState.Disabled => cb.disabledColor,
            _ => cb.normalColor,
        } * cb.colorMultiplier;
        targetGraphic.CrossFadeColor(tint, instant ? 0f : cb.fadeDuration, true, true);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable()) _pointerDown = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // Cleared without asking IsInteractable, so a press that began before a canvas group
        // blocked the control still ends.
        _pointerDown = false;
        RefreshState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { _pointerInside = true; RefreshState(false); }
    public virtual void OnPointerExit(PointerEventData eventData) { _pointerInside = false; RefreshState(false); }
    public virtual void OnSelect(BaseEventData eventData) { _selected = true; RefreshState(false); }
    public virtual void OnDeselect(BaseEventData eventData) { _selected = false; RefreshState(false); }

    /// <summary>
    /// Sets no flag itself; _selected changes only when OnSelect or OnDeselect is called.
    /// </summary>
    public virtual void Select() => EventSystem.current.SetSelectedGameObject(gameObject);
}
