namespace LaneRush.Engine.Raylib;

/// <summary>
/// The mouse buttons of the window, recorded as their presses and releases happen and handed to the
/// ticks one step at a time, as the keys are (<see cref="KeyEventBuffer"/>). The window reads its
/// devices once a drawn frame; a click shorter than that (a press and a release read together) is
/// still one tick with the button down and the next with it up.
/// </summary>
internal sealed class MouseButtonRecorder
{
    /// <summary>Left, right and middle, as the engine numbers them (pointer 0 is the left button).</summary>
    public const int Buttons = 3;

    private readonly KeyEventBuffer _steps = new();
    private readonly List<(int button, bool down)> _events = new();
    private readonly bool[] _held = new bool[RawInput.KeyCount];

    /// <summary>A press or release as the window library reports it, while the window reads its events.</summary>
    public void OnEvent(int button, bool down)
    {
        if ((uint)button < Buttons) _events.Add((button, down));
    }

    /// <summary>After the window read its events: the transitions in the order they happened, then
    /// each button's held state now (which also catches a change no event reported).</summary>
    public void TakeEvents(ReadOnlySpan<bool> heldNow)
    {
        foreach (var (button, down) in _events)
        {
            if (down) _steps.Press(KeyCode.Mouse0 + button);
            else _steps.Release(KeyCode.Mouse0 + button);
        }
        _events.Clear();
        for (int b = 0; b < Buttons && b < heldNow.Length; b++) _steps.Set(KeyCode.Mouse0 + b, heldNow[b]);
    }

    /// <summary>Moves each button by its oldest recorded transition and writes the buttons' state for this tick.</summary>
    public void Step(bool[] mouse)
    {
        _steps.Step(_held);
        for (int b = 0; b < Buttons && b < mouse.Length; b++) mouse[b] = _held[(int)KeyCode.Mouse0 + b];
    }
}
