namespace LaneRush.Engine;

public enum LogType { Error = 0, Assert = 1, Warning = 2, Log = 3, Exception = 4 }

/// <summary>One line of the engine's log.</summary>
public sealed record LogEntry(LogType Type, string Message);
