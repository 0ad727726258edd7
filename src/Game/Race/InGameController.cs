using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race.Hud;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

/// <summary>
/// The race HUD: score with its multiplier, speed with the high-speed time, distance with the
/// wrong-lane time, the speed-up and forgiven-collision counters, score popups, broken glass, and the
/// start and resume countdowns (3-2-1-go on the real-time clock) with their events.
/// </summary>
public sealed class InGameController : Controller<InGameController?>
{
    public delegate void screenTimerBeganHandler();
    public delegate void screenTimerEndedHandler();

    public static event screenTimerBeganHandler? screenTimerBegan;
    public static event screenTimerEndedHandler? screenTimerEnded;
    public static event screenTimerEndedHandler? screenTimerEnded1;

    /// <summary>Game time of the next limited refresh (low quality levels).</summary>
    public static float nextUIUpdate;
    /// <summary>The next slot of the popup pool; the rotation goes on from run to run.</summary>
    public static int currentNearPassIndex;
    /// <summary>Coins picked up in this run (the casual mode's coins); 0 at every run start.</summary>
    public static int coinNum { get; set; }

    public const float ShownX = -65f;
    public const float HiddenX = 2f;
    /// <summary>How fast a box slides between its two places, in canvas units a second.</summary>
    public const float SlideSpeed = 700f;
    public const float MphPerKmh = 0.6213712f;

    public static Color greenColor => new(0.3f, 0.73f, 0f, 1f);
    /// <summary>The popups' light green.</summary>
    public static Color nearPassColor => new Color32(117, 206, 130, 255);
    private static Color32 TimerStart => new(66, 139, 55, 255);
    private static Color32 TimerEnd => new(66, 139, 55, 0);

    public GameObject? container;
    public Text? timerLabel;
    public Button? godBtn;
    public bool btnShow = true;
    /// <summary>The first run of the scene (a restart clears it).</summary>
    public bool isFrist = true;
    public Image? godBar;
    public RectTransform? scoreRect, speedRect, distanceRect;
    public Text? scoreValueLabel, multiplierValueLabel;
    public Image? multiplierBG, multiplierFG;
    public Text? speedValueLabel, speedUnitLabel, highSpeedValueLabel;
    public Image? highSpeedBG;
    public Text? distanceValueLabel, distanceUnitLabel, wrongLaneValueLabel;
    public Image? wrongLaneBG;
    public Text? SpeedUpTime, MistakeNum;
    public Image? Mistake;
    public GameObject? brokenGlassLeftGO, brokenGlassRightGO;
    public RectTransform? nearPassContainer;
    public Text[] nearPassTexts = Array.Empty<Text>();
    public Vector2[] nearPassPositions = Array.Empty<Vector2>();
    public Text? oilLable;
    /// <summary>The HUD's petrol icon, shown for a second after a petrol station.</summary>
    public GameObject? oilObj;
    /// <summary>The in-race toast.</summary>
    public NotificationWidget? notification;

    /// <summary>The step the countdown shows: "3", "2", "1", the term "go", or empty.</summary>
    public string timerText { get; private set; } = "";
    public bool scoreMultiplierIsActive => _scoreActive;
    public bool highSpeedIsActive => _highActive;
    public bool wrongWayIsActive => _wrongActive;
    public bool isUIUpdatesLimited { get; private set; }
    public bool speedUnitKMH { get; private set; } = true;
    /// <summary>How many box slides have started (each change of a box's layout starts one).</summary>
    public int slidesStarted { get; private set; }
    /// <summary>The HUD is shown (the run's end hides it).</summary>
    public bool isUIShown => container is null || container.activeSelf;

    private CarController? carController;
    private bool _firstFrameDone;
    private readonly PopupRise?[] _popupRoutines = new PopupRise?[16];
    private readonly GlassFade?[] _glassRoutines = new GlassFade?[2];
    // The last value each label shows, so a label is written only when its text changes.
    private int _speedShown = int.MinValue, _scoreShown = int.MinValue, _distanceShown = int.MinValue;
    private int _multiplierShown = int.MinValue, _highSpeedShown = int.MinValue, _wrongLaneShown = int.MinValue;
    private int _speedUpShown = int.MinValue, _mistakesShown = int.MinValue;
    private string _seconds = "seconds";

    protected override void OnAwake()
    {
        coinNum = 0;
    }

    public override void OnEnable()
    {
        DataController.speedUnitChanged += speedUnitChanged;
        CarController.showMistakeTips += ShowMistakesTips;
    }

    public override void OnDisable()
    {
        DataController.speedUnitChanged -= speedUnitChanged;
        CarController.showMistakeTips -= ShowMistakesTips;
    }

    private void firstFrame()
    {
        _firstFrameDone = true;
        carController = GameController.carController;
        // The popups' and the glass's routines are made with the HUD, not at a race's first near pass or crash.
        for (int i = 0; i < nearPassTexts.Length && i < _popupRoutines.Length; i++) _popupRoutines[i] ??= new PopupRise();
        // Each popup's character buffer too, made by one write (its text then put back as it was).
        foreach (var text in nearPassTexts)
        {
            string shown = text.text;
            text.SetChars("+0");
            text.text = shown;
        }
        for (int i = 0; i < _glassRoutines.Length; i++) _glassRoutines[i] ??= new GlassFade();
        var store = DataController.instance;
        isUIUpdatesLimited = store.qualityLevel < 2;
        speedUnitChanged(store.speedUnitKMH);
        _seconds = Localization.Get("seconds");
        if (oilLable is not null) oilLable.text = ((RacingController.instance?.oilNum ?? 0) + 1).ToString(CultureInfo.InvariantCulture);
        oilLable?.transform.parent?.gameObject.SetActive(ApplicationController.currentGameType == GameType.Relaxation);
    }

    public void speedUnitChanged(bool newUnit)
    {
        speedUnitKMH = newUnit;
        if (speedUnitLabel is not null) speedUnitLabel.text = newUnit ? "KMH" : "MPH";
        if (distanceUnitLabel is not null) distanceUnitLabel.text = newUnit ? "KM" : "MI";
        _speedShown = _distanceShown = int.MinValue;
    }

    public override void Update()
    {
        if (!_firstFrameDone) firstFrame();
        carController ??= GameController.carController;

        float speedUp = CarController.speedupTime;
        setNumber(SpeedUpTime, ref _speedUpShown, speedUp > 0f ? (int)speedUp : 0);
        setNumber(MistakeNum, ref _mistakesShown, CarController.mistakeNum > 0 ? CarController.mistakeNum : 0);

        if (isUIUpdatesLimited && nextUIUpdate > Time.time) return;
        nextUIUpdate = Time.time + 0.2f;

        var bike = carController;
        if (bike is not null)
        {
            setNumber(speedValueLabel, ref _speedShown, speedText(bike.currentSpeed, bike.carStatus == CarState.CRASHED, speedUnitKMH));
            float km = bike.getDistance();
            setDistance(speedUnitKMH ? km : km * MphPerKmh);
        }
        setNumber(scoreValueLabel, ref _scoreShown, (int)MathF.Floor(GameController.selfScore));

        if (GameController.selfScoreMultiplier > 1)
        {
            setBox(ref _scoreActive, true, scoreRect, multiplierBG);
            if (multiplierFG is not null) multiplierFG.fillAmount = GameController.getSelfScoreMultiplierTimeLeftPercent();
            if (multiplierValueLabel is not null && _multiplierShown != GameController.selfScoreMultiplier)
            {
                _multiplierShown = GameController.selfScoreMultiplier;
                // "x" and the multiplier, written into the label's own buffer: it changes with every near pass.
                Span<char> chars = stackalloc char[12];
                chars[0] = 'x';
                _multiplierShown.TryFormat(chars[1..], out int n, default, CultureInfo.InvariantCulture);
                multiplierValueLabel.SetChars(chars[..(n + 1)]);
            }
        }
        else
        {
            setBox(ref _scoreActive, false, scoreRect, multiplierBG);
        }

        float high = GameController.currentHighSpeedDuration;
        setBox(ref _highActive, high > 0f, speedRect, highSpeedBG);
        if (high > 0f) setSeconds(highSpeedValueLabel, ref _highSpeedShown, high);

        if (ApplicationController.currentLaneType == WayType.Twoway)
        {
            float wrong = GameController.currentOppositeLaneDuration;
            setBox(ref _wrongActive, wrong > 0f, distanceRect, wrongLaneBG);
            if (wrong > 0f) setSeconds(wrongLaneValueLabel, ref _wrongLaneShown, wrong);
        }
    }

    private bool _scoreActive, _highActive, _wrongActive;

    /// <summary>The speed the HUD shows: 0 when crashed, else km/h or mph rounded up.</summary>
    public static int speedText(float kmh, bool crashed, bool inKmh)
        => crashed ? 0 : (int)MathF.Ceiling(inKmh ? kmh : kmh * MphPerKmh);

    /// <summary>The distance text: two decimals, and in a career race with a length "/" and that length in km.</summary>
    public static string distanceText(float shown, float raceMetres)
    {
        string s = shown.ToString("0.00", CultureInfo.InvariantCulture);
        return raceMetres > 0f ? s + "/" + (raceMetres * 0.001f).ToString("0.00", CultureInfo.InvariantCulture) : s;
    }

    private void setDistance(float shown)
    {
        if (distanceValueLabel is null) return;
        int hundredths = (int)MathF.Round(shown * 100f);
        if (hundredths == _distanceShown) return;
        _distanceShown = hundredths;
        float race = ApplicationController.currentGameType == GameType.Racing ? RacingController.instance?.currentRace?.distance ?? 0f : 0f;
        // The same text as distanceText, written into the label's own buffer: it changes every few frames.
        Span<char> chars = stackalloc char[48];
        shown.TryFormat(chars, out int n, "0.00", CultureInfo.InvariantCulture);
        if (race > 0f)
        {
            chars[n++] = '/';
            (race * 0.001f).TryFormat(chars[n..], out int more, "0.00", CultureInfo.InvariantCulture);
            n += more;
        }
        distanceValueLabel.SetChars(chars[..n]);
    }

    private void setSeconds(Text? label, ref int shown, float seconds)
    {
        int tenths = (int)MathF.Round(seconds * 10f);
        if (label is null || tenths == shown) return;
        shown = tenths;
        Span<char> chars = stackalloc char[64];
        seconds.TryFormat(chars, out int n, "0.0", CultureInfo.InvariantCulture);
        chars[n++] = ' ';
        var unit = _seconds.AsSpan();
        if (n + unit.Length > chars.Length)
        {
            label.text = seconds.ToString("0.0", CultureInfo.InvariantCulture) + " " + _seconds;
            return;
        }
        unit.CopyTo(chars[n..]);
        label.SetChars(chars[..(n + unit.Length)]);
    }

    private static void setNumber(Text? label, ref int shown, int value)
    {
        if (label is null || value == shown) return;
        shown = value;
        label.SetNumber(value);
    }

    // Showing a box slides it left to uncover its extra cell and paints the cell green; hiding slides
    // it back and paints it white. The flag keeps it to one slide per change.
    private void setBox(ref bool active, bool show, RectTransform? rect, Image? bg)
    {
        if (active == show) return;
        active = show;
        slidesStarted += 1;
        if (bg is not null) bg.color = show ? greenColor : Color.white;
        if (rect is not null) rect.gameObject.GetComponent<HudSlide>()?.slideTo(show ? ShownX : HiddenX);
    }

    /// <summary>The start sequence is under way: from the run's start to the start countdown's "go".</summary>
    public bool isStarting { get; private set; }

    private Coroutine? _startCountdown;
    // A pause during the start holds the start countdown's real-time clock: the moment it was held
    // (below 0 while running) and the time it has been held in all.
    private double _heldAt = -1d, _heldFor;

    /// <summary>Start sequence: 1 s of game time, then the skill box and the start countdown. A start
    /// still under way (a restart from a pause during the start) gives way to the new one.</summary>
    public void startTimer1()
    {
        CancelInvoke(nameof(Wait));
        if (_startCountdown is { } running) StopCoroutine(running);
        _startCountdown = null;
        _heldAt = -1d;
        _heldFor = 0d;
        timerText = "";
        if (timerLabel is not null) timerLabel.enabled = false;
        isStarting = true;
        Invoke(nameof(Wait), 1f);
    }

    public void Wait()
    {
        isStarting = true;
        var director = GameController.instance;
        director?.recoverSkillBox();
        director?.ShowSkillBox();
        _startCountdown = StartCoroutine(startScreenTimer1());
    }

    /// <summary>A pause during the start: the start countdown stands where it is (its first second is
    /// game time, which the pause stops anyway).</summary>
    public void holdStart()
    {
        if (isStarting && _heldAt < 0d) _heldAt = Time.realtimeSinceStartupAsDouble;
    }

    /// <summary>The pause during the start ended: the start countdown goes on from where it stood.</summary>
    public void releaseStart()
    {
        if (_heldAt < 0d) return;
        _heldFor += Time.realtimeSinceStartupAsDouble - _heldAt;
        _heldAt = -1d;
    }

    // The start countdown's clock: real time less the time a pause held it.
    private double startClock() => (_heldAt >= 0d ? _heldAt : Time.realtimeSinceStartupAsDouble) - _heldFor;

    /// <summary>The resume countdown after a pause or a tutorial stop.</summary>
    public void startTimer() => StartCoroutine(startScreenTimer());

    private IEnumerator startScreenTimer1() => countdown(start: true);

    private IEnumerator startScreenTimer() => countdown(start: false);

    private IEnumerator countdown(bool start)
    {
        if (godBtn is not null) godBtn.interactable = false;
        screenTimerBegan?.Invoke();
        // Game time: while the skill box holds the time scale at 0, this wait stands still.
        if (start) yield return new WaitForSeconds(1f);
        bool longSteps = ApplicationController.currentGameType == GameType.Racing && GameController.gameStatus == GameStatus.STARTING;
        float hold = longSteps ? 0.3f : 0.2f, fade = longSteps ? 0.7f : 0.1f;
        // The start countdown runs on the clock a pause holds; the resume countdown on plain real time,
        // since it runs while the run is still paused.
        double now() => start ? startClock() : Time.realtimeSinceStartupAsDouble;
        object wait(float seconds)
        {
            if (!start) return new WaitForSecondsRealtime(seconds);
            double end = now() + seconds;
            return new WaitUntil(() => now() >= end);
        }
        // A pause right after the start's "go" is a pause of the ride, with its own countdown to follow:
        // the "go" gives way at once.
        bool pausedAfterGo(int step) => start && step == 3 && GameController.gameStatus == GameStatus.PAUSED;
        for (int i = 0; i < 4; i++)
        {
            string step = i switch { 0 => "3", 1 => "2", 2 => "1", _ => GameController.term("go") };
            showDigit(step, 0f);
            if (i == 3)
            {
                if (start)
                {
                    isStarting = false;
                    screenTimerEnded1?.Invoke();
                }
                else screenTimerEnded?.Invoke();
            }
            yield return wait(hold);
            if (pausedAfterGo(i)) break;
            double fadeStart = now();
            // Read as the engine's own real-time waits read the clock.
            while (now() < fadeStart + fade && !pausedAfterGo(i))
            {
                showDigit(step, (float)(now() - fadeStart) / fade);
                yield return null;
            }
            if (pausedAfterGo(i)) break;
            showDigit(step, 1f);
            // After "3" the wait is measured from the fade's start; after the later steps from its end.
            float rest = i == 0 ? (float)(fadeStart + hold - now()) : hold;
            if (rest > 0f) yield return wait(rest);
        }
        timerText = "";
        if (timerLabel is not null) timerLabel.enabled = false;
        if (godBtn is not null && btnShow) godBtn.interactable = true;
    }

    private void showDigit(string step, float fade)
    {
        timerText = step;
        if (timerLabel is null) return;
        timerLabel.enabled = true;
        if (timerLabel.text != step) timerLabel.text = step;
        timerLabel.color = Color.Lerp(TimerStart, TimerEnd, fade);
        float s = Mathf.Lerp(1f, 0.7f, fade);
        timerLabel.transform.localScale = new Vector3(s, s, s);
    }

    public void hideUI() => container?.SetActive(false);

    public void displayUI() => container?.SetActive(true);

    /// <summary>Adds picked-up coins to the run's counter.</summary>
    public void ChangeScore(int num) => coinNum += num;

    /// <summary>A new run counts its pickups from 0.</summary>
    public static void resetCoinNum() => coinNum = 0;

    /// <summary>A score popup beside the bike: +1 for a vehicle or pickup on the right, −1 on the left.</summary>
    public void playNearMissAnimation(float direction, int score) => popup(calculateNearPassPosition(direction), score);

    /// <summary>A score popup at the fixed point of a lane.</summary>
    public void playNearMissAnimation(int laneIndex, int score)
    {
        if (laneIndex < 0 || laneIndex >= nearPassPositions.Length) return;
        popup(nearPassPositions[laneIndex], score);
    }

    private void popup(Vector2 p0, int score)
    {
        if (nearPassTexts.Length == 0) return;
        int slot = currentNearPassIndex % nearPassTexts.Length;
        currentNearPassIndex = (slot + 1) % nearPassTexts.Length;
        var text = nearPassTexts[slot];
        // A slot's popup starts over; each slot keeps its one rise, reused from popup to popup.
        var rise = slot < _popupRoutines.Length ? _popupRoutines[slot] ??= new PopupRise() : new PopupRise();
        if (rise.running) StopCoroutine(rise);
        Span<char> chars = stackalloc char[12];
        chars[0] = '+';
        score.TryFormat(chars[1..], out int n, default, CultureInfo.InvariantCulture);
        text.SetChars(chars[..(n + 1)]);
        text.color = nearPassColor;
        text.enabled = true;
        rise.Begin(text, p0);
        RunCoroutine(rise);
    }

    /// <summary>A score popup rises 60 units over 0.6 s, fading out (its shadow too) in the second half, then hides.</summary>
    private sealed class PopupRise : ReusableRoutine
    {
        private Text _text = null!;
        private Shadow? _shadow;
        private Vector2 _p0, _p1;
        private Color _clear;
        private float _start;

        public void Begin(Text text, Vector2 p0)
        {
            _text = text;
            _p0 = p0;
            Begin();
        }

        protected override bool Step(ref int step, out object? wait)
        {
            wait = null;
            if (step == 0)
            {
                _p1 = _p0 + new Vector2(0f, 60f);
                _shadow = _text.GetComponent<Shadow>();
                _clear = new Color(nearPassColor.r, nearPassColor.g, nearPassColor.b, 0f);
                _start = Time.time;
                step = 1;
            }
            float e = Time.time - _start;
            if (e >= 0.6f)
            {
                _text.enabled = false;
                return false;
            }
            var p = Vector2.Lerp(_p0, _p1, e / 0.6f);
            _text.rectTransform.anchoredPosition = p;
            float f = Mathf.Clamp01((e - 0.3f) / 0.3f);
            _text.color = Color.Lerp(nearPassColor, _clear, f);
            if (_shadow is not null) _shadow.effectColor = Color.Lerp(Color.black, new Color(0f, 0f, 0f, 0f), f);
            return true;
        }
    }

    /// <summary>Where a popup starts in its container: by the bike while a wheelie is on, else by the camera's place.</summary>
    public Vector2 calculateNearPassPosition(float direction)
    {
        float width = nearPassContainer?.rect.width ?? 0f;
        if (GameController.isfrontLiftActive) return new Vector2((bikeViewportX() + direction * 0.05f) * width, 120f);
        var mode = CameraController.instance?.currentCameraSettings?.mode ?? CameraPos.NONE;
        float a;
        switch (mode)
        {
            case CameraPos.TOP:
            case CameraPos.RELAX: a = bikeViewportX() + direction * 0.1f; break;
            case CameraPos.FRONT:
            case CameraPos.HOOD: a = 0.5f + direction * 0.3f; break;
            case CameraPos.BACK: a = 0.5f + direction * 0.1f; break;
            default: return Vector2.zero;
        }
        return new Vector2(a * width, 220f);
    }

    private static float bikeViewportX()
    {
        var bike = GameController.carController;
        var cam = Camera.main;
        if (bike is null || cam is null) return 0.5f;
        return cam.WorldToViewportPoint(bike.transform.position).x;
    }

    /// <summary>The cracked screen of a hit, on the side of the hit (not at the lowest quality).</summary>
    public void displayBrokenGlass(bool isLeft)
    {
        if (DataController.instance.qualityLevel <= 0) return;
        var glass = isLeft ? brokenGlassLeftGO : brokenGlassRightGO;
        if (glass is null) return;
        int side = isLeft ? 0 : 1;
        var fade = _glassRoutines[side] ??= new GlassFade();
        if (fade.running) StopCoroutine(fade);
        setGlassAlpha(glass, 1f);
        glass.SetActive(true);
        fade.Begin(glass);
        RunCoroutine(fade);
    }

    /// <summary>The broken glass stays 1 s, fades out over 2 s, then hides.</summary>
    private sealed class GlassFade : ReusableRoutine
    {
        private static readonly WaitForSeconds Shown = new(1f);
        private GameObject _glass = null!;
        private float _start;

        public void Begin(GameObject glass)
        {
            _glass = glass;
            Begin();
        }

        protected override bool Step(ref int step, out object? wait)
        {
            wait = null;
            if (step == 0)
            {
                step = 1;
                wait = Shown;
                return true;
            }
            if (step == 1)
            {
                _start = Time.time;
                step = 2;
            }
            if (Time.time - _start < 2f)
            {
                setGlassAlpha(_glass, 1f - 0.5f * (Time.time - _start));
                return true;
            }
            _glass.SetActive(false);
            return false;
        }
    }

    /// <summary>The overlay's "_Alpha"; the picture is drawn with it.</summary>
    public static float glassAlpha(GameObject glass) => glass.GetComponent<RawImage>()?.material?.GetFloat("_Alpha") ?? 0f;

    private static void setGlassAlpha(GameObject glass, float alpha)
    {
        if (glass.GetComponent<RawImage>() is not { } image) return;
        image.material?.SetFloat("_Alpha", alpha);
        var c = image.color;
        image.color = new Color(c.r, c.g, c.b, alpha);
    }

    /// <summary>The tip shown for a second when a collision was forgiven.</summary>
    public void ShowMistakesTips()
    {
        if (Mistake is null) return;
        Mistake.gameObject.SetActive(true);
        CancelInvoke(nameof(hideMistakesTips));
        Invoke(nameof(hideMistakesTips), 1f);
    }

    public void hideMistakesTips() => Mistake?.gameObject.SetActive(false);

    /// <summary>A toast ended its fade; the HUD keeps no list of toasts.</summary>
    public static void disableNotification(NotificationWidget widget) { }

    static InGameController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        screenTimerBegan = null;
        screenTimerEnded = null;
        screenTimerEnded1 = null;
        nextUIUpdate = 0f;
        currentNearPassIndex = 0;
        coinNum = 0;
    }
}
