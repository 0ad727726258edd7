namespace LaneRush.Game.Modes;

/// <summary>
/// The online duel's connection. No online-race service stands behind it: a search finds nobody,
/// the connection counts as up, and the bikes are the ones the menus publish.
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

    /// <summary>Starts a search; nothing answers it here.</summary>
    public static void FindRandomOpponent() { }

    public static void CancelFindRandomOpponent() => isSearching = false;

    static MultiplayerConnection() => StaticState.Register(static () =>
    {
        isSearching = false;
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
