namespace LaneRush.Game.Menus.Widgets;

/// <summary>An ON/OFF switch: a click flips it; the knob slides to the side of its state.</summary>
public sealed class Checkbox : Selectable, IPointerClickHandler
{
    public static readonly Vector3 OnPosition = new(44f, -2f, 0f), OffPosition = new(-44f, -2f, 0f);

    private bool _isChecked;

    /// <summary>The knob.</summary>
    public RectTransform? toggleTransform { get; set; }

    /// <summary>Shown only while ON (the lit track).</summary>
    public RectTransform? activeTransform { get; set; }

    public Text? toggleLabel { get; set; }

    public CheckBoxEvent eventListener { get; } = new();

    /// <summary>The state; setting a different one refreshes the look and raises the event.</summary>
    public bool isChecked
    {
        get => _isChecked;
        set
        {
            if (value == _isChecked) return;
            _isChecked = value;
            refershTogglePosition();
            eventListener.Invoke(value);
        }
    }

    public override void Awake()
    {
        base.Awake();
        refershTogglePosition();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        isChecked = !isChecked;
    }

    public void refershTogglePosition()
    {
        if (toggleTransform is null) return;
        toggleTransform.localPosition = _isChecked ? OnPosition : OffPosition;
        activeTransform?.gameObject.SetActive(_isChecked);
        if (toggleLabel is not null) toggleLabel.text = _isChecked ? "ON" : "OFF";
    }
}
