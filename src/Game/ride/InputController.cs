/*
 * Turns polled keys and axes into two kinds of output for the rest of the race. Held state, such
 * as steering, gas and brake, is rewritten in static fields on each Update, and readers such as
 * the chase camera poll it. One-off actions go out as static events, raised by small public
 * methods that Update or other callers can invoke. Awake loads the player's settings before the
 * first Update uses them. Because the state and the subscriptions are static, they outlive a
 * destroyed controller until ResetStatics clears them.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

/// <summary>
/// The race scene's controls, in the keyboard and game-pad mode of the desktop: steering from the
/// "Horizontal" axis, gas and brake from the arrow keys, Space for the front lift and Shift for nitro.
/// The on-screen control sets and the other control modes come with the full controls.
/// </summary>
[UpdateOrder(-100)]
public sealed class InputController : Behaviour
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

    /// <summary>
    /// A subscriber stays referenced after its scene object is destroyed, so it must unsubscribe
    /// itself or rely on ResetStatics.
    /// </summary>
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
    /// Smoothed axis value, carried from frame to frame as the starting point of the next blend.
    /// </summary>
    public static float steeringAngle;
    public static float steeringTemp;
    public static bool isGasPressed;
    public static bool isBrakePressed;

    private static InputController? _instance;

    /// <summary>
    /// Returns the cached controller while it is alive, otherwise searches the scene and caches the
    /// result. The search can find nothing, so callers must handle null.
    /// </summary>
    public static InputController? instance
    {
        get => _instance is not null && _instance.IsAlive() ? _instance : _instance = Object.FindObjectOfType<InputController>();
        private set => _instance = value;
    }

    public ControlMode controlMode = ControlMode.JOYSTICK;
    public SpeedMode accelerationMode = SpeedMode.MANUEL;
    public float sensitivity = 6f;

    /// <summary>
    /// Replaces the field defaults with the stored settings. They are copied once, so a later
    /// change in DataController does not reach these fields through this class.
    /// </summary>
    public override void Awake()
    {
        instance = this;
        sensitivity = DataController.instance.sensitivity;
        accelerationMode = DataController.instance.accelerationMode;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        float h = Input.GetAxis("Horizontal");
        // Closes a share of the remaining gap each frame. At sensitivity 6 and 60 frames a second
        // the share is 2 * 6 / 60 = 0.2, so full steering from rest gives 0.2, then 0.36.
        steeringAngle = Mathf.Lerp(steeringAngle, h, 2f * sensitivity * dt);

        // Down and up are true only in the frame of the change, so holding a key does not repeat
        // the event. Presses are tested before releases, so a tap within one frame still arrives
        // in that order.
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.JoystickButton0)) frontLiftPointerDown();
        if (Input.GetKeyUp(KeyCode.Space) || Input.GetKeyUp(KeyCode.JoystickButton0)) frontLiftPointerUp();
        if (Input.GetKeyDown(KeyCode.LeftShift) || Input.GetKeyDown(KeyCode.RightShift) || Input.GetKeyDown(KeyCode.JoystickButton2)) nitroPointerDown();
        if (Input.GetKeyUp(KeyCode.LeftShift) || Input.GetKeyUp(KeyCode.RightShift) || Input.GetKeyUp(KeyCode.JoystickButton2)) nitroPointerUp();

        // In AUTO mode gas is on every frame without a key. Gas and brake are independent and can
        // both be true, so readers choose which wins.
        isGasPressed = accelerationMode == SpeedMode.AUTO || Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.JoystickButton3);
        isBrakePressed = Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.JoystickButton1);
    }

    public void frontLiftPointerDown() => frontLiftPressed?.Invoke();
    public void frontLiftPointerUp() => frontLiftReleased?.Invoke();
    public void nitroPointerDown() => nitroPressed?.Invoke();
    public void nitroPointerUp() => nitroReleased?.Invoke();

    /// <summary>
    /// Sets the polled flag before raising the event, so a handler that reads isBrakePressed sees
    /// the new state. Braking by key sets only the flag, without this event.
    /// </summary>
    public void brakePressed()
    {
        isBrakePressed = true;
        brakeButtonPressed?.Invoke();
    }

    public void brakeReleased()
    {
        isBrakePressed = false;
        brakeButtonReleased?.Invoke();
    }

    /// <summary>
    /// These only raise their event; with no subscriber, nothing happens.
    /// </summary>
    public void pauseClicked() => pausePressed?.Invoke();
    public void resumeClicked() => resumePressed?.Invoke();
    public void nextClicked() => nextPressed?.Invoke();
    public void settingsClicked() => settingsPressed?.Invoke();
    public void restartClicked() => restartPressed?.Invoke();
    public void homeClicked() => homePressed?.Invoke();
    public void highScoresClicked() => highScoresPressed?.Invoke();
    public void garageClicked() => garagePressed?.Invoke();

    /// <summary>
    /// Only this class can clear its events, so a newly added event or static field needs its reset
    /// here too.
    /// </summary>
    internal static void ResetStatics()
    {
        frontLiftPressed = null; frontLiftReleased = null; nitroPressed = null; nitroReleased = null;
        brakeButtonPressed = null; brakeButtonReleased = null; pausePressed = null; resumePressed = null;
        nextPressed = null; settingsPressed = null; restartPressed = null; homePressed = null;
        highScoresPressed = null; garagePressed = null;
        steeringAngle = steeringTemp = 0f;
        isGasPressed = isBrakePressed = false;
        _instance = null;
    }
}
