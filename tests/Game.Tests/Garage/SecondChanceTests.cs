/*
 * Takes the second-chance offer to its possible ends: declined, timed out, paid by an advert or
 * paid with tickets. One popup serves two offers, show(false) to continue a crashed run and
 * show(true) to skip a lost career race, so many tests run with both. Open builds the race and the
 * offer; AdvertsReady and WatchTheAdvertToItsEnd carry an advert from loading to its answer.
 * Popup, game status, continue count and time scale are static, so the tests read them without
 * going through the rig. Time passes only as the host steps, which makes the six-second timer
 * exact enough to test by the frame.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The second-chance popup over a race: its timer, its advert, its tickets and its answers.</summary>
public sealed class SecondChanceTests
{
    private static ExtraLifeUIController Popup => ExtraLifeUIController.instance!;

    /// <summary>A race with the popup open: a continue after a crash in free ride, or the skip of a lost career race.</summary>
    private static ContactRig Open(bool skip, out RacingUIController? hud)
    {
        // The offer decides the mode. For the skip the race HUD is made by hand and the popup
        // opened directly; in free ride a front crash brings the popup up through the director and
        // hud stays null. Callers therefore touch hud only when skip is true. The bike gives up
        // its own extra life first, so that the crash leads to the offer.
        var rig = new ContactRig(skip ? GameType.Racing : GameType.FreeRide);
        hud = null;
        rig.bike.hasExtraLife = false;
        if (skip)
        {
            hud = new GameObject("racingHud").AddComponent<RacingUIController>();
            Popup.show(true);
        }
        else rig.director.playerMadeCrash(CollisionType.FRONT);
        Assert.True(ExtraLifeUIController.isOpen);
        return rig;
    }

    /// <summary>
    /// The overlay is kept in a local because AdOverlay.open turns null once it closes. With watch
    /// false the Escape key comes before the countdown has ended.
    /// </summary>
    private static void WatchTheAdvertToItsEnd(GameHost host, bool watch = true)
    {
        Assert.True(host.StepUntil(() => AdOverlay.open is not null, 60), "no advert showed");
        var overlay = AdOverlay.open!;
        if (watch) Assert.True(host.StepUntil(() => overlay.countdownDone, 60 * 20), "the advert never ended");
        host.TapKey(KeyCode.Escape);
        // Both conditions matter: the overlay must be gone and the application running again. The
        // two steps after that give the answer time to reach the popup.
        Assert.True(host.StepUntil(() => AdOverlay.open is null && !Application.isSuspended, 60), "the advert stayed");
        host.Step(2);
    }

    /// <summary>
    /// Asking for an advert before one has loaded would test something else, so this waits up to
    /// 600 steps for a rewarded one.
    /// </summary>
    private static void AdvertsReady(GameHost host)
        => Assert.True(host.StepUntil(() => LoaderManager.getReadyAd(AdType.Video) is not null, 60 * 10), "no rewarded advert became ready");

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Cancel_or_the_timers_end_ends_the_run_or_shows_the_race_as_lost(bool skip, bool waitForTheTimer)
    {
        using var rig = Open(skip, out var hud);
        Assert.Equal(6f, ExtraLifeUIController.timerDuration);
        Assert.Equal(Localization.Get(skip ? "skipraceconfirm" : "secondchance"), Popup.messageLabel!.text);
        Assert.True(Popup.skipWithAdButton!.activeSelf);
        Assert.False(Popup.skipWithTicketButton!.activeSelf);
        if (waitForTheTimer)
        {
            // Stops just short of the six seconds: 0.1 s of 6 is a fill of about 0.017, inside the
            // range checked below. The next 0.2 s cross the end.
            rig.host.StepSeconds(5.9f);
            Assert.True(ExtraLifeUIController.isOpen);
            Assert.InRange(Popup.timerProgressFG!.fillAmount, 0.005f, 0.03f);
            rig.host.StepSeconds(0.2f);
        }
        else
        {
            // Once the card has grown to its size.
            rig.host.StepSeconds(ExtraLifeBuilder.AppearSeconds);
            Assert.True(rig.host.ClickButton("ExtraLifeCanvas/extraLife/card/cancel"));
        }
        Assert.False(ExtraLifeUIController.isOpen);
        Assert.Equal(1f, Time.timeScale);
        // Gives the results time to come up and the closing animation time to switch the card off.
        rig.host.StepSeconds(0.3f);
        if (skip)
        {
            // Declining a skip leads to the race's own result panel, with the race not marked as
            // skipped and no game-over display. Declining a continue shows the game-over results
            // once.
            Assert.True(RacingUIController.isOpen);
            Assert.False(hud!.skippedRace);
            Assert.Equal(0, rig.results.displayCount);
        }
        else Assert.Equal(1, rig.results.displayCount);
        Assert.Equal(0, GameController.ticketContinueCount);
        // The card has faded away.
        Assert.False(Popup.container!.activeSelf);
        Assert.Empty(rig.host.Errors);
    }

    [Fact]
    public void The_timer_counts_game_time_so_a_stopped_game_stops_it_and_each_opening_starts_it_at_6_s()
    {
        using var rig = Open(false, out _);
        rig.host.StepSeconds(2f);
        Time.timeScale = 0f;
        float left = Popup.timerLeft;
        // Ten seconds would outlast the offer if it ran on real time; with the time scale at 0 not
        // even a fraction may go.
        rig.host.StepSeconds(10f);
        Assert.True(ExtraLifeUIController.isOpen);
        Assert.Equal(left, Popup.timerLeft);
        Time.timeScale = 0.5f;
        rig.host.StepSeconds(4f);
        // Four seconds at half speed are two seconds of game time. One decimal is compared because
        // the timer is a sum of many small float steps.
        Assert.Equal(left - 2f, Popup.timerLeft, 1);
        Time.timeScale = 1f;

        Popup.hide();
        Popup.show(false);
        // No step has run since show, so the timer must hold exactly its full value and the ring
        // must be full.
        Assert.Equal(6f, Popup.timerLeft);
        Assert.Equal(1f, Popup.timerProgressFG!.fillAmount);
        Assert.True(Popup.container!.activeSelf);
    }

    [Fact]
    public void The_card_scales_and_fades_in_on_opening_and_out_on_closing()
    {
        using var rig = Open(false, out _);
        var card = Popup.container!.transform.Find("card")!;
        var fade = Popup.boxCanvasGroup!;
        Assert.Equal(ExtraLifeUIController.AppearState, Popup.animator!.currentStateName);
        rig.host.Step();
        // One frame into the opening the card is faint and a little under its size, which shows
        // that the animation starts from its first values and does not jump to the end.
        Assert.InRange(fade.alpha, 0.01f, 0.4f);
        Assert.InRange(card.localScale.x, 0.8f, 0.95f);
        rig.host.StepSeconds(ExtraLifeBuilder.AppearSeconds + 0.05f);
        Assert.Equal(1f, fade.alpha);
        Assert.Equal(1f, card.localScale.x, 3);

        Popup.buttonCancelClicked();
        Assert.Equal(ExtraLifeUIController.DisappearState, Popup.animator.currentStateName);
        // Halfway through the closing, about half the opacity is left and the container is still
        // on; it may go off only when the fade is over, or the player would see the card vanish.
        rig.host.StepSeconds(ExtraLifeBuilder.DisappearSeconds / 2f);
        Assert.True(Popup.container.activeSelf);
        Assert.InRange(fade.alpha, 0.3f, 0.7f);
        Assert.True(card.localScale.x < 1f);
        rig.host.StepSeconds(ExtraLifeBuilder.DisappearSeconds);
        Assert.False(Popup.container.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_advert_continues_the_run_or_skips_the_race(bool skip)
    {
        using var rig = Open(skip, out var hud);
        AdvertsReady(rig.host);
        // The advert loads on the same steps as the offer's timer runs, so this makes sure the six
        // seconds did not end before the click.
        Assert.True(ExtraLifeUIController.isOpen);
        Assert.True(rig.host.ClickButton("ExtraLifeCanvas/extraLife/card/continueWithAd"));
        Assert.True(Popup.waitingForAdvert);
        WatchTheAdvertToItsEnd(rig.host);
        Assert.False(ExtraLifeUIController.isOpen);
        Assert.Equal(1f, Time.timeScale);
        if (skip)
        {
            Assert.True(RacingUIController.isOpen);
            Assert.True(hud!.skippedRace);
            Assert.True(RacingUIController.isWin);
            Assert.Equal(0, GameController.ticketContinueCount);
        }
        else
        {
            // The bike comes back blinking, and the continue is counted although an advert paid
            // for it.
            Assert.Equal(CarState.BLINKING, rig.bike.carStatus);
            Assert.Equal(1, GameController.ticketContinueCount);
        }
        var events = LaneRush.Game.Tests.Platform.Ads.AdRig.Events(rig.host);
        // The two offers report a watched advert under different event names.
        Assert.Contains((skip ? "skip_game" : "resurgence_video", "", "firebase"), events);
        Assert.Empty(rig.host.Errors);
    }

    [Fact]
    public void The_timer_holds_from_the_advert_request_to_its_answer_so_a_ten_second_advert_skipped_leaves_it_as_it_was()
    {
        // The settings file is written before the host starts, so that the advert service finds
        // the ten-second length when it reads it.
        using var host = RaceHost.Start("strada_300", hostBefore: static h =>
            File.WriteAllText(Path.Combine(h.DataDir, AdServiceSettings.FileName), "{\"rewardedSeconds\":10}"));
        RaceHost.ClearRoad();
        RaceHost.Bike.hasExtraLife = false;
        AdvertsReady(host);
        GameController.instance!.playerMadeCrash(CollisionType.FRONT);
        // One frame of the offer left when the advert is asked for: without the hold the offer
        // would end (and the run with it) before the advert answers.
        Assert.True(host.StepUntil(() => Popup.timerLeft < 1.5f / 60f, 60 * 7));
        // The wait above stops with less than 1.5 frames left, 0.025 s. Seven seconds of steps are
        // allowed for a six-second timer.
        float left = Popup.timerLeft;
        Popup.buttonContinueWithAdClicked();
        // Three frames are more than the offer has left, so it can still be open only if the
        // request itself holds the timer.
        host.Step(3);
        Assert.True(ExtraLifeUIController.isOpen);
        Assert.Equal(left, Popup.timerLeft);
        var overlay = AdOverlay.open!;
        // Nine of the ten seconds have passed, so Escape skips the advert before its reward is
        // earned.
        Assert.True(host.StepUntil(() => overlay.elapsed >= 9f, 60 * 12));
        Assert.Equal(left, Popup.timerLeft);
        host.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => AdOverlay.open is null && !Application.isSuspended, 60));
        // A skipped advert gives the offer back as it was: open, no longer waiting, with the bike
        // still crashed and nothing counted.
        Assert.True(ExtraLifeUIController.isOpen);
        Assert.False(Popup.waitingForAdvert);
        Assert.Equal(CarState.CRASHED, RaceHost.Bike.carStatus);
        Assert.Equal(0, GameController.ticketContinueCount);
        // Its last frame runs now, and the run ends as without the offer.
        host.StepSeconds(0.3f);
        Assert.False(ExtraLifeUIController.isOpen);
        Assert.Equal(1, GameOverController.instance!.displayCount);
    }

    [Fact]
    public void An_advert_answering_after_its_popup_closed_or_opened_again_is_ignored()
    {
        using var rig = Open(false, out _);
        AdvertsReady(rig.host);
        Popup.buttonContinueWithAdClicked();
        rig.host.Step(3);
        Assert.NotNull(AdOverlay.open);
        // The player declined before the advert answered, and a new offer came meanwhile.
        Popup.buttonCancelClicked();
        // Cancelling has ended the run, so the status is put back into play before the new offer
        // is shown.
        GameController.gameStatus = GameStatus.INGAME;
        Popup.show(false);
        // The old advert now plays to its end and earns its reward, but the offer it was asked for
        // is gone. The new one must neither take the reward nor close.
        float left = Popup.timerLeft;
        WatchTheAdvertToItsEnd(rig.host);
        Assert.True(ExtraLifeUIController.isOpen);
        Assert.Equal(CarState.CRASHED, rig.bike.carStatus);
        Assert.Equal(0, GameController.ticketContinueCount);
        // The new offer did not ask for that advert, so its timer is not held.
        Assert.True(Popup.timerLeft < left);

        // A result given once the popup has closed changes nothing either.
        Popup.buttonCancelClicked();
        // The three calls below are the ways a reward gets in. With the popup closed they must
        // leave the bike and the count alone.
        int results = rig.results.displayCount;
        Popup.rewardedVideoFinished(true);
        Popup.ContinueGame();
        Popup.Skip();
        rig.host.StepSeconds(0.5f);
        Assert.Equal(0, GameController.ticketContinueCount);
        Assert.Equal(CarState.CRASHED, rig.bike.carStatus);
        // The cancel may itself still bring up one display after a moment, so only a second one is
        // ruled out.
        Assert.True(rig.results.displayCount <= results + 1);
    }

    // offer, tickets held → what the ticket path does in the race scene, which has no store
    [Theory]
    [InlineData(true, 4, "nothing")]
    [InlineData(true, 5, "paid")]
    [InlineData(false, 0, "nothing")]
    [InlineData(false, 1, "paid")]
    public void The_ticket_path_pays_5_to_skip_and_1_to_continue_and_without_a_store_changes_nothing(bool skip, int tickets, string outcome)
    {
        using var rig = Open(skip, out var hud);
        DataController.instance.tickets = tickets;
        // This absence is what the cases short of tickets rest on: with no store to send the
        // player to, the click has to leave the offer as it is.
        Assert.Null(StoreController.instance);
        Popup.buttonContinueWithTicketClicked();
        if (outcome == "nothing")
        {
            Assert.True(ExtraLifeUIController.isOpen);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(tickets, DataController.instance.tickets);
            float left = Popup.timerLeft;
            rig.host.Step();
            // A refused click must not hold the timer, so the offer still runs out by itself.
            Assert.True(Popup.timerLeft < left);
            return;
        }
        Assert.False(ExtraLifeUIController.isOpen);
        // The paid cases start with exactly the price, 5 or 1, so what remains is 0.
        Assert.Equal(0, DataController.instance.tickets);
        Assert.Equal(1, GameController.ticketContinueCount);
        rig.host.Step(2);
        if (skip) Assert.True(hud!.skippedRace);
        else Assert.Equal(CarState.BLINKING, rig.bike.carStatus);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void Short_of_tickets_where_a_store_exists_the_game_stops_and_the_store_opens_with_the_offer_kept(bool skip, int tickets)
    {
        // The menu host is used because it has a store; the popup is built into it by hand.
        using var host = Menus.MenuHost.Start(s => s.tickets = tickets);
        ExtraLifeBuilder.Build();
        Popup.show(skip);
        host.Step();
        Popup.buttonContinueWithTicketClicked();
        Assert.True(StoreController.isOpen);
        // The popup stops the game while the store is open. As its timer counts game time, the
        // offer waits too: sixty steps later nothing has gone from it.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(ExtraLifeUIController.isOpen);
        Assert.Equal(tickets, DataController.instance.tickets);
        float left = Popup.timerLeft;
        host.Step(60);
        Assert.Equal(left, Popup.timerLeft);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void An_advert_result_pays_through_the_race_director_or_declines(bool skip, bool completed)
    {
        using var rig = Open(skip, out var hud);
        // The result is handed in directly, which leaves out loading and overlay and tests only
        // what the popup makes of it.
        Popup.rewardedVideoFinished(completed);
        Assert.False(ExtraLifeUIController.isOpen);
        rig.host.StepSeconds(0.3f);
        Assert.Equal(completed ? 1 : 0, GameController.ticketContinueCount);
        if (skip)
        {
            // The race's result panel opens either way; the skipped mark is what tells a paid skip
            // from a declined one.
            Assert.True(RacingUIController.isOpen);
            Assert.Equal(completed, hud!.skippedRace);
        }
        else if (completed) Assert.Equal(CarState.BLINKING, rig.bike.carStatus);
        else Assert.Equal(1, rig.results.displayCount);
    }
}
