using System.Globalization;
using System.Runtime.InteropServices;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Finds out whether a window can open before the window library tries: on Linux it opens windows
/// through X11 only, and given a display it cannot reach (a wrong number, a garbled value, or a
/// Wayland session without X) it would go on as if it had a window. A display whose server is
/// running but refuses the connection (busy or full) is asked again a few times, as the window is.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string? Problem() => Problem(WindowOpening.Attempts);

    internal static string? Problem(int attempts)
    {
        string? problem = Connect(attempts, out nint connection);
        if (connection != 0) XCloseDisplay(connection);
        return problem;
    }

    /// <summary>
    /// Asks the display once and keeps the connection open (0 when there is none to keep: not on
    /// Linux, or refused), to be given back with <see cref="Release"/>. A busy X server refuses a
    /// connection made the moment after another one closed, about one time in twelve on a loaded
    /// virtual display; a window opened while the check's connection is still open does not follow
    /// a close of its own.
    /// </summary>
    internal static string? Hold(out nint connection) => Connect(attempts: 1, out connection);

    internal static void Release(nint connection)
    {
        if (connection != 0) XCloseDisplay(connection);
    }

    private static string? Connect(int attempts, out nint connection)
    {
        connection = 0;
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open a window on (DISPLAY is not set)"
                : "no X display to open a window on (only WAYLAND_DISPLAY is set; the window needs X11, e.g. Xwayland with DISPLAY set)";
        }
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                connection = XOpenDisplay(null);
                if (connection != 0) return null;
                string shown = LogText.Outside(display, 40);
                if (LocalServerSocket(display) is not { } socket || !File.Exists(socket))
                    return $"the display '{shown}' cannot be opened (DISPLAY names no running X server)";
                if (attempt >= attempts)
                    return $"the display '{shown}' refused the connection{(attempts == 1 ? "" : $" {attempts} times")} (its X server runs but is busy or full)";
                Thread.Sleep(200 * attempt);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no X11 library (libX11.so.6) to open a window with";
        }
    }

    /// <summary>The socket of a display on this machine (":1", ":1.0", "unix:1"), where its X server
    /// listens; null for another form (a remote host, a garbled value).</summary>
    internal static string? LocalServerSocket(string display)
    {
        string rest = display.StartsWith("unix:", StringComparison.Ordinal) ? display[5..]
            : display.StartsWith(':') ? display[1..]
            : "";
        int dot = rest.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0) rest = rest[..dot];
        return rest.Length > 0 && rest.Length <= 6 && int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture)
            : null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
