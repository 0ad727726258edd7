/*
 * Runs the game as its own process on the menu scene, with the figure box asked for through an
 * environment variable, and ends it after 40 frames with a screenshot. The test then judges what
 * the process leaves behind: its exit code, its log and the picture. It shares no state with the
 * process except the data folder and the screenshot path.
 */
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The figure box drawn in a real window over the garage.</summary>
public sealed class RiderFigureWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("figures");

    public void Dispose() => _dir.Dispose();

    private static bool Yellow(Raylib_cs.Color c) => c.R > 220 && c.G > 160 && c.G < 215 && c.B < 90;

    [SkippableFact]
    public void The_figure_box_draws_six_cards_in_three_columns_with_their_buy_buttons()
    {
        WindowTest.RequireDisplay();
        string data = _dir["box"];
        string shot = Path.Combine(_dir.ShotDir, "figures.png");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = WindowTest.Display, ["LANERUSH_SCREEN"] = "FIGURES" };
        // The process's output serves as the failure message, so a crash at start can be read from
        // the test result.
        var (code, output) = GameProcess.Run(["--scene", MenuScene.Name, "--frames", "40", "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        // The data folder is a new one, so no figure has been chosen and the number in use is 0.
        Assert.Contains("figures: 6 cards, in use 0", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        // Three column centres and two row centres give six places. The area around each is 0.07
        // of the width and 0.04 of the height, small enough that a button in one cell cannot count
        // for another.
        var p = Picture.Load(shot);
        // A yellow BUY in each of the six cells: right half of each card, two rows.
        foreach (float x in new[] { 0.365f, 0.54f, 0.715f })
            foreach (float y in new[] { 0.42f, 0.765f })
                Assert.True(p.Count(x - 0.035f, y - 0.02f, x + 0.035f, y + 0.02f, Yellow) > 300, $"no buy button near ({x}, {y})");
    }
}
