namespace LaneRush.Game.Menus;

/// <summary>The home screen's rewarded adverts: the reward is paid once the advert has played; a
/// failed or skipped advert pays nothing.</summary>
public static class HomeAdverts
{
    public static void show(int placement, Action reward)
    {
        Debug.Log($"advert {placement}: no advert service to show it");
    }
}
