/*
 * Runs the advert check scene in two ways. The headless test loads it in a GameHost, lets it ask
 * for placement -4 by itself and reads the answer from the log. The windowed test starts the game
 * as a separate process, stops it while the advert is still counting down and judges the overlay
 * by a few pixels of the screenshot. Only the second needs a display, and it is skipped without
 * one.
 */
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Tests.Shared;
using static LaneRush.Game.Tests.Platform.Ads.AdRig;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>The advert check scene, run on its own headless and in a window.</summary>
public sealed class AdvertPreviewTests
{

    /// <summary>
    /// A null leaves the data folder without a settings file, so the shipped values serve an
    /// advert. A fill rate of 0 leaves nothing to show and the answer is false.
    /// </summary>
    [Theory]
    [InlineData(null, "true", "VideoPlaySuccess")]
    [InlineData("{\"fillRate\":0}", "false", "no_ready")]
    public void Run_alone_it_asks_for_the_rewarded_placement_and_logs_the_answer(string? service, string answer, string logged)
    {
        using var host = new GameHost();
        // The override is written before the scene is loaded, so that it is in place when the
        // advert service starts.
        if (service is not null) File.WriteAllText(Path.Combine(host.DataDir, AdServiceSettings.FileName), service);
        host.LoadScene(AdvertPreviewScene.SceneName);
        host.Step(1500);

        // Single also fails on a second answer, so the placement must answer once within the 1500
        // frames.
        Assert.Single(host.Log, e => e.Message == "advert preview: placement -4 answered " + answer);
        var events = Events(host);
        // The two rows look in different places: VideoPlaySuccess is an event's name, while
        // no_ready is the value of a request event.
        Assert.Contains(events, e => e.name == logged || e.value == logged);
        if (answer == "true") Assert.Contains(("VideoRequest", "play", "firebase"), events);
        Assert.Null(AdOverlay.open);
        Assert.False(Application.isSuspended);
        Assert.DoesNotContain(host.Errors, static _ => true);
    }

    [SkippableFact]
    public void The_overlay_is_drawn_over_the_check_scene_mid_countdown()
    {
        WindowTest.RequireDisplay();
        using var scratch = new ScratchFolder("adpreview");
        string shot = Path.Combine(scratch.ShotDir, "advert-preview.png");
        string data = scratch["data"];

        // The picture belongs to a run of 420 frames, which has to end after the request but
        // before the advert does. The two output checks below guard that window, so a change to
        // the scene's timing shows there before it shows in the pixels.
        var (code, output) = GameProcess.Run(["--scene", AdvertPreviewScene.SceneName, "--frames", "420", "--screenshot", shot, "--data-dir", data],
            new Dictionary<string, string?> { ["DISPLAY"] = WindowTest.Display });

        Assert.True(code == 0, output);
        Assert.Contains("ShowAd pos===-4", output);
        Assert.DoesNotContain("answered", output); // still counting down when the picture was taken
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(data, "log.txt")));
        var picture = Picture.Load(shot);
        int w = picture.Width, h = picture.Height;
        // Black at 85 % over the check scene around the card, the card's bright gradient inside it.
        var corner = picture[w / 40, h - h / 40];
        // With plain blending, 15 % of the scene comes through, so pure white would still give
        // about 38 a channel and 115 in sum. The limit of 60 therefore relies on a scene whose sum
        // at this spot is below about 400.
        Assert.True(corner.R + corner.G + corner.B < 60, $"the frame around the card is not dimmed ({corner.R}, {corner.G}, {corner.B})");
        var card = picture[w / 2, h * 3 / 4];
        // Red above 90 rules out the dimmed scene, and red above green rules out a neutral grey or
        // white.
        Assert.True(card.R > 90 && card.R > card.G, $"no advert card in the middle ({card.R}, {card.G}, {card.B})");
    }
}
