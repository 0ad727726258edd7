/*
 * Assembles the petrol station and the three boost pads from coloured primitives, and gives each
 * root the component that holds its trigger box. PetrolStation hangs its pieces under one root and
 * then attaches a CrashMod. Pads calls three private builders; each first gets a dark bed and a
 * CrashAcceleration from Pad, then lays its own glowing bars on top. The public half sizes feed
 * both the visible surface and the box, so the two change together.
 */
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>
/// The casual fuel run's road props: the petrol station (a forecourt strip across the road that
/// cannot be missed, a canopy with pumps on each verge, lit at night) and the three boost pads
/// (chevrons, an arrow strip, a glowing grid) lying over the two middle lanes. The station rings a
/// pump bell and sparkles when the bike rolls over it.
/// </summary>
internal static class CasualPropBuilder
{
    /// <summary>
    /// Only places the verges. StationHalfWidth is a separate constant that is also 6, so a change
    /// of road width needs both for the strip to keep reaching from edge to edge.
    /// </summary>
    private const float RoadHalfWidth = 6f;
    /// <summary>The station's pickup box on the road: 12 m across, 4 m along.</summary>
    public const float StationHalfWidth = 6f, StationHalfLength = 2f;
    /// <summary>A pad: 5.8 m across the two middle lanes, 6 m along.</summary>
    public const float PadHalfWidth = 2.9f, PadHalfLength = 3f;

    private static readonly Color Boost = new(0.15f, 0.85f, 1f, 1f);
    private static readonly Color BoostWarm = new(1f, 0.55f, 0.1f, 1f);

    public static GameObject PetrolStation()
    {
        var root = new GameObject("petrolStation");
        var t = root.transform;
        var forecourt = Parts.Lit("station_forecourt", new Color(0.55f, 0.57f, 0.6f, 1f), 0.2f);
        var stripe = Parts.Emissive("station_stripe", new Color(0.95f, 0.75f, 0.1f, 1f), 0.8f);
        var roof = Parts.Lit("station_roof", new Color(0.9f, 0.15f, 0.12f, 1f), 0.5f);
        var post = Parts.Lit("station_post", new Color(0.92f, 0.93f, 0.95f, 1f), 0.6f);
        var light = Parts.Emissive("station_light", new Color(1f, 0.97f, 0.85f, 1f), 1.6f);
        var pump = Parts.Lit("station_pump", new Color(0.12f, 0.45f, 0.9f, 1f), 0.5f);
        var screen = Parts.Emissive("station_screen", new Color(0.4f, 1f, 0.55f, 1f), 1.2f);

        // The slab is centred at half its 8 mm thickness, so it rests on y = 0. The stripes rise
        // to 0.015, which keeps their tops clear of its top at 0.008 instead of sharing a plane
        // with it.
        Parts.Prim(t, "forecourt", PrimitiveType.Cube, forecourt, new Vector3(0f, 0.004f, 0f), new Vector3(2f * StationHalfWidth, 0.008f, 2f * StationHalfLength));
        foreach (float z in new[] { -StationHalfLength, StationHalfLength })
            Parts.Prim(t, "stripe", PrimitiveType.Cube, stripe, new Vector3(0f, 0.01f, z), new Vector3(2f * StationHalfWidth, 0.01f, 0.3f));

        foreach (float side in new[] { -1f, 1f })
        {
            // The centre lands 9.2 m out. The 5 m apron then covers 6.7 to 11.7 and the 5.6 m
            // canopy 6.4 to 12, so both stay off the road.
            float x = side * (RoadHalfWidth + 3.2f);
            var verge = Parts.Node(t, side < 0f ? "left" : "right", new Vector3(x, 0f, 0f));
            var v = verge.transform;
            Parts.Prim(v, "apron", PrimitiveType.Cube, forecourt, new Vector3(0f, 0.02f, 0f), new Vector3(5f, 0.04f, 9f));
            // A cylinder primitive is 2 units tall, so a y scale of 2.4 gives a 4.8 m post that
            // stands on the ground and ends just inside the canopy, whose underside is at 4.75.
            foreach (float pz in new[] { -3.6f, 3.6f })
                foreach (float px in new[] { -2f, 2f })
                    Parts.Prim(v, "post", PrimitiveType.Cylinder, post, new Vector3(px, 2.4f, pz), new Vector3(0.22f, 2.4f, 0.22f));
            Parts.Prim(v, "canopy", PrimitiveType.Cube, roof, new Vector3(0f, 5f, 0f), new Vector3(5.6f, 0.5f, 9.4f));
            Parts.Prim(v, "canopyLight", PrimitiveType.Cube, light, new Vector3(0f, 4.72f, 0f), new Vector3(4.6f, 0.06f, 8.2f));
            foreach (float pz in new[] { -2f, 2f })
            {
                Parts.Prim(v, "pump", PrimitiveType.Cube, pump, new Vector3(0f, 0.8f, pz), new Vector3(0.7f, 1.6f, 0.9f));
                // The minus sign puts the screen on the road side: on the left verge side is -1,
                // so it sits at +0.36, just proud of the pump's half width of 0.35.
                Parts.Prim(v, "pumpScreen", PrimitiveType.Cube, screen, new Vector3(-side * 0.36f, 1.2f, pz), new Vector3(0.02f, 0.35f, 0.5f));
            }
        }
        var mod = root.AddComponent<CrashMod>();
        mod.crashType = propType.oil;
        mod.halfWidth = StationHalfWidth;
        mod.halfLength = StationHalfLength;
        PickupBuilder.Feedback(mod, SoundBank.PumpBell, 0.8f);
        return root;
    }

    /// <summary>The three pads, in the order the race draws them from.</summary>
    public static GameObject[] Pads() => [Chevrons(), ArrowStrip(), Grid()];

    /// <summary>
    /// Hands back the root's transform so the caller can add its bars as children. The bed tops out
    /// at 0.008; bars centred at 0.012 and 0.01 thick rise to 0.017, so they show above it.
    /// </summary>
    private static GameObject Pad(string name, out Transform t)
    {
        var root = new GameObject(name);
        t = root.transform;
        var bed = Parts.Lit(name + "_bed", new Color(0.05f, 0.07f, 0.1f, 1f), 0.4f);
        Parts.Prim(t, "bed", PrimitiveType.Cube, bed, new Vector3(0f, 0.004f, 0f), new Vector3(2f * PadHalfWidth, 0.008f, 2f * PadHalfLength));
        var pad = root.AddComponent<CrashAcceleration>();
        pad.halfWidth = PadHalfWidth;
        pad.halfLength = PadHalfLength;
        return root;
    }

    private static GameObject Chevrons()
    {
        var root = Pad("padChevrons", out var t);
        var glow = Parts.Emissive("pad_chevron", Boost, 1.6f);
        for (int i = 0; i < 3; i++)
        {
            // Rows fall at z = -1.8, 0 and 1.8. Turned by 35 degrees, the mirrored bars almost
            // meet in the middle and reach about 2.18 m out, inside the bed's 2.9.
            float z = -1.8f + i * 1.8f;
            foreach (float side in new[] { -1f, 1f })
                Parts.Prim(t, "chevron", PrimitiveType.Cube, glow, new Vector3(side * 1.1f, 0.012f, z), new Vector3(2.4f, 0.01f, 0.35f), new Vector3(0f, side * -35f, 0f));
        }
        return root;
    }

    private static GameObject ArrowStrip()
    {
        var root = Pad("padArrows", out var t);
        var glow = Parts.Emissive("pad_arrow", BoostWarm, 1.6f);
        foreach (float x in new[] { -1.45f, 1.45f })
        {
            // The shaft runs from z = -2.4 to 1.2 and the turned head bars start near 1.07, so
            // they overlap and leave no gap.
            Parts.Prim(t, "shaft", PrimitiveType.Cube, glow, new Vector3(x, 0.012f, -0.6f), new Vector3(0.5f, 0.01f, 3.6f));
            foreach (float side in new[] { -1f, 1f })
                Parts.Prim(t, "head", PrimitiveType.Cube, glow, new Vector3(x + side * 0.45f, 0.012f, 1.7f), new Vector3(0.3f, 0.01f, 1.4f), new Vector3(0f, side * 40f, 0f));
        }
        return root;
    }

    private static GameObject Grid()
    {
        var root = Pad("padGrid", out var t);
        var glow = Parts.Emissive("pad_grid", new Color(0.6f, 0.3f, 1f, 1f), 1.8f);
        // Rows reach z = 2.6 and columns x = 2.7, just inside the bed. These spacings are fixed
        // numbers while the bar lengths follow the pad constants, so resizing the pad means
        // retuning 1.3 and 1.35.
        for (int i = -2; i <= 2; i++)
            Parts.Prim(t, "row", PrimitiveType.Cube, glow, new Vector3(0f, 0.012f, i * 1.3f), new Vector3(2f * PadHalfWidth - 0.2f, 0.01f, 0.12f));
        for (int i = -2; i <= 2; i++)
            Parts.Prim(t, "column", PrimitiveType.Cube, glow, new Vector3(i * 1.35f, 0.012f, 0f), new Vector3(0.12f, 0.01f, 2f * PadHalfLength - 0.2f));
        return root;
    }
}
