namespace LaneRush.Game.Platform.GamesService;

/// <summary>What games_service.json keeps: the sign-in, the player's id, the unlocked achievements with their first time, each board's best values.</summary>
public sealed class GamesServiceState
{
    public bool signedIn;
    public string playerId = "";
    public Dictionary<string, string> achievements = new(StringComparer.Ordinal);
    public Dictionary<string, List<GamesServiceScore>> leaderboards = new(StringComparer.Ordinal);
}
