using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>The unit under the dashboard's speed digits, "km/h" or "mph" as the settings say.</summary>
public sealed class DashboardUnit : Behaviour
{
    public TextMesh? label;

    public override void OnEnable()
    {
        DataController.speedUnitChanged += show;
        show(DataController.instance.speedUnitKMH);
    }

    public override void OnDisable() => DataController.speedUnitChanged -= show;

    private void show(bool kmh)
    {
        label ??= GetComponent<TextMesh>();
        if (label is not null) label.text = kmh ? "km/h" : "mph";
    }
}
