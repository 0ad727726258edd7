namespace LaneRush.Game.Platform.Ads.Local;

public sealed partial class LocalAdService
{
    private readonly struct Delivery(double dueRealtime, int afterFrame, long order, Action action)
    {
        public readonly double dueRealtime = dueRealtime;
        public readonly int afterFrame = afterFrame;
        public readonly long order = order;
        public readonly Action action = action;
    }

    /// <summary>Answers are due on the real clock and never in the frame of the call that asked.</summary>
    private void Schedule(float seconds, Action action)
    {
        var d = new Delivery(Time.realtimeSinceStartupAsDouble + Math.Max(0f, seconds), Time.frameCount, _nextOrder++, action);
        int i = _pending.Count;
        while (i > 0 && _pending[i - 1].dueRealtime > d.dueRealtime) i--;
        _pending.Insert(i, d);
        if (!Object.IsAlive(_pump)) _pump = LocalAdPump.Create(this);
    }

    /// <summary>Answers waiting for their time.</summary>
    public int pendingAnswers => _pending.Count;

    /// <summary>Sends every answer that is due, in order. Runs only while the game runs: due answers wait out an advert.</summary>
    internal void Deliver()
    {
        if (_pending.Count == 0) return;
        double now = Time.realtimeSinceStartupAsDouble;
        int frame = Time.frameCount;
        int n = 0;
        while (n < _pending.Count && _pending[n].dueRealtime <= now) n++;
        if (n == 0) return;
        var due = new List<Delivery>(n);
        for (int i = 0, seen = 0; seen < n; seen++)
        {
            if (_pending[i].afterFrame < frame)
            {
                due.Add(_pending[i]);
                _pending.RemoveAt(i);
            }
            else i++;
        }
        foreach (var d in due)
        {
            try { d.action(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
