using LaneRush.Engine.Raylib;
using Rl = Raylib_cs.Raylib;

namespace LaneRush.Tests.Shared;

/// <summary>What the tests that draw in a real window share: the display to open it on, and a skip without one.</summary>
internal static class WindowTest
{
    /// <summary>The X display to open windows on; null when there is none.</summary>
    public static string? Display => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;

    /// <summary>Skips the test when there is no display.</summary>
    public static void RequireDisplay() => Skip.If(Display is null, "no display (set DISPLAY, e.g. an Xvfb server)");
}

/// <summary>A folder of its own for one test, removed afterwards.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public ScratchFolder(string purpose)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lanerush-" + purpose + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>A file or folder inside.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Where pictures worth looking at are kept: LANERUSH_SHOTS when set, else this folder.</summary>
    public string ShotDir
    {
        get
        {
            string dir = Environment.GetEnvironmentVariable("LANERUSH_SHOTS") is { Length: > 0 } d ? d : Path;
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>The pixels of a screenshot, read once.</summary>
internal sealed class Picture
{
    private readonly Raylib_cs.Color[] _pixels;

    private Picture(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at x from the left and y from the top.</summary>
    public Raylib_cs.Color this[int x, int y] => _pixels[y * Width + x];

    /// <summary>The pixel at a point given in the 1280 × 720 frame the game lays out, whatever the picture's size.</summary>
    public Raylib_cs.Color At(float x, float y) => this[(int)(x / 1280f * Width), (int)(y / 720f * Height)];

    /// <summary>The pixels matching <paramref name="match"/> in a part of the picture given as shares of
    /// its width and height (0 to 1 from the top left; the right and bottom edges are not in it).</summary>
    public int Count(float left, float top, float right, float bottom, Func<Raylib_cs.Color, bool> match)
        => CountPixels((int)(left * Width), (int)(top * Height), (int)(right * Width), (int)(bottom * Height), match);

    /// <summary>The pixels matching <paramref name="match"/> in the whole picture.</summary>
    public int Count(Func<Raylib_cs.Color, bool> match) => CountPixels(0, 0, Width, Height, match);

    /// <summary>The pixels matching <paramref name="match"/> from (x0, y0) up to, not including, (x1, y1), in pixels.</summary>
    public int CountPixels(int x0, int y0, int x1, int y1, Func<Raylib_cs.Color, bool> match)
    {
        int n = 0;
        foreach (var _ in Where(match, x0, y0, x1, y1)) n++;
        return n;
    }

    /// <summary>Where the pixels matching <paramref name="match"/> are, in pixels (every
    /// <paramref name="step"/>-th row and column), within (x0, y0) up to (x1, y1) or the whole picture.</summary>
    public IEnumerable<(int x, int y)> Where(Func<Raylib_cs.Color, bool> match, int x0 = 0, int y0 = 0, int x1 = int.MaxValue, int y1 = int.MaxValue, int step = 1)
    {
        x1 = Math.Min(x1, Width);
        y1 = Math.Min(y1, Height);
        for (int y = Math.Max(0, y0); y < y1; y += step)
            for (int x = Math.Max(0, x0); x < x1; x += step)
                if (match(this[x, y])) yield return (x, y);
    }

    /// <summary>The brightest channel of any pixel in a part of the picture given as shares of its size.</summary>
    public int Brightest(float left, float top, float right, float bottom)
    {
        int best = 0;
        for (int y = (int)(top * Height); y < (int)(bottom * Height); y++)
            for (int x = (int)(left * Width); x < (int)(right * Width); x++)
            {
                var c = this[x, y];
                best = Math.Max(best, Math.Max(c.R, Math.Max(c.G, c.B)));
            }
        return best;
    }

    /// <summary>A colour within <paramref name="tolerance"/> of (r, g, b) in each channel.</summary>
    public static Func<Raylib_cs.Color, bool> Near(int r, int g, int b, int tolerance = 24)
        => c => Math.Abs(c.R - r) < tolerance && Math.Abs(c.G - g) < tolerance && Math.Abs(c.B - b) < tolerance;

    public static Picture Load(string path)
    {
        Assert.True(File.Exists(path), "no picture at " + path);
        var image = Rl.LoadImage(path);
        try
        {
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Rl.GetImageColor(image, x, y);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>The width and height a PNG file's header gives.</summary>
    public static (int width, int height) SizeOfPng(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        int width = (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19];
        int height = (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23];
        return (width, height);
    }
}

/// <summary>
/// A <see cref="GameHost"/> drawing in a real Raylib window: the same resets, product settings and
/// fixed clock as a headless host, stepped by the test: ticks without drawing, and shots that draw
/// and keep a frame as a PNG. A display that refuses the window is asked again a few times, as the
/// game's own window does, and then the test fails with the display's reason. Disposing it closes
/// the window and the host.
/// </summary>
internal sealed class WindowRun : IDisposable
{
    private WindowRun(GameHost host, RaylibBackend window)
    {
        Host = host;
        Window = window;
    }

    /// <summary>Opens a window host (skip the test first without a display: <see cref="WindowTest.RequireDisplay"/>).</summary>
    /// <param name="windowInput">Read the window's own keyboard and mouse instead of the host's script.</param>
    public static WindowRun Open(int width = 1280, int height = 720, string? dataDir = null, int seed = 12345, bool windowInput = false)
    {
        RaylibBackend? window = null;
        var host = GameHost.InWindow(() => window = new RaylibBackend(width, height, "window test") { DrawScene = RaylibRenderer.DrawFrame }, dataDir, seed, windowInput: windowInput);
        return new WindowRun(host, window!);
    }

    public GameHost Host { get; }
    public RaylibBackend Window { get; }
    public EngineContext Context => Host.Context;

    /// <summary>Runs ticks without drawing; <paramref name="beforeEach"/> runs before every one.</summary>
    public void Ticks(int n, Action? beforeEach = null)
    {
        for (int i = 0; i < n; i++)
        {
            beforeEach?.Invoke();
            Host.Step();
        }
    }

    /// <summary>Draws <paramref name="frames"/> frames and keeps the last as a PNG.</summary>
    public void Shoot(string path, int frames = 2)
    {
        Host.DrawFrames(frames - 1);
        Window.CapturePath = path;
        Host.DrawFrames();
        Assert.False(Window.CaptureFailed, "the frame could not be written to " + path);
    }

    public void Dispose() => Host.Dispose();
}
