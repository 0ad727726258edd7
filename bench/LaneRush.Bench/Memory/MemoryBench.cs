using System.Diagnostics;
using System.Globalization;
using LaneRush.Bench.Rendering;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Bench.Memory;

/// <summary>
/// What the game holds in memory and how soon it shows itself. Each figure comes from a fresh process,
/// as a player's start would: a window race (bike at full gas) and the home screen,
/// each read after 15 s from the process's own resident memory (VmRSS in /proc) with the managed heap
/// and the renderer's uploaded copies beside it; then the game executable started twice in a fresh data
/// folder with one drawn frame, where the second start (the renderer already known) is the one that counts.
/// The race is the one a new player's store starts with <c>--scene game</c>: the first career race, with its
/// rivals, traffic and HUD; the home screen is reached through the boot screen, as a player reaches it.
/// Both run under the game executable's runtime settings (its runtimeconfig), not the bench's. Needs a display (Xvfb works): run with --memory-bench [--seconds 15]
/// [--starts 5] (second starts timed); --part race|home|start measures one of them alone.
/// </summary>
// LATER(memory): the home screen holds about 192 MB against 170 MB (200-202 MB before, in the same
// minutes: glyph atlases above 22 px now hold only the characters drawn, 6.4 MB of atlases down to 1.5).
// The store's digests and cipher load the platform's cryptography library, about 6 MB with its managed
// assembly; a managed copy of those algorithms would spare it, but the save's cipher stays with the
// platform's vetted code rather than one of our own. About 101 MB of it are mapped files (the software renderer's LLVM alone
// some 55 MB resident, 47 MB of it code shared with other processes; Mesa, the runtime, the game's
// precompiled code) and 17 MB shared (the JIT's double-mapped code, the window's image; W^X off only
// moves it into anonymous memory); of the 68 MB anonymous, the C library's heap holds about 38 MB in use
// (the renderer's context about 6 MB, the shader programs' compiled forms about 10 MB for the home's four
// lit programs, the runtime and its JIT about 9 MB) and the managed heap 20 MB (15 MB live: the menu
// music's 2.5 MB of samples, the scene, the data). Left: tiered PGO off saves about 3 MB but made the race
// tick about a quarter slower (60-70 against 77-85 us fastest, alternated, load 35), so it stays on; the
// data reader's enum names load the expression engine (0.8 MB) and its defaults the URI and pipe
// assemblies (0.6 MB); the GC's gen0 budget, region size and ConserveMemory changed nothing measurable.
// The window race holds about 252 MB (283 before: its atlases 30.7 MB down to 6.3).
// The second start reaches its first frame in about 0.37 s on a quiet machine (0.57 s before the
// game's code was compiled ahead of time in Release and the boot's popup built after its first frame);
// what is left of it is mostly the window's opening (about 250 ms). With the changes above it is
// unchanged (0.42-0.55 s, alternated with the build before at load 24: 0.45-0.57 s).
public static class MemoryBench
{
    private static readonly string[] Options = ["--memory-bench", "--seconds", "--starts", "--part"];
    private static readonly string[] Valued = ["--seconds", "--starts", "--part"];

    public static int Run(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (Array.IndexOf(Options, args[i]) < 0)
            {
                Console.Error.WriteLine($"memory bench: unknown option '{args[i]}' (it takes {string.Join(", ", Options.Skip(1))})");
                return 2;
            }
            if (Array.IndexOf(Valued, args[i]) >= 0) i++;
        }
        string? part = Text(args, "--part");
        if (part is not (null or "race" or "home" or "start"))
        {
            Console.Error.WriteLine($"memory bench: --part is race, home or start, not '{part}'");
            return 2;
        }
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine("memory bench: no display (set DISPLAY, e.g. an Xvfb server)");
            return 2;
        }
        int seconds = BenchArgs.Int(args, "--seconds", 15);
        if (part is "race" or "home" && !LaneRush.Bench.Core.BenchProcess.HasGameRuntime)
        {
            // The game's memory as the game's process holds it: under its runtime settings, not the bench's.
            var (c, output) = LaneRush.Bench.Core.BenchProcess.RunWithGameRuntime(args);
            Console.Write(output);
            return c;
        }
        switch (part)
        {
            case "race": return Scene(args, seconds, race: true);
            case "home": return Scene(args, seconds, race: false);
            case "start": return Starts(BenchArgs.Int(args, "--starts", 5));
        }

        Console.WriteLine(FormattableString.Invariant($"memory, 1280x720, {seconds} s of each scene in its own process"));
        int code = 0;
        foreach (string p in new[] { "race", "home", "start" })
        {
            string[] partArgs = [.. args, "--part", p];
            var (c, output) = p == "start" ? LaneRush.Bench.Core.BenchProcess.Run(partArgs) : LaneRush.Bench.Core.BenchProcess.RunWithGameRuntime(partArgs);
            Console.Write(output);
            if (c != 0) code = c;
        }
        return code;
    }

    /// <summary>One scene drawn in a window for the given seconds, as the executable runs it, then its figures.</summary>
    private static int Scene(string[] args, int seconds, bool race)
    {
        string data = Path.Combine(Path.GetTempPath(), "lanerush-memory-bench-" + Guid.NewGuid().ToString("N"));
        var ctx = new EngineContext(Product.Options(data) with { EchoLogToConsole = false, Seed = 1 });
        ctx.MakeCurrent();
        string what = "home screen";
        try
        {
            GameSetup.Register();
            LaneRush.Game.Data.GameCatalogue.Load().Keep();
            QualitySettings.antiAliasing = (GraphicsDevice.Remembered() ?? RaylibGraphics.Probe()).DefaultAntiAliasing;
            using var window = new RaylibBackend(1280, 720, "LaneRush memory bench");
            ctx.Graphics = RaylibGraphics.Describe();
            window.DrawScene = RaylibRenderer.DrawFrame;
            var loop = new EngineLoop(ctx, race ? new GasHeld(window) : window);
            // The home screen as a player reaches it: the boot screen first, then the menus it loads.
            ctx.LoadSceneNow(race ? RaceScene.Name : GameSetup.BootScene);
            var pacer = new FramePacer(window.Now);
            var clock = Stopwatch.StartNew();
            long frames = 0;
            while (clock.Elapsed.TotalSeconds < seconds && !window.CloseRequested)
            {
                window.SetTargetFps(Application.targetFrameRate > 0 ? Application.targetFrameRate : 60);
                pacer.Run(loop, pacer.NextFrame(window.Now));
                frames++;
            }
            if (race)
                what = $"{ApplicationController.currentGameType} race, {ApplicationController.currentLevelType} at {ApplicationController.currentWeatherType}, {LaneRush.Game.Ride.TrafficController.instance?.activeAI.Count ?? 0} vehicles";
            what += $", quality level {QualitySettings.GetQualityLevel()}";
            var gpu = RaylibGpuMemory.Now();
            var gc = GC.GetGCMemoryInfo();
            long managed = GC.GetTotalMemory(false);
            Console.WriteLine(FormattableString.Invariant(
                $"  {what} after {seconds} s ({frames} frames): {Status("VmRSS") / 1024.0:F0} MB resident (peak {Status("VmHWM") / 1024.0:F0} MB; {Status("RssAnon") / 1024.0:F0} MB anonymous, {Status("RssFile") / 1024.0:F0} MB mapped files, {Status("RssShmem") / 1024.0:F0} MB shared), managed heap {managed / 1048576.0:F0} MB ({gc.HeapSizeBytes / 1048576.0:F0} MB with free space), load average {LoadAverage()}"));
            Console.WriteLine($"    drawing side: {gpu}");
            Console.WriteLine($"    {NativeHeap.Describe()}");
            loop.Shutdown();
            RaylibRenderer.Shutdown(); // while the window still has its GL context
            return 0;
        }
        finally
        {
            ctx.Dispose();
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }

    /// <summary>The game started in a fresh data folder once (the renderer is asked then), then timed again
    /// from the process's start to its exit after one drawn frame.</summary>
    private static int Starts(int starts)
    {
        string data = Path.Combine(Path.GetTempPath(), "lanerush-start-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Start(data);
            if (first.code != 0)
            {
                Console.Error.WriteLine("memory bench: the game did not start: " + first.output);
                return 2;
            }
            var times = new List<double>();
            for (int i = 0; i < starts; i++)
            {
                var s = Start(data);
                if (s.code != 0)
                {
                    Console.Error.WriteLine("memory bench: the game did not start again: " + s.output);
                    return 2;
                }
                times.Add(s.seconds);
            }
            Console.WriteLine(FormattableString.Invariant(
                $"  second start to the first drawn frame and exit: {BenchArgs.Median(times):F2} s median of {starts} ({times.Min():F2} best, {times.Max():F2} worst); first start {first.seconds:F2} s; load average {LoadAverage()}"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }

    private static (int code, double seconds, string output) Start(string data)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LaneRush.dll"));
        foreach (string a in new[] { "--frames", "1", "--data-dir", data }) psi.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        double seconds = clock.Elapsed.TotalSeconds;
        return (p.ExitCode, seconds, stdout.Result + stderr.Result);
    }

    /// <summary>A figure in kB from this process's /proc status.</summary>
    private static long Status(string key)
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith(key + ":", StringComparison.Ordinal))
                return long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        return 0;
    }

    private static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }

    private static string? Text(string[] args, string name)
    {
        int i = Array.LastIndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>Forwards to the window and holds the gas key down, as a rider would.</summary>
    private sealed class GasHeld(RaylibBackend window) : IBackend
    {
        public void PollInput(RawInput input)
        {
            window.PollInput(input);
            input.keys[(int)KeyCode.UpArrow] = true;
        }

        public void Render(EngineContext context) => window.Render(context);
        public bool CloseRequested => window.CloseRequested;
        public int Width => window.Width;
        public int Height => window.Height;
    }
}
