using System.Diagnostics;
using LaneRush.Bench.Rendering;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using LaneRush.Game;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;

namespace LaneRush.Bench.Menus;

/// <summary>
/// The drawn frame of the home screen in a real window, beside the race scene's: the interface over
/// the road showcase (road, lamps, skyline, the bike resting beside the camera with its rider, the
/// billboard with a sample app), timed with no frame cap while the engine's frame pacer runs the
/// ticks real time asks for, after the bike has arrived. Prints the frame's time and the bytes a
/// frame's drawing and its ticks allocate (nothing, once the screen stands). Needs a display (Xvfb
/// works): run with --home-bench [--width 1280 --height 720] [--rounds 6 --frames 180] [--no-msaa | --msaa].
/// </summary>
public static class HomeFrameBench
{
    public static int Run(string[] args)
    {
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine("home bench: no display (set DISPLAY, e.g. an Xvfb server)");
            return 2;
        }
        int rounds = BenchArgs.Int(args, "--rounds", 6), frames = BenchArgs.Int(args, "--frames", 180);
        int width = BenchArgs.Int(args, "--width", 1280), height = BenchArgs.Int(args, "--height", 720);
        var device = RaylibGraphics.Probe();
        bool msaa = args.Contains("--msaa") || (!args.Contains("--no-msaa") && device.DefaultAntiAliasing > 0);

        string data = Path.Combine(Path.GetTempPath(), "lanerush-home-bench-" + Guid.NewGuid().ToString("N"));
        var ctx = new EngineContext(new EngineOptions { DataDir = data, EchoLogToConsole = false, Seed = 1 });
        ctx.MakeCurrent();
        ctx.Graphics = device;
        try
        {
            GameSetup.Register();
            QualitySettings.antiAliasing = msaa ? 4 : 0;
            using var window = new RaylibBackend(width, height, "LaneRush home bench");
            window.SetTargetFps(0);
            window.DrawScene = RaylibRenderer.DrawFrame;
            var counted = new CountedWindow(window);
            var loop = new EngineLoop(ctx, counted);
            ctx.LoadSceneNow(MenuShowcaseScene.SceneName);
            // Until the bike rests beside the camera and the logo has slid in: the screen then stands.
            var road = RoadCameraController.instance;
            for (int i = 0; i < 60 * 6 || (road?.coming ?? false); i++)
            {
                loop.Tick(draw: i % 4 == 0);
                if (i > 60 * 30) break;
            }
            string bike = road?.currentModel ?? "no bike";
            string board = BillboardController.instance?.billboard is { activeSelf: true } ? BillboardController.instance.textMesh?.text ?? "" : "hidden";

            var times = new List<double>();
            long allocated = 0;
            var sw = new Stopwatch();
            var pacer = new FramePacer(window.Now);
            for (int i = 0; i < 30; i++) pacer.Run(loop, pacer.NextFrame(window.Now));
            counted.drawAllocated = 0;
            for (int r = 0; r < rounds; r++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                sw.Restart();
                for (int i = 0; i < frames; i++) pacer.Run(loop, pacer.NextFrame(window.Now));
                times.Add(sw.Elapsed.TotalMilliseconds / frames);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            sw.Restart();
            for (int i = 0; i < frames; i++) loop.Tick(draw: false);
            double tickOnly = sw.Elapsed.TotalMilliseconds / frames;
            loop.Shutdown();
            RaylibRenderer.Shutdown(); // while the window still has its GL context
            double median = BenchArgs.Median(times);
            Console.WriteLine(FormattableString.Invariant(
                $"home screen with the road showcase ({bike}) and the billboard ({board}), {width}x{height}{(msaa ? " with 4x multisampling" : " without multisampling")}, {rounds} rounds of {frames} frames"));
            Console.WriteLine(FormattableString.Invariant($"  renderer            : {device}"));
            Console.WriteLine(FormattableString.Invariant($"  frame (tick + draw) : {median:F2} ms median, {times.Min():F2} best, {times.Max():F2} worst"));
            Console.WriteLine(FormattableString.Invariant($"  ticks per frame     : {pacer.TicksPerFrame:F2} (real time's ticks, at most {FramePacer.MaxTicksPerFrame})"));
            Console.WriteLine(FormattableString.Invariant($"  one tick, undrawn   : {tickOnly:F2} ms (the rest is drawing and presenting)"));
            Console.WriteLine(FormattableString.Invariant($"  frames per second   : {1000.0 / median:F1} (target 60)"));
            Console.WriteLine(FormattableString.Invariant($"  allocations         : {counted.drawAllocated / (double)(rounds * frames):F1} bytes a frame's drawing, {(allocated - counted.drawAllocated) / (double)(rounds * frames):F1} its ticks"));
            return 0;
        }
        finally
        {
            ctx.Dispose();
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }
}
