/*
 * Keeps the advert pools supplied with loaded units. startInit hooks the load, play and close
 * events and starts a load for interstitials, videos and banners. startLoad asks the loader for a
 * batch, hands it to the platform and sets a time-out for each unit. An answer comes back through
 * OnLoadResult, a missing one through the time-out; both report to the loader and can lead back to
 * startLoad. The loader, the time-out table and the reset timer are static state that ResetStatics
 * drops.
 */
using System.Globalization;

namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// Drives the loader: the first loads once the configuration is parsed, reloads after load
/// answers, closes and time-outs, a retry a minute while nothing can load, and a reset of old
/// failures every minute.
/// </summary>
public static class LoaderManager
{
    public const long LoadTimeoutMs = 60000;
    public const long FailStayMs = 30000;
    public const long RetryMs = 60000;
    public const long ResetCycleMs = 60000;
    public const long RestSeconds = 300;

    private static Loader_ECPM? _loader;
    private static Dictionary<string, AdTimer> loadTimeoutTimers = new(StringComparer.Ordinal);

    public static Action<AdType, AdDetail>? LoadAdEvent;
    public static Action<string>? LogEvent;

    public static Loader_ECPM mLoader => _loader ??= new Loader_ECPM();

    /// <summary>The running load time-outs, by channel and unit id.</summary>
    public static IReadOnlyDictionary<string, AdTimer> timeouts => loadTimeoutTimers;

    // Channels may share unit ids, so a time-out belongs to channel and unit together.
    internal static string TimeoutKey(AdDetail unit) => unit.mAdPlat + "_" + unit.mAdUnitID;

    /// <summary>
    /// Call once, after the pools have their units: for an empty pool NeedCacheNext is false, and
    /// startLoad then returns without setting a retry. A second call would add the handlers again,
    /// and each answer would be handled twice.
    /// </summary>
    public static void startInit()
    {
        StartResetCycle();
        LoadEvents.LoadResultEvent += OnLoadResult;
        LoadEvents.PlayResultEvent += OnPlayResult;
        LoadEvents.ShowEvent += static (_, _) => { };
        LoadEvents.CloseEvent += OnClose;
        startLoad(AdType.AD, "start");
        startLoad(AdType.Video, "start");
        startLoad(AdType.Banner, "start");
    }

    // The reset cycle runs on one timer, set again each minute once it has fired.
    private static AdTimer? _resetTimer;
    private static readonly Action ResetCycleDue = static () =>
    {
        notifyLog("reset of old load failures");
        mLoader.ResetFailStatus();
        StartResetCycle();
    };

    private static void StartResetCycle()
    {
        // A fired timer is restarted; when there is none, as on the first call or after
        // ResetStatics, a new one is made.
        if (_resetTimer is { fired: true } timer) GHandler.Restart(timer, ResetCycleMs);
        else _resetTimer = GHandler.WaitForMillSeconds(ResetCycleMs, ResetCycleDue);
    }

    public static void startLoad(AdType pool, string where)
    {
        notifyLog("startLoad " + pool + " (" + where + ")");
        var loader = mLoader;
        if (!loader.NeedCacheNext(pool))
        {
            // No retry is set here: a later load answer, time-out or close asks again.
            notifyLog(pool + " needs no more units");
            return;
        }
        var units = loader.getNextLoadItems(pool);
        if (units is null || units.Count == 0)
        {
            notifyLog(pool + ": nothing can be cached; again in one minute");
            GHandler.WaitForMillSeconds(RetryMs, () => startLoad(pool, "start >> wait"));
            return;
        }
        if (LoadAdEvent is { } e)
            foreach (var u in units) e(pool, u);
        PlatManager.CurrentPlat.LoadAd(pool, units);
        foreach (var u in units)
        {
            loader.AddLoading(pool, u);
            var unit = u;
            string key = TimeoutKey(unit);
            // Declared ahead of the callback so that the callback can compare the table's entry
            // with its own timer.
            AdTimer? timer = null;
            timer = GHandler.WaitForMillSeconds(LoadTimeoutMs, () =>
            {
                notifyLog("load time-out of " + key);
                // No answer within 60 seconds counts as a failed load, and the next batch is asked
                // for at once, not after the retry minute.
                mLoader.loadResult(false, pool, unit);
                // If the same unit was sent to load again, the key holds a newer timer; removing
                // that would leave OnLoadResult nothing to stop for the newer load.
                if (loadTimeoutTimers.TryGetValue(key, out var current) && current == timer) loadTimeoutTimers.Remove(key);
                startLoad(pool, "start >> timeout");
            });
            loadTimeoutTimers[key] = timer;
        }
    }

    public static AdDetail? getReadyAd(AdType pool) => mLoader.getNextReadyAd(pool);

    public static void removeReady(AdType pool, AdDetail unit) => mLoader.RemoveReady(pool, unit);

    public static void notifyLog(string message)
    {
        LogEvent?.Invoke(message);
        LogHelper.logI(message);
    }

    private static void OnLoadResult(bool ok, EventData item)
    {
        var pool = item.poolType;
        var unit = PushDataManager.findAdDetail(pool, item.channel, item.unit);
        var loader = mLoader;
        // A unit that findAdDetail does not find is not made ready, but the loader still gets the
        // result below, with a null unit.
        if (unit is not null && ok)
        {
            loader.addReady(pool, unit);
            string name = __InternalHelper.getAdName(pool);
            // The flag lets this through once for each pool name: the first success sends the
            // unit's index in its pool, and later ones find 1 and skip it.
            if (DataHelper.GetInt(name + "_FirstHit") == 0)
            {
                PlatManager.CurrentPlat.SendFirebaseLog(name, PushDataManager.findAdDetailIndex(pool, unit).ToString(CultureInfo.InvariantCulture));
                DataHelper.SetInt(name + "_FirstHit", 1);
            }
        }
        // Stopped before any reload, or the old time-out would later report this answered unit as
        // failed. A success that comes after its time-out finds no entry to stop, yet the unit is
        // still made ready.
        if (unit is not null && loadTimeoutTimers.Remove(TimeoutKey(unit), out var timer)) timer.Stop();
        loader.loadResult(ok, pool, unit);
        if (!loader.NeedCacheNext(pool)) return;
        if (loader.CheckCanLoadAd(pool))
        {
            startLoad(pool, "loadCB >> canLoadAd");
        }
        else
        {
            notifyLog(pool + ": nothing can load; again in one minute");
            GHandler.WaitForMillSeconds(RetryMs, () => startLoad(pool, "loadCB >> wait"));
        }
    }

    /// <summary>Counts a play after the caller had its answer.</summary>
    private static void OnPlayResult(bool ok, int position, EventData item)
    {
        string name = __InternalHelper.getAdName(item.poolType);
        var unit = PushDataManager.findAdDetail(item.poolType, item.channel, item.unit);
        var plat = PlatManager.CurrentPlat;
        // A success for a unit that is not found is logged as PlayFail, and nothing is counted for
        // it.
        string outcome = unit is not null && ok ? "PlaySuccess" : "PlayFail";
        plat.SendFirebaseLog(name + outcome, item.channel ?? "");
        plat.SendFirebaseLog(name + outcome + "_" + item.channel, "");
        plat.SendFacebookLog(name + outcome, item.channel ?? "");
        if (unit is null) return;
        if (ok)
        {
            VideoEvents.checkIsVideoLiker(item.channel ?? "", item.poolType);
            AdHelper.AddAdPlayedTimesToDayAtPosition(position);
            AdHelper.AddPushItemAlreadyPlayTimesToday(unit);
        }
        // Whether it played or failed, the unit leaves the ready list, so getReadyAd does not
        // offer it again until it is reloaded; a banner stays ready.
        if (item.poolType != AdType.Banner) mLoader.RemoveReady(item.poolType, unit);
    }

    private static void OnClose(int position, EventData item)
    {
        if (mLoader.NeedCacheNext(item.poolType)) startLoad(item.poolType, "close >> needcache");
    }

    static LoaderManager() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        _loader = null;
        _resetTimer = null;
        loadTimeoutTimers = new Dictionary<string, AdTimer>(StringComparer.Ordinal);
        LoadAdEvent = null;
        LogEvent = null;
    }
}
