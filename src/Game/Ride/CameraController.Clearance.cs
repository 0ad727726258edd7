using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

// Keeping the camera out of the vehicles. After a crash the glide comes to rest behind a vehicle in
// its way instead of passing through it, and a camera riding free of the bike (the chase views and
// every glide) rises over a vehicle that reaches it: one catching it up from behind, one it is
// already over, one the bike has just cut in front of. Both keep the camera far enough from a body
// that the near plane never cuts into it, and both ease: the glide brakes, the lift climbs and sinks
// at a bounded rate, so the picture never jumps.
public sealed partial class CameraController
{
    /// <summary>Height added to a camera riding free of the bike to keep it over the vehicles near it (metres).</summary>
    public float clearanceLift;

    /// <summary>What is kept between a body and the near plane's farthest corner, metres.</summary>
    public const float ClearanceSpare = 0.1f;
    /// <summary>Lengthwise, the lift fades out over this distance beyond the clearance.</summary>
    private const float LiftReach = 1f;
    /// <summary>A vehicle closing in on the camera starts the lift this many seconds of its closing speed early.</summary>
    private const float LiftLookAhead = 0.6f;
    /// <summary>The lift's fastest climb and sink, metres a second.</summary>
    private const float LiftRise = 10f, LiftSink = 1.5f;
    /// <summary>How hard the glide brakes as it comes up behind a vehicle, metres a second per second.</summary>
    private const float HoldBraking = 40f;
    /// <summary>A glide closer to a vehicle than the clearance backs away by this much of the shortfall each second.</summary>
    private const float HoldBackOff = 20f;
    /// <summary>After a very fast hit the camera may let go of the bike this far into the vehicle's rear; it backs out.</summary>
    private const float HoldStartInside = 1.5f;

    /// <summary>The distance from a camera to the farthest corner of its near-plane rectangle.</summary>
    public static float nearPlaneReach(float near, float fieldOfView, float aspect)
    {
        float h = near * MathF.Tan(0.5f * fieldOfView * Mathf.Deg2Rad);
        float w = h * aspect;
        return MathF.Sqrt(near * near + h * h + w * w);
    }

    /// <summary>How far the camera keeps from every vehicle's body: past the reach of its near plane, with room to spare.</summary>
    public float clearanceDistance()
    {
        if (cam is null) return NearClip + ClearanceSpare;
        return nearPlaneReach(cam.nearClipPlane, MathF.Max(cam.fieldOfView, camFieldofView), cam.aspect) + ClearanceSpare;
    }

    /// <summary>
    /// One vehicle's body as the camera keeps clear of it: its footprint on the road, its roof, and
    /// how fast it moves across and along the road (metres a second).
    /// </summary>
    public readonly record struct VehicleBody(float xMin, float xMax, float zMin, float zMax, float top, float velocityX, float velocityZ,
        AIController? vehicle = null)
    {
        public static VehicleBody Of(AIController vehicle, float velocityX, float velocityZ)
        {
            var r = vehicle.rect;
            return new VehicleBody(r.xMin, r.xMax, r.yMin, r.yMax, vehicle.roofHeight, velocityX, velocityZ, vehicle);
        }

        /// <summary>How far a point is beside the footprint (0 when in line with it).</summary>
        public float across(float x) => x < xMin ? xMin - x : x > xMax ? x - xMax : 0f;

        /// <summary>How far a point is before or behind the footprint along the road (0 when level with it).</summary>
        public float along(float z) => z < zMin ? zMin - z : z > zMax ? z - zMax : 0f;

        /// <summary>How fast the gap across the road between a point moving at <paramref name="vx"/> and the footprint shrinks.</summary>
        public float closingAcross(float x, float vx) => x < xMin ? vx - velocityX : x > xMax ? velocityX - vx : 0f;

        /// <summary>How fast the gap along the road between a point moving at <paramref name="vz"/> and the footprint shrinks.</summary>
        public float closingAlong(float z, float vz) => z < zMin ? vz - velocityZ : z > zMax ? velocityZ - vz : 0f;

        public bool contains(Vector3 p) => p.x > xMin && p.x < xMax && p.z > zMin && p.z < zMax && p.y < top;
    }

    private readonly List<VehicleBody> _bodies = new();
    // Where each vehicle was on the last frame the camera looked, for its speed: measured, so it holds
    // however the vehicle is moved (driven, flung by a smash, replayed in the duel or parked).
    private readonly Dictionary<AIController, (Vector3 position, int frame)> _lastVehiclePositions = new();
    private readonly List<AIController> _gone = new();

    private List<VehicleBody> vehicleBodies(float dt)
    {
        _bodies.Clear();
        int frame = Time.frameCount;
        var traffic = TrafficController.instance;
        if (traffic is not null)
        {
            // Room for every vehicle the pools could put on the road at once, so more of them than
            // ever before grows nothing mid-race.
            int most = traffic.activeAI.Capacity;
            if (_bodies.Capacity < most) _bodies.Capacity = most;
            if (_gone.Capacity < most) _gone.Capacity = most;
            _lastVehiclePositions.EnsureCapacity(most);
        }
        if (traffic is not null)
            foreach (var v in traffic.activeAI)
            {
                if (!Object.IsAlive(v)) continue;
                var p = (v.aiTransform ?? v.transform).position;
                float vx = 0f, vz = v.roadVelocity;
                // Only a step from the frame before measures a speed: not one over a gap, nor the jump
                // of a vehicle just placed or wrapped back with the road.
                if (dt > 0f && _lastVehiclePositions.TryGetValue(v, out var last) && last.frame == frame - 1 && (p - last.position).sqrMagnitude < 100f)
                {
                    vx = (p.x - last.position.x) / dt;
                    vz = (p.z - last.position.z) / dt;
                }
                _lastVehiclePositions[v] = (p, frame);
                _bodies.Add(VehicleBody.Of(v, vx, vz));
            }
        _gone.Clear();
        foreach (var (v, last) in _lastVehiclePositions)
            if (last.frame != frame) _gone.Add(v);
        foreach (var v in _gone) _lastVehiclePositions.Remove(v);
        return _bodies;
    }

    /// <summary>
    /// A vehicle the glide stays behind: in the camera's line (or nearly), ahead of the glide's point
    /// (or just inside its rear after a very fast hit), with its roof less than a clearance below the
    /// glide's own height and the camera not already well over it. The camera is over every other vehicle or
    /// beside it, and rises instead. So a camera just over a car's roof stops behind it rather than
    /// jumping up to clear it, and one lifted over a vehicle that drives on from under it sinks behind it.
    /// </summary>
    public static bool holdsGlide(in VehicleBody b, Vector3 camera, float glideHeight, float clearance)
    {
        if (b.across(camera.x) >= clearance) return false;
        if (camera.y >= b.top + 0.5f * clearance || b.top + clearance <= glideHeight) return false;
        return camera.z < b.zMin + MathF.Min(HoldStartInside, 0.5f * (b.zMax - b.zMin));
    }

    /// <summary>
    /// The glide's speed past a vehicle it stays behind: at most its own; coming up behind the vehicle
    /// it brakes so as to stop a clearance short of its rear, then goes no faster than it; inside the
    /// clearance it backs away.
    /// </summary>
    public static float heldGlideSpeed(float speed, float cameraZ, in VehicleBody b, float clearance)
    {
        float room = b.zMin - clearance - cameraZ;
        float limit = room >= 0f ? b.velocityZ + MathF.Sqrt(2f * HoldBraking * room) : b.velocityZ + HoldBackOff * room;
        return MathF.Min(speed, limit);
    }

    /// <summary>
    /// The lift one vehicle asks of a camera at <paramref name="camera"/> whose own height is
    /// <paramref name="baseHeight"/>: enough to pass a clearance over its roof while in line with it
    /// and level with it or within the clearance before or behind it. Before or behind, it fades out
    /// over <see cref="LiftReach"/> and the distance the gap closes in <see cref="LiftLookAhead"/>
    /// seconds; beside, it asks only while the gap closes, over that distance. <paramref name="full"/>
    /// tells whether the camera is in line and within the clearance, where the whole lift is owed at once.
    /// </summary>
    public static float liftFor(in VehicleBody b, Vector3 camera, float baseHeight, float closingAcross, float closingAlong, float clearance, out bool full)
    {
        full = false;
        float need = b.top + clearance - baseHeight;
        if (need <= 0f) return 0f;
        float along = b.along(camera.z);
        float alongReach = LiftReach + MathF.Max(0f, closingAlong) * LiftLookAhead;
        if (along >= clearance + alongReach) return 0f;
        float across = b.across(camera.x);
        float wAcross;
        if (across <= 0f) wAcross = 1f;
        else
        {
            float acrossReach = MathF.Max(0f, closingAcross) * LiftLookAhead;
            if (across >= acrossReach) return 0f;
            wAcross = 1f - Mathf.SmoothStep(0f, 1f, across / acrossReach);
        }
        full = across <= 0f && along <= clearance;
        float wAlong = along <= clearance ? 1f : 1f - Mathf.SmoothStep(0f, 1f, (along - clearance) / alongReach);
        return need * wAcross * wAlong;
    }

    /// <summary>
    /// Eases <see cref="clearanceLift"/> toward what the vehicles near a free camera ask of it. The
    /// camera at <paramref name="camera"/> (its height without the lift is <paramref name="baseHeight"/>,
    /// with it <paramref name="currentHeight"/>) moves at <paramref name="velocity"/> (x across, z along
    /// the road). In a glide (<paramref name="glidePoint"/> is the z of the point it follows) a vehicle
    /// ahead that the camera closes in on starts the lift early too, and the vehicles the glide stays
    /// behind ask nothing; while following the bike (NaN) a vehicle ahead does not start it early,
    /// because the bike cannot ride through it (a crash comes first) and the camera would otherwise
    /// rise at every lorry the rider comes up behind.
    /// </summary>
    private void updateClearanceLift(List<VehicleBody> bodies, Vector3 camera, float baseHeight, Vector3 velocity,
        float glidePoint, float currentHeight, float clearance, float dt)
    {
        bool gliding = !float.IsNaN(glidePoint);
        float wanted = 0f, floor = 0f;
        var point = new Vector3(camera.x, currentHeight, glidePoint);
        foreach (var b in bodies)
        {
            if (gliding && holdsGlide(b, point, baseHeight, clearance)) continue;
            float closingAlong = !gliding && camera.z < b.zMin ? 0f : b.closingAlong(camera.z, velocity.z);
            float lift = liftFor(b, camera, baseHeight, b.closingAcross(camera.x, velocity.x), closingAlong, clearance, out bool full);
            wanted = MathF.Max(wanted, lift);
            if (full) floor = MathF.Max(floor, lift);
        }
        float rate = wanted > clearanceLift ? LiftRise : LiftSink;
        clearanceLift = MathF.Max(floor, Mathf.MoveTowards(clearanceLift, wanted, rate * dt));
    }

    /// <summary>
    /// One frame of the crash glide: on along the road at the measured speed, held back by the
    /// vehicles ahead in its line, at its own height (the lift left out) plus what the vehicles near it ask.
    /// </summary>
    private void glide(Transform t, CameraPos mode, float dt)
    {
        float back = mode == CameraPos.TOP ? -5f : mode == CameraPos.BACK ? -3f : 0f;
        float clearance = clearanceDistance();
        var bodies = vehicleBodies(dt);
        float height = Mathf.Clamp(t.position.y - clearanceLift, 0.3f, 3f);
        // What is held back is the point the glide follows, where the bike would be: a chase view stays
        // its own distance behind it, so it frames the vehicle in its way instead of a wall of its rear.
        float fromZ = carPosition.z + animationZOffset;
        var here = new Vector3(carPosition.x, t.position.y, fromZ);
        float speed = cameraSpeed;
        foreach (var b in bodies)
            if (holdsGlide(b, here, height, clearance)) speed = heldGlideSpeed(speed, fromZ, b, clearance);
        float step = speed * dt;
        // However a vehicle's speed was judged, the glide never advances into one's clearance.
        foreach (var b in bodies)
            if (holdsGlide(b, here, height, clearance)) step = MathF.Min(step, MathF.Max(0f, b.zMin - clearance - fromZ));
        carPosition.z += step;
        cameraSpeed = MathF.Max(MathF.Min(cameraSpeed, speed) - 30f * dt, 0f);
        targetPosition = new Vector3(carPosition.x, height, carPosition.z + animationZOffset + back);
        updateClearanceLift(bodies, targetPosition, height, new Vector3(0f, 0f, dt > 0f ? step / dt : 0f), carPosition.z + animationZOffset, t.position.y, clearance, dt);
        _followedBefore = false;
    }

    // The chase target of the last frame, for the camera's own speed across and along the road.
    private Vector3 _lastFollowTarget;
    private bool _followedBefore;

    /// <summary>
    /// A chase view rises over a vehicle behind the bike (one the bike has cut in front of, or one
    /// catching it up) and pitches down so the rider stays where he was in the picture.
    /// </summary>
    private void liftChaseView(Transform t, Vector3 bikePos, float dt)
    {
        var velocity = dt > 0f && _followedBefore ? (targetPosition - _lastFollowTarget) / dt : new Vector3(0f, 0f, cameraSpeed);
        _lastFollowTarget = targetPosition;
        _followedBefore = true;
        updateClearanceLift(vehicleBodies(dt), targetPosition, targetPosition.y, velocity, float.NaN, t.position.y, clearanceDistance(), dt);
        targetRotation = Quaternion.Euler(liftPitch(clearanceLift, targetPosition.y, targetPosition.z, bikePos), 0f, 0f) * targetRotation;
    }

    /// <summary>
    /// The extra pitch that keeps the bike where it was in the picture while a chase view is lifted:
    /// the difference of the angles down to the rider from the lifted and the unlifted height.
    /// </summary>
    public static float liftPitch(float lift, float cameraHeight, float cameraZ, Vector3 bike)
    {
        if (lift <= 0f) return 0f;
        float look = bike.y + 1f;
        float d = MathF.Max(bike.z - cameraZ, 1f);
        return (Mathf.Atan2(cameraHeight + lift - look, d) - Mathf.Atan2(cameraHeight - look, d)) * Mathf.Rad2Deg;
    }
}
