namespace LaneRush.Game.Platform.Plugin;

/// <summary>
/// The sharing facade of the platform plug-in. A desktop has no other apps to find or start: no app is
/// ever installed and a launch does nothing, so nothing the remote settings name (a package, a link)
/// reaches a launcher, a shell or a browser.
/// </summary>
public static class Sharing
{
    /// <summary>The sharing methods the device offers, by value name; nothing fills it here.</summary>
    public static List<string>? availableMethods;

    static Sharing() => StaticState.Register(static () => availableMethods = null);

    public static void TwitterShare(string text, string url) { }

    public static void WhatsappShare(string text) { }

    public static void Others(string text) { }

    /// <summary>Whether an app is installed on the device: never, here.</summary>
    public static bool IsAppInstalled(string package) => false;

    /// <summary>Starts an installed app; there is none to start.</summary>
    public static void LaunchApp(string package) { }

    public static bool isMethodAvailable(SharingMethod method)
        => availableMethods is not null && availableMethods.Contains(method.ToString());
}
