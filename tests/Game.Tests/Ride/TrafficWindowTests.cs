/*
 * Runs the game in its own process and checks that its traffic reaches the screen. A host inside
 * the test process first puts the race selection into a data folder. The game is then started on
 * that folder with a frame count and a screenshot path, and the test judges it by exit code,
 * picture size and log. Without a display the test is skipped.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The traffic in a real window: a police chase at night and a two-way free ride by day.</summary>
public sealed class TrafficWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so every row gets its own folder and parallel runs
    /// cannot meet in one.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-traffic-" + Guid.NewGuid().ToString("N"));

    public TrafficWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>Where a run keeps its pictures to look at (LANERUSH_SHOTS), else a temporary folder.</summary>
    private string ShotDir => Environment.GetEnvironmentVariable("LANERUSH_SHOTS") is { Length: > 0 } d ? d : _dir;

    public void Dispose()
    {
        // A file that is still held leaves the folder behind instead of failing the test;
        // exceptions other than IOException still surface.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    [SkippableTheory]
    [InlineData(GameType.Police, WayType.Twoway, LevelType.City2, WeatherType.Night, CameraPos.BACK, 1800)]
    [InlineData(GameType.FreeRide, WayType.Twoway, LevelType.Village, WeatherType.Day, CameraPos.BACK, 900)]
    [InlineData(GameType.FreeRide, WayType.Twoway, LevelType.Desert, WeatherType.Night, CameraPos.BACK, 900)]
    public void Traffic_drives_on_the_road(GameType mode, WayType lanes, LevelType map, WeatherType weather, CameraPos camera, int frames)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(display is null or "", "no display (set DISPLAY, e.g. an Xvfb server)");
        string data = Path.Combine(_dir, $"{mode}-{map}-{weather}");
        // The block closes this host before the game process opens the same folder.
        using (var host = new GameHost(data))
        {
            var store = DataController.Create();
            store.selectedGameType = mode;
            store.selectedLaneType = lanes;
            store.selectedLevel = map;
            store.setSelectedWeatherForLevel(map, weather);
            store.cameraMode = camera;
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            host.Step();
        }
        Directory.CreateDirectory(ShotDir);
        string shot = Path.Combine(ShotDir, $"traffic-{mode}-{map}-{weather}.png");
        // The override variables carry null, so map, weather, mode and lanes are left to the
        // selection stored above.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            [RaceSelectionOverride.MapVariable] = null,
            [RaceSelectionOverride.WeatherVariable] = null,
            [RaceSelectionOverride.PrecipitationVariable] = null,
            [RaceSelectionOverride.ModeVariable] = null,
            [RaceSelectionOverride.LanesVariable] = null,
        };
        var (code, output) = GameProcess.Run(["--scene", "game", "--frames", frames.ToString(), "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        // Length throws when the file does not exist, so a missing picture fails here too. A
        // uniform image compresses to a small PNG, which lets the size stand in for content.
        Assert.True(new FileInfo(shot).Length > 60_000, "the frame is nearly blank");
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("ERROR", log);
        // The count is part of the text and the same for all three rows, so a change of pool sizes
        // has to be repeated here.
        Assert.Contains("Traffic pools: 77 vehicles", log);
    }
}
