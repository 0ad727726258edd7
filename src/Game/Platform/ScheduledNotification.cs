namespace LaneRush.Game.Platform;

/// <summary>One reminder of the local schedule.</summary>
public sealed class ScheduledNotification
{
    public int id;

    /// <summary>When it is due: UTC seconds since 1970-01-01.</summary>
    public long dueUtc;

    /// <summary>The delay it was scheduled with, in seconds.</summary>
    public long secondsFromNow;

    public string title = "";
    public string subtitle = "";
    public string tickerText = "";
    public string extraData = "";
    public string smallIcon = "";
    public string largeIcon = "";
    public int requestCode;
}
