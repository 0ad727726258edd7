/*
 * Gives the game typed static events for push, quest, sign-in, achievement, score, snapshot and ad
 * reports. Each event has its own delegate type, a private static field holding its listeners, and
 * accessors that hand that field to Add or Remove. Subscribing runs EnsureReceiver first;
 * unsubscribing does not. Because the accessors are written by hand, an event cannot be invoked by
 * its name even inside this class, so raising goes through the private field, as
 * raiseConnectivityChanged does. ResetEvents clears the fields one by one, so a new event also
 * needs a line there.
 */
namespace LaneRush.Game.Platform.Plugin;

public sealed partial class VossarinManager
{
    /// <summary>
    /// The payload arrives as one string, so taking the JSON apart is left to the listener.
    /// </summary>
    public delegate void pushNotificationReceivedEventDelegate(string jsonData);
    /// <summary>
    /// Null while nobody listens, so whoever raises the event must test for it. Being static, the
    /// field keeps each listener's object alive until it unsubscribes or ResetEvents runs.
    /// </summary>
    private static pushNotificationReceivedEventDelegate? _pushNotificationReceivedEvent;
    public static event pushNotificationReceivedEventDelegate pushNotificationReceivedEvent
    {
        // EnsureReceiver comes first, so if it throws the listener is not stored. The order of
        // concerns matters too: PlatformInbox calls a handler only on a live manager instance, yet
        // marks the message handled either way, so one that arrives without a receiver is not
        // delivered later.
        add { EnsureReceiver(); Add(ref _pushNotificationReceivedEvent, value); }
        // The field goes by ref because delegates are immutable: taking a listener out yields
        // another delegate, which has to be written back. No receiver is ensured here, since a
        // listener that is leaving does not need one.
        remove => Remove(ref _pushNotificationReceivedEvent, value);
    }

    /// <summary>
    /// Same shape as the push notification delegate but a separate type: a method taking a string
    /// fits both events, while a variable of one delegate type cannot be added to the other event.
    /// </summary>
    public delegate void pushRegistrationCompleteEventDelegate(string token);
    private static pushRegistrationCompleteEventDelegate? _pushRegistrationCompleteEvent;
    public static event pushRegistrationCompleteEventDelegate pushRegistrationCompleteEvent
    {
        add { EnsureReceiver(); Add(ref _pushRegistrationCompleteEvent, value); }
        remove => Remove(ref _pushRegistrationCompleteEvent, value);
    }

    /// <summary>
    /// The ids come as a single string, not a list; this declaration sets no separator, so a
    /// listener must not assume one from here.
    /// </summary>
    public delegate void googleAppInvitationFinishedEventDelegate(string ids);
    private static googleAppInvitationFinishedEventDelegate? _googleAppInvitationFinishedEvent;
    public static event googleAppInvitationFinishedEventDelegate googleAppInvitationFinishedEvent
    {
        add { EnsureReceiver(); Add(ref _googleAppInvitationFinishedEvent, value); }
        remove => Remove(ref _googleAppInvitationFinishedEvent, value);
    }

    /// <summary>
    /// One event covers both outcomes, so a listener must test the flag. The achievement and score
    /// reports use a separate event for each outcome instead.
    /// </summary>
    public delegate void mailStatusChangedEventDelegate(bool success);
    private static mailStatusChangedEventDelegate? _mailStatusChangedEvent;
    public static event mailStatusChangedEventDelegate mailStatusChangedEvent
    {
        add { EnsureReceiver(); Add(ref _mailStatusChangedEvent, value); }
        remove => Remove(ref _mailStatusChangedEvent, value);
    }

    /// <summary>Reports a change of connectivity as the platform would (a development switch uses it).</summary>
    public static void raiseConnectivityChanged(bool connected) => Volatile.Read(ref _connectivityChangedEvent)?.Invoke(connected);

    /// <summary>
    /// The argument is the only news of the state: Tools.isConnected stays false whatever is raised
    /// here. Nothing is replayed either, so a listener added after a change hears only of the next
    /// one.
    /// </summary>
    public delegate void connectivityChangedEventDelegate(bool connected);
    /// <summary>
    /// raiseConnectivityChanged reads this field once and calls what it read, so a listener removed
    /// between the null test and the call cannot cause a null reference, though it may still get
    /// that one call. With no listeners the raise does nothing.
    /// </summary>
    private static connectivityChangedEventDelegate? _connectivityChangedEvent;
    public static event connectivityChangedEventDelegate connectivityChangedEvent
    {
        add { EnsureReceiver(); Add(ref _connectivityChangedEvent, value); }
        remove => Remove(ref _connectivityChangedEvent, value);
    }

    /// <summary>
    /// The milestone's rewardData is nullable JSON text, so a listener that pays from it must
    /// handle null. Its state is a raw number; stateEnum gives the named value.
    /// </summary>
    public delegate void questClaimedRewardsForQuestMilestoneEventDelegate(QuestMilestone questMilestone);
    private static questClaimedRewardsForQuestMilestoneEventDelegate? _questClaimedRewardsForQuestMilestoneEvent;
    public static event questClaimedRewardsForQuestMilestoneEventDelegate questClaimedRewardsForQuestMilestoneEvent
    {
        add { EnsureReceiver(); Add(ref _questClaimedRewardsForQuestMilestoneEvent, value); }
        remove => Remove(ref _questClaimedRewardsForQuestMilestoneEvent, value);
    }

    /// <summary>
    /// Carries no player id, so a listener that needs to know who signed out must have kept the id
    /// from authenticationSucceededEvent.
    /// </summary>
    public delegate void userSignedOutEventDelegate();
    private static userSignedOutEventDelegate? _userSignedOutEvent;
    public static event userSignedOutEventDelegate userSignedOutEvent
    {
        add { EnsureReceiver(); Add(ref _userSignedOutEvent, value); }
        remove => Remove(ref _userSignedOutEvent, value);
    }

    /// <summary>
    /// Quest is a class, so each listener gets the same object, and a change made by one is seen by
    /// those called after it.
    /// </summary>
    public delegate void questListLauncherAcceptedQuestEventDelegate(Quest quest);
    private static questListLauncherAcceptedQuestEventDelegate? _questListLauncherAcceptedQuestEvent;
    public static event questListLauncherAcceptedQuestEventDelegate questListLauncherAcceptedQuestEvent
    {
        add { EnsureReceiver(); Add(ref _questListLauncherAcceptedQuestEvent, value); }
        remove => Remove(ref _questListLauncherAcceptedQuestEvent, value);
    }

    /// <summary>
    /// Takes the same payload type as the accepted event, so one method can serve both, but it then
    /// has to tell them apart by the quest's own state. currentMilestone may be null here.
    /// </summary>
    public delegate void questCompletedEventDelegate(Quest quest);
    private static questCompletedEventDelegate? _questCompletedEvent;
    public static event questCompletedEventDelegate questCompletedEvent
    {
        add { EnsureReceiver(); Add(ref _questCompletedEvent, value); }
        remove => Remove(ref _questCompletedEvent, value);
    }

    /// <summary>
    /// Says only that a request came in; nothing about its sender or content is passed.
    /// </summary>
    public delegate void requestReceivedEventDelegate();
    private static requestReceivedEventDelegate? _requestReceivedEvent;
    public static event requestReceivedEventDelegate requestReceivedEvent
    {
        add { EnsureReceiver(); Add(ref _requestReceivedEvent, value); }
        remove => Remove(ref _requestReceivedEvent, value);
    }

    /// <summary>
    /// Listeners share one list instance: removing handled requests from it while others still wait
    /// for their call would hide those requests from them.
    /// </summary>
    public delegate void giftsLoadedEventDelegate(List<GiftRequest> requests);
    private static giftsLoadedEventDelegate? _giftsLoadedEvent;
    public static event giftsLoadedEventDelegate giftsLoadedEvent
    {
        add { EnsureReceiver(); Add(ref _giftsLoadedEvent, value); }
        remove => Remove(ref _giftsLoadedEvent, value);
    }

    /// <summary>
    /// The code is a number here and for submitScoreFailedEvent, but text for
    /// loadSnapshotFailedEvent, so one handler cannot serve all three.
    /// </summary>
    public delegate void authenticationFailedEventDelegate(int errorCode);
    private static authenticationFailedEventDelegate? _authenticationFailedEvent;
    public static event authenticationFailedEventDelegate authenticationFailedEvent
    {
        add { EnsureReceiver(); Add(ref _authenticationFailedEvent, value); }
        remove => Remove(ref _authenticationFailedEvent, value);
    }

    /// <summary>
    /// Passes only the id; the name, levels and avatar held by PlayerInfo are not part of this
    /// report.
    /// </summary>
    public delegate void authenticationSucceededEventDelegate(string playerID);
    private static authenticationSucceededEventDelegate? _authenticationSucceededEvent;
    public static event authenticationSucceededEventDelegate authenticationSucceededEvent
    {
        add { EnsureReceiver(); Add(ref _authenticationSucceededEvent, value); }
        remove => Remove(ref _authenticationSucceededEvent, value);
    }

    /// <summary>
    /// The id is what ties a result to its achievement, as several may be under way at once; a
    /// listener should compare it before acting.
    /// </summary>
    public delegate void revealAchievementSucceededEventDelegate(string achievementID);
    private static revealAchievementSucceededEventDelegate? _revealAchievementSucceededEvent;
    public static event revealAchievementSucceededEventDelegate revealAchievementSucceededEvent
    {
        add { EnsureReceiver(); Add(ref _revealAchievementSucceededEvent, value); }
        remove => Remove(ref _revealAchievementSucceededEvent, value);
    }

    /// <summary>
    /// Names the achievement but gives no error code, so a listener can retry or log it but cannot
    /// tell why it failed.
    /// </summary>
    public delegate void revealAchievementFailedEventDelegate(string achievementID);
    private static revealAchievementFailedEventDelegate? _revealAchievementFailedEvent;
    public static event revealAchievementFailedEventDelegate revealAchievementFailedEvent
    {
        add { EnsureReceiver(); Add(ref _revealAchievementFailedEvent, value); }
        remove => Remove(ref _revealAchievementFailedEvent, value);
    }

    /// <summary>
    /// Reveal, unlock and increment have separate events with the same string shape, so subscribing
    /// a handler to the wrong one compiles without complaint.
    /// </summary>
    public delegate void unlockAchievementSucceededEventDelegate(string achievementID);
    private static unlockAchievementSucceededEventDelegate? _unlockAchievementSucceededEvent;
    public static event unlockAchievementSucceededEventDelegate unlockAchievementSucceededEvent
    {
        add { EnsureReceiver(); Add(ref _unlockAchievementSucceededEvent, value); }
        remove => Remove(ref _unlockAchievementSucceededEvent, value);
    }

    public delegate void unlockAchievementFailedEventDelegate(string achievementID);
    private static unlockAchievementFailedEventDelegate? _unlockAchievementFailedEvent;
    public static event unlockAchievementFailedEventDelegate unlockAchievementFailedEvent
    {
        add { EnsureReceiver(); Add(ref _unlockAchievementFailedEvent, value); }
        remove => Remove(ref _unlockAchievementFailedEvent, value);
    }

    /// <summary>
    /// Neither the step count nor the new total is passed, so a listener cannot work out progress
    /// from this event alone.
    /// </summary>
    public delegate void incrementAchievementSucceededEventDelegate(string achievementID);
    private static incrementAchievementSucceededEventDelegate? _incrementAchievementSucceededEvent;
    public static event incrementAchievementSucceededEventDelegate incrementAchievementSucceededEvent
    {
        add { EnsureReceiver(); Add(ref _incrementAchievementSucceededEvent, value); }
        remove => Remove(ref _incrementAchievementSucceededEvent, value);
    }

    public delegate void incrementAchievementFailedEventDelegate(string achievementID);
    private static incrementAchievementFailedEventDelegate? _incrementAchievementFailedEvent;
    public static event incrementAchievementFailedEventDelegate incrementAchievementFailedEvent
    {
        add { EnsureReceiver(); Add(ref _incrementAchievementFailedEvent, value); }
        remove => Remove(ref _incrementAchievementFailedEvent, value);
    }

    public delegate void submitScoreFailedEventDelegate(int errorCode);
    private static submitScoreFailedEventDelegate? _submitScoreFailedEvent;
    public static event submitScoreFailedEventDelegate submitScoreFailedEvent
    {
        add { EnsureReceiver(); Add(ref _submitScoreFailedEvent, value); }
        remove => Remove(ref _submitScoreFailedEvent, value);
    }

    /// <summary>
    /// Carries neither the score nor its board: with two submissions under way, a listener cannot
    /// tell which one this answers.
    /// </summary>
    public delegate void submitScoreSucceededEventDelegate();
    private static submitScoreSucceededEventDelegate? _submitScoreSucceededEvent;
    public static event submitScoreSucceededEventDelegate submitScoreSucceededEvent
    {
        add { EnsureReceiver(); Add(ref _submitScoreSucceededEvent, value); }
        remove => Remove(ref _submitScoreSucceededEvent, value);
    }

    /// <summary>
    /// The snapshot list reports through three separate events: new snapshot, canceled and
    /// selected. Code that waits for the player's choice has to listen to all three, or it would
    /// miss the other answers.
    /// </summary>
    public delegate void snapshotListUserRequestedNewSnapshotEventDelegate();
    private static snapshotListUserRequestedNewSnapshotEventDelegate? _snapshotListUserRequestedNewSnapshotEvent;
    public static event snapshotListUserRequestedNewSnapshotEventDelegate snapshotListUserRequestedNewSnapshotEvent
    {
        add { EnsureReceiver(); Add(ref _snapshotListUserRequestedNewSnapshotEvent, value); }
        remove => Remove(ref _snapshotListUserRequestedNewSnapshotEvent, value);
    }

    public delegate void snapshotListCanceledEventDelegate();
    private static snapshotListCanceledEventDelegate? _snapshotListCanceledEvent;
    public static event snapshotListCanceledEventDelegate snapshotListCanceledEvent
    {
        add { EnsureReceiver(); Add(ref _snapshotListCanceledEvent, value); }
        remove => Remove(ref _snapshotListCanceledEvent, value);
    }

    /// <summary>
    /// Only the metadata comes with the choice; the saved bytes are in the Snapshot that
    /// loadSnapshotSucceededEvent passes.
    /// </summary>
    public delegate void snapshotListUserSelectedSnapshotEventDelegate(SnapshotMetadata metadata);
    private static snapshotListUserSelectedSnapshotEventDelegate? _snapshotListUserSelectedSnapshotEvent;
    public static event snapshotListUserSelectedSnapshotEventDelegate snapshotListUserSelectedSnapshotEvent
    {
        add { EnsureReceiver(); Add(ref _snapshotListUserSelectedSnapshotEvent, value); }
        remove => Remove(ref _snapshotListUserSelectedSnapshotEvent, value);
    }

    /// <summary>
    /// Both Metadata and Data of the snapshot are nullable, so success does not by itself promise
    /// bytes to read.
    /// </summary>
    public delegate void loadSnapshotSucceededEventDelegate(Snapshot snapshot);
    private static loadSnapshotSucceededEventDelegate? _loadSnapshotSucceededEvent;
    public static event loadSnapshotSucceededEventDelegate loadSnapshotSucceededEvent
    {
        add { EnsureReceiver(); Add(ref _loadSnapshotSucceededEvent, value); }
        remove => Remove(ref _loadSnapshotSucceededEvent, value);
    }

    public delegate void loadSnapshotFailedEventDelegate(string errorCode);
    private static loadSnapshotFailedEventDelegate? _loadSnapshotFailedEvent;
    public static event loadSnapshotFailedEventDelegate loadSnapshotFailedEvent
    {
        add { EnsureReceiver(); Add(ref _loadSnapshotFailedEvent, value); }
        remove => Remove(ref _loadSnapshotFailedEvent, value);
    }

    public delegate void mediationInterstitialLoadedEventDelegate();
    private static mediationInterstitialLoadedEventDelegate? _mediationInterstitialLoadedEvent;
    public static event mediationInterstitialLoadedEventDelegate mediationInterstitialLoadedEvent
    {
        add { EnsureReceiver(); Add(ref _mediationInterstitialLoadedEvent, value); }
        remove => Remove(ref _mediationInterstitialLoadedEvent, value);
    }

    /// <summary>
    /// Gives no reason and no network name; only the click event below names a network.
    /// </summary>
    public delegate void mediationInterstitialFailedEventDelegate();
    private static mediationInterstitialFailedEventDelegate? _mediationInterstitialFailedEvent;
    public static event mediationInterstitialFailedEventDelegate mediationInterstitialFailedEvent
    {
        add { EnsureReceiver(); Add(ref _mediationInterstitialFailedEvent, value); }
        remove => Remove(ref _mediationInterstitialFailedEvent, value);
    }

    public delegate void mediationInterstitialClickedEventDelegate(string networkName);
    private static mediationInterstitialClickedEventDelegate? _mediationInterstitialClickedEvent;
    public static event mediationInterstitialClickedEventDelegate mediationInterstitialClickedEvent
    {
        add { EnsureReceiver(); Add(ref _mediationInterstitialClickedEvent, value); }
        remove => Remove(ref _mediationInterstitialClickedEvent, value);
    }

    public delegate void mediationBannerLoadedEventDelegate();
    private static mediationBannerLoadedEventDelegate? _mediationBannerLoadedEvent;
    public static event mediationBannerLoadedEventDelegate mediationBannerLoadedEvent
    {
        add { EnsureReceiver(); Add(ref _mediationBannerLoadedEvent, value); }
        remove => Remove(ref _mediationBannerLoadedEvent, value);
    }

    /// <summary>
    /// The reward is passed as text, so a listener that needs an amount has to convert it and cope
    /// with text that does not convert.
    /// </summary>
    public delegate void mediationRewardedCompleteEventDelegate(string reward);
    private static mediationRewardedCompleteEventDelegate? _mediationRewardedCompleteEvent;
    public static event mediationRewardedCompleteEventDelegate mediationRewardedCompleteEvent
    {
        add { EnsureReceiver(); Add(ref _mediationRewardedCompleteEvent, value); }
        remove => Remove(ref _mediationRewardedCompleteEvent, value);
    }

    /// <summary>
    /// Does not say whether a reward was earned; a listener that needs to know must remember it
    /// from mediationRewardedCompleteEvent.
    /// </summary>
    public delegate void mediationRewardedClosedEventDelegate();
    private static mediationRewardedClosedEventDelegate? _mediationRewardedClosedEvent;
    public static event mediationRewardedClosedEventDelegate mediationRewardedClosedEvent
    {
        add { EnsureReceiver(); Add(ref _mediationRewardedClosedEvent, value); }
        remove => Remove(ref _mediationRewardedClosedEvent, value);
    }

    public delegate void mediationRewardedLoadedEventDelegate();
    private static mediationRewardedLoadedEventDelegate? _mediationRewardedLoadedEvent;
    public static event mediationRewardedLoadedEventDelegate mediationRewardedLoadedEvent
    {
        add { EnsureReceiver(); Add(ref _mediationRewardedLoadedEvent, value); }
        remove => Remove(ref _mediationRewardedLoadedEvent, value);
    }

    /// <summary>Drops every listener: a fresh run of the game starts without any.</summary>
    private static void ResetEvents()
    {
        // Assigning null skips the remove accessors, so former listeners are not told and must
        // subscribe again to be called. A field left out of this list would keep the previous
        // run's listeners, and their objects, alive and still being called.
        _pushNotificationReceivedEvent = null;
        _pushRegistrationCompleteEvent = null;
        _googleAppInvitationFinishedEvent = null;
        _mailStatusChangedEvent = null;
        _connectivityChangedEvent = null;
        _questClaimedRewardsForQuestMilestoneEvent = null;
        _userSignedOutEvent = null;
        _questListLauncherAcceptedQuestEvent = null;
        _questCompletedEvent = null;
        _requestReceivedEvent = null;
        _giftsLoadedEvent = null;
        _authenticationFailedEvent = null;
        _authenticationSucceededEvent = null;
        _revealAchievementSucceededEvent = null;
        _revealAchievementFailedEvent = null;
        _unlockAchievementSucceededEvent = null;
        _unlockAchievementFailedEvent = null;
        _incrementAchievementSucceededEvent = null;
        _incrementAchievementFailedEvent = null;
        _submitScoreFailedEvent = null;
        _submitScoreSucceededEvent = null;
        _snapshotListUserRequestedNewSnapshotEvent = null;
        _snapshotListCanceledEvent = null;
        _snapshotListUserSelectedSnapshotEvent = null;
        _loadSnapshotSucceededEvent = null;
        _loadSnapshotFailedEvent = null;
        _mediationInterstitialLoadedEvent = null;
        _mediationInterstitialFailedEvent = null;
        _mediationInterstitialClickedEvent = null;
        _mediationBannerLoadedEvent = null;
        _mediationRewardedCompleteEvent = null;
        _mediationRewardedClosedEvent = null;
        _mediationRewardedLoadedEvent = null;
    }
}
