namespace LaneRush.Game.Garage;

/// <summary>The menu scene's figure holder; the figures' behaviour lives in <see cref="Figurebox"/> and <see cref="FigureCard"/>.</summary>
public sealed class FigurController : Behaviour
{
}
