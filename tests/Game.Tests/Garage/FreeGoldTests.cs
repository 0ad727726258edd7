/*
 * Tests the 1000 coins paid for a rewarded advert, offered both in the store's coin tab and in the
 * garage. GarageHost starts the menu, makes adverts ready and then plays one through or skips it,
 * while the tests compare the balance before and after. Adverts must be ready before a watch
 * button is used. The two boxes differ after a skipped advert: the store's stays open, the
 * garage's closes.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The free coins for an advert: the coin tab's tile and the box beside the garage's purchase bar.</summary>
public sealed class FreeGoldTests
{
    /// <summary>
    /// Both paths end in a slash so that a button's name can be appended directly.
    /// </summary>
    private const string StoreBox = "MenuCanvas/Store/container/freeGoldBox/panel/";
    private const string GarageBox = "MenuCanvas/Garage/freeGoldBox/panel/";

    private static StoreController Store => StoreController.instance!;

    [Fact]
    public void A_watched_store_advert_pays_1000_and_the_shown_garage_follows_the_balance_at_once()
    {
        using var g = new GarageHost();
        g.Own(5);
        g.AdvertsReady();
        int price = GarageController.Price(g.Shown, UpgradeTrack.MaxSpeed);
        // 500 short of the upgrade, so the garage offers its advert instead; the 1000 coins then
        // lift the balance to price + 500, enough to pay.
        g.SetCoins(price - 500);
        g.Garage.updateBtns(true);
        Assert.True(g.Garage.maxSpeedADGO!.activeSelf);

        StoreController.display(StoreMods.Coin);
        g.Host.Step();
        Assert.True(g.Host.ClickButton("MenuCanvas/Store/container/panel/coinsTab/FreeGoldObj"));
        g.Host.Step();
        Assert.True(Store.freeGoldBox!.activeSelf);
        Assert.True(g.Host.ClickButton(StoreBox + "watch"));
        // The event is counted when the watch button is pressed, before the advert has been seen
        // to its end.
        Assert.Equal(1, g.Events("no_gold_video", ""));
        g.WatchAdvert();

        Assert.Equal(price + 500, GarageHost.Store.coins);
        // The newest entry is the last in the log, and it must record the full 1000 as a single
        // transaction.
        var last = g.CoinLog()[^1];
        Assert.Equal((1000, (int)CoinChangeType.PURCHASE), (last.coins, last.transactionType));
        Assert.False(Store.freeGoldBox.activeSelf);
        Assert.True(StoreController.isOpen);
        // The garage under the store no longer offers the advert for a level the player can pay for.
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        // updateBtns isn't called again after the payment, so the payment itself must refresh the
        // garage beneath the store.
        Assert.False(g.Garage.maxSpeedADGO.activeSelf);
    }

    [Fact]
    public void A_skipped_store_advert_pays_nothing_and_leaves_the_box_open()
    {
        using var g = new GarageHost();
        g.AdvertsReady();
        int coins = GarageHost.Store.coins;
        StoreController.display(StoreMods.Coin);
        // The handlers are called directly here; the test above already covers the clicks that
        // lead to them.
        Store.OpenFreeGlodBox();
        Store.ShowFreeGlodAD();
        g.SkipAdvert();
        Assert.Equal(coins, GarageHost.Store.coins);
        Assert.True(Store.freeGoldBox!.activeSelf);
        Store.CloseFreeGlodBox();
        Assert.False(Store.freeGoldBox.activeSelf);
    }

    [Fact]
    public void The_garage_offers_free_coins_only_while_the_shown_bike_costs_more_than_the_player_has()
    {
        using var g = new GarageHost();
        g.Show(7);
        // The first child is what appears and disappears, so the test watches that and not
        // freeGoldBtn itself.
        var button = g.Garage.freeGoldBtn!.transform.GetChild(0).gameObject;
        // 10 coins above and then 10 below the price, to test both sides of the condition.
        g.SetCoins(g.Shown.price + 10);
        g.Host.Step();
        Assert.False(button.activeSelf);
        g.SetCoins(g.Shown.price - 10);
        g.Host.Step();
        Assert.True(button.activeSelf);
        // The balance is still below the price, so it is ownership alone that hides the button
        // now.
        g.Own(7);
        g.Host.Step();
        Assert.False(button.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_garage_box_pays_for_a_watched_advert_and_closes_either_way(bool watched)
    {
        using var g = new GarageHost();
        g.Show(7);
        g.AdvertsReady();
        // Too little for the shown bike, which is what makes the button available to click.
        g.SetCoins(100);
        g.Host.Step();
        Assert.True(g.Host.ClickButton("MenuCanvas/Garage/freeGoldBtn/button"));
        g.Host.Step();
        Assert.True(g.Garage.freeGoldBox!.activeSelf);
        Assert.True(g.Host.ClickButton(GarageBox + "watch"));
        Assert.Equal(1, g.Events("no_gold_video", ""));
        if (watched) g.WatchAdvert();
        else g.SkipAdvert();
        // 100 + 1000 for a watched advert; a skipped one leaves the 100 untouched.
        Assert.Equal(watched ? 1100 : 100, GarageHost.Store.coins);
        Assert.False(g.Garage.freeGoldBox.activeSelf);
    }
}
