using System.Runtime.InteropServices;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Finds out whether a window can open before the window library tries: on Linux it opens windows
/// through X11 only, and given a display it cannot reach (a wrong number, a garbled value, or a
/// Wayland session without X) it takes the whole process down instead of failing.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string? Problem()
    {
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
            nint connection = XOpenDisplay(null);
            if (connection == 0) return $"the display '{LogText.Outside(display, 40)}' cannot be opened (DISPLAY names no running X server)";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no X11 library (libX11.so.6) to open a window with";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
