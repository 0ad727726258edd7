using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Ride;

/// <summary>
/// The race camera keeps out of the vehicles: after a crash into any kind of vehicle, with a lorry
/// braking ahead in the rider's views, with a lorry catching up a resting camera, when the bike cuts
/// in front of a lorry in a chase view and when the blinking bike rides into one. A body is what the
/// vehicle draws (its renderers' bounds, not its shadow or lamp beams); the near plane is sampled.
/// </summary>
public sealed class CameraClearanceTests
{
    private static Bounds Body(AIController vehicle)
    {
        Bounds? all = null;
        foreach (var r in vehicle.renderers)
        {
            if (!r.gameObject.activeInHierarchy || r.gameObject.name is "shadow" or "far_light" or "far_flares") continue;
            var b = r.bounds;
            if (all is { } a)
            {
                a.Encapsulate(b.min);
                a.Encapsulate(b.max);
                all = a;
            }
            else all = b;
        }
        return all ?? throw new InvalidOperationException($"{vehicle.name} draws nothing");
    }

    private static bool Inside(Bounds b, Vector3 p) => p.x > b.min.x && p.x < b.max.x && p.y > b.min.y && p.y < b.max.y && p.z > b.min.z && p.z < b.max.z;

    /// <summary>A 9 × 9 grid over the near-plane rectangle: does any of it lie inside the body?</summary>
    private static bool NearPlaneMeets(Camera cam, Bounds body)
    {
        for (int i = 0; i <= 8; i++)
            for (int j = 0; j <= 8; j++)
                if (Inside(body, cam.ViewportToWorldPoint(new Vector3(i / 8f, j / 8f, cam.nearClipPlane)))) return true;
        return false;
    }

    private static bool DrawnBy(Camera cam, AIController vehicle) => vehicle.renderers.Any(r => (cam.cullingMask & (1 << r.gameObject.layer)) != 0);

    /// <summary>What the race camera shows of the road's vehicles this frame: none through its near plane; and, where asked, its eye in none.</summary>
    private static void AssertClear(TrafficController traffic, Camera cam, bool eyeOutside, string when)
    {
        var eye = cam.transform.position;
        foreach (var v in traffic.activeAI)
        {
            var body = Body(v);
            if (eyeOutside) Assert.False(Inside(body, eye), $"{when}: the camera at {eye} is inside {v.name} ({body.min}..{body.max})");
            if (DrawnBy(cam, v)) Assert.False(NearPlaneMeets(cam, body), $"{when}: {v.name} ({body.min}..{body.max}) is drawn through the near plane of the camera at {eye}");
        }
    }

    private static ContactRig Rig(CameraPos view)
    {
        var rig = new ContactRig(before: s => s.cameraMode = view);
        rig.bike.hasExtraLife = true;
        return rig;
    }

    private static AIController Ahead(ContactRig rig, string name, AIType type, float speed, float ahead = 40f)
    {
        var vehicle = rig.Vehicle(speed, ahead, rig.bike.startLaneIndex, type, name, drive: true);
        Assert.StartsWith(name, vehicle.name);
        // It keeps its lane: the scene is the bike and this one vehicle.
        vehicle.trafficMobility = 0f;
        return vehicle;
    }

    /// <summary>Full gas at <paramref name="speed"/> into whatever is ahead, until the bike crashes.</summary>
    private static void RideInto(ContactRig rig, float speed)
    {
        rig.host.PressKey(KeyCode.UpArrow);
        Assert.True(rig.host.StepUntil(() =>
        {
            if (rig.bike.carStatus == CarState.NORMAL) rig.bike.currentSpeed = speed;
            return rig.bike.carStatus == CarState.CRASHED;
        }, 60 * 6), "the bike never reached the vehicle");
    }

    [Theory]
    [InlineData("sedan_blue", AIType.NORMAL, CameraPos.TOP)]
    [InlineData("sedan_blue", AIType.NORMAL, CameraPos.BACK)]
    [InlineData("sedan_blue", AIType.NORMAL, CameraPos.FRONT)]
    [InlineData("sedan_blue", AIType.NORMAL, CameraPos.HOOD)]
    [InlineData("panel_van", AIType.NORMAL, CameraPos.TOP)]
    [InlineData("panel_van", AIType.NORMAL, CameraPos.BACK)]
    [InlineData("panel_van", AIType.NORMAL, CameraPos.FRONT)]
    [InlineData("panel_van", AIType.NORMAL, CameraPos.HOOD)]
    [InlineData("daf_xf", AIType.LONG, CameraPos.TOP)]
    [InlineData("daf_xf", AIType.LONG, CameraPos.BACK)]
    [InlineData("daf_xf", AIType.LONG, CameraPos.FRONT)]
    [InlineData("daf_xf", AIType.LONG, CameraPos.HOOD)]
    [InlineData("vdl_bus", AIType.LONG, CameraPos.TOP)]
    [InlineData("vdl_bus", AIType.LONG, CameraPos.BACK)]
    [InlineData("vdl_bus", AIType.LONG, CameraPos.FRONT)]
    [InlineData("vdl_bus", AIType.LONG, CameraPos.HOOD)]
    [InlineData("supercar_red", AIType.SPORT, CameraPos.TOP)]
    [InlineData("supercar_red", AIType.SPORT, CameraPos.BACK)]
    [InlineData("supercar_red", AIType.SPORT, CameraPos.FRONT)]
    [InlineData("supercar_red", AIType.SPORT, CameraPos.HOOD)]
    [InlineData("police_sedan", AIType.POLICE, CameraPos.TOP)]
    [InlineData("police_sedan", AIType.POLICE, CameraPos.BACK)]
    [InlineData("police_sedan", AIType.POLICE, CameraPos.FRONT)]
    [InlineData("police_sedan", AIType.POLICE, CameraPos.HOOD)]
    public void After_a_crash_into_each_vehicle_kind_the_camera_stays_outside_every_body(string name, AIType type, CameraPos view)
    {
        using var rig = Rig(view);
        Ahead(rig, name, type, 25f);
        var cam = CameraController.instance!.cam!;
        RideInto(rig, 150f);
        Assert.Equal(1, GameController.crashCount);

        // The glide, the bike put back blinking (it catches the slow vehicle up again) and the ride on.
        var before = cam.transform.position;
        bool backOnRoad = false;
        for (int i = 0; i < 60 * 5; i++)
        {
            bool gliding = rig.bike.carStatus == CarState.CRASHED;
            rig.host.Step();
            var now = cam.transform.position;
            bool stillGliding = gliding && rig.bike.carStatus == CarState.CRASHED;
            AssertClear(rig.traffic, cam, stillGliding, $"{view} after a crash into {name}, frame {i} ({rig.bike.carStatus})");
            if (stillGliding)
            {
                // Glides, brakes and climbs; never a jump (the glide itself covers at most 1.25 m a frame).
                Assert.True(MathF.Abs(now.y - before.y) < 0.2f, $"{view}, {name}: the camera jumped from {before} to {now}");
                Assert.True(Vector3.Distance(now, before) < 1.5f, $"{view}, {name}: the camera jumped from {before} to {now}");
            }
            backOnRoad |= rig.bike.carStatus == CarState.BLINKING;
            before = now;
        }
        Assert.True(backOnRoad, "the bike was never put back");
    }

    [Theory]
    // the vehicle, the view and how far behind the bike it frames the ride
    [InlineData("daf_xf", CameraPos.TOP, 5f)]
    [InlineData("daf_xf", CameraPos.BACK, 3f)]
    [InlineData("daf_xf", CameraPos.HOOD, 0f)]
    [InlineData("vdl_bus", CameraPos.FRONT, 0f)]
    public void A_glide_comes_up_behind_a_tall_vehicle_and_stays_behind_it_instead_of_passing_through(string name, CameraPos view, float behind)
    {
        using var rig = Rig(view);
        var vehicle = Ahead(rig, name, AIType.LONG, 25f);
        var eye = CameraController.instance!.camTransform!;
        RideInto(rig, 150f);
        float closest = float.MaxValue;
        while (rig.bike.carStatus == CarState.CRASHED)
        {
            float gap = Body(vehicle).min.z - eye.position.z;
            Assert.True(gap > 0.2f, $"{view}: the camera at {eye.position} came within {gap} m of the {name}'s rear");
            closest = MathF.Min(closest, gap);
            rig.host.Step();
        }
        // It caught the vehicle up (the glide alone would have carried it 90 m on) and held back,
        // as far behind it as the view frames the bike: the chase views see the vehicle, not a wall.
        Assert.InRange(closest, behind + 0.2f, behind + 2f);
    }

    [Theory]
    [InlineData(CameraPos.HOOD, 45f, false)]
    [InlineData(CameraPos.HOOD, 150f, true)]
    [InlineData(CameraPos.FRONT, 45f, false)]
    [InlineData(CameraPos.FRONT, 150f, true)]
    public void In_the_rider_views_a_lorry_braking_ahead_never_comes_through_the_near_plane(CameraPos view, float speed, bool crashes)
    {
        using var rig = Rig(view);
        var lorry = Ahead(rig, "daf_xf", AIType.LONG, 56f, ahead: 25f);
        var cam = CameraController.instance!.cam!;
        rig.host.PressKey(KeyCode.UpArrow);
        bool held = false;
        for (int i = 0; i < 60 * 6; i++)
        {
            // Half a second in, the lorry brakes hard to a crawl (slow enough for a crash at 150, not at 45).
            if (i == 30) lorry.topSpeed = 20f;
            if (rig.bike.carStatus is CarState.NORMAL or CarState.SMALL_HIT) rig.bike.currentSpeed = MathF.Min(MathF.Max(rig.bike.currentSpeed, speed), speed);
            rig.host.Step();
            if (GameController.crashCount > 0 && !crashes) Assert.Fail($"crashed at frame {i}: bike {rig.bike.currentSpeed} lorry {lorry.speed} at {rig.bike.transform.position} vs {lorry.transform.position}");
            held |= rig.bike.carStatus == CarState.SMALL_HIT;
            AssertClear(rig.traffic, cam, rig.bike.carStatus == CarState.CRASHED, $"{view} at {speed}, frame {i} ({rig.bike.carStatus})");
        }
        Assert.True(lorry.speed < 25f, "the lorry never braked");
        Assert.Equal(crashes ? 1 : 0, GameController.crashCount);
        if (!crashes) Assert.True(held, "the bike never came up behind the lorry");
    }

    [Theory]
    [InlineData(CameraPos.TOP)]
    [InlineData(CameraPos.BACK)]
    [InlineData(CameraPos.FRONT)]
    [InlineData(CameraPos.HOOD)]
    public void A_lorry_catching_up_a_resting_camera_after_a_crash_passes_under_it(CameraPos view)
    {
        using var rig = Rig(view);
        rig.bike.hasExtraLife = false;
        Ahead(rig, "sedan_blue", AIType.NORMAL, 25f);
        var controller = CameraController.instance!;
        var cam = controller.cam!;
        RideInto(rig, 150f);
        // Without the extra life the second chance is offered: the crash lasts, the camera comes to rest.
        Assert.True(rig.host.StepUntil(() => controller.cameraSpeed == 0f, 60 * 4));
        foreach (var v in rig.traffic.activeAI.ToList()) rig.traffic.makeReusable(v);
        // The crashed bike slides off into the next lane, out of the lorry's way (it would stop behind it).
        var bikeAt = rig.bike.transform.position;
        int lane = rig.bike.startLaneIndex, other = lane > 0 ? lane - 1 : lane + 1;
        rig.bike.transform.position = new Vector3(TrafficController.lanePositions[other], bikeAt.y, bikeAt.z);
        rig.bike.currentLaneIndex = other;
        var eye = cam.transform.position;
        var lorry = rig.Vehicle(100f, eye.z - rig.bike.transform.position.z - 40f, rig.bike.startLaneIndex, AIType.LONG, "daf_xf", drive: true);
        lorry.trafficMobility = 0f;
        var p = lorry.transform.position;
        lorry.transform.position = new Vector3(eye.x, p.y, p.z);

        float highest = eye.y, before = eye.y;
        bool passed = false;
        for (int i = 0; i < 60 * 4 && !passed; i++)
        {
            rig.host.Step();
            Assert.Equal(CarState.CRASHED, rig.bike.carStatus);
            var now = cam.transform.position;
            AssertClear(rig.traffic, cam, true, $"{view}, frame {i}");
            Assert.True(MathF.Abs(now.y - before) < 0.2f, $"{view}: the camera jumped from {before} to {now.y}");
            before = now.y;
            highest = MathF.Max(highest, now.y);
            passed = Body(lorry).min.z > now.z + 3f;
        }
        Assert.True(passed, $"the lorry never passed the camera: lorry {lorry.transform.position} at {lorry.speed}, camera {cam.transform.position}, bike {rig.bike.transform.position}");
        Assert.True(highest > Body(lorry).max.y, $"the camera rose to {highest} only");
        // Then it sinks back to the glide's own height.
        rig.host.StepSeconds(3f);
        Assert.Equal(0f, controller.clearanceLift);
        Assert.InRange(cam.transform.position.y, eye.y - 0.1f, eye.y + 0.1f);
    }

    [Theory]
    [InlineData(CameraPos.TOP)]
    [InlineData(CameraPos.BACK)]
    public void A_chase_view_rises_over_a_lorry_the_bike_cuts_in_front_of_and_keeps_the_rider_in_the_picture(CameraPos view)
    {
        using var rig = Rig(view);
        var controller = CameraController.instance!;
        var cam = controller.cam!;
        int lane = rig.bike.startLaneIndex, other = lane > 0 ? lane - 1 : lane + 1;
        // The lorry drives as fast as the bike, its cab just behind the bike's tail, one lane over.
        var lorry = rig.Vehicle(125f, -10f, lane, AIType.LONG, "daf_xf", drive: true);
        lorry.trafficMobility = 0f;
        var start = rig.bike.transform.position;
        rig.bike.transform.position = new Vector3(TrafficController.lanePositions[other], start.y, start.z);
        var steer = other < lane ? KeyCode.RightArrow : KeyCode.LeftArrow;
        rig.host.PressKey(KeyCode.UpArrow);
        float before = cam.transform.position.y;
        for (int i = 0; i < 60 * 3; i++)
        {
            rig.bike.currentSpeed = 100f;
            if (i == 30) rig.host.PressKey(steer);
            if (MathF.Abs(rig.bike.transform.position.x - TrafficController.lanePositions[lane]) < 1.2f) rig.host.ReleaseKey(steer);
            rig.host.Step();
            var now = cam.transform.position;
            AssertClear(rig.traffic, cam, true, $"{view}, frame {i}");
            Assert.True(MathF.Abs(now.y - before) < 0.2f, $"{view}: the camera jumped from {before} to {now.y}");
            before = now.y;
            var rider = cam.WorldToViewportPoint(rig.bike.transform.position + new Vector3(0f, 1f, 0f));
            Assert.True(rider.x is > 0f and < 1f && rider.y is > 0f and < 1f && rider.z > 0f, $"{view}: the rider is out of the picture at {rider}");
        }
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        Assert.InRange(rig.bike.transform.position.x, Body(lorry).min.x, Body(lorry).max.x);
        Assert.True(cam.transform.position.y > Body(lorry).max.y, $"the camera at {cam.transform.position} is not over the lorry");
    }

    [Fact]
    public void In_the_hood_view_the_blinking_bike_riding_into_a_lorry_slides_the_view_back_then_leaves_the_lorry_out()
    {
        using var rig = Rig(CameraPos.HOOD);
        var controller = CameraController.instance!;
        var cam = controller.cam!;
        var lorry = Ahead(rig, "daf_xf", AIType.LONG, 25f, ahead: 20f);
        rig.host.Step();
        // Blinking, the bike passes through traffic: full gas through the slow lorry.
        rig.bike.makeInvulnerable();
        rig.bike.invulnerableDuration = 60f;
        rig.host.PressKey(KeyCode.UpArrow);
        bool slid = false, leftOut = false;
        for (int i = 0; i < 60 * 4 && rig.bike.transform.position.z < Body(lorry).max.z + 5f; i++)
        {
            rig.bike.currentSpeed = 40f;
            rig.host.Step();
            Assert.Equal(CarState.BLINKING, rig.bike.carStatus);
            AssertClear(rig.traffic, cam, false, $"frame {i}");
            slid |= controller.riderPull > 0.3f;
            leftOut |= controller.isLeftOut(lorry);
            Assert.True(controller.riderPull <= CameraController.MaxRiderPull);
        }
        Assert.True(slid && leftOut, $"slid {slid}, left out {leftOut}");
        Assert.True(rig.bike.transform.position.z > Body(lorry).max.z, "the bike never came through the lorry");

        // Clear of it the lorry is drawn again, and stays drawn when its pool hands it out once more.
        Assert.False(controller.isLeftOut(lorry));
        Assert.True(DrawnBy(cam, lorry));
        Assert.All(lorry.renderers, r => Assert.NotEqual(CameraController.NearRiderLayer, r.gameObject.layer));
    }

    [Fact]
    public void A_vehicle_left_out_is_drawn_again_when_the_view_changes_or_the_vehicle_goes_back_to_its_pool()
    {
        using var rig = Rig(CameraPos.HOOD);
        var controller = CameraController.instance!;
        var cam = controller.cam!;
        var lorry = rig.Vehicle(0f, 0f, rig.bike.startLaneIndex, AIType.LONG, "daf_xf");
        // Parked around the rider's eyes (as after a pass while blinking): left out.
        var eye = cam.transform.position;
        lorry.transform.position = new Vector3(eye.x, 0f, eye.z + 4f);
        rig.bike.makeInvulnerable();
        rig.bike.invulnerableDuration = 60f;
        rig.host.Step();
        Assert.True(controller.isLeftOut(lorry));
        Assert.False(DrawnBy(cam, lorry));

        DataController.instance.cameraMode = CameraPos.TOP;
        rig.host.Step();
        Assert.False(controller.isLeftOut(lorry));
        Assert.True(DrawnBy(cam, lorry));

        DataController.instance.cameraMode = CameraPos.HOOD;
        rig.host.Step();
        Assert.True(controller.isLeftOut(lorry));
        rig.traffic.makeReusable(lorry);
        rig.host.Step();
        Assert.False(controller.isLeftOut(lorry));
        Assert.All(lorry.renderers, r => Assert.NotEqual(CameraController.NearRiderLayer, r.gameObject.layer));
    }
}
