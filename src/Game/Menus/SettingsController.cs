using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Widgets;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The settings panel: sound, music, steering sensitivity, speed unit, traffic side, controls,
/// acceleration, race camera, graphics quality and language. Every control writes its store
/// property at once, and whatever listens to that property's event follows in the same frame; there
/// is no confirm step. The menu's copy also carries the progress reset and the saved games; the
/// race's copy hides both.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class SettingsController : Controller<SettingsController?>
{
    /// <summary>The plain preference that keeps the player's language across starts.</summary>
    public const string LanguageKey = "language";

    /// <summary>The steering sensitivity's range.</summary>
    public const float SensitivityMin = 1f, SensitivityMax = 10f;

    public GameObject? container;
    public GameObject? resetButton, saveButton;
    public Checkbox? sfxToggle, musicToggle;
    public Toggle? speedUnitKMHToggle, speedUnitMPHToggle;
    public Toggle? trafficDirRightToggle, trafficDirLeftToggle;
    public SelectBox? controlList, accelerationList, cameraList, qualityList, languageList;
    public Slider? sensitivitySlider;

    /// <summary>The menu's copy: Reset and Saved games show there (and nowhere else, since the race has no way back from them).</summary>
    public bool offersProgress;

    public readonly Dictionary<string, ControlMode> stringToControlModes = new(StringComparer.Ordinal);
    public readonly Dictionary<ControlMode, string> controlModesToString = new();
    public readonly Dictionary<string, SpeedMode> stringToAccelerationModes = new(StringComparer.Ordinal);
    public readonly Dictionary<SpeedMode, string> accelerationModesToString = new();
    public readonly Dictionary<string, CameraPos> stringToCameraModes = new(StringComparer.Ordinal);
    public readonly Dictionary<CameraPos, string> cameraModesToString = new();
    public readonly Dictionary<string, int> stringToQuality = new(StringComparer.Ordinal);
    public readonly Dictionary<int, string> qualityToString = new();
    public readonly Dictionary<string, string> stringToLanguageCodes = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> languageCodesToString = new(StringComparer.Ordinal);
    public readonly List<string> nativeLanguages = new();
    public readonly Dictionary<string, string> nativeLanguageKeys = new(StringComparer.Ordinal);

    /// <summary>The control options in list order.</summary>
    public static readonly (string value, ControlMode mode)[] ControlOptions =
        { ("gyro", ControlMode.GYRO), ("buttons", ControlMode.BUTTONS), ("wheel", ControlMode.STEERING_WHEEL), ("joystick", ControlMode.JOYSTICK) };

    public static readonly (string value, SpeedMode mode)[] AccelerationOptions = { ("manuel", SpeedMode.MANUEL), ("auto", SpeedMode.AUTO) };

    public static readonly (string value, CameraPos mode)[] CameraOptions =
        { ("top", CameraPos.TOP), ("helmet", CameraPos.FRONT), ("hood", CameraPos.HOOD), ("back", CameraPos.BACK) };

    public static readonly (string value, int level)[] QualityOptions = { ("low", 0), ("medium", 1), ("high", 2), ("ultra", 3) };

    /// <summary>Raised after the player changes the language in the list; screens with texts built in code refresh them.</summary>
    public static event Action? changeLanguageAcrion;

    /// <summary>The controls are being set from the store: their change events write nothing back.</summary>
    private bool _filling;

    private bool _tablesBuilt;

    /// <summary>The panel is open.</summary>
    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    static SettingsController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        changeLanguageAcrion = null;
        data = "";
        savedGameChoice = null;
    }

    /// <summary>The languages' own names, in the order of their sorted table names.</summary>
    public static List<(string language, string ownName)> LanguagesByName()
    {
        var names = Localization.Languages.ToList();
        names.Sort(StringComparer.Ordinal);
        return names.Select(static l => (l, Localization.HasTerm("nativelanguages") ? Localization.GetInLanguage("nativelanguages", l) : l)).ToList();
    }

    protected override void OnAwake()
    {
        buildTables();
        bind();
        fillControls();
        hideProgressButtons();
    }

    private void buildTables()
    {
        if (_tablesBuilt) return;
        _tablesBuilt = true;
        foreach (var (v, m) in ControlOptions) stringToControlModes[v] = m;
        foreach (var (v, m) in AccelerationOptions) stringToAccelerationModes[v] = m;
        foreach (var (v, m) in CameraOptions) stringToCameraModes[v] = m;
        foreach (var l in Localization.Languages) stringToLanguageCodes[l] = l;
        foreach (var (language, own) in LanguagesByName())
        {
            nativeLanguages.Add(own);
            nativeLanguageKeys[own] = language;
            nativeLanguageKeys[language] = own;
        }
        // Before the list builds its rows.
        if (languageList is not null && languageList.selectBoxOptions.Count == 0) languageList.options = new List<string>(nativeLanguages);
        foreach (var (v, q) in QualityOptions) stringToQuality[v] = q;
        foreach (var (k, v) in stringToControlModes) controlModesToString[v] = k;
        foreach (var (k, v) in stringToAccelerationModes) accelerationModesToString[v] = k;
        foreach (var (k, v) in stringToCameraModes) cameraModesToString[v] = k;
        foreach (var (k, v) in stringToLanguageCodes) languageCodesToString[v] = k;
        foreach (var (k, v) in stringToQuality) qualityToString[v] = k;
    }

    // The controls' events, bound once for the component's life.
    private void bind()
    {
        sfxToggle?.eventListener.AddListener(sfxChanged);
        musicToggle?.eventListener.AddListener(musicChanged);
        sensitivitySlider?.onValueChanged.AddListener(sensitivityChanged);
        speedUnitKMHToggle?.onValueChanged.AddListener(on => { if (on) speedUnitChanged(true); });
        speedUnitMPHToggle?.onValueChanged.AddListener(on => { if (on) speedUnitChanged(false); });
        trafficDirRightToggle?.onValueChanged.AddListener(on => { if (on) trafficDirChanged(true); });
        trafficDirLeftToggle?.onValueChanged.AddListener(on => { if (on) trafficDirChanged(false); });
        controlList?.eventListener.AddListener(controlChanged);
        accelerationList?.eventListener.AddListener(accelerationChanged);
        cameraList?.eventListener.AddListener(cameraChanged);
        qualityList?.eventListener.AddListener(qualityChanged);
        languageList?.eventListener.AddListener(languageChanged);
    }

    /// <summary>Opens the panel at the end of this frame, its controls showing what the store holds.</summary>
    public static void display()
    {
        var me = instance;
        if (me is null) return;
        me.StartCoroutine(me.openLater());
    }

    private IEnumerator openLater()
    {
        yield return new WaitForEndOfFrame();
        open();
    }

    /// <summary>Opens the panel now (what <see cref="display"/> does a frame end later).</summary>
    public void open()
    {
        updateButtons();
        container?.SetActive(true);
        // The parent off and on, so the layout under it is built again for the opened panel.
        if (container?.transform.parent is { } parent && parent.gameObject.activeSelf)
        {
            parent.gameObject.SetActive(false);
            parent.gameObject.SetActive(true);
        }
        fillControls();
        subscribeSavedGames();
        Debug.Log("settings: open");
    }

    /// <summary>Closes the panel, its lists and the saved-game list, and lets go of the saved-game answers.</summary>
    public void hide()
    {
        container?.SetActive(false);
        foreach (var box in new[] { controlList, accelerationList, cameraList, qualityList, languageList })
            if (box is { isOpen: true }) box.close();
        Platform.LocalSavedGames.closeList();
        unsubscribeSavedGames();
    }

    public void buttonCloseClicked()
    {
        MenuSoundController.instance?.playFromPool(AudioType.UI_CLICK);
        hide();
    }

    /// <summary>
    /// The back key while the panel is open: an open list closes first, then the saved-game list, then
    /// the panel. False when the panel is closed (the key is someone else's).
    /// </summary>
    public bool backKey()
    {
        if (!isOpen) return false;
        foreach (var box in new[] { controlList, accelerationList, cameraList, qualityList, languageList })
        {
            if (box is not { isOpen: true }) continue;
            box.close();
            return true;
        }
        if (Platform.LocalSavedGames.listOpen) Platform.LocalSavedGames.closeList();
        else hide();
        return true;
    }

    /// <summary>Reset and Saved games: shown on the menu's panel only.</summary>
    public void updateButtons()
    {
        resetButton?.SetActive(offersProgress);
        saveButton?.SetActive(offersProgress);
    }

    private void hideProgressButtons()
    {
        resetButton?.SetActive(false);
        saveButton?.SetActive(false);
    }

    /// <summary>Sets every control from the store; their change events write nothing meanwhile.</summary>
    public void fillControls()
    {
        var store = DataController.instance;
        _filling = true;
        try
        {
            if (sfxToggle is not null) sfxToggle.isChecked = store.sfxVolume > 0f;
            if (musicToggle is not null) musicToggle.isChecked = store.musicVolume > 0f;
            sensitivitySlider?.SetValueWithoutNotify(store.sensitivity);
            bool kmh = store.speedUnitKMH;
            speedUnitKMHToggle?.SetIsOnWithoutNotify(kmh);
            speedUnitMPHToggle?.SetIsOnWithoutNotify(!kmh);
            bool right = store.trafficDirRight;
            trafficDirRightToggle?.SetIsOnWithoutNotify(right);
            trafficDirLeftToggle?.SetIsOnWithoutNotify(!right);
            set(controlList, controlModesToString, store.controlMode);
            set(accelerationList, accelerationModesToString, store.accelerationMode);
            set(cameraList, cameraModesToString, store.cameraMode);
            if (nativeLanguageKeys.TryGetValue(Localization.CurrentLanguage, out var own)) languageList?.setValue(own);
            set(qualityList, qualityToString, store.qualityLevel);
        }
        finally
        {
            _filling = false;
        }
    }

    private static void set<TK>(SelectBox? box, Dictionary<TK, string> table, TK key) where TK : notnull
    {
        if (box is not null && table.TryGetValue(key, out var value)) box.setValue(value);
    }

    public void sfxChanged(bool isChecked)
    {
        if (_filling) return;
        DataController.instance.sfxVolume = isChecked ? 1f : 0f;
    }

    public void musicChanged(bool isChecked)
    {
        if (_filling) return;
        DataController.instance.musicVolume = isChecked ? 1f : 0f;
    }

    public void sensitivityChanged(float value)
    {
        if (_filling) return;
        DataController.instance.sensitivity = Mathf.Clamp(value, SensitivityMin, SensitivityMax);
    }

    public void speedUnitChanged(bool kmh)
    {
        if (_filling) return;
        DataController.instance.speedUnitKMH = kmh;
    }

    public void trafficDirChanged(bool right)
    {
        if (_filling) return;
        DataController.instance.trafficDirRight = right;
    }

    public void controlChanged(string option)
    {
        if (_filling || !known(stringToControlModes, option, "control")) return;
        DataController.instance.controlMode = stringToControlModes[option];
    }

    public void accelerationChanged(string option)
    {
        if (_filling || !known(stringToAccelerationModes, option, "acceleration")) return;
        DataController.instance.accelerationMode = stringToAccelerationModes[option];
    }

    public void cameraChanged(string option)
    {
        if (_filling || !known(stringToCameraModes, option, "camera")) return;
        DataController.instance.cameraMode = stringToCameraModes[option];
    }

    public void qualityChanged(string option)
    {
        if (_filling || !known(stringToQuality, option, "quality")) return;
        int q = stringToQuality[option];
        var store = DataController.instance;
        if (q == store.qualityLevel) return;
        store.qualityLevel = q;
        QualitySettings.SetQualityLevel(q);
        Shader.globalMaximumLOD = LoaderController.shaderLodFor(q);
        // As at start: the lowest level draws 30 frames a second (the simulation stays at 60).
        Application.targetFrameRate = q <= 0 ? 30 : 60;
    }

    /// <summary>The player chose a language by its own name: it becomes current, is kept, and the screens hear of it.</summary>
    public void languageChanged(string ownName)
    {
        if (_filling) return;
        if (!nativeLanguageKeys.TryGetValue(ownName, out var language) || !stringToLanguageCodes.TryGetValue(language, out var code))
        {
            Debug.Log($"settings: the language '{ownName}' is not one of the list; ignored");
            return;
        }
        applyLanguage(code);
        languageChanged();
    }

    /// <summary>A language by its table name: it becomes current and the missions follow; the screens' notice is not raised.</summary>
    public void newLanguageChanged(string languageName)
    {
        if (!stringToLanguageCodes.TryGetValue(languageName, out var code))
        {
            Debug.Log($"settings: the language '{languageName}' is not one of the table; ignored");
            return;
        }
        applyLanguage(code);
        Modes.MissionsManager.RetranslateMissions();
    }

    private static void applyLanguage(string code)
    {
        Localization.CurrentLanguage = code;
        PlayerPrefs.SetString(LanguageKey, code);
    }

    /// <summary>Re-translates the missions and tells the screens that the language changed.</summary>
    public static void languageChanged()
    {
        Modes.MissionsManager.RetranslateMissions();
        changeLanguageAcrion?.Invoke();
    }

    /// <summary>The stored language when the table has it, else none (the system's language then decides).</summary>
    public static string? storedLanguage()
    {
        string code = PlayerPrefs.GetString(LanguageKey, "");
        return code.Length > 0 && Localization.Languages.Contains(code) ? code : null;
    }

    // An option outside the table never comes from the lists; said once and ignored.
    private static bool known<TV>(Dictionary<string, TV> table, string option, string what)
    {
        if (table.ContainsKey(option)) return true;
        Debug.Log($"settings: '{option}' is no {what} option; ignored");
        return false;
    }
}
