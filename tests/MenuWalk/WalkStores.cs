/*
 * Brings a DataController to the state a menu walk begins from, by writing into the instance
 * passed in. Arrange picks the values by WalkStart and hands the car models to Own, which marks
 * them purchased. Nothing is returned, and a start without a case leaves the store as it was, with
 * no error.
 */
using LaneRush.Game.Core;

namespace LaneRush.Tests.MenuWalk;

/// <summary>The stores a walk starts from, arranged as a player would have left them.</summary>
public static class WalkStores
{
    /// <summary>Arranges the store (made by the services, before the menu loads) for a start.</summary>
    public static void Arrange(WalkStart start, DataController store)
    {
        switch (start)
        {
            // Writes nothing, so the walk begins with whatever the services put in the store.
            case WalkStart.Fresh:
                break;
            case WalkStart.MidCareer:
                store.playerName = "Rider";
                store.level = 9.4f;
                store.addCoins(60_000, CoinChangeType.PURCHASE);
                store.tickets = 12;
                store.setCurrentRaceIdForLevel(LevelType.Village, 10);
                // Only Village and Desert are set here; the other level types keep the race ids
                // they had.
                store.setCurrentRaceIdForLevel(LevelType.Desert, 5);
                Own(store, "honda_pcx_125", "sprite_125");
                store.lastSelectedCarModel = "sprite_125";
                break;
            case WalkStart.Level21Vip:
                store.playerName = "Veteran";
                store.level = 21.5f;
                store.vipPoint = 120;
                store.addCoins(450_000, CoinChangeType.PURCHASE);
                store.tickets = 80;
                store.setCurrentRaceIdForLevel(LevelType.Village, 10);
                store.setCurrentRaceIdForLevel(LevelType.Desert, 10);
                store.setCurrentRaceIdForLevel(LevelType.Winter, 12);
                store.setCurrentRaceIdForLevel(LevelType.City, 12);
                store.setCurrentRaceIdForLevel(LevelType.Winter2, 3);
                Own(store, "honda_pcx_125", "sprite_125", "strada_300", "arrow_400", "nomad_700");
                // Names one of the models marked purchased just above, so change the two together.
                store.lastSelectedCarModel = "arrow_400";
                break;
        }
    }

    private static void Own(DataController store, params string[] models)
    {
        foreach (var model in models) store.setCarPurchased(model, true);
    }
}
