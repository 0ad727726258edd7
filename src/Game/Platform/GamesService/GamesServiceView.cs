namespace LaneRush.Game.Platform.GamesService;

/// <summary>The games service's screens.</summary>
public enum GamesServiceView
{
    leaderboards = 0,
    achievements = 1,
    quests = 2,
}
