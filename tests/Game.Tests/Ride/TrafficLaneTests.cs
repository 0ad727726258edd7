using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The lane questions the vehicles ask the traffic director.</summary>
public sealed class TrafficLaneTests
{
    // A car in lane `own` 50 m ahead of the bike (which rides in lane 3, behind everything) and one
    // vehicle per listed lane at the given distance ahead of the car (NaN: the lane is empty).
    [Theory]
    [InlineData(1, 200f, float.NaN, float.NaN, float.NaN, float.NaN, 1)]   // the own lane is clear for 100 m: keep it
    [InlineData(1, 60f, float.NaN, float.NaN, 30f, 20f, 2)]                // the empty neighbour
    [InlineData(0, 20f, 60f, 80f, float.NaN, float.NaN, 3)]                // three lanes over, both steps clear
    [InlineData(0, 20f, 40f - 5f, 80f, float.NaN, float.NaN, 0)]            // the first step too close: stay
    [InlineData(0, 90f, 60f, 30f, float.NaN, float.NaN, 1)]                // the second step too close: one lane over
    public void An_overtaking_car_heads_for_the_lane_whose_next_vehicle_is_furthest_ahead(int own, float a0, float a1, float a2, float a3, float ahead, int best)
    {
        using var rig = TrafficRig.Start().Quiet(bikeZ: 500f, bikeLane: 3);
        var car = rig.Place(AIType.NORMAL, own, 50f, speed: 60f);
        var gaps = new[] { a0, a1, a2, a3 };
        for (int lane = 0; lane < 4; lane++)
        {
            float gap = lane == own ? (float.IsNaN(ahead) ? gaps[lane] : ahead) : gaps[lane];
            if (!float.IsNaN(gap)) rig.Place(AIType.NORMAL, lane, 50f + gap, speed: 40f);
        }
        Assert.Equal(best, rig.traffic.findBestLaneForSpeed(car));
    }

    [Theory]
    // distance of the other vehicle from the car, its speed → the lane is clear
    [InlineData(5f, 60f, false)]     // alongside
    [InlineData(30f, 60f, true)]     // ahead at the same speed
    [InlineData(30f, 20f, false)]    // ahead but 40 slower: it would be caught at once
    [InlineData(-30f, 100f, false)]  // behind and 40 faster
    [InlineData(-30f, 40f, true)]    // behind and slower
    public void A_lane_is_clear_beside_a_car_with_room_for_the_speed_difference(float distance, float speed, bool clear)
    {
        using var rig = TrafficRig.Start().Quiet(bikeZ: 500f, bikeLane: 3);
        var car = rig.Place(AIType.NORMAL, 1, 60f, speed: 60f);
        var other = rig.Place(AIType.NORMAL, 0, 60f + distance, speed: speed);
        Assert.Equal(clear, rig.traffic.getAICarInArea(0, car, out float s, out float d));
        if (clear && distance > 0f)
        {
            Assert.Equal(speed, s);
            Assert.Equal(other.transform.position.z - other.halfLength, d, 3);
        }
        Assert.True(rig.traffic.getAICarInArea(2, car, out s, out d));
        Assert.Equal(float.MaxValue, s);
        Assert.Equal(float.MaxValue, d);
        Assert.Equal(!(distance is > -6f and < 6f), rig.traffic.checkLaneAvailable(0, car));
    }

    [Fact]
    public void The_bike_counts_in_its_lane_except_for_the_police()
    {
        using var rig = TrafficRig.Start(GameType.Police).Quiet(bikeZ: 500f, bikeSpeed: 90f, bikeLane: 2);
        var car = rig.Place(AIType.NORMAL, 2, -20f, speed: 60f);
        Assert.True(rig.traffic.getNextCar(car, out float z, out float speed, out bool police));
        Assert.Equal(500f - rig.bike.halfLength, z, 3);
        Assert.Equal(90f, speed);
        Assert.False(police);
        var beside = rig.Place(AIType.NORMAL, 1, 0f, speed: 60f);
        Assert.False(rig.traffic.getAICarInArea(2, beside, out _, out _));
        Assert.False(rig.traffic.checkLaneAvailable(2, beside));
        var cop = rig.traffic.usablePoliceAI[0];
        cop.actionMode = true;
        rig.traffic.placeCar(cop, 3, 0f);
        cop.positionZ = cop.transform.position.z;
        Assert.True(rig.traffic.getAICarInArea(2, cop, out _, out _));
    }

    [Fact]
    public void The_police_hud_hears_of_the_nearest_police_car_behind_and_the_police_by_level()
    {
        using var rig = TrafficRig.Start(GameType.Police).Quiet(bikeZ: 500f);
        var t = rig.traffic;
        Assert.Equal(100f, t.getPoliceDistance(out int l1, out int l2, out int l3));
        foreach (var (level, offset) in new[] { (1, -30f), (2, -60f), (3, 20f) })
        {
            var cop = t.usablePoliceAI.First(p => p.level == level);
            cop.actionMode = true;
            t.placeCar(cop, level, offset);
        }
        Assert.Equal(30f, t.getPoliceDistance(out l1, out l2, out l3), 3);
        Assert.Equal((1, 1, 1), (l1, l2, l3));
    }
}
