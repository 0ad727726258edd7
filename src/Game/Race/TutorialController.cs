using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Platform.Telemetry;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

/// <summary>
/// The controls tutorial of a first race and the one-shot popups for high speed, the front lift and
/// nitro. The controls run in four steps (gas, brake, steer right at time 0.3, steer left), the step
/// kept in the obscured store and written only when done. A button step or popup dims the screen but
/// for a hole that shrinks onto the real control, then holds the race at time 0.1 until the player
/// presses; the press reaches the controls as a real one. Its interface is the template "UI/Tutorial",
/// loaded on demand by the display calls.
/// </summary>
public sealed class TutorialController : Controller<TutorialController?>
{
    public const string TemplatePath = "UI/Tutorial";
    public const string StepKey = "tutorialStep";
    /// <summary>Game seconds after which a held gas or brake of the tutorial lets go by itself.</summary>
    public const float AutoReleaseSeconds = 3f;

    public delegate void tutorialVisibilityChangedDelegate(TutorialStepType type);
    public delegate void TutorialEndedDelegate();

    public static event tutorialVisibilityChangedDelegate? tutorialVisibilityChanged;
    public static event TutorialEndedDelegate? tutorialEnded;
    public static event TutorialEndedDelegate? frontLiftTutorialEnded;
    public static event TutorialEndedDelegate? highSpeedTutorialEnded;
    public static event TutorialEndedDelegate? nitroTutorialEnded;

    /// <summary>The loaded template of this scene, when one was loaded.</summary>
    public static GameObject? containerGO;

    /// <summary>The tutorial of this scene when one was created, without a scene search (for per-frame checks).</summary>
    internal static TutorialController? existing => Registered;

    public GameObject? controlsGO;
    public GameObject? highSpeedGO;
    public GameObject? frontLiftGO;
    public GameObject? nitroGO;
    public GameObject? bgGO;
    public GameObject? gasBGGO, gasLabelGO;
    public Text? gasLabel;
    public GameObject? brakeBGGO, brakeLabelGO;
    public Text? brakeLabel;
    public Text? descriptionLabel;
    public Transform? phoneTransform;
    /// <summary>The phone's picture, and the arrow keys shown instead of it in keyboard mode.</summary>
    public GameObject? phoneBodyGO, arrowKeysGO;
    public GameObject? carIconGO;
    public GameObject? buttonGO;
    public Image? maskBackground;
    public GameObject? eventButton;
    /// <summary>The popups' texts, which name the keys in keyboard mode.</summary>
    public Text? frontLiftLabel, nitroLabel;
    public bool isEventButtonReleased;
    public int tutorialStep = 1;
    public TutorialButtons tutorialButton;

    /// <summary>The spotlight's hole, in units of the screen width, as last set.</summary>
    public float spotlightRadius => maskBackground?.material is { } m && m.HasProperty("_Radius") ? m.GetFloat("_Radius") : 0f;

    private Coroutine? _spotlight;
    private float _animStart;
    private int _animStep;
    private bool _blinkOn;
    private float _nextBlink;
    // Keyboard mode: the gyro pedals shown as the spotlight's target during the pedal steps.
    private GameObject? _shownPedals;

    /// <summary>An instance exists and one of its overlays is shown.</summary>
    public static bool isOpen
    {
        get
        {
            var t = instance;
            return t is not null && (shown(t.controlsGO) || shown(t.highSpeedGO) || shown(t.frontLiftGO) || shown(t.nitroGO));
        }
    }

    public override void OnEnable()
    {
        InputController.frontLiftPressed += frontLiftPressed;
        InputController.nitroPressed += nitroPressed;
        GameController.gameEnded += runEnded;
    }

    public override void OnDisable()
    {
        InputController.frontLiftPressed -= frontLiftPressed;
        InputController.nitroPressed -= nitroPressed;
        GameController.gameEnded -= runEnded;
    }

    private bool _started, _closedByRunEnd;

    public override void Start()
    {
        _started = true;
        tutorialStep = ObscuredPrefs.GetInt(StepKey, 1);
        if (tutorialStep <= 4) displayStep();
    }

    public int GetTutorialStep() => tutorialStep;

    // ---- the display calls of the race director ----

    /// <summary>Loads the template when this scene has none; a first load shows the stored step.</summary>
    public static TutorialController? loadIfNeeded()
    {
        if (!Object.IsAlive(containerGO))
        {
            var template = Resources.Load<GameObject>(TemplatePath);
            if (template is null) return null;
            containerGO = Object.Instantiate(template);
            containerGO.name = "Tutorial";
        }
        return containerGO!.GetComponent<TutorialController>();
    }

    /// <summary>The controls tutorial at the end of a countdown (while the store still asks for it).</summary>
    public static void displayControls()
    {
        bool loaded = Object.IsAlive(containerGO);
        var t = loadIfNeeded();
        if (t is null) return;
        // An earlier run of this scene ended under it and closed it: the next run shows the stored
        // step again (its first frame, which shows it otherwise, is behind it).
        if (loaded && t._started && t._closedByRunEnd)
        {
            t._closedByRunEnd = false;
            t.tutorialStep = ObscuredPrefs.GetInt(StepKey, 1);
            if (t.tutorialStep <= 4) t.displayStep();
        }
        SoundController.instance?.fadeOutCarEngineVolume();
    }

    /// <summary>The high-speed popup; the director has stopped time already.</summary>
    public static void displayHighSpeed()
    {
        var t = loadIfNeeded();
        if (t is null) return;
        raiseVisibility(TutorialStepType.HIGHSPEED);
        t.highSpeedGO?.SetActive(true);
        Debug.Log("tutorial popup: HIGHSPEED");
        SoundController.instance?.fadeOutCarEngineVolume();
    }

    /// <summary>The front-lift popup, spotlighting the front-lift button.</summary>
    public static void displayfrontLift()
    {
        var t = loadIfNeeded();
        if (t is null) return;
        raiseVisibility(TutorialStepType.FRONTLIFT);
        t.controlsGO?.SetActive(false);
        t.frontLiftGO?.SetActive(true);
        if (t.frontLiftLabel is not null) t.frontLiftLabel.text = textOf(keyboardMode ? "tutorial_frontlift_keys" : "tutorial_frontlift");
        t.spotlight(hudControl("frontLiftButton"), 1.5f);
        t.tutorialButton = TutorialButtons.FRONTLIFT;
        Debug.Log("tutorial popup: FRONTLIFT");
        SoundController.instance?.fadeOutCarEngineVolume();
    }

    /// <summary>The nitro popup, spotlighting the nitro button; asked again at every near pass until handled.</summary>
    public static void displayNitro()
    {
        var t = loadIfNeeded();
        if (t is null) return;
        raiseVisibility(TutorialStepType.NITRO);
        if (t.tutorialButton == TutorialButtons.NITRO) return;
        t.controlsGO?.SetActive(false);
        t.nitroGO?.SetActive(true);
        if (t.nitroLabel is not null) t.nitroLabel.text = textOf(keyboardMode ? "tutorial_nitro_keys" : "tutorial_nitro");
        t.spotlight(hudControl("nitroButton"), 1.5f);
        t.tutorialButton = TutorialButtons.NITRO;
        Debug.Log("tutorial popup: NITRO");
        SoundController.instance?.fadeOutCarEngineVolume();
    }

    // ---- steps ----

    /// <summary>The player steered far enough (or the back key): the next step.</summary>
    public void buttonClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        tutorialStep += 1;
        displayStep();
    }

    /// <summary>Shows the current step.</summary>
    public void displayStep()
    {
        switch (tutorialStep)
        {
            case 1:
            case 2:
                controlsGO?.SetActive(true);
                bgGO?.SetActive(true);
                pedalStep(tutorialStep);
                break;
            case 3:
            case 4:
                if (tutorialStep == 3) Time.timeScale = 0.3f;
                else logEvent("racingTutorialStep3");
                controlsGO?.SetActive(true);
                bgGO?.SetActive(true);
                steeringStep(tutorialStep);
                break;
            case 5:
                controlsGO?.SetActive(false);
                bgGO?.SetActive(false);
                hidePedals();
                showPauseButton();
                Time.timeScale = 1f;
                logEvent("racingTutorialCompleted");
                ObscuredPrefs.SetInt(StepKey, 5);
                tutorialEnded?.Invoke();
                DataController.instance.shouldDisplayTutorialForControls = false;
                break;
            default:
                return;
        }
        Debug.Log("tutorial: step " + tutorialStep);
    }

    private void pedalStep(int step)
    {
        bool gas = step == 1;
        tutorialButton = gas ? TutorialButtons.GAS : TutorialButtons.BRAKE;
        buttonGO?.SetActive(true);
        carIconGO?.SetActive(false);
        phoneTransform?.gameObject.SetActive(false);
        gasLabelGO?.SetActive(true);
        brakeLabelGO?.SetActive(true);
        if (!gas) gasBGGO?.SetActive(false);
        if (descriptionLabel is not null) descriptionLabel.text = part(keyboardMode ? "tutorialkeys" : "tutorialcontrols", gas ? 0 : 1);
        showPedals();
        spotlight(hudControl("gyro_normal/" + (gas ? "gas" : "brake")), 3f);
        _blinkOn = !gas;
        _nextBlink = Time.unscaledTime;
    }

    private void steeringStep(int step)
    {
        buttonGO?.SetActive(false);
        gasBGGO?.SetActive(false);
        brakeBGGO?.SetActive(false);
        gasLabelGO?.SetActive(false);
        brakeLabelGO?.SetActive(false);
        carIconGO?.SetActive(true);
        phoneTransform?.gameObject.SetActive(true);
        bool keys = keyboardMode;
        phoneBodyGO?.SetActive(!keys);
        arrowKeysGO?.SetActive(keys);
        hidePedals();
        // Nothing covers the screen in the steering steps: the pause button would open the pause
        // screen under the overlay, so it waits for the tutorial's end.
        if (ApplicationController.currentGameType != GameType.Multiplayer)
        {
            InputController.instance?.pauseButtonGO?.SetActive(false);
            _pauseHidden = true;
        }
        if (descriptionLabel is not null) descriptionLabel.text = part(keys ? "steerbykeys" : "steerbyrotation", step == 3 ? 0 : 1);
        _animStep = step;
        _animStart = Time.unscaledTime;
    }

    public override void Update()
    {
        float now = Time.unscaledTime;
        if (tutorialStep is 1 or 2 && shown(controlsGO) && now >= _nextBlink)
        {
            // The pedal of the step blinks every 0.75 real seconds.
            _nextBlink = now + 0.75f;
            _blinkOn = !_blinkOn;
            var bg = tutorialStep == 1 ? gasBGGO : brakeBGGO;
            var label = tutorialStep == 1 ? gasLabel : brakeLabel;
            bg?.SetActive(_blinkOn);
            if (label is not null) label.color = new Color(1f, 1f, 1f, _blinkOn ? 1f : 128f / 255f);
        }
        if (tutorialStep is 3 or 4 && tutorialStep == _animStep && shown(controlsGO)) animateSteering(now - _animStart);
        if (keyboardMode && shown(eventButton)) keysAsEventButton();
    }

    // The phone tilts and the bike icon slides the way to steer, back again after a second, for ever.
    private void animateSteering(float elapsed)
    {
        float t = elapsed % 2f;
        bool right = _animStep == 3;
        float angle, x;
        if (t < 1f)
        {
            angle = (right ? -10f : 10f) * Easing.Evaluate(right ? Ease.OutSine : Ease.InOutSine, t);
            x = (right ? 100f : -100f) * t;
        }
        else
        {
            float back = 1f - Easing.Evaluate(right ? Ease.InOutSine : Ease.InSine, t - 1f);
            angle = (right ? -10f : 10f) * back;
            x = (right ? 100f : -100f) * back;
        }
        if (phoneTransform is not null) phoneTransform.localEulerAngles = new Vector3(0f, 0f, angle);
        if (carIconGO is not null) carIconGO.transform.localPosition = new Vector3(x, -40f, 0f);
    }

    // Keyboard mode: the keys of the spotlighted control press the screen-wide event button.
    private void keysAsEventButton()
    {
        switch (tutorialButton)
        {
            case TutorialButtons.GAS:
                if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W)) OnDown();
                else if ((Input.GetKeyUp(KeyCode.UpArrow) || Input.GetKeyUp(KeyCode.W)) && !isEventButtonReleased) OnUp();
                break;
            case TutorialButtons.BRAKE:
                if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.S)) OnDown();
                else if ((Input.GetKeyUp(KeyCode.DownArrow) || Input.GetKeyUp(KeyCode.S)) && !isEventButtonReleased) OnUp();
                break;
            // The controls already passed the key on (and its event closed the popup): the spotlight goes.
            case TutorialButtons.NITRO when Input.GetKeyDown(KeyCode.LeftShift) || Input.GetKeyDown(KeyCode.RightShift):
                keyEndsSpotlight();
                GameController.SetWillDisplayTutorialForNitro();
                logEvent("nitroTutorialCompleted");
                break;
            case TutorialButtons.FRONTLIFT when Input.GetKeyDown(KeyCode.Space):
                keyEndsSpotlight();
                logEvent("frontLiftTutorialCompleted");
                break;
        }
    }

    private void keyEndsSpotlight()
    {
        hideMask();
        eventButton?.SetActive(false);
        Time.timeScale = 1f;
        isEventButtonReleased = true;
    }

    // ---- the spotlight and the event button ----

    private void spotlight(RectTransform? target, float radius)
    {
        if (_spotlight is not null) StopCoroutine(_spotlight);
        _spotlight = StartCoroutine(animateAndShow(target, radius));
    }

    /// <summary>The spotlight: the mask's hole closes from 2 to 0.2 screen widths onto the target in
    /// 0.6 game seconds, then the screen-wide event button waits for the press at time 0.1.</summary>
    public IEnumerator animateAndShow(RectTransform? target, float radius)
    {
        maskBackground?.gameObject.SetActive(true);
        float w = MathF.Max(1f, Screen.width), h = MathF.Max(1f, Screen.height);
        var p = target is not null ? target.ScreenCenter() : new Vector2(w * 0.5f, h * 0.5f);
        var mask = maskBackground?.material;
        mask?.SetVector("_Center", spotlightCentre(p, w, h));
        mask?.SetFloat("_Radius", 2f);
        eventButton?.SetActive(false);
        var (ox, oy) = eventButtonOffsets(p, w, h, radius);
        float start = Time.time;
        while (Time.time - start < 0.6f)
        {
            mask?.SetFloat("_Radius", sinLerp(2f, 0.2f, (Time.time - start) / 0.6f));
            yield return null;
        }
        mask?.SetFloat("_Radius", 0.2f);
        if (eventButton is not null)
        {
            eventButton.SetActive(true);
            eventButtonSize = new Vector2(MathF.Abs(ox), MathF.Abs(oy)) * 300f;
        }
        Time.timeScale = 0.1f;
        _spotlight = null;
    }

    /// <summary>The size the event button was given over the spotlighted control (it covers the screen).</summary>
    public Vector2 eventButtonSize { get; private set; }

    /// <summary>The mask's "_Center" for a point in window pixels (origin bottom left).</summary>
    public static Vector4 spotlightCentre(Vector2 p, float w, float h) => new(p.x / w, (p.y + (w - h) * 0.5f) / w, 0f, 0f);

    /// <summary>The event button's offsets from the control, toward the middle of the screen.</summary>
    public static (float ox, float oy) eventButtonOffsets(Vector2 p, float w, float h, float radius)
        => (p.x > w * 0.5f ? -110f - radius : radius + 110f, p.y > h * 0.5f ? -43f - radius : radius + 43f);

    /// <summary>The shared ease-out: a + (b − a) × sin(t × π / 2), t clamped to 0..1.</summary>
    public static float sinLerp(float a, float b, float t) => a + (b - a) * MathF.Sin(Mathf.Clamp01(t) * MathF.PI * 0.5f);

    /// <summary>The event button goes down: the real control is pressed, time runs again.</summary>
    public void OnDown()
    {
        var input = InputController.instance;
        switch (tutorialButton)
        {
            case TutorialButtons.GAS:
            case TutorialButtons.BRAKE:
                CancelInvoke(nameof(autoRelease));
                Invoke(nameof(autoRelease), AutoReleaseSeconds);
                hideMask();
                Time.timeScale = 1f;
                isEventButtonReleased = false;
                if (tutorialButton == TutorialButtons.GAS) input?.gasPressed();
                else input?.brakePressed();
                controlsGO?.SetActive(false);
                break;
            case TutorialButtons.NITRO:
                input?.nitroPointerDown();
                hideMask();
                Time.timeScale = 1f;
                isEventButtonReleased = false;
                nitroButtonClicked();
                break;
            case TutorialButtons.FRONTLIFT:
                input?.frontLiftPointerDown();
                hideMask();
                Time.timeScale = 1f;
                isEventButtonReleased = false;
                frontLiftButtonClicked();
                break;
        }
    }

    /// <summary>The event button goes up: the control is released and the tutorial goes on.</summary>
    public void OnUp()
    {
        if (isEventButtonReleased) return;
        var input = InputController.instance;
        switch (tutorialButton)
        {
            case TutorialButtons.GAS:
            case TutorialButtons.BRAKE:
                eventButton?.SetActive(false);
                CancelInvoke(nameof(autoRelease));
                bool gas = tutorialButton == TutorialButtons.GAS;
                if (gas) input?.gasReleased();
                else input?.brakeReleased();
                isEventButtonReleased = true;
                tutorialStep += 1;
                logEvent(gas ? "racingTutorialStep1" : "racingTutorialStep2");
                displayStep();
                return;
            case TutorialButtons.NITRO:
                eventButton?.SetActive(false);
                input?.nitroPointerUp();
                GameController.SetWillDisplayTutorialForNitro();
                logEvent("nitroTutorialCompleted");
                break;
            case TutorialButtons.FRONTLIFT:
                input?.frontLiftPointerUp();
                eventButton?.SetActive(false);
                logEvent("frontLiftTutorialCompleted");
                break;
        }
        isEventButtonReleased = true;
    }

    // The gas or brake held for 3 s lets go by itself.
    private void autoRelease() => OnUp();

    private void hideMask() => maskBackground?.gameObject.SetActive(false);

    // ---- popup ends ----

    public void frontLiftButtonClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        frontLiftGO?.SetActive(false);
        frontLiftTutorialEnded?.Invoke();
        SoundController.instance?.fadeInCarEngineVolume();
        DataController.instance.shouldDisplayTutorialForFrontLift = false;
    }

    public void nitroButtonClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        nitroGO?.SetActive(false);
        nitroTutorialEnded?.Invoke();
        SoundController.instance?.fadeInCarEngineVolume();
        DataController.instance.shouldDisplayTutorialForNitro = false;
    }

    public void highSpeedButtonClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        highSpeedGO?.SetActive(false);
        if (highSpeedTutorialEnded is not null)
        {
            logEvent("tutorial100KmButtonClicked");
            highSpeedTutorialEnded.Invoke();
        }
        SoundController.instance?.fadeInCarEngineVolume();
        DataController.instance.shouldDisplayTutorialForHighSpeed = false;
    }

    // The controls' own front-lift and nitro presses close their popups.
    public void frontLiftPressed()
    {
        if (shown(frontLiftGO)) frontLiftButtonClicked();
    }

    public void nitroPressed()
    {
        if (shown(nitroGO)) nitroButtonClicked();
    }

    /// <summary>The back key: closes the open overlay, the controls first.</summary>
    public static void closeActiveTutorial()
    {
        var t = instance;
        if (t is null) return;
        if (shown(t.controlsGO) || shown(t.frontLiftGO)) t.closeActiveControlTutorial();
        else if (shown(t.highSpeedGO)) t.highSpeedButtonClicked();
        else if (shown(t.nitroGO)) t.closeActiveControlTutorial();
    }

    private void closeActiveControlTutorial()
    {
        if (tutorialStep is 3 or 4) buttonClicked();
        else if (tutorialStep is 1 or 2 || tutorialButton is TutorialButtons.NITRO or TutorialButtons.FRONTLIFT)
        {
            OnDown();
            OnUp();
        }
    }

    /// <summary>The run ended: nothing of the tutorial may stay over the results. Everything closes,
    /// the waits are cancelled and time runs at 1. An unfinished controls tutorial comes back next race.</summary>
    public void runEnded()
    {
        _closedByRunEnd = shown(controlsGO) || tutorialStep <= 4;
        StopAllCoroutines();
        CancelInvoke();
        _spotlight = null;
        // A pedal the tutorial pressed lets go.
        if (!isEventButtonReleased && tutorialButton == TutorialButtons.GAS) InputController.instance?.gasReleased();
        if (!isEventButtonReleased && tutorialButton == TutorialButtons.BRAKE) InputController.instance?.brakeReleased();
        controlsGO?.SetActive(false);
        highSpeedGO?.SetActive(false);
        frontLiftGO?.SetActive(false);
        nitroGO?.SetActive(false);
        hideMask();
        eventButton?.SetActive(false);
        hidePedals();
        _pauseHidden = false;
        isEventButtonReleased = true;
        Time.timeScale = 1f;
    }

    // ---- helpers ----

    /// <summary>The controls are the keys (the desktop's keyboard and pad mode).</summary>
    public static bool keyboardMode => InputController.instance is { controlMode: ControlMode.JOYSTICK };

    private void showPedals()
    {
        if (!keyboardMode || InputController.instance is not { } input) return;
        var set = input.controlModeMappings.FirstOrDefault(static m => m.id == "gyro_normal")?.rootGO;
        if (set is null || set.activeSelf) return;
        set.SetActive(true);
        _shownPedals = set;
    }

    private bool _pauseHidden;

    private void showPauseButton()
    {
        if (!_pauseHidden) return;
        _pauseHidden = false;
        InputController.instance?.pauseButtonGO?.SetActive(true);
    }

    private void hidePedals()
    {
        if (_shownPedals is { } set && Object.IsAlive(set)) set.SetActive(false);
        _shownPedals = null;
    }

    /// <summary>A control of the race HUD under "UI" / "Canvas" / "INGAME" / "controls".</summary>
    private static RectTransform? hudControl(string path)
    {
        var ui = GameObject.Find("UI");
        return ui?.transform.Find("Canvas/INGAME/controls/" + path) as RectTransform;
    }

    /// <summary>One part of a term split at "*".</summary>
    public static string part(string term, int index)
    {
        string[] parts = textOf(term).Split('*');
        return index < parts.Length ? parts[index].Trim() : parts[^1].Trim();
    }

    private static string textOf(string term) => Localization.HasTerm(term) ? Localization.Get(term) : term;

    private static void logEvent(string name) => Analytics.LogEvent(name, new Dictionary<string, object>());

    private static void raiseVisibility(TutorialStepType type) => tutorialVisibilityChanged?.Invoke(type);

    /// <summary>Tells the listeners that a popup opened or closed.</summary>
    internal static void raiseVisibilityChanged(TutorialStepType type) => raiseVisibility(type);

    private static bool shown(GameObject? go) => go is not null && go.activeSelf;

    static TutorialController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        tutorialVisibilityChanged = null;
        tutorialEnded = frontLiftTutorialEnded = highSpeedTutorialEnded = nitroTutorialEnded = null;
        containerGO = null;
    }
}
