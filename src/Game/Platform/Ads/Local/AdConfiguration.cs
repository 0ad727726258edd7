using System.Globalization;
using LaneRush.Game.Data;

namespace LaneRush.Game.Platform.Ads.Local;

/// <summary>
/// The server's advert configuration as shipped in "ad_config.json", which the local advert service
/// answers with as the server would. The advert module reads a server's answer loosely (a field it
/// cannot use costs that unit or pool); the shipped file is checked field by field with the
/// catalogues at start-up, so a fault in it is a start-up error rather than adverts that quietly
/// never come.
/// </summary>
public static class AdConfiguration
{
    public const string FileName = "ad_config.json";

    /// <summary>The fields of one advert unit's text "channel|appId|appKey|unit|type|limit|ecpm".</summary>
    public const int UnitFields = 7;

    /// <summary>The shape of the file.</summary>
    internal sealed class FileData
    {
        /// <summary>1 serves adverts; 0 is a configuration that turns them off.</summary>
        public int status;
        public CoverParam[] coverParam = [];
        public Pool[] data = [];
    }

    /// <summary>A placement's interstitial show rate (percent) and its daily limit.</summary>
    internal sealed class CoverParam
    {
        public int site;
        public int rate;
        public int limit;
    }

    /// <summary>One pool of units: interstitials (0), rewarded videos (1) or banners (2).</summary>
    internal sealed class Pool
    {
        public int pool_type;
        public int retryTimes;
        public int batchSize;
        public string pos_control = "";
        public string[] ad_detail = [];
    }

    /// <summary>The file's text, checked; null when it cannot be read or does not fit, with every fault collected.</summary>
    internal static string? Read(string directory, DataLint lint)
    {
        string text;
        try { text = File.ReadAllText(Path.Combine(directory, FileName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lint.Add(new CatalogueException(FileName, "$", "cannot be read (" + e.Message + ")", e));
            return null;
        }
        var d = AuthoredJson.Parse<FileData>(text, FileName, lint);
        if (d is null) return null;
        // The advert module reads the answer with its own plain parser, which takes no comments.
        if (JsonText.ParseObject(text) is null) lint.Report(FileName, "$", "is not a JSON object the advert module can read (plain JSON, no comments)");
        Check(d, lint);
        return text;
    }

    private static void Check(FileData d, DataLint lint)
    {
        if (d.status is not (0 or 1)) lint.Report(FileName, "$.status", $"is {d.status}; it must be 1 (adverts are served) or 0 (none are)");
        if (d.coverParam is null) lint.Report(FileName, "$.coverParam", "is null; an empty list sets no placement");
        var sites = new HashSet<int>();
        for (int i = 0; i < (d.coverParam?.Length ?? 0); i++)
        {
            var c = d.coverParam![i];
            string p = $"$.coverParam[{i}]";
            if (c is null)
            {
                lint.Report(FileName, p, "is null");
                continue;
            }
            if (!sites.Add(c.site)) lint.Report(FileName, p + ".site", $"{c.site} is given twice");
            Range(lint, p + ".rate", c.rate, 0, 100, "a percentage");
            Range(lint, p + ".limit", c.limit, 0, 1000, "adverts a day");
        }
        if (d.data is null || d.data.Length == 0)
        {
            lint.Report(FileName, "$.data", "holds no pool of units");
            return;
        }
        var pools = new HashSet<int>();
        for (int i = 0; i < d.data.Length; i++)
        {
            var pool = d.data[i];
            string p = $"$.data[{i}]";
            if (pool is null)
            {
                lint.Report(FileName, p, "is null");
                continue;
            }
            bool known = pool.pool_type is (int)AdType.AD or (int)AdType.Video or (int)AdType.Banner;
            if (!known) lint.Report(FileName, p + ".pool_type", $"is {pool.pool_type}; it must be 0 (interstitials), 1 (rewarded videos) or 2 (banners)");
            else if (!pools.Add(pool.pool_type)) lint.Report(FileName, p + ".pool_type", $"pool {pool.pool_type} is given twice");
            Range(lint, p + ".retryTimes", pool.retryTimes, 1, 20, "failed loads a unit may have");
            Range(lint, p + ".batchSize", pool.batchSize, 1, 20, "units loaded at once");
            if (pool.pos_control is null) lint.Report(FileName, p + ".pos_control", "is null; an empty text controls no placement");
            if (pool.ad_detail is null || pool.ad_detail.Length == 0)
            {
                lint.Report(FileName, p + ".ad_detail", "holds no unit");
                continue;
            }
            var units = new HashSet<string>(StringComparer.Ordinal);
            for (int u = 0; u < pool.ad_detail.Length; u++)
                CheckUnit(lint, $"{p}.ad_detail[{u}]", pool.ad_detail[u], known ? pool.pool_type : null, units);
        }
    }

    private static void CheckUnit(DataLint lint, string p, string? text, int? pool, HashSet<string> units)
    {
        string[] f = text?.Split('|') ?? [];
        if (f.Length != UnitFields)
        {
            lint.Report(FileName, p, $"\"{text}\" must be {UnitFields} fields channel|appId|appKey|unit|type|limit|ecpm");
            return;
        }
        string channel = f[0].Trim(), unit = f[3].Trim();
        if (channel.Length == 0) lint.Report(FileName, p, "names no channel");
        if (unit.Length == 0) lint.Report(FileName, p, "names no unit");
        else if (!units.Add(channel + "|" + unit)) lint.Report(FileName, p, $"the unit {channel}|{unit} is given twice in its pool");
        if (!int.TryParse(f[4].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int type))
            lint.Report(FileName, p, $"the type \"{f[4]}\" is not a whole number");
        else if (pool is { } expected && type != expected)
            lint.Report(FileName, p, $"the type {type} is not the pool's ({expected})");
        if (!int.TryParse(f[5].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int limit) || limit is < 0 or > 1000)
            lint.Report(FileName, p, $"the limit \"{f[5]}\" must be a whole number from 0 to 1000 (shows a day)");
        if (!float.TryParse(f[6].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float ecpm) || !float.IsFinite(ecpm) || ecpm < 0f)
            lint.Report(FileName, p, $"the ecpm \"{f[6]}\" must be a number of 0 or more");
    }

    private static void Range(DataLint lint, string p, int v, int min, int max, string what)
    {
        if (v < min || v > max) lint.Report(FileName, p, $"is {v}; it must be from {min} to {max} ({what})");
    }
}
