using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Core;

public sealed partial class ApplicationController
{
    internal const string FirstLaunchVersionKey = "firstlaunch_check_version";
    internal const string MapLockVersionKey = "maplock_check_version";
    internal const string FirstLaunchVersion = "1.4.11";

    private const string NotificationTitle = "Skarlune";
    private const string NotificationIcon = "small_notification";

    /// <summary>The start-up pass, once per process.</summary>
    public void init()
    {
        var store = DataController.instance;
        QualitySettings.SetQualityLevel(store.qualityLevel);
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        DataController.launchCount += 1;
        if (DataController.launchCount == 1) firstLaunch();
        Application.targetFrameRate = store.qualityLevel <= 0 ? 30 : 60;
        NumberCatalogue();
        foreach (var f in figures)
            if (PlayerPrefs.HasKey("figures_" + f.riderModel.ToString(System.Globalization.CultureInfo.InvariantCulture))) f.isOwned = true;
        registerForPushNotifications();
        setupLocalNotifications();
        AdsConsent.Grant();
    }

    /// <summary>Catalogue numbering: each bike its position, each item its position in its bike's array.</summary>
    private void NumberCatalogue()
    {
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            car.index = i;
            for (int t = 0; t < car.availableTires.Length; t++) car.availableTires[t].index = t;
            for (int c = 0; c < car.availableColors.Length; c++) car.availableColors[c].index = c;
            for (int d = 0; d < car.availableDecals.Length; d++) car.availableDecals[d].index = d;
        }
    }

    public void firstLaunch()
    {
        // A progress reset keeps the version the player first started with; the launch after it counts 1 again.
        if (!ObscuredPrefs.HasKey(FirstLaunchVersionKey)) ObscuredPrefs.SetString(FirstLaunchVersionKey, FirstLaunchVersion);
        ObscuredPrefs.SetString(MapLockVersionKey, FirstLaunchVersion);
        Debug.Log("FIRST_LAUNCH");
    }

    public void registerForPushNotifications()
    {
        if (string.IsNullOrEmpty(DataController.instance.pushToken) || Application.platform != RuntimePlatform.IPhonePlayer)
            Push.init();
    }

    /// <summary>Cancels the five reminders of the last start and schedules them again from now.</summary>
    public void setupLocalNotifications()
    {
        var store = DataController.instance;
        if (store.pushID1 != 0) Notification.cancelNotification(store.pushID1);
        if (store.pushID2 != 0) Notification.cancelNotification(store.pushID2);
        if (store.pushID3 != 0) Notification.cancelNotification(store.pushID3);
        if (store.pushID4 != 0) Notification.cancelNotification(store.pushID4);
        if (store.pushID5 != 0) Notification.cancelNotification(store.pushID5);
        store.pushID4 = 0;
        // An earlier build kept its own reminder schedule in the store; there is none to keep.
        foreach (string key in OldScheduleKeys) PlayerPrefs.DeleteKey(key);

        foreach (var (extraData, seconds, term) in reminderSchedule(Clock.LocalNow))
        {
            int id = Schedule(seconds, extraData, term);
            switch (extraData)
            {
                case "push1": store.pushID1 = id; break;
                case "push2": store.pushID2 = id; break;
                case "push3": store.pushID3 = id; break;
                case "push4": store.pushID4 = id; break;
                default: store.pushID5 = id; break;
            }
        }
    }

    private static readonly string[] OldScheduleKeys = { "localNotifications", "localNotificationNextId" };

    /// <summary>
    /// The reminders of a start at this local time, in the order they are scheduled: extra data,
    /// delay in seconds and the term of their text. The Saturday reminder comes only when today is
    /// neither a Thursday nor a Friday, after the whole days to the next Saturday (a week on a
    /// Saturday), at the time of day of this start.
    /// </summary>
    internal static List<(string extraData, long seconds, string term)> reminderSchedule(DateTime today)
    {
        var list = new List<(string, long, string)> { ("push1", 86400, "pushmessage1"), ("push2", 604800, "pushmessage"), ("push3", 2592000, "pushmessage") };
        if (today.DayOfWeek is not (DayOfWeek.Thursday or DayOfWeek.Friday))
        {
            int days = (Extensions.Next(today, DayOfWeek.Saturday).Date - today.Date).Days;
            list.Add(("push4", days * 86400L, "pushmessage"));
        }
        list.Add(("push5", 172800, "pushmessage"));
        return list;
    }

    private static int Schedule(long seconds, string extraData, string term)
    {
        string text = Localization.Get(term);
        return Notification.scheduleNotification(seconds, NotificationTitle, text, text, extraData, NotificationIcon, "", -1);
    }
}
