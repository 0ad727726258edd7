namespace LaneRush.Engine;

/// <summary>
/// A rule to go to another state: all its conditions must hold (a transition without any is taken
/// at the end of the state). A trigger it needs is used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<Func<Animator, bool>> _conditions = new();
    internal readonly List<string> triggers = new();

    internal AnimatorTransition(string destination) => this.destination = destination;

    public string destination { get; }
    /// <summary>Play position (normalized) the state must have reached; null: any time.</summary>
    public float? exitTime { get; private set; }

    public AnimatorTransition WhenBool(string parameter, bool value) => When(a => a.GetBool(parameter) == value);
    public AnimatorTransition WhenFloatGreater(string parameter, float value) => When(a => a.GetFloat(parameter) > value);
    public AnimatorTransition WhenFloatLess(string parameter, float value) => When(a => a.GetFloat(parameter) < value);
    public AnimatorTransition WhenInteger(string parameter, int value) => When(a => a.GetInteger(parameter) == value);
    public AnimatorTransition WhenIntegerGreater(string parameter, int value) => When(a => a.GetInteger(parameter) > value);
    public AnimatorTransition WhenIntegerLess(string parameter, int value) => When(a => a.GetInteger(parameter) < value);

    public AnimatorTransition WhenTrigger(string parameter)
    {
        triggers.Add(parameter);
        return When(a => a.GetTriggerSet(parameter));
    }

    /// <summary>Only once the state has played this far (1 = its end).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Any other rule, decided in code.</summary>
    public AnimatorTransition When(Func<Animator, bool> condition)
    {
        _conditions.Add(condition);
        return this;
    }

    internal bool Holds(Animator a, float normalizedTime)
    {
        if (exitTime is { } e && normalizedTime < e) return false;
        if (exitTime is null && _conditions.Count == 0 && normalizedTime < 1f) return false;
        foreach (var c in _conditions)
            if (!c(a)) return false;
        return true;
    }
}
