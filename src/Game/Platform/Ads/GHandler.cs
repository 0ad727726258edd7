namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// One-shot timers of the advert module. They count real time (not the game's scaled time), so
/// they run on through a pause, a time scale of 0 and an advert; a due timer only hands its action
/// to the dispatcher.
/// </summary>
public static class GHandler
{
    private static List<AdTimer> _timers = new();
    private static long _nextOrder;

    /// <summary>Milliseconds on the engine's real clock.</summary>
    public static double NowMs => Time.realtimeSinceStartupAsDouble * 1000.0;

    public static AdTimer WaitForMillSeconds(long ms, Action? callback)
    {
        var t = new AdTimer(NowMs + Math.Max(0, ms), _nextOrder++, callback);
        Insert(t);
        return t;
    }

    /// <summary>Sets a timer that has fired going again, with its action, as a new timer of <paramref name="ms"/> would.</summary>
    internal static void Restart(AdTimer t, long ms)
    {
        t.Rearm(NowMs + Math.Max(0, ms), _nextOrder++);
        Insert(t);
    }

    private static void Insert(AdTimer t)
    {
        int i = _timers.Count;
        while (i > 0 && Later(_timers[i - 1], t)) i--;
        _timers.Insert(i, t);
    }

    private static bool Later(AdTimer a, AdTimer b) => a.dueMs > b.dueMs || (a.dueMs == b.dueMs && a.order > b.order);

    internal static void Remove(AdTimer t) => _timers.Remove(t);

    /// <summary>Timers still running.</summary>
    public static int pendingCount => _timers.Count;

    /// <summary>Hands every due action to the dispatcher, earliest first.</summary>
    internal static void FireDue()
    {
        if (_timers.Count == 0) return;
        double now = NowMs;
        while (_timers.Count > 0 && _timers[0].dueMs <= now)
        {
            var t = _timers[0];
            _timers.RemoveAt(0);
            t.fired = true;
            if (t.callback is not null) Handler.Instance().ExecuteOnMainThread(t.callback);
        }
    }

    static GHandler() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        _timers = new List<AdTimer>();
        _nextOrder = 0;
    }
}
