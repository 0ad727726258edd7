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
/// A fresh engine context drawn in a real Raylib window, stepped by the test: ticks without drawing,
/// and shots that draw and keep a frame as a PNG. Disposing it closes the window and the context.
/// </summary>
internal sealed class WindowRun : IDisposable
{
    private readonly RaylibBackend _window;
    private readonly EngineLoop _loop;

    public WindowRun(EngineOptions options, int width, int height, string title)
    {
        Context = new EngineContext(options);
        Context.MakeCurrent();
        try
        {
            _window = new RaylibBackend(width, height, title);
        }
        catch
        {
            Context.Dispose();
            throw;
        }
        _loop = new EngineLoop(Context, _window);
        _window.DrawScene = RaylibRenderer.DrawFrame;
    }

    public EngineContext Context { get; }

    /// <summary>Runs ticks; <paramref name="beforeEach"/> runs before every one.</summary>
    public void Ticks(int n, bool draw = false, Action? beforeEach = null)
    {
        for (int i = 0; i < n; i++)
        {
            beforeEach?.Invoke();
            _loop.Tick(draw);
        }
    }

    /// <summary>Draws <paramref name="frames"/> frames and keeps the last as a PNG.</summary>
    public void Shoot(string path, int frames = 2)
    {
        for (int i = 0; i < frames; i++)
        {
            if (i == frames - 1) _window.CapturePath = path;
            _loop.Tick(draw: true);
        }
    }

    public void Dispose()
    {
        Context.MakeCurrent();
        _loop.Shutdown();
        _window.Dispose();
        Context.Dispose();
    }
}
