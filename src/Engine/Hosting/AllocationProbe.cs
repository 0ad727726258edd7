namespace LaneRush.Engine;

/// <summary>
/// Where a frame's managed allocations come from, for benchmarks: while a probe is set on the
/// context (<see cref="EngineContext.AllocationProbe"/>), the loop adds the bytes the current
/// thread allocated in each behaviour's Update and LateUpdate (by behaviour type), each coroutine
/// step (by routine type), each delayed call (by method) and each engine system's phase (by system
/// type). Reading the thread's counter allocates nothing, so the probe does not change what it
/// measures once every source has been seen once. Off (null) in the game and in tests.
/// </summary>
public sealed class AllocationProbe
{
    private readonly Dictionary<(string phase, Type type, string? member), long> _bytes = new();

    /// <summary>Bytes by source since the last <see cref="Clear"/>, largest first.</summary>
    public IEnumerable<(string source, long bytes)> Sources
        => _bytes.Where(static e => e.Value > 0)
            .OrderByDescending(static e => e.Value)
            .Select(static e => (e.Key.phase + " " + e.Key.type.Name + (e.Key.member is null ? "" : "." + e.Key.member), e.Value));

    /// <summary>Bytes of every source together.</summary>
    public long Total => _bytes.Values.Sum();

    public void Clear()
    {
        foreach (var key in _bytes.Keys.ToArray()) _bytes[key] = 0;
    }

    internal static long Now() => GC.GetAllocatedBytesForCurrentThread();

    internal void Add(string phase, Type type, string? member, long since)
    {
        long spent = GC.GetAllocatedBytesForCurrentThread() - since;
        var key = (phase, type, member);
        // A source seen for the first time costs the dictionary's entry; afterwards nothing.
        if (spent <= 0 && _bytes.ContainsKey(key)) return;
        _bytes.TryGetValue(key, out long had);
        _bytes[key] = had + Math.Max(0, spent);
    }
}
