/*
 * Assembles a bike as one hierarchy of simple shapes, placed by the proportions in a BikeLook, and
 * fills the CarController on the root with references to the parts that change later. Build makes
 * the materials and lamp flares first, then the root, orbit and body nodes, and passes them to one
 * helper per group of parts; the helpers share a Kit of materials. Positions have y up and z
 * forward, with the origin on the ground midway between the axles, but anything under the steering
 * node is measured from the bars. BuildBody and SeatAndTail each add an anchor to the flare
 * controller, so it must exist before them and be tinted after them. BuildTire reuses the wheel
 * builder alone, without a controller.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>
/// Builds a bike template from its catalogue record and the proportions of its body style: frame,
/// engine, tank, seat, fairing, two spinning wheels, a handlebar that turns, lights, exhausts,
/// mirrors and a ground shadow, with the named points the rider is mounted on.
/// </summary>
internal static partial class BikeBuilder
{
    /// <summary>
    /// Both axles sit at this height, so the tyres touch y = 0. The fenders and the plate are
    /// placed from it too, but the engine, frame and fairing heights are plain numbers and would
    /// not follow a change here.
    /// </summary>
    public const float WheelRadius = 0.287f;

    /// <summary>
    /// The call order matters. Steering needs the rear wheel to fill bike.tires, Mirrors and
    /// BuildBody need the steering node, and TintFlares must come after BuildBody and SeatAndTail
    /// because it makes one tint per anchor present when it runs.
    /// </summary>
    public static GameObject Build(CarData car)
    {
        var look = BikeLooks.For(car.style);
        var root = new GameObject(car.model);
        // The controller goes on the root before any part is made, because the helpers write into
        // it and BuildBody finds it again by searching up from the body node.
        var bike = root.AddComponent<CarController>();
        bike.model = car.model;
        bike.originalTireHeight = WheelRadius;
        // A size of zero or less in the record falls back to a half width of 0.4 and, on the next
        // line, a half length of 1.1. Otherwise the record holds full sizes and the bike stores
        // halves.
        bike.halfWidth = car.size.x > 0f ? car.size.x * 0.5f : 0.4f;
        bike.halfLength = car.size.y > 0f ? car.size.y * 0.5f : 1.1f;
        // Rises fast and settles: with a starting slope of 2.2 and a flat end, the value halfway
        // is 0.5 + 0.125 * 2.2 = 0.775.
        bike.frontLiftCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2.2f), new Keyframe(1f, 1f, 0f, 0f));
        // The opposite shape, slow at first and quick at the end: halfway it has reached only 0.5
        // - 0.125 * 1.6 = 0.3.
        bike.frontLiftDownCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 1.6f, 0f));
        var k = Materials(bike, car, look);
        // Must precede BuildBody and SeatAndTail: both skip their anchor when there is no flare
        // controller, so a later call would leave the lamps without flares.
        bike.flareController = LampFlares(root);

        // The wheels stand at z = +half and -half, so the root's origin is midway between the
        // axles.
        float half = look.wheelbase * 0.5f;
        var t = root.transform;
        bike.carTransform = t;
        // The orbit sits on the ground below the rear axle and the body is moved forward again by
        // the same amount, so the two offsets cancel at rest: for a wheelbase of 1.4 they are -0.7
        // and +0.7. Turning the orbit about x therefore lifts the front while the rear contact
        // point stays put. Changing one offset without the other would shift the whole bike.
        var orbit = Parts.Node(t, "pivotOrbit", new Vector3(0f, 0f, -half)).transform;
        bike.pivotOrbit = orbit;
        var body = Parts.Node(orbit, "body", new Vector3(0f, 0f, half)).transform;
        bike.bodyTransform = body;

        var rear = RearWheel(body, look, k);
        var steer = Steering(bike, body, look, k, rear);
        Mirrors(bike, steer, look, k);
        BuildBody(body, steer, look, k.paint, k.trim, k.frame, k.metal, k.dark, k.seatMat, k.glass, k.lamp);
        SeatAndTail(bike, body, look, k);
        Exhausts(bike, body, look, k);
        RiderPoints(bike, t, body, look, k);
        GroundLights(bike, t, look);
        // Picks each tint by the anchor's name, red for "tail_lamp" and warm white for others, and
        // keeps the tints in the anchors' order. An anchor added after this call would have no
        // tint.
        TintFlares(bike);
        bike.affect = GodAuraBuilder.Build(t, look);
        return root;
    }

    /// <summary>The materials one bike is built from; the paint, tyre and stop lamp are the bike's own
    /// for the garage and the race to change.</summary>
    private sealed record Kit(Material paint, Material tyre, Material frame, Material trim, Material metal, Material dark,
        Material seatMat, Material glass, Material lamp, Material stopLamp);

    /// <summary>
    /// Makes the full set of materials and hands the paint, tyre and stop lamp to the controller as
    /// well as to the kit. The kit and the controller must hold the same three objects, or a later
    /// colour change would miss the parts built from the kit.
    /// </summary>
    private static Kit Materials(CarController bike, CarData car, BikeLook look)
    {
        // The first listed colour is the starting paint; an empty list gives a red. The list
        // itself must not be null.
        var paintColor = car.availableColors.Length > 0 ? car.availableColors[0].mainColor : new Color(0.8f, 0.1f, 0.1f, 1f);
        var paint = Parts.Lit("color", paintColor, 0.8f, new Color(0.6f, 0.6f, 0.6f, 1f));
        var tyre = Parts.Lit("tire", new Color(0.07f, 0.07f, 0.08f, 1f), 0.1f, new Color(0.05f, 0.05f, 0.05f, 1f));
        var frame = Parts.Lit("frame", Parts.Hex(look.frameColor), 0.6f);
        var trim = Parts.Lit("trim", Parts.Hex(look.trimColor), 0.5f);
        var metal = Parts.Lit("metal", new Color(0.55f, 0.56f, 0.6f, 1f), 0.9f, new Color(0.9f, 0.9f, 0.9f, 1f));
        var dark = Parts.Lit("dark", new Color(0.12f, 0.12f, 0.13f, 1f), 0.3f);
        var seatMat = Parts.Lit("seat", new Color(0.09f, 0.08f, 0.08f, 1f), 0.2f);
        var glass = Parts.Transparent("screen", new Color(0.25f, 0.3f, 0.35f, 0.55f));
        var lamp = Parts.Emissive("headlight_lamp", new Color(1f, 0.97f, 0.85f, 1f), 1.5f);
        var stopLamp = Parts.Emissive("stop_lamp", new Color(0.85f, 0.05f, 0.05f, 1f));
        stopLamp.SetFloat("_StopLight", -0.5f);
        var k = new Kit(paint, tyre, frame, trim, metal, dark, seatMat, glass, lamp, stopLamp);
        bike.bodyColorMat = paint;
        bike.tireColorMat = tyre;
        bike.stopLampMat = stopLamp;
        return k;
    }

    /// <summary>Rear wheel and swingarm.</summary>
    private static Transform RearWheel(Transform body, BikeLook look, Kit k)
    {
        float r = WheelRadius, half = look.wheelbase * 0.5f;
        // The rear tyre is 0.02 wider than the front one, and the wheel hangs from the body, so it
        // does not turn with the bars.
        var rear = Wheel(body, "wheel_rear", new Vector3(0f, r, -half), look.tyreWidth + 0.02f, k.tyre, k.metal, k.dark);
        Parts.Strut(body, "swingarm_L", k.frame, new Vector3(-0.1f, r, -half), new Vector3(-0.1f, 0.36f, -0.08f), 0.05f);
        Parts.Strut(body, "swingarm_R", k.frame, new Vector3(0.1f, r, -half), new Vector3(0.1f, 0.36f, -0.08f), 0.05f);
        return rear;
    }

    /// <summary>Steering: handlebar, forks, front wheel and the hand points.</summary>
    private static Transform Steering(CarController bike, Transform body, BikeLook look, Kit k, Transform rear)
    {
        float r = WheelRadius, half = look.wheelbase * 0.5f;
        // This node is the steering pivot: whatever is parented to it turns with the bars, and its
        // children are positioned relative to the bars rather than the ground.
        var steer = Parts.Node(body, "steering", new Vector3(0f, look.barHeight, look.barZ)).transform;
        bike.steeringTransform = steer;
        // The front axle seen from the bars. Adding the node's own position gives back (0, r,
        // half) in body space, so the front wheel stands on the ground whatever the bar height.
        var axle = new Vector3(0f, r - look.barHeight, half - look.barZ);
        var front = Wheel(steer, "wheel_front", axle, look.tyreWidth, k.tyre, k.metal, k.dark);
        // The front wheel comes first and the rear second; code that indexes this array depends on
        // that order.
        bike.tires = new[] { front, rear };
        var forkTop = new Vector3(0f, -0.06f, 0.02f);
        Parts.Strut(steer, "fork_L", k.metal, forkTop + new Vector3(-0.09f, 0f, 0f), axle + new Vector3(-0.09f, 0f, 0f), 0.045f);
        Parts.Strut(steer, "fork_R", k.metal, forkTop + new Vector3(0.09f, 0f, 0f), axle + new Vector3(0.09f, 0f, 0f), 0.045f);
        // The fender is placed up from the axle by the wheel radius plus a gap, 0.12 for a dirt
        // bike and 0.05 otherwise, so it clears the top of the tyre.
        Parts.Prim(steer, "fender_front", PrimitiveType.Cube, look.body == "dirt" ? k.trim : k.paint,
            axle + new Vector3(0f, r + (look.body == "dirt" ? 0.12f : 0.05f), 0.02f), new Vector3(look.tyreWidth + 0.04f, 0.03f, 0.42f));
        float bw = look.barWidth * 0.5f;
        // The same test for sports bodies is repeated in Mirrors and Gauges, so a new sports style
        // has to be added in each of them to get matching bars, mirrors and dials.
        bool clipOns = look.body is "full" or "half";
        // A Unity cylinder is two units tall along y, so a y scale of half the bar width gives the
        // full width, and the 90 degree roll lays it across the bike. A barWidth of 0.7 gives a
        // scale of 0.35 and a bar 0.7 long.
        Parts.Prim(steer, "handlebar", PrimitiveType.Cylinder, k.dark, clipOns ? new Vector3(0f, -0.02f, -0.02f) : Vector3.zero,
            new Vector3(0.03f, bw, 0.03f), new Vector3(0f, 0f, 90f));
        // The grip is 0.12 long and centred 0.05 in from the bar's end, so it reaches 0.01 past
        // the end and covers it.
        Parts.Prim(steer, "grip_L", PrimitiveType.Cylinder, k.seatMat, new Vector3(-bw + 0.05f, 0f, 0f), new Vector3(0.04f, 0.06f, 0.04f), new Vector3(0f, 0f, 90f));
        Parts.Prim(steer, "grip_R", PrimitiveType.Cylinder, k.seatMat, new Vector3(bw - 0.05f, 0f, 0f), new Vector3(0.04f, 0.06f, 0.04f), new Vector3(0f, 0f, 90f));
        // The hand points are children of the steering node, so they follow the grips as the bars
        // turn. They are kept only by name here, so a rename must be matched wherever they are
        // looked up.
        Parts.Node(steer, "leftHandIK", new Vector3(-bw + 0.06f, 0.01f, 0f));
        Parts.Node(steer, "rightHandIK", new Vector3(bw - 0.06f, 0.01f, 0f));
        var dash = Parts.Node(steer, "dashboard", new Vector3(0f, 0.07f, 0.06f));
        // The rev gauge stores bike.maxRPM as it stands during this call, and Build has not set it
        // before then.
        Gauges(bike, dash.transform, look, k.dark);
        bike.dashboardTransform = dash.transform;
        // Hidden from the start; the controller's dashboardTransform is the handle for showing it.
        dash.SetActive(false);
        return steer;
    }

    /// <summary>Mirrors on the bars (or on the fairing of a superbike).</summary>
    private static void Mirrors(CarController bike, Transform steer, BikeLook look, Kit k)
    {
        float bw = look.barWidth * 0.5f;
        bool clipOns = look.body is "full" or "half";
        var mirrors = Parts.Node(steer, "mirrors", Vector3.zero);
        // Runs twice, with side -1 for the left and +1 for the right, and the sign mirrors each x
        // offset. With a barWidth of 0.7 the right stalk goes from x = 0.19 to 0.25 and the head
        // is centred at 0.28.
        for (int side = -1; side <= 1; side += 2)
        {
            var stalkEnd = new Vector3(side * (bw - 0.1f), 0.16f, clipOns ? 0.1f : 0.02f);
            Parts.Strut(mirrors.transform, side < 0 ? "mirror_stalk_L" : "mirror_stalk_R", k.dark, new Vector3(side * (bw - 0.16f), 0f, 0f), stalkEnd, 0.015f);
            var head = stalkEnd + new Vector3(side * 0.03f, 0.02f, 0f);
            Parts.Prim(mirrors.transform, side < 0 ? "mirror_L" : "mirror_R", PrimitiveType.Cube, k.dark, head, new Vector3(0.1f, 0.06f, 0.02f));
            // The housing is 0.02 deep, so its rear face is 0.01 behind the centre. Putting the
            // glass at 0.0115 leaves it just clear on the rider's side, so the two surfaces do not
            // flicker through each other.
            MirrorGlass(mirrors.transform, side < 0 ? "mirror_glass_L" : "mirror_glass_R", head + new Vector3(0f, 0f, -0.0115f), side);
        }
        bike.mirrors = mirrors;
    }

    /// <summary>Seat and tail with the stop lamp.</summary>
    private static void SeatAndTail(CarController bike, Transform body, BikeLook look, Kit k)
    {
        float r = WheelRadius, half = look.wheelbase * 0.5f;
        bool scooter = look.body == "scooter";
        Parts.Prim(body, "seat", PrimitiveType.Cube, k.seatMat, new Vector3(0f, look.seatHeight, look.seatZ), new Vector3(scooter ? 0.32f : 0.26f, 0.07f, look.seatLength));
        float tailZ = look.seatZ - look.seatLength * 0.5f - 0.12f;
        if (!scooter)
            Parts.Prim(body, "tail", PrimitiveType.Cube, k.paint, new Vector3(0f, look.seatHeight + look.tailRise * 0.5f, tailZ + 0.04f),
                new Vector3(0.22f, 0.1f + look.tailRise * 0.5f, 0.32f), new Vector3(-look.tailRise * 60f, 0f, 0f));
        Parts.Prim(body, "fender_rear", PrimitiveType.Cube, k.dark, new Vector3(0f, r + 0.33f, -half - 0.06f), new Vector3(0.14f, 0.02f, 0.3f), new Vector3(-25f, 0f, 0f));
        var stopPos = new Vector3(0f, look.seatHeight + look.tailRise * 0.6f - 0.02f, tailZ - 0.13f);
        // A scooter has no tail box, so the lamp goes on its rounded rear body instead. At a
        // height of 0.62 that ellipsoid ends about 0.11 behind the axle, which puts the lamp right
        // at its surface.
        if (scooter) stopPos = new Vector3(0f, 0.62f, -half - 0.1f);
        Parts.Prim(body, "stop_middle", PrimitiveType.Cube, k.stopLamp, stopPos, new Vector3(0.14f, 0.05f, 0.03f));
        // The lit stop lamp: a soft red glow round the k.lamp, brightest on it and gone before the quad's rim.
        var tailLamp = Parts.Node(body, "tail_lamp", stopPos + new Vector3(0f, 0f, -0.02f)).transform;
        var stopGlow = Parts.Prim(body, "stoplight", PrimitiveType.Quad, Glows.Additive("stop_glow", new Color(1f, 0.12f, 0.05f, 0.9f), Glows.Pool()),
            stopPos + new Vector3(0f, 0f, -0.07f), new Vector3(0.4f, 0.2f, 1f));
        // The glow starts off, and the controller's stoplight reference is what switches it on and
        // off apart from the lamp itself.
        stopGlow.SetActive(false);
        bike.stoplight = stopGlow;
        // The array is replaced by a longer copy, so the existing anchors keep their places. The
        // node's name, "tail_lamp", is what gives this anchor the red tint later.
        if (bike.flareController is { } flares) flares.anchors = flares.anchors.Append(tailLamp).ToArray();
        Parts.Prim(body, "plate", PrimitiveType.Cube, k.trim, new Vector3(0f, r + 0.3f, -half - 0.2f), new Vector3(0.16f, 0.1f, 0.01f));
    }

    /// <summary>Exhausts: each outlet gets a flame and a muzzle flash when the bike is prepared.</summary>
    private static void Exhausts(CarController bike, Transform body, BikeLook look, Kit k)
    {
        float half = look.wheelbase * 0.5f;
        bool scooter = look.body == "scooter";
        var outlets = new List<Transform>();
        // A count of zero makes no pipes and leaves muzzleContainers as an empty array, not null.
        for (int i = 0; i < look.exhausts; i++)
        {
            // A single pipe goes on the right. With two, index 0 is on the left and index 1 on the
            // right.
            float side = look.exhausts == 1 ? 1f : (i == 0 ? -1f : 1f);
            Vector3 a, b;
            // A scooter takes the low route even when its look asks for high exhausts. The high
            // route ends below the seat, the low one 0.05 behind the rear axle.
            if (look.exhaustHigh && !scooter)
            {
                a = new Vector3(side * 0.12f, 0.42f, 0.05f);
                b = new Vector3(side * 0.13f, look.seatHeight - 0.12f, look.seatZ - look.seatLength * 0.3f);
            }
            else
            {
                a = new Vector3(side * 0.14f, 0.22f, 0.1f);
                b = new Vector3(side * 0.2f, scooter ? 0.3f : 0.34f, -half - 0.05f);
            }
            Parts.Strut(body, "exhaust_pipe", k.metal, a, b, 0.06f);
            // The can is a thicker strut over the last 45 percent of the pipe. On the low route
            // with a wheelbase of 1.4, z runs from 0.1 to -0.75, so the can starts at about -0.37.
            var can = Parts.Strut(body, "exhaust_can", k.metal, Vector3.Lerp(a, b, 0.55f), b, look.body == "cruiser" ? 0.09f : 0.11f);
            can.name = "exhaust_can";
            // The outlet lies 0.02 past the pipe's end along its own direction, so an effect
            // placed there starts outside the can. Its forward axis is then turned along the pipe,
            // pointing the way the gas leaves.
            var outlet = Parts.Node(body, "exhaust_outlet", b + (b - a).normalized * 0.02f);
            outlet.transform.localRotation = Quaternion.LookRotation((b - a).normalized, Vector3.up);
            outlets.Add(outlet.transform);
        }
        bike.muzzleContainers = outlets.ToArray();
    }

    /// <summary>The rider's points: pegs, pelvis, spine, gaze.</summary>
    private static void RiderPoints(CarController bike, Transform t, Transform body, BikeLook look, Kit k)
    {
        // The foot points are 0.03 outside the pegs' centres and 0.04 above them, so the feet rest
        // on the pegs instead of sinking into them. Move both together if the pegs change.
        Parts.Node(body, "leftFootIK", new Vector3(-look.pegWidth - 0.03f, look.pegHeight, look.pegZ));
        Parts.Node(body, "rightFootIK", new Vector3(look.pegWidth + 0.03f, look.pegHeight, look.pegZ));
        Parts.Prim(body, "peg_L", PrimitiveType.Cube, k.metal, new Vector3(-look.pegWidth, look.pegHeight - 0.04f, look.pegZ), new Vector3(0.08f, 0.025f, 0.04f));
        Parts.Prim(body, "peg_R", PrimitiveType.Cube, k.metal, new Vector3(look.pegWidth, look.pegHeight - 0.04f, look.pegZ), new Vector3(0.08f, 0.025f, 0.04f));
        Parts.Node(body, "pelvisPos", new Vector3(0f, look.seatHeight + 0.1f, look.seatZ + 0.04f));
        // Where a rider sits when the bike is shown off its ride (the garage's stand).
        bike.PlayerPos = Parts.Node(body, "PlayerPos", new Vector3(0f, look.seatHeight, look.seatZ));
        // The spine and gaze points belong to the body, so the rider's posture follows it when the
        // front lifts. The gaze point is 4 metres ahead, a little above the shoulders.
        Parts.Node(body, "spineIK", new Vector3(0f, look.shoulderHeight, look.shoulderZ));
        Parts.Node(body, "lookIK", new Vector3(0f, look.shoulderHeight + 0.25f, 4f));
        // The on-bike views sit at the rider's eyes and look a little down, so the bars, the
        // mirrors and the dashboard show in the lower part of the picture.
        bike.camPivot = Parts.Node(t, "camPivot", new Vector3(0f, look.shoulderHeight + 0.24f, look.shoulderZ - 0.04f)).transform;
        // Both view pivots hang from the root, not the body, so turning the orbit or body node
        // does not tilt them. A positive x angle looks down: 17 degrees here and 9 for the head
        // pivot.
        bike.camPivot.localRotation = Quaternion.Euler(17f, 0f, 0f);
        bike.headPivot = Parts.Node(t, "headPivot", new Vector3(0f, look.shoulderHeight + 0.28f, look.shoulderZ + 0.05f)).transform;
        bike.headPivot.localRotation = Quaternion.Euler(9f, 0f, 0f);
    }

    /// <summary>Ground shadow (does not lean): a soft dark oval, darkest under the bike and fading out at its rim.</summary>
    private static void GroundLights(CarController bike, Transform t, BikeLook look)
    {
        // The shadow quad is tipped 90 degrees about x to lie face up, so its y scale becomes its
        // length along the road. A wheelbase of 1.4 gives 2.7, or 0.65 past each axle, and the
        // height of 0.01 keeps it from flickering against the road.
        float wb = look.wheelbase, half = wb * 0.5f;
        var shadow = Parts.Prim(t, "shadow", PrimitiveType.Quad, Glows.Blended("shadow", new Color(0f, 0f, 0f, 0.85f), Glows.Pool()),
            new Vector3(0f, 0.01f, 0f), new Vector3(1f, wb + 1.3f, 1f), new Vector3(90f, 0f, 0f));
        // The layer number is taken from MirrorView so the shadow and the mirrors agree on it; a
        // literal here could drift apart from it.
        shadow.layer = MirrorView.ShadowLayer;
        bike.shadowGameTransform = shadow.transform;

        // The beam the head-light throws on the road ahead, seen only at evening and night. It starts
        // two metres beyond the front wheel, so seen from behind the light lies on the road ahead of
        // the bike rather than round the rider, and from the saddle it stays beyond the windscreen.
        var beam = Parts.Prim(t, "headlight_beam", PrimitiveType.Quad,
            Glows.Additive("headlight_beam", new Color(1f, 0.95f, 0.82f, 0.45f), Glows.Beam()),
            new Vector3(0f, 0.03f, half + 2f + 13f), new Vector3(8f, 26f, 1f), new Vector3(90f, 0f, 0f));
        // The beam is 26 long and centred at half + 15, so it runs from half + 2 to half + 28. It
        // lies at 0.03, above the shadow's 0.01 and the road, and hangs from the root, so it stays
        // flat when the body moves.
        beam.AddComponent<NightLight>();
    }

    /// <summary>A tyre template on its own: one wheel in the tyre's colours, standing on the ground, for
    /// its icon.</summary>
    public static GameObject BuildTire(string name, CarTire tire)
    {
        var root = new GameObject(name);
        // Maps a reflection of 0 to 0.5 and of 1 to 1, so even the dullest tyre here is shinier
        // than the 0.1 of a newly built bike's tyre.
        var rubber = Parts.Lit("tire", tire.mainColor, 0.5f + 0.5f * tire.reflection, tire.specColor);
        var metal = Parts.Lit("metal", new Color(0.55f, 0.56f, 0.6f, 1f), 0.9f, new Color(0.9f, 0.9f, 0.9f, 1f));
        var dark = Parts.Lit("dark", new Color(0.12f, 0.12f, 0.13f, 1f), 0.3f);
        // Raised by its radius so that the tyre rests on y = 0, with the root at the contact
        // point.
        Wheel(root.transform, "wheel", new Vector3(0f, WheelRadius, 0f), 0.16f, rubber, metal, dark);
        return root;
    }

    /// <summary>A wheel node that spins about its x axis: tyre, rim, spokes and a brake disc.</summary>
    private static Transform Wheel(Transform parent, string name, Vector3 pos, float width, Material tyre, Material metal, Material dark)
    {
        // The parts are children of one node at the axle, so spinning that node turns them
        // together. Each layer is wider than the one before, tyre, rim, spokes, then hub, so that
        // it shows on both sides instead of being buried.
        var w = Parts.Node(parent, name, pos).transform;
        Parts.Disc(w, "tire", tyre, Vector3.zero, WheelRadius * 2f, width);
        Parts.Disc(w, "rim", dark, Vector3.zero, WheelRadius * 1.38f, width + 0.01f);
        // Each bar passes through the centre, so three bars at 0, 60 and 120 degrees look like six
        // spokes. Their length of 1.35 radii stays within the rim's diameter of 1.38.
        for (int i = 0; i < 3; i++)
            Parts.Prim(w, "spoke", PrimitiveType.Cube, metal, Vector3.zero, new Vector3(width + 0.02f, 0.035f, WheelRadius * 1.35f), new Vector3(i * 60f, 0f, 0f));
        Parts.Disc(w, "hub", metal, Vector3.zero, 0.09f, width + 0.04f);
        // The brake disc is on the right side only, level with the hub's outer face.
        Parts.Disc(w, "brake_disc", metal, new Vector3(width * 0.5f + 0.02f, 0f, 0f), WheelRadius * 1.1f, 0.01f);
        return w;
    }

    /// <summary>
    /// Adds the frame and bodywork for one style, then registers the head lamp. The choice of
    /// parent matters: parts under steer turn with the bars and use offsets from them, while parts
    /// under body stay fixed and add barHeight and barZ themselves.
    /// </summary>
    private static void BuildBody(Transform body, Transform steer, BikeLook l, Material paint, Material trim, Material frame,
        Material metal, Material dark, Material seat, Material glass, Material lamp)
    {
        float half = l.wheelbase * 0.5f;
        var head = new Vector3(0f, l.barHeight - 0.08f, l.barZ - 0.02f);
        GameObject? headlightObj = null;

        // A scooter's floorboard and covers take the place of the frame, engine and tank.
        if (l.body != "scooter")
        {
            // Frame spars from the steering head to the swingarm pivot, and the engine between them.
            Parts.Strut(body, "frame_L", frame, head + new Vector3(-0.1f, 0f, 0f), new Vector3(-0.12f, 0.4f, -0.1f), 0.06f);
            Parts.Strut(body, "frame_R", frame, head + new Vector3(0.1f, 0f, 0f), new Vector3(0.12f, 0.4f, -0.1f), 0.06f);
            Parts.Strut(body, "subframe", frame, new Vector3(0f, l.seatHeight - 0.06f, l.seatZ + 0.2f), new Vector3(0f, l.seatHeight - 0.02f, l.seatZ - l.seatLength * 0.5f), 0.05f);
            Parts.Prim(body, "engine", PrimitiveType.Cube, dark, new Vector3(0f, 0.4f, 0.04f), new Vector3(0.3f, 0.3f, 0.42f), new Vector3(-8f, 0f, 0f));
            // Its centre is 0.16 out and its half thickness 0.02, so it stands 0.03 proud of the
            // engine block's right face at 0.15.
            Parts.Prim(body, "engine_cover", PrimitiveType.Cylinder, metal, new Vector3(0.16f, 0.36f, 0.06f), new Vector3(0.22f, 0.02f, 0.22f), new Vector3(0f, 0f, 90f));
            // Two cylinders leaning 30 degrees forward and back form a 60 degree V. The test needs
            // the exact name "naked", so an unlisted style gets the naked bodywork below but not
            // these cylinders.
            if (l.body is "cruiser" or "naked")
            {
                Parts.Prim(body, "cylinder_F", PrimitiveType.Cylinder, metal, new Vector3(0f, 0.6f, 0.16f), new Vector3(0.16f, 0.12f, 0.16f), new Vector3(30f, 0f, 0f));
                Parts.Prim(body, "cylinder_R", PrimitiveType.Cylinder, metal, new Vector3(0f, 0.6f, -0.06f), new Vector3(0.16f, 0.12f, 0.16f), new Vector3(-30f, 0f, 0f));
            }
            // Tank: a rounded box ahead of the seat.
            float tankLength = l.body == "cruiser" ? 0.5f : 0.44f;
            // The tank's centre is 0.45 of its length ahead of the seat's front edge while its
            // half length is 0.5, so it overlaps the seat slightly, by 0.022 for a length of 0.44,
            // and leaves no gap.
            Parts.Prim(body, "tank", PrimitiveType.Sphere, paint, new Vector3(0f, l.tankHeight, l.seatZ + l.seatLength * 0.5f + tankLength * 0.45f),
                new Vector3(l.body == "dirt" ? 0.26f : 0.34f, 0.24f, tankLength));
            Parts.Prim(body, "tank_stripe", PrimitiveType.Cube, trim, new Vector3(0f, l.tankHeight + 0.1f, l.seatZ + l.seatLength * 0.5f + tankLength * 0.45f),
                new Vector3(0.06f, 0.05f, tankLength * 0.8f));
        }

        // Each case sets headlightObj to a point just ahead of its lamp, and a new style must do
        // so too or the bike gets no head-lamp flare. A style name not listed falls to the
        // default.
        switch (l.body)
        {
            case "full":
            case "half":
                {
                    bool full = l.body == "full";
                    // Nose, side panels and belly pan hide the engine of a sports bike.
                    Parts.Prim(body, "fairing_nose", PrimitiveType.Sphere, paint, new Vector3(0f, l.barHeight - 0.08f, l.barZ + 0.2f), new Vector3(0.42f, 0.34f, 0.5f));
                    Parts.Prim(body, "fairing_chin", PrimitiveType.Cube, paint, new Vector3(0f, l.barHeight - 0.28f, l.barZ + 0.08f), new Vector3(0.4f, 0.2f, 0.4f), new Vector3(25f, 0f, 0f));
                    // A half fairing shares the nose, chin, screen and lamps but leaves the engine
                    // in view.
                    if (full)
                    {
                        // The panels are turned 6 degrees so that they spread toward the front,
                        // from about 0.15 off the centre line at the rear to 0.21 at the front.
                        // The stripes use the same angle to stay flush along their length.
                        Parts.Prim(body, "fairing_L", PrimitiveType.Cube, paint, new Vector3(-0.18f, 0.5f, 0.1f), new Vector3(0.04f, 0.36f, 0.62f), new Vector3(0f, -6f, 0f));
                        Parts.Prim(body, "fairing_R", PrimitiveType.Cube, paint, new Vector3(0.18f, 0.5f, 0.1f), new Vector3(0.04f, 0.36f, 0.62f), new Vector3(0f, 6f, 0f));
                        Parts.Prim(body, "belly_pan", PrimitiveType.Cube, trim, new Vector3(0f, 0.26f, 0.02f), new Vector3(0.34f, 0.1f, 0.56f));
                        Parts.Prim(body, "fairing_stripe_L", PrimitiveType.Cube, trim, new Vector3(-0.205f, 0.56f, 0.12f), new Vector3(0.01f, 0.06f, 0.5f), new Vector3(0f, -6f, 0f));
                        Parts.Prim(body, "fairing_stripe_R", PrimitiveType.Cube, trim, new Vector3(0.205f, 0.56f, 0.12f), new Vector3(0.01f, 0.06f, 0.5f), new Vector3(0f, 6f, 0f));
                    }
                    Parts.Prim(body, "screen", PrimitiveType.Cube, glass, new Vector3(0f, l.barHeight + 0.1f, l.barZ + 0.14f), new Vector3(0.3f, 0.22f, 0.02f), new Vector3(-42f, 0f, 0f));
                    // The rounded nose reaches about 0.42 ahead of barZ at this point, so 0.44
                    // leaves the lamp just showing through the paint.
                    var lampL = Parts.Prim(body, "headlight_L", PrimitiveType.Cube, lamp, new Vector3(-0.09f, l.barHeight - 0.06f, l.barZ + 0.44f), new Vector3(0.12f, 0.05f, 0.02f), new Vector3(0f, -12f, 0f));
                    Parts.Prim(body, "headlight_R", PrimitiveType.Cube, lamp, new Vector3(0.09f, l.barHeight - 0.06f, l.barZ + 0.44f), new Vector3(0.12f, 0.05f, 0.02f), new Vector3(0f, 12f, 0f));
                    Parts.Prim(body, "intake", PrimitiveType.Cube, dark, new Vector3(0f, l.barHeight - 0.16f, l.barZ + 0.43f), new Vector3(0.1f, 0.06f, 0.02f));
                    // One point midway between the two lamps, so the pair shares a single flare.
                    headlightObj = Parts.Node(body, "headlight", new Vector3(0f, l.barHeight - 0.06f, l.barZ + 0.47f));
                    _ = lampL;
                    break;
                }
            case "touring":
                {
                    Parts.Prim(body, "fairing_nose", PrimitiveType.Cube, paint, new Vector3(0f, l.barHeight - 0.02f, l.barZ + 0.16f), new Vector3(0.62f, 0.4f, 0.34f), new Vector3(-12f, 0f, 0f));
                    Parts.Prim(body, "screen", PrimitiveType.Cube, glass, new Vector3(0f, l.barHeight + 0.3f, l.barZ + 0.18f), new Vector3(0.46f, 0.34f, 0.02f), new Vector3(-25f, 0f, 0f));
                    Parts.Prim(body, "pannier_L", PrimitiveType.Cube, paint, new Vector3(-0.28f, 0.5f, -half + 0.1f), new Vector3(0.2f, 0.32f, 0.52f));
                    Parts.Prim(body, "pannier_R", PrimitiveType.Cube, paint, new Vector3(0.28f, 0.5f, -half + 0.1f), new Vector3(0.2f, 0.32f, 0.52f));
                    Parts.Prim(body, "top_box", PrimitiveType.Cube, paint, new Vector3(0f, l.seatHeight + 0.22f, l.seatZ - l.seatLength * 0.5f - 0.22f), new Vector3(0.44f, 0.3f, 0.36f));
                    Parts.Prim(body, "crash_bar", PrimitiveType.Cylinder, metal, new Vector3(0f, 0.42f, 0.32f), new Vector3(0.03f, 0.3f, 0.03f), new Vector3(0f, 0f, 90f));
                    // Tilted by the same 12 degrees as the nose so that it lies flat on its front
                    // face.
                    Parts.Prim(body, "headlight_lamp", PrimitiveType.Cube, lamp, new Vector3(0f, l.barHeight - 0.06f, l.barZ + 0.34f), new Vector3(0.34f, 0.08f, 0.02f), new Vector3(-12f, 0f, 0f));
                    headlightObj = Parts.Node(body, "headlight", new Vector3(0f, l.barHeight - 0.06f, l.barZ + 0.37f));
                    break;
                }
            case "scooter":
                {
                    // Step-through: apron, floorboard and a rounded body over the rear wheel.
                    Parts.Prim(body, "legshield", PrimitiveType.Cube, paint, new Vector3(0f, 0.6f, l.barZ - 0.06f), new Vector3(0.46f, 0.62f, 0.08f), new Vector3(-14f, 0f, 0f));
                    Parts.Prim(body, "apron_nose", PrimitiveType.Sphere, paint, new Vector3(0f, 0.62f, l.barZ + 0.02f), new Vector3(0.4f, 0.58f, 0.16f));
                    Parts.Prim(body, "horn_cover", PrimitiveType.Cube, trim, new Vector3(0f, 0.72f, l.barZ + 0.08f), new Vector3(0.12f, 0.16f, 0.04f), new Vector3(-14f, 0f, 0f));
                    Parts.Prim(body, "floorboard", PrimitiveType.Cube, dark, new Vector3(0f, 0.27f, 0.02f), new Vector3(0.36f, 0.06f, 0.62f));
                    Parts.Prim(body, "floor_skirt", PrimitiveType.Cube, paint, new Vector3(0f, 0.2f, 0.02f), new Vector3(0.4f, 0.1f, 0.6f));
                    Parts.Prim(body, "rear_body", PrimitiveType.Sphere, paint, new Vector3(0f, 0.5f, -half + 0.28f), new Vector3(0.44f, 0.46f, 0.92f));
                    Parts.Prim(body, "side_stripe_L", PrimitiveType.Cube, trim, new Vector3(-0.205f, 0.46f, -half + 0.3f), new Vector3(0.01f, 0.05f, 0.6f));
                    Parts.Prim(body, "side_stripe_R", PrimitiveType.Cube, trim, new Vector3(0.205f, 0.46f, -half + 0.3f), new Vector3(0.01f, 0.05f, 0.6f));
                    Parts.Prim(body, "engine_case", PrimitiveType.Cube, dark, new Vector3(-0.14f, 0.28f, -half + 0.16f), new Vector3(0.1f, 0.16f, 0.44f));
                    Parts.Prim(body, "stem_cover", PrimitiveType.Cube, paint, new Vector3(0f, l.barHeight - 0.12f, l.barZ - 0.04f), new Vector3(0.1f, 0.3f, 0.1f));
                    // From here on the scooter's parts belong to the bars, so the cover, lamp,
                    // screen and flare point swing together when steering.
                    Parts.Prim(steer, "bar_cover", PrimitiveType.Cube, paint, new Vector3(0f, 0.02f, 0.02f), new Vector3(0.4f, 0.09f, 0.14f));
                    Parts.Prim(steer, "headlight_lamp", PrimitiveType.Cylinder, lamp, new Vector3(0f, 0.03f, 0.1f), new Vector3(0.12f, 0.01f, 0.12f), new Vector3(90f, 0f, 0f));
                    // Only a scooter consults the screen flag here; full, half and touring bodies
                    // get a screen regardless.
                    if (l.screen) Parts.Prim(steer, "screen", PrimitiveType.Cube, glass, new Vector3(0f, 0.2f, 0.06f), new Vector3(0.34f, 0.24f, 0.015f), new Vector3(-15f, 0f, 0f));
                    headlightObj = Parts.Node(steer, "headlight", new Vector3(0f, 0.03f, 0.12f));
                    break;
                }
            case "cruiser":
                {
                    // The round lamp hangs from the bars and turns with them. The shell's front is
                    // at 0.14 + 0.09 = 0.23, where the lamp disc sits, and the flare point is 0.02
                    // ahead of it.
                    Parts.Prim(steer, "headlight_shell", PrimitiveType.Sphere, metal, new Vector3(0f, -0.16f, 0.14f), new Vector3(0.22f, 0.22f, 0.18f));
                    Parts.Prim(steer, "headlight_lamp", PrimitiveType.Cylinder, lamp, new Vector3(0f, -0.16f, 0.23f), new Vector3(0.18f, 0.01f, 0.18f), new Vector3(90f, 0f, 0f));
                    Parts.Prim(body, "rear_fender", PrimitiveType.Cube, paint, new Vector3(0f, WheelRadius + 0.26f, -half + 0.02f), new Vector3(0.26f, 0.06f, 0.56f), new Vector3(-12f, 0f, 0f));
                    Parts.Prim(body, "saddlebag_L", PrimitiveType.Cube, seat, new Vector3(-0.25f, 0.52f, -half + 0.16f), new Vector3(0.14f, 0.24f, 0.4f));
                    Parts.Prim(body, "saddlebag_R", PrimitiveType.Cube, seat, new Vector3(0.25f, 0.52f, -half + 0.16f), new Vector3(0.14f, 0.24f, 0.4f));
                    headlightObj = Parts.Node(steer, "headlight", new Vector3(0f, -0.16f, 0.25f));
                    break;
                }
            case "dirt":
                {
                    Parts.Prim(body, "number_plate", PrimitiveType.Cube, trim, new Vector3(0f, l.barHeight - 0.12f, l.barZ + 0.1f), new Vector3(0.28f, 0.24f, 0.03f), new Vector3(-20f, 0f, 0f));
                    Parts.Prim(body, "side_panel_L", PrimitiveType.Cube, paint, new Vector3(-0.14f, l.seatHeight - 0.12f, l.seatZ - 0.1f), new Vector3(0.03f, 0.18f, 0.36f));
                    Parts.Prim(body, "side_panel_R", PrimitiveType.Cube, paint, new Vector3(0.14f, l.seatHeight - 0.12f, l.seatZ - 0.1f), new Vector3(0.03f, 0.18f, 0.36f));
                    Parts.Prim(body, "headlight_lamp", PrimitiveType.Cube, lamp, new Vector3(0f, l.barHeight - 0.1f, l.barZ + 0.13f), new Vector3(0.1f, 0.06f, 0.02f), new Vector3(-20f, 0f, 0f));
                    // Fixed to the body like the plate and lamp it belongs to, so a dirt bike's
                    // head-lamp flare does not follow the bars.
                    headlightObj = Parts.Node(body, "headlight", new Vector3(0f, l.barHeight - 0.1f, l.barZ + 0.15f));
                    break;
                }
            default:
                {
                    // A naked bike: round lamp on the forks, small flyscreen, radiator.
                    Parts.Prim(steer, "headlight_shell", PrimitiveType.Sphere, dark, new Vector3(0f, -0.14f, 0.12f), new Vector3(0.2f, 0.2f, 0.16f));
                    Parts.Prim(steer, "headlight_lamp", PrimitiveType.Cylinder, lamp, new Vector3(0f, -0.14f, 0.2f), new Vector3(0.16f, 0.01f, 0.16f), new Vector3(90f, 0f, 0f));
                    Parts.Prim(body, "radiator", PrimitiveType.Cube, dark, new Vector3(0f, 0.5f, 0.34f), new Vector3(0.32f, 0.26f, 0.05f), new Vector3(-10f, 0f, 0f));
                    Parts.Prim(body, "tank_scoop_L", PrimitiveType.Cube, paint, new Vector3(-0.17f, l.tankHeight - 0.1f, l.barZ - 0.14f), new Vector3(0.04f, 0.16f, 0.24f), new Vector3(0f, -10f, 0f));
                    Parts.Prim(body, "tank_scoop_R", PrimitiveType.Cube, paint, new Vector3(0.17f, l.tankHeight - 0.1f, l.barZ - 0.14f), new Vector3(0.04f, 0.16f, 0.24f), new Vector3(0f, 10f, 0f));
                    headlightObj = Parts.Node(steer, "headlight", new Vector3(0f, -0.14f, 0.22f));
                    break;
                }
        }

        // Searches upward from the body to the root, which works because Build has already
        // parented the body and added the controller there.
        var car = body.GetComponentInParent<CarController>();
        if (car is not null && headlightObj is not null)
        {
            // The head lamp's glow is a flare on this point, which sits just ahead of the lamp.
            car.headlight = headlightObj;
            // This runs before SeatAndTail, so the head lamp comes ahead of the tail lamp in the
            // anchors. The array must not be null when the first anchor is appended.
            if (car.flareController is { } flares) flares.anchors = flares.anchors.Append(headlightObj.transform).ToArray();
        }
    }
}
