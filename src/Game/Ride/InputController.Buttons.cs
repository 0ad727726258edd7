/*
 * Turns presses of the HUD's buttons, and the keys that stand in for them, into static events and
 * pedal flags. Gas only sets a flag and tints its pedal, while the brake also raises an event. The
 * menu buttons play a click and then raise theirs, so whoever listens does the actual work.
 * Pausing and leaving carry extra state: pausing is gated by what is on screen, and leaving a duel
 * takes two presses timed by a coroutine.
 */
using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

public sealed partial class InputController
{
    public delegate void frontLiftPressedHandler();
    public delegate void frontLiftReleasedHandler();
    public delegate void nitroPressedHandler();
    public delegate void nitroReleasedHandler();
    public delegate void brakeButtonPressedHandler();
    public delegate void brakeButtonReleasedHandler();
    public delegate void pausePressedHandler();
    public delegate void resumePressedHandler();
    public delegate void nextPressedHandler();
    public delegate void settingsPressedHandler();
    public delegate void restartPressedHandler();
    public delegate void homePressedHandler();
    public delegate void highScoresPressedHandler();
    public delegate void garagePressedHandler();

    // The race director listens to all of these while it is enabled; each is raised only when it has listeners.
    public static event frontLiftPressedHandler? frontLiftPressed;
    public static event frontLiftReleasedHandler? frontLiftReleased;
    public static event nitroPressedHandler? nitroPressed;
    public static event nitroReleasedHandler? nitroReleased;
    public static event brakeButtonPressedHandler? brakeButtonPressed;
    public static event brakeButtonReleasedHandler? brakeButtonReleased;
    public static event pausePressedHandler? pausePressed;
    public static event resumePressedHandler? resumePressed;
    public static event nextPressedHandler? nextPressed;
    public static event settingsPressedHandler? settingsPressed;
    public static event restartPressedHandler? restartPressed;
    public static event homePressedHandler? homePressed;
    public static event highScoresPressedHandler? highScoresPressed;
    public static event garagePressedHandler? garagePressed;

    /// <summary>
    /// Only the alpha differs: a held pedal fades to 0.4 and goes back to 1 on release.
    /// </summary>
    private static readonly Color PressedPedal = new(1f, 1f, 1f, 0.4f);
    private static readonly Color ReleasedPedal = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// The flag is shared with the per-frame steering code, which may overwrite it: keyboard and
    /// pad mode recomputes it on each update, and automatic acceleration sets it back to true. The
    /// tint is skipped when no control set is selected or the set has no gas sprite.
    /// </summary>
    public void gasPressed()
    {
        isGasPressed = true;
        if (currentMapping?.gasSprite is { } gas) gas.color = PressedPedal;
    }

    public void gasReleased()
    {
        isGasPressed = false;
        if (currentMapping?.gasSprite is { } gas) gas.color = ReleasedPedal;
    }

    /// <summary>The on-screen brake, and the brake key or pad button of the joystick mode.</summary>
    public void brakePressed()
    {
        isBrakePressed = true;
        brakeButtonPressed?.Invoke();
        if (currentMapping?.brakeSprite is { } brake) brake.color = PressedPedal;
    }

    /// <summary>
    /// Must follow each brakePressed, since listeners get separate press and release events. The
    /// keyboard code calls the pair only when the held state changes, not on each frame.
    /// </summary>
    public void brakeReleased()
    {
        isBrakePressed = false;
        brakeButtonReleased?.Invoke();
        if (currentMapping?.brakeSprite is { } brake) brake.color = ReleasedPedal;
    }

    /// <summary>
    /// The space and shift keys and the pad call these four as well, so a press and its release may
    /// come from a key instead of a touch.
    /// </summary>
    public void frontLiftPointerDown() => frontLiftPressed?.Invoke();
    public void frontLiftPointerUp() => frontLiftReleased?.Invoke();
    public void nitroPointerDown() => nitroPressed?.Invoke();
    public void nitroPointerUp() => nitroReleased?.Invoke();

    /// <summary>The next camera position: TOP → HOOD → FRONT → BACK → TOP; NONE and RELAX go to TOP.</summary>
    public static CameraPos nextCamera(CameraPos current) => current switch
    {
        CameraPos.TOP => CameraPos.HOOD,
        CameraPos.HOOD => CameraPos.FRONT,
        CameraPos.FRONT => CameraPos.BACK,
        _ => CameraPos.TOP,
    };

    /// <summary>Stores the next camera position; the race camera follows the store's change event.</summary>
    public void toggleCamera()
    {
        var store = DataController.instance;
        store.cameraMode = nextCamera(store.cameraMode);
    }

    /// <summary>
    /// The pause button, or in the online duel the exit button: the first press there shows a prompt
    /// for 3 s, a second press within it goes home. Elsewhere it pauses only while the button is
    /// shown, the bike is not crashed and the second-chance popup is closed.
    /// </summary>
    public void pauseClicked()
    {
        if (ApplicationController.currentGameType == GameType.Multiplayer)
        {
            // The visible prompt is itself the record of the first press. A press at 0 s shows it,
            // one at 2 s leaves, but one at 4 s finds it hidden again and only shows it anew.
            if (exitButtonConfirmationGO is not null && exitButtonConfirmationGO.activeSelf)
            {
                homeClicked();
                return;
            }
            exitButtonConfirmationGO?.SetActive(true);
            cameraButtonGO?.SetActive(false);
            // A timer still running from an earlier prompt would hide the new one before its 3 s
            // are up.
            if (_exitPrompt is not null) StopCoroutine(_exitPrompt);
            _exitPrompt = StartCoroutine(hideExitPrompt());
            return;
        }

        // The button's visibility doubles as the permission to pause. The back key ends up here
        // too, so hiding the button during a countdown or tutorial blocks that key as well.
        if (pauseButtonGO is null || !pauseButtonGO.activeSelf) return;
        if (GameController.carController is { carStatus: CarState.CRASHED }) return;
        if (ExtraLifeUIController.isOpen) return;
        playClick();
        // Hidden before the event goes out, so a second press does nothing until the button is
        // shown again, for example when the game resumes.
        pauseButtonGO.SetActive(false);
        pausePressed?.Invoke();
    }

    /// <summary>
    /// Undoes what the first press did: the prompt goes and the camera button returns. Clearing the
    /// handle tells the next press that no timer is left to stop.
    /// </summary>
    private IEnumerator hideExitPrompt()
    {
        yield return new WaitForSeconds(ExitPromptDuration);
        exitButtonConfirmationGO?.SetActive(false);
        cameraButtonGO?.SetActive(true);
        _exitPrompt = null;
    }

    /// <summary>
    /// Reached from the button, from the second exit press of a duel and from the back key on the
    /// game-over screen.
    /// </summary>
    public void homeClicked()
    {
        Debug.Log("返回主界面");
        playClick();
        // Listeners run here, before the resets below, so they still see the lent bike and the
        // race's values. Moving the resets up would change what they read.
        homePressed?.Invoke();
        // −1 means that no bike is lent; the nitro check then goes back to the selected bike.
        DataController.instance.tryoutcar = -1;
        RacingController.instance?.Oilrestore();
        GameController.godNum = 1;
        GameController.godtimeNum = 1;
        GameController.speedupNum = 1;
        GameController.carSum = 0;
    }

    /// <summary>
    /// Does not show the pause button itself; that happens when the game's resumed event reaches
    /// this controller.
    /// </summary>
    public void resumeClicked()
    {
        Debug.Log("返回游戏");
        playClick();
        resumePressed?.Invoke();
    }

    public void settingsClicked()
    {
        Debug.Log("设置");
        playClick();
        settingsPressed?.Invoke();
    }

    /// <summary>
    /// Unlike going home, this resets nothing here, so a lent bike and the multipliers are left as
    /// they are for the listeners.
    /// </summary>
    public void restartClicked()
    {
        Debug.Log("重新开始");
        playClick();
        restartPressed?.Invoke();
    }

    public void nextClicked()
    {
        playClick();
        nextPressed?.Invoke();
    }

    public void highScoresClicked()
    {
        playClick();
        highScoresPressed?.Invoke();
    }

    public void garageClicked()
    {
        playClick();
        garagePressed?.Invoke();
    }

    /// <summary>
    /// The static instance can outlive its sound object, so it is checked for being alive as well
    /// as for null. Without one the click is silently dropped and the button still works.
    /// </summary>
    private static void playClick()
    {
        if (MenuSoundController.instance is { } sound && Object.IsAlive(sound)) sound.playFromPool(AudioType.UI_CLICK);
    }

    /// <summary>
    /// Called with the reset of the other static fields, and drops all subscribers at once. An
    /// event added above needs a line here too, or its old listeners would survive the reset.
    /// </summary>
    private static void resetEvents()
    {
        frontLiftPressed = null; frontLiftReleased = null; nitroPressed = null; nitroReleased = null;
        brakeButtonPressed = null; brakeButtonReleased = null; pausePressed = null; resumePressed = null;
        nextPressed = null; settingsPressed = null; restartPressed = null; homePressed = null;
        highScoresPressed = null; garagePressed = null;
    }
}
