namespace LaneRush.Engine;

/// <summary>
/// Plays named states authored in code: each has a length, may loop, makes calls by method name at
/// set times and may animate parts of the object. Transitions follow parameters (bool, trigger,
/// float, integer) or the end of a state. It steps after every other behaviour's Update, on scaled
/// time unless <see cref="updateMode"/> says otherwise, and only while enabled and active. When the
/// object is switched off and on again it starts over in its default state with its parameters cleared.
/// </summary>
[UpdateOrder(10000)]
public sealed class Animator : Behaviour
{
    private Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private List<AnimatorTransition> _anyState = new();
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private HashSet<string> _triggers = new(StringComparer.Ordinal);
    private HashSet<string> _reported = new(StringComparer.Ordinal);
    private AnimatorState? _current;
    private float _time;         // seconds played in the current state, at its speed
    private float _eventCursor;  // state time up to which events have fired
    private bool _restartOnEnable;

    /// <summary>Multiplies the play rate of every state (0 holds the animator still).</summary>
    public float speed { get; set; } = 1f;
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;
    /// <summary>The state played first and after a restart; the first state added unless set.</summary>
    public string? defaultState { get; set; }
    /// <summary>Keeps the state and parameters when the object is switched off and on.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    /// <summary>The name of the state playing, or null before any.</summary>
    public string? currentStateName => _current?.name;

    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs, unlike string.GetHashCode.
        uint h = 2166136261;
        foreach (char c in name) { h ^= c; h *= 16777619; }
        return (int)h;
    }

    /// <summary>Adds (or replaces) a state.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false)
    {
        var s = new AnimatorState(name, length, loop);
        _states[name] = s;
        defaultState ??= name;
        if (_current?.name == name) _current = s;
        // Built after the component was added (and enabled): the default state starts now.
        if (_current is null && name == defaultState && isActiveAndEnabled) Enter(s, 0f);
        return s;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);
    public bool HasState(int layerIndex, string name) => _states.ContainsKey(name);

    /// <summary>A transition that may be taken from whatever state plays.</summary>
    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        _anyState.Add(t);
        return t;
    }

    /// <summary>
    /// Plays a state. With the default <paramref name="normalizedTime"/> a state that already plays
    /// goes on where it is and another one starts from its beginning; a given time (0 = start)
    /// always (re)starts it there. An unknown state is one log line and no change.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!_states.TryGetValue(stateName, out var s))
        {
            Report("state", stateName, $"Animator on '{name}': no state '{stateName}'");
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime) && _current == s) return;
        Enter(s, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    /// <summary>The stand-in does not blend: a cross-fade plays the state at once.</summary>
    public void CrossFade(string stateName, float transitionDuration, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(stateName, layer, normalizedTime);

    public void SetBool(string parameter, bool value) => _bools[parameter] = value;
    public bool GetBool(string parameter) => _bools.GetValueOrDefault(parameter);
    public void SetFloat(string parameter, float value) => _floats[parameter] = value;
    public float GetFloat(string parameter) => _floats.GetValueOrDefault(parameter);
    public void SetInteger(string parameter, int value) => _ints[parameter] = value;
    public int GetInteger(string parameter) => _ints.GetValueOrDefault(parameter);

    /// <summary>Sets a trigger: it stays set until a transition that needs it is taken, or it is reset.</summary>
    public void SetTrigger(string parameter) => _triggers.Add(parameter);
    public void ResetTrigger(string parameter) => _triggers.Remove(parameter);
    internal bool GetTriggerSet(string parameter) => _triggers.Contains(parameter);

    /// <summary>The playing state; only layer 0 exists.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var s = _current;
        if (s is null) return default;
        return new AnimatorStateInfo(s.name, s.tag, NormalizedTime(s, _time), s.length, s.loop, s.speed);
    }

    public override void OnEnable()
    {
        if (_restartOnEnable || _current is null)
        {
            _restartOnEnable = false;
            if (!keepAnimatorStateOnDisable && _current is not null)
            {
                _bools.Clear();
                _floats.Clear();
                _ints.Clear();
                _triggers.Clear();
            }
            if (defaultState is { } d && _states.TryGetValue(d, out var s)) Enter(s, 0f);
        }
    }

    public override void OnDisable()
    {
        if (!keepAnimatorStateOnDisable) _restartOnEnable = true;
    }

    public override void Update()
    {
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Step(dt);
    }

    /// <summary>Moves play on by <paramref name="seconds"/> (times the speeds): events, sampling, transitions.</summary>
    public void Step(float seconds)
    {
        var s = _current;
        if (s is null) return;
        _time += seconds * speed * s.speed;
        FireEvents(s);
        if (_current != s) return; // an event played another state
        s.sample?.Invoke(this, SamplePosition(s, _time));
        if (_current != s) return;
        TryTransition(s);
    }

    private void Enter(AnimatorState s, float normalizedTime)
    {
        _current = s;
        _time = s.length > 0f ? normalizedTime * s.length : 0f;
        // Events at the very start fire on the first step.
        _eventCursor = _time - 1E-6f;
        s.sample?.Invoke(this, SamplePosition(s, _time));
    }

    private void FireEvents(AnimatorState s)
    {
        if (s.events.Count == 0) { _eventCursor = _time; return; }
        float from = _eventCursor, to = _time;
        _eventCursor = _time;
        if (to <= from) return;
        if (!s.loop || s.length <= 0f)
        {
            foreach (var e in s.events)
            {
                if (e.time > from && e.time <= to) Call(e);
                if (_current != s) return;
            }
            return;
        }
        // A looping state fires its events in every loop the step passes through.
        int firstLoop = (int)MathF.Floor(from / s.length);
        int lastLoop = (int)MathF.Floor(to / s.length);
        for (int k = firstLoop; k <= lastLoop; k++)
        {
            float offset = k * s.length;
            foreach (var e in s.events)
            {
                float at = offset + e.time;
                if (at > from && at <= to) Call(e);
                if (_current != s) return;
            }
        }
    }

    private void Call(AnimationEvent e)
    {
        bool found = false;
        foreach (var c in gameObject.components.ToArray())
        {
            if (c is not Behaviour b || b.destroyed) continue;
            var m = e.parameter is not null ? MethodCache.Find(b.GetType(), e.functionName, 1) : null;
            object?[]? args = null;
            if (m is not null) args = [e.parameter];
            else m = MethodCache.Find(b.GetType(), e.functionName, 0);
            if (m is null) continue;
            found = true;
            try { m.Invoke(b, args); }
            catch (System.Reflection.TargetInvocationException ex) { EngineContext.Current.Log.Exception(ex.InnerException ?? ex, b); }
            catch (ArgumentException ex) { EngineContext.Current.Log.Exception(ex, b); }
        }
        if (!found) Report("event", e.functionName, $"Animator on '{name}': event '{e.functionName}' has no receiver");
    }

    private void TryTransition(AnimatorState s)
    {
        float n = NormalizedTime(s, _time);
        var chosen = FirstHolding(_anyState, n, s) ?? FirstHolding(s.transitions, n, s);
        if (chosen is null) return;
        foreach (var trig in chosen.triggers) _triggers.Remove(trig);
        if (_states.TryGetValue(chosen.destination, out var next)) Enter(next, 0f);
        else Report("state", chosen.destination, $"Animator on '{name}': no state '{chosen.destination}'");
    }

    private AnimatorTransition? FirstHolding(List<AnimatorTransition> list, float n, AnimatorState from)
    {
        foreach (var t in list)
        {
            // A rule from any state does not re-enter the state it leads to.
            if (ReferenceEquals(list, _anyState) && t.destination == from.name) continue;
            if (t.Holds(this, n)) return t;
        }
        return null;
    }

    private static float NormalizedTime(AnimatorState s, float time) => s.length > 0f ? time / s.length : 1f;

    private static float SamplePosition(AnimatorState s, float time)
    {
        float n = NormalizedTime(s, time);
        if (!s.loop) return Mathf.Clamp01(n);
        return n - MathF.Floor(n);
    }

    private void Report(string kind, string what, string message)
    {
        if (_reported.Add(kind + ":" + what)) Debug.LogWarning(message);
    }

    protected internal override void OnCloned(Component original)
    {
        // A clone plays on its own: its own parameters, state list and reports (states are shared,
        // and their samplers reach parts through the animator they are given).
        _states = new Dictionary<string, AnimatorState>(_states, StringComparer.Ordinal);
        _anyState = new List<AnimatorTransition>(_anyState);
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _floats = new Dictionary<string, float>(_floats, StringComparer.Ordinal);
        _ints = new Dictionary<string, int>(_ints, StringComparer.Ordinal);
        _triggers = new HashSet<string>(_triggers, StringComparer.Ordinal);
        _reported = new HashSet<string>(StringComparer.Ordinal);
    }
}
