using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class RaceEventAllocationTests
{
    /// <summary>
    /// A race's frequent events (near passes with their popups and multiplier, shakes, broken glass,
    /// gear shifts, contacts that read the bike's upgrades, delayed calls) run on reused routines,
    /// records and texts: once each has happened a few times, more of them allocate nothing.
    /// </summary>
    [Fact]
    public void Near_passes_shakes_glass_and_gear_shifts_allocate_nothing_once_warm()
    {
        using var rig = new ContactRig();
        var hud = InGameController.instance!;
        var cam = CameraController.instance!;
        int shifts = 0;
        void Round(int i)
        {
            int gear = rig.bike.currentGear;
            rig.Ride(i % 2 == 0 ? 30f : 150f);
            GameController.playerMadeNearPass(i % 2 == 0 ? 1f : -1f, "sedan_blue");
            cam.shakeCamera(120f);
            hud.displayBrokenGlass(i % 2 == 0);
            rig.bike.AIColliderExit();
            rig.bike.Invoke(nameof(CarController.hideOil), 0.1f);
            rig.host.Step(20);
            if (rig.bike.currentGear != gear) shifts++;
        }
        for (int i = 0; i < 40; i++) Round(i);
        shifts = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++) Round(i);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(shifts > 10, $"the bike shifted {shifts} times while measured");
        Assert.Equal(0, spent);
    }
}
