using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// A ridden motorcycle: the player's bike, or the duel opponent's replayed one. Its fields are set on
/// the template by the bike builder; creation copies the template and prepares it for a run.
/// </summary>
[UpdateOrder(UpdateOrders.Default)]
public sealed partial class CarController : Behaviour
{
    private const float speedFactor = BikeMotion.SpeedFactor;

    // Shared by both bikes and kept from run to run until set again.
    public static float godTime;
    public static float speedupTime;
    public static int mistakeNum;
    public static Action? showMistakeTips;

    public delegate void RoadWrapHandler(float levelLength);

    /// <summary>
    /// Raised once at each road wrap, right after the player's bike jumped back by the level length:
    /// whatever lies in world space beside the bike (the weather's particles, the camera's measure of
    /// the bike's speed) moves back by the same length. Traffic is moved by its director, not here.
    /// </summary>
    public static event RoadWrapHandler? roadWrapped;

    public bool isEnd;
    public GameObject? affect;
    public GameObject? Speedaffect;
    public GameObject? godAffect;
    public string model = "";
    public CarType carType;
    public AnimationCurve frontLiftCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve frontLiftDownCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public Material? bodyColorMat;
    public Material? tireColorMat;
    /// <summary>The stop lamp's own material: lit ("_StopLight" 1) while braking, dimmed otherwise.</summary>
    public Material? stopLampMat;
    /// <summary>The head lamp's point (its glow is a flare there).</summary>
    public GameObject? headlight;
    /// <summary>The glows of the head and tail lamps, lit at evening and night when the bike is seen from outside.</summary>
    public GameFlareController? flareController;
    public GameObject? stoplight;
    public GameObject? mirrors;
    public Transform? pivotOrbit;
    public Transform? camPivot;
    public Transform? headPivot;
    public Transform[] muzzleContainers = Array.Empty<Transform>();
    public Transform[] tires = Array.Empty<Transform>();
    public ParticleSystem?[] muzzleParticleSystems = Array.Empty<ParticleSystem?>();
    public ExhaustController?[] exhaustControllers = Array.Empty<ExhaustController?>();
    public Transform? carTransform;
    public Transform? bodyTransform;
    public Transform? steeringTransform;
    public Transform? dashboardTransform;
    public Transform? shadowGameTransform;
    public float halfWidth = 0.4f;
    public float halfLength = 1.1f;
    public bool hasExtraLife = true;
    public float currentSpeed;
    public float acceleration;
    public float frontLiftAngle;
    public float currentRPM;
    public float totalDistance;
    public float maxRPM = 3000f;
    public float totalGasDuration;
    public float maxGasDuration;
    public float currentStrafeSpeed;
    public int currentGear = 1;
    public float steeringAngle;
    public int currentLaneIndex;
    public bool frontLifting;
    public bool frontLiftDowning;
    public float frontLiftDuration;
    public MeshRenderer[] renderers = Array.Empty<MeshRenderer>();
    public bool inGame;
    public float originalTireHeight = 0.287f;
    public float currentBlinkDuration;
    public float totalBlinkDuration;
    public float singleblinkDuration = 0.1f;
    public float invulnerableDuration = 1f;
    public float baseSpeed = 20f;
    public RiderController? riderController;
    public bool isChangingGear;
    public bool canHitRoadSide = true;
    public float roadWidth = 6f;
    public float availableRoadWidth;
    public float yRotationAngle;
    public float zRotationAngle;
    public float xRotationFactor = 20f;
    public float[] speedAtGears = Array.Empty<float>();
    public Quaternion targetRotation = Quaternion.identity;
    public int startLaneIndex = 2;
    public bool frontLifted;
    public float lastPositionSend;
    private GearShift? _gearShift;
    private CarData? _carData;
    private CachedCarData? _cachedCarData;
    public CarState carStatus = CarState.NORMAL;
    public GameObject? effect;
    public GameObject? PlayerPos;
    public float fuel = 25f;

    /// <summary>The catalogue record of this bike, looked up once.</summary>
    public CarData carData
    {
        get => _carData ??= ApplicationController.getCarWithModel(model);
        set { }
    }

    /// <summary>The bike's values for this race, with the gains of the chosen skill and rider figure.</summary>
    public CachedCarData cachedCarData => _cachedCarData ??= new CachedCarData(ApplicationController.getCarWithModel(model));

    public void reSetCachedCarData() => _cachedCarData = new CachedCarData(ApplicationController.getCarWithModel(model));

    /// <summary>Copies a bike template at scale 1.1 and prepares it as the player's bike.</summary>
    public static CarController InstantiatePlayer(GameObject carResource)
    {
        var go = Object.Instantiate(carResource);
        go.transform.localScale = new Vector3(1.1f, 1.1f, 1.1f);
        var car = go.GetComponent<CarController>()
            ?? throw new InvalidOperationException($"Bike '{carResource.name}' has no CarController");
        var size = car.carData.size;
        car.halfWidth = size.x * 0.5f;
        car.halfLength = size.y * 0.5f;
        car.carType = CarType.PLAYER;
        car.setColor(car.carData.lastSelectedColor);
        car.setDecal(car.carData.lastSelectedDecal);
        car.setTires(car.carData.lastSelectedTire);
        car.prepareGame();
        if (SoundController.instance is { } sound)
        {
            sound.setCarEngineSound(car.carData.engineSoundID, car.transform);
            sound.startCarEngineSound();
            sound.fadeInCarEngineVolume();
        }
        // A god pickup of an earlier run must not carry over into a new bike's first run.
        godTime = 0f;
        var figure = ApplicationController.instance?.GetFigureData();
        if (figure is not null)
        {
            speedupTime = figure.speedUP;
            mistakeNum = figure.mistakeNum;
        }
        return car;
    }

    public static CarController InstantiatePlayer(string model)
    {
        var template = Resources.Load<GameObject>("Cars/" + model)
            ?? throw new InvalidOperationException($"There is no bike 'Cars/{model}'");
        return InstantiatePlayer(template);
    }

    /// <summary>Prepares a created bike for a run: gear table, base speed, exhaust effects, rider.</summary>
    public void prepareGame()
    {
        inGame = true;
        carTransform = transform;
        hasExtraLife = carData.hasExtraLife;
        startLaneIndex = 2;
        if (ApplicationController.currentGameType == GameType.Missions)
            startLaneIndex = DataController.instance.trafficDirRight ? 2 : 1;
        xRotationFactor = carData.xRotationFactor;
        currentStrafeSpeed = carData.upgradedHandling;
        availableRoadWidth = roadWidth - halfWidth;
        renderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);

        speedAtGears = BikeMotion.GearTable(cachedCarData.maxEngineGear, cachedCarData.upgradedMaxSpeed);
        baseSpeed = ApplicationController.currentGameType == GameType.Multiplayer ? 20f : speedAtGears[1];
        currentSpeed = baseSpeed;

        muzzleParticleSystems = new ParticleSystem?[muzzleContainers.Length];
        exhaustControllers = new ExhaustController?[muzzleContainers.Length];
        for (int i = 0; i < muzzleContainers.Length; i++)
        {
            muzzleParticleSystems[i] = AttachEffect("Effects/muzzle", muzzleContainers[i])?.GetComponent<ParticleSystem>();
            exhaustControllers[i] = AttachEffect("Effects/exhaust", muzzleContainers[i])?.GetComponent<ExhaustController>();
        }
        SetLights(false);
        qualityChanged(DataController.instance.qualityLevel);
        SetRider();
        flareController?.prepare();
        updateFlares();
    }

    private static GameObject? AttachEffect(string path, Transform outlet)
    {
        var template = Resources.Load<GameObject>(path);
        if (template is null) return null;
        var fx = Object.Instantiate(template, outlet);
        fx.transform.localPosition = Vector3.zero;
        fx.transform.localRotation = Quaternion.identity;
        return fx;
    }

    public override void OnEnable()
    {
        GameController.upadteCarDate += reSetCachedCarData;
        DataController.qualityChanged += qualityChanged;
    }

    public override void OnDisable()
    {
        GameController.upadteCarDate -= reSetCachedCarData;
        DataController.qualityChanged -= qualityChanged;
    }

    public void frontLift()
    {
        frontLifted = false;
        frontLifting = true;
        frontLiftDowning = false;
    }

    public void frontLiftDown()
    {
        frontLifted = false;
        frontLifting = false;
        frontLiftDowning = true;
    }

    public bool getIfFrontLifted() => frontLifted;

    /// <summary>Kilometres ridden.</summary>
    public float getDistance() => (totalDistance + transform.position.z) / 1000f;

    public Vector3 getPosition() => (carTransform ?? transform).position;

    /// <summary>The footprint on the road plane (x across, y along the road); the lean shifts it sideways.</summary>
    public Rect rect
    {
        get
        {
            var p = transform.position;
            float roll = bodyTransform is null ? 0f : bodyTransform.localEulerAngles.z;
            if (roll > 180f) roll -= 360f;
            return new Rect(p.x - halfWidth - MathF.Tan(roll * Mathf.Deg2Rad) * 0.3f, p.z - halfLength, 2f * halfWidth, 2f * halfLength);
        }
    }

    public Transform? getCamPivot() => camPivot;

    public Transform? getHeadPivot() => headPivot;

    public void stopCar()
    {
        currentStrafeSpeed = 0f;
        currentSpeed = 0f;
        if (carType == CarType.PLAYER) SoundController.instance?.fadeOutCarEngineVolume();
    }

    static CarController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        godTime = 0f;
        speedupTime = 0f;
        mistakeNum = 0;
        showMistakeTips = null;
        roadWrapped = null;
    }

    /// <summary>Puts the bike on its start lane at the road's height; z = 0 when asked.</summary>
    public void realignPosition(bool resetZ)
    {
        var p = transform.position;
        transform.position = new Vector3(TrafficController.lanePositions[startLaneIndex], 0f, resetZ ? 0f : p.z);
    }
}
