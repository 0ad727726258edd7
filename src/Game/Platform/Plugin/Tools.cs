namespace LaneRush.Game.Platform.Plugin;

/// <summary>The plug-in's connection monitor: off on the desktop, which reports no connection.</summary>
public static class Tools
{
    public static bool isConnected => false;

    public static void enableConnectionMonitor() { }

    public static void disableConnectionMonitor() { }
}
