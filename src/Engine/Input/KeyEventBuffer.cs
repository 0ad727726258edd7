namespace LaneRush.Engine;

/// <summary>
/// Key presses and releases in the order they happened, handed to the ticks one step at a time.
/// A backend records every transition as the device reports it; <see cref="Step"/> then moves each
/// key by at most one transition a tick. So a press and a release that both fall between two polls
/// still give one tick with the key down and the next with it up (the tap counts once), and the
/// transitions of one drawn frame are used up by the ticks that follow it instead of being seen
/// again by every tick the frame runs.
/// </summary>
public sealed class KeyEventBuffer
{
    private readonly bool[] _state = new bool[RawInput.KeyCount];
    private readonly bool[] _queuedState = new bool[RawInput.KeyCount];
    private readonly bool[] _movedThisStep = new bool[RawInput.KeyCount];
    private readonly List<(int key, bool down)> _pending = new();

    /// <summary>The state the ticks have seen so far (after the last <see cref="Step"/>).</summary>
    public bool IsDown(KeyCode key) => InRange(key) && _state[(int)key];

    /// <summary>A press as it happened. A key that is already down is first released, so a release and
    /// press that fell between two polls are not lost either.</summary>
    public void Press(KeyCode key)
    {
        if (!InRange(key)) return;
        if (_queuedState[(int)key]) Queue((int)key, false);
        Queue((int)key, true);
    }

    /// <summary>A release as it happened; nothing when the key is already up.</summary>
    public void Release(KeyCode key) => Set(key, false);

    /// <summary>The key's held state as the device reports it now; a change is recorded as a transition.</summary>
    public void Set(KeyCode key, bool down)
    {
        if (!InRange(key) || _queuedState[(int)key] == down) return;
        Queue((int)key, down);
    }

    /// <summary>Moves each key by its oldest recorded transition and writes every key's state into <paramref name="keys"/>.</summary>
    public void Step(bool[] keys)
    {
        if (_pending.Count > 0)
        {
            Array.Clear(_movedThisStep);
            int kept = 0;
            for (int i = 0; i < _pending.Count; i++)
            {
                var (key, down) = _pending[i];
                if (_movedThisStep[key]) _pending[kept++] = _pending[i];
                else
                {
                    _movedThisStep[key] = true;
                    _state[key] = down;
                }
            }
            _pending.RemoveRange(kept, _pending.Count - kept);
        }
        Array.Copy(_state, keys, Math.Min(keys.Length, _state.Length));
    }

    private void Queue(int key, bool down)
    {
        _queuedState[key] = down;
        _pending.Add((key, down));
    }

    private static bool InRange(KeyCode key) => (uint)key < RawInput.KeyCount;
}
