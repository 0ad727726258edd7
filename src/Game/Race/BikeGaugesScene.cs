using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

/// <summary>
/// A development scene for looking at the dashboard and the live mirrors: a free ride seen from the
/// hood (the rider's eyes) at quality level 3, the bike held at speed once the countdown ends and
/// its own lane kept clear, so the gauges read high and the mirrors show the road behind.
/// Run the executable with "--scene bike-gauges"; LANERUSH_GAUGES_BIKE names the bike (a catalogue
/// model; the superbike kawasaki_ninja_zx10r, whose revs show on a needle, without it).
/// </summary>
public static class BikeGaugesScene
{
    public const string SceneName = "bike-gauges";
    /// <summary>The speed the bike is held at, km/h.</summary>
    public const float HeldSpeed = 140f;
    public const string BikeVariable = "LANERUSH_GAUGES_BIKE";
    public const string DefaultBike = "kawasaki_ninja_zx10r";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        var store = DataController.instance;
        store.selectedGameType = GameType.FreeRide;
        store.selectedLaneType = WayType.Oneway;
        store.cameraMode = CameraPos.HOOD;
        store.qualityLevel = 3;
        ApplicationController.playerCar = bikeOf(Environment.GetEnvironmentVariable(BikeVariable));
        RaceScene.Build();
        new GameObject("BikeGauges").AddComponent<AtSpeed>();
    }

    /// <summary>The catalogue model a variable's text names, the default bike when it names none (with a line when it names no bike).</summary>
    public static string bikeOf(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return DefaultBike;
        foreach (var car in ApplicationController.instance?.cars ?? new List<CarData>())
            if (string.Equals(car.model, text.Trim(), StringComparison.OrdinalIgnoreCase)) return car.model;
        Debug.Log($"{BikeVariable}: '{LogText.Outside(text.Trim(), 32)}' is not a bike of the catalogue; ignored");
        return DefaultBike;
    }

    /// <summary>Holds the bike at speed after GO and clears the vehicles ahead in its lane.</summary>
    private sealed class AtSpeed : Behaviour
    {
        public override void Update()
        {
            if (GameController.gameStatus != GameStatus.INGAME || GameController.carController is not { } bike) return;
            if (bike.carStatus == CarState.NORMAL && bike.currentSpeed < HeldSpeed) bike.currentSpeed = HeldSpeed;
            if (TrafficController.instance is not { } traffic) return;
            var p = bike.transform.position;
            for (int i = traffic.activeAI.Count - 1; i >= 0; i--)
            {
                var v = traffic.activeAI[i].transform.position;
                if (MathF.Abs(v.x - p.x) < 1.6f && v.z > p.z - 4f && v.z < p.z + 80f) traffic.makeReusable(traffic.activeAI[i]);
            }
        }
    }
}
