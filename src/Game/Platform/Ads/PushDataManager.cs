namespace LaneRush.Game.Platform.Ads;

/// <summary>The parsed configuration: placement parameters and the units of each pool, best ECPM first.</summary>
public static class PushDataManager
{
    public static Dictionary<int, AdCoverParam> mConvertParams { get; private set; } = new();
    public static Dictionary<AdType, List<AdDetail>> mAdMap { get; private set; } = new();
    public static Dictionary<AdType, string> mPosControl { get; private set; } = new();

    public static void addConvertItem(AdCoverParam? item)
    {
        if (item is null) return;
        mConvertParams[item.position] = item;
    }

    public static void addAdPoolDatas(AdType pool, List<AdDetail> items, string posControl)
    {
        if (mAdMap.TryGetValue(pool, out var list)) list.AddRange(items);
        else mAdMap[pool] = items;
        mPosControl[pool] = posControl;
    }

    /// <summary>Orders every pool by ECPM, highest first; equal values keep their configured order.</summary>
    public static void sort()
    {
        foreach (var pool in mAdMap.Keys.ToArray())
        {
            var sorted = mAdMap[pool].OrderByDescending(static u => u.mAdUnitECPM).ToList();
            mAdMap[pool] = sorted;
            LogHelper.logI("pool " + pool + " order: " + string.Join(", ", sorted.Select(static u => u.mAdUnitID + "@" + u.mAdUnitECPM.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        }
    }

    public static AdCoverParam? findConvertParam(int position) => mConvertParams.GetValueOrDefault(position);

    public static AdDetail? findAdDetail(AdType pool, string? plat, string? unit)
    {
        if (!mAdMap.TryGetValue(pool, out var list)) return null;
        foreach (var u in list)
            if (u.mAdPlat == plat && u.mAdUnitID == unit) return u;
        return null;
    }

    public static int findAdDetailIndex(AdType pool, AdDetail unit)
        => mAdMap.TryGetValue(pool, out var list) ? list.IndexOf(unit) : -1;

    /// <summary>True once a pool was stored, even an empty one.</summary>
    public static bool HasData() => mAdMap.Count > 0;

    /// <summary>A new map with a new list per pool holding the same units.</summary>
    public static Dictionary<AdType, List<AdDetail>> copyAds()
        => mAdMap.ToDictionary(static p => p.Key, static p => new List<AdDetail>(p.Value));

    static PushDataManager() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        mConvertParams = new();
        mAdMap = new();
        mPosControl = new();
    }
}
