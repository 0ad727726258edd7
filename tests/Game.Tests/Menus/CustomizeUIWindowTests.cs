/*
 * Starts the game executable through GameProcess.Run, steers it with environment variables and
 * command-line arguments, and judges the run by its exit code and the log.txt it leaves in the
 * data folder. Variables builds the environment for the setup screen, while the globe test makes
 * its own dictionary. The two windowed tests first call Arrange to give the data folder a player
 * and a bike, then also load the screenshot and count pixels of a given colour in parts of it. The
 * colour predicates Gold, Sea, Land and Red decide which pixels count.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The executable opened on the custom ride setup (headless and in a window) and on the
/// map's room search with its globe.</summary>
public sealed class CustomizeUIWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// ScratchFolder object, disposed when the case ends.
    /// </summary>
    private readonly ScratchFolder _dir = new("custom");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Sets the player up by running a GameHost inside the test process. The host is disposed when
    /// the method returns, so it is closed before the executable starts on the same folder.
    /// </summary>
    private static void Arrange(string data)
    {
        using var host = new GameHost(data);
        var store = DataController.Create();
        store.playerName = "Rider";
        store.lastSelectedCarModel = MenuHost.Bike;
        host.Step();
    }

    private static Dictionary<string, string?> Variables(string? kind, string? start, string? display) => new()
    {
        [MenuScreenOverride.Variable] = CustomSetupOverride.Screen,
        [CustomSetupOverride.KindVariable] = kind,
        [CustomSetupOverride.StartVariable] = start,
        ["DISPLAY"] = display,
    };

    [Theory]
    [InlineData(null, null, new[] { "custom setup: free, prize 0.95c" })]
    [InlineData("normal", "1", new[] { "custom setup: free, prize 0.95c", "custom setup: normal, prize 7,125©", "custom start: normal on ", ", 1 racers", "scene: game" })]
    [InlineData("boss", "yes", new[] { "LANERUSH_CUSTOM_KIND: 'boss' is not one of", "LANERUSH_CUSTOM_START: 'yes' is not 1; ignored" })]
    public void The_setup_variables_open_pick_and_start_a_ride(string? kind, string? start, string[] lines)
    {
        string data = _dir[kind ?? "plain"];
        // Starting a ride needs 900 frames because the run must get past loading to reach "scene:
        // game". The other rows, "yes" included, stay on the setup and need only 60.
        var (code, output) = GameProcess.Run(["--headless", "--scene", MenuScene.Name, "--frames", start == "1" ? "900" : "60", "--data-dir", data], Variables(kind, start, null));
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        // Each expected text is a fragment looked for in the whole log, so order is not checked.
        // "custom start: normal on " and ", 1 racers" leave the words between them open.
        foreach (var line in lines) Assert.Contains(line, log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        Assert.DoesNotContain("missing term", log, StringComparison.Ordinal);
        if (start != "1") Assert.DoesNotContain("custom start:", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Green is held between 151 and 214, so (255, 190, 40) counts while white fails on both green
    /// and blue.
    /// </summary>
    private static bool Gold(Raylib_cs.Color c) => c.R > 220 && c.G > 150 && c.G < 215 && c.B < 90;

    /// <summary>
    /// Blue must lead the other channels, not just be bright: (40, 110, 170) counts and a grey
    /// never does. No pixel can be both Sea and Land, since each needs its own channel to lead the
    /// other's.
    /// </summary>
    private static bool Sea(Raylib_cs.Color c) => c.B > 110 && c.B > c.R + 50 && c.B > c.G + 20;

    private static bool Land(Raylib_cs.Color c) => c.G > 90 && c.G > c.R + 25 && c.G > c.B + 25;

    private static bool Red(Raylib_cs.Color c) => c.R > 170 && c.G < 70 && c.B < 70;

    [SkippableFact]
    public void The_setup_draws_the_ride_kind_its_race_rows_the_prize_and_Start()
    {
        WindowTest.RequireDisplay();
        string data = _dir["window"];
        Arrange(data);
        string shot = Path.Combine(_dir.ShotDir, "custom-setup-elimination.png");
        var (code, output) = GameProcess.Run(["--scene", MenuScene.Name, "--frames", "60", "--screenshot", shot, "--data-dir", data], Variables("elimination", null, WindowTest.Display));
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("custom setup: elimination, prize ", log, StringComparison.Ordinal);
        // The areas are shares of the picture but the thresholds are fixed pixel totals, so a
        // change of window size means checking the thresholds again.
        var p = Picture.Load(shot);
        // Start, the gold button at the bottom right; the prize in gold at the bottom left.
        Assert.True(p.Count(0.72f, 0.8f, 0.88f, 0.9f, Gold) > 4000, "no Start button");
        Assert.True(p.Count(0.33f, 0.8f, 0.47f, 0.9f, Gold) > 300, "no prize");
        // The kind's icon on its gold disc, and the gold fills of the sliders on the right.
        Assert.True(p.Count(0.2f, 0.33f, 0.28f, 0.47f, Gold) > 150, "no ride-kind icon");
        Assert.True(p.Count(0.56f, 0.27f, 0.7f, 0.77f, Gold) > 1500, "no sliders");
    }

    [SkippableFact]
    public void The_room_search_turns_a_painted_globe_with_flags()
    {
        WindowTest.RequireDisplay();
        string data = _dir["globe"];
        Arrange(data);
        string shot = Path.Combine(_dir.ShotDir, "room-search-globe.png");
        // The picture before the search's answer (about 2 s), which would leave the view for a race.
        var variables = new Dictionary<string, string?> { [CareerMapScene.TabVariable] = "Search", ["DISPLAY"] = WindowTest.Display };
        // At 60 frames a second, 110 frames last about 1.83 s, just short of the search's answer.
        // Raising the count risks a picture of another view.
        var (code, output) = GameProcess.Run(["--scene", CareerMapScene.SceneName, "--frames", "110", "--screenshot", shot, "--data-dir", data], variables);
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("globe: 12 markers", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        var p = Picture.Load(shot);
        // The globe at the left of the search view: sea and land, and flags over it.
        Assert.True(p.Count(0.2f, 0.73f, 0.33f, 0.97f, Sea) > 2000, "no sea");
        Assert.True(p.Count(0.2f, 0.73f, 0.33f, 0.97f, Land) > 800, "no land");
        // The area reaches 0.01 further left, right and up than the one for sea and land, so flags
        // standing over the globe's rim are counted too.
        Assert.True(p.Count(0.19f, 0.72f, 0.34f, 0.97f, Red) > 100, "no flags");
    }
}
