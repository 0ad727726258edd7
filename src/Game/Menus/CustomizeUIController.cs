using LaneRush.Game.Core;
using LaneRush.Game.Menus.Widgets;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The customizable-mode setup: the player composes a ride (traffic, police, lanes and weather, and
/// for a race its rule, difficulty, rivals, distance and time), sees what it pays, and starts it.
/// The component sits on an object that stays active; <see cref="container"/> is what shows.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class CustomizeUIController : Controller<CustomizeUIController?>
{
    /// <summary>The police stepper shows the police rate times this.</summary>
    public const int maxPolice = 10;
    public const float TimeMaximum = 600f, EliminationTimeMaximum = 60f, TimeMinimum = 10f;
    /// <summary>The time a race without a clock carries.</summary>
    public const float UntimedRaceTime = 30f;
    public const string Free = "free";

    /// <summary>The ride kinds in the order of the list and of <see cref="modeIcons"/>.</summary>
    public static readonly string[] Kinds = [Free, "normal", "nocrash", "nonitro", "notraffic", "elimination", "timed"];

    /// <summary>The maps a composed ride is drawn from.</summary>
    public static readonly LevelType[] RideMaps = [LevelType.Village, LevelType.Desert, LevelType.City, LevelType.Winter];

    public GameObject? container;
    public GameObject? modeList;
    public GameObject? laneSettings, racingSettings;
    public GameObject? raceDifficultyRow, raceRacerCountRow, raceDistanceRow, raceTimeRow;
    public Toggle? oneWayRow, twoWayRow;
    public Toggle? weatherOpen, weatherRain, weatherSnow;
    public Slider? trafficRateSlider, trafficSpeedSlider, trafficMobilitySlider;
    public Slider? raceDifficultySlider, raceDistanceSlider, raceTimeSlider;
    public Numerator? policeRateNumerator, racerCountNumerator;
    public Text? rightTitle, modeLabel, modeComment, prizeTitle, prizeText, raceDistanceLabel, raceTimeLabel;
    /// <summary>Names the map the ride will be on.</summary>
    public Text? mapLabel;
    /// <summary>"Police rides are one-way", shown for a moment when the police force one-way traffic.</summary>
    public GameObject? policeHint;
    public Image? modeIcon;
    public Sprite[] modeIcons = [];

    public bool isRacing;
    public string weatherMode = "open";
    public float trafficRate = 0.5f, trafficSpeed = 0.5f, trafficMobility = 0.5f;
    public float policeRate;
    public RaceType raceMode = RaceType.Normal;
    public float raceDifficulty = 0.5f;
    /// <summary>In kilometres, or miles when the speed unit is mph.</summary>
    public float raceDistance = 5f;
    public float racerCount = 1f;
    public float raceTime = UntimedRaceTime;
    public WayType laneType = WayType.Oneway;

    /// <summary>The last computed prize: coins of a race, or the gain multiplier × 100 of a free ride.</summary>
    public int prizeCoin;

    /// <summary>The map the ride is on, drawn each time the panel opens.</summary>
    public LevelType rideMap = LevelType.Village;

    private bool _created;

    /// <summary>The panel is open.</summary>
    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    /// <summary>The current ride kind's name: "free" or the race rule in lower case.</summary>
    public string kind => isRacing ? raceMode.ToString().ToLowerInvariant() : Free;

    public override void Start() => ensureCreated();

    public override void OnEnable() => Localization.LanguageChanged += languageChanged;

    public override void OnDisable() => Localization.LanguageChanged -= languageChanged;

    private bool _relabelling;

    // The kind's texts again in the new language; the kind itself does not change, so no line.
    private void languageChanged()
    {
        if (!_created) return;
        _relabelling = true;
        try { raceModeChanged(kind); }
        finally { _relabelling = false; }
    }

    /// <summary>Opens the panel over the menu on a freshly drawn map.</summary>
    public static void Show()
    {
        if (instance is not { } ui) return;
        ui.ensureCreated();
        ui.container?.SetActive(true);
        ui.modeList?.SetActive(false);
        // The map is drawn before the weather choices, which depend on it, and is the one ridden.
        ui.rideMap = RideMaps[Random.Range(0, RideMaps.Length)];
        if (ui.mapLabel is not null) ui.mapLabel.text = ui.rideMap.ToString().ToUpperInvariant();
        ui.calPrize();
        ui.setWeatherTogglesForMap(ui.rideMap);
        Debug.Log($"custom setup: {ui.kind}, prize {ui.prizeText?.text}");
    }

    /// <summary>Closes the panel without storing anything (the back key's way).</summary>
    public static void hide()
    {
        if (instance is not { } ui) return;
        ui.modeList?.SetActive(false);
        ui.container?.SetActive(false);
    }

    /// <summary>Closes an open ride-kind list; false when none was open.</summary>
    public static bool closeModeList()
    {
        if (instance?.modeList is not { activeSelf: true } list) return false;
        list.SetActive(false);
        return true;
    }

    public void buttonCloseClicked()
    {
        MenuSoundController.Play(AudioType.UI_BACK);
        saveValues();
        hide();
    }

    /// <summary>Shows the ride-kind list when hidden, hides it when shown.</summary>
    public void openModeSelect()
    {
        if (modeList is null) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        modeList.SetActive(!modeList.activeSelf);
    }

    private void setWeatherTogglesForMap(LevelType map)
    {
        switch (map)
        {
            case LevelType.Village or LevelType.City:
                if (weatherSnow is { isOn: true } && weatherOpen is not null) weatherOpen.isOn = true;
                usable(weatherSnow, false);
                usable(weatherRain, true);
                break;
            case LevelType.Desert:
                if ((weatherRain is { isOn: true } || weatherSnow is { isOn: true }) && weatherOpen is not null) weatherOpen.isOn = true;
                usable(weatherRain, false);
                usable(weatherSnow, false);
                break;
            default:
                usable(weatherRain, true);
                usable(weatherSnow, true);
                break;
        }
    }

    // A control that cannot be used now is drawn faded.
    private static void usable(Selectable? control, bool on)
    {
        if (control is null) return;
        control.interactable = on;
        if (control.GetComponent<CanvasGroup>() is { } look) look.alpha = on ? 1f : DisabledAlpha;
    }

    public const float DisabledAlpha = 0.4f;

    private static void show(GameObject? go, bool on) => go?.SetActive(on);

    /// <summary>
    /// Reads the stored ride into the controls once: the sliders and toggles report what they are
    /// set to, so the ride values and the prize follow; the steppers are set quietly.
    /// </summary>
    private void ensureCreated()
    {
        if (_created) return;
        _created = true;
        var store = DataController.instance;
        isRacing = store.customizableModeIsRacing;
        weatherMode = store.customizableModeWeatherMode;
        trafficRate = store.customizableModeTrafficRate;
        trafficSpeed = store.customizableModeTrafficSpeed;
        trafficMobility = store.customizableModeTrafficMobility;
        policeRate = store.customizableModePoliceRate;
        raceMode = store.customizableModeRaceMode;
        if (raceMode == RaceType.Boss || !Enum.IsDefined(raceMode)) raceMode = RaceType.Normal;
        raceDifficulty = store.customizableModeRaceDifficulty;
        raceDistance = store.customizableModeRaceDistance;
        racerCount = store.customizableModeRacerCount;
        raceTime = store.customizableModeRaceTime;
        laneType = store.selectedLaneType;

        // Speed and lane changes before the rate: a rate of 0 zeroes them.
        setSlider(trafficSpeedSlider, trafficSpeed);
        setSlider(trafficMobilitySlider, trafficMobility);
        setSlider(trafficRateSlider, trafficRate);
        setSlider(raceDifficultySlider, raceDifficulty);
        setSlider(raceDistanceSlider, raceDistance);
        setSlider(raceTimeSlider, raceTime);
        // The slider moves to the stored time only within its bounds; the value keeps what was stored.
        raceTime = store.customizableModeRaceTime;
        if (racerCountNumerator is not null)
        {
            racerCountNumerator.maxValue = racerMaximum();
            racerCountNumerator.setValueWithoutNotify(Math.Clamp(racerCount, racerCountNumerator.minValue, racerCountNumerator.maxValue));
        }
        policeRateNumerator?.setValueWithoutNotify(policeRate * maxPolice);

        if (laneType == WayType.Oneway && oneWayRow is not null) oneWayRow.isOn = true;
        if (laneType == WayType.Twoway && twoWayRow is not null) twoWayRow.isOn = true;
        var weather = weatherMode switch { "rain" => weatherRain, "snow" => weatherSnow, _ => weatherOpen };
        if (weather is not null) weather.isOn = true;
        if (modeList is not null)
        {
            foreach (var toggle in modeList.GetComponentsInChildren<Toggle>(includeInactive: true))
                toggle.SetIsOnWithoutNotify(toggle.gameObject.name == kind);
        }
        raceModeChanged(kind);
    }

    private static void setSlider(Slider? slider, float value)
    {
        if (slider is not null) slider.value = value;
    }

    /// <summary>The most rivals a race can take from the racer table (two entries stay out of reach).</summary>
    public static int racerMaximum()
    {
        var racing = RacingController.getOrCreate();
        RaceScene.ensureRacers(racing);
        int table = racing.racers.Length;
        return Math.Max(1, Math.Min(RacerStepperMaximum, table - 2));
    }

    public const int RacerStepperMaximum = 5;
}
