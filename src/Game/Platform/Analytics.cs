namespace LaneRush.Game.Platform;

/// <summary>The game's event analytics. The module is not started in normal play, so the screens'
/// events go nowhere; a test may listen to what the screens hand over.</summary>
public static class Analytics
{
    /// <summary>Hears every event handed to the module with its parameters (tests only; nothing is recorded otherwise).</summary>
    public static Action<string, IReadOnlyDictionary<string, object>?>? eventHeard;

    public static void LogEvent(string eventName) => eventHeard?.Invoke(eventName, null);

    public static void LogEvent(string eventName, Dictionary<string, object>? parameters) => eventHeard?.Invoke(eventName, parameters);

    /// <summary>The plug-in's record of a transaction (a completed app offer); nothing receives it here.</summary>
    public static void LogItem(string orderID, string storeName, double revenue, string currencyCode, string itemName, string sku) { }

    static Analytics() => StaticState.Register(static () => eventHeard = null);
}
