using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Opens raylib's window, asking again a few times: a busy X server refuses a connection now and
/// then (on a loaded virtual display, mostly one made the moment after another closed), and one
/// refusal should not end the game before it starts. An attempt asks the display itself first
/// (<see cref="DisplayProbe"/>) and calls raylib only when it answers, keeping that connection open
/// meanwhile so raylib's does not follow a close of ours; a refusal in between is survived thanks to
/// <see cref="GlEntryPoints"/>, and a leftover error of the window library is cleared first
/// (<see cref="Glfw.ClearError"/>). When every attempt is refused the opening throws with the
/// display's own reason, and raylib has been left as if no window had been asked for.
/// </summary>
internal static class WindowOpening
{
    /// <summary>Attempts the game's window makes.</summary>
    public const int Attempts = 4;

    /// <summary>Opens the window or throws <see cref="InvalidOperationException"/> saying why it could not.</summary>
    /// <param name="aroundInit">Runs before each attempt's call to raylib, after the display answered,
    /// and what it gives back is disposed after the call (tests make the display refuse there, as a
    /// busy one does between the two).</param>
    public static void Open(ConfigFlags flags, int width, int height, string title, int attempts = Attempts, Func<int, IDisposable?>? aroundInit = null)
    {
        RaylibLog.Install();
        string reason = "no reason given";
        for (int attempt = 1; attempt <= attempts; attempt++)
        {
            if (attempt > 1) Thread.Sleep(200 * (attempt - 1));
            if (DisplayProbe.Hold(out nint check) is { } refused)
            {
                reason = refused;
                continue;
            }
            GlEntryPoints.StandIn();
            Glfw.ClearError();
            using (var messages = RaylibLog.Keep())
            {
                try
                {
                    using (aroundInit?.Invoke(attempt))
                    {
                        global::Raylib_cs.Raylib.SetConfigFlags(flags);
                        global::Raylib_cs.Raylib.InitWindow(width, height, title);
                    }
                }
                finally
                {
                    DisplayProbe.Release(check); // only now: a connection made just after a close is often refused
                }
                if (global::Raylib_cs.Raylib.IsWindowReady())
                {
                    GlEntryPoints.ForgetUnloaded();
                    messages.Release();
                    if (attempt > 1) Debug.Log($"window: opened on attempt {attempt} of {attempts}; the display had refused it ({reason})");
                    return;
                }
                reason = messages.Reason();
                // Given up as fatal, raylib has made a window but not its renderer: close it (the
                // stand-ins take its renderer's calls) before asking again.
                if (messages.Fatal) global::Raylib_cs.Raylib.CloseWindow();
            }
        }
        throw new InvalidOperationException($"the window could not be opened after {attempts} attempts: {reason}");
    }
}
