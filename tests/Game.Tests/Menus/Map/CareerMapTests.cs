/*
 * Checks the career map screen: which map it opens on, how its race points, ring, boss photo and
 * progress text follow the stored progress, and how level locks and scrolling behave. Open writes
 * to the store and, where asked, to the race table before the map shows, because the screen
 * chooses its map from those values. The tests then read the MapController directly or switch its
 * toggles as a player would. The colour, state and scroll rules are static methods and are also
 * tested with plain numbers.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Tests.Menus.Map;

public sealed class CareerMapTests
{
    private static DataController Store => DataController.instance;

    /// <summary>
    /// Returns a running host with the map already open. Both callbacks are optional, and the
    /// caller must dispose the host.
    /// </summary>
    private static (GameHost host, MapController map) Open(Action<DataController>? arrange = null, Action<RacingController>? table = null)
        => MapSceneHost.Open(arrange, table);

    /// <summary>
    /// The lock is strict: at level 8.0 the finished Village stays, and 8.01 is enough to move on
    /// to Desert.
    /// </summary>
    [Theory]
    [InlineData(8.0f, LevelType.Village)]
    [InlineData(8.01f, LevelType.Desert)]
    public void A_finished_map_moves_on_only_once_the_level_is_above_the_next_maps_lock(float level, LevelType shown)
    {
        var (host, map) = Open(s =>
        {
            s.setCurrentRaceIdForLevel(LevelType.Village, 10);
            // Desert is given a stored race id, so it counts as reached; the next test leaves it
            // unset and gets the new-map step instead.
            s.setCurrentRaceIdForLevel(LevelType.Desert, 0);
            s.level = level;
        });
        // A deconstructed tuple cannot be declared with using, so this extra variable is what
        // disposes the host when the test ends.
        using var _ = host;
        Assert.Equal(shown, map.currentMap);
        Assert.Equal(shown, Store.selectedLevel);
        Assert.Contains(host.Log, e => e.Message == $"career map: {shown} {(shown == LevelType.Village ? 10 : 0)}/10");
    }

    [Fact]
    public void A_next_map_with_no_race_reached_starts_the_new_map_step_and_the_last_map_stays()
    {
        var (host, map) = Open(s =>
        {
            ObscuredPrefs.SetBool(RacingController.RacesCorrectedKey, true);
            s.setCurrentRaceIdForLevel(LevelType.Village, 10);
            s.level = 9f;
        });
        using (host)
        {
            Assert.Equal(LevelType.Desert, map.currentMap);
            Assert.Contains(host.Log, static e => e.Message.StartsWith("tour: NewMap ", StringComparison.Ordinal));
        }

        var (host2, map2) = Open(s =>
        {
            s.setCurrentRaceIdForLevel(LevelType.Desert2, 14);
            s.selectedLevel = LevelType.Desert2;
            // Desert2 has no map after it, so even a finished map and a level of 40 must neither
            // move on nor start the new-map step.
            s.level = 40f;
        }, t => t.currentMapId = 6);
        using (host2)
        {
            Assert.Equal(LevelType.Desert2, map2.currentMap);
            Assert.DoesNotContain(host2.Log, static e => e.Message.StartsWith("tour: NewMap ", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The map's lastRaceId splits the points: with 5, id 5 is current, 6 is locked and 3 is open,
    /// shown as done only if its bonus was won. With -1 no race is reached, so even point 0 is
    /// locked.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false, MapController.PointState.Active)]
    [InlineData(3, 5, true, MapController.PointState.Done)]
    [InlineData(5, 5, false, MapController.PointState.Current)]
    [InlineData(6, 5, false, MapController.PointState.Locked)]
    [InlineData(0, -1, false, MapController.PointState.Locked)]
    public void Race_points_take_their_state_from_the_maps_progress(int id, int last, bool bonus, MapController.PointState state)
    {
        var map = new LvMaps { races = new RaceData[10], lastRaceId = last };
        Assert.Equal(state, MapController.pointState(map, id, bonus));
        var (bg, line) = MapController.pointColours(state);
        Assert.Equal(state switch
        {
            MapController.PointState.Locked => GameColors.racePointLocked,
            MapController.PointState.Current => GameColors.racePointCurrent,
            MapController.PointState.Done => GameColors.racePointDone,
            _ => GameColors.racePointActive,
        }, bg);
        // The line has only two colours for four states: locked and current points share one,
        // while active and done points share the other.
        Assert.Equal(state is MapController.PointState.Locked or MapController.PointState.Current ? GameColors.racePointLine : GameColors.racePointDone, line);
    }

    [Fact]
    public void The_points_on_the_shown_map_are_coloured_and_the_ring_marks_the_current_one()
    {
        var (host, map) = Open(s =>
        {
            s.setCurrentRaceIdForLevel(LevelType.Village, 4);
            s.setRaceBonusState(LevelType.Village, 1, true);
        });
        using var _ = host;
        var points = map.level(LevelType.Village)!.racePoints!;
        // Points are found by name, and the name is the race id as text.
        Color bg(int id) => GetChild.Image(points, id.ToString(System.Globalization.CultureInfo.InvariantCulture), "bg")!.color;
        Assert.Equal(GameColors.racePointActive, bg(0));
        Assert.Equal(GameColors.racePointDone, bg(1));
        Assert.Equal(GameColors.racePointCurrent, bg(4));
        Assert.Equal(GameColors.racePointLocked, bg(5));
        Assert.Equal(points.transform.Find("4")!.GetComponent<RectTransform>()!.anchoredPosition, map.mapRing!.anchoredPosition);
        Assert.False(map.level(LevelType.Desert)!.racePoints!.activeSelf);
        // Four of Village's ten races give 40, with the percent sign written in front of the
        // number.
        Assert.Equal("%40", map.racesProgress!.text);
    }

    [Fact]
    public void A_finished_City_shows_the_player_as_its_boss_and_a_finished_map_parks_the_ring()
    {
        var (host, map) = Open(s =>
        {
            s.setCurrentRaceIdForLevel(LevelType.City, 12);
            s.selectedLevel = LevelType.City;
        });
        using var _ = host;
        // Sets the map by hand and redraws it, so the result does not depend on which map the
        // screen chose when it opened with City finished.
        map.currentMap = LevelType.City;
        map.displayCurrentMap();
        var racing = RacingController.instance!;
        Assert.Same(racing.getPlayerData()!.avatar.avatar, map.mapBossPhoto!.sprite);
        Assert.Equal(Color.white, map.mapBossPhoto.color);
        Assert.Equal("%100", map.racesProgress!.text);
        // A finished map has no current point for the ring to mark, so the ring goes to its parked
        // position.
        Assert.Equal(MapController.RingParked, map.mapRing!.anchoredPosition);
    }

    [Fact]
    public void The_unreached_City_boss_stays_a_black_silhouette()
    {
        var (host, map) = Open(s => s.setCurrentRaceIdForLevel(LevelType.City, 3));
        using var _ = host;
        map.currentMap = LevelType.City;
        map.displayCurrentMap();
        Assert.Equal("avatar20", map.mapBossPhoto!.sprite!.name);
        // The tint is multiplied with the picture, so black leaves only the outline of the boss
        // and white, as in the test before, shows it unchanged.
        Assert.Equal(Color.black, map.mapBossPhoto.color);
    }

    /// <summary>
    /// An install first launched at 1.4.4 has its locks at 0, while the Winter test below uses
    /// 1.4.11 and gets 13. As plain text 1.4.11 sorts before 1.4.4, so the parts of a version have
    /// to be compared as numbers.
    /// </summary>
    [Fact]
    public void An_install_older_than_the_map_locks_sees_every_map_open()
    {
        var (host, map) = Open(static _ => ObscuredPrefs.SetString("firstlaunch_check_version", "1.4.4"));
        using var _ = host;
        Assert.Equal(0, map.desert2UnlockLevel);
        map.mapTabs.First(static t => t.name == "Desert2").isOn = true;
        host.Step(2);
        Assert.False(PopupController.isOpen);
        Assert.Equal(LevelType.Desert2, map.currentMap);
    }

    /// <summary>
    /// The target is (x - view / 2) / (width - view), held between 0 and 1: (1500 - 640) / (3400 -
    /// 1280) = 860 / 2120, about 0.4057. Points near either edge are clamped, and a map narrower
    /// than the view gives 0.
    /// </summary>
    [Theory]
    [InlineData(639f, 3400f, 1280f, 0f)]
    [InlineData(1500f, 3400f, 1280f, 0.4056604f)]
    [InlineData(3390f, 3400f, 1280f, 1f)]
    [InlineData(900f, 1200f, 1280f, 0f)]
    public void The_scroll_target_centres_the_point_and_stays_within_the_map(float x, float width, float view, float target)
        => Assert.Equal(target, MapController.scrollTarget(x, width, view), 5);

    [Fact]
    public void Choosing_a_point_glides_to_it_and_a_drag_stops_the_glide()
    {
        var (host, map) = Open(s => s.setCurrentRaceIdForLevel(LevelType.Village, 9));
        using var _ = host;
        var point = map.level(LevelType.Village)!.racePoints!.transform.Find("7")!.gameObject;
        point.GetComponent<Toggle>()!.isOn = true;
        Assert.Equal(7, RacingController.instance!.currentMap.currentRaceId);
        // Choosing the point sets only the target; the scroll position itself moves during the
        // steps that follow.
        Assert.True(map.mapScrollPos > 0f);
        host.Step(10);
        Assert.True(map.mapScroll!.horizontalNormalizedPosition > 0f);
        map.scrollBeginDrag();
        float at = map.mapScroll.horizontalNormalizedPosition;
        host.Step(10);
        // Ten more steps must leave the position exactly where the drag began, or the glide would
        // pull the map away from the player's finger.
        Assert.Equal(at, map.mapScroll.horizontalNormalizedPosition);
    }

    [Fact]
    public void A_map_tab_above_the_players_level_opens_the_lock_popup_and_changes_nothing()
    {
        var (host, map) = Open(static _ => ObscuredPrefs.SetString("firstlaunch_check_version", "1.4.11"));
        using var _ = host;
        Assert.Equal(13, map.winterUnlockLevel);
        var winter = map.mapTabs.First(static t => t.name == "Winter");
        // Switching the tab on is the player's tap. The lock has to be checked before anything is
        // stored, since both the shown map and the selected level must still be Village
        // afterwards.
        winter.isOn = true;
        host.Step(2);
        Assert.True(PopupController.isOpen);
        Assert.Equal(LevelType.Village, map.currentMap);
        Assert.Equal(LevelType.Village, Store.selectedLevel);
    }
}
