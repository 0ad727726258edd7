/*
 * Checks the paths by which a bike's stat goes up: paid with coins, or granted after a watched
 * advert, which then rests that stat's track for a while. Tests put an owned bike on the stand,
 * click through the controller and compare the bike's level, the coins, the logged events and the
 * buttons. The rest is kept in AdTools as a start stamp in milliseconds per track, so it holds
 * whichever bike is shown. Own leaves its bike on the stand, so the last call decides what Shown
 * returns.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Tests.Garage;

/// <summary>Upgrades with coins and with adverts, the adverts' rest, and the upgrade tour.</summary>
public sealed class GarageUpgradeTests
{
    [Fact]
    public void A_coin_upgrade_takes_the_price_with_its_reason_and_publishes_the_bike()
    {
        using var g = new GarageHost();
        g.Own(5);
        var bike = g.Shown;
        // Price and coins are read before the click, because the upgrade changes the bike and the
        // wallet they come from.
        int price = bike.upgradeHandlingPrice;
        int coins = GarageHost.Store.coins;
        g.Garage.buttonUpgradeClicked("handling");

        Assert.Equal(1, bike.handlingUpgradeLevel);
        Assert.Equal(coins - price, GarageHost.Store.coins);
        // The newest entry of the coin log must hold the negative price together with its reason,
        // so the log and the wallet tell the same story.
        var last = g.CoinLog()[^1];
        Assert.Equal(((int)CoinChangeType.CARUPGRADE, -price), (last.transactionType, last.coins));
        Assert.Equal(1, g.Events("control_gold", ""));
        Assert.Equal("1/" + bike.handlingMaxUpgrades.ToString(CultureInfo.InvariantCulture), g.Garage.upgradeHandlingPercent!.text);
        Assert.True(g.Garage.lvUpTX!.activeSelf);
        // The level-up effect takes itself down: it is on right after the click and must be off
        // 1.1 seconds later.
        g.Host.StepSeconds(1.1f);
        Assert.False(g.Garage.lvUpTX.activeSelf);

        // An upgrade also hands the bike to the rest of the game, as the player's car and as the
        // online car data, so a race started next uses the new level.
        Assert.Equal(bike.model, ApplicationController.playerCar);
        // The online bike is built in its constructor's order: braking before handling and acceleration.
        var online = MultiplayerConnection.CarData!;
        Assert.Equal((bike.model, bike.currentPR), (online.CarModel, online.CarPR));
        Assert.Equal((bike.upgradedMaxSpeed, bike.upgradedBraking, bike.upgradedHandling, bike.upgradedAcceleration, bike.upgradedNitro),
            (online.MaxSpeed, online.Braking, online.Handling, online.Acceleration, online.Nitro));
    }

    [Fact]
    public void At_the_top_level_max_speed_still_logs_once_and_nitro_logs_nothing()
    {
        using var g = new GarageHost();
        g.Own(5);
        var bike = g.Shown;
        // The levels are raised on the bike itself, past the garage, so no coins are spent and no
        // events logged. Show then makes the garage draw the full levels.
        for (int i = 0; i < bike.maxSpeedMaxUpgrades; i++) bike.increaseMaxSpeedUpgradeLevel();
        for (int i = 0; i < bike.nitroMaxUpgrades; i++) bike.increaseNitroUpgradeLevel();
        g.Show(5);
        int coins = GarageHost.Store.coins;
        g.Garage.buttonUpgradeClicked("maxSpeed");
        g.Garage.buttonUpgradeClicked("nitro");
        // The third click, with a name that is no track, has to end as the nitro click does: no
        // event and no coins taken.
        g.Garage.buttonUpgradeClicked("anything else is nitro");
        // The two tracks differ at the top: max speed logs its event without a purchase, while
        // nitro logs none. The unchanged coins and level show that the logged event was not a
        // sale.
        Assert.Equal(1, g.Events("topspeed_gold", ""));
        Assert.Equal(0, g.Events("nitrogen_gold"));
        Assert.Equal(coins, GarageHost.Store.coins);
        Assert.Equal(bike.maxSpeedMaxUpgrades, bike.maxSpeedUpgradeLevel);
        Assert.Equal(Localization.Get("done"), g.Garage.upgradeMaxSpeedCoinLabel!.text);
    }

    [Fact]
    public void Upgrades_of_a_bike_not_owned_are_refused()
    {
        using var g = new GarageHost();
        // Show puts the bike on the stand without owning it. Both the coin and the advert route
        // must then stop before any level or event, and the upgrade panel stays closed.
        g.Show(6);
        g.Garage.buttonUpgradeClicked("maxSpeed");
        g.Garage.buttonUpgradeAD("maxSpeed");
        Assert.Equal(0, g.Shown.maxSpeedUpgradeLevel);
        Assert.Equal(0, g.Events("topspeed_gold"));
        Assert.Equal(0, g.Events("up_properties"));
        Assert.False(g.Garage.upgradesTab.container!.activeSelf);
    }

    [Fact]
    public void With_coins_short_the_advert_offers_the_level_and_rests_that_track_for_every_bike()
    {
        using var g = new GarageHost();
        g.Own(7);
        g.Own(5);
        g.AdvertsReady();
        g.SetCoins(0);
        // With no coins the click raises nothing, but the track's advert button is there to offer
        // the level instead.
        g.Garage.buttonUpgradeClicked("maxSpeed");
        Assert.Equal(0, g.Shown.maxSpeedUpgradeLevel);
        Assert.True(g.Garage.maxSpeedADGO!.activeSelf);

        g.Garage.buttonUpgradeAD("maxSpeed");
        // The event is logged when the advert is asked for; the level comes later, once it has
        // been watched.
        Assert.Equal(1, g.Events("up_properties", ""));
        g.WatchAdvert();
        Assert.Equal(1, g.Shown.maxSpeedUpgradeLevel);
        Assert.Equal(0, GarageHost.Store.coins);
        // The rest starts from the moment of the reward. The stamp is in milliseconds, so it may
        // lie up to five seconds before now.
        Assert.InRange(AdTools.instace!.maxSpeedBegainTime, AdTools.nowStamp - 5000, AdTools.nowStamp);
        Assert.True(g.Garage.maxSpeedCDObj!.activeSelf);
        Assert.False(g.Garage.maxSpeedADGO.activeSelf);

        // Another bike: the same track rests, the other four do not.
        g.Show(7);
        Assert.True(g.Garage.maxSpeedCDObj.activeSelf);
        Assert.False(g.Garage.maxSpeedADGO.activeSelf);
        Assert.False(g.Garage.accelerationCDObj!.activeSelf);
        Assert.True(g.Garage.accelerationADGO!.activeSelf);
        Assert.True(g.Garage.brakingADGO!.activeSelf);
    }

    [Fact]
    public void A_skipped_advert_changes_nothing()
    {
        using var g = new GarageHost();
        g.Own(5);
        g.AdvertsReady();
        g.SetCoins(0);
        g.Garage.buttonUpgradeAD("braking");
        g.SkipAdvert();
        Assert.Equal(0, g.Shown.brakingUpgradeLevel);
        // A start stamp of 0 means the track has not rested, so a skipped advert leaves both the
        // level and the track as they were.
        Assert.Equal(0, AdTools.instace!.brakingBegainTime);
        Assert.False(g.Garage.brakingCDObj!.activeSelf);
    }

    [Fact]
    public void An_advert_level_goes_to_the_bike_it_was_asked_for_and_never_past_its_top()
    {
        using var g = new GarageHost();
        g.Own(7);
        g.Own(5);
        var first = g.Shown;
        // The bike is left one level below its top. The advert is asked for now, the last level is
        // taken while it runs, and so the reward arrives at a bike that is already full.
        for (int i = 0; i < first.accelerationMaxUpgrades - 1; i++) first.increaseAccelerationUpgradeLevel();
        g.AdvertsReady();
        g.Garage.buttonUpgradeAD("acceleration");
        // While the advert runs the last level is reached another way and another bike is shown.
        first.increaseAccelerationUpgradeLevel();
        g.Garage.ChangeShowCar(7);
        var second = g.Shown;
        g.WatchAdvert();
        Assert.Equal(first.accelerationMaxUpgrades, first.accelerationUpgradeLevel);
        // The reward must not slip to the bike that happens to be on the stand when the advert
        // ends.
        Assert.Equal(0, second.accelerationUpgradeLevel);
    }

    [Fact]
    public void A_nitro_advert_on_a_bike_without_nitro_raises_nothing_but_still_refreshes()
    {
        using var g = new GarageHost();
        g.Own(0);
        g.AdvertsReady();
        g.Garage.buttonUpgradeAD("nitro");
        g.WatchAdvert();
        Assert.Equal(0, g.Shown.nitroUpgradeLevel);
        // With no level raised the track does not start to rest either, yet the level-up effect
        // plays as for any watched advert.
        Assert.Equal(0, AdTools.instace!.nitroBegainTime);
        Assert.True(g.Garage.lvUpTX!.activeSelf);
    }

    /// <summary>
    /// Milliseconds are cut down to whole seconds, so 59999 reads 00:59. Whole hours are dropped:
    /// 3725000 ms is 1 h 2 min 5 s and reads 02:05.
    /// </summary>
    [Theory]
    [InlineData(59_999L, "00:59")]
    [InlineData(30_000L, "00:30")]
    [InlineData(1_000L, "00:01")]
    [InlineData(3_725_000L, "02:05")]
    public void The_rest_reads_minutes_and_seconds(long left, string text)
        => Assert.Equal(text, GarageController.CooldownText(left));

    [Fact]
    public void The_rest_shows_while_time_is_left_and_hides_at_zero()
    {
        using var g = new GarageHost();
        g.Own(5);
        var ads = AdTools.instace!;
        // The sum comes to one millisecond before now. A rest of 30000 ms then has 29999 left,
        // which reads 00:29, and it still does if the frame takes a little under a second.
        ads.handlingBegainTime = AdTools.nowStamp - 30_000 + 59_999 - 30_000;
        g.Host.Step();
        Assert.True(g.Garage.handlingCDObj!.activeSelf);
        Assert.Equal("00:29", g.Garage.handlingText!.text);
        // Begun exactly 30000 ms ago, the rest has nothing left, and zero already counts as over.
        ads.handlingBegainTime = AdTools.nowStamp - 30_000;
        g.Host.Step();
        Assert.False(g.Garage.handlingCDObj.activeSelf);
    }

    [Fact]
    public void A_stamp_that_is_not_a_number_reads_as_never()
    {
        // The text is stored before the host builds the services, so it is what they find when
        // they read the stamp. The frames stepped below would bring out an error in the countdown.
        using var g = new GarageHost(() => PlayerPrefs.SetString("maxSpeedBegainTime", "soon"));
        g.Own(5);
        g.Host.Step(3);
        Assert.False(g.Garage.maxSpeedCDObj!.activeSelf);
        Assert.Empty(g.Host.Errors);
    }

    [Fact]
    public void After_the_last_level_the_advert_button_hides_even_with_coins_short()
    {
        using var g = new GarageHost();
        g.Own(5);
        var bike = g.Shown;
        for (int i = 0; i < bike.brakingMaxUpgrades; i++) bike.increaseBrakingUpgradeLevel();
        g.SetCoins(0);
        // The coins were changed from outside, so the buttons are refreshed by hand. Braking is
        // full and offers nothing; handling still has levels, which shows that short coins alone
        // do bring the advert button up.
        g.Garage.updateBtns(true);
        Assert.False(g.Garage.brakingADGO!.activeSelf);
        Assert.True(g.Garage.handlingADGO!.activeSelf);
    }

    [Fact]
    public void The_upgrade_tour_moves_to_acceleration_and_acceleration_ends_it_even_with_coins_short()
    {
        using var g = new GarageHost();
        g.Own(5);
        Assert.True(GarageHost.Store.shouldDisplayTrainerForUpgrade);
        // The tour has two steps. A max speed upgrade asks for the FirstUpgrade step and leaves
        // the tour pending.
        g.Garage.buttonUpgradeClicked("maxSpeed");
        Assert.Equal(TrainingModTypes.FirstUpgrade, TrainerController.requested[^1]);
        Assert.True(GarageHost.Store.shouldDisplayTrainerForUpgrade);
        g.SetCoins(0);
        // The click on acceleration ends the tour whether or not it buys anything: with no coins
        // the level stays 0, yet the flag is cleared, so a poor player is not held in the tour.
        g.Garage.buttonUpgradeClicked("acceleration");
        Assert.False(GarageHost.Store.shouldDisplayTrainerForUpgrade);
        Assert.Equal(0, g.Shown.accelerationUpgradeLevel);
    }
}
