namespace LaneRush.Game.Platform.Plugin;

/// <summary>The plug-in's general helpers; they do nothing on the desktop.</summary>
public static class General
{
    public static void setClipboard(string text) { }

    public static void enableAppflyerLogs(bool enabled) { }
}
