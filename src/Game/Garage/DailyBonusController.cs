using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// The daily-race ladder: one daily race a day of the local clock, six steps of growing ticket
/// prizes climbed by winning on consecutive days, back to step 1 after a missed day. It works out
/// today's step, shows the steps with their prizes and a countdown to the next race, and hands the
/// step to the race table, which picks and pays the day's race.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class DailyBonusController : Controller<DailyBonusController?>
{
    /// <summary>Tickets for winning step 1 to step 6.</summary>
    public static readonly int[] dailyBonusTickets = [1, 1, 1, 1, 2, 3];

    /// <summary>The step every day past the last daily race is run as.</summary>
    public const int LastStep = 6;

    /// <summary>A gap in the local dates only counts as a missed day once this much real time has passed
    /// since the last win, so moving to another time zone or a daylight-saving change never costs the run.</summary>
    public static readonly TimeSpan MissedDayAfter = TimeSpan.FromHours(24);

    public GameObject? container;
    /// <summary>The title, or the countdown while today's race is won; shown outside the panel.</summary>
    public Text? dailyBonusLabel;
    /// <summary>Shown while today's race can be run.</summary>
    public GameObject? raceButton;
    /// <summary>Shown while waiting for the next race.</summary>
    public GameObject? waitObj;
    public Text? timerLabel;
    public GameObject? buttonDailyRaces;
    /// <summary>The rows of the ladder, in step order.</summary>
    public List<DailyBonus> dailyBonuses = new();

    /// <summary>The step of today's race, from 1.</summary>
    public int nextBonusDayNumber = 1;
    /// <summary>Today's race has not been won yet.</summary>
    public bool canClaim;
    public float lastUpdate;

    /// <summary>The panel is open.</summary>
    public static bool isOpen => instance is { container: { } c } && c.activeSelf;

    /// <summary>Today's step is open (worked out afresh).</summary>
    public static bool canClaimBonus
    {
        get
        {
            if (instance is not { } ladder) return dayOf(DataController.instance, dailyRaceCount()).open;
            ladder.calculateBonus();
            return ladder.canClaim;
        }
    }

    public override void OnEnable() => SettingsController.changeLanguageAcrion += languageChanged;

    public override void OnDisable() => SettingsController.changeLanguageAcrion -= languageChanged;

    public override void Start()
    {
        calculateBonus();
        // Home's icon shows the countdown from the first frame on a won day.
        refreshTimeLable();
    }

    private void languageChanged()
    {
        refreshDays();
        refreshTimeLable();
    }

    /// <summary>Opens the panel at the end of this frame.</summary>
    public static void show()
    {
        if (instance is not { } ladder) return;
        ladder.StartCoroutine(ladder.showAtEndOfFrame());
    }

    private IEnumerator showAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        refreshDays();
        container?.SetActive(true);
        Debug.Log($"daily ladder: step {nextBonusDayNumber.ToString(CultureInfo.InvariantCulture)} {(canClaim ? "open" : "waiting")}");
    }

    /// <summary>Closes the panel and lets the menu open its next start-up popup.</summary>
    public static void hide()
    {
        instance?.container?.SetActive(false);
        MenuController.executeNextStartupAction();
    }

    /// <summary>The panel's close button.</summary>
    public void buttonCloseClicked()
    {
        MenuSoundController.Play(AudioType.UI_BACK);
        hide();
    }

    /// <summary>The panel's race button: the daily races screen with today's race takes the ladder's place.</summary>
    public void buttonDailyRacesClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        container?.SetActive(false);
        DailyRacesController.show();
    }

    /// <summary>Works out today's step from the stored step and date and hands it to the race table.</summary>
    public void calculateBonus()
    {
        var day = dayOf(DataController.instance, dailyRaceCount());
        nextBonusDayNumber = day.step;
        canClaim = day.open;
        if (RacingController.instance is { } racing) racing.currentBonusDay = nextBonusDayNumber;
    }

    /// <summary>The ladder's day for a store and today's local date, as a value; a missed day is stored as it is found.</summary>
    public readonly record struct LadderDay(int step, bool open);

    /// <summary>
    /// Today's step and whether it is open. A missed day (today after the stored date, with more than a
    /// day of real time since the last win) puts the ladder back to step 1 and stores that. A clock set
    /// back (today before the stored date) waits and writes nothing. Past the last daily race every day
    /// is run as step 6.
    /// </summary>
    public static LadderDay dayOf(DataController store, int races)
    {
        var today = Clock.LocalNow.Date;
        var next = store.nextBonusDate.Date;
        int step;
        bool open;
        if (today == next)
        {
            step = store.lastClaimedDailyBonusDayNumber + 1;
            open = true;
        }
        else if (today < next)
        {
            step = store.lastClaimedDailyBonusDayNumber + 1;
            open = false;
        }
        else if (store.lastClaimedDailyBonusDayNumber > 0 && store.dailyRaceWinUtc is { } won && Clock.UtcNow - won <= MissedDayAfter)
        {
            // The local date jumped without a day passing (a flight, a zone change): the run goes on today.
            store.nextBonusDate = today;
            step = store.lastClaimedDailyBonusDayNumber + 1;
            open = true;
        }
        else
        {
            step = 1;
            store.nextBonusDate = today;
            store.lastClaimedDailyBonusDayNumber = 0;
            open = true;
        }
        if (step > races) step = LastStep;
        return new LadderDay(Math.Max(step, 1), open);
    }

    /// <summary>Today's step is open, read without storing anything (the race end asks while no ladder exists).</summary>
    public static bool isTodaysStepOpen(DataController store) => Clock.LocalNow.Date >= store.nextBonusDate.Date;

    /// <summary>Tickets for winning a step.</summary>
    public static int ticketsForStep(int step) => dailyBonusTickets[Math.Clamp(step - 1, 0, dailyBonusTickets.Length - 1)];

    /// <summary>The row of a step index, the last one past the end.</summary>
    public DailyBonus? bonusForDay(int day)
        => dailyBonuses.Count == 0 ? null : dailyBonuses[Math.Clamp(day, 0, dailyBonuses.Count - 1)];

    /// <summary>Recalculates, then fills the rows, the race button or the wait and the countdown.</summary>
    public void refreshDays()
    {
        calculateBonus();
        var races = RacingController.instance?.dailyRaces ?? [];
        int current = Math.Min(nextBonusDayNumber - 1, dailyBonuses.Count - 1);
        for (int i = 0; i < dailyBonuses.Count; i++)
        {
            var row = dailyBonuses[i];
            // From step 6 on the last row stands for the day's own race.
            int raceIndex = i == dailyBonuses.Count - 1 ? Math.Max(nextBonusDayNumber - 1, i) : i;
            if (row.coinLabel is not null) row.coinLabel.text = raceIndex < races.Length ? FloatText.N0(races[raceIndex].prizeCoin) + Menus.Map.MapController.Coin : "";
            if (row.ticketLabel is not null) row.ticketLabel.text = "×" + dailyBonusTickets[Math.Min(i, dailyBonusTickets.Length - 1)].ToString(CultureInfo.InvariantCulture);
            row.selection?.SetActive(i == current);
            if (row.selectionTag is not null) row.selectionTag.text = Localization.Get(canClaim ? "today" : "dailyladder_upnext");
            row.doneMark?.SetActive(i < current);
            if (row.dayLabel is not null) row.dayLabel.text = Localization.Get("days").Replace("{0}", (i + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        raceButton?.SetActive(canClaim);
        waitObj?.SetActive(!canClaim);
        refreshTimeLable();
    }

    /// <summary>The title while today's race is open, else the time to the next race's date.</summary>
    public void refreshTimeLable()
    {
        lastUpdate = Time.realtimeSinceStartup;
        if (canClaim)
        {
            setText(dailyBonusLabel, Localization.Get("modedailyracetitle"));
            return;
        }
        var left = DataController.instance.nextBonusDate - Clock.LocalNow;
        string text = countdown(left);
        setText(timerLabel, text);
        setText(dailyBonusLabel, text);
        if (left <= TimeSpan.Zero) refreshDays();
    }

    /// <summary>"hh:mm:ss" with the hours counting whole days; nothing below zero.</summary>
    public static string countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    public override void Update()
    {
        // The countdown shows on the home screen's icon and in the two panels.
        bool shown = MenuController.menuState == MenuState.PLAYNOWSCREEN || isOpen || DailyRacesController.isOpen;
        if (!shown || Time.realtimeSinceStartup - lastUpdate <= 1f) return;
        if (canClaim && !isTodaysStepOpen(DataController.instance)) refreshDays();
        else refreshTimeLable();
    }

    private static int dailyRaceCount() => RacingController.instance?.dailyRaces.Length ?? LastStep;

    private static void setText(Text? label, string text)
    {
        if (label is not null && label.text != text) label.text = text;
    }
}
