using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Platform.Telemetry;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>
/// The race HUD of races against computer racers and their rule keeper: it ranks the player and the
/// racers every frame, finds who reaches the finish, runs Elimination and Timed races and the bonus
/// countdown, decides win, loss and bonus, and shows the race-end list that advances the career. The
/// same component carries the fuel widgets of the casual fuel-station run.
/// </summary>
public sealed partial class RacingUIController : Controller<RacingUIController?>
{
    /// <summary>The race-end list is open.</summary>
    public static bool isOpen;
    /// <summary>The last race was won; read by the results.</summary>
    public static bool isWin;
    /// <summary>The last race's bonus condition was met; read by the results.</summary>
    public static bool isBonusWin;
    /// <summary>The last race was a daily race whose win climbed the ladder; only then the results pay its prize.</summary>
    public static bool isDailyStepPaid;

    // Race-end list
    public GameObject? raceEndContainer;
    public GameObject? particles;
    public GameObject? winnerLabel;
    public GameObject? loserLabel;
    public GameObject? vsGO;
    public GameObject[] raceResults = Array.Empty<GameObject>();
    public Sprite? starSprite;

    // HUD
    public GameObject? racingContainer;
    public GameObject? racingProgress;
    public GameObject? progressEnd;
    public GameObject? position;
    public Text? playerPosition;
    public GameObject? timerContainer;
    public Text? timerLabel;
    public GameObject? bonusContainer;
    public Text? bonusCommentLabel;
    public Text? bonusTimeLabel;
    public Image? bonusStateIcon;
    public Text? messageLabel;
    public Text? titleLabel;
    public Sprite? bonusNoNitroSprite;
    public Sprite? bonusNoCrashSprite;
    public Sprite? bonusSuccessfulSprite;
    public Sprite? bonusFailedSprite;

    // Racer list, progress bar and cursors
    public GameObject? listItem;
    public GameObject? racerCursor;
    public GameObject? progressPoint;
    public Sprite? playerPointer;
    /// <summary>The bar filled by the player's progress.</summary>
    public Image? test;

    // Fuel-station run
    public GameObject? newModUI;
    public Slider? fuelSlider;
    public Slider? miniMap;

    // Run
    public RaceData? currentRace;
    public RacerCursor[]? racerCursors;
    /// <summary>Finish distance in metres; 0 in an Elimination race.</summary>
    public float totalRaceDistance;
    /// <summary>Kilometres ridden by the player, refreshed each frame.</summary>
    public float playerDistance;
    public float raceTime;
    public float raceTimer;
    public float bonusTime;
    public float bonusTimer;
    public CarController? carController;
    public Camera? mainCamera;

    private bool _bonusRunOut;
    private int _bonusSecondsShown = int.MinValue;
    private int _playerPosShown = -1;

    /// <summary>Place texts, so the per-frame HUD writes no new strings.</summary>
    private static readonly string[] Numbers = Enumerable.Range(0, 32).Select(static i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    internal static string number(int n) => n >= 0 && n < Numbers.Length ? Numbers[n] : n.ToString(CultureInfo.InvariantCulture);

    public override void Start()
    {
        var type = ApplicationController.currentGameType;
        if (type == GameType.Racing)
        {
            mainCamera = Camera.main;
            carController = GameController.carController;
            racingContainer?.SetActive(true);
            var racing = RacingController.instance;
            currentRace = racing?.currentRace;
            if (currentRace is null)
            {
                Debug.LogWarning("Race HUD: no race table entry to rank the racers by");
                enabled = false;
                return;
            }
            buildRacers();
            if (titleLabel is not null)
                titleLabel.text = number(currentRace.id + 1) + ". " + Localization.Get("race_opt_" + currentRace.raceMode.ToString().ToLowerInvariant());
            listItem?.SetActive(false);
            racerCursor?.SetActive(false);
            progressPoint?.SetActive(false);
            racingProgress?.SetActive(true);
            progressEnd?.SetActive(true);
            fillBonusComment();
            bonusContainer?.SetActive(currentRace.bonusType != RaceAwardType.None);
            resetRace();
            newModUI?.SetActive(false);
            bool career = racing!.currentRacingType == RacingType.NormalRacing && racing.maps.Length > 0;
            var map = career ? racing.currentMap.levelType : ApplicationController.currentLevelType;
            Analytics.LogEvent("levelStarted", new Dictionary<string, object>
            {
                ["mode"] = currentRace.raceMode.ToString(),
                ["race_type"] = type.ToString(),
                ["level_id"] = currentRace.id,
                ["map"] = career ? racing.currentMap.name : map.ToString(),
                ["bike_id"] = carController?.carData.model ?? ApplicationController.playerCar ?? "",
                ["control_type"] = DataController.instance.controlMode.ToString(),
            });
            Debug.Log($"career race: {map} {currentRace.id + 1} {currentRace.raceMode}, {currentRace.racers.Length} racers");
        }
        else if (type == GameType.Relaxation)
        {
            racingContainer?.SetActive(false);
            newModUI?.SetActive(true);
            enabled = false;
        }
        else
        {
            racingContainer?.SetActive(false);
            newModUI?.SetActive(false);
            enabled = false;
        }
    }

    private void fillBonusComment()
    {
        if (bonusCommentLabel is null || currentRace is null) return;
        bonusCommentLabel.text = Localization.Get("race_bonus_" + currentRace.bonusType.ToString().ToLowerInvariant())
            .Replace("%1", FloatText.Of(currentRace.bonusTime), StringComparison.Ordinal);
    }

    /// <summary>Readies the HUD and every racer for the race, at set-up and when it is played again.</summary>
    public void resetRace()
    {
        var race = currentRace;
        if (race is null) return;
        setText(playerPosition, "0");
        _playerPosShown = -1;
        _bonusRunOut = false;
        switch (race.raceMode)
        {
            case RaceType.Elimination:
                totalRaceDistance = 0f;
                raceTime = raceTimer = race.time;
                position?.SetActive(true);
                progressEnd?.SetActive(false);
                showTimer();
                break;
            case RaceType.Timed:
                totalRaceDistance = race.distance;
                raceTime = raceTimer = race.time;
                position?.SetActive(false);
                showTimer();
                break;
            default:
                totalRaceDistance = race.distance;
                position?.SetActive(true);
                timerContainer?.SetActive(false);
                break;
        }
        if (racerCursors is not null)
            foreach (var c in racerCursors)
            {
                c.raceEnded = c.eliminated = false;
                c.finalPos = 0;
                c.finalTime = 0f;
                resetWidgets(c);
            }
        if (race.bonusType != RaceAwardType.None)
        {
            fillBonusComment();
            if (race.bonusType == RaceAwardType.WhenFinishInTime)
            {
                bonusStateIcon?.gameObject.SetActive(false);
                setText(bonusTimeLabel, FloatText.Of(race.bonusTime));
                bonusTime = bonusTimer = race.bonusTime;
                _bonusSecondsShown = int.MinValue;
            }
            else
            {
                setText(bonusTimeLabel, "");
                showBonusIcon(race.bonusType == RaceAwardType.WhenDoNotCrash ? bonusNoCrashSprite : bonusNoNitroSprite);
            }
        }

        void showTimer()
        {
            timerContainer?.SetActive(true);
            setText(timerLabel, timeToString(raceTime));
        }
    }

    /// <summary>After every update of the frame: places, widgets, finish and the countdowns.</summary>
    public override void LateUpdate()
    {
        var race = currentRace;
        if (race is null) return;
        if (racerCursors is { } cursors)
        {
            refreshDistances(cursors);
            var player = cursors[0];
            if (player.onRoad)
            {
                int p = getRacePosition(0);
                if (p != _playerPosShown)
                {
                    _playerPosShown = p;
                    setText(playerPosition, number(p));
                }
            }
            for (int i = 0; i < cursors.Length; i++)
            {
                var c = cursors[i];
                if (!c.onRoad) continue;
                updateWidgets(c, getRacePosition(i));
                if (race.raceMode != RaceType.Elimination && totalRaceDistance <= c.distance * 1000f) racerReachedFinish(i);
            }
            if (_listOrderChanged) sortList(cursors);
        }
        if (GameController.gameStatus != GameStatus.INGAME) return;
        if (race.raceMode is RaceType.Elimination or RaceType.Timed) raceCountdown();
        if (race.bonusType == RaceAwardType.WhenFinishInTime) bonusCountdown();
    }

    /// <summary>Shows a message for some seconds.</summary>
    public void showMessage(string text, float seconds)
    {
        setText(messageLabel, text);
        CancelInvoke(nameof(hideMessage));
        Invoke(nameof(hideMessage), seconds);
    }

    public void hideMessage() => setText(messageLabel, "");

    /// <summary>"mm:ss:hh" of a time in seconds (minutes without hours, hundredths of the rounded milliseconds).</summary>
    public static string timeToString(float seconds)
    {
        Span<char> text = stackalloc char[32];
        return new string(text[..timeChars(seconds, text)]);
    }

    /// <summary>The characters of <see cref="timeToString"/> written into <paramref name="text"/> (room for 32); their count.</summary>
    public static int timeChars(float seconds, Span<char> text)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0));
        int m = span.Minutes, s = span.Seconds, h = span.Milliseconds / 10;
        if (m < 0 || s < 0 || h < 0)
        {
            text.TryWrite(CultureInfo.InvariantCulture, $"{m:00}:{s:00}:{h:00}", out int written);
            return written;
        }
        two(text, 0, m);
        text[2] = ':';
        two(text, 3, s);
        text[5] = ':';
        two(text, 6, h);
        return 8;

        static void two(Span<char> text, int at, int value)
        {
            text[at] = (char)('0' + value / 10);
            text[at + 1] = (char)('0' + value % 10);
        }
    }

    private void showBonusIcon(Sprite? sprite)
    {
        if (bonusStateIcon is null) return;
        bonusStateIcon.gameObject.SetActive(true);
        bonusStateIcon.sprite = sprite;
        if (sprite is not null) bonusStateIcon.SetNativeSize();
    }

    private static void setText(Text? label, string text)
    {
        if (label is not null && !ReferenceEquals(label.text, text) && label.text != text) label.text = text;
    }

    static RacingUIController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        isOpen = false;
        isWin = false;
        isBonusWin = false;
        isDailyStepPaid = false;
    }
}
