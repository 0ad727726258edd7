/*
 * Tests calls delayed by method name: Invoke, InvokeRepeating, CancelInvoke and IsInvoking. Caller
 * records what ran, with the frame where timing matters, and each test asks for calls, steps the
 * host past their due time and compares the record. Times become frames at 60 ticks a second.
 */
namespace LaneRush.Engine.Tests.Timing;

public sealed class InvokeTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    private sealed class Caller : Behaviour
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Private on purpose of the lookup: Invoke finds it by name all the same.
        /// </summary>
        private void Ping() => calls.Add("ping@" + Time.frameCount);
        public void Tick() => calls.Add("tick@" + Time.frameCount);
        public void First() => calls.Add("first");
        public void Second() => calls.Add("second");
        public void Again()
        {
            calls.Add("again@" + Time.frameCount);
            Invoke(nameof(Ping), 0f); // asked for from inside a call: still a later frame
        }
    }

    [Fact]
    public void A_zero_delay_runs_on_a_later_frame_never_the_same_one()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        _host.Step();
        int frame = Time.frameCount;
        c.Invoke("Again", 0f);
        Assert.Empty(c.calls);
        _host.Step();
        _host.Step();
        // Each zero delay costs one frame, so the call asked for inside Again lands one frame
        // after it.
        Assert.Equal(new[] { $"again@{frame + 1}", $"ping@{frame + 2}" }, c.calls);
    }

    [Fact]
    public void Calls_due_together_run_in_the_order_asked()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        // "Second" is asked for before "First", so neither sorting by name nor declaration order
        // could give the expected result.
        for (int i = 0; i < 5; i++)
        {
            c.Invoke("Second", 0.5f);
            c.Invoke("First", 0.5f);
        }
        _host.StepSeconds(0.6f);
        Assert.Equal(Enumerable.Repeat(new[] { "second", "first" }, 5).SelectMany(x => x), c.calls);
    }

    [Fact]
    public void Repeating_calls_run_until_cancelled_and_IsInvoking_tells()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        int start = Time.frameCount;
        c.InvokeRepeating("Tick", 0.5f, 0.25f);
        c.Invoke("Ping", 10f);
        Assert.True(c.IsInvoking("Tick"));
        // The next repeat is due at 1.25 s, so the extra 0.01 s absorbs rounding without letting
        // in a fourth call.
        _host.StepSeconds(1.01f); // 0.5, 0.75, 1.0
        Assert.Equal(3, c.calls.Count);
        Assert.Equal($"tick@{start + 30}", c.calls[0]);
        c.CancelInvoke("Tick");
        Assert.False(c.IsInvoking("Tick"));
        Assert.True(c.IsInvoking("Ping"));
        Assert.True(c.IsInvoking());
        _host.StepSeconds(1f);
        Assert.Equal(3, c.calls.Count);
        c.CancelInvoke();
        Assert.False(c.IsInvoking());
        // Takes the clock past 12 s, beyond the 10 s at which Ping was due, to show that it was
        // cancelled.
        _host.StepSeconds(10f);
        Assert.Equal(3, c.calls.Count);
    }

    [Fact]
    public void An_unknown_name_is_one_log_line_not_a_crash()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("NoSuchMethod", 0f);
        c.Invoke("NoSuchMethod", 1f);
        // Three requests for the same unknown name share one log line, and none stays pending.
        c.InvokeRepeating("NoSuchMethod", 0f, 1f);
        _host.Step(3);
        Assert.Single(_host.Log, e => e.Message.Contains("NoSuchMethod"));
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_calls()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Ping", 0.1f);
        Object.Destroy(c.gameObject);
        // The call was due after about 6 ticks, so 30 leave ample time for it to show up.
        _host.Step(30);
        Assert.Empty(c.calls);
    }
}
