namespace LaneRush.Engine;

/// <summary>
/// The listener list shared by <see cref="UIEvent"/> and <see cref="UIEvent{T}"/>: listeners run in the
/// order added; a listener may add or remove listeners while the event runs (the change applies from
/// the next call). A copied control gets its own list with the same listeners.
/// </summary>
public abstract class UIEventBase<TCall> where TCall : Delegate
{
    private readonly List<TCall> _listeners = new();
    private TCall[] _snapshot = Array.Empty<TCall>();
    private bool _changed;

    public void AddListener(TCall call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _changed = true;
    }

    public void RemoveListener(TCall call)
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

    /// <summary>The listeners as of this call.</summary>
    protected TCall[] Listeners()
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        return _snapshot;
    }

    internal void CopyListenersFrom(UIEventBase<TCall> other)
    {
        _listeners.Clear();
        _listeners.AddRange(other._listeners);
        _changed = true;
    }
}
