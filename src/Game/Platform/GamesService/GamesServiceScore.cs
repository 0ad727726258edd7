namespace LaneRush.Game.Platform.GamesService;

/// <summary>One kept leaderboard value and the local time it was reached.</summary>
public sealed class GamesServiceScore
{
    public long value;
    public string time = "";
}
