/*
 * Brings a run to its end in a test host and checks what the results screen pays, stores and
 * shows. A test starts a race host, sets the static run figures, game type and win flags, and
 * calls RaceHost.EndRun; from that point the screen, the player's store and the coin log hold the
 * outcome to compare. The payment is made during EndRun, so whatever should influence it has to be
 * set before that call. Offers that follow, such as the double coins or a lent bike, are driven by
 * calling the screen's own handlers afterwards. The gain and total formulas are also checked
 * directly, through static methods that need no run.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Race;

/// <summary>What the results pay and store, and how their screen counts up and offers.</summary>
public sealed class ResultsTests
{
    /// <summary>
    /// The instance is looked up again at each use, so a test must have started its host first;
    /// without a results screen it stops here with a clear message instead of a null reference
    /// later.
    /// </summary>
    private static GameOverController Results => GameOverController.instance ?? throw new InvalidOperationException("no results");

    /// <summary>
    /// Parses the store's JSON text afresh on each call, so a list taken before a payment does not
    /// grow with it: call again to see new entries. Empty text or a JSON null counts as no entries,
    /// while text that does not parse fails the test. The newest entry is the last one, which is
    /// why callers look at the end of the list.
    /// </summary>
    private static List<StoredTransaction> CoinLog()
    {
        string text = DataController.instance.latestCointransactions;
        if (text.Length == 0) return new List<StoredTransaction>();
        Assert.True(Json.TryDeserialize<List<StoredTransaction>>(text, out var log));
        return log ?? new List<StoredTransaction>();
    }

    /// <summary>
    /// Writes the figures the results read, so call it before EndRun. A figure left out becomes 0
    /// rather than keeping what an earlier run left in these static fields. Distance and picked-up
    /// coins are not set here, which is why totals are compared by way of getFinalTotalCoins.
    /// </summary>
    private static void SetRun(float score, int nearPasses = 0, float highSpeed = 0f, float frontLift = 0f)
    {
        GameController.selfScore = score;
        GameController.finalNearPassCount = nearPasses;
        GameController.finalHighspeedDuration = highSpeed;
        GameController.finalFrontliftDuration = frontLift;
    }

    // game type, score label, score coins from a score of 12345.6 (in the free modes with a tenth of the
    // prize of Village's second race: the newest open race is the first, and the reference is at least the second)
    [Theory]
    [InlineData(GameType.FreeRide, "12,346", 123 + 100)]
    [InlineData(GameType.Police, "12,346", 123 + 100)]
    [InlineData(GameType.Relaxation, "12,346", 123 + 100)]
    [InlineData(GameType.Missions, "12,346", 0)]
    [InlineData(GameType.Racing, "REWARD", 0)]
    [InlineData(GameType.Multiplayer, "RACE PRIZE", 0)]
    public void The_reward_of_the_game_type_fills_the_score_row(GameType type, string label, int scoreCoins)
    {
        using var host = RaceHost.Start();
        // The type is switched once the scene is up, so the case tests how the results read the
        // type at the end and not a ride started in that mode.
        ApplicationController.currentGameType = type;
        SetRun(12345.6f);
        RaceHost.EndRun();
        Assert.Equal(label, Results.scorePointsLabel!.text);
        // A hundredth of 12345.6 is 123.456, which pays 123 whole coins. The free modes add 100, a
        // tenth of the reference prize of 1000.
        Assert.Equal(scoreCoins, Results.scoreCoins);
        // XP: the run's in the free modes (with 30 % of the reference race's) and missions, none for a lost career race or duel.
        int xp = type switch
        {
            GameType.Racing or GameType.Multiplayer => 0,
            GameType.Missions => GameController.finalXP,
            _ => GameController.finalXP + (int)(790 * 0.3f),
        };
        // The share from the reference race is cut to a whole number: 790 * 0.3 gives 237, added
        // to the XP of the run itself.
        Assert.Equal(xp, Results.earnedXP);
    }

    // game type, race or duel won, mission finished, next, restart, upgrade hint, title
    [Theory]
    [InlineData(GameType.FreeRide, false, false, false, true, false, "GAME OVER")]
    [InlineData(GameType.Police, false, false, false, true, false, "GAME OVER")]
    [InlineData(GameType.Relaxation, false, false, false, true, false, "GAME OVER")]
    [InlineData(GameType.Racing, false, false, false, true, true, "GAME OVER")] // a lost race
    [InlineData(GameType.Racing, true, false, true, false, false, "YOU WIN")]
    [InlineData(GameType.Multiplayer, false, false, true, false, true, "GAME OVER")] // a duel not won
    [InlineData(GameType.Multiplayer, true, false, true, false, false, "YOU WIN")]
    [InlineData(GameType.Missions, false, true, false, false, false, "MISSION 100 COMPLETED")] // no next mission
    [InlineData(GameType.Missions, false, false, false, true, true, "MISSION 100 FAILED")] // no current mission
    public void The_buttons_and_the_title_follow_the_game_type(GameType type, bool won, bool missionDone, bool next, bool restart, bool upgrade, string title)
    {
        using var host = RaceHost.Start();
        ApplicationController.currentGameType = type;
        // After the last mission there is no current one.
        if (type == GameType.Missions) DataController.instance.currentMissionId = 101;
        // Both win flags are static and get the same value, so a case does not depend on which one
        // its game type reads, nor on what an earlier test left behind.
        RacingUIController.isWin = MultiPlayerUIController.isWin = won;
        RaceHost.EndRun(missionDone);
        var r = Results;
        Assert.Equal(next, r.nextButton!.activeSelf);
        Assert.Equal(restart, r.restartButton!.activeSelf);
        Assert.Equal(upgrade, r.upgradeCarGO!.activeSelf);
        Assert.False(r.buyButton!.activeSelf);
        // Both mission rows name mission 100 although the stored id is 101: a finished mission is
        // the one before the current id, and a failed one with no current mission is shown as 100
        // too.
        Assert.Equal(title, r.title!.text);
        // The colour is converted to Color32 so that whole bytes are compared, not fractions.
        // Mission titles are left out of this check.
        if (type != GameType.Missions) Assert.Equal(won ? new Color32(0, 255, 0, 255) : new Color32(186, 186, 186, 255), (Color32)r.title.color);
        Assert.Equal(type == GameType.Relaxation, r.oilRowGO!.activeSelf);
        Assert.Equal(type == GameType.Police, r.eliminateRowGO!.activeSelf);
        // No double-coins offer after a race that was not won: the home panel instead.
        if (won) return;
        // Reached just by the cases with won set to false, finished and failed missions among
        // them, since a won race or duel has returned above.
        Assert.False(r.doublebox!.activeSelf);
        Assert.True(r.Homebox!.activeSelf);
    }

    /// <summary>
    /// Two petrol stations pay 2000, so 1000 each, and picked-up coins pay one for one. The total
    /// is the plain sum of the rows because no rider or skill gain is at work here.
    /// </summary>
    [Fact]
    public void A_casual_run_shows_what_its_petrol_stations_and_coins_pay()
    {
        using var host = RaceHost.Start(type: GameType.Relaxation);
        LaneRush.Game.Modes.RacingController.instance!.oilNum = 2;
        InGameController.instance!.ChangeScore(7);
        RaceHost.EndRun();
        Assert.Equal("2", Results.oilnumPointsLabel!.text);
        Assert.Equal("+2000C", Results.oilnumCoinsLabel!.text);
        Assert.Equal("+7C", Results.coinCoinsLabel!.text);
        Assert.Equal(GameController.getFinalTotalCoins() + Results.scoreCoins, Results.totalCoins);
    }

    /// <summary>
    /// No race is needed: gainFor takes the store and the weather as arguments, so a bare host and
    /// a fresh store are enough. The four sliders and the weather mode are set explicitly because
    /// the expected factor depends on these settings.
    /// </summary>
    [Fact]
    public void A_customizable_free_ride_at_half_settings_by_day_gains_0_949_shown_minus_05_and_at_night_times_1_2()
    {
        using var host = new GameHost();
        var store = DataController.Create();
        store.customizableModeTrafficRate = 0.5f;
        store.customizableModeTrafficSpeed = 0.5f;
        store.customizableModeTrafficMobility = 0.5f;
        store.customizableModePoliceRate = 0f;
        store.customizableModeWeatherMode = "open";
        store.selectedLaneType = WayType.Oneway;
        float a = GameOverController.gainFor(GameType.FreeRide, true, store, WeatherType.Day);
        // The expected factor is exactly representable as a float, so it can be compared without a
        // tolerance. It lies 0.05078 below 1, which rounds to 5 percent and is padded to two
        // digits as -05%.
        Assert.Equal(0.94921875f, a);
        Assert.Equal("-05%", GameOverController.gainText(a));
        Assert.Equal(0.94921875f * 1.2f, GameOverController.gainFor(GameType.FreeRide, true, store, WeatherType.Night));
        // Night raises the free ride's gain by a factor of 1.2, but a career race keeps 1 in the
        // same weather. Police does get a weather gain: 1.1 in the evening.
        Assert.Equal(1f, GameOverController.gainFor(GameType.Racing, false, store, WeatherType.Night));
        Assert.Equal(1.1f, GameOverController.gainFor(GameType.Police, false, store, WeatherType.Evening));
        Assert.Equal("+20%", GameOverController.gainText(1.2f));
        Assert.Equal("+05%", GameOverController.gainText(1.05f));
        Assert.Equal("-25%", GameOverController.gainText(0.75f));
    }

    // the gain, what its row shows
    [Theory]
    [InlineData(1.2f, "+20%")]
    [InlineData(1.05f, "+05%")]
    [InlineData(0.75f, "-25%")]
    [InlineData(0.94921875f, "-05%")]
    [InlineData(2.4649999f, "+146%")] // 146.49998 once multiplied: rounded once, to 146
    [InlineData(1.0000001f, "+00%")] // above 1, so with its sign
    public void The_gain_row_rounds_the_percentage_once_and_writes_at_least_two_digits(float a, string shown)
        => Assert.Equal(shown, GameOverController.gainText(a));

    /// <summary>
    /// The two gains are added before they multiply the rows: 1 + 0.1 + 0.2 = 1.3, and 1.3 * 1000 =
    /// 1300. Multiplying them with each other would give 1.32 and pay 1320.
    /// </summary>
    [Fact]
    public void Rider_gain_0_1_and_skill_gain_0_2_on_rows_of_1000_pay_1300()
        => Assert.Equal(1300, GameOverController.totalFor(1f + 0.1f + 0.2f, 1f, 1000, 0, 0));

    [Fact]
    public void The_results_pay_once_into_the_store_with_one_single_player_entry_and_the_XP()
    {
        using var host = RaceHost.Start();
        var store = DataController.instance;
        // Coins, log length and level are noted before the run ends, because the same store object
        // is changed in place by the payment.
        int coins = store.coins, entries = CoinLog().Count;
        float level = store.level;
        SetRun(30000f, nearPasses: 10, highSpeed: 4f);
        RaceHost.EndRun();
        int total = Results.totalCoins;
        // The score row is worth 300, a hundredth of 30000, plus the 100 from the reference race.
        // Near passes and high speed are already inside getFinalTotalCoins, so they must not be
        // added again.
        Assert.Equal(GameOverController.totalFor(1f, 1f, GameController.getFinalTotalCoins(), 300 + 100, 0), total);
        Assert.Equal(coins + total, store.coins);
        var log = CoinLog();
        // Exactly one new entry proves that the payment was booked once, as a single sum and not
        // row by row.
        Assert.Equal(entries + 1, log.Count);
        Assert.Equal((int)CoinChangeType.SINGLEPLAYER, log[^1].transactionType);
        Assert.Equal(total, log[^1].coins);
        Assert.True(store.level > level);
        Assert.Equal(total + "C", Results.totalCoinsLabel!.text);
        Assert.True(GameOverController.isOpen);
        Assert.False(InGameController.instance!.isUIShown);
    }

    [Theory]
    [InlineData(GameType.FreeRide, true)]
    [InlineData(GameType.Racing, false)]
    [InlineData(GameType.Multiplayer, false)]
    public void A_new_score_is_a_record_outside_career_races_and_duels_and_the_speed_record_is_always_kept(GameType type, bool record)
    {
        using var host = RaceHost.Start();
        var store = DataController.instance;
        // Both old records are low enough for the run to beat them in each case, so a score record
        // that stays at 100 is due to the game type alone. New records are stored without their
        // fraction: 5000.9 becomes 5000 and 180.7 becomes 180.
        store.highscore = 100;
        store.highscoreForSpeed = 50;
        ApplicationController.currentGameType = type;
        SetRun(5000.9f);
        GameController.finalMaxSpeed = 180.7f;
        RaceHost.EndRun();
        Assert.Equal(record ? 5000 : 100, store.highscore);
        Assert.Equal(record, Results.isNewHighScore);
        Assert.Equal(180, store.highscoreForSpeed);
        // The record mark is checked a second later, when it must have reached its full size of 1.
        host.StepSeconds(1f);
        Assert.Equal(record, Results.newHighScoreGO!.activeSelf);
        if (record) Assert.Equal(1f, Results.newHighScoreGO.transform.localScale.x);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_extra_ticket_comes_when_the_rider_chance_beats_the_draw(int drawSeed)
    {
        using var host = RaceHost.Start(before: s => s.currentFigure = 4); // a ticket chance of 0.1
        var store = DataController.instance;
        int tickets = store.tickets;
        // Seeding, drawing once and seeding again with the same number lets the test know the draw
        // that extraTicket will get. No other random number may be taken between the second
        // seeding and that call, or the prediction no longer fits.
        Random.InitState(drawSeed);
        int draw = Random.Range(1, 101);
        Random.InitState(drawSeed);
        var results = Results;
        // The draw is the first random number the results take.
        results.extraTicket();
        // A chance of 0.1 counts as 10 and must be strictly greater than the draw: a draw of 9
        // gives the ticket, a draw of 10 does not.
        bool expected = 10 > draw;
        Assert.Equal(tickets + (expected ? 1 : 0), store.tickets);
        Assert.Equal(expected, results.ticket!.activeSelf);
    }

    [Fact]
    public void The_rows_count_up_half_a_second_each_starting_0_2_s_apart()
    {
        using var host = RaceHost.Start();
        SetRun(10000f, nearPasses: 10, highSpeed: 10f, frontLift: 5f);
        RaceHost.EndRun();
        var r = Results;
        // The score row is 10000 / 100 plus 100. Ten near passes make 200 coins, so 20 each, and
        // ten seconds of high speed make 100, so 10 a second.
        Assert.Equal(100 + 100, r.scoreCoins); // with a tenth of the reference race's prize
        Assert.Equal(200, r.nearpassCoins);
        Assert.Equal(100, r.highspeedCoins);
        host.StepSeconds(0.25f);
        // Halfway through its half second the score row shows half of its 200 coins.
        Assert.Equal("100C", r.scoreCoinsLabel!.text);
        Assert.Equal("+0C", r.nearpassCoinsLabel!.text);
        host.StepSeconds(0.25f);
        Assert.Equal("200C", r.scoreCoinsLabel.text);
        Assert.Equal("+0C", r.nearpassCoinsLabel.text);
        host.StepSeconds(0.5f);
        // One second has passed. The near passes show 160 of 200, so they are 0.4 s into their
        // count and began at 0.6 s; high speed shows 40 of 100, so it began at 0.8 s. The front
        // lift row is due at 1.0 s and still shows 0. Changing the delay or the duration of a row
        // shifts these numbers.
        Assert.Equal("+160C", r.nearpassCoinsLabel.text);
        Assert.Equal("+40C", r.highspeedCoinsLabel!.text);
        Assert.Equal("+0C", r.frontliftCoinsLabel!.text);
        // At 1.7 s the rows checked here have reached their final values. Distance coins and XP
        // come from the run itself, so their labels are compared with the fields and not with
        // constants.
        host.StepSeconds(0.7f);
        Assert.Equal("+100C", r.highspeedCoinsLabel.text);
        Assert.Equal("+50C", r.frontliftCoinsLabel.text);
        Assert.Equal("+" + r.distanceCoins + "C", r.distanceCoinsLabel!.text);
        Assert.Equal("+" + r.earnedXP + " XP", r.levelXPLabel!.text);
    }

    /// <summary>
    /// Calls the two advert callbacks directly, without showing an advert. The failed one comes
    /// first to show that it pays nothing and does not use up the offer: the rewarded one still
    /// pays afterwards.
    /// </summary>
    [Fact]
    public void Watched_double_coins_pay_the_total_again_and_go_to_the_garage_skipped_ones_pay_nothing_more()
    {
        using var host = RaceHost.Start();
        SetRun(20000f, nearPasses: 5);
        RaceHost.EndRun();
        var store = DataController.instance;
        int paid = store.coins, total = Results.totalCoins;
        Results.OnFailAdFinished();
        Assert.Equal(paid, store.coins);

        Results.OnRewardedAdFinished();
        Assert.Equal(paid + total, store.coins);
        Assert.Equal((2 * total) + "C", Results.totalCoinsLabel!.text);
        Assert.Equal((int)CoinChangeType.SINGLEPLAYER, CoinLog()[^1].transactionType);
        Assert.True(ApplicationController.shouldForwardToGarage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_double_coins_advert_pays_the_total_again_only_when_watched_to_the_end(bool watched)
    {
        // The settings file is written through the hostBefore hook and makes the rewarded advert
        // three seconds long. That is what separates the cases: 3.3 s watches it to the end, 1 s
        // breaks it off.
        using var host = RaceHost.Start(hostBefore: h => File.WriteAllText(Path.Combine(h.DataDir, LaneRush.Game.Platform.Ads.Local.AdServiceSettings.FileName),
            "{\"rewardedSeconds\":3," + Platform.Ads.AdRig.FastLoads + "}"));
        // An advert loads over several frames, so the run is ended once a video is ready, with a
        // limit of 1200 frames.
        Assert.True(host.StepUntil(() => LaneRush.Game.Platform.Ads.LoaderManager.getReadyAd(LaneRush.Game.Platform.Ads.AdType.Video) is not null, 60 * 20));
        SetRun(20000f, nearPasses: 5);
        RaceHost.EndRun();
        var store = DataController.instance;
        var results = Results;
        int paid = store.coins, total = results.totalCoins, entries = CoinLog().Count;
        results.watchRewardedVideo();
        host.Step(2);
        Assert.NotNull(LaneRush.Game.Platform.Ads.Local.AdOverlay.open);
        host.StepSeconds(watched ? 3.3f : 1f);
        // Escape closes the advert in both cases; the time already watched decides whether the
        // coins are paid.
        host.TapKey(KeyCode.Escape);
        host.StepSeconds(0.5f);
        Assert.Null(LaneRush.Game.Platform.Ads.Local.AdOverlay.open);
        Assert.Equal(paid + (watched ? total : 0), store.coins);
        // The doubled coins get a log entry of their own, next to the one written when the results
        // opened.
        Assert.Equal(entries + (watched ? 1 : 0), CoinLog().Count);
        Assert.Equal((watched ? 2 * total : total) + "C", results.totalCoinsLabel!.text);
        Assert.False(results.watchAndMultiplyButton!.activeSelf);
        // Either way the lost race goes on to its try-out decision: a new player goes to the garage.
        Assert.True(ApplicationController.shouldForwardToGarage);
    }

    // player level at the scene's start, a lent bike, what follows the results
    [Theory]
    [InlineData(1, -1, "garage")]
    [InlineData(3, -1, "tryout")]
    [InlineData(3, 2, "buy")]
    [InlineData(1, 2, "garage")]
    public void After_a_lost_race_the_try_out_decision_offers_a_bike_or_the_buy_offer_or_goes_to_the_garage(int level, int lent, string next)
    {
        using var host = RaceHost.Start();
        var store = DataController.instance;
        store.tryoutcar = lent;
        ApplicationController.instance!.cars[2].isPurchased = true;
        // The level has to be set before the run ends, as it steers the decision: level 1 leads to
        // the garage even with a bike on loan, while level 3 reaches the offers.
        Results.lv = level;
        RaceHost.EndRun();
        // The results end a running loan at once, keeping the index for the buy offer.
        Assert.Equal(-1, store.tryoutcar);
        Results.continueClicked();
        // The three checks together make sure that exactly the expected outcome happened and the
        // other two did not.
        Assert.Equal(next == "garage", ApplicationController.shouldForwardToGarage);
        Assert.Equal(next == "tryout", Results.tryOutBox!.activeSelf);
        Assert.Equal(next == "buy", Results.buytryOutBox!.activeSelf);
        var hub = ApplicationController.instance!;
        if (next == "buy")
        {
            // The store's loan is already cleared to -1 here, so the buy offer has to find its
            // bike through the index kept by the application controller.
            Assert.Equal(lent, hub.TryOutCarIndex);
            // The win rate shown varies, so the test accepts any ending from 93% to 97%.
            Assert.Matches(@"9[3-7]%$", Results.winRate1!.text);
        }
        if (next == "tryout")
        {
            int best = hub.findboxCar(0);
            // The offer lies one or five places above the best owned bike, for example 3 or 7 when
            // the best is 2. Either is accepted, as the test does not fix which step is taken.
            Assert.True(Results.carIndex == best + 1 || Results.carIndex == best + 5, $"offered {Results.carIndex}, best owned {best}");
            Assert.False(hub.cars[Results.carIndex].isPurchased);
            Assert.Matches(@"9[3-7]%$", Results.winRate!.text);
            // Accepting the offer stores the bike as the running loan and then leads to the
            // garage, which had not been requested before this call.
            Results.setTryOutCar();
            Assert.Equal(Results.carIndex, store.tryoutcar);
            Assert.True(ApplicationController.shouldForwardToGarage);
        }
    }

    [Fact]
    public void A_try_out_that_would_lend_an_owned_bike_goes_straight_to_the_garage()
    {
        using var host = RaceHost.Start();
        var hub = ApplicationController.instance!;
        // The best owned bike is the last of the catalogue: the offer caps at 25, a bike already owned.
        hub.cars[^1].isPurchased = true;
        // A level above that of a new player, so the garage is reached because the bike is owned
        // and not because of the rule for beginners.
        Results.lv = 5;
        RaceHost.EndRun();
        Results.continueClicked();
        Assert.False(Results.tryOutBox!.activeSelf);
        Assert.True(ApplicationController.shouldForwardToGarage);
    }

    [Fact]
    public void The_results_log_a_gained_level_and_keep_the_reached_achievements_pending()
    {
        using var host = RaceHost.Start();
        // Starting from level 0 makes the player's level count as newly gained at the end of the
        // run, which triggers the level event.
        Results.lv = 0;
        SetRun(60000f, nearPasses: 35);
        RaceHost.EndRun();
        Assert.Contains(Platform.Ads.AdRig.Events(host), e => e.name == "account_lv_" + DataController.instance.playerLevel);
        // The run is chosen to fall between two thresholds: 60000 points reach the second score
        // achievement but not the third, and 35 near passes reach the first but not the second. If
        // those thresholds move, the figures passed to SetRun must move too.
        Assert.Contains(LaneRush.Game.Platform.GamesServiceIds.AchievementScore[1], Achievements.pendingAchievements);
        Assert.DoesNotContain(LaneRush.Game.Platform.GamesServiceIds.AchievementScore[2], Achievements.pendingAchievements);
        Assert.Contains(LaneRush.Game.Platform.GamesServiceIds.AchievementNearPasses[0], Achievements.pendingAchievements);
        Assert.DoesNotContain(LaneRush.Game.Platform.GamesServiceIds.AchievementNearPasses[1], Achievements.pendingAchievements);
    }

    [Fact]
    public void The_offer_timer_counts_3_2_1_then_shows_the_close_control_and_starts_again_on_a_second_screen()
    {
        using var host = RaceHost.Start();
        // The second round ends another run on the same host, so it fails if the countdown or the
        // close control is not reset when the screen opens again.
        for (int screen = 0; screen < 2; screen++)
        {
            RaceHost.EndRun();
            var r = Results;
            Assert.False(r.EscBtn!.activeSelf);
            // The timer runs while the double-coins offer shows (after a won race).
            r.doublebox!.SetActive(true);
            r.TimeLable!.gameObject.SetActive(true);
            var shown = new List<string>();
            for (int i = 0; i < 60 * 5 && !r.EscBtn.activeSelf; i++)
            {
                host.Step();
                // A text is noted just when it differs from the last one, which turns many frames
                // per second into one entry per number. Empty texts are dropped in the comparison
                // below.
                if (shown.Count == 0 || shown[^1] != r.TimeLable.text) shown.Add(r.TimeLable.text);
            }
            Assert.True(r.EscBtn.activeSelf);
            Assert.False(r.TimeLable.gameObject.activeSelf);
            Assert.Equal(new[] { "3", "2", "1", "0" }, shown.Where(s => s.Length > 0));
        }
    }

    [Fact]
    public void Closing_the_double_coins_offer_marks_the_first_advert_time_once()
    {
        using var host = RaceHost.Start();
        RaceHost.EndRun();
        // Zero stands for no advert time marked yet. It is written after the run has ended, so the
        // first close below is what sets the mark.
        ObscuredPrefs.SetInt(GameOverController.InterstitialTimeStampKey, 0);
        Results.CloseWatchAndMultiply();
        int first = ObscuredPrefs.GetInt(GameOverController.InterstitialTimeStampKey, 0);
        Assert.Equal(DataController.currentTimestamp, first);
        // Five seconds pass so that a second marking would store a different time and be noticed.
        host.StepSeconds(5f);
        Results.CloseWatchAndMultiply();
        Assert.Equal(first, ObscuredPrefs.GetInt(GameOverController.InterstitialTimeStampKey, 0));
    }

    // kind of race, race index, the map's newest race when it ended, prize coins and XP paid
    [Theory]
    [InlineData(RacingType.NormalRacing, 2, 2, 1100, 940)] // the newest race won
    [InlineData(RacingType.NormalRacing, 2, 5, 0, 0)] // a replay of an older race
    [InlineData(RacingType.DailyRacing, 2, 5, -1, -1)] // a daily race that climbed the ladder pays its own prize
    [InlineData(RacingType.DailyRacing, 2, 5, 0, 0, false)] // a second daily win the same day pays only the ride
    public void A_won_race_pays_its_prize_and_XP_only_for_the_newest_race_of_a_map_or_a_daily_race(RacingType kind, int race, int lastPlayed, int coins, int xp, bool ladderPaid = true)
    {
        using var host = RaceHost.Start(type: GameType.Racing);
        var table = RacingController.instance!;
        table.currentRacingType = kind;
        table.currentMap.currentRaceId = race;
        // A normal race pays when its index equals the newest one: race 2 with newest 2 pays 1100,
        // while race 2 with newest 5 is a replay and pays 0.
        table.lastPlayedRaceID = lastPlayed;
        // Negative values mean that the prize is taken from the race table, here before the run
        // ends, so the expected sums belong to the race just ridden.
        if (coins < 0)
        {
            coins = table.currentRace!.prizeCoin;
            xp = table.currentRace.prizeXP;
        }
        RacingUIController.isWin = true;
        // Without a bonus win the bonus part stays 0, matching the last argument of totalFor
        // below. The daily flag is set for each case, as it is static and could carry over.
        RacingUIController.isBonusWin = false;
        RacingUIController.isDailyStepPaid = kind == RacingType.DailyRacing && ladderPaid;
        var store = DataController.instance;
        int before = store.coins;
        RaceHost.EndRun();
        Assert.Equal(coins, Results.scoreCoins);
        Assert.Equal(xp, Results.earnedXP);
        Assert.Equal("REWARD", Results.scorePointsLabel!.text);
        Assert.Equal(GameOverController.totalFor(1f, 1f, GameController.getFinalTotalCoins(), coins, 0), Results.totalCoins);
        Assert.Equal(before + Results.totalCoins, store.coins);
        Assert.True(Results.nextButton!.activeSelf);
        Assert.False(Results.restartButton!.activeSelf);
    }

    [Fact]
    public void A_race_bonus_is_paid_the_first_time_it_is_met_and_later_shows_0C_with_the_cross()
    {
        using var host = RaceHost.Start(type: GameType.Racing);
        var table = RacingController.instance!;
        table.currentMap.currentRaceId = 1; // no crash: 400 coins
        table.lastPlayedRaceID = 1;
        var store = DataController.instance;
        // Makes sure that the bonus is still open, since the first payment below depends on it.
        Assert.False(store.getRaceBonusState(LevelType.Village, 1));
        RacingUIController.isWin = RacingUIController.isBonusWin = true;
        RaceHost.EndRun();
        Assert.Equal(400, Results.raceBonusCoins);
        Assert.Equal("+400C", Results.raceBonusCoinsLabel!.text);
        Assert.Same(Results.tickIcon, Results.raceBonusIcon!.sprite);
        Assert.True(store.getRaceBonusState(LevelType.Village, 1));
        // Race 1 is also the newest here, so its prize of 1000 is paid together with the bonus of
        // 400.
        Assert.Equal(GameOverController.totalFor(1f, 1f, GameController.getFinalTotalCoins(), 1000, 400), Results.totalCoins);

        // Won again with the bonus met: nothing more (and the prize of a replay is 0).
        table.lastPlayedRaceID = 2;
        RaceHost.EndRun();
        Assert.Equal(0, Results.raceBonusCoins);
        Assert.Equal("0C", Results.raceBonusCoinsLabel.text);
        Assert.Same(Results.crossIcon, Results.raceBonusIcon.sprite);
        // A bonus not met pays nothing either, on a race whose bonus is still open.
        table.currentMap.currentRaceId = 2;
        // The flag is still true from the earlier wins and has to be cleared; the bonus of race 2
        // then stays open in the store.
        RacingUIController.isBonusWin = false;
        RaceHost.EndRun();
        Assert.Equal(0, Results.raceBonusCoins);
        Assert.False(store.getRaceBonusState(LevelType.Village, 2));
    }

    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 0)]
    public void A_duel_pays_the_rooms_stake_when_this_duel_was_won_whatever_the_last_career_race_left(bool won, int stake)
    {
        using var host = RaceHost.Start();
        ApplicationController.currentGameType = GameType.Multiplayer;
        // The stake is read from the selected room type, so setting it is enough and no opponent
        // or connection is needed.
        MultiplayerConnection.SelectedRoomType = new MultiPlayerGameType { Bet = 500 };
        // The two flags are given opposite values, so reading the wrong one would turn the result
        // round in both cases.
        RacingUIController.isWin = !won; // an earlier career race's outcome counts for nothing here
        MultiPlayerUIController.isWin = won;
        RaceHost.EndRun();
        Assert.Equal(stake, Results.scoreCoins);
        Assert.Equal(won ? GameController.finalXP : 0, Results.earnedXP);
        Assert.Equal("RACE PRIZE", Results.scorePointsLabel!.text);
        Assert.Equal(!won, Results.upgradeCarGO!.activeSelf);
        Assert.True(Results.nextButton!.activeSelf);
        Assert.False(Results.restartButton!.activeSelf);
    }

    [Fact]
    public void A_finished_mission_names_itself_and_the_next_mission_by_its_title()
    {
        using var host = RaceHost.Start();
        ApplicationController.currentGameType = GameType.Missions;
        // A finished mission has moved on: the one shown as done is the one before the current.
        DataController.instance.currentMissionId = 5;
        RaceHost.EndRun(missionCompleted: true);
        Assert.Equal("MISSION 4 COMPLETED", Results.title!.text);
        Assert.True(Results.nextMissionTitle!.gameObject.activeSelf);
        // The title shown belongs to mission 5, the current one, while the heading names mission
        // 4, the one just finished.
        Assert.Equal("Next Mission : Ride 4 seconds in total in the opposite lane", Results.nextMissionTitle.text);
        Assert.True(Results.nextButton!.activeSelf);
        // Mission 4's prize, and the saved game says it was paid.
        Assert.Equal(1225, Results.scoreCoins);
        Assert.True(MissionsManager.GetMissionById(4)!.isCollected);
        Assert.False(MissionsManager.GetMissionById(5)!.isCollected);

        // The first mission is its own reference.
        DataController.instance.currentMissionId = 1;
        // With id 1 there is no mission before it, so the first mission itself is shown and its
        // prize of 1000 is paid.
        RaceHost.EndRun(missionCompleted: true);
        Assert.Equal(1000, Results.scoreCoins);
        // Failing right afterwards on the same screen checks that the prize and the next mission's
        // title from the last run are cleared.
        RaceHost.EndRun(missionCompleted: false);
        Assert.Equal("MISSION 1 FAILED", Results.title.text);
        Assert.False(Results.nextMissionTitle.gameObject.activeSelf);
        Assert.Equal(0, Results.scoreCoins);
    }
}
