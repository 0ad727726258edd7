/*
 * Checks the figures CarData derives for a bike: upgrade prices, upgraded stats, the PR rating and
 * the values used in a race. CarData itself holds the base numbers; levels, ownership and choices
 * come from DataController, and skill gains and the figure list from the ApplicationController.
 * World therefore creates the store and the hub before a test reads those properties. Tests raise
 * levels through Raise, then compare the results with sums worked out by hand.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Tests.Core;

public sealed class CarDataTests
{
    /// <summary>
    /// The upgrade limits differ from track to track (5, 4, 3, 2 and 5 by default), so a mix-up
    /// between most tracks changes a result. The base stats add up to 473. Item indexes match their
    /// array positions, as the stored tyre choice relies on them.
    /// </summary>
    private static CarData Bike(int price = 50000, float nitro = 3f, int nitroMax = 5) => new()
    {
        model = "test_bike",
        price = price,
        maxSpeed = 200f,
        acceleration = 60f,
        braking = 100f,
        handling = 110f,
        nitro = nitro,
        maxSpeedMaxUpgrades = 5,
        accelerationMaxUpgrades = 4,
        brakingMaxUpgrades = 3,
        handlingMaxUpgrades = 2,
        nitroMaxUpgrades = nitroMax,
        maxEngineGear = 5,
        engineSoundID = "inline4",
        availableColors = [new CarColor { index = 0 }, new CarColor { index = 1, price = 500 }],
        availableDecals = [new CarDecal { index = 0 }],
        availableTires = [new CarTire { index = 0 }, new CarTire { index = 1 }, new CarTire { index = 2 }],
    };

    /// <summary>A host with a store and a hub holding the given bikes (nothing stepped).</summary>
    private static (GameHost host, ApplicationController hub) World(params CarData[] cars)
    {
        // The hub is added as a bare component and the host is not stepped, so a test works with
        // just the bikes and the one figure given here.
        var host = new GameHost();
        DataController.Create();
        var hub = new GameObject("hub").AddComponent<ApplicationController>();
        hub.cars = cars.ToList();
        hub.figures = [new FigureData { riderModel = 1, gain = 0.1f }];
        return (host, hub);
    }

    /// <summary>
    /// Raises one level at a time through the bike's own methods, so the levels land in the store.
    /// An unknown track name does nothing here, whereas Price below treats it as nitro.
    /// </summary>
    private static void Raise(CarData b, string track, int levels)
    {
        for (int i = 0; i < levels; i++)
        {
            switch (track)
            {
                case "speed": b.increaseMaxSpeedUpgradeLevel(); break;
                case "acceleration": b.increaseAccelerationUpgradeLevel(); break;
                case "handling": b.increaseHandlingUpgradeLevel(); break;
                case "braking": b.increaseBrakingUpgradeLevel(); break;
                case "nitro": b.increaseNitroUpgradeLevel(); break;
            }
        }
    }

    private static int Price(CarData b, string track) => track switch
    {
        "speed" => b.upgradeMaxSpeedPrice,
        "acceleration" => b.upgradeAccelerationPrice,
        "handling" => b.upgradeHandlingPrice,
        "braking" => b.upgradeBrakingPrice,
        _ => b.upgradeNitroPrice,
    };

    /// <summary>
    /// Entry n is the price of going from level n to n + 1. Prices are whole hundreds that depend
    /// on the bike's price, and a free bike upgrades for nothing. Nitro climbs in even steps, 1000
    /// a level for a 50000 bike, while the other tracks rise unevenly.
    /// </summary>
    [Theory]
    [InlineData(50000, "speed", new[] { 1500, 2200, 5800, 10800, 17200, 25000 })]
    [InlineData(50000, "acceleration", new[] { 1400, 2000, 5400, 10200, 16000, 23500 })]
    [InlineData(50000, "handling", new[] { 1000, 1500, 4200, 7800, 12800, 18500 })]
    [InlineData(50000, "braking", new[] { 1000, 1500, 4000, 7500, 12000, 17500 })]
    [InlineData(50000, "nitro", new[] { 1600, 2600, 3600, 4600, 5600, 6600 })]
    [InlineData(10000, "speed", new[] { 300, 400, 1000, 2100 })]
    [InlineData(0, "speed", new[] { 0, 0, 0, 0 })]
    [InlineData(0, "nitro", new[] { 0, 0, 0, 0 })]
    public void Upgrade_prices_follow_the_level(int price, string track, int[] expected)
    {
        var bike = Bike(price);
        // Tracks long enough for every level priced: a level reads no higher than its track's maximum.
        bike.maxSpeedMaxUpgrades = bike.accelerationMaxUpgrades = bike.handlingMaxUpgrades = bike.brakingMaxUpgrades = bike.nitroMaxUpgrades = expected.Length;
        var (host, _) = World(bike);
        using (host)
        {
            for (int level = 0; level < expected.Length; level++)
            {
                // The price is read before the level is raised, so the first entry belongs to
                // level 0.
                Assert.Equal(expected[level], Price(bike, track));
                Raise(bike, track, 1);
            }
        }
    }

    [Fact]
    public void A_free_bike_is_owned_from_the_start_and_a_priced_one_is_not()
    {
        var free = Bike(price: 0);
        var priced = Bike(price: 100);
        // Purchases are stored by model name, so two bikes sharing one would also share ownership.
        priced.model = "priced";
        var (host, _) = World(free, priced);
        using (host)
        {
            Assert.True(free.isPurchased);
            Assert.False(priced.isPurchased);
            priced.isPurchased = true;
            Assert.True(priced.isPurchased);
        }
    }

    [Fact]
    public void Upgraded_stats_and_rating_follow_the_stored_levels()
    {
        var bike = Bike();
        var (host, _) = World(bike);
        using (host)
        {
            Assert.Equal(200f + 60f + 100f + 110f + 3f, bike.currentPR);
            // Full upgrade: 5 × 2 + 4 × 2 + 3 × 5 + 2 × 5 + 5.
            Assert.Equal(473 + 10 + 8 + 15 + 10 + 5, bike.maxPR);
            // A level adds 2 to top speed and 5 to braking and handling: 200 + 2 × 2 = 204, 100 +
            // 5 = 105 and 110 + 2 × 5 = 120. The rating moves from 473 to 492.
            Raise(bike, "speed", 2);
            Raise(bike, "braking", 1);
            Raise(bike, "handling", 2);
            Assert.Equal(204f, bike.upgradedMaxSpeed);
            Assert.Equal(105f, bike.upgradedBraking);
            Assert.Equal(120f, bike.upgradedHandling);
            Assert.Equal(60f, bike.upgradedAcceleration);
            Assert.Equal(204 + 60 + 105 + 120 + 3, bike.currentPR);
        }
    }

    /// <summary>
    /// Nitro is the base plus one per level plus the skill gain, and the cap applies to that sum: 8
    /// + 2 + 0.5 stays at 10.5, while 9 + 2 + 0.5 falls to 11.
    /// </summary>
    [Theory]
    [InlineData(9f, 2, 0f, 11f)]    // exactly 11 stays 11
    [InlineData(9f, 2, 0.5f, 11f)]  // 11.5 is capped
    [InlineData(8f, 2, 0.5f, 10.5f)]
    [InlineData(3f, 0, 0f, 3f)]
    public void Nitro_is_capped_at_eleven(float nitro, int level, float skill, float expected)
    {
        var bike = Bike(nitro: nitro);
        var (host, hub) = World(bike);
        using (host)
        {
            Raise(bike, "nitro", level);
            hub.SkillNitrogain = skill;
            Assert.Equal(expected, bike.upgradedNitro);
        }
    }

    [Fact]
    public void A_nitro_skill_can_lift_the_rating_above_the_full_upgrade_rating()
    {
        var bike = Bike(nitro: 3f, nitroMax: 0);
        // With no upgrades possible the full rating equals the base sum of 473. The skill's 2
        // points count in the current rating alone, giving 475, so code must not assume that
        // currentPR stays at or below maxPR.
        bike.maxSpeedMaxUpgrades = bike.accelerationMaxUpgrades = bike.brakingMaxUpgrades = bike.handlingMaxUpgrades = 0;
        var (host, hub) = World(bike);
        using (host)
        {
            hub.SkillNitrogain = 2f;
            Assert.Equal(bike.maxPR + 2, bike.currentPR);
        }
    }

    [Fact]
    public void A_try_out_rides_every_bike_at_full_upgrade_but_the_race_gains_keep_the_stored_levels()
    {
        var bike = Bike(nitro: 8f, nitroMax: 5);
        var other = Bike();
        other.model = "other";
        var (host, hub) = World(bike, other);
        using (host)
        {
            Raise(bike, "braking", 1);
            // The value is a position in the hub's list, here the second bike. The checks read the
            // first one, which shows that a try-out lifts bikes other than the lent one.
            DataController.instance.tryoutcar = 1;   // the other bike is lent

            // Full levels give 200 + 5 × 2, 60 + 4 × 2, 100 + 3 × 5 and 110 + 2 × 5. With 13 nitro
            // they add up to 526, which is the full rating.
            Assert.Equal(210f, bike.upgradedMaxSpeed);
            Assert.Equal(68f, bike.upgradedAcceleration);
            Assert.Equal(115f, bike.upgradedBraking);
            Assert.Equal(120f, bike.upgradedHandling);
            Assert.Equal(13f, bike.upgradedNitro);   // 8 + 5, no cap during a try-out
            Assert.Equal(bike.maxPR, bike.currentPR);

            // Only top speed takes the maximum in the race values.
            Assert.Equal(210f, bike.upgradedMaxSpeedgain);
            // Braking keeps its one stored level, 100 + 5, and the next two stay at their base
            // values.
            Assert.Equal(105f, bike.upgradedBrakinggain);
            Assert.Equal(110f, bike.upgradedHandlinggain);
            Assert.Equal(60f, bike.upgradedAccelerationgain);
        }
    }

    [Fact]
    public void Race_values_add_the_skill_gain_to_the_figure_boosted_stat_and_are_kept_in_a_snapshot()
    {
        var bike = Bike();
        var (host, hub) = World(bike);
        using (host)
        {
            Raise(bike, "speed", 1);
            // Picks the figure whose riderModel is 1. Its gain multiplies the upgraded stat before
            // the skill is added: (200 + 2) × 1.1 + 10 = 232.2 for speed and 60 × 1.1 + 5 = 71 for
            // acceleration.
            DataController.instance.currentFigure = 1;   // gain 0.1
            hub.SkillMaxSpeedgain = 10f;
            hub.SkillAccelerationgain = 5f;

            // The skill's points on top of the upgraded value raised by the figure's tenth.
            Assert.Equal(232.2f, bike.upgradedMaxSpeedgain, 3);
            Assert.Equal(71f, bike.upgradedAccelerationgain, 3);
            Assert.Equal(110f, bike.upgradedBrakinggain, 3);

            // The snapshot fixes its numbers when it is built. The changes after it would bring
            // the live top speed to 204 × 1.1 = 224.4, but the snapshot must keep 232.2. The
            // colour array is shared with the bike, not copied.
            var snapshot = new CachedCarData(bike);
            hub.SkillMaxSpeedgain = 0f;
            Raise(bike, "speed", 1);
            Assert.Equal(232.2f, snapshot.upgradedMaxSpeed, 3);
            Assert.Same(bike.availableColors, snapshot.availableColors);
            Assert.Equal(bike.maxEngineGear, snapshot.maxEngineGear);
        }
    }

    [Fact]
    public void The_chosen_tyre_is_stored_by_its_index_and_read_back_as_the_same_item()
    {
        var bike = Bike();
        var (host, _) = World(bike);
        using (host)
        {
            // With nothing stored yet, the first tyre is the choice.
            Assert.Same(bike.availableTires[0], bike.lastSelectedTire);
            // Assigning writes the tyre's index, 2, to the store under the bike's model; reading
            // looks that index up in availableTires and returns the same object.
            bike.lastSelectedTire = bike.availableTires[2];
            Assert.Equal(2, DataController.instance.getLastSelectedTiresForCar(bike.model));
            Assert.Same(bike.availableTires[2], bike.lastSelectedTire);
        }
    }
}
