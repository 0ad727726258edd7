namespace LaneRush.Game.Modes;

/// <summary>
/// The online duel's connection. No online-race service stands behind it: a search runs for
/// <see cref="SearchSeconds"/> of real time and then reports that nobody was found, the connection
/// counts as up, and the bikes are the ones the menus publish.
/// </summary>
public static class MultiplayerConnection
{
    /// <summary>An opponent search runs.</summary>
    public static bool isSearching;
    public static bool isConnected = true;
    /// <summary>The player's bike for an online race, published by the garage.</summary>
    public static MultiPlayerCarData? CarData;
    /// <summary>The bike the menu showcase loaded last.</summary>
    public static MultiPlayerCarData? CarData_;
    public static MultiPlayerCarData? OpponentCarData;
    public static Texture? OpponentCarPicture;
    public static string OpponentName = "";
    public static string OpponentCountry = "";
    public static int OpponentLevel;
    /// <summary>The room chosen in the online menu.</summary>
    public static MultiPlayerGameType? SelectedRoomType;
    /// <summary>The current match: the opponent's recorded run and the player's finish.</summary>
    public static GameData? GameData;

    /// <summary>Real seconds a search runs before it reports no match.</summary>
    public const float SearchSeconds = 5f;

    /// <summary>An opponent was found; the argument is the match.</summary>
    public static event Action<GameData?>? GameReady;
    /// <summary>A search ended without an opponent.</summary>
    public static event Action? GameNotFound;
    /// <summary>The rooms' settings arrived.</summary>
    public static event Action? MultiPlayerSettingsReceived;

    /// <summary>The unscaled time at which the running search gives up.</summary>
    internal static float searchEndsAt;

    /// <summary>Starts a search; with no service behind it, it ends in <see cref="GameNotFound"/>.</summary>
    public static void FindRandomOpponent()
    {
        isSearching = true;
        searchEndsAt = Time.unscaledTime + SearchSeconds;
        MultiplayerSearch.ensure();
        Debug.Log("online search: started");
    }

    public static void CancelFindRandomOpponent()
    {
        if (isSearching) Debug.Log("online search: cancelled");
        isSearching = false;
    }

    /// <summary>The running search found nobody: it stops and says so.</summary>
    internal static void searchTimedOut()
    {
        isSearching = false;
        Debug.Log("online search: no match");
        GameNotFound?.Invoke();
    }

    /// <summary>A match service reports the match it found.</summary>
    public static void raiseGameReady(GameData? match)
    {
        isSearching = false;
        GameReady?.Invoke(match);
    }

    public static void raiseSettingsReceived() => MultiPlayerSettingsReceived?.Invoke();

    static MultiplayerConnection() => StaticState.Register(static () =>
    {
        isSearching = false;
        searchEndsAt = 0f;
        GameReady = null;
        GameNotFound = null;
        MultiPlayerSettingsReceived = null;
        isConnected = true;
        CarData = null;
        CarData_ = null;
        OpponentCarData = null;
        OpponentCarPicture = null;
        OpponentName = "";
        OpponentCountry = "";
        OpponentLevel = 0;
        SelectedRoomType = null;
        GameData = null;
    });
}
