using LaneRush.Game.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Race;

/// <summary>The race's HUD, pause and results screens, a career race's HUD and race-end list, and the
/// career map's race info, drawn in a real window and looked at by colour.</summary>
public sealed class RaceScreensWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("race-screens");

    public void Dispose() => _dir.Dispose();

    // scene, what must show, its colour (r, g, b), the region (share of the frame: left, top, right, bottom)
    [SkippableTheory]
    [InlineData("race-hud", "the green multiplier cell", 77, 186, 0, 0.9f, 0.0f, 1.0f, 0.15f)]
    [InlineData("race-hud", "a light green popup", 117, 206, 130, 0.6f, 0.45f, 0.95f, 0.8f)]
    [InlineData("race-pause", "the yellow title and resume button", 255, 194, 46, 0.3f, 0.1f, 0.75f, 0.9f)]
    [InlineData("race-results", "the yellow total", 255, 194, 46, 0.6f, 0.15f, 0.85f, 0.32f)]
    [InlineData("race-double", "the yellow double-coins button", 255, 194, 46, 0.6f, 0.5f, 0.85f, 0.68f)]
    [InlineData("race-tryout", "the try-out offer's yellow button", 255, 194, 46, 0.4f, 0.68f, 0.7f, 0.8f)]
    [InlineData("race-rivals", "the player's orange row in the racer list", 255, 178, 0, 0.0f, 0.15f, 0.3f, 0.6f)]
    [InlineData("race-rivals", "the place box's yellow number", 255, 194, 46, 0.15f, 0.0f, 0.26f, 0.15f)]
    [InlineData("race-startpause", "the yellow title and resume button over the start", 255, 194, 46, 0.3f, 0.1f, 0.75f, 0.9f)]
    [InlineData("race-end", "the winner's orange place and frame", 255, 178, 0, 0.1f, 0.15f, 0.9f, 0.32f)]
    [InlineData("race-won", "the green title of the win", 0, 255, 0, 0.35f, 0.05f, 0.65f, 0.16f)]
    [InlineData("careermap", "the race info's red start button", 242, 77, 64, 0.82f, 0.76f, 0.97f, 0.92f)]
    public void A_race_screen_draws_what_it_shows(string scene, string what, int r, int g, int b, float left, float top, float right, float bottom)
    {
        WindowTest.RequireDisplay();
        string data = _dir[scene + "-" + r];
        string shot = Path.Combine(_dir.ShotDir, $"{scene}-{r}-{g}-{b}.png");
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = WindowTest.Display,
            [RaceSelectionOverride.MapVariable] = null,
            [RaceSelectionOverride.WeatherVariable] = null,
            [RaceSelectionOverride.PrecipitationVariable] = null,
        };
        // The win's results come after the race's end and its list.
        string frames = scene == "race-won" ? "900" : "420";
        var (code, output) = GameProcess.Run(["--scene", scene, "--frames", frames, "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        int hits = Picture.Load(shot).Count(left, top, right, bottom, Picture.Near(r, g, b));
        Assert.True(hits > 150, $"{what} is not drawn ({hits} pixels of its colour)");
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(data, "log.txt")));
    }
}
