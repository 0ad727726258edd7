/*
 * Times the same labelled cards drawn by the engine's canvas and by direct Raylib calls, in
 * alternating rounds in one window, and prints medians, ratio and allocations. BuildCanvas creates
 * the engine's cards and returns matching Card records already converted to screen pixels, which
 * DrawBareCards replays. The context must be current and the window open before the canvas is
 * built and the font loaded. RenderBench borrows BuildCanvas, LoadFont and DrawBareCards to lay
 * the same cards over its 3D scene.
 */
using System.Diagnostics;
using LaneRush.Engine;
using LaneRush.Engine.Raylib;
using LaneRush.Game.Core;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Text = LaneRush.Engine.Text;

namespace LaneRush.Bench.Rendering;

/// <summary>
/// Frame time of 200 UI elements (100 rounded cards, each with a label) drawn by the engine's canvas
/// renderer, side by side in the same window with the same cards drawn by bare Raylib calls
/// (DrawRectangleRounded and DrawTextEx), plus the managed bytes the engine's frame allocates.
/// Needs a display (Xvfb works): run with --ui-bench.
/// </summary>
public static class UiBench
{
    private const int Cards = 100;

    public static int Run(string[] args)
    {
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine("ui bench: no display (set DISPLAY, e.g. an Xvfb server)");
            return 2;
        }
        int rounds = BenchArgs.Int(args, "--rounds", 8), frames = BenchArgs.Int(args, "--frames", 120);
        int width = BenchArgs.Int(args, "--width", 1280), height = BenchArgs.Int(args, "--height", 720);
        var ctx = new EngineContext(new EngineOptions { EchoLogToConsole = false, Seed = 1, ScreenWidth = width, ScreenHeight = height });
        ctx.MakeCurrent();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Rl.InitWindow(width, height, "LaneRush UI bench");
        Rl.SetTargetFPS(0);

        var cards = BuildCanvas();
        var font = LoadFont();

        var ours = new List<double>();
        var raw = new List<double>();
        long allocated = 0;
        int ourFrames = 0;
        // Thirty untimed frames of each path keep first-use costs such as JIT compilation and
        // uploads out of the figures.
        for (int i = 0; i < 30; i++) { DrawOurs(ctx); DrawBare(cards, font); }
        var sw = new Stopwatch();
        for (int r = 0; r < rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < frames; i++) DrawOurs(ctx);
            ours.Add(sw.Elapsed.TotalMilliseconds / frames);
            // Taken before the bare rounds start, so what DrawBare allocates is not counted
            // against the engine.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            ourFrames += frames;

            sw.Restart();
            for (int i = 0; i < frames; i++) DrawBare(cards, font);
            raw.Add(sw.Elapsed.TotalMilliseconds / frames);
        }
        // The font's texture lives in the window's graphics context, so it must go before
        // CloseWindow.
        Rl.UnloadFont(font);
        RaylibRenderer.Shutdown();
        Rl.CloseWindow();
        ctx.Dispose();

        double o = BenchArgs.Median(ours), b = BenchArgs.Median(raw);
        Console.WriteLine(FormattableString.Invariant($"200 UI elements ({Cards} rounded cards with labels), {width}x{height}, {rounds} rounds of {frames} frames each side"));
        Console.WriteLine(FormattableString.Invariant($"  engine canvas   : {o:F3} ms/frame (median of rounds)"));
        Console.WriteLine(FormattableString.Invariant($"  bare Raylib     : {b:F3} ms/frame"));
        Console.WriteLine(FormattableString.Invariant($"  ratio           : {o / b:F3} (target within 1.25)"));
        Console.WriteLine(FormattableString.Invariant($"  allocations     : {allocated / (double)ourFrames:F1} bytes/frame (target 0 in steady state)"));
        return 0;
    }

    /// <summary>
    /// The rectangle is in screen pixels, with X and Y at its top left corner and Y growing
    /// downwards, unlike the canvas positions it is made from.
    /// </summary>
    internal readonly record struct Card(Raylib_cs.Rectangle rect, string label, Raylib_cs.Color color);

    /// <summary>The label font of the bare path, at the size the cards use.</summary>
    internal static Raylib_cs.Font LoadFont()
    {
        // Glyphs are rasterised at 24 pixels but DrawBareCards draws at 20, so the bilinear filter
        // below smooths the reduction. Null with a count of 0 loads Raylib's default character
        // set, which covers the labels.
        var font = Rl.LoadFontEx(Path.Combine(LaneRush.Engine.Font.FontsFolder, "DejaVuSans.ttf"), 24, null!, 0);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Builds the 100 cards on a canvas of the running context; returns them for the bare path.</summary>
    internal static Card[] BuildCanvas()
    {
        var canvas = UiBuilder.Canvas("BenchCanvas");
        // Pixels per canvas unit, used to bring the canvas layout to the screen. It is read once,
        // so the returned cards fit only the window size at this moment.
        float s = Canvas.ScaleForScreen();
        var list = new Card[Cards];
        for (int i = 0; i < Cards; i++)
        {
            // Ten columns by ten rows around the canvas centre: card 0 sits at (-560, 300) and
            // card 99 at (556, -294). Steps of 124 and 66 leave gaps of 8 between cards of 116 by
            // 58.
            float x = -560f + (i % 10) * 124f, y = 300f - (i / 10) * 66f;
            var col = i % 3 == 0 ? UiTheme.Accent : UiTheme.PanelLight;
            var img = UiBuilder.Image(canvas.transform, "Card" + i, new Vector2(x, y), new Vector2(116f, 58f), UiTheme.ButtonSprite, col);
            var label = UiBuilder.Rect(img.transform, "Label", Vector2.zero, new Vector2(110f, 40f)).gameObject.AddComponent<Text>();
            label.text = "Card " + i;
            label.fontSize = 20;
            label.alignment = TextAnchor.MiddleCenter;
            // Canvas positions start at the centre with y upwards, pixels at the top left with y
            // downwards, hence the minus. In a 1280x720 window with a scale of 1, card 0 has its
            // centre at (80, 60).
            float px = Screen.width * 0.5f + x * s, py = Screen.height * 0.5f - y * s;
            // Half the card size moves from centre to corner, so card 0 in that example starts at
            // (22, 31). The sizes must match those given to UiBuilder.Image above.
            list[i] = new Card(new Raylib_cs.Rectangle(px - 58f * s, py - 29f * s, 116f * s, 58f * s), label.text,
                new Raylib_cs.Color((byte)(col.r * 255), (byte)(col.g * 255), (byte)(col.b * 255), (byte)(col.a * 255)));
        }
        return list;
    }

    private static void DrawOurs(EngineContext ctx)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(18, 20, 28, 255));
        RaylibRenderer.DrawFrame(ctx);
        Rl.EndDrawing();
    }

    /// <summary>
    /// Adds the frame's begin, clear and end around DrawBareCards, which leaves them out so that it
    /// can also run as an overlay inside a frame BareScene has begun.
    /// </summary>
    private static void DrawBare(Card[] cards, Raylib_cs.Font font)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(18, 20, 28, 255));
        DrawBareCards(cards, font);
        Rl.EndDrawing();
    }

    /// <summary>The cards with plain Raylib calls: a rounded rectangle and a centred label each.</summary>
    internal static void DrawBareCards(Card[] cards, Raylib_cs.Font font)
    {
        foreach (var c in cards)
        {
            Rl.DrawRectangleRounded(c.rect, 0.4f, 6, c.color);
            // Measured for each card in each frame, so the cost of text layout is part of the bare
            // path's time.
            var size = Rl.MeasureTextEx(font, c.label, 20f, 0f);
            // Half the leftover space goes on each side: a text 56 wide in a card 116 wide starts
            // 30 pixels in.
            Rl.DrawTextEx(font, c.label, new System.Numerics.Vector2(c.rect.X + (c.rect.Width - size.X) * 0.5f, c.rect.Y + (c.rect.Height - size.Y) * 0.5f), 20f, 0f, Raylib_cs.Color.White);
        }
    }
}
