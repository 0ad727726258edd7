/*
 * Draws the bodies of the road vehicles as coloured boxes, tapers and cylinders collected in a
 * Shape. Build makes one Shape per vehicle, calls the one body method that fits its style, then
 * adds the taxi sign or police livery if wanted, and only after that emits the meshes. The body
 * methods also leave behind the axles and head-lamp positions from which Build makes wheels and
 * flares. Coordinates are metres from the middle of the vehicle at ground level, with +z towards
 * the nose and +x to the right.
 */
namespace LaneRush.Game.Data.Builders;

// The bodies of the styles: cars of every size, a pickup, a panel van, a bus and the trucks.
internal static partial class VehicleBuilder
{
    /// <summary>
    /// The track is measured from the centre line to the middle of one wheel, so it is half the
    /// distance between the two. Build mirrors it to both sides and takes the height from the
    /// style's wheel radius.
    /// </summary>
    private readonly record struct Axle(float z, float track, float width);

    private sealed class Shape(VehicleStyles.Style s, Color paint, Color trim)
    {
        /// <summary>
        /// Painted parts share this mesh and carry their colours themselves. The lamp meshes below
        /// are kept apart because each gets its own material and is switched on its own, so their
        /// boxes are plain white and the material gives the colour.
        /// </summary>
        public readonly VehicleMesh body = new();
        public readonly VehicleMesh stop = new();
        public readonly VehicleMesh indicatorLeft = new();
        public readonly VehicleMesh indicatorRight = new();
        public readonly VehicleMesh siren = new();
        /// <summary>
        /// One entry becomes one turning object with a wheel on both sides, and the order here is
        /// the order of the AI's tire transforms.
        /// </summary>
        public readonly List<Axle> axles = new();
        /// <summary>
        /// Filled by ends or Cab; Build sets a night flare 6 cm ahead of each point.
        /// </summary>
        public readonly List<Vector3> headlamps = new();

        private float nose => s.length * 0.5f;
        private float w => s.width * 0.5f;
        /// <summary>
        /// Styles give distances back from the nose, and this turns them into local z. On a car 4.4
        /// long the nose is at 2.2, so a distance of 1.2 becomes z = 1.0 and one of 3.2 becomes z =
        /// -1.0.
        /// </summary>
        private float z(float fromNose) => nose - fromNose;

        /// <summary>
        /// Side is -1 for the left (−x) and +1 for the right, as in the mirrored loops below.
        /// </summary>
        private VehicleMesh indicator(int side) => side < 0 ? indicatorLeft : indicatorRight;

        /// <summary>
        /// The track puts the outer face of the tyre 12 mm outside the body side, so the wheel is
        /// not buried in it. At a width of 1.8 and a tyre of 0.24 the centre is at 0.792 and the
        /// face at 0.912.
        /// </summary>
        private void wheels(float front, float rear, float width = 0.24f)
        {
            axles.Add(new Axle(front, w - width * 0.5f + 0.012f, width));
            axles.Add(new Axle(rear, w - width * 0.5f + 0.012f, width));
        }

        // Lamps, bumpers, plates and mirrors of a body whose nose is at z = nose and tail at −nose.
        private void ends(float lampY, float tailY, float bumperY, float mirrorZ, float mirrorY, bool bigMirrors = false)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The same point serves the drawn lens and the flare list, so moving the lamp
                // moves its night glow too.
                var lamp = new Vector3(side * (w - 0.26f), lampY, nose - 0.005f);
                body.Box(lamp, new Vector3(0.4f, 0.12f, 0.04f), Lens);
                headlamps.Add(lamp);
                body.Box(new Vector3(side * (w - 0.24f), tailY, -nose + 0.01f), new Vector3(0.38f, 0.16f, 0.04f), TailHousing);
                // The lens stands 1 cm behind the housing's rear face; set any deeper it would
                // sink into the housing and braking would not show.
                stop.Box(new Vector3(side * (w - 0.24f), tailY, -nose - 0.014f), new Vector3(0.35f, 0.13f, 0.012f), Color.white);
                var ind = indicator(side);
                // Three lamps make up a side's indicator: the front corner, one under the tail
                // lamp and a small repeater on the flank. They share one mesh and so blink
                // together.
                ind.Box(new Vector3(side * (w - 0.03f), lampY, nose - 0.03f), new Vector3(0.08f, 0.1f, 0.07f), Color.white);
                ind.Box(new Vector3(side * (w - 0.24f), tailY - 0.13f, -nose - 0.012f), new Vector3(0.3f, 0.06f, 0.014f), Color.white);
                ind.Box(new Vector3(side * (w + 0.006f), lampY + 0.05f, nose - 0.75f), new Vector3(0.012f, 0.04f, 0.12f), Color.white);
                if (bigMirrors)
                {
                    // Large mirrors hang further out on an arm, 18 cm beyond the side instead of
                    // 7.
                    body.Box(new Vector3(side * (w + 0.18f), mirrorY, mirrorZ), new Vector3(0.05f, 0.42f, 0.14f), Dark);
                    body.Box(new Vector3(side * (w + 0.08f), mirrorY + 0.15f, mirrorZ), new Vector3(0.2f, 0.03f, 0.03f), Dark);
                }
                else
                {
                    body.Box(new Vector3(side * (w + 0.07f), mirrorY, mirrorZ), new Vector3(0.13f, 0.1f, 0.08f), paint);
                    body.Box(new Vector3(side * (w + 0.02f), mirrorY - 0.02f, mirrorZ + 0.03f), new Vector3(0.06f, 0.03f, 0.03f), Dark);
                }
            }
            body.Box(new Vector3(0f, bumperY, nose - 0.02f), new Vector3(s.width - 0.03f, 0.22f, 0.14f), Grey);
            body.Box(new Vector3(0f, bumperY, -nose + 0.02f), new Vector3(s.width - 0.03f, 0.22f, 0.14f), Grey);
            // Both plates start exactly at the outer face of their bumper, 5 cm beyond the body's
            // end; a thicker bumper would swallow them.
            body.Box(new Vector3(0f, bumperY + 0.02f, -nose - 0.06f), new Vector3(0.52f, 0.12f, 0.02f), Plate);
            body.Box(new Vector3(0f, bumperY, nose + 0.06f), new Vector3(0.52f, 0.12f, 0.02f), Plate);
        }

        public void Car(string style)
        {
            float belt = s.belt, clear = s.clearance, h = s.height, inset = s.inset;
            // Low styles get a longer slope at the nose (0.45 instead of 0.16) and wider tyres.
            bool low = style is "supercar" or "coupe";
            // Lower body with a sloping bonnet and boot; a darker sill below it.
            body.Taper(0f, w, w - 0.03f, clear, belt, -nose, nose, -nose + 0.12f, nose - (low ? 0.45f : 0.16f), paint);
            body.Box(new Vector3(0f, clear + 0.02f, 0f), new Vector3(s.width - 0.12f, 0.1f, s.length - 1.1f), Dark);
            // Glass house, roof and pillars.
            float gw = w - 0.06f;
            // The base runs from the rear window's foot to the end of the bonnet and the top from
            // roof back to roof front, so the differences between those distances set the slope of
            // both screens.
            body.Taper(0f, gw, gw - inset, belt, h - 0.05f, z(s.rearBase), z(s.hoodEnd), z(s.roofBack), z(s.roofFront), Glass);
            // Starts 2 cm below the top of the glass, so the two overlap and no gap shows under
            // the roof edge.
            body.Taper(0f, gw - inset + 0.02f, gw - inset - 0.02f, h - 0.07f, h, z(s.roofBack) - 0.04f, z(s.roofFront) + 0.04f,
                z(s.roofBack) + 0.06f, z(s.roofFront) - 0.08f, paint);
            float mid = (z(s.roofFront) + z(s.roofBack)) * 0.5f;
            // One slab across the whole car, 12 mm wider than the glass on each side, shows as a
            // door pillar on both flanks. With the roof from z = 0.3 to -0.9 it stands at -0.3.
            body.Taper(0f, gw + 0.012f, gw - inset + 0.01f, belt, h - 0.06f, mid - 0.07f, mid + 0.07f, mid - 0.07f, mid + 0.07f, paint);
            // Grille between the lamps.
            body.Box(new Vector3(0f, belt - 0.2f, nose - 0.01f), new Vector3(s.width * 0.42f, 0.15f, 0.03f), Dark);
            ends(belt - 0.12f, belt - 0.1f, clear + 0.14f, z(s.hoodEnd) + 0.12f, belt + 0.1f);
            wheels(s.wheelbase * 0.5f, -s.wheelbase * 0.5f, low ? 0.27f : 0.24f);

            // Extras for the styles named here; other styles keep the plain body.
            switch (style)
            {
                case "suv":
                    for (int side = -1; side <= 1; side += 2)
                        body.Box(new Vector3(side * (gw - inset - 0.08f), h + 0.04f, mid), new Vector3(0.05f, 0.05f, z(s.roofFront) - z(s.roofBack) - 0.3f), Dark);
                    body.Box(new Vector3(0f, clear + 0.05f, nose - 0.1f), new Vector3(s.width * 0.5f, 0.08f, 0.2f), Chrome);
                    break;
                case "supercar":
                    // The wing's underside is 28 cm above the belt. The struts below reach from 1
                    // cm under the belt to 1 cm into the wing, so raising it means lengthening
                    // them as well.
                    body.Box(new Vector3(0f, belt + 0.3f, -nose + 0.28f), new Vector3(s.width - 0.25f, 0.04f, 0.32f), Dark);
                    for (int side = -1; side <= 1; side += 2)
                    {
                        body.Box(new Vector3(side * 0.55f, belt + 0.14f, -nose + 0.3f), new Vector3(0.05f, 0.3f, 0.12f), Dark);
                        body.Box(new Vector3(side * (w + 0.004f), belt - 0.22f, -0.35f), new Vector3(0.012f, 0.2f, 0.7f), Dark);
                    }
                    body.Box(new Vector3(0f, clear + 0.04f, -nose + 0.1f), new Vector3(s.width - 0.5f, 0.08f, 0.24f), Dark);
                    break;
                case "coupe":
                    body.Box(new Vector3(0f, belt + 0.03f, -nose + 0.12f), new Vector3(s.width - 0.4f, 0.04f, 0.16f), Dark);
                    break;
                case "interceptor":
                    // A push bar whose front face is 17 cm ahead of the nose, clear of the bumper
                    // and its plate.
                    body.Box(new Vector3(0f, clear + 0.3f, nose + 0.14f), new Vector3(s.width * 0.55f, 0.42f, 0.06f), Dark);
                    break;
            }
        }

        public void Pickup()
        {
            float belt = s.belt, clear = s.clearance, h = s.height, gw = w - 0.06f;
            body.Taper(0f, w, w - 0.03f, clear, belt, -nose, nose, -nose + 0.04f, nose - 0.18f, paint);
            body.Box(new Vector3(0f, clear + 0.02f, 0f), new Vector3(s.width - 0.12f, 0.1f, s.length - 1.1f), Dark);
            body.Taper(0f, gw, gw - s.inset, belt, h - 0.05f, z(s.rearBase), z(s.hoodEnd), z(s.roofBack), z(s.roofFront), Glass);
            body.Taper(0f, gw - s.inset + 0.02f, gw - s.inset - 0.02f, h - 0.07f, h, z(s.roofBack) - 0.04f, z(s.roofFront) + 0.04f,
                z(s.roofBack) + 0.04f, z(s.roofFront) - 0.08f, paint);
            // The tail is at -nose, so adding nose gives the length, and the mean of both ends
            // gives the middle. With nose 2.6 and the cab's rear foot at z = -0.6, the bed starts
            // at -0.68, is 1.92 long and centred on -1.64.
            float bedFront = z(s.rearBase) - 0.08f, bedLength = bedFront + nose;
            float bedMid = (bedFront - nose) * 0.5f;
            // The bed is not hollow: a thin dark sheet on top of the lower body passes for its
            // floor, and the walls rise 14 cm around it.
            body.Box(new Vector3(0f, belt + 0.004f, bedMid), new Vector3(s.width - 0.22f, 0.01f, bedLength - 0.16f), Dark);
            for (int side = -1; side <= 1; side += 2)
                body.Box(new Vector3(side * (w - 0.05f), belt + 0.07f, bedMid), new Vector3(0.1f, 0.14f, bedLength), paint);
            body.Box(new Vector3(0f, belt + 0.07f, -nose + 0.05f), new Vector3(s.width - 0.1f, 0.14f, 0.1f), paint);
            body.Box(new Vector3(0f, belt + 0.07f, bedFront), new Vector3(s.width - 0.1f, 0.14f, 0.08f), paint);
            body.Box(new Vector3(0f, belt - 0.2f, nose - 0.01f), new Vector3(s.width * 0.6f, 0.22f, 0.03f), Chrome);
            ends(belt - 0.14f, belt - 0.12f, clear + 0.12f, z(s.hoodEnd) + 0.1f, belt + 0.12f);
            // Both axles move forward by the same 15 cm, which leaves the wheelbase as the style
            // gives it.
            wheels(s.wheelbase * 0.5f + 0.15f, -s.wheelbase * 0.5f + 0.15f, 0.27f);
        }

        public void Van()
        {
            // The cargo body begins 25 cm behind the front edge of the roof. The cab's glass and
            // roof reach 10 cm back into it, which hides the joint.
            float belt = s.belt, clear = s.clearance, h = s.height, cabBack = z(s.roofFront) - 0.25f;
            body.Taper(0f, w, w - 0.02f, clear, belt, -nose, nose, -nose + 0.02f, nose - 0.2f, paint);
            body.Box(new Vector3(0f, clear + 0.02f, 0f), new Vector3(s.width - 0.12f, 0.1f, s.length - 1.1f), Dark);
            body.Taper(0f, w - 0.01f, w - 0.03f, belt - 0.01f, h, -nose, cabBack, -nose, cabBack, paint);
            body.Taper(0f, w - 0.04f, w - 0.09f, belt, h - 0.1f, cabBack - 0.1f, z(s.hoodEnd), cabBack - 0.1f, z(s.roofFront), Glass);
            body.Taper(0f, w - 0.08f, w - 0.1f, h - 0.12f, h - 0.04f, cabBack - 0.1f, z(s.roofFront) + 0.05f, cabBack - 0.1f, z(s.roofFront) - 0.05f, paint);
            // Door lines, a side stripe in the second colour and the rear doors' windows.
            for (int side = -1; side <= 1; side += 2)
            {
                body.Box(new Vector3(side * (w - 0.008f), (belt + h) * 0.5f, cabBack - 0.05f), new Vector3(0.02f, h - belt - 0.2f, 0.03f), Dark);
                // The stripe spans the cargo body less 20 cm at each end, and stands just proud of
                // the sloping wall so that it stays visible.
                body.Box(new Vector3(side * (w - 0.004f), belt + 0.35f, (cabBack - nose) * 0.5f), new Vector3(0.012f, 0.28f, cabBack + nose - 0.4f), trim);
                body.Box(new Vector3(side * 0.45f, h - 0.6f, -nose - 0.005f), new Vector3(0.7f, 0.5f, 0.012f), Glass);
            }
            body.Box(new Vector3(0f, (belt + h) * 0.5f - 0.1f, -nose - 0.006f), new Vector3(0.03f, h - belt - 0.3f, 0.012f), Dark);
            body.Box(new Vector3(0f, belt - 0.22f, nose - 0.01f), new Vector3(s.width * 0.5f, 0.18f, 0.03f), Dark);
            ends(belt - 0.14f, belt + 0.05f, clear + 0.12f, cabBack + 0.55f, belt + 0.2f);
            wheels(s.wheelbase * 0.5f + 0.35f, -s.wheelbase * 0.5f + 0.35f, 0.25f);
        }

        public void Bus()
        {
            // The window band runs from the belt up to here; the painted roof starts 2 cm lower to
            // close the seam.
            float belt = s.belt, clear = s.clearance, h = s.height, top = h - 0.42f;
            body.Taper(0f, w, w - 0.01f, clear, belt, -nose, nose, -nose, nose - 0.04f, paint);
            body.Taper(0f, w - 0.02f, w - 0.03f, belt, top, -nose + 0.04f, nose - 0.04f, -nose + 0.04f, nose - 0.16f, Glass);
            body.Taper(0f, w - 0.01f, w - 0.07f, top - 0.02f, h, -nose, nose - 0.14f, -nose + 0.1f, nose - 0.35f, paint);
            // Each slab crosses the full width and so makes a window post on both sides. For a bus
            // 12 long they start at z = -5.5 and step by 1.45 up to 3.2; the next, 4.65, is past
            // the limit of 4.6, which leaves seven and keeps the front door free.
            for (float pz = -nose + 0.5f; pz < nose - 1.4f; pz += 1.45f)
                body.Box(new Vector3(0f, (belt + top) * 0.5f, pz), new Vector3(s.width - 0.005f, top - belt, 0.12f), paint);
            body.Box(new Vector3(0f, (belt + top) * 0.5f, -nose + 0.02f), new Vector3(s.width - 0.02f, top - belt, 0.08f), paint);
            for (int side = -1; side <= 1; side += 2)
                body.Box(new Vector3(side * (w + 0.004f), belt - 0.28f, 0f), new Vector3(0.012f, 0.2f, s.length - 0.6f), trim);
            // Doors are on the right side only. Their panes stand slightly further out than the
            // side stripe, so they cover it where they cross.
            foreach (float dz in new[] { nose - 1.25f, 0.6f })
            {
                body.Box(new Vector3(w + 0.006f, (clear + top) * 0.5f + 0.05f, dz), new Vector3(0.014f, top - clear - 0.15f, 1.15f), Glass);
                body.Box(new Vector3(w + 0.01f, (clear + top) * 0.5f + 0.05f, dz), new Vector3(0.014f, top - clear - 0.15f, 0.04f), Dark);
            }
            body.Box(new Vector3(0f, top - 0.16f, nose - 0.1f), new Vector3(s.width * 0.62f, 0.22f, 0.04f), new Color(1f, 0.72f, 0.12f, 1f));
            ends(0.72f, 1.0f, clear + 0.12f, nose + 0.25f, top - 0.2f, bigMirrors: true);
            // Measured from the two ends, not from the style's wheelbase: a length of 12 gives
            // axles at 3.5 and -2.9.
            wheels(nose - 2.5f, -nose + 3.1f, 0.3f);
        }

        /// <summary>
        /// The front of both lorry kinds, with its own lamps, indicators and mirrors because they
        /// do not call ends; lorryTail supplies the rear. The glass fills the space between belt +
        /// 0.5 and cabTop - 0.6, so cabTop must be more than 1.1 above the belt.
        /// </summary>
        private void Cab(float cabLength, float cabTop, float lampY)
        {
            float clear = s.clearance, belt = s.belt, back = nose - cabLength;
            body.Taper(0f, w, w - 0.02f, clear + 0.3f, belt + 0.5f, back, nose, back, nose - 0.06f, paint);
            body.Taper(0f, w - 0.03f, w - 0.08f, belt + 0.5f, cabTop - 0.6f, back, nose - 0.04f, back, nose - 0.16f, Glass);
            // Wider than the glass it overlaps, this covers the rear 45% of the cab and leaves
            // side windows only at the front.
            body.Taper(0f, w - 0.01f, w - 0.06f, belt + 0.5f, cabTop - 0.6f, back, back + cabLength * 0.45f, back, back + cabLength * 0.45f, paint);
            body.Taper(0f, w - 0.06f, w - 0.2f, cabTop - 0.62f, cabTop, back, nose - 0.14f, back, nose - cabLength * 0.45f, paint);
            for (int i = 0; i < 4; i++)
                body.Box(new Vector3(0f, clear + 0.55f + i * 0.16f, nose + 0.005f), new Vector3(s.width * 0.55f, 0.05f, 0.03f), Chrome);
            body.Box(new Vector3(0f, clear + 0.05f, nose - 0.08f), new Vector3(s.width - 0.05f, 0.3f, 0.2f), Grey);
            for (int side = -1; side <= 1; side += 2)
            {
                var lamp = new Vector3(side * (w - 0.3f), lampY, nose + 0.02f);
                body.Box(lamp, new Vector3(0.38f, 0.14f, 0.04f), Lens);
                headlamps.Add(lamp);
                var ind = indicator(side);
                ind.Box(new Vector3(side * (w - 0.04f), lampY, nose), new Vector3(0.09f, 0.12f, 0.06f), Color.white);
                ind.Box(new Vector3(side * (w + 0.006f), belt + 0.3f, nose - 0.5f), new Vector3(0.012f, 0.06f, 0.14f), Color.white);
                body.Box(new Vector3(side * (w + 0.2f), cabTop - 1.0f, nose - 0.2f), new Vector3(0.06f, 0.45f, 0.16f), Dark);
                body.Box(new Vector3(side * (w + 0.09f), cabTop - 0.85f, nose - 0.2f), new Vector3(0.2f, 0.03f, 0.03f), Dark);
            }
        }

        // The rear of a lorry: lamps on the under-run bar, its plate.
        private void lorryTail(float y)
        {
            body.Box(new Vector3(0f, y - 0.15f, -nose + 0.05f), new Vector3(s.width - 0.3f, 0.12f, 0.1f), Grey);
            body.Box(new Vector3(0f, y, -nose - 0.01f), new Vector3(0.52f, 0.12f, 0.02f), Plate);
            for (int side = -1; side <= 1; side += 2)
            {
                body.Box(new Vector3(side * (w - 0.3f), y, -nose + 0.01f), new Vector3(0.42f, 0.16f, 0.04f), TailHousing);
                stop.Box(new Vector3(side * (w - 0.3f), y, -nose - 0.014f), new Vector3(0.38f, 0.13f, 0.012f), Color.white);
                indicator(side).Box(new Vector3(side * (w - 0.06f), y, -nose - 0.012f), new Vector3(0.1f, 0.13f, 0.014f), Color.white);
            }
        }

        public void Truck(bool tanker)
        {
            // For a lorry 16 long the trailer starts at z = 5.35 and is 13.35 long, centred on
            // -1.325.
            float cab = 2.3f, gap = 0.35f, trailerFront = nose - cab - gap, trailerLength = trailerFront + nose;
            Cab(cab, 3.65f, 0.95f);
            // Reaches from 10 cm inside the tail to 1.7 behind the nose, so it runs under the cab
            // and bridges the open gap to the trailer.
            body.Box(new Vector3(0f, 0.85f, -0.8f), new Vector3(1.0f, 0.3f, s.length - 1.8f), Dark);
            for (int side = -1; side <= 1; side += 2)
                body.CylinderZ(new Vector3(side * (w - 0.35f), 0.9f, nose - cab - 0.9f), 0.3f, 1.1f, Chrome, 10);
            float mid = (trailerFront - nose) * 0.5f;
            if (tanker)
            {
                body.Box(new Vector3(0f, 1.15f, mid), new Vector3(s.width - 0.4f, 0.3f, trailerLength - 0.2f), Dark);
                // Tank heights are fixed and do not follow the style's height: centre 2.3 and
                // radius 1.12 put the top at 3.42, where the walkway below rests.
                body.CylinderZ(new Vector3(0f, 2.3f, mid), 1.12f, trailerLength - 0.3f, trim, 18);
                body.Box(new Vector3(0f, 3.44f, mid), new Vector3(0.5f, 0.06f, trailerLength - 1.5f), Grey);
                for (int side = -1; side <= 1; side += 2)
                    body.Box(new Vector3(side * (w - 0.1f), 1.2f, mid), new Vector3(0.08f, 0.2f, trailerLength - 3f), paint);
            }
            else
            {
                // Centre and size together span from 1.3 up to the style's height: at 4.0 the
                // centre is 2.65 and the box 2.7 tall.
                body.Box(new Vector3(0f, (1.3f + s.height) * 0.5f, mid), new Vector3(s.width, s.height - 1.3f, trailerLength), trim);
                for (int side = -1; side <= 1; side += 2)
                {
                    body.Box(new Vector3(side * (w + 0.005f), 1.42f, mid), new Vector3(0.012f, 0.2f, trailerLength - 0.2f), paint);
                    body.Box(new Vector3(side * (w + 0.005f), s.height - 0.1f, mid), new Vector3(0.012f, 0.08f, trailerLength - 0.2f), paint);
                }
                body.Box(new Vector3(0f, (1.3f + s.height) * 0.5f, -nose - 0.006f), new Vector3(0.04f, s.height - 1.5f, 0.012f), Dark);
            }
            lorryTail(1.05f);
            axles.Add(new Axle(nose - 1.25f, w - 0.16f, 0.32f));
            // The 0.52 width makes one broad wheel per side. Each track here is half a tyre width
            // inside the body side, so the outer faces end flush with it.
            axles.Add(new Axle(nose - 3.9f, w - 0.26f, 0.52f));
            axles.Add(new Axle(-nose + 1.9f, w - 0.26f, 0.52f));
        }

        public void BoxTruck()
        {
            // The box follows the cab after 10 cm, and its floor is at 1.0 instead of the
            // trailer's 1.3.
            float cab = 2.0f, boxFront = nose - cab - 0.1f, boxLength = boxFront + nose;
            Cab(cab, 2.9f, 0.9f);
            body.Box(new Vector3(0f, 0.8f, -0.6f), new Vector3(1.0f, 0.28f, s.length - 1.6f), Dark);
            float mid = (boxFront - nose) * 0.5f;
            body.Box(new Vector3(0f, (1.0f + s.height) * 0.5f, mid), new Vector3(s.width, s.height - 1.0f, boxLength), trim);
            for (int side = -1; side <= 1; side += 2)
                body.Box(new Vector3(side * (w + 0.005f), 1.9f, mid), new Vector3(0.012f, 0.5f, boxLength - 0.6f), paint);
            body.Box(new Vector3(0f, (1.0f + s.height) * 0.5f, -nose - 0.006f), new Vector3(0.04f, s.height - 1.2f, 0.012f), Dark);
            lorryTail(0.95f);
            // As on the larger truck, width and track change together to keep the tyres flush:
            // 0.15 inside for a 0.3 tyre, 0.25 for 0.5.
            axles.Add(new Axle(nose - 1.2f, w - 0.15f, 0.3f));
            axles.Add(new Axle(-nose + 1.8f, w - 0.25f, 0.5f));
        }

        /// <summary>
        /// Roof fittings are centred here, which needs a style that gives its roof distances.
        /// </summary>
        private float roofMid => (z(s.roofFront) + z(s.roofBack)) * 0.5f;

        public void TaxiSign()
        {
            body.Box(new Vector3(0f, s.height + 0.03f, roofMid), new Vector3(0.66f, 0.06f, 0.26f), Dark);
            // Sinks 5 mm into the dark foot so no gap shows, and takes the vehicle's second
            // colour.
            body.Box(new Vector3(0f, s.height + 0.13f, roofMid), new Vector3(0.62f, 0.15f, 0.22f), trim);
        }

        public void PoliceLivery()
        {
            // Style distances grow towards the tail, hence rear minus front for the span. With 1.2
            // and 3.6 on a car 4.4 long, the panel is centred on z = -0.2 and is 1.92 long.
            float doors = (z(s.hoodEnd) + z(s.rearBase)) * 0.5f, span = s.rearBase - s.hoodEnd;
            for (int side = -1; side <= 1; side += 2)
            {
                body.Box(new Vector3(side * (w + 0.004f), (s.clearance + s.belt) * 0.5f + 0.06f, doors), new Vector3(0.012f, s.belt - s.clearance - 0.22f, span * 0.8f), trim);
                // Lies 3 mm further out than the door panel and covers its top edge.
                body.Box(new Vector3(side * (w + 0.007f), s.belt - 0.08f, 0f), new Vector3(0.012f, 0.06f, s.length - 0.5f), new Color(0.1f, 0.25f, 0.8f, 1f));
            }
            body.Box(new Vector3(0f, s.height + 0.03f, roofMid), new Vector3(s.width * 0.62f, 0.06f, 0.3f), Dark);
            // The two halves go into the siren mesh, not the body, so the bar can be shown and
            // hidden alone. Each is 27% of the width, which leaves a gap of 3% between them, and
            // both stand on the dark base.
            siren.Box(new Vector3(-s.width * 0.15f, s.height + 0.12f, roofMid), new Vector3(s.width * 0.27f, 0.12f, 0.26f), Color.white);
            siren.Box(new Vector3(s.width * 0.15f, s.height + 0.12f, roofMid), new Vector3(s.width * 0.27f, 0.12f, 0.26f), Color.white);
        }
    }
}
