/*
 * Plays the controls tutorial and the feature popups through the race scene with pointer and keys.
 * FirstRace writes the stored step, flag and control mode, starts the race, passes the skill box
 * and hands back the host; a test then waits for the spotlight, presses, releases and reads the
 * outcome. Step 1 is gas, 2 is brake, 3 and 4 are steering, and 5 means finished, so popup tests
 * start from 5 to keep the controls steps away. Results are read from static state on
 * TutorialController, InputController, GameController and Time, with the time scale showing the
 * phase: 0.1 under a spotlight, 0.3 while steering is taught and 1 in normal riding.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using static LaneRush.Game.Tests.Race.PreRunRig;

namespace LaneRush.Game.Tests.Race;

/// <summary>The controls tutorial of a first race and its popups, pressed as a player presses.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Looked up at every use, so a test that restarts the race reads the current controller and
    /// not one kept from the earlier run.
    /// </summary>
    private static TutorialController Tutorial => TutorialController.instance ?? throw new InvalidOperationException("no tutorial");

    /// <summary>A first race at the stored step, past the skill box, to the start's "go".</summary>
    private static GameHost FirstRace(int storedStep = 1, ControlMode mode = ControlMode.GYRO, bool controlsFlag = true, string bike = "honda_pcx_125")
    {
        // The values go in through the before callback, because the race needs them when it
        // decides whether to show the tutorial and from which step.
        var host = Start(bike, tutorialDone: false, before: store =>
        {
            store.controlMode = mode;
            store.shouldDisplayTutorialForControls = controlsFlag;
            ObscuredPrefs.SetInt(TutorialController.StepKey, storedStep);
        });
        TakeFirstAndRide(host);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// The event button becoming active is the sign that the tutorial is ready for the press. At 60
    /// frames a second, 120 frames allow about two seconds.
    /// </summary>
    private static void WaitForSpotlight(GameHost host)
        => Assert.True(host.StepUntil(() => Tutorial.eventButton!.activeSelf, 120), "the spotlight never waited for the press");

    /// <summary>
    /// Moving and pressing take separate frames, so the pointer is already over the button when it
    /// goes down. The button stays held until Release is called.
    /// </summary>
    private static void PressDown(GameHost host)
    {
        host.MovePointer(host.ScreenPointOf("eventButton"));
        host.Step();
        host.PointerDown();
        host.Step();
    }

    /// <summary>
    /// The step is part of the release: the game handles the pointer going up when the frame runs.
    /// </summary>
    private static void Release(GameHost host)
    {
        host.PointerUp();
        host.Step();
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void A_stored_step_of_5_or_more_never_shows_even_with_the_flag_on(int stored)
    {
        using var host = FirstRace(stored);
        host.StepSeconds(2f);
        Assert.False(TutorialController.isOpen);
        // Reading the log also catches a step that opened and closed again during the two seconds,
        // which isOpen alone would miss.
        Assert.DoesNotContain(host.Log, e => e.Message.StartsWith("tutorial: step", StringComparison.Ordinal));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_race_that_rides_at_once_loads_no_tutorial_on_a_first_race()
    {
        // RaceHost.Start goes straight to riding, without the skill box FirstRace passes through.
        // The flag is switched on to show that it alone does not bring the tutorial into such a
        // race.
        using var host = RaceHost.Start(before: store => store.shouldDisplayTutorialForControls = true);
        host.StepSeconds(2f);
        Assert.Null(TutorialController.containerGO);
        Assert.False(GameController.willDisplayTutorialForHighSpeed);
    }

    [Fact]
    public void The_gas_step_waits_at_time_0_1_the_press_drives_and_an_early_release_moves_on_and_cancels_the_auto_release()
    {
        using var host = FirstRace();
        Assert.Contains(host.Log, e => e.Message == "tutorial: step 1");
        Assert.Equal(TutorialButtons.GAS, Tutorial.tutorialButton);
        Assert.Equal(TutorialController.part("tutorialcontrols", 0), Tutorial.descriptionLabel!.text);
        WaitForSpotlight(host);
        // Time is slowed and not stopped, so the race still creeps on behind the spotlight.
        Assert.Equal(0.1f, Time.timeScale);
        Assert.Equal(0.2f, Tutorial.spotlightRadius, 3);

        PressDown(host);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(InputController.isGasPressed);
        // The caption and the mask go away while the pedal is held, so the player sees the road
        // during the try.
        Assert.False(Tutorial.controlsGO!.activeSelf);
        Assert.False(Tutorial.maskBackground!.gameObject.activeSelf);
        // One second is well short of the 3 s after which a held gas lets go by itself, so the
        // step change below comes from the release.
        host.StepSeconds(1f);
        Release(host);
        Assert.False(InputController.isGasPressed);
        Assert.Equal(2, Tutorial.tutorialStep);
        Assert.Equal(TutorialButtons.BRAKE, Tutorial.tutorialButton);

        // The brake is held past the moment the gas would have let go by itself: it stays held.
        WaitForSpotlight(host);
        PressDown(host);
        Assert.True(InputController.isBrakePressed);
        // One second of gas and 2.5 s of brake make 3.5 s since the gas went down, past its 3 s
        // limit. An auto-release left running would free the brake or move the step on here.
        host.StepSeconds(2.5f);
        Assert.True(InputController.isBrakePressed);
        Assert.Equal(2, Tutorial.tutorialStep);
        Release(host);
        Assert.Equal(3, Tutorial.tutorialStep);
        Assert.Equal(0.3f, Time.timeScale);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Holding_the_spotlighted_gas_for_3_s_lets_go_by_itself_and_shows_step_2()
    {
        using var host = FirstRace();
        WaitForSpotlight(host);
        PressDown(host);
        // The two waits bracket the limit: after 2.9 s the gas is still held, and at 3.1 s it must
        // have let go.
        host.StepSeconds(2.9f);
        Assert.Equal(1, Tutorial.tutorialStep);
        Assert.True(InputController.isGasPressed);
        host.StepSeconds(0.2f);
        Assert.Equal(2, Tutorial.tutorialStep);
        Assert.False(InputController.isGasPressed);
        Assert.True(Tutorial.controlsGO!.activeSelf);
        // The real release afterwards changes nothing more.
        Release(host);
        Assert.Equal(2, Tutorial.tutorialStep);
    }

    [Fact]
    public void Steering_right_then_left_ends_it_stores_step_5_raises_the_end_and_clears_the_flag()
    {
        // Starting at step 3 goes straight to steering, which has no spotlight to wait for.
        using var host = FirstRace(storedStep: 3);
        Assert.Equal(0.3f, Time.timeScale);
        Assert.True(Tutorial.phoneTransform!.gameObject.activeSelf);
        // Nothing covers the screen now: the pause button waits for the end, so no pause screen opens under the overlay.
        Assert.NotNull(host.WhyNotClickable("pauseButton"));
        // Counts the calls, so the check for 1 below fails both when the end is not raised and
        // when it is raised twice.
        int ended = 0;
        TutorialController.tutorialEnded += () => ended++;
        host.PressKey(KeyCode.RightArrow);
        // The key is held until the step changes, because a step ends on the steering itself and
        // not on a single key press.
        Assert.True(host.StepUntil(() => Tutorial.tutorialStep == 4, 120));
        host.ReleaseKey(KeyCode.RightArrow);
        host.StepSeconds(0.5f);
        host.PressKey(KeyCode.LeftArrow);
        Assert.True(host.StepUntil(() => Tutorial.tutorialStep == 5, 120));
        host.ReleaseKey(KeyCode.LeftArrow);
        host.Step();
        Assert.Equal(1, ended);
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(host.WhyNotClickable("pauseButton"));
        Assert.False(TutorialController.isOpen);
        // Both marks are checked because they work separately: a stored step of 5 keeps the
        // tutorial away even with the flag on.
        Assert.Equal(5, ObscuredPrefs.GetInt(TutorialController.StepKey, 0));
        Assert.False(DataController.instance.shouldDisplayTutorialForControls);
        Assert.Contains(host.Log, e => e.Message == "tutorial: step 5");
    }

    [Theory]
    // stored step, the step showing after one Escape
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    public void Escape_moves_the_controls_tutorial_on_one_step(int stored, int after)
    {
        using var host = FirstRace(stored);
        // Steps 1 and 2 take the Escape once their spotlight is waiting; the steering steps take
        // it at once.
        if (stored <= 2) WaitForSpotlight(host);
        host.TapKey(KeyCode.Escape);
        Assert.Equal(after, Tutorial.tutorialStep);
        // Escape also has a meaning in the race, so the tutorial must use up the key before a
        // pause screen opens.
        Assert.False(PauseController.isOpen);
        // From step 4 the Escape leads to 5, the end, so the controls panel must be gone; in the
        // other rows it stays for the next step.
        Assert.Equal(after < 5, Tutorial.controlsGO!.activeSelf);
        // The instant press and release left no pedal held.
        Assert.False(InputController.isGasPressed);
    }

    [Fact]
    public void In_keyboard_mode_the_pedals_are_spotlit_the_captions_name_the_keys_and_up_and_down_are_the_press()
    {
        using var host = FirstRace(mode: ControlMode.JOYSTICK);
        // Transform.Find reaches inactive children too, which GameObject.Find does not. The
        // reference is kept because the pedals are expected to be hidden later on.
        var pedals = GameObject.Find("UI")!.transform.Find("Canvas/INGAME/controls/gyro_normal")!.gameObject;
        Assert.True(pedals.activeSelf);
        Assert.Equal(TutorialController.part("tutorialkeys", 0), Tutorial.descriptionLabel!.text);
        WaitForSpotlight(host);
        host.PressKey(KeyCode.UpArrow);
        host.Step(2);
        Assert.Equal(1f, Time.timeScale);
        host.ReleaseKey(KeyCode.UpArrow);
        host.Step(2);
        Assert.Equal(2, Tutorial.tutorialStep);
        Assert.Equal(TutorialController.part("tutorialkeys", 1), Tutorial.descriptionLabel.text);
        WaitForSpotlight(host);
        // S stands in for the down arrow here, and the tap presses and releases in one call, so
        // the brake step is finished at once.
        host.TapKey(KeyCode.S);
        Assert.Equal(3, Tutorial.tutorialStep);
        Assert.False(pedals.activeSelf);
        Assert.True(Tutorial.arrowKeysGO!.activeSelf);
        Assert.False(Tutorial.phoneBodyGO!.activeSelf);
        Assert.Equal(TutorialController.part("steerbykeys", 0), Tutorial.descriptionLabel.text);
    }

    [Fact]
    public void The_high_speed_popup_holds_the_race_until_its_ok_then_the_resume_countdown_brings_time_back()
    {
        using var host = FirstRace(storedStep: 5);
        // The test stops time itself before the popup opens, so the return to 1 below must come
        // from the countdown after the OK.
        Time.timeScale = 0f;
        TutorialController.displayHighSpeed();
        host.Step();
        Assert.Contains(host.Log, e => e.Message == "tutorial popup: HIGHSPEED");
        Assert.True(TutorialController.isOpen);
        Assert.False(GameObject.Find("UI")!.transform.Find("Canvas/INGAME/controls/pauseButton")!.gameObject.activeSelf);
        Assert.True(host.ClickButton("okButton"));
        Assert.False(TutorialController.isOpen);
        Assert.False(DataController.instance.shouldDisplayTutorialForHighSpeed);
        // StepUntil counts frames and not game time, so the wait can end although the time scale
        // is 0 when it begins.
        Assert.True(host.StepUntil(() => Time.timeScale == 1f, 60 * 3), "the resume countdown never gave time back");
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
    }

    [Theory]
    [InlineData(TutorialStepType.FRONTLIFT)]
    [InlineData(TutorialStepType.NITRO)]
    public void A_spotlight_over_a_popup_closes_with_the_run_and_the_results_take_the_click(TutorialStepType popup)
    {
        using var host = FirstRace(storedStep: 5);
        if (popup == TutorialStepType.FRONTLIFT) TutorialController.displayfrontLift();
        else TutorialController.displayNitro();
        WaitForSpotlight(host);
        Assert.Equal(0.1f, Time.timeScale);

        // The run ends while the spotlight still holds time at 0.1. Closing must give time back
        // and hide the button and the mask, or they would lie over the results and take the
        // clicks.
        GameController.instance!.endGame();
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.GAMEOVER, 60 * 3));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(TutorialController.isOpen);
        Assert.False(Tutorial.eventButton!.activeSelf);
        Assert.False(Tutorial.maskBackground!.gameObject.activeSelf);
        host.StepSeconds(3f);
        // WhyNotClickable gives the reason a control can't be clicked, so null means the restart
        // button is free.
        Assert.Null(host.WhyNotClickable("restart"));
    }

    [Fact]
    public void A_run_that_ends_in_the_middle_of_the_controls_tutorial_shows_it_again_from_the_stored_step_after_a_restart()
    {
        using var host = FirstRace();
        WaitForSpotlight(host);
        // The run ends before the gas was pressed, so the stored step is still 1 and the next race
        // has to begin there.
        GameController.instance!.endGame();
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.GAMEOVER, 60 * 3));
        Assert.False(TutorialController.isOpen);
        Assert.True(host.StepUntil(() => host.WhyNotClickable("restart") is null, 60 * 5), "the results' restart never became clickable");
        Assert.True(host.ClickButton("restart"));
        Assert.True(host.StepUntil(() => GameController.isSkillBoxOpen, 60 * 5), "no box after the restart");
        TakeFirstAndRide(host);
        host.Step(2);
        // One log line comes from the run that ended and one from the restarted race.
        Assert.Equal(2, host.Log.Count(e => e.Message == "tutorial: step 1"));
        Assert.True(TutorialController.isOpen);
        WaitForSpotlight(host);
        Assert.Equal(0.1f, Time.timeScale);
    }

    [Theory]
    [InlineData(TutorialStepType.FRONTLIFT, "frontLiftButton")]
    [InlineData(TutorialStepType.NITRO, "nitroButton")]
    public void Pressing_the_spotlit_button_ends_the_popup_passes_the_press_on_and_runs_the_race_again(TutorialStepType popup, string control)
    {
        using var host = FirstRace(storedStep: 5, bike: "sprite_125");
        var presses = new List<string>();
        // Both events are recorded in one list, so the comparison below also proves that the press
        // arrived once and that the other control stayed quiet.
        InputController.frontLiftPressed += () => presses.Add("lift");
        InputController.nitroPressed += () => presses.Add("nitro");
        if (popup == TutorialStepType.FRONTLIFT) TutorialController.displayfrontLift();
        else TutorialController.displayNitro();
        WaitForSpotlight(host);
        // GameObject.Find sees active objects, so the button itself must be showing under the
        // spotlight.
        var target = GameObject.Find(control)!.transform as RectTransform;
        // The expected centre comes from the same function the tutorial offers; its numbers are
        // checked by hand in the last test.
        var centre = TutorialController.spotlightCentre(target!.ScreenCenter(), Screen.width, Screen.height);
        Assert.Equal(centre, Tutorial.maskBackground!.material!.GetVector("_Center"));
        PressDown(host);
        Release(host);
        Assert.Equal(new[] { popup == TutorialStepType.FRONTLIFT ? "lift" : "nitro" }, presses);
        Assert.False(TutorialController.isOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Tutorial.eventButton!.activeSelf);
        if (popup == TutorialStepType.NITRO) Assert.False(GameController.willDisplayTutorialForNitro);
        Assert.False(popup == TutorialStepType.FRONTLIFT ? DataController.instance.shouldDisplayTutorialForFrontLift : DataController.instance.shouldDisplayTutorialForNitro);
    }

    [Theory]
    [InlineData(TutorialStepType.FRONTLIFT, KeyCode.Space)]
    [InlineData(TutorialStepType.NITRO, KeyCode.LeftShift)]
    public void In_keyboard_mode_the_popups_key_ends_the_popup_and_its_spotlight(TutorialStepType popup, KeyCode key)
    {
        using var host = FirstRace(storedStep: 5, mode: ControlMode.JOYSTICK, bike: "sprite_125");
        if (popup == TutorialStepType.FRONTLIFT) TutorialController.displayfrontLift();
        else TutorialController.displayNitro();
        // In this mode the popups have their own captions that name the keys, so the text is
        // compared with the keyboard entries.
        Assert.Equal(TutorialController.part(popup == TutorialStepType.FRONTLIFT ? "tutorial_frontlift_keys" : "tutorial_nitro_keys", 0),
            (popup == TutorialStepType.FRONTLIFT ? Tutorial.frontLiftLabel : Tutorial.nitroLabel)!.text);
        WaitForSpotlight(host);
        host.TapKey(key);
        Assert.False(TutorialController.isOpen);
        Assert.False(Tutorial.eventButton!.activeSelf);
        Assert.False(Tutorial.maskBackground!.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    // the control's pixel (from the bottom left of a 1280 x 720 window), the event button's offsets
    [InlineData(1100f, 100f, -111.5f, 44.5f)]
    [InlineData(100f, 100f, 111.5f, 44.5f)]
    [InlineData(100f, 650f, 111.5f, -44.5f)]
    [InlineData(1100f, 650f, -111.5f, -44.5f)]
    public void The_event_button_reaches_from_the_spotlit_control_toward_the_middle_of_the_screen(float x, float y, float ox, float oy)
    {
        // The signs depend on the half of the screen, whose middle is (640, 360): at x 1100 the
        // offset goes left and is negative, at y 100 it goes up and is positive.
        Assert.Equal((ox, oy), TutorialController.eventButtonOffsets(new Vector2(x, y), 1280f, 720f, 1.5f));
        var c = TutorialController.spotlightCentre(new Vector2(x, y), 1280f, 720f);
        Assert.Equal(x / 1280f, c.x, 5);
        // The centre is measured in a square as wide as the screen, and 280 is half of 1280 - 720,
        // the strip below the picture. For (1100, 100) that gives x = 0.859 and y = 380 / 1280 =
        // 0.297.
        Assert.Equal((y + 280f) / 1280f, c.y, 5);
    }
}
