using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

// Leaving the race scene for the menus (with the flag that tells the menu which screen to open),
// the next mission, the leaderboards, and playing the same race again inside the scene.
public sealed partial class GameController
{
    public const string MenuSceneName = "mainmenu";

    public enum TaskAfterSignIn { NONE = 0, DISPLAYQUEST = 1, DISPLAYLEADERBOARDS = 2, DISPLAYACHIEVEMENTS = 3 }

    public TaskAfterSignIn taskAfterSignIn;

    /// <summary>The scene the last exit asked for (tests read it; the load itself happens at the end of the frame).</summary>
    public string? lastExitScene { get; private set; }

    private static void leaveWithOverlay()
    {
        ApplicationController.hideBanner();
        Time.timeScale = 1f;
        showLoadingOverlay();
    }

    /// <summary>The menus' plain loading overlay over the scene change.</summary>
    private static void showLoadingOverlay() => LoadingController.displayScence(false, false);

    private void loadScene(string name)
    {
        lastExitScene = name;
        SceneManager.LoadScene(name);
    }

    // A duel left before its end goes to the duel service as unfinished: no run, no win, no finish.
    private static void saveUnfinishedDuel() => MultiplayerConnection.SaveGame(null, null, false, false);

    public void homeButtonClicked()
    {
        leaveWithOverlay();
        if (ApplicationController.currentGameType == GameType.Multiplayer)
        {
            ApplicationController.shouldForwardToRooms = true;
            if (gameStatus != GameStatus.GAMEOVER) saveUnfinishedDuel();
        }
        loadScene(MenuSceneName);
    }

    public void garageClicked()
    {
        leaveWithOverlay();
        ApplicationController.shouldForwardToGarage = true;
        loadScene(MenuSceneName);
    }

    public void nextButtonClicked()
    {
        leaveWithOverlay();
        var type = ApplicationController.currentGameType;
        if (type == GameType.Multiplayer)
        {
            if (gameStatus != GameStatus.GAMEOVER) saveUnfinishedDuel();
            ApplicationController.shouldForwardToMultiplayer = true;
        }
        else if (type == GameType.Missions)
        {
            continueNextMission();
            return;
        }
        else if (isCareerRace())
        {
            ApplicationController.shouldForwardToRaces = true;
        }
        loadScene(MenuSceneName);
    }

    /// <summary>The next mission (already the current one) on its own map, with a random weather.</summary>
    public void continueNextMission()
    {
        Time.timeScale = 1f;
        showLoadingOverlay();
        carController?.resetCar();
        trafficController?.resetTraffic();
        missionsUIController?.UpdateMissionBar();
        var store = DataController.instance;
        var weather = (WeatherType)Random.Range(0, 3);
        var mission = MissionsManager.GetCurrentMission();
        // After the last mission there is none to ride: back to the menus.
        if (mission is null)
        {
            loadScene(MenuSceneName);
            return;
        }
        store.setSelectedWeatherForLevel(mission.mapType, weather);
        store.selectedGameType = GameType.Missions;
        ApplicationController.currentGameType = GameType.Missions;
        store.selectedLevel = mission.mapType;
        ApplicationController.currentLevelType = mission.mapType;
        ApplicationController.currentWeatherType = weather;
        // Wrong-lane time grows only where traffic comes the other way.
        var lane = mission.rules.IsRuleExist(MissionsManager.RuleType.WrongLaneTime) ? WayType.Twoway : WayType.Oneway;
        store.selectedLaneType = lane;
        ApplicationController.currentLaneType = lane;
        // Through the loading scene, which loads the mission's map, bike and traffic, then the race.
        lastExitScene = RaceStart.LoadingScene;
        RaceStart.loadNow();
    }

    /// <summary>A career race: a race of the table that is not a daily, online, customized, reward or casual one.</summary>
    private static bool isCareerRace()
        => ApplicationController.currentGameType == GameType.Racing
            && (RacingController.instance?.currentRace?.racingType ?? RacingType.NormalRacing) == RacingType.NormalRacing;

    public void highScoresClicked()
    {
        if (PGS.IsSignedIn) PGS.ShowLeaderboards();
        else
        {
            taskAfterSignIn = TaskAfterSignIn.DISPLAYLEADERBOARDS;
            PGS.SignIn();
        }
    }

    public void authenticationSucceeded(string userId)
    {
        if (taskAfterSignIn == TaskAfterSignIn.DISPLAYLEADERBOARDS) PGS.ShowLeaderboards();
        taskAfterSignIn = TaskAfterSignIn.NONE;
    }

    public void restartButtonClicked()
    {
        if (ApplicationController.currentGameType == GameType.Multiplayer)
        {
            // The duel's rematch once the opponent has finished (the duel's own handler).
            if (multiplayerOpponentFinishTime > 0f)
            {
                requestMultiplayerRematch();
                return;
            }
            PopupController.display(term("warning"), term("pleasewaitopponent"));
            PopupController.addButton(term("ok"), null, PopupButtonColor.YELLOW);
            return;
        }
        if (gameStatus == GameStatus.PAUSED)
        {
            // A real question: cancel keeps the pause (and its screen), ok restarts.
            PopupController.display(term("pleaseconfirm"), term("areyousuretorestart"));
            PopupController.addButton(term("cancel"), null, PopupButtonColor.GRAY);
            PopupController.addButton(term("ok"), restartNow, PopupButtonColor.YELLOW);
            return;
        }
        GameOverController.instance?.hideGameOverScreen();
        restartNow();
    }

    private void restartNow()
    {
        pauseScreen?.hide();
        if (carController is not null) carController.fuel = 25f;
        godNum = godtimeNum = speedupNum = 1;
        carSum = 0;
        // The rider figure's perks are granted again for the new run.
        if (ApplicationController.instance?.GetFigureData() is { } figure)
        {
            CarController.speedupTime = figure.speedUP;
            CarController.mistakeNum = figure.mistakeNum;
        }
        gameStatus = GameStatus.STARTING;
        raiseGameRestarted();
        if (inGameController is not null) inGameController.isFrist = false;
        playAgain();
        inGameController?.displayUI();
    }

    /// <summary>The same race again inside the scene: the run reset, bike and traffic put back, the start sequence.</summary>
    public void playAgain()
    {
        Time.timeScale = 1f;
        resetProperties();
        InGameController.resetCoinNum();
        showLoadingOverlay();
        carController?.resetCar();
        trafficController?.setTraffics();
        trafficController?.resetTraffic();
        // Off and on again: every subscription is dropped and renewed.
        gameObject.SetActive(false);
        gameObject.SetActive(true);
        // The racers back on the road and the race HUD at its start: left finished, they would keep
        // the line from ending the race again.
        if (ApplicationController.currentGameType == GameType.Racing) RacingUIController.instance?.resetRace();
        if (ApplicationController.currentGameType == GameType.Missions) missionsUIController?.UpdateMissionBar();
        resetProperties();
        carReady();
    }

    internal static string term(string key) => Localization.HasTerm(key) ? Localization.Get(key) : key;
}
