using LaneRush.Game.Data;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>
/// A headless host with the advert module started against the real local service: optional
/// service settings in the data folder, an optional server text in place of the shipped one.
/// </summary>
internal static class AdRig
{
    public const string FastLoads = "\"loadDelayMin\":1,\"loadDelayMax\":1";

    public static GameHost Start(string? serviceJson = null, string? configText = null, Action<GameHost>? before = null)
    {
        var host = new GameHost();
        if (serviceJson is not null) File.WriteAllText(Path.Combine(host.DataDir, AdServiceSettings.FileName), serviceJson);
        GameCatalogue.LoadTerms();
        before?.Invoke(host);
        var service = (LocalAdService)PlatformClasses.Find(PlatGP.ClassName)!;
        if (configText is not null) service.configText = configText;
        AdTools.Create();
        return host;
    }

    public static LocalAdService Service => LocalAdService.current!;

    public static Loader_ECPM Loader => LoaderManager.mLoader;

    /// <summary>A server text: the placements' entries and the pools' entries, as JSON fragments.</summary>
    public static string Config(string covers, params string[] pools)
        => "{\"status\":1,\"coverParam\":[" + covers + "],\"data\":[" + string.Join(",", pools) + "]}";

    public static string Pool(int type, params string[] units)
        => "{\"pool_type\":" + type + ",\"retryTimes\":3,\"batchSize\":3,\"ad_detail\":[" + string.Join(",", units.Select(static u => "\"" + u + "\"")) + "]}";

    /// <summary>"local|app|key|{id}|{type}|{limit}|{ecpm}".</summary>
    public static string Unit(string id, int type, float ecpm, int limit = 30, string channel = "local")
        => $"{channel}|app|key|{id}|{type}|{limit}|{ecpm.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>Four rewarded units, ECPM 40/25/15/8, and placement -4 with the given daily limit.</summary>
    public static string Videos(int limit = 4, int unitLimit = 30)
        => Config("{\"site\":-4,\"rate\":100,\"limit\":" + limit + "}",
            Pool(1, Unit("v1", 1, 40, unitLimit), Unit("v2", 1, 25, unitLimit), Unit("v3", 1, 15, unitLimit), Unit("v4", 1, 8, unitLimit)));

    public static AdDetail UnitOf(AdType pool, string id) => PushDataManager.mAdMap[pool].Single(u => u.mAdUnitID == id);

    /// <summary>The records of the publisher's event log: name, value and sink.</summary>
    public static List<(string name, string value, string sink)> Events(GameHost host)
    {
        string path = Path.Combine(host.DataDir, LocalAdService.EventLogFileName);
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path).Select(static l =>
        {
            var map = JsonText.ParseObject(l)!;
            return ((string)map["name"]!, (string)map["value"]!, (string)map["sink"]!);
        }).ToList();
    }

    /// <summary>Steps until a unit of the pool is ready.</summary>
    public static void WaitReady(GameHost host, AdType pool = AdType.Video)
        => Assert.True(host.StepUntil(() => LoaderManager.getReadyAd(pool) is not null, 60 * 10), "no unit of " + pool + " became ready");

    /// <summary>Steps until no advert covers the game.</summary>
    public static void WaitClosed(GameHost host, int maxTicks = 60 * 70)
        => Assert.True(host.StepUntil(() => AdOverlay.open is null, maxTicks), "the advert never closed");
}
