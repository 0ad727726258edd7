using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>
/// The daily-race ladder and the daily races screen on the fixed clock (10:00 UTC on 12 March 2026,
/// the local zone UTC): the day's step as the stored step and date give it, the rows, the countdown
/// to midnight, Start and what a daily win pays.
/// </summary>
public sealed class DailyLadderTests
{
    private const string Icon = "MenuCanvas/container/icons/DailyRaceIcon";
    private static DailyBonusController Ladder => DailyBonusController.instance!;
    private static DailyRacesController Races => DailyRacesController.instance!;
    private static DateTime Today => Clock.LocalNow.Date;

    /// <summary>Home's Daily race icon, clicked through the pointer, opens the ladder at the end of the frame.</summary>
    private static void OpenFromHome(GameHost host)
    {
        host.ClickControl(Icon);
        Assert.True(host.StepUntil(static () => DailyBonusController.isOpen, 10), "the ladder never opened");
    }

    private static string Coins(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture) + "\u00A9";

    /// <summary>Arranges the stored ladder: the step last won, the date of the next race (days from today, or
    /// unset), and the hours since the last win (or none).</summary>
    private static Action<DataController> Stored(int won, int? nextInDays, double? wonHoursAgo) => s =>
    {
        s.lastClaimedDailyBonusDayNumber = won;
        if (nextInDays is { } d) s.nextBonusDate = Clock.LocalNow.Date.AddDays(d);
        if (wonHoursAgo is { } h) s.dailyRaceWinUtc = Clock.UtcNow.AddHours(-h);
    };

    // step won, next race in days (null: never set), hours since the win, then what shows: step, open, the stored step after, the countdown
    [Theory]
    [InlineData(0, null, null, 1, true, 0, null)] // first start: step 1
    [InlineData(3, 0, 20.0, 4, true, 3, null)] // three days climbed, today's race open
    [InlineData(3, 1, 1.0, 4, false, 3, "13:59:59")] // today's race won: the countdown to midnight
    [InlineData(5, -1, 50.0, 1, true, 0, null)] // five days won, then a day missed: step 1 again
    [InlineData(3, -1, 2.0, 4, true, 3, null)] // the date jumped two hours after a win (a flight east): the run goes on
    [InlineData(6, 0, 20.0, 6, true, 6, null)] // step 6 won yesterday: day 7 is run as step 6
    [InlineData(2, 2, 1.0, 3, false, 2, "37:59:59")] // the clock set back a day after a win: the wait, nothing stored
    public void The_ladder_opened_from_home_shows_the_days_step_its_prizes_and_the_race_or_the_countdown(
        int won, int? nextInDays, double? wonHoursAgo, int step, bool open, int storedAfter, string? countdown)
    {
        using var host = MenuHost.Start(Stored(won, nextInDays, wonHoursAgo));
        var store = DataController.instance;
        var nextBefore = store.nextBonusDate;
        OpenFromHome(host);

        Assert.Contains(host.Log, e => e.Message == $"daily ladder: step {step} {(open ? "open" : "waiting")}");
        Assert.Equal(step, Ladder.nextBonusDayNumber);
        Assert.Equal(open, Ladder.canClaim);
        Assert.Equal(step, RacingController.instance!.currentBonusDay);
        Assert.Equal(storedAfter, store.lastClaimedDailyBonusDayNumber);
        Assert.Equal(open, Ladder.raceButton!.activeSelf);
        Assert.Equal(!open, Ladder.waitObj!.activeSelf);
        var races = RacingController.instance.dailyRaces;
        for (int i = 0; i < 6; i++)
        {
            var row = Ladder.dailyBonuses[i];
            Assert.Equal(i == step - 1, row.selection!.activeSelf);
            Assert.Equal(open ? "TODAY" : "NEXT", row.selectionTag!.text);
            Assert.Equal(i < step - 1, row.doneMark!.activeSelf);
            Assert.Equal("Day " + (i + 1), row.dayLabel!.text);
            Assert.Equal("×" + DailyBonusController.dailyBonusTickets[i], row.ticketLabel!.text);
            Assert.Equal(Coins(races[i].prizeCoin), row.coinLabel!.text);
        }
        if (open)
        {
            Assert.Equal("Daily race", Ladder.dailyBonusLabel!.text);
            if (storedAfter == 0 && won > 0) Assert.Equal(Today, store.nextBonusDate);
        }
        else
        {
            Assert.Equal(countdown, Ladder.timerLabel!.text);
            // Home's icon carries the same countdown.
            Assert.Equal(countdown, host.FindUi(Icon + "/caption")!.GetComponent<Text>()!.text);
            Assert.Equal(nextBefore, store.nextBonusDate);
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Todays_won_race_counts_down_to_midnight_and_then_the_next_step_opens()
    {
        using var host = MenuHost.Start(Stored(2, 1, 1.0));
        OpenFromHome(host);
        Assert.Equal("13:59:59", Ladder.timerLabel!.text);
        host.StepSeconds(3f);
        Assert.Equal("13:59:57", Ladder.timerLabel.text);
        // A second before midnight, then past it.
        Clock.Advance(TimeSpan.FromHours(14) - TimeSpan.FromSeconds(5));
        host.StepSeconds(1.5f);
        Assert.False(Ladder.canClaim);
        Assert.True(host.StepUntil(static () => Ladder.canClaim, 60 * 6), "the next step never opened");
        Assert.Equal(3, Ladder.nextBonusDayNumber);
        Assert.True(Ladder.raceButton!.activeSelf);
        Assert.True(Ladder.dailyBonuses[2].selection!.activeSelf);
        Assert.Equal("Daily race", Ladder.dailyBonusLabel!.text);
    }

    /// <summary>Eight daily races of a fixture table, each with its own prize.</summary>
    private static RaceData[] Eight() => Enumerable.Range(0, 8).Select(static i => new RaceData
    {
        id = i,
        racingType = RacingType.DailyRacing,
        distance = 3000f,
        prizeCoin = 1000 * (i + 1),
        weatherType = (WeatherType)(i % 3),
        racers = [RacerLabels.Racer1],
    }).ToArray();

    [Fact]
    public void With_eight_daily_races_days_7_and_8_run_races_7_and_8_day_9_is_step_6_and_day_10_step_7_again()
    {
        using var host = MenuHost.Start(Stored(6, 0, 20.0));
        var racing = RacingController.instance!;
        racing.dailyRaces = Eight();
        var store = DataController.instance;
        foreach (int step in new[] { 7, 8, 6, 7 })
        {
            OpenFromHome(host);
            Assert.Equal(step, Ladder.nextBonusDayNumber);
            Assert.True(Ladder.canClaim);
            racing.currentRacingType = RacingType.DailyRacing;
            Assert.Same(racing.dailyRaces[step - 1], racing.currentRace);
            // From step 6 on the last row stands for the day's own race; only it is framed.
            Assert.Equal(Coins(1000 * step), Ladder.dailyBonuses[5].coinLabel!.text);
            Assert.Equal(6, Ladder.dailyBonuses.Count(static r => r.doneMark!.activeSelf) + 1);
            Assert.True(Ladder.dailyBonuses[5].selection!.activeSelf);
            Assert.Equal(Coins(5000), Ladder.dailyBonuses[4].coinLabel!.text);
            int tickets = store.tickets;
            RacingUIController.payDailyStep(store, racing.currentBonusDay);
            Assert.Equal(tickets + 3, store.tickets);
            Assert.Equal(step, store.lastClaimedDailyBonusDayNumber);
            DailyBonusController.hide();
            host.Step();
            Clock.Advance(TimeSpan.FromDays(1));
        }
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void The_race_button_leads_to_todays_race_and_Start_loads_it_through_the_loading_scene_two_seconds_later(int won, int step)
    {
        using var host = MenuHost.Start(Stored(won, 0, 20.0));
        OpenFromHome(host);
        host.ClickControl("MenuCanvas/DailyBonus/container/panel/raceButton");
        Assert.False(DailyBonusController.isOpen);
        Assert.True(DailyRacesController.isOpen);
        Assert.Contains(host.Log, e => e.Message == $"daily races: step {step}, start shown");
        var racing = RacingController.instance!;
        var race = racing.dailyRaces[step - 1];
        Assert.Equal("Day " + step, Races.stepLabel!.text);
        Assert.Equal(Coins(race.prizeCoin), Races.coinLabel!.text);
        Assert.Equal("×" + DailyBonusController.dailyBonusTickets[step - 1], Races.ticketLabel!.text);
        Assert.False(Races.wonObj!.activeSelf);

        host.ClickControl("MenuCanvas/DailyRaces/container/panel/Start");
        host.Step();
        Assert.False(DailyRacesController.isOpen);
        Assert.True(LoadingController.isOpen);
        Assert.Equal(RacingType.DailyRacing, racing.currentRacingType);
        Assert.Same(race, racing.currentRace);
        Assert.Equal(GameType.Racing, ApplicationController.currentGameType);
        Assert.Equal(GameType.Racing, DataController.instance.selectedGameType);
        Assert.Equal(racing.currentMap.levelType, ApplicationController.currentLevelType);
        Assert.Equal(race.weatherType, ApplicationController.currentWeatherType);
        Assert.Equal(WayType.Oneway, ApplicationController.currentLaneType);
        string events = File.ReadAllText(Path.Combine(host.DataDir, AdTools.EventLogFileName));
        Assert.Contains("\"name\":\"competition_button\",\"value\":\"\"", events, StringComparison.Ordinal);

        host.StepSeconds(1.8f);
        Assert.DoesNotContain(host.Log, static e => e.Message == "scene: loading");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: loading"), 60), "the loading scene never came");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: game"), 30 * 60), "the race never came");
        Assert.Equal(step, racing.currentBonusDay);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Once_todays_race_is_won_the_daily_races_screen_shows_no_Start_runs_no_next_step_and_a_win_pays_nothing()
    {
        using var host = MenuHost.Start(Stored(2, 1, 1.0));
        var store = DataController.instance;
        host.Step();
        MenuHost.Menu.OnButtonDailyRacesClicked();
        host.Step();
        Assert.True(DailyRacesController.isOpen);
        Assert.Contains(host.Log, static e => e.Message == "daily races: step 3, won today");
        Assert.False(Races.startButton!.activeSelf);
        Assert.True(Races.wonObj!.activeSelf);
        Assert.Equal("13:59:59", Races.wonTimer!.text);

        // A Start pressed anyway (a stale click) starts nothing.
        Races.gotoDailyRace();
        host.StepSeconds(3f);
        Assert.Equal(MenuScene.Name, SceneManager.GetActiveScene().name);
        Assert.False(LoadingController.isOpen);
        Assert.Contains(host.Log, static e => e.Message == "daily races: today's race is already won; nothing starts");

        // Step 3's win, reached any other way, pays neither its tickets nor its step.
        int tickets = store.tickets;
        var next = store.nextBonusDate;
        RacingUIController.payDailyStep(store, 3);
        Assert.False(RacingUIController.isDailyStepPaid);
        Assert.Equal(tickets, store.tickets);
        Assert.Equal(2, store.lastClaimedDailyBonusDayNumber);
        Assert.Equal(next, store.nextBonusDate);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Escape_closes_the_ladder_and_leaves_the_home_screen()
    {
        using var host = MenuHost.Start();
        OpenFromHome(host);
        host.TapKey(KeyCode.Escape);
        Assert.False(DailyBonusController.isOpen);
        Assert.False(ExitController.isOpen);
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
        Assert.Equal(AudioType.UI_BACK, MenuHost.Sounds[^1]);
    }

    [Fact]
    public void A_kill_a_frame_after_a_daily_win_leaves_it_paid_once_and_todays_step_won()
    {
        string killed = Path.Combine(Path.GetTempPath(), "lanerush-killed-" + Guid.NewGuid().ToString("N"));
        try
        {
            int tickets;
            using (var host = MenuHost.Start(Stored(1, 0, 20.0)))
            {
                var store = DataController.instance;
                tickets = store.tickets;
                Assert.True(DailyBonusController.canClaimBonus);
                RacingUIController.payDailyStep(store, 2);
                // The frame ends (the store is written), then the process dies: the files as they are.
                host.Step();
                Directory.CreateDirectory(killed);
                foreach (var f in Directory.GetFiles(host.DataDir)) File.Copy(f, Path.Combine(killed, Path.GetFileName(f)));
            }
            using var next = new GameHost(killed);
            MenuHost.Start(onHost: next);
            var copy = DataController.instance;
            Assert.Equal(tickets + 1, copy.tickets);
            Assert.Equal(2, copy.lastClaimedDailyBonusDayNumber);
            Assert.Equal(Clock.LocalNow.Date.AddDays(1), copy.nextBonusDate);
            Assert.NotNull(copy.dailyRaceWinUtc);
            OpenFromHome(next);
            Assert.Contains(next.Log, static e => e.Message == "daily ladder: step 3 waiting");
            RacingUIController.payDailyStep(copy, 3);
            Assert.Equal(tickets + 1, copy.tickets);
        }
        finally
        {
            if (Directory.Exists(killed)) Directory.Delete(killed, true);
        }
    }
}
