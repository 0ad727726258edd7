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
        if (!go.isAsset && !go.destroyed && !EngineContext.Current.SuppressLifecycle)
        {
            var snapshot = go.components.ToArray();
            foreach (var c in snapshot)
            {
                if (c is not Behaviour b || b.destroyed) continue;
                if (now) Activate(b); else Deactivate(b, stopRoutines: true);
            }
        }
        foreach (var child in go.transform.children.ToArray())
            Propagate(child.gameObject, now);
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
            Guard(b, b.Awake);
        }
        if (b.destroyed || !b.enabled || b.enableDelivered || !b.gameObject.activeInHierarchy) return;
        b.enableDelivered = true;
        Guard(b, b.OnEnable);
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
        Guard(b, b.OnDisable);
    }

    /// <summary>Runs a callback; an exception is logged against its behaviour and the frame goes on.</summary>
    public static void Guard(Behaviour b, Action a)
    {
        try { a(); }
        catch (Exception e) { EngineContext.Current.Log.Exception(e, b); }
    }
}
