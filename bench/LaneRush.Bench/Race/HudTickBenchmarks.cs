using BenchmarkDotNet.Attributes;
using LaneRush.Engine;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Bench.Race;

/// <summary>
/// One second of a free ride (60 headless ticks) with the race HUD refreshing its boxes every tick,
/// against the same ride with the HUD switched off: the HUD should cost a few microseconds a tick and
/// allocate only when a label's text changes (at most 256 B a tick). The score and the multiplier
/// move every tick, as in a run of near passes.
/// </summary>
[MemoryDiagnoser]
public class HudTickBenchmarks
{
    private GameHost _host = null!;

    [Params(false, true)]
    public bool Hud;

    [GlobalSetup]
    public void Setup()
    {
        GameSetup.InstallTestHooks();
        _host = new GameHost();
        var store = DataController.Create();
        store.selectedGameType = GameType.FreeRide;
        store.selectedLevel = LevelType.Village;
        store.qualityLevel = 3;
        store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
        _host.LoadScene(RaceScene.Name);
        _host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME && GameController.carController is not null, 600);
        _host.PressKey(KeyCode.UpArrow);
        _host.Step(60);
        if (InGameController.instance is { } hud) hud.enabled = Hud;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 60)]
    public void RaceTick()
    {
        for (int i = 0; i < 60; i++)
        {
            GameController.selfScore += 37f;
            GameController.selfScoreMultiplier = 2 + (i & 3);
            GameController.lastSelfNearPassTime = Time.time;
            _host.Step();
        }
    }
}
