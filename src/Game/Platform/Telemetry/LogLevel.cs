namespace LaneRush.Game.Platform.Telemetry;

/// <summary>How much the analytics module writes to the log: a message prints when the level is at most its own.</summary>
public enum LogLevel
{
    DEBUG = 0,
    WARNING = 1,
    ERROR = 2,
    FATAL = 3,
}
