/*
 * Drives the race controls through a ControlsRig started in one control mode and compares the
 * event names collected in rig.Events, in order, with the expected list. Keys and the pointer are
 * set on the host and take effect when it steps, while direct calls on rig.Input act at once.
 * Tests with several phases clear rig.Events between them, since the list keeps growing otherwise.
 * The pedal flags, the open flags of several screens and the smash counters are static, so a test
 * sets those it depends on before it acts.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The button events, the pause rules, the duel's exit prompt and the back key's order.</summary>
public sealed class ButtonEventTests
{
    /// <summary>
    /// Events mark a change of state, not a held key: twenty frames with Space down still give a
    /// single press. The list is compared whole, so a repeated or stray event fails the test as
    /// surely as a missing one.
    /// </summary>
    [Fact]
    public void Space_and_shift_raise_one_press_and_one_release_per_change()
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        rig.Host.PressKey(KeyCode.Space);
        rig.Host.Step(20);
        Assert.Equal(new[] { "frontLiftPressed" }, rig.Events);
        rig.Host.ReleaseKey(KeyCode.Space);
        rig.Host.Step(5);
        Assert.Equal(new[] { "frontLiftPressed", "frontLiftReleased" }, rig.Events);

        rig.Events.Clear();
        // Three keys stand for the one nitro action. They go down within one frame and come up
        // within one frame, so the action changes state twice in all and raises two events, not
        // six.
        rig.Host.PressKey(KeyCode.LeftShift);
        rig.Host.PressKey(KeyCode.RightShift);
        rig.Host.PressKey(KeyCode.JoystickButton2);
        rig.Host.Step(3);
        rig.Host.ReleaseKey(KeyCode.LeftShift);
        rig.Host.ReleaseKey(KeyCode.RightShift);
        rig.Host.ReleaseKey(KeyCode.JoystickButton2);
        rig.Host.Step(3);
        Assert.Equal(new[] { "nitroPressed", "nitroReleased" }, rig.Events);

        rig.Events.Clear();
        rig.Tap(KeyCode.JoystickButton0);
        Assert.Equal(new[] { "frontLiftPressed", "frontLiftReleased" }, rig.Events);
    }

    [Fact]
    public void Keyboard_brake_raises_one_brake_press_and_release_however_many_brake_keys_and_overrides_the_screen()
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        rig.Host.PressKey(KeyCode.DownArrow);
        rig.Host.Step(3);
        Assert.True(InputController.isBrakePressed);
        Assert.Equal(new[] { "brakeButtonPressed" }, rig.Events);
        // S goes down a frame before the down arrow comes up, so some brake key is held in every
        // frame. The brake therefore stays on through the change of keys, without a release and a
        // second press.
        rig.Host.PressKey(KeyCode.S);
        rig.Host.Step();
        rig.Host.ReleaseKey(KeyCode.DownArrow);
        rig.Host.Step(2);
        Assert.True(InputController.isBrakePressed);
        Assert.Equal(new[] { "brakeButtonPressed" }, rig.Events);
        // This was the last brake key held, so only now does the flag fall and the release event
        // come.
        rig.Host.ReleaseKey(KeyCode.S);
        rig.Host.Step();
        Assert.False(InputController.isBrakePressed);
        Assert.Equal(new[] { "brakeButtonPressed", "brakeButtonReleased" }, rig.Events);
        rig.Events.Clear();
        rig.Tap(KeyCode.JoystickButton1);
        Assert.Equal(new[] { "brakeButtonPressed", "brakeButtonReleased" }, rig.Events);

        // The on-screen pedals have no lasting effect here: the keys rewrite the flags every frame.
        rig.Input.gasPressed();
        rig.Host.Step();
        Assert.False(InputController.isGasPressed);
        rig.Host.PressKey(KeyCode.UpArrow);
        rig.Host.Step();
        Assert.True(InputController.isGasPressed);
    }

    [Fact]
    public void On_screen_pedals_set_the_flags_dim_while_held_and_only_the_brake_raises_events()
    {
        using var rig = ControlsRig.Start(ControlMode.GYRO);
        var gas = ControlsRig.Control("gyro_normal/gas")!.GetComponent<Image>()!;
        rig.Host.MovePointer(rig.Host.ScreenPointOf("UI/Canvas/INGAME/controls/gyro_normal/gas"));
        rig.Host.PointerDown();
        // Held for ten frames, the pedal must keep its flag set and its picture at 0.4 alpha;
        // letting go restores full alpha.
        rig.Host.Step(10);
        Assert.True(InputController.isGasPressed);
        Assert.Equal(0.4f, gas.color.a);
        rig.Host.PointerUp();
        rig.Host.Step();
        Assert.False(InputController.isGasPressed);
        Assert.Equal(1f, gas.color.a);
        // The gas pedal was pressed and released by now, yet no event came: its state is read from
        // isGasPressed alone.
        Assert.Empty(rig.Events);

        rig.Host.ClickButton("UI/Canvas/INGAME/controls/gyro_normal/brake");
        Assert.Equal(new[] { "brakeButtonPressed", "brakeButtonReleased" }, rig.Events);
        Assert.False(InputController.isBrakePressed);
    }

    [Fact]
    public void With_automatic_gas_a_released_gas_pedal_is_pressed_again_next_frame()
    {
        using var rig = ControlsRig.Start(ControlMode.BUTTONS, SpeedMode.AUTO);
        rig.Host.Step();
        Assert.True(InputController.isGasPressed);
        // The direct call clears the flag at once, before a frame runs. The step after it shows
        // automatic gas setting the flag again without any input.
        rig.Input.gasReleased();
        Assert.False(InputController.isGasPressed);
        rig.Host.Step();
        Assert.True(InputController.isGasPressed);
    }

    [Fact]
    public void In_the_touch_modes_the_keys_press_the_on_screen_pedals_and_buttons()
    {
        using var rig = ControlsRig.Start(ControlMode.STEERING_WHEEL);
        rig.Host.PressKey(KeyCode.UpArrow);
        rig.Host.Step(3);
        Assert.True(InputController.isGasPressed);
        rig.Host.ReleaseKey(KeyCode.UpArrow);
        rig.Host.Step();
        Assert.False(InputController.isGasPressed);
        rig.Tap(KeyCode.DownArrow);
        rig.Tap(KeyCode.Space);
        rig.Tap(KeyCode.LeftShift);
        // The up arrow leaves no trace in this list because gas raises no events; each of the
        // three taps adds its press and release in the order tapped.
        Assert.Equal(new[] { "brakeButtonPressed", "brakeButtonReleased", "frontLiftPressed", "frontLiftReleased", "nitroPressed", "nitroReleased" }, rig.Events);
    }

    /// <summary>
    /// The three obstacles are tried one at a time, each lifted before the next: a crashed bike, an
    /// enabled second-chance popup, a hidden button. One empty list after them covers all three
    /// refusals, and the real click that follows shows that pausing works once none is left.
    /// </summary>
    [Fact]
    public void Pause_needs_the_button_shown_a_bike_that_has_not_crashed_and_no_second_chance_popup()
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        var pause = rig.Input.pauseButtonGO!;

        rig.Bike.carStatus = CarState.CRASHED;
        rig.Input.pauseClicked();
        rig.Bike.carStatus = CarState.NORMAL;
        var popup = new GameObject("ExtraLife").AddComponent<ExtraLifeUIController>();
        rig.Input.pauseClicked();
        // Disabling the popup is enough to lift its block, so the next refusal comes from the
        // hidden button alone.
        popup.enabled = false;
        pause.SetActive(false);
        rig.Input.pauseClicked();
        Assert.Empty(rig.Events);

        pause.SetActive(true);
        rig.Host.ClickButton("UI/Canvas/INGAME/controls/pauseButton");
        Assert.Equal(new[] { "pausePressed" }, rig.Events);
        Assert.False(pause.activeSelf);
        // The click hid the button, so this second call is refused by the same rule and the list
        // still holds one event.
        rig.Input.pauseClicked();
        Assert.Single(rig.Events);
    }

    [Fact]
    public void Countdowns_and_tutorial_popups_hide_and_show_the_pause_button()
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        var pause = rig.Input.pauseButtonGO!;
        rig.Input.screenTimerBegan();
        Assert.False(pause.activeSelf);
        rig.Input.screenTimerEnded();
        Assert.True(pause.activeSelf);
        TutorialController.raiseVisibilityChanged(TutorialStepType.NITRO);
        Assert.False(pause.activeSelf);
        TutorialController.raiseVisibilityChanged(TutorialStepType.NONE);
        Assert.True(pause.activeSelf);
    }

    [Fact]
    public void Duel_exit_prompts_for_three_seconds_and_a_second_press_within_them_goes_home()
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK, type: GameType.Multiplayer);
        var prompt = rig.Input.exitButtonConfirmationGO!;
        Assert.False(rig.Input.pauseButtonGO!.activeSelf);
        Assert.True(rig.Input.exitButtonGO!.activeSelf);

        rig.Host.ClickButton("UI/Canvas/INGAME/controls/exitButton");
        Assert.True(prompt.activeSelf);
        Assert.False(rig.Input.cameraButtonGO!.activeSelf);
        // Just past the three seconds: the prompt lapses, the camera button returns and nothing
        // has been raised, so a single press never leaves the duel.
        rig.Host.StepSeconds(3.1f);
        Assert.False(prompt.activeSelf);
        Assert.True(rig.Input.cameraButtonGO!.activeSelf);
        Assert.Empty(rig.Events);

        rig.Tap(KeyCode.Escape);
        Assert.True(prompt.activeSelf);
        // One second is inside the window, so the second Escape confirms. The key follows the same
        // two-step path as the exit button.
        rig.Host.StepSeconds(1f);
        rig.Tap(KeyCode.Escape);
        Assert.Equal(new[] { "homePressed" }, rig.Events);
    }

    [Theory]
    [InlineData("resume", "resumePressed")]
    [InlineData("settings", "settingsPressed")]
    [InlineData("restart", "restartPressed")]
    [InlineData("next", "nextPressed")]
    [InlineData("highScores", "highScoresPressed")]
    [InlineData("garage", "garagePressed")]
    [InlineData("home", "homePressed")]
    public void Screen_buttons_click_and_raise_their_own_event(string button, string expected)
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        _ = MenuSoundController.instance ?? new GameObject("MenuSound").AddComponent<MenuSoundController>();
        SoundLog.PastFirstInterval(rig.Host);
        // Emptied just before the click, so the single UI_CLICK expected below can only come from
        // the button under test.
        SoundLog.Clear();
        // The last arm serves "home" and also any name not listed, so a new row needs an arm of
        // its own or it would click home.
        Action click = button switch
        {
            "resume" => rig.Input.resumeClicked,
            "settings" => rig.Input.settingsClicked,
            "restart" => rig.Input.restartClicked,
            "next" => rig.Input.nextClicked,
            "highScores" => rig.Input.highScoresClicked,
            "garage" => rig.Input.garageClicked,
            _ => rig.Input.homeClicked,
        };
        click();
        Assert.Equal(new[] { expected }, rig.Events);
        Assert.Equal(new[] { AudioType.UI_CLICK }, SoundLog.Cues);
    }

    [Fact]
    public void Home_drops_the_tryout_bike_and_resets_the_smash_counters()
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        DataController.instance.tryoutcar = 3;
        // Each counter starts at a value other than its reset value, so a reset left out shows up:
        // the first three go back to 1 and carSum to 0.
        GameController.godNum = 4;
        GameController.godtimeNum = 5;
        GameController.speedupNum = 6;
        GameController.carSum = 7;
        rig.Input.homeClicked();
        Assert.Equal(-1, DataController.instance.tryoutcar);
        Assert.Equal((1, 1, 1, 0), (GameController.godNum, GameController.godtimeNum, GameController.speedupNum, GameController.carSum));
        Assert.Equal(new[] { "homePressed" }, rig.Events);
    }

    /// <summary>
    /// The order of the members is the order in which the back key looks at the screens, and the
    /// test compares them with &lt;=. With Settings (3), the popup, tutorial and race end stay
    /// closed while settings, results and pause are open. A new screen must be inserted at its
    /// place in the chain.
    /// </summary>
    public enum Open { Popup, Tutorial, RaceEnd, Settings, Results, Pause, Nothing }

    /// <summary>Each row opens its screen and every screen after it in the chain: only the first acts.</summary>
    [Theory]
    [InlineData(Open.Popup, "popup closed")]
    [InlineData(Open.Tutorial, "tutorial closed")]
    [InlineData(Open.RaceEnd, "race end continued")]
    [InlineData(Open.Settings, "settings hidden")]
    [InlineData(Open.Results, "homePressed")]
    [InlineData(Open.Pause, "resumePressed")]
    [InlineData(Open.Nothing, "pausePressed")]
    public void Back_key_takes_exactly_one_action_the_innermost_first(Open open, string expected)
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        // Counts runs of the popup's OK action. It must stay at 0, because the back key closes the
        // popup without choosing a button.
        int buttonActions = 0;
        if (open <= Open.Popup)
        {
            PopupController.display("Title", "Message");
            PopupController.addButton("OK", () => buttonActions++, PopupButtonColor.YELLOW);
        }
        // Open at its last step, so that the key's step ends it; else done, so that it does not open.
        ObscuredPrefs.SetInt(TutorialController.StepKey, open <= Open.Tutorial ? 4 : 5);
        var tutorial = new GameObject("Tutorial").AddComponent<TutorialController>();
        tutorial.controlsGO = new GameObject("controlsOverlay");
        tutorial.controlsGO.SetActive(open <= Open.Tutorial);
        var raceEnd = new GameObject("RacingUI").AddComponent<RacingUIController>();
        RacingUIController.isOpen = open <= Open.RaceEnd;
        var settings = new GameObject("Settings").AddComponent<SettingsController>();
        settings.container = new GameObject("settingsPanel");
        settings.container.SetActive(open <= Open.Settings);
        var results = new GameObject("GameOver").AddComponent<GameOverController>();
        results.container = new GameObject("resultsPanel");
        results.container.SetActive(open <= Open.Results);
        PauseController.isOpen = open <= Open.Pause;
        // Gives the components just added a frame to run before the key arrives.
        rig.Host.Step();

        rig.Tap(KeyCode.Escape);

        // Home, resume and pause show up as events; the other screens are noticed by having been
        // open and now being closed. Both kinds go into one list, so a key press that acted on two
        // screens leaves two entries and fails.
        var actions = new List<string>(rig.Events);
        if (open <= Open.Popup && !PopupController.isOpen) actions.Add("popup closed");
        if (open <= Open.Tutorial && !TutorialController.isOpen) actions.Add("tutorial closed");
        if (open <= Open.RaceEnd && !RacingUIController.isOpen) actions.Add("race end continued");
        if (open <= Open.Settings && !SettingsController.isOpen) actions.Add("settings hidden");
        Assert.Equal(new[] { expected }, actions);
        Assert.Equal(0, buttonActions);
        // The popup no longer answers the key by itself: the next press goes on down the chain.
        if (open == Open.Popup)
        {
            // With the popup gone, the tutorial is the innermost screen left. It closes, and the
            // empty event list shows that the results and pause screens behind it were not
            // reached.
            rig.Tap(KeyCode.Escape);
            Assert.True(!TutorialController.isOpen);
            Assert.Empty(rig.Events);
        }
    }

    [Fact]
    public void Game_pad_button_nine_is_the_back_key_too()
    {
        using var rig = ControlsRig.Start(ControlMode.GYRO);
        // With the pause screen marked open, the button must resume; a resumePressed event shows
        // that it went through the same chain as Escape.
        PauseController.isOpen = true;
        rig.Tap(KeyCode.JoystickButton9);
        Assert.Equal(new[] { "resumePressed" }, rig.Events);
    }
}
