/*
 * Finds opponents for duels and stores the player's finished runs as files that later searches
 * replay. Search waits and calls PickNow, which gathers the shipped opponents of the map and the
 * stored runs of the room, starts at a drawn index and takes the first that yields a match. Save
 * writes a finished duel under its match id and then prunes that room's files, so its output feeds
 * later picks. PickNow and Rematch take ids from one counter file, and those ids serve as file
 * names, as part of the dice seed and as the age order in prune.
 */
using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Duel;

namespace LaneRush.Game.Platform;

/// <summary>
/// The duel service of a desktop without a network: rivals are the shipped opponents of the room's
/// map and the player's own finished runs of that room on today's duel traffic, kept in
/// <c>&lt;data-dir&gt;/duel_runs/</c>. A search takes 2 s of real time and then always finds one.
/// <c>LANERUSH_DUEL=nobody</c> makes every search come back empty.
/// </summary>
public sealed class LocalDuelService : IDuelService
{
    public const string Folder = "duel_runs";
    public const string Extension = ".run";
    public const float SearchSeconds = 2f;
    /// <summary>Per room, the fastest finished runs that stay.</summary>
    public const int KeepFastest = 5;
    /// <summary>Per room, the newest finished runs that stay.</summary>
    public const int KeepNewest = 15;

    private readonly string _dir;
    private readonly bool _nobody;

    public LocalDuelService(string dataDir, string? duelVariable = null)
    {
        _dir = Path.Combine(dataDir, Folder);
        // Case is ignored; null or any other text leaves searches finding rivals.
        _nobody = string.Equals(duelVariable, "nobody", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The folder of stored runs.</summary>
    public string directory => _dir;

    /// <summary>
    /// Must be stepped as a coroutine; after the wait exactly one of the two callbacks is called.
    /// </summary>
    public IEnumerator Search(MultiPlayerGameType room, Action<GameData> found, Action notFound)
    {
        yield return new WaitForSecondsRealtime(SearchSeconds);
        var game = PickNow(room);
        if (game is null) notFound();
        else found(game);
    }

    public GameData? PickNow(MultiPlayerGameType room)
    {
        if (_nobody) return null;
        // Candidates are functions so that a shipped opponent's ride is computed and checked only
        // if it is tried. Stored runs are read and checked here, as the loop walks them.
        var candidates = new List<Func<GameData?>>();
        var map = (LevelType)room.Level;
        foreach (var o in GameCatalogue.Current.duelOpponents.Where(o => o.map == map.ToString()))
            candidates.Add(() => shipped(o, room));
        foreach (var run in storedRuns(room.RoomID))
            candidates.Add(() => stored(run, room));
        if (candidates.Count == 0) return null;
        // Taken only once there is a candidate, so an empty search does not advance the counter.
        int id = nextGameId();
        // Its own generator: the pick never moves the race's random state.
        var dice = new DuelDice(id * 7919L + room.RoomID);
        // With 4 candidates and a first of 2, the order tried is 2, 3, 0, 1: each once, moving on
        // when one gives null.
        int first = dice.Next(candidates.Count);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[(first + i) % candidates.Count]() is not { } game) continue;
            game.GameID = id;
            return game;
        }
        return null;
    }

    /// <summary>A shipped opponent's match: its run ridden by its pace, checked like any run from elsewhere; null (with a line) when it fails the check.</summary>
    public static GameData? shipped(DuelOpponent o, MultiPlayerGameType room)
    {
        // An opponent whose bike is not in the catalogue gives null, and PickNow tries the next
        // candidate.
        var bike = GameCatalogue.Current.cars.Find(c => c.model == o.bike);
        if (bike is null) return null;
        var run = DuelPaceRider.ride(o, bike.maxSpeed, room.TargetDistance, -1.75f, duelRows());
        var rules = DuelRunRules.Current();
        var header = new DuelRunHeader
        {
            room = room.RoomID,
            seed = o.seed,
            speed = o.speed,
            traffic = TrafficCatalogue.duelTrafficHash(),
            player1 = false,
            finish = run.FinishTime,
            finished = run.FinishTime > 0f,
            rider = o.name,
            country = o.country,
            level = o.level,
            wins = o.wins,
            bike = o.bike,
            rating = bike.currentPR,
            color = o.items.color,
            decal = o.items.decal,
            tire = o.items.tire,
        };
        // Check returns the reason for a refusal, or null when the run passes.
        if (DuelRunFile.Check(header, run.Positions, run.Events, rules) is { } reason)
        {
            Debug.Log($"duel run {o.name}: rejected: {reason}");
            return null;
        }
        return match(header, run.Positions, run.Events, o.name, bike);
    }

    private static GameData? stored(DuelRun run, MultiPlayerGameType room)
    {
        // The rival is shown under the localized ghost name, not the rider name in the header. A
        // run on a bike no longer in the catalogue gives null.
        var bike = GameCatalogue.Current.cars.Find(c => c.model == run.Header.bike);
        return bike is null ? null : match(run.Header, run.Positions, run.Events, Localization.Get("ghostname"), bike);
    }

    /// <summary>
    /// The player gets the side the recorded rider did not have: a shipped run has player1 false,
    /// so IsPlayer1 becomes true. Rating and looks come from the header, the bike's performance
    /// from today's catalogue. GameID is left for PickNow to set.
    /// </summary>
    private static GameData match(DuelRunHeader h, byte[] positions, byte[] events, string name, CarData bike) => new()
    {
        RoomID = h.room,
        IsPlayer1 = !h.player1,
        Seed = h.seed,
        Speed = h.speed,
        MultiplayerData = new MultiplayerData(positions, events),
        Opponent = new GameUserData
        {
            Name = name,
            Country = h.country,
            Level = h.level,
            Wins = h.wins,
            CarData = new MultiPlayerCarData(bike.model, h.rating, h.color, h.decal, h.tire, bike.maxSpeed, bike.braking, bike.handling, bike.acceleration, bike.nitro),
        },
    };

    /// <summary>The duel traffic's rows as the layout sees them: each vehicle's half length and level.</summary>
    public static (float halfLength, int level)[] duelRows()
        => TrafficCatalogue.duelRows.Select(static r => TrafficCatalogue.vehicle(r.name) is { } v ? (v.halfLength, v.level) : (1f, 1)).ToArray();

    /// <summary>The room's finished runs on today's traffic that pass the reader; each refused file says why.</summary>
    public IEnumerable<DuelRun> storedRuns(int roomId)
    {
        if (!Directory.Exists(_dir)) yield break;
        var rules = DuelRunRules.Current();
        string hash = TrafficCatalogue.duelTrafficHash();
        // The file system promises no order; sorting by ordinal text keeps the candidate indexes
        // stable for the same files. "10.run" comes before "9.run".
        foreach (string file in Directory.EnumerateFiles(_dir, "*" + Extension).Order(StringComparer.Ordinal))
        {
            var run = DuelRunFile.Read(file, rules, out string? reason);
            if (run is null)
            {
                Debug.Log($"duel run {Path.GetFileName(file)}: rejected: {reason}");
                continue;
            }
            // Runs of another room or of changed traffic are passed over without a line and stay
            // on disk.
            if (run.Header.room == roomId && run.Header.finished && run.Header.traffic == hash) yield return run;
        }
    }

    public void Save(GameData? game, byte[]? carPositions, byte[]? ingameData, bool didWin, bool didFinish)
    {
        string verdict = didWin ? "won" : "lost";
        // A lost duel is stored too, provided it was finished and has positions.
        if (game is null || !didFinish || carPositions is null || carPositions.Length == 0)
        {
            Debug.Log($"duel end: {verdict}, not stored");
            return;
        }
        var store = DataController.instance;
        var car = MultiplayerConnection.CarData;
        var cars = GameCatalogue.Current.cars;
        // Without connection data the last selected model is used; a model the catalogue lacks
        // falls back to its first car.
        string model = car?.CarModel ?? store.lastSelectedCarModel;
        var bike = cars.Find(c => c.model == model) ?? cars[0];
        float finish = lastFinish(ingameData ?? []);
        // The side is stored as it was ridden, and match turns it round on replay. A rider name
        // the run format objects to becomes "Rider".
        var header = new DuelRunHeader
        {
            room = game.RoomID,
            seed = game.Seed,
            speed = game.Speed,
            traffic = TrafficCatalogue.duelTrafficHash(),
            player1 = game.IsPlayer1,
            finish = finish,
            won = didWin,
            finished = true,
            rider = DuelRunFile.NameProblem(store.playerName) is null ? store.playerName : "Rider",
            country = store.playerCountry ?? "",
            level = store.playerLevel,
            wins = store.wins,
            bike = bike.model,
            rating = car?.CarPR ?? bike.currentPR,
            color = car?.ColorID ?? 0,
            decal = car?.DecalID ?? 0,
            tire = car?.TireID ?? 0,
        };
        string id = game.GameID.ToString(CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(_dir);
            DuelRunFile.Write(Path.Combine(_dir, id + Extension), header, carPositions, ingameData ?? []);
            // Runs after the write, so the new run competes for its place with the older ones.
            prune(game.RoomID);
            Debug.Log($"duel end: {verdict}, stored {id}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"duel end: {verdict}, not stored ({e.Message})");
        }
    }

    public GameData? Rematch(GameData game)
    {
        if (game.MultiplayerData is not { } run) return null;
        // Seed, speed and side are kept, so the same race is set up again. The new id gives a
        // stored rematch its own file, and the new MultiplayerData starts reading the run's events
        // afresh.
        return new GameData
        {
            GameID = nextGameId(),
            RoomID = game.RoomID,
            IsPlayer1 = game.IsPlayer1,
            Opponent = game.Opponent,
            MultiplayerData = new MultiplayerData(run.OpponentPositions, run.IngameData),
            Seed = game.Seed,
            Speed = game.Speed,
        };
    }

    /// <summary>The race clock at the run's FINISH record, else at its last record.</summary>
    private static float lastFinish(byte[] events)
    {
        var reader = new MultiplayerData([], events);
        // Stays 0 when no finish record is read; of several, the last one counts.
        float finish = 0f;
        while (reader.HasIngameDataLeft)
            if (reader.GetNextIngameData() is IngameDataFinished f) finish = f.Time;
        return finish;
    }

    /// <summary>Per room, only the fastest and the newest finished runs stay.</summary>
    private void prune(int roomId)
    {
        var rules = DuelRunRules.Current();
        var runs = new List<(string file, int id, float finish)>();
        foreach (string file in Directory.EnumerateFiles(_dir, "*" + Extension))
        {
            // Files whose name is not plain digits are skipped, and so never deleted here; the
            // same goes for runs the reader refuses.
            if (!int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None, CultureInfo.InvariantCulture, out int id)) continue;
            var run = DuelRunFile.Read(file, rules, out _);
            if (run is null || run.Header.room != roomId || !run.Header.finished) continue;
            runs.Add((file, id, run.Header.finish));
        }
        // The two sets may overlap. Of 25 runs, 15 stay if the five fastest are among the newest
        // 15, and 20 stay if none of them is. Equal times favour the higher id.
        var keep = new HashSet<string>(runs.OrderBy(r => r.finish).ThenByDescending(r => r.id).Take(KeepFastest).Select(r => r.file));
        keep.UnionWith(runs.OrderByDescending(r => r.id).Take(KeepNewest).Select(r => r.file));
        foreach (var r in runs)
            if (!keep.Contains(r.file)) File.Delete(r.file);
    }

    /// <summary>The next match id from the stored counter; never 0.</summary>
    private int nextGameId()
    {
        // The name lacks the run extension, so the scans for runs do not pick it up.
        string path = Path.Combine(_dir, "next_game_id");
        int id = 1;
        try
        {
            // A missing, non-numeric or zero counter leaves the id at 1.
            if (File.Exists(path) && int.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int stored) && stored > 0) id = stored;
            Directory.CreateDirectory(_dir);
            // The file holds the next id to give: a stored 41 returns 41 and writes 42. The
            // largest int is followed by 1.
            File.WriteAllText(path, (id == int.MaxValue ? 1 : id + 1).ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id is still returned, so a duel can start even when the folder cannot be
            // written.
            Debug.Log($"duel: the match counter could not be kept ({e.Message})");
        }
        return id;
    }
}
