using BenchmarkDotNet.Attributes;
using LaneRush.Engine;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Bench.Race;

/// <summary>
/// One second of a race (60 headless ticks) with the full scene: the laid road of a themed map,
/// the bike with its rider at full gas, the director and the camera. The ticks per second of real
/// time follow from the mean: 60 / mean. With <see cref="Adverts"/> the advert module runs beside
/// the race, configured, its pools loaded and idle: it should add no bytes to a tick.
/// </summary>
[MemoryDiagnoser]
public class RaceTickBenchmarks
{
    private GameHost _host = null!;

    [Params(LevelType.Village, LevelType.City2)]
    public LevelType Map;

    [Params(false, true)]
    public bool Adverts;

    [GlobalSetup]
    public void Setup()
    {
        GameSetup.InstallTestHooks();
        _host = new GameHost();
        if (Adverts)
        {
            LaneRush.Game.Data.GameCatalogue.LoadTerms();
            LaneRush.Game.Platform.AdTools.Create();
            _host.StepSeconds(5f); // configuration answered, every pool loaded
        }
        var store = DataController.Create();
        store.selectedGameType = GameType.FreeRide;
        store.selectedLevel = Map;
        store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
        _host.LoadScene(RaceScene.Name);
        _host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME && GameController.carController is not null, 600);
        _host.PressKey(KeyCode.UpArrow);
        _host.Step(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 60)]
    public void RaceTick() => _host.Step(60);
}
