namespace LaneRush.Game.Data;

/// <summary>An achievement or leaderboard of the local games service: its id and, per language, its title and description.</summary>
public sealed class GamesServiceEntry
{
    public string id = "";
    public string[] title = [];
    public string[] description = [];
}
