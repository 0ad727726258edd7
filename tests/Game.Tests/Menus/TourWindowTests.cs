/*
 * Runs the game as a separate process and judges the tour by what it leaves behind: its exit code,
 * log.txt in the data folder and, in the window test, a screenshot. Environment variables choose
 * the first screen and the tour step, so no input has to be simulated. The process must have ended
 * before its files are read.
 */
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The tour in a real window: on a fresh player's map the screen is dark but for the spotlight on the first race.</summary>
public sealed class TourWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("tour-window");

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void The_map_step_darkens_the_map_but_for_a_bright_circle_on_the_first_race()
    {
        // Has to come first: it lets a machine without a display skip the test before a process is
        // started.
        WindowTest.RequireDisplay();
        string data = _dir["data"];
        // With LANERUSH_SHOTS set and not empty the picture is kept in that folder; otherwise it
        // goes to the scratch folder, which Dispose clears up.
        string shot = Path.Combine(Environment.GetEnvironmentVariable("LANERUSH_SHOTS") is { Length: > 0 } d ? d : _dir["shots"], "tour-map.png");
        var environment = new Dictionary<string, string?> { [MenuScreenOverride.Variable] = "MODESELECT" };
        var (code, output) = GameProcess.Run(["--scene", MenuScene.Name, "--frames", "240", "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("tour: ShowFirstRaceFromRaceSelect spotlight on", log, StringComparison.Ordinal);

        var img = Picture.Load(shot);
        // Asks for brightness as well as hue. A map pixel of (100, 130, 80) counts, but darkened
        // to half, (50, 65, 40), it fails on G > 120.
        static bool brightGreen(Raylib_cs.Color c) => c.G > 120 && c.G > c.R + 20 && c.G > c.B + 40;
        // The first race point sits in the spotlight, left on the map; the rest of the map is darkened.
        int inside = img.CountPixels(180, 220, 340, 370, brightGreen);
        // The boxes are given by their corners. Inside covers 160 by 150 pixels, 24,000 in all,
        // and outside 280 by 140, or 39,200, so the limits leave room for roads and icons.
        int outside = img.CountPixels(520, 260, 800, 400, brightGreen);
        Assert.True(inside > 2000, $"the spotlight is not bright ({inside} bright map pixels)");
        Assert.True(outside < 200, $"the map around it is not darkened ({outside} bright map pixels)");
    }

    /// <summary>
    /// The rows cover a refused step, an unknown name, a talking step and spotlights. CaseOpen
    /// appears twice, since home has its control and FREE_MOD does not.
    /// </summary>
    [Theory]
    [InlineData("PLAYNOWSCREEN", "FirstRaceFromRaceSelect", "tour: FirstRaceFromRaceSelect ended: its target is not on screen")]
    [InlineData("PLAYNOWSCREEN", "nonsense", "LANERUSH_TOUR: 'nonsense' is not a tour step")]
    [InlineData("PLAYNOWSCREEN", "SelfMoto", "tour: SelfMoto opened")]
    [InlineData("PLAYNOWSCREEN", "CaseOpen", "tour: CaseOpen spotlight on icon")]
    [InlineData("FREE_MOD", "CaseOpen", "tour: CaseOpen ended: its target is not on screen")]
    [InlineData("MODESELECT", "ShowFirstRaceFromRaceSelect", "tour: ShowFirstRaceFromRaceSelect spotlight on")]
    public void The_tour_variable_starts_its_step_a_second_after_the_first_screen(string screen, string step, string line)
    {
        string data = _dir["variable-" + step];
        var environment = new Dictionary<string, string?> { [MenuScreenOverride.Variable] = screen, [TrainerController.TourVariable] = step };
        // Headless, so this needs no display; 300 frames leave time for the first screen, the
        // delay and the step's log line.
        var (code, output) = GameProcess.Run(["--headless", "--scene", MenuScene.Name, "--frames", "300", "--data-dir", data], environment);
        // Also holds for the unknown step name, which may only be logged and must not stop the
        // game.
        Assert.True(code == 0, output);
        Assert.Contains(line, File.ReadAllText(Path.Combine(data, "log.txt")), StringComparison.Ordinal);
    }
}
