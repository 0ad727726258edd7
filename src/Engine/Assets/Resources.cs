namespace LaneRush.Engine;

/// <summary>
/// Assets by path. Each path is served by a registered builder; a builder that makes game objects
/// makes templates (prefabs) that are not in any scene until instantiated. A path is built once per
/// run. Loading as the wrong type, or an unknown path, gives null.
/// </summary>
public static class Resources
{
    private static AssetRegistry R => EngineContext.Current.Assets;

    /// <summary>Registers the builder of a path; a builder registered again replaces the old one.</summary>
    public static void Register(string path, Func<Object?> builder)
    {
        R.Builders[path] = builder;
        R.Built.Remove(path);
    }

    public static Object? Load(string path) => Load<Object>(path);

    public static T? Load<T>(string path) where T : Object
    {
        var reg = R;
        if (!reg.Built.TryGetValue(path, out var asset))
        {
            if (!reg.Builders.TryGetValue(path, out var build)) return null;
            var ctx = EngineContext.Current;
            using (ctx.AssetScope())
            {
                try
                {
                    asset = build();
                }
                catch (Exception e)
                {
                    Debug.LogError($"Asset '{LogText.Outside(path, 80)}' could not be built: {e.Message}");
                    asset = null;
                }
            }
            if (asset is not null && string.IsNullOrEmpty(asset.name)) asset.name = path[(path.LastIndexOf('/') + 1)..];
            reg.Built[path] = asset;
        }
        if (asset is T typed) return typed;
        if (asset is GameObject go && typeof(Component).IsAssignableFrom(typeof(T)))
            return go.GetComponent<T>();
        return null;
    }

    /// <summary>Loads on a later frame; the request completes with the asset (or null) at the end of
    /// a frame. An asset built already completes at the end of this frame; one still to be built
    /// waits its turn: the end of each frame builds at most one, in the order they were asked for,
    /// so a loading screen that asks for several heavy assets keeps drawing between them.</summary>
    public static ResourceRequest LoadAsync(string path) => LoadAsync<Object>(path);

    public static ResourceRequest LoadAsync<T>(string path) where T : Object
    {
        var req = new ResourceRequest { path = path, load = static p => Load<T>(p) };
        if (R.Built.ContainsKey(path) || !R.Builders.ContainsKey(path))
        {
            req.asset = Load<T>(path);
            req.load = null;
            req.progress = 0.5f;
        }
        EngineContext.Current.GetSystem<ResourceLoadSystem>().Add(req);
        return req;
    }

    public static bool Exists(string path) => R.Builders.ContainsKey(path);

    public static AsyncOperation UnloadUnusedAssets()
    {
        var op = new AsyncOperation();
        op.Complete();
        return op;
    }
}

/// <summary>An asynchronous asset load.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    public Object? asset { get; internal set; }
    internal string path = "";
    /// <summary>How to build the asset when its turn comes; null once it is loaded.</summary>
    internal Func<string, Object?>? load;
}

/// <summary>Completes asynchronous asset loads: those loaded already at the end of the frame they were
/// asked for, those still to be built one a frame, first asked first.</summary>
internal sealed class ResourceLoadSystem : EngineSystem
{
    private readonly List<ResourceRequest> _pending = new();
    private readonly List<ResourceRequest> _done = new();

    public void Add(ResourceRequest r) => _pending.Add(r);

    public override void OnEndOfFrame()
    {
        if (_pending.Count == 0) return;
        bool builtOne = false;
        for (int i = 0; i < _pending.Count; i++)
        {
            var r = _pending[i];
            if (r.load is { } load)
            {
                // Asked for twice: the first build serves both, and the second is no build of its own.
                bool built = EngineContext.Current.Assets.Built.ContainsKey(r.path);
                if (!built && builtOne) continue;
                builtOne |= !built;
                r.asset = load(r.path);
                r.load = null;
            }
            _done.Add(r);
            _pending.RemoveAt(i--);
        }
        foreach (var r in _done) r.Complete();
        _done.Clear();
    }
}
