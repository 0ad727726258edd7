using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

// Pausing and resuming the run, the settings over a paused race, and what the director does when the
// application goes to the background.
public sealed partial class GameController
{
    public PauseController? pauseController;

    private void subscribeButtons()
    {
        InputController.pausePressed += pauseButtonClicked;
        InputController.resumePressed += resumeButtonClicked;
        InputController.settingsPressed += settingsButtonClicked;
        InputController.homePressed += homeButtonClicked;
        InputController.garagePressed += garageClicked;
        InputController.nextPressed += nextButtonClicked;
        InputController.highScoresPressed += highScoresClicked;
        InputController.restartPressed += restartButtonClicked;
        VossarinManager.authenticationSucceededEvent += authenticationSucceeded;
    }

    private void unsubscribeButtons()
    {
        InputController.pausePressed -= pauseButtonClicked;
        InputController.resumePressed -= resumeButtonClicked;
        InputController.settingsPressed -= settingsButtonClicked;
        InputController.homePressed -= homeButtonClicked;
        InputController.garagePressed -= garageClicked;
        InputController.nextPressed -= nextButtonClicked;
        InputController.highScoresPressed -= highScoresClicked;
        InputController.restartPressed -= restartButtonClicked;
        VossarinManager.authenticationSucceededEvent -= authenticationSucceeded;
    }

    private static PauseController? pauseScreen => instance?.pauseController ?? PauseController.instance;

    /// <summary>Pauses the run: final values frozen, time stopped, the pause screen shown.</summary>
    public void pauseButtonClicked()
    {
        prepareValues();
        Time.timeScale = 0f;
        gameStatus = GameStatus.PAUSED;
        // Paused during the start, the start countdown holds where it stands.
        inGameController?.holdStart();
        pauseScreen?.display();
        raiseGamePaused();
    }

    /// <summary>Resumes through the countdown; its "go" sets the run going again. Paused during the
    /// start, the start's own countdown goes on from where it stood instead (a resume countdown as well
    /// would count down once more over the running ride).</summary>
    public void resumeButtonClicked()
    {
        if (inGameController is { isStarting: true } hud)
        {
            pauseScreen?.hide();
            Time.timeScale = 1f;
            gameStatus = GameStatus.STARTING;
            hud.releaseStart();
            raise(gameResumed);
            return;
        }
        inGameController?.startTimer();
        pauseScreen?.hide();
    }

    public void settingsButtonClicked() => SettingsController.display();

    /// <summary>Going to the background pauses a running race (not the duel, not over the second chance); coming back waits on the pause screen.</summary>
    public override void OnApplicationPause(bool isClosed)
    {
        // The development scenes that look at the screens share a display with other windows.
        if (RaceScreensPreview.isRunning || PreRunPreview.isRunning) return;
        if (ApplicationController.currentGameType == GameType.Multiplayer) duelBackground(isClosed);
        if (shouldPauseInBackground(isClosed, ApplicationController.currentGameType, gameStatus, ExtraLifeUIController.isOpen))
            pauseButtonClicked();
    }

    public static bool shouldPauseInBackground(bool isClosed, GameType type, GameStatus status, bool secondChanceOpen)
        => isClosed && type != GameType.Multiplayer && status == GameStatus.INGAME && !secondChanceOpen;
}
