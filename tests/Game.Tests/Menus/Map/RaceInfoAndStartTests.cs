/*
 * Drives the career map's race panel and its start buttons in a headless host, without playing a
 * race. Open boots the store, arranges it, creates the racing controller and then loads the map
 * scene, and choose points the current map at a race and redraws the panel. The tests then call
 * the map's own methods and read back its UI objects, the store and the host's log. The
 * controllers are reached through static instances, so the tests dispose the host they were given
 * when they end.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Menus.Map;

public sealed class RaceInfoAndStartTests
{
    private static DataController Store => DataController.instance;

    /// <summary>
    /// The store is filled before the scene loads, so the map starts from the arranged progress.
    /// The arrangement runs after the default race and bike are set and can therefore override
    /// them. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (GameHost host, MapController map) Open(int lastRace = 0, Action<DataController>? arrange = null)
    {
        var host = StoreHost.Boot();
        host.Step();
        Store.setCurrentRaceIdForLevel(LevelType.Village, lastRace);
        Store.lastSelectedCarModel = "honda_pcx_125";
        arrange?.Invoke(Store);
        RacingController.getOrCreate();
        host.LoadScene(CareerMapScene.SceneName);
        host.Step();
        return (host, MapController.instance!);
    }

    /// <summary>
    /// Setting the id alone does not redraw the panel, so the refresh has to follow it. The id goes
    /// to whichever map is current, so a test that changes map must do so before calling this.
    /// </summary>
    private static void choose(MapController map, int id)
    {
        RacingController.instance!.currentMap.currentRaceId = id;
        map.setCurrentRaceInfo();
    }

    [Theory]
    // race chosen, last open race, bonus earned: prize, bonus, end state
    [InlineData(2, 5, false, "0\u00A9", "", "button yellow")]
    [InlineData(5, 5, false, "", "+", "button red")]
    [InlineData(6, 5, false, "", "+", "locked")]
    [InlineData(5, 5, true, "", "0", "done")]
    public void The_panel_shows_prizes_and_the_end_state_by_progress(int chosen, int last, bool bonus, string prize, string bonusStart, string end)
    {
        // The bonus flag is stored for the chosen race, not for the last open one, because the
        // panel reads the race it displays.
        var (host, map) = Open(last, s => s.setRaceBonusState(LevelType.Village, chosen, bonus));
        using var _ = host;
        choose(map, chosen);
        var race = RacingController.instance!.currentRace!;
        // An empty expectation stands for the race's own prize, grouped by the invariant culture.
        // Race 2 with race 5 open is already won, so its prize reads 0, while races 5 and 6 still
        // show theirs.
        Assert.Equal(prize == "" ? race.prizeCoin.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "\u00A9" : prize, map.prizeCoin!.text);
        // An unearned bonus shows its amount, with a plus sign beside an unpaid prize and without
        // one on a won race. An earned bonus shows 0.
        if (bonusStart == "0") Assert.Equal("0\u00A9", map.bonusCoin!.text);
        else Assert.Equal(bonusStart + race.bonusCoin.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "\u00A9", map.bonusCoin!.text);
        // The three end states exclude one another: each row expects one of lock, done mark and
        // button to be active and the other two hidden.
        Assert.Equal(end == "locked", map.raceLocked!.activeSelf);
        Assert.Equal(end == "done", map.raceDone!.activeSelf);
        Assert.Equal(end.StartsWith("button", StringComparison.Ordinal), map.raceButton!.activeSelf);
        if (end == "button yellow") Assert.Same(map.buttonYellowSprite, map.raceButtonBg!.sprite);
        if (end == "button red") Assert.Same(map.buttonRedSprite, map.raceButtonBg!.sprite);
        Assert.Equal(end == "locked" ? GameColors.racePointLocked : GameColors.racePointActive, map.raceIconBg!.color);
    }

    [Fact]
    public void Lengths_read_in_miles_or_kilometres_and_times_in_minutes()
    {
        // 5000 metres divided by 1609.344 is 3.106856 miles, and divided by 1000 is 5 kilometres,
        // written without padding decimals.
        Assert.Equal("3.106856 MI", MapController.distanceText(5000f, kmh: false));
        Assert.Equal("5 KM", MapController.distanceText(5000f, kmh: true));
        Assert.Equal("01:30", MapController.timeToString(90f));
        // The half second is dropped, not rounded up, or 59.5 would read 01:00.
        Assert.Equal("00:59", MapController.timeToString(59.5f));
    }

    [Fact]
    public void An_elimination_race_shows_its_interval_and_a_two_rival_race_two_slots()
    {
        var (host, map) = Open(9);
        using var _ = host;
        var races = RacingController.instance!.currentMap.races;
        // The race is looked up by its shape so that the test does not depend on its place in the
        // list. Timed races are left out of the search.
        int two = Array.FindIndex(races, static r => r.racers.Length == 2 && r.raceMode != RaceType.Timed);
        choose(map, two);
        Assert.Equal([true, true, false], map.racerPhoto.Select(static p => p.gameObject.activeSelf));
        Assert.Equal([true, true, false], map.carPhoto.Select(static p => p.activeSelf));

        // The map is switched before the search and before choose, since choose writes the race id
        // into the current map.
        RacingController.instance.setCurrentMap(1);
        var desert = RacingController.instance.currentMap;
        int elim = Array.FindIndex(desert.races, static r => r.raceMode == RaceType.Elimination);
        choose(map, elim);
        // For an elimination race the distance row is reused: its label turns to Time and its
        // value is the race's time in seconds.
        Assert.Equal("Time", map.distanceLabel!.text);
        Assert.Equal(FloatText.Of(desert.races[elim].time) + " " + Localization.Get("seconds"), map.distance!.text);
    }

    [Fact]
    public void Under_rated_Go_presses_run_the_offers_in_turn()
    {
        var (host, map) = Open(5);
        using var _ = host;
        choose(map, 5);
        var hub = ApplicationController.instance!;
        hub.cars[0].isPurchased = true;
        var seen = new List<string>();
        // The loop puts the panel back to its resting state before each press, so that what is
        // active afterwards comes from that press alone. CancelInvoke drops the scene load that a
        // race press has scheduled.
        for (int press = 0; press < 6; press++)
        {
            map.lvUpBox!.SetActive(false);
            map.TryOutCarBox!.SetActive(false);
            map.containerGO!.SetActive(true);
            map.CancelInvoke();
            map.openGameSeconds();
            seen.Add(map.lvUpBox.activeSelf ? "box" : map.TryOutCarBox.activeSelf ? "tryout" : !map.containerGO.activeSelf ? "race" : "?");
        }
        // The outcomes repeat every three presses, and the counter stands at 7 after the six.
        Assert.Equal(["box", "race", "tryout", "box", "race", "tryout"], seen);
        Assert.Equal(7, hub.showTryOutNum);
        // Only bike 0 owned: 1 or 5 above it.
        Assert.Contains(map.carIndex, new[] { 1, 5 });

        // The owner of bike 24 is offered the last bike whatever the draw.
        hub.cars[24].isPurchased = true;
        for (int i = 0; i < 4; i++)
        {
            // The counter is set back before each call so that all four passes meet the same
            // value, and the repeats give a random draw the chance to differ.
            hub.showTryOutNum = 3;
            map.showMapADBox();
            Assert.Equal(25, map.carIndex);
        }
    }

    [Fact]
    public void A_try_out_already_set_starts_the_race_and_the_start_loads_the_loading_scene_later()
    {
        // A try-out bike in the store makes the press skip both offers, although the same race 5
        // brings up a box in the test above.
        var (host, map) = Open(5, s => s.tryoutcar = 7);
        using var _ = host;
        choose(map, 5);
        map.openGameSeconds();
        Assert.False(map.lvUpBox!.activeSelf);
        Assert.False(map.TryOutCarBox!.activeSelf);
        Assert.False(map.containerGO!.activeSelf);
        Assert.Equal(GameType.Racing, Store.selectedGameType);
        Assert.Equal(GameType.Racing, ApplicationController.currentGameType);
        Assert.Equal(LevelType.Village, ApplicationController.currentLevelType);
        Assert.Equal(RacingController.instance!.currentRace!.weatherType, ApplicationController.currentWeatherType);
        Assert.Equal(WayType.Oneway, ApplicationController.currentLaneType);
        // Race ids count from 0 while the logged stage counts from 1, so race 5 is reported with a
        // 6.
        Assert.Contains(host.Log, static e => e.Message.Contains("account_stage_Village", StringComparison.Ordinal) && e.Message.Contains('6'));
        // The load is merely scheduled at this point, which is why the map scene is still there to
        // be inspected.
        Assert.True(map.IsInvoking(nameof(MapController.loadSceneDelayed)));
    }

    [Fact]
    public void The_try_out_is_lent_only_when_its_advert_played()
    {
        var (host, map) = Open(5);
        using var _ = host;
        map.showTryOutCar(12);
        Assert.Equal(12, map.carIndex);
        Assert.True(map.TryOutCarBox!.activeSelf);
        // Showing the offer records the bike in carIndex and leaves the store at -1, its value for
        // no try-out. setTryOutCar, called directly here in place of an advert, then copies 12
        // across.
        Assert.Equal(-1, Store.tryoutcar);
        map.setTryOutCar();
        Assert.Equal(12, Store.tryoutcar);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void The_casual_run_takes_a_play_and_does_nothing_without_one(int plays, int left, bool starts)
    {
        var (host, map) = Open(arrange: s => s.xxTimes = plays);
        using var _ = host;
        map.gotoTestMod();
        // One play drops to 0 and schedules the load. With none the count stays at 0 instead of
        // going negative, and nothing is scheduled.
        Assert.Equal(left, Store.xxTimes);
        Assert.Equal(starts, map.IsInvoking(nameof(MapController.loadSceneDelayed)));
        if (starts) Assert.Equal(GameType.Relaxation, Store.selectedGameType);
    }

    [Fact]
    public void The_online_duel_without_a_match_logs_and_does_nothing()
    {
        var (host, map) = Open();
        using var _ = host;
        map.startMultiPlayerGame();
        // The container stays visible, so a press without a match leaves the player on a usable
        // map.
        Assert.True(map.containerGO!.activeSelf);
        Assert.Contains(host.Log, static e => e.Message == "online race: no match to start");
    }
}
