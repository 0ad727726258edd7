namespace LaneRush.Engine;

/// <summary>
/// Scenes are named builders: a builder creates the scene's objects in code. Loading happens at the
/// end of the frame: every object not kept with DontDestroyOnLoad is destroyed (its coroutines and
/// delayed calls stop), then the builder runs.
/// </summary>
public static class SceneManager
{
    private static SceneState S => EngineContext.Current.Scenes;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => S.loaded += value;
        remove => S.loaded -= value;
    }

    public static event Action<Scene, Scene>? activeSceneChanged
    {
        add => S.activeChanged += value;
        remove => S.activeChanged -= value;
    }

    /// <summary>Registers (or replaces) the builder of a named scene.</summary>
    public static void Register(string name, Action build) => S.builders[name] = build;

    public static bool IsRegistered(string name) => S.builders.ContainsKey(name);

    public static Scene GetActiveScene() => new(S.activeSceneName);

    public static int sceneCount => 1;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!S.builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered");
            return;
        }
        S.pendingLoad = name;
        S.pendingAsync = null;
    }

    /// <summary>Loads a scene over a few frames; progress holds at 0.9 while allowSceneActivation is false.</summary>
    public static AsyncOperation? LoadSceneAsync(string name)
    {
        if (!S.builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered");
            return null;
        }
        var op = new AsyncOperation();
        S.asyncLoads.Add((name, op));
        return op;
    }
}

internal sealed class SceneState
{
    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    public const int AsyncFrames = 9;

    public readonly Dictionary<string, Action> builders = new();
    public readonly List<(string name, AsyncOperation op)> asyncLoads = new();
    public string activeSceneName = "";
    public string? pendingLoad;
    public AsyncOperation? pendingAsync;
    public Action<Scene, LoadSceneMode>? loaded;
    public Action<Scene, Scene>? activeChanged;

    /// <summary>Advances asynchronous loads; one whose activation is allowed becomes the pending load.</summary>
    public void AdvanceAsync()
    {
        for (int i = 0; i < asyncLoads.Count; i++)
        {
            var (name, op) = asyncLoads[i];
            if (op.progress < 0.9f) op.progress = MathF.Min(0.9f, op.progress + 0.9f / AsyncFrames);
            if (op.progress >= 0.9f && op.allowSceneActivation && pendingLoad is null)
            {
                pendingLoad = name;
                pendingAsync = op;
                asyncLoads.RemoveAt(i);
                return;
            }
        }
    }

    public void RunPendingLoad(EngineContext ctx)
    {
        if (pendingLoad is not { } name) return;
        var op = pendingAsync;
        pendingLoad = null;
        pendingAsync = null;
        Load(ctx, name);
        op?.Complete();
        // A load the running game asked for; the start-up load is left alone, the first frame waits on it.
        if (ctx.Options.ReturnMemoryAfterLoadOf?.Invoke(name) == true) MemoryReturn.Now();
    }

    public void Load(EngineContext ctx, string name)
    {
        var old = new Scene(activeSceneName);
        foreach (var go in ctx.Objects.All.ToArray())
            if (!go.destroyed && go.transform.parent is null && !go.persistent) ctx.Destroyer.DestroyNow(go);
        ctx.Destroyer.FlushPending();
        activeSceneName = name;
        ctx.Clocks.sceneLoadTime = ctx.Clocks.time;
        try
        {
            builders[name]();
        }
        catch (Exception e)
        {
            ctx.Log.Exception(e, null);
        }
        var scene = new Scene(name);
        activeChanged?.Invoke(old, scene);
        loaded?.Invoke(scene, LoadSceneMode.Single);
    }
}
