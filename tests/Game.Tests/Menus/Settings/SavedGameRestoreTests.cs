/*
 * Hands edited records straight to the store's LoadGame, without the list or its checks, and reads
 * the store back. Record takes a snapshot of the current store and lets a case spoil or change one
 * part of it. The last test looks at the opposite direction, at what a snapshot leaves out when it
 * is taken.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus.Settings;

/// <summary>The store's restore of a checked record: the race-table rules, the bonus keys, what the record does not carry.</summary>
public sealed class SavedGameRestoreTests
{
    /// <summary>
    /// The snapshot is taken at the call, so anything a case sets on the store beforehand is in the
    /// record. Without an edit it is the store as it stands.
    /// </summary>
    private static GameSnapshotData Record(Action<GameSnapshotData>? edit = null)
    {
        var r = SnapshotPayload.FromStore(DataController.instance);
        edit?.Invoke(r);
        return r;
    }

    /// <summary>
    /// Each text selects a branch of the switch below. The switch has no default, so a text without
    /// a branch would pass without checking anything.
    /// </summary>
    public static TheoryData<string> Cases => new() { "Winter missing", "table missing", "back trainer", "Desert_race3", "member 42", "caches" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LoadGame_follows_its_rules(string kind)
    {
        using var host = MenuHost.Start();
        var store = DataController.instance;
        // Marks the log's length so that lines written during the start are left out of the
        // comparison.
        int linesBefore = host.Log.Count;
        switch (kind)
        {
            case "Winter missing":
                // A map missing from the table reads as 0, its first race, while Desert keeps the
                // -1 it has in the record.
                store.LoadGame(Record(static r => r.currentRaceIdByLevel!.Remove((int)LevelType.Winter)));
                Assert.Equal(0, store.getCurrentRaceIdForLevel(LevelType.Winter));
                Assert.Equal(-1, store.getCurrentRaceIdForLevel(LevelType.Desert));
                break;
            case "table missing":
                // With no table at all the maps become -1, not 0, and one line per map is logged
                // in the order of the enum.
                store.LoadGame(Record(static r => r.currentRaceIdByLevel = null));
                for (int m = 0; m <= (int)LevelType.Desert2; m++) Assert.Equal(-1, store.getCurrentRaceIdForLevel((LevelType)m));
                var lines = host.Log.Skip(linesBefore).Where(static e => e.Message.StartsWith("Error getting currentRaceId for map:", StringComparison.Ordinal)).Select(static e => e.Message);
                Assert.Equal(Enum.GetNames<LevelType>().Take(7).Select(static n => "Error getting currentRaceId for map:" + n), lines);
                break;
            case "back trainer":
                // The flag is off when the record is taken and on after the load, so the record
                // does not carry it and the default returns.
                store.shouldDisplayTrainerForback = false;
                store.LoadGame(Record());
                Assert.True(store.shouldDisplayTrainerForback);
                break;
            case "Desert_race3":
                // The key is the map's name, "_race" and the race id; the neighbouring race 2 must
                // stay without a bonus.
                store.LoadGame(Record(static r => r.raceBonusStateByLevel!["Desert_race3"] = true));
                Assert.True(store.getRaceBonusState(LevelType.Desert, 3));
                Assert.False(store.getRaceBonusState(LevelType.Desert, 2));
                break;
            case "member 42":
                // Two members whose names differ by one letter get opposite values: the store has
                // to follow shouldDisplayTrainerForFreeMode.
                store.LoadGame(Record(static r => { r.shouldDisplayTrainerForFreeMode = false; r.shouldDisplayTrainerForFreeMod = true; }));
                Assert.False(store.shouldDisplayTrainerForFreeMode);
                break;
            case "caches":
                // The reads fill any cached values before the load. Had the old coins stayed
                // cached, adding 3 would not give 500 + 3 = 503.
                _ = store.coins;
                _ = store.sensitivity;
                store.LoadGame(Record(static r => { r.Coins = 500; r.Tickets = 3; r.Level = 4.25f; }));
                Assert.Equal((500, 3, 4.25f), (store.coins, store.tickets, store.level));
                Assert.Equal(503, store.addCoins(3, CoinChangeType.DAILYBONUS));
                Assert.Equal(6f, store.sensitivity);
                break;
        }
    }

    [Fact]
    public void A_map_not_yet_past_its_first_race_saves_no_bonus_entry()
    {
        using var host = MenuHost.Start(static s =>
        {
            // Both maps have a bonus set, but Village stands at race 0 and is left out, while City
            // at race 3 keeps its entry for race 2.
            s.setCurrentRaceIdForLevel(LevelType.Village, 0);
            s.setRaceBonusState(LevelType.Village, 0, true);
            s.setCurrentRaceIdForLevel(LevelType.City, 3);
            s.setRaceBonusState(LevelType.City, 2, true);
        });
        var r = SnapshotPayload.FromStore(DataController.instance);
        Assert.Equal(new[] { "City_race2" }, r.raceBonusStateByLevel!.Keys);
    }
}
