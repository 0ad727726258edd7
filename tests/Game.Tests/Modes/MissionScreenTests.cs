/*
 * Walks the missions map in a running menu: opening it at a given mission, clicking points,
 * scrolling, and starting a race. Open stores the current mission before the menu shows the
 * screen, because the points' colours, the selected point and the opening scroll position follow
 * from it. Tests then click through the host as a player would and compare the screen's controls
 * with DataController and ApplicationController. The scroll calculation is also tested alone,
 * since scrollTarget needs only a point's height and the map's height.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Modes;

/// <summary>The missions map as the player walks it: the points, the box, the scroll and the start.</summary>
public sealed class MissionScreenTests
{
    private static MissionsController Screen => MissionsController.instance!;

    /// <summary>
    /// Points are children of racePoints named by their bare mission number, so the name must not
    /// depend on the machine's culture.
    /// </summary>
    private static GameObject Point(int id) => GetChild.Object(Screen.racePoints!, id.ToString(System.Globalization.CultureInfo.InvariantCulture))!;

    /// <summary>
    /// The caller owns the returned host and must dispose it. One frame is stepped after the screen
    /// is shown, so checks see it updated.
    /// </summary>
    private static GameHost Open(int current)
    {
        var host = MenuHost.Start(s => s.currentMissionId = current);
        MenuHost.Show(MenuState.MISSIONS_MENU);
        host.Step();
        return host;
    }

    /// <summary>
    /// The cases fit a view 720 high: (y - 360) / (h - 720), held between 0 and 1. For 1500 on a
    /// map of 3000 that is 1140 / 2280 = 0.5; 359 lies less than half a view from one edge and
    /// gives 0, and 2640 lies exactly half a view from the other and gives 1.
    /// </summary>
    [Theory]
    [InlineData(200f, 3000f, 0f)]
    [InlineData(359f, 3000f, 0f)]
    [InlineData(1500f, 3000f, 0.5f)]
    [InlineData(2640f, 3000f, 1f)]
    public void A_point_scrolls_to_where_it_stands_centred_in_the_view(float y, float h, float expected)
        => Assert.Equal(expected, MissionsController.scrollTarget(y, h), 4);

    [Fact]
    public void Every_point_stands_on_the_map_and_scrolls_within_it()
    {
        // Catches a map height and a point layout that no longer agree, for every mission id.
        for (int id = 1; id <= 100; id++)
        {
            var p = MissionsScreenBuilder.PointPosition(id);
            Assert.InRange(MissionsController.scrollTarget(p.y, MissionsScreenBuilder.MapHeight), 0f, 1f);
        }
        Assert.Equal(200f, MissionsScreenBuilder.PointPosition(1).y);
        Assert.Equal(2632f, MissionsScreenBuilder.PointPosition(100).y);
    }

    [Fact]
    public void At_mission_12_the_done_current_and_locked_points_take_their_colours_and_the_ring()
    {
        using var host = Open(12);
        Assert.Contains(host.Log, e => e.Message == "missions screen: mission 12 of 100");
        Color bg(int id, string part) => GetChild.Image(Point(id), part)!.color;
        // The tuples hold background, selection and line. Only a done point colours its line; the
        // current and the locked one share the plain line colour.
        Assert.Equal((GameColors.racePointDone, GameColors.racePointDone, GameColors.racePointDone), (bg(11, "bg"), bg(11, "selected"), bg(11, "line")));
        Assert.Equal((GameColors.racePointCurrent, GameColors.racePointCurrent, GameColors.racePointLine), (bg(12, "bg"), bg(12, "selected"), bg(12, "line")));
        Assert.Equal((GameColors.racePointLocked, GameColors.racePointLocked, GameColors.racePointLine), (bg(13, "bg"), bg(13, "selected"), bg(13, "line")));
        Assert.True(Screen.mapRing!.gameObject.activeSelf);
        // The ring is placed at the current point's own anchored position, so the two must be
        // equal and not merely close.
        Assert.Equal(((RectTransform)Point(12).transform).anchoredPosition, Screen.mapRing.anchoredPosition);
        // Opened already scrolled to the current point, without a glide.
        Assert.Equal(-1f, Screen.mapScrollPos);
        Assert.True(Point(12).GetComponent<Toggle>()!.isOn);
        Assert.Equal("Mission 12", Screen.infoMissionTitle!.text);
        Assert.Equal("Ride 2 km", Screen.infoMissionDescription!.text);
        Assert.Equal(("Village", "2900"), (Screen.infoMissionMap!.text, Screen.infoMissionPrize!.text));
    }

    [Theory]
    [InlineData(11, true, false, true)] // done
    [InlineData(12, true, false, false)] // current
    [InlineData(13, false, true, false)] // future
    public void The_box_shows_race_lock_and_done_by_the_clicked_point(int id, bool race, bool locked, bool done)
    {
        using var host = Open(12);
        // Point 12 is already selected when the screen opens, so it is not clicked again.
        if (id != 12) host.ClickControl(Point(id));
        Assert.Equal("Mission " + id, Screen.infoMissionTitle!.text);
        // Race is offered for done and current points alike; a future point swaps it for the lock.
        Assert.Equal((race, locked, done), (Screen.buttonRace!.activeSelf, Screen.buttonLock!.activeSelf, Screen.buttonDone!.activeSelf));
    }

    [Theory]
    [InlineData(5, WayType.Twoway)]
    [InlineData(6, WayType.Oneway)]
    public void Race_starts_the_current_mission_through_the_loading_scene_on_its_own_road(int current, WayType lane)
    {
        // Mission 5 has a wrong-lane rule and so needs the two-way road, while mission 6 runs one
        // way.
        using var host = Open(current);
        // A done point is selected; the race button still starts the current mission.
        host.ClickControl(Point(2));
        host.ClickControl(Screen.buttonRace!);
        var store = DataController.instance;
        // Each choice is held twice, in the store and in ApplicationController, and both copies
        // must agree before the race loads.
        Assert.Equal((GameType.Missions, GameType.Missions), (store.selectedGameType, ApplicationController.currentGameType));
        Assert.Equal((LevelType.Village, LevelType.Village), (store.selectedLevel, ApplicationController.currentLevelType));
        Assert.Equal((lane, lane), (store.selectedLaneType, ApplicationController.currentLaneType));
        Assert.Equal(store.getSelectedWeatherForLevel(LevelType.Village), ApplicationController.currentWeatherType);
        Assert.False(Screen.container!.activeSelf);
        // The event is read back from the log file in the host's data folder. Its value must be
        // the current mission, not the clicked point 2.
        string log = File.ReadAllText(Path.Combine(host.DataDir, LaneRush.Game.Platform.AdTools.EventLogFileName));
        Assert.Contains("\"name\":\"reward_star_game\",\"value\":\"" + current + "\"", log, StringComparison.Ordinal);
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == RaceStart.LoadingScene, 60 * 3), "the start never went to the loading scene");
    }

    [Fact]
    public void After_the_last_mission_point_100_shows_done_without_race_and_the_ring_goes()
    {
        // 101 is the stored value once all hundred missions are done, so there is no current
        // mission to ring or to start.
        using var host = Open(101);
        Assert.Contains(host.Log, e => e.Message == "missions screen: all 100 done");
        Assert.True(Point(100).GetComponent<Toggle>()!.isOn);
        Assert.False(Screen.mapRing!.gameObject.activeSelf);
        Assert.Equal((false, false, true), (Screen.buttonRace!.activeSelf, Screen.buttonLock!.activeSelf, Screen.buttonDone!.activeSelf));
        // Nothing is hidden and nothing loads.
        Screen.OnButtonStartMission();
        // Three seconds is as long as the race start test allows for the loading scene, so a start
        // that was wrongly set off would show by now.
        host.StepSeconds(3f);
        Assert.True(Screen.container!.activeSelf);
        Assert.Equal(MenuScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_drag_on_the_map_stops_the_glide_at_once()
    {
        using var host = Open(12);
        host.ClickControl(Point(18));
        // A position above -1 means that a glide is under way; -1 means that none is. Without this
        // check the drag could pass with nothing to stop.
        Assert.True(Screen.mapScrollPos > -1f);
        var at = host.ScreenPointOf("mapScroll");
        host.MovePointer(at);
        host.Step();
        host.PointerDown();
        host.Step();
        // The pointer has to move while it is held down for this to be a drag; pressing alone is
        // not what is tested here.
        host.MovePointer(at + new Vector2(0f, 60f));
        host.Step();
        Assert.Equal(-1f, Screen.mapScrollPos);
        host.PointerUp();
        host.Step();
    }

    [Fact]
    public void On_the_tour_the_current_point_is_shown_0_3_s_after_the_screen_opens()
    {
        // Open is not used here: it steps a frame after showing the screen, and this test has to
        // see the state before any time passes.
        var host = MenuHost.Start(s => { s.currentMissionId = 7; s.shouldDisplayTrainerForMap = true; });
        using var _ = host;
        MenuHost.Show(MenuState.MISSIONS_MENU);
        Assert.Null(TrainerController.currentType);
        Assert.True(DataController.instance.shouldDisplayFirstRaceFromMap);
        // 0.25 s falls just short of the 0.3 s delay, and the 0.1 s after it brings the total to
        // 0.35 s, just past it.
        host.StepSeconds(0.25f);
        Assert.Null(TrainerController.currentType);
        host.StepSeconds(0.1f);
        Assert.Equal(TrainingModTypes.ShowFirstRaceFromRaceSelect, TrainerController.currentType);
        // The tour must point at the stored current mission's own background, here point 7, and
        // not at the first point of the map.
        Assert.Same(GetChild.Image(Point(7), "bg"), TrainerController.requestedTarget);
        Assert.Equal((60f, true), (TrainerController.requestedRadius, TrainerController.requestedRight));
        // Showing the hint does not use up the map's tour flag; it is still set afterwards.
        Assert.True(DataController.instance.shouldDisplayTrainerForMap);
    }

    [Fact]
    public void Back_returns_to_the_free_mode_panel()
    {
        using var host = Open(3);
        host.ClickControl("back");
        Assert.Equal(MenuState.FREE_MOD, MenuController.menuState);
        Assert.False(Screen.container!.activeSelf);
    }
}
