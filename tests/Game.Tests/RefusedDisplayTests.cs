using System.Diagnostics;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests;

/// <summary>
/// The executable on a display whose X server refuses connections now and then, as a busy or full
/// one does (skipped without a display or a C compiler). The refusals come from a small library the
/// test builds and loads into the game's process ahead of the X library: it turns the connections it
/// is told to into connections to a display that cannot exist.
/// </summary>
public sealed class RefusedDisplayTests : IDisposable
{
    private const string Refuser = """
        #define _GNU_SOURCE
        #include <dlfcn.h>
        #include <stdio.h>
        #include <stdlib.h>
        #include <string.h>

        typedef struct xcb_connection_t xcb_connection_t;
        static int asked = 0, opened = 0;

        static void *xcb(const char *name) { return dlsym(dlopen("libxcb.so.1", RTLD_LAZY | RTLD_NOLOAD), name); }

        /* The X library opens every display through this call. REFUSE_X_ONLY=2,3 refuses the second
           and third connection asked for; REFUSE_X_AFTER=n every one after n that opened (a busy
           server may refuse one of those by itself: it is asked again and not counted). */
        xcb_connection_t *xcb_connect(const char *name, int *screen)
        {
            xcb_connection_t *(*connect)(const char *, int *) = (xcb_connection_t *(*)(const char *, int *))xcb("xcb_connect");
            int (*failed)(xcb_connection_t *) = (int (*)(xcb_connection_t *))xcb("xcb_connection_has_error");
            asked++;
            const char *after = getenv("REFUSE_X_AFTER");
            const char *only = getenv("REFUSE_X_ONLY");
            int refuse = 0;
            if (after) refuse = opened >= atoi(after);
            else if (only)
            {
                char list[256], me[16];
                snprintf(list, sizeof list, ",%s,", only);
                snprintf(me, sizeof me, ",%d,", asked);
                refuse = strstr(list, me) != NULL;
            }
            xcb_connection_t *c = connect(refuse ? ":-1" : name, screen);
            if (!failed(c)) opened++;
            return c;
        }
        """;

    private readonly ScratchFolder _dir = new("refused-display");

    public void Dispose() => _dir.Dispose();

    /// <summary>Builds the refusing library; skips the test when there is no display or no C compiler.</summary>
    private string BuildRefuser()
    {
        WindowTest.RequireDisplay();
        string? cc = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(static d => Path.Combine(d, "cc")).FirstOrDefault(File.Exists);
        Skip.If(cc is null, "no C compiler (cc) to build the refusing library with");
        File.WriteAllText(_dir["refuser.c"], Refuser);
        var psi = new ProcessStartInfo(cc!, ["-shared", "-fPIC", "-o", _dir["librefuser.so"], _dir["refuser.c"], "-ldl"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var p = Process.Start(psi)!;
        string errors = p.StandardError.ReadToEnd() + p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000) && p.ExitCode == 0, "the refusing library does not build: " + errors);
        return _dir["librefuser.so"];
    }

    private (int code, string output) Run(string refuser, string variable, string value, string name, params string[] more)
        => GameProcess.Run(["--frames", "10", "--data-dir", _dir[name], .. more], new Dictionary<string, string?>
        {
            ["DISPLAY"] = WindowTest.Display,
            ["WAYLAND_DISPLAY"] = null,
            ["LD_PRELOAD"] = refuser,
            [variable] = value,
            [variable == "REFUSE_X_AFTER" ? "REFUSE_X_ONLY" : "REFUSE_X_AFTER"] = null,
        });

    // The game asks the display at its start (connection 1), then opens its hidden renderer probe and
    // its window, each asked of the display first and then of raylib (2 and 3, then 4 and 5).
    [SkippableTheory]
    [InlineData("1", "the start's own check")]
    [InlineData("3", "the renderer probe's window")]
    [InlineData("5", "the game's window")]
    [InlineData("4,5", "the game's window twice")]
    public void A_display_that_refuses_a_few_times_still_gets_the_window(string refused, string what)
    {
        string refuser = BuildRefuser();
        string shot = _dir["shot-" + refused.Replace(',', '-') + ".png"];
        var (code, output) = Run(refuser, "REFUSE_X_ONLY", refused, "data-" + refused.Replace(',', '-'), "--screenshot", shot);
        Assert.True(code == 0, $"{what} refused: exit {code}: {output}");
        Assert.Equal((1280, 720), Picture.SizeOfPng(shot));
    }

    [SkippableTheory]
    [InlineData("0", "the display '{display}' refused the connection 4 times (its X server runs but is busy or full); use --headless to run without one")]
    [InlineData("1", "the window could not be opened after 4 attempts: the display '{display}' refused the connection (its X server runs but is busy or full); use --headless to run without one")]
    [InlineData("4", "the window could not be opened after 4 attempts: the display '{display}' refused the connection (its X server runs but is busy or full); use --headless to run without one")]
    public void A_display_that_keeps_refusing_is_one_line_and_exit_code_2_every_time(string passed, string message)
    {
        string refuser = BuildRefuser();
        string expected = "LaneRush: " + message.Replace("{display}", WindowTest.Display, StringComparison.Ordinal);
        for (int run = 0; run < 3; run++)
        {
            var (code, output) = Run(refuser, "REFUSE_X_AFTER", passed, $"data-{passed}-{run}");
            Assert.True(code == 2, $"run {run}: exit {code}: {output}");
            Assert.Equal(expected, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)));
        }
    }
}
