namespace LaneRush.Game.Platform;

/// <summary>
/// Local reminders. A desktop has no system notifications, so the game keeps the schedule itself in
/// the plain preferences: scheduling returns a fresh id (from 1), cancelling removes the entry, and
/// entries whose time has passed are dropped when the schedule is read.
/// </summary>
public static class Notification
{
    private const string ScheduleKey = "localNotifications";
    private const string NextIdKey = "localNotificationNextId";

    /// <summary>The reminders still due, in the order they were scheduled.</summary>
    public static IReadOnlyList<ScheduledNotification> scheduled => Load();

    public static int scheduleNotification(long secondsFromNow, string title, string subtitle, string tickerText,
        string extraData, string smallIcon, string largeIcon, int requestCode)
    {
        var list = Load();
        int id = Math.Max(1, PlayerPrefs.GetInt(NextIdKey, 1));
        PlayerPrefs.SetInt(NextIdKey, id == int.MaxValue ? 1 : id + 1);
        list.Add(new ScheduledNotification
        {
            id = id,
            dueUtc = NowSeconds() + secondsFromNow,
            secondsFromNow = secondsFromNow,
            title = title,
            subtitle = subtitle,
            tickerText = tickerText,
            extraData = extraData,
            smallIcon = smallIcon,
            largeIcon = largeIcon,
            requestCode = requestCode,
        });
        Save(list);
        return id;
    }

    public static void cancelNotification(int notificationId)
    {
        var list = Load();
        if (list.RemoveAll(n => n.id == notificationId) > 0) Save(list);
    }

    private static List<ScheduledNotification> Load()
    {
        string text = PlayerPrefs.GetString(ScheduleKey, "");
        if (text.Length == 0) return new List<ScheduledNotification>();
        if (!Json.TryDeserialize<List<ScheduledNotification>>(text, out var list))
        {
            Debug.LogWarning("The local reminder schedule could not be read; it starts empty");
            return new List<ScheduledNotification>();
        }
        long now = NowSeconds();
        list.RemoveAll(n => n is null || n.dueUtc <= now);
        return list;
    }

    private static void Save(List<ScheduledNotification> list) => PlayerPrefs.SetString(ScheduleKey, Json.Serialize(list));

    private static long NowSeconds() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
}
