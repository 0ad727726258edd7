/*
 * Checks what DataController stores about bikes: purchases, timed loans, garage items and number
 * plates. The tests boot a host through StoreHost, call the store directly and then look at the
 * raw preference keys, because several reads also write: asking about an ended loan deletes its
 * key, and asking for a missing plate stores one. Time is moved through Clock, so no test waits.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

public sealed class BikeStoreTests
{
    private const string Bike = "honda_pcx_125";

    [Fact]
    public void A_loan_counts_as_owned_until_it_ends_and_is_then_removed()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        // Ninety minutes are 1.5 hours, shown as 2 because a started hour counts in full.
        // Advancing 91 minutes puts the end one minute in the past.
        d.setCarFreeUntil(Bike, Utilities.utcTimestamp + 90 * 60);

        Assert.Equal(2, d.hoursLeftForFreeCar(Bike));
        Assert.True(d.isCarPurchased(Bike));

        Clock.Advance(TimeSpan.FromMinutes(91));

        Assert.False(d.isCarPurchased(Bike));
        Assert.Equal(0, d.hoursLeftForFreeCar(Bike));
        // No step was run, so it is the queries above that removed the key.
        Assert.False(ObscuredPrefs.HasKey("carFree_" + Bike));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3600, 1)]
    [InlineData(3601, 2)]
    [InlineData(0, 0)]
    public void Hours_left_are_rounded_up_and_a_loan_ending_now_has_none(int secondsLeft, int hours)
    {
        using var host = StoreHost.Boot();
        // Pins the clock to a known instant before the end time is worked out from it.
        Clock.Set(GameHost.DefaultClockUtc);
        StoreHost.Store.setCarFreeUntil(Bike, Utilities.utcTimestamp + secondsLeft);

        Assert.Equal(hours, StoreHost.Store.hoursLeftForFreeCar(Bike));
        // With 0 seconds left the hours are already 0, yet the key stays: a loan is removed once
        // its end lies in the past, not at the very moment it ends.
        Assert.True(ObscuredPrefs.HasKey("carFree_" + Bike));
    }

    [Fact]
    public void A_bought_bike_stays_owned_after_its_loan()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        d.setCarPurchased(Bike, true);
        d.setCarFreeUntil(Bike, Utilities.utcTimestamp - 10);

        Assert.True(d.isCarPurchased(Bike));
        Assert.Equal(0, d.hoursLeftForFreeCar(Bike));
        Assert.False(ObscuredPrefs.HasKey("carFree_" + Bike));
        // Asked again after the loan key is gone, so the answer must rest on the purchase.
        Assert.True(d.isCarPurchased(Bike));
    }

    [Fact]
    public void Garage_items_are_owned_by_index_per_kind_and_the_standard_item_always_is()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;

        Assert.True(d.isGarageItemPurchased(Bike, new CarColor { index = 0 }));
        Assert.False(d.isGarageItemPurchased(Bike, new CarColor { index = 2 }));

        d.setGarageItemPurchased(Bike, new CarColor { index = 2 });
        // Bought twice on purpose: the list keeps duplicates, so it reads [2,2], and ownership
        // still works.
        d.setGarageItemPurchased(Bike, new CarColor { index = 2 });

        Assert.True(d.isGarageItemPurchased(Bike, new CarColor { index = 2 }));
        Assert.False(d.isGarageItemPurchased(Bike, new CarDecal { index = 2 }));
        Assert.Equal("[2,2]", ObscuredPrefs.GetString("carItems_" + Bike + "_color"));
    }

    [Fact]
    public void An_unreadable_item_list_owns_only_the_standard_item()
    {
        using var host = StoreHost.Boot();
        // A list cut off in the middle must read as empty, without an error being logged.
        ObscuredPrefs.SetString("carItems_" + Bike + "_tire", "[1,");

        Assert.True(StoreHost.Store.isGarageItemPurchased(Bike, new CarTire { index = 0 }));
        Assert.False(StoreHost.Store.isGarageItemPurchased(Bike, new CarTire { index = 1 }));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_bike_without_a_plate_gets_the_standard_plate_stored()
    {
        using var host = StoreHost.Boot();
        Assert.False(ObscuredPrefs.HasKey("carPlate_" + Bike));

        Assert.Equal("VOSSARIN", StoreHost.Store.getPlateForCar(Bike));

        Assert.Equal("VOSSARIN", ObscuredPrefs.GetString("carPlate_" + Bike));
    }

    [Fact]
    public void Buying_while_signed_out_only_writes_the_key()
    {
        using var host = StoreHost.Boot();
        int counted = 0;
        // The delegate counts its own calls, so a count of 0 proves that the purchase never asked
        // for it.
        DataController.purchasedCarCounter = () => ++counted;

        StoreHost.Store.setCarPurchased(Bike, true);

        Assert.Equal(0, counted);
        Assert.Empty(Achievements.pendingAchievements);
    }
}
