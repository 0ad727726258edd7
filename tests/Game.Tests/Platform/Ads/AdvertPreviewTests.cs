using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Tests.Shared;
using static LaneRush.Game.Tests.Platform.Ads.AdRig;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>The advert check scene, run on its own headless and in a window.</summary>
public sealed class AdvertPreviewTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-adpreview-" + Guid.NewGuid().ToString("N"));

    public AdvertPreviewTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    [Theory]
    [InlineData(null, "true", "VideoPlaySuccess")]
    [InlineData("{\"fillRate\":0}", "false", "no_ready")]
    public void Run_alone_it_asks_for_the_rewarded_placement_and_logs_the_answer(string? service, string answer, string logged)
    {
        using var host = new GameHost();
        if (service is not null) File.WriteAllText(Path.Combine(host.DataDir, AdServiceSettings.FileName), service);
        host.LoadScene(AdvertPreviewScene.SceneName);
        host.Step(1500);

        Assert.Single(host.Log, e => e.Message == "advert preview: placement -4 answered " + answer);
        var events = Events(host);
        Assert.Contains(events, e => e.name == logged || e.value == logged);
        if (answer == "true") Assert.Contains(("VideoRequest", "play", "firebase"), events);
        Assert.Null(AdOverlay.open);
        Assert.False(Application.isSuspended);
        Assert.DoesNotContain(host.Errors, static _ => true);
    }

    [SkippableFact]
    public void The_overlay_is_drawn_over_the_check_scene_mid_countdown()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(display is null or "", "no display (set DISPLAY, e.g. an Xvfb server)");
        string shots = Environment.GetEnvironmentVariable("LANERUSH_SHOTS") is { Length: > 0 } d ? d : _dir;
        Directory.CreateDirectory(shots);
        string shot = Path.Combine(shots, "advert-preview.png");
        string data = Path.Combine(_dir, "data");

        var (code, output) = GameProcess.Run(["--scene", AdvertPreviewScene.SceneName, "--frames", "420", "--screenshot", shot, "--data-dir", data],
            new Dictionary<string, string?> { ["DISPLAY"] = display });

        Assert.True(code == 0, output);
        var bytes = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        Assert.True(bytes.Length > 40_000, $"the frame is nearly blank ({bytes.Length} bytes)");
        Assert.Contains("ShowAd pos===-4", output);
        Assert.DoesNotContain("answered", output); // still counting down when the picture was taken
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(data, "log.txt")));
    }
}
