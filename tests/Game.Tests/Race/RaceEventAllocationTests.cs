using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class RaceEventAllocationTests
{
    /// <summary>
    /// A race's frequent events (near passes with their popups and multiplier, shakes, broken glass,
    /// gear shifts, contacts that read the bike's upgrades, smashed vehicles flung and put back,
    /// delayed calls) run on reused routines,
    /// records and texts: once each has happened a few times, more of them allocate nothing.
    /// </summary>
    [Fact]
    public void Near_passes_shakes_glass_and_gear_shifts_allocate_nothing_once_warm()
    {
        using var rig = new ContactRig();
        var hud = InGameController.instance!;
        var cam = CameraController.instance!;
        int shifts = 0;
        // Smashed vehicles fly off and come back a second later; each waits 16 rounds for its next smash.
        var smashed = rig.traffic.usableTrafficAI.Take(4).ToArray();
        void Round(int i)
        {
            if (i % 4 == 0)
            {
                var vehicle = smashed[i / 4 % smashed.Length];
                rig.traffic.placeCar(vehicle, 1, 30f);
                rig.bike.fling(vehicle);
            }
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

        // Then more than ever before: every pooled vehicle on the road at once, a camera that sees
        // all of it, and labels shown for the first time (woken and started mid-race). What follows
        // the size of the road (the road's list, the camera's clearance and draw lists) has room
        // made ahead, and a behaviour starts without a delegate.
        var pooled = rig.traffic.usableTrafficAI.Concat(rig.traffic.usableSportAI).Concat(rig.traffic.usablePoliceAI).ToArray();
        Assert.True(pooled.Length > 10, $"only {pooled.Length} pooled vehicles");
        var labels = new GameObject[8];
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i] = new GameObject("first shown " + i, typeof(RectTransform));
            labels[i].SetActive(false);
            labels[i].transform.SetParent(hud.transform, false);
            labels[i].AddComponent<Text>();
        }
        var fresh = pooled.First(v => !smashed.Contains(v));
        var view = Camera.main!;
        int seenBefore = view.GetDrawList().Count;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < pooled.Length; i++) rig.traffic.placeCar(pooled[i], i % 4, 40f + 6f * i);
        int onTheRoad = rig.traffic.activeAI.Count;
        foreach (var label in labels) label.SetActive(true);
        rig.bike.fling(fresh);
        view.farClipPlane = 100000f;
        view.fieldOfView = 170f;
        rig.host.Step(3);
        int seen = view.GetDrawList().Count;
        spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(onTheRoad >= pooled.Length, $"{onTheRoad} of {pooled.Length} vehicles on the road");
        Assert.True(seen > seenBefore, $"the wide view drew {seen} items, no more than the {seenBefore} before");
        Assert.Equal(0, spent);
    }
}
