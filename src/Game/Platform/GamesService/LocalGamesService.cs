using System.Globalization;
using System.Text.Json;
using LaneRush.Game.Core;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Platform.GamesService;

/// <summary>
/// The games service of this computer: sign-in and out, the local player (the profile's name), the
/// achievements with the local time each was first unlocked and each leaderboard's ten best values,
/// kept in &lt;data-dir&gt;/games_service.json (written through a temporary file and a rename). Its
/// screens are one overlay. Answers that a real service gives later arrive on the next frame as the
/// receiver's messages. A file that is too big, unreadable or not JSON is put aside as ".bad" with
/// one warning and the service starts empty; unknown ids, negative values and entries past ten are dropped.
/// </summary>
public sealed class LocalGamesService : IPlatformClass
{
    public const string FileName = "games_service.json";
    public const long MaxFileBytes = 64 * 1024;
    public const int BestKept = 10;

    private GamesServiceState? _state;
    private LocalGamesServicePump? _pump;
    private static bool _menuResumed;

    static LocalGamesService() => StaticState.Register(static () => _menuResumed = false);

    /// <summary>Registers the service for the facade, unless a games service is registered already.</summary>
    public static void Install()
    {
        if (PlatformClasses.Find(PGS.GamesServiceName) is not null) return;
        PlatformClasses.Register(PGS.GamesServiceName, new LocalGamesService());
    }

    public static LocalGamesService? Current => PlatformClasses.Find(PGS.GamesServiceName) as LocalGamesService;

    public static string? FilePath => EngineContext.Current.DataDir is { } dir ? Path.Combine(dir, FileName) : null;

    /// <summary>What the service keeps, read from its file on first use.</summary>
    public GamesServiceState state => _state ??= load();

    /// <summary>
    /// Once a process, the menu's start: a sign-in remembered from an earlier run signs the game in
    /// again, through the receiver's authentication message, at once.
    /// </summary>
    public static void resumeRememberedSignIn()
    {
        if (_menuResumed) return;
        _menuResumed = true;
        if (Current is not { } service || !service.state.signedIn || ApplicationController.isLoggedIn) return;
        receiver()?.authenticationSucceeded(service.state.playerId);
    }

    private static VossarinManager? receiver()
    {
        if (!Object.IsAlive(VossarinManager.instance)) new GameObject(VossarinManager.ObjectName).AddComponent<VossarinManager>();
        return VossarinManager.instance;
    }

    public object? CallStatic(string method, params object?[] args)
    {
        switch (method)
        {
            case "isSignedIn": return state.signedIn;
            case "signIn": signIn(); return null;
            case "signOut": signOut(); return null;
            case "getLocalPlayerInfo": return localPlayer();
            case "showLeaderboards": case "showLeaderboard": show(GamesServiceView.leaderboards); return null;
            case "showAchievements": show(GamesServiceView.achievements); return null;
            case "showQuestList": show(GamesServiceView.quests); return null;
            case "submitScore": submitScore(args.Length > 0 ? args[0] as string : null, args.Length > 1 ? args[1] : null); return null;
            case "unlockAchievement": unlockAchievement(args.Length > 0 ? args[0] as string : null); return null;
            // Events are counted nowhere on this computer.
            default: return null;
        }
    }

    private void later(Action answer)
    {
        if (!Object.IsAlive(_pump)) _pump = LocalGamesServicePump.Create();
        _pump!.Later(answer);
    }

    private void signIn()
    {
        later(() =>
        {
            var s = state;
            bool was = s.signedIn;
            s.signedIn = true;
            if (s.playerId == "") s.playerId = "local-" + Random.Range(100000, 1000000).ToString(CultureInfo.InvariantCulture);
            if (!save())
            {
                s.signedIn = was;
                receiver()?.authenticationFailed("1");
                return;
            }
            Debug.Log($"games service: signed in as \"{playerName}\"");
            receiver()?.authenticationSucceeded(s.playerId);
        });
    }

    private void signOut()
    {
        if (!state.signedIn) return;
        state.signedIn = false;
        save();
        Debug.Log("games service: signed out");
    }

    private static string playerName => DataController.instance.playerName;

    private string? localPlayer()
    {
        if (!state.signedIn) return null;
        // No picture address: nothing is downloaded on this computer.
        return JsonSerializer.Serialize(new PlayerInfo { name = playerName, playerId = state.playerId }, Json.Options);
    }

    private void show(GamesServiceView view)
    {
        if (!state.signedIn) return;
        GamesServiceOverlay.Show(view, this);
        Debug.Log($"games service: {view} shown");
    }

    private static bool knownBoard(string? id) => id is not null && Array.IndexOf(GamesServiceIds.Leaderboards, id) >= 0;

    private static bool knownAchievement(string? id) => id is not null && Array.IndexOf(GamesServiceIds.Achievements, id) >= 0;

    private static string now() => Clock.LocalNow.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    private void submitScore(string? board, object? value)
    {
        if (!state.signedIn || !knownBoard(board)) return;
        long score = value switch { long l => l, int i => i, double d => (long)d, _ => -1 };
        if (score < 0) return;
        if (!state.leaderboards.TryGetValue(board!, out var best)) state.leaderboards[board!] = best = new List<GamesServiceScore>();
        best.Add(new GamesServiceScore { value = score, time = now() });
        keepBest(best);
        save();
        Debug.Log($"games service: score {score.ToString(CultureInfo.InvariantCulture)} to {board}");
    }

    private void unlockAchievement(string? id)
    {
        if (!state.signedIn || !knownAchievement(id)) return;
        // The first unlock keeps its time.
        if (state.achievements.ContainsKey(id!)) return;
        state.achievements[id!] = now();
        save();
        Debug.Log($"games service: achievement {id}");
    }

    private static void keepBest(List<GamesServiceScore> best)
    {
        // Highest first; of equal values the earlier stays above.
        var ordered = best.Select((s, i) => (s, i)).OrderByDescending(p => p.s.value).ThenBy(p => p.i).Select(p => p.s).Take(BestKept).ToList();
        best.Clear();
        best.AddRange(ordered);
    }

    /// <summary>The board's kept values, best first.</summary>
    public IReadOnlyList<GamesServiceScore> best(string board) => state.leaderboards.TryGetValue(board, out var b) ? b : [];

    /// <summary>When the achievement was first unlocked, or null.</summary>
    public string? unlockedAt(string id) => state.achievements.TryGetValue(id, out var t) ? t : null;

    private static GamesServiceState load()
    {
        var empty = new GamesServiceState();
        if (FilePath is not { } path || !File.Exists(path)) return empty;
        string? problem = null;
        GamesServiceState? read = null;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) problem = $"it is over {MaxFileBytes / 1024} KiB";
            else if (!Json.TryDeserialize(File.ReadAllText(path), out read) || read is null) problem = "it is not a games-service record";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = "it cannot be read (" + e.Message + ")"; }
        if (problem is not null)
        {
            string aside = putAside(path);
            Debug.LogWarning($"games service: {FileName} was put aside as {Path.GetFileName(aside)}: {problem}; starting empty");
            return empty;
        }
        return sane(read!);
    }

    // What a hand-edited or older file may bring that the service never writes.
    private static GamesServiceState sane(GamesServiceState read)
    {
        var s = new GamesServiceState { signedIn = read.signedIn, playerId = read.playerId ?? "" };
        if (s.playerId.Length > 64) s.playerId = "";
        foreach (var (id, time) in read.achievements ?? new())
            if (knownAchievement(id) && !string.IsNullOrEmpty(time)) s.achievements[id] = time;
        foreach (var (id, scores) in read.leaderboards ?? new())
        {
            if (!knownBoard(id) || scores is null) continue;
            var kept = scores.Where(static v => v is not null && v.value >= 0).Select(static v => new GamesServiceScore { value = v.value, time = v.time ?? "" }).ToList();
            keepBest(kept);
            s.leaderboards[id] = kept;
        }
        return s;
    }

    private static string putAside(string path)
    {
        string aside = path + ".bad";
        for (int n = 2; File.Exists(aside); n++) aside = path + "." + n.ToString(CultureInfo.InvariantCulture) + ".bad";
        try { File.Move(path, aside); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogWarning("games service: could not put " + FileName + " aside: " + e.Message); }
        return aside;
    }

    /// <summary>Writes the record through a temporary file and a rename; false when the folder refuses it.</summary>
    private bool save()
    {
        if (FilePath is not { } path) return true;
        string temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, state, Json.Options);
                stream.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("games service: " + FileName + " could not be written: " + e.Message);
            return false;
        }
    }
}
