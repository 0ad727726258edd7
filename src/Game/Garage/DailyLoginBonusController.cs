using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Telemetry;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The seven-day login calendar: once a calendar day the player claims that day's reward, or
/// claims it doubled after a rewarded advert. Days are local dates of the engine's clock. A clock
/// set back waits (nothing is paid or written); a clock set forward is time passing; a missed day
/// resets the streak only when more than 24 h of UTC time passed since the last claim, so a change
/// of time zone never costs it. Closing it lets the menu's start-up queue open its next popup.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class DailyLoginBonusController : Controller<DailyLoginBonusController?>
{
    /// <summary>"1": the first time the calendar opens in this process, its Claim is pressed once.</summary>
    public const string ClaimVariable = "LANERUSH_LOGIN_CLAIM";

    /// <summary>The day counter runs 1 to 28; the rewards repeat every week.</summary>
    public const int Days = 28, WeekDays = 7;

    /// <summary>A missed day resets the streak only after this much UTC time since the last claim.</summary>
    public static readonly TimeSpan StreakGrace = TimeSpan.FromHours(24);

    /// <summary>What the last of the bike plans can reach: bike 25 (the 26th of the catalogue).</summary>
    public const int LastPlanBike = 25;

    /// <summary>What a plan pays when its last bike is owned already.</summary>
    public const int PlanCoins = 6000000;

    /// <summary>The parent of the seven day rows, in day order.</summary>
    public Transform? container;
    /// <summary>The calendar's panel: the calendar is open while it is active.</summary>
    public GameObject? containerBonus;
    /// <summary>The panel's claim controls (Claim and the doubled claim).</summary>
    public GameObject? collectButton;
    public Text? waitTimeLeftLabel;
    /// <summary>The "come back tomorrow" line shown while today's reward is taken.</summary>
    public GameObject? title;
    /// <summary>The line over the claim controls shown while a reward waits.</summary>
    public GameObject? collectDescription;
    /// <summary>Pictures of the reward kinds, indexed by <see cref="RewardDailyType"/>.</summary>
    public DailyBonusSprites[] bonusRewardSprites = [];
    /// <summary>The doubling panel with the reward's icon and its amount.</summary>
    public GameObject? containerMultiply;
    public Image? ss;
    public Text? num;
    /// <summary>The bike-plan panel: the granted bike's picture, name and grade.</summary>
    public GameObject? GetCarPlan;
    public RawImage? carTexture;
    public Text? CarName;
    public Image? rate;

    /// <summary>The day to claim next, counted from 1; 0 until the first calculation.</summary>
    public int nextBonusDayNumber;
    public bool canClaim;
    public float lastUpdate;

    /// <summary>A day of the calendar granted a rider figure; the open figure box shows its cards again.</summary>
    public static event Action? figureInfoUpadte;

    private static bool _claimPressed;

    static DailyLoginBonusController() => StaticState.Register(static () =>
    {
        figureInfoUpadte = null;
        _claimPressed = false;
    });

    /// <summary>Tells the figure box that a figure was granted.</summary>
    public static void raiseFigureInfoUpadte() => figureInfoUpadte?.Invoke();

    /// <summary>The panel is open.</summary>
    public static bool isOpen => instance is { containerBonus: { activeSelf: true } };

    /// <summary>Today's reward can be collected (false without a calendar in the scene).</summary>
    public static bool canClaimBonus
    {
        get
        {
            if (instance is not { } calendar) return false;
            calendar.calculateBonus();
            return calendar.canClaim;
        }
    }

    /// <summary>Opens the calendar at the end of this frame and fills it.</summary>
    public static void display()
    {
        if (instance is { } calendar) calendar.StartCoroutine(calendar.displayAtEndOfFrame());
    }

    private IEnumerator displayAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        containerBonus?.SetActive(true);
        updateDays();
        UpdateTime();
        lastUpdate = Time.realtimeSinceStartup;
        Debug.Log($"login calendar: day {shownDay(nextBonusDayNumber).ToString(CultureInfo.InvariantCulture)} {(canClaim ? "claimable" : "waiting")}");
        if (!_claimPressed && Environment.GetEnvironmentVariable(ClaimVariable)?.Trim() == "1")
        {
            _claimPressed = true;
            OnClickdailyLoginBonus();
        }
    }

    /// <summary>Closes the calendar; the start-up queue opens its next popup.</summary>
    public static void hide()
    {
        if (instance is { } calendar)
        {
            calendar.containerBonus?.SetActive(false);
            calendar.collectButton?.SetActive(false);
        }
        MenuController.executeNextStartupAction();
    }

    /// <summary>The back key on the calendar: its inner panel first, then the calendar.</summary>
    public static bool backPressed()
    {
        if (instance is not { } calendar) return false;
        if (calendar.GetCarPlan is { activeSelf: true })
        {
            calendar.HideCarPlan();
            return true;
        }
        if (!isOpen) return false;
        if (calendar.containerMultiply is { activeSelf: true }) calendar.containerMultiply.SetActive(false);
        else hide();
        return true;
    }

    public void buttonCloseClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        hide();
    }

    public override void Update()
    {
        if (containerBonus is not { activeSelf: true }) return;
        if (Time.realtimeSinceStartup - lastUpdate <= 1f) return;
        lastUpdate = Time.realtimeSinceStartup;
        UpdateTime();
    }

    /// <summary>
    /// Which day is next and whether it can be claimed, from today's local date and the stored date
    /// of the next claim.
    /// </summary>
    public void calculateBonus()
    {
        var store = DataController.instance;
        var today = Clock.LocalNow.Date;
        var next = store.nextLoginBonusDate.Date;
        int last = store.lastClaimedDailyLoginBonusDayNumber;
        if (today == next || (today > next && !streakLost(store)))
        {
            canClaim = true;
            nextBonusDayNumber = last % Days + 1;
        }
        else if (today < next)
        {
            // Today's reward is taken, or the clock was set back: wait, change nothing.
            canClaim = false;
            nextBonusDayNumber = last + 1;
        }
        else
        {
            Analytics.LogEvent("DailyLoginBonus", new Dictionary<string, object> { ["Reseted"] = nextBonusDayNumber });
            nextBonusDayNumber = nextBonusDayNumber / WeekDays * WeekDays + 1;
            store.nextLoginBonusDate = today;
            store.lastClaimedDailyLoginBonusDayNumber = nextBonusDayNumber - 1;
            canClaim = true;
        }
    }

    // A day passed unclaimed: lost only when more than a day of UTC time passed since the last
    // claim. With no claim on record there is nothing to keep.
    private static bool streakLost(DataController store)
        => store.loginBonusClaimUtc is not { } claimed || Clock.UtcNow - claimed > StreakGrace;

    /// <summary>The reward of a day by its index (day number - 1); the week's rewards repeat.</summary>
    public DailyLoginBonus bonusForDay(int index)
    {
        var bonus = index < 0 ? new DailyLoginBonus { rewardType = RewardDailyType.DT_SMALLCOIN, rewardAmount = 0 } : (index % WeekDays) switch
        {
            0 => new DailyLoginBonus { rewardType = RewardDailyType.DT_SMALLCOIN, rewardAmount = 1000 },
            1 => new DailyLoginBonus { rewardType = RewardDailyType.DT_MOTO, id = 1 },
            2 => new DailyLoginBonus { rewardType = RewardDailyType.DT_MEDIUMCOIN, rewardAmount = 4000 },
            3 => new DailyLoginBonus { rewardType = RewardDailyType.DT_FIGURE, id = 2 },
            4 => new DailyLoginBonus { rewardType = RewardDailyType.DT_BIGCOIN, rewardAmount = 8000 },
            5 => new DailyLoginBonus { rewardType = RewardDailyType.DT_SMALLGOLD, rewardAmount = 3 },
            _ => new DailyLoginBonus { rewardType = RewardDailyType.DT_MOTO1, id = 2 },
        };
        bonus.dayLabel = Localization.Get("login_day").Replace("{0}", (index + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        bonus.giftLabel = giftText(bonus);
        return bonus;
    }

    private static string giftText(DailyLoginBonus b) => b.rewardType switch
    {
        <= RewardDailyType.DT_BIGCOIN => b.rewardAmount.ToString("N0", CultureInfo.InvariantCulture) + " \u00A9",
        <= RewardDailyType.DT_BIGGOLD => Localization.Get("login_tickets").Replace("{0}", b.rewardAmount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
        RewardDailyType.DT_SILVERCASE => Localization.Get("login_silvercase"),
        RewardDailyType.DT_GOLDCASE => Localization.Get("login_goldcase"),
        RewardDailyType.DT_FIGURE => Localization.Get("login_figure"),
        _ => Localization.Get("login_bikeplan"),
    };

    /// <summary>The day as the calendar shows it: 1 to 28 (a reset can name day 29, the first of the next round).</summary>
    public static int shownDay(int day) => day <= 0 ? 1 : (day - 1) % Days + 1;
}
