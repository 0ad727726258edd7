using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Core;

/// <summary>Games-service achievements waiting to be unlocked. The list is never cleared, so every
/// unlock pass reports all of them again (the service ignores repeats).</summary>
public static class Achievements
{
    private static List<string>? _pendingAchievements;

    public static List<string> pendingAchievements => _pendingAchievements ??= new List<string>();

    public static void prepareAchievementForUnlock(string id)
    {
        if (!pendingAchievements.Contains(id)) pendingAchievements.Add(id);
    }

    public static void unlockPendAchievements()
    {
        foreach (string id in pendingAchievements)
            if (PGS.IsSignedIn) PGS.UnlockAchievement(id, true);
    }

    static Achievements() => StaticState.Register(static () => _pendingAchievements = null);
}
