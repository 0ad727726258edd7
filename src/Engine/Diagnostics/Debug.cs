/*
 * Forwards each call to the log of whichever EngineContext is current at that moment, so lines
 * follow a switch of context, and a call made before a host is set up creates a default context.
 */
namespace LaneRush.Engine;

/// <summary>The engine's log: console, the data folder's log.txt, and the host's in-memory list.</summary>
public static class Debug
{
    public static void Log(object? message) => EngineContext.Current.Log.Write(LogType.Log, message?.ToString() ?? "Null");
    /// <summary>
    /// The context is dropped here; only LogException passes it on, to add its type and name to the
    /// line.
    /// </summary>
    public static void Log(object? message, Object? context) => Log(message);
    public static void LogWarning(object? message) => EngineContext.Current.Log.Write(LogType.Warning, message?.ToString() ?? "Null");
    public static void LogWarning(object? message, Object? context) => LogWarning(message);
    public static void LogError(object? message) => EngineContext.Current.Log.Write(LogType.Error, message?.ToString() ?? "Null");
    public static void LogError(object? message, Object? context) => LogError(message);
    public static void LogException(Exception e) => EngineContext.Current.Log.Exception(e, null);
    public static void LogException(Exception e, Object? context) => EngineContext.Current.Log.Exception(e, context);
    /// <summary>
    /// Invariant culture logs 1.5 as "1.5" on every machine; a placeholder without an argument
    /// throws FormatException before anything is logged.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) => Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    /// <summary>
    /// A failed check is logged with the ERROR prefix but doesn't throw, so the caller runs on.
    /// </summary>
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition) EngineContext.Current.Log.Write(LogType.Assert, "Assertion failed: " + (message ?? ""));
    }
}
