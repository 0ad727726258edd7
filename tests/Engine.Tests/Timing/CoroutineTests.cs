/*
 * Tests how coroutines are scheduled, stopped and cleaned up, for both plain iterators and
 * ReusableRoutine. Routines report through Note, which adds the frame number relative to _start to
 * _log, so the expected lists state the order and the exact frame of each step. A test therefore
 * sets _start before it starts the routines whose frames it checks, then advances the GameHost by
 * Step or StepUntil. The host is made anew for each test, and so is the log.
 */
using System.Collections;

namespace LaneRush.Engine.Tests.Timing;

public sealed class CoroutineTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Behaviour;

    private void Note(string what) => _log.Add($"{Time.frameCount - _start}:{what}");
    private int _start;

    /// <summary>
    /// Takes exactly the given number of frames between its two notes: with 2 it begins in frame 0,
    /// yields in frames 0 and 1, and ends in frame 2.
    /// </summary>
    private IEnumerator Inner(string name, int frames)
    {
        Note(name + ".begin");
        for (int i = 0; i < frames; i++) yield return null;
        Note(name + ".end");
    }

    private IEnumerator Outer(Runner r)
    {
        Note("outer.begin");
        yield return Inner("nested", 2);          // runs at once, inside this coroutine
        Note("outer.afterNested");
        yield return r.StartCoroutine(Inner("other", 1)); // a separate coroutine, waited for
        Note("outer.afterOther");
        var load = Resources.LoadAsync("missing");
        yield return load;
        Note("outer.afterLoad:" + load.isDone);
    }

    /// <summary>
    /// Covers three kinds of yielded value in one run, because the frame each one costs differs.
    /// </summary>
    [Fact]
    public void Nested_enumerators_run_inline_and_yielded_coroutines_and_operations_are_waited_for()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        _start = Time.frameCount;
        var co = r.StartCoroutine(Outer(r));
        Assert.Equal(new[] { "0:outer.begin", "0:nested.begin" }, _log); // synchronous to the first wait
        _host.StepUntil(() => co!.isDone, 30);
        // The nested enumerator ends in frame 2 and its parent goes on in that same frame. The
        // separate coroutine ends in frame 3, but its waiter resumes only in frame 4. The load of
        // a missing resource still completes, one frame later.
        Assert.Equal(new[]
        {
            "0:outer.begin", "0:nested.begin", "2:nested.end", "2:outer.afterNested", "2:other.begin",
            "3:other.end", "4:outer.afterOther", "5:outer.afterLoad:True",
        }, _log);
    }

    /// <summary>
    /// Has no end of its own, so a missing note in a later frame can only mean that the routine was
    /// stopped.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        while (true)
        {
            Note(name);
            yield return null;
        }
    }

    private IEnumerator Wrapper() { yield return Forever("wrapped"); }

    [Fact]
    public void Stop_by_handle_by_enumerator_and_all_end_the_routines()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        _start = Time.frameCount;
        var a = r.StartCoroutine(Forever("a"));
        var inner = Forever("b");
        r.StartCoroutine(inner);
        var wrapper = Wrapper();
        r.StartCoroutine(wrapper);
        _host.Step();
        r.StopCoroutine(a);
        r.StopCoroutine(inner);
        _host.Step();
        Assert.True(a!.isDone);
        // Both stops come after frame 1, so "a" and "b" have no entry for frame 2, while the
        // wrapped routine goes on until StopAllCoroutines.
        Assert.Equal(new[] { "0:a", "0:b", "0:wrapped", "1:a", "1:b", "1:wrapped", "2:wrapped" }, _log);
        r.StopAllCoroutines();
        _host.Step(3);
        // Still the seven entries listed above after three more frames, so the nested enumerator
        // ended along with its wrapper.
        Assert.Equal(7, _log.Count);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_its_routines_but_disabling_it_does_not()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);
        var r = child.AddComponent<Runner>();
        var other = new GameObject("other").AddComponent<Runner>();
        _start = Time.frameCount;

        r.StartCoroutine(Forever("r"));
        other.StartCoroutine(Forever("other"));
        r.enabled = false; // a disabled behaviour's routines keep running
        _host.Step();
        Assert.Contains("1:r", _log);

        parent.SetActive(false); // an ancestor going inactive stops them
        _host.Step();
        Assert.DoesNotContain("2:r", _log);
        // Activation does not revive a stopped routine; it would have to be started again.
        parent.SetActive(true);
        _host.Step();
        Assert.DoesNotContain("3:r", _log);
        var off = new GameObject("off").AddComponent<Runner>();
        off.gameObject.SetActive(false); // an inactive object starts none: null and one warning
        Assert.Null(off.StartCoroutine(Forever("off")));
        Assert.Single(_host.Log, e => e.Message.Contains("'off' is inactive"));

        Object.Destroy(other.gameObject);
        _host.Step(); // still runs in the frame that destroys it
        _host.Step();
        Assert.Contains("4:other", _log);
        Assert.DoesNotContain("5:other", _log);
    }

    /// <summary>
    /// Yields once before throwing, so the exception rises while the host steps and not inside the
    /// StartCoroutine call.
    /// </summary>
    private IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_ends_only_that_routine()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        _start = Time.frameCount;
        var bad = r.StartCoroutine(Throws());
        r.StartCoroutine(Forever("ok"));
        // The throw comes in frame 1. The second step shows that the other routine still runs in
        // the frame after it.
        _host.Step(2);
        Assert.True(bad!.isDone);
        Assert.Single(_host.Errors, e => e.Message.Contains("boom"));
        Assert.Contains("2:ok", _log);
    }

    /// <summary>Notes its start, waits the given frames, notes its end: <see cref="Inner"/> as a reusable routine.</summary>
    private sealed class Countdown(CoroutineTests test) : ReusableRoutine
    {
        private string _name = "";
        private int _frames, _left;

        /// <summary>
        /// Stores the arguments before the inherited Begin(), so the first Step sees this run's
        /// values. The caller must still pass the routine to RunCoroutine.
        /// </summary>
        public void Begin(string name, int frames)
        {
            _name = name;
            _frames = frames;
            Begin();
        }

        /// <summary>
        /// Returning true waits and false ends the run; a null wait means one frame. With 2 frames,
        /// _left goes 2, 1, 0 over frames 0 and 1, which return true, and frame 2 finds 0 and ends:
        /// the same timing as Inner.
        /// </summary>
        protected override bool Step(ref int step, out object? wait)
        {
            wait = null;
            if (step == 0)
            {
                // A null test makes the routine silent. The allocation test needs that, because
                // building the note's text would allocate.
                if (test is not null) test.Note(_name + ".begin");
                _left = _frames;
                step = 1;
            }
            if (_left-- > 0) return true;
            if (test is not null) test.Note(_name + ".end");
            return false;
        }
    }

    [Fact]
    public void A_reusable_routine_started_without_a_handle_steps_as_an_iterator_and_runs_again_once_ended()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        // An endless routine with a kept handle runs beside all the reusable ones, to reveal a
        // reused record that still belongs to it.
        var held = r.StartCoroutine(Forever("held"));
        var countdown = new Countdown(this);
        _start = Time.frameCount;
        countdown.Begin("first", 2);
        r.RunCoroutine(countdown);
        Assert.True(countdown.running);
        _host.StepUntil(() => !countdown.running, 10);
        Assert.Equal(new[] { "0:first.begin", "2:first.end" }, _log.Where(static l => !l.Contains("held")));

        // Many runs later (their records reused once they leave the schedule), each still takes its
        // frames, and the coroutine started with a handle is neither ended nor taken over.
        for (int i = 0; i < 80; i++)
        {
            // The same object begins again only after its previous run has ended, which the
            // StepUntil below waits for.
            countdown.Begin("again", 1);
            r.RunCoroutine(countdown);
            _host.StepUntil(() => !countdown.running, 10);
        }
        _log.Clear();
        _start = Time.frameCount;
        countdown.Begin("last", 3);
        r.RunCoroutine(countdown);
        _host.StepUntil(() => !countdown.running, 10);
        Assert.Equal(new[] { "0:last.begin", "3:last.end" }, _log.Where(static l => !l.Contains("held")));
        Assert.False(held!.isDone);
        // The handle still drives its own routine: it noted the last frame and does not report
        // itself done.
        Assert.Contains("3:held", _log);
        r.StopCoroutine(held);
        Assert.True(held.isDone);
    }

    [Fact]
    public void Stopping_a_reusable_routine_by_itself_all_or_its_owner_ends_the_run()
    {
        var r = new GameObject("r").AddComponent<Runner>();
        var countdown = new Countdown(this);
        // Order matters: the last way of stopping leaves the object inactive, and the check after
        // the loop depends on that.
        foreach (var stop in new Action[] { () => r.StopCoroutine(countdown), r.StopAllCoroutines, () => r.gameObject.SetActive(false) })
        {
            r.gameObject.SetActive(true);
            _log.Clear();
            _start = Time.frameCount;
            countdown.Begin("stopped", 5);
            r.RunCoroutine(countdown);
            _host.Step();
            stop();
            // The run counts as ended at once, without waiting for another step.
            Assert.False(countdown.running);
            // Eight more frames exceed the five asked for, so a run that had survived the stop
            // would have noted its end by now.
            _host.Step(8);
            Assert.Equal(new[] { "0:stopped.begin" }, _log);
        }
        // An inactive owner starts nothing, and the routine is not left looking busy.
        countdown.Begin("off", 1);
        r.RunCoroutine(countdown);
        Assert.False(countdown.running);
        Assert.DoesNotContain(_log, static l => l.Contains("off"));
    }

    /// <summary>
    /// Measures a second batch of identical rounds after a first batch has let caches and reused
    /// records grow to their working size.
    /// </summary>
    [Fact]
    public void Reusable_routines_and_delayed_calls_allocate_nothing_once_warm()
    {
        var r = new GameObject("r").AddComponent<Caller>();
        var countdowns = new[] { new Countdown(null!), new Countdown(null!), new Countdown(null!) };
        // Three steps are enough for a round to finish: the countdowns end in the second frame and
        // the zero-delay call comes due on a later frame than this one. Nothing is left over to
        // pile up in the next round.
        void Round()
        {
            foreach (var c in countdowns)
            {
                c.Begin("quiet", 2);
                r.RunCoroutine(c);
            }
            r.Invoke(nameof(Caller.Called), 0f);
            _host.Step(3);
        }
        for (int i = 0; i < 60; i++) Round();
        int calledBefore = r.called;
        // The counter covers this thread alone, so tests running in parallel do not add to it. The
        // difference is taken before the assertions, whose own allocations would otherwise count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) Round();
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        // Proves that the delayed calls really ran, once a round; otherwise zero bytes could just
        // mean that nothing happened.
        Assert.Equal(calledBefore + 60, r.called);
        Assert.Equal(0, spent);
    }

    private sealed class Caller : Behaviour
    {
        /// <summary>
        /// A plain counter, since a growing list of calls would itself allocate.
        /// </summary>
        public int called;
        public void Called() => called++;
    }
}
