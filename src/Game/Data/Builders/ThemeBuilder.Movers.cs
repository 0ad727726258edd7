/*
 * Builds a theme's moving scenery and the fixed ways it runs on. Movers goes through theme.movers,
 * has the Kit fill one batch with body shapes and another with lit ones, emits both under a new
 * object and gives that object a LocomotiveController with its end points, speed and delay. The
 * Kit models are laid out round the mover's own origin, with +z as forward. Ways lays track and
 * beams tile by tile from the same mover list, and OffTrack answers from what ReserveTracks has
 * gathered, so ReserveTracks has to run first.
 */
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

// Scenery that moves on its own, and what it runs on: track for trains, a beam on pillars for the
// monorail, a cable between two pylons for the cable cars.
internal static partial class ThemeBuilder
{
    private static void Movers(GameObject root, ThemeData theme, Kit kit)
    {
        // One count runs across the kinds, so names stay distinct: train_0, balloon_1, train_2.
        int n = 0;
        // Cabins with the same start and end share one cable. The order of the ends counts, so a
        // cabin going the other way gets its own.
        var cables = new HashSet<(Vector3, Vector3)>();
        foreach (var m in theme.movers)
        {
            string id = m.kind + "_" + n++;
            // The end points are siblings of the mover, not its children, so they stay put when it
            // moves.
            var start = Parts.Node(root.transform, id + "_start", m.start);
            var end = Parts.Node(root.transform, id + "_end", m.end);
            var go = new GameObject(id);
            go.transform.SetParent(root.transform, false);
            go.transform.position = m.start;
            var dir = m.end - m.start;
            // Trains and airships face where they go; cable cars hang level whatever the slope.
            var flat = new Vector3(dir.x, 0f, dir.z);
            // With under a centimetre of level travel there is no heading to face, so a mover
            // going straight up keeps its default rotation.
            if (flat.sqrMagnitude > 1e-4f) go.transform.rotation = Quaternion.LookRotation(flat.normalized, Vector3.up);
            var body = new Batch();
            var lit = new Batch();
            // A kind not listed here adds no shapes but still gets its object and controller. A
            // train has at least one wagon, even when cars is zero or negative.
            switch (m.kind)
            {
                case "train": kit.Train(body, lit, m.color, Math.Max(1, m.cars), monorail: false); break;
                case "monorail": kit.Train(body, lit, m.color, Math.Max(1, m.cars), monorail: true); break;
                case "balloon": kit.Balloon(body, m.color); break;
                case "blimp": kit.Blimp(body, lit, m.color); break;
                case "gondola": kit.Gondola(body, lit, m.color); break;
            }
            body.Emit(go.transform, "mover_");
            // A balloon has nothing lit, and so gets no glow node.
            if (!lit.IsEmpty) lit.Emit(Parts.Node(go.transform, "windows_glow", Vector3.zero).transform, "glow_");
            // The kind is tested first, so only gondolas enter the set; Add is false for a pair
            // already strung. The cable hangs from root because it must not travel with the cabin.
            if (m.kind == "gondola" && cables.Add((m.start, m.end))) kit.Cable(root.transform, m.start, m.end);
            var mover = go.AddComponent<LocomotiveController>();
            mover.startPos = start.transform;
            mover.endPos = end.transform;
            mover.speed = m.speed;
            mover.startDelay = m.delay;
        }
    }

    private sealed partial class Kit
    {
        /// <summary>X positions that scenery keeps clear of: the tracks of this theme's trains.</summary>
        private readonly List<float> _tracks = new();

        public void ReserveTracks()
        {
            // Only the start's x is kept, as Ways lays its track straight along z at that x.
            // Monorails are not reserved.
            foreach (var m in _t.movers)
                if (m.kind == "train") _tracks.Add(m.start.x);
        }

        /// <summary>Whether a thing of half width r at x stays off every track.</summary>
        public bool OffTrack(float x, float r)
        {
            foreach (float t in _tracks)
                if (MathF.Abs(x - t) < r + 3f) return false;
            return true;
        }

        /// <summary>Per tile: the ballast, sleepers and rails of each train, the beam and pillars of each monorail.</summary>
        public void Ways(Batch b, float length)
        {
            foreach (var m in _t.movers)
            {
                float x = m.start.x;
                if (m.kind == "train")
                {
                    // The layers overlap by 0.02 so no gap shows: ballast up to 0.25, sleepers
                    // from 0.23 to 0.37, rails from 0.35 to 0.49.
                    b.Add(PrimitiveType.Cube, M("#7A7268"), V(x, 0.1f, length * 0.5f), V(4.2f, 0.3f, length));
                    var sleeper = M("#5A4634");
                    // Spacing stays even over the seam when length is a multiple of 1.2: in a tile
                    // of 12 the last sleeper is at 11.2, and the next tile's first is at 12.4.
                    for (float z = 0.4f; z < length; z += 1.2f) b.Add(PrimitiveType.Cube, sleeper, V(x, 0.3f, z), V(2.6f, 0.14f, 0.3f));
                    var rail = M("#8C8C90", 0.8f);
                    // The 0.72 either side of the middle matches the wheels in Train; change them
                    // together.
                    b.Add(PrimitiveType.Cube, rail, V(x - 0.72f, 0.42f, length * 0.5f), V(0.1f, 0.14f, length));
                    b.Add(PrimitiveType.Cube, rail, V(x + 0.72f, 0.42f, length * 0.5f), V(0.1f, 0.14f, length));
                }
                else if (m.kind == "monorail")
                {
                    float y = m.start.y;
                    var concrete = M("#C4C2BC");
                    // The beam's top is at the mover's own height, so the cars, whose floor is 0.2
                    // above their origin, ride just over it.
                    b.Add(PrimitiveType.Cube, concrete, V(x, y - 0.6f, length * 0.5f), V(1.2f, 1.2f, length));
                    for (float z = 10f; z < length; z += 30f)
                    {
                        // A cylinder is two units tall at scale 1, so its y scale is half the
                        // height: for y = 8 the pillar is centred at 3.4 with scale 3.4, reaching
                        // from the ground to the beam's underside at 6.8.
                        b.Add(PrimitiveType.Cylinder, concrete, V(x, (y - 1.2f) * 0.5f, z), V(1.1f, (y - 1.2f) * 0.5f, 1.1f));
                        b.Add(PrimitiveType.Cube, concrete, V(x, y - 1.4f, z), V(2.2f, 0.6f, 2.2f));
                    }
                }
            }
        }

        /// <summary>An engine and its wagons, facing +z with the engine's nose at the origin.</summary>
        public void Train(Batch b, Batch lit, string color, int cars, bool monorail)
        {
            var paint = M(color, 0.5f);
            var dark = M("#2A2C30", 0.4f);
            var glass = M("#2E3A48", 0.9f);
            var window = E(monorail ? "#CFE8FF" : "#FFE0A8", 1f);
            float w = monorail ? 2.8f : 3f, h = monorail ? 3f : 3.6f, carLength = monorail ? 12f : 14f;
            // Railway cars stand higher to leave room for wheels; a monorail has none.
            float floor = monorail ? 0.2f : 1.1f;
            float z = 0f;
            // The engine is extra to the count: cars = 3 makes four bodies, 56 units long on
            // rails.
            for (int i = 0; i <= cars; i++)
            {
                bool engine = i == 0;
                // z is the front of the current car and steps back a car length each time, so the
                // first railway car is centred at -7.
                float mid = z - carLength * 0.5f;
                b.Add(PrimitiveType.Cube, engine || monorail ? paint : M(i % 2 == 0 ? "#7A5A44" : "#5E6A74"), V(0f, floor + h * 0.5f, mid), V(w, h, carLength - 0.4f));
                b.Add(PrimitiveType.Cube, dark, V(0f, floor + h + 0.1f, mid), V(w * 0.8f, 0.25f, carLength - 1.4f));
                if (engine)
                {
                    // The nose: a sloped front with a wide windscreen and a head-lamp.
                    b.Add(PrimitiveType.Cube, glass, V(0f, floor + h * 0.7f, 0.05f), V(w * 0.86f, h * 0.3f, 0.12f));
                    lit.Add(PrimitiveType.Cube, E("#FFF2D0", 2f), V(0f, floor + h * 0.25f, 0.08f), V(0.6f, 0.35f, 0.1f));
                }
                if (monorail || engine)
                    for (int side = -1; side <= 1; side += 2)
                    {
                        b.Add(PrimitiveType.Cube, glass, V(side * (w * 0.5f + 0.02f), floor + h * 0.62f, mid), V(0.05f, h * 0.3f, carLength - 2.4f));
                        // Stands a little further out than the glass so that it shows, and is
                        // smaller, which leaves a dark frame round the light.
                        lit.Add(PrimitiveType.Cube, window, V(side * (w * 0.5f + 0.05f), floor + h * 0.62f, mid), V(0.05f, h * 0.26f, carLength - 2.8f));
                    }
                // Wheels are cylinders tipped 90 degrees about z, so that their axles lie across
                // the track.
                if (!monorail)
                    for (int k = -1; k <= 1; k += 2)
                        for (int side = -1; side <= 1; side += 2)
                            b.Add(PrimitiveType.Cylinder, dark, V(side * 0.72f, 0.85f, mid + k * carLength * 0.32f), V(0.9f, 0.08f, 0.9f), V(0f, 0f, 90f));
                z -= carLength;
            }
        }

        /// <summary>A hot-air balloon: a striped envelope, its skirt, the basket and the ropes.</summary>
        public void Balloon(Batch b, string color)
        {
            b.Add(PrimitiveType.Sphere, M(color, 0.4f), V(0f, 9f, 0f), V(14f, 16f, 14f));
            // Slightly wider than the envelope but much flatter, so it shows only as a stripe,
            // about 0.4 either side of the middle.
            b.Add(PrimitiveType.Sphere, M("#F4EFE2", 0.4f), V(0f, 9f, 0f), V(14.3f, 4f, 14.3f));
            b.Add(PrimitiveType.Cone, M(color, 0.4f), V(0f, 2f, 0f), V(6f, 4f, 6f), V(180f, 0f, 0f));
            var rope = M("#3A3026");
            for (int k = 0; k < 4; k++)
            {
                // The 0.785 is an eighth of a turn, which points the ropes at the basket's
                // corners; they end at -2.2, the basket's top.
                float a = k * MathF.PI * 0.5f + 0.785f;
                var top = V(MathF.Cos(a) * 2.6f, 0.6f, MathF.Sin(a) * 2.6f);
                var low = V(MathF.Cos(a) * 0.7f, -2.2f, MathF.Sin(a) * 0.7f);
                var d = low - top;
                // The cube's length is along z, and LookRotation turns z onto the rope's
                // direction.
                b.Add(PrimitiveType.Cube, rope, (top + low) * 0.5f, V(0.06f, 0.06f, d.magnitude), Quaternion.LookRotation(d.normalized, Vector3.up));
            }
            b.Add(PrimitiveType.Cube, M("#8A6238"), V(0f, -2.8f, 0f), V(1.6f, 1.2f, 1.6f));
        }

        /// <summary>An airship: a long silver hull with a coloured band, tail fins and a cabin beneath.</summary>
        public void Blimp(Batch b, Batch lit, string color)
        {
            b.Add(PrimitiveType.Sphere, M("#C8CCD2", 0.7f), V(0f, 0f, 0f), V(9f, 9f, 36f));
            b.Add(PrimitiveType.Sphere, M(color, 0.5f), V(0f, 0f, 1f), V(9.2f, 2.4f, 30f));
            var fin = M(color, 0.5f);
            // The hull's radius is about 2.5 at z = -15 and the upright fins begin 1.4 from its
            // axis, so their roots are buried there. The level fin runs right through and serves
            // both sides.
            b.Add(PrimitiveType.Cube, fin, V(0f, 3.4f, -15f), V(0.3f, 4f, 5f));
            b.Add(PrimitiveType.Cube, fin, V(0f, -3.4f, -15f), V(0.3f, 4f, 5f));
            b.Add(PrimitiveType.Cube, fin, V(0f, 0f, -15f), V(8f, 0.3f, 5f));
            b.Add(PrimitiveType.Cube, M("#5A5E66"), V(0f, -5f, 2f), V(2f, 1.6f, 6f));
            // Wider than the cabin but shorter, so the light shows at the sides and not at the
            // ends.
            lit.Add(PrimitiveType.Cube, E("#FFE2A8", 1f), V(0f, -5f, 2f), V(2.05f, 0.6f, 5f));
        }

        /// <summary>A cable-car cabin hanging from its grip.</summary>
        public void Gondola(Batch b, Batch lit, string color)
        {
            var paint = M(color, 0.5f);
            // The origin is the grip on the cable and the cabin hangs below it, from -2.8 to -5.2,
            // so moving the object from start to end keeps the grip on the line.
            b.Add(PrimitiveType.Cube, paint, V(0f, -4f, 0f), V(2.6f, 2.4f, 2.6f));
            b.Add(PrimitiveType.Cube, M("#E8ECF0", 0.4f), V(0f, -2.7f, 0f), V(2.8f, 0.25f, 2.8f));
            b.Add(PrimitiveType.Cube, M("#2E3A48", 0.9f), V(0f, -3.7f, 0f), V(2.65f, 0.9f, 2.4f));
            lit.Add(PrimitiveType.Cube, E("#FFE0A8", 1f), V(0f, -3.7f, 0f), V(2.7f, 0.8f, 2.3f));
            b.Add(PrimitiveType.Cube, M("#3A3C40", 0.6f), V(0f, -1.3f, 0f), V(0.15f, 2.6f, 0.15f));
            b.Add(PrimitiveType.Cube, M("#3A3C40", 0.6f), V(0f, 0f, 0f), V(0.5f, 0.4f, 1f));
        }

        /// <summary>The cable of a cable car, from a pylon at its foot to one at its top.</summary>
        public void Cable(Transform root, Vector3 from, Vector3 to)
        {
            var b = new Batch();
            var steel = M("#3A3C40", 0.6f);
            var d = to - from;
            // One long thin cube, turned from z onto the slope; the two ends must differ for it to
            // have a direction.
            b.Add(PrimitiveType.Cube, steel, (from + to) * 0.5f, V(0.12f, 0.12f, d.magnitude), Quaternion.LookRotation(d.normalized, Vector3.up));
            foreach (var p in new[] { from, to })
            {
                float ground = 0f;
                // Reaches half a unit below the ground and half a unit above the cable's end: for
                // p.y = 20, from -0.5 to 20.5, where it meets the crossbar.
                b.Add(PrimitiveType.Cube, M("#8A9098", 0.5f), V(p.x, (p.y + ground) * 0.5f, p.z), V(1.2f, p.y - ground + 1f, 1.2f));
                b.Add(PrimitiveType.Cube, M("#8A9098", 0.5f), V(p.x, p.y + 0.6f, p.z), V(4f, 0.6f, 1.2f));
            }
            b.Emit(Parts.Node(root, "cable", Vector3.zero).transform, "cable_");
        }
    }
}
