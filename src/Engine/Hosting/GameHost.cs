namespace LaneRush.Engine;

/// <summary>
/// Runs the engine for tests and tools: a fresh context (its own data folder, a fixed seed and a
/// fixed clock), the static resets, scripted input, and ticks on demand. A host runs headless, or
/// draws in a window a test opens for it (<see cref="InWindow"/>): both get the same resets, product
/// settings and clock. Disposing it writes the stores, closes its window and removes a data folder
/// it made itself.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>Run for every new host before it is used, after the static resets: the game
    /// registers its scenes and assets here.</summary>
    public static event Action<GameHost>? Configuring;

    /// <summary>The product settings every new host starts from (name, identifier, version, cipher
    /// key …); the host adds its own data folder, seed and log echo. A game's tests set the ones its
    /// executable uses, so a store a host writes is one the executable reads.</summary>
    public static EngineOptions ProductOptions { get; set; } = new();

    private readonly bool _ownsDataDir;
    private readonly bool _drawEachStep;
    private bool _disposed;

    public EngineContext Context { get; }

    /// <summary>The scripted input (and, headless, the whole backend): keys, pointer, focus.</summary>
    public HeadlessBackend Backend { get; }

    /// <summary>The window this host draws in; null for a headless host.</summary>
    public IBackend? Window { get; }

    public EngineLoop Loop { get; }
    public string DataDir { get; }

    /// <summary>The fixed start of the wall clock unless a test sets another.</summary>
    public static readonly DateTime DefaultClockUtc = new(2026, 3, 12, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>A headless host.</summary>
    /// <param name="dataDir">A data folder to use (kept on dispose); null makes a temporary one.</param>
    public GameHost(string? dataDir = null, int seed = 12345, bool echoLog = false, bool configure = true)
        : this(dataDir, seed, echoLog, configure, openWindow: null, windowInput: false)
    {
    }

    /// <summary>
    /// A host that draws in a real window. <paramref name="openWindow"/> opens it once the host's
    /// context is current (the engine knows no window library: the caller supplies the backend); when
    /// it throws (no display, a display that refused the window) the host is not made and the
    /// exception goes on. Its steps run undrawn, as drawing costs far more than a tick; only
    /// <see cref="DrawFrames"/> draws. Input comes from the script (<see cref="Backend"/>), so a test
    /// clicks and presses keys as a headless one does and the display's own pointer cannot stray over
    /// the game; <paramref name="windowInput"/> reads the window's devices instead.
    /// </summary>
    public static GameHost InWindow(Func<IBackend> openWindow, string? dataDir = null, int seed = 12345, bool configure = true, bool windowInput = false)
    {
        ArgumentNullException.ThrowIfNull(openWindow);
        return new GameHost(dataDir, seed, echoLog: false, configure, openWindow, windowInput);
    }

    private GameHost(string? dataDir, int seed, bool echoLog, bool configure, Func<IBackend>? openWindow, bool windowInput)
    {
        _ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "engine-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Context = new EngineContext(ProductOptions with { DataDir = DataDir, Seed = seed, EchoLogToConsole = echoLog });
        Context.MakeCurrent();
        Clock.Set(DefaultClockUtc, TimeZoneInfo.Utc);
        Backend = new HeadlessBackend();
        try
        {
            Window = openWindow?.Invoke();
            _drawEachStep = Window is null;
            Loop = new EngineLoop(Context, Window is null ? Backend : new WindowHostBackend(Window, Backend, windowInput));
            StaticState.ResetAll();
            if (configure) Configuring?.Invoke(this);
        }
        catch
        {
            // A host that could not be made leaves no window, context or folder behind.
            try { (Window as IDisposable)?.Dispose(); }
            finally
            {
                Context.Dispose();
                RemoveOwnDataDir();
            }
            throw;
        }
    }

    /// <summary>Ends this host (keeping its data folder, closing its window) and starts a headless one on the same folder.</summary>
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

    /// <summary>Runs ticks: drawn headless (a headless draw only counts), undrawn in a window.</summary>
    public void Step(int ticks = 1)
    {
        Context.MakeCurrent();
        for (int i = 0; i < ticks; i++) Loop.Tick(draw: _drawEachStep);
    }

    /// <summary>Runs ticks that are each drawn: in a window, frames a test can take a picture of.</summary>
    public void DrawFrames(int frames = 1)
    {
        Context.MakeCurrent();
        for (int i = 0; i < frames; i++) Loop.Tick(draw: true);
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
        try
        {
            Loop.Shutdown();
        }
        finally
        {
            // The window goes while the context it drew is still there, then the context.
            try { (Window as IDisposable)?.Dispose(); }
            finally { Context.Dispose(); }
        }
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
        RemoveOwnDataDir();
    }

    private void RemoveOwnDataDir()
    {
        if (!_ownsDataDir) return;
        try { Directory.Delete(DataDir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
