using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The guided tour over every menu panel: a step darkens the screen, types its lines into a box at
/// the bottom, then cuts a spotlight around the control it teaches, points at it with a bobbing
/// arrow and lays an invisible hit area over it, so the player presses the real control. The lines
/// of a step join a queue that is never cleared, so a step started while another's lines are left
/// types the older lines first. Escape is the tap on the box; where a tap would do nothing it closes
/// the step without pressing its target, so the player is never trapped.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class TrainerController : Controller<TrainerController?>
{
    public GameObject? container;
    public CanvasGroup? boxGroup;
    public Button? boxButton;
    public Image? background;
    public Text? label;
    public Typewriter? typewriter;
    public Material? maskMaterial;
    public GameObject? arrow;
    public Button? eventButton;
    public Toggle? eventToggle;
    public Text? touchToContinue;
    public GameObject? mask;

    /// <summary>The lines still to type, oldest first; never cleared.</summary>
    public readonly Queue<string> dialogueLines = new();

    public bool hiding;

    /// <summary>The spotlight that waits until the lines are read (none once shown).</summary>
    public Graphic? currentTarget;
    public float targetRadius;

    private Coroutine? _arrowRoutine, _touchRoutine;

    /// <summary>The steps asked for since the start, oldest first (also when no overlay is in the scene).</summary>
    public static readonly List<TrainingModTypes> requested = new();

    /// <summary>The step shown last.</summary>
    public static TrainingModTypes? currentType;

    /// <summary>The control the last step asked for points at (none for a dialogue-only step), its radius and side.</summary>
    public static Graphic? requestedTarget;
    public static float requestedRadius;
    public static bool requestedRight;

    /// <summary>The stored plain key that a press of "Skip tour" sets.</summary>
    public const string SkippedKey = "tourSkipped";

    public const float FadeSeconds = 0.5f, ShrinkSeconds = 0.8f, SpotlightWait = 0.2f, ArrowLegSeconds = 0.7f;
    public const float BackgroundAlpha = 0.8f;

    public static readonly string Orange = "#FF9933", Blue = "#3366FF";

    /// <summary>The lines of each step with talk, in order, and the colour their bracketed words take.</summary>
    public static readonly IReadOnlyDictionary<TrainingModTypes, (string term, string? color)[]> Lines = new Dictionary<TrainingModTypes, (string, string?)[]>
    {
        [TrainingModTypes.Scenario] = [("training_1", null), ("training_2", null), ("training_3", null), ("training_4", Orange)],
        [TrainingModTypes.Map] = [("training_5", Orange), ("training_6", Orange), ("training_7", null)],
        [TrainingModTypes.FreeMode] = [("training_8", Orange)],
        [TrainingModTypes.PoliceMode] = [("training_9", Blue)],
        [TrainingModTypes.CustomizableMode] = [("training_10", Blue)],
        [TrainingModTypes.Police] = [("training_13", Blue), ("training_14", Blue)],
        [TrainingModTypes.Upgrade] = [("training_15", Orange), ("training_16", Orange)],
        [TrainingModTypes.SelfMoto] = [("training_17", null)],
        [TrainingModTypes.Boss] = [("training_18", null)],
        [TrainingModTypes.NewMap] = [("training_19", null), ("training_20", Orange)],
        [TrainingModTypes.FinalRace] = [("training_21", null), ("training_22", Orange), ("training_23", Orange), ("training_24", null),
            ("training_25", null), ("training_26", Orange), ("training_27", null), ("training_28", Blue)],
        [TrainingModTypes.TheEnd] = [("training_29", null), ("training_30", Blue)],
    };

    /// <summary>The steps that talk only: their last tap closes the overlay; every other step points at a control.</summary>
    public static bool isDialogueOnly(TrainingModTypes type)
        => type is TrainingModTypes.Scenario or TrainingModTypes.SelfMoto or TrainingModTypes.NewMap;

    /// <summary>Clears the stored flag a step owns, when it starts (or is skipped).</summary>
    public static void clearFlag(TrainingModTypes type)
    {
        var store = DataController.instance;
        switch (type)
        {
            case TrainingModTypes.Scenario: store.shouldDisplayTrainerForScenario = false; break;
            case TrainingModTypes.CustomizableMode: store.shouldDisplayTrainerForCustomizableMode = false; break;
            case TrainingModTypes.Police: store.shouldDisplayTrainerForPolice = false; break;
            case TrainingModTypes.FinalRace: store.shouldDisplayTrainerForFinalRace = false; break;
            case TrainingModTypes.TheEnd: store.shouldDisplayTrainerForTheEnd = false; break;
        }
    }

    public static bool isOpen => Registered is { container: { activeSelf: true } };

    public static bool tourSkipped => PlayerPrefs.GetInt(SkippedKey, 0) == 1;

    public static void display(TrainingModTypes type, Graphic? target, float radius, bool right, float arrowAnimateConstant, float horizontalAnimateConstant)
    {
        requested.Add(type);
        currentType = type;
        requestedTarget = target;
        requestedRadius = radius;
        requestedRight = right;
        if (tourSkipped)
        {
            clearFlag(type);
            Debug.Log($"tour: {type} skipped");
            return;
        }
        if (instance is not { } tour)
        {
            Debug.Log($"tour: {type} not shown: this scene has no tour");
            return;
        }
        if (!isDialogueOnly(type) && !isShowable(target))
        {
            clearFlag(type);
            Debug.Log($"tour: {type} ended: its target is not on screen");
            if (tour.container is { activeSelf: true } && tour.dialogueLines.Count == 0 && tour.typewriter is not { isPrinting: true }) tour.hide();
            return;
        }
        Debug.Log($"tour: {type} opened");
        tour.StartCoroutine(tour.step(type, target, radius, right, arrowAnimateConstant, horizontalAnimateConstant));
    }

    private static bool isShowable(Graphic? target) => target is not null && Object.IsAlive(target) && target.gameObject.activeInHierarchy;

    private IEnumerator step(TrainingModTypes type, Graphic? target, float radius, bool right, float arrowLift, float shift)
    {
        mask?.SetActive(true);
        currentTarget = null;
        targetRadius = 0f;
        stopArrow();
        hiding = false;
        if (target is null && background is not null) background.material = null;
        var scale = right ? Vector3.one : new Vector3(-1f, 1f, 1f);
        if (container is not null) container.transform.localScale = scale;
        if (label is not null) { label.transform.localScale = scale; label.text = ""; }
        if (background is not null) background.transform.localScale = scale;
        if (Lines.TryGetValue(type, out var lines))
            foreach (var (term, color) in lines)
            {
                string text = Localization.Get(term);
                if (type == TrainingModTypes.Scenario && term == "training_1")
                    text = text.Replace("[name]", "<color=#3366FF>" + plainText(DataController.instance.playerName) + "</color>", StringComparison.Ordinal);
                if (color is not null) text = applyColor(text, color);
                dialogueLines.Enqueue(text);
            }
        clearFlag(type);
        boxGroup?.gameObject.SetActive(dialogueLines.Count > 0);
        container?.SetActive(true);
        if (boxGroup is not null) boxGroup.alpha = 0f;
        if (background is not null) background.color = new Color(0f, 0f, 0f, 0f);

        yield return new WaitForSeconds(FadeSeconds);

        if (target is not null)
        {
            if (background is not null) background.material = null;
            container?.SetActive(true);
            if (dialogueLines.Count == 0) show(target, radius, arrowLift, shift);
            else
            {
                currentTarget = target;
                targetRadius = radius;
            }
        }
        float timer = 0f;
        while (timer < 1f)
        {
            if (boxGroup is not null) boxGroup.alpha = timer;
            if (background is not null) background.color = new Color(0f, 0f, 0f, target is null ? timer * BackgroundAlpha : BackgroundAlpha);
            timer += Time.deltaTime * 2f;
            yield return null;
        }
        if (boxGroup is not null) boxGroup.alpha = 1f;
        if (background is not null) background.color = new Color(0f, 0f, 0f, BackgroundAlpha);
        ShowScript();
    }

    /// <summary>The tap on the box: a line being typed is completed; otherwise the next line shows.</summary>
    public static void buttonNextClicked()
    {
        if (Registered is not { } tour) return;
        if (tour.typewriter is { isPrinting: true }) tour.typewriter.Skip();
        else tour.ShowScript();
    }

    // The box takes a tap only while the tap does something, so it is never a dead control.
    public override void Update()
    {
        if (boxGroup is null || container is not { activeSelf: true }) return;
        bool acts = tapActs;
        // Enter and Space are the tap on the box too.
        if (acts && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space))) buttonNextClicked();
        // A box faded out takes no click at all (Skip tour included).
        boxGroup.blocksRaycasts = boxGroup.alpha > 0f && boxGroup.gameObject.activeInHierarchy;
        if (boxButton is not null) boxButton.interactable = acts;
        if (boxButton?.targetGraphic is { } face) face.raycastTarget = acts;
    }

    private bool tapActs => boxGroup is { alpha: >= 1f } && boxGroup.gameObject.activeInHierarchy && !hiding
                            && (typewriter is { isPrinting: true } || dialogueLines.Count > 0 || currentTarget is not null || isDialogueOnly(currentType ?? TrainingModTypes.test));

    /// <summary>LANERUSH_TOUR=STEP: 1 s after the first screen, that step starts on the target its screen gives (once a process).</summary>
    public const string TourVariable = "LANERUSH_TOUR";
    private static bool _variableUsed;

    public override void Start()
    {
        if (_variableUsed || Environment.GetEnvironmentVariable(TourVariable) is not { Length: > 0 } name) return;
        _variableUsed = true;
        if (!Enum.TryParse<TrainingModTypes>(name.Trim(), out var type) || !Enum.IsDefined(type))
        {
            Debug.Log($"{TourVariable}: '{(name.Length > 32 ? name[..32] + "…" : name)}' is not a tour step");
            return;
        }
        StartCoroutine(variableStep(type));
    }

    private static IEnumerator variableStep(TrainingModTypes type)
    {
        yield return new WaitForSeconds(1f);
        var (target, radius, right, lift) = targetFor(type);
        display(type, target, radius, right, lift, 0f);
    }

    /// <summary>Escape: the tap where the tap acts; in the spotlight, or with nothing left to read or
    /// point at, the step closes without pressing its target.</summary>
    public static void backPressed()
    {
        if (Registered is not { } tour) return;
        if (tour.tapActs)
        {
            buttonNextClicked();
            return;
        }
        Debug.Log($"tour: {currentType} closed with Escape");
        tour.hide();
    }

    /// <summary>"Skip tour": stored, so no later step shows; this one closes as after its last tap.</summary>
    public void buttonSkipClicked()
    {
        PlayerPrefs.SetInt(SkippedKey, 1);
        PlayerPrefs.Save();
        Debug.Log("tour: skipped by the player");
        dialogueLines.Clear();
        currentTarget = null;
        typewriter?.Skip();
        hide();
    }

    public void ShowScript()
    {
        touchToContinue?.gameObject.SetActive(false);
        if (boxGroup is null || boxGroup.alpha < 1f) return;
        if (dialogueLines.Count > 0)
        {
            if (currentType == TrainingModTypes.Scenario && dialogueLines.Count == 1) startFirstMotoBuy();
            if (_touchRoutine is not null) { StopCoroutine(_touchRoutine); _touchRoutine = null; }
            typewriter?.PrintText(dialogueLines.Dequeue());
            return;
        }
        if (currentTarget is not null)
        {
            var target = currentTarget;
            show(target, targetRadius, 0f, 0f);
        }
        else if (currentType is TrainingModTypes.Scenario or TrainingModTypes.SelfMoto or TrainingModTypes.NewMap)
        {
            boxGroup.gameObject.SetActive(false);
            boxGroup.alpha = 0f;
            hide();
        }
    }

    // The first start's talk ends on the garage's buy button; from home the garage opens first, as
    // the buy button only shows there.
    private static void startFirstMotoBuy()
    {
        if (MenuController.menuState != MenuState.CARSELECT) MenuController.instance?.buttonGarageClicked("");
        var garage = GarageController.instance;
        var buy = garage?.buyButtonGO;
        var image = buy?.GetComponentInChildren<Button>()?.GetComponent<Image>() ?? buy?.GetComponent<Image>();
        display(TrainingModTypes.FirstMotoBuy, image, 100f, true, 0f, 0f);
    }

    public void show(Graphic target, float radius, float arrowAnimateConstant, float horizontalAnimateConstant)
    {
        currentTarget = null;
        if (boxGroup is not null) boxGroup.alpha = 0f;
        if (background is not null) background.material = maskMaterial;
        StartCoroutine(spotlight(target, radius, arrowAnimateConstant, horizontalAnimateConstant));
    }

    /// <summary>The spotlight's "_Center" for a point in window pixels: a square of side W centred on the screen.</summary>
    public static Vector4 centre(Vector2 p, float w, float h) => new(p.x / w, (p.y + (w - h) / 2f) / w, 0f, 0f);

    private IEnumerator spotlight(Graphic target, float radius, float arrowLift, float shift)
    {
        if (!isShowable(target))
        {
            Debug.Log($"tour: {currentType} ended: its target is not on screen");
            hide();
            yield break;
        }
        float w = MathF.Max(1f, Screen.width), h = MathF.Max(1f, Screen.height);
        maskMaterial?.SetVector("_Center", centre(target.rectTransform.ScreenCenter(), w, h));
        maskMaterial?.SetFloat("_Radius", 2f);
        container?.SetActive(true);
        eventButton?.gameObject.SetActive(false);
        eventToggle?.gameObject.SetActive(false);
        var size = new Vector2(radius + 110f, radius + 43f);
        float start = Time.time;
        while (Time.time - start < ShrinkSeconds)
        {
            maskMaterial?.SetFloat("_Radius", sinLerp(2f, radius / 720f, (Time.time - start) / ShrinkSeconds));
            yield return null;
        }
        maskMaterial?.SetFloat("_Radius", radius / 720f);
        yield return new WaitForSeconds(SpotlightWait);
        if (!isShowable(target))
        {
            Debug.Log($"tour: {currentType} ended: its target is not on screen");
            hide();
            yield break;
        }
        Debug.Log($"tour: {currentType} spotlight on {target.gameObject.name}");
        if (arrow is not null)
        {
            arrow.SetActive(true);
            setArrowAlpha(1f);
            arrow.transform.position = target.transform.position;
            if (arrow.transform is RectTransform art) art.anchoredPosition += new Vector2(0f, 50f);
            _arrowRoutine = StartCoroutine(bob(arrowLift, shift));
        }
        Selectable? area;
        if (target.GetComponent<Button>() is { } button)
        {
            area = place(eventButton, target, size);
            if (eventButton is not null)
            {
                eventButton.onClick.RemoveAllListeners();
                eventButton.onClick.AddListener(() => button.onClick.Invoke());
                eventButton.onClick.AddListener(hide);
            }
        }
        else if (target.transform.parent?.GetComponent<Toggle>() is { } toggle)
        {
            area = place(eventToggle, target, size);
            if (eventToggle is not null)
            {
                eventToggle.onValueChanged.RemoveAllListeners();
                eventToggle.onValueChanged.AddListener(_ =>
                {
                    toggle.isOn = !toggle.isOn;
                    hide();
                });
            }
        }
        else
        {
            area = place(eventButton, target, size);
            stopArrow();
            if (arrow is not null)
            {
                setArrowAlpha(0f);
                arrow.SetActive(false);
            }
            if (eventButton is not null)
            {
                eventButton.onClick.RemoveAllListeners();
                eventButton.onClick.AddListener(hide);
            }
        }
        if (area is not null) area.enabled = true;
    }

    private static Selectable? place(Selectable? area, Graphic target, Vector2 size)
    {
        if (area is null) return null;
        area.gameObject.SetActive(true);
        area.transform.position = target.transform.position;
        if (area.transform is RectTransform rt) rt.sizeDelta = size;
        return area;
    }

    private void setArrowAlpha(float a)
    {
        if (arrow?.GetComponent<Image>() is { } img) img.color = new Color(img.color.r, img.color.g, img.color.b, a);
    }

    // The arrow bobs between its base + lift and 50 above, for ever.
    private IEnumerator bob(float lift, float shift)
    {
        if (arrow?.transform is not RectTransform rt) yield break;
        var basePos = rt.anchoredPosition;
        while (true)
        {
            var top = new Vector3(basePos.x + shift, basePos.y + lift + 50f, 0f);
            var low = new Vector3(basePos.x + shift, basePos.y + lift, 0f);
            yield return leg(rt, top, low);
            yield return leg(rt, low, top);
            rt.anchoredPosition = new Vector2(basePos.x + shift, basePos.y);
            shift = 0f;
        }
    }

    private static IEnumerator leg(RectTransform rt, Vector3 from, Vector3 to)
    {
        float t = 0f;
        while (t < ArrowLegSeconds)
        {
            var p = sinVecLerp(from, to, t / ArrowLegSeconds);
            rt.anchoredPosition = new Vector2(p.x, p.y);
            yield return new WaitForEndOfFrame();
            t += Time.deltaTime;
        }
        rt.anchoredPosition = new Vector2(to.x, to.y);
    }

    private void stopArrow()
    {
        if (_arrowRoutine is not null) StopCoroutine(_arrowRoutine);
        _arrowRoutine = null;
    }

    /// <summary>Closes the overlay (also the hit area's listener); a second call runs no second fade.</summary>
    public void hide()
    {
        eventButton?.onClick.RemoveAllListeners();
        eventToggle?.onValueChanged.RemoveAllListeners();
        touchToContinue?.gameObject.SetActive(false);
        if (eventButton is not null) eventButton.enabled = false;
        if (eventToggle is not null) eventToggle.enabled = false;
        eventButton?.gameObject.SetActive(false);
        eventToggle?.gameObject.SetActive(false);
        closing();
    }

    /// <summary>A toggle's close: the fade only, the hit areas stay as they are.</summary>
    public void hidefromToogle(bool state) => closing();

    /// <summary>Close fades started (a second close while one runs starts none).</summary>
    public int closeFades { get; private set; }

    private void closing()
    {
        if (hiding) return;
        hiding = true;
        closeFades++;
        if (arrow is not null)
        {
            arrow.SetActive(false);
            setArrowAlpha(0f);
        }
        stopArrow();
        StartCoroutine(fadeOut());
    }

    private IEnumerator fadeOut()
    {
        float timer = 0.1f;
        while (timer > 0f)
        {
            if (boxGroup is not null) boxGroup.alpha = timer;
            if (background is not null) background.color = new Color(0f, 0f, 0f, timer * BackgroundAlpha);
            timer -= Time.deltaTime * 2f;
            yield return null;
        }
        if (boxGroup is not null) boxGroup.alpha = 0f;
        if (background is not null) background.color = new Color(0f, 0f, 0f, 0f);
        container?.SetActive(false);
        hiding = false;
    }

    public void handlePrintCompleted()
    {
        if (touchToContinue is null) return;
        touchToContinue.gameObject.SetActive(true);
        if (_touchRoutine is not null) StopCoroutine(_touchRoutine);
        _touchRoutine = StartCoroutine(blink());
    }

    private IEnumerator blink()
    {
        while (touchToContinue is not null)
        {
            float t = 0f;
            while (t < 1f)
            {
                setAlpha(touchToContinue, sinLerp(0f, 1f, t));
                t += Time.deltaTime;
                yield return null;
            }
            setAlpha(touchToContinue, 1f);
            yield return new WaitForSeconds(1f);
        }
    }

    private static void setAlpha(Graphic g, float a) => g.color = new Color(g.color.r, g.color.g, g.color.b, a);

    public void handleCharacterPrinted(string printedCharacter)
    {
        if (printedCharacter is " " or "\n") return;
        if (DataController.instance.sfxVolume <= 0f) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
    }

    public static float sinLerp(float start, float end, float value) => start + (end - start) * MathF.Sin(Mathf.Clamp01(value) * MathF.PI / 2f);

    public static Vector3 sinVecLerp(Vector3 start, Vector3 end, float value)
    {
        float f = MathF.Sin(Mathf.Clamp01(value) * MathF.PI / 2f);
        return start + (end - start) * f;
    }

    /// <summary>Colours every word in angle brackets: "&lt;" opens a colour tag, "&gt;" closes it.</summary>
    public static string applyColor(string text, string color)
        => text.Replace("<", "<color=", StringComparison.Ordinal)
               .Replace(">", "</color>", StringComparison.Ordinal)
               .Replace("<color=", "<color=" + color + ">", StringComparison.Ordinal);

    /// <summary>A player's text shown as it is typed: a zero-width space after each "&lt;" keeps it from opening a tag.</summary>
    public static string plainText(string text) => text.Replace("<", "<\u200B", StringComparison.Ordinal);

    static TrainerController() => StaticState.Register(static () =>
    {
        _variableUsed = false;
        requested.Clear();
        currentType = null;
        requestedTarget = null;
        requestedRadius = 0f;
        requestedRight = false;
    });
}
