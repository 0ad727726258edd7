/*
 * Checks that career progress agrees between the race table's maps and the values saved in the
 * store, across fresh installs, wins, replays and restarts. Each test boots a host first and only
 * then reaches the table and store, which are both found through statics. A map's lastRaceId is -1
 * while locked, otherwise the index of its newest open race, and equals its race count once
 * finished.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Modes;

public sealed class CareerProgressTests
{
    private static RacingController Table() => RacingController.getOrCreate();

    private static DataController Store => DataController.instance;

    private static LvMaps Map(LevelType type) => Table().getMapFromLevelType(type)!;

    [Fact]
    public void A_fresh_install_opens_the_first_race_of_Village_only()
    {
        using var host = StoreHost.Boot();
        foreach (var map in Table().maps)
        {
            Assert.Equal(map.levelType == LevelType.Village ? 0 : -1, map.lastRaceId);
            Assert.Equal(0, map.currentRaceId);
        }
        Assert.Equal(LevelType.Village, Table().currentMap.levelType);
        Assert.Same(Table().maps[0].races[0], Table().currentRace);
    }

    [Fact]
    public void Winning_a_replay_changes_nothing_and_winning_the_newest_race_opens_the_next()
    {
        using var host = StoreHost.Boot();
        // The saved 5 becomes the map's lastRaceId, and choosing the map selects that race too, so
        // both ids read 5 below.
        Store.setCurrentRaceIdForLevel(LevelType.Desert, 5);
        var table = Table();
        table.setCurrentMap(1);
        var desert = table.currentMap;
        Assert.Equal((LevelType.Desert, 5, 5), (desert.levelType, desert.lastRaceId, desert.currentRaceId));

        // Race 3 lies below the newest open race, so this win is a replay: the call still returns
        // true, but neither id moves.
        desert.currentRaceId = 3;
        Assert.True(table.setToNextRace());
        Assert.Equal(5, desert.lastRaceId);
        Assert.Equal(3, desert.currentRaceId);

        // With the newest race selected, the win raises lastRaceId to 6 and saves it. The
        // selection stays at 5, as opening a race does not select it.
        desert.currentRaceId = 5;
        Assert.True(table.setToNextRace());
        Assert.Equal(6, desert.lastRaceId);
        Assert.Equal(5, desert.currentRaceId);
        Assert.Equal(6, Store.getCurrentRaceIdForLevel(LevelType.Desert));
    }

    [Fact]
    public void The_last_race_of_a_map_opens_the_next_map_of_the_chain_even_on_a_replay_and_Desert2_opens_nothing()
    {
        using var host = StoreHost.Boot();
        var table = Table();
        int winter = Array.IndexOf(RaceTable.Chain, LevelType.Winter);
        Store.setCurrentRaceIdForLevel(LevelType.Winter, table.maps[winter].races.Length);
        table.setCurrentMap(winter);
        // Winter is saved as finished, so winning its last race is a replay. The result is false
        // at the end of a map, and City still goes from -1 to 0.
        table.currentMap.currentRaceId = table.currentMap.races.Length - 1;
        Assert.False(table.setToNextRace());
        Assert.Equal(table.currentMap.races.Length, table.currentMap.lastRaceId);
        Assert.Equal(0, Map(LevelType.City).lastRaceId);
        Assert.Equal(0, Store.getCurrentRaceIdForLevel(LevelType.City));

        int last = table.maps.Length - 1;
        int races = table.maps[last].races.Length;
        Store.setCurrentRaceIdForLevel(LevelType.Desert2, races - 1);
        table.setCurrentMap(last);
        Assert.False(table.setToNextRace());
        Assert.Equal(races, Store.getCurrentRaceIdForLevel(LevelType.Desert2));
        Assert.Equal(-1, Store.getCurrentRaceIdForLevel(LevelType.Winter2));
    }

    [Fact]
    public void A_finished_map_with_a_locked_successor_is_repaired_once_and_City2_opens_Desert2_at_every_start()
    {
        using var first = StoreHost.Boot();
        // Village is finished at 10 while Desert is locked, which is the state the repair acts on.
        // As 10 is past the last index, the selected race becomes 9.
        Store.setCurrentRaceIdForLevel(LevelType.Village, 10);
        Store.setCurrentRaceIdForLevel(LevelType.City2, 12);
        using var second = first.RestartBooted();
        Assert.Equal(0, Map(LevelType.Desert).lastRaceId);
        Assert.Equal(0, Store.getCurrentRaceIdForLevel(LevelType.Desert));
        Assert.Equal(0, Map(LevelType.Desert2).lastRaceId);
        Assert.Equal(9, Map(LevelType.Village).currentRaceId);
        Assert.True(ObscuredPrefs.GetBool(RacingController.RacesCorrectedKey));

        // Locked again after the repair ran: only Desert2 is opened again.
        Store.setCurrentRaceIdForLevel(LevelType.Desert, -1);
        // City2 still holds its saved 12, so this start opens Desert2 again, while the flag
        // checked above keeps Desert locked.
        Store.setCurrentRaceIdForLevel(LevelType.Desert2, -1);
        using var third = second.RestartBooted();
        Assert.Equal(-1, Map(LevelType.Desert).lastRaceId);
        Assert.Equal(0, Map(LevelType.Desert2).lastRaceId);
    }

    [Fact]
    public void The_current_race_follows_the_kind_of_run()
    {
        using var host = StoreHost.Boot();
        var table = Table();
        table.currentRacingType = RacingType.DailyRacing;
        // Bonus days count from 1, so day 3 is the daily race at index 2.
        table.currentBonusDay = 3;
        Assert.Same(table.dailyRaces[2], table.currentRace);
        table.currentRacingType = RacingType.RewardRacing;
        Assert.Null(table.currentRace);
        var custom = new RaceData { distance = 1234f };
        table.currentRacingType = RacingType.Customized;
        table.customizedRace = custom;
        Assert.Same(custom, table.currentRace);
    }

    [Fact]
    public void Fuel_stations_stand_further_apart_each_time_and_a_restore_starts_again()
    {
        using var host = StoreHost.Boot();
        var table = Table();
        // After the first 1000 the readings rise by 1100 and then 1200, each gap 100 longer than
        // the last.
        var stations = new List<double> { table.oilDistance() };
        table.IsShowGod = false;
        table.passOil();
        Assert.True(table.IsShowGod);
        stations.Add(table.oilDistance());
        table.passOil();
        stations.Add(table.oilDistance());
        Assert.Equal([1000, 2100, 3300], stations);
        Assert.Equal(2, table.oilNum);
        table.IsShowGod = false;
        table.Oilrestore();
        Assert.Equal((0, 1000.0, true), (table.oilNum, table.oilDistance(), table.IsShowGod));
    }

    [Fact]
    public void A_second_table_destroys_itself_and_keeps_the_first()
    {
        using var host = StoreHost.Boot();
        var first = Table();
        var second = new GameObject("again").AddComponent<RacingController>();
        host.Step();
        Assert.Same(first, RacingController.instance);
        Assert.False(Object.IsAlive(second));
    }
}
