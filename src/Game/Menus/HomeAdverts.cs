using LaneRush.Game.Platform;

namespace LaneRush.Game.Menus;

/// <summary>The home screen's rewarded adverts: the reward is paid once the advert has played; a
/// failed or skipped advert pays nothing.</summary>
public static class HomeAdverts
{
    public static void show(int placement, Action reward)
    {
        if (AdTools.instace is { } ads) ads.showAD(placement, reward, null);
        else Debug.LogWarning($"advert {placement}: there is no advert module to show it");
    }
}
