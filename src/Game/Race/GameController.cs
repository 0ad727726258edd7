using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

/// <summary>
/// The race scene's director: builds one run from the next race's selection on its first frame,
/// resets and starts the run, and drives the status machine that the bike, traffic and HUDs read.
/// </summary>
[UpdateOrder(UpdateOrders.RaceDirector)]
public sealed partial class GameController : Controller<GameController?>
{
    public InGameController? inGameController;
    public CameraController? cameraController;
    public LevelController? levelController;
    public TrafficController? trafficController;
    public RacingController? racingController;
    /// <summary>The mission bar, shown in mission runs.</summary>
    public MissionsUIController? missionsUIController;
    /// <summary>Template of the finish line (a gate across the road).</summary>
    public GameObject? finishLineTemplate;
    public GameObject? finishLine;
    public GameObject? crashParticleGO;
    public ParticleSystem? crashParticle;
    public bool isMissionFinished;
    public bool isEnd;

    /// <summary>The precipitation of this run, decided on the first frame.</summary>
    public Precipitation precipitation { get; private set; }

    public enum Precipitation { None, Rain, Snow }

    protected override void OnAwake()
    {
        inGameController = InGameController.instance;
        cameraController = CameraController.instance;
        MenuController.menuState = MenuState.INGAME;
    }

    public override void OnEnable()
    {
        Platform.Plugin.VossarinManager.connectivityChangedEvent += connectivityChanged;
        InputController.frontLiftPressed += frontLiftPressed;
        InputController.frontLiftReleased += frontLiftReleased;
        InputController.nitroPressed += nitroPressed;
        InputController.nitroReleased += nitroReleased;
        InputController.brakeButtonPressed += brakePressed;
        InputController.brakeButtonReleased += brakeReleased;
        InGameController.screenTimerEnded += screenTimerEnded;
        InGameController.screenTimerEnded1 += screenTimerEnded1;
        TutorialController.tutorialEnded += tutorialEnded;
        TutorialController.highSpeedTutorialEnded += highSpeedTutorialEnded;
        TutorialController.frontLiftTutorialEnded += frontLiftTutorialEnded;
        TutorialController.nitroTutorialEnded += nitroTutorialEnded;
        subscribeButtons();
    }

    public override void OnDisable()
    {
        Platform.Plugin.VossarinManager.connectivityChangedEvent -= connectivityChanged;
        InputController.frontLiftPressed -= frontLiftPressed;
        InputController.frontLiftReleased -= frontLiftReleased;
        InputController.nitroPressed -= nitroPressed;
        InputController.nitroReleased -= nitroReleased;
        InputController.brakeButtonPressed -= brakePressed;
        InputController.brakeButtonReleased -= brakeReleased;
        InGameController.screenTimerEnded -= screenTimerEnded;
        InGameController.screenTimerEnded1 -= screenTimerEnded1;
        TutorialController.tutorialEnded -= tutorialEnded;
        TutorialController.highSpeedTutorialEnded -= highSpeedTutorialEnded;
        TutorialController.frontLiftTutorialEnded -= frontLiftTutorialEnded;
        TutorialController.nitroTutorialEnded -= nitroTutorialEnded;
        unsubscribeButtons();
    }

    /// <summary>The first frame: the run is built from the selection and the loaded assets.</summary>
    public override void Start()
    {
        var store = DataController.instance;
        crashParticleGO = instantiateOrNull("Particles/crashParticle");
        crashParticle = crashParticleGO?.GetComponent<ParticleSystem>();
        // On the lowest quality the crash throws sparks only.
        if (crashParticleGO is not null && store.qualityLevel == 0)
            for (int i = 0; i < crashParticleGO.transform.childCount; i++) crashParticleGO.transform.GetChild(i).gameObject.SetActive(false);
        flagCamera = instantiateOrNull(RaceAssets.FinishFlagPath);
        flagAnimator = flagCamera?.GetComponent<Animator>();
        flagCamera?.SetActive(false);

        isRecording = true;
        multiplayerDataCar = new List<float>();

        var pick = RaceScene.selectionOverride;
        var selectedType = pick?.mode ?? store.selectedGameType;
        var selectedLanes = pick?.lanes ?? store.selectedLaneType;
        customizedGame = selectedType == GameType.Customizable;
        if (!customizedGame) ApplicationController.currentGameType = selectedType;
        else if (store.customizableModeIsRacing)
        {
            ApplicationController.currentGameType = GameType.Racing;
            ApplicationController.currentLaneType = WayType.Oneway;
        }
        else if (store.customizableModePoliceRate > 0f)
        {
            ApplicationController.currentGameType = GameType.Police;
            ApplicationController.currentLaneType = WayType.Oneway;
        }
        else
        {
            ApplicationController.currentGameType = GameType.FreeRide;
            ApplicationController.currentLaneType = selectedLanes;
        }
        var type = ApplicationController.currentGameType;

        var racing = RacingController.instance;
        // LATER(perf): the race's first frame still places the theme, the traffic and its pool and the
        // bike in one go (15-30 ms headless). In a window the first race of a process also pays
        // ~100-125 ms for the 3D texts' font (its 1024 px atlas's mipmaps made by the driver on first
        // use, one call that cannot be split over frames); the loaded templates' meshes and textures
        // are uploaded while the bar fills (RenderWarmUp).
        if (racing?.TRAFFIC is { } trafficTemplate)
            trafficController = Object.Instantiate(trafficTemplate).GetComponent<TrafficController>();
        if (type == GameType.Relaxation) racingController = racing;

        if (type == GameType.Racing)
        {
            racingController = racing;
            var race = racing?.currentRace;
            precipitation = race is null ? Precipitation.None : race.snow ? Precipitation.Snow : race.rain ? Precipitation.Rain : Precipitation.None;
            // A career run without a race (no race table yet) takes its map and weather as a free ride does.
            if (race is null && !customizedGame)
            {
                ApplicationController.currentLevelType = store.selectedLevel;
                ApplicationController.currentWeatherType = store.getSelectedWeatherForLevel(ApplicationController.currentLevelType);
            }
        }
        else if (type == GameType.Relaxation)
        {
            // The casual run is always the village, one way, at the time of day its start drew.
            if (racing is not null) racing.currentRacingType = RacingType.Relaxation;
            ApplicationController.currentLevelType = LevelType.Village;
            ApplicationController.currentLaneType = WayType.Oneway;
            precipitation = Precipitation.None;
        }
        else
        {
            // A composed ride keeps the map its setup drew (the road the loading scene built) and
            // the time of day its prize was reckoned with.
            if (!customizedGame)
            {
                ApplicationController.currentLevelType = store.selectedLevel;
                ApplicationController.currentWeatherType = store.getSelectedWeatherForLevel(ApplicationController.currentLevelType);
            }
            ApplicationController.currentLaneType = type == GameType.Police ? WayType.Oneway : selectedLanes;
            precipitation = customizedGame
                ? store.customizableModeWeatherMode switch { "snow" => Precipitation.Snow, "rain" => Precipitation.Rain, _ => Precipitation.None }
                : precipitationOfMap(ApplicationController.currentLevelType, ApplicationController.currentWeatherType);
        }

        if (pick is not null)
            precipitation = pick.apply(precipitation, mapDecidesWeather: !customizedGame && (type != GameType.Racing || racing?.currentRace is null));

        if (racing?.SCENCE is { } levelTemplate)
            levelController = Object.Instantiate(levelTemplate).GetComponent<LevelController>();

        if (precipitation != Precipitation.None)
        {
            var fx = instantiateOrNull(precipitation == Precipitation.Snow ? "Effects/Snow" : "Effects/Rain");
            fx?.SendMessage("SetQuality", store.qualityLevel);
            RenderSettings.fogDensity = 0.007f;
            levelController?.hideSkyLight();
        }
        dressSkyAndRoad(precipitation != Precipitation.None);

        if (racing?.MOTO is { } bike) carController = CarController.InstantiatePlayer(bike);

        if (type == GameType.Racing)
        {
            var race = racing?.currentRace;
            if (race is not null && race.raceMode != RaceType.Elimination && finishLineTemplate is not null)
                finishLine = Object.Instantiate(finishLineTemplate);
            carController?.realignPosition(resetZ: true);
        }
        else if (type != GameType.Relaxation && type != GameType.Multiplayer)
        {
            carController?.realignPosition(resetZ: true);
        }
        if (type == GameType.Multiplayer)
        {
            if (MultiplayerConnection.SelectedRoomType is { TargetDistance: > 0 } && finishLineTemplate is not null)
                finishLine = Object.Instantiate(finishLineTemplate);
            setUpDuel();
        }

        createPetrolStation();
        resetProperties();
        carReady();
        if (type == GameType.Relaxation) SetAcceleration();
    }

    /// <summary>The sky and road shaders of a dry or a rainy or snowy run.</summary>
    public Shader skyBoxShader = Shader.Find("Skybox/Horizon");
    public Shader unlitTextureShader = Shader.Find("Unlit/Texture");
    public Shader roadSpecularShader = Shader.Find("Road/Specular");
    public Shader roadReflectiveSpecularShader = Shader.Find("Road/Reflective Specular");

    /// <summary>Gloss and highlight of the road under the reflective shader: a wet road shines.</summary>
    public const float WetRoadGloss = 0.85f;
    public static readonly Color WetRoadSpecular = new(0.55f, 0.58f, 0.62f, 1f);

    // Under rain or snow the sky box is drawn flat and the road turns reflective; the snowy map keeps
    // its own road whatever the weather.
    private void dressSkyAndRoad(bool wet)
    {
        if (cameraController?.skyboxGO?.GetComponent<MeshRenderer>()?.sharedMaterial is { } sky)
            sky.shader = wet ? unlitTextureShader : skyBoxShader;
        if (levelController?.roadMaterial is not { } road || ApplicationController.currentLevelType == LevelType.Winter) return;
        road.shader = wet ? roadReflectiveSpecularShader : roadSpecularShader;
        // The material is the theme's own, shared by every race of the process: keep its dry look to
        // put back on the next dry run.
        if (!road.HasProperty("_DryGloss"))
        {
            road.SetFloat("_DryGloss", road.GetFloat("_Gloss"));
            road.SetColor("_DrySpecColor", road.GetColor("_SpecColor"));
        }
        road.SetFloat("_Gloss", wet ? WetRoadGloss : road.GetFloat("_DryGloss"));
        road.SetColor("_SpecColor", wet ? WetRoadSpecular : road.GetColor("_DrySpecColor"));
    }

    /// <summary>Outside career races only the snowy map has weather: snow by day, rain at night.</summary>
    internal static Precipitation precipitationOfMap(LevelType level, WeatherType weather)
    {
        if (level != LevelType.Winter) return Precipitation.None;
        return weather switch { WeatherType.Day => Precipitation.Snow, WeatherType.Night => Precipitation.Rain, _ => Precipitation.None };
    }

    private static GameObject? instantiateOrNull(string path)
    {
        var template = Resources.Load<GameObject>(path);
        return template is null ? null : Object.Instantiate(template);
    }

    /// <summary>Resets the run state for a new run.</summary>
    public static void resetProperties()
    {
        var director = instance;
        if (director is not null)
        {
            director.StopAllCoroutines();
            director.CancelInvoke();
        }
        ResetRunFields();
        InputController.isGasPressed = false;
        InputController.isBrakePressed = false;
        // God mode does not outlive its run; the timer is idle for the next card.
        GameSeconds.GetinstanceCallBack?.resetRun();
        if (director is not null)
        {
            director.missionsUIController?.ShowMissionStats(false);
            director.isMissionFinished = false;
            // A new run can end again: both fuel-out marks and the results' once-per-run mark go.
            director.isEnd = false;
            director.gameOverShown = false;
        }
        if (carController is not null)
        {
            carController.carStatus = CarState.NORMAL;
            carController.isEnd = false;
        }

        var race = RacingController.instance?.currentRace;
        if (ApplicationController.currentGameType == GameType.Racing && race is not null && race.raceMode == RaceType.NoNitro)
            nitroTotalTime = nitroTimeLeft = 0f;
        else
            nitroTotalTime = nitroTimeLeft = carController is not null ? carController.carData.upgradedNitro : 0f;

        director?.UpadteOil();
        if (director?.finishLine is { } line)
        {
            float length = director.levelController?.levelLength ?? 0f;
            if (ApplicationController.currentGameType == GameType.Racing && race is not null)
                line.transform.position = new Vector3(0f, 0.02f, race.distance < length ? race.distance : -3000f);
            // The duel's line stands at the room's distance from the start, out of sight until the road reaches it.
            else if (ApplicationController.currentGameType == GameType.Multiplayer && MultiplayerConnection.SelectedRoomType is { } room)
                line.transform.position = new Vector3(0f, 0.02f, room.TargetDistance * 1000f < length ? room.TargetDistance * 1000f : -3000f);
        }
        SoundController.instance?.fadeInMusicVolume();
    }

    /// <summary>Enables the run's components and starts the start sequence.</summary>
    public void carReady()
    {
        if (carController is not null) carController.enabled = true;
        if (inGameController is not null) inGameController.enabled = true;
        if (levelController is not null) levelController.enabled = true;
        if (missionsUIController is not null && ApplicationController.currentGameType == GameType.Missions) missionsUIController.enabled = true;
        if (cameraController is not null) cameraController.enabled = true;
        // The run is ready: the loading overlay goes, the one the race came with and the one a restart
        // put up alike (left up, it hid the ridden run and swallowed the back key).
        LoadingController.hideScence();
        gameStartTime = Time.time;
        var store = DataController.instance;
        if (trafficController is not null) trafficController.enabled = true;
        if (ApplicationController.currentGameType == GameType.Police && PoliceUIController.instance is { } police) police.enabled = true;
        // The popups belong to a race that stops before its start (the pre-run switch); one that rides
        // at once never stops for them.
        if (PreRun.active)
        {
            if (store.shouldDisplayTutorialForHighSpeed) willDisplayTutorialForHighSpeed = true;
            if (store.shouldDisplayTutorialForFrontLift) willDisplayTutorialForFrontLift = true;
            if (store.shouldDisplayTutorialForNitro) willDisplayTutorialForNitro = true;
        }
        inGameController?.startTimer1();
        DataController.playCount += 1;
    }

    /// <summary>End of the start countdown.</summary>
    public void screenTimerEnded1() => countdownEnded(resume: false);

    /// <summary>End of a resume countdown.</summary>
    public void screenTimerEnded() => countdownEnded(resume: true);

    private static void countdownEnded(bool resume)
    {
        if (resume) Time.timeScale = 1f;
        if (PreRun.active && DataController.instance.shouldDisplayTutorialForControls) TutorialController.displayControls();
        // The duel's clock starts with the ride, as the rival's recording did.
        if (!resume && ApplicationController.currentGameType == GameType.Multiplayer) startDuelClock();
        var previous = gameStatus;
        gameStatus = GameStatus.INGAME;
        if (ApplicationController.currentGameType == GameType.Multiplayer) instance?.duelCountdownCheck();
        raise(previous == GameStatus.PAUSED ? gameResumed : gameStarted);
    }

    /// <summary>Moves the finish line to the distance still to ride.</summary>
    public void showFinishLine(float distance)
    {
        if (finishLine is not null) finishLine.transform.position = new Vector3(0f, 0.02f, distance);
    }

    public void tutorialEnded()
    {
        Time.timeScale = 1f;
        if (trafficController is not null) trafficController.enabled = true;
    }

    public void highSpeedTutorialEnded() => inGameController?.startTimer();
    public void frontLiftTutorialEnded() { }
    public void nitroTutorialEnded() { }
}
