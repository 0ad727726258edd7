/*
 * Runs the game as its own process on a preview scene, lets it save a screenshot, and counts the
 * pixels near an expected colour inside one region of that picture. The run must also exit with
 * code 0 and leave no ERROR in its log.
 */
using LaneRush.Game.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Race;

/// <summary>The skill box and the controls tutorial drawn in a real window, looked at by colour.</summary>
public sealed class SkillAndTutorialWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so every row gets its own ScratchFolder and
    /// disposes it afterwards.
    /// </summary>
    private readonly ScratchFolder _dir = new("prerun-screens");

    public void Dispose() => _dir.Dispose();

    // scene, frames, what must show, its colour (r, g, b), the region (share of the frame: left, top, right, bottom), at least
    [SkippableTheory]
    [InlineData(PreRunPreview.Skills, 200, "the green advert buttons of the cards left", 64, 184, 82, 0.35f, 0.65f, 0.85f, 0.85f, 2000)]
    [InlineData(PreRunPreview.Skills, 200, "the box's yellow title", 255, 194, 46, 0.25f, 0.15f, 0.75f, 0.25f, 300)]
    [InlineData(PreRunPreview.Tutorial, 450, "the tutorial's yellow heading", 255, 194, 46, 0.3f, 0.08f, 0.7f, 0.16f, 100)]
    [InlineData(PreRunPreview.Tutorial, 450, "the white instruction of step 1", 255, 255, 255, 0.3f, 0.14f, 0.7f, 0.22f, 300)]
    public void The_box_and_the_tutorial_draw_what_they_show(string scene, int frames, string what, int r, int g, int b, float left, float top, float right, float bottom, int least)
    {
        WindowTest.RequireDisplay();
        // The top edge is part of the name because both tutorial rows share a red value of 255;
        // only 0.08 and 0.14 tell them apart.
        string data = _dir[scene + "-" + r + "-" + top];
        string shot = Path.Combine(_dir.ShotDir, $"{scene}-{r}-{g}-{b}.png");
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = WindowTest.Display,
            [RaceSelectionOverride.MapVariable] = null,
            [RaceSelectionOverride.WeatherVariable] = null,
            [RaceSelectionOverride.PrecipitationVariable] = null,
            [PreRunPreview.TutorialVariable] = null,
        };
        var (code, output) = GameProcess.Run(["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data], environment);
        // The exit code is checked before the picture is loaded, so a failed run reports its own
        // output.
        Assert.True(code == 0, output);
        int hits = Picture.Load(shot).Count(left, top, right, bottom, Picture.Near(r, g, b));
        // The count must exceed the limit: exactly 2000 green pixels would still fail the first
        // row.
        Assert.True(hits > least, $"{what} is not drawn ({hits} pixels of its colour)");
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(data, "log.txt")));
    }
}
