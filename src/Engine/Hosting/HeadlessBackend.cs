namespace LaneRush.Engine;

/// <summary>Runs the engine without a window: input comes from a script, nothing is drawn.</summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly RawInput _next = new();
    private readonly KeyEventBuffer _keys = new();

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool CloseRequested => false;

    /// <summary>Number of frames drawn; a headless render only counts.</summary>
    public int RenderCount { get; private set; }

    /// <summary>Called for each render, so tests can look at the state drawn.</summary>
    public Action<EngineContext>? OnRender { get; set; }

    /// <summary>Holds or lets go of a key; the change reaches the next tick.</summary>
    public void SetKey(KeyCode key, bool down) => _keys.Set(key, down);

    /// <summary>A press and release between two ticks, as a quick tap between two drawn frames:
    /// the key is down for the next tick and up again for the one after.</summary>
    public void TapKey(KeyCode key)
    {
        _keys.Press(key);
        _keys.Release(key);
    }

    public void SetMouse(int button, bool down) => _next.mouse[button] = down;
    public void SetPointer(Vector2 topLeftPixels) => _next.pointer = topLeftPixels;
    public void SetStick(Vector2 stick) => _next.stick = stick;
    public void Type(string text) => _next.typed += text;
    public void Scroll(Vector2 delta) => _next.scroll += delta;
    public void SetFocus(bool focused) => _next.hasFocus = focused;

    public void PollInput(RawInput input)
    {
        _keys.Step(input.keys);
        Array.Copy(_next.mouse, input.mouse, 3);
        input.pointer = _next.pointer;
        input.stick = _next.stick;
        input.scroll = _next.scroll;
        input.typed = _next.typed;
        input.hasFocus = _next.hasFocus;
        _next.typed = "";
        _next.scroll = default;
    }

    public void Render(EngineContext context)
    {
        RenderCount++;
        OnRender?.Invoke(context);
    }
}
