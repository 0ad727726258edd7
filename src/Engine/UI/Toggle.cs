namespace LaneRush.Engine;

/// <summary>
/// An on/off control. Setting <see cref="isOn"/> raises <see cref="onValueChanged"/> only when the value
/// changes; <see cref="SetIsOnWithoutNotify"/> never raises it. In a <see cref="ToggleGroup"/> turning
/// one on turns the others off first (their off events come before its on event), and the last one on
/// stays on unless the group allows switching off. A click flips the toggle while interactable.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public enum ToggleTransition { None = 0, Fade = 1 }
    public sealed class ToggleEvent : UIEvent<bool> { }

    private bool _isOn;
    private ToggleGroup? _group;

    public ToggleEvent onValueChanged { get; private set; } = new();
    /// <summary>The check mark: shown while on.</summary>
    public Graphic? graphic { get; set; }
    public ToggleTransition toggleTransition { get; set; } = ToggleTransition.Fade;

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (value is not null && isActiveAndEnabled) value.RegisterToggle(this);
            if (value is not null && _isOn && isActiveAndEnabled) value.NotifyToggleOn(this, true);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        var g = _group;
        bool grouped = g is not null && Object.IsAlive(g) && g.isActiveAndEnabled && isActiveAndEnabled;
        if (!value && grouped && !g!.allowSwitchOff && !g.AnyOtherOn(this)) return; // the last one on stays on
        _isOn = value;
        if (value && grouped) g!.NotifyToggleOn(this, notify);
        PlayEffect(instant: false);
        if (notify) onValueChanged.Invoke(_isOn);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null && Object.IsAlive(_group)) _group.RegisterToggle(this);
        PlayEffect(instant: true);
    }

    public override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    public override void Start() => PlayEffect(instant: true);

    private void PlayEffect(bool instant)
    {
        if (graphic is null || !Object.IsAlive(graphic)) return;
        float a = _isOn ? 1f : 0f;
        graphic.CrossFadeAlpha(a, instant || toggleTransition == ToggleTransition.None ? 0f : 0.1f, true);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        var copy = new ToggleEvent();
        copy.CopyListenersFrom(((Toggle)original).onValueChanged);
        onValueChanged = copy;
    }
}
