namespace LaneRush.Engine;

/// <summary>
/// Base of every engine object. There is no overloaded equality: a destroyed object stays a live
/// reference whose <see cref="IsAlive"/> is false, and <see cref="IsAlive(Object?)"/> is the one test.
/// </summary>
public abstract class Object
{
    private static int _nextId;
    private readonly int _id = Interlocked.Increment(ref _nextId);
    private string _name = "";

    public virtual string name { get => _name; set => _name = value ?? ""; }

    internal bool destroyed;
    internal bool destroyPending;

    public int GetInstanceID() => _id;

    /// <summary>The one destroyed-or-missing test: false for null and for destroyed objects.</summary>
    public static bool IsAlive(Object? o) => o is not null && !o.destroyed;

    /// <summary>Destroys the object at the end of the frame (or after t seconds of scaled time).</summary>
    public static void Destroy(Object? obj, float t = 0f)
    {
        if (obj is null || obj.destroyed) return;
        EngineContext.Current.Destroyer.Schedule(obj, t);
    }

    /// <summary>Destroys the object now, running its OnDisable and OnDestroy.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.destroyed) return;
        EngineContext.Current.Destroyer.DestroyNow(obj);
    }

    /// <summary>Keeps a scene object's root across scene loads.</summary>
    public static void DontDestroyOnLoad(Object? obj)
    {
        GameObject? go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go is null || go.destroyed) return;
        go.transform.root.gameObject.persistent = true;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in EngineContext.Current.Objects.All)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            if (typeof(GameObject) == typeof(T)) return go as T;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) return t;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in EngineContext.Current.Objects.All)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>Clones a template object (its whole hierarchy) into the running scene.</summary>
    public static T Instantiate<T>(T original) where T : Object => Instantiator.Clone(original, null, false, null);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : Object
        => Instantiator.Clone(original, parent, worldPositionStays, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Object
        => Instantiator.Clone(original, parent, false, (position, rotation));

    /// <summary>Copies this object's fields; engine types deep-copy what they own.</summary>
    internal virtual Object CloneShallow() => (Object)MemberwiseClone();

    public override string ToString() => $"{name} ({GetType().Name})";
}

public static class ObjectExtensions
{
    /// <summary>False for null and for objects destroyed at the end of an earlier frame.</summary>
    public static bool IsAlive(this Object? o) => Object.IsAlive(o);
}
