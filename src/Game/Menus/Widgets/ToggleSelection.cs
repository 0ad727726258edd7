namespace LaneRush.Game.Menus.Widgets;

/// <summary>Shows a toggle's selection marker while it is on, and its plain icon while it is off.</summary>
public sealed class ToggleSelection : Behaviour
{
    public GameObject? selection { get; set; }
    public GameObject? defaultIcon { get; set; }

    public void select(bool isOn)
    {
        selection?.SetActive(isOn);
        defaultIcon?.SetActive(!isOn);
    }
}
