using BenchmarkDotNet.Attributes;
using LaneRush.Engine;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Bench.Race;

/// <summary>
/// The online duel's tick against the village's first shipped rival on its seeded traffic of 24
/// vehicles: the duel traffic placing every vehicle for the race clock (goal: at most 20 µs), and a
/// whole minute of duel ticks with the bike at full gas, the rival's replay, the player's recording
/// and the duel HUD (goal: under 100 B a tick, the recording's growing lists included). The room is
/// made long enough that nobody finishes while it is timed.
/// </summary>
[MemoryDiagnoser]
public class DuelTickBenchmarks
{
    private GameHost _host = null!;
    private MultiPlayerTrafficController _traffic = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameSetup.InstallTestHooks();
        _host = new GameHost();
        var store = DataController.Create();
        store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
        VillageDuel.SetUp(store);
        _host.LoadScene(RaceScene.Name);
        _host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME && GameController.carController is not null, 60 * 20);
        _host.PressKey(KeyCode.UpArrow);
        _host.Step(120);
        _traffic = TrafficController.instance as MultiPlayerTrafficController
            ?? throw new InvalidOperationException("the duel has no duel traffic");
        if (_traffic.aiControllers.Count != 24) throw new InvalidOperationException($"the duel traffic has {_traffic.aiControllers.Count} vehicles, not 24");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The duel traffic's own work in a tick: every vehicle placed for the race clock.</summary>
    [Benchmark(OperationsPerInvoke = 60)]
    public void DuelTraffic()
    {
        for (int i = 0; i < 60; i++) _traffic.moveAll(1f / 60f);
    }

    /// <summary>A minute of whole duel ticks; the bytes shown are a tick's share of the minute.</summary>
    [Benchmark(OperationsPerInvoke = 60 * 60)]
    public void DuelMinute() => _host.Step(60 * 60);
}
