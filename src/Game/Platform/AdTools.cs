using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Platform;

/// <summary>
/// The game's gate to adverts and to the publisher's event log: screens show rewarded and
/// interstitial adverts by placement number through <see cref="showAD"/> and report player
/// actions through <see cref="commLog"/>. It also keeps the cooldown stamps of the advert-paid
/// upgrades. One persistent instance exists from the boot scene on; it starts the advert module.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent, Search = ControllerSearch.None)]
public sealed class AdTools : Controller<AdTools?>
{
    public const string EventLogFileName = LocalAdService.EventLogFileName;

    /// <summary>The cooldown of one advert-paid upgrade track, in milliseconds.</summary>
    public static long ADBox1CD = 30000;

    private static readonly DateTime StampEpoch = new(1997, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static bool _languageChosen;

    static AdTools() => StaticState.Register(ResetStatics);

    /// <summary>The persistent instance (spelled as the callers know it).</summary>
    public static AdTools? instace => instance;

    /// <summary>Creates the persistent object unless one exists.</summary>
    public static AdTools Create()
    {
        if (instace is { } existing) return existing;
        return new GameObject("AdTools").AddComponent<AdTools>();
    }

    protected override void OnAwake()
    {
        ZedAdsAPI.InitSDK();
        // The system language only picks the first language of a run; a later copy of this object
        // would otherwise undo the player's own choice.
        if (!_languageChosen)
        {
            _languageChosen = true;
            // The player's own choice, kept across starts, before the system's.
            Localization.CurrentLanguage = Menus.SettingsController.storedLanguage()
                ?? (Application.systemLanguage.ToString().StartsWith("Chinese", StringComparison.Ordinal) ? "Chinese" : "English");
        }
    }

    /// <summary>
    /// Shows an advert at a placement (negative: rewarded video, else interstitial). The success
    /// action runs once a rewarded advert was watched to the end (or an interstitial was shown),
    /// the failure action otherwise, always on a later frame when an advert plays; either may be null.
    /// </summary>
    public void showAD(int pos, Action? successCallback, Action? failCallback)
    {
        Debug.Log("ShowAd pos===" + pos.ToString(CultureInfo.InvariantCulture));
        ZedAdsAPI.ShowAd(pos, ok =>
        {
            if (ok && successCallback is not null) successCallback();
            else failCallback?.Invoke();
        });
    }

    /// <summary>Sends an event to the publisher's log: the value to one sink, the name alone to the other.</summary>
    public static void commLog(string s, string x)
    {
        TzAPI.SendFirsebaseEvent(s ?? "", x ?? "");
        TzAPI.sendFBEvent(s ?? "");
    }

    /// <summary>Sends an event to each sink whose log does not hold it yet: an event that must reach the
    /// publisher once, whatever kill came between sending it and remembering that it was sent.</summary>
    public static void commLogOnce(string s, string x)
    {
        if (!LocalAdService.HasRecord(s ?? "", "firebase")) TzAPI.SendFirsebaseEvent(s ?? "", x ?? "");
        if (!LocalAdService.HasRecord(s ?? "", "facebook")) TzAPI.sendFBEvent(s ?? "");
    }

    public bool checkAD(int pos, AdType type)
    {
        bool answer = ZedAdsAPI.hasReadyAd(pos, type);
        Debug.Log("!!!!!!" + answer);
        return answer;
    }

    public long maxSpeedBegainTime { get => ReadStamp("maxSpeedBegainTime"); set => WriteStamp("maxSpeedBegainTime", value); }
    public long accelerationBegainTime { get => ReadStamp("accelerationBegainTime"); set => WriteStamp("accelerationBegainTime", value); }
    public long handlingBegainTime { get => ReadStamp("handlingBegainTime"); set => WriteStamp("handlingBegainTime", value); }
    public long brakingBegainTime { get => ReadStamp("brakingBegainTime"); set => WriteStamp("brakingBegainTime", value); }
    public long nitroBegainTime { get => ReadStamp("nitroBegainTime"); set => WriteStamp("nitroBegainTime", value); }

    // A missing stamp, or one that is not a number, reads as 0 ("never") and is written back as
    // "0", so a damaged value cannot fail the garage's reads every frame.
    private static long ReadStamp(string key)
    {
        if (PlayerPrefs.HasKey(key) && long.TryParse(PlayerPrefs.GetString(key, ""), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v)) return v;
        PlayerPrefs.SetString(key, "0");
        return 0;
    }

    private static void WriteStamp(string key, long value) => PlayerPrefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Milliseconds from 1997-01-01 00:00 UTC to now, rounded to a whole number.</summary>
    public static long nowStamp => (long)Math.Round((Clock.UtcNow - StampEpoch).TotalMilliseconds);

    /// <summary>What remains of a cooldown started at <paramref name="tp"/>: 0 or less when it is over.</summary>
    public static long checkCDTime(long tp, long cdTime) => tp + cdTime - nowStamp;

    private static void ResetStatics()
    {
        _languageChosen = false;
        ADBox1CD = 30000;
    }
}
