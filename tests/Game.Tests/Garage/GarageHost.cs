using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The garage's check scene in a headless host, opened on the garage as the menu opens it.</summary>
internal sealed class GarageHost : IDisposable
{
    public GameHost Host { get; }
    public GarageController Garage { get; }

    public GarageHost(Action? arrange = null)
    {
        Host = new GameHost();
        arrange?.Invoke();
        Host.LoadScene(GaragePreviewScene.SceneName);
        Host.Step(3);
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
        return File.ReadAllLines(path).Count(l => l.Contains(needle, StringComparison.Ordinal));
    }

    public List<StoredTransaction> CoinLog()
        => Json.TryDeserialize(Store.latestCointransactions, out List<StoredTransaction>? log) && log is not null ? log : new();

    public void Dispose() => Host.Dispose();
}
