/*
 * Setup fills the preferences once, untimed; each timed call then changes one existing key and
 * saves.
 */
using BenchmarkDotNet.Attributes;
using LaneRush.Engine;

namespace LaneRush.Bench.Engine;

/// <summary>The end-of-frame write of a 2,000-key preference store after one value changed.</summary>
[MemoryDiagnoser]
public class PrefsWriteBenchmarks
{
    private GameHost _host = null!;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(configure: false);
        for (int i = 0; i < 2000; i++)
        {
            // Gives 667 ints, 667 floats and 666 strings, 2,000 distinct keys.
            switch (i % 3)
            {
                case 0: PlayerPrefs.SetInt("int" + i, i * 37); break;
                case 1: PlayerPrefs.SetFloat("float" + i, i * 0.37f); break;
                default: PlayerPrefs.SetString("string" + i, "value of entry " + i); break;
            }
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void ChangeOneAndFlush()
    {
        // Setup stored 0 under this key, so incrementing first makes even the first call (1) a
        // real change, and no key is added.
        PlayerPrefs.SetInt("int0", ++_n);
        PlayerPrefs.Save();
    }
}
