using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The menu scene in a headless host, a player with a name on a fresh store, opened on the garage
/// by the home screen's garage button.</summary>
internal sealed class GarageHost : IDisposable
{
    public GameHost Host { get; }
    public GarageController Garage { get; }

    public GarageHost(Action? arrange = null)
    {
        Host = new GameHost();
        // Adverts that are ready soon and last a second, so a test can watch one through.
        File.WriteAllText(Path.Combine(Host.DataDir, AdServiceSettings.FileName),
            "{\"configDelay\":0.1,\"loadDelayMin\":0.2,\"loadDelayMax\":0.2,\"rewardedSeconds\":1}");
        GameSetup.StartServices();
        Host.Step();
        DataController.instance.playerName = "Rider";
        Menus.TourOff.Skip();
        Menus.CalendarTaken.Today(DataController.instance);
        arrange?.Invoke();
        Host.LoadScene(MenuScene.Name);
        Host.Step(3);
        MenuController.instance!.buttonGarageClicked("");
        Host.Step(2);
        Garage = GarageController.instance ?? throw new InvalidOperationException("no garage");
    }

    public static DataController Store => DataController.instance;

    public CarData Shown => Garage.currentCar!.carData;

    public void Show(int index)
    {
        Garage.ChangeShowCar(index);
        Host.Step();
    }

    public void Own(int index)
    {
        ApplicationController.instance!.cars[index].isPurchased = true;
        Show(index);
    }

    public void SetCoins(int coins)
    {
        int now = Store.coins;
        if (coins > now) Store.addCoins(coins - now, CoinChangeType.PURCHASE);
        else if (coins < now) Store.removeCoins(now - coins, CoinChangeType.PURCHASE);
    }

    /// <summary>How often an event was sent to the publisher's log with a value.</summary>
    public int Events(string name, string? value = null)
    {
        string path = Path.Combine(Host.DataDir, AdTools.EventLogFileName);
        if (!File.Exists(path)) return 0;
        string needle = "\"name\":\"" + name + "\",\"value\":" + (value is null ? "" : "\"" + value + "\"");
        return File.ReadAllLines(path).Count(l => l.Contains(needle, StringComparison.Ordinal) && l.Contains("\"sink\":\"firebase\"", StringComparison.Ordinal));
    }

    public List<StoredTransaction> CoinLog()
        => Json.TryDeserialize(Store.latestCointransactions, out List<StoredTransaction>? log) && log is not null ? log : new();

    /// <summary>Waits for a rewarded advert to be ready; the module loads them after start.</summary>
    public void AdvertsReady()
        => Assert.True(Host.StepUntil(() => LoaderManager.getReadyAd(AdType.Video) is not null, 60 * 10), "no advert became ready");

    /// <summary>Watches the advert that was asked for to its end and closes it.</summary>
    public void WatchAdvert()
    {
        Host.Step(2);
        Assert.NotNull(AdOverlay.open);
        Host.StepSeconds(1.3f);
        Host.TapKey(KeyCode.Escape);
        Assert.True(Host.StepUntil(() => AdOverlay.open is null, 60 * 5), "the advert did not close");
        Host.Step(2);
    }

    /// <summary>Skips the advert that was asked for before its end.</summary>
    public void SkipAdvert()
    {
        Host.Step(2);
        Assert.NotNull(AdOverlay.open);
        Host.TapKey(KeyCode.Escape);
        Assert.True(Host.StepUntil(() => AdOverlay.open is null, 60 * 5), "the advert did not close");
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
