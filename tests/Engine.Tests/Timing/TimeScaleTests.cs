/*
 * Tests which clocks and waits obey Time.timeScale. Scaled time, WaitForSeconds and Invoke slow
 * down or stop with it, while real time and WaitForSecondsRealtime keep their pace. Waiter records
 * the frame in which a wait ended, and the tests compare that with the tick count worked out from
 * the scale.
 */
using System.Collections;

namespace LaneRush.Engine.Tests.Timing;

public sealed class TimeScaleTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays at -1 until the wait ends, which both the stepping condition and the "never" cases
        /// rely on.
        /// </summary>
        public int firedAt = -1;
        public IEnumerator Wait(object instruction)
        {
            yield return instruction;
            firedAt = Time.frameCount;
        }
        public void Fire() => firedAt = Time.frameCount;
    }

    /// <summary>
    /// One second of scaled time takes 60 / scale ticks: 200 at 0.3 and 30 at 2. Real-time waits
    /// stay at 60.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        // kind, time scale, ticks until it fires (-1: never)
        { "seconds", 0f, -1 },
        { "invoke", 0f, -1 },
        { "realtime", 0f, 60 },
        { "endOfFrame", 0f, 1 },
        { "seconds", 1f, 60 },
        { "invoke", 1f, 60 },
        { "seconds", 0.3f, 200 },
        { "invoke", 0.3f, 200 },
        { "realtime", 0.3f, 60 },
        { "seconds", 2f, 30 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_follow_the_time_scale(string kind, float scale, int expectedTicks)
    {
        Time.timeScale = scale;
        var w = new GameObject("w").AddComponent<Waiter>();
        int start = Time.frameCount;
        switch (kind)
        {
            case "seconds": w.StartCoroutine(w.Wait(new WaitForSeconds(1f))); break;
            case "realtime": w.StartCoroutine(w.Wait(new WaitForSecondsRealtime(1f))); break;
            case "endOfFrame": w.StartCoroutine(w.Wait(new WaitForEndOfFrame())); break;
            case "invoke": w.Invoke(nameof(Waiter.Fire), 1f); break;
        }
        // The limit is three times the longest expected wait, and the "never" cases run right up
        // to it.
        _host.StepUntil(() => w.firedAt >= 0, maxTicks: 600);
        if (expectedTicks < 0)
        {
            Assert.Equal(-1, w.firedAt);
            Assert.Equal(0f, Time.time);
            return;
        }
        // Float accumulation of the tick may land one tick late; never early.
        Assert.InRange(w.firedAt - start, expectedTicks, expectedTicks + 1);
    }

    [Fact]
    public void Scaled_time_stands_still_at_scale_zero_while_real_time_runs()
    {
        Time.timeScale = 0f;
        _host.Step(60);
        Assert.Equal(0f, Time.time);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(1f, Time.unscaledTime, 4);
        Assert.Equal(1f, Time.realtimeSinceStartup, 4);
        Time.timeScale = 0.5f;
        _host.Step(60);
        // Scaled time was still 0 after the first 60 ticks, so 60 ticks at half speed give 0.5 s
        // in total.
        Assert.Equal(0.5f, Time.time, 4);
        Assert.Equal(Time.TickSeconds * 0.5f, Time.deltaTime, 6);
    }
}
