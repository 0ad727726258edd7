using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// The duel's traffic. Both riders of a duel must meet the same vehicles at the same places, so
/// instead of spawning at random it lays out one fixed set of vehicles from the match's seed and then
/// moves each as a pure function of the race clock: a belt per lane that repeats every
/// <see cref="totalLength"/> metres, each repetition shifted one lane to the right.
/// </summary>
public sealed class MultiPlayerTrafficController : TrafficController
{
    /// <summary>How far behind the bike a vehicle may fall before it is moved on to its next repetition.</summary>
    public const float behindReach = 120f;

    public List<AIController> aiControllers = new();
    /// <summary>Length of the repeating pattern: the longest lane belt.</summary>
    public float totalLength;
    /// <summary>Speed of the whole pattern: the match's speed × 50.</summary>
    public float globalSpeed;
    public float[] laneLengths = new float[4];
    /// <summary>The pattern's shift along the road; one level length lower at each road wrap.</summary>
    public float levelOffset;

    private bool _laidOut;

    private static GameData? game => MultiplayerConnection.GameData;

    /// <summary>The layout instead of the pools: once per scene, from the match's seed.</summary>
    protected override void firstFrame()
    {
        carController = GameController.carController;
        if (_laidOut) return;
        _laidOut = true;
        var kept = Random.state;
        Random.InitState(game?.Seed ?? 0);
        laneLengths = new float[4];
        loadAICars();
        totalLength = laneLengths[longestLengthLane()];
        Random.state = kept;
        globalSpeed = (game?.Speed ?? 0f) * 50f;
        Debug.Log("Duel traffic: " + aiControllers.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " vehicles, pattern "
            + MathF.Round(totalLength).ToString(System.Globalization.CultureInfo.InvariantCulture) + " m");
    }

    /// <summary>One copy of each row, in order, laid out on the shortest lane belt.</summary>
    public void loadAICars()
    {
        aiControllers.Clear();
        foreach (var row in trafficCars)
        {
            var template = Resources.Load<GameObject>(RaceAssets.TrafficPrefix + row.name);
            if (template is null)
            {
                Debug.LogError($"Duel traffic: the vehicle '{row.name}' could not be built");
                continue;
            }
            var copy = Object.Instantiate(template, transform);
            copy.name = template.name;
            copy.transform.localPosition = Vector3.zero;
            var ai = copy.GetComponent<AIController>();
            if (ai is null)
            {
                Debug.LogError($"Duel traffic: the vehicle '{row.name}' has no AIController");
                Object.Destroy(copy);
                continue;
            }
            ai.type = row.type;
            aiControllers.Add(ai);
        }
        for (int i = 0; i < aiControllers.Count; i++) positionAICar(aiControllers[i], i);
    }

    /// <summary>Gives a vehicle its stretch of the shortest lane belt. Draws, in order: belt length, phase, and the lateral offset of a city vehicle.</summary>
    public void positionAICar(AIController ai, int index)
    {
        var belt = DuelTrafficLayout.place(laneLengths, ai.halfLength, ai.level, game?.Speed ?? 0f);
        ai.currentLaneIndex = belt.lane;
        ai.trafficController = this;
        ai.multiplayerIndex = index;
        ai.seting();
        ai.isActive = true;
        ai.multiplayerSinOffset = belt.sinOffset;
        ai.multiplayerPositionMin = belt.min;
        ai.multiplayerPositionMax = belt.max;
        ai.multiplayerXOffset = belt.xOffset;
        if (!activeAI.Contains(ai)) activeAI.Add(ai);
    }

    /// <summary>The lane with the shortest belt so far; the first such lane on a tie.</summary>
    public int shortestLengthLane() => DuelTrafficLayout.pickLane(laneLengths, longest: false);

    /// <summary>The lane with the longest belt; the first such lane on a tie.</summary>
    public int longestLengthLane() => DuelTrafficLayout.pickLane(laneLengths, longest: true);

    /// <summary>Where within its stretch the vehicle is at the race clock: a slow swing of period 2π/0.1 s.</summary>
    public float sinPosition(AIController ai)
        => DuelTrafficLayout.swing(ai.multiplayerPositionMin, ai.multiplayerPositionMax, ai.multiplayerSinOffset, clock);

    /// <summary>
    /// The pattern's clock: it stands at 0 through the countdown, while the whole pattern rolls out
    /// with the bikes, and runs from "go" on, as the recorded runs do.
    /// </summary>
    public static float clock => GameController.gameStatus == GameStatus.STARTING ? 0f : GameController.gameTime;

    /// <summary>Where the pattern's start is on the road: the bikes' roll-out so far, then the point they had reached at "go".</summary>
    public static float origin => GameController.gameStatus == GameStatus.STARTING ? GameController.rollOutDistance : GameController.duelOrigin;

    public override void Update() => moveAll(Time.deltaTime);

    /// <summary>Places every vehicle for the race clock, whatever the race status.</summary>
    public void moveAll(float dt)
    {
        float t = clock;
        float bikeZ = (carController ?? GameController.carController)?.transform.position.z ?? 0f;
        float baseZ = levelOffset + origin + t * globalSpeed;
        float behind = bikeZ - behindReach;
        if (!(totalLength > 0f)) return;
        foreach (var ai in aiControllers)
        {
            var tr = ai.aiTransform ?? ai.transform;
            float z0 = tr.position.z;
            float s = sinPosition(ai);
            int g = (int)MathF.Ceiling((behind - baseZ - s) / totalLength);
            int old = ai.multiplayerOffset;
            ai.multiplayerOffset = g;
            int lane = DuelTrafficLayout.laneOf(ai.currentLaneIndex, g);
            float x = lanePositions[lane] + ai.multiplayerXOffset;
            if (ai.multiplayerCrashedOffsets.Contains(g)) continue;
            if (g != old)
            {
                if (ai.isCrashed) makeReusable(ai);
                else ai.canGiveScore = true;
            }
            float z = baseZ + s + totalLength * g;
            tr.position = new Vector3(x, 0f, z);
            // The speed the bike's collision rule reads: the move of this frame. With no time passed, or
            // a jump to another repetition, there is no such move, and the last speed stands.
            if (dt > 0f && g == old) ai.speed = (z - z0) / dt / 0.52f;
        }
    }

    /// <summary>The road wrap shifts the whole pattern with the bike.</summary>
    public override void moveToStart() => levelOffset -= LevelController.instance?.levelLength ?? 0f;

    /// <summary>A vehicle hit in an earlier repetition is whole again; it stays on the road.</summary>
    public override void makeReusable(AIController ai)
    {
        ai.isCrashed = false;
        ai.isColliderEnabled = true;
        ai.multiplayerCrashedOffsets = new List<int>();
        ai.yRotation = 0f;
        ai.currentBlinkDuration = 0f;
        ai.totalBlinkDuration = 0f;
        ai.canGiveScore = true;
        (ai.aiTransform ?? ai.transform).rotation = Quaternion.identity;
        foreach (var r in ai.renderers) r.enabled = true;
        ai.switchStops(false);
        ai.switchSignals(false);
    }
}
