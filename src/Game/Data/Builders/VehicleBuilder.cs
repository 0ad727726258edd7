using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>
/// Builds a road vehicle's template ("Traffic/" + name) from its record: a painted body with its
/// glass house, bumpers, mirrors and lamps merged into one mesh, tail lamps that light up when it
/// brakes, amber indicators on each side, wheels that turn, a soft shadow, head-light beams and
/// flares for the night, and on police cars the livery and a siren bar flashing red and blue.
/// Everything is drawn in at most ten meshes, and nothing is drawn from the engine's generator.
/// </summary>
internal static partial class VehicleBuilder
{
    private static readonly Color Glass = new(0.1f, 0.13f, 0.17f, 1f);
    private static readonly Color Dark = new(0.08f, 0.08f, 0.09f, 1f);
    private static readonly Color Grey = new(0.32f, 0.33f, 0.35f, 1f);
    private static readonly Color Chrome = new(0.72f, 0.74f, 0.77f, 1f);
    private static readonly Color Lens = new(1f, 0.97f, 0.86f, 1f);
    private static readonly Color TailHousing = new(0.36f, 0.04f, 0.04f, 1f);
    private static readonly Color Plate = new(0.92f, 0.92f, 0.88f, 1f);
    private static readonly Color Tyre = new(0.06f, 0.06f, 0.065f, 1f);
    private static readonly Color Rim = new(0.62f, 0.63f, 0.66f, 1f);

    /// <summary>Which role the built vehicle plays decides its looks: police get the livery and the siren.</summary>
    public static GameObject Build(TrafficVehicle v, bool police)
    {
        var style = VehicleStyles.For(v.style) ?? throw new InvalidDataException($"{TrafficCatalogue.File}: '{v.name}' has an unknown style '{v.style}'");
        var root = new GameObject(v.name);
        var ai = root.AddComponent<AIController>();
        ai.type = police ? AIType.POLICE : AIType.NORMAL;
        ai.hornType = Enum.Parse<AudioType>(v.hornType);
        ai.level = v.level;
        ai.minSpeed = v.minSpeed;
        ai.maxSpeed = v.maxSpeed;
        ai.skidAngle = v.skidAngle;
        ai.accelerationRate = v.accelerationRate;
        ai.brakeRate = v.brakeRate;
        ai.halfLength = v.halfLength;
        ai.halfWidth = v.halfWidth;
        ai.mass = v.mass;

        var paint = Parts.Hex(v.paint);
        var trim = Parts.Hex(v.trim);
        var t = root.transform;
        var bodyNode = Parts.Node(t, "body", Vector3.zero);
        var shape = new Shape(style, paint, trim);
        switch (style.kind)
        {
            case "bus": shape.Bus(); break;
            case "truck": shape.Truck(tanker: false); break;
            case "tanker": shape.Truck(tanker: true); break;
            case "boxtruck": shape.BoxTruck(); break;
            case "van": shape.Van(); break;
            case "pickup": shape.Pickup(); break;
            default: shape.Car(v.style); break;
        }
        if (v.style == "taxi") shape.TaxiSign();
        if (police) shape.PoliceLivery();

        float gloss = style.kind is "car" or "pickup" ? 0.75f : 0.5f;
        var bodyMat = Parts.Lit(v.name + "_body", Color.white, gloss, new Color(0.55f, 0.55f, 0.58f, 1f));
        shape.body.Emit(bodyNode.transform, "bodywork", bodyMat);
        var stop = shape.stop.Emit(bodyNode.transform, "stop_lamps", StopLamp(v.name));
        var left = shape.indicatorLeft.Emit(bodyNode.transform, "indicator_L", Parts.Emissive("indicator", new Color(1f, 0.55f, 0.05f, 1f), 1.6f));
        var right = shape.indicatorRight.Emit(bodyNode.transform, "indicator_R", left.GetComponent<MeshRenderer>()!.sharedMaterial!);
        left.SetActive(false);
        right.SetActive(false);

        var tyreMat = Parts.Lit("vehicle_wheel", Color.white, 0.25f);
        var wheels = new List<Transform>();
        foreach (var axle in shape.axles)
        {
            var wheel = new VehicleMesh();
            float r = style.wheelRadius, w = axle.width;
            for (int side = -1; side <= 1; side += 2)
            {
                var c = new Vector3(side * axle.track, 0f, 0f);
                wheel.CylinderX(c, r, w, Tyre, 14);
                wheel.CylinderX(c + new Vector3(side * 0.01f, 0f, 0f), r * 0.6f, w + 0.01f, Rim, 10);
                // A dark cross on the rim, so the turning shows.
                wheel.Box(c + new Vector3(side * 0.012f, 0f, 0f), new Vector3(w + 0.02f, r * 1.1f, 0.05f), Grey);
                wheel.Box(c + new Vector3(side * 0.012f, 0f, 0f), new Vector3(w + 0.02f, 0.05f, r * 1.1f), Grey);
            }
            wheels.Add(wheel.Emit(t, "wheels", tyreMat, new Vector3(0f, r, axle.z)).transform);
        }
        ai.tireTransforms = wheels.ToArray();

        // Ground shadow: a soft dark pool under the body (turned over for an oncoming vehicle).
        var shadow = Parts.Prim(t, "shadow", PrimitiveType.Quad, Glows.Blended("vehicle_shadow", new Color(0f, 0f, 0f, 0.62f), Glows.Pool()),
            new Vector3(0f, 0.02f, 0f), new Vector3(style.width + 0.9f, style.length + 1.2f, 1f), new Vector3(90f, 0f, 0f));
        shadow.layer = Ride.MirrorView.ShadowLayer;
        ai.shadowTransform = shadow.transform;

        // Night: the beams the head-lights throw ahead and the flares an oncoming driver sees.
        float nose = style.length * 0.5f;
        var beam = Parts.Prim(t, "far_light", PrimitiveType.Quad, Glows.Additive("vehicle_beam", new Color(1f, 0.94f, 0.8f, 0.5f), Glows.Beam()),
            new Vector3(0f, 0.04f, nose + 10f), new Vector3(style.width * 3.4f, 20f, 1f), new Vector3(90f, 0f, 0f));
        var flares = new VehicleMesh();
        foreach (var lamp in shape.headlamps) flares.Face(lamp + new Vector3(0f, 0f, 0.06f), Vector3.forward, Vector3.up, 0.55f, 0.55f, Color.white);
        var flare = flares.Emit(bodyNode.transform, "far_flares", Glows.Additive("vehicle_flare", new Color(1f, 0.95f, 0.82f, 0.9f), Glows.Pool()));

        if (police)
        {
            var siren = shape.siren.Emit(bodyNode.transform, "siren", Parts.Emissive("siren", new Color(0.9f, 0.05f, 0.05f, 1f), 2f));
            siren.AddComponent<SirenLights>();
            var sound = siren.AddComponent<AudioSource>();
            sound.clip = VehicleSounds.Siren(v.name + "_siren");
            sound.loop = true;
            Spatial(sound);
            // The siren sounds while its bar is shown (and the effects volume is up).
            sound.playOnAwake = true;
            ai.sirenLights = siren;
        }

        var engine = root.AddComponent<AudioSource>();
        engine.clip = VehicleSounds.Engine(v.name + "_engine", style.kind, police);
        engine.loop = true;
        engine.playOnAwake = false;
        Spatial(engine);

        ai.bodyObjs = new[] { bodyNode };
        ai.blinkerLeft = left;
        ai.blinkerRight = right;
        ai.stopLights = new[] { stop };
        ai.farLights = new[] { beam };
        ai.farFlares = new[] { flare };
        ai.renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        ai.bodyHeight = drawnHeight(ai.renderers);
        return root;
    }

    /// <summary>The top of what a vehicle built at the origin draws, siren and mirrors included;
    /// not its ground shadow nor the beams and flares of its lamps, which are light, not body.</summary>
    private static float drawnHeight(MeshRenderer[] renderers)
    {
        float top = 0f;
        foreach (var r in renderers)
            if (r.gameObject.name is not ("shadow" or "far_light" or "far_flares")) top = MathF.Max(top, r.bounds.max.y);
        return top;
    }

    // Heard from 5 m at full strength, gone beyond 80 m.
    private static void Spatial(AudioSource source)
    {
        source.spatialBlend = 1f;
        source.minDistance = 5f;
        source.maxDistance = 80f;
        source.playOnAwake = false;
    }

    private static Material StopLamp(string name)
    {
        var m = Parts.Emissive(name + "_stop", new Color(0.95f, 0.06f, 0.04f, 1f), 1.4f);
        m.SetFloat("_StopLight", AIController.stopLightOff);
        return m;
    }
}
