using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace LaneRush.Engine;

/// <summary>
/// Clones a hierarchy: every object and component is copied field by field; references to objects
/// inside the cloned hierarchy are pointed at their copies, and arrays and lists are copied so the
/// clone never shares a collection with its template. A control's listeners that are methods of the
/// hierarchy's objects call the copies' methods (see <see cref="Rebound"/>).
/// </summary>
internal static class Instantiator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    // The originals and their copies while the copies' OnCloned runs, so copied listeners can follow.
    [ThreadStatic] private static Dictionary<Object, Object>? _cloning;

    /// <summary>
    /// A listener as the copy being made should hold it: a method bound to an object of the copied
    /// hierarchy (the object or one of its components) is bound to that object's copy instead; any
    /// other listener (a closure, a method of something outside) is kept as it is. Outside a clone
    /// the listener is returned unchanged.
    /// </summary>
    internal static TCall Rebound<TCall>(TCall call) where TCall : Delegate
    {
        if (_cloning is not { } map) return call;
        var parts = call.GetInvocationList();
        if (parts.Length > 1)
        {
            Delegate? joined = null;
            foreach (var part in parts) joined = Delegate.Combine(joined, Rebound((TCall)part));
            return (TCall)joined!;
        }
        if (call.Method.IsStatic || call.Target is not Object target || !map.TryGetValue(target, out var copy)) return call;
        return (TCall)Delegate.CreateDelegate(typeof(TCall), copy, call.Method);
    }

    public static T Clone<T>(T original, Transform? parent, bool worldPositionStays, (Vector3 pos, Quaternion rot)? pose) where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        var ctx = EngineContext.Current;
        // Plain assets (materials, curves held as objects …) are copied on their own.
        if (original is not GameObject && original is not Component)
        {
            var plain = original.CloneShallow();
            plain.destroyed = false;
            plain.destroyPending = false;
            plain.name = original.name + "(Clone)";
            return (T)plain;
        }
        GameObject sourceRoot = original is GameObject g ? g : ((Component)(Object)original).gameObject;

        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        GameObject cloneRoot;
        bool asAsset = ctx.BuildingAsset;
        ctx.SuppressLifecycle = true;
        try
        {
            cloneRoot = CloneObject(sourceRoot, null, map, asAsset);
            cloneRoot.name = sourceRoot.name + "(Clone)";
            foreach (var copy in map.Values)
                if (copy is Component cc and not Transform) Remap(cc, map);
            var outer = _cloning;
            _cloning = map;
            try
            {
                foreach (var (src, copy) in map)
                    if (copy is Component cc && src is Component sc) cc.OnCloned(sc);
            }
            finally
            {
                _cloning = outer;
            }
            var t = cloneRoot.transform;
            if (parent is not null) t.SetParent(parent, worldPositionStays);
            if (pose is { } p) { t.position = p.pos; t.rotation = p.rot; }
        }
        finally
        {
            ctx.SuppressLifecycle = false;
        }

        if (!asAsset)
        {
            Register(cloneRoot);
            ForceActivate(cloneRoot, parent is null || parent.gameObject.activeInHierarchyCached);
        }

        return original is GameObject ? (T)(Object)cloneRoot : (T)map[original];
    }

    private static GameObject CloneObject(GameObject src, Transform? parentClone, Dictionary<Object, Object> map, bool asAsset)
    {
        var go = new GameObject(src.name, src.transform.GetType() == typeof(Transform) ? Type.EmptyTypes : new[] { src.transform.GetType() });
        go.tag = src.tag;
        go.layer = src.layer;
        if (!src.activeSelf) go.SetActiveSilently(false);
        go.isAsset = asAsset;
        map[src] = go;

        // Transform: copy the pose and any extra state of derived transforms.
        var srcT = src.transform;
        var newT = (Transform)srcT.CloneShallow();
        newT.ResetCloneLinks();
        newT.Attach(go);
        newT.destroyed = false;
        newT.destroyPending = false;
        go.ReplaceTransformForClone(newT);
        map[srcT] = newT;
        parentClone?.AttachCloneChild(newT);

        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            var copy = (Component)c.CloneShallow();
            copy.Attach(go);
            copy.destroyed = false;
            copy.destroyPending = false;
            if (copy is Behaviour b)
            {
                b.awoken = false;
                b.started = false;
                b.startQueued = false;
                b.enableDelivered = false;
            }
            go.components.Add(copy);
            Transform.HierarchyChanged();
            map[c] = copy;
        }

        foreach (var child in srcT.children)
            CloneObject(child.gameObject, newT, map, asAsset);
        return go;
    }

    private static void Register(GameObject go)
    {
        var ctx = EngineContext.Current;
        foreach (var c in go.components)
            if (c is Behaviour b) ctx.Behaviours.Register(b);
        foreach (var child in go.transform.children) Register(child.gameObject);
    }

    private static void ForceActivate(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.activeSelf;
        go.activeInHierarchyCached = now;
        // The children as cloned: an Awake may move one out of this hierarchy, and it must still be
        // woken where it stands now (its state already reads active, so moving it delivers nothing).
        var cloned = go.transform.children.ToArray();
        if (now)
            foreach (var c in go.components.ToArray())
                if (c is Behaviour b && !b.destroyed) Lifecycle.Activate(b);
        foreach (var child in cloned)
        {
            if (child.gameObject.destroyed) continue;
            var p = child.parent;
            ForceActivate(child.gameObject, p == go.transform ? now : p is null || p.gameObject.activeInHierarchyCached);
        }
        foreach (var child in go.transform.children.ToArray())
            if (Array.IndexOf(cloned, child) < 0) ForceActivate(child.gameObject, now);
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(Behaviour); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                // Read-only fields are remapped too: a readonly list must not be shared with the template.
                if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string)) list.Add(f);
        return list.ToArray();
    });

    private static void Remap(Component copy, Dictionary<Object, Object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<Object, Object> map)
    {
        switch (value)
        {
            case Object o:
                return map.TryGetValue(o, out var m) ? m : o;
            case Array arr when arr.Rank == 1:
                {
                    var copy = (Array)arr.Clone();
                    if (!arr.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < copy.Length; i++)
                            if (copy.GetValue(i) is Object eo && map.TryGetValue(eo, out var em)) copy.SetValue(em, i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                        copy.Add(item is Object io && map.TryGetValue(io, out var im) ? im : item);
                    return copy;
                }
            default:
                return value;
        }
    }
}
