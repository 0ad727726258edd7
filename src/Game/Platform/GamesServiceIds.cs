/*
 * Supplies the id strings for events, achievements and leaderboards. Achievements and Leaderboards
 * gather them into the lists LocalGamesService checks ids against, both when the game reports one
 * and when the saved file is loaded, so an id absent from them is dropped.
 */
namespace LaneRush.Game.Platform;

/// <summary>Ids of the games-service events and achievements the game reports to.</summary>
public static class GamesServiceIds
{
    /// <summary>
    /// LocalGamesService keeps no state for event ids, so they appear in neither list below.
    /// </summary>
    public const string EventRaceWins = "event_race_wins";
    public const string EventBikesBought = "event_bikes_bought";
    public const string EventPaint = "event_garage_paint";
    public const string EventDecal = "event_garage_decal";

    /// <summary>
    /// These ids are named one by one in Achievements; a new one must be added there too, or
    /// unlockAchievement ignores it.
    /// </summary>
    public const string AchievementWins3 = "achievement_wins_3";
    public const string AchievementWins10 = "achievement_wins_10";
    public const string AchievementWins30 = "achievement_wins_30";

    public const string AchievementBikes3 = "achievement_bikes_3";
    public const string AchievementBikes5 = "achievement_bikes_5";
    public const string AchievementBikes8 = "achievement_bikes_8";

    // A run's results.
    public const string EventCoinsEarned = "event_coins_earned";
    public const string EventNearPasses = "event_near_passes";
    public const string EventDistance = "event_distance";
    public const string EventHighSpeedSeconds = "event_high_speed_seconds";
    public const string EventFrontLiftSeconds = "event_front_lift_seconds";
    public const string EventPoliceEliminated = "event_police_eliminated";

    /// <summary>
    /// Scores are saved under these strings, so changing one makes the next load drop the values
    /// kept under the old string.
    /// </summary>
    public const string LeaderboardScore = "leaderboard_score";
    public const string LeaderboardTopSpeed = "leaderboard_top_speed";
    public const string LeaderboardDistance = "leaderboard_distance";

    /// <summary>Run achievements by measure, one per threshold (see the results screen).</summary>
    public static string[] AchievementGas => new[] { "achievement_gas_20", "achievement_gas_50", "achievement_gas_90" };
    /// <summary>
    /// Each read builds a new array, so a caller that alters it changes nothing for others.
    /// Achievements spreads these groups, so an id added to one is accepted without another edit.
    /// </summary>
    public static string[] AchievementDistance => new[] { "achievement_distance_5k", "achievement_distance_15k", "achievement_distance_20k" };
    public static string[] AchievementScore => new[] { "achievement_score_10k", "achievement_score_50k", "achievement_score_100k" };
    public static string[] AchievementMultiplier => new[] { "achievement_multiplier_10", "achievement_multiplier_30", "achievement_multiplier_50" };
    public static string[] AchievementNearPasses => new[] { "achievement_near_passes_30", "achievement_near_passes_50", "achievement_near_passes_80" };
    public static string[] AchievementTimed => new[] { "achievement_timed_80", "achievement_timed_120", "achievement_timed_150" };

    /// <summary>Every achievement the game unlocks, in the order the games service's screen lists them.</summary>
    public static string[] Achievements =>
    [
        AchievementWins3, AchievementWins10, AchievementWins30, AchievementBikes3, AchievementBikes5, AchievementBikes8,
        .. AchievementGas, .. AchievementDistance, .. AchievementScore, .. AchievementMultiplier, .. AchievementNearPasses, .. AchievementTimed,
    ];

    /// <summary>Every leaderboard the game submits to, in the order the screen shows them.</summary>
    public static string[] Leaderboards => [LeaderboardScore, LeaderboardTopSpeed, LeaderboardDistance];
}
