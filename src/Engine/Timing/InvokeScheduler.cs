using System.Reflection;

namespace LaneRush.Engine;

/// <summary>
/// Delayed calls by method name, on scaled time. A call is due when the scaled time reaches its due
/// time and it was scheduled on an earlier frame, so a zero delay still waits a frame.
/// </summary>
internal sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public float Due;
        public float Repeat;
        public int Frame;
        public long Sequence;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();
    // Reused every frame so running the due calls allocates nothing in steady state.
    private readonly List<Entry> _due = new();
    private long _nextSequence;
    private readonly HashSet<(Type, string)> _reportedUnknown = new();

    public void Schedule(Behaviour owner, string methodName, float delay, float repeat)
    {
        var method = MethodCache.Find(owner.GetType(), methodName, 0);
        if (method is null)
        {
            if (_reportedUnknown.Add((owner.GetType(), methodName)))
                Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        var c = EngineContext.Current.Clocks;
        _entries.Add(new Entry
        {
            Owner = owner,
            Name = methodName,
            Method = method,
            Due = c.time + MathF.Max(0f, delay),
            Repeat = repeat,
            Frame = c.frameCount,
            Sequence = _nextSequence++,
        });
    }

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (name is null || e.Name == name)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && (name is null || e.Name == name)) return true;
        return false;
    }

    public void RunDue(FrameClocks c)
    {
        if (_entries.Count == 0) return;
        // Calls run in due order (ties in the order they were asked for); a call scheduled by a
        // call waits for a later frame.
        var due = _due;
        foreach (var e in _entries)
            if (!e.Cancelled && e.Frame < c.frameCount && e.Due <= c.time) due.Add(e);
        if (due.Count == 0) return;
        if (due.Count > 1) due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        for (int i = 0; i < due.Count; i++)
        {
            var e = due[i];
            if (e.Cancelled) continue;
            if (e.Owner.destroyed) { e.Cancelled = true; continue; }
            if (e.Repeat > 0f) e.Due += e.Repeat; else e.Cancelled = true;
            var probe = EngineContext.Current.AllocationProbe;
            var since = probe is null ? default : AllocationProbe.Now();
            try
            {
                e.Method.Invoke(e.Owner, null);
            }
            catch (TargetInvocationException ex)
            {
                EngineContext.Current.Log.Exception(ex.InnerException ?? ex, e.Owner);
            }
            probe?.Add("invoke", e.Owner.GetType(), e.Method.Name, since);
        }
        due.Clear();
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
