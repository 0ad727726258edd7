/*
 * Drives the free ride menu inside the test process, from the map cards to the start of a ride.
 * Most tests call Open, which prepares the DataController, shows the menu and steps once; they
 * then read the cards through FreeRideController.instance or click them by path. Results are
 * checked in the host's log, in the store and in the static state of the menu and application
 * controllers. The tour test starts the host itself because it needs the tour flag on.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Menus;

public sealed class FreeRideSetupTests
{
    /// <summary>
    /// Path prefix for ClickButton; the map's name completes it, as in Cards + "Winter".
    /// </summary>
    private const string Cards = "MenuCanvas/FreeRide/container/maps/";

    /// <summary>
    /// Returns a running host that the caller must dispose. The store is filled before the menu is
    /// shown, and the step gives the menu one frame before a test reads it.
    /// </summary>
    private static GameHost Open(Action<DataController>? arrange = null)
    {
        var host = MenuHost.Start(s =>
        {
            // Turned off so that the free mode tour does not start over the cards. The caller's
            // arrange runs afterwards and can override it.
            s.shouldDisplayTrainerForFreeMode = false;
            arrange?.Invoke(s);
        });
        MenuHost.Show(MenuState.FREERIDE_MENU);
        host.Step();
        return host;
    }

    /// <summary>
    /// Finds a card by matching its object name to the enum name. Single throws when no card or
    /// more than one matches, so a renamed card fails the test at once.
    /// </summary>
    private static GameObject Card(LevelType map) => FreeRideController.instance!.mapButtons.Single(b => b.name == map.ToString());

    /// <summary>
    /// The pair 12.34 and 12.36 tells rounding from cutting off: both would read 12.3 if the digits
    /// were simply dropped.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0 KM")]
    [InlineData(12.34f, "12.3 KM")]
    [InlineData(12.36f, "12.4 KM")]
    [InlineData(250f, "250.0 KM")]
    public void Each_map_shows_its_best_distance_with_one_decimal(float best, string shown)
    {
        using var host = Open(s => s.setCustomRaceMaxDistance(LevelType.Village, best));
        Assert.Equal(shown, GetChild.Text(Card(LevelType.Village), "titleBack", "title")!.text);
        // A map never ridden.
        Assert.Equal("0.0 KM", GetChild.Text(Card(LevelType.Desert), "titleBack", "title")!.text);
    }

    [Fact]
    public void In_miles_the_distance_still_reads_in_kilometres()
    {
        using var host = Open(s =>
        {
            // With the speed unit set to miles, 5 must stay "5.0 KM"; a converted distance would
            // read about 3.1.
            s.speedUnitKMH = false;
            s.setCustomRaceMaxDistance(LevelType.Village, 5f);
        });
        Assert.Equal("5.0 KM", GetChild.Text(Card(LevelType.Village), "titleBack", "title")!.text);
    }

    [Fact]
    public void At_level_16_9_City_is_locked_asks_for_level_17_and_hides_its_distance()
    {
        using var host = Open(s =>
        {
            // The level is a fraction, and 16.9 must not be rounded up to the 17 that City asks
            // for. The other three maps open at 13 or below, hence 3/4.
            s.level = 16.9f;
            s.setCustomRaceMaxDistance(LevelType.City, 7f);
        });
        Assert.Contains(host.Log, static e => e.Message == "free ride: 3/4 open");
        var city = Card(LevelType.City);
        Assert.False(city.GetComponent<Button>()!.interactable);
        Assert.False(GetChild.Object(city, "titleBack", "title")!.activeSelf);
        Assert.True(GetChild.Object(city, "titleBack", "lock")!.activeSelf);
        var caption = GetChild.Text(city, "titleBack", "lockTitle")!;
        Assert.True(caption.gameObject.activeSelf);
        Assert.Equal("Level 17", caption.text);
        foreach (var grey in new[] { city, GetChild.Object(city, "titleBack")!, GetChild.Object(city, "bottomBar")! })
            Assert.True(UIMaterials.IsDesaturate(grey.GetComponent<Image>()!.material), grey.name);

        // Winter, open from level 13, is the contrast: a null material means the image is drawn
        // without the grey effect.
        var winter = Card(LevelType.Winter);
        Assert.True(winter.GetComponent<Button>()!.interactable);
        Assert.Null(winter.GetComponent<Image>()!.material);
        Assert.True(GetChild.Object(winter, "titleBack", "title")!.activeSelf);
        Assert.False(GetChild.Object(winter, "titleBack", "lockTitle")!.activeSelf);
        // A click on the locked card starts nothing.
        Assert.True(host.ClickButton(Cards + "City"));
        // ClickButton returns true even for the locked card, so the unchanged menu state is what
        // proves the click had no effect.
        Assert.Equal(MenuState.FREERIDE_MENU, MenuController.menuState);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The levels 1, 8, 13 and 17 each open one more map. In the last row a first build of 1.4.4
    /// opens all four at level 1.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.4.11", 1)]
    [InlineData(8f, "1.4.11", 2)]
    [InlineData(13f, "1.4.11", 3)]
    [InlineData(17f, "1.4.11", 4)]
    [InlineData(1f, "1.4.4", 4)]
    public void Maps_open_from_their_level_and_old_installs_see_all_four(float level, string firstBuild, int open)
    {
        using var host = Open(s =>
        {
            s.level = level;
            ObscuredPrefs.SetString("firstlaunch_check_version", firstBuild);
        });
        Assert.Contains(host.Log, e => e.Message == $"free ride: {open}/4 open");
        // Checks which maps are open as well as how many: the open ones must come first in
        // mapButtons. With open at 2 the expected row is true, true, false, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < open), FreeRideController.instance!.mapButtons.Select(b => b.GetComponent<Button>()!.interactable));
    }

    [Fact]
    public void A_ride_on_Winter_logs_the_map_stores_a_random_time_of_day_and_loads_the_ride()
    {
        // Level 13 is just enough to open Winter.
        using var host = Open(s => s.level = 13f);
        var store = DataController.instance;
        Assert.True(host.ClickButton(Cards + "Winter"));
        Assert.Contains(host.Log, static e => e.Message == "SendFirsebaseEvent:FREE_MOD, Winter");
        var line = host.Log.Single(static e => e.Message.StartsWith("free ride start: Winter ", StringComparison.Ordinal)).Message;
        // The time of day is random, so the test reads the one drawn from the end of the log line
        // and compares the store and ApplicationController with it. Enum.Parse throws if the text
        // after the prefix is not a weather.
        var weather = Enum.Parse<WeatherType>(line["free ride start: Winter ".Length..]);
        Assert.Equal(weather, store.getSelectedWeatherForLevel(LevelType.Winter));
        Assert.Equal(GameType.FreeRide, store.selectedGameType);
        Assert.Equal(LevelType.Winter, store.selectedLevel);
        Assert.Equal(GameType.FreeRide, ApplicationController.currentGameType);
        Assert.Equal(LevelType.Winter, ApplicationController.currentLevelType);
        Assert.Equal(weather, ApplicationController.currentWeatherType);
        Assert.Equal(WayType.Oneway, ApplicationController.currentLaneType);
        Assert.Equal(AudioType.UI_CLICK, MenuHost.Sounds[^1]);
        Assert.False(FreeRideController.isOpen);
        Assert.True(LoadingController.isOpen);

        // The loading scene must not have come after 1.9 s but must follow within the next 60
        // steps, which pins the delay from both sides.
        host.StepSeconds(1.9f);
        Assert.DoesNotContain(host.Log, static e => e.Message == "scene: loading");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: loading"), 60), "the loading scene never came");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: game"), 30 * 60), "the ride never came");
        // One more step runs in the new scene before the checks, which show that the chosen mode
        // and map survive the scene changes.
        host.Step();
        Assert.Equal(GameType.FreeRide, ApplicationController.currentGameType);
        Assert.Equal(LevelType.Winter, ApplicationController.currentLevelType);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Back_returns_to_the_free_mode_panel()
    {
        using var host = Open();
        Assert.True(host.ClickButton("MenuCanvas/FreeRide/container/Back/button"));
        Assert.Equal(MenuState.FREE_MOD, MenuController.menuState);
        Assert.False(FreeRideController.isOpen);
        Assert.Equal(AudioType.UI_BACK, MenuHost.Sounds[^1]);
    }

    [Fact]
    public void The_free_mode_tour_points_at_the_first_map_after_a_short_wait()
    {
        // Open is not used here, since it clears this flag and steps a frame before the test could
        // look.
        using var host = MenuHost.Start(static s => s.shouldDisplayTrainerForFreeMode = true);
        MenuHost.Show(MenuState.FREERIDE_MENU);
        // The flag is cleared as soon as the menu is shown, before any step and before the tour
        // appears.
        Assert.False(DataController.instance.shouldDisplayTrainerForFreeMode);
        // The tour must be absent after 0.2 s and present after 0.4 s, so its wait lies between
        // the two.
        host.StepSeconds(0.2f);
        Assert.DoesNotContain(TrainingModTypes.FirstRaceFromMap, TrainerController.requested);
        host.StepSeconds(0.2f);
        Assert.Equal(TrainingModTypes.FirstRaceFromMap, TrainerController.currentType);
    }
}
