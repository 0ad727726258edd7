namespace LaneRush.Engine;

/// <summary>
/// All engine state of one running game. The static facades (Time, Input, SceneManager, PlayerPrefs,
/// Random …) read <see cref="Current"/>, so a host can be torn down and made afresh between tests.
/// </summary>
public sealed class EngineContext : IDisposable
{
    private static EngineContext? _current;

    /// <summary>The running context; a default one without storage is made when none was set up.</summary>
    public static EngineContext Current
    {
        get => _current ??= new EngineContext(new EngineOptions());
        internal set => _current = value;
    }

    internal readonly ObjectRegistry Objects = new();
    internal readonly BehaviourRegistry Behaviours = new();
    internal readonly Destroyer Destroyer = new();
    internal readonly CoroutineScheduler Coroutines = new();
    internal readonly InvokeScheduler Invokes = new();
    internal readonly FrameClocks Clocks = new();
    internal readonly ClockState Wall = new();
    internal readonly RandomState Rng;
    internal readonly SceneState Scenes = new();
    internal readonly InputState Input = new();
    internal readonly LogSink Log = new();
    internal readonly PrefsStore Prefs;
    internal readonly ObscuredCipher Cipher;
    internal readonly AssetRegistry Assets = new();
    internal readonly LocalizationTable Localization = new();
    internal readonly AppState App = new();
    internal readonly InstanceTable Instances = new();
    private readonly List<EngineSystem> _systems = new();
    private readonly Dictionary<Type, EngineSystem> _systemsByType = new();
    private int _assetDepth;

    public EngineOptions Options { get; }
    public string? DataDir => Options.DataDir;

    internal bool SuppressLifecycle;
    internal bool InEndOfFrame;
    internal bool InCoroutinePhase;
    internal bool BuildingAsset => _assetDepth > 0;

    public bool Suspended { get; internal set; }
    public bool QuitRequested { get; internal set; }
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }
    public int TargetFrameRate { get; internal set; } = -1;
    public bool Headless { get; internal set; } = true;

    /// <summary>The renderer the window draws with, learnt before it opens; <see cref="GraphicsDevice.Unknown"/> headless.</summary>
    public GraphicsDevice Graphics { get; set; } = GraphicsDevice.Unknown;

    /// <summary>When set, the loop adds each source's allocations to it (benchmarks only).</summary>
    public AllocationProbe? AllocationProbe { get; set; }

    public EngineContext(EngineOptions options)
    {
        Options = options;
        Rng = new RandomState(options.Seed ?? Environment.TickCount);
        Log.EchoToConsole = options.EchoLogToConsole;
        Log.Product = options.ProductName;
        if (options.DataDir is not null) Log.OpenFile(options.DataDir);
        Prefs = new PrefsStore(options.DataDir);
        Cipher = new ObscuredCipher(options.ObscuredKey);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Input.screenHeight = ScreenHeight;
    }

    /// <summary>Loads a scene at once (start-up, before the first frame).</summary>
    public void LoadSceneNow(string name)
    {
        MakeCurrent();
        Scenes.Load(this, name);
    }

    /// <summary>Makes this context the one the facades read.</summary>
    public void MakeCurrent() => _current = this;

    public IReadOnlyList<LogEntry> LogEntries => Log.Entries;

    /// <summary>
    /// Writes a line to the log (kept, heard by <see cref="Logged"/>, appended to the data folder's
    /// log.txt) without echoing it to the console: for a message the caller prints in its own form.
    /// </summary>
    public void LogWithoutEcho(LogType type, string message)
    {
        bool echo = Log.EchoToConsole;
        Log.EchoToConsole = false;
        try { Log.Write(type, message); }
        finally { Log.EchoToConsole = echo; }
    }
    public event Action<LogEntry>? Logged { add => Log.Logged += value; remove => Log.Logged -= value; }

    /// <summary>The context's instance of an engine system, created on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        _systemsByType[typeof(T)] = made;
        int i = 0;
        while (i < _systems.Count && _systems[i].Order <= made.Order) i++;
        _systems.Insert(i, made);
        return made;
    }

    private RenderWorld? _renderWorld;

    /// <summary>This context's render world, kept once made: every visibility test and new renderer asks for it.</summary>
    internal RenderWorld RenderWorld => _renderWorld ??= GetSystem<RenderWorld>();

    public T? FindSystem<T>() where T : EngineSystem
        => _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal List<EngineSystem> Systems => _systems;

    /// <summary>While the scope is open, new objects are templates: not in any scene, no callbacks.</summary>
    public IDisposable AssetScope()
    {
        _assetDepth++;
        return new Scope(() => _assetDepth--);
    }

    internal void SetScreenSize(int w, int h)
    {
        ScreenWidth = Math.Max(1, w);
        ScreenHeight = Math.Max(1, h);
        Input.screenHeight = ScreenHeight;
    }

    public void Dispose()
    {
        foreach (var s in _systems) s.OnShutdown();
        Prefs.FlushIfDirty();
        Log.Dispose();
        if (_current == this) _current = null;
    }

    private sealed class Scope(Action onDispose) : IDisposable
    {
        private Action? _a = onDispose;
        public void Dispose() { _a?.Invoke(); _a = null; }
    }
}
