using LaneRush.Game.Core;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Modes;

/// <summary>
/// The game's side of the online duel: the search the menus start, the match it finds, the runs it
/// hands on and the connection's state. The work is done by an <see cref="IDuelService"/> (the local
/// one unless another is set); this component, kept across scenes, runs the search routine and
/// listens to the platform's connectivity reports. All its state is static.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent, Search = ControllerSearch.IncludeInactive)]
public sealed class MultiplayerConnection : Controller<MultiplayerConnection?>
{
    public delegate void GameReadyHandler(GameData game);
    public delegate void GameNotFoundHandler();
    public delegate void MultiPlayerSettingsReceivedHandler();

    /// <summary>An opponent was found; the argument is the match.</summary>
    public static event GameReadyHandler? GameReady;
    /// <summary>A search ended without an opponent.</summary>
    public static event GameNotFoundHandler? GameNotFound;
    /// <summary>The service's settings arrived.</summary>
    public static event MultiPlayerSettingsReceivedHandler? MultiPlayerSettingsReceived;

    /// <summary>An opponent search runs.</summary>
    public static bool isSearching;
    /// <summary>The device's connectivity as last reported.</summary>
    public static bool isConnected = true;
    /// <summary>A rematch was asked for and is awaited.</summary>
    public static bool IsRematchRequested;
    /// <summary>The player's bike for an online race, published by the garage.</summary>
    public static MultiPlayerCarData? CarData;
    /// <summary>The bike the menu showcase loaded last.</summary>
    public static MultiPlayerCarData? CarData_;
    public static Texture? OpponentCarPicture;
    /// <summary>The room chosen in the online menu.</summary>
    public static MultiPlayerGameType? SelectedRoomType;
    /// <summary>The current match, from <see cref="GameReady"/> until the next one.</summary>
    public static GameData? GameData;
    /// <summary>Who finds rivals and keeps runs.</summary>
    public static IDuelService? Service;

    private static Coroutine? _search;

    public static MultiplayerConnection? Instance => instance;

    /// <summary>The opponent's bike; null while there is no match.</summary>
    public static MultiPlayerCarData? OpponentCarData => GameData?.Opponent?.CarData;

    /// <summary>The connection's component, made when first needed.</summary>
    public static MultiplayerConnection ensure()
    {
        if (Instance is { } existing) return existing;
        return new GameObject("MultiplayerConnection").AddComponent<MultiplayerConnection>();
    }

    private static IDuelService service => Service ??= new Platform.LocalDuelService(Application.persistentDataPath, Environment.GetEnvironmentVariable("LANERUSH_DUEL"));

    public override void OnEnable() => VossarinManager.connectivityChangedEvent += onConnectivityChanged;

    public override void OnDisable() => VossarinManager.connectivityChangedEvent -= onConnectivityChanged;

    private static void onConnectivityChanged(bool connected) => isConnected = connected;

    /// <summary>Starts a search in <see cref="SelectedRoomType"/>; it ends in <see cref="GameReady"/> or <see cref="GameNotFound"/>.</summary>
    public static void FindRandomOpponent()
    {
        CancelFindRandomOpponent();
        var room = SelectedRoomType;
        if (room is null)
        {
            Debug.Log("online search: no room chosen");
            GameNotFound?.Invoke();
            return;
        }
        isSearching = true;
        Debug.Log("online search: started");
        _search = ensure().StartCoroutine(service.Search(room, found, notFound));
    }

    public static void CancelFindRandomOpponent()
    {
        if (_search is null && !isSearching) return;
        if (_search is not null) Instance?.StopCoroutine(_search);
        _search = null;
        isSearching = false;
        Debug.Log("online search: cancelled");
    }

    private static void found(GameData game)
    {
        _search = null;
        isSearching = false;
        GameData = game;
        var o = game.Opponent;
        Debug.Log($"online search: found {o?.Name}");
        GameReady?.Invoke(game);
    }

    private static void notFound()
    {
        _search = null;
        isSearching = false;
        Debug.Log("online search: no match");
        GameNotFound?.Invoke();
    }

    /// <summary>A match at once in <paramref name="room"/>, without the search's wait (a duel started from the command line).</summary>
    public static GameData? PickNow(MultiPlayerGameType room)
    {
        SelectedRoomType = room;
        GameData = service.PickNow(room);
        return GameData;
    }

    /// <summary>Hands the player's run to the service: both streams (null when there is no whole run), the win and the finish.</summary>
    public static void SaveGame(byte[]? carPositions, byte[]? ingameData, bool didWin, bool didFinish)
        => service.Save(GameData, carPositions, ingameData, didWin, didFinish);

    /// <summary>A new match against the same run: a new id, nothing finished yet; false when there is none.</summary>
    public static bool Rematch()
    {
        if (GameData is null || service.Rematch(GameData) is not { } next) return false;
        GameData = next;
        return true;
    }

    public static void raiseSettingsReceived() => MultiPlayerSettingsReceived?.Invoke();

    static MultiplayerConnection() => StaticState.Register(static () =>
    {
        isSearching = false;
        _search = null;
        GameReady = null;
        GameNotFound = null;
        MultiPlayerSettingsReceived = null;
        isConnected = true;
        IsRematchRequested = false;
        CarData = null;
        CarData_ = null;
        OpponentCarPicture = null;
        SelectedRoomType = null;
        GameData = null;
        Service = null;
    });
}
