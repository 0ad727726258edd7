using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

/// <summary>A headless race: the store's selection set (and whatever <c>before</c> sets), the race scene loaded, stepped to the start of the run.</summary>
internal static class RaceHost
{
    public static GameHost Start(string bike = "honda_pcx_125", LevelType map = LevelType.Village, WeatherType weather = WeatherType.Day,
        GameType type = GameType.FreeRide, bool toGo = true, Action<DataController>? before = null, Action<GameHost>? hostBefore = null)
    {
        var host = new GameHost();
        hostBefore?.Invoke(host);
        var store = DataController.Create();
        store.selectedGameType = type;
        store.selectedLevel = map;
        store.selectedLaneType = WayType.Oneway;
        store.lastSelectedCarModel = bike;
        store.setSelectedWeatherForLevel(map, weather);
        before?.Invoke(store);
        host.LoadScene(RaceScene.Name);
        host.Step();
        Assert.Empty(host.Errors);
        Assert.NotNull(GameController.carController);
        if (toGo) Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
        return host;
    }

    /// <summary>Ends the run as its end does: final values, the HUD hidden, the results opened.</summary>
    public static void EndRun(bool missionCompleted = false)
    {
        GameController.prepareValues();
        GameController.gameStatus = GameStatus.GAMEOVER;
        InGameController.instance?.hideUI();
        (GameOverController.instance ?? throw new InvalidOperationException("no results screen")).displayGameOverScreen(missionCompleted);
    }

    /// <summary>The texts of the HUD's last <paramref name="count"/> score popups, oldest first.</summary>
    public static string[] LastPopups(int count)
    {
        var texts = (InGameController.instance ?? throw new InvalidOperationException("no HUD")).nearPassTexts;
        int next = InGameController.currentNearPassIndex;
        return Enumerable.Range(0, count).Select(i => texts[((next - count + i) % texts.Length + texts.Length) % texts.Length].text).ToArray();
    }

    public static CarController Bike => GameController.carController ?? throw new InvalidOperationException("no bike");

    /// <summary>No traffic from now on: the spawning stops and every vehicle goes back to its pool, so a
    /// test of the ride itself meets nothing to crash into.</summary>
    public static void ClearRoad()
    {
        var traffic = TrafficController.instance;
        if (traffic is null) return;
        traffic.enabled = false;
        for (int i = traffic.activeAI.Count - 1; i >= 0; i--) traffic.makeReusable(traffic.activeAI[i]);
    }
}
