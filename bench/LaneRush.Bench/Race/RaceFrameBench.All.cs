using System.Diagnostics;
using System.Globalization;
using LaneRush.Bench.Rendering;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Bench.Race;

public static partial class RaceFrameBench
{
    /// <summary>One row of the whole-game ride: a map, a time of day, and rain or snow chosen in a
    /// composed ride (null: the weather the map itself brings at that time).</summary>
    private readonly record struct Row(LevelType Map, WeatherType Weather, string? Precipitation);

    /// <summary>
    /// Every map by day, evening and night at the store's defaults (quality, camera, mirrors, the
    /// renderer's multisampling), then the rain and snow a composed ride offers on the maps that have
    /// them, at night. Each row loads its race in the one window, rides up to speed, and times
    /// <c>--runs</c> runs (3) of <c>--frames</c> frames (180) with the frame pacer, as the game does;
    /// the line gives the median run's frame, its frame rate, the draw calls and triangles a frame
    /// submitted, the bytes a frame allocated (ticks and drawing), and the load average then.
    /// <c>--maps City,Winter</c> keeps some maps, <c>--weathers Night</c> some times of day, and
    /// <c>--long-way</c> draws without the renderer's shortcuts.
    /// </summary>
    private static int RunAll(string[] args)
    {
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine("race bench: no display (set DISPLAY, e.g. an Xvfb server)");
            return 2;
        }
        int runs = BenchArgs.Int(args, "--runs", 3), frames = BenchArgs.Int(args, "--frames", 180);
        int width = BenchArgs.Int(args, "--width", 1280), height = BenchArgs.Int(args, "--height", 720);
        var rows = Rows(Text(args, "--maps"), Text(args, "--weathers"));
        if (rows is null) return 2;

        // Drawn the long way, for a figure to set beside the shortcuts' own.
        if (args.Contains("--long-way")) RaylibRenderer.Shortcuts = false;
        var device = RaylibGraphics.Probe();
        bool msaa = args.Contains("--msaa") || (!args.Contains("--no-msaa") && device.DefaultAntiAliasing > 0);
        string data = Path.Combine(Path.GetTempPath(), "lanerush-race-bench-" + Guid.NewGuid().ToString("N"));
        var ctx = new EngineContext(new EngineOptions { DataDir = data, EchoLogToConsole = false, Seed = 1 });
        ctx.MakeCurrent();
        ctx.Graphics = device;
        int slow = 0;
        double worst = 0;
        string worstRow = "";
        try
        {
            GameSetup.Register();
            var store = DataController.Create();
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            QualitySettings.antiAliasing = msaa ? 4 : 0;
            using var window = new RaylibBackend(width, height, "LaneRush race bench");
            window.SetTargetFps(0);
            window.DrawScene = RaylibRenderer.DrawFrame;
            var rider = new GasHeld(window);
            var loop = new EngineLoop(ctx, rider);
            Console.WriteLine(FormattableString.Invariant(
                $"race frames, every map and weather: {width}x{height}{(msaa ? " with 4x multisampling" : " without multisampling")}, quality level {store.qualityLevel}, camera {store.cameraMode}, {runs} runs of {frames} frames a row, median run; load average {LoadAverage()} at the start"));
            Console.WriteLine($"  renderer: {device}");
            foreach (var row in rows)
            {
                store.selectedGameType = row.Precipitation is null ? GameType.FreeRide : GameType.Customizable;
                store.customizableModeWeatherMode = row.Precipitation ?? "open";
                store.selectedLevel = row.Map;
                store.setSelectedWeatherForLevel(row.Map, row.Weather);
                ctx.LoadSceneNow(RaceScene.Name);
                for (int i = 0; i < 60 * 8; i++) loop.Tick(draw: i % 4 == 0);

                var times = new List<double>(runs);
                long draws = 0, tris = 0, bytes = 0;
                int offRide = 0;
                var pacer = new FramePacer(window.Now);
                var sw = new Stopwatch();
                for (int r = 0; r < runs; r++)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    sw.Restart();
                    for (int i = 0; i < frames; i++)
                    {
                        pacer.Run(loop, pacer.NextFrame(window.Now));
                        var st = RaylibRenderer.LastFrame;
                        draws += st.Draws;
                        tris += st.Triangles;
                        if (GameController.gameStatus != GameStatus.INGAME) offRide++;
                    }
                    times.Add(sw.Elapsed.TotalMilliseconds / frames);
                    // LATER(perf): the rows' last bytes are first uses inside a race: a glyph atlas
                    // rasterised for a text size or character not drawn before (a tip after a bump),
                    // a label's first SetChars buffer, a sound source's first one-shot, a method
                    // called by name for the first time (and, in this process only, the reflection
                    // invoker it emits on its second call; the game's runtime settings turn that off).
                    bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                }
                double ms = BenchArgs.Median(times), n = runs * (double)frames;
                string weather = row.Weather + (WeatherShown() is { } shown ? " " + shown : "");
                string line = FormattableString.Invariant(
                    $"{row.Map} {weather} {ms:F2} ms {1000.0 / ms:F1} FPS {draws / n:F0} draws {tris / n:F0} tris {bytes / n:F0} B");
                // A crash puts the continue screen up: those frames time something else than the ride.
                Console.WriteLine(line + "   (load " + LoadAverage() + (offRide > 0 ? $"; {offRide} frames off the ride" : "") + ")");
                if (1000.0 / ms < 60.0) slow++;
                if (ms > worst) { worst = ms; worstRow = row.Map + " " + weather; }
            }
            loop.Shutdown();
            RaylibRenderer.Shutdown();
            Console.WriteLine(FormattableString.Invariant(
                $"rows under 60 FPS: {slow} of {rows.Count}; slowest {worstRow} at {worst:F2} ms; load average {LoadAverage()} at the end"));
            return 0;
        }
        finally
        {
            ctx.Dispose();
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }

    /// <summary>The rows asked for, in map order; null (with a line) when a name is not a map or a time of day.</summary>
    private static List<Row>? Rows(string? maps, string? weathers)
    {
        var mapList = new List<LevelType>();
        foreach (string name in (maps ?? string.Join(',', Enum.GetNames<LevelType>())).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Enum.TryParse<LevelType>(name, true, out var m) || !Enum.IsDefined(m)) { Console.Error.WriteLine($"race bench: '{name}' is not a map"); return null; }
            mapList.Add(m);
        }
        var weatherList = new List<WeatherType>();
        foreach (string name in (weathers ?? "Day,Evening,Night").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Enum.TryParse<WeatherType>(name, true, out var w) || !Enum.IsDefined(w)) { Console.Error.WriteLine($"race bench: '{name}' is not a time of day"); return null; }
            weatherList.Add(w);
        }
        var rows = new List<Row>();
        foreach (var m in mapList)
        {
            foreach (var w in weatherList) rows.Add(new Row(m, w, null));
            // The rain and snow of a composed ride, on the maps whose setup offers them, unless the
            // map brings that weather itself at that time (winter's rain at night).
            var time = weatherList.Contains(WeatherType.Night) ? WeatherType.Night : weatherList[0];
            foreach (string p in ComposedPrecipitation(m))
                if (MapsOwn(m, time) != p) rows.Add(new Row(m, time, p));
        }
        return rows;
    }

    /// <summary>The rain and snow a composed ride lets the player choose on a map (the setup's toggles):
    /// the village and the city rain, the desert neither, winter both; the other maps are not composed.</summary>
    private static string[] ComposedPrecipitation(LevelType map) => map switch
    {
        LevelType.Village or LevelType.City => ["rain"],
        LevelType.Winter => ["rain", "snow"],
        _ => [],
    };

    /// <summary>The weather a map brings by itself at a time of day: winter snows by day and rains at night.</summary>
    private static string? MapsOwn(LevelType map, WeatherType time)
        => map != LevelType.Winter ? null : time switch { WeatherType.Day => "snow", WeatherType.Night => "rain", _ => null };

    /// <summary>The rain or snow falling in the loaded race, or null.</summary>
    private static string? WeatherShown()
    {
        if (LaneRush.Engine.Object.FindObjectOfType<RainController>() is not null) return "rain";
        if (LaneRush.Engine.Object.FindObjectOfType<SnowController>() is not null) return "snow";
        return null;
    }

    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "?"; }
        catch (UnauthorizedAccessException) { return "?"; }
    }

    /// <summary>What each camera drew in the last frame, grouped by object name (the screen's camera last).</summary>
    private static void PrintDrawList()
    {
        foreach (var cam in LaneRush.Engine.Object.FindObjectsOfType<Camera>(includeInactive: true))
        {
            if (!cam.isActiveAndEnabled && cam.targetTexture is null) continue;
            var list = cam.GetDrawList();
            var groups = new Dictionary<string, (int draws, long tris)>(StringComparer.Ordinal);
            foreach (var item in list)
            {
                string name = item.source.gameObject.name;
                groups.TryGetValue(name, out var g);
                long t = item.mesh is { } mesh ? mesh.GetTriangles(item.submesh).Length / 3 : 0;
                groups[name] = (g.draws + 1, g.tris + t);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  camera {cam.gameObject.name}{(cam.targetTexture is null ? "" : " (texture)")}: {list.Count} items"));
            foreach (var kv in groups.OrderByDescending(static kv => kv.Value.draws).Take(40))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {kv.Value.draws,4} x {kv.Key} ({kv.Value.tris} tris)"));
        }
    }
}
