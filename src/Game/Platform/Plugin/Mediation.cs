namespace LaneRush.Game.Platform.Plugin;

/// <summary>
/// The advert-mediation facade. The game's adverts go through its own advert module, so no mediation
/// service is registered on the desktop: every call does nothing and the answers are false, 0 and an
/// empty network name.
/// </summary>
public static class Mediation
{
    public const string ServiceName = "LocalMediation";

    private static IPlatformClass? _pluginClass => PlatformClasses.Find(ServiceName);

    public static void Init() => _pluginClass?.CallStatic("init");

    public static void InitWithRewarded(string applicationId, string rewardedPlacementId)
        => _pluginClass?.CallStatic("initWithRewarded", applicationId, rewardedPlacementId);

    public static void CreateBanner(AdPlacement placement) => CreateBanner((int)placement);

    public static void CreateBanner(int placement) => _pluginClass?.CallStatic("displayBanner", placement);

    public static void DestroyBanner() => _pluginClass?.CallStatic("hideBanner");

    public static float GetBannerHeight() => _pluginClass?.CallStatic<int>("getBannerHeight") ?? 0;

    public static void RequestInterstitial() => _pluginClass?.CallStatic("requestInterstitial");

    public static void RequestRewarded() => _pluginClass?.CallStatic("requestRewarded");

    public static bool IsRewardedReady() => _pluginClass?.CallStatic<bool>("rewardedLoaded") ?? false;

    public static bool IsInterstitialReady() => _pluginClass?.CallStatic<bool>("interstitialLoaded") ?? false;

    /// <summary>The network of the loaded interstitial: empty without a mediation service.</summary>
    public static string? LoadedInterstitialNetwork()
    {
        var plugin = _pluginClass;
        return plugin is null ? "" : plugin.CallStatic<string>("loadedNetwork");
    }

    public static void DisplayInterstitial() => _pluginClass?.CallStatic("displayInterstitial");

    public static void DisplayRewarded() => _pluginClass?.CallStatic("displayRewarded");
}
