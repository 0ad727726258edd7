namespace LaneRush.Game.Platform;

/// <summary>The game's event analytics. The module is not started in normal play, so the screens'
/// events go nowhere.</summary>
public static class Analytics
{
    public static void LogEvent(string eventName) { }

    public static void LogEvent(string eventName, Dictionary<string, object>? parameters) { }
}
