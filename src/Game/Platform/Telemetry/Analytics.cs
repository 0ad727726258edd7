namespace LaneRush.Game.Platform.Telemetry;

/// <summary>The game's event analytics. The module is not started in normal play, so the screens'
/// events go nowhere; a test may listen to what the screens hand over.</summary>
public static class Analytics
{
    /// <summary>Hears every event handed to the module with its parameters (tests only; nothing is recorded otherwise).</summary>
    public static Action<string, IReadOnlyDictionary<string, object>?>? eventHeard;

    // LATER(analytics): the event log, its records and files.
    public static void LogEvent(string eventName) => eventHeard?.Invoke(eventName, null);

    public static void LogEvent(string eventName, Dictionary<string, object>? parameters) => eventHeard?.Invoke(eventName, parameters);

    static Analytics() => StaticState.Register(static () => eventHeard = null);
}
