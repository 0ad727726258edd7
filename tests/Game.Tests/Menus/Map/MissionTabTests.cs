/*
 * Checks the Missions tab from the menu's mode select screen, both with a mission to ride and with
 * none left. Each test stores a mission number, opens the tab through the shared helper and then
 * starts the ride, by a click on Go or by calling the map directly. The results are read from the
 * stored game type, the current lane type, the panel and the log.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using static LaneRush.Game.Tests.Menus.Map.MapSceneHost;

namespace LaneRush.Game.Tests.Menus.Map;

/// <summary>The career map's Missions tab plays the current mission on the shown map and weather.</summary>
public sealed class MissionTabTests
{
    /// <summary>
    /// Level 9 is above the 5 that the tab's padlock asks for. The map is read only after mode
    /// select has been shown and stepped, and the caller disposes the host.
    /// </summary>
    private static (GameHost host, MapController map) OpenTab(int mission)
    {
        var host = MenuHost.Start(s => { s.level = 9f; s.currentMissionId = mission; });
        host.Step(3);
        MenuHost.Show(MenuState.MODESELECT);
        host.Step();
        var map = MapController.instance!;
        Tap(map.missionsToggle!);
        return (host, map);
    }

    [Theory]
    [InlineData(5, WayType.Twoway)]
    [InlineData(6, WayType.Oneway)]
    public void Go_rides_the_current_mission_on_the_road_its_rules_need(int mission, WayType lane)
    {
        var (host, map) = OpenTab(mission);
        using var _ = host;
        Assert.True(map.weatherNextButton!.activeSelf);
        host.ClickControl(map.weatherNextButton);
        Assert.Equal(GameType.Missions, Store.selectedGameType);
        Assert.Equal(lane, ApplicationController.currentLaneType);
    }

    [Fact]
    public void After_the_last_mission_the_tab_says_so_and_has_no_Go()
    {
        // Mission 101 lies past the last one, so the weather panel stays but carries a message in
        // place of Go.
        var (host, map) = OpenTab(101);
        using var _ = host;
        Assert.True(map.weathersContainer!.activeSelf);
        Assert.False(map.weatherNextButton!.activeSelf);
        Assert.Equal(Localization.Get("missions_all_done"), map.weatherComment!.text);
        // With Go hidden the start is called directly: it must refuse, log the reason and leave
        // the map open.
        map.gotoGame();
        Assert.True(MapController.isOpen);
        Assert.Contains(host.Log, e => e.Message == "map start: all missions are done");
    }
}
