/*
 * Checks how a career race ranks its racers, when it ends, and what a win or loss writes to the
 * store. CareerRaceFixture builds the race and its HUD, at() puts the racers at distances in
 * kilometres (the race length is in metres), and a host step lets the HUD read them and rank.
 * Tests that are only about the result call endRacing or displayRaceEnd directly. Outcomes are
 * read from the statics of RacingUIController and GameController and from the store, so flags that
 * could hold a stale value are set beforehand.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Telemetry;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Modes;

public sealed class CareerRaceRulesTests
{
    [Fact]
    public void Equal_distances_share_a_place_and_a_finished_place_is_taken_by_nobody_else()
    {
        using var f = new CareerRaceFixture(rivals: 2);
        // A place is one more than the number of racers ahead: rival 1 leads at 2.0 km, and the
        // player and rival 2, level at 1.5 km, both get 2.
        f.at(1.5f, 2.0f, 1.5f);
        f.host.Step();
        Assert.Equal([2, 1, 2], new[] { 0, 1, 2 }.Select(f.hud.getRacePosition));

        // The leader finishes on place 1; the others keep their places by distance.
        f.hud.racerReachedFinish(1);
        Assert.Equal(1, f.racers[1].finalPos);
        Assert.Equal([2, 2], new[] { 0, 2 }.Select(f.hud.getRacePosition));
        // Further ahead than the finished leader, a racer still skips the place it holds.
        f.at(2.5f, 2.0f, 1.5f);
        f.host.Step();
        Assert.Equal(2, f.hud.getRacePosition(0));
        // An index with no racer gives 0, which is no real place.
        Assert.Equal(0, f.hud.getRacePosition(7));
    }

    [Fact]
    public void A_rival_that_finishes_first_keeps_its_place_and_the_player_behind_it_wins_nothing()
    {
        using var f = new CareerRaceFixture(rivals: 1, distance: 2000f);
        // The race is 2000 m long, so the rival at exactly 2.0 km counts as finished: reaching the
        // line is enough.
        f.at(1.0f, 2.0f);
        f.host.Step();
        Assert.True(f.racers[1].raceEnded);
        Assert.Equal(1, f.racers[1].finalPos);

        // The player is now further along than the rival, but place 1 was fixed when the rival
        // finished. The player's own finish ends the race in this same step.
        f.at(2.1f, 2.0f);
        f.host.Step();
        Assert.Equal(2, f.racers[0].finalPos);
        Assert.False(RacingUIController.isWin);
        Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
        Assert.True(RacingUIController.isOpen);
    }

    [Fact]
    public void An_elimination_race_drops_the_last_racer_every_time_and_is_won_one_second_after_the_third()
    {
        using var f = new CareerRaceFixture(RaceType.Elimination, rivals: 3, time: 20f);
        f.at(3f, 2f, 1f, 0.5f);
        // An elimination race has no finish line, although the fixture passes 3000 m by default.
        // Otherwise the player, standing at 3 km, would finish at once.
        Assert.Equal(0f, f.hud.totalRaceDistance);
        var outAt = new List<(int who, float when)>();
        // The bound is 70 s at 60 ticks a second, enough for three eliminations 20 s apart and the
        // second that follows. Each rival is noted only once, with the race clock of the tick it
        // dropped out.
        for (int tick = 0; tick < 70 * 60 && GameController.gameStatus == GameStatus.INGAME; tick++)
        {
            f.host.Step();
            for (int i = 1; i < 4; i++)
                if (f.racers[i].eliminated && !outAt.Exists(o => o.who == i)) outAt.Add((i, GameController.gameTime));
        }
        Assert.Equal([3, 2, 1], outAt.Select(static o => o.who));
        Assert.Equal([20f, 40f, 60f], outAt.Select(static o => MathF.Round(o.when)));
        Assert.True(RacingUIController.isWin);
        Assert.InRange(GameController.gameTime, 60.9f, 61.2f);
        // Places are given from the back: the first one out gets 4, the next 3, the last 2, which
        // leaves 1 for the player.
        Assert.Equal([4, 3, 2], new[] { 3, 2, 1 }.Select(i => f.racers[i].finalPos));
    }

    [Fact]
    public void The_player_last_in_an_elimination_race_loses_one_second_later()
    {
        using var f = new CareerRaceFixture(RaceType.Elimination, rivals: 3, time: 20f);
        f.at(0.5f, 3f, 2f, 1f);
        // The player is last at 0.5 km, so the first elimination, due at 20 s, takes the player
        // out. The limit of 25 s leaves some slack.
        f.host.StepUntil(() => f.racers[0].eliminated, 25 * 60);
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
        // The race goes on for one second after the elimination; the extra 0.05 s steps past that
        // moment.
        f.host.StepSeconds(1.05f);
        Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
        Assert.False(RacingUIController.isWin);
    }

    [Fact]
    public void Running_out_of_time_loses_half_a_second_later_even_in_the_lead()
    {
        using var f = new CareerRaceFixture(RaceType.Timed, rivals: 1, time: 5f);
        f.at(1f, 0.5f);
        // In a timed race the time is a limit: at 5 s the player's race is ended on the place held
        // then. The game itself is over only half a second later.
        f.host.StepUntil(() => f.racers[0].raceEnded, 6 * 60);
        Assert.Equal(1, f.racers[0].finalPos);
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
        f.host.StepSeconds(0.55f);
        Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
        Assert.False(RacingUIController.isWin);
        // The player keeps place 1 and still loses, so the final place alone does not tell whether
        // a race was won.
        Assert.Equal(1, f.racers[0].finalPos);
    }

    /// <summary>
    /// Each bonus looks at its own condition only: a crash does not spoil the nitro bonus, nor
    /// nitro the crash bonus. The test sets a limit of 60 s, so a finish at exactly 60 meets it and
    /// 60.5 does not. A lost race earns no bonus, even without a crash.
    /// </summary>
    public static TheoryData<RaceAwardType, RaceState, int, bool, float, bool> Bonuses => new()
    {
        // type, how the race ends, crashes, nitro used, player's finish time, bonus met
        { RaceAwardType.None, RaceState.None, 0, false, 50f, false },
        { RaceAwardType.WhenDoNotCrash, RaceState.None, 0, true, 50f, true },
        { RaceAwardType.WhenDoNotCrash, RaceState.None, 1, false, 50f, false },
        { RaceAwardType.WhenNotUseNitro, RaceState.None, 1, false, 50f, true },
        { RaceAwardType.WhenNotUseNitro, RaceState.None, 0, true, 50f, false },
        { RaceAwardType.WhenFinishInTime, RaceState.None, 0, false, 60f, true },
        { RaceAwardType.WhenFinishInTime, RaceState.None, 0, false, 60.5f, false },
        // Won by elimination: the finish time counts as 0, within any limit.
        { RaceAwardType.WhenFinishInTime, RaceState.Win, 0, false, 500f, true },
        { RaceAwardType.WhenDoNotCrash, RaceState.Lost, 0, false, 50f, false },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void The_bonus_is_decided_at_a_won_race_end(RaceAwardType type, RaceState state, int crashes, bool nitro, float finish, bool met)
    {
        using var f = new CareerRaceFixture(rivals: 1, bonus: type, bonusTime: 60f);
        f.at(1f, 0.5f);
        f.host.Step();
        GameController.crashCount = crashes;
        GameController.isNitroUsed = nitro;
        // The finish is written by hand, so with RaceState.None the end is judged from place 1 and
        // counts as a win.
        f.racers[0].raceEnded = true;
        f.racers[0].finalPos = 1;
        f.racers[0].finalTime = finish;
        // Starting from the opposite value makes the check fail if endRacing leaves the flag
        // untouched.
        RacingUIController.isBonusWin = !met;
        f.hud.endRacing(state);
        Assert.Equal(state != RaceState.Lost, RacingUIController.isWin);
        Assert.Equal(met, RacingUIController.isBonusWin);
        Assert.Equal(state != RaceState.Lost ? 1 : 0, DataController.instance.wins);
    }

    [Fact]
    public void A_skipped_race_is_won_without_its_bonus()
    {
        using var f = new CareerRaceFixture(rivals: 1, bonus: RaceAwardType.WhenDoNotCrash);
        RacingUIController.isWin = false;
        RacingUIController.isBonusWin = true;
        f.hud.displayRaceEnd(true);
        Assert.True(RacingUIController.isWin);
        Assert.False(RacingUIController.isBonusWin);
    }

    /// <summary>
    /// The arrays hold the saved loss count and whether the offer is asked for, after the first,
    /// second and third loss. A boss race counts its losses but makes no offer, and a daily race
    /// does not count them at all.
    /// </summary>
    [Theory]
    [InlineData(RacingType.NormalRacing, RaceType.Normal, new[] { 1, 2, 3 }, new[] { false, true, true })]
    [InlineData(RacingType.NormalRacing, RaceType.Boss, new[] { 1, 2, 3 }, new[] { false, false, false })]
    [InlineData(RacingType.DailyRacing, RaceType.Normal, new[] { 0, 0, 0 }, new[] { false, false, false })]
    public void From_the_second_loss_of_a_career_race_the_skip_offer_is_asked_for(RacingType kind, RaceType mode, int[] counted, bool[] offered)
    {
        // Every pass builds a new fixture, so earlier losses are put into the store first. For the
        // third loss two are added, and endRacing makes it 3.
        for (int loss = 0; loss < 3; loss++)
        {
            using var f = new CareerRaceFixture(mode, rivals: 1, kind: kind);
            if (kind == RacingType.NormalRacing)
                for (int k = 0; k < loss; k++) DataController.instance.addLoseRaceForRace(LevelType.Village, f.race.id);
            f.hud.endRacing(RaceState.Lost);
            Assert.Equal(counted[loss], DataController.instance.getLoseRaceCountForRace(LevelType.Village, f.race.id));
            // Without a skip offer in the scene the line is written and the race ends as lost.
            Assert.Equal(offered[loss], f.host.Errors.Any(static e => e.Message == "extraLifeUIController is null....."));
            Assert.True(RacingUIController.isOpen);
            Assert.False(RacingUIController.isWin);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(7, 3)]
    public void A_won_daily_race_pays_its_ladder_steps_tickets(int day, int tickets)
    {
        using var f = new CareerRaceFixture(rivals: 1, kind: RacingType.DailyRacing, before: t => t.currentBonusDay = day);
        int before = DataController.instance.tickets;
        f.table.currentRacingType = RacingType.DailyRacing;
        f.hud.endRacing(RaceState.Win);
        Assert.Equal(before + tickets, DataController.instance.tickets);
        Assert.Equal(day, DataController.instance.lastClaimedDailyBonusDayNumber);
        // The next step opens on the next local calendar day, not 24 hours after the win, while
        // the moment of the win itself is kept in UTC.
        Assert.Equal(Clock.LocalNow.Date.AddDays(1), DataController.instance.nextBonusDate.Date);
        Assert.True(RacingUIController.isDailyStepPaid);
        Assert.Equal(Clock.UtcNow, DataController.instance.dailyRaceWinUtc!.Value, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_second_daily_win_on_the_same_day_pays_no_tickets_and_moves_no_step()
    {
        using var f = new CareerRaceFixture(rivals: 1, kind: RacingType.DailyRacing, before: t => t.currentBonusDay = 3);
        var store = DataController.instance;
        // Step 2 was won today: the next race is tomorrow's.
        store.lastClaimedDailyBonusDayNumber = 2;
        // Day 3 is the right step after 2, so the order of steps is in place; the date, still a
        // day ahead, marks today's step as won. The race counts as a win all the same.
        store.nextBonusDate = Clock.LocalNow.Date.AddDays(1);
        int before = store.tickets;
        f.table.currentRacingType = RacingType.DailyRacing;
        f.hud.endRacing(RaceState.Win);
        Assert.True(RacingUIController.isWin);
        Assert.False(RacingUIController.isDailyStepPaid);
        Assert.Equal(before, store.tickets);
        Assert.Equal(2, store.lastClaimedDailyBonusDayNumber);
        Assert.Contains(f.host.Log, static e => e.Message == "daily race: today's step is already won; this win pays nothing");
    }

    [Fact]
    public void A_racer_still_riding_at_the_end_gets_a_finish_time_from_its_top_speed()
    {
        using var f = new CareerRaceFixture(rivals: 1, distance: 3000f);
        f.at(2.9f, 2.6f);
        f.host.Step();
        // Moving the start back sets the race clock to 100 s without riding that long.
        GameController.gameStartTime = Time.time - 100f;
        f.hud.endRacing(RaceState.Win);
        // 0.4 km short at 180 km/h: 8 s after the race clock's 100 s.
        Assert.Equal(108f, f.racers[1].finalTime, 2);
        Assert.Equal(2, f.racers[1].finalPos);
    }

    [Fact]
    public void A_rival_not_on_the_road_yet_ranks_at_distance_zero_and_is_found_when_it_comes()
    {
        using var f = new CareerRaceFixture(rivals: 1);
        var traffic = TrafficController.instance!;
        // The fixture's own step ran with the rival in the list, so both the list and the racer's
        // reference must be emptied to get a rival that is not there yet.
        traffic.activeAI.Clear();
        f.racers[1].aiController = null;
        f.at(0.2f, 1.0f);
        f.host.Step();
        Assert.Null(f.racers[1].aiController);
        Assert.Equal(0f, f.racers[1].distance);
        Assert.Equal(1, f.hud.getRacePosition(0));
        // The rival already stands at 1.0 km, so once it is listed a single step is enough to find
        // it and move the player at 0.2 km down to place 2.
        traffic.activeAI.Add(f.rival(1));
        f.host.Step();
        Assert.Same(f.rival(1), f.racers[1].aiController);
        Assert.Equal(2, f.hud.getRacePosition(0));
        Assert.Empty(f.host.Errors);
    }

    /// <summary>
    /// Hundredths are cut, not rounded up, and hours are not shown: 3725.5 s is 62 minutes 5.5 s,
    /// and its minutes print as 02.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(90f, "01:30:00")]
    [InlineData(61.234f, "01:01:23")]
    [InlineData(3725.5f, "02:05:50")]
    [InlineData(-1.5f, "00:-01:-50")] // below zero as the plain format writes it
    public void Race_times_print_minutes_seconds_and_hundredths(float seconds, string text)
        => Assert.Equal(text, RacingUIController.timeToString(seconds));

    [Fact]
    public void A_career_race_logs_its_set_up_and_reports_its_start_with_the_race_map_bike_and_controls()
    {
        using var host = LaneRush.Game.Tests.Race.RaceHost.Start(bike: "kawasaki_ninja_zx10r", type: GameType.Racing, toGo: false);
        // The log line counts races from 1, while the event's level_id below is the index 0 of the
        // same race.
        Assert.Contains(host.Log, static e => e.Message == "career race: Village 1 Normal, 1 racers");
        // The module keeps the record in memory (it never starts in normal play); its fields besides the
        // default ones are the event's parameters.
        var record = Assert.Single(Analytics.eventLog, static r => r.StartsWith("{\"type\":\"levelStarted\"", StringComparison.Ordinal));
        using var doc = System.Text.Json.JsonDocument.Parse(record);
        // The raw JSON text keeps the quotes around strings, so the comparison also tells the
        // number 0 from the text "0". Comparing whole dictionaries makes an extra or missing
        // parameter fail.
        var parameters = doc.RootElement.EnumerateObject().Where(static p => p.Name is not ("type" or "time" or "sid" or "os" or "os_version")).ToDictionary(static p => p.Name, static p => p.Value.GetRawText());
        Assert.Equal(new Dictionary<string, string>
        {
            ["mode"] = "\"Normal\"",
            ["race_type"] = "\"Racing\"",
            ["level_id"] = "0",
            ["map"] = "\"Village\"",
            ["bike_id"] = "\"kawasaki_ninja_zx10r\"",
            ["control_type"] = "\"" + DataController.instance.controlMode + "\"",
        }, parameters.OrderBy(static p => p.Key).ToDictionary());
    }
}
