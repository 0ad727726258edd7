/*
 * Queues destruction requests and carries them out later, in FlushPending. Schedule puts immediate
 * requests in _pending and delayed ones in _timed; PromoteDue moves the latter across once due, so
 * it must run before FlushPending for them to go in the same frame. DestroyNow picks the teardown
 * by type and ignores objects already destroyed. Callbacks run while the objects still count as
 * alive, and the destroyed flags are set afterwards.
 */
namespace LaneRush.Engine;

/// <summary>Destroys objects at the end of the frame, or after a delay in scaled time.</summary>
internal sealed class Destroyer
{
    private readonly List<Object> _pending = new();
    private readonly List<(Object obj, float due)> _timed = new();

    public void Schedule(Object obj, float delay)
    {
        // Leaves destroyPending unset, so the object can still be destroyed sooner; the timed
        // entry is then ignored when it falls due.
        if (delay > 0f) { _timed.Add((obj, EngineContext.Current.Clocks.time + delay)); return; }
        if (obj.destroyPending) return;
        obj.destroyPending = true;
        _pending.Add(obj);
    }

    public void PromoteDue(float time)
    {
        // Runs backwards so RemoveAt doesn't shift entries still to be visited. Entries due
        // together are therefore queued newest first.
        for (int i = _timed.Count - 1; i >= 0; i--)
        {
            if (_timed[i].due > time) continue;
            var o = _timed[i].obj;
            _timed.RemoveAt(i);
            Schedule(o, 0f);
        }
    }

    public void FlushPending()
    {
        // An OnDestroy may schedule more objects; they land in the emptied list and go in the next
        // round of this loop.
        while (_pending.Count > 0)
        {
            var batch = _pending.ToArray();
            _pending.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    public void DestroyNow(Object obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            // Must come before the Component case, which would also match a transform.
            case Transform t:
                Debug.LogError($"Can't destroy the Transform of {t.name}; destroy its game object instead");
                // The transform lives on, so it must not stay marked as pending.
                obj.destroyPending = false;
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.destroyed = true;
                (obj as IDisposable)?.Dispose();
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        var ctx = EngineContext.Current;
        // Disable everything first, as the subtree stops being active, then OnDestroy.
        var subtree = new List<GameObject>();
        // Gathered before any callback runs, parents ahead of their children, so the passes below
        // work on the same set of objects.
        Collect(go, subtree);
        foreach (var g in subtree)
            foreach (var c in g.components.ToArray())
                if (c is Behaviour b && !g.isAsset) Lifecycle.Deactivate(b, stopRoutines: true);
        foreach (var g in subtree)
            foreach (var c in g.components.ToArray())
                if (c is Behaviour b && b.awoken && !g.isAsset) Lifecycle.Guard(b, b.OnDestroy);
        // Unlinks just the root; links inside the subtree can stay, as its objects go together.
        go.transform.parent?.children.Remove(go.transform);
        Transform.ShapeChanged();
        Transform.HierarchyChanged();
        foreach (var g in subtree)
        {
            // A separate pass, so an OnDestroy anywhere in the subtree can still reach components
            // of the others through GetComponent.
            foreach (var c in g.components)
            {
                if (c is Behaviour b) ctx.Invokes.Cancel(b, null);
                c.destroyed = true;
                c.OnComponentDestroyed();
            }
            g.destroyed = true;
            ctx.Objects.MarkRemoved();
            ctx.Behaviours.Destroyed();
        }
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.children) Collect(child.gameObject, into);
    }

    private static void DestroyComponent(Component c)
    {
        var ctx = EngineContext.Current;
        if (c is Behaviour b && !c.gameObject.isAsset)
        {
            Lifecycle.Deactivate(b, stopRoutines: true);
            if (b.awoken) Lifecycle.Guard(b, b.OnDestroy);
            ctx.Invokes.Cancel(b, null);
            ctx.Behaviours.Destroyed();
        }
        // Removed after OnDestroy, so the component can still be found on its object during that
        // callback.
        c.gameObject.components.Remove(c);
        c.destroyed = true;
        c.OnComponentDestroyed();
        Transform.ShapeChanged();
        Transform.HierarchyChanged();
    }
}
