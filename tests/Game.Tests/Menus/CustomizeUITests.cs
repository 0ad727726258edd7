/*
 * Covers the setup panel for a customized ride, from its controls to the ride that Start leads to.
 * Open brings up a menu and clicks the custom card; the tests then work the panel through the
 * pointer or its fields and read the result from four places: the controller, the DataController
 * store, RacingController's customizedRace record and the log. Close and Start write the store and
 * the record, whereas Escape drops the changes. The later tests go on through the loading scene
 * into the race. The controllers are statics, so a reference taken from Ui belongs to the host
 * that was open at the time.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The customizable-mode setup: its prize, the controls each kind shows, what Close and
/// Start store, and the ride Start leads to.</summary>
public sealed class CustomizeUITests
{
    /// <summary>
    /// Ends in a slash, so that the helpers can append a control's path to it directly.
    /// </summary>
    private const string Panel = "MenuCanvas/CustomizeUI/container/panel/";

    private static CustomizeUIController Ui => CustomizeUIController.instance!;

    /// <summary>The menu at level 13 with the setup opened over the mode cards, by their custom card.</summary>
    private static GameHost Open(Action<DataController>? arrange = null)
    {
        var host = MenuHost.Start(s =>
        {
            s.level = 13f;
            s.shouldDisplayTrainerForCustomizableMode = false;
            s.shouldDisplayTrainerForFreeMode = false;
            s.shouldDisplayTrainerForPoliceMode = false;
            // Runs after the defaults above, so a test can override them, as the police ride does
            // when it turns the trainer flag back on.
            arrange?.Invoke(s);
        });
        MenuHost.Show(MenuState.FREE_MOD);
        host.Step(2);
        host.ClickControl(GameObject.Find("BtnCustomRace")!);
        host.Step();
        Assert.True(CustomizeUIController.isOpen);
        return host;
    }

    /// <summary>Picks a ride kind as a player does: the header opens the list, the kind's row is clicked.</summary>
    private static void PickKind(GameHost host, string kind)
    {
        host.ClickControl(Panel + "header/hit");
        Assert.True(Ui.modeList!.activeSelf);
        host.ClickControl(Panel + "modeList/list/" + kind);
        host.Step();
        Assert.False(Ui.modeList.activeSelf);
        // The name of the row in the list is also the value of kind, so one string serves for the
        // click and for the check.
        Assert.Equal(kind, Ui.kind);
    }

    /// <summary>Presses a slider at a fraction of its track, through the pointer.</summary>
    private static void PressSlider(GameHost host, Slider slider, float fraction)
    {
        // Asking whether it can be clicked lays the screen out first.
        Assert.Null(host.WhyNotClickable(slider.gameObject));
        // The slide area is the stretch the handle's centre moves along, narrower than the slider
        // itself, so fractions 0 and 1 meet the exact ends of the value's range.
        var area = (RectTransform)slider.transform.Find("Handle Slide Area")!;
        var corners = new Vector3[4];
        area.GetWorldCorners(corners);
        // GetWorldCorners gives bottom left, top left, top right, bottom right. Corners 0 and 3
        // therefore span the width, and 0 and 1 the height.
        float x = corners[0].x + (corners[3].x - corners[0].x) * fraction;
        float y = (corners[0].y + corners[1].y) * 0.5f;
        // World y grows upwards while the click is given from the top of the screen, hence the
        // flip: y 100 on a screen 720 high is clicked at 620.
        host.Click(new Vector2(x, Screen.height - y));
    }

    private static void Click(GameHost host, string path, int times = 1)
    {
        for (int i = 0; i < times; i++) host.ClickControl(Panel + path);
    }

    /// <summary>
    /// A free ride's prize is a multiplier, kept in prizeCoin as hundredths cut to a whole number:
    /// 0.949… shows as 0.95c but gives 94. Two-way traffic adds a tenth, about 1.04, and police of
    /// 0.2 then make it 1.24; added before the factor they would have made about 1.26. A race pays
    /// coins: rain at night turns 7,125 into 9,405, which is 1.32 times as much.
    /// </summary>
    [Theory]
    // kind, rate, speed, lane changes, police, two-way, weather, time of day, prize text, prize
    [InlineData("free", 0.5f, 0.5f, 0.5f, 0f, false, "open", WeatherType.Day, "0.95c", 94)]
    [InlineData("free", 0.5f, 0.5f, 0.5f, 0f, true, "open", WeatherType.Day, "1.04c", 104)]
    // The police are added after the two-way factor.
    [InlineData("free", 0.5f, 0.5f, 0.5f, 0.2f, true, "open", WeatherType.Day, "1.24c", 124)]
    [InlineData("free", 0.5f, 0.5f, 0.5f, 0f, false, "rain", WeatherType.Night, "1.26c", 125)]
    [InlineData("normal", 0.5f, 0.5f, 0.5f, 0f, false, "open", WeatherType.Day, "7,125©", 7125)]
    [InlineData("normal", 0.5f, 0.5f, 0.5f, 0f, false, "rain", WeatherType.Night, "9,405©", 9405)]
    // An empty road pays the same whatever traffic was set.
    [InlineData("notraffic", 0.9f, 0.1f, 0.3f, 0f, false, "open", WeatherType.Day, "9,000©", 9000)]
    // Against the clock: neither racers nor distance are added, the difficulty is 0.
    [InlineData("timed", 0.5f, 0.5f, 0.5f, 0f, false, "open", WeatherType.Day, "11,104©", 11104)]
    public void The_prize_follows_the_ride(string kind, float rate, float speed, float mobility, float police, bool twoWay, string weather,
        WeatherType timeOfDay, string text, int prize)
    {
        using var host = Open(s =>
        {
            s.customizableModeRaceTime = 60f;
            s.selectedLaneType = twoWay ? WayType.Twoway : WayType.Oneway;
        });
        ApplicationController.currentWeatherType = timeOfDay;
        var ui = Ui;
        // The kind has to be chosen before the values are set, because choosing it rewrites some
        // of them: an empty road, for one, zeroes the traffic. The fields are then set directly,
        // past the sliders, and calPrize is called by hand to reckon with them.
        ui.raceModeChanged(kind);
        ui.trafficRate = rate;
        ui.trafficSpeed = speed;
        ui.trafficMobility = mobility;
        ui.policeRate = police;
        ui.weatherMode = weather;
        ui.calPrize();
        Assert.Equal(text, ui.prizeText!.text);
        Assert.Equal(prize, ui.prizeCoin);
        Assert.Equal(Localization.Get(kind == "free" ? "gainmultiplier" : "bigprize"), ui.prizeTitle!.text);
        // Writes the customizedRace record that the next check reads. The tenth is a whole-number
        // division, so a prize of 7125 gives 712 XP.
        ui.saveValues();
        // A race's record pays the prize shown and a tenth of it in XP.
        if (kind != "free") Assert.Equal((prize, prize / 10), (RacingController.instance!.customizedRace!.prizeCoin, RacingController.instance.customizedRace.prizeXP));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_stored_ride_fills_the_setup_and_the_default_one_opens_as_a_free_ride_paying_0_95()
    {
        using var host = Open();
        var ui = Ui;
        Assert.Contains(host.Log, static e => e.Message == "custom setup: free, prize 0.95c");
        Assert.True(ui.laneSettings!.activeSelf);
        Assert.False(ui.racingSettings!.activeSelf);
        Assert.Equal(Localization.Get("lanesettings"), ui.rightTitle!.text);
        Assert.Equal(Localization.Get("race_opt_free"), ui.modeLabel!.text);
        Assert.Equal((0.5f, 0.5f, 0.5f), (ui.trafficRateSlider!.value, ui.trafficSpeedSlider!.value, ui.trafficMobilitySlider!.value));
        Assert.True(ui.oneWayRow!.isOn);
        Assert.True(ui.weatherOpen!.isOn);
        // The map is drawn at random when the panel opens, so it can be checked for membership but
        // not for a fixed value.
        Assert.Contains(ui.rideMap, CustomizeUIController.RideMaps);
        Assert.Equal(ui.rideMap.ToString().ToUpperInvariant(), ui.mapLabel!.text);
        // Ends the first menu before the second one starts; the using declaration disposes this
        // host once more at the end of the method, so a second Dispose must do no harm.
        host.Dispose();

        // A second menu reads what was stored, the police stepper at ten times the rate.
        using var again = Open(static s =>
        {
            s.customizableModeIsRacing = true;
            s.customizableModeRaceMode = RaceType.NoNitro;
            s.customizableModeTrafficRate = 0.8f;
            s.customizableModePoliceRate = 0.3f;
            s.customizableModeRacerCount = 3f;
            s.customizableModeRaceDistance = 12f;
            s.customizableModeWeatherMode = "snow";
            s.selectedLaneType = WayType.Twoway;
        });
        // The second host has its own controller, so the variable must be read again; the old
        // reference belongs to the menu that was disposed.
        ui = Ui;
        Assert.Equal("nonitro", ui.kind);
        Assert.True(ui.racingSettings!.activeSelf);
        Assert.Equal(0.8f, ui.trafficRateSlider!.value);
        Assert.Equal(3f, ui.policeRateNumerator!.value);
        Assert.Equal(3f, ui.racerCountNumerator!.value);
        Assert.Equal("12 KM", ui.raceDistanceLabel!.text);
        Assert.True(ui.twoWayRow!.isOn);
        var list = ui.modeList!;
        // The list must mark the stored kind and clear the default one, since it is opened with a
        // click and would otherwise show a choice that is not in force.
        Assert.True(GetChild.Object(list, "list", "nonitro")!.GetComponent<Toggle>()!.isOn);
        Assert.False(GetChild.Object(list, "list", "free")!.GetComponent<Toggle>()!.isOn);
        // Snow on a map without it is turned to clear weather.
        Assert.Equal(ui.rideMap is LevelType.Winter ? "snow" : "open", ui.weatherMode);
        Assert.Empty(again.Errors);
    }

    /// <summary>
    /// The time row has one slider whose maximum depends on the kind. Going to elimination lowers
    /// the maximum to 60, which pulls the stored 300 down with it. Going to a normal race raises
    /// the maximum to 600 and sets the time to 30 rather than keeping the last choice.
    /// </summary>
    [Fact]
    public void Elimination_pulls_a_300_s_time_down_to_its_60_s_maximum_and_a_normal_race_puts_back_600_and_30_s()
    {
        using var host = Open(static s => s.customizableModeRaceTime = 300f);
        var ui = Ui;
        Assert.Equal(300f, ui.raceTime);
        PickKind(host, "elimination");
        Assert.Equal(CustomizeUIController.EliminationTimeMaximum, ui.raceTimeSlider!.maxValue);
        Assert.Equal(60f, ui.raceTime);
        Assert.Equal(60f, ui.raceTimeSlider.value);
        Assert.Equal("01:00", ui.raceTimeLabel!.text);
        Assert.True(ui.raceTimeRow!.activeSelf);
        Assert.False(ui.raceDistanceRow!.activeSelf);
        // A change of kind writes one log line with the new prize, in the same form as the line
        // written on opening.
        Assert.Contains(host.Log, e => e.Message == $"custom setup: elimination, prize {ui.prizeText!.text}");

        // The slider's low end: ten seconds at the least.
        PressSlider(host, ui.raceTimeSlider, 0f);
        Assert.Equal(CustomizeUIController.TimeMinimum, ui.raceTime);
        Assert.Equal("00:10", ui.raceTimeLabel.text);

        PickKind(host, "normal");
        Assert.Equal(CustomizeUIController.TimeMaximum, ui.raceTimeSlider.maxValue);
        // The time was 10 a moment ago, so 30 is set by the change of kind and is not a value
        // carried over or clamped.
        Assert.Equal(30f, ui.raceTime);
        Assert.False(ui.raceTimeRow.activeSelf);
        Assert.True(ui.raceDistanceRow.activeSelf);
        Assert.Equal("7,125©", ui.prizeText!.text);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void An_empty_road_zeroes_and_locks_the_traffic_and_carries_a_time_of_1_and_a_clock_race_has_no_racers()
    {
        using var host = Open();
        var ui = Ui;
        PickKind(host, "notraffic");
        // The sliders are locked as well as zeroed, or the player could set traffic that an empty
        // road doesn't have.
        foreach (var s in new[] { ui.trafficRateSlider!, ui.trafficSpeedSlider!, ui.trafficMobilitySlider! })
        {
            Assert.Equal(0f, s.value);
            Assert.False(s.interactable);
        }
        Assert.Equal((0f, 0f, 0f), (ui.trafficRate, ui.trafficSpeed, ui.trafficMobility));
        // The time is carried though its row is hidden, and Close puts it in both the store and
        // the race record. This is the 1 that the reopened panel meets below.
        Assert.Equal(1f, ui.raceTime);
        Assert.False(ui.raceTimeRow!.activeSelf);
        Click(host, "Close");
        Assert.Equal(1f, DataController.instance.customizableModeRaceTime);
        Assert.Equal(1f, RacingController.instance!.customizedRace!.time);

        host.ClickControl(GameObject.Find("BtnCustomRace")!);
        PickKind(host, "timed");
        // What is shown and what counts differ here: the locked slider keeps standing at 0.5 while
        // the difficulty in force is 0. The 0.5 is what the next race with racers takes up again.
        Assert.Equal(0.5f, ui.raceDifficultySlider!.value);
        Assert.False(ui.raceDifficultySlider.interactable);
        Assert.Equal(0f, ui.raceDifficulty);
        Assert.Equal(0f, ui.racerCount);
        Assert.False(ui.raceRacerCountRow!.activeSelf);
        // The time row takes the stored 1 s up to its least, ten seconds.
        Assert.Equal(CustomizeUIController.TimeMinimum, ui.raceTime);
        // Back to a race with racers: one racer at least, and the difficulty the slider shows.
        PickKind(host, "nocrash");
        Assert.Equal(1f, ui.racerCount);
        Assert.Equal(0.5f, ui.raceDifficulty);
        Assert.True(ui.raceDifficultySlider.interactable);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Police_in_a_free_ride_force_one_way_traffic_with_a_passing_hint_and_leave_a_race_s_lanes_alone()
    {
        using var host = Open();
        var ui = Ui;
        Click(host, "laneSettings/lanes/twoway");
        Assert.Equal(WayType.Twoway, ui.laneType);
        Assert.Equal("1.04c", ui.prizeText!.text);
        // One press of the stepper is a tenth of the rate, so two make 0.2. The check compares
        // five decimals because tenths don't add up exactly in floats.
        Click(host, "laneSettings/police/policeRate/plus", 2);
        Assert.Equal(0.2f, ui.policeRate, 5);
        // Any police in a free ride takes the two-way choice away: the toggle moves over, the row
        // is locked, and laneType follows, so that the prize loses the two-way tenth.
        Assert.True(ui.oneWayRow!.isOn);
        Assert.False(ui.twoWayRow!.isOn);
        Assert.False(ui.twoWayRow.interactable);
        Assert.Equal(WayType.Oneway, ui.laneType);
        Assert.True(ui.policeHint!.activeSelf);
        Assert.Equal(Localization.Get("custom_police_hint"), ui.policeHint.GetComponent<Text>()!.text);
        // The hint goes by itself once HintSeconds of frames have passed, without a click.
        host.StepSeconds(CustomizeUIController.HintSeconds);
        Assert.False(ui.policeHint.activeSelf);
        Assert.Equal("1.15c", ui.prizeText.text); // 0.949… + 0.2
        Click(host, "laneSettings/police/policeRate/minus", 2);
        // With the police back at zero the row can be chosen again, and the test chooses two-way
        // itself before it goes on to the race.
        Assert.True(ui.twoWayRow.interactable);

        // In a race the stepper's value changes nothing of the lanes.
        Click(host, "laneSettings/lanes/twoway");
        PickKind(host, "normal");
        // The handler is called directly with 5, a rate of one half, which in a free ride would
        // have forced one-way.
        ui.policeRateChanged(5f);
        Assert.True(ui.twoWayRow.isOn);
        Assert.True(ui.twoWayRow.interactable);
        Assert.Equal(WayType.Twoway, ui.laneType);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Each_map_offers_the_weather_it_has_and_the_desert_turns_stored_snow_to_clear()
    {
        using var host = Open();
        var ui = Ui;
        var seen = new HashSet<LevelType>();
        // The map is drawn anew on each opening, so the loop goes on until each of the four has
        // come up. The bound of 200 makes a map that is never drawn fail at the count below
        // instead of looping for ever.
        for (int i = 0; i < 200 && seen.Count < 4; i++)
        {
            // Snow chosen while open, then the panel opened again on a new draw.
            ui.weatherSnow!.isOn = true;
            Assert.Equal("snow", ui.weatherMode);
            CustomizeUIController.hide();
            CustomizeUIController.Show();
            seen.Add(ui.rideMap);
            // Snow survives on Winter alone and falls back to open elsewhere, while rain is barred
            // on Desert alone. The mode, the toggle and its lock are checked together because they
            // must not drift apart.
            bool snowy = ui.rideMap == LevelType.Winter;
            Assert.Equal(snowy ? "snow" : "open", ui.weatherMode);
            Assert.Equal(snowy, ui.weatherSnow.isOn);
            Assert.Equal(snowy, ui.weatherSnow.interactable);
            Assert.Equal(ui.rideMap != LevelType.Desert, ui.weatherRain!.interactable);
            Assert.Equal(ui.rideMap.ToString().ToUpperInvariant(), ui.mapLabel!.text);
        }
        Assert.Equal(4, seen.Count);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void In_mph_the_distance_reads_in_miles_and_the_race_is_built_in_miles()
    {
        using var host = Open(static s => s.speedUnitKMH = false);
        PickKind(host, "normal");
        Assert.Equal("5 MI", Ui.raceDistanceLabel!.text);
        Click(host, "Close");
        // The slider's 5 now means miles: 5 × 1609.344 is 8046.72 metres. The record holds metres
        // in either unit, and distanceText turns them back for display.
        Assert.Equal(8046.72f, RacingController.instance!.customizedRace!.distance, 2);
        Assert.Equal("5 MI", MapController.distanceText(RacingController.instance.customizedRace.distance, false));
    }

    /// <summary>
    /// The rows fit a start of 1 + difficulty × (size − 2 − n), where n is the number of racers
    /// taken. For 21 entries, one racer and 0.5 that is 1 + 0.5 × 18 = 10; for five racers at 1 it
    /// is 15, taking 15 to 19. The first and the last entry are thus left out at both ends of the
    /// difficulty.
    /// </summary>
    [Theory]
    // table size, racers asked, difficulty, first racer index taken
    [InlineData(21, 1, 0.5f, 10)]
    [InlineData(21, 5, 1f, 15)]
    [InlineData(21, 5, 0f, 1)]
    // More racers than the table has room for are held to its room (two entries stay out).
    [InlineData(4, 5, 1f, 1)]
    [InlineData(3, 5, 1f, 1)]
    [InlineData(2, 3, 0.5f, -1)]
    public void The_rivals_come_in_table_order_from_a_start_the_difficulty_moves_and_never_from_past_its_end(int size, int asked, float difficulty, int first)
    {
        // Each label is its own index, so the labels that come back tell which places of the table
        // were taken and in what order.
        var table = Enumerable.Range(0, size).Select(static i => new RacerData { id = i, label = (RacerLabels)i }).ToArray();
        var racers = CustomizeUIController.pickRacers(table, asked, difficulty);
        // Two entries always stay out, so a table of 4 gives two racers however many are asked
        // for, and a table of 2 gives none. The -1 in that last row is then not looked at.
        int n = Math.Min(asked, Math.Max(0, size - 2));
        Assert.Equal(n, racers.Length);
        if (n > 0) Assert.Equal(Enumerable.Range(first, n).Select(static i => (RacerLabels)i), racers);
    }

    [Fact]
    public void The_racer_stepper_stops_at_its_maximum_and_the_race_takes_that_many()
    {
        using var host = Open();
        PickKind(host, "normal");
        var ui = Ui;
        // A race starts with one racer, so one press fewer than the maximum reaches it.
        Click(host, "racingSettings/raceRacerCount/racerCount/plus", CustomizeUIController.RacerStepperMaximum - 1);
        Assert.Equal(CustomizeUIController.RacerStepperMaximum, ui.racerCount);
        // At the maximum the plus can no longer be clicked, so the count can't be pushed beyond
        // it.
        Assert.NotNull(host.WhyNotClickable(Panel + "racingSettings/raceRacerCount/racerCount/plus"));
        Click(host, "Close");
        Assert.Equal(CustomizeUIController.RacerStepperMaximum, RacingController.instance!.customizedRace!.racers.Length);
    }

    [Fact]
    public void Close_stores_the_ride_and_Escape_leaves_the_store_as_it_was()
    {
        using var host = Open();
        var store = DataController.instance;
        Click(host, "weather/rain");
        Assert.Equal("rain", Ui.weatherMode);
        host.TapKey(KeyCode.Escape);
        Assert.False(CustomizeUIController.isOpen);
        // Rain was already in force on the panel, as the check before Escape shows, but the store
        // is written on Close and on Start, so it still says open.
        Assert.Equal("open", store.customizableModeWeatherMode);
        Assert.Equal(MenuState.FREE_MOD, MenuController.menuState);

        host.ClickControl(GameObject.Find("BtnCustomRace")!);
        // Escape closes an open list first, then the setup.
        host.ClickControl(Panel + "header/hit");
        // One press closes one layer: the list goes while the setup stays open, in the same way as
        // the menu's stacked panels.
        host.TapKey(KeyCode.Escape);
        Assert.False(Ui.modeList!.activeSelf);
        Assert.True(CustomizeUIController.isOpen);
        Click(host, "weather/rain");
        Click(host, "Close");
        Assert.False(CustomizeUIController.isOpen);
        Assert.Equal("rain", store.customizableModeWeatherMode);
        // Close stores the choice of mode as well as the ride's values, so the store now has the
        // customizable mode selected.
        Assert.Equal(GameType.Customizable, store.selectedGameType);
        Assert.Equal(AudioType.UI_BACK, MenuHost.Sounds[^1]);
        Assert.True(RacingController.instance!.customizedRace!.rain);
        Assert.Empty(host.Errors);
    }

    /// <summary>Start, then the loading scene and the ride, up to the end of its countdown.</summary>
    private static void StartAndRide(GameHost host)
    {
        // Each wait has its own limit and message, so a failure tells whether the loading scene,
        // the race scene or the countdown held things up.
        Click(host, "Start");
        Assert.False(CustomizeUIController.isOpen);
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: loading"), 60), "the loading scene never came");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: game"), 30 * 60), "the ride never came");
        // The race scene's first frame decides the kind of run.
        host.Step();
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 20 * 60), "the countdown never ended");
    }

    [Fact]
    public void A_free_ride_with_police_starts_on_the_drawn_map_and_rides_one_way_with_the_traffic_and_police_set()
    {
        using var host = Open(static s => s.shouldDisplayTrainerForCustomizableMode = true);
        var ui = Ui;
        PressSlider(host, ui.trafficRateSlider!, 0.9f);
        PressSlider(host, ui.trafficMobilitySlider!, 0.8f);
        Click(host, "laneSettings/police/policeRate/plus", 3);
        // The values are read back from the panel because a press lands near a fraction, not
        // exactly on it. They are kept in locals because the menu is gone by the time the ride is
        // checked.
        float rate = ui.trafficRate, mobility = ui.trafficMobility;
        Assert.InRange(rate, 0.85f, 0.95f);
        var map = ui.rideMap;
        StartAndRide(host);
        var store = DataController.instance;
        Assert.True(store.customizableModeTried);
        // Switched on in the arrangement above, so this shows that going through with the ride
        // clears it.
        Assert.False(store.shouldDisplayTrainerForCustomizableMode);
        Assert.Contains(host.Log, e => e.Message == $"custom start: free on {map}, 0 racers");
        Assert.Equal(map, ApplicationController.currentLevelType);
        // A free ride with police runs as the Police game type; the kind remains "free" in the log
        // line.
        Assert.Equal(GameType.Police, ApplicationController.currentGameType);
        Assert.Equal(WayType.Oneway, ApplicationController.currentLaneType);
        var traffic = TrafficController.instance!;
        // The chase starts at the rate set and grows harder as it goes.
        Assert.Equal(0.3f, store.customizableModePoliceRate, 5);
        Assert.True(traffic.policeActive);
        // The lower bound lies just under 0.3 to allow for three float steps of a tenth; the upper
        // one leaves room for the growth during the countdown.
        Assert.InRange(traffic.policeDifficulty, 0.2999f, 0.4f);
        Assert.Equal(mobility, traffic.trafficMobility);
        // Dense traffic: the spacing the rate sets, already closer than the traffic ever closes up by itself.
        Assert.Equal(200f - 200f * rate, traffic.currentSpawnDistance, 3);
        Assert.True(traffic.currentSpawnDistance < TrafficController.minimumSpawnDistance);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_race_of_three_rivals_starts_with_them_on_the_road_and_the_record_the_setup_built()
    {
        using var host = Open();
        var ui = Ui;
        PickKind(host, "nonitro");
        // The count begins at one racer for a race, so two presses make the three rivals.
        Click(host, "racingSettings/raceRacerCount/racerCount/plus", 2);
        PressSlider(host, ui.raceDistanceSlider!, 0.5f);
        var map = ui.rideMap;
        float km = ui.raceDistance;
        StartAndRide(host);
        Assert.Contains(host.Log, e => e.Message == $"custom start: nonitro on {map}, 3 racers");
        Assert.Equal(map, ApplicationController.currentLevelType);
        Assert.Equal(GameType.Racing, ApplicationController.currentGameType);
        var race = RacingController.instance!.currentRace!;
        Assert.Equal(RacingType.Customized, race.racingType);
        Assert.Equal(RaceType.NoNitro, race.raceMode);
        // The panel counts in kilometres and the record in metres.
        Assert.Equal(km * 1000f, race.distance);
        Assert.Equal(3, race.racers.Length);
        // One cursor more than there are rivals: three for them and one for the player.
        Assert.Equal(4, RacingUIController.instance!.racerCursors!.Length);
        // The traffic slider was not touched, so the default of 0.5 must arrive in the race
        // unchanged.
        Assert.Equal(0.5f, TrafficController.instance!.calculatedRaceTrafficRate);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_won_race_against_the_clock_on_an_empty_road_pays_the_prize_the_setup_promised()
    {
        using var host = Open();
        var ui = Ui;
        PickKind(host, "timed");
        // The easiest ride the panel allows: no traffic, the shortest distance of 1 km and the
        // longest time of 600 s. Holding the throttle is then enough to win, and the outcome
        // doesn't hang on steering.
        PressSlider(host, ui.trafficRateSlider!, 0f);
        PressSlider(host, ui.raceDistanceSlider!, 0f);
        PressSlider(host, ui.raceTimeSlider!, 1f);
        Assert.Equal((0f, 1f, 600f), (ui.trafficRate, ui.raceDistance, ui.raceTime));
        // Taken before Start, as the promise that the results screen has to match.
        int prize = ui.prizeCoin;
        Assert.True(prize > 0);
        StartAndRide(host);
        Assert.Equal(600f, RacingController.instance!.currentRace!.time);

        host.PressKey(KeyCode.UpArrow);
        Assert.True(host.StepUntil(() => RacingUIController.isOpen, 120 * 60), "the race never ended");
        host.ReleaseKey(KeyCode.UpArrow);
        Assert.True(RacingUIController.isWin);
        // The results come up after Continue on the race's own end panel, so this has to be
        // pressed before they can be read.
        RacingUIController.instance!.buttonContinueClicked();
        host.Step();
        var results = GameOverController.instance!;
        Assert.True(GameOverController.isOpen);
        Assert.Equal(prize, results.scoreCoins);
        Assert.Equal(prize / 10, results.earnedXP);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Two seeds make the drawn map repeatable from run to run while trying the path with two
    /// different draws.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(12345)]
    public void From_the_map_s_custom_tab_at_night_the_drawn_map_is_the_road_ridden_at_night_and_the_record_says_night(int seed)
    {
        using var host = MenuHost.Start(static s =>
        {
            s.level = 11f;
            s.VipAddPoint(500);
            s.unlockWeatherForLevel(LevelType.Village, WeatherType.Night);
            s.shouldDisplayTrainerForCustomizableMode = false;
        });
        host.Step(3);
        MenuHost.Show(MenuState.MODESELECT);
        host.Step();
        var map = MapController.instance!;
        map.customizableToggle!.isOn = true;
        Assert.True(map.weathersContainer!.activeSelf);
        var night = map.weathers.Single(static w => w.type == WeatherType.Night).containerGO!;
        host.ClickControl(night);
        Assert.Equal(WeatherType.Night, ApplicationController.currentWeatherType);
        // Seeded just before the click that opens the setup, so that the panel's draw of the map
        // is what the seed decides.
        Random.InitState(seed);
        host.ClickControl(map.weatherNextButton!);
        host.Step();
        Assert.True(CustomizeUIController.isOpen);
        var ui = Ui;
        // Opening the setup draws its own map, so the ride has to follow this one and not
        // whichever map the screen before it was on.
        var drawn = ui.rideMap;
        // The prize was reckoned at night: a fifth more than by day.
        Assert.Equal("1.14c", ui.prizeText!.text);

        StartAndRide(host);
        Assert.Contains(host.Log, e => e.Message == $"custom start: free on {drawn}, 0 racers");
        Assert.Equal(drawn, ApplicationController.currentLevelType);
        Assert.Equal(WeatherType.Night, ApplicationController.currentWeatherType);
        // Night must hold in three places that could part ways: the application's choice, the
        // scene as the level set it up, and the race record.
        Assert.Equal(WeatherType.Night, LevelController.instance!.currentWeatherData.weatherType);
        Assert.Equal(WeatherType.Night, RacingController.instance!.customizedRace!.weatherType);
        Assert.Contains(drawn.ToString(), RacingController.instance.SCENCE!.name, StringComparison.Ordinal);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_language_change_retranslates_the_kind_the_rows_and_the_prize_title()
    {
        using var host = Open();
        PickKind(host, "timed");
        var ui = Ui;
        // Counted beforehand because opening the panel and picking a kind have each logged a line
        // already; what matters is that the count doesn't grow.
        int lines = host.Log.Count(static e => e.Message.StartsWith("custom setup:", StringComparison.Ordinal));
        Localization.CurrentLanguage = "Chinese";
        host.Step();
        // Nothing was chosen: no new line.
        Assert.Equal(lines, host.Log.Count(static e => e.Message.StartsWith("custom setup:", StringComparison.Ordinal)));
        // The expected texts are asked for by language name, so they don't depend on the switch
        // being tested having taken effect.
        Assert.Equal(Localization.GetInLanguage("race_opt_timed", "Chinese"), ui.modeLabel!.text);
        Assert.Equal(Localization.GetInLanguage("race_comment_timed", "Chinese"), ui.modeComment!.text);
        Assert.Equal(Localization.GetInLanguage("racesettings", "Chinese"), ui.rightTitle!.text);
        Assert.Equal(Localization.GetInLanguage("bigprize", "Chinese"), ui.prizeTitle!.text);
        Assert.Equal(Localization.GetInLanguage("custom_traffic", "Chinese"), GetChild.Text(ui.trafficRateSlider!.transform.parent!.gameObject, "label")!.text);
        Assert.Equal(Localization.GetInLanguage("custom_start", "Chinese"), host.FindUi(Panel + "Start/Text")!.GetComponent<Text>()!.text);
        // The kind and its values stay as they were.
        Assert.Equal("timed", ui.kind);
        Assert.Equal(0f, ui.racerCount);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The racer stepper goes no lower than one, and it reports its value even while its row is
    /// hidden. Stored with 3 racers, a race against the clock must ignore that report, or rivals
    /// would slip into a race that has none.
    /// </summary>
    [Fact]
    public void A_stored_race_against_the_clock_keeps_no_racers_when_its_hidden_stepper_first_reports()
    {
        using var host = Open(static s =>
        {
            s.customizableModeIsRacing = true;
            s.customizableModeRaceMode = RaceType.Timed;
            s.customizableModeRacerCount = 3f;
        });
        // Gives the stepper frames in which to send its first report, without which the check
        // would come too early to catch it.
        host.Step(2);
        Assert.Equal("timed", Ui.kind);
        Assert.Equal(0f, Ui.racerCount);
        Click(host, "Close");
        Assert.Empty(RacingController.instance!.customizedRace!.racers);
        // Close replaces the stored 3 with 0, so the count set for an earlier race is not kept for
        // a later one.
        Assert.Equal(0f, DataController.instance.customizableModeRacerCount);
    }
}
