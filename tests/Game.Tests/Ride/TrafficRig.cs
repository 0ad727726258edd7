using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Ride;

/// <summary>
/// A headless race with its traffic, for the traffic and vehicle tests: started by the store's
/// selection (and a career race when given), stepped to the start of the run. <see cref="Quiet"/>
/// then takes every vehicle off the road, stops the spawning and holds the bike still, so a test can
/// place the vehicles it needs and watch them.
/// </summary>
internal sealed class TrafficRig : IDisposable
{
    public readonly GameHost host;

    private TrafficRig(GameHost host) => this.host = host;

    public static TrafficRig Start(GameType type = GameType.FreeRide, WayType lanes = WayType.Oneway, LevelType map = LevelType.Village,
        WeatherType weather = WeatherType.Day, int seed = 12345, RaceData? race = null, Action<DataController>? store = null,
        string bike = "kawasaki_ninja_zx10r", Action<RacingController>? table = null)
    {
        var host = new GameHost(seed: seed);
        var data = DataController.Create();
        data.selectedGameType = type;
        data.selectedLevel = map;
        data.selectedLaneType = lanes;
        data.lastSelectedCarModel = bike;
        data.setSelectedWeatherForLevel(map, weather);
        store?.Invoke(data);
        if (table is not null) table(RacingController.getOrCreate());
        if (race is not null)
        {
            var racing = RacingController.getOrCreate();
            racing.currentRacingType = RacingType.Customized;
            racing.customizedRace = race;
            ApplicationController.currentLevelType = map;
        }
        host.LoadScene(RaceScene.Name);
        host.Step();
        Assert.Empty(host.Errors);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
        return new TrafficRig(host);
    }

    public TrafficController traffic => TrafficController.instance ?? throw new InvalidOperationException("no traffic");

    public CarController bike => GameController.carController ?? throw new InvalidOperationException("no bike");

    public IEnumerable<AIController> all => traffic.GetComponentsInChildren<AIController>(includeInactive: true);

    /// <summary>No vehicle on the road, no spawning and no ramps; the bike stands at z, in its lane, at a speed.</summary>
    public TrafficRig Quiet(float bikeZ = 500f, float bikeSpeed = 120f, int bikeLane = 2)
    {
        var t = traffic;
        t.StopAllCoroutines();
        for (int i = t.activeAI.Count - 1; i >= 0; i--) t.makeReusable(t.activeAI[i]);
        t.currentSpawnDistance = 0f;
        t.policeActive = false;
        t.maxSportAICount = 0;
        t.activePoliceCount = 0;
        var b = bike;
        b.enabled = false;
        b.transform.position = new Vector3(TrafficController.lanePositions[bikeLane], 0f, bikeZ);
        b.currentLaneIndex = bikeLane;
        b.currentSpeed = bikeSpeed;
        return this;
    }

    /// <summary>Puts an idle vehicle of a role on the road at a lane and an offset from the bike.</summary>
    public AIController Place(AIType type, int lane, float offset, float speed = -1f, float mobility = 0f)
    {
        var t = traffic;
        var pool = type switch
        {
            AIType.SPORT => t.usableSportAI,
            AIType.POLICE => t.usablePoliceAI,
            AIType.RACER => t.usableRacerAI,
            _ => t.usableTrafficAI,
        };
        var ai = pool.First(a => a.type == type && a.level < 3);
        t.trafficMobility = mobility;
        t.placeCar(ai, lane, offset);
        if (speed >= 0f)
        {
            ai.speed = ai.targetSpeed = speed;
            ai.topSpeed = Math.Max(ai.topSpeed, speed);
        }
        ai.positionZ = ai.transform.position.z;
        return ai;
    }

    public void Dispose() => host.Dispose();
}
