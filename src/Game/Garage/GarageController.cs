using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Garage;

/// <summary>
/// The garage: the whole bike catalogue in a showroom, one bike at a time on a turning stand, with
/// its name, grade and stats, the upgrade panel, the purchase bar and the refit screen for paint,
/// decals and tyres. It lives on an object that stays active; its interface toggles with
/// <see cref="containerGO"/>.
/// </summary>
public sealed partial class GarageController : Controller<GarageController?>
{
    public delegate void BottomMenuExpanded(bool expanded);

    /// <summary>True when an item tab opens, false when one closes while the garage shows.</summary>
    public static event BottomMenuExpanded? bottomMenuExpanded;

    public static bool isScrollerDragging;

    public int missionsModeUnlockLevel = 3;
    public int policeModeUnlockLevel = 5;
    public int freeModeUnlockLevel = 7;
    public int onlineModeUnlockLevel = 9;
    public int dailyRaceModeUnlockLevel = 11;
    public int customModeUnlockLevel = 13;

    /// <summary>Catalogue index of the bike in the showroom.</summary>
    public int currentCarIndex;
    /// <summary>The last owned bike shown: Cancel goes back to it.</summary>
    public int lastSelectedUsableCarIndex;
    public GameObject? currentCarGO;
    public CarController? currentCar;

    public GameObject? containerGO;
    /// <summary>The studio around the stand, shown with the garage; its key light is the sun meanwhile.</summary>
    public GameObject? showroomGO;
    public Light? showroomKeyLight;
    public Camera? showroomCamera;
    public Texture? showroomReflection;
    public Transform? carContainer;
    public GameObject? nextCarGO;
    public GameObject? previousCarGO;
    public Text? carName;
    public Image? rate;
    public GameObject? DtoggleBg, CtoggleBg, BtoggleBg, AtoggleBg, StoggleBg;
    public Image? extraLifeSprite;
    public Image? shareIcon;
    public GameObject? shareIconGO;
    public GameObject? testDriveGO;
    public Text? testDriveText;
    public GameObject? carProperties;
    public GarageTab colorsTab = new() { type = GarageTabType.Color };
    public GarageTab decalsTab = new() { type = GarageTabType.Decal };
    public GarageTab tiresTab = new() { type = GarageTabType.Tires };
    public GarageTab upgradesTab = new() { type = GarageTabType.Upgrades };
    public Color selectedTabColor = GameColors.coinColor;
    public Color normalTabColor = new(1f, 1f, 1f, 0.6f);
    public GameObject? FreeMod;
    public GameObject? freemodBtn;
    public GameObject? caseOpenBtn;
    public GameObject? FreeModeNew;
    public GameObject? xxBox;
    public GameObject? xxNew;
    public Text? xxTimesLable;
    public GameObject? nextButtonGO;
    /// <summary>The garage's own Back (the menu's back routing, as Escape).</summary>
    public GameObject? backButtonGO;

    protected override void OnAwake()
    {
        // The shown bike exists before anything reads it: the map asks for it on its first frame.
        if (cars.Count == 0) return;
        currentCarIndex = storedBikeIndex();
        lastSelectedUsableCarIndex = currentCarIndex;
        ShowUsingCar();
    }

    public override void Start()
    {
        if (cars.Count == 0) return;
        if (currentCar is null) ShowUsingCar();
        updateCarInfo();
        showTryOutCar();
        if (DataController.instance.tryoutcar == -1 && (ApplicationController.instance?.TryOutCarIndex ?? -1) == -1) IsGotoFreeMod();
        xxNew?.SetActive(!PlayerPrefs.HasKey("FirstXxMod"));
        var store = DataController.instance;
        if (!DateTime.TryParse(store.xxTimeDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last) || !store.IsOneDay(last, Clock.LocalNow))
            store.xxTimes = 3;
        updateXxLabel();
    }

    public override void OnEnable()
    {
        DataController.carChanged += CarChangedCurrent;
        SettingsController.changeLanguageAcrion += languageChanged;
    }

    public override void OnDisable()
    {
        DataController.carChanged -= CarChangedCurrent;
        SettingsController.changeLanguageAcrion -= languageChanged;
    }

    private static List<CarData> cars => ApplicationController.instance?.cars ?? EmptyCars;

    // The catalogue position of the bike last chosen (the first bike when none has the stored model).
    // The position, not the record's number: this runs before the hub's first frame numbers them.
    private static int storedBikeIndex() => Math.Max(0, cars.IndexOf(ApplicationController.getCarWithModel(DataController.instance.lastSelectedCarModel)));
    private static readonly List<CarData> EmptyCars = new();

    /// <summary>The record of the shown bike.</summary>
    public CarData? currentCarData => currentCar?.carData;

    private bool ownsShown => currentCar is not null && currentCar.carData.isPurchased;

    private void languageChanged()
    {
        updateXxLabel();
        UpdateText();
    }

    private void updateXxLabel()
    {
        if (xxTimesLable is not null)
            xxTimesLable.text = Localization.Get("remainingtimes") + DataController.instance.xxTimes.ToString(CultureInfo.InvariantCulture) + "/3";
    }

    public static bool isOpen => instance?.containerGO is { activeSelf: true };

    // ---- Entry and exit -------------------------------------------------------------------

    public void display()
    {
        MenuController.menuState = MenuState.CARSELECT;
        containerGO?.SetActive(true);
        enterStudio();
        if (showroomCamera is not null) showroomCamera.gameObject.SetActive(true);
        nextCarGO?.SetActive(true);
        previousCarGO?.SetActive(true);
        backButtonGO?.SetActive(MenuController.instance is not null);
        Shader.SetGlobalTexture("_ReflectionTex", showroomReflection);
        if (currentCar is not null && !ownsShown) activatePurchaseBar(currentCar);
        shareIconGO?.SetActive(true);
        firstBikeHints();
        updateCarInfo();
        showTryOutCar();
    }

    public void hide()
    {
        // A box open when the screen changes does not come back with the garage.
        closeBoxes();
        containerGO?.SetActive(false);
        if (showroomCamera is not null) showroomCamera.gameObject.SetActive(false);
        leaveStudio();
        deactivateAllTabs();
        PurchaseBarUpdate();
        nextCarGO?.SetActive(false);
        previousCarGO?.SetActive(false);
    }

    // The scene's sun, fog and ambient while the studio is shown, given back when it hides.
    private (Light? sun, bool fog, Color ambient)? _sceneLook;

    private void enterStudio()
    {
        showroomGO?.SetActive(true);
        if (_sceneLook is null) _sceneLook = (RenderSettings.sun, RenderSettings.fog, RenderSettings.ambientLight);
        if (showroomKeyLight is not null) RenderSettings.sun = showroomKeyLight;
        RenderSettings.fog = false;
        RenderSettings.ambientLight = StudioAmbient;
    }

    private void leaveStudio()
    {
        if (_sceneLook is { } look)
        {
            RenderSettings.sun = look.sun;
            RenderSettings.fog = look.fog;
            RenderSettings.ambientLight = look.ambient;
            _sceneLook = null;
        }
        showroomGO?.SetActive(false);
    }

    public static readonly Color StudioAmbient = new(0.2f, 0.22f, 0.27f, 1f);

    // ---- Showing a bike -------------------------------------------------------------------

    /// <summary>Shows the catalogue bike at an index, with its name and grade.</summary>
    public void ChangeShowCar(int index)
    {
        if (index < 0 || index >= cars.Count) return;
        currentCarIndex = index;
        ShowUsingCar();
        updateCarInfo();
    }

    /// <summary>Shows the bike of a model (the last match; the first bike when none matches), name and grade left as they are.</summary>
    public void displayCarModel(string model)
    {
        int found = 0;
        for (int i = 0; i < cars.Count; i++)
            if (cars[i].model == model) found = i;
        currentCarIndex = found;
        ShowUsingCar();
    }

    public void ShowUsingCar()
    {
        if (cars.Count == 0) return;
        currentCarIndex = Math.Clamp(currentCarIndex, 0, cars.Count - 1);
        var record = cars[currentCarIndex];
        if (currentCarGO is not null && currentCarGO.IsAlive())
        {
            // Out of the stand at once, so a lookup this frame finds only the new bike.
            currentCarGO.transform.SetParent(null, false);
            Object.Destroy(currentCarGO);
        }
        currentCarGO = null;
        currentCar = null;

        var template = Resources.Load<GameObject>("Cars/" + record.model);
        if (template is null)
        {
            Debug.LogError("garage: there is no bike Cars/" + record.model);
            return;
        }
        var go = Object.Instantiate(template);
        currentCarGO = go;
        currentCar = go.GetComponent<CarController>();
        if (currentCar is null)
        {
            Debug.LogError("garage: the bike " + record.model + " has no CarController");
            return;
        }
        Debug.Log("garage: showing " + record.model);
        currentCar.SetLights(false);
        // The showroom copy stands still: no ride, no light beam on the studio floor.
        currentCar.enabled = false;
        if (carContainer is not null) go.transform.SetParent(carContainer, false);
        go.transform.localPosition = Vector3.zero;
        go.transform.localRotation = Quaternion.identity;
        var beam = go.transform.Find("headlight_beam");
        beam?.gameObject.SetActive(false);

        lastSelectedUsableColor = record.lastSelectedColor;
        lastSelectedUsableDecal = record.lastSelectedDecal;
        lastSelectedUsableTires = record.lastSelectedTire;
        currentCar.seatStillRider();
        currentCar.turnStopsOn();

        updateStatsCars();
        cleanDecalsTiresColors();
        updateCarUpgrades();
        setCarDecal(currentCar, lastSelectedUsableDecal);
        CartireSet(currentCar, lastSelectedUsableTires);
        setCarColor(currentCar, lastSelectedUsableColor);

        if (extraLifeSprite is not null) extraLifeSprite.color = record.hasExtraLife ? Color.white : new Color(1f, 1f, 1f, 0.2f);
        if (shareIcon is not null) shareIcon.gameObject.SetActive(record.isPurchased);
        int hours = DataController.instance.hoursLeftForFreeCar(record.model);
        if (hours > 0)
        {
            testDriveGO?.SetActive(true);
            if (testDriveText is not null) testDriveText.text = Localization.Get("freecardescription").Replace("%1", hours.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        else testDriveGO?.SetActive(false);

        if (record.isPurchased)
        {
            lastSelectedUsableCarIndex = currentCarIndex;
            DataController.instance.lastSelectedCarModel = record.model;
            PurchaseBarUpdate();
        }
        else
        {
            deactivateAllTabs();
            activatePurchaseBar(currentCar);
        }
        updateBtns(true);
        Shader.SetGlobalFloat("_Lights", 1f);
        Shader.SetGlobalFloat("_TrafficLights", 1f);
    }

    // ---- Browsing -------------------------------------------------------------------------

    public void buttonNextCarClicked() => browse(1);

    public void buttonPreviousCarClicked() => browse(cars.Count - 1);

    private void browse(int step)
    {
        if (cars.Count == 0) return;
        deactivateAllTabs();
        playCue(AudioType.UI_CLICK);
        currentCarIndex = (currentCarIndex + step) % cars.Count;
        ShowUsingCar();
        updateCarInfo();
    }

    // ---- Name and grade -------------------------------------------------------------------

    public void updateCarInfo()
    {
        UpdateText();
        if (currentCar is null) return;
        int stars = Math.Clamp(currentCar.carData.carStars, 1, 5);
        var grades = ApplicationController.instance?.rate;
        if (rate is not null && grades is { Count: > 0 }) rate.sprite = grades[Math.Min(stars - 1, grades.Count - 1)];
        GameObject?[] markers = { DtoggleBg, CtoggleBg, BtoggleBg, AtoggleBg, StoggleBg };
        for (int i = 0; i < markers.Length; i++) markers[i]?.SetActive(i == stars - 1);
    }

    public void UpdateText()
    {
        if (carName is null || currentCar is null) return;
        var record = currentCar.carData;
        carName.text = Localization.HasTerm(record.carName) ? Localization.Get(record.carName) : record.displayName;
    }

    /// <summary>Makes the shown bike the next race's bike and the online bike (the argument is not used).</summary>
    public void CarChangedCurrent(string model)
    {
        if (currentCar is null) return;
        var record = currentCar.carData;
        ApplicationController.playerCar = record.model;
        publishOnlineCar(record);
    }

    public void checkHighlights() { }

    static GarageController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        bottomMenuExpanded = null;
        isScrollerDragging = false;
    }
}
