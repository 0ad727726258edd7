namespace LaneRush.Game.Menus.Widgets;

/// <summary>Raised by a <see cref="Numerator"/> with its value, on every refresh.</summary>
public sealed class NumeratorEvent : UIEvent<float>
{
}
