using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// The desktop window: reads keyboard, mouse and game pad each tick, draws through the renderer,
/// and can write the drawn frame as a PNG. F11 toggles full screen; losing focus or minimising
/// reports focus loss (application pause).
/// </summary>
public sealed partial class RaylibBackend : IBackend, IDisposable
{
    private bool _closed;
    private readonly KeyEventBuffer _keys = new();
    /// <summary>True until the first tick after the window last read its devices (at the end of a drawn frame).</summary>
    private bool _freshEvents = true;
    private static readonly LaneRush.Engine.KeyCode?[] KeyOf = BuildKeyLookup();
    private readonly System.Text.StringBuilder _typed = new(); // reused: a tick without typing allocates nothing

    /// <summary>Draws the scene between the frame's begin and end; replaceable by a richer renderer.</summary>
    public Action<EngineContext>? DrawScene { get; set; }

    /// <summary>When set, the next drawn frame is written to this path as PNG.</summary>
    public string? CapturePath { get; set; }

    /// <summary>A frame asked for through <see cref="CapturePath"/> could not be written.</summary>
    public bool CaptureFailed { get; private set; }

    public int Width => global::Raylib_cs.Raylib.GetScreenWidth();
    public int Height => global::Raylib_cs.Raylib.GetScreenHeight();
    public bool CloseRequested => global::Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>True when a display is available to open a window on (see <see cref="DisplayProbe"/>).</summary>
    public static bool DisplayAvailable() => DisplayProbe.Problem() is null;

    /// <summary>Opens the window, asking the display again a few times when it refuses
    /// (<see cref="WindowOpening"/>); throws <see cref="InvalidOperationException"/> with the display's
    /// reason when it keeps refusing. Only one window is open at a time.</summary>
    public RaylibBackend(int width, int height, string title)
        : this(width, height, title, aroundInit: null)
    {
    }

    /// <param name="aroundInit">See <see cref="WindowOpening.Open"/> (tests make the display refuse).</param>
    internal RaylibBackend(int width, int height, string title, Func<int, IDisposable?>? aroundInit)
    {
        global::Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling as the quality settings ask (on by default); 0 turns it off, which roughly
        // halves the cost of a frame on a software renderer.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (QualitySettings.antiAliasing > 0) flags |= ConfigFlags.Msaa4xHint;
        WindowOpening.Open(flags, width, height, title, aroundInit: aroundInit);
        global::Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        // Raylib keeps the flags of an earlier window of the process (a hidden renderer probe).
        if (global::Raylib_cs.Raylib.IsWindowState(ConfigFlags.HiddenWindow)) global::Raylib_cs.Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        HookMouseButtons();
        RaylibAudio.Init();
    }

    public void PollInput(RawInput input)
    {
        input.Clear();
        bool fresh = _freshEvents;
        _freshEvents = false;
        // The window reads its devices once a drawn frame, which may run several ticks: what happened
        // since is taken by the first of them only, and every key moves one step a tick (see KeyEventBuffer).
        if (fresh)
        {
            RecordKeys();
            _buttonsHeld[0] = global::Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
            _buttonsHeld[1] = global::Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Right);
            _buttonsHeld[2] = global::Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Middle);
            _buttons.TakeEvents(_buttonsHeld);
        }
        bool f11WasDown = _keys.IsDown(LaneRush.Engine.KeyCode.F11);
        _keys.Step(input.keys);
        bool f11Pressed = !f11WasDown && _keys.IsDown(LaneRush.Engine.KeyCode.F11);
        _buttons.Step(input.mouse);
        var m = global::Raylib_cs.Raylib.GetMousePosition();
        input.pointer = new LaneRush.Engine.Vector2(m.X, m.Y);
        if (fresh)
        {
            var wheel = global::Raylib_cs.Raylib.GetMouseWheelMoveV();
            input.scroll = new LaneRush.Engine.Vector2(wheel.X, wheel.Y);
        }
        if (global::Raylib_cs.Raylib.IsGamepadAvailable(0))
        {
            input.stick = new LaneRush.Engine.Vector2(
                global::Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
                -global::Raylib_cs.Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            for (int i = 0; i < RaylibInputMap.PadButtons.Length; i++)
                if (global::Raylib_cs.Raylib.IsGamepadButtonDown(0, RaylibInputMap.PadButtons[i]))
                    input.keys[(int)LaneRush.Engine.KeyCode.JoystickButton0 + i] = true;
            // The pad's d-pad steers and drives like the arrow keys.
            if (global::Raylib_cs.Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft)) input.keys[(int)LaneRush.Engine.KeyCode.LeftArrow] = true;
            if (global::Raylib_cs.Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight)) input.keys[(int)LaneRush.Engine.KeyCode.RightArrow] = true;
            if (global::Raylib_cs.Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp)) input.keys[(int)LaneRush.Engine.KeyCode.UpArrow] = true;
            if (global::Raylib_cs.Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown)) input.keys[(int)LaneRush.Engine.KeyCode.DownArrow] = true;
        }
        var typed = _typed.Clear();
        for (int c = global::Raylib_cs.Raylib.GetCharPressed(); c != 0; c = global::Raylib_cs.Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(c));
        input.typed = typed.ToString();
        input.hasFocus = global::Raylib_cs.Raylib.IsWindowFocused() && !global::Raylib_cs.Raylib.IsWindowMinimized();

        ApplyFullScreen(f11Pressed);
    }

    /// <summary>
    /// The presses since the window's last read, in their order, then every key's state now. A tap that
    /// began and ended between two reads is in the press queue while its key already reads up; it is
    /// recorded as a press and a release, so it still counts once.
    /// </summary>
    private void RecordKeys()
    {
        for (int rl = global::Raylib_cs.Raylib.GetKeyPressed(); rl != 0; rl = global::Raylib_cs.Raylib.GetKeyPressed())
            if ((uint)rl < (uint)KeyOf.Length && KeyOf[rl] is { } key) _keys.Press(key);
        foreach (var (rl, key) in RaylibInputMap.Keys) _keys.Set(key, global::Raylib_cs.Raylib.IsKeyDown(rl));
    }

    /// <summary>The recorded key transitions, for tests: a window under a display server without a
    /// keyboard cannot be sent real key events.</summary>
    internal KeyEventBuffer RecordedKeys => _keys;

    private static LaneRush.Engine.KeyCode?[] BuildKeyLookup()
    {
        int max = 0;
        foreach (var (rl, _) in RaylibInputMap.Keys) max = Math.Max(max, (int)rl);
        var lookup = new LaneRush.Engine.KeyCode?[max + 1];
        foreach (var (rl, key) in RaylibInputMap.Keys) lookup[(int)rl] = key;
        return lookup;
    }

    /// <summary>F11 flips full screen; a change of <see cref="Screen.fullScreen"/> by the game is applied too.
    /// Full screen is a borderless window over the monitor, so leaving it restores the window as it was.</summary>
    private void ApplyFullScreen(bool f11Pressed)
    {
        bool isFull = global::Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (f11Pressed) Screen.fullScreen = !isFull;
        if (Screen.fullScreen != isFull) global::Raylib_cs.Raylib.ToggleBorderlessWindowed();
    }

    private static bool _backdropDue;

    /// <summary>
    /// Clears the screen to the window's backdrop colour, once a frame, unless
    /// <paramref name="covered"/>: the screen camera drawn first clears every pixel itself (then the
    /// backdrop would only be overwritten). The renderer lays it after the cameras that draw into
    /// textures, so the screen is not cleared before the drawing turns to a texture and back.
    /// </summary>
    internal static void LayBackdrop(bool covered = false)
    {
        if (!_backdropDue) return;
        _backdropDue = false;
        if (!covered) global::Raylib_cs.Raylib.ClearBackground(new RlColor(18, 20, 28, 255));
    }

    public void Render(EngineContext context)
    {
        global::Raylib_cs.Raylib.BeginDrawing();
        _backdropDue = true;
        if (DrawScene is null) LayBackdrop();
        else DrawScene(context);
        // A scene drawer lays it through the renderer's frame, before its first screen camera.
        LayBackdrop();
        var world = context.GetSystem<RenderWorld>();
        // The game's own screenshots: each hears its result at the end of the tick.
        foreach (var asked in world.PendingCaptures)
            if (asked.Result is null)
            {
                string? problem = Capture(asked.Path, context.Options.ProductName, asked.Rgb);
                asked.Result = new ScreenCaptureResult(asked.Path, problem is null, problem);
            }
        if (CapturePath is { } path)
        {
            CapturePath = null;
            if (Capture(path, context.Options.ProductName, rgb: false) is not null) CaptureFailed = true;
        }
        global::Raylib_cs.Raylib.EndDrawing();
        _freshEvents = true;
        RaylibAudio.Sync(context);
    }

    /// <summary>Writes what has been drawn so far this frame to a PNG file and reads it back; why not
    /// (also one line on stderr) when it is not a whole picture, and a broken file is not left behind.</summary>
    private static string? Capture(string path, string product, bool rgb)
    {
        Rlgl.DrawRenderBatchActive();
        var image = global::Raylib_cs.Raylib.LoadImageFromScreen();
        if (rgb) global::Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        return WritePng(image, path, product);
    }

    /// <summary>Writes a picture to a PNG file (folders made as needed), checks the file and releases
    /// the picture; why it failed, or null.</summary>
    internal static string? WritePng(global::Raylib_cs.Image image, string path, string product)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            bool exported = global::Raylib_cs.Raylib.ExportImage(image, path);
            // The export says "written" when a full disk took none of the data: the file decides.
            // A failed export may have left nothing of its own (an earlier picture stays as it was).
            string? broken = PngFile.Problem(path);
            if (exported && broken is null) return null;
            if (broken is not null) PngFile.RemoveBroken(path);
            string why = exported ? broken! : "the picture could not be saved";
            Console.Error.WriteLine($"{product}: the screenshot could not be written to {path}: {why}");
            return why;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"{product}: the screenshot could not be written to {path}: {e.Message}");
            return e.Message;
        }
        finally
        {
            global::Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    public void SetTargetFps(int fps) => global::Raylib_cs.Raylib.SetTargetFPS(fps);

    public double Now => global::Raylib_cs.Raylib.GetTime();

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        if (_open == this) _open = null;
        RaylibRenderer.Shutdown();
        RaylibAudio.Shutdown();
        global::Raylib_cs.Raylib.CloseWindow();
    }
}
