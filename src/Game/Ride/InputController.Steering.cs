using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

public sealed partial class InputController
{
    /// <summary>Tilt beyond which the steering tutorial counts a lean (after the sensitivity scale).</summary>
    private const float TutorialTiltThreshold = 0.4f;

    /// <summary>The tilt's steering target: the device's lean times the sensitivity, scaled and clamped.</summary>
    public static float gyroTarget(float ax, float sensitivity) => Mathf.Clamp(ax * sensitivity * 0.6f, -1f, 1f);

    /// <summary>One frame of tilt steering toward the target.</summary>
    public static float gyroStep(float angle, float target, float dt) => Mathf.Lerp(angle, target, 20f * dt);

    /// <summary>One frame of the released wheel springing back to the middle, whatever the sensitivity.</summary>
    public static float wheelReturnStep(float angle, float dt) => Mathf.MoveTowards(angle, 0f, 5f * dt);

    /// <summary>A drag of the wheel: half the screen width at sensitivity 1 turns it by 1. Not scaled by time.</summary>
    public static float wheelDragStep(float angle, float dxPixels, float screenWidth, float sensitivity) =>
        Mathf.Clamp(angle + sensitivity * 2f * dxPixels / screenWidth, -1f, 1f);

    /// <summary>The buttons' target: left wins when both are held.</summary>
    public static float buttonsTarget(bool left, bool right) => left ? -1f : right ? 1f : 0f;

    /// <summary>One frame of the buttons' ramp (five times faster back to the middle), then the angle's ease toward it.</summary>
    public static (float angle, float temp) buttonsStep(float angle, float temp, float target, float sensitivity, float dt)
    {
        float step = sensitivity * dt;
        if (target == 0f) step *= 5f;
        temp = Mathf.MoveTowards(temp, target, step);
        return (Mathf.Lerp(angle, temp, sensitivity * dt), temp);
    }

    /// <summary>One frame of pad and keyboard steering toward the axis.</summary>
    public static float joystickStep(float angle, float axis, float sensitivity, float dt) => Mathf.Lerp(angle, axis, 2f * sensitivity * dt);

    private void updateGyro(float dt)
    {
        float target = gyroTarget(Input.acceleration.x, sensitivity);
        var tutorial = TutorialController.existing;
        if (tutorial is not null && ((tutorial.tutorialStep == 3 && target > TutorialTiltThreshold) || (tutorial.tutorialStep == 4 && target < -TutorialTiltThreshold)))
            tutorial.buttonClicked();
        steeringAngle = gyroStep(steeringAngle, target, dt);
        if (accelerationMode == SpeedMode.AUTO) isGasPressed = true;
    }

    private void updateWheel(float dt)
    {
        if (!isSteerPressed) steeringAngle = wheelReturnStep(steeringAngle, dt);
        if (accelerationMode == SpeedMode.AUTO) isGasPressed = true;
    }

    private void updateButtons(float dt)
    {
        float target = buttonsTarget(isSteerLeftPressed, isSteerRightPressed);
        (steeringAngle, steeringTemp) = buttonsStep(steeringAngle, steeringTemp, target, sensitivity, dt);
        if (accelerationMode == SpeedMode.AUTO) isGasPressed = true;
    }

    private void updateJoystick(float dt)
    {
        steeringAngle = joystickStep(steeringAngle, Input.GetAxis("Horizontal"), sensitivity, dt);
        var tutorial = TutorialController.existing;
        if (tutorial is not null && ((tutorial.tutorialStep == 3 && steeringAngle > 0f) || (tutorial.tutorialStep == 4 && steeringAngle < 0f)))
            tutorial.buttonClicked();

        if (Input.GetKeyDown(KeyCode.C) || Input.GetKeyDown(KeyCode.JoystickButton8)) toggleCamera();
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.JoystickButton0)) frontLiftPointerDown();
        if (Input.GetKeyUp(KeyCode.Space) || Input.GetKeyUp(KeyCode.JoystickButton0)) frontLiftPointerUp();
        if (Input.GetKeyDown(KeyCode.LeftShift) || Input.GetKeyDown(KeyCode.RightShift) || Input.GetKeyDown(KeyCode.JoystickButton2)) nitroPointerDown();
        if (Input.GetKeyUp(KeyCode.LeftShift) || Input.GetKeyUp(KeyCode.RightShift) || Input.GetKeyUp(KeyCode.JoystickButton2)) nitroPointerUp();

        // The keys and pad overwrite whatever the on-screen pedals set, every frame.
        isGasPressed = accelerationMode == SpeedMode.AUTO || Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.JoystickButton3);
        bool brake = Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.JoystickButton1);
        // The brake key counts as braking just as the on-screen pedal does: one press and one release
        // however many of the keys are held.
        if (brake && !_brakeKeyHeld) brakePressed();
        else if (!brake && _brakeKeyHeld) brakeReleased();
        _brakeKeyHeld = brake;
        isBrakePressed = brake;
    }

    private bool _brakeKeyHeld;

    /// <summary>
    /// The on-screen modes are made for two thumbs; a desktop has one pointer. There the keys act as a
    /// second finger on the on-screen pedals and buttons (pressing and releasing them as a touch would),
    /// so a wheel or button rider can hold gas while the mouse steers.
    /// </summary>
    private void relayKeysToScreenButtons()
    {
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W)) gasPressed();
        if ((Input.GetKeyUp(KeyCode.UpArrow) || Input.GetKeyUp(KeyCode.W)) && !Input.GetKey(KeyCode.UpArrow) && !Input.GetKey(KeyCode.W)) gasReleased();
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S)) brakePressed();
        if ((Input.GetKeyUp(KeyCode.DownArrow) || Input.GetKeyUp(KeyCode.S)) && !Input.GetKey(KeyCode.DownArrow) && !Input.GetKey(KeyCode.S)) brakeReleased();
        if (Input.GetKeyDown(KeyCode.Space) && isShown(frontLiftButtonGO)) { _liftKeyHeld = true; frontLiftPointerDown(); }
        if (Input.GetKeyUp(KeyCode.Space) && _liftKeyHeld) { _liftKeyHeld = false; frontLiftPointerUp(); }
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (shift && !_nitroKeyHeld && isShown(nitroButtonGO)) { _nitroKeyHeld = true; nitroPointerDown(); }
        if (!shift && _nitroKeyHeld) { _nitroKeyHeld = false; nitroPointerUp(); }
        if (Input.GetKeyDown(KeyCode.C) && isShown(cameraButtonGO)) toggleCamera();
    }

    // A key that pressed an on-screen button also releases it, even if the button was hidden meanwhile.
    private bool _liftKeyHeld, _nitroKeyHeld;

    private static bool isShown(GameObject? go) => go is not null && go.activeInHierarchy;

    /// <summary>A drag of the on-screen wheel, by the pointer's horizontal move in pixels since the last drag event.</summary>
    public void steerDragged(PointerEventData eventData) => steerDragged(eventData.delta.x);

    public void steerDragged(float dxPixels) =>
        steeringAngle = wheelDragStep(steeringAngle, dxPixels, MathF.Max(1f, Screen.width), sensitivity);

    public void steerPressed(bool pressed) => isSteerPressed = pressed;
    public void steerLeftPressed(bool pressed) => isSteerLeftPressed = pressed;
    public void steerRightPressed(bool pressed) => isSteerRightPressed = pressed;
}
