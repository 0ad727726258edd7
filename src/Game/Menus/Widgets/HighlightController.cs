namespace LaneRush.Game.Menus.Widgets;

/// <summary>Marks an object that a screen highlights; it has no behaviour of its own.</summary>
public sealed class HighlightController : Behaviour
{
}
