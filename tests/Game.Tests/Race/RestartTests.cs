using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

/// <summary>
/// Restart as the player does it, with the pointer on the results' and the pause screen's buttons, in
/// every kind of run the game starts: the next run comes up ridable within seconds (no loading overlay
/// left over it), and it ends, crashes and shows its results again.
/// </summary>
public sealed class RestartTests
{
    private const string ResultsRestart = "UI/Canvas/GAMEOVER/container/panel/right/buttons/restart";
    private const string PauseRestart = "UI/Canvas/PAUSE/container/panel/buttons/restart";
    private const string SecondChanceCancel = "ExtraLifeCanvas/extraLife/card/cancel";
    private const string RaceEndContinue = "UI/Canvas/raceEnd/continue";

    /// <summary>Village's second race: two rivals, a plain race.</summary>
    private const int CareerRace = 1;

    public static TheoryData<GameType, string> Restarts()
    {
        var rows = new TheoryData<GameType, string>();
        foreach (var type in new[] { GameType.FreeRide, GameType.Police, GameType.Racing, GameType.Missions, GameType.Customizable, GameType.Relaxation })
        {
            rows.Add(type, "results");
            // The casual mode's pause screen has no restart.
            if (type != GameType.Relaxation) rows.Add(type, "pause");
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_restart_rides_again_within_seconds_and_the_new_run_crashes_ends_and_shows_its_results(GameType type, string from)
    {
        using var host = start(type);
        int restarted = 0;
        GameController.gameRestarted += () => restarted++;
        if (from == "results")
        {
            endRun(host, type, win: false);
            Assert.True(host.ClickButton(ResultsRestart), "the results' Restart is covered");
        }
        else
        {
            host.StepSeconds(1f);
            host.TapKey(KeyCode.Escape);
            Assert.True(PauseController.isOpen);
            Assert.True(host.ClickButton(PauseRestart), "the pause screen's Restart is covered");
            host.Step();
            Assert.True(PopupController.isOpen);
            Assert.True(host.ClickButton(popupButton("ok")), "the popup's OK is covered");
        }
        Assert.Equal(1, restarted);

        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 6 * 60), "the restarted run never started");
        Assert.False(LoadingController.isOpen, "the loading overlay stays over the restarted run");
        Assert.False(GameOverController.isOpen);
        Assert.False(PauseController.isOpen);
        Assert.False(PopupController.isOpen);
        Assert.True(InGameController.instance!.isUIShown);
        Assert.Equal(1f, Time.timeScale);

        // Ridable: the gas moves the bike, and the back key pauses and resumes the new run.
        float km = RaceHost.Bike.getDistance();
        host.PressKey(KeyCode.UpArrow);
        host.StepSeconds(1f);
        host.ReleaseKey(KeyCode.UpArrow);
        Assert.True(RaceHost.Bike.getDistance() > km, "the restarted bike does not ride");
        host.TapKey(KeyCode.Escape);
        Assert.Equal(GameStatus.PAUSED, GameController.gameStatus);
        host.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 3 * 60), "the restarted run never resumed");

        var results = GameOverController.instance!;
        int shown = results.displayCount;
        // A career race goes on after a crash (the bike is put back) and ends at its line; a crash ends
        // every other run (the casual mode's after its fuel has gone).
        if (type == GameType.Racing)
        {
            crash(host);
            Assert.True(host.StepUntil(() => RaceHost.Bike.carStatus != CarState.CRASHED, 3 * 60), "the crashed bike was never put back");
        }
        endRun(host, type, win: true);
        Assert.Equal(shown + 1, results.displayCount);
        if (type == GameType.Racing)
        {
            Assert.True(RacingUIController.isWin);
            Assert.True(results.nextButton!.activeSelf);
        }
        else Assert.True(results.restartButton!.activeSelf);
        Assert.Empty(host.Errors);
    }

    private static GameHost start(GameType type)
    {
        if (type != GameType.Racing) return RaceHost.Start("strada_300", type: type);
        return RaceHost.Start("strada_300", type: type, before: store =>
        {
            // A race of the career map, selected as the map selects it.
            var racing = RacingController.getOrCreate();
            racing.currentRacingType = RacingType.NormalRacing;
            racing.currentMapId = 0;
            racing.currentMap.currentRaceId = CareerRace;
            ApplicationController.currentLevelType = racing.currentMap.levelType;
            ApplicationController.currentWeatherType = WeatherType.Day;
            ApplicationController.currentLaneType = WayType.Oneway;
        });
    }

    /// <summary>Ends the run as it ends on the road, up to its results: a career race at its line (won
    /// ahead of the rivals or lost behind them, then Continue on the race-end list); any other run by
    /// crashing, with the second chance refused.</summary>
    private static void endRun(GameHost host, GameType type, bool win)
    {
        if (type == GameType.Racing)
        {
            var hud = RacingUIController.instance!;
            var race = hud.currentRace!;
            Assert.True(host.StepUntil(() => hud.racerCursors!.Skip(1).All(static c => Object.IsAlive(c.aiController)), 5 * 60), "the rivals never came on the road");
            if (!win)
            {
                // The rivals reach the line first.
                foreach (var rival in hud.racerCursors!.Skip(1).Select(static c => c.aiController!))
                    rival.totalDistance = race.distance + 1f - rival.transform.position.z;
                Assert.True(host.StepUntil(() => hud.racerCursors!.Skip(1).All(static c => c.raceEnded), 60), "the rivals never finished");
            }
            Assert.False(hud.racerCursors![0].raceEnded, "the player's race is over before the line (a restart left it finished)");
            // The player a few metres before the line, riding over it.
            var bike = RaceHost.Bike;
            bike.totalDistance = race.distance - 15f - bike.transform.position.z;
            host.PressKey(KeyCode.UpArrow);
            Assert.True(host.StepUntil(() => RacingUIController.isOpen, 10 * 60), "crossing the line did not end the race");
            host.ReleaseKey(KeyCode.UpArrow);
            Assert.Equal(win, RacingUIController.isWin);
            host.StepSeconds(1f);
            Assert.True(host.ClickButton(RaceEndContinue), "the race-end list's Continue is covered");
        }
        else
        {
            // The casual mode's run goes on after a crash until its fuel is gone (crashes spend it, and so does the ride).
            for (int i = 0; i < 8 && GameController.gameStatus != GameStatus.GAMEOVER && !ExtraLifeUIController.isOpen; i++)
            {
                crash(host);
                host.StepUntil(() => GameOverController.isOpen || ExtraLifeUIController.isOpen || RaceHost.Bike.carStatus != CarState.CRASHED, 3 * 60);
            }
            if (ExtraLifeUIController.isOpen)
            {
                // Once the card has grown to its size.
                host.StepSeconds(ExtraLifeBuilder.AppearSeconds);
                Assert.True(host.ClickButton(SecondChanceCancel), "the second chance's cancel is covered");
            }
        }
        Assert.True(host.StepUntil(() => GameOverController.isOpen, 3 * 60), "the results never opened");
        host.StepSeconds(1f);
    }

    /// <summary>Gas up to speed, then steer across into the far edge of the road (or whatever comes first).</summary>
    private static void crash(GameHost host)
    {
        var bike = RaceHost.Bike;
        host.PressKey(KeyCode.UpArrow);
        host.StepUntil(() => bike.currentSpeed > 70f || bike.carStatus == CarState.CRASHED || GameController.gameStatus == GameStatus.GAMEOVER, 10 * 60);
        // Riding along an edge already touched crashes nothing: the bike heads for the other one.
        var steer = bike.transform.position.x > 0f ? KeyCode.LeftArrow : KeyCode.RightArrow;
        host.PressKey(steer);
        // (A casual run may run out of fuel on the way: that ends it too.)
        bool crashed = host.StepUntil(() => bike.carStatus == CarState.CRASHED || GameController.gameStatus == GameStatus.GAMEOVER, 10 * 60);
        host.ReleaseKey(steer);
        host.ReleaseKey(KeyCode.UpArrow);
        Assert.True(crashed, "the bike never crashed");
    }

    private static GameObject popupButton(string term)
    {
        string text = Localization.Get(term);
        return PopupController.instance!.activeButtons.Single(b => b.buttonLabel.text == text).gameObject;
    }
}
