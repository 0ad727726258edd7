/*
 * Runs the game executable on a menu scene and judges it by the picture and log it leaves behind.
 * A host in the test process first prepares the store in a data folder, then the game is started
 * on that same folder, draws a set number of frames and saves a screenshot. The cases are skipped
 * when DISPLAY is unset or empty.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The menu screens in a real window: the home screen, the versus panel and the loading bar.</summary>
public sealed class MenuWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the GUID gives every case a folder of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-menus-" + Guid.NewGuid().ToString("N"));

    public MenuWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>Where a run of these tests keeps its pictures to look at (LANERUSH_SHOTS), else a temporary folder.</summary>
    private string ShotDir => Environment.GetEnvironmentVariable("LANERUSH_SHOTS") is { Length: > 0 } d ? d : _dir;

    public void Dispose()
    {
        // A file still held open must not fail a test that passed, so an IOException is swallowed;
        // other exceptions still surface.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    [SkippableTheory]
    [InlineData("mainmenu", 90, 80_000)]
    [InlineData("versus-preview", 30, 40_000)]
    [InlineData("loading", 60, 40_000)]
    [InlineData("scenario", 200, 40_000)]
    [InlineData("intro", 60, 40_000)]
    public void A_menu_screen_draws_its_layout(string scene, int frames, int minimumBytes)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(display is null or "", "no display (set DISPLAY, e.g. an Xvfb server)");
        string data = Path.Combine(_dir, scene);
        // The block disposes the host before the game starts, so the two do not use the data
        // folder at once.
        using (var host = new GameHost(data))
        {
            var store = DataController.Create();
            store.playerName = "Rider";
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            host.Step();
        }
        Directory.CreateDirectory(ShotDir);
        string shot = Path.Combine(ShotDir, scene + ".png");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, [MenuScreenOverride.Variable] = null };
        var (code, output) = GameProcess.Run(["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        var bytes = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // A nearly uniform picture compresses to few bytes, so the size of the PNG stands for how
        // much was drawn.
        Assert.True(bytes.Length > minimumBytes, $"the frame is nearly blank ({bytes.Length} bytes)");
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("ERROR", log);
        Assert.Contains("scene: " + scene, log);
    }
}
