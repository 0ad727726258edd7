namespace LaneRush.Game.Platform;

/// <summary>
/// The sharing facade of the platform plug-in. A desktop has no other apps to find or start: no app is
/// ever installed and a launch does nothing, so nothing the remote settings name (a package, a link)
/// reaches a launcher, a shell or a browser.
/// </summary>
public static class Sharing
{
    /// <summary>Whether an app is installed on the device: never, here.</summary>
    public static bool IsAppInstalled(string package) => false;

    /// <summary>Starts an installed app; there is none to start.</summary>
    public static void LaunchApp(string package) { }
}
