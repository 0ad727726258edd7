/*
 * Names event types as compile-time constants, so code built against them keeps the old text until
 * it is recompiled.
 */
namespace LaneRush.Game.Platform.Telemetry;

/// <summary>The analytics module's own event types.</summary>
public static class AnalyticsEvents
{
    public const string INSTALL = "install";
    public const string SESSION_START = "session_start";
    public const string SCREEN = "screen";
    public const string BUTTON = "button";
    public const string PURCHASE = "purchase";
}
