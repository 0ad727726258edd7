namespace LaneRush.Engine;

/// <summary>
/// Writes the next drawn frame to a PNG file: the window does it after drawing and each request hears
/// its result at the end of that tick. Headless runs draw nothing: the request is recorded and fails
/// at the end of the tick it was asked in.
/// </summary>
public static class ScreenCapture
{
    public static void CaptureScreenshot(string filename, int superSize = 1) => Capture(filename, rgb: false, null);

    /// <summary>Asks for the next drawn frame as a PNG of 8-bit red, green and blue (no alpha) at
    /// <paramref name="filename"/> (under the data folder unless rooted); <paramref name="done"/> hears
    /// whether it was written.</summary>
    public static void CaptureScreenshot(string filename, Action<ScreenCaptureResult> done) => Capture(filename, rgb: true, done);

    private static void Capture(string filename, bool rgb, Action<ScreenCaptureResult>? done)
    {
        if (string.IsNullOrWhiteSpace(filename))
        {
            Debug.LogError("CaptureScreenshot needs a file name");
            done?.Invoke(new ScreenCaptureResult(filename ?? "", false, "no file name"));
            return;
        }
        var w = RenderWorld.Current;
        string path = FullPath(filename);
        w.PendingCaptures.Add(new PictureRequest { Path = path, Rgb = rgb, Done = done });
        w.CaptureRequests.Add(path);
    }

    /// <summary>A file name under the data folder, unless it is rooted.</summary>
    internal static string FullPath(string filename)
        => Path.IsPathRooted(filename) ? filename : Path.Combine(Application.persistentDataPath, filename);

    /// <summary>Paths asked for so far in this run, oldest first.</summary>
    public static IReadOnlyList<string> requests => RenderWorld.Current.CaptureRequests;
}
