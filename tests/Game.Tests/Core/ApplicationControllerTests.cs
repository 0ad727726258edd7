/*
 * Exercises the start-up pass of ApplicationController and the rewards it pays from push messages
 * and claimed quests. Most tests go through Boot, which creates the store, then the hub, then
 * steps the host once so that the pass has run before anything is checked. Tests that need earlier
 * saved data write it under a first host and restart that host, since preferences survive a
 * restart. Results are read back from DataController, the preferences, the engine settings and the
 * host's log.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Garage;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Tests.Core;

public sealed class ApplicationControllerTests
{
    /// <summary>A host with the store and the hub of the shipped catalogues, stepped once so the start-up pass ran.</summary>
    private static (GameHost host, ApplicationController hub) Boot(DateTime? utc = null, GameHost? restartOf = null)
    {
        // A restarted host keeps the preferences of the one before it, which lets a test play a
        // second launch. The clock is set before the store and hub are created, so the start-up
        // pass already sees the requested time.
        var host = restartOf?.Restart() ?? new GameHost();
        if (utc is { } t) Clock.Set(t, TimeZoneInfo.Utc);
        DataController.Create();
        var hub = ApplicationController.Create(GameCatalogue.Load());
        host.Step();
        return (host, hub);
    }

    [Fact]
    public void The_start_up_pass_runs_once_per_process_even_with_a_second_hub()
    {
        var (host, hub) = Boot();
        using (host)
        {
            Assert.True(ApplicationController.didInitExecute);
            Assert.Equal(1, DataController.launchCount);

            // The second call hands back the first hub. The two steps give a duplicate the chance
            // to run its own start-up pass, which would raise the launch count to 2.
            var second = ApplicationController.Create(GameCatalogue.Load());
            host.Step(2);
            Assert.Same(hub, second);
            Assert.Same(hub, ApplicationController.instance);
            Assert.Single(Object.FindObjectsOfType<ApplicationController>());
            Assert.Equal(1, DataController.launchCount);
        }
    }

    [Fact]
    public void The_start_up_pass_numbers_the_catalogue_and_marks_owned_figures()
    {
        using var pre = new GameHost();
        // Written before the restart so that the start-up pass finds it. The key ending in 2 marks
        // the second figure of the list, hence false, true, false below.
        PlayerPrefs.SetInt("figures_2", 1);
        var (host, hub) = Boot(restartOf: pre);
        using (host)
        {
            for (int i = 0; i < hub.cars.Count; i++)
            {
                // Indexes must equal positions in the lists, because garage purchases and the
                // chosen tyre are stored by index.
                Assert.Equal(i, hub.cars[i].index);
                Assert.Equal(Enumerable.Range(0, hub.cars[i].availableDecals.Length), hub.cars[i].availableDecals.Select(d => d.index));
                Assert.Equal(Enumerable.Range(0, hub.cars[i].availableTires.Length), hub.cars[i].availableTires.Select(d => d.index));
            }
            Assert.Equal([false, true, false], hub.figures.Take(3).Select(f => f.isOwned));
            // The pictures the screens show come with the catalogue.
            Assert.Equal(hub.cars.Max(c => c.carStars), hub.rate.Count);
            Assert.All(hub.countries, c => Assert.NotNull(c.flag?.texture));
            Assert.All(hub.figures, f => Assert.NotNull(f.icon?.texture));
            Assert.NotSame(hub.rate[0].texture, hub.rate[1].texture);
            Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
            Assert.True(AdsConsent.personalDataConsentGranted);
            // Level 0 or below runs at 30 frames a second, higher levels at 60.
            Assert.Equal(DataController.instance.qualityLevel <= 0 ? 30 : 60, Application.targetFrameRate);
        }
    }

    [Fact]
    public void The_first_launch_marks_the_version_and_later_launches_leave_it()
    {
        var (host, _) = Boot();
        Assert.Equal("1.4.11", ObscuredPrefs.GetString("firstlaunch_check_version"));
        Assert.Equal("1.4.11", ObscuredPrefs.GetString("maplock_check_version"));
        // The version's digits are read without the dots, so 1.4.11 becomes 1411.
        Assert.Equal(1411, ApplicationController.GetFirstLaunchBuildVersionIntValue());
        Assert.Contains(host.Log, e => e.Message == "FIRST_LAUNCH");
        // A value unlike the current version makes a rewrite visible: if the second launch stamped
        // the version again, 1.4.4 would be lost.
        ObscuredPrefs.SetString("maplock_check_version", "1.4.4");

        var (again, _) = Boot(restartOf: host);
        using (again)
        {
            Assert.Equal(2, DataController.launchCount);
            Assert.Equal("1.4.4", ObscuredPrefs.GetString("maplock_check_version"));
            Assert.DoesNotContain(again.Log, e => e.Message == "FIRST_LAUNCH");
        }
    }

    /// <summary>
    /// The second column is the number of days until the Saturday reminder, with -1 when none is
    /// planned. Sunday gives 6, so push4 is due after 6 × 86400 = 518400 seconds. On a Saturday it
    /// is a full week, never zero.
    /// </summary>
    [Theory]
    [InlineData("2026-03-08", 6)]   // Sunday
    [InlineData("2026-03-09", 5)]
    [InlineData("2026-03-10", 4)]
    [InlineData("2026-03-11", 3)]
    [InlineData("2026-03-12", -1)]  // Thursday: no Saturday reminder
    [InlineData("2026-03-13", -1)]  // Friday
    [InlineData("2026-03-14", 7)]   // Saturday: the next one
    public void The_five_reminders_are_planned_by_weekday(string day, int daysToSaturday)
    {
        // Half past six in the evening shows that the delays are whole days counted from the start
        // time, not from midnight.
        var start = DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture).AddHours(18.5);
        // The fixed delays are 1, 7 and 30 days in seconds. The comparison is ordered, so push4
        // must stand between push3 and push5 when it is present.
        var expected = new List<(string, long, string)> { ("push1", 86400, "pushmessage1"), ("push2", 604800, "pushmessage"), ("push3", 2592000, "pushmessage") };
        if (daysToSaturday > 0) expected.Add(("push4", daysToSaturday * 86400L, "pushmessage"));
        expected.Add(("push5", 172800, "pushmessage"));
        Assert.Equal(expected, ApplicationController.reminderSchedule(start));
    }

    [Fact]
    public void The_reminders_go_to_the_inert_stand_in_which_keeps_nothing_and_answers_zero()
    {
        using var pre = new GameHost();
        DataController.Create();
        // A save of an earlier build, with reminder ids and the schedule that build kept itself.
        var old = DataController.instance;
        // Non-zero ids make the reset visible: after the next launch all five must read 0, the
        // answer scheduleNotification gives.
        old.pushID1 = 3;
        old.pushID4 = 6;
        PlayerPrefs.SetString("localNotifications", "[{\"id\":3}]");
        PlayerPrefs.SetInt("localNotificationNextId", 8);
        // 9 March 2026 is a Monday, a day on which push4 is planned too, so the pass has all five
        // reminders to schedule.
        var (host, _) = Boot(new DateTime(2026, 3, 9, 18, 30, 0, DateTimeKind.Utc), restartOf: pre);
        using (host)
        {
            var store = DataController.instance;
            Assert.Equal(new[] { 0, 0, 0, 0, 0 }, new[] { store.pushID1, store.pushID2, store.pushID3, store.pushID4, store.pushID5 });
            Assert.False(PlayerPrefs.HasKey("localNotifications"));
            Assert.False(PlayerPrefs.HasKey("localNotificationNextId"));
            Assert.Equal(0, Notification.scheduleNotification(60, "t", "s", "x", "e", "i", "", -1));
            Assert.Empty(host.Errors);
        }
    }

    /// <summary>
    /// Numbers may arrive as strings, so "250" pays 250, but fractions, booleans, zero, negatives
    /// and 99999999 pay nothing. In a push one bad field voids the whole message: tickets of -1
    /// beside 500 coins pay neither. In a quest coins come first and tickets are then ignored, even
    /// when the coins are invalid. Loans are given in seconds and become whole hours with halves
    /// going to the even number: 5400 is 1.5 hours and 9000 is 2.5 hours, and both give 2. Bike
    /// models must match the catalogue in exact case.
    /// </summary>
    public static TheoryData<string, string?, int, int, string?, int, string?> Payloads => new()
    {
        // source, payload, coins, tickets, lent bike, lent hours, bike unlocked
        { "push", """{"freeCoin":500}""", 500, 0, null, 0, null },
        { "push", """{"freeCoin":"250"}""", 250, 0, null, 0, null },
        { "push", """{"freeTicket":3}""", 0, 3, null, 0, null },
        { "push", """{"freeTicket":2,"freeCoin":300}""", 300, 2, null, 0, null },
        { "push", """{"freeCar":"kawasaki_ninja_zx10r","freeDuration":5400}""", 0, 0, "kawasaki_ninja_zx10r", 2, null },
        { "push", """{"freeCar":"kawasaki_ninja_zx10r","freeDuration":9000}""", 0, 0, "kawasaki_ninja_zx10r", 2, null },
        { "push", """{"freeCoin":-500}""", 0, 0, null, 0, null },
        { "push", """{"freeCoin":0}""", 0, 0, null, 0, null },
        { "push", """{"freeCoin":1.5}""", 0, 0, null, 0, null },
        { "push", """{"freeCoin":99999999}""", 0, 0, null, 0, null },
        { "push", """{"freeCoin":true}""", 0, 0, null, 0, null },
        { "push", """{"freeTicket":-1,"freeCoin":500}""", 0, 0, null, 0, null },
        { "push", """{"freeCar":"no_such_bike","freeDuration":3600}""", 0, 0, null, 0, null },
        { "push", """{"freeCar":"KAWASAKI_NINJA_ZX10R","freeDuration":3600}""", 0, 0, null, 0, null },
        { "push", """{"freeCar":7,"freeDuration":3600}""", 0, 0, null, 0, null },
        { "push", """{"freeCar":"honda_pcx_125","freeDuration":-3600}""", 0, 0, null, 0, null },
        { "push", "not json", 0, 0, null, 0, null },
        { "push", "[1,2,3]", 0, 0, null, 0, null },
        { "quest", """{"coins":"1200"}""", 1200, 0, null, 0, null },
        { "quest", """{"coins":100,"ticket":5}""", 100, 0, null, 0, null },
        { "quest", """{"coins":-5,"ticket":5}""", 0, 0, null, 0, null },
        { "quest", """{"ticket":4}""", 0, 4, null, 0, null },
        { "quest", """{"ticket":"x"}""", 0, 0, null, 0, null },
        { "quest", """{"unlockCar":"honda_pcx_125"}""", 0, 0, null, 0, "honda_pcx_125" },
        { "quest", """{"unlockCar":"no_such_bike"}""", 0, 0, null, 0, null },
        { "quest", """{"unlockCar":""}""", 0, 0, null, 0, null },
        { "quest", """{"freeCar":"honda_pcx_125","freeDuration":7200,"coinz":1}""", 0, 0, "honda_pcx_125", 2, null },
        { "quest", null, 0, 0, null, 0, null },
        { "quest", "{", 0, 0, null, 0, null },
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void Reward_messages_pay_only_well_formed_rewards(string source, string? payload, int coins, int tickets, string? lent, int hours, string? unlocked)
    {
        var (host, hub) = Boot();
        using (host)
        {
            var store = DataController.instance;
            // Balances are compared as differences, so the test does not depend on what a new
            // store starts with.
            int coins0 = store.coins, tickets0 = store.tickets;
            string last0 = store.lastSelectedCarModel;
            var receiver = Object.FindObjectOfType<VossarinManager>()!;
            // The two sources enter at different points: a push goes through the receiver
            // component found in the scene, a quest straight to the hub.
            if (source == "push") receiver.pushNotificationReceived(payload!);
            else hub.questClaimed(new QuestMilestone { rewardData = payload });
            host.Step(2);

            Assert.Equal(coins, store.coins - coins0);
            Assert.Equal(tickets, store.tickets - tickets0);
            Assert.Equal(lent, FreeCarPopupController.lastCarModel);
            Assert.Equal(hours, FreeCarPopupController.lastDuration);
            // Checking the whole catalogue also catches a reward that reaches the wrong bike. Rows
            // without a loan or unlock expect no bike to be owned.
            foreach (var car in hub.cars)
                Assert.Equal(car.model == lent || car.model == unlocked, store.isCarPurchased(car.model));
            // An unlocked bike also becomes the selected one, while a loan leaves the selection
            // alone.
            Assert.Equal(unlocked ?? last0, store.lastSelectedCarModel);
        }
    }

    [Theory]
    [InlineData("push", """{"freeTicket":5,"freeCoin":500}""")]
    [InlineData("quest", """{"ticket":5}""")]
    public void Tickets_and_coins_near_the_top_of_the_range_stop_there_instead_of_wrapping(string source, string payload)
    {
        var (host, hub) = Boot();
        using (host)
        {
            var store = DataController.instance;
            // Two below the maximum, so adding 5 tickets would wrap to a negative number if the
            // sum were not held at int.MaxValue.
            store.tickets = int.MaxValue - 2;
            // Brings the balance to exactly int.MaxValue - 100 whatever it was before. The push's
            // 500 coins then pass the limit, while the quest carries tickets alone and leaves the
            // coins there.
            store.addCoins(int.MaxValue - store.coins - 100, CoinChangeType.PUSH);
            if (source == "push") Object.FindObjectOfType<VossarinManager>()!.pushNotificationReceived(payload);
            else hub.questClaimed(new QuestMilestone { rewardData = payload });
            Assert.Equal(int.MaxValue, store.tickets);
            Assert.Equal(source == "push" ? int.MaxValue : int.MaxValue - 100, store.coins);
        }
    }

    [Fact]
    public void A_push_is_paid_once_even_while_a_second_hub_is_being_removed()
    {
        var (host, _) = Boot();
        using (host)
        {
            int coins0 = DataController.instance.coins;
            // No step follows before the first message, so it arrives while a duplicate hub could
            // still be listening. Paying that message twice would end at 2100 instead of 1400.
            ApplicationController.Create(GameCatalogue.Load());
            Object.FindObjectOfType<VossarinManager>()!.pushNotificationReceived("""{"freeCoin":700}""");
            host.Step();
            Object.FindObjectOfType<VossarinManager>()!.pushNotificationReceived("""{"freeCoin":700}""");
            Assert.Equal(coins0 + 1400, DataController.instance.coins);
        }
    }

    public static TheoryData<string, bool, int?, int, int> Renderers => new()
    {
        // renderer, software, quality the player chose (null: none), quality level, frames a second
        { "a weak graphics card scores level 0", false, null, 0, 30 },
        { "a software renderer with the same figures is never put on level 0", true, null, 1, 60 },
        { "the player's level 0 is kept on a software renderer", true, 0, 0, 30 },
        { "the player's level 3 is kept on a weak card", false, 3, 3, 60 },
    };

    [Theory]
    [MemberData(nameof(Renderers))]
    public void The_start_up_pass_scores_the_renderer_it_was_given_and_keeps_the_players_choice(
        string situation, bool software, int? chosen, int level, int fps)
    {
        using var pre = new GameHost();
        // The choice is saved under the first host, so the restarted one finds it as a returning
        // player's setting. With null no key is written and the level comes from scoring the
        // renderer.
        if (chosen is { } c) ObscuredPrefs.SetInt("qualityLevel", c);
        // Boot is not used here because the graphics device and window width must be replaced
        // after the restart but before the start-up pass reads them.
        using var host = pre.Restart();
        // Figures that score no more than level 0 on any machine: old shaders, little memory, a small window.
        host.Context.Graphics = new GraphicsDevice(software ? "llvmpipe (LLVM 15.0.6, 256 bits)" : "Old Card", "", "2.1", 20, 128, software);
        host.Backend.Width = 800;
        DataController.Create();
        ApplicationController.Create(GameCatalogue.Load());
        host.Step();

        // The situation text is passed as the message so that a failure names its row.
        Assert.True(level == DataController.instance.qualityLevel, situation);
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.Equal(fps, Application.targetFrameRate);
    }
}
