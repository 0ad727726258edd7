namespace LaneRush.Game.Platform;

/// <summary>Marks the open saved-game list.</summary>
public sealed class SavedGamesListTag : Behaviour
{
}
