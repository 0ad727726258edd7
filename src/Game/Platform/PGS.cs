namespace LaneRush.Game.Platform;

/// <summary>
/// The games-service facade. There is no games service on the desktop: nobody is ever signed in and
/// every request does nothing.
/// </summary>
public static class PGS
{
    public static bool IsSignedIn => false;

    public static void SignIn() { }

    public static void ShowLeaderboards() { }

    public static void SubmitScore(string leaderboardId, long score, string scoreTag) { }

    /// <summary>Counts steps of a games-service event; nothing is sent for steps of 0 or less.</summary>
    public static void IncrementEvent(string eventId, int steps) { }

    public static void UnlockAchievement(string achievementId, bool showsCompletionNotification) { }

    public static void ShowStateChangedPopup(string questId) { }
}
