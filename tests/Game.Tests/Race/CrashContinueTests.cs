/*
 * Crashes and race ends are driven through a ContactRig, which holds the bike, the director, the
 * results and a host that steps the game frame by frame. A test sets the static run state first
 * (game type, race, fuel, extra life, continues used), then calls the director or a popup button,
 * then steps the host and reads what came of it. The outcome shows in the bike's carStatus, in the
 * static isOpen flags of the popups and in the results' displayCount. Because so much state is
 * static, the rig has to be created before a test changes any of it, and the waits are chosen to
 * fall just before and just after a deadline.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

/// <summary>
/// Many checks compare displayCount with 1 rather than test for an open screen, so a run that ended
/// twice, and would pay twice, fails here as well.
/// </summary>
public sealed class CrashContinueTests
{
    /// <summary>
    /// Looked up again at each use and not held in a field, so it follows the current instance; it
    /// needs a rig that has already created the popup.
    /// </summary>
    private static ExtraLifeUIController Popup => ExtraLifeUIController.instance!;

    // game type, race mode, extra life, fuel, continues already used → what the crash leads to
    [Theory]
    [InlineData(GameType.Missions, RaceType.Normal, true, 25f, 0, "realign 1.5")]
    [InlineData(GameType.Police, RaceType.Normal, true, 25f, 1, "realign 1.5")]
    [InlineData(GameType.Racing, RaceType.Normal, false, 25f, 0, "realign 1.5")]
    [InlineData(GameType.Racing, RaceType.Timed, false, 25f, 1, "realign 1.5")]
    [InlineData(GameType.Multiplayer, RaceType.Normal, false, 25f, 1, "realign 1.5")]
    [InlineData(GameType.Relaxation, RaceType.Normal, false, 10f, 0, "realign 1")]
    [InlineData(GameType.Relaxation, RaceType.Normal, false, 5f, 0, "end")]
    [InlineData(GameType.Racing, RaceType.NoCrash, false, 25f, 0, "lost 1")]
    [InlineData(GameType.FreeRide, RaceType.Normal, false, 25f, 0, "popup")]
    [InlineData(GameType.Missions, RaceType.Normal, false, 25f, 0, "popup")]
    [InlineData(GameType.Police, RaceType.Normal, false, 25f, 1, "end")]
    [InlineData(GameType.FreeRide, RaceType.Normal, false, 25f, 1, "end")]
    public void A_crash_is_put_back_lost_offered_a_second_chance_or_ends_the_run(GameType type, RaceType mode, bool extraLife, float fuel, int continues, string outcome)
    {
        // The rig starts with its default game type and the next line replaces it, so the crash is
        // judged by the type that is current when it happens.
        using var rig = new ContactRig();
        ApplicationController.currentGameType = type;
        var hud = new GameObject("racingHud").AddComponent<RacingUIController>();
        // Racing rows get a race in the wanted mode, long enough at 5000 that the finish does not
        // interfere; the other rows get null, so their race mode column has no effect.
        RacingController.instance!.useRace(type == GameType.Racing ? new RaceData { raceMode = mode, distance = 5000f } : null);
        rig.bike.hasExtraLife = extraLife;
        rig.bike.fuel = fuel;
        GameController.ticketContinueCount = continues;
        rig.Ride(120f);
        rig.director.playerMadeCrash(CollisionType.FRONT);
        Assert.Equal(CarState.CRASHED, rig.bike.carStatus);
        Assert.Equal(1, GameController.crashCount);
        // Holds in all rows: a crash uses up the extra life where there was one, and the flag was
        // already false elsewhere.
        Assert.False(rig.bike.hasExtraLife);
        // A relaxation crash costs 5 fuel. Starting with 10 leaves 5 and the bike is put back;
        // starting with 5 leaves 0 and the run ends.
        if (type == GameType.Relaxation) Assert.Equal(fuel - 5f, rig.bike.fuel);

        // Zero stands for the outcomes that do not put the bike back, which the branches below
        // tell apart.
        float realign = outcome switch { "realign 1.5" => 1.5f, "realign 1" => 1f, _ => 0f };
        if (realign > 0f)
        {
            // The two steps bracket the delay: for 1.5 s the bike is still crashed at 1.45 s and
            // blinking at 1.55 s, so a delay that is too short fails as surely as one that is too
            // long.
            rig.host.StepSeconds(realign - 0.05f);
            Assert.Equal(CarState.CRASHED, rig.bike.carStatus);
            rig.host.StepSeconds(0.1f);
            Assert.Equal(CarState.BLINKING, rig.bike.carStatus);
            // Precision 0 compares the speeds as rounded whole numbers, which leaves room for what
            // the bike gains or loses in the frames since it was put back.
            Assert.Equal(rig.bike.baseSpeed, rig.bike.currentSpeed, 0);
            Assert.False(ExtraLifeUIController.isOpen);
        }
        else if (outcome == "lost 1")
        {
            // The same bracket around 1 s: the race end is still closed at 0.95 s and open at 1.05
            // s.
            rig.host.StepSeconds(0.95f);
            Assert.False(RacingUIController.isOpen);
            rig.host.StepSeconds(0.1f);
            Assert.True(RacingUIController.isOpen);
            Assert.False(RacingUIController.isWin);
            Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
            Assert.True(rig.director.flagCamera!.activeSelf);
            // The list's Continue opens the results.
            hud.buttonContinueClicked();
            Assert.Equal(1, rig.results.displayCount);
        }
        else if (outcome == "popup")
        {
            // Checked without stepping the host, so the offer has to open within the crash call
            // itself.
            Assert.True(ExtraLifeUIController.isOpen);
            Assert.False(Popup.isRace);
            Assert.Equal(Localization.Get("secondchance"), Popup.messageLabel!.text);
            Assert.True(Popup.skipWithAdButton!.activeSelf);
            Assert.False(Popup.skipWithTicketButton!.activeSelf);
            // The offer does not freeze the game, and its countdown depends on that because it
            // runs on game time.
            Assert.Equal(1f, Time.timeScale);
        }
        else
        {
            // Long enough for the frame that stops the bike and the tenth of a second before the
            // results open.
            rig.host.StepSeconds(0.2f);
            Assert.Equal(1, rig.results.displayCount);
            Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
            Assert.False(ExtraLifeUIController.isOpen);
        }
        Assert.Empty(rig.host.Errors);
        RacingController.instance!.useRace(null);
    }

    /// <summary>
    /// The end comes in two stages, the stop and then the results, and both wait on game time.
    /// Ending a run while time is frozen must therefore hold until time runs again.
    /// </summary>
    [Fact]
    public void The_end_stops_the_bike_on_the_next_frame_and_opens_the_results_a_tenth_later_but_not_while_time_stands_still()
    {
        using var rig = new ContactRig();
        int ended = 0;
        GameController.gameEnded += () => ended++;
        rig.Ride(120f);
        // Frozen before endGame, so the whole second stepped below adds nothing to the delay.
        Time.timeScale = 0f;
        rig.director.endGame();
        rig.host.StepSeconds(1f);
        Assert.Equal(0, rig.results.displayCount);
        Time.timeScale = 1f;
        rig.host.Step();
        Assert.Equal(0f, rig.bike.currentSpeed);
        Assert.Equal(0f, rig.bike.currentStrafeSpeed);
        Assert.Equal(0, rig.results.displayCount);
        // Six frames make up the tenth of a second at 60 frames a second; the frame before them
        // stopped the bike without opening the results.
        rig.host.Step(6);
        Assert.Equal(1, rig.results.displayCount);
        Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
        Assert.Equal(1, ended);
        Assert.False(InGameController.instance!.isUIShown);
        // Either state will do, since the fade may still be running or may have reached silence by
        // now.
        Assert.True(rig.sound.musicFading || rig.sound.audioMusic.volume == 0f);
    }

    /// <summary>
    /// Two causes end the same run here: the fuel runs out first, then a crash follows before the
    /// results have opened. The end flags on the bike and the director must let one of them
    /// through.
    /// </summary>
    [Fact]
    public void A_fuel_out_and_a_crash_together_pay_the_run_once_and_a_restart_can_end_again()
    {
        using var rig = new ContactRig(GameType.Relaxation);
        // So little fuel that a single frame uses it up.
        rig.bike.fuel = 0.01f;
        rig.host.Step();
        Assert.True(rig.bike.isEnd);
        // Less than the 5 a relaxation crash costs, so the crash below would end the run by itself
        // too.
        rig.bike.fuel = 4f;
        rig.Ride(120f);
        rig.director.playerMadeCrash(CollisionType.FRONT);
        Assert.True(rig.director.isEnd);
        rig.host.StepSeconds(0.5f);
        Assert.Equal(1, rig.results.displayCount);
        // A crash after the end counts for nothing.
        rig.director.playerMadeCrash(CollisionType.FRONT);
        Assert.Equal(1, GameController.crashCount);
        // Asking for the results directly is also ignored once the run has ended.
        rig.director.showGameOver();
        Assert.Equal(1, rig.results.displayCount);

        // The reset clears both end flags, without which the second fuel-out would be ignored. The
        // status is set by hand because this test skips the start countdown.
        GameController.resetProperties();
        Assert.False(rig.bike.isEnd);
        Assert.False(rig.director.isEnd);
        GameController.gameStatus = GameStatus.INGAME;
        rig.bike.fuel = 0.01f;
        rig.host.StepSeconds(0.3f);
        // displayCount keeps adding up across a restart, so the second run's end makes it 2.
        Assert.Equal(2, rig.results.displayCount);
    }

    /// <summary>
    /// The race mode is Normal, so the crash does not lose the race itself. The bonus goes all the
    /// same, although the extra life is there to save the run.
    /// </summary>
    [Fact]
    public void A_no_crash_bonus_is_lost_on_the_first_crash_even_with_an_extra_life()
    {
        using var rig = new ContactRig(GameType.Racing);
        RacingController.instance!.useRace(new RaceData { raceMode = RaceType.Normal, bonusType = RaceAwardType.WhenDoNotCrash, distance = 5000f });
        new GameObject("racingHud").AddComponent<RacingUIController>();
        // Set to true first, otherwise the check after the crash would pass without the crash
        // having done anything.
        RacingUIController.isBonusWin = true;
        rig.bike.hasExtraLife = true;
        rig.director.playerMadeCrash(CollisionType.NONE);
        Assert.False(RacingUIController.isBonusWin);
        RacingController.instance!.useRace(null);
    }

    /// <summary>
    /// The times add up from the crash: at 3 s half the ring and the figure 3 are left, at 5.9 s
    /// the offer is open, at 6.05 s it is closed, at 6.2 s the results are up and by 6.3 s the card
    /// is gone.
    /// </summary>
    [Fact]
    public void The_second_chance_left_alone_for_6_s_of_game_time_ends_the_run()
    {
        using var rig = new ContactRig();
        rig.bike.hasExtraLife = false;
        rig.director.playerMadeCrash(CollisionType.FRONT);
        Assert.True(ExtraLifeUIController.isOpen);
        Assert.True(Popup.container!.activeSelf);
        rig.host.StepSeconds(3f);
        Assert.Equal(0.5f, Popup.timerProgressFG!.fillAmount, 1);
        Assert.Equal("3", Popup.timerLabel!.text);
        rig.host.StepSeconds(2.9f);
        Assert.True(ExtraLifeUIController.isOpen);
        rig.host.StepSeconds(0.15f);
        Assert.False(ExtraLifeUIController.isOpen);
        // The card fades out, then goes.
        Assert.True(Popup.container.activeSelf);
        rig.host.StepSeconds(0.15f);
        Assert.Equal(1, rig.results.displayCount);
        rig.host.StepSeconds(0.1f);
        Assert.False(Popup.container.activeSelf);
    }

    /// <summary>
    /// Steps up to 600 frames until a rewarded video is ready. Call it before the crash: the frames
    /// it steps would otherwise use up the 6 s offer.
    /// </summary>
    private static void StartAdverts(GameHost host)
        => Assert.True(host.StepUntil(() => LoaderManager.getReadyAd(AdType.Video) is not null, 60 * 10), "no rewarded advert became ready");

    /// <summary>
    /// Covers the whole way from the popup through the advert overlay and back to the ride. An
    /// advert continue raises ticketContinueCount just as a ticket does, so the two share one
    /// allowance for the run.
    /// </summary>
    [Fact]
    public void A_watched_advert_continues_the_run_once_and_the_next_crash_ends_it()
    {
        using var rig = new ContactRig();
        StartAdverts(rig.host);
        rig.bike.hasExtraLife = false;
        rig.Ride(120f);
        rig.director.playerMadeCrash(CollisionType.FRONT);
        Popup.buttonContinueWithAdClicked();
        // A second click while the first is being handled must not use another continue, which the
        // count of 1 below confirms.
        Popup.buttonContinueWithAdClicked();
        rig.host.Step(2);
        var overlay = AdOverlay.open;
        Assert.NotNull(overlay);
        Assert.True(Application.isSuspended);
        // The caption turns to Close when the advert may be left with its reward; Escape before
        // that counts as skipping.
        Assert.True(rig.host.StepUntil(() => overlay!.buttonCaption == "Close", 60 * 10));
        rig.host.TapKey(KeyCode.Escape);
        Assert.True(rig.host.StepUntil(() => rig.bike.carStatus != CarState.CRASHED, 10), "the run did not go on");
        Assert.Equal(CarState.BLINKING, rig.bike.carStatus);
        Assert.False(ExtraLifeUIController.isOpen);
        Assert.Equal(1, GameController.ticketContinueCount);
        Assert.Equal(1f, Time.timeScale);

        // Two seconds outlast the blinking, so the second crash meets a bike in its normal state.
        rig.host.StepSeconds(2f);
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        rig.director.playerMadeCrash(CollisionType.FRONT);
        Assert.False(ExtraLifeUIController.isOpen);
        rig.host.StepSeconds(0.2f);
        Assert.Equal(1, rig.results.displayCount);
        Assert.Empty(rig.host.Errors);
    }

    /// <summary>
    /// Skipping must leave the offer as it was: still open, the bike still crashed, no continue
    /// used and the waiting flag cleared so the countdown can go on.
    /// </summary>
    [Fact]
    public void A_skipped_advert_changes_nothing_and_the_countdown_then_ends_the_run()
    {
        using var rig = new ContactRig();
        StartAdverts(rig.host);
        rig.bike.hasExtraLife = false;
        rig.director.playerMadeCrash(CollisionType.FRONT);
        rig.host.StepSeconds(2f);
        Popup.buttonContinueWithAdClicked();
        rig.host.Step(2);
        Assert.NotNull(AdOverlay.open);
        // Escape is pressed one second in, without waiting for the Close caption, which makes this
        // a skip.
        rig.host.StepSeconds(1f);
        rig.host.TapKey(KeyCode.Escape);
        Assert.True(rig.host.StepUntil(() => AdOverlay.open is null && !Application.isSuspended, 60));
        rig.host.Step(2);
        Assert.True(ExtraLifeUIController.isOpen);
        Assert.Equal(CarState.CRASHED, rig.bike.carStatus);
        Assert.Equal(0, GameController.ticketContinueCount);
        Assert.False(Popup.waitingForAdvert);
        // The advert's time did not count: about 4 s of the offer are left.
        rig.host.StepSeconds(3.8f);
        Assert.True(ExtraLifeUIController.isOpen);
        rig.host.StepSeconds(0.5f);
        Assert.False(ExtraLifeUIController.isOpen);
        rig.host.StepSeconds(0.2f);
        Assert.Equal(1, rig.results.displayCount);
    }

    /// <summary>
    /// The order inside the continue matters: the bike is put back first and the ticket is taken
    /// after that, so a failure on the way costs the player nothing.
    /// </summary>
    [Fact]
    public void Tickets_are_spent_only_once_the_bike_is_back_and_a_failed_continue_spends_nothing_and_ends_the_run()
    {
        using var rig = new ContactRig();
        var store = DataController.instance;
        store.tickets = 0;
        rig.bike.hasExtraLife = false;
        rig.director.playerMadeCrash(CollisionType.FRONT);
        // With no tickets the click leaves the offer open and the run undecided.
        Popup.buttonContinueWithTicketClicked();
        Assert.True(ExtraLifeUIController.isOpen);
        store.tickets = 3;
        Popup.buttonContinueWithTicketClicked();
        Assert.False(ExtraLifeUIController.isOpen);
        Assert.Equal(2, store.tickets);
        Assert.Equal(CarState.BLINKING, rig.bike.carStatus);
        Assert.Equal(1, GameController.ticketContinueCount);

        // With no bike to put back, the continue fails: nothing is spent, one error line, the run ends.
        var bike = GameController.carController;
        GameController.carController = null;
        rig.director.playerContinuesWithTicket(false);
        Assert.Equal(2, store.tickets);
        Assert.Single(rig.host.Errors);
        rig.host.StepSeconds(0.2f);
        Assert.Equal(1, rig.results.displayCount);
        // The reference is static, so it is put back before the rig is disposed.
        GameController.carController = bike;
    }

    /// <summary>
    /// Calls the director directly, as no advert is needed to show that a failure with no bike is
    /// logged once and still leads to the results.
    /// </summary>
    [Fact]
    public void A_failed_advert_continue_writes_one_error_line_and_ends_the_run()
    {
        using var rig = new ContactRig();
        var bike = GameController.carController;
        GameController.carController = null;
        rig.director.playerContinuesWithAdd(false);
        Assert.Single(rig.host.Errors);
        rig.host.StepSeconds(0.2f);
        Assert.Equal(1, rig.results.displayCount);
        GameController.carController = bike;
    }

    /// <summary>
    /// In race mode the popup offers to skip a race already lost, so both answers lead to the race
    /// end. Cancelling shows it as lost, while a completed video shows it as skipped and counts as
    /// a win.
    /// </summary>
    [Fact]
    public void The_skip_offer_of_a_lost_race_opens_the_race_end_as_skipped_or_lost()
    {
        using var rig = new ContactRig(GameType.Racing);
        var hud = new GameObject("racingHud").AddComponent<RacingUIController>();
        Popup.show(true);
        Assert.True(Popup.isRace);
        Assert.Equal(Localization.Get("skipraceconfirm"), Popup.messageLabel!.text);
        Popup.buttonCancelClicked();
        Assert.True(RacingUIController.isOpen);
        Assert.False(hud.skippedRace);
        Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);

        // Closed by hand so that the second offer starts from a closed race end.
        RacingUIController.isOpen = false;
        Popup.show(true);
        Popup.rewardedVideoCompleted();
        Assert.True(hud.skippedRace);
        Assert.True(RacingUIController.isWin);
        Assert.Equal(1, GameController.ticketContinueCount);
    }

    /// <summary>
    /// A duel raises gameEnded but keeps the status at INGAME, so code that watches the status
    /// alone will not notice this end. The results wait for the Continue button.
    /// </summary>
    [Fact]
    public void The_duels_race_end_raises_the_end_without_game_over()
    {
        using var rig = new ContactRig();
        ApplicationController.currentGameType = GameType.Multiplayer;
        var duelHud = new GameObject("duelHud").AddComponent<MultiPlayerUIController>();
        int ended = 0;
        GameController.gameEnded += () => ended++;
        rig.director.showRaceEnd(false);
        Assert.Equal(1, ended);
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
        Assert.True(MultiPlayerUIController.isOpen);
        duelHud.buttonContinueClicked();
        Assert.Equal(1, rig.results.displayCount);
    }
}
