namespace LaneRush.Game.Platform;

/// <summary>Ids of the games-service events and achievements the game reports to.</summary>
public static class GamesServiceIds
{
    public const string EventRaceWins = "event_race_wins";
    public const string EventBikesBought = "event_bikes_bought";
    public const string EventPaint = "event_garage_paint";
    public const string EventDecal = "event_garage_decal";

    public const string AchievementWins3 = "achievement_wins_3";
    public const string AchievementWins10 = "achievement_wins_10";
    public const string AchievementWins30 = "achievement_wins_30";

    public const string AchievementBikes3 = "achievement_bikes_3";
    public const string AchievementBikes5 = "achievement_bikes_5";
    public const string AchievementBikes8 = "achievement_bikes_8";
}
