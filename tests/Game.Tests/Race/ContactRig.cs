using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

/// <summary>
/// A headless race with the traffic's spawning off and the road empty, the scene's results screen (it counts
/// its openings), and vehicles taken from the real pools where a test wants them.
/// </summary>
internal sealed class ContactRig : IDisposable
{
    public readonly GameHost host;
    public readonly CarController bike;
    public readonly TrafficController traffic;
    public readonly GameOverController results;
    public readonly GameController director;

    public ContactRig(GameType type = GameType.FreeRide, string bike = "strada_300", bool toGo = true, Action<DataController>? before = null)
    {
        host = RaceHost.Start(bike, type: type, toGo: toGo, before: before);
        this.bike = RaceHost.Bike;
        director = GameController.instance!;
        traffic = TrafficController.instance!;
        RaceHost.ClearRoad();
        results = GameOverController.instance!;
    }

    public SoundController sound => SoundController.instance!;

    /// <summary>A pooled vehicle on lane <paramref name="lane"/>, <paramref name="ahead"/> m before the bike, at a fixed speed.
    /// A parked one (<paramref name="drive"/> false) neither moves nor tests contacts by itself.</summary>
    public AIController Vehicle(float speed, float ahead = 60f, int lane = 0, AIType type = AIType.NORMAL, string? name = null, bool drive = false)
    {
        var pool = type switch
        {
            AIType.SPORT => traffic.usableSportAI,
            AIType.POLICE => traffic.usablePoliceAI,
            _ => traffic.usableTrafficAI,
        };
        var ai = pool.First(a => a.type == type && (name is null || a.gameObject.name.StartsWith(name, StringComparison.Ordinal)));
        traffic.placeCar(ai, lane, ahead);
        ai.speed = ai.targetSpeed = ai.topSpeed = speed;
        ai.isActive = drive;
        return ai;
    }

    /// <summary>The bike riding at <paramref name="speed"/> (the run INGAME).</summary>
    public void Ride(float speed)
    {
        bike.currentSpeed = speed;
        bike.carStatus = CarState.NORMAL;
    }

    public void Dispose() => host.Dispose();
}
