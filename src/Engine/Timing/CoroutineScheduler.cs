/*
 * Keeps started coroutines in one list, in start order, and moves each along with MoveNext until
 * it yields a wait that is not over. Start and Run advance a new coroutine at once; the two resume
 * phases walk a copy of the list, ask Ready about each wait and hand those that are over to
 * Advance. Stopping only marks a coroutine done, so the list can be walked while entries are
 * stopped. Compact later removes the marked entries and recycles the pooled records.
 */
using System.Collections;

namespace LaneRush.Engine;

/// <summary>
/// Runs coroutines. A new coroutine runs at once up to its first yield; after that it resumes in the
/// coroutine phase of a later frame (after Update), or after drawing for WaitForEndOfFrame.
/// Yielding an enumerator runs it nested, at once; yielding a coroutine or an async operation waits for its end.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private Coroutine[] _buffer = new Coroutine[64];
    /// <summary>
    /// Ended coroutines still sitting in _running; Stop raises it and Compact sets it back to 0.
    /// </summary>
    private int _doneCount;
    // Records of handle-less coroutines that have left the schedule, for the next ones.
    private readonly Stack<Coroutine> _spare = new();
    private int _donePooled;
    private bool _resuming;

    public int Count => _running.Count - _doneCount;

    public Coroutine? Start(Behaviour owner, IEnumerator? routine)
    {
        if (routine is null) return null;
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive");
            return null;
        }
        var co = new Coroutine(owner, routine);
        // Listed before its first step, so that code run by that step can already find and stop it
        // through the owner.
        _running.Add(co);
        Advance(co, EngineContext.Current.Clocks);
        // May already be done here, if the routine ended, failed or was stopped during its first
        // step.
        return co;
    }

    /// <summary>Starts a coroutine nobody gets a handle to, on a reused record (see <see cref="Behaviour.RunCoroutine"/>).</summary>
    public void Run(Behaviour owner, IEnumerator? routine)
    {
        if (routine is null) return;
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive");
            // A routine readied with Begin reads as running, so a refused start must end it, or it
            // would report a run that nothing advances.
            if (routine is ReusableRoutine reusable) reusable.Ended();
            return;
        }
        Coroutine co;
        // Out of spare records with ended ones still scheduled: take them back first (never while
        // the schedule is being walked, whose copy may still hold them).
        if (_spare.Count == 0 && _donePooled > 0 && !_resuming) Compact();
        if (_spare.Count > 0)
        {
            co = _spare.Pop();
            co.Reuse(owner, routine);
        }
        else co = new Coroutine(owner, routine) { pooled = true };
        _running.Add(co);
        Advance(co, EngineContext.Current.Clocks);
    }

    public void Stop(Coroutine co)
    {
        // Stopping twice must not count twice, since Count and the compaction threshold depend on
        // _doneCount.
        if (co.done) return;
        co.done = true;
        _doneCount++;
        if (co.pooled) _donePooled++;
        if (co.root is ReusableRoutine reusable) reusable.Ended();
    }

    /// <summary>
    /// The routine may be the root, the one on top or one waiting between them; a match at any
    /// depth stops the whole coroutine.
    /// </summary>
    public void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var co in _running)
            if (!co.done && co.owner == owner && co.Runs(routine)) Stop(co);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (!co.done && co.owner == owner) Stop(co);
    }

    /// <summary>The coroutine phase: everything that waits for a frame, seconds or a condition.</summary>
    public void ResumeFrame(FrameClocks clocks) => Resume(clocks, endOfFrame: false);

    /// <summary>After drawing: the WaitForEndOfFrame waiters.</summary>
    public void ResumeEndOfFrame(FrameClocks clocks) => Resume(clocks, endOfFrame: true);

    private void Resume(FrameClocks clocks, bool endOfFrame)
    {
        _resuming = true;
        try
        {
            // The count is taken before the walk, so coroutines started during it, which have
            // already run their first step, are not visited in this pass.
            int n = _running.Count;
            if (_buffer.Length < n) _buffer = new Coroutine[Math.Max(n, _buffer.Length * 2)];
            var batch = _buffer;
            _running.CopyTo(batch);
            for (int i = 0; i < n; i++)
            {
                var co = batch[i];
                // Clears the slot so the reused buffer does not keep ended coroutines alive.
                batch[i] = null!;
                // An earlier coroutine in this batch may have stopped this one.
                if (co.done) continue;
                if (co.owner.destroyed) { Stop(co); continue; }
                if (endOfFrame != (co.kind == WaitKind.EndOfFrame)) continue;
                if (!Ready(co, clocks)) continue;
                var probe = EngineContext.Current.AllocationProbe;
                if (probe is null)
                {
                    Advance(co, clocks);
                    continue;
                }
                var since = AllocationProbe.Now();
                // Read before advancing, because a nested routine may start or end and change the
                // top; the cost goes to the routine that was resumed.
                var routine = co.top;
                Advance(co, clocks);
                probe.Add("coroutine", routine.GetType(), null, since);
            }
        }
        finally
        {
            _resuming = false;
        }
        // Compacts only when it pays off: of 200 entries, 50 ended ones stay and 51 trigger it,
        // while 32 or fewer stay whatever the list's length.
        if (_doneCount > 32 && _doneCount > _running.Count / 4) Compact();
    }

    /// <summary>Drops the ended coroutines from the schedule; the handle-less ones' records become spare.</summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.done) { _running[kept++] = co; continue; }
            // Someone may still hold a handle to a coroutine from Start, so its record is dropped
            // and not reused.
            if (!co.pooled) continue;
            co.Release();
            _spare.Push(co);
        }
        _running.RemoveRange(kept, _running.Count - kept);
        _doneCount = 0;
        _donePooled = 0;
    }

    private static bool Ready(Coroutine co, FrameClocks c)
    {
        switch (co.kind)
        {
            case WaitKind.NextFrame:
            case WaitKind.EndOfFrame:
                return c.frameCount >= co.resumeFrame;
            case WaitKind.Scaled:
                // The frame test makes even a wait of 0 seconds last until the next frame.
                return c.frameCount >= co.resumeFrame && c.time >= co.until;
            case WaitKind.Realtime:
                return c.frameCount >= co.resumeFrame && c.realtime >= co.until;
            case WaitKind.Custom:
                return c.frameCount >= co.resumeFrame && !((CustomYieldInstruction)co.waitingOn!).keepWaiting;
            case WaitKind.Async:
                return ((AsyncOperation)co.waitingOn!).isDone;
            case WaitKind.Other:
                // Has no frame test: the waiter resumes in the same pass if the other coroutine
                // ended earlier in it, otherwise in a later coroutine phase.
                return ((Coroutine)co.waitingOn!).done;
            default:
                return true;
        }
    }

    /// <summary>
    /// Steps the top routine until it yields an unfinished wait or the coroutine ends. Each
    /// continue takes another step within the same call, so finished waits and nested routines cost
    /// no frame.
    /// </summary>
    private void Advance(Coroutine co, FrameClocks clocks)
    {
        while (!co.done)
        {
            var top = co.top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineContext.Current.Log.Exception(e, co.owner);
                // An exception at any nesting depth ends the whole coroutine; the outer routines
                // are not resumed.
                Stop(co);
                return;
            }
            if (co.done) return; // stopped from inside
            if (!moved)
            {
                // When a nested routine ends, the one that yielded it goes on at once; when the
                // root ends, the coroutine is done.
                if (!co.PopNested()) { Stop(co); return; }
                continue;
            }
            co.waitingOn = null;
            co.resumeFrame = clocks.frameCount + 1;
            switch (top.Current)
            {
                case null:
                    co.kind = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.kind = WaitKind.Scaled;
                    co.until = clocks.time + w.seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.kind = WaitKind.Realtime;
                    co.until = clocks.realtime + r.waitTime;
                    return;
                case WaitForEndOfFrame:
                    co.kind = WaitKind.EndOfFrame;
                    // Yielded earlier in frame 10, it resumes after frame 10 is drawn; yielded
                    // during that phase, it waits for frame 11, so a loop on this wait runs once a
                    // frame.
                    co.resumeFrame = clocks.frameCount + (EngineContext.Current.InEndOfFrame ? 1 : 0);
                    return;
                case CustomYieldInstruction custom:
                    co.kind = WaitKind.Custom;
                    co.waitingOn = custom;
                    co.resumeFrame = clocks.frameCount; // checked from this frame's coroutine phase on
                    // A condition already met continues at once only in the coroutine phase.
                    // Elsewhere, as in a first step run from Start, it waits for that phase, which
                    // can still come in this frame.
                    if (!custom.keepWaiting && EngineContext.Current.InCoroutinePhase) continue;
                    return;
                case Coroutine other:
                    co.kind = WaitKind.Other;
                    co.waitingOn = other;
                    if (other.done) continue;
                    return;
                case AsyncOperation op:
                    co.kind = WaitKind.Async;
                    co.waitingOn = op;
                    if (op.isDone) continue;
                    return;
                case IEnumerator nested:
                    co.PushNested(nested);
                    continue;
                default:
                    // Any other yielded value, such as a number, waits one frame like null.
                    co.kind = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
