using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>
/// The loading scene: loads the next race's bike, theme, traffic controller and vehicles, then the
/// race scene with its start held until the bar is full, and hands the three main assets to the
/// race table, where the race scene takes them.
/// </summary>
#pragma warning disable CS8981 // the loading scene's component is named as the scene
public sealed class loading : Behaviour
#pragma warning restore CS8981
{
    public const string RaceScene = "game";
    public const string TrafficControllerPath = "General/TrafficController";
    public const string OnlineTrafficControllerPath = Data.RaceAssets.DuelTrafficPath;
    public const string TrafficPrefix = "Traffic/";
    public const string FirstLoadingKey = "firstLoading";

    public Text? loadingText;
    public Image? progressBar;
    /// <summary>The fill the bar moves toward.</summary>
    public float curProgressValue;
    public AsyncOperation? operation;
    public GameObject? chLogo;
    public GameObject? enLogo;
    public GameObject? tips;
    public ResourceRequest? motoRequest;
    public ResourceRequest? scenceRequest;
    public ResourceRequest? trafficRequest;
    /// <summary>The vehicles of the road and the rivals, loaded one after another.</summary>
    public string[] trafficName = [];

    /// <summary>Why the vehicle list cannot be loaded (a name twice, or one with no template), or null when it can.</summary>
    public static string? checkTrafficNames(IReadOnlyList<string> names, Func<string, bool> registered)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (!seen.Add(name)) return $"the vehicle '{name}' is listed twice";
            if (!registered(TrafficPrefix + name)) return $"the vehicle '{name}' has no template '{TrafficPrefix}{name}'";
        }
        return null;
    }

    /// <summary>The theme of a map: its own when there is one, else the theme of the map it is a
    /// second round of (the name without its "2").</summary>
    public static string themePath(LevelType map, Func<string, bool> registered)
    {
        string own = "Theme/" + map;
        return registered(own) ? own : "Theme/" + map.ToString().Replace("2", "", StringComparison.Ordinal);
    }

    /// <summary>The bike of the next race: the try-out bike while one is lent, else the chosen one
    /// (the first catalogue bike when none was chosen yet).</summary>
    public static string nextBike()
    {
        var store = DataController.instance;
        var cars = ApplicationController.instance?.cars;
        string model = store.tryoutcar != -1 && cars is not null && store.tryoutcar >= 0 && store.tryoutcar < cars.Count
            ? cars[store.tryoutcar].model
            : store.lastSelectedCarModel;
        return ApplicationController.getCarWithModel(model).model;
    }

    public override void Start()
    {
        if (checkTrafficNames(trafficName, Resources.Exists) is { } fault)
        {
            Debug.LogError("The race cannot be loaded: " + fault);
            return;
        }
        ApplicationController.playerCar = nextBike();
        if (!PlayerPrefs.HasKey(FirstLoadingKey))
        {
            tips?.SetActive(true);
            PlayerPrefs.SetInt(FirstLoadingKey, 1);
        }
        bool chinese = Localization.CurrentLanguage == "Chinese";
        chLogo?.SetActive(chinese);
        enLogo?.SetActive(!chinese);
        if (progressBar is not null) progressBar.fillAmount = 0f;
        if (loadingText is not null) loadingText.text = "0%";

        // The race's music takes longest to make of all its sounds: made on workers while the bar
        // moves, it is ready when the race scene is built.
        Data.Builders.SoundBank.Prepare(Data.Builders.SoundBank.RaceMusic);
        motoRequest = Resources.LoadAsync("Cars/" + ApplicationController.playerCar);
        scenceRequest = Resources.LoadAsync(themePath(ApplicationController.currentLevelType, Resources.Exists));
        trafficRequest = Resources.LoadAsync(ApplicationController.currentGameType == GameType.Multiplayer ? OnlineTrafficControllerPath : TrafficControllerPath);
        StartCoroutine(loadVehicles());
    }

    private IEnumerator loadVehicles()
    {
        var racing = RacingController.getOrCreate();
        Race.RaceScene.ensureRacers(racing);
        racing.trafficDic.Clear();
        foreach (var name in trafficName)
        {
            var request = Resources.LoadAsync(TrafficPrefix + name);
            while (request.progress < 1f) yield return null;
            if (request.asset is GameObject vehicle)
            {
                racing.trafficDic[name] = vehicle;
                RenderWarmUp.Add(vehicle);
            }
        }
        operation = SceneManager.LoadSceneAsync(RaceScene);
        if (operation is not null) operation.allowSceneActivation = false;
    }

    private bool _bikeWarmed, _themeWarmed;

    public override void Update()
    {
        // The bike and the theme are readied for drawing as soon as they are built, while the bar moves.
        warmWhenBuilt(motoRequest, ref _bikeWarmed);
        warmWhenBuilt(scenceRequest, ref _themeWarmed);
        if (operation is null || motoRequest is null || scenceRequest is null || progressBar is null) return;
        float target = progressTarget(motoRequest.progress, operation.progress, scenceRequest.progress);
        curProgressValue = target;
        float fill = progressBar.fillAmount;
        if (fill != target)
        {
            fill = stepFill(fill, target, Time.deltaTime);
            progressBar.fillAmount = fill;
        }
        showPercent(fill);
        if ((int)(target * 100f) == 100)
        {
            if (progressBar.fillAmount >= 1f) operation.allowSceneActivation = true;
            showPercent(progressBar.fillAmount);
            var racing = RacingController.getOrCreate();
            racing.MOTO = motoRequest.asset as GameObject;
            racing.SCENCE = scenceRequest.asset as GameObject;
            racing.TRAFFIC = trafficRequest?.asset as GameObject;
        }
    }

    private static void warmWhenBuilt(ResourceRequest? request, ref bool warmed)
    {
        if (warmed || request is not { isDone: true }) return;
        warmed = true;
        RenderWarmUp.Add(request.asset as GameObject);
    }

    /// <summary>Where the bar heads: mostly the scene load, a tenth each the bike and the theme. A
    /// held scene load stops at 0.9, which is as far as it goes before it may start: the bar's end.</summary>
    public static float progressTarget(float bike, float scene, float theme)
        => scene >= 0.9f ? 1f : 0.1f * bike + 0.8f * scene + 0.1f * theme;

    /// <summary>One frame of the bar's climb toward the target, snapping on within 0.01.</summary>
    public static float stepFill(float fill, float target, float deltaTime)
    {
        fill = Mathf.Lerp(fill, target, deltaTime);
        return MathF.Abs(fill - target) < 0.01f ? target : fill;
    }

    /// <summary>The bar's text: the whole percent, never above 100.</summary>
    public static string percentText(float fill) => Math.Clamp((int)(fill * 100f), 0, 100).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private void showPercent(float fill)
    {
        if (loadingText is not null) loadingText.text = percentText(fill);
    }
}
