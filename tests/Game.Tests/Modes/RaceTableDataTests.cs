/*
 * Checks the race data that GameCatalogue.Load reads from JSON: the shape and balance of the
 * shipped seven maps, the experience they pay out, and a table whose daily race list has been
 * lengthened. The first test reads the shipped table straight from Load. The second takes it from
 * GameCatalogue.Current after StoreHost.Boot, so that a live store can add up the experience. The
 * third loads a changed copy from the test host's own data folder.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Modes;

public sealed class RaceTableDataTests
{
    /// <summary>
    /// Every map after the first must hold at least one race of each of these modes; their order
    /// and number are left open.
    /// </summary>
    private static readonly RaceType[] RulesFromDesertOn = [RaceType.NoTraffic, RaceType.NoNitro, RaceType.NoCrash, RaceType.Elimination, RaceType.Timed];

    [Fact]
    public void The_shipped_table_holds_seven_maps_in_career_order_with_their_crews_and_boss_races()
    {
        using var host = new GameHost();
        var t = GameCatalogue.Load().races;
        Assert.Equal(RaceTable.Chain, t.maps.Select(static m => m.levelType));
        Assert.Equal([10, 10, 12, 12, 12, 12, 14], t.maps.Select(static m => m.races.Length));
        Assert.Equal(6, t.dailyRaces.Length);
        Assert.Empty(t.rewardRaces);
        Assert.Equal(21, t.racers.Length);
        Assert.Equal("You", t.racers[0].name);

        // Indexes into t.racers, one boss per map in map order; a map's last race must list that
        // boss alone.
        var bosses = new[] { 3, 6, 9, 20, 15, 17, 19 };
        for (int m = 0; m < t.maps.Length; m++)
        {
            var races = t.maps[m].races;
            Assert.Equal([(RacerLabels)bosses[m]], races[^1].racers);
            if (m > 0) Assert.All(RulesFromDesertOn, rule => Assert.Contains(races, r => r.raceMode == rule));
            foreach (var r in races)
            {
                Assert.InRange(r.racers.Length, r.raceMode == RaceType.Elimination ? 3 : 1, 5);
                if (r.raceMode == RaceType.Elimination) Assert.InRange(r.time, 20f, 30f);
            }
            // A rival's bike rating follows its map: the mean recommendation less 20 and 70 times the mean difficulty.
            float rp = (float)races.Average(static r => r.RecommendRP), d = (float)races.Average(static r => r.difficulty);
            // A crew is a run of neighbours ending at the boss: map 0 gives 1 to 3, map 4 gives 13
            // to 15, and the last two maps have two racers each, 16-17 and 18-19. Map 3 is written
            // out because its boss, 20, does not follow 10 to 12. For a mean recommendation of 200
            // and a mean difficulty of 0.5, a rating must lie within 1 of 145.
            var crew = m == 3 ? new[] { 10, 11, 12, 20 } : Enumerable.Range(bosses[m] - (m >= 5 ? 1 : 2), m >= 5 ? 2 : 3).ToArray();
            foreach (int c in crew) Assert.InRange(t.racers[c].vehiclePR, rp - 20f - 70f * d - 1f, rp - 20f - 70f * d + 1f);
        }
        Assert.Contains(t.maps[0].races, static r => r.policeRate > 0f);
        Assert.Equal(0.1f, t.maps[0].races[0].difficulty, 3);
        Assert.Equal(1f, t.maps[^1].races[^1].difficulty, 3);
    }

    [Fact]
    public void Winning_every_race_of_the_first_maps_passes_the_unlock_level_of_the_next()
    {
        using var host = StoreHost.Boot();
        var t = GameCatalogue.Current.races;
        int[] unlock = [8, 13, 17, 20, 22, 25];
        var store = DataController.instance;
        for (int m = 0; m < unlock.Length; m++)
        {
            // Experience carries over from map to map, with each race won once, so a later unlock
            // level is reached on the sum of the maps so far.
            foreach (var r in t.maps[m].races) store.addXP(r.prizeXP);
            Assert.True(store.level > unlock[m], $"after {t.maps[m].name} the level is {store.level}, not above {unlock[m]}");
        }
    }

    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void A_table_with_six_or_more_daily_races_loads_and_hands_them_all_to_the_ladder(int count)
    {
        using var host = new GameHost();
        string dir = Path.Combine(host.DataDir, "catalogue");
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(GameCatalogue.DefaultDirectory, "*.json")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        string file = Path.Combine(dir, GameCatalogue.RacesFile);
        var node = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        var daily = node["dailyRaces"]!.AsArray();
        for (int i = daily.Count; i < count; i++)
        {
            // A JsonNode can have only one parent, so the last entry is cloned before it is added.
            // With count 8 the entries 6 and 7 join, paying 7000 and 8000; with count 6 the table
            // stays as shipped.
            var extra = daily[^1]!.DeepClone();
            extra["id"] = i;
            extra["prizeCoin"] = 1000 * (i + 1);
            daily.Add(extra);
        }
        File.WriteAllText(file, node.ToJsonString());
        var t = GameCatalogue.Load(dir).races;
        Assert.Equal(count, t.dailyRaces.Length);
        Assert.Equal(Enumerable.Range(0, count), t.dailyRaces.Select(static r => r.id));
        if (count > 6) Assert.Equal(8000, t.dailyRaces[7].prizeCoin);
    }
}
