namespace LaneRush.Engine;

/// <summary>Runs the engine without a window: input comes from a script, nothing is drawn.</summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly RawInput _next = new();

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool CloseRequested => false;

    /// <summary>Number of frames drawn; a headless render only counts.</summary>
    public int RenderCount { get; private set; }

    /// <summary>Called for each render, so tests can look at the state drawn.</summary>
    public Action<EngineContext>? OnRender { get; set; }

    public void SetKey(KeyCode key, bool down) => _next.keys[(int)key] = down;
    public void SetMouse(int button, bool down) => _next.mouse[button] = down;
    public void SetPointer(Vector2 topLeftPixels) => _next.pointer = topLeftPixels;
    public void SetStick(Vector2 stick) => _next.stick = stick;
    public void Type(string text) => _next.typed += text;
    public void Scroll(Vector2 delta) => _next.scroll += delta;
    public void SetFocus(bool focused) => _next.hasFocus = focused;

    public void PollInput(RawInput input)
    {
        Array.Copy(_next.keys, input.keys, input.keys.Length);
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
