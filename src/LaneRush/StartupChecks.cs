using LaneRush.Engine;

namespace LaneRush;

/// <summary>
/// Checks the folders the command line names before anything starts, so a value that cannot work
/// is one clear line and exit code 2, not a crash or a run that silently saves nothing.
/// </summary>
internal static class StartupChecks
{
    /// <summary>Makes sure the data folder exists and takes files; gives its full path, or why not.</summary>
    public static string? DataDirProblem(string dir, out string fullPath)
    {
        fullPath = "";
        if (string.IsNullOrWhiteSpace(dir)) return "--data-dir needs a folder name, not an empty text";
        if (!TryFullPath(dir, out fullPath)) return $"the data folder '{Shown(dir)}' is not a usable path";
        if (File.Exists(fullPath)) return $"the data folder '{Shown(fullPath)}' is a file, not a folder";
        try
        {
            Directory.CreateDirectory(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder '{Shown(fullPath)}' cannot be made ({e.Message})";
        }
        return WriteProblem(fullPath) is { } why ? $"the data folder '{Shown(fullPath)}' cannot be written ({why})" : null;
    }

    /// <summary>Makes sure the screenshot can be written where asked; gives why not, or null.</summary>
    public static string? ScreenshotProblem(string file)
    {
        if (string.IsNullOrWhiteSpace(file) || !TryFullPath(file, out string full)) return $"--screenshot '{Shown(file)}' is not a usable file name";
        if (Directory.Exists(full)) return $"--screenshot '{Shown(full)}' is a folder, not a file";
        if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot '{Shown(full)}' must name a .png file";
        string? dir = Path.GetDirectoryName(full);
        if (dir is null) return $"--screenshot '{Shown(full)}' is not a usable file name";
        if (File.Exists(dir)) return $"the screenshot cannot be written: '{Shown(dir)}' is a file, not a folder";
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the screenshot's folder '{Shown(dir)}' cannot be made ({e.Message})";
        }
        return WriteProblem(dir) is { } why ? $"the screenshot cannot be written to '{Shown(dir)}' ({why})" : null;
    }

    /// <summary>Opens the sound recording where asked; gives why it cannot be, or null.</summary>
    public static string? AudioCaptureProblem(string file, out WavCapture? capture)
    {
        capture = null;
        if (string.IsNullOrWhiteSpace(file) || !TryFullPath(file, out string full)) return $"--audio-capture '{Shown(file)}' is not a usable file name";
        if (!string.Equals(Path.GetExtension(full), ".wav", StringComparison.OrdinalIgnoreCase)) return $"--audio-capture '{Shown(full)}' must name a .wav file";
        capture = WavCapture.Open(full, out string? why);
        return capture is null ? $"the audio capture cannot be written to '{Shown(full)}' ({why})" : null;
    }

    private static bool TryFullPath(string path, out string full)
    {
        try
        {
            full = Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = "";
            return false;
        }
    }

    // Making a file is the only sure test: permissions and read-only mounts both show here.
    private static string? WriteProblem(string dir)
    {
        string probe = Path.Combine(dir, $".lanerush-write-test-{Environment.ProcessId}");
        try
        {
            // Only made, not filled: a full disk must not stop the game from starting (it drops what it cannot write).
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static string Shown(string text) => LaneRush.Engine.LogText.Outside(text, 200);
}
