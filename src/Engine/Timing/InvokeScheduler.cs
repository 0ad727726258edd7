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
        public Behaviour Owner = null!;
        public string Name = "";
        public MethodInfo Method = null!;
        public float Due;
        public float Repeat;
        public int Frame;
        public long Sequence;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();
    // Reused every frame so running the due calls allocates nothing in steady state.
    private readonly List<Entry> _due = new();
    // Spent entries, taken again by the next calls asked for: a crash's delayed calls allocate nothing.
    private readonly Stack<Entry> _spent = new();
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
        var e = _spent.Count > 0 ? _spent.Pop() : new Entry();
        e.Owner = owner;
        e.Name = methodName;
        e.Method = method;
        e.Due = c.time + MathF.Max(0f, delay);
        e.Repeat = repeat;
        e.Frame = c.frameCount;
        e.Sequence = _nextSequence++;
        e.Cancelled = false;
        _entries.Add(e);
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
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled) { _entries[kept++] = e; continue; }
            e.Owner = null!;
            e.Method = null!;
            _spent.Push(e);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }
}
