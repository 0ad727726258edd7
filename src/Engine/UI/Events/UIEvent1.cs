namespace LaneRush.Engine;

/// <summary>A list of one-argument listeners (a toggle's onValueChanged); see <see cref="UIEvent"/>.</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _changed;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _changed = true;
    }

    public void RemoveListener(Action<T> call)
    {
        if (_listeners.Remove(call)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public int listenerCount => _listeners.Count;
    public int GetPersistentEventCount() => 0;

    public void Invoke(T value)
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var l in _snapshot) l(value);
    }

    internal void CopyListenersFrom(UIEvent<T> other)
    {
        _listeners.Clear();
        _listeners.AddRange(other._listeners);
        _changed = true;
    }
}
