using LaneRush.Game.Core;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Tests.Menus.Map;

/// <summary>The career map scene in a headless host, on a store arranged first; the race table is made before the scene opens the map.</summary>
internal static class MapSceneHost
{
    public static DataController Store => DataController.instance;

    /// <param name="adverts">Rewarded adverts ready soon and a second long, so a test can watch one through.</param>
    public static (GameHost host, MapController map) Open(Action<DataController>? arrange = null, Action<RacingController>? table = null, bool adverts = false)
    {
        var host = new GameHost();
        // The advert service reads its settings when the boot makes it.
        if (adverts)
            File.WriteAllText(Path.Combine(host.DataDir, AdServiceSettings.FileName),
                "{\"configDelay\":0.1,\"loadDelayMin\":0.2,\"loadDelayMax\":0.2,\"rewardedSeconds\":1}");
        host.LoadScene(GameSetup.BootScene);
        TourOff.Skip();
        // The start-up pass writes its first-launch marker on the first frame.
        host.Step();
        arrange?.Invoke(Store);
        var racing = RacingController.getOrCreate();
        table?.Invoke(racing);
        host.LoadScene(CareerMapScene.SceneName);
        host.Step();
        return (host, MapController.instance!);
    }

    /// <summary>Switches a toggle on as a tap does: off first when it is already on.</summary>
    public static void Tap(Toggle toggle)
    {
        if (toggle.isOn) toggle.isOn = false;
        toggle.isOn = true;
    }

    public static void AdvertsReady(GameHost host)
        => Assert.True(host.StepUntil(() => LoaderManager.getReadyAd(AdType.Video) is not null, 60 * 10), "no advert became ready");

    /// <summary>Plays the advert that was asked for to its end (or skips it) and closes it.</summary>
    public static void FinishAdvert(GameHost host, bool watch)
    {
        host.Step(2);
        Assert.NotNull(AdOverlay.open);
        if (watch) host.StepSeconds(1.3f);
        host.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => AdOverlay.open is null, 60 * 5), "the advert did not close");
        host.Step(2);
    }

    public static List<StoredTransaction> CoinLog()
        => Json.TryDeserialize(Store.latestCointransactions, out List<StoredTransaction>? log) && log is not null ? log : new();
}
