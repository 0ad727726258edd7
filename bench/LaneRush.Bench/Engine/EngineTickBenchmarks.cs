using System.Collections;
using BenchmarkDotNet.Attributes;
using LaneRush.Engine;

namespace LaneRush.Bench.Engine;

/// <summary>
/// One headless engine tick of a busy scene: 1,000 updating behaviours, 1,000 running coroutines
/// (frame waits and scaled waits), repeating delayed calls and looping tweens. In steady state a
/// tick should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EngineTickBenchmarks
{
    private GameHost _host = null!;

    private sealed class Mover : Behaviour
    {
        public float speed = 1f;
        public override void Update() => transform.localPosition += new Vector3(0f, 0f, speed * Time.deltaTime);
    }

    private sealed class Routines : Behaviour
    {
        private static readonly WaitForSeconds Short = new(0.05f);
        public int counter;

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                counter++;
                yield return null;
            }
        }

        public IEnumerator Timed()
        {
            while (true)
            {
                counter++;
                yield return Short;
            }
        }

        public void Pulse() => counter++;
    }

    [Params(1000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost(configure: false);
        for (int i = 0; i < Count; i++)
        {
            var go = new GameObject("mover" + i);
            go.AddComponent<Mover>().speed = i * 0.01f;
        }
        var holder = new GameObject("routines");
        for (int i = 0; i < Count; i++)
        {
            var r = holder.AddComponent<Routines>();
            r.StartCoroutine(i % 2 == 0 ? r.EveryFrame() : r.Timed());
            if (i % 20 == 0) r.InvokeRepeating(nameof(Routines.Pulse), 0.1f, 0.1f);
        }
        for (int i = 0; i < 50; i++)
        {
            var t = new GameObject("tweened" + i).transform;
            LaneRush.Engine.Tween.LocalPosition(t, new Vector3(0f, 1f, 0f), 0.5f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        _host.Step(120); // warm: every list and buffer at its steady size
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Tick() => _host.Step();
}
