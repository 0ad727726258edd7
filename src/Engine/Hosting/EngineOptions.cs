namespace LaneRush.Engine;

/// <summary>How a context is set up.</summary>
public sealed class EngineOptions
{
    /// <summary>The folder of the preferences, the log and other saved files; null keeps nothing on disk.</summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool EchoLogToConsole { get; init; } = true;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>The setting the obscured store's cipher key is made from.</summary>
    public string ObscuredKey { get; init; } = DefaultObscuredKey;
    public const string DefaultObscuredKey = "LaneRush-local-store-v1";

    /// <summary>The default data folder: $XDG_DATA_HOME/LaneRush, else ~/.local/share/LaneRush.</summary>
    public static string DefaultDataDir()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "LaneRush");
    }
}
