using BenchmarkDotNet.Attributes;
using LaneRush.Engine;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Bench.Race;

/// <summary>
/// The sound mix of one tick of a police chase three minutes in: the bike's two engine loops, every
/// vehicle's engine and siren, the music and the cues that sound. The goal is at most 200 µs and
/// nothing allocated; writing the tick to a capture file adds at most 20 µs.
/// </summary>
[MemoryDiagnoser]
public class AudioMixBenchmarks
{
    private sealed class Discard : IAudioSink
    {
        public void Write(ReadOnlySpan<short> samples) { }
    }

    private GameHost _host = null!;
    private AudioSystem _audio = null!;
    private WavCapture? _capture;
    private readonly Discard _discard = new();
    private string _file = "";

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
        _audio = AudioSystem.Current;
        _audio.mixer.AddSink(_discard);
        _file = Path.Combine(Path.GetTempPath(), $"lanerush-mix-bench-{Environment.ProcessId}.wav");
        _capture = WavCapture.Open(_file, out _);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _capture?.Dispose();
        File.Delete(_file);
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void MixPoliceChaseTick() => _audio.MixOnce();

    [Benchmark]
    public void MixAndCapturePoliceChaseTick()
    {
        _audio.MixOnce();
        _capture!.Write(_audio.mixer.lastTick);
    }
}
