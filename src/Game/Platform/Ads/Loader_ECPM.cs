/*
 * Decides which units of a pool may load next and whether the pool wants more. LoaderManager asks
 * NeedCacheNext first, then getNextLoadItems, which passes each unit through checkCanLoad. The
 * units are taken in the order Items holds them, so that order is the priority.
 */
namespace LaneRush.Game.Platform.Ads;

/// <summary>Loads the most valuable units first, a batch at a time, keeping up to 3 units ready or loading a pool.</summary>
public sealed class Loader_ECPM : ILoader
{
    public const int MaxCached = 3;
    public const string HuaweiChannel = "huaweiad";
    public const int HuaweiRetries = 2;

    public override bool NeedCacheNext(AdType pool)
    {
        if (!Items.TryGetValue(pool, out var units) || units.Count == 0) return false;
        // Loading units count like ready ones, and a small pool lowers the limit: with 2 units,
        // one ready and one loading, 2 < 2 fails and no more are wanted.
        int c = Count(Readys, pool) + Count(Loadings, pool);
        return c < MaxCached && c < units.Count;
    }

    public bool checkCanLoad(AdType pool, AdDetail unit)
    {
        // The daily play limit does not hold banners back.
        if (pool != AdType.Banner && !AdHelper.isPushItemHasPlayTimeToday(unit)) return false;
        if (isInFailList(pool, unit) || isInLoadings(pool, unit) || isInReadyList(pool, unit)) return false;
        return checkIsFailTimeLimit(pool, unit);
    }

    /// <summary>True while the unit's failed loads are below its channel's allowance.</summary>
    public bool checkIsFailTimeLimit(AdType pool, AdDetail unit)
    {
        int allowed = unit.mAdPlat == HuaweiChannel ? HuaweiRetries : DataHelper.GetInt("retryTimes_" + (int)pool, 3);
        // With 3 allowed, 0 to 2 failures pass and the third stops the unit.
        return getLoadFailTimes(unit) < allowed;
    }

    public int getBatchSize(AdType pool) => DataHelper.GetInt("batchSize_" + (int)pool, 3);

    public override List<AdDetail>? getNextLoadItems(AdType pool)
    {
        if (!Items.TryGetValue(pool, out var units) || units.Count == 0) return null;
        int batch = getBatchSize(pool);
        var result = new List<AdDetail>();
        foreach (var u in units)
        {
            if (!checkCanLoad(pool, u)) continue;
            result.Add(u);
            // Tested after adding, so a batch size of 0 or less still yields one unit.
            if (result.Count >= batch) break;
        }
        LoaderManager.notifyLog(result.Count > 0 ? "next load of " + pool + " from " + result[0].mAdUnitID : "nothing of " + pool + " can load");
        return result;
    }

    public override bool CheckCanLoadAd(AdType pool)
        => Items.TryGetValue(pool, out var units) && units.Any(u => checkCanLoad(pool, u));

    public override AdDetail? getNextReadyAd(AdType pool)
        => Readys.TryGetValue(pool, out var list) && list.Count > 0 ? list[0] : null;
}
