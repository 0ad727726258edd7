namespace LaneRush.Game.Platform.Ads;

/// <summary>A one-shot timer of the advert module, counted on the engine's real clock.</summary>
public sealed class AdTimer
{
    internal readonly Action? callback;
    internal double dueMs;
    internal long order;

    internal AdTimer(double dueMs, long order, Action? callback)
    {
        this.dueMs = dueMs;
        this.order = order;
        this.callback = callback;
    }

    internal void Rearm(double due, long nextOrder)
    {
        dueMs = due;
        order = nextOrder;
        fired = false;
    }

    /// <summary>True once its action went to the dispatcher.</summary>
    public bool fired { get; internal set; }

    /// <summary>True once stopped before it fired.</summary>
    public bool stopped { get; private set; }

    /// <summary>Stops the timer; one that already fired keeps the action it queued.</summary>
    public void Stop()
    {
        if (fired) return;
        stopped = true;
        GHandler.Remove(this);
    }
}
