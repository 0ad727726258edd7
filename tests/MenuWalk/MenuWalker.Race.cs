using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Tests.MenuWalk;

public sealed partial class MenuWalker
{
    /// <summary>A visit in the race scene longer than this many steps is left for home.</summary>
    private const int RaceVisitSteps = 16;

    private int _raceDirector;
    private int _raceSteps;
    private bool _rideToEnd;
    private bool _resultsSeen;
    private int _gameOverWaits;

    /// <summary>
    /// A step in the race scene: the countdown, a ride at full gas for a few seconds (or on to the
    /// end of the run) left through the pause key, and a choice on the pause screen or the results:
    /// home most often, sometimes restart (through its question) or resume.
    /// </summary>
    private void RaceStep()
    {
        var director = GameController.instance;
        if (director is null)
        {
            WaitForScene();
            return;
        }
        if (director.GetInstanceID() != _raceDirector)
        {
            _raceDirector = director.GetInstanceID();
            _races++;
            _raceSteps = 0;
            NewRun();
            // The director's first frames set the countdown going.
            _host.StepUntil(static () => GameController.gameStatus != GameStatus.INGAME, 30);
            Record("race: " + ApplicationController.currentGameType + " on " + ApplicationController.currentLevelType + " " + ApplicationController.currentWeatherType +
                   " with " + DataController.instance.lastSelectedCarModel + (_rideToEnd ? ", ridden to its end" : ""));
        }
        if (++_raceSteps > RaceVisitSteps) _rideToEnd = false;
        if (LoadingController.isOpen)
        {
            Record("race: under the loading screen");
            if (!_host.StepUntil(static () => !LoadingController.isOpen, 60 * 20))
                throw Fail($"the race stays under the loading screen for 20 s (the run is {GameController.gameStatus})");
            Check("the loading screen");
            return;
        }
        if (RaceOverlayOpen)
        {
            ClickRaceControl();
            return;
        }
        switch (GameController.gameStatus)
        {
            case GameStatus.STARTING:
                Record("race: the countdown");
                if (!_host.StepUntil(static () => GameController.gameStatus != GameStatus.STARTING, 60 * 10))
                    throw Fail("the race's countdown never ends");
                Check("the countdown");
                break;
            case GameStatus.INGAME:
                Ride();
                break;
            case GameStatus.PAUSED:
                _gameOverWaits = 0;
                ClickRaceControl();
                break;
            default:
                if (!GameOverController.isOpen)
                {
                    // The end of a run plays its flag or its crash before the results open.
                    if (++_gameOverWaits > 15) throw Fail("the run ended but its results never open");
                    Record("race: the run has ended, waiting for its results");
                    _host.Step(60);
                    Check("the end of the run");
                    break;
                }
                _gameOverWaits = 0;
                if (!_resultsSeen)
                {
                    _resultsSeen = true;
                    _results++;
                }
                ClickRaceControl();
                break;
        }
    }

    /// <summary>Something over the ride that asks for a click: a question, the second chance, the race-end list, an advert.</summary>
    private static bool RaceOverlayOpen => PopupController.isOpen || ExtraLifeUIController.isOpen || RacingUIController.isOpen || AdOverlay.open is not null;

    private void NewRun()
    {
        _rideToEnd = _raceSteps <= RaceVisitSteps && _rng.Chance(_options.ResultsChance);
        _resultsSeen = false;
        _gameOverWaits = 0;
    }

    /// <summary>Full gas for two to five seconds, or until the run ends (at most a minute), then the pause key.</summary>
    private void Ride()
    {
        // A ride is the race going on: the waits before it (a resume's countdown) do not add up with later ones.
        _idleSteps = 0;
        int seconds = _rideToEnd ? 60 : _rng.Between(2, 5);
        Record("ride: full gas " + (_rideToEnd ? "to the end of the run" : "for " + seconds.ToString(CultureInfo.InvariantCulture) + " s"));
        _host.PressKey(KeyCode.UpArrow);
        _host.StepUntil(static () => GameController.gameStatus != GameStatus.INGAME || RaceOverlayOpen, seconds * 60);
        _host.ReleaseKey(KeyCode.UpArrow);
        Check("the ride");
        if (GameController.gameStatus != GameStatus.INGAME || RaceOverlayOpen) return;
        // The pause key waits while the bike is down after a crash: try again for a few seconds.
        for (int attempt = 0; ; attempt++)
        {
            Record("Escape: pause the run");
            _escapes++;
            _host.TapKey(KeyCode.Escape);
            _host.Step(5);
            if (GameController.gameStatus == GameStatus.PAUSED && PauseController.isOpen) break;
            if (GameController.gameStatus != GameStatus.INGAME || RaceOverlayOpen) break;
            var bike = GameController.carController;
            bool down = bike is { carStatus: CarState.CRASHED };
            if (!down || attempt >= 12)
                throw Fail($"Escape in a running race does not pause it (the run is {GameController.gameStatus}{(down ? ", the bike down for " + attempt + " tries" : "")})");
            Record("  (the bike is down: the pause waits)");
            _host.Step(30);
        }
        Check("the pause key");
    }

    /// <summary>A choice among what the race's screen offers: home most often, restart as often as the options say,
    /// and now and then the back key (it resumes from the pause, goes home from the results, closes a question).</summary>
    private void ClickRaceControl()
    {
        // The back key on a screen it serves: the pause screen, the results, a question, the race-end list
        // (the second chance keeps to its own buttons and countdown; a resume's countdown takes no key).
        bool backServes = PauseController.isOpen || GameOverController.isOpen || PopupController.isOpen || RacingUIController.isOpen;
        if (_rng.Chance(0.12) && backServes && AdOverlay.open is null && !ExtraLifeUIController.isOpen)
        {
            var before = WalkSnapshot.Take(_host);
            Record("Escape in the race (the run is " + GameController.gameStatus + ")");
            _escapes++;
            _host.TapKey(KeyCode.Escape);
            _host.Step(SettleTicks);
            var changed = WalkSnapshot.Differences(before, WalkSnapshot.Take(_host));
            if (changed.Count == 0) throw Fail($"Escape in the race does nothing (the run is {GameController.gameStatus})");
            Check("Escape in the race");
            return;
        }
        var controls = ReachableControls();
        if (controls.Count == 0)
        {
            if (++_idleSteps > 5) throw Fail($"nothing can be clicked in the race (the run is {GameController.gameStatus})");
            Record("race: nothing to click yet");
            _host.Step(30);
            Check("waiting in the race");
            return;
        }
        _idleSteps = 0;
        double restart = _raceSteps > RaceVisitSteps ? 0.0 : _options.RestartChance / (1.0 - _options.RestartChance) * 3.0;
        double Weigh(WalkControl c)
        {
            string name = c.Component.gameObject.name;
            string caption = c.Component.GetComponentInChildren<Text>()?.text.ToLowerInvariant() ?? "";
            if (PopupController.isOpen) return caption.Contains("ok", StringComparison.Ordinal) ? 3.0 : 1.0;
            if (c.Path.Contains("/INGAME/", StringComparison.Ordinal)) return 0.0;
            return name switch
            {
                "home" => 3.0,
                "restart" => restart,
                "resume" => _raceSteps > RaceVisitSteps ? 0.0 : 1.0,
                "cancel" => 2.0,
                _ => _raceSteps > RaceVisitSteps ? 0.05 : 0.4,
            };
        }
        var weights = controls.Select(Weigh).ToArray();
        double total = weights.Sum();
        if (total <= 0)
        {
            Record("race: only the ride's own buttons can be clicked");
            _host.Step(30);
            Check("waiting in the race");
            return;
        }
        double r = _rng.Below(1_000_000) / 1_000_000.0 * total;
        var pick = controls[^1];
        for (int i = 0; i < controls.Count; i++)
        {
            r -= weights[i];
            if (r < 0 && weights[i] > 0)
            {
                pick = controls[i];
                break;
            }
        }
        bool restarting = pick.Component.gameObject.name == "restart";
        Click(pick);
        if (restarting)
        {
            _restarts++;
            NewRun();
        }
    }
}
