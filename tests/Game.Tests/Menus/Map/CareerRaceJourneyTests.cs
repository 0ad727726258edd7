using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Menus.Map;

public sealed class CareerRaceJourneyTests
{
    /// <summary>The race table's records are the catalogue's, shared by every test of the process: a
    /// mode set for one test is put back after it.</summary>
    private sealed class FirstRaceMode : IDisposable
    {
        private readonly RaceData _race = GameCatalogue.Current.races.maps[0].races[0];
        private readonly RaceType _was = GameCatalogue.Current.races.maps[0].races[0].raceMode;

        public void Dispose() => _race.raceMode = _was;
    }

    /// <summary>From the home screen to the first Village race through the loading scene, up to the end of its countdown.</summary>
    private static void startFirstRace(GameHost host, RaceType mode, string log)
    {
        host.StepSeconds(0.5f);
        MenuHost.Menu.buttonPlaynowClicked();
        host.StepSeconds(0.5f);
        Assert.True(MapController.isOpen);
        var map = MapController.instance!;
        RacingController.instance!.maps[0].races[0].raceMode = mode;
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
        Assert.Contains(host.Log, e => e.Message == log);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 20 * 60), "the countdown never ended");
    }

    /// <summary>The race-end list's Continue (the first of the installation shows no advert), then the results.</summary>
    private static GameOverController continueToResults(GameHost host)
    {
        Assert.False(PlayerPrefs.HasKey(RacingUIController.FirstAdKey));
        RacingUIController.instance!.buttonContinueClicked();
        host.Step();
        Assert.True(PlayerPrefs.HasKey(RacingUIController.FirstAdKey));
        Assert.False(RacingUIController.isOpen);
        Assert.True(GameOverController.isOpen);
        return GameOverController.instance!;
    }

    /// <summary>Next on the results: the menus open on the career map at the race to win next.</summary>
    private static MapController nextToTheMap(GameHost host, GameOverController results)
    {
        Assert.True(results.nextButton!.activeSelf);
        results.nextButton.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(ApplicationController.shouldForwardToRaces);
        Assert.True(host.StepUntil(() => MapController.isOpen, 10 * 60), "the career map never opened again");
        host.Step();
        return MapController.instance!;
    }

    [Fact]
    public void The_first_Village_race_starts_from_the_map_is_won_paid_and_Next_opens_the_map_at_the_second_race()
    {
        using var restore = new FirstRaceMode();
        using var host = MenuHost.Start(static s => s.shouldDisplayTrainerForMap = false);
        // The scripted rider only holds the gas: the first race is ridden on an empty road.
        startFirstRace(host, RaceType.NoTraffic, "career race: Village 1 NoTraffic, 1 racers");

        host.PressKey(KeyCode.UpArrow);
        Assert.True(host.StepUntil(() => RacingUIController.isOpen, 120 * 60), "the race never ended");
        var hud = RacingUIController.instance!;
        Assert.True(RacingUIController.isWin);
        // The list shows while the race HUD is gone.
        Assert.True(hud.raceEndContainer!.activeInHierarchy);
        Assert.False(InGameController.instance!.container!.activeInHierarchy);
        Assert.Equal(1, hud.racerCursors![0].finalPos);
        Assert.Equal(1, DataController.instance.getCurrentRaceIdForLevel(LevelType.Village));
        Assert.Equal(0, RacingController.instance!.lastPlayedRaceID);

        var store = DataController.instance;
        int coins = store.coins;
        float level = store.level;
        var results = continueToResults(host);
        // The newest race of the map was won: its prize and XP are paid with the rows.
        var race = RacingController.instance.maps[0].races[0];
        Assert.Equal(race.prizeCoin, results.scoreCoins);
        Assert.Equal(race.prizeXP, results.earnedXP);
        Assert.True(results.totalCoins >= race.prizeCoin);
        Assert.Equal(coins + results.totalCoins, store.coins);
        Assert.True(store.level > level);
        Assert.False(results.restartButton!.activeSelf);
        host.ReleaseKey(KeyCode.UpArrow);

        var map = nextToTheMap(host, results);
        Assert.Equal(LevelType.Village, map.currentMap);
        Assert.Equal(1, RacingController.instance.currentMap.currentRaceId);
        Assert.Equal(1, RacingController.instance.currentRace!.id);
        Assert.True(map.raceButton!.activeSelf);
        Assert.False(map.raceLocked!.activeSelf);
        Assert.Same(map.buttonRedSprite, map.raceButtonBg!.sprite);
        Assert.Equal("2. " + Localization.Get("race_opt_normal"), map.raceMode!.text);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_first_Village_race_with_its_traffic_and_rival_on_the_road_is_ridden_to_its_end_and_its_results()
    {
        using var restore = new FirstRaceMode();
        using var host = MenuHost.Start(static s => s.shouldDisplayTrainerForMap = false);
        startFirstRace(host, RaceType.Normal, "career race: Village 1 Normal, 1 racers");
        var traffic = TrafficController.instance!;
        var hud = RacingUIController.instance!;
        // The rival rides among the traffic and is found there.
        Assert.True(host.StepUntil(() => Object.IsAlive(hud.racerCursors![1].aiController), 5 * 60), "the rival never came on the road");

        // The scripted rider holds the gas and changes lane when the road ahead in its own runs short.
        host.PressKey(KeyCode.UpArrow);
        int vehiclesSeen = 0;
        Assert.True(host.StepUntil(() =>
        {
            vehiclesSeen = Math.Max(vehiclesSeen, traffic.activeAI.Count);
            LaneGapRider.Steer(host, traffic);
            return RacingUIController.isOpen;
        }, 240 * 60), "the race never ended");
        LaneGapRider.ReleaseSteering(host);
        Assert.True(vehiclesSeen > 1, "no traffic was met");
        Assert.Equal(2, hud.racerCursors!.Count(static c => c.raceEnded));

        // Clear of the traffic, the bike leaves the first rival well behind.
        Assert.True(RacingUIController.isWin);
        var results = continueToResults(host);
        host.ReleaseKey(KeyCode.UpArrow);
        Assert.Equal(RacingController.instance!.maps[0].races[0].prizeCoin, results.scoreCoins);
        var map = nextToTheMap(host, results);
        Assert.Equal(1, RacingController.instance.currentMap.currentRaceId);
        Assert.True(map.raceButton!.activeSelf);
        Assert.Empty(host.Errors);
    }
}
