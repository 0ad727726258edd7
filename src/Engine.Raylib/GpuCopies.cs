namespace LaneRush.Engine.Raylib;

/// <summary>GPU copies kept per engine object, released once the object is destroyed or collected.</summary>
internal sealed class GpuCopies<TSource, TEntry> where TSource : LaneRush.Engine.Object where TEntry : class, new()
{
    private readonly Dictionary<int, (WeakReference<TSource> source, TEntry entry)> _entries = new();
    private readonly List<int> _dead = new();
    private readonly Action<TEntry> _release;

    public GpuCopies(Action<TEntry> release) => _release = release;

    /// <summary>Objects with an entry now.</summary>
    public int Count => _entries.Count;

    /// <summary>Every entry, for figures.</summary>
    public IEnumerable<TEntry> Entries => _entries.Values.Select(static e => e.entry);

    /// <summary>The entry of an object, made empty on first use.</summary>
    public TEntry Of(TSource source)
    {
        int id = source.GetInstanceID();
        if (_entries.TryGetValue(id, out var e)) return e.entry;
        var made = new TEntry();
        _entries[id] = (new WeakReference<TSource>(source), made);
        return made;
    }

    public void Sweep()
    {
        _dead.Clear();
        foreach (var (id, e) in _entries)
            if (!e.source.TryGetTarget(out var s) || !LaneRush.Engine.Object.IsAlive(s)) _dead.Add(id);
        foreach (int id in _dead)
        {
            _release(_entries[id].entry);
            _entries.Remove(id);
        }
    }

    public void ReleaseAll()
    {
        foreach (var e in _entries.Values) _release(e.entry);
        _entries.Clear();
    }
}
