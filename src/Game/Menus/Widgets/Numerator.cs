namespace LaneRush.Game.Menus.Widgets;

/// <summary>
/// A stepper: minus and plus buttons around the value, each press a step within the bounds. Every
/// refresh raises <see cref="eventListener"/>, a press at a bound included, so the screen always
/// hears the value it shows.
/// </summary>
public sealed class Numerator : Behaviour
{
    public float value { get; set; }
    public float minValue { get; set; }
    public float maxValue { get; set; } = 10f;
    public float step { get; set; } = 1f;
    public string unitLabel { get; set; } = "";
    public Text? label { get; set; }
    public Button? buttonPlus { get; set; }
    public Button? buttonMinus { get; set; }
    public NumeratorEvent eventListener { get; } = new();

    public override void Start() => RefreshLabel();

    public void Increase()
    {
        value = MathF.Min(maxValue, value + step);
        RefreshLabel();
    }

    public void Decrease()
    {
        value = MathF.Max(minValue, value - step);
        RefreshLabel();
    }

    /// <summary>Shows a value set from code, raising nothing.</summary>
    public void setValueWithoutNotify(float newValue)
    {
        value = newValue;
        refreshLook();
    }

    public void RefreshLabel()
    {
        refreshLook();
        eventListener.Invoke(value);
    }

    private void refreshLook()
    {
        if (label is not null) label.text = FloatText.Of(value) + (unitLabel.Length > 0 ? "\n" + unitLabel : "");
        if (buttonPlus is not null) buttonPlus.interactable = value < maxValue;
        if (buttonMinus is not null) buttonMinus.interactable = value > minValue;
    }
}
