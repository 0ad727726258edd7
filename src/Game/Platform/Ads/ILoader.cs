/*
 * Tracks where each advert unit stands in its pool: loading, ready or failed. AddLoading enters a
 * unit, loadResult takes it out again and books the outcome, and addReady is a separate call that
 * makes it available for showing. A failure leaves two traces: a short stay in the fail list,
 * ended by a timer, and a time and count that last until a success or ResetFailStatus. Subclasses
 * decide from these what to load and show. Lists compare units by reference, so callers must pass
 * the same AdDetail objects.
 */
namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// The loader's lists per pool (copy of the configured units, ready, failed, loading) and its
/// bookkeeping of failed loads; the choice of what to load is the strategy's.
/// </summary>
public abstract class ILoader
{
    private Dictionary<AdType, List<AdDetail>> _items = new();

    public Dictionary<AdType, List<AdDetail>> Readys { get; } = new();
    public Dictionary<AdType, List<AdDetail>> Fails { get; } = new();
    public Dictionary<AdType, List<AdDetail>> Loadings { get; } = new();
    protected readonly Dictionary<AdDetail, long> failTimeMap = new();
    /// <summary>
    /// Keyed by channel and unit id, unlike failTimeMap, which is keyed by the object itself.
    /// </summary>
    protected readonly Dictionary<string, int> LoadFailTimesMap = new(StringComparer.Ordinal);

    /// <summary>The loader's copy of the configured pools, taken again while it holds no pool.</summary>
    public Dictionary<AdType, List<AdDetail>> Items
    {
        get
        {
            // Once a copy holds a pool it is kept, so pools configured later do not show up here.
            if (_items.Count == 0) _items = PushDataManager.copyAds();
            return _items;
        }
    }

    public abstract List<AdDetail>? getNextLoadItems(AdType pool);
    public abstract AdDetail? getNextReadyAd(AdType pool);
    public abstract bool NeedCacheNext(AdType pool);
    public abstract bool CheckCanLoadAd(AdType pool);

    /// <summary>
    /// Counted from local time, so compare it with other values of this method, not with a UTC
    /// timestamp.
    /// </summary>
    internal static long NowSeconds() => (long)(Clock.LocalNow - DateTime.UnixEpoch).TotalSeconds;

    private static string FailKey(AdDetail unit) => unit.mAdPlat + "_" + unit.mAdUnitID;

    private static List<AdDetail> ListOf(Dictionary<AdType, List<AdDetail>> map, AdType pool)
    {
        // Creates and stores a missing list, so callers can change the result directly.
        if (!map.TryGetValue(pool, out var list)) map[pool] = list = new List<AdDetail>();
        return list;
    }

    /// <summary>
    /// Keeps the list highest ECPM first: adding 2 to 3 and 1 gives 3, 2, 1, and equal values stay
    /// in order of arrival. A unit whose daily limit is used up is not added.
    /// </summary>
    public void addReady(AdType pool, AdDetail unit)
    {
        LogHelper.logI("addReady " + pool + ", " + unit);
        if (!AdHelper.isPushItemHasPlayTimeToday(unit)) return;
        var list = ListOf(Readys, pool);
        list.Add(unit);
        // ToList finishes the sort before Clear empties its source; the same list object is
        // refilled, so references to it stay valid.
        var sorted = list.OrderByDescending(static u => u.mAdUnitECPM).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>True when the ready list still holds a unit afterwards.</summary>
    public bool RemoveReady(AdType pool, AdDetail unit)
    {
        if (!Readys.TryGetValue(pool, out var list)) return false;
        list.Remove(unit);
        return list.Count > 0;
    }

    public void AddLoading(AdType pool, AdDetail unit)
    {
        var list = ListOf(Loadings, pool);
        if (!list.Contains(unit)) list.Add(unit);
    }

    /// <summary>
    /// Call it once per finished load; a null unit changes nothing.
    /// </summary>
    public void loadResult(bool ok, AdType pool, AdDetail? unit)
    {
        if (unit is null) return;
        failTimeMap.Remove(unit);
        if (Loadings.TryGetValue(pool, out var loading)) loading.Remove(unit);
        var fails = ListOf(Fails, pool);
        if (ok)
        {
            LoadFailTimesMap.Remove(FailKey(unit));
            fails.Remove(unit);
            return;
        }
        LoadFailTimesMap[FailKey(unit)] = LoadFailTimesMap.GetValueOrDefault(FailKey(unit)) + 1;
        failTimeMap[unit] = NowSeconds();
        fails.Add(unit);
        // Ends the stay in the fail list alone; the count and time remain. If the unit has already
        // gone, the removal does nothing.
        GHandler.WaitForMillSeconds(LoaderManager.FailStayMs, () => fails.Remove(unit));
    }

    /// <summary>Clears the failures of units whose latest failure is 300 s or more ago.</summary>
    public void ResetFailStatus()
    {
        // Nothing to clear most minutes: the clearing (and its query) runs only when a unit failed.
        if (failTimeMap.Count == 0) return;
        resetOldFailures();
    }

    private void resetOldFailures()
    {
        long now = NowSeconds();
        // Collected into a list first, as the loop removes from the map being queried. With a rest
        // of 300 s, a failure at 1000 is cleared from 1300 on.
        var old = failTimeMap.Where(p => now - p.Value >= LoaderManager.RestSeconds).Select(static p => p.Key).ToList();
        foreach (var unit in old)
        {
            failTimeMap.Remove(unit);
            LoadFailTimesMap.Remove(FailKey(unit));
            foreach (var list in Fails.Values) list.Remove(unit);
            LoaderManager.notifyLog("reset " + FailKey(unit) + ": failure time, count and fail lists");
        }
    }

    /// <summary>
    /// Gives -1 when no failure is on record.
    /// </summary>
    public long getLastLoadFailTime(AdDetail unit) => failTimeMap.TryGetValue(unit, out long t) ? t : -1;

    public int getLoadFailTimes(AdDetail unit) => LoadFailTimesMap.GetValueOrDefault(FailKey(unit));

    public bool isInLoadings(AdType pool, AdDetail unit) => Loadings.TryGetValue(pool, out var l) && l.Contains(unit);

    public bool isInFailList(AdType pool, AdDetail unit) => Fails.TryGetValue(pool, out var l) && l.Contains(unit);

    public bool isInReadyList(AdType pool, AdDetail unit) => Readys.TryGetValue(pool, out var l) && l.Contains(unit);

    /// <summary>
    /// Unlike ListOf, it does not create a list for an unknown pool.
    /// </summary>
    protected int Count(Dictionary<AdType, List<AdDetail>> map, AdType pool) => map.TryGetValue(pool, out var l) ? l.Count : 0;
}
