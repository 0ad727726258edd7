using System.Collections;

namespace LaneRush.Game.Platform.Plugin;

/// <summary>
/// The platform plug-in's analytics facade (screens, transactions, dimensions). Nothing is registered
/// under <see cref="ServiceName"/> on the desktop, so its calls reach the do-nothing object; the
/// game's own event log is the analytics module of the telemetry folder.
/// </summary>
public static class Analytics
{
    public const string ServiceName = "LocalAnalytics";

    private static IPlatformClass pluginClass = Start();

    static Analytics() => StaticState.Register(static () => pluginClass = Start());

    private static IPlatformClass Start()
    {
        var plugin = PlatformClasses.Get(ServiceName);
        plugin.CallStatic("init");
        return plugin;
    }

    /// <summary>The advertising identifier when the plug-in has one ready (a new plug-in object each read).</summary>
    public static string? AdvertisingID
    {
        get
        {
            pluginClass = PlatformClasses.Get(ServiceName);
            return pluginClass.CallStatic<string>("getAdvertisingIDIfReady");
        }
    }

    /// <summary>Whether the plug-in sees a network (a new plug-in object each read).</summary>
    public static bool IsOnline
    {
        get
        {
            pluginClass = PlatformClasses.Get(ServiceName);
            return pluginClass.CallStatic<bool>("isOnline");
        }
    }

    public static void LogScreen(string screenName) => pluginClass.CallStatic("logScreen", screenName);

    // A category event has no plug-in call to go to, and nothing calls it: it does nothing.
    public static void LogEvent(string category, string action, string label) { }

    public static void CompletedLevel10() => pluginClass.CallStatic("completedLevel10");

    public static void CompletedLevel25() => pluginClass.CallStatic("completedLevel25");

    /// <summary>The plug-in's record of a transaction (a completed app offer).</summary>
    public static void LogItem(string orderID, string storeName, double revenue, string currencyCode, string itemName, string sku)
        => pluginClass.CallStatic("logTransaction", orderID, storeName, revenue, currencyCode, itemName, sku);

    /// <summary>Sets each key and value of the table in its enumeration order, then submits them once.</summary>
    public static void SetDimension(IDictionary dimensions)
    {
        foreach (DictionaryEntry e in dimensions) pluginClass.CallStatic("setDimension", e.Key, e.Value);
        pluginClass.CallStatic("submitDimension");
    }

    public static void SetDimension(int dimensionID, string dimensionValue)
    {
        pluginClass.CallStatic("setDimension", dimensionID, dimensionValue);
        pluginClass.CallStatic("submitDimension");
    }
}
