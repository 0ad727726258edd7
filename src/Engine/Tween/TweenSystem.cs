/*
 * Advances a list of tweens once per late tick and drops the finished ones in one sweep after the
 * walk. Killing only marks a tween inactive and raises a flag; entries leave the list in that
 * sweep alone, so indexes hold during the walk. Counts and lookups therefore skip inactive entries
 * still waiting there.
 */
namespace LaneRush.Engine;

/// <summary>Runs the tweens of one context after LateUpdate, in the order they were made.</summary>
internal sealed class TweenSystem : EngineSystem
{
    private readonly List<Tweener> _tweens = new();
    private bool _killedOutside;

    public override int Order => 100;

    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.isActive) n++;
            return n;
        }
    }

    public Tweener Add(Tweener t)
    {
        _tweens.Add(t);
        return t;
    }

    public override void OnLateTick()
    {
        int n = _tweens.Count;
        if (n == 0) return;
        var ctx = EngineContext.Current;
        // A suspended context still advances its tweens, by zero seconds, so one with no delay and
        // zero duration finishes anyway.
        float scaled = ctx.Suspended ? 0f : Time.deltaTime;
        float unscaled = ctx.Suspended ? 0f : Time.unscaledDeltaTime;
        bool anyDone = _killedOutside;
        // Cleared before the walk, so a kill made during it is kept for the next tick's sweep.
        _killedOutside = false;
        // Tweens made by a complete callback start on the next frame.
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            try
            {
                if (!t.Advance(scaled, unscaled)) anyDone = true;
            }
            catch (Exception e)
            {
                t.isActive = false;
                anyDone = true;
                ctx.Log.Exception(e, t.target as Object);
            }
        }
        if (anyDone) _tweens.RemoveAll(static t => !t.isActive);
    }

    public int Kill(object target, bool complete)
    {
        int killed = 0;
        // Walks a copy, because completing a tween can run a callback that adds to the list.
        foreach (var t in _tweens.ToArray())
        {
            if (!t.isActive || !Matches(t, target)) continue;
            t.Kill(complete);
            killed++;
            _killedOutside = true;
        }
        return killed;
    }

    public void KillAll()
    {
        // Only marked here: this may run from a complete callback while the list is being walked.
        foreach (var t in _tweens) t.isActive = false;
        _killedOutside = true;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.isActive && Matches(t, target)) return true;
        return false;
    }

    /// <summary>
    /// A transform tween also matches its transform's game object, even after its target was
    /// replaced.
    /// </summary>
    private static bool Matches(Tweener t, object target)
        => ReferenceEquals(t.target, target) || (t.transform is { } tr && ReferenceEquals(tr.gameObject, target));
}
