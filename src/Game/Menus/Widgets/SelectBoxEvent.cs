namespace LaneRush.Game.Menus.Widgets;

/// <summary>Raised by a <see cref="SelectBox"/> with the value the player chose.</summary>
public sealed class SelectBoxEvent : UIEvent<string>
{
}
