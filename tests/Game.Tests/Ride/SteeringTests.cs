/*
 * Checks how player input turns into a steering value between -1 and 1, at two levels. The first
 * tests call InputController's target and step functions directly with a fixed tick, so their
 * expected numbers can be worked out by hand. The others start a ControlsRig in one control mode,
 * feed keys, stick or pointer through its host, step frames and read the static
 * InputController.steeringAngle. Because that state is static, each of these tests holds its own
 * rig in a using declaration. Input is set before the step that is meant to see it.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Ride;

/// <summary>Steering per control mode: the arithmetic of each mode and the scripted input reaching the steering value.</summary>
public sealed class SteeringTests
{
    private const float Tick = 1f / 60f;

    /// <summary>
    /// The target is lean × sensitivity × 0.6, cut to -1..1. The third row would reach -0.3 × 6 ×
    /// 0.6 = -1.08 and is cut to -1, while 0.1 × 1 × 0.6 = 0.06 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.28f, 6f, 1f)]      // 0.28 × 6 × 0.6 = 1.008: a small lean already steers fully
    [InlineData(0.1f, 6f, 0.36f)]
    [InlineData(-0.3f, 6f, -1f)]
    [InlineData(0.1f, 1f, 0.06f)]
    [InlineData(0f, 6f, 0f)]
    public void Tilt_target_scales_with_sensitivity_and_clamps(float ax, float sensitivity, float expected) =>
        Assert.Equal(expected, InputController.gyroTarget(ax, sensitivity), 4);

    /// <summary>
    /// The joystick rate is a share of the remaining gap, not a fixed distance. From 0.5 toward -1
    /// at sensitivity 6 the gap is -1.5 and the share 2 × 6 / 60 = 0.2, so the angle lands on 0.5 -
    /// 0.3 = 0.2. The wheel moves by a fixed 5 / 60 = 0.083 instead and stops at centre, so 0.05
    /// ends at 0 and does not swing past it.
    /// </summary>
    [Theory]
    // mode step, from, toward, sensitivity, expected after one tick
    [InlineData("gyro", 0f, 1f, 6f, 1f / 3f)]       // 20 × dt
    [InlineData("joystick", 0f, 1f, 6f, 0.2f)]      // 2 × sensitivity × dt
    [InlineData("joystick", 0f, 1f, 3f, 0.1f)]
    [InlineData("joystick", 0.5f, -1f, 6f, 0.2f)]
    [InlineData("wheel", 0.5f, 0f, 6f, 0.5f - 5f / 60f)] // springs back at 5 a second, sensitivity aside
    [InlineData("wheel", 0.05f, 0f, 1f, 0f)]
    public void One_tick_of_each_mode_moves_the_angle_at_its_rate(string mode, float from, float toward, float sensitivity, float expected)
    {
        // Any mode string other than the first two falls to the wheel, whose return step takes
        // neither the target nor the sensitivity; those columns are idle in its rows.
        float got = mode switch
        {
            "gyro" => InputController.gyroStep(from, toward, Tick),
            "joystick" => InputController.joystickStep(from, toward, sensitivity, Tick),
            _ => InputController.wheelReturnStep(from, Tick),
        };
        Assert.Equal(expected, got, 4);
    }

    [Fact]
    public void Buttons_ramp_their_target_and_return_five_times_faster()
    {
        Assert.Equal(-1f, InputController.buttonsTarget(true, true));
        Assert.Equal(1f, InputController.buttonsTarget(false, true));
        Assert.Equal(0f, InputController.buttonsTarget(false, false));

        // The step has two stages. The ramp value moves linearly by sensitivity × dt = 0.1 towards
        // the target, then the angle closes a tenth of its gap to the new ramp value: 0.1 × 0.1 =
        // 0.01.
        var (angle, temp) = InputController.buttonsStep(0f, 0f, 1f, 6f, Tick);
        Assert.Equal(0.1f, temp, 5);
        Assert.Equal(0.01f, angle, 5);

        (angle, temp) = InputController.buttonsStep(0.8f, 0.9f, 0f, 6f, Tick);
        // With target 0 the ramp falls five times as fast, 5 × 6 / 60 = 0.5, from 0.9 to 0.4. The
        // angle then closes a tenth of the gap from 0.8 to 0.4, giving 0.76.
        Assert.Equal(0.4f, temp, 5);
        Assert.Equal(0.76f, angle, 5);
    }

    [Fact]
    public void Wheel_drag_of_half_the_screen_at_sensitivity_one_turns_fully_and_clamps()
    {
        // The turn added is drag / screen width × 2 × sensitivity, so 640 of 1280 px gives 1 and
        // -320 px gives -0.5. The last case would reach 0.5 + 6 and is held at 1.
        Assert.Equal(1f, InputController.wheelDragStep(0f, 640f, 1280f, 1f), 5);
        Assert.Equal(-0.5f, InputController.wheelDragStep(0f, -320f, 1280f, 1f), 5);
        Assert.Equal(1f, InputController.wheelDragStep(0.5f, 640f, 1280f, 6f));
    }

    [Fact]
    public void Holding_right_in_tilt_mode_leans_the_emulated_device_to_full_steering()
    {
        using var rig = ControlsRig.Start(ControlMode.GYRO);
        rig.Host.PressKey(KeyCode.RightArrow);
        rig.Host.StepSeconds(1f);
        // 0.28 is the lean that already gives full steering at sensitivity 6, as in the first tilt
        // row.
        Assert.True(Input.acceleration.x > 0.28f);
        Assert.Equal(1f, InputController.steeringAngle, 2);
        rig.Host.ReleaseKey(KeyCode.RightArrow);
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(0f, InputController.steeringAngle, 2);
    }

    [Fact]
    public void Keyboard_and_pad_steer_through_the_horizontal_axis()
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        rig.Host.PressKey(KeyCode.LeftArrow);
        rig.Host.Step();
        // The axis is read back after the step instead of being assumed to be -1, so the check
        // holds while the key is still ramping. One tick from centre covers 0.2 of the gap, hence
        // axis × 0.2.
        float axis = Input.GetAxis("Horizontal");
        Assert.Equal(axis * 0.2f, InputController.steeringAngle, 5);
        rig.Host.StepSeconds(1f);
        Assert.Equal(-1f, InputController.steeringAngle, 2);
        rig.Host.ReleaseKey(KeyCode.LeftArrow);
        rig.Host.Backend.SetStick(new Vector2(0.6f, 0f));
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(0.6f, InputController.steeringAngle, 2);
    }

    [Fact]
    public void On_screen_buttons_steer_and_left_wins_when_both_are_held()
    {
        using var rig = ControlsRig.Start(ControlMode.BUTTONS);
        var right = rig.Host.ScreenPointOf("UI/Canvas/INGAME/controls/buttons_normal/right");
        rig.Host.MovePointer(right);
        rig.Host.PointerDown();
        rig.Host.StepSeconds(1f);
        Assert.True(InputController.isSteerRightPressed);
        Assert.True(InputController.steeringAngle > 0.9f);

        // The single pointer is still holding the right button, so the left press is set through
        // its flag. That flag has to be cleared by hand below, since lifting the pointer ends just
        // the press on the right button.
        InputController.isSteerLeftPressed = true;
        rig.Host.StepSeconds(1.5f);
        Assert.True(InputController.steeringAngle < -0.9f);

        InputController.isSteerLeftPressed = false;
        rig.Host.PointerUp();
        rig.Host.StepSeconds(1f);
        Assert.False(InputController.isSteerRightPressed);
        Assert.Equal(0f, InputController.steeringAngle, 2);
    }

    [Fact]
    public void Dragging_the_wheel_turns_it_and_letting_go_springs_back_at_five_a_second()
    {
        using var rig = ControlsRig.Start(ControlMode.STEERING_WHEEL, sensitivity: 1f);
        var wheel = rig.Host.ScreenPointOf("UI/Canvas/INGAME/controls/wheel_normal/wheel");
        rig.Host.MovePointer(wheel);
        rig.Host.PointerDown();
        // This step lets the press register on the wheel before the pointer starts to move.
        rig.Host.Step();
        Assert.True(InputController.isSteerPressed);
        // 256 px at 1280 px and sensitivity 1: 0.4, in eight moves of 32 px.
        for (int i = 1; i <= 8; i++)
        {
            rig.Host.MovePointer(wheel + new Vector2(32f * i, 0f));
            rig.Host.Step();
        }
        Assert.Equal(0.4f, InputController.steeringAngle, 4);
        // Half a second without movement must not bring the wheel back, because it springs only
        // once released.
        rig.Host.Step(30);
        Assert.Equal(0.4f, InputController.steeringAngle, 4);

        rig.Host.PointerUp();
        rig.Host.Step();
        Assert.False(InputController.isSteerPressed);
        // With the step after PointerUp this makes three ticks: 0.4 - 3 × 5 / 60 = 0.15.
        rig.Host.Step(2);
        // Three ticks of springing back at 5 a second.
        Assert.Equal(0.15f, InputController.steeringAngle, 3);
        rig.Host.Step(6);
        // Six more ticks could take off 0.5 but only 0.15 is left. The return stops at exactly 0,
        // so no tolerance is needed.
        Assert.Equal(0f, InputController.steeringAngle);
    }

    [Theory]
    [InlineData(ControlMode.GYRO)]
    [InlineData(ControlMode.BUTTONS)]
    [InlineData(ControlMode.JOYSTICK)]
    public void While_time_stands_still_tilt_button_and_pad_steering_hold(ControlMode mode)
    {
        using var rig = ControlsRig.Start(mode);
        // Angle and ramp value start equal, and both a left key and a right button are then held,
        // so each of the three modes has an input that would move the angle if time ran.
        InputController.steeringAngle = 0.3f;
        InputController.steeringTemp = 0.3f;
        Time.timeScale = 0f;
        rig.Host.PressKey(KeyCode.LeftArrow);
        InputController.isSteerRightPressed = true;
        rig.Host.Step(30);
        Assert.Equal(0.3f, InputController.steeringAngle);
    }

    [Fact]
    public void While_time_stands_still_the_wheel_drag_still_turns_and_the_released_wheel_holds()
    {
        using var rig = ControlsRig.Start(ControlMode.STEERING_WHEEL, sensitivity: 1f);
        Time.timeScale = 0f;
        var wheel = rig.Host.ScreenPointOf("UI/Canvas/INGAME/controls/wheel_normal/wheel");
        rig.Host.MovePointer(wheel);
        rig.Host.PointerDown();
        rig.Host.Step();
        rig.Host.MovePointer(wheel - new Vector2(64f, 0f));
        rig.Host.Step();
        // Dragging depends on pixels, not on time: -64 / 1280 × 2 = -0.1 even at time scale 0. The
        // spring back is scaled by the time step, so the released wheel stays where it is.
        Assert.Equal(-0.1f, InputController.steeringAngle, 4);
        rig.Host.PointerUp();
        rig.Host.Step(30);
        Assert.Equal(-0.1f, InputController.steeringAngle, 4);
    }

    [Fact]
    public void Sensitivity_and_mode_changes_in_the_store_reach_the_running_controls()
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        var store = DataController.instance;
        store.sensitivity = 2.5f;
        // No frame is stepped between the store change and the check: a store setter has to reach
        // the running controls at once.
        Assert.Equal(2.5f, rig.Input.sensitivity);

        store.controlMode = ControlMode.BUTTONS;
        Assert.Equal(ControlMode.BUTTONS, rig.Input.controlMode);
        // The mapping id joins the control mode and the speed mode, so changing either one selects
        // another set of on-screen controls and switches the former set off.
        Assert.Equal("buttons_normal", rig.Input.currentMapping!.id);
        store.accelerationMode = SpeedMode.AUTO;
        Assert.Equal("buttons_auto", rig.Input.currentMapping!.id);
        Assert.True(ControlsRig.Control("buttons_auto")!.activeSelf);
        Assert.False(ControlsRig.Control("buttons_normal")!.activeSelf);
    }

    [Theory]
    [InlineData(ControlMode.GYRO, KeyCode.RightArrow, 3)]
    [InlineData(ControlMode.GYRO, KeyCode.LeftArrow, 4)]
    [InlineData(ControlMode.JOYSTICK, KeyCode.RightArrow, 3)]
    [InlineData(ControlMode.JOYSTICK, KeyCode.LeftArrow, 4)]
    public void Steering_far_enough_the_asked_way_moves_the_tutorial_on_once(ControlMode mode, KeyCode key, int step)
    {
        using var rig = ControlsRig.Start(mode);
        // The tutorial starts at the stored step.
        ObscuredPrefs.SetInt(TutorialController.StepKey, step);
        var tutorial = new GameObject("Tutorial").AddComponent<TutorialController>();
        // The step key has to be stored before this frame, in which the new component starts up
        // and picks its step.
        rig.Host.Step();
        // The other way first: nothing happens.
        var wrong = key == KeyCode.RightArrow ? KeyCode.LeftArrow : KeyCode.RightArrow;
        rig.Host.PressKey(wrong);
        rig.Host.StepSeconds(0.5f);
        rig.Host.ReleaseKey(wrong);
        // A full second lets the steering return to centre, so the wrong lean is gone before the
        // right key is tried.
        rig.Host.StepSeconds(1f);
        Assert.Equal(step, tutorial.tutorialStep);
        rig.Host.PressKey(key);
        rig.Host.StepSeconds(0.5f);
        // Step 3 asks for right and step 4 for left. Holding the key for half a second must
        // advance by exactly one, not once per frame.
        Assert.Equal(step + 1, tutorial.tutorialStep);
    }
}
