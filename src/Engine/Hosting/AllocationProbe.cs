using System.Diagnostics;

namespace LaneRush.Engine;

/// <summary>
/// Where a frame's managed allocations and time go, for benchmarks: while a probe is set on the
/// context (<see cref="EngineContext.AllocationProbe"/>), the loop adds the bytes the current
/// thread allocated, and the time taken, in each behaviour's Update and LateUpdate (by behaviour
/// type), each coroutine step (by routine type), each delayed call (by method) and each engine
/// system's phase (by system type). Reading the thread's counter and the timestamp allocates
/// nothing, so the probe does not change what it measures once every source has been seen once.
/// Off (null) in the game and in tests.
/// </summary>
public sealed class AllocationProbe
{
    // Room for every source a race has, so one first seen while measured (a crash's delayed call)
    // does not grow the table inside the figures it is part of.
    private readonly Dictionary<(string phase, Type type, string? member), (long bytes, long ticks)> _spent = new(1024);

    /// <summary>Bytes by source since the last <see cref="Clear"/>, largest first.</summary>
    public IEnumerable<(string source, long bytes)> Sources
        => _spent.Where(static e => e.Value.bytes > 0)
            .OrderByDescending(static e => e.Value.bytes)
            .Select(static e => (Name(e.Key), e.Value.bytes));

    /// <summary>Milliseconds by source since the last <see cref="Clear"/>, longest first.</summary>
    public IEnumerable<(string source, double ms)> Times
        => _spent.OrderByDescending(static e => e.Value.ticks)
            .Select(static e => (Name(e.Key), e.Value.ticks * 1000.0 / Stopwatch.Frequency));

    /// <summary>Bytes of every source together.</summary>
    public long Total => _spent.Values.Sum(static v => v.bytes);

    private static string Name((string phase, Type type, string? member) key)
        => key.phase + " " + key.type.Name + (key.member is null ? "" : "." + key.member);

    public void Clear()
    {
        foreach (var key in _spent.Keys.ToArray()) _spent[key] = default;
    }

    internal static (long bytes, long ticks) Now() => (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    internal void Add(string phase, Type type, string? member, (long bytes, long ticks) since)
    {
        long ticks = Stopwatch.GetTimestamp() - since.ticks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - since.bytes;
        var key = (phase, type, member);
        // A source seen for the first time costs the dictionary's entry; afterwards nothing.
        _spent.TryGetValue(key, out var had);
        _spent[key] = (had.bytes + Math.Max(0, bytes), had.ticks + ticks);
    }
}
