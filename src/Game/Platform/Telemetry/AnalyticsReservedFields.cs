/*
 * Names the reserved property keys as constants and gathers them in one array, so a check can go
 * through them all.
 */
namespace LaneRush.Game.Platform.Telemetry;

/// <summary>The keys the analytics module keeps for itself: no user property may take one.</summary>
public static class AnalyticsReservedFields
{
    public const string USERID = "user_id";
    public const string TIME = "time";
    public const string TYPE = "type";
    public const string SESSION_ID = "sid";
    public const string APP_IDENTIFIER = "app_id";
    public const string OPERATING_SYSTEM = "os";
    public const string APP_VERSION = "version";
    public const string OS_VERSION = "os_version";
    public const string SCREEN_NAME = "screen_name";
    public const string UDID = "udid";
    /// <summary>
    /// Same text as AnalyticsEvents.BUTTON, but this one is a property key and that one an event
    /// type.
    /// </summary>
    public const string BUTTON_NAME = "button";
    public const string COUNTRY = "country";
    public const string PRICE = "price";
    public const string CURRENCY = "currency";
    public const string SKU = "sku";

    /// <summary>
    /// Kept by hand: a key added above must be added here too, or a check against this array misses
    /// it.
    /// </summary>
    internal static readonly string[] All =
        [USERID, TIME, TYPE, SESSION_ID, APP_IDENTIFIER, OPERATING_SYSTEM, APP_VERSION, OS_VERSION, SCREEN_NAME, UDID, BUTTON_NAME, COUNTRY, PRICE, CURRENCY, SKU];
}
