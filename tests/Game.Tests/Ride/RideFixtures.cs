using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Ride;

internal static class RideFixtures
{
    /// <summary>A bike with nitro, so the nitro and front-lift buttons show.</summary>
    public const string NitroBike = "kawasaki_ninja_zx10r";

    /// <summary>
    /// The player's bike built from the catalogue as the race builds it, standing still at the origin
    /// (disabled, so only the test moves it).
    /// </summary>
    public static CarController Bike(string model = NitroBike)
    {
        RaceAssets.RegisterBikes();
        ApplicationController.playerCar = model;
        var bike = CarController.InstantiatePlayer(model);
        bike.enabled = false;
        bike.transform.position = Vector3.zero;
        GameController.carController = bike;
        return bike;
    }

    /// <summary>
    /// A free ride on the map in the weather, seen from the view at quality level 2 (the mirrors show from
    /// there up), loaded into the window and ridden through its countdown.
    /// </summary>
    public static void StartFreeRide(WindowRun run, LevelType map, WeatherType weather, CameraPos view)
    {
        var store = DataController.Create();
        store.selectedGameType = GameType.FreeRide;
        store.selectedLevel = map;
        store.setSelectedWeatherForLevel(map, weather);
        store.lastSelectedCarModel = NitroBike;
        store.cameraMode = view;
        store.qualityLevel = 2;
        run.Context.LoadSceneNow(RaceScene.Name);
        Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
    }
}
