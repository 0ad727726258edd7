/*
 * Drives Start, Update and LateUpdate for registered behaviours. Register sorts a behaviour into
 * the per-frame lists its type needs, QueueStart lines it up for RunStarts, and Run skips it until
 * that has set its started flag. The loops walk copies of the lists, so callbacks may create or
 * destroy behaviours while a pass is running. Destroyed entries stay listed and are skipped until
 * Destroyed sweeps them out in bulk.
 */
namespace LaneRush.Engine;

/// <summary>Behaviours that take per-frame calls, in update order then creation order.</summary>
internal sealed class BehaviourRegistry
{
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _pendingStart = new();
    /// <summary>
    /// Reused between passes to avoid allocating per frame. Update and LateUpdate passes share it,
    /// so one must finish before the other begins.
    /// </summary>
    private Behaviour[] _buffer = new Behaviour[64];
    private Behaviour[] _startBuffer = new Behaviour[64];
    private long _nextOrder;
    private int _destroyedSinceCompact;

    public int UpdaterCount => _updaters.Count;

    public void Register(Behaviour b)
    {
        // Rises with each registration; Insert relies on registration order to keep equal orders
        // sorted by age.
        b.creationOrder = _nextOrder++;
        var info = MethodCache.Info(b.GetType());
        if (info.HasUpdate) Insert(_updaters, b, info.Order);
        if (info.HasLateUpdate) Insert(_lateUpdaters, b, info.Order);
    }

    private static void Insert(List<Behaviour> list, Behaviour b, int order)
    {
        // New behaviours are the newest of their order: insert after the last one with order <= this.
        int i = list.Count;
        while (i > 0 && MethodCache.Info(list[i - 1].GetType()).Order > order) i--;
        list.Insert(i, b);
    }

    /// <summary>
    /// Adds without looking for duplicates; a second entry is dropped in RunStarts by the started
    /// test.
    /// </summary>
    public void QueueStart(Behaviour b) => _pendingStart.Add(b);

    public void Destroyed()
    {
        // A sweep walks both lists in full, so it waits for 256 reports; until then the destroyed
        // test in Run covers the leftovers.
        if (++_destroyedSinceCompact < 256) return;
        _destroyedSinceCompact = 0;
        _updaters.RemoveAll(static b => b.destroyed);
        _lateUpdaters.RemoveAll(static b => b.destroyed);
    }

    public void RunStarts(bool suspended)
    {
        List<Behaviour>? deferred = null;
        // Loops until the queue is empty, so a behaviour queued by another's Start is handled in
        // this same call.
        while (_pendingStart.Count > 0)
        {
            int n = _pendingStart.Count;
            if (_startBuffer.Length < n) _startBuffer = new Behaviour[Math.Max(n, _startBuffer.Length * 2)];
            var batch = _startBuffer;
            _pendingStart.CopyTo(batch);
            _pendingStart.Clear();
            for (int i = 0; i < n; i++)
            {
                var b = batch[i];
                // Clears the slot so the reused buffer doesn't keep a destroyed behaviour in
                // memory.
                batch[i] = null!;
                b.startQueued = false;
                if (b.destroyed || b.started) continue;
                if (!b.isActiveAndEnabled) continue; // started when next enabled
                if (suspended && !MethodCache.Info(b.GetType()).RunsWhileSuspended)
                {
                    // Held in a separate list and put back after the loop; returning it to the
                    // queue here would keep the loop from ending.
                    b.startQueued = true;
                    (deferred ??= new List<Behaviour>()).Add(b);
                    continue;
                }
                b.started = true;
                // Called directly: a delegate to it would be made for every behaviour that starts
                // (a popup shown for the first time mid-race).
                try { b.Start(); }
                catch (Exception e) { EngineContext.Current.Log.Exception(e, b); }
            }
        }
        if (deferred is not null) _pendingStart.AddRange(deferred);
    }

    public void RunUpdates(bool suspended) => Run(_updaters, suspended, late: false);
    public void RunLateUpdates(bool suspended) => Run(_lateUpdaters, suspended, late: true);

    private void Run(List<Behaviour> list, bool suspended, bool late)
    {
        // The count and copy are taken up front, so a behaviour registered during this pass gets
        // its first call in a later one.
        int n = list.Count;
        var batch = Rent(n);
        list.CopyTo(batch);
        for (int i = 0; i < n; i++)
        {
            var b = batch[i];
            batch[i] = null!;
            if (b.destroyed || !b.started || !b.isActiveAndEnabled) continue;
            if (suspended && !MethodCache.Info(b.GetType()).RunsWhileSuspended) continue;
            var probe = EngineContext.Current.AllocationProbe;
            var since = probe is null ? default : AllocationProbe.Now();
            try
            {
                if (late) b.LateUpdate(); else b.Update();
            }
            catch (Exception e)
            {
                EngineContext.Current.Log.Exception(e, b);
            }
            probe?.Add(late ? "LateUpdate" : "Update", b.GetType(), null, since);
        }
    }

    private Behaviour[] Rent(int n)
    {
        // At least doubles: from 64, a need of 65 gives 128 and a need of 200 gives 200. The array
        // can be longer than n, so callers stop at n.
        if (_buffer.Length < n) _buffer = new Behaviour[Math.Max(n, _buffer.Length * 2)];
        return _buffer;
    }

    /// <summary>Every live behaviour, for broadcast calls such as application pause.</summary>
    public IEnumerable<Behaviour> AllLive()
    {
        // Copied because the caller runs code between yields that may add or remove objects.
        foreach (var go in EngineContext.Current.Objects.All.ToArray())
        {
            if (go.destroyed) continue;
            foreach (var c in go.components.ToArray())
                if (c is Behaviour b && !b.destroyed && b.isActiveAndEnabled) yield return b;
        }
    }
}
