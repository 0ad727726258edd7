using BenchmarkDotNet.Attributes;
using LaneRush.Engine;
using LaneRush.Game.Core;

namespace LaneRush.Bench.Core;

/// <summary>What the per-frame uses of the player store cost: cached reads, and setters given the
/// value the store already holds (the god-mode timer and the settings screens do that every frame).</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private GameHost _host = null!;
    private DataController _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(configure: false);
        _store = DataController.Create();
        _store.cameraMode = CameraPos.TOP;
        _store.shouldOkCar = false;
        PlayerPrefs.SetInt("godMod", 1);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int ReadCachedValues()
        => _store.coins + _store.tickets + (int)_store.sfxVolume + (int)_store.cameraMode + _store.qualityLevel
           + (_store.trafficDirRight ? 1 : 0) + (_store.speedUnitKMH ? 1 : 0) + DataController.playCount;

    [Benchmark]
    public void SetSameCachedSetting() => _store.cameraMode = CameraPos.TOP;

    [Benchmark]
    public void SetSameObscuredFlag() => _store.shouldOkCar = false;

    [Benchmark]
    public void SetSamePlainInt() => PlayerPrefs.SetInt("godMod", 1);
}
