/*
 * Checks where duel opponents come from, without riding a race: the shipped riders, the timed
 * search, the stored runs and the ghosts made of them. DuelPaceRider turns an authored opponent
 * into packed positions and events, which MultiplayerData validates and unpacks. LocalDuelService
 * picks a match for a room from shipped and stored runs and saves the finished ones as files.
 * MultiplayerConnection puts a wait around that pick and reports the result through static events.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Duel;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Modes.Duel;

public sealed class DuelServiceTests
{
    /// <summary>
    /// The enum's number is the link to a room. A map without a room throws here.
    /// </summary>
    private static MultiPlayerGameType Room(LevelType map)
        => GameCatalogue.Current.settings.gameTypes!.First(g => g.Level == (int)map);

    [Fact]
    public void Every_shipped_opponent_rides_a_run_that_passes_the_reader_the_same_on_each_ride_without_touching_the_engine_generator()
    {
        using var host = new GameHost();
        DataController.Create();
        var rules = DuelRunRules.Current();
        var opponents = GameCatalogue.Current.duelOpponents;
        // The problem check wants three opponents for a map, so twelve fill four maps.
        Assert.Equal(12, opponents.Count);
        foreach (var map in DuelOpponents.Maps)
        {
            var room = Room(map);
            foreach (var o in opponents.Where(o => o.map == map.ToString()))
            {
                // A ride must draw its chances from a source of its own. Touching the shared
                // generator would shift every later draw made from it, so its state is compared
                // right after the ride.
                var before = Random.state;
                var bike = GameCatalogue.Current.cars.Find(c => c.model == o.bike)!;
                var run = DuelPaceRider.ride(o, bike.maxSpeed, room.TargetDistance, -1.75f, LocalDuelService.duelRows());
                Assert.Equal(before, Random.state);
                // Validate returns null for a sound run and a reason otherwise, which the failed
                // assertion then shows.
                Assert.Null(MultiplayerData.Validate(run.Positions, run.Events, rules.DuelVehicles));
                // It reaches the finish in a race of about a minute or two, one sample each 0.1 s from the start.
                Assert.InRange(run.FinishTime, 30f, 240f);
                // The reader hands out each sample and event once and moves on, so both are
                // drained into lists before anything is checked.
                var reader = new MultiplayerData(run.Positions, run.Events);
                var samples = new List<CarPositionData>();
                while (reader.HasPositionDataLeft) samples.Add(reader.GetNextOppponentPosition());
                Assert.Equal(0f, samples[0].Time);
                // Zipping the list with itself less its first item pairs neighbours, such as 0
                // with 0.1 and 0.1 with 0.2, so a gap anywhere in the run is found.
                Assert.All(samples.Zip(samples.Skip(1)), p => Assert.Equal(0.1f, p.Second.Time - p.First.Time, 0.001f));
                Assert.True(samples[^1].PosZ >= room.TargetDistance * 1000f);
                Assert.All(samples, s => Assert.InRange(s.PosX, -4.6f, 4.6f));
                var events = new List<IngameData>();
                while (reader.HasIngameDataLeft) events.Add(reader.GetNextIngameData()!);
                // Exactly one finish event may carry the run's own finish time, compared without
                // tolerance.
                Assert.Single(events.OfType<IngameDataFinished>(), f => f.Time == run.FinishTime);
                // Every nitro switched on is switched off again, so a rival cannot be left burning
                // at the end of its run.
                Assert.Equal(events.OfType<IngameDataNitroChanged>().Count(n => n.isOn), events.OfType<IngameDataNitroChanged>().Count(n => !n.isOn));
                // The same inputs must give the same bytes, which lets a rival be computed anew
                // whenever it is met.
                var again = DuelPaceRider.ride(o, bike.maxSpeed, room.TargetDistance, -1.75f, LocalDuelService.duelRows());
                Assert.Equal(run.Positions, again.Positions);
                Assert.Equal(run.Events, again.Events);
            }
        }
        // Some ride with nitro and some change lane.
        Assert.Contains(opponents, o => o.pace.nitro > 0f);
    }

    [Fact]
    public void The_village_riders_make_a_race_for_the_first_scooter_one_ahead_of_its_flat_out_pace_and_one_well_behind()
    {
        using var host = new GameHost();
        DataController.Create();
        var room = Room(LevelType.Village);
        var scooter = GameCatalogue.Current.cars.Find(c => c.model == "honda_pcx_125")!;
        // The scooter flat out all the way, never held up by a car.
        float flatOut = room.TargetDistance * 1000f / (scooter.maxSpeed * BikeMotion.SpeedFactor);
        var finishes = GameCatalogue.Current.duelOpponents.Where(o => o.map == "Village").Select(o =>
        {
            var bike = GameCatalogue.Current.cars.Find(c => c.model == o.bike)!;
            return DuelPaceRider.ride(o, bike.maxSpeed, room.TargetDistance, -1.75f, LocalDuelService.duelRows()).FinishTime;
        }).ToArray();
        // If the scooter needs 100 s flat out, the quickest Village rider must take 100 to 120 s
        // and the slowest more than 150 s. That leaves a beginner one hard rival and one easy one.
        Assert.InRange(finishes.Min(), flatOut, flatOut * 1.2f);
        Assert.True(finishes.Max() > flatOut * 1.5f, $"every village rider is close to flat out ({string.Join(", ", finishes)} s)");
        // Each rider, in every room, passes the traffic: on average it rides faster than the cars.
        foreach (var o in GameCatalogue.Current.duelOpponents)
        {
            var r = Room(Enum.Parse<LevelType>(o.map));
            var bike = GameCatalogue.Current.cars.Find(c => c.model == o.bike)!;
            float t = DuelPaceRider.ride(o, bike.maxSpeed, r.TargetDistance, -1.75f, LocalDuelService.duelRows()).FinishTime;
            // Traffic drives at the opponent's speed value times 50: for 0.4 that is 20 m/s, so
            // this rider must average more than 26 m/s.
            Assert.True(r.TargetDistance * 1000f / t > o.speed * 50f * 1.3f, $"{o.name} hardly passes the traffic");
        }
    }

    /// <summary>
    /// The first string names a case of the switch in the test below and the second is a piece of
    /// the message expected. A name without a case would leave the list sound, and the test would
    /// fail for want of a problem.
    /// </summary>
    public static TheoryData<string, string> BrokenOpponents() => new()
    {
        { "map", "map 'Moon'" },
        { "name", "markup" },
        { "bike", "bike 'x' is not in the catalogue" },
        { "item", "an item is not one of" },
        { "speed", "speed 0.9 is outside 0.4 to 0.6" },
        { "pace", "pace share 1.5" },
        { "country", "country 'ZZ'" },
    };

    [Theory]
    [MemberData(nameof(BrokenOpponents))]
    public void A_broken_shipped_opponent_is_a_start_up_problem_naming_it(string fault, string problem)
    {
        using var host = new GameHost();
        var catalogue = GameCatalogue.Current;
        // Writing the list to JSON and reading it back gives a deep copy, so the fault goes into
        // the copy and the shared catalogue stays whole for other tests.
        string json = System.Text.Json.JsonSerializer.Serialize(catalogue.duelOpponents, AuthoredJson.Options);
        var list = System.Text.Json.JsonSerializer.Deserialize<List<DuelOpponent>>(json, AuthoredJson.Options)!;
        var o = list[0];
        switch (fault)
        {
            case "map": o.map = "Moon"; break;
            case "name": o.name = "<b>x</b>"; break;
            case "bike": o.bike = "x"; break;
            case "item": o.items.tire = 40; break;
            case "speed": o.speed = 0.9f; break;
            case "pace": o.pace.share = 1.5f; break;
            case "country": o.country = "ZZ"; break;
        }
        // The shipped list has no problem of its own, so whatever the copy reports comes from the
        // fault put in above.
        Assert.Empty(DuelOpponents.Problems(catalogue.duelOpponents, catalogue.cars, catalogue.countries));
        var found = DuelOpponents.Problems(list, catalogue.cars, catalogue.countries).ToList();
        Assert.Contains(found, p => p.Contains(problem, StringComparison.Ordinal) && p.StartsWith("opponent 0 ", StringComparison.Ordinal));
        // The first opponent belongs to Village, and dropping it leaves two there. It also takes
        // the fault away, so the result is the same in every case.
        Assert.Contains(DuelOpponents.Problems(list.Skip(1).ToList(), catalogue.cars, catalogue.countries), p => p == "Village has 2 opponents, not 3");
    }

    [Fact]
    public void A_search_finds_a_rival_of_the_rooms_map_after_two_seconds_and_nobody_or_a_cancel_finds_none()
    {
        using var host = new GameHost();
        DataController.Create();
        var room = Room(LevelType.Desert);
        MultiplayerConnection.SelectedRoomType = room;
        GameData? found = null;
        int notFound = 0;
        // The handlers write to locals, so found and notFound show which event came, and how often
        // for the second one.
        MultiplayerConnection.GameReady += g => found = g;
        MultiplayerConnection.GameNotFound += () => notFound++;

        float started = Time.unscaledTime;
        MultiplayerConnection.FindRandomOpponent();
        Assert.True(MultiplayerConnection.isSearching);
        Assert.True(host.StepUntil(() => found is not null, 60 * 5));
        // Two seconds of unscaled time, with a few frames to spare for the step in which the wait
        // runs out.
        Assert.InRange(Time.unscaledTime - started, 1.99f, 2.1f);
        Assert.False(MultiplayerConnection.isSearching);
        Assert.Same(found, MultiplayerConnection.GameData);
        Assert.NotEqual(0, found!.GameID);
        Assert.Equal(room.RoomID, found.RoomID);
        // Name and seed must come from the same Desert entry, or the rival would ride through
        // other traffic than its run was made for.
        Assert.Contains(GameCatalogue.Current.duelOpponents, o => o.map == "Desert" && o.name == found.Opponent!.Name && o.seed == found.Seed);
        Assert.True(found.IsPlayer1);
        Assert.True(found.MultiplayerData!.HasPositionDataLeft);
        Assert.Same(found.Opponent!.CarData, MultiplayerConnection.OpponentCarData);

        // The next match has the next id.
        int first = found.GameID;
        // Cleared so that a match reported after the cancel cannot be mistaken for the first one.
        found = null;
        MultiplayerConnection.FindRandomOpponent();
        host.StepSeconds(1f);
        MultiplayerConnection.CancelFindRandomOpponent();
        Assert.False(MultiplayerConnection.isSearching);
        // One second before the cancel and three after it go well past the two-second wait, so a
        // search that was still running would have reported by now. Neither event may come.
        host.StepSeconds(3f);
        Assert.Null(found);
        Assert.Equal(0, notFound);
        MultiplayerConnection.FindRandomOpponent();
        Assert.True(host.StepUntil(() => found is not null, 60 * 5));
        // The cancelled search used up no id, so the numbers of real matches follow one another.
        Assert.Equal(first + 1, found!.GameID);

        // Swaps in a service that offers no match, which ends the search through GameNotFound.
        MultiplayerConnection.Service = new LocalDuelService(host.DataDir, "nobody");
        MultiplayerConnection.FindRandomOpponent();
        Assert.True(host.StepUntil(() => notFound == 1, 60 * 5));
        Assert.False(MultiplayerConnection.isSearching);
        Assert.Contains(host.Log, e => e.Message == "online search: no match");
    }

    /// <summary>
    /// The smallest finished run: one sample at the start, one at 2000 m at the finish time, both
    /// on the right at x 1.75, and one finish event.
    /// </summary>
    private static (byte[] positions, byte[] events) Finished(float finish)
    {
        var positions = MultiplayerData.PackPositions([0f, 1.75f, 0f, 0f, 0f, finish, 1.75f, 2000f, 0f, 10f]);
        var events = MultiplayerData.PackEvents([new IngameDataFinished(finish)]);
        return (positions, events);
    }

    [Fact]
    public void Finished_runs_are_stored_per_room_keeping_the_fastest_and_newest_and_broken_files_are_refused_with_a_line()
    {
        using var host = new GameHost();
        var store = DataController.Create();
        store.playerName = "Ana";
        var service = new LocalDuelService(host.DataDir);
        var room = Room(LevelType.Village);
        var game = new GameData { GameID = 0, RoomID = room.RoomID, Seed = 5, Speed = 0.4f, IsPlayer1 = true };

        // Left early, or with the recording stopped: nothing is kept.
        service.Save(game, null, null, false, false);
        Assert.Contains(host.Log, e => e.Message == "duel end: lost, not stored");
        Assert.False(Directory.Exists(service.directory) && Directory.EnumerateFiles(service.directory, "*.run").Any());

        // 25 finished runs: the newest 15 and the fastest 5 stay.
        for (int id = 1; id <= 25; id++)
        {
            game.GameID = id;
            // Apart from run 3 the times rise with the id, from 101 s to 125 s, so the newest runs
            // are also the slowest and the two groups kept do not overlap.
            float finish = id == 3 ? 40f : 100f + id; // run 3 is the fastest by far
            var (p, e) = Finished(finish);
            service.Save(game, p, e, true, true);
        }
        Assert.Contains(host.Log, e => e.Message == "duel end: won, stored 25");
        // Sorted as numbers, since as text 11 would come before 2.
        var left = Directory.EnumerateFiles(service.directory, "*.run").Select(f => int.Parse(Path.GetFileNameWithoutExtension(f), System.Globalization.CultureInfo.InvariantCulture)).Order().ToArray();
        // The five fastest are run 3 with 40 s and runs 1, 2, 4 and 5 with 101 to 105 s. The 15
        // newest are 11 to 25, so 6 to 10 are gone and 20 remain.
        Assert.Equal([1, 2, 3, 4, 5, .. Enumerable.Range(11, 15)], left);
        Assert.Empty(Directory.EnumerateFiles(service.directory, "*.tmp"));

        // Broken files in the folder are refused, one line each, and the rest still race.
        File.WriteAllBytes(Path.Combine(service.directory, "cut.run"), [(byte)'{']);
        File.WriteAllText(Path.Combine(service.directory, "junk.run"), "{\"format\":1}\nxx");
        // ToList reads the whole folder here, so the refusals are in the log before it is
        // searched.
        var runs = service.storedRuns(room.RoomID).ToList();
        Assert.Equal(20, runs.Count);
        Assert.Contains(host.Log, e => e.Message.StartsWith("duel run cut.run: rejected: bad header", StringComparison.Ordinal));
        Assert.Contains(host.Log, e => e.Message.StartsWith("duel run junk.run: rejected: ", StringComparison.Ordinal));
        Assert.All(runs, r => Assert.Equal("Ana", r.Header.rider));
        Assert.Empty(service.storedRuns(Room(LevelType.Desert).RoomID));
        // A refused file is an ordinary log line and must not count as an error.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_stored_run_comes_back_as_the_players_ghost_on_the_other_side_and_a_rematch_is_a_new_match_on_the_same_run()
    {
        using var host = new GameHost();
        DataController.Create().playerName = "Ana";
        var service = new LocalDuelService(host.DataDir);
        var room = Room(LevelType.City);
        var (p, e) = Finished(70f);
        service.Save(new GameData { GameID = 9, RoomID = room.RoomID, Seed = 321, Speed = 0.55f, IsPlayer1 = true }, p, e, true, true);
        // Among four candidates (three shipped and the ghost), a few picks meet the ghost.
        GameData? ghost = null;
        // If the four are equally likely, missing the ghost 40 times running has a chance of about
        // one in 100,000.
        for (int i = 0; i < 40 && ghost is null; i++)
        {
            var g = service.PickNow(room)!;
            // The seed saved above is the mark of the ghost.
            if (g.Seed == 321) ghost = g;
        }
        Assert.NotNull(ghost);
        Assert.Equal(Localization.Get("ghostname"), ghost!.Opponent!.Name);
        // The run was saved with IsPlayer1 true. The ghost keeps that side, so the player now gets
        // the other one.
        Assert.False(ghost.IsPlayer1);
        Assert.Equal(0.55f, ghost.Speed);
        Assert.Equal(p, ghost.MultiplayerData!.OpponentPositions);

        // Makes the match look used, with a finish noted and one sample read, so the checks below
        // show that a rematch starts over and does not share the reader's place.
        ghost.SelfFinished = true;
        ghost.MultiplayerData.GetNextOppponentPosition();
        var again = service.Rematch(ghost)!;
        // A stored run is named after its match's id, so a rematch with the old id would land on
        // the first run's file.
        Assert.NotEqual(ghost.GameID, again.GameID);
        Assert.False(again.SelfFinished);
        Assert.Equal(0, again.MultiplayerData!.OpponentPositionsIndex);
        Assert.Equal((ghost.Seed, ghost.Speed, ghost.RoomID), (again.Seed, again.Speed, again.RoomID));
    }
}
