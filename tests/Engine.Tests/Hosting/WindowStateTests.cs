using System.Runtime.InteropServices;
using LaneRush.Engine.Raylib;
using LaneRush.Tests.Shared;
using Rl = Raylib_cs.Raylib;

namespace LaneRush.Engine.Tests.Hosting;

/// <summary>The real window (skipped without a display): full screen both ways, key taps between
/// drawn frames, and a mouse click the display server delivers between two reads of the events.</summary>
public sealed class WindowStateTests
{
    /// <summary>Opens a small window host reading the window's own devices for the test's body.</summary>
    private static void WithWindow(Action<RaylibBackend, EngineLoop> body)
    {
        using var run = WindowRun.Open(640, 360, windowInput: true);
        run.Host.DrawFrames(3);
        body(run.Window, run.Host.Loop);
    }

    /// <summary>One drawn frame that runs two ticks, as a slow machine's frames do.</summary>
    private static void TwoTickFrame(EngineLoop loop)
    {
        loop.Tick(draw: false);
        loop.Tick(draw: true);
    }

    [SkippableFact]
    public void F11_goes_to_full_screen_and_back_to_the_window_as_it_was()
    {
        WindowTest.RequireDisplay();
        WithWindow((window, loop) =>
        {
            int monitor = Rl.GetCurrentMonitor();
            var full = (Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
            for (int press = 0; press < 3; press++)
            {
                window.RecordedKeys.Press(KeyCode.F11);
                window.RecordedKeys.Release(KeyCode.F11);
                for (int i = 0; i < 3; i++) TwoTickFrame(loop);
                bool expectFull = press % 2 == 0;
                Assert.Equal(expectFull, (bool)Rl.IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode));
                Assert.Equal(expectFull, Screen.fullScreen);
                Assert.Equal(expectFull ? full : (640, 360), (Rl.GetScreenWidth(), Rl.GetScreenHeight()));
            }
            // The game can leave full screen too.
            Screen.fullScreen = false;
            TwoTickFrame(loop);
            Assert.Equal((640, 360), (Rl.GetScreenWidth(), Rl.GetScreenHeight()));
        });
    }

    [SkippableFact]
    public void A_tap_between_two_drawn_frames_is_one_press_and_one_release_even_when_a_frame_runs_two_ticks()
    {
        WindowTest.RequireDisplay();
        WithWindow((window, loop) =>
        {
            window.RecordedKeys.Press(KeyCode.Space);
            window.RecordedKeys.Release(KeyCode.Space);
            int downs = 0, ups = 0, held = 0;
            for (int frame = 0; frame < 3; frame++)
                for (int tick = 0; tick < 2; tick++)
                {
                    loop.Tick(draw: tick == 1);
                    if (Input.GetKeyDown(KeyCode.Space)) downs++;
                    if (Input.GetKeyUp(KeyCode.Space)) ups++;
                    if (Input.GetKey(KeyCode.Space)) held++;
                }
            Assert.Equal((1, 1, 1), (downs, ups, held));
        });
    }

    [SkippableFact]
    public void A_click_shorter_than_a_frame_is_one_press_and_one_release()
    {
        WindowTest.RequireDisplay();
        using var display = FakeDevices.Open();
        WithWindow((window, loop) =>
        {
            Assert.True(window.RecordsButtonEvents, "the window sees only the buttons held when it reads its events");
            var at = Rl.GetWindowPosition();
            display.MovePointer((int)at.X + 320, (int)at.Y + 180);
            for (int i = 0; i < 3; i++) TwoTickFrame(loop);
            Assert.False(Input.GetMouseButton(0));

            // Both reach the window before it reads its events again: a click of no length at all.
            display.Click();
            int downs = 0, ups = 0, held = 0;
            for (int frame = 0; frame < 4; frame++)
                for (int tick = 0; tick < 2; tick++)
                {
                    loop.Tick(draw: tick == 1);
                    if (Input.GetMouseButtonDown(0)) downs++;
                    if (Input.GetMouseButtonUp(0)) ups++;
                    if (Input.GetMouseButton(0)) held++;
                }
            Assert.Equal((1, 1), (downs, ups));
            Assert.InRange(held, 1, 2); // one tick, or two should the display hand the release over a frame later
        });
    }

    /// <summary>The display's pointer and buttons driven through its test extension (the test skips
    /// where the X test library is missing).</summary>
    private sealed class FakeDevices : IDisposable
    {
        private readonly nint _display;

        private FakeDevices(nint display) => _display = display;

        public static FakeDevices Open()
        {
            nint display = 0;
            try
            {
                display = XOpenDisplay(null);
                Skip.If(display == 0, "the display cannot be opened for test input");
                _ = XTestFakeMotionEvent(display, -1, 0, 0, 0); // fails here when there is no X test library
            }
            catch (DllNotFoundException)
            {
                Skip.If(true, "no X test library (libXtst.so.6) to send input with");
            }
            return new FakeDevices(display);
        }

        public void MovePointer(int x, int y)
        {
            XTestFakeMotionEvent(_display, -1, x, y, 0);
            XSync(_display, 0);
        }

        /// <summary>A press and release of the left button, both at once.</summary>
        public void Click()
        {
            XTestFakeButtonEvent(_display, 1, 1, 0);
            XTestFakeButtonEvent(_display, 1, 0, 0);
            XSync(_display, 0);
        }

        public void Dispose() => XCloseDisplay(_display);

        [DllImport("libX11.so.6")]
        private static extern nint XOpenDisplay(string? name);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(nint display);

        [DllImport("libX11.so.6")]
        private static extern int XSync(nint display, int discard);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeButtonEvent(nint display, uint button, int press, nuint delay);
    }
}
