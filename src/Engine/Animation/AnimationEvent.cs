namespace LaneRush.Engine;

/// <summary>A call by method name at a moment of a state (seconds from the state's start).</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? parameter = null)
    {
        this.time = time;
        this.functionName = functionName;
        this.parameter = parameter;
    }

    public float time { get; }
    public string functionName { get; }
    /// <summary>Passed to a one-parameter method of that name; null calls the method without arguments.</summary>
    public object? parameter { get; }
}
