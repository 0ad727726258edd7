using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

// The run state lives in statics so the bike, the traffic, the HUDs and the results read it directly.
// It outlives the race scene: every value a run relies on is written by the scene's first frame or by
// the run reset; the others carry over to the next run and are overwritten before they are read.
public sealed partial class GameController
{
    public const float nearPassMaximumDuration = 4.0f;
    public const float nearPassScore = 100.0f;

    public delegate void GameStatusHandler();
    public delegate void ExtraTimeStatusHandler();

    public static event GameStatusHandler? gamePaused;
    public static event GameStatusHandler? gameResumed;
    public static event GameStatusHandler? gameStarted;
    public static event GameStatusHandler? gameEnded;
    public static event GameStatusHandler? gameRestarted;

    // Kept for callers that subscribe; a run never raises them.
    private static ExtraTimeStatusHandler? _extraTimeStarted, _extraTimeEnded;
    public static event ExtraTimeStatusHandler? extraTimeStarted { add => _extraTimeStarted += value; remove => _extraTimeStarted -= value; }
    public static event ExtraTimeStatusHandler? extraTimeEnded { add => _extraTimeEnded += value; remove => _extraTimeEnded -= value; }

    /// <summary>The bike adds its cache rebuild here while enabled; run when the skill box closes.</summary>
    public static Action? upadteCarDate;

    public static GameStatus gameStatus = GameStatus.INGAME;
    public static float selfScore;
    public static float opponentScore;
    public static bool isInExtraTime;
    public static float currentOppositeLaneDuration;
    public static float currentHighSpeedDuration;
    public static bool willDisplayTutorialForHighSpeed;
    public static bool willDisplayTutorialForFrontLift;
    public static bool willDisplayTutorialForNitro;
    public static int crashCount;
    public static float nitroTimeLeft;
    public static float nitroTotalTime;
    public static bool isfrontLiftActive;
    public static bool isfrontLiftDown;
    public static bool isNitroActive;
    public static bool isAcceleration;
    public static bool isNitroDown;
    public static bool isNitroUsed;
    public static int godNum = 1;
    public static int speedupNum = 1;
    public static int godtimeNum = 1;
    public static int carSum;
    public static int selfScoreMultiplier = 1;
    public static int opponentScoreMultiplier = 1;
    public static int maxScoreMultiplier = 1;
    public static int eliminatedPolice;
    public static float lastSelfNearPassTime;
    public static float lastOpponentNearPassTime;
    public static float timePaused;
    public static CarController? carController;
    public static CarController? opponentController;
    public static float finalDistance;
    public static int finalNearPassCount;
    public static float finalMaxSpeed;
    public static float finalWrongLaneDuration;
    public static float finalHighspeedDuration;
    public static float finalFrontliftDuration;
    public static float finalScore;
    public static int finalXP;
    public static int finalEliminatedPolice;
    public static int ticketContinueLimit = 1;
    public static int ticketContinueCount;
    public static bool isBrakeUsed;
    public static float elapsedTimeFromStartGame;
    public static int nearPassBusCount;
    public static int nearPassTruckCount;
    public static int nearPassCountInWrongLane;
    public static int nearPassWhileWheelieCount;
    public static bool customizedGame;
    public static float gameStartTime;
    public static float multiplayerSelfFinishTime;
    public static float multiplayerOpponentFinishTime;
    public static float multiplayerRealFinishTime;
    public static bool isRecording = true;
    public static List<float> multiplayerDataCar = new();
    /// <summary>The player's recorded duel events of this run.</summary>
    public static DuelEventLog multiplayerDataEvents = new();
    /// <summary>The opponent's next replayed event, held until the race clock reaches it.</summary>
    public static IngameData? nextIngameData;
    /// <summary>The casual mode's metres ridden on the current leg (shown by the mini-map).</summary>
    public static double ss;

    /// <summary>The race clock: engine time since the run was readied.</summary>
    public static float gameTime => Time.time - gameStartTime;

    /// <summary>The fields the run reset writes (the others are kept from the previous run).</summary>
    internal static void ResetRunFields()
    {
        gameStatus = GameStatus.STARTING;
        crashCount = 0;
        selfScore = 0f;
        finalNearPassCount = 0;
        finalHighspeedDuration = 0f;
        finalFrontliftDuration = 0f;
        currentOppositeLaneDuration = 0f;
        currentHighSpeedDuration = 0f;
        finalWrongLaneDuration = 0f;
        isfrontLiftActive = false;
        selfScoreMultiplier = 1;
        maxScoreMultiplier = 1;
        lastSelfNearPassTime = 0f;
        ticketContinueCount = 0;
        multiplayerSelfFinishTime = 0f;
        multiplayerOpponentFinishTime = 0f;
        eliminatedPolice = 0;
        isNitroUsed = false;
        isBrakeUsed = false;
        isNitroDown = false;
        isNitroActive = false;
        isAcceleration = false;
        isfrontLiftDown = false;
        elapsedTimeFromStartGame = 0f;
        nearPassBusCount = 0;
        nearPassTruckCount = 0;
        nearPassCountInWrongLane = 0;
        nearPassWhileWheelieCount = 0;
    }

    static GameController() => StaticState.Register(ResetStatics);

    /// <summary>Puts every static back to its value when the class is first used (a fresh process).</summary>
    private static void ResetStatics()
    {
        gamePaused = gameResumed = gameStarted = gameEnded = gameRestarted = null;
        _extraTimeStarted = _extraTimeEnded = null;
        upadteCarDate = null;
        ResetRunFields();
        gameStatus = GameStatus.INGAME;
        opponentScore = 0f;
        isInExtraTime = false;
        willDisplayTutorialForHighSpeed = willDisplayTutorialForFrontLift = willDisplayTutorialForNitro = false;
        nitroTimeLeft = nitroTotalTime = 0f;
        godNum = speedupNum = godtimeNum = 1;
        carSum = 0;
        opponentScoreMultiplier = 1;
        lastOpponentNearPassTime = timePaused = gameTimePaused = 0f;
        carController = opponentController = null;
        finalDistance = finalMaxSpeed = finalScore = 0f;
        finalXP = finalEliminatedPolice = 0;
        ticketContinueLimit = 1;
        customizedGame = false;
        gameStartTime = multiplayerRealFinishTime = duelOrigin = 0f;
        isRecording = true;
        multiplayerDataCar = new List<float>();
        multiplayerDataEvents = new DuelEventLog();
        nextIngameData = null;
        ss = 0;
    }

    /// <summary>The controls tutorial has handled its nitro popup.</summary>
    public static void SetWillDisplayTutorialForNitro() => willDisplayTutorialForNitro = false;

    private static void raise(GameStatusHandler? handler)
    {
        if (handler is not null) handler();
    }

    internal static void raiseGamePaused() => raise(gamePaused);
    internal static void raiseGameEnded() => raise(gameEnded);
    internal static void raiseGameRestarted() => raise(gameRestarted);
}
