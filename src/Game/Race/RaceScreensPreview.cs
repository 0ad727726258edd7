using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// Development scenes that ride a free race and, a second after the countdown, open one of the race's
/// screens, for looking at them by eye: "--scene race-hud" (multiplier, popups, broken glass),
/// "race-pause", "race-results", "race-double" (the double-coins offer) and "race-tryout", and
/// "race-startpause" (the pause screen over the start countdown, paused on its "2"); and three of a
/// career race against five rivals: "race-rivals" (the HUD with the racer list, the progress bar and a
/// cursor over the rival just ahead), "race-end" (the race-end list after a win) and "race-won" (the
/// results of that win, after the list's Continue).
/// </summary>
public sealed class RaceScreensPreview : Behaviour
{
    public static readonly string[] Scenes = { "race-hud", "race-pause", "race-startpause", "race-results", "race-double", "race-tryout", "race-rivals", "race-end", "race-won" };

    /// <summary>The career race of the rival scenes: Desert's ninth, a plain race against five rivals.</summary>
    public const LevelType RivalsMap = LevelType.Desert;
    public const int RivalsRace = 8;

    /// <summary>A preview scene runs: the race keeps riding when the window loses focus.</summary>
    public static bool isRunning { get; private set; }

    static RaceScreensPreview() => StaticState.Register(static () => isRunning = false);

    public string screen = "";
    private float _at = -1f, _nextPopup, _continueAt = -1f;
    private bool _opened;

    public static void Register()
    {
        foreach (string name in Scenes)
        {
            string screen = name;
            SceneManager.Register(name, () =>
            {
                DataController.Create();
                DataController.instance.selectedGameType = GameType.FreeRide;
                if (screen is "race-rivals" or "race-end" or "race-won") selectRivalsRace();
                // The broken glass shows from quality 1.
                if (screen == "race-hud" && DataController.instance.qualityLevel < 1) DataController.instance.qualityLevel = 1;
                isRunning = true;
                RaceScene.Build();
                new GameObject("ScreensPreview").AddComponent<RaceScreensPreview>().screen = screen;
            });
        }
    }

    // The career race of the rival scenes, selected as the career map selects it.
    private static void selectRivalsRace()
    {
        var store = DataController.instance;
        store.selectedGameType = GameType.Racing;
        var racing = Modes.RacingController.getOrCreate();
        racing.currentRacingType = Modes.RacingType.NormalRacing;
        racing.currentMapId = Array.FindIndex(racing.maps, static m => m.levelType == RivalsMap);
        racing.currentMap.currentRaceId = RivalsRace;
        ApplicationController.currentGameType = GameType.Racing;
        ApplicationController.currentLevelType = RivalsMap;
        ApplicationController.currentWeatherType = racing.currentRace!.weatherType;
        ApplicationController.currentLaneType = WayType.Oneway;
    }

    public override void Update()
    {
        if (screen == "race-won" && _opened && _continueAt < 0f && Modes.RacingUIController.isOpen) _continueAt = Time.time + 1f;
        if (_continueAt > 0f && Time.time >= _continueAt)
        {
            _continueAt = 0f;
            Modes.RacingUIController.instance?.buttonContinueClicked();
        }
        if (screen == "race-startpause" && !_opened && InGameController.instance?.timerText == "2")
        {
            _opened = true;
            GameController.instance?.pauseButtonClicked();
        }
        if (GameController.gameStatus != GameStatus.INGAME && !_opened) return;
        if (_at < 0f) _at = Time.time + 1f;
        if (screen == "race-hud") keepHudBusy();
        if (_opened || Time.time < _at) return;
        _opened = true;
        var director = GameController.instance;
        switch (screen)
        {
            case "race-pause":
                GameController.selfScore = 48210f;
                GameController.finalNearPassCount = 23;
                GameController.finalHighspeedDuration = 12.4f;
                GameController.finalFrontliftDuration = 3.1f;
                director?.pauseButtonClicked();
                break;
            case "race-results":
            case "race-double":
            case "race-tryout":
                GameController.selfScore = 48210f;
                GameController.finalNearPassCount = 23;
                GameController.finalHighspeedDuration = 12.4f;
                GameController.finalFrontliftDuration = 3.1f;
                GameController.carSum = 2;
                GameController.prepareValues();
                GameController.gameStatus = GameStatus.GAMEOVER;
                InGameController.instance?.hideUI();
                var results = GameOverController.instance;
                if (results is null) return;
                if (screen == "race-tryout")
                {
                    results.lv = 3f;
                    if (ApplicationController.instance is { cars.Count: > 3 } hub) hub.cars[2].isPurchased = true;
                }
                results.displayGameOverScreen(false);
                if (screen == "race-double") results.showDoubleOffer();
                if (screen == "race-tryout") results.continueClicked();
                break;
            case "race-rivals":
                // A rival just ahead of the player, so its cursor hangs over it.
                if (Modes.RacingUIController.instance?.racerCursors is { Length: > 1 } racers && racers[1].aiController is { } rival
                    && GameController.carController is { } bike)
                    rival.transform.position = new Vector3(1.45f, rival.transform.position.y, bike.transform.position.z + 40f);
                break;
            case "race-end":
            case "race-won":
                // The player crosses the line ahead of everyone: the race ends on its own, with a finish time.
                if (GameController.carController is { } rider && Modes.RacingController.instance?.currentRace is { } race)
                    rider.totalDistance = race.distance + 1f - rider.transform.position.z;
                break;
        }
    }

    private void keepHudBusy()
    {
        GameController.selfScoreMultiplier = 4;
        GameController.lastSelfNearPassTime = Time.time - 1.5f;
        GameController.selfScore = 12840f;
        GameController.currentHighSpeedDuration = 3.4f;
        if (Time.time < _nextPopup) return;
        _nextPopup = Time.time + 0.25f;
        InGameController.instance?.playNearMissAnimation(1f, 400);
        if (!_opened) InGameController.instance?.displayBrokenGlass(false);
    }
}
