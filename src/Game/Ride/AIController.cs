using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// One road vehicle: ordinary traffic, a sport car, a police car or a computer rival. Placed by the
/// traffic director, it follows the vehicle ahead, brakes, changes lanes, leaves the road when it
/// falls too far behind or ahead of the bike, blinks away after a crash and scores near passes;
/// after every update of the frame it tests its rectangle against the bike's.
/// </summary>
[UpdateOrder(UpdateOrders.Vehicles)]
public sealed partial class AIController : Behaviour
{
    /// <summary>Metres of road per second per unit of speed.</summary>
    public const float speedFactor = 0.4f;

    public AIType type;
    public AudioType hornType = AudioType.MEDIUM_HORN;
    public int level = 1;
    public float minSpeed;
    public float maxSpeed;
    public float skidAngle;
    public float accelerationRate = 0.5f;
    public float brakeRate = 1f;
    public float halfLength;
    public float halfWidth;
    /// <summary>Height of the body's roof above the road, metres: with the footprint it makes the box the race camera keeps out of.</summary>
    public float bodyHeight = 1.5f;
    /// <summary>Weight of the vehicle in kilograms, for the fling of a hit.</summary>
    public float mass = 1200f;

    public Transform? shadowTransform;
    public GameObject[] bodyObjs = Array.Empty<GameObject>();
    public Transform[] tireTransforms = Array.Empty<Transform>();
    public MeshRenderer[] renderers = Array.Empty<MeshRenderer>();
    public GameObject? blinkerLeft;
    public GameObject? blinkerRight;
    public GameObject? sirenLights;
    public GameObject[] stopLights = Array.Empty<GameObject>();
    public GameObject[] farLights = Array.Empty<GameObject>();
    public GameObject[] farFlares = Array.Empty<GameObject>();

    public Transform? aiTransform;
    public int currentLaneIndex;
    public int targetLaneIndex;
    public int bestLaneIndex;
    public float nextLanePosition;
    public float previousLanePosition;
    public TrafficController? trafficController;
    public bool isSameDirection = true;
    public bool isActive;
    public bool isColliderEnabled = true;
    public float yRotation;
    public float currentBlinkDuration;
    public float totalBlinkDuration;
    public bool canGiveScore = true;
    public float trafficSpeed = 1f;
    public float trafficMobility = 0.5f;
    public float totalDistance;
    public bool actionMode;
    public float actionDifficulty;
    public float raceDistance;
    public float topSpeed;
    public float targetSpeed;
    public float speed;
    public float accelerationSpeed;
    public float brakeSpeed;
    public Transform? playerTransform;
    public CarController? carController;
    public bool canBlink;
    public float singleblinkDuration = 0.1f;
    public float invulnerableDuration = 1f;
    public float blinkerDuration = 0.15f;
    public Transform? bodyContainer;
    public AudioSource? engineAudio;
    public float signalsBeginTime;
    public float laneChangeMovementBeginTime;
    public float lastLaneChangeTime;
    public float stopLightTime;
    public float laneChangeTryTime;
    public float lastMobilityCalculation;
    public float laneChangeDuration = 3f;
    public bool stopLightState = true;
    public bool lightState = true;
    public bool isPlayerFront;
    public bool isSwitchingLane;
    public bool emergencyBrake;
    public float currentGear = 1f;
    public float engineRPM = 0.1f;
    public bool mobilityResult1;
    public bool mobilityResult2;
    public CollisionType lastCollision = CollisionType.NONE;
    public int multiplayerIndex;
    public float multiplayerPositionMin;
    public float multiplayerPositionMax;
    public float multiplayerSinOffset;
    public int multiplayerOffset;
    public float multiplayerXOffset;
    public List<int> multiplayerCrashedOffsets = new();
    public float positionZ;
    public float accelerationAngle;
    public float playerPositionZ;
    public float distanceToPlayer;
    public AnimationCurve? roadCurve;
    public float totalRoadLenght;
    public float laneWidth = TrafficController.laneWidth;

    /// <summary>The layers of the renderers while the race camera leaves the vehicle out (kept by the camera).</summary>
    internal int[] leftOutLayers = Array.Empty<int>();

    private bool _isCrashed;
    // The distance of the tick before, for the near pass of a vehicle that jumps the window in one tick.
    private float _previousDistanceToPlayer = float.NaN;
    private Material? _stopLampMaterial;

    /// <summary>Hit by the bike; setting it starts the hazard lights' clock (and marks the duel's repetition).</summary>
    public bool isCrashed
    {
        get => _isCrashed;
        set
        {
            _isCrashed = value;
            if (!value) return;
            signalsBeginTime = Time.time;
            if (isDuel) multiplayerCrashedOffsets.Add(multiplayerOffset);
        }
    }

    private static bool isDuel => ApplicationController.currentGameType == GameType.Multiplayer;

    /// <summary>The footprint on the road plane: x across, y along the road.</summary>
    public Rect rect
    {
        get
        {
            var p = (aiTransform ?? transform).position;
            return new Rect(p.x - halfWidth, p.z - halfLength, 2f * halfWidth, 2f * halfLength);
        }
    }

    /// <summary>Height of the body's roof in the world: the road under it, the body's bob and its height.</summary>
    public float roofHeight
    {
        get
        {
            var t = aiTransform ?? transform;
            float bob = bodyContainer is { } body && body.parent == t ? Mathf.Max(0f, body.localPosition.y) : 0f;
            return t.position.y + bob + bodyHeight;
        }
    }

    /// <summary>How fast the vehicle moves along the road (metres a second, negative when oncoming); 0 while it is parked.</summary>
    public float roadVelocity => isActive ? (isSameDirection ? 1f : -1f) * speed * speedFactor : 0f;

    /// <summary>Kilometres covered.</summary>
    public float getDistance() => (totalDistance + (aiTransform ?? transform).position.z) / 1000f;

    public override void OnEnable() => DataController.sfxVolumeChanged += volChanged;

    public override void OnDisable() => DataController.sfxVolumeChanged -= volChanged;

    public void volChanged(float volume)
    {
        if (engineAudio is not null) engineAudio.volume = volume;
        // The siren is as loud as the engines: the effects volume sets both.
        if (sirenLights?.GetComponent<AudioSource>() is { } siren) siren.volume = volume;
    }

    /// <summary>Binds the vehicle to the race when the pools are built. Draws nothing at random.</summary>
    public void seting()
    {
        carController = GameController.carController;
        playerTransform = carController?.transform;
        aiTransform = transform;
        bodyContainer = transform.Find("body") ?? (bodyObjs.Length > 0 ? bodyObjs[0].transform : null);
        engineAudio = GetComponent<AudioSource>();
        volChanged(DataController.instance.sfxVolume);
        var weather = currentWeather;
        foreach (var light in farLights) light.SetActive(weather == WeatherType.Night);
        canBlink = blinkerLeft is not null && blinkerRight is not null;
        if (canBlink) switchSignals(false);
        foreach (var flare in farFlares) flare.SetActive(false);
        sirenLights?.SetActive(false);
        lightState = weather != WeatherType.Day;
        if (stopLights.Length > 0)
        {
            stopLights[0].SetActive(lightState);
            _stopLampMaterial ??= stopLights[0].GetComponent<MeshRenderer>()?.material;
        }
        switchStops(false);
        var road = LevelController.instance;
        roadCurve = road?.roadCurve;
        totalRoadLenght = road?.levelLength ?? 0f;
        laneWidth = TrafficController.laneWidth;
        topSpeed = maxSpeed;
        if (leftOutLayers.Length != renderers.Length) leftOutLayers = new int[renderers.Length];
        // What a smash flings the vehicle with, made with the pool: a kinematic body the physics
        // leaves alone until then, and the return that puts it back.
        if (GetComponent<Rigidbody>() is null)
        {
            var body = gameObject.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.velocity = Vector3.zero;
        }
        flingReturn ??= new CarController.FlingReturn();
    }

    /// <summary>Puts the vehicle back after a smash flung it (see <see cref="CarController.fling"/>).</summary>
    internal CarController.FlingReturn? flingReturn;

    private static WeatherType currentWeather
        => LevelController.instance is { } level ? level.currentWeatherData.weatherType : ApplicationController.currentWeatherType;

    /// <summary>Speeds and looks of a placement.</summary>
    public void setProperties(bool isSameDir)
    {
        float d = actionDifficulty;
        isSameDirection = isSameDir;
        var t = aiTransform ?? transform;
        if (isSameDir)
        {
            t.rotation = Quaternion.identity;
            if (shadowTransform is not null) shadowTransform.localScale = Vector3.one;
            foreach (var flare in farFlares) flare.SetActive(false);
        }
        else
        {
            t.rotation = Quaternion.Euler(0f, 180f, 0f);
            if (shadowTransform is not null) shadowTransform.localScale = new Vector3(-1f, 1f, 1f);
            bool night = currentWeather == WeatherType.Night;
            foreach (var flare in farFlares) flare.SetActive(night);
        }

        if (actionMode && type == AIType.POLICE)
        {
            topSpeed = targetSpeed = speed = (0.5f + 0.5f * d) * maxSpeed;
            accelerationSpeed = (d + 0.5f) * accelerationRate * 100f;
            brakeSpeed = brakeRate * (d + 0.5f);
            sirenLights?.SetActive(true);
        }
        else if (actionMode)
        {
            targetSpeed = speed;
            topSpeed = minSpeed + d * (maxSpeed - minSpeed);
            accelerationSpeed = accelerationRate * (0.5f + 0.5f * d) * 100f;
            brakeSpeed = brakeRate;
        }
        else
        {
            brakeSpeed = brakeRate;
            accelerationSpeed = accelerationRate * 100f;
            topSpeed = maxSpeed * trafficSpeed;
            if (trafficMobility <= 0.4f) topSpeed = Mathf.Clamp(topSpeed, 0f, 200f);
            speed = targetSpeed = Random.Range(minSpeed * trafficSpeed, topSpeed);
            if (type == AIType.POLICE) sirenLights?.SetActive(false);
        }
        laneChangeTryTime = 0f;
        _previousDistanceToPlayer = float.NaN;
    }

    /// <summary>Clears the run state when the vehicle goes back to its pool.</summary>
    public void resetAI()
    {
        // A vehicle flung by a smash stops flying when it goes back to its pool, however it got there.
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.zero;
            body.constraints = RigidbodyConstraints.None;
            body.isKinematic = true;
        }
        totalDistance = 0f;
        (aiTransform ?? transform).localPosition = Vector3.zero;
        speed = 0f;
        currentGear = 1f;
        engineRPM = 0.1f;
        switchStops(false);
        switchSignals(false);
        actionMode = false;
        isActive = false;
        isSwitchingLane = false;
    }

    public override void Update()
    {
        if (!isActive) return;
        var bike = carController;
        if (bike is null) return;
        float dt = Time.deltaTime;
        var t = aiTransform ?? transform;

        updateLooks(dt);

        float bikeZ = bike.transform.position.z;
        if (!isDuel)
        {
            if (actionMode)
            {
                if (GameController.gameStatus != GameStatus.STARTING)
                {
                    checkFrontCar();
                    if (ApplicationController.currentGameType == GameType.Racing && distanceToPlayer > 150f) targetSpeed = topSpeed * 0.5f;
                    if (type == AIType.POLICE && t.position.z < bikeZ - 150f)
                    {
                        trafficController?.makeReusable(this);
                        return;
                    }
                }
            }
            else
            {
                checkFrontCar();
                float z = t.position.z;
                if (z < bikeZ - 100f || z > bikeZ + 300f)
                {
                    trafficController?.makeReusable(this);
                    return;
                }
            }
        }

        if (isCrashed && !actionMode)
        {
            speed = Mathf.Max(0f, speed - 20f * dt);
            if (isDuel || speed < 5f || Mathf.Abs(t.position.x) > 6f)
            {
                if (currentBlinkDuration > singleblinkDuration)
                {
                    foreach (var r in renderers) r.enabled = !r.enabled;
                    currentBlinkDuration = 0f;
                }
                currentBlinkDuration += dt;
                totalBlinkDuration += dt;
                if (totalBlinkDuration >= invulnerableDuration)
                {
                    if (!isDuel) trafficController?.makeReusable(this);
                    if (lastCollision != CollisionType.NONE)
                    {
                        lastCollision = CollisionType.NONE;
                        bike.AIColliderExit();
                    }
                }
                return;
            }
            if (canBlink)
            {
                bool on = (Time.time - signalsBeginTime) % (2f * blinkerDuration) < blinkerDuration;
                blinkerLeft!.SetActive(on);
                blinkerRight!.SetActive(on);
            }
        }

        positionZ = t.position.z;
        isPlayerFront = positionZ > bikeZ + halfLength;
        playerPositionZ = bikeZ;
        float previous = _previousDistanceToPlayer;
        distanceToPlayer = positionZ - bikeZ + halfLength;
        _previousDistanceToPlayer = distanceToPlayer;

        if (!isDuel) move(dt);

        checkNearPass(bike, previous);
    }

    public override void LateUpdate()
    {
        if (isActive) checkCollisions();
    }
}
