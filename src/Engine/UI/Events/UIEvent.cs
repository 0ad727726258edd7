namespace LaneRush.Engine;

/// <summary>
/// A list of parameterless listeners that a control calls (a button's onClick). Listeners run in the
/// order added; a listener may add or remove listeners while the event runs (the change applies from
/// the next call). A copied control gets its own list with the same listeners.
/// </summary>
public class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _changed;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _listeners.Add(call);
        _changed = true;
    }

    public void RemoveListener(Action call)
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

    public void Invoke()
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        foreach (var l in _snapshot) l();
    }

    internal void CopyListenersFrom(UIEvent other)
    {
        _listeners.Clear();
        _listeners.AddRange(other._listeners);
        _changed = true;
    }
}
