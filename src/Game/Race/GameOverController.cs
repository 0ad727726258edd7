using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Race;

/// <summary>
/// The results screen: computes what the run pays (the game type's reward, the gain multiplier, the
/// rider's and skill's gains), pays it with the XP into the store, keeps the records, then counts the
/// rows up and offers double coins after a won race and a try-out bike after a lost one.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class GameOverController : Controller<GameOverController?>
{
    public const string InterstitialTimeStampKey = "interstitialTimeStamp";
    public const float CountUpSeconds = 1.8f;
    /// <summary>The title of a won race or duel (the race-end list's own word for it).</summary>
    public const string WinTitleTerm = "youwin";

    public GameObject? container;

    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    public GameObject? nextButton, restartButton, buyButton, watchAndMultiplyButton, upgradeCarGO;
    public GameObject? wrongLaneRowGO, eliminateRowGO, coinRowGO, oilRowGO, cupGO, prizeGO, raceBonusGO, newHighScoreGO, gainMultiplierGO;
    public Text? title, nextMissionTitle;
    public Text? scorePointsLabel, distancePointsLabel, nearpassPointsLabel, highspeedPointsLabel, frontliftPointsLabel, wronglanePointsLabel,
        eliminatePointsLabel, carsumPointsLabel, oilnumPointsLabel, coinPointsLabel;
    public Text? scoreCoinsLabel, distanceCoinsLabel, nearpassCoinsLabel, highspeedCoinsLabel, frontliftCoinsLabel, raceBonusCoinsLabel,
        wronglaneCoinsLabel, eliminateCoinsLabel, totalCoinsLabel, carsumCoinsLabel, oilnumCoinsLabel, coinCoinsLabel;
    public Text? levelLabel, levelXPLabel, gainMultiplierLabel, initialRewardLabel, multipliedRewardLabel, figureCion, cionLable, TimeLable;
    public Image? levelBar, raceBonusIcon;
    public Sprite? tickIcon, crossIcon;
    public GameObject? ticket, doublebox, Homebox, EscBtn;
    public GameObject? tryOutBox, buytryOutBox;
    public RawImage? TryOutcar, buyTryOutcar;
    public Image? rate, buyrate;
    public Text? winRate, winRate1;

    public float lv;
    public int scoreCoins, distanceCoins, nearpassCoins, highspeedCoins, frontliftCoins, wronglaneCoins, eliminateCoins, raceBonusCoins;
    public int totalCoins, earnedXP;
    public float coinAnimationStartTime, coinAnimationEndTime;
    public bool isMissionCompleted;
    /// <summary>How many times the results were opened in this scene.</summary>
    public int displayCount;
    /// <summary>The gain multiplier of the last results.</summary>
    public float gainMultiplier { get; private set; } = 1f;
    public bool isNewHighScore { get; private set; }

    public float totalTime;
    public int seconds = 4;
    public int carIndex;

    private bool _firstFrameDone;

    public override void Start() => firstFrame();

    private void firstFrame()
    {
        if (_firstFrameDone) return;
        _firstFrameDone = true;
        lv = DataController.instance.playerLevel;
    }

    /// <summary>This run's outcome: a won career race or a won duel; false elsewhere, whatever an earlier
    /// race left behind.</summary>
    public static bool runWon() => ApplicationController.currentGameType switch
    {
        GameType.Racing => RacingUIController.isWin,
        GameType.Multiplayer => MultiPlayerUIController.isWin,
        _ => false,
    };

    public override void Update()
    {
        float now = Time.time;
        if (coinAnimationStartTime < now && now < coinAnimationEndTime + Time.deltaTime) countUp(MathF.Min(now, coinAnimationEndTime) - coinAnimationStartTime);
        if (TimeLable is not null && TimeLable.gameObject.activeInHierarchy) tickOfferTimer(Time.deltaTime);
    }

    private static void set(Text? label, string text)
    {
        if (label is not null && label.text != text) label.text = text;
    }

    private static string term(string key) => GameController.term(key);
}
