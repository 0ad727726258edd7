/*
 * Tests the reward box through the menu's button and through its panel, on a clock that moves only
 * when the host steps. The button's side is a stored moment in PlayerPrefs, from which Updateicon
 * works out either a countdown or a ready button. The panel's side is a deal made by OpenBox:
 * coins on the left card, and coins or one ticket on the right. Turning either card brings up the
 * take-both button at once and the collect button about three seconds later. Taking both pays the
 * two cards, collecting pays the left one, and closing pays nothing.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The menu's reward box on the host's fixed clock: the button's cooldown, the deals and what the two ways to collect pay.</summary>
public sealed class RewardBoxTests
{
    private const string TakeBoth = "MenuCanvas/RewardBoxPanel/container/panel/takeBoth";
    private const string Collect = "MenuCanvas/RewardBoxPanel/container/panel/collect";

    private static ADBoxcontroller Box => ADBoxcontroller.GetinstanceCallBack!;
    private static AdboxPanle Panel => AdboxPanle.instance!;

    /// <summary>
    /// The stored form is a tick count written as plain digits, so the invariant culture keeps it
    /// readable under any locale. A negative span gives a moment in the past.
    /// </summary>
    private static string Stamp(TimeSpan sinceNow) => (Clock.LocalNow + sinceNow).Ticks.ToString(CultureInfo.InvariantCulture);

    // stored moment (seconds from now, or a text) → the button's countdown, or ready
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("0", null, "0")]
    [InlineData("-150", "00:00:30", null)]
    [InlineData("-179", "00:00:01", null)]
    [InlineData("-180", null, null)]
    [InlineData("3600", "01:03:00", null)]
    [InlineData("soon", null, "0")]
    [InlineData("", null, "0")]
    [InlineData("99999999999999999999", null, "0")]
    public void The_button_counts_down_three_minutes_from_the_last_opening(string? stored, string? countdown, string? writtenBack)
    {
        // A non-zero number under 100,000 is taken as seconds from now and turned into a stamp;
        // the other values are stored as written, including the twenty-digit one, which does not
        // fit a long. So -150 is a moment 150 s ago and leaves 180 - 150 = 30 s, while 3600 lies
        // an hour ahead and gives 3600 + 180 s, or 01:03:00.
        using var host = MenuHost.Start();
        // Stored and read in the same moment, as the button does when it shows.
        if (stored is not null)
            PlayerPrefs.SetString(ADBoxcontroller.StampKey,
                long.TryParse(stored, out long s) && Math.Abs(s) < 100_000 && stored != "0" ? Stamp(TimeSpan.FromSeconds(s)) : stored);
        Box.Updateicon();
        host.Step();
        // Button and label exclude each other: a countdown means a blocked button. At -179 one
        // second still blocks it, at -180 it is ready.
        Assert.Equal(countdown is null, Box.boxBtn!.interactable);
        Assert.Equal(countdown is not null, Box.cd!.gameObject.activeInHierarchy);
        if (countdown is not null) Assert.Equal(countdown, Box.cd.text);
        // A value that cannot be read as a moment is replaced by 0, which also counts as ready, so
        // a broken stamp does not lock the box.
        if (writtenBack is not null) Assert.Equal(writtenBack, PlayerPrefs.GetString(ADBoxcontroller.StampKey, "missing"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_countdown_runs_down_and_the_button_becomes_ready()
    {
        using var host = MenuHost.Start();
        PlayerPrefs.SetString(ADBoxcontroller.StampKey, Stamp(TimeSpan.FromSeconds(-150)));
        Box.Updateicon();
        Assert.Equal("00:00:30", Box.cd!.text);
        // After 10.5 s there are 19.5 s left and the label reads 20. Stopping at the half second
        // keeps the check away from the moment the digits change.
        host.StepSeconds(10.5f);
        Assert.Equal("00:00:20", Box.cd.text);
        Assert.False(Box.boxBtn!.interactable);
        host.StepSeconds(20f);
        Assert.True(Box.boxBtn.interactable);
        Assert.False(Box.cd.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Opening_the_box_stores_the_moment_starts_the_cooldown_and_closing_pays_nothing()
    {
        using var host = MenuHost.Start();
        int coins = DataController.instance.coins, tickets = DataController.instance.tickets;
        Assert.True(host.ClickButton("MenuCanvas/container/RewardBox"));
        Assert.True(AdboxPanle.isOpen);
        long stored = long.Parse(PlayerPrefs.GetString(ADBoxcontroller.StampKey, "0"), CultureInfo.InvariantCulture);
        // The stamp may not lie ahead of the clock and may be at most a tenth of a second old,
        // which leaves room for the steps the click takes.
        Assert.InRange(Clock.LocalNow.Ticks - stored, 0L, TimeSpan.TicksPerSecond / 10);
        Assert.False(Box.boxBtn!.interactable);
        Assert.Equal("00:03:00", Box.cd!.text);
        Assert.False(Panel.buttons!.activeSelf);
        Assert.False(Panel.normalBtn!.activeSelf);

        Assert.True(host.ClickButton("MenuCanvas/RewardBoxPanel/container/panel/close"));
        Assert.False(AdboxPanle.isOpen);
        Assert.Equal((coins, tickets), (DataController.instance.coins, DataController.instance.tickets));
        // Closing without a reward does not give the opening back: the cooldown keeps running.
        Assert.False(Box.boxBtn.interactable);
        // Back closes the panel before anything else.
        Panel.OpenBox();
        host.TapKey(KeyCode.Escape);
        Assert.False(AdboxPanle.isOpen);
        Assert.False(ExitController.isOpen);
    }

    [Fact]
    public void Every_opening_deals_anew_within_the_ranges_and_both_right_cards_come_up()
    {
        using var host = MenuHost.Start();
        var lefts = new HashSet<int>();
        int ticketCards = 0, coinCards = 0;
        // OpenBox is called directly, so the button's three-minute cooldown does not stand in the
        // way of sixty openings.
        for (int i = 0; i < 60; i++)
        {
            Panel.OpenBox();
            host.Step();
            // Steps of ten from 100 to 290 make twenty possible amounts for the left card.
            Assert.InRange(Panel.leftNum, 100, 290);
            Assert.Equal(0, Panel.leftNum % 10);
            lefts.Add(Panel.leftNum);
            Assert.Equal(Panel.leftNum.ToString("N0", CultureInfo.InvariantCulture), Panel.Ltext!.text);
            if (Panel.isTickt)
            {
                ticketCards++;
                Assert.Equal(1, Panel.rightNum);
                Assert.Same(Panel.icon[1], Panel.Ricon!.sprite);
            }
            else
            {
                coinCards++;
                // Steps of a hundred from 2000 to 2900 make ten possible amounts when the right
                // card holds coins.
                Assert.InRange(Panel.rightNum, 2000, 2900);
                Assert.Equal(0, Panel.rightNum % 100);
                Assert.Same(Panel.icon[0], Panel.Ricon!.sprite);
            }
            Assert.Equal(Panel.rightNum.ToString("N0", CultureInfo.InvariantCulture), Panel.Rtext!.text);
            Assert.False(Panel.AdBoxPanle!.GetBool(AdboxPanle.LeftParameter));
            Panel.CloseBox();
        }
        // The bounds are loose on purpose of chance: they ask that both kinds of right card turn
        // up and the left amount varies, without fixing the odds.
        Assert.True(ticketCards > 10 && coinCards > 10, $"{ticketCards} ticket cards, {coinCards} coin cards");
        Assert.True(lefts.Count > 8);
    }

    /// <summary>
    /// Reopens the box until the right card is of the wanted kind. On success the panel stays open
    /// with that deal, so the caller can read leftNum and rightNum and turn a card; a hundred
    /// misses fail the test.
    /// </summary>
    private static void DealUntil(GameHost host, bool tickets)
    {
        for (int i = 0; i < 100; i++)
        {
            Panel.OpenBox();
            host.Step();
            if (Panel.isTickt == tickets) return;
            Panel.CloseBox();
        }
        Assert.Fail("no such deal");
    }

    [Fact]
    public void Taking_both_with_a_ticket_card_pays_the_left_coins_and_one_ticket()
    {
        using var host = MenuHost.Start();
        DealUntil(host, tickets: true);
        var store = DataController.instance;
        // Balances and the dealt amount are noted before the click, since taking the reward
        // changes the first and closes the panel.
        int coins = store.coins, tickets = store.tickets, left = Panel.leftNum;
        Panel.PlayLCardAnimation();
        Assert.True(Panel.AdBoxPanle!.GetBool(AdboxPanle.LeftParameter));
        Assert.True(Panel.buttons!.activeSelf);
        Assert.False(Panel.normalBtn!.activeSelf);
        // The two waits bracket the delay: no collect button after 2.9 s, and there it is by 3.1
        // s.
        host.StepSeconds(2.9f);
        Assert.False(Panel.normalBtn.activeSelf);
        host.StepSeconds(0.2f);
        Assert.True(Panel.normalBtn.activeSelf);
        Assert.True(host.ClickButton(TakeBoth));
        Assert.Equal(coins + left, store.coins);
        Assert.Equal(tickets + 1, store.tickets);
        Assert.False(AdboxPanle.isOpen);
        // One choice is reported to both analytics services under its own name, and the name of
        // the other choice must not appear.
        var events = LaneRush.Game.Tests.Platform.Ads.AdRig.Events(host);
        Assert.Contains(("video_box_allget", "", "firebase"), events);
        Assert.Contains(("video_box_allget", "", "facebook"), events);
        Assert.DoesNotContain(events, e => e.name == "video_box_get");
    }

    [Fact]
    public void Taking_both_with_a_coin_card_pays_both_amounts_and_collecting_pays_the_left_only()
    {
        using var host = MenuHost.Start();
        var store = DataController.instance;
        DealUntil(host, tickets: false);
        int coins = store.coins, tickets = store.tickets;
        int both = Panel.leftNum + Panel.rightNum;
        Panel.PlayRCardAnimation();
        host.Step();
        Assert.True(host.ClickButton(TakeBoth));
        Assert.Equal(coins + both, store.coins);
        Assert.Equal(tickets, store.tickets);

        // A ticket card is wanted this time because an unchanged ticket count then proves that
        // collecting leaves the right card unpaid.
        DealUntil(host, tickets: true);
        coins = store.coins;
        int left = Panel.leftNum;
        Panel.PlayRCardAnimation();
        // Collect cannot be clicked before its button appears, about three seconds after the turn.
        host.StepSeconds(3.1f);
        Assert.True(host.ClickButton(Collect));
        Assert.Equal(coins + left, store.coins);
        // The count noted at the start still serves, as the coin deal before this one gave no
        // ticket.
        Assert.Equal(tickets, store.tickets);
        Assert.False(AdboxPanle.isOpen);
        var events = LaneRush.Game.Tests.Platform.Ads.AdRig.Events(host);
        Assert.Contains(("video_box_get", "", "firebase"), events);
        Assert.Contains(("video_box_get", "", "facebook"), events);
        Assert.Empty(host.Errors);
    }
}
