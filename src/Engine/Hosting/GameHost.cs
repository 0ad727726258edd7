namespace LaneRush.Engine;

/// <summary>
/// Runs the engine headless for tests and tools: a fresh context (its own data folder, a fixed
/// seed and a fixed clock), scripted input, and ticks on demand. Disposing it writes the stores and
/// removes a data folder it made itself.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>Run for every new host before it is used, after the static resets: the game
    /// registers its scenes and assets here.</summary>
    public static event Action<GameHost>? Configuring;

    /// <summary>The cipher key of every new host's obscured store. A game's tests set the key its
    /// executable uses, so a store a host writes is one the executable reads.</summary>
    public static string ObscuredKey { get; set; } = new EngineOptions().ObscuredKey;

    private readonly bool _ownsDataDir;
    private bool _disposed;

    public EngineContext Context { get; }
    public HeadlessBackend Backend { get; }
    public EngineLoop Loop { get; }
    public string DataDir { get; }

    /// <summary>The fixed start of the wall clock unless a test sets another.</summary>
    public static readonly DateTime DefaultClockUtc = new(2026, 3, 12, 10, 0, 0, DateTimeKind.Utc);

    /// <param name="dataDir">A data folder to use (kept on dispose); null makes a temporary one.</param>
    public GameHost(string? dataDir = null, int seed = 12345, bool echoLog = false, bool configure = true)
    {
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "engine-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Context = new EngineContext(new EngineOptions { DataDir = DataDir, Seed = seed, EchoLogToConsole = echoLog, ObscuredKey = ObscuredKey });
        Context.MakeCurrent();
        Clock.Set(DefaultClockUtc, TimeZoneInfo.Utc);
        Backend = new HeadlessBackend();
        Loop = new EngineLoop(Context, Backend);
        StaticState.ResetAll();
        if (configure) Configuring?.Invoke(this);
    }

    /// <summary>Ends this host (keeping its data folder) and starts a new one on the same folder.</summary>
    public GameHost Restart(int seed = 12345)
    {
        Shutdown();
        // The new host does not own the folder (a caller may remove it itself); a temporary one
        // is removed when the process ends at the latest.
        if (_ownsDataDir) LeftoverFolders.Add(DataDir);
        return new GameHost(DataDir, seed);
    }

    public IReadOnlyList<LogEntry> Log => Context.LogEntries;

    public IEnumerable<LogEntry> Errors => Context.LogEntries.Where(static e => e.Type is LogType.Error or LogType.Exception or LogType.Assert);

    public void Step(int ticks = 1)
    {
        Context.MakeCurrent();
        for (int i = 0; i < ticks; i++) Loop.Tick(draw: true);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1E-3f));

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxTicks"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxTicks = 60 * 60)
    {
        for (int i = 0; i < maxTicks; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads a scene and runs the frame that builds it.</summary>
    public void LoadScene(string name)
    {
        Context.MakeCurrent();
        SceneManager.LoadScene(name);
        Step();
    }

    public void PressKey(KeyCode key) => Backend.SetKey(key, true);
    public void ReleaseKey(KeyCode key) => Backend.SetKey(key, false);

    /// <summary>Holds a key for one tick, then releases it on the next.</summary>
    public void TapKey(KeyCode key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }

    /// <summary>Moves the pointer, in window pixels from the top left.</summary>
    public void MovePointer(Vector2 topLeftPixels) => Backend.SetPointer(topLeftPixels);
    public void PointerDown() => Backend.SetMouse(0, true);
    public void PointerUp() => Backend.SetMouse(0, false);

    /// <summary>A full click at a window position: down for a tick, then up.</summary>
    public void Click(Vector2 topLeftPixels)
    {
        MovePointer(topLeftPixels);
        Step();
        PointerDown();
        Step();
        PointerUp();
        Step();
    }

    public void TypeText(string text) => Backend.Type(text);

    private void Shutdown()
    {
        if (_disposed) return;
        _disposed = true;
        Context.MakeCurrent();
        Loop.Shutdown();
        Context.Dispose();
    }

    private static readonly LeftoverFolderList LeftoverFolders = new();

    private sealed class LeftoverFolderList
    {
        private readonly List<string> _dirs = new();

        public LeftoverFolderList() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            lock (_dirs)
                foreach (var d in _dirs)
                {
                    try { if (Directory.Exists(d)) Directory.Delete(d, recursive: true); }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
                }
        };

        public void Add(string dir) { lock (_dirs) _dirs.Add(dir); }
    }

    public void Dispose()
    {
        Shutdown();
        if (_ownsDataDir)
        {
            try { Directory.Delete(DataDir, recursive: true); }
            catch (IOException) { }
        }
    }
}
