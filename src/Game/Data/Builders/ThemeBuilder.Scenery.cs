/*
 * Fills each tile's batches with street lamps and the scenery of the theme's kit.
 * ThemeBuilder.Build calls Lamps and then Scenery for every tile, and emits the batches only
 * afterwards. Shapes that should stay visible go to the day batch, while lit panes, bulbs and
 * light pools go to the night batch. Scenery picks one kit method by name, and these share Tree,
 * House and Pine as well as the materials cached in Kit. Sizes, places and colours come from one
 * seeded Rng per tile, so the order and number of draws decide the picture: an extra draw changes
 * whatever is drawn after it in that tile.
 */
namespace LaneRush.Game.Data.Builders;

// The roadside of each map. Everything is placed in a tile's own space (z from 0 to its length).
internal static partial class ThemeBuilder
{
    private sealed partial class Kit
    {
        private static Vector3 V(float x, float y, float z) => new(x, y, z);

        /// <summary>Street lamps on both sides; bulbs, halos and the pools of light they throw are the night group.</summary>
        public void Lamps(Batch day, Batch night, List<(Vector4 spot, Color color)> halos, float length)
        {
            // Kits that are neither modern nor wooden, winter and mountains, get metal poles but
            // keep the lower height and the single side of country lamps.
            bool modern = _t.kit is "city" or "metro";
            bool wooden = _t.kit is "village" or "desert" or "canyon";
            // M caches by colour alone, so the gloss of the first request for a colour holds for
            // the whole theme; a different gloss needs a different colour.
            var pole = wooden ? M("#6B5038") : M("#5E646C", 0.6f);
            var head = M("#D8D8D0", 0.5f);
            // One colour feeds the bulb, the halo and the pool, so the three always match.
            string light = _t.kit == "metro" ? "#CFE6FF" : "#FFD9A0";
            var bulb = E(light, 1.6f);
            var glow = Parts.Hex(light);
            var pool = Pool(light, 0.55f);
            float spacing = _t.lampSpacing;
            // The spacing is rounded to a whole number of equal steps. A 100 m tile at 30 m
            // spacing gets 3 lamps 33.3 m apart, at 16.7, 50 and 83.3 m; the half step left at
            // each end keeps the rhythm over the joint with a like tile. The minimum of 1 lights
            // even a very short tile. lampSpacing has to be above zero.
            int n = Math.Max(1, (int)MathF.Round(length / spacing));
            float step = length / n;
            for (int i = 0; i < n; i++)
            {
                float z = step * (i + 0.5f);
                for (int s = -1; s <= 1; s += 2)
                {
                    // Modern lamps stand on both sides, staggered; country lamps on one side only.
                    if (!modern && s < 0) continue;
                    // Left lamps stand half a step before the right ones, so the first is at the
                    // tile's start and the last half a step short of the other lamps' end. The
                    // line below brings a negative z back into the tile.
                    float zz = modern && s < 0 ? z + step * 0.5f - step : z;
                    if (zz < 0f) zz += length;
                    float x = s * 8.2f;
                    float h = modern ? 9f : 7f;
                    // A cylinder is two units high at scale 1, so its y scale is half the wanted
                    // height, unlike a cube's or a cone's. With the centre at h / 2 the pole
                    // stands on the ground.
                    day.Add(PrimitiveType.Cylinder, pole, V(x, h * 0.5f, zz), V(0.22f, h * 0.5f, 0.22f));
                    // The arm reaches inward from 8.2 to 5.2 m, which puts the head over the road,
                    // whose edge is at 6 m.
                    float armEnd = s * 5.2f;
                    day.Add(PrimitiveType.Cube, pole, V((x + armEnd) * 0.5f, h, zz), V(MathF.Abs(x - armEnd), 0.14f, 0.14f));
                    day.Add(PrimitiveType.Cube, head, V(armEnd, h - 0.12f, zz), V(0.9f, 0.22f, 0.45f));
                    night.Add(PrimitiveType.Cube, bulb, V(armEnd, h - 0.26f, zz), V(0.7f, 0.06f, 0.35f));
                    // A wide soft halo and a small bright core round the bulb, and the pool it throws.
                    halos.Add((new Vector4(armEnd, h - 0.35f, zz, 3.4f), new Color(glow.r, glow.g, glow.b, 0.32f)));
                    // The fourth number of a spot is its size: this core is 1.1 against 3.4 for
                    // the halo, and far more opaque.
                    halos.Add((new Vector4(armEnd, h - 0.3f, zz, 1.1f), new Color(glow.r, glow.g, glow.b, 0.85f)));
                    // The height of 0.015 lifts the pool above the lane markings at 0.01, so the
                    // two don't flicker against each other. The pool is 11 m wide and 13 m long,
                    // and may reach past the tile's ends.
                    night.Ground(pool, armEnd - 5.5f, armEnd + 5.5f, zz - 6.5f, zz + 6.5f, 0.015f);
                }
            }
        }

        /// <summary>
        /// A kit name without a case adds no scenery and raises no error; the tile then has just
        /// its road, lamps and ways. Desert and canyon take no night batch because none of their
        /// scenery lights up.
        /// </summary>
        public void Scenery(Batch day, Batch night, float length, Rng rng)
        {
            switch (_t.kit)
            {
                case "village": Village(day, night, length, rng); break;
                case "desert": Desert(day, length, rng); break;
                case "city": City(day, night, length, rng, metro: false); break;
                case "metro": City(day, night, length, rng, metro: true); break;
                case "winter": Winter(day, night, length, rng, mountains: false); break;
                case "mountains": Winter(day, night, length, rng, mountains: true); break;
                case "canyon": Canyon(day, length, rng); break;
            }
        }

        /// <summary>
        /// Takes one draw, for the colour. The trunk ends at 0.6 h, inside the crown that starts at
        /// 0.475 h, so no gap shows. The second sphere tops out at 1.15 h, so a tree of h = 5 is
        /// really 5.75 m high.
        /// </summary>
        private void Tree(Batch b, float x, float z, float h, Rng rng)
        {
            b.Add(PrimitiveType.Cylinder, M("#5A4030"), V(x, h * 0.3f, z), V(0.4f, h * 0.3f, 0.4f));
            string[] greens = { "#3F6E2A", "#4A7D30", "#355F26", "#557F36" };
            // Next gives 0 up to but not including 1, so 0.6 with four colours gives 2.4 and index
            // 2. The modulo keeps the index in range should the product ever round up to the
            // length.
            var leaf = M(greens[(int)(rng.Next() * greens.Length) % greens.Length]);
            b.Add(PrimitiveType.Sphere, leaf, V(x, h * 0.75f, z), V(h * 0.55f, h * 0.55f, h * 0.55f));
            b.Add(PrimitiveType.Sphere, leaf, V(x + h * 0.15f, h * 0.95f, z - h * 0.1f), V(h * 0.4f, h * 0.4f, h * 0.4f));
        }

        /// <summary>
        /// Uses seven draws whatever the outcome: two colours, three sizes and one chance per
        /// window.
        /// </summary>
        private void House(Batch b, Batch night, float x, float z, Rng rng)
        {
            string[] walls = { "#EDE4D0", "#E2CFA8", "#C98B6A", "#F1EDE4", "#D9C49A" };
            string[] roofs = { "#A8402E", "#7A3B2A", "#5C4A44", "#B0552E" };
            var wall = M(walls[(int)(rng.Next() * walls.Length) % walls.Length]);
            var roof = M(roofs[(int)(rng.Next() * roofs.Length) % roofs.Length]);
            float w = rng.Range(6f, 9f), d = rng.Range(6f, 8f), h = rng.Range(3.5f, 5f);
            b.Add(PrimitiveType.Cube, wall, V(x, h * 0.5f, z), V(w, h, d));
            // A gable: two slabs leaning together along the house's length.
            float slope = 32f, half = w * 0.5f / MathF.Cos(slope * MathF.PI / 180f);
            // Height of each slab's centre above the walls, a quarter of the width in from the
            // side. For w = 8 it is 2 * tan 32° = 1.25 m, which puts the ridge near 2.5 m, and
            // each slab is 4 / cos 32° = 4.72 m long before the 0.5 m overhang.
            float rise = w * 0.25f * MathF.Tan(slope * MathF.PI / 180f);
            b.Add(PrimitiveType.Cube, roof, V(x - w * 0.25f, h + rise, z), V(half + 0.5f, 0.25f, d + 0.6f), V(0f, 0f, slope));
            b.Add(PrimitiveType.Cube, roof, V(x + w * 0.25f, h + rise, z), V(half + 0.5f, 0.25f, d + 0.6f), V(0f, 0f, -slope));
            // The roof surface here is at 1.2 * rise, so for widths of 6 to 9 m the chimney's foot
            // stays sunk in the roof.
            b.Add(PrimitiveType.Cube, M("#6E4A30"), V(x + w * 0.2f, h + rise * 1.6f, z + d * 0.25f), V(0.6f, 1.4f, 0.6f));
            // The front is the wall toward the road: the +x side for a house on the left, the -x
            // side for one on the right. The 0.03 is half the pane's thickness, so the glass rests
            // on the wall.
            float face = x < 0f ? x + w * 0.5f + 0.03f : x - w * 0.5f - 0.03f;
            var glass = M("#2E3A48", 0.8f);
            var lit = E("#FFC870", 1.3f);
            for (int k = -1; k <= 1; k += 2)
            {
                b.Add(PrimitiveType.Cube, glass, V(face, h * 0.55f, z + k * d * 0.25f), V(0.06f, 1.1f, 1.2f));
                // The lit pane sits 2 cm further out than the dark glass, so it covers the glass
                // when the night group shows and leaves it visible otherwise.
                if (rng.Chance(0.7f)) night.Add(PrimitiveType.Cube, lit, V(face + (x < 0f ? 0.02f : -0.02f), h * 0.55f, z + k * d * 0.25f), V(0.06f, 1f, 1.1f));
            }
            b.Add(PrimitiveType.Cube, M("#5A3A26"), V(face, 1.1f, z), V(0.08f, 2.2f, 1.1f));
        }

        private void Village(Batch b, Batch night, float length, Rng rng)
        {
            var wood = M("#8A6A48");
            for (int s = -1; s <= 1; s += 2)
            {
                float fx = s * 9f;
                // Posts stand every 3 m, while the two rails below run the tile's whole length and
                // so meet those of the next tile.
                for (float z = 1f; z < length; z += 3f) b.Add(PrimitiveType.Cube, wood, V(fx, 0.55f, z), V(0.14f, 1.1f, 0.14f));
                b.Add(PrimitiveType.Cube, wood, V(fx, 0.85f, length * 0.5f), V(0.08f, 0.12f, length));
                b.Add(PrimitiveType.Cube, wood, V(fx, 0.45f, length * 0.5f), V(0.08f, 0.12f, length));
                // Fields in strips beyond the fence.
                string[] crops = { "#C8B25A", "#5E8F34", "#86A84A", "#7D5E3E", "#A9B850" };
                // Strips are laid end to end and the last is cut to the tile's end: draws of 40,
                // 45 and 30 m on a 100 m tile give 40, 45 and 15. The 1.2 m taken off each strip
                // shows as a gap between fields.
                for (float z = 0f; z < length;)
                {
                    float l = MathF.Min(rng.Range(25f, 50f), length - z);
                    float x0 = 12f, x1 = rng.Range(40f, 65f);
                    var crop = M(crops[(int)(rng.Next() * crops.Length) % crops.Length]);
                    b.Add(PrimitiveType.Cube, crop, V(s * (x0 + x1) * 0.5f, 0.05f, z + l * 0.5f), V(x1 - x0, 0.14f, l - 1.2f));
                    z += l;
                }
                // A house is at most 9 m wide, so with its centre 18 m out it stays behind the
                // fence at 9 m.
                for (int k = 0; k < 2; k++) House(b, night, s * rng.Range(18f, 30f), rng.Range(10f, length - 10f), rng);
                for (int k = 0; k < 7; k++) Tree(b, s * rng.Range(10.5f, 70f), rng.Range(0f, length), rng.Range(5f, 9f), rng);
                // The 90° turn lays the cylinder on its side, and 0.7 is half its 1.4 m thickness,
                // so it rests on the ground. C# evaluates arguments left to right; swapping them
                // would swap the draws too.
                for (int k = 0; k < 3; k++)
                    b.Add(PrimitiveType.Cylinder, M("#D8B860"), V(s * rng.Range(14f, 38f), 0.7f, rng.Range(0f, length)), V(1.4f, 0.6f, 1.4f), V(0f, rng.Range(0f, 180f), 90f));
                // Low hills far out.
                b.Add(PrimitiveType.Sphere, M("#6F9458"), V(s * rng.Range(130f, 200f), 0f, rng.Range(0f, length)), V(rng.Range(90f, 150f), rng.Range(25f, 45f), rng.Range(100f, 160f)));
            }
        }

        private void Desert(Batch b, float length, Rng rng)
        {
            var cactus = M("#4F7A3A");
            string[] sands = { "#D9B478", "#CFA66A", "#E0C08A" };
            string[] rocks = { "#9A7A5A", "#8A6448", "#A88A68" };
            for (int s = -1; s <= 1; s += 2)
            {
                for (int k = 0; k < 5; k++)
                {
                    float dx = s * rng.Range(22f, 90f), dz = rng.Range(0f, length), dw = rng.Range(18f, 40f);
                    var size = V(dw, rng.Range(3f, 8f), rng.Range(20f, 45f));
                    // All of a dune's numbers are drawn before this test, so a dropped dune
                    // doesn't shift the draws that follow. The sphere is centred at ground level,
                    // so half its height shows.
                    if (OffTrack(dx, dw * 0.5f)) b.Add(PrimitiveType.Sphere, M(sands[k % sands.Length]), V(dx, 0f, dz), size);
                }
                for (int k = 0; k < 6; k++)
                {
                    float x = s * rng.Range(10f, 45f), z = rng.Range(0f, length), h = rng.Range(2.5f, 5.5f);
                    // Leaving here skips the arms' draws, so unlike a dropped dune or rock, a
                    // dropped cactus changes everything drawn after it.
                    if (!OffTrack(x, 1.5f)) continue;
                    b.Add(PrimitiveType.Cylinder, cactus, V(x, h * 0.5f, z), V(0.55f, h * 0.5f, 0.55f));
                    b.Add(PrimitiveType.Sphere, cactus, V(x, h, z), V(0.55f, 0.4f, 0.55f));
                    for (int a = -1; a <= 1; a += 2)
                    {
                        // Each side has an arm three times in four, so about 56 % of cacti have
                        // both and 6 % have none.
                        if (!rng.Chance(0.75f)) continue;
                        float ay = h * rng.Range(0.35f, 0.6f), ah = rng.Range(0.8f, 1.5f);
                        b.Add(PrimitiveType.Cube, cactus, V(x + a * 0.5f, ay, z), V(0.8f, 0.35f, 0.35f));
                        // The upright starts at the height of the stub and overlaps its outer end,
                        // so the two read as one bent arm.
                        b.Add(PrimitiveType.Cylinder, cactus, V(x + a * 0.85f, ay + ah * 0.5f, z), V(0.36f, ah * 0.5f, 0.36f));
                    }
                }
                for (int k = 0; k < 8; k++)
                {
                    float rx = s * rng.Range(9f, 60f), rz = rng.Range(0f, length);
                    var size = V(rng.Range(0.8f, 3f), rng.Range(0.5f, 2f), rng.Range(0.8f, 3f));
                    var turn = V(rng.Range(-20f, 20f), rng.Range(0f, 90f), rng.Range(-20f, 20f));
                    if (OffTrack(rx, 1.5f)) b.Add(PrimitiveType.Cube, M(rocks[k % rocks.Length]), V(rx, 0.3f, rz), size, turn);
                }
                // A mesa far out: a talus slope, a layered body and a flat cap.
                float mx = s * rng.Range(160f, 240f), mz = rng.Range(0f, length), mw = rng.Range(60f, 120f), md = rng.Range(50f, 110f);
                // The parts overlap in height so that no gap shows: cone 0 to 18, body 9 to 35,
                // layer 34 to 40, cap 39.75 to 42.25. Moving one means checking its neighbours.
                b.Add(PrimitiveType.Cone, M("#C99868"), V(mx, 9f, mz), V(mw * 1.5f, 18f, md * 1.5f));
                b.Add(PrimitiveType.Cube, M("#B8865A"), V(mx, 22f, mz), V(mw, 26f, md));
                b.Add(PrimitiveType.Cube, M("#A8744C"), V(mx, 37f, mz), V(mw * 0.92f, 6f, md * 0.92f));
                b.Add(PrimitiveType.Cube, M("#C49266"), V(mx, 41f, mz), V(mw * 0.96f, 2.5f, md * 0.96f));
            }
            // Telegraph poles and their wire on the right.
            var wood = M("#6B5038");
            // Starting at 20 with steps of 40 keeps the poles evenly spaced over the joint when
            // the tile's length is a multiple of 40.
            for (float z = 20f; z < length; z += 40f)
            {
                b.Add(PrimitiveType.Cylinder, wood, V(12f, 4f, z), V(0.25f, 4f, 0.25f));
                b.Add(PrimitiveType.Cube, wood, V(12f, 7.4f, z), V(1.8f, 0.15f, 0.15f));
            }
            // The wires run along x = 11.3 and 12.7, just inside the ends of the 1.8 m crossarms,
            // and span the tile so that they join the next tile's.
            b.Add(PrimitiveType.Cube, M("#2A2A2A"), V(11.3f, 7.5f, length * 0.5f), V(0.03f, 0.03f, length));
            b.Add(PrimitiveType.Cube, M("#2A2A2A"), V(12.7f, 7.5f, length * 0.5f), V(0.03f, 0.03f, length));
        }

        private void City(Batch b, Batch night, float length, Rng rng, bool metro)
        {
            var walk = M(metro ? "#A0A3AA" : "#B4B0A8");
            var curb = M("#D0D0CC");
            string[] walls = metro
                ? new[] { "#3E6C8C", "#4C86A8", "#2F5570", "#6E93AE", "#8FA6B8" }
                : new[] { "#9A8E80", "#B8A890", "#8C6E5A", "#C7BCA8", "#7E8088", "#A4705A" };
            var glass = M(metro ? "#9CC8E4" : "#34404E", 0.9f);
            string[] neon = { "#FF3FA8", "#3FE8FF", "#FFE23F", "#8A5CFF" };
            for (int s = -1; s <= 1; s += 2)
            {
                // The sidewalk fills 7.5 to 11.5 m, from the verge's outer edge to the building
                // fronts; these numbers have to change together.
                b.Add(PrimitiveType.Cube, walk, V(s * 9.5f, 0.1f, length * 0.5f), V(4f, 0.2f, length));
                b.Add(PrimitiveType.Cube, curb, V(s * 7.55f, 0.12f, length * 0.5f), V(0.15f, 0.24f, length));
                for (float z = 0f; z < length;)
                {
                    // Buildings are laid end to end and the last is cut to the length that is
                    // left. The wall is 0.8 m shorter than its plot, which leaves a slit between
                    // neighbours.
                    float w = MathF.Min(rng.Range(metro ? 16f : 12f, metro ? 30f : 24f), length - z);
                    float h = metro ? rng.Range(35f, 110f) : rng.Range(12f, 45f);
                    float depth = rng.Range(14f, 24f);
                    // Adding half the depth puts each front at 11.5 m however deep the building
                    // is, so one face plane serves all of them.
                    float x = s * (11.5f + depth * 0.5f);
                    var wall = M(walls[(int)(rng.Next() * walls.Length) % walls.Length]);
                    b.Add(PrimitiveType.Cube, wall, V(x, h * 0.5f, z + w * 0.5f), V(depth, h, w - 0.8f));
                    float face = s * 11.45f;
                    // Window bands on the face toward the road; at night some of them are lit.
                    var lit = E(metro ? "#BFE6FF" : "#FFD890", 1.1f);
                    // Bands stop 1.5 m below the roof: a 20 m city building gets five, at 3, 6.5,
                    // 10, 13.5 and 17 m. Each takes one draw, and three more when lit, so a
                    // building's height also affects what is drawn after it.
                    for (float y = 3f; y < h - 1.5f; y += metro ? 4f : 3.5f)
                    {
                        b.Add(PrimitiveType.Cube, glass, V(face, y, z + w * 0.5f), V(0.1f, metro ? 2.6f : 1.5f, w - 2.4f));
                        if (rng.Chance(0.45f)) night.Add(PrimitiveType.Cube, lit, V(face - s * 0.04f, y, z + w * 0.5f + rng.Range(-w * 0.2f, w * 0.2f)), V(0.1f, metro ? 2.4f : 1.3f, w * rng.Range(0.2f, 0.5f)));
                    }
                    b.Add(PrimitiveType.Cube, M("#4A4A50"), V(x, h + 0.6f, z + w * 0.5f), V(depth * 0.4f, 1.2f, w * 0.3f));
                    // The metro test comes first, so the city kit makes no draw here.
                    if (metro && rng.Chance(0.6f))
                    {
                        // Neon signs glow by day and by night.
                        var sign = E(neon[(int)(rng.Next() * neon.Length) % neon.Length], 1.4f);
                        // The sign goes into the day batch although its material glows, and hangs
                        // in front of both the glass and the lit panes.
                        b.Add(PrimitiveType.Cube, sign, V(face - s * 0.15f, rng.Range(5f, 12f), z + w * 0.5f), V(0.2f, rng.Range(1.2f, 3f), rng.Range(4f, 9f)));
                    }
                    z += w;
                }
                // Trees in planters on the sidewalk.
                for (float z = 12f; z < length; z += 28f)
                {
                    b.Add(PrimitiveType.Cube, M("#6A6A66"), V(s * 10f, 0.5f, z), V(1.4f, 0.6f, 1.4f));
                    if (!metro) Tree(b, s * 10f, z, 5f, rng);
                    else b.Add(PrimitiveType.Cone, M("#2F6A3A"), V(s * 10f, 2.6f, z), V(1.6f, 4f, 1.6f));
                }
                // The skyline far away.
                for (int k = 0; k < 4; k++)
                {
                    float h = rng.Range(40f, metro ? 160f : 90f);
                    b.Add(PrimitiveType.Cube, M(metro ? "#5A7A96" : "#8A8C94"), V(s * rng.Range(70f, 160f), h * 0.5f, rng.Range(0f, length)), V(rng.Range(15f, 30f), h, rng.Range(15f, 30f)));
                }
            }
            if (metro)
            {
                // Concrete barriers along the road.
                var barrier = M("#C8C6C0");
                // The barriers cover 6.875 to 7.325 m, on the verge between the road's edge and
                // the curb.
                b.Add(PrimitiveType.Cube, barrier, V(-7.1f, 0.45f, length * 0.5f), V(0.45f, 0.9f, length));
                b.Add(PrimitiveType.Cube, barrier, V(7.1f, 0.45f, length * 0.5f), V(0.45f, 0.9f, length));
            }
        }

        /// <summary>
        /// Makes no draws, so whether the caller plants or skips a pine leaves the random sequence
        /// as it was.
        /// </summary>
        private void Pine(Batch b, float x, float z, float h)
        {
            b.Add(PrimitiveType.Cylinder, M("#4A3626"), V(x, h * 0.12f, z), V(0.5f, h * 0.12f, 0.5f));
            var needle = M("#2C4A36");
            var snow = M("#F2F6FA", 0.3f);
            for (int i = 0; i < 3; i++)
            {
                // Three tiers of equal height, each narrower and overlapping the one below. For h
                // = 10 they start at 2.5, 4.7 and 6.9 m, are 4.2, 3.2 and 2.2 m wide and 3.8 m
                // high, so the tip is at 10.7 m.
                float y = h * (0.25f + 0.22f * i), r = h * (0.42f - 0.1f * i), ch = h * 0.38f;
                b.Add(PrimitiveType.Cone, needle, V(x, y + ch * 0.5f, z), V(r, ch, r));
                // The snow's foot is 0.55 r wide where the needle cone has narrowed to about 0.505
                // r, so it pokes out; a narrower cone would vanish inside.
                b.Add(PrimitiveType.Cone, snow, V(x, y + ch * 0.72f, z), V(r * 0.55f, ch * 0.45f, r * 0.55f));
            }
        }

        private void Winter(Batch b, Batch night, float length, Rng rng, bool mountains)
        {
            var bank = M("#F4F7FA", 0.3f);
            for (int s = -1; s <= 1; s += 2)
            {
                for (float z = 0f; z < length; z += 12f)
                    b.Add(PrimitiveType.Sphere, bank, V(s * rng.Range(8.2f, 8.8f), 0f, z + rng.Range(0f, 4f)), V(rng.Range(2.4f, 3.4f), rng.Range(1.2f, 2f), rng.Range(10f, 14f)));
                int pines = mountains ? 16 : 11;
                for (int k = 0; k < pines; k++)
                {
                    float px = s * rng.Range(11f, 70f), pz = rng.Range(0f, length), ph = rng.Range(7f, 14f);
                    // 0.42 * ph is the width of the lowest tier in Pine, so the two should change
                    // together.
                    if (OffTrack(px, ph * 0.42f)) Pine(b, px, pz, ph);
                }
                if (mountains)
                {
                    var rock = M("#7C8696");
                    var cap = M("#F4F8FC", 0.3f);
                    for (int k = 0; k < 2; k++)
                    {
                        float h = rng.Range(90f, 170f), r = h * rng.Range(1.3f, 1.8f);
                        var p = V(s * rng.Range(150f, 230f), 0f, rng.Range(0f, length));
                        b.Add(PrimitiveType.Cone, rock, p + V(0f, h * 0.5f, 0f), V(r, h, r));
                        // The cap begins at 0.59 h, where the rock is 41 % of its base width, and
                        // is 42 % wide itself, so it just wraps the peak. For h = 100 it covers 59
                        // to 101 m.
                        b.Add(PrimitiveType.Cone, cap, p + V(0f, h * 0.8f, 0f), V(r * 0.42f, h * 0.42f, r * 0.42f));
                    }
                    // A guard rail.
                    var metal = M("#A8B0B8", 0.7f);
                    for (float z = 2f; z < length; z += 4f) b.Add(PrimitiveType.Cube, metal, V(s * 7.9f, 0.4f, z), V(0.12f, 0.8f, 0.12f));
                    // The rail lies slightly nearer the road than its posts, so it passes in front
                    // of them.
                    b.Add(PrimitiveType.Cube, metal, V(s * 7.85f, 0.7f, length * 0.5f), V(0.06f, 0.3f, length));
                }
                else
                {
                    if (rng.Chance(0.8f))
                    {
                        // A log cabin with a snowy roof and a lit window.
                        float x = s * rng.Range(16f, 28f), z = rng.Range(15f, length - 15f);
                        // A cabin that fails the test is moved to 18 m from the middle, not
                        // dropped as a pine is.
                        if (!OffTrack(x, 4f)) x = s * 18f;
                        b.Add(PrimitiveType.Cube, M("#6E4C32"), V(x, 2f, z), V(7f, 4f, 6f));
                        b.Add(PrimitiveType.Cube, bank, V(x - 1.8f, 4.9f, z), V(4.6f, 0.4f, 6.8f), V(0f, 0f, 35f));
                        b.Add(PrimitiveType.Cube, bank, V(x + 1.8f, 4.9f, z), V(4.6f, 0.4f, 6.8f), V(0f, 0f, -35f));
                        // The cabin is 7 m wide: 3.5 reaches the wall facing the road and 0.03 is
                        // half the pane's thickness.
                        float face = x < 0f ? x + 3.53f : x - 3.53f;
                        b.Add(PrimitiveType.Cube, M("#2E3A48", 0.8f), V(face, 2.2f, z), V(0.06f, 1.1f, 1.3f));
                        night.Add(PrimitiveType.Cube, E("#FFC070", 1.3f), V(face + (x < 0f ? 0.02f : -0.02f), 2.2f, z), V(0.06f, 1f, 1.2f));
                    }
                    b.Add(PrimitiveType.Sphere, M("#E4ECF4", 0.2f), V(s * rng.Range(130f, 200f), 0f, rng.Range(0f, length)), V(rng.Range(90f, 150f), rng.Range(30f, 55f), rng.Range(100f, 160f)));
                }
            }
        }

        private void Canyon(Batch b, float length, Rng rng)
        {
            string[] strata = { "#B0603A", "#C4744A", "#9C5234", "#D08A5A", "#A85A3A" };
            for (int s = -1; s <= 1; s += 2)
            {
                // Walls of layered rock, set back from the road, with gaps.
                for (float z = 0f; z < length;)
                {
                    float w = MathF.Min(rng.Range(18f, 40f), length - z);
                    float x = s * rng.Range(30f, 48f), y = 0f;
                    float depth = rng.Range(14f, 26f);
                    // Two int arguments pick the int overload, whose upper end is excluded: 3, 4
                    // or 5 layers.
                    int layers = rng.Range(3, 6);
                    for (int k = 0; k < layers; k++)
                    {
                        float lh = rng.Range(5f, 11f);
                        // Each layer moves out by 0.6 m and loses 1.2 m of depth, so the backs
                        // stay flush while the road side steps back 1.2 m per layer. The colour
                        // index grows with k, so neighbouring layers differ, and z shifts where a
                        // wall starts in the list.
                        b.Add(PrimitiveType.Cube, M(strata[(k + (int)(z)) % strata.Length]), V(x + s * k * 0.6f, y + lh * 0.5f, z + w * 0.5f), V(depth - k * 1.2f, lh, w - k * 0.8f));
                        y += lh;
                    }
                    // The gap of up to 10 m may carry z past the tile's end, which simply ends the
                    // loop.
                    z += w + rng.Range(0f, 10f);
                }
                for (int k = 0; k < 7; k++)
                    b.Add(PrimitiveType.Sphere, M(strata[k % strata.Length]), V(s * rng.Range(9f, 26f), 0.2f, rng.Range(0f, length)),
                        V(rng.Range(1f, 4f), rng.Range(0.8f, 2.5f), rng.Range(1f, 4f)));
                for (int k = 0; k < 5; k++)
                    b.Add(PrimitiveType.Sphere, M("#7A6A40"), V(s * rng.Range(9f, 28f), 0.3f, rng.Range(0f, length)), V(1.2f, 0.7f, 1.2f));
                // Red-and-white reflector posts.
                for (float z = 5f; z < length; z += 25f)
                {
                    b.Add(PrimitiveType.Cube, M("#EDEDED"), V(s * 7.8f, 0.5f, z), V(0.12f, 1f, 0.12f));
                    // The red band is a centimetre thicker than the post, so it shows on all sides
                    // instead of flickering against the white.
                    b.Add(PrimitiveType.Cube, M("#D02020"), V(s * 7.8f, 0.9f, z), V(0.13f, 0.15f, 0.13f));
                }
                // Centred at 30 m and 60 m high, the block stands on the ground.
                b.Add(PrimitiveType.Cube, M("#B46A44"), V(s * rng.Range(150f, 230f), 30f, rng.Range(0f, length)), V(rng.Range(60f, 110f), 60f, rng.Range(60f, 100f)));
            }
        }
    }
}
