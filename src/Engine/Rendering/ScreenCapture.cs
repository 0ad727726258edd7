namespace LaneRush.Engine;

/// <summary>Writes the next drawn frame to a PNG file (the window does it after drawing; headless runs
/// only record the request, since nothing is drawn).</summary>
public static class ScreenCapture
{
    public static void CaptureScreenshot(string filename, int superSize = 1)
    {
        if (string.IsNullOrWhiteSpace(filename)) { Debug.LogError("CaptureScreenshot needs a file name"); return; }
        var w = RenderWorld.Current;
        string path = Path.IsPathRooted(filename) ? filename : Path.Combine(Application.persistentDataPath, filename);
        w.PendingCapture = path;
        w.CaptureRequests.Add(path);
    }

    /// <summary>Paths asked for so far in this run, oldest first.</summary>
    public static IReadOnlyList<string> requests => RenderWorld.Current.CaptureRequests;
}
