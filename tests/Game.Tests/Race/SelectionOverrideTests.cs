/*
 * Checks how RaceSelectionOverride turns variables into a pick, and how a pick then governs a
 * race. The two theories hand Read a lookup over a dictionary, so they depend on no real
 * environment variable. The two facts put a pick into the static RaceScene.selectionOverride, fill
 * the store with different choices, load the race scene and step once. The store and the pick are
 * both set before LoadScene, because the run's choices are read straight after that step.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class SelectionOverrideTests
{
    [Theory]
    [InlineData("City2", "night", "RAIN", LevelType.City2, WeatherType.Night, GameController.Precipitation.Rain)]
    [InlineData(" desert ", null, null, LevelType.Desert, null, null)]
    [InlineData(null, "Evening", "none", null, WeatherType.Evening, GameController.Precipitation.None)]
    // Numbers, unknown names and anything with a path or a command in it are ignored.
    [InlineData("3", "2", "1", null, null, null)]
    [InlineData("Moon", "Day;rm -rf /", "../snow", null, null, null)]
    // A list of names would combine into another value (Desert | City is Winter).
    [InlineData("Desert, City", "Day,Night", "Rain, Snow", null, null, null)]
    [InlineData("City\nERROR forged", null, null, null, null, null)]
    public void The_variables_are_read_as_names_only(string? map, string? weather, string? precipitation,
        LevelType? wantMap, WeatherType? wantWeather, GameController.Precipitation? wantPrecipitation)
    {
        using var host = new GameHost();
        var env = new Dictionary<string, string?>
        {
            [RaceSelectionOverride.MapVariable] = map,
            [RaceSelectionOverride.WeatherVariable] = weather,
            [RaceSelectionOverride.PrecipitationVariable] = precipitation,
        };
        // A key missing from the dictionary and a key holding null both come back as null, so the
        // mode and lanes variables count as unset here.
        var pick = RaceSelectionOverride.Read(n => env.GetValueOrDefault(n));
        // When no value is usable, Read returns null rather than an empty pick. Each of these rows
        // holds at least one bad value, so a log entry must say it was ignored.
        if (wantMap is null && wantWeather is null && wantPrecipitation is null)
        {
            Assert.Null(pick);
            Assert.Contains(host.Context.LogEntries, l => l.Message.Contains("ignored"));
            // The row with a line break in the map name must not put that break into a message, or
            // one entry would read as two log lines.
            Assert.DoesNotContain(host.Context.LogEntries, l => l.Message.Contains('\n'));
            return;
        }
        Assert.NotNull(pick);
        // Each value stands alone: " desert " with nothing else gives a pick with Desert and null
        // for the weather and the precipitation.
        Assert.Equal(wantMap, pick!.map);
        Assert.Equal(wantWeather, pick.weather);
        Assert.Equal(wantPrecipitation, pick.precipitation);
    }

    [Theory]
    [InlineData("police", "twoway", GameType.Police, WayType.Twoway)]
    [InlineData("Missions", null, GameType.Missions, null)]
    [InlineData(null, "Oneway", null, WayType.Oneway)]
    [InlineData("Multiplayer", null, GameType.Multiplayer, null)]
    // Modes a ride cannot start in, numbers and unknown names are ignored.
    [InlineData("Customizable", "3", null, null)]
    [InlineData("Garage", "sideways", null, null)]
    public void The_mode_and_lanes_are_read_as_names_of_a_ride(string? mode, string? lanes, GameType? wantMode, WayType? wantLanes)
    {
        using var host = new GameHost();
        var env = new Dictionary<string, string?> { [RaceSelectionOverride.ModeVariable] = mode, [RaceSelectionOverride.LanesVariable] = lanes };
        var pick = RaceSelectionOverride.Read(n => env.GetValueOrDefault(n));
        // The null-conditional read accepts both a null pick and a pick without a mode, so the
        // rejected rows do not fix which of the two Read returns.
        Assert.Equal(wantMode, pick?.mode);
        Assert.Equal(wantLanes, pick?.lanes);
    }

    [Fact]
    public void The_mode_and_lanes_override_the_run_without_touching_the_store()
    {
        using var host = new GameHost();
        var store = DataController.Create();
        // The stored choices differ from the override (Police against FreeRide, Oneway against
        // Twoway), so each assertion below shows which side won.
        store.selectedGameType = GameType.Police;
        store.selectedLevel = LevelType.Village;
        store.selectedLaneType = WayType.Oneway;
        RaceScene.selectionOverride = new RaceSelectionOverride(null, null, null, GameType.FreeRide, WayType.Twoway);
        host.LoadScene(RaceScene.Name);
        host.Step();
        Assert.Equal(GameType.FreeRide, ApplicationController.currentGameType);
        Assert.Equal(WayType.Twoway, ApplicationController.currentLaneType);
        Assert.Equal(GameType.Police, store.selectedGameType);
        Assert.Equal(WayType.Oneway, store.selectedLaneType);
        // The two-way road shows its centre line.
        Assert.Contains(LevelController.instance!.getTiles(), t => t.centreLine is { } line && line.activeSelf);
    }

    [Fact]
    public void An_override_picks_the_theme_and_weather_of_the_run_without_touching_the_store()
    {
        // The precipitation is left null so that the map's own rule decides it.
        RaceSelectionOverride? pick = new(LevelType.Winter, WeatherType.Night, null);
        using var host = RaceHostWith(pick, LevelType.Village, WeatherType.Day);
        Assert.Equal(LevelType.Winter, ApplicationController.currentLevelType);
        Assert.Equal(WeatherType.Night, LevelController.instance!.currentWeatherData.weatherType);
        Assert.Equal("Winter", LevelController.instance.themeName);
        // The snowy map at night rains, as the map's own rule says.
        Assert.Equal(GameController.Precipitation.Rain, GameController.instance!.precipitation);
        Assert.Equal(LevelType.Village, DataController.instance.selectedLevel);
        // The store keeps weather per level and the helper wrote only the Village entry. Asking
        // for Winter shows that the override's Night was not saved under the map it picked.
        Assert.Equal(WeatherType.Day, DataController.instance.getSelectedWeatherForLevel(LevelType.Winter));
    }

    /// <summary>
    /// Loads a race with the given pick over a store that holds another map and weather. The caller
    /// owns the returned host and disposes it.
    /// </summary>
    private static GameHost RaceHostWith(RaceSelectionOverride pick, LevelType map, WeatherType weather)
    {
        var host = new GameHost();
        var store = DataController.Create();
        store.selectedGameType = GameType.FreeRide;
        store.selectedLevel = map;
        store.setSelectedWeatherForLevel(map, weather);
        RaceScene.selectionOverride = pick;
        host.LoadScene(RaceScene.Name);
        host.Step();
        Assert.Empty(host.Errors);
        return host;
    }
}
