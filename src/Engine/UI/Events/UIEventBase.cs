namespace LaneRush.Engine;

/// <summary>
/// The listener list shared by <see cref="UIEvent"/> and <see cref="UIEvent{T}"/>: listeners run in the
/// order added; a listener may add or remove listeners while the event runs (the change applies from
/// the next call). A copied control gets its own list: a listener that is a method of the copied
/// object or one of its components calls the copy's counterpart, any other listener is kept.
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

    /// <summary>The listeners of the control this one was copied from; one bound to an object of the
    /// copied hierarchy now calls that object's copy, a closure is kept as it is.</summary>
    internal void CopyListenersFrom(UIEventBase<TCall> other)
    {
        _listeners.Clear();
        foreach (var call in other._listeners) _listeners.Add(Instantiator.Rebound(call));
        _changed = true;
    }
}
