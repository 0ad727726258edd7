namespace LaneRush.Engine;

/// <summary>The instance slots of one context, indexed by the number each slot type takes once per process.</summary>
internal sealed class InstanceTable
{
    private static int _slotCount;
    private Object?[] _items = new Object?[32];

    /// <summary>A new slot number; numbers are never reused, so a context only ever grows its table.</summary>
    public static int NextIndex() => Interlocked.Increment(ref _slotCount) - 1;

    public Object? Get(int index) => index < _items.Length ? _items[index] : null;

    public void Set(int index, Object? value)
    {
        if (index >= _items.Length)
        {
            if (value is null) return;
            Array.Resize(ref _items, Math.Max(index + 1, _items.Length * 2));
        }
        _items[index] = value;
    }
}
