/*
 * Drives the login calendar in a running menu and checks the stored day, the date of the next
 * bonus, the moment of the last claim and what was paid. Start arranges those stored values before
 * the menu comes up, Opened shows the calendar and waits for it, and the tests then click by
 * object path or move Clock. Most of the rules rest on comparing today's local date with the
 * stored date: equal is claimable, earlier waits, later is a missed day. The claim moment in UTC
 * settles whether a skipped date was really a lost day.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Game.Platform.Telemetry;
using LaneRush.Game.Tests.Core;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The login calendar on the host's fixed clock (UTC zone, 2026-03-12 10:00): which day is
/// next, what each claim pays, the doubled claim, bike plans, a moved clock and the countdown.</summary>
public sealed class LoginCalendarTests
{
    private const string Panel = "MenuCanvas/DailyLoginBonus/container/panel";
    /// <summary>
    /// The claim and the double button both sit under collectButton, so hiding that one object
    /// takes both away.
    /// </summary>
    private const string Claim = Panel + "/collectButton/claim";
    private const string Double = Panel + "/collectButton/double";
    private const string Multiply = "MenuCanvas/DailyLoginBonus/container/containerMultiply";
    private const string Watch = Multiply + "/panel/adButton";

    /// <summary>
    /// These are looked up anew at each use, so after a second host has started in the same test
    /// they refer to its calendar and store.
    /// </summary>
    private static DailyLoginBonusController Calendar => DailyLoginBonusController.instance!;
    private static DataController Store => DataController.instance;
    private static DateTime Today => Clock.LocalNow.Date;

    /// <summary>The menu with the calendar's stored day and date as a test arranges them (and no
    /// reward taken today unless it says so). The calendar opens by itself when a day waits.</summary>
    private static GameHost Start(int lastClaimed = 0, int nextInDays = 0, TimeSpan? claimedAgo = null, Action<DataController>? arrange = null, bool adverts = false)
    {
        var host = new GameHost();
        // The advert settings are a file in the data folder and must be there before the menu
        // starts. They set short load delays and an advert of one second, the length WatchAdvert
        // and the skip test count on.
        if (adverts)
            File.WriteAllText(Path.Combine(host.DataDir, AdServiceSettings.FileName),
                "{\"configDelay\":0.1,\"loadDelayMin\":0.2,\"loadDelayMax\":0.2,\"rewardedSeconds\":1}");
        MenuHost.Start(store =>
        {
            store.lastClaimedDailyLoginBonusDayNumber = lastClaimed;
            store.nextLoginBonusDate = Clock.LocalNow.Date.AddDays(nextInDays);
            // Without claimedAgo the claim moment is null, and a missed day then counts as lost.
            // The arrange callback comes last, so it can overwrite the values set here.
            store.loginBonusClaimUtc = claimedAgo is { } ago ? Clock.UtcNow - ago : null;
            arrange?.Invoke(store);
        }, onHost: host, calendar: true);
        // The start-up queue's turn has passed (it may have opened the calendar already).
        host.Step(4);
        return host;
    }

    private static void Opened(GameHost host)
    {
        DailyLoginBonusController.display();
        // The calendar is not sure to be open when display returns, so frames are run until it is.
        // One more frame follows before a test reads the rows.
        Assert.True(host.StepUntil(() => DailyLoginBonusController.isOpen, 10), "the calendar did not open");
        host.Step();
    }

    private static int LoggedEvents(GameHost host, string name, string value)
    {
        string path = Path.Combine(host.DataDir, AdTools.EventLogFileName);
        if (!File.Exists(path)) return 0;
        // An event may be written for several sinks, so the count is limited to one of them. The
        // match is on the raw text, so name, value and sink must stand next to each other in this
        // order.
        return File.ReadAllLines(path).Count(l => l.Contains("\"name\":\"" + name + "\",\"value\":\"" + value + "\",\"sink\":\"firebase\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// A path that finds nothing gives null and reads as false, just like an object that is
    /// inactive or has an inactive parent.
    /// </summary>
    private static bool Active(string path) => GameObject.Find(path) is { activeInHierarchy: true };

    public enum Relation { Equal, Before, After }

    // today against the stored date × the held day (run state and last claimed) → next day, claimable, reset
    [Theory]
    [InlineData(Relation.Equal, 0, 1, true, false)]
    [InlineData(Relation.Equal, 6, 7, true, false)]
    [InlineData(Relation.Equal, 7, 8, true, false)]
    [InlineData(Relation.Equal, 13, 14, true, false)]
    [InlineData(Relation.Equal, 28, 1, true, false)]
    [InlineData(Relation.Before, 0, 1, false, false)]
    [InlineData(Relation.Before, 6, 7, false, false)]
    [InlineData(Relation.Before, 7, 8, false, false)]
    [InlineData(Relation.Before, 13, 14, false, false)]
    [InlineData(Relation.Before, 28, 29, false, false)]
    [InlineData(Relation.After, 0, 1, true, true)]
    [InlineData(Relation.After, 6, 1, true, true)]
    [InlineData(Relation.After, 7, 8, true, true)]
    [InlineData(Relation.After, 13, 8, true, true)]
    [InlineData(Relation.After, 28, 29, true, true)]
    public void The_day_follows_the_stored_date_and_a_missed_day_resets_to_the_start_of_the_week(Relation relation, int held, int next, bool claimable, bool reset)
    {
        // The relation is today's place against the stored date, so Before means the stored date
        // lies a day ahead (+1) and After that it has passed (−1).
        int offset = relation switch { Relation.Equal => 0, Relation.Before => 1, _ => -1 };
        using var host = Start();
        // Stored after the menu's start, so the start-up queue's look at the calendar cannot use them up.
        Store.lastClaimedDailyLoginBonusDayNumber = held;
        Store.nextLoginBonusDate = Today.AddDays(offset);
        // A claim three days old is beyond the allowance for a local date skipped by travel, so
        // the After rows really are missed days.
        Store.loginBonusClaimUtc = Clock.UtcNow - TimeSpan.FromDays(3);
        Calendar.nextBonusDayNumber = held;
        // Starting the menu may have logged resets already; taking the count first leaves just
        // those of the call below.
        int events = Analytics.eventLog.Count(l => l.Contains("\"Reseted\"", StringComparison.Ordinal));

        Calendar.calculateBonus();

        // A reset goes to held / 7 * 7 + 1 in whole numbers: 6 gives 1, 13 gives 8, 7 gives 8 and
        // 28 gives 29. On the stored date itself 28 wraps to 1 without a reset, and while waiting
        // it shows as 29.
        Assert.Equal(next, Calendar.nextBonusDayNumber);
        Assert.Equal(claimable, Calendar.canClaim);
        int resets = Analytics.eventLog.Count(l => l.Contains("\"Reseted\"", StringComparison.Ordinal)) - events;
        Assert.Equal(reset ? 1 : 0, resets);
        if (reset)
        {
            Assert.Contains(Analytics.eventLog, l => l.Contains("\"Reseted\":" + held.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
            // A reset is written down so that it holds when calculated again: today's date and the
            // day before the new one. After 13 the store holds 7, which on the same date gives 8
            // once more, claimable and with no second reset.
            Assert.Equal(Today, Store.nextLoginBonusDate);
            Assert.Equal(next - 1, Store.lastClaimedDailyLoginBonusDayNumber);
        }
        else
        {
            Assert.Equal(Today.AddDays(offset), Store.nextLoginBonusDate);
            Assert.Equal(held, Store.lastClaimedDailyLoginBonusDayNumber);
        }
    }

    [Fact]
    public void The_first_start_opens_day_one_whose_claim_pays_1000_once_and_a_second_claim_pays_nothing()
    {
        using var host = MenuHost.Start(calendar: true);
        // The start-up queue has to open the calendar by itself here, so the test waits instead of
        // calling Opened.
        Assert.True(host.StepUntil(() => DailyLoginBonusController.isOpen, 30), "the start-up queue did not open the calendar");
        host.Step();
        Assert.Contains(host.Context.LogEntries, e => e.Message == "login calendar: day 1 claimable");
        Assert.True(Active(Panel + "/days/day1/Button"));
        Assert.Equal(Localization.Get("lingqu"), GameObject.Find(Panel + "/days/day1/Text")!.GetComponent<Text>()!.text);
        Assert.Equal("Day 1", GameObject.Find(Panel + "/days/day1/day")!.GetComponent<Text>()!.text);
        Assert.Equal("X1000", GameObject.Find(Panel + "/days/day1/reward")!.GetComponent<Text>()!.text);
        int coins = Store.coins;

        Assert.True(host.ClickButton(Claim));
        host.Step();

        Assert.Equal(coins + 1000, Store.coins);
        Assert.False(DailyLoginBonusController.isOpen);
        Assert.Equal(1, Store.lastClaimedDailyLoginBonusDayNumber);
        Assert.Equal(Today.AddDays(1), Store.nextLoginBonusDate);
        Assert.Equal(Clock.UtcNow, Store.loginBonusClaimUtc!.Value, TimeSpan.FromSeconds(1));
        Assert.Contains(host.Context.LogEntries, e => e.Message.StartsWith("login calendar: day 1 claimed", StringComparison.Ordinal));
        Assert.Equal(1, LoggedEvents(host, "login_get", "1"));

        // Open again the same day: day 1 ticked, day 2 tomorrow, the countdown instead of the claim.
        Opened(host);
        Assert.False(Calendar.canClaim);
        Assert.Equal(2, Calendar.nextBonusDayNumber);
        Assert.True(Active(Panel + "/days/day1/completedIcon"));
        Assert.False(Active(Panel + "/days/day1/Button"));
        Assert.Equal(Localization.Get("mingtianlingqu"), GameObject.Find(Panel + "/days/day2/Text")!.GetComponent<Text>()!.text);
        // Day 3 is two days away once day 1 is taken, so the placeholder in the translated text is
        // filled with 2.
        Assert.Equal(Localization.Get("haishengjitian").Replace("{0}", "2", StringComparison.Ordinal), GameObject.Find(Panel + "/days/day3/Text")!.GetComponent<Text>()!.text);
        Assert.False(Active(Panel + "/collectButton"));
        Assert.True(Active(Panel + "/waitTimeLeftLabel"));
        // The buttons are hidden now, so the claim methods are called directly: the refusal has to
        // come from the calendar, not from a missing button.
        Calendar.buttonClaimNowClicked();
        Calendar.DoubleClaimNowClicked();
        host.Step();
        Assert.Equal(coins + 1000, Store.coins);
        Assert.Equal(1, Store.lastClaimedDailyLoginBonusDayNumber);
        // The event goes out even when nothing could be claimed.
        Assert.Equal(1, LoggedEvents(host, "login_get", "2"));
        Assert.Empty(host.Errors);
    }

    // day → what the doubled claim pays
    [Theory]
    [InlineData(1, 2000, 0)]
    [InlineData(3, 8000, 0)]
    [InlineData(6, 0, 6)]
    public void The_doubled_claim_after_a_watched_advert_pays_twice_the_coins_or_tickets(int day, int coins, int tickets)
    {
        // Day d is made claimable by storing d − 1 as the last claimed day. Tickets start at 0, so
        // the total afterwards is the payment itself.
        using var host = Start(lastClaimed: day - 1, arrange: s => s.tickets = 0, adverts: true);
        MapHostAdverts(host);
        Opened(host);
        int before = Store.coins;
        // The double button opens the panel and pays nothing yet; the payment waits for the
        // advert.
        Assert.True(host.ClickButton(Double));
        Assert.True(Active(Multiply));
        var shown = GameObject.Find(Multiply + "/panel/num")!.GetComponent<Text>()!;
        // One of the two amounts is 0, so half their sum is the plain reward shown before
        // doubling: 8000 coins read X4000, and 6 tickets read X3.
        Assert.Equal("X" + (coins + tickets) / 2, shown.text);

        Assert.True(host.ClickButton(Watch));
        WatchAdvert(host);

        Assert.Equal(before + coins, Store.coins);
        Assert.Equal(tickets, Store.tickets);
        Assert.Equal(day, Store.lastClaimedDailyLoginBonusDayNumber);
        Assert.False(DailyLoginBonusController.isOpen);
        Assert.False(Active(Multiply));
        Assert.Equal(1, LoggedEvents(host, "login_double_get", ""));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_skipped_advert_pays_nothing_and_the_day_can_still_be_claimed()
    {
        using var host = Start(adverts: true);
        MapHostAdverts(host);
        Opened(host);
        int before = Store.coins;
        Assert.True(host.ClickButton(Double));
        Assert.True(host.ClickButton(Watch));
        // Two frames are far less than the advert's one second, so this Escape skips it. The
        // calendar stays open with its day unclaimed.
        host.Step(2);
        host.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => AdOverlay.open is null, 60 * 5));
        host.Step(2);
        Assert.Equal(before, Store.coins);
        Assert.True(DailyLoginBonusController.isOpen);
        // Escape closes the doubling panel first, then the claim still pays the plain reward.
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.False(Active(Multiply));
        Assert.True(DailyLoginBonusController.isOpen);
        Assert.True(host.ClickButton(Claim));
        host.Step();
        Assert.Equal(before + 1000, Store.coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Day_four_grants_figure_two_plain_or_doubled_and_tells_the_figure_box(bool doubled)
    {
        using var host = Start(lastClaimed: 3);
        Opened(host);
        int raised = 0;
        // The handler is a named local function so that the same one can be taken off again. The
        // event is static and would otherwise keep calling it after this test.
        void count() => raised++;
        DailyLoginBonusController.figureInfoUpadte += count;
        int coins = Store.coins;

        // The doubled claim is called directly, so no advert is needed. A figure cannot be paid
        // twice, so both ways must give the same result, with the event raised once and no coins.
        if (doubled) Calendar.DoubleClaimNowClicked();
        else Assert.True(host.ClickButton(Claim));
        host.Step();
        DailyLoginBonusController.figureInfoUpadte -= count;

        // The list counts from 0 and the stored key from 1, so figures[1] and figures_2 are the
        // same figure.
        Assert.True(ApplicationController.instance!.figures[1].isOwned);
        Assert.Equal(1, PlayerPrefs.GetInt("figures_2", 0));
        Assert.Equal(1, raised);
        Assert.Equal(coins, Store.coins);
        Assert.Equal(4, Store.lastClaimedDailyLoginBonusDayNumber);
    }

    // day of the plan, highest bike owned → the bike granted (or -1: coins instead, no panel)
    [Theory]
    [InlineData(2, 10, 11)]
    [InlineData(7, 10, 12)]
    [InlineData(2, 24, 25)]
    [InlineData(7, 24, 25)]
    [InlineData(2, 25, -1)]
    [InlineData(7, 25, -1)]
    public void A_bike_plan_grants_the_bike_after_the_last_one_owned_and_past_the_last_bike_pays_six_million(int day, int owned, int granted)
    {
        using var host = Start(lastClaimed: day - 1, arrange: s =>
        {
            // Ownership is written while the store is being arranged, so the calendar finds this
            // bike as the highest one owned when it works out the grant.
            s.setCarPurchased(ApplicationController.instance!.cars[owned].model, true);
        });
        var cars = ApplicationController.instance!.cars;
        Assert.True(cars.Count >= 26);
        Opened(host);
        int coins = Store.coins;
        // ToList takes the snapshot now. A lazy query would run after the claim and count the new
        // bike as already owned, and nothing would seem gained.
        var ownedBefore = cars.Where(c => c.isPurchased).Select(c => c.index).ToList();

        Assert.True(host.ClickButton(Claim));
        host.Step();

        var gained = cars.Where(c => c.isPurchased).Select(c => c.index).Except(ownedBefore).ToList();
        // Day 2 grants the next bike and day 7 the one after that: owning 10 gives 11 or 12. The
        // last index, 25, is the limit, so owning 24 gives 25 on both days, and owning 25 leaves
        // no bike and pays coins.
        if (granted >= 0)
        {
            Assert.Equal(new[] { granted }, gained);
            Assert.Equal(coins, Store.coins);
            Assert.True(Active("MenuCanvas/DailyLoginBonus/GetCarPlan"));
            var bike = cars[granted];
            // The panel shows the translated name where the term exists and the bike's display
            // name otherwise, so the expected text is chosen the same way.
            string name = Localization.HasTerm(bike.carName) ? Localization.Get(bike.carName) : bike.displayName;
            Assert.Equal(name, GameObject.Find("MenuCanvas/DailyLoginBonus/GetCarPlan/panel/CarName")!.GetComponent<Text>()!.text);
            // The garage is moved to the granted bike as well, so the player finds it on the
            // stand.
            Assert.Equal(granted, GarageController.instance!.currentCarIndex);
            // Escape closes the bike's panel.
            host.TapKey(KeyCode.Escape);
            host.Step(2);
            Assert.False(Active("MenuCanvas/DailyLoginBonus/GetCarPlan"));
            Assert.False(ExitController.isOpen);
        }
        else
        {
            Assert.Empty(gained);
            Assert.Equal(coins + DailyLoginBonusController.PlanCoins, Store.coins);
            Assert.False(Active("MenuCanvas/DailyLoginBonus/GetCarPlan"));
        }
        Assert.Empty(host.Errors);
    }

    // the day claimed (a week after the first too) → what it pays and how its week's rows are named
    [Theory]
    [InlineData(8, 1000, "Day 8", "Day 14")]
    [InlineData(10, 4000, "Day 8", "Day 14")]
    [InlineData(19, 8000, "Day 15", "Day 21")]
    [InlineData(27, 3, "Day 22", "Day 28")]
    public void The_weeks_after_the_first_pay_the_first_weeks_rewards_and_name_their_own_days(int day, int amount, string first, string last)
    {
        using var host = Start(lastClaimed: day - 1, arrange: s => s.tickets = 0);
        Opened(host);
        Assert.Equal(first, GameObject.Find(Panel + "/days/day1/day")!.GetComponent<Text>()!.text);
        Assert.Equal(last, GameObject.Find(Panel + "/days/day7/day")!.GetComponent<Text>()!.text);
        // The seven rows are reused each week: day 19 gives (19 − 1) % 7 + 1 = 5, so it sits in
        // the fifth row and pays what day 5 pays.
        int row = (day - 1) % 7 + 1;
        Assert.True(Active(Panel + "/days/day" + row + "/Button"));
        // Rows before today's are ticked and those after it are not, although the numbers printed
        // on them belong to a later week.
        for (int d = 1; d < row; d++) Assert.True(Active(Panel + "/days/day" + d + "/completedIcon"));
        for (int d = row + 1; d <= 7; d++) Assert.False(Active(Panel + "/days/day" + d + "/completedIcon"));
        int coins = Store.coins;

        Assert.True(host.ClickButton(Claim));
        host.Step();

        // An amount of 3 stands for the ticket day (27 falls on row 6); the other rows pay coins.
        if (amount == 3) Assert.Equal(3, Store.tickets);
        else Assert.Equal(coins + amount, Store.coins);
        Assert.Equal(day, Store.lastClaimedDailyLoginBonusDayNumber);
    }

    [Fact]
    public void After_day_28_the_next_date_starts_again_at_day_one()
    {
        using var host = Start(lastClaimed: 27);
        Opened(host);
        Assert.True(host.ClickButton(Claim));
        host.Step();
        // Claiming day 28 stored tomorrow as the next date, so one day on the dates are equal and
        // 28 wraps to 1 with no missed day involved.
        Clock.Advance(TimeSpan.FromDays(1));
        Opened(host);
        Assert.True(Calendar.canClaim);
        Assert.Equal(1, Calendar.nextBonusDayNumber);
        Assert.Equal("Day 1", GameObject.Find(Panel + "/days/day1/day")!.GetComponent<Text>()!.text);
    }

    /// <summary>Day 1 claimed at the host's clock, the calendar closed.</summary>
    private static GameHost ClaimedDayOne()
    {
        // The claim falls on 12 March at 10:00 and stores the 13th as the next date; the clock
        // tests move away from that point. The caller gets the running host and has to dispose it.
        var host = Start();
        Opened(host);
        Assert.True(host.ClickButton(Claim));
        host.Step();
        Assert.Equal(1, Store.lastClaimedDailyLoginBonusDayNumber);
        return host;
    }

    [Fact]
    public void A_clock_set_back_a_day_waits_pays_nothing_writes_nothing_and_never_offers_the_claimed_day_again()
    {
        using var host = ClaimedDayOne();
        int coins = Store.coins;
        Clock.Advance(TimeSpan.FromDays(-1));

        Opened(host);
        // The claim is called directly because a waiting calendar shows no button; it must refuse
        // without touching the store.
        Calendar.buttonClaimNowClicked();
        host.Step(3);

        Assert.False(Calendar.canClaim);
        Assert.Equal(2, Calendar.nextBonusDayNumber);
        Assert.Equal(coins, Store.coins);
        Assert.Equal(1, Store.lastClaimedDailyLoginBonusDayNumber);
        // Today is now the 11th, so the untouched date, the 13th, lies two days ahead instead of
        // one.
        Assert.Equal(Today.AddDays(2), Store.nextLoginBonusDate);
        // The countdown runs to the stored date: from 10:00 on the day set back to, 38 h (a second begun counts).
        Assert.Equal("38:00:00", Calendar.waitTimeLeftLabel!.text);
    }

    [Fact]
    public void A_clock_set_forward_a_day_is_time_passing_and_unlocks_day_two()
    {
        using var host = ClaimedDayOne();
        // One day on, today equals the stored date, which is the plain case of a streak going on.
        Clock.Advance(TimeSpan.FromDays(1));
        int coins = Store.coins;
        Opened(host);
        Assert.True(Calendar.canClaim);
        Assert.Equal(2, Calendar.nextBonusDayNumber);
        Assert.True(Active(Panel + "/days/day1/completedIcon"));
        Assert.True(Active(Panel + "/days/day2/Button"));
        Assert.True(host.ClickButton(Claim));
        host.Step();
        Assert.Equal(2, Store.lastClaimedDailyLoginBonusDayNumber);
        // Day 2 grants a bike, so the day moves on while the coins stay the same.
        Assert.Equal(coins, Store.coins);
    }

    [Fact]
    public void A_clock_set_forward_three_days_is_a_missed_day_and_the_week_starts_again()
    {
        using var host = ClaimedDayOne();
        // Today becomes the 15th against a stored 13th, and three days have passed since the
        // claim, so the date is late and the real time confirms it.
        Clock.Advance(TimeSpan.FromDays(3));
        Opened(host);
        Assert.True(Calendar.canClaim);
        Assert.Equal(1, Calendar.nextBonusDayNumber);
        // The event names day 2, the day that was due, not day 1, the last one claimed.
        Assert.Contains(Analytics.eventLog, l => l.Contains("\"Reseted\":2", StringComparison.Ordinal));
        Assert.Equal(Today, Store.nextLoginBonusDate);
        // The store goes back to 0 so that the next day works out as 1, and today's date makes it
        // claimable at once.
        Assert.Equal(0, Store.lastClaimedDailyLoginBonusDayNumber);
    }

    [Fact]
    public void A_change_of_zone_that_skips_a_local_date_keeps_the_streak_and_a_day_later_it_is_lost()
    {
        using var host = new GameHost();
        var west = TimeZoneInfo.CreateCustomTimeZone("test-10", TimeSpan.FromHours(-10), "test-10", "test-10");
        var east = TimeZoneInfo.CreateCustomTimeZone("test+14", TimeSpan.FromHours(14), "test+14", "test+14");
        // 23:00 on the 11th in the west.
        Clock.Set(new DateTime(2026, 3, 12, 9, 0, 0, DateTimeKind.Utc), west);
        MenuHost.Start(onHost: host, calendar: true);
        Opened(host);
        Assert.True(host.ClickButton(Claim));
        host.Step();
        // In the west the claim was made on the 11th, so the next bonus is due on the 12th by
        // local date.
        Assert.Equal(new DateTime(2026, 3, 12), Store.nextLoginBonusDate);

        // Two hours later, flown to +14 h: 01:00 on the 13th, a local date skipped.
        Clock.Set(new DateTime(2026, 3, 12, 11, 0, 0, DateTimeKind.Utc), east);
        // By date alone the 12th has been missed, but just two hours have passed since the claim.
        // The elapsed time wins, and day 2 is still offered.
        Opened(host);
        Assert.True(Calendar.canClaim);
        Assert.Equal(2, Calendar.nextBonusDayNumber);
        DailyLoginBonusController.hide();
        host.Step();

        // Not claimed, and more than a day of real time later the streak is gone.
        Clock.Set(new DateTime(2026, 3, 13, 9, 30, 0, DateTimeKind.Utc), east);
        Calendar.calculateBonus();
        Assert.True(Calendar.canClaim);
        Assert.Equal(1, Calendar.nextBonusDayNumber);
    }

    [Fact]
    public void A_store_with_no_claim_moment_counts_a_missed_day_as_lost()
    {
        // The stored date is yesterday and no claim moment is set, so nothing can show that the
        // date was skipped by travel, and the week starts again.
        using var host = Start(lastClaimed: 3, nextInDays: -1);
        Calendar.nextBonusDayNumber = 4;
        Calendar.calculateBonus();
        Assert.Equal(1, Calendar.nextBonusDayNumber);
        // Text that is no moment reads as null instead of throwing, so a damaged entry behaves
        // like a missing one.
        ObscuredPrefs.SetString("loginBonusClaimUtc", "soon");
        Assert.Null(Store.loginBonusClaimUtc);
    }

    // time left → the countdown's text (hours count whole days)
    [Theory]
    [InlineData(23, 5, 9, "23:05:09")]
    [InlineData(26, 0, 0, "26:00:00")]
    [InlineData(0, 0, 0, "00:00:00")]
    [InlineData(-1, 0, 0, "00:00:00")]
    public void The_countdown_prints_hours_minutes_and_seconds(int hours, int minutes, int seconds, string text)
        => Assert.Equal(text, DailyLoginBonusController.countdown(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void The_open_calendar_counts_down_to_midnight_each_second()
    {
        using var host = new GameHost();
        // From 00:54:51 to midnight are 23 h 5 min 9 s, a time chosen so that hours, minutes and
        // seconds are all different and the single digits show their leading zeros.
        Clock.Set(new DateTime(2026, 3, 12, 0, 54, 51, DateTimeKind.Utc), TimeZoneInfo.Utc);
        MenuHost.Start(onHost: host);
        Opened(host);
        // The menu's start took a few ticks, less than a second: a second begun counts.
        Assert.Equal("23:05:09", Calendar.waitTimeLeftLabel!.text);
        string first = Calendar.waitTimeLeftLabel.text;
        // More than two whole seconds pass, so the text must have changed at least once wherever
        // in a second the first reading fell.
        host.StepSeconds(2.1f);
        Assert.NotEqual(first, Calendar.waitTimeLeftLabel.text);
    }

    [Fact]
    public void Escape_closes_the_calendar_and_on_home_the_ladder_after_it_rather_than_opening_the_exit_dialog()
    {
        using var host = Start();
        Opened(host);
        DailyBonusController.show();
        host.Step();
        // Each press closes one layer: first the calendar, then the ladder, and with nothing left
        // open the third brings up the exit dialog. The frames between let one press finish before
        // the next.
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.False(DailyLoginBonusController.isOpen);
        Assert.True(DailyBonusController.isOpen);
        Assert.False(ExitController.isOpen);
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.False(DailyBonusController.isOpen);
        Assert.False(ExitController.isOpen);
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.True(ExitController.isOpen);
    }

    [Fact]
    public void The_home_button_opens_the_calendar_and_its_close_button_shuts_it()
    {
        using var host = MenuHost.Start();
        // The menu is started without asking for the calendar, so it is the icon's click that
        // opens it.
        Assert.True(host.ClickButton("MenuCanvas/container/icons/LoginCalendar"));
        Assert.True(host.StepUntil(() => DailyLoginBonusController.isOpen, 10));
        Assert.True(host.ClickButton(Panel + "/close"));
        Assert.False(DailyLoginBonusController.isOpen);
    }

    /// <summary>A claim, a kill a frame later and a kill within the claim's frame: the copy pays the
    /// reward once or not at all, never twice, and its day and date go with it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_around_a_claim_leaves_it_paid_once_or_not_at_all(bool afterTheFrame)
    {
        // The copied folder stands for what is on disk at the moment of the kill. Its name is
        // unique, so the early return in Kill means that a copy has already been made.
        string killed = Path.Combine(Path.GetTempPath(), "lanerush-calendar-" + Guid.NewGuid().ToString("N"));
        try
        {
            int coinsBefore;
            using (var host = Start())
            {
                Opened(host);
                coinsBefore = Store.coins;
                void Kill()
                {
                    // The first copy is kept. In the case within the frame the call after the step
                    // comes too late and must not replace the earlier copy.
                    if (Directory.Exists(killed)) return;
                    Directory.CreateDirectory(killed);
                    foreach (var f in Directory.GetFiles(host.DataDir)) File.Copy(f, Path.Combine(killed, Path.GetFileName(f)));
                }
                // The log line is written during the claim, before its frame has ended, so a copy
                // taken from this handler catches the files before the claim has reached them.
                if (!afterTheFrame)
                    host.Context.Logged += e =>
                    {
                        if (e.Message.StartsWith("login calendar: day 1 claimed", StringComparison.Ordinal)) Kill();
                    };
                Assert.True(host.ClickButton(Claim));
                host.Step();
                Kill();
            }
            // The first host is disposed by now, and the second boots from the copy as if the game
            // were started again after the kill.
            using var next = StoreHost.Boot(killed);
            var store = Store;
            if (afterTheFrame)
            {
                Assert.Equal(coinsBefore + 1000, store.coins);
                Assert.Equal(1, store.lastClaimedDailyLoginBonusDayNumber);
                Assert.Equal(Today.AddDays(1), store.nextLoginBonusDate);
                Assert.NotNull(store.loginBonusClaimUtc);
            }
            else
            {
                // Coins, day and date must all still be the old ones. New coins with the old day
                // would pay the reward twice, and the old coins with the new day would lose it.
                Assert.Equal(coinsBefore, store.coins);
                Assert.Equal(0, store.lastClaimedDailyLoginBonusDayNumber);
                Assert.Equal(Today, store.nextLoginBonusDate);
            }
            // The copy's calendar offers day 1 only where it was not paid.
            MenuHost.Start(onHost: next, calendar: true);
            Opened(next);
            Assert.Equal(!afterTheFrame, Calendar.canClaim);
            // The claim is tried in both cases and the total comes out the same: a copy already
            // paid refuses it, and an unpaid one pays its 1000 now.
            Calendar.buttonClaimNowClicked();
            next.Step();
            Assert.Equal(coinsBefore + 1000, Store.coins);
        }
        finally
        {
            if (Directory.Exists(killed)) Directory.Delete(killed, true);
        }
    }

    private static void MapHostAdverts(GameHost host) => Tests.Menus.Map.MapSceneHost.AdvertsReady(host);

    private static void WatchAdvert(GameHost host)
    {
        host.Step(2);
        Assert.NotNull(AdOverlay.open);
        // The settings make the advert one second long, so after 1.3 seconds it has been watched
        // and Escape closes it with the reward. The same key pressed earlier is a skip.
        host.StepSeconds(1.3f);
        host.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => AdOverlay.open is null, 60 * 5), "the advert did not close");
        // Two more frames run after the advert has closed, before the caller checks what was paid.
        host.Step(2);
    }
}
