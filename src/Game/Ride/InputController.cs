using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// The race scene's controls. Each frame it turns the chosen control mode's input (tilt, an on-screen
/// wheel, left and right buttons, or keyboard and game pad) into one steering value and the gas and
/// brake flags the bike reads, handles the back key and fills the nitro bar. The HUD's buttons reach
/// the race director only through its static button events.
/// </summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed partial class InputController : Controller<InputController?>
{
    /// <summary>The steering value, −1 (full left) to 1 (full right).</summary>
    public static float steeringAngle;
    /// <summary>The button mode's ramped target, −1 to 1.</summary>
    public static float steeringTemp;
    public static bool isGasPressed;
    public static bool isBrakePressed;
    /// <summary>The on-screen wheel is held.</summary>
    public static bool isSteerPressed;
    public static bool isSteerLeftPressed;
    public static bool isSteerRightPressed;

    public ControlMode controlMode = ControlMode.JOYSTICK;
    public SpeedMode accelerationMode = SpeedMode.MANUEL;
    public float sensitivity = 6f;

    public ControlModeMapping[] controlModeMappings = Array.Empty<ControlModeMapping>();
    public ControlModeMapping? currentMapping;

    public GameObject? frontLiftButtonGO;
    public GameObject? nitroButtonGO;
    public GameObject? cameraButtonGO;
    public GameObject? pauseButtonGO;
    public GameObject? exitButtonGO;
    /// <summary>The duel's prompt to press the exit button again to leave.</summary>
    public GameObject? exitButtonConfirmationGO;

    public Image? nitroBar;
    public Color barFullColor = new(72f, 157f, 36f, 1f);
    public Color barHalfColor = new(72f, 157f, 36f, 1f);

    /// <summary>Length of the duel's exit prompt, in game seconds.</summary>
    public const float ExitPromptDuration = 3f;

    /// <summary>Nitro time that fills the bar, in seconds (a fixed scale, not the bike's capacity).</summary>
    public const float NitroBarScale = 11f;

    private Coroutine? _exitPrompt;

    protected override void OnAwake()
    {
        var store = DataController.instance;
        controlMode = store.controlMode;
        accelerationMode = store.accelerationMode;
        sensitivity = store.sensitivity;
    }

    public override void OnEnable()
    {
        DataController.controlChanged += controlOrAccelerationChanged;
        DataController.accelerationChanged += controlOrAccelerationChanged;
        DataController.sensitivityChanged += sensitivityChanged;
        TutorialController.tutorialVisibilityChanged += tutorialVisibilityChanged;
        InGameController.screenTimerBegan += screenTimerBegan;
        InGameController.screenTimerEnded += screenTimerEnded;
        InGameController.screenTimerEnded1 += screenTimerEnded;
        // A pause during the start resumes with no countdown of its own: the button comes back then.
        GameController.gameResumed += screenTimerEnded;
    }

    public override void OnDisable()
    {
        DataController.controlChanged -= controlOrAccelerationChanged;
        DataController.accelerationChanged -= controlOrAccelerationChanged;
        DataController.sensitivityChanged -= sensitivityChanged;
        TutorialController.tutorialVisibilityChanged -= tutorialVisibilityChanged;
        InGameController.screenTimerBegan -= screenTimerBegan;
        InGameController.screenTimerEnded -= screenTimerEnded;
        InGameController.screenTimerEnded1 -= screenTimerEnded;
        GameController.gameResumed -= screenTimerEnded;
    }

    private bool _firstFrameDone;

    // Run with the first Update rather than Start: the director decides the game type in its own
    // Start, which may come after this one.
    private void firstFrame()
    {
        _firstFrameDone = true;
        selectControlSet();
        bool duel = ApplicationController.currentGameType == GameType.Multiplayer;
        if (duel)
        {
            pauseButtonGO?.SetActive(false);
            exitButtonGO?.SetActive(true);
        }
        cameraButtonGO?.SetActive(ApplicationController.currentGameType != GameType.Relaxation);
    }

    public override void Update()
    {
        if (!_firstFrameDone) firstFrame();
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.JoystickButton9)) backKey();
        skillAndGodKeys();

        float dt = Time.deltaTime;
        switch (controlMode)
        {
            case ControlMode.GYRO: updateGyro(dt); break;
            case ControlMode.STEERING_WHEEL: updateWheel(dt); break;
            case ControlMode.BUTTONS: updateButtons(dt); break;
            case ControlMode.JOYSTICK: updateJoystick(dt); break;
        }
        if (controlMode != ControlMode.JOYSTICK) relayKeysToScreenButtons();

        updateNitroBar();
    }

    /// <summary>
    /// The device's back key: exactly one action, the first that applies, from the innermost screen
    /// out to pausing the race. An open popup is the innermost of all: the key only closes it.
    /// </summary>
    public void backKey()
    {
        // The skill box first: its cross ends the choice once it shows, and before that nothing does.
        if (GameController.skillBoxBackKey()) return;
        if (PopupController.isOpen) PopupController.hide();
        else if (TutorialController.isOpen) TutorialController.closeActiveTutorial();
        else if (RacingUIController.isOpen) RacingUIController.instance?.buttonContinueClicked();
        else if (SettingsController.isOpen) SettingsController.instance?.backKey();
        else if (GameOverController.isOpen) homeClicked();
        else if (PauseController.isOpen) resumeClicked();
        else pauseClicked();
    }

    /// <summary>Keys 1–3 take a card of the skill box; G presses the god button while it can be pressed.</summary>
    private static void skillAndGodKeys()
    {
        if (GameController.isSkillBoxOpen)
        {
            for (int i = 0; i < 3; i++)
                if (Input.GetKeyDown(KeyCode.Alpha1 + i) || Input.GetKeyDown(KeyCode.Keypad1 + i)) GameController.instance?.skillKey(i);
            return;
        }
        if (Input.GetKeyDown(KeyCode.G) && InGameController.instance?.godBtn is { interactable: true } god && god.gameObject.activeInHierarchy)
            god.onClick.Invoke();
    }

    /// <summary>Shows the control set of the stored control and speed modes and hides every other.</summary>
    public void selectControlSet()
    {
        isGasPressed = false;
        isBrakePressed = false;
        foreach (var mapping in controlModeMappings)
        {
            bool match = mapping.controlMode == controlMode && mapping.accelerationMode == accelerationMode;
            if (match) currentMapping = mapping;
            mapping.rootGO?.SetActive(match);
        }
        showNitroButton(true);
        showFrontLiftButton(true);
    }

    public void controlOrAccelerationChanged()
    {
        var store = DataController.instance;
        controlMode = store.controlMode;
        accelerationMode = store.accelerationMode;
        selectControlSet();
    }

    public void sensitivityChanged(float value) => sensitivity = value;

    /// <summary>A countdown hides the pause button, except the start's: the start can be paused
    /// throughout, and holds while paused.</summary>
    public void screenTimerBegan()
    {
        if (InGameController.instance is { isStarting: true }) return;
        if (ApplicationController.currentGameType != GameType.Multiplayer) pauseButtonGO?.SetActive(false);
    }

    public void screenTimerEnded()
    {
        if (ApplicationController.currentGameType != GameType.Multiplayer) pauseButtonGO?.SetActive(true);
    }

    public void tutorialVisibilityChanged(TutorialStepType type)
    {
        pauseButtonGO?.SetActive(type == TutorialStepType.NONE);
        if (type != TutorialStepType.FRONTLIFT) showFrontLiftButton(true);
    }

    public void showNitroButton(bool state) => nitroButtonGO?.SetActive(state && riddenBikeHasNitro());

    /// <summary>The front lift follows the bike's nitro too: there is no separate wheelie stat.</summary>
    public void showFrontLiftButton(bool state) => frontLiftButtonGO?.SetActive(state && riddenBikeHasNitro());

    private static bool riddenBikeHasNitro()
    {
        var bike = riddenBike();
        return bike is null || bike.upgradedNitro > 0f;
    }

    /// <summary>The try-out bike while one is lent, else the selected bike; none when no catalogue is loaded.</summary>
    private static CarData? riddenBike()
    {
        var hub = ApplicationController.instance;
        if (hub is null || hub.cars.Count == 0) return GameController.carController?.carData;
        int tryout = DataController.instance.tryoutcar;
        // A stored index outside the catalogue (an older or damaged save) falls back to the own bike.
        if (tryout != -1 && tryout >= 0 && tryout < hub.cars.Count) return hub.cars[tryout];
        return ApplicationController.getCarWithModel(ApplicationController.playerCar ?? "");
    }

    private void updateNitroBar()
    {
        if (nitroBar is null) return;
        float left = GameController.nitroTimeLeft;
        nitroBar.fillAmount = left / NitroBarScale;
        nitroBar.color = Color.Lerp(barHalfColor, barFullColor, Mathf.Clamp(left * 2f * 0.125f - 1f, 0f, 1f));
    }

    static InputController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        resetEvents();
        steeringAngle = steeringTemp = 0f;
        isGasPressed = isBrakePressed = false;
        isSteerPressed = isSteerLeftPressed = isSteerRightPressed = false;
    }
}
