using System.Diagnostics;
using System.Globalization;
using LaneRush.Bench.Rendering;
using LaneRush.Engine;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Bench.Race;

/// <summary>
/// A headless ride through the career from a fresh store, starting from the menus as the game does: a scripted rider (full gas, lane changes
/// around the traffic by lane gaps, never brake or nitro, no adverts) rides each race of the first
/// maps until it wins it, and between attempts spends its coins in the garage on the best bike it can
/// afford and on that bike's top-speed and acceleration upgrades. Prints the attempts each race took,
/// the coins, level and bike after each map, and the processor time of a race attempt. A race not won
/// within the attempt cap stops the run (or, with --past-walls, is passed over: the career moves on as
/// after a win but nothing is paid, so the later maps are still measured). The exit code is 0 when
/// every race was won.
/// Run with --career-run [--maps 4] [--max-attempts 50] [--seed 12345] [--past-walls] [--verbose], or
/// with --race MAP:N --bike MODEL [--upgrades L] [--tries 20] for the odds of one race on one bike.
/// </summary>
public static class CareerRun
{
    /// <summary>Game time an attempt may take before it counts as stuck.</summary>
    private const int RaceTickCap = 60 * 60 * 10;

    /// <param name="ridden">Seconds from the end of the countdown to the race end (what a time limit counts).</param>
    /// <param name="bestRival">The first rival's finish time (estimated for one still riding), in ridden seconds.</param>
    private sealed record Attempt(bool won, float ridden, float bestRival, int crashes, int coinsPaid, double cpuSeconds, List<string> crashLog)
    {
        /// <summary>Processor seconds of the attempt's parts: Go to the start, the ride, the results, back to the menus.</summary>
        public double[] phases = new double[4];
        /// <summary>Methods the runtime compiled during the attempt, on any thread, and the time it took.</summary>
        public (long methods, double ms) compiled;
    }

    private static readonly double[] PhaseTotals = new double[4];
    /// <summary>With --sources, where the rides' tick time goes.</summary>
    private static AllocationProbe? _probe;
    private static long _rideTicks;
    private static int _phaseAttempts;

    public static int Run(string[] args)
    {
        int maps = BenchArgs.Int(args, "--maps", 4), cap = BenchArgs.Int(args, "--max-attempts", 50);
        int seed = BenchArgs.Int(args, "--seed", 12345);
        bool pastWalls = args.Contains("--past-walls"), verbose = args.Contains("--verbose");
        if (args.Contains("--sources")) _probe = new AllocationProbe();

        if (Text(args, "--race") is { } only) return Sample(args, only, seed, verbose);

        GameSetup.InstallTestHooks();
        using var host = StartHost(seed);
        var store = DataController.instance;
        var racing = RacingController.getOrCreate();
        maps = Math.Clamp(maps, 1, racing.maps.Length);

        Console.WriteLine($"career run: {maps} maps, at most {cap} attempts a race, seed {seed}, {store.coins} coins to start");
        // The player reaches a race's Go from the menus, built once when the game starts: that first
        // build is the start's cost, printed here, not the first race's.
        var startCpu = Process.GetCurrentProcess().TotalProcessorTime;
        host.LoadScene(GameController.MenuSceneName);
        if (!host.StepUntil(static () => SceneManager.GetActiveScene().name == GameController.MenuSceneName, 20 * 60))
            throw new InvalidOperationException("the menus never came up");
        host.Step();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"career run: the menus' first build, before the first race, {(Process.GetCurrentProcess().TotalProcessorTime - startCpu).TotalMilliseconds:0} ms of processor time"));
        int totalAttempts = 0, races = 0, passed = 0, worst = 0;
        double totalCpu = 0;
        bool stuck = false;
        for (int m = 0; m < maps && !stuck; m++)
        {
            var map = racing.maps[m];
            Console.WriteLine($"{map.name}:");
            for (int r = 0; r < map.races.Length; r++)
            {
                var race = map.races[r];
                int attempts = 0, crashes = 0;
                double cpu = 0;
                bool won = false;
                var last = default(Attempt);
                while (!won && attempts < cap)
                {
                    Spend(store, verbose);
                    last = Ride(host, m, r);
                    attempts++;
                    crashes += last.crashes;
                    cpu += last.cpuSeconds;
                    won = last.won;
                    if (verbose)
                        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"      attempt {attempts}: {(won ? "won" : "lost")} after {last.ridden:0.0} s (first rival {last.bestRival:0.0} s), {last.crashes} crashes, +{last.coinsPaid} coins, cpu {last.cpuSeconds * 1000.0:0} ms (Go to the start {last.phases[0] * 1000.0:0}, the ride {last.phases[1] * 1000.0:0}, the results {last.phases[2] * 1000.0:0}, back to the menus {last.phases[3] * 1000.0:0}; {last.compiled.methods} methods compiled in {last.compiled.ms:0} ms)"));
                    if (verbose && last.crashLog.Count > 0) Console.WriteLine("        crashes: " + string.Join("; ", last.crashLog));
                }
                totalAttempts += attempts;
                worst = Math.Max(worst, attempts);
                totalCpu += cpu;
                races++;
                var bike = ApplicationController.getCarWithModel(store.lastSelectedCarModel);
                string outcome = won ? "won" : "NOT WON";
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  race {r + 1,2} {race.raceMode,-11} {outcome,-7} after {attempts,2} attempt(s)  last {last!.ridden,5:0.0} s (first rival {last.bestRival,5:0.0} s, limit {LimitText(race)}), crashes {crashes,2}  {bike.model} PR {bike.currentPR}  cpu {cpu / attempts:0.00} s/attempt"));
                if (!won)
                {
                    if (!pastWalls)
                    {
                        stuck = true;
                        break;
                    }
                    PassOver(racing, m, r);
                    passed++;
                }
            }
            var ridden = ApplicationController.getCarWithModel(store.lastSelectedCarModel);
            Console.WriteLine($"  after {map.name}: {store.coins} coins, level {store.playerLevel}, bike {ridden.model} (PR {ridden.currentPR}, top speed {ridden.upgradedMaxSpeed:0})");
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"career run: {races} races, {totalAttempts} attempts, at most {worst} for a race, {(stuck ? "stopped at a race not won" : passed > 0 ? passed + " passed over unwon" : "every race won")}; processor time {totalCpu / Math.Max(1, totalAttempts):0.00} s a race attempt"));
        // LATER(perf): a race attempt should cost at most 400 ms of processor time; over the first map
        // it is about 420-590 ms under a load of 31-38 (740-870 before precompiled code was compiled
        // again only after 200 calls, the menus' and the race's painted pictures were kept for the
        // process and the menus' first build was counted as the start's, not the first race's): the
        // ride some 170-270 (the rider's limbs, the rivals' AI and looks, the mirrors' view checks,
        // the layout of the racer list), Go to the start some 190-250 (the countdown's three seconds
        // of race ticks, the race's build, the loading scene's ticks and what the runtime compiles
        // meanwhile on its own thread) and back to the menus some 50-65 (their scene built again).
        // The first attempt of a process still costs about 1.5-2.2 s, mostly the compiler's first use
        // of the race's code and the three race tracks made on workers while the bar fills (a track a
        // worker is making is waited for, not made a second time): this is every thread's processor time.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"career run: processor time {totalCpu * 1000.0 / Math.Max(1, totalAttempts):0} ms a race, build included (Go to the start {PhaseTotals[0] * 1000.0 / Math.Max(1, _phaseAttempts):0}, the ride {PhaseTotals[1] * 1000.0 / Math.Max(1, _phaseAttempts):0}, the results {PhaseTotals[2] * 1000.0 / Math.Max(1, _phaseAttempts):0}, back to the menus {PhaseTotals[3] * 1000.0 / Math.Max(1, _phaseAttempts):0}); the first attempt of the process pays for first use"));
        if (_probe is not null)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"career run: the rides' {_rideTicks} ticks, where their time goes (ms a tick):"));
            foreach (var (source, ms) in _probe.Times.Take(20))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {ms / Math.Max(1, _rideTicks),8:0.0000}  {source}"));
        }
        return stuck || passed > 0 ? 1 : 0;
    }

    /// <summary>A fresh store in the menus' services, as a new player's, with a name and no tours or
    /// in-race tutorials waiting for a press.</summary>
    private static GameHost StartHost(int seed)
        => QuietRider.Ready(new GameHost(seed: seed));

    private static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// One race ridden again and again, each time as a first attempt on a fresh store (so the
    /// softening after lost attempts never helps) with a given bike and its top-speed and
    /// acceleration upgrades at a given level: the share of wins is the race's odds for that bike.
    /// </summary>
    private static int Sample(string[] args, string only, int seed, bool verbose)
    {
        var parts = only.Split(':');
        string model = Text(args, "--bike") ?? "";
        int tries = BenchArgs.Int(args, "--tries", 20), upgrades = Math.Max(0, BenchArgs.Int(args, "--upgrades", 0));
        GameSetup.InstallTestHooks();
        int wins = 0, crashes = 0;
        float ridden = 0f;
        double cpu = 0;
        string title = only;
        for (int i = 0; i < tries; i++)
        {
            using var host = StartHost(seed + i);
            var racing = RacingController.getOrCreate();
            int m = Array.FindIndex(racing.maps, map => string.Equals(map.name, parts[0], StringComparison.OrdinalIgnoreCase));
            if (parts.Length != 2 || m < 0 || !int.TryParse(parts[1], out int r) || r < 1 || r > racing.maps[m].races.Length)
            {
                Console.Error.WriteLine($"career run: --race wants MAP:N with a map of the race table and a race number of it, not '{only}'");
                return 2;
            }
            var bike = ApplicationController.instance!.cars.FirstOrDefault(c => c.model == model);
            if (bike is null)
            {
                Console.Error.WriteLine($"career run: --bike wants a model of the bike catalogue, not '{model}'");
                return 2;
            }
            var store = DataController.instance;
            bike.isPurchased = true;
            store.lastSelectedCarModel = bike.model;
            for (int l = 0; l < Math.Min(upgrades, bike.maxSpeedMaxUpgrades); l++) bike.increaseMaxSpeedUpgradeLevel();
            for (int l = 0; l < Math.Min(upgrades, bike.accelerationMaxUpgrades); l++) bike.increaseAccelerationUpgradeLevel();
            var race = racing.maps[m].races[r - 1];
            title = $"{racing.maps[m].name} race {r} {race.raceMode} ({LimitText(race)}) on {bike.model} PR {bike.currentPR}";
            var a = Ride(host, m, r - 1);
            wins += a.won ? 1 : 0;
            crashes += a.crashes;
            ridden += a.ridden;
            cpu += a.cpuSeconds;
            if (verbose)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  try {i + 1}: {(a.won ? "won" : "lost")} after {a.ridden:0.0} s (first rival {a.bestRival:0.0} s), {a.crashes} crashes{(a.crashLog.Count > 0 ? ": " + string.Join("; ", a.crashLog) : "")}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{title}: won {wins} of {tries} first attempts, {(float)crashes / tries:0.0} crashes and {ridden / tries:0.0} s an attempt; cpu {cpu / tries:0.00} s/attempt"));
        return 0;
    }

    private static string LimitText(RaceData race) => race.raceMode switch
    {
        RaceType.Timed => race.time.ToString("0", CultureInfo.InvariantCulture) + " s",
        RaceType.Elimination => "every " + race.time.ToString("0", CultureInfo.InvariantCulture) + " s",
        _ => "-",
    };

    /// <summary>One attempt at race <paramref name="r"/> of map <paramref name="m"/>, from the
    /// loading scene to the paid results, and back out of the race scene.</summary>
    private static Attempt Ride(GameHost host, int m, int r)
    {
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        long methodsStart = System.Runtime.JitInfo.GetCompiledMethodCount();
        var compileStart = System.Runtime.JitInfo.GetCompilationTime();
        var store = DataController.instance;
        var racing = RacingController.instance!;
        // What the career map's Go does for the chosen race.
        racing.setCurrentMap(m);
        racing.currentMap.currentRaceId = r;
        racing.currentRacingType = RacingType.NormalRacing;
        var race = racing.currentRace!;
        store.selectedGameType = GameType.Racing;
        store.selectedLevel = racing.currentMap.levelType;
        ApplicationController.currentGameType = GameType.Racing;
        ApplicationController.currentLevelType = racing.currentMap.levelType;
        ApplicationController.currentWeatherType = race.weatherType;
        ApplicationController.currentLaneType = WayType.Oneway;
        int coins = store.coins;
        var phase = new double[4];
        var mark = cpuStart;
        void Phase(int i)
        {
            var now = Process.GetCurrentProcess().TotalProcessorTime;
            phase[i] = (now - mark).TotalSeconds;
            mark = now;
        }
        RaceStart.loadNow();
        host.Step();
        if (!host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME && GameController.carController is not null && TrafficController.instance is not null, 60 * 60))
            throw new InvalidOperationException($"{racing.currentMap.name} race {r + 1} never started");

        Phase(0);
        var traffic = TrafficController.instance!;
        var bike = GameController.carController!;
        float started = GameController.gameTime;
        var crashLog = new List<string>();
        bool wasCrashed = false;
        host.PressKey(KeyCode.UpArrow);
        host.Context.AllocationProbe = _probe;
        bool ended = host.StepUntil(() =>
        {
            _rideTicks++;
            LaneGapRider.Steer(host, traffic);
            bool crashed = bike.carStatus == CarState.CRASHED;
            if (crashed && !wasCrashed) crashLog.Add(CrashText(traffic, GameController.gameTime - started));
            wasCrashed = crashed;
            return RacingUIController.isOpen || ExtraLifeUIController.isOpen || GameOverController.isOpen;
        }, RaceTickCap);
        host.ReleaseKey(KeyCode.UpArrow);
        LaneGapRider.ReleaseSteering(host);
        host.Context.AllocationProbe = null;
        if (!ended) throw new InvalidOperationException($"{racing.currentMap.name} race {r + 1} never ended");
        Phase(1);
        int crashes = GameController.crashCount;

        // The skip offer after a second loss is declined: no adverts, no tickets spent.
        if (ExtraLifeUIController.isOpen)
        {
            ExtraLifeUIController.instance!.buttonCancelClicked();
            host.StepUntil(() => RacingUIController.isOpen, 10 * 60);
        }
        bool won = RacingUIController.isWin;
        // The player's own finish time where the race gave one (reaching the line, running out of
        // time), else the clock at the end; the rivals' times outside an Elimination race, where they
        // are the moments of elimination instead.
        var cursors = RacingUIController.instance?.racerCursors ?? [];
        float end = cursors.Length > 0 && cursors[0].finalTime > 0f ? cursors[0].finalTime : GameController.gameTime;
        float ridden = end - started;
        var rivals = race.raceMode == RaceType.Elimination ? [] : cursors.Skip(1).Select(static c => c.finalTime).Where(static t => t > 0f).ToArray();
        float bestRival = rivals.Length > 0 ? rivals.Min() - started : float.NaN;
        if (RacingUIController.isOpen) RacingUIController.instance!.buttonContinueClicked();
        if (!host.StepUntil(() => GameOverController.isOpen, 10 * 60))
            throw new InvalidOperationException($"{racing.currentMap.name} race {r + 1}: the results never opened");
        host.Step();
        Phase(2);
        // Home from the results, as the rider goes to the garage between races.
        GameController.instance!.homeButtonClicked();
        if (!host.StepUntil(static () => SceneManager.GetActiveScene().name == GameController.MenuSceneName, 20 * 60))
            throw new InvalidOperationException("the menus never came back after a race");
        host.Step();
        Phase(3);
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
        for (int i = 0; i < 4; i++) PhaseTotals[i] += phase[i];
        _phaseAttempts++;
        var compiled = (System.Runtime.JitInfo.GetCompiledMethodCount() - methodsStart, (System.Runtime.JitInfo.GetCompilationTime() - compileStart).TotalMilliseconds);
        return new Attempt(won, ridden, bestRival, crashes, store.coins - coins, cpu, crashLog) { phases = phase, compiled = compiled };
    }

    /// <summary>What the bike ran into: the vehicle in contact with it, when and from which side.</summary>
    private static string CrashText(TrafficController traffic, float at)
    {
        var hit = traffic.activeAI.FirstOrDefault(static v => LaneRush.Engine.Object.IsAlive(v) && v.lastCollision != CollisionType.NONE);
        string what = hit is null ? "the road side" : $"{hit.name} ({hit.type}{(hit.isSameDirection ? "" : ", oncoming")}) {hit.lastCollision}";
        return string.Create(CultureInfo.InvariantCulture, $"{at:0.0} s {what}");
    }

    /// <summary>The career moves past the race as after a win, with nothing paid, so the run goes on.</summary>
    private static void PassOver(RacingController racing, int m, int r)
    {
        racing.setCurrentMap(m);
        racing.currentMap.currentRaceId = r;
        racing.currentRacingType = RacingType.NormalRacing;
        racing.setToNextRace();
        Console.WriteLine("    (passed over)");
    }

    /// <summary>
    /// The garage between races: the best bike (by rating) the coins buy when it beats the ridden
    /// one, then the ridden bike's cheapest top-speed or acceleration upgrade, again and again while
    /// the coins last. Handling, braking and nitro are left alone: the rider wins by speed.
    /// </summary>
    private static void Spend(DataController store, bool verbose)
    {
        var cars = ApplicationController.instance!.cars;
        var ridden = cars.FirstOrDefault(c => c.model == store.lastSelectedCarModel && c.isPurchased);
        var best = cars.Where(c => !c.isPurchased && c.price <= store.coins)
            .OrderByDescending(static c => c.currentPR).ThenBy(static c => c.price).FirstOrDefault();
        if (best is not null && (ridden is null || best.currentPR > ridden.currentPR))
        {
            store.removeCoins(best.price, CoinChangeType.CARPURCHASE);
            best.isPurchased = true;
            store.lastSelectedCarModel = best.model;
            ridden = best;
            if (verbose) Console.WriteLine($"    bought {best.model} for {best.price} (PR {best.currentPR})");
        }
        if (ridden is null) throw new InvalidOperationException($"no bike for {store.coins} coins");
        while (true)
        {
            UpgradeTrack? cheapest = null;
            int price = int.MaxValue;
            foreach (var t in new[] { UpgradeTrack.MaxSpeed, UpgradeTrack.Acceleration })
            {
                if (GarageController.Level(ridden, t) >= GarageController.MaxLevel(ridden, t)) continue;
                int p = GarageController.Price(ridden, t);
                if (p < price)
                {
                    price = p;
                    cheapest = t;
                }
            }
            if (cheapest is not { } track || price > store.coins) break;
            store.removeCoins(price, CoinChangeType.CARUPGRADE);
            if (track == UpgradeTrack.MaxSpeed) ridden.increaseMaxSpeedUpgradeLevel();
            else ridden.increaseAccelerationUpgradeLevel();
            if (verbose) Console.WriteLine($"    {track} of {ridden.model} to level {GarageController.Level(ridden, track)} for {price}");
        }
    }
}
