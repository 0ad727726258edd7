namespace LaneRush.Game.Platform;

/// <summary>
/// The receiver of the platform plug-in's messages: each message method takes one string and
/// re-raises it as a static event (only when the event has listeners). The first subscription
/// creates the persistent receiver object "VossarinManager". On the desktop no plug-in sends
/// anything, so the events only fire when something calls the message methods directly.
/// </summary>
public sealed class VossarinManager : Behaviour
{
    public const string ObjectName = "VossarinManager";

    public delegate void questCompletedEventDelegate(Quest quest);
    public delegate void questClaimedRewardsForQuestMilestoneEventDelegate(QuestMilestone questMilestone);
    public delegate void pushRegistrationCompleteEventDelegate(string token);
    public delegate void pushNotificationReceivedEventDelegate(string jsonData);
    public delegate void authenticationSucceededEventDelegate(string playerId);

    private static questCompletedEventDelegate? _questCompleted;
    private static questClaimedRewardsForQuestMilestoneEventDelegate? _questClaimed;
    private static pushRegistrationCompleteEventDelegate? _pushRegistrationComplete;
    private static pushNotificationReceivedEventDelegate? _pushNotificationReceived;
    private static authenticationSucceededEventDelegate? _authenticationSucceeded;

    /// <summary>A games-service sign-in succeeded (with the player's id). No plug-in signs in on the desktop.</summary>
    public static event authenticationSucceededEventDelegate authenticationSucceededEvent
    {
        add { EnsureReceiver(); _authenticationSucceeded += value; }
        remove => _authenticationSucceeded -= value;
    }

    public static event questCompletedEventDelegate questCompletedEvent
    {
        add { EnsureReceiver(); _questCompleted += value; }
        remove => _questCompleted -= value;
    }

    public static event questClaimedRewardsForQuestMilestoneEventDelegate questClaimedRewardsForQuestMilestoneEvent
    {
        add { EnsureReceiver(); _questClaimed += value; }
        remove => _questClaimed -= value;
    }

    public static event pushRegistrationCompleteEventDelegate pushRegistrationCompleteEvent
    {
        add { EnsureReceiver(); _pushRegistrationComplete += value; }
        remove => _pushRegistrationComplete -= value;
    }

    public static event pushNotificationReceivedEventDelegate pushNotificationReceivedEvent
    {
        add { EnsureReceiver(); _pushNotificationReceived += value; }
        remove => _pushNotificationReceived -= value;
    }

    public void authenticationSucceeded(string playerId) => _authenticationSucceeded?.Invoke(playerId);

    public void pushNotificationReceived(string jsonData) => _pushNotificationReceived?.Invoke(jsonData);

    public void pushRegistrationComplete(string token) => _pushRegistrationComplete?.Invoke(token);

    public void questCompleted(string json)
    {
        if (_questCompleted is null) return;
        _questCompleted(Json.TryDeserialize<Quest>(json, out var q) ? q : new Quest());
    }

    public void questListLauncherClaimedRewardsForQuestMilestone(string json)
    {
        if (_questClaimed is null) return;
        _questClaimed(Json.TryDeserialize<QuestMilestone>(json, out var m) ? m : new QuestMilestone());
    }

    private static void EnsureReceiver()
    {
        if (Object.FindObjectOfType<VossarinManager>(includeInactive: true) is not null) return;
        var go = new GameObject(ObjectName);
        go.AddComponent<VossarinManager>();
        DontDestroyOnLoad(go);
    }

    static VossarinManager() => StaticState.Register(ResetEvents);

    /// <summary>Drops every listener (a fresh run of the game starts without any).</summary>
    private static void ResetEvents()
    {
        _questCompleted = null;
        _questClaimed = null;
        _pushRegistrationComplete = null;
        _pushNotificationReceived = null;
        _authenticationSucceeded = null;
    }
}
