using System.Text.Json;

namespace LaneRush.Game.Platform.Plugin;

/// <summary>
/// The games-service facade: sign-in, player, achievements, leaderboards, events, quests, gifts and
/// saved games. Each operation is one named call on a plug-in object with its arguments in a fixed
/// order. The games-service calls go to the object registered as <see cref="GamesServiceName"/>, the
/// four saved-game calls to <see cref="SavedGamesName"/>; with nothing registered under a name its
/// calls do nothing and answer the not-signed-in values. Answers that come later arrive as messages
/// at <see cref="VossarinManager"/>.
/// </summary>
public static class PGS
{
    public const string GamesServiceName = "LocalGamesService";
    public const string SavedGamesName = "LocalSavedGames";

    private static IPlatformClass? GamesService => PlatformClasses.Find(GamesServiceName);
    private static IPlatformClass? SavedGames => PlatformClasses.Find(SavedGamesName);

    /// <summary>The games service's own answer; false while no games service is registered.</summary>
    public static bool IsSignedIn => GamesService?.Call<bool>("isSignedIn") ?? false;

    /// <summary>Whether saved games can be kept: a saved-games service is registered.</summary>
    public static bool SavedGamesAvailable => SavedGames is not null;

    public static void SignIn() => GamesService?.Call("signIn");

    public static void SignOut() => GamesService?.Call("signOut");

    /// <summary>The local player; an empty record without a games service, null when the service answers no text.</summary>
    public static PlayerInfo? GetLocalPlayerInfo()
    {
        var service = GamesService;
        if (service is null) return new PlayerInfo();
        string? text = service.Call<string>("getLocalPlayerInfo");
        return string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<PlayerInfo>(text, Json.Options);
    }

    public static void ShowAchievements() => GamesService?.Call("showAchievements");

    public static void RevealAchievement(string achievementId) => GamesService?.Call("revealAchievement", achievementId);

    public static void UnlockAchievement(string achievementId, bool showsCompletionNotification)
        => GamesService?.Call("unlockAchievement", achievementId, showsCompletionNotification);

    public static void IncrementAchievement(string achievementId, int numSteps) => GamesService?.Call("incrementAchievement", achievementId, numSteps);

    public static void ShowLeaderboard(string leaderboardId) => GamesService?.Call("showLeaderboard", leaderboardId);

    public static void ShowLeaderboards() => GamesService?.Call("showLeaderboards");

    public static void SubmitScore(string leaderboardId, long score, string scoreTag) => GamesService?.Call("submitScore", leaderboardId, score, scoreTag);

    /// <summary>Counts steps of a games-service event; nothing is sent for steps of 0 or less.</summary>
    public static void IncrementEvent(string eventId, int steps)
    {
        if (steps <= 0) return;
        GamesService?.Call("incrementEvent", eventId, steps);
    }

    public static void ShowStateChangedPopup(string questId) => GamesService?.Call("showStateChangedPopup", questId);

    public static void ShowQuestList() => GamesService?.Call("showQuestList");

    public static void ClaimQuestMilestone(string questId, string questMilestoneId) => GamesService?.Call("claimQuestMilestone", questId, questMilestoneId);

    public static void SendGift(string payload, string description, Texture2D iconTexture2D)
    {
        var service = GamesService;
        service?.Call("sendGift", payload, description, iconTexture2D.EncodeToPNG());
    }

    public static void SendWish(string payload, string description, Texture2D iconTexture2D)
    {
        var service = GamesService;
        service?.Call("sendWish", payload, description, iconTexture2D.EncodeToPNG());
    }

    public static void ShowGiftInbox() => GamesService?.Call("showGiftInbox");

    /// <summary>The gifts the game was started with; null without a games service or when it answers no text.</summary>
    public static List<GiftRequest>? GetLaunchGifts()
    {
        var service = GamesService;
        if (service is null) return null;
        string? text = service.Call<string>("getLaunchGifts");
        return string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<List<GiftRequest>>(text, Json.Options);
    }

    public static void LoadGifts() => GamesService?.Call("loadGifts");

    public static void HandleGift(string giftID, bool isAccepted) => GamesService?.Call("handleGift", giftID, isAccepted);

    public static void ShowSnapshotList(int maxSavedGamesToShow, string title, bool allowAddButton, bool allowDelete)
        => SavedGames?.Call("showSnapshotList", maxSavedGamesToShow, title, allowAddButton, allowDelete);

    public static void SaveSnapshot(string snapshotName, bool createIfMissing, byte[] data, string description)
        => SavedGames?.Call("saveSnapshot", snapshotName, createIfMissing, data, description);

    public static void LoadSnapshot(string snapshotName) => SavedGames?.Call("loadSnapshot", snapshotName);

    public static void DeleteSnapshot(string snapshotName) => SavedGames?.Call("deleteSnapshot", snapshotName);
}
