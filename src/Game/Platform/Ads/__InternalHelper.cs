/*
 * Decides whether an advert may show and carries the caller's answer back. showAd runs the checks,
 * files the callback under the unit's key and hands the unit to the platform; OnPlayResult later
 * takes that callback out and calls it. init must run first, since it subscribes to the play
 * results. The maps are static and shared by these steps, and ResetStatics replaces them together
 * with the dice.
 */
namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// The show path: whether a placement may show now, which ready unit plays, and the caller's
/// one-shot answer when the platform reports the play's result.
/// </summary>
public static class __InternalHelper
{
    public const long PlayGuardMs = 3000;

    private static Dictionary<string, Action<bool>?> callMap = new(StringComparer.Ordinal);
    private static Dictionary<AdType, bool> playStatusMap = new();
    private static Dictionary<string, int> PosMap = new(StringComparer.Ordinal);
    private static AdDice _dice = new(0x2545F491u);

    /// <summary>
    /// Results are subscribed to before the editor check, so the editor gets only that step.
    /// Elsewhere the receiver object has to exist before the platform is given its name.
    /// </summary>
    public static void init()
    {
        LoadEvents.PlayResultEvent += OnPlayResult;
        if (Application.isEditor) return;
        var receiver = GameObject.Find(LoadEvents.ObjectName);
        if (receiver is null || receiver.GetComponent<LoadEvents>() is null)
        {
            receiver = new GameObject(LoadEvents.ObjectName);
            receiver.AddComponent<LoadEvents>();
        }
        PlatManager.CurrentPlat.setEventObjName(LoadEvents.ObjectName);
        AdHelper.Instance.LoadADConfig();
    }

    public static string getAdName(AdType pool) => pool switch
    {
        AdType.AD => "ScreenAd",
        AdType.Video => "Video",
        _ => "unkown",
    };

    public static int getPos(string? channel, string? unit) => PosMap.GetValueOrDefault(channel + "_" + unit, 0);

    /// <summary>
    /// showAd and OnPlayResult both build their key here, so a changed format stays matched; the
    /// pool's name keeps equal ids of different pools apart.
    /// </summary>
    internal static string UnitKey(AdDetail unit) => unit.mAdPlat + "_" + getAdName((AdType)unit.mAdUnitType) + "_" + unit.mAdUnitID;

    /// <summary>True while a show of that pool started less than 3 s ago.</summary>
    public static bool isPlaying(AdType pool) => playStatusMap.GetValueOrDefault(pool);

    /// <summary>Answers still waiting for a play result.</summary>
    public static int pendingAnswers => callMap.Count;

    /// <summary>
    /// Applies only the placement's setting and daily limit, and those only to the AD pool. The
    /// play guard and the dice are left to showAd, so a unit returned here can still be refused
    /// there.
    /// </summary>
    public static AdDetail? getNextPlayAd(int position, AdType pool)
    {
        if (pool == AdType.AD)
        {
            var param = PushDataManager.findConvertParam(position);
            if (param is null || AdHelper.GetAdPlayedTimesToDayAtPosition(position) > param.maxPlayTimeOneDay) return null;
        }
        return LoaderManager.getReadyAd(pool);
    }

    public static AdStatus showAd(int position, AdType pool, bool bottom, string bgColor, Action<bool>? callback)
    {
        AdStatus result;
        // PLAYING is returned both for a started show and for a refusal by the guard; only this
        // word, "play" or "playing", tells them apart and decides whether the caller is answered
        // now.
        string word;
        bool handedOver = false;
        try
        {
            // The cases below run in order and the first match wins. The dice case relies on the
            // one before it having ruled out a null param; with a rate of 70, a roll of 70 passes
            // and 71 is refused.
            var param = PushDataManager.HasData() ? PushDataManager.findConvertParam(position) : null;
            if (!PushDataManager.HasData()) (result, word) = (AdStatus.NO_CONFIG, "no_data");
            else if (playStatusMap.GetValueOrDefault(pool)) (result, word) = (AdStatus.PLAYING, "playing");
            // Plays equal to the limit still pass: a placement shows limit + 1 adverts a day.
            else if (param is not null && AdHelper.GetAdPlayedTimesToDayAtPosition(position) > param.maxPlayTimeOneDay) (result, word) = (AdStatus.PALY_TIMES_LIMIT, "limit");
            else if (pool == AdType.AD && param is null) (result, word) = (AdStatus.NO_ADVANCE, "no_advance");
            else if (pool == AdType.AD && _dice.Between(1, 100) > param!.mPushRate) (result, word) = (AdStatus.RATE_SKIP, "no_rate");
            else if (LoaderManager.getReadyAd(pool) is not { } unit)
            {
                LogHelper.logI("no ready");
                (result, word) = (AdStatus.NO_READY, "no_ready");
            }
            else
            {
                // Filed before the platform call, so a result reported during that call already
                // finds its callback.
                callMap[UnitKey(unit)] = callback;
                PosMap[unit.mAdPlat + "_" + unit.mAdUnitID] = position;
                unit.bottom = bottom;
                unit.bgColor = bgColor;
                handedOver = true;
                PlatManager.CurrentPlat.ShowAd(position, pool, unit);
                playStatusMap[pool] = true;
                // Reopens the pool after the guard time whether or not a play result has come.
                GHandler.WaitForMillSeconds(PlayGuardMs, () => playStatusMap[pool] = false);
                (result, word) = (AdStatus.PLAYING, "play");
            }
        }
        catch (Exception e)
        {
            LogHelper.logE("ShowAd Error: {0}", e.Message);
            (result, word) = (AdStatus.ERROR, "error");
        }
        // Refusals answer at once. An error before the platform had the unit answers too, so the
        // caller is never left waiting; after it, the play result still answers.
        if (word != "play" && !(result == AdStatus.ERROR && handedOver)) Answer(callback, false);
        LogHelper.logI("ShowAd Result: " + position + ", " + word);
        var plat = PlatManager.CurrentPlat;
        plat.SendFacebookLog(getAdName(pool) + "Request", word);
        plat.SendFirebaseLog(getAdName(pool) + "Request", word);
        return result;
    }

    private static void Answer(Action<bool>? callback, bool ok)
    {
        if (callback is null) return;
        // A throwing callback is logged here; otherwise it would keep showAd from reporting its
        // outcome and returning its status.
        try { callback(ok); }
        catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>The caller's answer, before the loader counts the play.</summary>
    private static void OnPlayResult(bool ok, int position, EventData item)
    {
        LogHelper.logI("play result " + ok + " " + item);
        var unit = PushDataManager.findAdDetail(item.poolType, item.channel, item.unit);
        if (unit is null) return;
        // Taking the entry out makes the answer one-shot: a second result for the same unit finds
        // nothing.
        if (callMap.Remove(UnitKey(unit), out var callback)) Answer(callback, ok);
    }

    static __InternalHelper() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        callMap = new Dictionary<string, Action<bool>?>(StringComparer.Ordinal);
        playStatusMap = new Dictionary<AdType, bool>();
        PosMap = new Dictionary<string, int>(StringComparer.Ordinal);
        _dice = new AdDice(0x2545F491u);
    }
}
