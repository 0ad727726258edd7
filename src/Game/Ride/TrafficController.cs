using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// The traffic director of a race scene: the four-lane road, the pools of vehicles (ordinary traffic,
/// sport cars, police and the race rivals), their placement ahead of and behind the bike while a run
/// lasts, the timers that make the traffic denser and the police harder, the road wrap, and the lane
/// questions the vehicles ask. Vehicles are created once, when the pools are built, and only move
/// between the road and their pool after that.
/// </summary>
[UpdateOrder(UpdateOrders.Traffic)]
public partial class TrafficController : Controller<TrafficController?>
{
    public static readonly float[] lanePositions = { -4.5f, -1.45f, 1.45f, 4.5f };
    public const float laneWidth = 2.9f;
    public const float laneHalfWidth = 1.45f;
    public const float spawnDistance = 200f;
    public const float backSpawnDistance = -100f;
    public const float frontSpawnDistance = 300f;
    /// <summary>The closest the shrinking spacing of ordinary traffic comes.</summary>
    public const float minimumSpawnDistance = 60f;

    public TrafficCar[] trafficCars = Array.Empty<TrafficCar>();
    public List<AIController> activeAI = new();
    public List<AIController> usableTrafficAI = new();
    public List<AIController> usableSportAI = new();
    public List<AIController> usablePoliceAI = new();
    public List<AIController> usableRacerAI = new();
    public float policeDifficulty;
    public CarController? carController;
    public float currentSpawnDistance;
    public float nextAISpawnTime;
    public float nextSportAISpawnTime;
    public float nextPoliceSpawnTime = 1f;
    public float trafficSpeed = 1f;
    public float trafficMobility = 0.5f;
    public bool policeActive;
    public int activePoliceCount;
    public int maxPoliceCount;
    public int maxSportAICount;
    public int activeSportAICount;
    public int totalNormalAI;
    public float calculatedRaceDifficulty;
    public float calculatedRaceTrafficRate;
    public float calculatedRaceTrafficMobility;
    public float calculatedRacePoliceDifficulty;
    public FrontCarData[] nextCarDistance = Array.Empty<FrontCarData>();
    public GameObject? coinObj;
    public GameObject? godObj;
    public List<GameObject> coinPool = new();
    public List<GameObject> godPool = new();
    public float relaxPiont = 0.6f;

    private bool _poolsBuilt;
    private bool _countEliminations = true;
    private static readonly WaitForSeconds oneSecond = new(1f);
    private static readonly WaitForSeconds thirtySeconds = new(30f);
    private static readonly WaitForSeconds twoSeconds = new(2f);

    public override void OnEnable() => DataController.sfxVolumeChanged += sfxVolumeChanged;

    public override void OnDisable() => DataController.sfxVolumeChanged -= sfxVolumeChanged;

    public override void Start() => firstFrame();

    /// <summary>The first frame: the bike is taken from the director, the pools built and the run's traffic started.</summary>
    protected virtual void firstFrame()
    {
        carController = GameController.carController;
        setTraffics();
        resetTraffic();
    }

    public override void Update()
    {
        if (GameController.gameStatus == GameStatus.INGAME) spawnTraffic();
    }

    /// <summary>Hides the traffic with every vehicle and stops its timers (race end, results).</summary>
    public static void hideTraffic()
    {
        var t = instance;
        if (t is null) return;
        t.StopAllCoroutines();
        t.CancelInvoke();
        t.gameObject.SetActive(false);
    }

    private static GameType gameType => ApplicationController.currentGameType;

    // A career run without a race (there is no race table yet) rides by the free-ride rules.
    private RaceData? currentRace => gameType == GameType.Racing ? RacingController.instance?.currentRace : null;

    private bool isRacing => currentRace is not null;

    /// <summary>Builds the pools once per scene; a later call keeps them (the reset returns the vehicles on the road).</summary>
    public void setTraffics()
    {
        if (_poolsBuilt) return;
        _poolsBuilt = true;
        usablePoliceAI = new List<AIController>();
        usableTrafficAI = new List<AIController>();
        var templates = RacingController.instance?.trafficDic;
        float sfx = DataController.instance.sfxVolume;
        foreach (var row in trafficCars)
        {
            if (row.type == AIType.RACER) continue;
            if (templates is null || !templates.TryGetValue(row.name, out var template))
            {
                Debug.LogError($"Traffic: the vehicle '{row.name}' was not loaded");
                continue;
            }
            // A kind first met far down the road is drawn without uploading its meshes then; the
            // loading screen readies them too, but a race loaded without it (a bench, a test) needs this.
            if (row.count > 0) RenderWarmUp.Add(template);
            for (int i = 0; i < row.count; i++)
            {
                var copy = Object.Instantiate(template, transform);
                copy.name = template.name;
                copy.transform.localPosition = Vector3.zero;
                var ai = copy.GetComponent<AIController>();
                if (ai is null)
                {
                    Debug.LogError($"Traffic: the vehicle '{row.name}' has no AIController");
                    Object.Destroy(copy);
                    break;
                }
                if (ai.sirenLights?.GetComponent<AudioSource>() is { } siren) siren.enabled = sfx > 0f;
                ai.type = row.type;
                poolOf(row.type).Add(ai);
                if (row.type is AIType.NORMAL or AIType.LONG) totalNormalAI++;
                ai.trafficController = this;
                ai.seting();
                hide(ai);
            }
        }
        roomForEveryVehicle();
        makeLaneRecords();
        Debug.Log($"Traffic pools: {usableTrafficAI.Count + usableSportAI.Count + usablePoliceAI.Count} vehicles "
            + $"({usableTrafficAI.Count} traffic, {usableSportAI.Count} sport, {usablePoliceAI.Count} police)");
    }

    /// <summary>The road's list holds every pooled vehicle at once without growing, so a busier
    /// stretch than any before allocates nothing (nor do the lists that follow its size).</summary>
    private void roomForEveryVehicle()
        => activeAI.EnsureCapacity(activeAI.Count + usableTrafficAI.Count + usableSportAI.Count + usablePoliceAI.Count + usableRacerAI.Count);

    private List<AIController> poolOf(AIType type) => type switch
    {
        AIType.SPORT => usableSportAI,
        AIType.POLICE => usablePoliceAI,
        AIType.RACER => usableRacerAI,
        _ => usableTrafficAI,
    };

    private void policeSetUp()
    {
        policeActive = true;
        activePoliceCount = 0;
        policeDifficulty = isRacing ? calculatedRacePoliceDifficulty
            : GameController.customizedGame ? DataController.instance.customizableModePoliceRate : 0.1f;
        maxPoliceCount = Math.Clamp((int)MathF.Floor(policeDifficulty * 10f), 0, 2);
    }

    /// <summary>(Re)starts the traffic of a run by the rules of its game type.</summary>
    public void resetTraffic()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        var type = gameType;
        var race = currentRace;
        if (type == GameType.Racing && race is null) Debug.LogWarning("Traffic: a career run without a race rides as a free ride");
        if (race is not null) recalculateCurrentRaceDifficultyForLoseRaces();

        currentSpawnDistance = spawnDistance;
        nextAISpawnTime = 0f;
        activePoliceCount = 0;
        maxPoliceCount = 0;
        trafficSpeed = 1f;
        trafficMobility = 0.5f;
        nextPoliceSpawnTime = 1f;
        StopAllCoroutines();
        CancelInvoke();

        if (type is GameType.Police or GameType.Relaxation || (race is not null && calculatedRacePoliceDifficulty > 0f)) policeSetUp();

        var store = DataController.instance;
        float m = carController is not null ? carController.cachedCarData.upgradedMaxSpeed : 0f;
        bool customized = GameController.customizedGame;
        if (customized)
        {
            currentSpawnDistance = 200f - 200f * store.customizableModeTrafficRate;
            trafficSpeed = Mathf.Clamp(m / 450f * 2f * store.customizableModeTrafficSpeed, 0.1f, 2f);
            trafficMobility = store.customizableModeTrafficMobility;
            if (trafficMobility > 0.5f) maxSportAICount = (int)MathF.Round(trafficMobility * 5f);
        }
        else
        {
            trafficSpeed = Mathf.Clamp(m / 450f, 0.1f, 1f);
            trafficMobility = 0.6f;
        }

        _countEliminations = false;
        for (int i = activeAI.Count - 1; i >= 0; i--) makeReusable(activeAI[i]);
        _countEliminations = true;
        activePoliceCount = 0;

        if (race is not null)
        {
            if (race.raceMode == RaceType.NoTraffic) currentSpawnDistance = 0f;
            else
            {
                trafficMobility = calculatedRaceTrafficMobility;
                currentSpawnDistance = (1.3f - calculatedRaceTrafficRate) * 200f;
            }
        }
        if (type == GameType.Relaxation)
        {
            currentSpawnDistance = 200f - relaxPiont * 200f;
            trafficSpeed = Mathf.Clamp(m / 540f, 0.1f, 2f);
            trafficMobility = 1f;
            maxSportAICount = 3;
            StartCoroutine(increaseMaxPoliceCount());
        }
        if (type is GameType.Missions or GameType.Police && !customized)
        {
            StartCoroutine(increaseMaxAICount());
            StartCoroutine(increaseMaxSportAICount());
        }
        if (type == GameType.Police) StartCoroutine(increaseMaxPoliceCount());
        else if (type == GameType.Missions && MissionsManager.GetCurrentMission()?.type == MissionsManager.MissionType.Mission17)
        {
            policeActive = true;
            StartCoroutine(increaseMaxPoliceCount());
        }
        if (type == GameType.Police || (race is not null && calculatedRacePoliceDifficulty > 0f))
        {
            policeSetUp();
            nextPoliceSpawnTime = 1f;
        }

        shuffle(usableTrafficAI);
        if (currentSpawnDistance > 0f) prePopulate();
        if (race is not null) setRacers(race);
    }

    // Fisher–Yates on the engine's generator, so a run started from the same random state lays out the same traffic.
    private static void shuffle(List<AIController> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private void prePopulate()
    {
        bool city = ApplicationController.currentLevelType == LevelType.City;
        float bikeZ = carController is not null ? carController.transform.position.z : 0f;
        for (int i = 0; i < 1000 && usableTrafficAI.Count > 0; i++)
        {
            int lane = Random.Range(0, 4);
            var candidate = usableTrafficAI[Random.Range(0, usableTrafficAI.Count)];
            if (city && candidate.level < 3) continue;
            float offset = Random.Range(30f, 300f);
            if (isPositionSuitable(lane, bikeZ + offset, candidate)) placeCar(candidate, lane, offset);
        }
    }

    /// <summary>The lost-race softening: a race lost again and again gets easier, down to half.</summary>
    public void recalculateCurrentRaceDifficultyForLoseRaces()
    {
        var race = RacingController.instance?.currentRace;
        if (race is null) return;
        int lost = DataController.instance.getLoseRaceCountForRace(ApplicationController.currentLevelType, race.id);
        calculatedRaceDifficulty = race.difficulty;
        calculatedRaceTrafficRate = race.trafficRate;
        calculatedRaceTrafficMobility = race.trafficMobility;
        calculatedRacePoliceDifficulty = race.policeRate;
        if (lost <= 1 || race.racingType != RacingType.NormalRacing) return;
        calculatedRaceDifficulty *= 1f - Mathf.Min(0.06f * lost, 0.5f);
        calculatedRaceTrafficRate *= 1f - Mathf.Min(0.04f * lost, 0.5f);
        calculatedRaceTrafficMobility *= 1f - Mathf.Min(0.05f * lost, 0.5f);
        calculatedRacePoliceDifficulty *= 1f - Mathf.Min(0.05f * lost, 0.5f);
    }

    /// <summary>Every second the ordinary traffic closes up by a metre, down to its closest spacing.</summary>
    public IEnumerator increaseMaxAICount()
    {
        while (true)
        {
            yield return oneSecond;
            if (currentSpawnDistance > minimumSpawnDistance) currentSpawnDistance = Mathf.Max(minimumSpawnDistance, currentSpawnDistance - 1f);
        }
    }

    /// <summary>Every 30 s one more sport car may be on the road, up to five.</summary>
    public IEnumerator increaseMaxSportAICount()
    {
        while (true)
        {
            yield return thirtySeconds;
            maxSportAICount = Math.Min(maxSportAICount + 1, 5);
        }
    }

    /// <summary>Every 2 s the police get a little harder and may come in greater numbers.</summary>
    public IEnumerator increaseMaxPoliceCount()
    {
        while (true)
        {
            yield return twoSeconds;
            // Kept on whole hundredths, so 90 steps from 0.1 reach exactly 1.
            policeDifficulty = Mathf.Min(MathF.Round((policeDifficulty + 0.01f) * 100f) / 100f, 1f);
            maxPoliceCount = Math.Clamp((int)MathF.Floor(policeDifficulty * 10f), 0, 5);
            if (activePoliceCount < maxPoliceCount && nextPoliceSpawnTime == 0f)
                nextPoliceSpawnTime = Time.time + (1f - policeDifficulty) * 5f;
        }
    }
}
