/*
 * Follows a race into and out of its pause, by Escape, by lost focus and by the pause button, and
 * checks the status, the time scale, the events and the pause screen. A pause of the running ride
 * ends through a resume countdown, while a pause of the start gives the start's own countdown
 * back. Status and events are static, so the tests that count events subscribe after
 * RaceHost.Start. With toGo false the race is handed over while still STARTING.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Race;

public sealed class PauseTests
{
    [Fact]
    public void Escape_pauses_a_running_race_and_a_second_Escape_resumes_it_through_the_countdown()
    {
        using var host = RaceHost.Start();
        int paused = 0, resumed = 0;
        GameController.gamePaused += () => paused++;
        GameController.gameResumed += () => resumed++;

        host.TapKey(KeyCode.Escape);
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(PauseController.isOpen);
        Assert.Equal(1, paused);
        // The bike's position is compared exactly after two stepped seconds, which proves that the
        // ride itself stands still and not just the status.
        float z = RaceHost.Bike.transform.position.z;
        host.StepSeconds(2f);
        Assert.Equal(z, RaceHost.Bike.transform.position.z);

        host.TapKey(KeyCode.Escape);
        Assert.False(PauseController.isOpen);
        // Closing the screen does not end the pause: the status stays PAUSED while the countdown
        // runs from "3", and turns INGAME only at its end.
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
        Assert.Equal("3", InGameController.instance!.timerText);
        // The resume countdown runs on the real-time clock while time stands still.
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 120));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, resumed);
        Assert.Empty(host.Errors);
    }

    // when the back key pauses the start: in its first second (before the digits) or on the digit "2"
    [Theory]
    [InlineData("")]
    [InlineData("2")]
    public void A_pause_during_the_start_holds_its_countdown_and_Resume_takes_it_up_where_it_stood(string pausedOn)
    {
        using var host = RaceHost.Start(toGo: false);
        var hud = InGameController.instance!;
        int countdowns = 0, started = 0, resumed = 0;
        InGameController.screenTimerBegan += () => countdowns++;
        GameController.gameStarted += () => started++;
        GameController.gameResumed += () => resumed++;
        // The empty case goes straight on and pauses before a digit shows; the other first steps
        // until "2" is on screen.
        if (pausedOn.Length > 0) Assert.True(host.StepUntil(() => hud.timerText == pausedOn, 3 * 60), "the digit never showed");
        Assert.Equal(GameStatus.STARTING, GameController.gameStatus);

        host.TapKey(KeyCode.Escape);
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
        Assert.True(PauseController.isOpen);
        Assert.Equal(0f, Time.timeScale);
        // Held: the countdown neither runs on nor ends under the pause screen.
        host.StepSeconds(4f);
        Assert.Equal(pausedOn, hud.timerText);
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);

        host.TapKey(KeyCode.Escape);
        Assert.False(PauseController.isOpen);
        // Unlike a pause of the running ride, this one ends at once: time runs, the status is
        // STARTING again and gameResumed has fired, with no resume countdown in between.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GameStatus.STARTING, GameController.gameStatus);
        Assert.Equal(1, resumed);
        // The start's own countdown goes on from where it stood (the digit it was on comes first), to its "go".
        var seen = new List<string>();
        Assert.True(host.StepUntil(() =>
        {
            // Each text is noted once, when it changes, and blanks are skipped. This comes before
            // the status check, so a text that appears in the very step the race begins is still
            // caught.
            if (hud.timerText.Length > 0 && (seen.Count == 0 || seen[^1] != hud.timerText)) seen.Add(hud.timerText);
            return GameController.gameStatus == GameStatus.INGAME;
        }, 5 * 60), "the start never ended");
        string[] steps = { "3", "2", "1", Localization.Get("go") };
        // Paused on "2", IndexOf gives 1, so "2", "1" and "go" are expected; paused before the
        // digits, nothing is skipped and all four are.
        Assert.Equal(steps.Skip(pausedOn.Length == 0 ? 0 : Array.IndexOf(steps, pausedOn)), seen);
        Assert.Equal(1, started);

        // No countdown over the running ride, and the ride pauses as any other.
        host.StepSeconds(4f);
        // One screenTimerBegan across the pause and the resume shows that the held countdown was
        // continued and no second one begun.
        Assert.Equal(1, countdowns);
        Assert.Equal("", hud.timerText);
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
        host.TapKey(KeyCode.Escape);
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("2")]
    public void Restart_from_a_pause_during_the_start_gives_one_start_countdown(string pausedOn)
    {
        using var host = RaceHost.Start(toGo: false);
        var hud = InGameController.instance!;
        if (pausedOn.Length > 0) Assert.True(host.StepUntil(() => hud.timerText == pausedOn, 3 * 60));
        host.TapKey(KeyCode.Escape);
        Assert.True(PauseController.isOpen);
        // The counters are attached during the pause, so they count what the restart sets off and
        // nothing from the first start.
        int countdowns = 0, started = 0;
        InGameController.screenTimerBegan += () => countdowns++;
        GameController.gameStarted += () => started++;
        Assert.True(host.ClickButton("UI/Canvas/PAUSE/container/panel/buttons/restart"));
        host.Step();
        // The button is found by its localized label, and Single fails if there is no such button
        // or more than one.
        Assert.True(host.ClickButton(PopupController.instance!.activeButtons.Single(b => b.buttonLabel.text == Localization.Get("ok")).gameObject));
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 6 * 60));
        // A countdown left over from the paused start would show itself in these extra seconds, as
        // a second event or as text on the HUD.
        host.StepSeconds(4f);
        Assert.Equal(1, countdowns);
        Assert.Equal(1, started);
        Assert.Equal("", hud.timerText);
    }

    // game type, status, second-chance popup open, pauses
    [Theory]
    [InlineData(GameType.FreeRide, GameStatus.INGAME, false, true)]
    [InlineData(GameType.Racing, GameStatus.INGAME, false, true)]
    [InlineData(GameType.Relaxation, GameStatus.INGAME, false, true)]
    [InlineData(GameType.Multiplayer, GameStatus.INGAME, false, false)]
    [InlineData(GameType.FreeRide, GameStatus.INGAME, true, false)]
    [InlineData(GameType.FreeRide, GameStatus.STARTING, false, false)]
    [InlineData(GameType.FreeRide, GameStatus.GAMEOVER, false, false)]
    [InlineData(GameType.FreeRide, GameStatus.PAUSED, false, false)]
    public void Going_to_the_background_pauses_only_a_running_race_outside_the_duel_and_the_second_chance(GameType type, GameStatus status, bool popupOpen, bool pauses)
    {
        // The decision is a static function of its four arguments, so no race is loaded. The first
        // argument says whether the game is leaving for the background; with false the same rows
        // must never pause.
        Assert.Equal(pauses, GameController.shouldPauseInBackground(true, type, status, popupOpen));
        Assert.False(GameController.shouldPauseInBackground(false, type, status, popupOpen));
    }

    [Fact]
    public void Losing_focus_pauses_the_race_and_coming_back_leaves_it_paused()
    {
        using var host = RaceHost.Start();
        host.Backend.SetFocus(false);
        host.Step();
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
        host.Backend.SetFocus(true);
        // Three seconds are 180 steps, enough for a resume countdown to finish, so a race that
        // resumed by itself on focus would be caught here.
        host.StepSeconds(3f);
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
        Assert.True(PauseController.isOpen);
    }

    [Theory]
    [InlineData(GameType.FreeRide, WayType.Oneway, true, false)]
    [InlineData(GameType.FreeRide, WayType.Twoway, true, true)]
    [InlineData(GameType.Relaxation, WayType.Oneway, false, false)]
    public void The_pause_screen_shows_restart_outside_the_casual_mode_and_the_wrong_lane_row_on_two_way_roads(GameType type, WayType lanes, bool restart, bool wrongLane)
    {
        using var host = RaceHost.Start();
        // The race was started as a one-way free ride. Type and lanes are overwritten before the
        // pause opens, because the screen takes its rows from them then; the loaded road stays as
        // it was.
        ApplicationController.currentGameType = type;
        ApplicationController.currentLaneType = lanes;
        GameController.selfScore = 12345.6f;
        GameController.finalNearPassCount = 7;
        GameController.finalHighspeedDuration = 3.24f;
        GameController.instance!.pauseButtonClicked();
        var pause = PauseController.instance!;
        Assert.Equal(restart, pause.restartObj!.activeSelf);
        Assert.Equal(wrongLane, pause.wrongLaneRowGO!.activeSelf);
        // Scores are rounded and grouped, so 12345.6 reads "12,346", and durations keep one
        // decimal, so 3.24 reads "3.2 seconds". The distance depends on the ride, so only its form
        // is checked.
        Assert.Equal("12,346", pause.scorePointsLabel!.text);
        Assert.Matches(@"^\d+\.\d KM$", pause.distancePointsLabel!.text);
        Assert.Equal("7", pause.nearpassPointsLabel!.text);
        Assert.Equal("3.2 seconds", pause.highspeedPointsLabel!.text);
        Assert.Equal("0.0 seconds", pause.frontliftPointsLabel!.text);
    }

    [Fact]
    public void Restart_from_the_pause_asks_first_cancel_keeps_the_pause_and_ok_restarts()
    {
        using var host = RaceHost.Start();
        int restarted = 0;
        GameController.gameRestarted += () => restarted++;
        GameController.instance!.pauseButtonClicked();
        GameController.instance.restartButtonClicked();
        host.Step();
        var popup = PopupController.instance!;
        Assert.True(PopupController.isOpen);
        Assert.Equal(Localization.Get("pleaseconfirm"), popup.titleLabel!.text);
        Assert.Equal(2, popup.activeButtons.Count);
        // Asking changes nothing yet: the race stays paused until one of the two buttons is
        // pressed.
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);

        popup.activeButtons[0].button.onClick.Invoke(); // cancel
        host.Step();
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
        Assert.Equal(0, restarted);
        Assert.True(PauseController.isOpen);

        // Cancel closed the question, so it is asked again; activeButtons is then read afresh for
        // the new popup.
        GameController.instance.restartButtonClicked();
        host.Step();
        popup.activeButtons[1].button.onClick.Invoke(); // ok
        // No step lies between the click and these checks, so the restart must happen inside the
        // button's own handler.
        Assert.Equal(GameStatus.STARTING, GameController.gameStatus);
        Assert.Equal(1, restarted);
        Assert.False(PauseController.isOpen);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 600));
    }
}
