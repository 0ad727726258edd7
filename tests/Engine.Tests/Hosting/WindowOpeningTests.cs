using System.Runtime.InteropServices;
using LaneRush.Engine.Raylib;
using LaneRush.Tests.Shared;

namespace LaneRush.Engine.Tests.Hosting;

/// <summary>
/// The window against a display that refuses it (skipped without a display). The display is made to
/// refuse between the window's own check and raylib's call, as a busy X server does: raylib then
/// goes on to set up its renderer without a window, which took the whole process down.
/// </summary>
public sealed class WindowOpeningTests : IDisposable
{
    private readonly ScratchFolder _dir = new("window-opening");

    public void Dispose() => _dir.Dispose();

    /// <summary>A window host whose raylib call is refused on the attempts <paramref name="refused"/> picks.</summary>
    private static GameHost Open(Func<int, bool> refused)
        => GameHost.InWindow(() => new RaylibBackend(320, 180, "refusal test", attempt => refused(attempt) ? NativeDisplay.Refusing() : null)
        {
            DrawScene = RaylibRenderer.DrawFrame,
        });

    /// <summary>Draws a frame of an empty scene and checks it shows the window's clear colour.</summary>
    private void AssertDraws(GameHost host, string name)
    {
        var window = (RaylibBackend)host.Window!;
        window.CapturePath = _dir[name];
        host.DrawFrames(2);
        Assert.False(window.CaptureFailed);
        var p = Picture.Load(_dir[name]);
        Assert.Equal((320, 180), (p.Width, p.Height));
        Assert.Equal((18, 20, 28), (p[10, 10].R, p[10, 10].G, p[10, 10].B));
    }

    // A loaded display also refuses by itself now and then: the attempts left over leave room for that.
    [SkippableTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_window_the_display_refuses_opens_on_a_later_attempt_and_draws(int refusals)
    {
        WindowTest.RequireDisplay();
        using var host = Open(attempt => attempt <= refusals);
        var opened = Assert.Single(host.Log, static e => e.Message.StartsWith("window: opened on attempt ", StringComparison.Ordinal));
        int attempt = int.Parse(opened.Message["window: opened on attempt ".Length..].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(attempt > refusals, opened.Message);
        Assert.EndsWith(" of 4; the display had refused it", opened.Message[..opened.Message.IndexOf(" (", StringComparison.Ordinal)]);
        AssertDraws(host, "after-refusals.png");
    }

    [SkippableFact]
    public void A_display_that_refuses_every_attempt_fails_with_its_reason_and_the_next_window_opens()
    {
        WindowTest.RequireDisplay();
        for (int run = 0; run < 2; run++)
        {
            var e = Assert.Throws<InvalidOperationException>(() => Open(static _ => true));
            Assert.Equal("the window could not be opened after 4 attempts: X11: Failed to open display :-1", e.Message);
        }
        // The process lives on, and raylib is as if no window had been asked for.
        using var host = Open(static _ => false);
        AssertDraws(host, "after-failure.png");
    }

    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0")]
    [InlineData(":102", "/tmp/.X11-unix/X102")]
    [InlineData(":7.1", "/tmp/.X11-unix/X7")]
    [InlineData("unix:3", "/tmp/.X11-unix/X3")]
    [InlineData("otherhost:0", null)]
    [InlineData("garbage", null)]
    [InlineData(":", null)]
    [InlineData(":-1", null)]
    public void A_display_on_this_machine_is_known_by_its_server_socket(string display, string? socket)
    {
        Assert.Equal(socket, DisplayProbe.LocalServerSocket(display));
    }

    /// <summary>The process's own DISPLAY as the X library reads it (the runtime keeps a copy of
    /// its own that native code never sees).</summary>
    private static class NativeDisplay
    {
        /// <summary>Points the X library at a display that cannot exist until disposed.</summary>
        public static IDisposable Refusing()
        {
            string? was = Marshal.PtrToStringUTF8(getenv("DISPLAY"));
            Assert.Equal(0, setenv("DISPLAY", ":-1", 1));
            return new Restore(was);
        }

        private sealed class Restore(string? was) : IDisposable
        {
            public void Dispose()
            {
                if (was is null) unsetenv("DISPLAY");
                else setenv("DISPLAY", was, 1);
            }
        }

        [DllImport("libc", CharSet = CharSet.Ansi)]
        private static extern nint getenv(string name);

        [DllImport("libc", CharSet = CharSet.Ansi)]
        private static extern int setenv(string name, string value, int overwrite);

        [DllImport("libc", CharSet = CharSet.Ansi)]
        private static extern int unsetenv(string name);
    }
}
