using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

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
}
