/*
 * Times two ways of drawing one scene in the same window and prints the median frame times, their
 * ratio and the engine's allocations per frame. Run opens the context and window, has BuildScene
 * fill the scene, lets BareScene take its snapshot, then alternates rounds of DrawOurs and
 * BareScene.Draw. That order matters, since BareScene reads the finished scene and uploads to an
 * open window. Exit code 2 means there is no display and 0 a finished run; missing a printed
 * target does not change the code.
 */
using System.Diagnostics;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using Raylib_cs;
using Camera = LaneRush.Engine.Camera;
using Material = LaneRush.Engine.Material;
using Rl = Raylib_cs.Raylib;

namespace LaneRush.Bench.Rendering;

/// <summary>
/// Frame time of 500 lit primitives drawn by the engine's renderer, side by side in the same window
/// and run with the same meshes drawn by bare Raylib calls (DrawMesh with the same shader), plus the
/// managed bytes the engine's frame allocates. Needs a display (Xvfb works): run with --render-bench.
/// </summary>
public static class RenderBench
{
    private const int Objects = 500;
    private static int Width = 1280, Height = 720;

    public static int Run(string[] args)
    {
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine("render bench: no display (set DISPLAY, e.g. an Xvfb server)");
            return 2;
        }
        // BenchArgs.Int falls back on missing, unreadable, zero or negative values, so both
        // numbers are at least 1 and the divisions and medians below have data.
        int rounds = BenchArgs.Int(args, "--rounds", 8), frames = BenchArgs.Int(args, "--frames", 120);
        // A small window makes the GPU's share small, so the comparison shows the CPU cost of each path.
        Width = BenchArgs.Int(args, "--width", 1280);
        Height = BenchArgs.Int(args, "--height", 720);
        var ctx = new EngineContext(new EngineOptions { EchoLogToConsole = false, Seed = 1, ScreenWidth = Width, ScreenHeight = Height });
        ctx.MakeCurrent();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads the flags when it creates the window, so this must come before InitWindow.
        Rl.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Rl.InitWindow(Width, Height, "LaneRush render bench");
        // Zero lifts the frame cap; with a cap EndDrawing would wait, and both paths would measure
        // the wait.
        Rl.SetTargetFPS(0);

        var cam = BuildScene();
        var bare = new BareScene(cam);
        // With --with-ui the 200 UI elements of the UI benchmark draw over both paths.
        bool withUi = args.Contains("--with-ui");
        Raylib_cs.Font uiFont = default;
        if (withUi)
        {
            var cards = UiBench.BuildCanvas();
            uiFont = UiBench.LoadFont();
            bare.Overlay = () => UiBench.DrawBareCards(cards, uiFont);
        }

        var ours = new List<double>();
        var raw = new List<double>();
        long allocated = 0;
        int ourFrames = 0;
        // Warm up both paths (uploads, shader compile, JIT).
        for (int i = 0; i < 30; i++) { DrawOurs(ctx); bare.Draw(); }
        bool trace = Environment.GetEnvironmentVariable("BENCH_TRACE") == "1";
        var sw = new Stopwatch();
        for (int r = 0; r < rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < frames; i++)
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                DrawOurs(ctx);
                long d = GC.GetAllocatedBytesForCurrentThread() - b0;
                // The message is written inside the timed and counted stretch, so a run with
                // BENCH_TRACE=1 reports more time and more bytes.
                if (d > 0 && trace) Console.WriteLine($"frame {r}/{i}: {d} bytes");
            }
            double ms = sw.Elapsed.TotalMilliseconds / frames;
            // Closed before ours.Add, so that growth of the result list is not charged to the
            // engine.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            ours.Add(ms);
            ourFrames += frames;

            // Each round times the bare path right after the engine's, so slow changes in machine
            // load fall on both sides.
            sw.Restart();
            for (int i = 0; i < frames; i++) bare.Draw();
            raw.Add(sw.Elapsed.TotalMilliseconds / frames);
        }
        // Meshes, shader, font and renderer are released first because freeing them needs the
        // graphics context that CloseWindow destroys.
        bare.Unload();
        if (withUi) Rl.UnloadFont(uiFont);
        RaylibRenderer.Shutdown();
        Rl.CloseWindow();
        ctx.Dispose();

        double o = BenchArgs.Median(ours), b = BenchArgs.Median(raw);
        Console.WriteLine(FormattableString.Invariant($"500 lit primitives{(withUi ? " plus 200 UI elements" : "")}, {Width}x{Height}, {rounds} rounds of {frames} frames each side"));
        Console.WriteLine(FormattableString.Invariant($"  engine renderer : {o:F3} ms/frame (median of rounds)"));
        Console.WriteLine(FormattableString.Invariant($"  bare Raylib     : {b:F3} ms/frame"));
        // Above 1 the engine is slower: 2.5 ms against 2.0 ms gives 1.25, just at the target.
        Console.WriteLine(FormattableString.Invariant($"  ratio           : {o / b:F3} (target within 1.25)"));
        Console.WriteLine(FormattableString.Invariant($"  allocations     : {allocated / (double)ourFrames:F1} bytes/frame (target 0 in steady state)"));
        return 0;
    }

    private static void DrawOurs(EngineContext ctx)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(18, 20, 28, 255));
        RaylibRenderer.DrawFrame(ctx);
        Rl.EndDrawing();
    }

    private static Camera BuildScene()
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = new LaneRush.Engine.Color(0.7f, 0.76f, 0.84f, 1f);
        RenderSettings.fogDensity = 0.012f;
        // BareScene takes its sun direction from this light and fails without one.
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(45f, -30f, 0f);
        var camGo = new GameObject("cam") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0f, 12f, -14f);
        camGo.transform.LookAt(new Vector3(0f, 0f, 22f));
        var cam = camGo.AddComponent<Camera>();
        cam.farClipPlane = 300f;
        // BareScene knows just these three kinds, so a new one has to be added there too.
        var kinds = new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder };
        var mats = new Material[8];
        // The steps keep the eight colours distinct and within 0 to 1: index 0 gives (0.3, 0.8,
        // 0.4) and index 7 gives (0.86, 0.31, 0.45).
        for (int i = 0; i < mats.Length; i++) mats[i] = Material.Lit(new LaneRush.Engine.Color(0.3f + 0.08f * i, 0.8f - 0.07f * i, 0.4f + 0.05f * (i % 3), 1f));
        for (int i = 0; i < Objects; i++)
        {
            var go = GameObject.CreatePrimitive(kinds[i % 3]);
            // Lays out 25 columns by 20 rows, centred on x: object 0 stands at x -19.2, z 0 and
            // object 499 at x 19.2, z 41.8.
            go.transform.position = new Vector3((i % 25 - 12) * 1.6f, 0.5f, (i / 25) * 2.2f);
            go.transform.eulerAngles = new Vector3(0f, i * 17f, 0f);
            // With three kinds and eight materials, neighbours in creation order differ in both,
            // and a pairing returns after 24 objects.
            go.GetComponent<Renderer>()!.sharedMaterial = mats[i % mats.Length];
        }
        return cam;
    }
}
