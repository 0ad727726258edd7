namespace LaneRush.Game.Garage;

/// <summary>One tab of the garage: its button, its panel (whose first child holds the tiles), its tinted icon.</summary>
public sealed class GarageTab
{
    public GarageTabType type;
    public GameObject? highlight;
    public GameObject? container;
    public Image? icon;
    public GameObject? button;
}
