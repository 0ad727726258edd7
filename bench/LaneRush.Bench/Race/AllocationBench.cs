using System.Globalization;
using LaneRush.Bench.Rendering;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Bench.Race;

/// <summary>
/// What a race allocates once it runs steadily: a police run ridden by the scripted lane-gap rider
/// at full gas, with its traffic, HUD, sound (mixed every tick) and effects, measured after a given
/// stretch of game time (three minutes by default), per tick and, in a window, per drawn frame.
/// Prints the bytes a tick and a drawn frame, and with --sources the sources that allocated (by
/// behaviour, coroutine, delayed call and engine system). The goal is 0 B for both.
/// --duel rides the online duel instead (the village's first shipped rival replayed, the player's
/// run recorded, the duel traffic and HUD), measured after --seconds (60 by default).
/// Run with --alloc-bench [--window] [--duel] [--map City] [--weather Night] [--seconds 180] [--ticks 1200]
/// [--width 1280 --height 720] [--sources]. Exits 1 when the run ended before it was measured, 2 on
/// an unknown option.
/// </summary>
public static class AllocationBench
{
    /// <summary>A sink that takes the mixed sound and drops it, so the mixer runs as with a device.</summary>
    private sealed class DroppedSound : IAudioSink
    {
        public void Write(ReadOnlySpan<short> samples) { }
    }

    /// <summary>Forwards to the window and counts the bytes its drawing allocates.</summary>
    private sealed class CountedDrawing(RaylibBackend window) : IBackend, IDisposable
    {
        public long drawAllocated;
        public readonly RaylibBackend window = window;

        public void PollInput(RawInput input) => window.PollInput(input);

        public long allocatingFrames, mostInAFrame;

        public void Render(EngineContext context)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window.Render(context);
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            drawAllocated += spent;
            if (spent > 0) allocatingFrames++;
            mostInAFrame = Math.Max(mostInAFrame, spent);
        }

        public bool CloseRequested => window.CloseRequested;
        public int Width => window.Width;
        public int Height => window.Height;
        public void Dispose() => window.Dispose();
    }

    private static readonly string[] Options = ["--alloc-bench", "--window", "--sources", "--duel", "--map", "--weather", "--seconds", "--ticks", "--width", "--height"];

    public static int Run(string[] args)
    {
        // A mistyped option must not look like a measured run.
        for (int i = 0; i < args.Length; i++)
        {
            if (Array.IndexOf(Options, args[i]) < 0)
            {
                Console.Error.WriteLine($"allocation bench: unknown option '{args[i]}' (known: {string.Join(" ", Options)})");
                return 2;
            }
            if (args[i] is "--map" or "--weather" or "--seconds" or "--ticks" or "--width" or "--height") i++;
        }
        bool inWindow = args.Contains("--window"), sources = args.Contains("--sources"), duel = args.Contains("--duel");
        if (inWindow && !RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine("allocation bench: no display (set DISPLAY, e.g. an Xvfb server)");
            return 2;
        }
        int seconds = BenchArgs.Int(args, "--seconds", duel ? 60 : 180), ticks = BenchArgs.Int(args, "--ticks", 1200);
        int width = BenchArgs.Int(args, "--width", 1280), height = BenchArgs.Int(args, "--height", 720);
        var map = Enum.TryParse<LevelType>(Text(args, "--map"), true, out var m) ? m : LevelType.City;
        var weather = Enum.TryParse<WeatherType>(Text(args, "--weather"), true, out var w) ? w : WeatherType.Night;

        GameSetup.InstallTestHooks();
        CountedDrawing? drawing = null;
        using var host = inWindow
            ? GameHost.InWindow(() =>
            {
                ProbeRenderer();
                var window = new RaylibBackend(width, height, "LaneRush allocation bench");
                window.SetTargetFps(0);
                window.DrawScene = RaylibRenderer.DrawFrame;
                return drawing = new CountedDrawing(window);
            })
            : new GameHost();
        try
        {
            var store = DataController.Create();
            store.selectedGameType = GameType.Police;
            store.selectedLevel = map;
            store.setSelectedWeatherForLevel(map, weather);
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            if (duel) map = VillageDuel.SetUp(store);
            store.shouldDisplayTutorialForControls = false;
            store.shouldDisplayTutorialForHighSpeed = false;
            store.shouldDisplayTutorialForFrontLift = false;
            store.shouldDisplayTutorialForNitro = false;
            AudioSystem.Current.mixer.AddSink(new DroppedSound());
            host.LoadScene(RaceScene.Name);
            string run = duel ? "duel" : "police run";
            if (!host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME && GameController.carController is not null && TrafficController.instance is not null, 60 * 30))
            {
                Console.Error.WriteLine($"allocation bench: the {run} never started");
                return 1;
            }
            var traffic = TrafficController.instance!;
            host.PressKey(KeyCode.UpArrow);
            // Game time up to the measured stretch; a window draws every eighth tick so its caches warm up.
            for (int i = 0; i < seconds * 60 && Riding(); i++)
            {
                Steer(host, traffic, steer: !duel);
                if (inWindow && i % 8 == 0) host.DrawFrames();
                else host.Step();
            }
            if (!Riding())
            {
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocation bench: the run ended after {GameController.gameTime:0} s, before it was measured"));
                return 1;
            }

            var probe = new AllocationProbe();
            host.Context.AllocationProbe = probe;
            long ran = 0, frames = 0, allocating = 0;
            int crashesBefore = crashes;
            // One pass to let every source be seen once, then the measured pass.
            for (int pass = 0; pass < 2; pass++)
            {
                probe.Clear();
                if (drawing is not null) drawing.drawAllocated = drawing.allocatingFrames = drawing.mostInAFrame = 0;
                ran = 0;
                frames = 0;
                allocating = 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                if (drawing is not null)
                {
                    var pacer = new FramePacer(drawing.window.Now);
                    while (ran < ticks && Riding())
                    {
                        Steer(host, traffic, steer: !duel);
                        ran += pacer.Run(host.Loop, pacer.NextFrame(drawing.window.Now));
                        frames++;
                    }
                }
                else
                {
                    for (; ran < ticks && Riding(); ran++)
                    {
                        Steer(host, traffic, steer: !duel);
                        long at = GC.GetAllocatedBytesForCurrentThread();
                        host.Step();
                        if (GC.GetAllocatedBytesForCurrentThread() > at) allocating++;
                    }
                }
                long total = GC.GetAllocatedBytesForCurrentThread() - before;
                if (pass == 0)
                {
                    crashesBefore = crashes;
                    continue;
                }
                long drawn = drawing?.drawAllocated ?? 0;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{run}, {map}{(duel ? "" : $" at {weather}")}, {(inWindow ? $"{width}x{height} window" : "headless")}, {traffic.activeAI.Count} vehicles, measured {ran} ticks{(inWindow ? $" in {frames} drawn frames" : "")} after {seconds} s{(Riding() ? "" : " (the run ended while measured)")}, {crashes - crashesBefore} crashes while measured"));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  a tick       : {(total - drawn) / (double)Math.Max(1, ran):0.0} B{(inWindow ? "" : $", {allocating} of the {ran} ticks allocated anything")}"));
                if (inWindow) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  a drawn frame: {drawn / (double)Math.Max(1, frames):0.0} B (its drawing), {drawing!.allocatingFrames} of the {frames} frames allocated anything, at most {drawing.mostInAFrame} B"));
                if (sources)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  sources (B a tick), {probe.Total / (double)Math.Max(1, ran):0.0} of the tick's {(total - drawn) / (double)Math.Max(1, ran):0.0} B:"));
                    foreach (var (source, bytes) in probe.Sources)
                        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {bytes / (double)Math.Max(1, ran),9:0.0}  {source}"));
                }
            }
            host.Context.AllocationProbe = null;
            return 0;
        }
        finally
        {
            if (inWindow)
            {
                host.Context.MakeCurrent();
                RaylibRenderer.Shutdown(); // while the window still has its GL context
            }
        }
    }

    /// <summary>The renderer decides the multisampling, as in the game.</summary>
    private static void ProbeRenderer()
    {
        var device = RaylibGraphics.Probe();
        EngineContext.Current.Graphics = device;
        QualitySettings.antiAliasing = device.DefaultAntiAliasing > 0 ? 4 : 0;
    }

    private static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>The scripted rider's lane choice; a crash puts the bike back on the road (as an extra
    /// life does) so the run lasts the minutes it is measured after. Crashes are counted.</summary>
    private static void Steer(GameHost host, TrafficController traffic, bool steer)
    {
        // The duel rides straight at full gas, as its tick benchmark does.
        if (steer) LaneGapRider.Steer(host, traffic);
        if (GameController.carController is { } bike)
        {
            if (bike.carStatus == CarState.CRASHED && !_wasCrashed) crashes++;
            _wasCrashed = bike.carStatus == CarState.CRASHED;
            bike.hasExtraLife = true;
        }
    }

    private static int crashes;
    private static bool _wasCrashed;

    private static bool Riding() => GameController.gameStatus == GameStatus.INGAME && !GameOverController.isOpen;
}
