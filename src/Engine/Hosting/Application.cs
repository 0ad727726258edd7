namespace LaneRush.Engine;

public enum RuntimePlatform { LinuxPlayer = 13, WindowsPlayer = 2, OSXPlayer = 1, Android = 11, IPhonePlayer = 8 }

public enum SystemLanguage { English = 10, Chinese = 6, ChineseSimplified = 40, ChineseTraditional = 41, Unknown = 42 }

public enum NetworkReachability { NotReachable = 0, ReachableViaCarrierDataNetwork = 1, ReachableViaLocalAreaNetwork = 2 }

/// <summary>The running application: data folder, frame rate, platform, pause and quit.</summary>
public static class Application
{
    private static EngineContext C => EngineContext.Current;

    /// <summary>The drawing rate asked for; the simulation always ticks at 60 Hz.</summary>
    public static int targetFrameRate { get => C.TargetFrameRate; set => C.TargetFrameRate = value; }

    public static string persistentDataPath => C.DataDir ?? Path.GetTempPath();
    public static string dataPath => AppContext.BaseDirectory;
    public static bool isPlaying => true;
    public static bool isEditor => false;
    public static bool isMobilePlatform => false;
    public static bool isFocused { get => C.App.focused; internal set => C.App.focused = value; }
    public static bool runInBackground { get => C.App.runInBackground; set => C.App.runInBackground = value; }
    public static RuntimePlatform platform => OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
    /// <summary>The product's version, as the executable (or a test host) set it in <see cref="EngineOptions.Version"/>.</summary>
    public static string version => C.Options.Version;
    public static string identifier => C.Options.Identifier;
    public static NetworkReachability internetReachability { get => C.App.reachability; set => C.App.reachability = value; }

    /// <summary>The machine's language, from LANG / LC_ALL (a "zh" locale reads as Chinese).</summary>
    public static SystemLanguage systemLanguage
    {
        get
        {
            string lang = Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } a ? a
                : Environment.GetEnvironmentVariable("LANG") ?? "";
            if (lang.StartsWith("zh_TW", StringComparison.OrdinalIgnoreCase) || lang.StartsWith("zh_HK", StringComparison.OrdinalIgnoreCase))
                return SystemLanguage.ChineseTraditional;
            if (lang.StartsWith("zh", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.ChineseSimplified;
            return SystemLanguage.English;
        }
    }

    public static event Action? quitting { add => C.App.quitting += value; remove => C.App.quitting -= value; }

    /// <summary>True while an overlay (an advert) covers the game: scaled time stands still and only
    /// behaviours marked to run while suspended update.</summary>
    public static bool isSuspended => C.Suspended;

    /// <summary>Suspends or resumes the game, telling every behaviour through OnApplicationPause.</summary>
    public static void SetSuspended(bool suspended)
    {
        if (C.Suspended == suspended) return;
        C.Suspended = suspended;
        BroadcastPause(suspended);
    }

    internal static void BroadcastPause(bool paused)
    {
        foreach (var b in C.Behaviours.AllLive().ToArray()) Lifecycle.Guard(b, () => b.OnApplicationPause(paused));
    }

    internal static void BroadcastFocus(bool focused)
    {
        isFocused = focused;
        foreach (var b in C.Behaviours.AllLive().ToArray()) Lifecycle.Guard(b, () => b.OnApplicationFocus(focused));
        BroadcastPause(!focused);
    }

    public static void Quit()
    {
        C.QuitRequested = true;
        C.App.quitting?.Invoke();
    }

    /// <summary>Opening web pages is not done from the game; the address is logged.</summary>
    public static void OpenURL(string url) => Debug.Log($"OpenURL (not opened on this platform): {LogText.Outside(url, 200)}");
}
