/*
 * Runs the built game as a separate process, with an environment variable choosing the garage as
 * the first menu screen, and judges the run by its exit code and the log left in the data folder.
 */
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The executable opened on the garage screen of the menu scene, headless, from a fresh data folder.</summary>
public sealed class GarageEntryTests : IDisposable
{
    private readonly ScratchFolder _dir = new("garage-entry");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_menu_opened_on_the_garage_shows_the_first_bike_and_exits_cleanly()
    {
        string data = _dir["fresh"];
        var environment = new Dictionary<string, string?> { [MenuScreenOverride.Variable] = "CARSELECT", ["DISPLAY"] = null };
        var (code, output) = GameProcess.Run(["--headless", "--scene", MenuScene.Name, "--frames", "300", "--data-dir", data], environment);
        // The process output is the failure message, so a crash explains itself before the log is
        // read.
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("garage: showing honda_pcx_125", log, StringComparison.Ordinal);
        Assert.Contains("menu screen: CARSELECT", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
    }
}
