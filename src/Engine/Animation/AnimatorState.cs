namespace LaneRush.Engine;

/// <summary>
/// A named state of an <see cref="Animator"/>: how long it plays, whether it loops, the calls it
/// makes at set times, what it animates, and the transitions out of it. Authored in code by the
/// object's builder.
/// </summary>
public sealed class AnimatorState
{
    internal readonly List<AnimationEvent> events = new();
    internal readonly List<AnimatorTransition> transitions = new();
    internal Action<Animator, float>? sample;

    internal AnimatorState(string name, float length, bool loop)
    {
        this.name = name;
        this.length = MathF.Max(0f, length);
        this.loop = loop;
    }

    public string name { get; }
    /// <summary>Seconds one play takes at speed 1 (0: the state is over at once).</summary>
    public float length { get; }
    public bool loop { get; }
    /// <summary>Multiplies the animator's speed for this state.</summary>
    public float speed { get; set; } = 1f;
    /// <summary>A label several states may share (<see cref="AnimatorStateInfo.IsTag"/>).</summary>
    public string tag { get; set; } = "";

    /// <summary>Calls the method of that name on the animator's object when play passes <paramref name="time"/>
    /// seconds into the state (every loop again for a looping state).</summary>
    public AnimatorState AddEvent(float time, string functionName, object? parameter = null)
    {
        events.Add(new AnimationEvent(time, functionName, parameter));
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }

    /// <summary>
    /// What the state animates: called after every step with the animator and the play position
    /// 0..1 (wrapped for a looping state, held at 1 at the end of a plain one). Find the parts it
    /// moves through the animator, so a cloned object animates its own parts.
    /// </summary>
    public AnimatorState OnSample(Action<Animator, float> apply)
    {
        sample = apply;
        return this;
    }

    /// <summary>Adds a transition from this state; it is taken on the first step its conditions hold.</summary>
    public AnimatorTransition AddTransition(string destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }
}
