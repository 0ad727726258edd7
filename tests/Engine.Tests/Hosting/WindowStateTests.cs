using LaneRush.Engine.Raylib;
using LaneRush.Tests.Shared;
using Rl = Raylib_cs.Raylib;

namespace LaneRush.Engine.Tests.Hosting;

/// <summary>The real window (skipped without a display): full screen both ways, and key taps between drawn frames.</summary>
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
}
