using System.Diagnostics;
using LaneRush.Bench.Rendering;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Bench.Race;

/// <summary>
/// The drawn frame of the race scene in a real window: the full scene of a map (road, scenery,
/// lamps, weather effects, bike, rider, camera, HUD) with the bike at full gas, drawn with no frame
/// cap while the engine's frame pacer runs the ticks real time asks for, timed over rounds. Needs a display (Xvfb works):
/// run with --race-bench [--map City2] [--weather Night] [--precipitation rain] [--width 1280 --height 720]
/// [--no-msaa | --msaa] (the window without or with 4x multisampling; by default the renderer decides)
/// [--no-traffic] (the road without its vehicles, to weigh what the traffic costs)
/// [--camera HOOD] (the race camera's position: TOP, BACK, FRONT or HOOD; the store's without it)
/// [--quality 2] (the quality level 0–3; the store's without it) [--no-mirrors] (the bike's live mirrors
/// hidden). When the bike shows its mirrors, the same rounds are timed again with them hidden, so
/// the frame is printed with and without mirrors. [--draw-list] prints what each camera drew in the
/// last frame, grouped by object. [--all] rides every map and weather in one window, one line a row
/// (see RaceFrameBench.All.cs). [--weigh] times what each part of the picture costs, hiding one at a
/// time (see RaceFrameBench.Weigh.cs).
/// </summary>
public static partial class RaceFrameBench
{
    /// <summary>Forwards to the window and holds the gas key down, as a rider would, steering round the
    /// traffic by the gaps ahead; a bump the steering did not avoid is forgiven as a spent mistake
    /// (a crash would time the continue screen, not the ride). Counts the bytes drawing allocates.</summary>
    private sealed class GasHeld(RaylibBackend window) : CountedWindow(window)
    {
        public override void PollInput(RawInput input)
        {
            base.PollInput(input);
            input.keys[(int)KeyCode.UpArrow] = true;
            LaneRush.Game.Ride.CarController.mistakeNum = 1000;
            if (LaneRush.Game.Ride.TrafficController.instance is { } traffic && LaneRush.Game.Ride.LaneGapRider.Toward(traffic) is { } toward)
            {
                input.keys[(int)KeyCode.LeftArrow] = toward < -0.3f;
                input.keys[(int)KeyCode.RightArrow] = toward > 0.3f;
            }
        }
    }

    public static int Run(string[] args)
    {
        if (args.Contains("--all")) return RunAll(args);
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine("race bench: no display (set DISPLAY, e.g. an Xvfb server)");
            return 2;
        }
        int rounds = BenchArgs.Int(args, "--rounds", 6), frames = BenchArgs.Int(args, "--frames", 180);
        int width = BenchArgs.Int(args, "--width", 1280), height = BenchArgs.Int(args, "--height", 720);
        var map = Enum.TryParse<LevelType>(Text(args, "--map"), true, out var m) ? m : LevelType.City;
        var weather = Enum.TryParse<WeatherType>(Text(args, "--weather"), true, out var w) ? w : WeatherType.Night;
        string precipitation = Text(args, "--precipitation") ?? "open";

        // The renderer decides the multisampling, as in the game, unless the command line does.
        var probeTime = Stopwatch.StartNew();
        var device = RaylibGraphics.Probe();
        double probeMs = probeTime.Elapsed.TotalMilliseconds;
        bool msaa = args.Contains("--msaa") || (!args.Contains("--no-msaa") && device.DefaultAntiAliasing > 0);
        string msaaWhy = args.Contains("--msaa") || args.Contains("--no-msaa") ? "as asked" : "chosen for the renderer";

        string data = Path.Combine(Path.GetTempPath(), "lanerush-race-bench-" + Guid.NewGuid().ToString("N"));
        var ctx = new EngineContext(new EngineOptions { DataDir = data, EchoLogToConsole = false, Seed = 1 });
        ctx.MakeCurrent();
        ctx.Graphics = device;
        try
        {
            GameSetup.Register();
            var store = DataController.Create();
            store.selectedGameType = precipitation is "rain" or "snow" ? GameType.Customizable : GameType.FreeRide;
            store.customizableModeWeatherMode = precipitation;
            store.selectedLevel = map;
            store.setSelectedWeatherForLevel(map, weather);
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            if (Enum.TryParse<CameraPos>(Text(args, "--camera"), true, out var camera)) store.cameraMode = camera;
            if (int.TryParse(Text(args, "--quality"), out int quality) && quality is >= 0 and <= 3) store.qualityLevel = quality;

            QualitySettings.antiAliasing = msaa ? 4 : 0;
            using var window = new RaylibBackend(width, height, "LaneRush race bench");
            window.SetTargetFps(0);
            window.DrawScene = RaylibRenderer.DrawFrame;
            var rider = new GasHeld(window);
            var loop = new EngineLoop(ctx, rider);
            ctx.LoadSceneNow(RaceScene.Name);
            // Past the countdown and up to speed, so the road streams by while we time.
            for (int i = 0; i < 60 * 8; i++) loop.Tick(draw: i % 4 == 0);
            bool traffic = !args.Contains("--no-traffic");
            if (!traffic) LaneRush.Game.Ride.TrafficController.hideTraffic();
            int vehicles = LaneRush.Game.Ride.TrafficController.instance?.activeAI.Count ?? 0;
            var bike = GameController.carController;
            if (args.Contains("--no-mirrors")) bike?.SetMirrors(false);
            int mirrors = bike?.mirrors is { } shown && shown.activeInHierarchy ? shown.GetComponentsInChildren<LaneRush.Game.Ride.MirrorView>().Length : 0;

            var times = new List<double>();
            long allocated = 0;
            long draws = 0, tris = 0, programs = 0, materials = 0, handed = 0, skipped = 0;
            var sw = new Stopwatch();
            rider.drawAllocated = 0;
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            double mainBefore = ThreadCpuMs();
            var pacer = new FramePacer(window.Now);
            if (args.Contains("--compare")) Compare(loop, pacer, window, rounds, frames);
            if (args.Contains("--weigh"))
            {
                Console.WriteLine(FormattableString.Invariant(
                    $"race scene, {map} at {weather}, {width}x{height}{(msaa ? " with 4x multisampling" : " without multisampling")}, {vehicles} vehicles, {rounds} rounds of {frames} frames a side; quality level {store.qualityLevel}, camera {store.cameraMode}"));
                Weigh(loop, pacer, window, rounds, frames, args);
                loop.Shutdown();
                RaylibRenderer.Shutdown();
                return 0;
            }
            for (int r = 0; r < rounds; r++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                for (int i = 0; i < frames; i++)
                {
                    pacer.Run(loop, pacer.NextFrame(window.Now));
                    var st = RaylibRenderer.LastFrame;
                    draws += st.Draws; tris += st.Triangles; programs += st.ProgramBinds; materials += st.MaterialSets;
                    handed += st.ValuesHanded; skipped += st.ValuesSkipped;
                }
                times.Add(sw.Elapsed.TotalMilliseconds / frames);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            if (args.Contains("--draw-list")) PrintDrawList();
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / (rounds * frames);
            double mainThread = (ThreadCpuMs() - mainBefore) / (rounds * frames);
            // The same rounds with the mirrors hidden: what is left over is what the mirrors cost.
            var withoutMirrors = new List<double>();
            if (mirrors > 0)
            {
                bike!.SetMirrors(false);
                for (int i = 0; i < 30; i++) pacer.Run(loop, pacer.NextFrame(window.Now));
                for (int r = 0; r < rounds; r++)
                {
                    sw.Restart();
                    for (int i = 0; i < frames; i++) pacer.Run(loop, pacer.NextFrame(window.Now));
                    withoutMirrors.Add(sw.Elapsed.TotalMilliseconds / frames);
                }
                bike.SetMirrors(true);
            }
            // The same ticks without drawing: what is left of the frame is the drawing's.
            sw.Restart();
            for (int i = 0; i < frames; i++) loop.Tick(draw: false);
            double tickOnly = sw.Elapsed.TotalMilliseconds / frames;
            float speed = GameController.carController?.currentSpeed ?? 0f;
            loop.Shutdown();
            RaylibRenderer.Shutdown(); // while the window still has its GL context
            double median = BenchArgs.Median(times);
            Console.WriteLine(FormattableString.Invariant(
                $"race scene, {map} at {weather}{(precipitation is "rain" or "snow" ? " with " + precipitation : "")}, {width}x{height}{(msaa ? " with 4x multisampling" : " without multisampling")}, {(traffic ? vehicles + " vehicles" : "no traffic")}, {rounds} rounds of {frames} frames (bike at {speed:F0})"));
            Console.WriteLine(FormattableString.Invariant($"  renderer            : {device}, asked in {probeMs:F0} ms"));
            Console.WriteLine(FormattableString.Invariant($"  multisampling       : {(msaa ? "4x" : "none")}, {msaaWhy}; quality level {store.qualityLevel}; camera {store.cameraMode}"));
            Console.WriteLine(FormattableString.Invariant($"  frame (tick + draw) : {median:F2} ms median, {times.Min():F2} best, {times.Max():F2} worst{(mirrors > 0 ? $", with {mirrors} mirrors" : args.Contains("--no-mirrors") ? ", mirrors hidden" : ", no mirrors shown")}"));
            if (withoutMirrors.Count > 0)
            {
                double bare = BenchArgs.Median(withoutMirrors);
                Console.WriteLine(FormattableString.Invariant($"  frame, no mirrors   : {bare:F2} ms median, {withoutMirrors.Min():F2} best, {withoutMirrors.Max():F2} worst (the mirrors add {median - bare:F2} ms)"));
            }
            double n = rounds * (double)frames;
            Console.WriteLine(FormattableString.Invariant($"  submitted           : {draws / n:F0} draws, {tris / n:F0} triangles, {programs / n:F0} program binds, {materials / n:F0} material sets a frame (every camera, mirrors included)"));
            Console.WriteLine(FormattableString.Invariant($"  program values      : {handed / n:F0} handed over, {skipped / n:F0} skipped as already held, a frame"));
            Console.WriteLine(FormattableString.Invariant($"  ticks per frame     : {pacer.TicksPerFrame:F2} (real time's ticks, at most {FramePacer.MaxTicksPerFrame})"));
            Console.WriteLine(FormattableString.Invariant($"  one tick, undrawn   : {tickOnly:F2} ms (the rest is drawing and presenting)"));
            Console.WriteLine(FormattableString.Invariant($"  processor time      : {cpu:F2} ms a frame over all threads (a software renderer draws on every core), {mainThread:F2} ms of it on the game's thread"));
            Console.WriteLine(FormattableString.Invariant($"  frames per second   : {1000.0 / median:F1} (target 60)"));
            Console.WriteLine(FormattableString.Invariant($"  allocations         : {rider.drawAllocated / (double)(rounds * frames):F1} bytes a frame's drawing, {(allocated - rider.drawAllocated) / (double)(rounds * frames):F1} its ticks"));
            return 0;
        }
        finally
        {
            ctx.Dispose();
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// The renderer's shortcuts weighed on a loaded machine: rounds drawn the long way and with the
    /// shortcuts alternate, so both see the same load, and each side prints its median frame and its
    /// processor time a frame over all threads (which the machine's load moves less).
    /// </summary>
    private static void Compare(EngineLoop loop, FramePacer pacer, RaylibBackend window, int rounds, int frames)
    {
        var times = new[] { new List<double>(), new List<double>() };
        var cpu = new[] { new List<double>(), new List<double>() };
        var sw = new Stopwatch();
        var self = Process.GetCurrentProcess();
        for (int r = 0; r < rounds * 2; r++)
        {
            int side = r % 2;
            RaylibRenderer.Shortcuts = side == 1;
            for (int i = 0; i < 10; i++) pacer.Run(loop, pacer.NextFrame(window.Now));
            self.Refresh();
            var before = self.TotalProcessorTime;
            sw.Restart();
            for (int i = 0; i < frames; i++) pacer.Run(loop, pacer.NextFrame(window.Now));
            times[side].Add(sw.Elapsed.TotalMilliseconds / frames);
            self.Refresh();
            cpu[side].Add((self.TotalProcessorTime - before).TotalMilliseconds / frames);
        }
        RaylibRenderer.Shortcuts = true;
        Console.WriteLine(FormattableString.Invariant(
            $"  the long way        : {BenchArgs.Median(times[0]):F2} ms median frame, {BenchArgs.Median(cpu[0]):F1} ms processor time a frame"));
        Console.WriteLine(FormattableString.Invariant(
            $"  with the shortcuts  : {BenchArgs.Median(times[1]):F2} ms median frame, {BenchArgs.Median(cpu[1]):F1} ms processor time a frame ({rounds} rounds each, alternated; load average {LoadAverage()})"));
    }

    private static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
