using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Ride;

public sealed class BikeMotionTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void Gear_tables_of_a_five_gear_and_a_one_gear_bike()
    {
        var five = BikeMotion.GearTable(5, 200f);
        float[] expected = { 0f, 33.333f, 66.667f, 100f, 133.333f, 166.667f, 200f };
        Assert.Equal(expected.Length, five.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], five[i], 2);

        Assert.Equal(new[] { 0f, 20f, 150f }, BikeMotion.GearTable(1, 150f));
    }

    [Theory]
    // A = 42, one tick at 50: gear 1 pushes by A, gear g by A / (g + g div 2); ×4 under nitro; hard
    // steering halves the push from gear 2 on.
    // gear, plain gas, nitro, steering hard
    [InlineData(1, 50.7f, 52.8f, 50.7f)]
    [InlineData(2, 50.23333f, 50.93333f, 50.11667f)]
    [InlineData(3, 50.175f, 50.7f, 50.0875f)]
    [InlineData(4, 50.11667f, 50.46667f, 50.05833f)]
    [InlineData(5, 50.1f, 50.4f, 50.05f)]
    public void Gas_pushes_by_the_acceleration_of_the_gear(int gear, float plain, float nitro, float hardSteer)
    {
        const float a = 42f, top = 220f, v = 50f;
        Assert.Equal(plain, BikeMotion.Gas(v, v, gear, 5, a, top, 1f, halved: false, nitroActive: false, Dt), 4);
        Assert.Equal(nitro, BikeMotion.Gas(v, v, gear, 5, a, top, 4f, halved: false, nitroActive: true, Dt), 4);
        Assert.Equal(hardSteer, BikeMotion.Gas(v, v, gear, 5, a, top, 1f, halved: true, nitroActive: false, Dt), 4);
    }

    [Fact]
    public void A_one_gear_bike_accelerates_by_the_gap_to_its_top_speed_whatever_its_acceleration()
    {
        // Top 120 at 40: (120 − 40 + 20) / 3.5 = 28.57 a second, 0.476 a tick.
        foreach (float a in new[] { 5f, 50f, 0f })
        {
            float v = BikeMotion.Gas(40f, 40f, 1, 1, a, 120f, 1f, false, false, Dt);
            Assert.Equal(40.47619f, v, 4);
        }
    }

    [Theory]
    // entry speed, nitro, expected speed after a big push: the cap
    [InlineData(199f, false, 200f)]   // gas stops at the top speed
    [InlineData(200f, false, 200f)]   // exactly at the top it stays there
    [InlineData(230f, false, 230f)]   // above the top (nitro just ended) gas holds the entry speed
    [InlineData(240f, true, 250f)]    // nitro reaches top + 50 and no more
    public void The_speed_cap(float entry, bool nitro, float expected)
    {
        float v = BikeMotion.Gas(entry, entry, 1, 5, 2000f, 200f, nitro ? 4f : 1f, false, nitro, Dt);
        Assert.Equal(expected, v, 4);
    }

    [Fact]
    public void Drag_is_five_a_second_above_the_base_speed_only()
    {
        Assert.Equal(99.91667f, BikeMotion.Drag(100f, 33f, false, Dt), 4);
        Assert.Equal(33f, BikeMotion.Drag(33f, 33f, false, Dt));
        Assert.Equal(100f, BikeMotion.Drag(100f, 33f, changingGear: true, Dt));
    }

    [Fact]
    public void Braking_stops_at_the_base_speed_and_after_a_glancing_hit_at_zero()
    {
        Assert.Equal(33f, BikeMotion.Brake(34f, 120f, 33f, smallHit: false, Dt));
        Assert.Equal(30f - 2f, BikeMotion.Brake(30f, 120f, 33f, smallHit: true, Dt), 4);
        float v = 1f;
        for (int i = 0; i < 60; i++) v = BikeMotion.Brake(v, 120f, 33f, smallHit: true, Dt);
        Assert.Equal(0f, v);
    }

    [Fact]
    public void A_crash_slide_settles_to_zero_from_either_side()
    {
        Assert.Equal(96.66667f, BikeMotion.CrashSlide(100f, 200f, Dt), 4);
        float thrown = -60f;
        for (int i = 0; i < 17; i++) thrown = BikeMotion.CrashSlide(thrown, 200f, Dt);
        Assert.True(thrown is > -60f and <= 0f);
        for (int i = 0; i < 60; i++) thrown = BikeMotion.CrashSlide(thrown, 200f, Dt);
        Assert.Equal(0f, thrown);
    }

    [Theory]
    // speed, gear before, expected gear, expected shift (5 gears, top 200: 0, 33.3, 66.7, 100, 133.3, 166.7, 200)
    [InlineData(66.6f, 1, 1, "None")]
    [InlineData(66.7f, 1, 2, "Up")]
    [InlineData(46.7f, 2, 2, "None")]   // 66.67 - 20 = 46.67: not below yet
    [InlineData(46.6f, 2, 1, "Down")]
    [InlineData(201f, 5, 5, "Up")]      // above the top at the top gear: up-shift every frame, gear stays
    [InlineData(5f, 1, 1, "Down")]      // far below the base at gear 1: down-shift, gear stays
    public void Shift_thresholds(float speed, int gear, int expectedGear, string expected)
    {
        var table = BikeMotion.GearTable(5, 200f);
        Assert.Equal(expected, BikeMotion.ShiftGear(speed, ref gear, 5, table).ToString());
        Assert.Equal(expectedGear, gear);
    }

    [Theory]
    // steering, factor, speed, roll: -(steer × factor × clamp(v / 150, 0.5, 1))
    [InlineData(1f, 20f, 0f, -10f)]
    [InlineData(1f, 20f, 75f, -10f)]
    [InlineData(1f, 20f, 112.5f, -15f)]
    [InlineData(1f, 20f, 150f, -20f)]
    [InlineData(0.5f, 30f, 300f, -15f)]
    [InlineData(-1f, 20f, 150f, 20f)]
    public void Lean_grows_with_speed(float steer, float factor, float speed, float roll)
        => Assert.Equal(roll, BikeMotion.Lean(steer, factor, speed), 4);

    [Fact]
    public void Revs_and_speed_score()
    {
        var table = BikeMotion.GearTable(5, 200f);
        // Gear 1 runs from 500 revs, the others from 2000, each over its band of 33.3 of speed.
        Assert.Equal(575f, BikeMotion.Rpm(table[1], 1, table, 200f), 1);
        Assert.Equal(2430f, BikeMotion.Rpm(80f, 2, table, 200f), 1);
        Assert.Equal(2030f, BikeMotion.Rpm(table[3], 3, table, 200f), 1);
        Assert.Equal(8f, BikeMotion.SpeedScore(200f, 1f), 4);
        Assert.Equal(0f, BikeMotion.SpeedScore(60f, 1f));
        Assert.Equal(0f, BikeMotion.SpeedScore(200f, 0f));
    }
}
