namespace LaneRush.Engine;

/// <summary>How a context is set up. A record, so a product's settings can be copied with a
/// host's own folder and seed (<c>options with { DataDir = dir }</c>).</summary>
public sealed record EngineOptions
{
    /// <summary>The folder of the preferences, the log and other saved files; null keeps nothing on disk.</summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool EchoLogToConsole { get; init; } = true;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>The setting the obscured store's cipher key is made from. A game sets its own and never
    /// changes it: its saves are enciphered with it.</summary>
    public string ObscuredKey { get; init; } = "engine-local-store";
    /// <summary>The product's name, in front of the engine's own console messages.</summary>
    public string ProductName { get; init; } = "engine";
    /// <summary>The product's identifier (<see cref="Application.identifier"/>).</summary>
    public string Identifier { get; init; } = "engine.local";
    /// <summary>The product's version (<see cref="Application.version"/>); empty when the product gives none.</summary>
    public string Version { get; init; } = "";
    /// <summary>The scenes after whose load (one the running game asks for, not the one it starts with)
    /// the memory the load left free is handed back to the system (<see cref="MemoryReturn"/>, some tens
    /// of milliseconds in a frame that builds a scene anyway): for a player's run, where resident memory
    /// counts. None by default, so tests spend no time on it.</summary>
    public Func<string, bool>? ReturnMemoryAfterLoadOf { get; init; }

    /// <summary>The default data folder of a product: $XDG_DATA_HOME/<paramref name="folderName"/>, else
    /// ~/.local/share/<paramref name="folderName"/>.</summary>
    public static string DefaultDataDir(string folderName)
    {
        ArgumentException.ThrowIfNullOrEmpty(folderName);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, folderName);
    }
}
