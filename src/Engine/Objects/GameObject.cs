/*
 * Ties a name, tag, layer and active flag to a list of components, and searches that list, the
 * hierarchy or the whole scene. The constructor puts the transform first in the list, and both
 * replace methods keep it in its slot. Adding a component or changing the active flag updates this
 * object's state first and then hands over to Lifecycle, which deals with the callbacks. Objects
 * built as assets stay out of the context's object list, so the static finders don't see them.
 */
namespace LaneRush.Engine;

/// <summary>A scene object: a transform plus components, with its own active flag.</summary>
public sealed class GameObject : Object
{
    internal readonly List<Component> components = new(4);
    private Transform _transform;
    private bool _activeSelf = true;
    /// <summary>
    /// The active state with the parents taken into account, stored so that reading it needs no
    /// walk up the hierarchy.
    /// </summary>
    internal bool activeInHierarchyCached;
    internal bool persistent;
    /// <summary>
    /// Marks a template: it isn't listed in the scene, reads as inactive in the hierarchy, and its
    /// behaviours get no OnDestroy.
    /// </summary>
    internal bool isAsset;
    internal string sceneName = "";

    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    public GameObject() : this("New Game Object") { }

    public GameObject(string name, params Type[] componentTypes)
    {
        var ctx = EngineContext.Current;
        this.name = name;
        isAsset = ctx.BuildingAsset;
        // True when a type derived from Transform is asked for; it is then created directly
        // instead of replacing a plain transform later.
        bool wantsRect = Array.Exists(componentTypes, t => typeof(Transform).IsAssignableFrom(t) && t != typeof(Transform));
        _transform = wantsRect ? (Transform)Activator.CreateInstance(Array.Find(componentTypes, t => typeof(Transform).IsAssignableFrom(t))!)! : new Transform();
        _transform.Attach(this);
        components.Add(_transform);
        // A new object has no parent and its own flag is on, so it starts out active.
        activeInHierarchyCached = true;
        if (!isAsset)
        {
            sceneName = ctx.Scenes.activeSceneName;
            ctx.Objects.Add(this);
        }
        // Comes last, so a component added here finds the transform, scene name and registration
        // in place. Transform types are skipped because the transform already exists.
        foreach (var t in componentTypes)
            if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
    }

    public Transform transform => _transform;
    public GameObject gameObject => this;
    public bool activeSelf => _activeSelf;
    /// <summary>
    /// The cached flag is set for assets too, so they are ruled out here; this also makes
    /// isActiveAndEnabled false for their behaviours.
    /// </summary>
    public bool activeInHierarchy => activeInHierarchyCached && !isAsset;
    public Scene scene => new(persistent ? "DontDestroyOnLoad" : sceneName);

    public bool CompareTag(string t) => tag == t;

    /// <summary>A new object named after the shape, with a MeshFilter holding the shared built-in mesh
    /// and a MeshRenderer with a light grey lit material.</summary>
    public static GameObject CreatePrimitive(PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = RenderWorld.Current.DefaultMaterial;
        return go;
    }

    /// <summary>Activates or deactivates this object; enable and disable calls reach the whole subtree.</summary>
    public void SetActive(bool value)
    {
        // Setting the same value again must not repeat the enable or disable calls.
        if (_activeSelf == value) return;
        _activeSelf = value;
        Transform.TreeChangedAt(_transform);
        Lifecycle.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        // An object has one transform, so asking for a type it already satisfies returns the
        // current one, and asking for a more derived type swaps it.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type.IsInstanceOfType(_transform)) return _transform;
            var replacement = (Transform)Activator.CreateInstance(type)!;
            ReplaceTransform(replacement);
            return replacement;
        }
        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create component {type.Name}"));
        // Must precede ComponentAdded: the component's gameObject property throws while it is
        // unattached.
        c.Attach(this);
        components.Add(c);
        Transform.HierarchyChanged();
        Lifecycle.ComponentAdded(c);
        return c;
    }

    /// <summary>
    /// Changes the flag without Lifecycle.RefreshActive, so no callbacks result. The instantiator
    /// uses it to copy an inactive state and activates the finished clone itself.
    /// </summary>
    internal void SetActiveSilently(bool value)
    {
        _activeSelf = value;
        Transform.TreeChangedAt(_transform);
    }

    /// <summary>
    /// Expects a transform already attached to this object. It carries over no hierarchy, since the
    /// one it replaces was just made by the constructor; slot 0 is where the constructor put it.
    /// </summary>
    internal void ReplaceTransformForClone(Transform t)
    {
        _transform.destroyed = true;
        components[0] = t;
        _transform = t;
    }

    /// <summary>
    /// Swaps the transform of an object already in use: the new one takes over the hierarchy and
    /// the old one's list position. The old one is marked destroyed, so references still held to it
    /// can be told from live ones.
    /// </summary>
    internal void ReplaceTransform(Transform replacement)
    {
        var old = _transform;
        replacement.Attach(this);
        replacement.CopyHierarchyFrom(old);
        components[components.IndexOf(old)] = replacement;
        _transform = replacement;
        old.destroyed = true;
    }

    /// <summary>
    /// Returns the first match in list order. T may be an interface, as the match is by type test;
    /// no match gives null.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Despite its non-null type, the out value is null when the result is false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Depth-first search of this object and its descendants (inactive ones only when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An asset reads as inactive in the hierarchy, so it is judged by its own flag on the next
        // line instead. The recursion repeats both tests per child, so an inactive child hides its
        // whole branch.
        if (!includeInactive && !activeInHierarchy && !isAsset) return null;
        if (!includeInactive && isAsset && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _transform.children)
        {
            var r = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Fills one shared list through the recursion, parents before children.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Looks at the object's own flag, not its ancestors': a search begun on an active object
        // under an inactive parent still collects, whereas GetComponentInChildren returns null
        // there.
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in _transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object before climbing, and tests no active flag, so a component on an
        // inactive object is found too.
        for (Transform? t = _transform; t is not null; t = t.parent)
        {
            var r = t.gameObject.GetComponent<T>();
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>Finds an active scene object by name; a "/" path walks down from a root.</summary>
    public static GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            // For "/Canvas/Menu" this leaves "Canvas/Menu": the root name is "Canvas" and "Menu"
            // is looked up below it. "/Canvas" has no further slash, so the root itself is the
            // result.
            string trimmed = name.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var go in EngineContext.Current.Objects.All)
            {
                // Roots may share a name, so a failed lookup under one moves on to the next.
                if (go.destroyed || go._transform.parent is not null || go.name != rootName) continue;
                var found = slash < 0 ? go._transform : go._transform.Find(trimmed[(slash + 1)..]);
                if (found is not null && found.gameObject.activeInHierarchy) return found.gameObject;
            }
            return null;
        }
        // Without a slash the name matches at any depth, and the first active object in list order
        // wins.
        foreach (var go in EngineContext.Current.Objects.All)
            if (!go.destroyed && go.activeInHierarchy && go.name == name) return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in EngineContext.Current.Objects.All)
            if (!go.destroyed && go.activeInHierarchy && go.tag == tag) return go;
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in EngineContext.Current.Objects.All)
            if (!go.destroyed && go.activeInHierarchy && go.tag == tag) list.Add(go);
        return list.ToArray();
    }

    /// <summary>Calls a method by name on every behaviour of this object that has it.</summary>
    public void SendMessage(string methodName, object? value = null, bool requireReceiver = false)
    {
        bool any = false;
        // Iterates over a copy because a receiver may add or remove components.
        foreach (var c in components.ToArray())
        {
            if (c is not Behaviour b || c.destroyed) continue;
            // The value decides the signature: null looks for a method without parameters,
            // anything else for one with a single parameter. A null therefore can't be passed on
            // as an argument.
            var m = MethodCache.Find(b.GetType(), methodName, value is null ? 0 : 1);
            if (m is null) continue;
            any = true;
            Lifecycle.Guard(b, () => m.Invoke(b, value is null ? null : new[] { value }));
        }
        if (!any && requireReceiver) Debug.LogError($"SendMessage {methodName} has no receiver on {name}");
    }

    /// <summary>
    /// A field-by-field copy would share the components list with its source, so the instantiator
    /// builds a new object instead.
    /// </summary>
    internal override Object CloneShallow() => throw new InvalidOperationException("Game objects are cloned by the instantiator");
}
