namespace LaneRush.Game.Platform;

/// <summary>The game's event analytics. The module is not started in normal play, so the screens'
/// events go nowhere.</summary>
public static class Analytics
{
    public static void LogEvent(string eventName) { }

    public static void LogEvent(string eventName, Dictionary<string, object>? parameters) { }

    /// <summary>The plug-in's record of a transaction (a completed app offer); nothing receives it here.</summary>
    public static void LogItem(string orderID, string storeName, double revenue, string currencyCode, string itemName, string sku) { }
}
