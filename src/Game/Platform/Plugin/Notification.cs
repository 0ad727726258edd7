namespace LaneRush.Game.Platform.Plugin;

/// <summary>
/// Local reminders. A desktop has no system notifications: the stand-in schedules nothing, keeps
/// nothing and answers 0, so the reminders' ids in the store stay 0.
/// </summary>
public static class Notification
{
    public static int scheduleNotification(long secondsFromNow, string title, string subtitle, string tickerText,
        string extraData, int requestCode) => 0;

    public static int scheduleNotification(long secondsFromNow, string title, string subtitle, string tickerText,
        string extraData, string smallIcon, string largeIcon, int requestCode) => 0;

    public static void cancelNotification(int notificationId) { }
}
