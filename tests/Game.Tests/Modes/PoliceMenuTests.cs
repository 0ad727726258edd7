/*
 * Tests the police mode's map menu, from which cards are open to what a click starts. Open
 * prepares the saved data, shows the menu and steps a frame, so what a test wants in the store
 * goes into its arrange callback. Tests then look at the cards directly, or click by path and
 * follow the outcome through the log, the menu state and the store. The chase test goes furthest,
 * through the loading scene into the race.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Modes;

public sealed class PoliceMenuTests
{
    private const string Cards = "MenuCanvas/Police/container/maps/";

    private static GameHost Open(Action<DataController>? arrange = null)
    {
        var host = MenuHost.Start(s =>
        {
            // The tour is switched off first so it does not get in the way; arrange runs
            // afterwards and has the last word on the store.
            s.shouldDisplayTrainerForPoliceMode = false;
            arrange?.Invoke(s);
        });
        MenuHost.Show(MenuState.POLICE_MODE_MENU);
        host.Step();
        return host;
    }

    /// <summary>
    /// A card is found by the map's enum name, which is also the last part of its click path.
    /// Single makes the test fail if a name is missing or occurs twice.
    /// </summary>
    private static GameObject Card(LevelType map) => PoliceController.instance!.mapButtons.Single(b => b.name == map.ToString());

    /// <summary>
    /// Looks at the child's own active flag, not at whether its parents are visible.
    /// </summary>
    private static bool Shows(GameObject card, string child) => GetChild.Object(card, "bottomBar", child)!.activeSelf;

    [Fact]
    public void At_level_12_5_Desert_is_open_Winter_and_City_are_locked_greyed_and_ask_for_their_levels()
    {
        using var host = Open(s =>
        {
            // 12.5 lies between the levels that open Desert (8 at the latest) and Winter (13), so
            // two of the four maps are open.
            s.level = 12.5f;
            s.setPoliceRaceMaxDistance(LevelType.Village, 12.34f);
            s.setPoliceRaceMaxEliminated(LevelType.Village, 7);
            // Winter gets a record although it is locked, which shows that the lock hides the
            // distance even when there is one to show.
            s.setPoliceRaceMaxDistance(LevelType.Winter, 3f);
        });
        Assert.Contains(host.Log, static e => e.Message == "police menu: 2/4 open");
        var village = Card(LevelType.Village);
        Assert.Equal("12.3 KM", GetChild.Text(village, "bottomBar", "distance")!.text);
        Assert.Equal("7", GetChild.Text(village, "bottomBar", "police")!.text);
        Assert.Equal("Distance", GetChild.Text(village, "bottomBar", "labelDistance")!.text);
        Assert.Equal("Police", GetChild.Text(village, "bottomBar", "labelPolice")!.text);
        // A map without a record still shows a formatted zero, not an empty label.
        Assert.Equal("0.0 KM", GetChild.Text(Card(LevelType.Desert), "bottomBar", "distance")!.text);
        Assert.Null(host.WhyNotClickable(Cards + "Village"));
        Assert.Null(host.WhyNotClickable(Cards + "Desert"));

        foreach (var (map, level) in new[] { (LevelType.Winter, "Level 13"), (LevelType.City, "Level 17") })
        {
            var card = Card(map);
            Assert.False(card.GetComponent<Button>()!.interactable);
            Assert.Contains("not interactable", host.WhyNotClickable(Cards + map), StringComparison.Ordinal);
            Assert.False(Shows(card, "distance"));
            Assert.False(Shows(card, "police"));
            Assert.False(Shows(card, "labelDistance"));
            Assert.False(Shows(card, "labelPolice"));
            Assert.True(Shows(card, "lock"));
            Assert.True(Shows(card, "lockTitle"));
            Assert.Equal(level, GetChild.Text(card, "bottomBar", "lockTitle")!.text);
            // Locking greys three images separately: the card, its title back and its bottom bar.
            // An open card carries no material at all, as checked on Desert below.
            foreach (var grey in new[] { card, GetChild.Object(card, "titleBack")!, GetChild.Object(card, "bottomBar")! })
                Assert.True(UIMaterials.IsDesaturate(grey.GetComponent<Image>()!.material), grey.name);
        }
        var desert = Card(LevelType.Desert);
        Assert.True(Shows(desert, "distance"));
        Assert.False(Shows(desert, "lock"));
        Assert.Null(desert.GetComponent<Image>()!.material);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The first four cases sit on the levels where one more map opens. In the last, an early first
    /// build opens all four at level 1. As plain text "1.4.11" sorts before "1.4.4", so a string
    /// comparison would wrongly treat the newer build as the older one.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.4.11", 1)]
    [InlineData(8f, "1.4.11", 2)]
    [InlineData(13f, "1.4.11", 3)]
    [InlineData(17f, "1.4.11", 4)]
    [InlineData(1f, "1.4.4", 4)]
    public void Maps_open_from_their_level_and_installs_first_started_at_build_144_or_lower_see_all_four(float level, string firstBuild, int open)
    {
        using var host = Open(s =>
        {
            s.level = level;
            ObscuredPrefs.SetString("firstlaunch_check_version", firstBuild);
        });
        Assert.Contains(host.Log, e => e.Message == $"police menu: {open}/4 open");
        // Maps open in button order, so two open maps must read true, true, false, false and not
        // just add up to two.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < open), PoliceController.instance!.mapButtons.Select(b => b.GetComponent<Button>()!.interactable));
    }

    [Fact]
    public void A_chase_on_Desert_logs_the_publisher_event_and_reaches_the_race_through_the_loading_scene_one_way_at_a_drawn_time_of_day()
    {
        using var host = Open(s => s.level = 9f);
        var store = DataController.instance;
        host.ClickControl(Cards + "Desert");
        host.Step();
        string log = File.ReadAllText(Path.Combine(host.DataDir, AdTools.EventLogFileName));
        Assert.Contains("\"name\":\"Police_mode\",\"value\":\"Desert\"", log, StringComparison.Ordinal);
        var line = host.Log.Single(static e => e.Message.StartsWith("police start: Desert ", StringComparison.Ordinal)).Message;
        // The time of day is drawn at the start, so the test takes it from the log line and then
        // expects the same value in the store and, later, in the race.
        var weather = Enum.Parse<WeatherType>(line["police start: Desert ".Length..]);
        Assert.Contains(weather, new[] { WeatherType.Day, WeatherType.Evening, WeatherType.Night });
        Assert.Equal(weather, store.getSelectedWeatherForLevel(LevelType.Desert));
        Assert.Equal(GameType.Police, store.selectedGameType);
        Assert.Equal(LevelType.Desert, store.selectedLevel);
        Assert.Equal(AudioType.UI_CLICK, MenuHost.Sounds[^1]);
        Assert.False(PoliceController.isOpen);
        Assert.True(LoadingController.isOpen);

        // The loading panel stays up for about two seconds: there is no scene change at 1.9 s, but
        // one must follow within 60 more steps.
        host.StepSeconds(1.9f);
        Assert.DoesNotContain(host.Log, static e => e.Message == "scene: loading");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: loading"), 60), "the loading scene never came");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: game"), 30 * 60), "the chase never came");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "police HUD: on"), 60), "the police HUD never came on");
        // The choices saved in the store must have reached the values the race runs with. The lane
        // type is not picked in the menu, yet it has to be one way.
        Assert.Equal(GameType.Police, ApplicationController.currentGameType);
        Assert.Equal(LevelType.Desert, ApplicationController.currentLevelType);
        Assert.Equal(weather, ApplicationController.currentWeatherType);
        Assert.Equal(WayType.Oneway, ApplicationController.currentLaneType);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_locked_card_starts_nothing()
    {
        using var host = Open(s => s.level = 1f);
        // The click must be reported as made, so the missing start is put down to the lock and not
        // to a click that never happened.
        Assert.True(host.ClickButton(Cards + "City"));
        // 2.5 s is longer than the loading panel's wait, so a chase started by mistake would have
        // reached its scene by now.
        host.StepSeconds(2.5f);
        Assert.Equal(MenuState.POLICE_MODE_MENU, MenuController.menuState);
        Assert.True(PoliceController.isOpen);
        Assert.DoesNotContain(host.Log, static e => e.Message.StartsWith("police start", StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log, static e => e.Message == "scene: loading");
    }

    [Fact]
    public void Back_and_Escape_return_to_the_free_mode_panel()
    {
        using var host = Open();
        host.ClickControl("MenuCanvas/Police/container/Back/button");
        host.Step();
        Assert.Equal(MenuState.FREE_MOD, MenuController.menuState);
        Assert.False(PoliceController.isOpen);
        Assert.Equal(AudioType.UI_BACK, MenuHost.Sounds[^1]);

        // The Back button closed the menu, so it is shown again to try Escape from the same state.
        MenuHost.Show(MenuState.POLICE_MODE_MENU);
        host.Step();
        Assert.True(PoliceController.isOpen);
        host.TapKey(KeyCode.Escape);
        host.Step();
        Assert.Equal(MenuState.FREE_MOD, MenuController.menuState);
        Assert.False(PoliceController.isOpen);
    }

    [Fact]
    public void The_police_tour_points_at_the_first_map_after_0_3_s_and_only_once()
    {
        // Open is not used here because it would switch the tour off.
        using var host = MenuHost.Start(static s => s.shouldDisplayTrainerForPoliceMode = true);
        MenuHost.Show(MenuState.POLICE_MODE_MENU);
        // The flag is cleared as soon as the menu shows, before the tour itself appears, so
        // leaving early still uses the tour up.
        Assert.False(DataController.instance.shouldDisplayTrainerForPoliceMode);
        // The two waits stand on either side of the 0.3 s delay: nothing is requested at 0.25 s,
        // and the request is there by 0.35 s.
        host.StepSeconds(0.25f);
        Assert.DoesNotContain(TrainingModTypes.FirstRaceFromMap, TrainerController.requested);
        host.StepSeconds(0.1f);
        Assert.Equal(TrainingModTypes.FirstRaceFromMap, TrainerController.currentType);
        Assert.Single(host.Log, static e => e.Message == "tour: FirstRaceFromMap skipped");

        PoliceController.hide();
        MenuHost.Show(MenuState.POLICE_MODE_MENU);
        // One second is well past the delay, so a second tour would have added another log line.
        host.StepSeconds(1f);
        Assert.Single(host.Log, static e => e.Message == "tour: FirstRaceFromMap skipped");
    }
}
