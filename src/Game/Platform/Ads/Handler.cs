using LaneRush.Game.Core;

namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// The advert module's main-thread dispatcher, on the persistent object "Handler__QMRADLIB": queued
/// actions run one a frame, first in first out, outside the lock. It updates only while the game
/// runs, as a phone's frames stop under an advert; actions due meanwhile wait for the resume.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent, Search = ControllerSearch.None)]
public sealed class Handler : Controller<Handler?>
{
    public const string ObjectName = "Handler__QMRADLIB";

    private static Queue<Action?> executeOnMainThreadQueue = new();

    /// <summary>The dispatcher, made on the first request (a method, as asking may create it).</summary>
    public static Handler Instance()
    {
        lock (executeOnMainThreadQueue)
        {
            if (instance is { } live) return live;
            var go = new GameObject(ObjectName);
            go.AddComponent<HandlerClock>();
            return go.AddComponent<Handler>();
        }
    }

    /// <summary>Actions waiting for their frame.</summary>
    public static int queuedCount => executeOnMainThreadQueue.Count;

    public void init() { }

    /// <summary>Appends an action to the queue; callable from any thread.</summary>
    public void ExecuteOnMainThread(Action? action)
    {
        lock (executeOnMainThreadQueue) executeOnMainThreadQueue.Enqueue(action);
    }

    public override void Update()
    {
        // A stale count only delays an action by a frame.
        if (executeOnMainThreadQueue.Count < 1) return;
        Action? action;
        lock (executeOnMainThreadQueue)
        {
            if (!executeOnMainThreadQueue.TryDequeue(out action)) return;
        }
        action?.Invoke();
    }

    static Handler() => StaticState.Register(ResetStatics);

    private static void ResetStatics() => executeOnMainThreadQueue = new Queue<Action?>();
}
