using System.Buffers;

namespace LaneRush.Engine;

/// <summary>Delivers Awake, OnEnable and OnDisable as objects and behaviours change state.</summary>
internal static class Lifecycle
{
    public static void ComponentAdded(Component c)
    {
        var go = c.gameObject;
        if (go.isAsset || EngineContext.Current.SuppressLifecycle) return;
        if (c is Behaviour b)
        {
            EngineContext.Current.Behaviours.Register(b);
            if (go.activeInHierarchy) Activate(b);
        }
    }

    public static void RefreshActive(GameObject go)
    {
        var parent = go.transform.parent;
        bool parentActive = parent is null || parent.gameObject.activeInHierarchyCached;
        Propagate(go, parentActive);
    }

    private static void Propagate(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.activeSelf;
        if (now == go.activeInHierarchyCached) return;
        go.activeInHierarchyCached = now;
        if (!go.isAsset && !go.destroyed && !EngineContext.Current.SuppressLifecycle && HasBehaviour(go.components))
        {
            // A callback may add or remove components: walk a snapshot, borrowed rather than made,
            // so switching an object on and off (a flashing light, a HUD badge) allocates nothing.
            var components = go.components;
            int n = components.Count;
            var snapshot = ArrayPool<Component>.Shared.Rent(n);
            components.CopyTo(snapshot);
            for (int i = 0; i < n; i++)
            {
                if (snapshot[i] is not Behaviour b || b.destroyed) continue;
                if (now) Activate(b); else Deactivate(b, stopRoutines: true);
            }
            Array.Clear(snapshot, 0, n);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
        var children = go.transform.children;
        int count = children.Count;
        if (count == 0) return;
        // The same for the children, which a callback may move elsewhere.
        var kids = ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(kids);
        for (int i = 0; i < count; i++) Propagate(kids[i].gameObject, now);
        Array.Clear(kids, 0, count);
        ArrayPool<Transform>.Shared.Return(kids);
    }

    private static bool HasBehaviour(List<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour) return true;
        return false;
    }

    public static void RefreshEnabled(Behaviour b)
    {
        if (b.destroyed || b.gameObject.isAsset || !b.gameObject.activeInHierarchy) return;
        if (b.enabled) Activate(b); else Deactivate(b, stopRoutines: false);
    }

    public static void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            try { b.Awake(); }
            catch (Exception e) { EngineContext.Current.Log.Exception(e, b); }
        }
        if (b.destroyed || !b.enabled || b.enableDelivered || !b.gameObject.activeInHierarchy) return;
        b.enableDelivered = true;
        try { b.OnEnable(); }
        catch (Exception e) { EngineContext.Current.Log.Exception(e, b); }
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            EngineContext.Current.Behaviours.QueueStart(b);
        }
    }

    public static void Deactivate(Behaviour b, bool stopRoutines)
    {
        if (stopRoutines) EngineContext.Current.Coroutines.StopAll(b);
        if (!b.enableDelivered) return;
        b.enableDelivered = false;
        // Called directly rather than through Guard: an object switched on and off every few
        // frames would otherwise make a delegate each time.
        try { b.OnDisable(); }
        catch (Exception e) { EngineContext.Current.Log.Exception(e, b); }
    }

    /// <summary>Runs a callback; an exception is logged against its behaviour and the frame goes on.</summary>
    public static void Guard(Behaviour b, Action a)
    {
        try { a(); }
        catch (Exception e) { EngineContext.Current.Log.Exception(e, b); }
    }
}
