/*
 * Starts the game as a separate process and judges it by exit code, output and the files it
 * leaves. Run gives the process this test's own data folder and sets its display variables
 * explicitly, so the machine's desktop does not decide the result. The window test needs a real
 * display and is skipped without one; the others run without.
 */
using LaneRush.Tests.Shared;

namespace LaneRush.Engine.Tests.Hosting;

/// <summary>Runs the built game executable as a player would start it.</summary>
public sealed class ExecutableTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-exe-" + Guid.NewGuid().ToString("N"));

    public ExecutableTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that cannot be deleted, for example because a file is still in use, must not
        // fail the test.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    /// <summary>Runs the game in this test's data folder, with the given display (none when null).</summary>
    private (int code, string output) Run(string[] arguments, string? display)
        => GameProcess.Run([.. arguments, "--data-dir", _dir],
            new Dictionary<string, string?> { ["DISPLAY"] = display ?? "", ["WAYLAND_DISPLAY"] = null });

    [SkippableFact]
    public void A_window_run_quits_after_its_frames_and_writes_a_screenshot_of_the_window_size()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(display is null or "", "no display (set DISPLAY, e.g. an Xvfb server)");
        string shot = Path.Combine(_dir, "shot.png");
        var (code, output) = Run(["--frames", "30", "--screenshot", shot], display);
        Assert.True(code == 0, output);
        var bytes = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // A PNG's width and height are big-endian 32-bit numbers at bytes 16 and 20, after the
        // signature and the header chunk's length and type. 1280 is stored as 0, 0, 5, 0, since 5
        // × 256 = 1280.
        int width = (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19];
        int height = (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23];
        Assert.Equal((1280, 720), (width, height));
        Assert.True(File.Exists(Path.Combine(_dir, "log.txt")));
    }

    /// <summary>
    /// Refused runs exit with 2 and name the reason. No display is passed, so a run without
    /// --headless is refused too.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames 10", 0, "")]
    [InlineData("--headless --frames 10 --scene nowhere", 2, "no scene named 'nowhere'")]
    [InlineData("--frames 10", 2, "no display")]
    [InlineData("--bogus", 2, "unknown option")]
    [InlineData("--headless --screenshot x.png", 2, "needs a window")]
    public void Exit_codes_tell_a_clean_run_from_a_refused_one(string arguments, int expected, string message)
    {
        var (code, output) = Run(arguments.Split(' '), display: null);
        Assert.True(code == expected, $"exit {code}: {output}");
        Assert.Contains(message, output);
    }
}
