using LaneRush.Game.Core;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Menus.Map;

public sealed class CareerRaceJourneyTests
{
    [Fact]
    public void The_first_Village_race_starts_from_the_map_through_the_loading_scene_and_a_win_opens_the_second()
    {
        using var host = MenuHost.Start(static s => s.shouldDisplayTrainerForMap = false);
        host.StepSeconds(0.5f);
        MenuHost.Menu.buttonPlaynowClicked();
        host.StepSeconds(0.5f);
        Assert.True(MapController.isOpen);
        var map = MapController.instance!;
        // The scripted rider only holds the gas: the first race is ridden on an empty road.
        RacingController.instance!.maps[0].races[0].raceMode = RaceType.NoTraffic;
        var first = map.level(LevelType.Village)!.racePoints!.transform.Find("0")!.gameObject;
        var toggle = first.GetComponent<Toggle>()!;
        toggle.isOn = false;
        toggle.isOn = true;
        Assert.True(map.raceButton!.activeSelf);
        map.openGameSeconds();
        Assert.False(MapController.isOpen);

        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: loading"), 5 * 60), "the loading scene never came");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: game"), 30 * 60), "the race never came");
        host.Step();
        Assert.Contains(host.Log, static e => e.Message == "career race: Village 1 NoTraffic, 1 racers");
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 20 * 60), "the countdown never ended");

        host.PressKey(KeyCode.UpArrow);
        Assert.True(host.StepUntil(() => RacingUIController.isOpen, 120 * 60), "the race never ended");
        var hud = RacingUIController.instance!;
        Assert.True(RacingUIController.isWin);
        Assert.Equal(1, hud.racerCursors![0].finalPos);
        Assert.Equal(1, DataController.instance.getCurrentRaceIdForLevel(LevelType.Village));
        Assert.Equal(0, RacingController.instance!.lastPlayedRaceID);

        // The first Continue of an installation shows no advert.
        Assert.False(PlayerPrefs.HasKey(RacingUIController.FirstAdKey));
        hud.buttonContinueClicked();
        host.Step();
        Assert.True(PlayerPrefs.HasKey(RacingUIController.FirstAdKey));
        Assert.False(RacingUIController.isOpen);
        Assert.Empty(host.Errors);
    }
}
