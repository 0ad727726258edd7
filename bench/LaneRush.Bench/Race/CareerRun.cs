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
/// A headless ride through the career from a fresh store: a scripted rider (full gas, lane changes
/// around the traffic by lane gaps, never brake or nitro, no adverts) rides each race of the first
/// maps until it wins it, and between attempts spends its coins in the garage on the best bike it can
/// afford and on that bike's top-speed and acceleration upgrades. Prints the attempts each race took,
/// the coins, level and bike after each map, and the processor time of a race attempt. A race not won
/// within the attempt cap stops the run (or, with --past-walls, is passed over: the career moves on as
/// after a win but nothing is paid, so the later maps are still measured). The exit code is 0 when
/// every race was won.
/// Run with --career-run [--maps 4] [--max-attempts 50] [--seed 12345] [--past-walls] [--verbose].
/// </summary>
public static class CareerRun
{
    /// <summary>Game time an attempt may take before it counts as stuck.</summary>
    private const int RaceTickCap = 60 * 60 * 10;

    private sealed record Attempt(bool won, float raceClock, int crashes, int coinsPaid, double cpuSeconds);

    public static int Run(string[] args)
    {
        int maps = BenchArgs.Int(args, "--maps", 4), cap = BenchArgs.Int(args, "--max-attempts", 50);
        int seed = BenchArgs.Int(args, "--seed", 12345);
        bool pastWalls = args.Contains("--past-walls"), verbose = args.Contains("--verbose");

        GameSetup.InstallTestHooks();
        using var host = new GameHost(seed: seed);
        GameSetup.StartServices();
        host.Step();
        var store = DataController.instance;
        store.playerName = "Rider";
        // A returning rider: no tours, no in-race tutorials waiting for a press.
        store.shouldDisplayTrainerForMap = false;
        store.shouldDisplayTutorialForControls = false;
        store.shouldDisplayTutorialForHighSpeed = false;
        store.shouldDisplayTutorialForFrontLift = false;
        store.shouldDisplayTutorialForNitro = false;
        var racing = RacingController.getOrCreate();
        maps = Math.Clamp(maps, 1, racing.maps.Length);

        Console.WriteLine($"career run: {maps} maps, at most {cap} attempts a race, seed {seed}, {store.coins} coins to start");
        spend(store, verbose);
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
                    spend(store, verbose);
                    last = ride(host, m, r);
                    attempts++;
                    crashes += last.crashes;
                    cpu += last.cpuSeconds;
                    won = last.won;
                    if (verbose)
                        Console.WriteLine($"      attempt {attempts}: {(won ? "won" : "lost")} at {last.raceClock:0.0} s, {last.crashes} crashes, +{last.coinsPaid} coins");
                }
                totalAttempts += attempts;
                worst = Math.Max(worst, attempts);
                totalCpu += cpu;
                races++;
                var bike = ApplicationController.getCarWithModel(store.lastSelectedCarModel);
                string outcome = won ? "won" : "NOT WON";
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  race {r + 1,2} {race.raceMode,-11} {outcome,-7} after {attempts,2} attempt(s)  last {last!.raceClock,5:0.0} s (limit {limitText(race)}), crashes {crashes,2}  {bike.model} PR {bike.currentPR}  cpu {cpu / attempts:0.00} s/attempt"));
                if (!won)
                {
                    if (!pastWalls)
                    {
                        stuck = true;
                        break;
                    }
                    passOver(racing, m, r);
                    passed++;
                }
            }
            var ridden = ApplicationController.getCarWithModel(store.lastSelectedCarModel);
            Console.WriteLine($"  after {map.name}: {store.coins} coins, level {store.playerLevel}, bike {ridden.model} (PR {ridden.currentPR}, top speed {ridden.upgradedMaxSpeed:0})");
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"career run: {races} races, {totalAttempts} attempts, at most {worst} for a race, {(stuck ? "stopped at a race not won" : passed > 0 ? passed + " passed over unwon" : "every race won")}; processor time {totalCpu / Math.Max(1, totalAttempts):0.00} s a race attempt"));
        return stuck || passed > 0 ? 1 : 0;
    }

    private static string limitText(RaceData race) => race.raceMode switch
    {
        RaceType.Timed => race.time.ToString("0", CultureInfo.InvariantCulture) + " s",
        RaceType.Elimination => "every " + race.time.ToString("0", CultureInfo.InvariantCulture) + " s",
        _ => "-",
    };

    /// <summary>One attempt at race <paramref name="r"/> of map <paramref name="m"/>, from the
    /// loading scene to the paid results, and back out of the race scene.</summary>
    private static Attempt ride(GameHost host, int m, int r)
    {
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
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
        RaceStart.loadNow();
        host.Step();
        if (!host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME && GameController.carController is not null && TrafficController.instance is not null, 60 * 60))
            throw new InvalidOperationException($"{racing.currentMap.name} race {r + 1} never started");

        var traffic = TrafficController.instance!;
        host.PressKey(KeyCode.UpArrow);
        bool ended = host.StepUntil(() =>
        {
            LaneGapRider.Steer(host, traffic);
            return RacingUIController.isOpen || ExtraLifeUIController.isOpen || GameOverController.isOpen;
        }, RaceTickCap);
        host.ReleaseKey(KeyCode.UpArrow);
        LaneGapRider.ReleaseSteering(host);
        if (!ended) throw new InvalidOperationException($"{racing.currentMap.name} race {r + 1} never ended");
        float clock = GameController.gameTime;
        int crashes = GameController.crashCount;

        // The skip offer after a second loss is declined: no adverts, no tickets spent.
        if (ExtraLifeUIController.isOpen)
        {
            ExtraLifeUIController.instance!.buttonCancelClicked();
            host.StepUntil(() => RacingUIController.isOpen, 10 * 60);
        }
        bool won = RacingUIController.isWin;
        if (RacingUIController.isOpen) RacingUIController.instance!.buttonContinueClicked();
        if (!host.StepUntil(() => GameOverController.isOpen, 10 * 60))
            throw new InvalidOperationException($"{racing.currentMap.name} race {r + 1}: the results never opened");
        host.Step();
        // Home from the results, as the rider goes to the garage between races.
        GameController.instance!.homeButtonClicked();
        if (!host.StepUntil(() => host.Log.Count > 0 && SceneManager.GetActiveScene().name == GameController.MenuSceneName, 20 * 60))
            throw new InvalidOperationException("the menus never came back after a race");
        host.Step();
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
        return new Attempt(won, clock, crashes, store.coins - coins, cpu);
    }

    /// <summary>The career moves past the race as after a win, with nothing paid, so the run goes on.</summary>
    private static void passOver(RacingController racing, int m, int r)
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
    private static void spend(DataController store, bool verbose)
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
