namespace LaneRush.Engine;

/// <summary>Base of the values a coroutine may yield to wait.</summary>
public abstract class YieldInstruction;

/// <summary>Waits the given seconds of scaled time; never finishes while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float time) : YieldInstruction
{
    public float waitTime { get; set; } = time;
}

/// <summary>Resumes after the frame was drawn; runs even while the time scale is 0.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction;

/// <summary>A wait decided by code each frame.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}

/// <summary>A running coroutine; yield it from another coroutine to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly Stack<System.Collections.IEnumerator> stack = new();
    internal readonly System.Collections.IEnumerator root;
    internal bool done;
    internal WaitKind kind;
    internal double until;
    internal int resumeFrame;
    internal object? waitingOn;

    internal Coroutine(Behaviour owner, System.Collections.IEnumerator root)
    {
        this.owner = owner;
        this.root = root;
        stack.Push(root);
    }

    public bool isDone => done;
}

internal enum WaitKind { NextFrame, Scaled, Realtime, EndOfFrame, Custom, Other, Async }

/// <summary>A background operation (a scene or asset load) a coroutine can wait on.</summary>
public class AsyncOperation : YieldInstruction
{
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    public int priority { get; set; }
    public bool allowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
