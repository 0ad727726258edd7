/*
 * Turns a catalogue bike into a computer rival. The bike is built first, its CarController is read
 * for the body, steering and tyre nodes and then removed, and an AIController takes over the body
 * and tyres. In between, a coloured rider is seated on the body and its limbs are tied to the
 * bike's pivots. The renderers are gathered last, so the rider counts in the height that
 * drawnHeight measures.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

// A computer rival: a catalogue bike with its rider, driven by the vehicle AI instead of the controls.
internal static partial class VehicleBuilder
{
    public static GameObject BuildRacer(TrafficRacer racer, CarData bike)
    {
        var root = BikeBuilder.Build(bike);
        root.name = racer.name;
        root.transform.localScale = new Vector3(1.1f, 1.1f, 1.1f);
        var car = root.GetComponent<CarController>() ?? throw new InvalidOperationException($"the bike '{bike.model}' has no rider points");
        var body = car.bodyTransform;
        var steer = car.steeringTransform;
        var tires = car.tires;
        // Each step of the path may be missing; the brake light is wired further down only when
        // both this lamp and the glow exist.
        var stopLamp = root.transform.Find("pivotOrbit")?.Find("body")?.Find("stop_middle")?.gameObject;
        var stopGlow = car.stoplight;
        car.stoplight?.SetActive(false);

        if (body is not null)
        {
            var colour = Parts.Hex(racer.rider);
            var rider = RiderBuilder.Build(colour, Color.white, colour * 0.6f);
            rider.transform.SetParent(body, false);
            if (rider.GetComponent<RiderController>() is { } rc)
            {
                rc.pelvisPivot = body.Find("pelvisPos");
                rc.spinePivot = body.Find("spineIK");
                rc.leftFootPivot = body.Find("leftFootIK");
                rc.rightFootPivot = body.Find("rightFootIK");
                rc.leftHandPivot = steer?.Find("leftHandIK");
                rc.rightHandPivot = steer?.Find("rightHandIK");
                rc.lookatPivot = body.Find("lookIK");
            }
        }
        // Removed only after its nodes are held in locals, so the AIController is the one driver
        // left on the root.
        Object.DestroyImmediate(car);

        var ai = root.AddComponent<AIController>();
        ai.type = AIType.RACER;
        ai.hornType = AudioType.SMALL_HORN;
        ai.level = 3;
        ai.minSpeed = racer.minFactor * bike.maxSpeed;
        ai.maxSpeed = racer.maxFactor * bike.maxSpeed;
        ai.skidAngle = 25f;
        ai.accelerationRate = 0.6f;
        ai.brakeRate = 1f;
        // Half the size times the 1.1 root scale gives 0.55: a bike 0.8 wide gets 0.44. A size of
        // zero or less takes the fixed fallback.
        ai.halfWidth = bike.size.x > 0f ? bike.size.x * 0.55f : 0.44f;
        ai.halfLength = bike.size.y > 0f ? bike.size.y * 0.55f : 1.2f;
        ai.mass = 250f;
        ai.bodyObjs = body is not null ? new[] { body.gameObject } : Array.Empty<GameObject>();
        ai.tireTransforms = tires;
        ai.stopLights = stopLamp is not null && stopGlow is not null ? new[] { stopLamp, stopGlow } : Array.Empty<GameObject>();
        ai.shadowTransform = root.transform.Find("shadow");
        var engine = root.AddComponent<AudioSource>();
        engine.clip = AudioSynth.EngineLoop(racer.name + "_engine", 70f, 1f, new[] { 1f, 0.5f, 0.3f, 0.15f }, 0.4f, 0.35f);
        engine.loop = true;
        Spatial(engine);
        ai.renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        ai.bodyHeight = drawnHeight(ai.renderers);
        return root;
    }
}
