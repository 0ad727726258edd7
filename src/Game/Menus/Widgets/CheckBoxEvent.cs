namespace LaneRush.Game.Menus.Widgets;

/// <summary>Raised by a <see cref="Checkbox"/> with its new state.</summary>
public sealed class CheckBoxEvent : UIEvent<bool>
{
}
