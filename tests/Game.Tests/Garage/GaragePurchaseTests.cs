/*
 * Follows a purchase in the garage from the buy button to its traces: coins, the coin log,
 * ownership, sent events and stored preferences. When coins are short, the same button first
 * offers the discount and, once that is taken, opens the coin store. Adverts are a second way to
 * the discount or to a bike, so those tests wait for a ready advert and then watch or skip it.
 * GarageHost supplies the running menu with the garage open, and its SetCoins puts the player on
 * either side of a price.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>Buying a bike, the once-per-bike discount, Cancel, the try-out state and the first purchase's tour.</summary>
public sealed class GaragePurchaseTests
{
    [Fact]
    public void Buying_the_first_bike_from_a_fresh_start_leaves_18000_coins_and_a_purchase_entry()
    {
        using var g = new GarageHost();
        Assert.Equal("honda_pcx_125", g.Shown.model);
        Assert.Equal(28_000, GarageHost.Store.coins);
        Assert.Equal("10,000\u00A9", g.Garage.purchasePrice!.text);
        g.Garage.buttonBuyClicked();

        // The coins go from 28,000 to 18,000, and the log holds the price as a negative amount,
        // -10,000.
        Assert.Equal(18_000, GarageHost.Store.coins);
        var last = g.CoinLog()[^1];
        Assert.Equal(((int)CoinChangeType.CARPURCHASE, -10_000), (last.transactionType, last.coins));
        Assert.True(g.Shown.isPurchased);
        Assert.Equal("honda_pcx_125", GarageHost.Store.lastSelectedCarModel);
        Assert.Equal(1, g.Events("car_buy", "0"));
        Assert.True(g.Garage.GetBox!.activeSelf);
        Assert.Equal("Pacer 125", GetChild.Text(g.Garage.GetBox, "name")!.text);
        Assert.False(g.Garage.buyButtonGO!.activeSelf);
        Assert.True(g.Garage.upgradesTab.container!.activeSelf);
        // The first bike has index 0, well below the limit of eight, so the free bike offer stays
        // open.
        Assert.False(PlayerPrefs.HasKey("CloseFreeCar"));

        // The tour: half a second later the first-purchase step is done.
        Assert.True(GarageHost.Store.shouldDisplayTrainerForFirstMotoBuy);
        g.Host.StepSeconds(0.6f);
        Assert.False(GarageHost.Store.shouldDisplayTrainerForFirstMotoBuy);
        Assert.False(GarageHost.Store.shouldOkCar);
        // Closing the box lets the tour go on; its next step is done after another half second.
        g.Garage.hideCarKey();
        Assert.False(g.Garage.GetBox.activeSelf);
        g.Host.StepSeconds(0.6f);
        Assert.False(GarageHost.Store.shouldDisplayTrainerForback);
    }

    /// <summary>
    /// Eight and nine stand on both sides of the limit, and twelve shows that it is not a match on
    /// nine alone.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(12, true)]
    public void Buying_a_bike_past_index_eight_closes_the_free_bike_offer(int index, bool closes)
    {
        using var g = new GarageHost();
        g.SetCoins(2_000_000);
        g.Show(index);
        g.Garage.buttonBuyClicked();
        Assert.True(g.Shown.isPurchased);
        Assert.Equal(closes, PlayerPrefs.HasKey("CloseFreeCar"));
        Assert.Equal(1, g.Events("car_buy", index.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The lowered price is a whole number with the fraction cut off: 99,999 * 0.7 is 69,999.3 and
    /// becomes 69,999.
    /// </summary>
    [Theory]
    [InlineData(150_000, 105_000)]
    [InlineData(10, 7)]
    [InlineData(99_999, 69_999)]
    public void The_discount_takes_thirty_percent_off_once(int price, int lowered)
    {
        using var g = new GarageHost();
        var bike = ApplicationController.instance!.cars[6];
        bike.price = price;
        g.Show(6);
        // With no coins the buy button opens the discount box instead of buying.
        g.SetCoins(0);
        g.Garage.buttonBuyClicked();
        Assert.True(g.Garage.disCountBox!.activeSelf);
        g.Garage.CarDisCount();
        Assert.False(g.Garage.disCountBox.activeSelf);
        Assert.Equal(lowered, bike.price);
        Assert.True(bike.isDiscount);
        Assert.True(g.Garage.disCountText!.activeSelf);
        // Reopening the bar, or showing the bike again, lowers nothing more.
        g.Garage.activatePurchaseBar(g.Garage.currentCar!);
        g.Show(7);
        g.Show(6);
        Assert.Equal(lowered, bike.price);
        // The use is also stored in the preferences, under the bike's model name with "(Clone)"
        // added, which is the key to look for when tracing a discount.
        Assert.Equal(1, PlayerPrefs.GetInt(bike.model + "(Clone)", 0));
    }

    [Fact]
    public void With_the_discount_taken_and_coins_still_short_the_buy_button_opens_the_store()
    {
        using var g = new GarageHost();
        g.Show(6);
        g.SetCoins(0);
        // Takes the discount directly, so the click below finds it used and goes on to the store's
        // coin tab without showing the box.
        g.Garage.CarDisCount();
        g.Garage.buttonBuyClicked();
        Assert.False(g.Garage.disCountBox!.activeSelf);
        Assert.True(StoreController.isOpen);
        Assert.Equal(StoreMods.Coin, StoreController.instance!.shownTab);
        Assert.False(g.Shown.isPurchased);
    }

    [Fact]
    public void A_watched_discount_advert_lowers_the_price_and_a_skipped_one_does_not()
    {
        using var g = new GarageHost();
        var bike = ApplicationController.instance!.cars[6];
        int price = bike.price;
        g.Show(6);
        g.AdvertsReady();
        g.SetCoins(0);
        g.Garage.buttonBuyClicked();
        g.Garage.disCountAD();
        g.SkipAdvert();
        Assert.False(g.Garage.disCountBox!.activeSelf);
        Assert.Equal(price, bike.price);
        // Counted although the advert was skipped, so the event does not depend on a finished
        // view.
        Assert.Equal(1, g.Events("subsidy_video", ""));

        g.Host.StepSeconds(3.5f);
        g.AdvertsReady();
        // The skipped advert did not use up the discount, so the button must offer the box again.
        g.Garage.buttonBuyClicked();
        g.Garage.disCountAD();
        g.WatchAdvert();
        Assert.Equal((int)(price * 0.7f), bike.price);
    }

    [Fact]
    public void Cancel_puts_the_last_owned_bike_back_on_the_stand()
    {
        using var g = new GarageHost();
        g.Own(3);
        g.Show(11);
        // Showing a bike that is not owned leaves the last usable index at 3, and Cancel goes back
        // to it.
        Assert.Equal(3, g.Garage.lastSelectedUsableCarIndex);
        g.Garage.buttonCancelClicked();
        Assert.Equal(3, g.Garage.currentCarIndex);
        Assert.Equal(ApplicationController.instance!.cars[3].model, g.Shown.model);
        Assert.False(g.Garage.purchasePriceContainerGO!.activeSelf);
        Assert.False(g.Garage.buyButtonGO!.activeSelf);
    }

    [Fact]
    public void The_free_bike_advert_grants_the_shown_bike_without_coins_and_is_offered_only_on_the_offer_bike()
    {
        using var g = new GarageHost();
        // The button's first child is what appears and disappears, so its state is read and not
        // the button's own.
        var offer = g.Garage.adFreeCarBtn!.transform.GetChild(0).gameObject;
        g.Show(8);
        Assert.False(offer.activeSelf);
        g.Show(AdFreeCarOffer.OfferBikeIndex);
        Assert.True(offer.activeSelf);
        int coins = GarageHost.Store.coins;
        g.AdvertsReady();
        g.Garage.FreeBtnAD();
        g.WatchAdvert();
        Assert.True(g.Shown.isPurchased);
        Assert.Equal(coins, GarageHost.Store.coins);
        Assert.Equal(AdFreeCarOffer.OfferBikeIndex, GarageController.lastADcarIndex);
        Assert.Equal(1, g.Events("car_video", ""));
        // The offer is hidden in the frame after the grant, as the bike now belongs to the player.
        g.Host.Step();
        Assert.False(offer.activeSelf);
    }

    [Fact]
    public void A_lent_bike_shows_full_upgrades_and_nothing_to_buy_and_no_hints()
    {
        // Runs before the menu scene loads, so the garage already opens on the lent bike, index
        // 14.
        using var g = new GarageHost(() =>
        {
            LaneRush.Game.Data.GameCatalogue.LoadTerms();
            DataController.Create();
            DataController.instance.tryoutcar = 14;
        });
        var bike = g.Shown;
        Assert.Equal(14, g.Garage.currentCarIndex);
        // Twice the bike's maximum upgrade value is added: a bike of 100 with a maximum of 10
        // would show 120.
        Assert.Equal(bike.maxSpeed + bike.maxSpeedMaxUpgrades * 2, bike.upgradedMaxSpeed);
        Assert.Equal(((int)MathF.Round(bike.upgradedMaxSpeed)).ToString(CultureInfo.InvariantCulture), g.Garage.maxSpeed!.text);
        Assert.False(g.Garage.buyButtonGO!.activeSelf);
        Assert.False(g.Garage.purchasePriceContainerGO!.activeSelf);
        Assert.False(g.Garage.maxSpeedObj!.activeSelf);
        Assert.False(g.Garage.freemodBtn!.activeSelf);
        Assert.True(g.Garage.tryOutCarTips!.activeSelf);
        Assert.True(g.Garage.carProperties!.activeSelf);
        // The menu's own first tour may be asked for; none of the garage's steps is.
        Assert.Empty(TrainerController.requested.Intersect(new[] { TrainingModTypes.FirstMotoBuy, TrainingModTypes.FirstUpgrade, TrainingModTypes.freeModBtn, TrainingModTypes.CaseOpen }));
    }
}
