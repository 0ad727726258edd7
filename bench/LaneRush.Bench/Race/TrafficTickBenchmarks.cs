using BenchmarkDotNet.Attributes;
using LaneRush.Engine;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Bench.Race;

/// <summary>
/// One race tick of a police chase three minutes in, when the traffic is at its densest (about forty
/// vehicles with the police at full strength): the whole tick with the bike at full gas, the
/// director, the traffic and every vehicle. The goal is at most 100 µs and nothing allocated per tick.
/// </summary>
[MemoryDiagnoser]
public class TrafficTickBenchmarks
{
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameSetup.InstallTestHooks();
        _host = new GameHost();
        var store = DataController.Create();
        store.selectedGameType = GameType.Police;
        store.selectedLevel = LevelType.Village;
        store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
        _host.LoadScene(RaceScene.Name);
        _host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME && GameController.carController is not null, 600);
        _host.PressKey(KeyCode.UpArrow);
        _host.StepSeconds(180f);
        int vehicles = TrafficController.instance?.activeAI.Count ?? 0;
        Console.WriteLine($"// vehicles on the road after 180 s: {vehicles}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 60)]
    public void PoliceChaseTick() => _host.Step(60);
}
