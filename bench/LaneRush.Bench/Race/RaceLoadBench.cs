using System.Diagnostics;
using System.Globalization;
using LaneRush.Bench.Rendering;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Bench.Race;

/// <summary>
/// The way from a career race's Go to its start. Headless: the loading scene's frames and the race
/// scene's build (the frame that swaps the loading scene for the race, and the race's first frame),
/// for the first race of the process and for the same race again. In a window (when a display is
/// there, unless --headless-only): Go on the menus (the versus panel's own wait), the loading scene's
/// frames in real time with the renderer drawing each, and the race's first frame, printing the
/// longest loading frame and the seconds from Go to the start sequence. Every figure is wall time.
/// Run with --race-load-bench [--map Village] [--race 1] [--headless-only] [--width 1280 --height 720]
/// [--sources] (where the time goes, by behaviour, coroutine, delayed call and engine system).
/// </summary>
public static class RaceLoadBench
{
    private static readonly string[] Options = ["--race-load-bench", "--map", "--race", "--headless-only", "--width", "--height", "--sources"];
    private static bool _sources;
    private static double _drawMs;
    private static bool _sawLoading;

    public static int Run(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (Array.IndexOf(Options, args[i]) < 0)
            {
                Console.Error.WriteLine($"race load bench: unknown option '{args[i]}' (known: {string.Join(" ", Options)})");
                return 2;
            }
            if (args[i] is "--map" or "--race" or "--width" or "--height") i++;
        }
        string mapName = Text(args, "--map") ?? "Village";
        _sources = args.Contains("--sources");
        int raceNumber = BenchArgs.Int(args, "--race", 1);
        GameSetup.InstallTestHooks();
        // Headless, twice: the first race of the process pays for first use (code, caches); the second is the steady cost.
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            using var host = StartHost(null);
            if (!Select(mapName, raceNumber, out string title)) return 2;
            var r = Load(host, menus: false, window: null);
            if (r is null) return 1;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"race load, headless, {title}, {(attempt == 1 ? "first race of the process" : "again")}:"));
            Print(r, headless: true);
        }

        if (args.Contains("--headless-only")) return 0;
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.WriteLine("race load, window: no display (set DISPLAY, e.g. an Xvfb server); skipped");
            return 0;
        }
        int width = BenchArgs.Int(args, "--width", 1280), height = BenchArgs.Int(args, "--height", 720);
        RaylibBackend? window = null;
        using (var host = StartHost(() =>
        {
            var device = RaylibGraphics.Probe();
            EngineContext.Current.Graphics = device;
            QualitySettings.antiAliasing = device.DefaultAntiAliasing > 0 ? 4 : 0;
            window = new RaylibBackend(width, height, "LaneRush race load bench");
            window.SetTargetFps(0);
            window.DrawScene = static context =>
            {
                long since = Stopwatch.GetTimestamp();
                RaylibRenderer.DrawFrame(context);
                _drawMs = Stopwatch.GetElapsedTime(since).TotalMilliseconds;
            };
            return window;
        }))
        {
            try
            {
                if (!Select(mapName, raceNumber, out string title)) return 2;
                var r = Load(host, menus: true, window);
                if (r is null) return 1;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"race load, {width}x{height} window, {title}, from the menus' Go:"));
                Print(r, headless: false);
            }
            finally
            {
                host.Context.MakeCurrent();
                RaylibRenderer.Shutdown(); // while the window still has its GL context
            }
        }
        return 0;
    }

    private sealed record Result(double goToStart, int loadingFrames, double longestLoading, int longestAt, double loadingTotal,
        double buildFrame, double firstRaceFrame, double versusPanel, int ticks, double longestDrawing, double firstRaceDrawing);

    private static void Print(Result r, bool headless)
    {
        if (!headless) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  versus panel        : {r.versusPanel:0} ms (the wait before the loading scene)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  loading scene       : {r.loadingFrames} frames, {r.loadingTotal:0} ms, the longest {r.longestLoading:0.0} ms (frame {r.longestAt}){(headless ? "" : $", {r.longestDrawing:0.0} ms of it drawing (target 50 ms)")}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  race scene's build  : {r.buildFrame:0.0} ms (the frame that swaps the loading scene for the race; target 300 ms)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  race's first frame  : {r.firstRaceFrame:0.0} ms{(headless ? "" : $", {r.firstRaceDrawing:0.0} ms of it drawing")}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  Go to the start     : {r.goToStart / 1000.0:0.00} s{(headless ? " of wall time" : "")}, {r.ticks} ticks ({r.ticks / 60.0:0.00} s of game time)"));
    }

    private static GameHost StartHost(Func<IBackend>? openWindow)
        => QuietRider.Ready(openWindow is null ? new GameHost() : GameHost.InWindow(openWindow));

    /// <summary>What the career map's Go chooses for the race.</summary>
    private static bool Select(string mapName, int raceNumber, out string title)
    {
        var racing = RacingController.getOrCreate();
        int m = Array.FindIndex(racing.maps, map => string.Equals(map.name, mapName, StringComparison.OrdinalIgnoreCase));
        title = "";
        if (m < 0 || raceNumber < 1 || raceNumber > racing.maps[m].races.Length)
        {
            Console.Error.WriteLine($"race load bench: --map wants a map of the race table and --race a race of it, not '{mapName}' {raceNumber}");
            return false;
        }
        var store = DataController.instance;
        racing.setCurrentMap(m);
        racing.currentMap.currentRaceId = raceNumber - 1;
        racing.currentRacingType = RacingType.NormalRacing;
        store.selectedLevel = racing.currentMap.levelType;
        title = $"{racing.currentMap.name} race {raceNumber}";
        return true;
    }

    /// <summary>From Go to the start sequence, frame by frame; null when it never got there.</summary>
    private static Result? Load(GameHost host, bool menus, RaylibBackend? window)
    {
        var clock = Stopwatch.StartNew();
        double versus = 0;
        // A few seconds on the menus first, as a player has before Go: the start-up's own late work
        // (the advert service's first answers) is not the race's.
        if (menus) host.LoadScene(GameController.MenuSceneName);
        host.Step(60 * 5);
        clock.Restart();
        if (menus) RaceStart.startCareerRace();
        else RaceStart.loadNow();
        var frames = new List<(string scene, double ms, double drawMs)>();
        var probe = _sources ? new AllocationProbe() : null;
        host.Context.AllocationProbe = probe;
        var pacer = window is null ? null : new FramePacer(window.Now);
        int ticks = 0;
        var frame = new Stopwatch();
        for (int guard = 0; guard < 60 * 60; guard++)
        {
            string scene = SceneManager.GetActiveScene().name;
            if (scene == RaceScene.Name && InGameController.instance is { isStarting: true }) break;
            frame.Restart();
            _drawMs = 0;
            var meshesBefore = RaylibMeshes.Uploads;
            var texturesBefore = RaylibTextures.Uploads;
            if (pacer is not null) ticks += pacer.Run(host.Loop, pacer.NextFrame(window!.Now));
            else
            {
                host.Step();
                ticks++;
            }
            frames.Add((scene, frame.Elapsed.TotalMilliseconds, _drawMs));
            if (probe is not null && window is not null && scene == LoadingScene.Name && !_sawLoading)
            {
                _sawLoading = true;
                Console.WriteLine("  the loading scene's first frame (ms):");
                foreach (var (source, ms) in probe.Times.Take(4)) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {ms,8:0.0}  {source}"));
            }
            if (scene != LoadingScene.Name) probe?.Clear();
            if (_sources && window is not null && (RaylibMeshes.Uploads.count > meshesBefore.count || RaylibTextures.Uploads.count > texturesBefore.count))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  frame {frames.Count} ({scene}): {RaylibMeshes.Uploads.count - meshesBefore.count} meshes uploaded in {(RaylibMeshes.Uploads.ticks - meshesBefore.ticks) * 1000.0 / Stopwatch.Frequency:0.0} ms, {RaylibTextures.Uploads.count - texturesBefore.count} textures in {(RaylibTextures.Uploads.ticks - texturesBefore.ticks) * 1000.0 / Stopwatch.Frequency:0.0} ms, {frames[^1].ms:0.0} ms in all"));
            if (scene != LoadingScene.Name && SceneManager.GetActiveScene().name == LoadingScene.Name) versus = clock.Elapsed.TotalMilliseconds;
        }
        double goToStart = clock.Elapsed.TotalMilliseconds;
        host.Context.AllocationProbe = null;
        if (probe is not null)
        {
            Console.WriteLine("  where Go to the start spends its time (ms in all):");
            foreach (var (source, ms) in probe.Times.Take(12))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {ms,8:0.0}  {source}"));
        }
        if (SceneManager.GetActiveScene().name != RaceScene.Name || InGameController.instance is not { isStarting: true })
        {
            Console.Error.WriteLine("race load bench: the race never started");
            return null;
        }
        // The loading scene's frames; its last one ends with the swap to the race (the build).
        int first = frames.FindIndex(static f => f.scene == LoadingScene.Name);
        int last = frames.FindLastIndex(static f => f.scene == LoadingScene.Name);
        if (first < 0 || last < first + 1 || last + 1 >= frames.Count)
        {
            Console.Error.WriteLine("race load bench: the loading scene never showed");
            return null;
        }
        double longest = 0, total = 0;
        int at = 0;
        for (int i = first; i < last; i++)
        {
            total += frames[i].ms;
            if (frames[i].ms > longest) (longest, at) = (frames[i].ms, i - first + 1);
        }
        return new Result(goToStart, last - first, longest, at, total, frames[last].ms, frames[last + 1].ms, versus, ticks,
            frames[first + at - 1].drawMs, frames[last + 1].drawMs);
    }

    private static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
