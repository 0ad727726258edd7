/*
 * Checks the shared menu bar against the store it displays: the figures at start, the animated
 * count to a new balance or level, and the shortcuts that open the store. Each test starts a menu
 * host, changes DataController and steps the host, then reads labels, fill, colours, particles and
 * recorded sounds from SharedMenusController. The animations last about a second of host time, so
 * a test steps partway to see one running and past a second to see the settled value. The sound
 * log is shared between tests, so those that judge the counting sound clear it first.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Menus;

public sealed class TopBarTests
{
    /// <summary>
    /// Formats like the bar's labels, for example 28000 as "28,000", whatever the culture of the
    /// machine.
    /// </summary>
    private static string N0(int v) => v.ToString("N0", CultureInfo.InvariantCulture);

    [Fact]
    public void The_bar_shows_the_store_at_start_with_the_raw_level_fraction()
    {
        using var host = MenuHost.Start(store => store.level = 3.25f);
        var bar = SharedMenusController.instance!;
        Assert.Equal("28,000", bar.coinsLabel!.text);
        Assert.Equal("1", bar.ticketsLabel!.text);
        Assert.Equal("3", bar.levelLabel!.text);
        // At start the fill is the bare fraction of the level, 3.25 giving 0.25; only after an
        // animated gain is it squeezed into the middle range.
        Assert.Equal(0.25f, bar.levelBar!.fillAmount, 4);
        Assert.Equal("Rider", bar.usernameLabel!.text);
        Assert.Equal(6, bar.vipIcons.Length);
    }

    [Theory]
    [InlineData(5000, true)]
    [InlineData(-5000, false)]
    public void Coins_count_to_the_new_balance_in_a_second_gains_with_sound_and_sparks(int change, bool gain)
    {
        using var host = MenuHost.Start();
        var bar = SharedMenusController.instance!;
        var store = DataController.instance;
        int before = store.coins;
        // Starting the menus may leave sounds behind, so the log is emptied just before the change
        // that is to be judged.
        LaneRush.Game.Tests.Race.SoundLog.Clear();
        if (gain) store.addCoins(change, CoinChangeType.PURCHASE);
        else store.removeCoins(-change, CoinChangeType.CARPURCHASE);
        host.StepSeconds(0.5f);
        // Half way: between the two balances, in the pulse colour.
        int shown = int.Parse(bar.coinsLabel!.text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        // Both ends are moved in by one, so a label still at the old balance or already at the new
        // one fails. From 28,000 with +5,000 the range is 28,001 to 32,999.
        Assert.InRange(shown, Math.Min(before, before + change) + 1, Math.Max(before, before + change) - 1);
        var pulse = gain ? GameColors.valueIncreaseColor : GameColors.valueDecreaseColor;
        Assert.True(MathF.Abs(bar.coinsLabel.color.g - pulse.g) < 0.1f, $"colour {bar.coinsLabel.color} is not the pulse {pulse}");
        // This brings the total to 1.1 seconds, past the end of the count, so exact values can be
        // compared.
        host.StepSeconds(0.6f);
        Assert.Equal(N0(before + change), bar.coinsLabel.text);
        Assert.Equal(GameColors.coinColor, bar.coinsLabel.color);
        Assert.Equal(before + change, bar.oldCoins);
        Assert.Equal(gain, MenuHost.Sounds.Contains(AudioType.COIN_COUNTING));
        // A loss must leave the particle count at 0; a gain plays them once, not once a frame.
        Assert.Equal(gain ? 1 : 0, bar.coinParticles!.plays);
    }

    [Fact]
    public void A_ticket_gain_sparks_without_a_sound()
    {
        using var host = MenuHost.Start();
        var bar = SharedMenusController.instance!;
        LaneRush.Game.Tests.Race.SoundLog.Clear();
        DataController.instance.tickets = 4;
        host.StepSeconds(1.1f);
        Assert.Equal("4", bar.ticketsLabel!.text);
        Assert.Equal(GameColors.ticketColor, bar.ticketsLabel.color);
        Assert.Equal(1, bar.ticketParticles!.plays);
        Assert.DoesNotContain(AudioType.COIN_COUNTING, MenuHost.Sounds);
    }

    [Fact]
    public void A_gain_of_several_levels_steps_the_label_one_level_a_frame_and_maps_the_bar_onto_its_middle()
    {
        using var host = MenuHost.Start(store => store.level = 1.5f);
        var bar = SharedMenusController.instance!;
        // The gain crosses five whole levels, from 1.5 to 6.25, so a label that jumped straight to
        // the end would be noticed.
        DataController.instance.level = 6.25f;
        var seen = new List<int>();
        for (int i = 0; i < 70; i++)
        {
            host.Step();
            seen.Add(int.Parse(bar.levelLabel!.text, CultureInfo.InvariantCulture));
            // Holds for each frame of the climb, also where the bar wraps from one level to the
            // next.
            Assert.InRange(bar.levelBar!.fillAmount, 0.08f, 0.92f);
        }
        // A skipped level would give a difference of 2 or more, and a step back a negative one.
        for (int i = 1; i < seen.Count; i++) Assert.InRange(seen[i] - seen[i - 1], 0, 1);
        Assert.Equal(6, seen[^1]);
        // The fraction 0.25 is mapped onto 0.08 to 0.92: 0.08 + 0.25 * 0.84 = 0.29.
        Assert.Equal(0.08f + 0.25f * 0.84f, bar.levelBar!.fillAmount, 4);
        Assert.Equal(6.25f, bar.oldLevel);
    }

    [Fact]
    public void A_bar_enabled_again_animates_from_the_last_value_it_showed()
    {
        using var host = MenuHost.Start();
        var bar = SharedMenusController.instance!;
        var store = DataController.instance;
        int before = store.coins;
        // While disabled the bar misses the first 1,000 coins, and its label must stay at the old
        // balance.
        bar.enabled = false;
        store.addCoins(1000, CoinChangeType.PURCHASE);
        host.StepSeconds(1.2f);
        Assert.Equal(N0(before), bar.coinsLabel!.text);
        bar.enabled = true;
        store.addCoins(1000, CoinChangeType.PURCHASE);
        host.Step(2);
        int shown = int.Parse(bar.coinsLabel.text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        // Two frames in, the label must still be near the old balance. A bar that had caught up
        // silently would already show at least 1,000 more, outside the 200 allowed.
        Assert.InRange(shown, before, before + 200);
        host.StepSeconds(1.1f);
        Assert.Equal(N0(before + 2000), bar.coinsLabel.text);
    }

    [Theory]
    [InlineData("Coins", LaneRush.Game.Garage.StoreMods.Coin)]
    [InlineData("Tickets", LaneRush.Game.Garage.StoreMods.Ticket)]
    [InlineData("Vip", LaneRush.Game.Garage.StoreMods.Vip)]
    public void The_bar_opens_the_store_on_the_tab_of_the_pressed_shortcut(string shortcut, LaneRush.Game.Garage.StoreMods tab)
    {
        using var host = MenuHost.Start();
        Assert.True(host.ClickButton("MenuCanvas/SharedMenus/container/" + shortcut));
        Assert.True(LaneRush.Game.Garage.StoreController.isOpen);
        Assert.Equal(tab, LaneRush.Game.Garage.StoreController.instance!.shownTab);
        // The click must be the last sound recorded, so opening the store may add none after it.
        Assert.Equal(AudioType.UI_CLICK, MenuHost.Sounds[^1]);
    }
}
