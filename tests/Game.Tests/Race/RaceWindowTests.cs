using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Race;

/// <summary>The race scene in a real window, for a few maps and weathers.</summary>
public sealed class RaceWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("race");

    public void Dispose() => _dir.Dispose();

    [SkippableTheory]
    [InlineData(LevelType.Village, WeatherType.Day, "open")]
    [InlineData(LevelType.Desert, WeatherType.Day, "open")]
    [InlineData(LevelType.City, WeatherType.Night, "open")]
    // The snowy map rains at night by its own rule; a customized run snows on another map.
    [InlineData(LevelType.Winter, WeatherType.Night, "open")]
    [InlineData(LevelType.City2, WeatherType.Night, "snow")]
    [InlineData(LevelType.Desert2, WeatherType.Evening, "rain")]
    public void A_race_draws_a_road_running_to_the_horizon(LevelType map, WeatherType weather, string weatherMode)
    {
        WindowTest.RequireDisplay();
        string data = _dir[map + "-" + weather + "-" + weatherMode];
        using (var host = new GameHost(data))
        {
            var store = DataController.Create();
            store.selectedGameType = weatherMode == "open" ? GameType.FreeRide : GameType.Customizable;
            store.customizableModeWeatherMode = weatherMode;
            store.selectedLevel = map;
            store.setSelectedWeatherForLevel(map, weather);
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            host.Step();
        }
        string shot = Path.Combine(_dir.ShotDir, $"{map}-{weather}-{weatherMode}.png");
        // The store alone chooses: a developer's look-around variables stay out of the test.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = WindowTest.Display,
            [RaceSelectionOverride.MapVariable] = null,
            [RaceSelectionOverride.WeatherVariable] = null,
            [RaceSelectionOverride.PrecipitationVariable] = null,
        };
        var (code, output) = GameProcess.Run(["--scene", "game", "--frames", "300", "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        Picture.SizeOfPng(shot);
        var bytes = File.ReadAllBytes(shot);
        // A picture of sky, road and scenery does not compress to almost nothing as a flat frame does.
        Assert.True(bytes.Length > 60_000, $"the frame is nearly blank ({bytes.Length} bytes)");
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.DoesNotContain("ERROR", log);
    }
}
