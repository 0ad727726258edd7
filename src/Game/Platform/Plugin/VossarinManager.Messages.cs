
/*
 * Turns the plug-in's string messages into typed static events on the receiver. A message arrives
 * by name through the Messages table, whose entry calls the method of that name with the raw text;
 * that method reads its event field once and invokes the listeners it found. Payloads go through
 * as text, become a bool by exact comparison, or are parsed by TryRecord or TryDecimal, and a
 * failed parse ends in Refused with nothing raised. The table compares names ordinally, so a new
 * or renamed message method needs a matching entry there to be reachable by name.
 */
namespace LaneRush.Game.Platform.Plugin;

public sealed partial class VossarinManager
{
    /// <summary>
    /// Listeners get the JSON as raw text. Nothing here checks it, so malformed text reaches them,
    /// unlike the record messages such as questCompleted.
    /// </summary>
    public void pushNotificationReceived(string jsonData) => Volatile.Read(ref _pushNotificationReceivedEvent)?.Invoke(jsonData);

    /// <summary>
    /// Nothing is caught here: an exception from one listener skips the listeners after it and goes
    /// up to whoever delivered the message. The same holds for the other message methods.
    /// </summary>
    public void pushRegistrationComplete(string token) => Volatile.Read(ref _pushRegistrationCompleteEvent)?.Invoke(token);

    public void googleAppInvitationFinished(string ids) => Volatile.Read(ref _googleAppInvitationFinishedEvent)?.Invoke(ids);

    /// <summary>
    /// Only the exact text "Success" gives true. "success", an empty string or null all raise the
    /// event with false, so no text is refused.
    /// </summary>
    public void mailStatus(string success) => Volatile.Read(ref _mailStatusChangedEvent)?.Invoke(string.Equals(success, "Success", StringComparison.Ordinal));

    /// <summary>
    /// Only "1" means connected. "0", "true" and null all raise the event with false.
    /// </summary>
    public void connectivityChanged(string connected) => Volatile.Read(ref _connectivityChangedEvent)?.Invoke(string.Equals(connected, "1", StringComparison.Ordinal));

    public void questListLauncherClaimedRewardsForQuestMilestone(string json)
    {
        // The local copy keeps the null check and the later call on the same list. Reading the
        // field again at the call could find null if the last listener left while the JSON was
        // being parsed.
        var raise = Volatile.Read(ref _questClaimedRewardsForQuestMilestoneEvent);
        // Leaving before the parse also means that bad JSON is not logged while nobody listens.
        if (raise is null) return;
        // TryRecord refuses a bare JSON null as well as unreadable text, so listeners never
        // receive a null milestone.
        if (!TryRecord(json, out QuestMilestone? value)) { Refused(nameof(questListLauncherClaimedRewardsForQuestMilestone), "not a JSON record of its kind"); return; }
        raise(value);
    }

    /// <summary>
    /// The string is dropped because the event has no argument, but the parameter must stay: each
    /// entry of Messages is an action that passes one string.
    /// </summary>
    public void userSignedOut(string ignored) => Volatile.Read(ref _userSignedOutEvent)?.Invoke();

    public void questListLauncherAcceptedQuest(string json)
    {
        var raise = Volatile.Read(ref _questListLauncherAcceptedQuestEvent);
        if (raise is null) return;
        if (!TryRecord(json, out Quest? value)) { Refused(nameof(questListLauncherAcceptedQuest), "not a JSON record of its kind"); return; }
        raise(value);
    }

    /// <summary>
    /// Takes the same Quest record as questListLauncherAcceptedQuest but raises its own event, so a
    /// listener to one does not hear the other.
    /// </summary>
    public void questCompleted(string json)
    {
        var raise = Volatile.Read(ref _questCompletedEvent);
        if (raise is null) return;
        if (!TryRecord(json, out Quest? value)) { Refused(nameof(questCompleted), "not a JSON record of its kind"); return; }
        raise(value);
    }

    public void requestReceived(string ignored) => Volatile.Read(ref _requestReceivedEvent)?.Invoke();

    /// <summary>
    /// The gifts come as one JSON list and are raised in a single call. An empty list is not null,
    /// so it passes TryRecord's check and is raised; a bare null is refused.
    /// </summary>
    public void giftsLoaded(string json)
    {
        var raise = Volatile.Read(ref _giftsLoadedEvent);
        if (raise is null) return;
        if (!TryRecord(json, out List<GiftRequest>? value)) { Refused(nameof(giftsLoaded), "not a JSON record of its kind"); return; }
        raise(value);
    }

    /// <summary>
    /// The code arrives as text and is raised as an int. Unreadable text is only logged, so
    /// listeners to this event are not told of that failure.
    /// </summary>
    public void authenticationFailed(string errorCode)
    {
        var raise = Volatile.Read(ref _authenticationFailedEvent);
        if (raise is null) return;
        // TryDecimal accepts digits with an optional leading sign and nothing else: "-4" gives -4,
        // while "4.0", " 4", an empty string and 2147483648, one above the int range, are refused.
        if (!TryDecimal(errorCode, out int value)) { Refused(nameof(authenticationFailed), "not a decimal integer"); return; }
        raise(value);
    }

    public void authenticationSucceeded(string playerID) => Volatile.Read(ref _authenticationSucceededEvent)?.Invoke(playerID);

    public void revealAchievementSucceeded(string achievementID) => Volatile.Read(ref _revealAchievementSucceededEvent)?.Invoke(achievementID);

    /// <summary>
    /// The argument is the achievement's ID, not an error code, so listeners learn which reveal
    /// failed but not why. The unlock and increment failures work the same way.
    /// </summary>
    public void revealAchievementFailed(string achievementID) => Volatile.Read(ref _revealAchievementFailedEvent)?.Invoke(achievementID);

    public void unlockAchievementSucceeded(string achievementID) => Volatile.Read(ref _unlockAchievementSucceededEvent)?.Invoke(achievementID);

    public void unlockAchievementFailed(string achievementID) => Volatile.Read(ref _unlockAchievementFailedEvent)?.Invoke(achievementID);

    public void incrementAchievementSucceeded(string achievementID) => Volatile.Read(ref _incrementAchievementSucceededEvent)?.Invoke(achievementID);

    public void incrementAchievementFailed(string achievementID) => Volatile.Read(ref _incrementAchievementFailedEvent)?.Invoke(achievementID);

    /// <summary>
    /// Follows the same steps as authenticationFailed, with the same rule for the number. The
    /// success message below carries no value to its listeners.
    /// </summary>
    public void submitScoreFailed(string errorCode)
    {
        var raise = Volatile.Read(ref _submitScoreFailedEvent);
        if (raise is null) return;
        if (!TryDecimal(errorCode, out int value)) { Refused(nameof(submitScoreFailed), "not a decimal integer"); return; }
        raise(value);
    }

    public void submitScoreSucceeded(string ignored) => Volatile.Read(ref _submitScoreSucceededEvent)?.Invoke();

    public void snapshotListUserRequestedNewSnapshot(string ignored) => Volatile.Read(ref _snapshotListUserRequestedNewSnapshotEvent)?.Invoke();

    public void snapshotListCanceled(string ignored) => Volatile.Read(ref _snapshotListCanceledEvent)?.Invoke();

    /// <summary>
    /// Raises the metadata of the chosen snapshot only; the loaded snapshot has its own message,
    /// loadSnapshotSucceeded.
    /// </summary>
    public void snapshotListUserSelectedSnapshot(string json)
    {
        var raise = Volatile.Read(ref _snapshotListUserSelectedSnapshotEvent);
        if (raise is null) return;
        if (!TryRecord(json, out SnapshotMetadata? value)) { Refused(nameof(snapshotListUserSelectedSnapshot), "not a JSON record of its kind"); return; }
        raise(value);
    }

    /// <summary>
    /// A snapshot that cannot be parsed raises neither this event nor the one of
    /// loadSnapshotFailed, so a listener waiting for either hears nothing; only the log line tells.
    /// </summary>
    public void loadSnapshotSucceeded(string json)
    {
        var raise = Volatile.Read(ref _loadSnapshotSucceededEvent);
        if (raise is null) return;
        if (!TryRecord(json, out Snapshot? value)) { Refused(nameof(loadSnapshotSucceeded), "not a JSON record of its kind"); return; }
        raise(value);
    }

    /// <summary>
    /// Unlike authenticationFailed and submitScoreFailed, this passes the code on as text, so a
    /// value that is not a number still reaches the listeners.
    /// </summary>
    public void loadSnapshotFailed(string errorCode) => Volatile.Read(ref _loadSnapshotFailedEvent)?.Invoke(errorCode);

    public void mediationInterstitialLoaded(string ignored) => Volatile.Read(ref _mediationInterstitialLoadedEvent)?.Invoke();

    /// <summary>
    /// Any text sent with the failure is dropped here, so listeners learn that it failed but not
    /// the reason.
    /// </summary>
    public void mediationInterstitialFailed(string ignored) => Volatile.Read(ref _mediationInterstitialFailedEvent)?.Invoke();

    public void mediationInterstitialClicked(string networkName) => Volatile.Read(ref _mediationInterstitialClickedEvent)?.Invoke(networkName);

    public void mediationBannerLoaded(string ignored) => Volatile.Read(ref _mediationBannerLoadedEvent)?.Invoke();

    /// <summary>
    /// The reward is passed on exactly as received; reading an amount or a kind out of it is up to
    /// the listener.
    /// </summary>
    public void mediationRewardedComplete(string reward) => Volatile.Read(ref _mediationRewardedCompleteEvent)?.Invoke(reward);

    public void mediationRewardedClosed(string ignored) => Volatile.Read(ref _mediationRewardedClosedEvent)?.Invoke();

    public void mediationRewardedLoaded(string ignored) => Volatile.Read(ref _mediationRewardedLoadedEvent)?.Invoke();

    /// <summary>The message methods by their wire name, for whatever delivers messages by name.</summary>
    internal static readonly IReadOnlyDictionary<string, Action<VossarinManager, string>> Messages = new Dictionary<string, Action<VossarinManager, string>>(StringComparer.Ordinal)
    {
        ["pushNotificationReceived"] = static (r, s) => r.pushNotificationReceived(s),
        ["pushRegistrationComplete"] = static (r, s) => r.pushRegistrationComplete(s),
        ["googleAppInvitationFinished"] = static (r, s) => r.googleAppInvitationFinished(s),
        ["mailStatus"] = static (r, s) => r.mailStatus(s),
        ["connectivityChanged"] = static (r, s) => r.connectivityChanged(s),
        ["questListLauncherClaimedRewardsForQuestMilestone"] = static (r, s) => r.questListLauncherClaimedRewardsForQuestMilestone(s),
        ["userSignedOut"] = static (r, s) => r.userSignedOut(s),
        ["questListLauncherAcceptedQuest"] = static (r, s) => r.questListLauncherAcceptedQuest(s),
        ["questCompleted"] = static (r, s) => r.questCompleted(s),
        ["requestReceived"] = static (r, s) => r.requestReceived(s),
        ["giftsLoaded"] = static (r, s) => r.giftsLoaded(s),
        ["authenticationFailed"] = static (r, s) => r.authenticationFailed(s),
        ["authenticationSucceeded"] = static (r, s) => r.authenticationSucceeded(s),
        ["revealAchievementSucceeded"] = static (r, s) => r.revealAchievementSucceeded(s),
        ["revealAchievementFailed"] = static (r, s) => r.revealAchievementFailed(s),
        ["unlockAchievementSucceeded"] = static (r, s) => r.unlockAchievementSucceeded(s),
        ["unlockAchievementFailed"] = static (r, s) => r.unlockAchievementFailed(s),
        ["incrementAchievementSucceeded"] = static (r, s) => r.incrementAchievementSucceeded(s),
        ["incrementAchievementFailed"] = static (r, s) => r.incrementAchievementFailed(s),
        ["submitScoreFailed"] = static (r, s) => r.submitScoreFailed(s),
        ["submitScoreSucceeded"] = static (r, s) => r.submitScoreSucceeded(s),
        ["snapshotListUserRequestedNewSnapshot"] = static (r, s) => r.snapshotListUserRequestedNewSnapshot(s),
        ["snapshotListCanceled"] = static (r, s) => r.snapshotListCanceled(s),
        ["snapshotListUserSelectedSnapshot"] = static (r, s) => r.snapshotListUserSelectedSnapshot(s),
        ["loadSnapshotSucceeded"] = static (r, s) => r.loadSnapshotSucceeded(s),
        ["loadSnapshotFailed"] = static (r, s) => r.loadSnapshotFailed(s),
        ["mediationInterstitialLoaded"] = static (r, s) => r.mediationInterstitialLoaded(s),
        ["mediationInterstitialFailed"] = static (r, s) => r.mediationInterstitialFailed(s),
        ["mediationInterstitialClicked"] = static (r, s) => r.mediationInterstitialClicked(s),
        ["mediationBannerLoaded"] = static (r, s) => r.mediationBannerLoaded(s),
        ["mediationRewardedComplete"] = static (r, s) => r.mediationRewardedComplete(s),
        ["mediationRewardedClosed"] = static (r, s) => r.mediationRewardedClosed(s),
        ["mediationRewardedLoaded"] = static (r, s) => r.mediationRewardedLoaded(s),
    };
}
