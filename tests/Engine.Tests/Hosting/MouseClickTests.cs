using LaneRush.Engine.Raylib;

namespace LaneRush.Engine.Tests.Hosting;

/// <summary>
/// The window's mouse buttons as the ticks see them: presses and releases recorded as they happen
/// between two reads of the window's events reach the ticks one step at a time, so a click shorter
/// than a frame is still one press and one release (headless, with the window's recorder fed the
/// events its window library would report).
/// </summary>
public sealed class MouseClickTests : IDisposable
{
    private readonly FakeWindow _window = new();
    private readonly GameHost _host;

    public MouseClickTests() => _host = GameHost.InWindow(() => _window, configure: false, windowInput: true);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Plays a script of what happens between drawn frames ("|" ends a frame, which runs
    /// <paramref name="ticksPerFrame"/> ticks) and writes what each tick saw of the left button: 'D'
    /// pressed, 'U' released, 'h' held, '.' up. "press"/"release" are events the window library
    /// reports; "held"/"free" is the button's state when the events are read, with no event (a window
    /// that cannot see events); "-" is a frame in which nothing happens.
    /// </summary>
    private string Trace(string script, int ticksPerFrame, int extraFrames = 3)
    {
        var s = new System.Text.StringBuilder();
        var frames = script.Split(" | ").Concat(Enumerable.Repeat("", extraFrames));
        foreach (var frame in frames)
        {
            foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                switch (step)
                {
                    case "press": _window.Report(down: true); break;
                    case "release": _window.Report(down: false); break;
                    case "held": _window.Held[0] = true; break;
                    case "free": _window.Held[0] = false; break;
                }
            for (int t = 0; t < ticksPerFrame; t++)
            {
                if (t == ticksPerFrame - 1) _host.DrawFrames();
                else _host.Step();
                s.Append(Input.GetMouseButtonDown(0) ? 'D' : Input.GetMouseButtonUp(0) ? 'U' : Input.GetMouseButton(0) ? 'h' : '.');
            }
            s.Append(' ');
        }
        return s.ToString().TrimEnd();
    }

    [Theory]
    // what happens before each drawn frame → what its ticks see (then three quiet frames)
    [InlineData("press release", 1, "D U . .")]
    [InlineData("press release", 2, "DU .. .. ..")]
    [InlineData("press release press release", 2, "DU DU .. ..")]
    [InlineData("press release press release", 1, "D U D U")]
    [InlineData("press | release", 1, "D U . . .")]
    [InlineData("press | - | release", 2, "Dh hh U. .. .. ..")]
    [InlineData("held | free", 1, "D U . . .")]
    public void A_click_is_one_press_and_one_release_however_short(string script, int ticksPerFrame, string expected)
    {
        Assert.Equal(expected, Trace(script, ticksPerFrame));
    }

    [Fact]
    public void A_short_click_reaches_a_button_under_the_pointer()
    {
        int clicks = 0;
        var canvas = UiBuilder.Canvas("Canvas");
        UiBuilder.Button(canvas.transform, "Play", "PLAY", Vector2.zero, new Vector2(200f, 100f), accent: true, onClick: () => clicks++);
        _window.Pointer = new Vector2(640f, 360f);
        _host.DrawFrames(2);
        _window.Report(down: true);
        _window.Report(down: false);
        _host.DrawFrames(4);
        Assert.Equal(1, clicks);
    }

    /// <summary>A window whose library reports the button events a test gives it.</summary>
    private sealed class FakeWindow : IBackend
    {
        private readonly MouseButtonRecorder _buttons = new();
        private bool _fresh = true;

        /// <summary>Each button's held state when the events are read.</summary>
        public readonly bool[] Held = new bool[MouseButtonRecorder.Buttons];

        public Vector2 Pointer;

        /// <summary>A press or release of the left button as the window library reports it;
        /// the held state follows it, as the library's does.</summary>
        public void Report(bool down)
        {
            _buttons.OnEvent(0, down);
            Held[0] = down;
        }

        public bool CloseRequested => false;
        public int Width => 1280;
        public int Height => 720;

        public void PollInput(RawInput input)
        {
            input.Clear();
            if (_fresh) _buttons.TakeEvents(Held);
            _fresh = false;
            _buttons.Step(input.mouse);
            input.pointer = Pointer;
        }

        public void Render(EngineContext context) => _fresh = true;
    }
}
