using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The rider's pose follows the bike from one frame to the next: nothing of an earlier pose is carried over.</summary>
public sealed class RiderPoseTests
{
    private static Transform[] Parts(RiderController r) => new[]
    {
        r.riderPelvis!, r.torso!, r.head!, r.upperArmL!, r.upperArmR!, r.foreArmL!, r.foreArmR!,
        r.thighL!, r.thighR!, r.shinL!, r.shinR!, r.bootL!, r.bootR!,
    };

    private static void Place(CarController bike, Vector3 at, Quaternion turn, float steer)
    {
        bike.transform.position = at;
        bike.transform.rotation = turn;
        if (bike.steeringTransform is { } s) s.localRotation = Quaternion.Euler(0f, steer, 0f);
    }

    [Fact]
    public void A_rider_posed_again_after_the_bike_moved_leaned_and_steered_matches_one_posed_only_there()
    {
        using var host = StoreHost.Boot();
        var moved = RideFixtures.Bike();
        var there = RideFixtures.Bike();
        var a = moved.riderController!;
        var b = there.riderController!;
        a.Start();
        b.Start();

        var at = new Vector3(1.7f, 0.02f, 1834.25f);
        var turn = Quaternion.Euler(1.5f, 2f, -24f);
        Place(moved, Vector3.zero, Quaternion.identity, 0f);
        a.LateUpdate();
        Place(moved, at, turn, 11f);
        a.LateUpdate();
        Place(there, at, turn, 11f);
        b.LateUpdate();

        var pa = Parts(a);
        var pb = Parts(b);
        for (int i = 0; i < pa.Length; i++)
        {
            Assert.Equal(pb[i].localPosition, pa[i].localPosition);
            Assert.Equal(pb[i].localRotation, pa[i].localRotation);
            Assert.Equal(pb[i].localScale, pa[i].localScale);
        }
        // The pose is where the bike now is: the boots sit by the pegs far down the road.
        Assert.True(Vector3.Distance(pa[11].position, a.leftFootPivot!.position) < 0.2f);
    }
}
