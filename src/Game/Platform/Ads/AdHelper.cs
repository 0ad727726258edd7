/*
 * Gets the advert configuration from the platform, falls back to the copy saved in preferences,
 * and turns it into pools of units. LoadADConfig asks, OnConfigAnswer picks the text to use, and
 * ParseADConfig fills PushDataManager, then sorts it and starts the loader. The static counters
 * lie in DataHelper under keys that contain the local date, so a new day starts from 0 without any
 * clearing. Parsing already reads those counters: a unit that has used up its daily limit is left
 * out of its pool.
 */
using System.Globalization;

namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// Requests and parses the advert configuration (once per process, a cached copy and at most
/// three requests), and keeps the daily play counters of placements and units.
/// </summary>
public sealed class AdHelper
{
    public const string CacheKey = "ad_config_cache_pre";
    public const int MaxRequests = 3;
    /// <summary>
    /// Wait before the next request when neither the answer nor the cached copy has any text.
    /// </summary>
    public const long RetryMs = 30000;

    // A plain object, not a controller: no scene object carries it, so its reset is registered with the statics below.
    private static AdHelper? _instance;

    /// <summary>
    /// Made on first use and dropped by ResetStatics, which also takes mAdReloadTimes back to 0.
    /// </summary>
    public static AdHelper Instance => _instance ??= new AdHelper();

    /// <summary>Configuration requests made in this process.</summary>
    public int mAdReloadTimes { get; private set; }

    /// <summary>
    /// Also the callback of the retry timer, so retries and direct calls use up the same allowance:
    /// calls 1 to 3 send a request, a fourth just logs.
    /// </summary>
    public void LoadADConfig()
    {
        if (mAdReloadTimes >= MaxRequests)
        {
            LogHelper.logI("广告配置重复请求3次， 不再重复请求");
            return;
        }
        // Counted before the request goes out, so an answer that arrives during the call already
        // sees the new count.
        mAdReloadTimes++;
        PlatManager.CurrentPlat.GetAdConfig(OnConfigAnswer);
    }

    /// <summary>
    /// Handles three cases: a non-empty answer is used, an empty or null one falls back to the
    /// cached copy, and if that is empty too a retry is timed. Exceptions end here in the log
    /// instead of reaching the platform's callback.
    /// </summary>
    private void OnConfigAnswer(string? answer)
    {
        try
        {
            string text = answer ?? "";
            Dictionary<string, object?>? json;
            if (text.Length > 0)
            {
                // Only a readable answer replaces the copy: a broken one would leave every later
                // launch without a server answer also without adverts.
                json = JsonText.ParseObject(text);
                if (json is not null) DataHelper.SetString(CacheKey, text);
                else LogHelper.logI("advert configuration is not a JSON object; the cached copy is kept");
            }
            else
            {
                text = DataHelper.GetString(CacheKey, "");
                json = JsonText.ParseObject(text);
            }
            // Tests the text, not the parsed object: unreadable text is not empty, so it brings no
            // retry and ends in the log line below.
            if (text.Length == 0)
            {
                LogHelper.logI("advert configuration empty; asking again in 30 s");
                GHandler.WaitForMillSeconds(RetryMs, LoadADConfig);
                return;
            }
            // A missing or non-numeric status reads as 0 and so counts as not valid.
            if (json is not null && JsonExtension.optInt(json, "status", 0) == 1) ParseADConfig(json);
            else LogHelper.logI("advert configuration not valid; running without adverts");
        }
        catch (Exception e)
        {
            LogHelper.logE("advert configuration answer failed: {0}", e.Message);
        }
    }

    /// <summary>
    /// Takes over the cover parameters first, then pool by pool. A bad entry costs that entry
    /// alone, but an exception ends the whole pass: pools already added stay, while the sort and
    /// the loader start are skipped.
    /// </summary>
    public void ParseADConfig(Dictionary<string, object?> json)
    {
        try
        {
            if (JsonExtension.optArray(json, "coverParam") is { } covers)
                foreach (var c in covers) PushDataManager.addConvertItem(AdCoverParam.Parse(c as Dictionary<string, object?>));

            var data = JsonExtension.optArray(json, "data");
            if (data is null || data.Count == 0)
            {
                LogHelper.logI("advert configuration has no pools");
                return;
            }
            var plat = PlatManager.CurrentPlat;
            foreach (var entry in data)
            {
                if (entry is not Dictionary<string, object?> e)
                {
                    LogHelper.logI("advert pool entry is not an object; skipped");
                    continue;
                }
                // The default of -1 makes a missing type, an unreadable one and a literal -1 take
                // the same way out.
                int pool = JsonExtension.optInt(e, "pool_type", -1);
                if (pool == -1)
                {
                    LogHelper.logI("advert pool without a type; skipped");
                    continue;
                }
                var details = JsonExtension.optArray(e, "ad_detail");
                if (details is null)
                {
                    LogHelper.logI("advert pool " + pool + " has no units; skipped");
                    continue;
                }
                // Stored under the pool number, for example "retryTimes_1", with 3 when the
                // configuration names no readable value.
                DataHelper.SetInt("retryTimes_" + pool, JsonExtension.optInt(e, "retryTimes", 3));
                DataHelper.SetInt("batchSize_" + pool, JsonExtension.optInt(e, "batchSize", 3));
                string posControl = JsonExtension.optString(e, "pos_control", "");
                var kept = new List<AdDetail>();
                foreach (var d in details)
                {
                    var unit = ParseUnit(d as string, plat);
                    // A pool whose units all drop out here is still added, with an empty list.
                    if (unit is not null && isPushItemHasPlayTimeToday(unit)) kept.Add(unit);
                }
                PushDataManager.addAdPoolDatas((AdType)pool, kept, posControl);
            }
            // Both steps wait until the loop has added the pools, so sorting and loading start
            // from the full set.
            PushDataManager.sort();
            LoaderManager.startInit();
        }
        catch (Exception e)
        {
            LogHelper.logE("解析广告配置报错: {0}", e.Message);
        }
    }

    /// <summary>One unit text "channel|appId|appKey|unit|type|limit|ecpm"; null (logged) when it cannot serve.</summary>
    internal static AdDetail? ParseUnit(string? text, IPlat plat)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains('|'))
        {
            LogHelper.logI("advert unit text empty or without fields: " + text);
            return null;
        }
        // For example "x|a|k|u|1|5|2.5" gives channel x, type 1, limit 5 and ECPM 2.5. Fields
        // after the seventh are ignored.
        string[] f = text.Split('|');
        if (f.Length < 7)
        {
            LogHelper.logI("advert unit text with fewer than 7 fields: " + text);
            return null;
        }
        string channel = f[0].Trim();
        if (channel.Length == 0)
        {
            LogHelper.logI("advert unit without a channel: " + text);
            return null;
        }
        // A type that is not a number only loses this unit, not the rest of the configuration.
        if (!int.TryParse(f[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type))
        {
            Debug.LogWarning("Advert unit skipped, its type is not a whole number: " + text);
            return null;
        }
        if (type == -1)
        {
            LogHelper.logI("advert unit of type -1: " + text);
            return null;
        }
        // Asked after the type is known, since the platform answers for a channel and type
        // together.
        if (!plat.HasAdType(channel, (AdType)type))
        {
            LogHelper.logI("advert channel not served by the platform: " + channel + " type " + type);
            return null;
        }
        // An unreadable limit becomes 0, and ParseADConfig then drops the unit because 0 plays is
        // not below 0. An unreadable ECPM also becomes 0 but keeps the unit. The invariant culture
        // reads "2.5" alike on every device language.
        return new AdDetail
        {
            mAdPlat = channel,
            mAdAppID = f[1].Trim(),
            mAdAppKey = f[2].Trim(),
            mAdUnitID = f[3].Trim(),
            mAdUnitType = type,
            mAdUnitLimit = int.TryParse(f[5].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int limit) ? limit : 0,
            mAdUnitECPM = float.TryParse(f[6].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float ecpm) ? ecpm : 0f,
        };
    }

    // Daily counters, keyed by the local date.

    public static string GetDayKey() => Clock.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static string PositionKey(int position) => "position_" + position.ToString(CultureInfo.InvariantCulture) + "_" + GetDayKey();

    public static int GetAdPlayedTimesToDayAtPosition(int position) => DataHelper.GetInt(PositionKey(position));

    /// <summary>
    /// The key is built once, so the read and the write hit the same day even if midnight passes
    /// between them.
    /// </summary>
    public static void AddAdPlayedTimesToDayAtPosition(int position)
    {
        string key = PositionKey(position);
        DataHelper.SetInt(key, DataHelper.GetInt(key) + 1);
    }

    /// <summary>
    /// Built from day, type name, app id and unit id. The channel is not in it, so units equal in
    /// those parts share one count.
    /// </summary>
    public static string GetUniqueKey(AdDetail unit)
        => GetDayKey() + "_pushitem_" + __InternalHelper.getAdName((AdType)unit.mAdUnitType) + "_" + unit.mAdAppID + "_" + unit.mAdUnitID;

    public static int GetPushItemAlreadyPlayTimesToday(AdDetail unit) => DataHelper.GetInt(GetUniqueKey(unit));

    public static void AddPushItemAlreadyPlayTimesToday(AdDetail unit)
    {
        string key = GetUniqueKey(unit);
        DataHelper.SetInt(key, DataHelper.GetInt(key) + 1);
    }

    /// <summary>
    /// With a limit of 5, a count of 4 still allows a play and 5 does not; a limit of 0 allows
    /// none.
    /// </summary>
    public static bool isPushItemHasPlayTimeToday(AdDetail unit) => GetPushItemAlreadyPlayTimesToday(unit) < unit.mAdUnitLimit;

    static AdHelper() => StaticState.Register(ResetStatics);

    private static void ResetStatics() => _instance = null;
}
