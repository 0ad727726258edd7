namespace LaneRush.Game.Garage;

/// <summary>One row of the exit dialog's list of promoted apps.</summary>
public sealed class ExitAppUI
{
    public GameObject? container;
    public Button? button;
    public Text? name;
    public RawImage? icon;
}
