using LaneRush.Game.Platform;

namespace LaneRush.Game.Core;

public sealed partial class ApplicationController
{
    // The screens' old advert entry points. Adverts are shown through the placements of AdTools;
    // these show, load and pay nothing.

    public static void displayBanner() { }

    public static void hideBanner() { }

    public static void cacheInterstitial() { }

    public static void displayInterstitial() { }

    public static void displayRewarded(AdMenu menu) { }
}
