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
    internal Behaviour owner;
    internal System.Collections.IEnumerator root;
    // The routine running now; the ones that yielded it wait beneath, made only when a routine nests.
    internal System.Collections.IEnumerator top;
    private Stack<System.Collections.IEnumerator>? _outer;
    internal bool done;
    internal WaitKind kind;
    internal double until;
    internal int resumeFrame;
    internal object? waitingOn;
    // Started without a handle (Behaviour.RunCoroutine): nobody can hold it, so it is reused once it has left the schedule.
    internal bool pooled;

    internal Coroutine(Behaviour owner, System.Collections.IEnumerator root)
    {
        this.owner = owner;
        this.root = top = root;
    }

    /// <summary>Sets a pooled coroutine up for another routine.</summary>
    internal void Reuse(Behaviour newOwner, System.Collections.IEnumerator routine)
    {
        owner = newOwner;
        root = top = routine;
        _outer?.Clear();
        done = false;
        kind = WaitKind.NextFrame;
        until = 0;
        resumeFrame = 0;
        waitingOn = null;
    }

    internal void PushNested(System.Collections.IEnumerator nested)
    {
        (_outer ??= new Stack<System.Collections.IEnumerator>()).Push(top);
        top = nested;
    }

    /// <summary>Returns to the routine that yielded the one just ended; false when the outermost ended.</summary>
    internal bool PopNested()
    {
        if (_outer is not { Count: > 0 }) return false;
        top = _outer.Pop();
        return true;
    }

    internal bool Runs(System.Collections.IEnumerator routine)
        => root == routine || top == routine || (_outer is not null && _outer.Contains(routine));

    /// <summary>Lets go of the routines and the owner, so a pooled coroutine keeps nothing alive.</summary>
    internal void Release()
    {
        owner = null!;
        root = top = null!;
        _outer?.Clear();
        waitingOn = null;
    }

    public bool isDone => done;
}

/// <summary>
/// A coroutine body that can run again once it has ended, for an effect started often (a shake, a
/// popup): one object serves every run, so starting it with <see cref="Behaviour.RunCoroutine"/>
/// allocates nothing. <see cref="Begin"/> readies a run; <see cref="running"/> tells whether a run
/// is under way (it ends when the body ends or its coroutine is stopped).
/// </summary>
public abstract class ReusableRoutine : System.Collections.IEnumerator
{
    private int _step;

    /// <summary>A run is under way: started and neither ended nor stopped.</summary>
    public bool running { get; private set; }

    public object? Current { get; private set; }

    /// <summary>Readies a new run from its first step.</summary>
    protected void Begin()
    {
        _step = 0;
        Current = null;
        running = true;
    }

    /// <summary>
    /// Advances the body: <paramref name="step"/> is the step reached (0 on the first call of a
    /// run, then what the last call set); set <paramref name="wait"/> to what to wait on before
    /// the next call and return true, or return false when the body has ended.
    /// </summary>
    protected abstract bool Step(ref int step, out object? wait);

    public bool MoveNext()
    {
        if (!running) return false;
        if (Step(ref _step, out var wait))
        {
            Current = wait;
            return true;
        }
        Ended();
        return false;
    }

    internal void Ended()
    {
        running = false;
        Current = null;
    }

    public void Reset() => throw new NotSupportedException("a reusable routine starts again through its own Begin");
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
