using LaneRush.Game.Data;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Core;

/// <summary>
/// The application's hub, alive for the whole process: the authored catalogues and the remote
/// settings, the selection of the next race, the flags with which the race scene tells the menu what
/// to reopen, the run's skill gains and try-out choice, the once-per-process start-up pass, the
/// local reminders and the push and quest rewards.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent)]
public sealed partial class ApplicationController : Controller<ApplicationController?>
{
    // Authored catalogues, handed over when the hub is built.
    public List<SKillData> skills = new();
    public List<CarData> cars = new();
    public List<FigureData> figures = new();
    public SyncedData syncedData = new();
    public CountryData[] countries = [];

    /// <summary>Star-grade pictures, indexed by <see cref="CarData.carStars"/> - 1.</summary>
    public IReadOnlyList<Sprite> rate = [];

    /// <summary>The career map's rotation of offers for a bike below a race's rating.</summary>
    public int showTryOutNum = 1;

    // Gains of the skill cards taken for the current run.
    public float SkillMaxSpeedgain;
    public float SkillBrakinggain;
    public float SkillHandlinggain;
    public float SkillAccelerationgain;
    public float SkillNitrogain;
    public float SkillGodModGain;
    public float SkillCoinGain;

    /// <summary>Set after a try-out run: the menu opens the garage on <see cref="TryOutCarIndex"/>.</summary>
    public bool isGoTryOutCar;
    public int TryOutCarIndex = -1;

    /// <summary>The start-up pass has run in this process.</summary>
    public static bool didInitExecute;

    // The next (or current) race's selection.
    public static GameType currentGameType = GameType.Racing;
    public static LevelType currentLevelType = LevelType.Village;
    public static WeatherType currentWeatherType = WeatherType.Day;
    public static WayType currentLaneType = WayType.Oneway;
    public static string? playerCar;
    public static Texture? playerCarPhoto;

    // Written by the race scene's exits, read and cleared once by the menu.
    public static bool shouldForwardToRooms;
    public static bool shouldForwardToStore;
    public static bool shouldForwardToRaces;
    public static bool shouldForwardToMap;
    public static bool shouldForwardToMultiplayer;
    public static bool shouldForwardToGarage;

    public static bool isLoggedIn;
    public static Texture? playerImageTexture;

    public static event Action? profileChanged;

    private bool isTheHub => HoldsInstance;

    /// <summary>Messages from outside the game (push, quest, connectivity), read by the hub.</summary>
    private readonly PlatformInbox inbox = new();

    /// <summary>
    /// Creates a hub holding the catalogues. When a hub already exists the new one removes itself,
    /// as a hub placed in a later scene does, and the existing one is returned.
    /// </summary>
    public static ApplicationController Create(GameCatalogue catalogue)
    {
        var go = new GameObject("ApplicationController");
        go.SetActive(false);
        var hub = go.AddComponent<ApplicationController>();
        catalogue.Apply(hub);
        go.SetActive(true);
        return hub.isTheHub ? hub : instance!;
    }

    // A hub of a later scene destroys itself before this step: the first one stays.
    protected override void OnAwake()
    {
        DataController.purchasedCarCounter = CountOwnedBikes;
        syncedData.Init(countries);
    }

    public override void OnEnable()
    {
        // Only the hub pays rewards: a copy that is about to go must not pay them a second time.
        if (!isTheHub) return;
        VossarinManager.questCompletedEvent += questCompleted;
        VossarinManager.questClaimedRewardsForQuestMilestoneEvent += questClaimed;
        VossarinManager.pushRegistrationCompleteEvent += pushRegistrationComplete;
        VossarinManager.pushNotificationReceivedEvent += pushNotificationReceived;
        inbox.Read();
    }

    public override void OnDisable()
    {
        VossarinManager.questCompletedEvent -= questCompleted;
        VossarinManager.questClaimedRewardsForQuestMilestoneEvent -= questClaimed;
        VossarinManager.pushRegistrationCompleteEvent -= pushRegistrationComplete;
        VossarinManager.pushNotificationReceivedEvent -= pushNotificationReceived;
    }

    public override void Start() => runStartupPass();

    public override void Update()
    {
        if (isTheHub) inbox.Tick(Time.unscaledDeltaTime);
    }

    /// <summary>The start-up pass on the hub, once per process: on its first frame, or earlier when a
    /// scene started directly needs what it writes before that frame.</summary>
    public void runStartupPass()
    {
        if (!isTheHub || didInitExecute) return;
        didInitExecute = true;
        init();
    }

    /// <summary>The first bike with that model (ordinal); the first catalogue bike when none has it.</summary>
    public static CarData getCarWithModel(string model)
    {
        var list = instance!.cars;
        foreach (var c in list)
            if (string.Equals(c.model, model, StringComparison.Ordinal)) return c;
        return list[0];
    }

    /// <summary>The bike with exactly that model, or none. Outside input is matched with this.</summary>
    public CarData? findCarWithModel(string? model)
    {
        if (string.IsNullOrEmpty(model)) return null;
        foreach (var c in cars)
            if (string.Equals(c.model, model, StringComparison.Ordinal)) return c;
        return null;
    }

    private int CountOwnedBikes() => cars.Count(static c => c.isPurchased);

    /// <summary>The selected rider figure, or none.</summary>
    public FigureData? GetFigureData()
    {
        int id = DataController.instance.currentFigure;
        foreach (var f in figures)
            if (f.riderModel == id) return f;
        return null;
    }

    public CountryData? getCountryFromCode(string code)
    {
        foreach (var c in countries)
            if (string.Equals(c.code, code, StringComparison.Ordinal)) return c;
        return null;
    }

    /// <summary><paramref name="num"/> + the position of the last owned bike, scanning from the end; 0 when none is owned.</summary>
    public int findboxCar(int num)
    {
        for (int i = cars.Count - 1; i >= 0; i--)
            if (cars[i].isPurchased) return num + i;
        return 0;
    }

    /// <summary>The first-launch version without its dots as a number ("1.4.11" is 1411); 0 when absent or unreadable.</summary>
    public static int GetFirstLaunchBuildVersionIntValue()
    {
        string v = ObscuredPrefs.GetString(FirstLaunchVersionKey, "").Replace(".", "", StringComparison.Ordinal);
        return int.TryParse(v, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    public static void userProfileChanged() => profileChanged?.Invoke();

    static ApplicationController() => StaticState.Register(ResetStatics);

    /// <summary>Puts every static back to its class default (a fresh run of the game).</summary>
    private static void ResetStatics()
    {
        didInitExecute = false;
        currentGameType = GameType.Racing;
        currentLevelType = LevelType.Village;
        currentWeatherType = WeatherType.Day;
        currentLaneType = WayType.Oneway;
        playerCar = null;
        playerCarPhoto = null;
        shouldForwardToRooms = shouldForwardToStore = shouldForwardToRaces = false;
        shouldForwardToMap = shouldForwardToMultiplayer = shouldForwardToGarage = false;
        isLoggedIn = false;
        playerImageTexture = null;
        profileChanged = null;
    }
}
