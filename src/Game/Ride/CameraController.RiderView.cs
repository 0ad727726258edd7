namespace LaneRush.Game.Ride;

// The hood and rider's-eye views ride on the bike, so they cannot rise or glide clear of a vehicle as
// the free camera does. Outside a crash the bike meets a vehicle's body only while it blinks back
// after one (it passes through traffic then): mostly it catches up a slow lorry and rides into its
// rear. The view then slides back along the road, up to a bike's length, and keeps the rear a
// clearance ahead of the near plane; past that, and for a vehicle overtaking through the bike, the
// race camera does not draw a vehicle in line with the rider's eyes whose body meets the near plane.
// Sliding keeps the picture whole in the usual case without moving the eyes off the rider for long;
// leaving out the one body the eyes are in is the only way to draw nothing through the near plane
// when the bike is deep inside a vehicle, where a rise over a lorry would throw the rider's view 3 m
// up. A vehicle beside the eyes is always drawn: only one rubbing the bike's side comes near enough
// to graze a corner of the near plane, and one vanishing there would be worse than the graze.
public sealed partial class CameraController
{
    /// <summary>How far the on-bike views slide back to keep a vehicle's rear clear of the near plane, metres.</summary>
    public const float MaxRiderPull = 1.5f;
    /// <summary>The layer a vehicle's renderers are put on while the race camera leaves it out; the race camera does not draw it.</summary>
    public const int NearRiderLayer = 29;

    /// <summary>How far back along the road an on-bike view has slid this frame.</summary>
    public float riderPull;

    // The vehicles left out of the picture, with the layers their renderers had.
    private readonly Dictionary<AIController, int[]> _hiddenVehicles = new(8);
    private readonly HashSet<AIController> _keepHidden = new(8);
    private readonly List<AIController> _reveal = new(8);

    /// <summary>
    /// The slide an on-bike view needs for a body: none while the eyes are a clearance behind its rear,
    /// then as much as they have come closer, up to <see cref="MaxRiderPull"/>; deeper in, the slide
    /// eases back to none so the eyes rejoin the bike without a jump while the body is left out.
    /// </summary>
    public static float riderPullFor(in VehicleBody b, Vector3 eyes, float clearance)
    {
        if (b.across(eyes.x) >= clearance || eyes.y >= b.top + clearance) return 0f;
        float need = eyes.z - (b.zMin - clearance);
        if (need <= 0f) return 0f;
        return need <= MaxRiderPull ? need : MathF.Max(0f, 2f * MaxRiderPull - need);
    }

    /// <summary>Slides an on-bike view back from a vehicle it rides into and leaves out a vehicle in line that still meets the near plane.</summary>
    private void keepRiderViewClear(Transform t, float dt)
    {
        var bodies = vehicleBodies(dt);
        float clearance = clearanceDistance();
        var eyes = t.position;
        float pull = 0f;
        foreach (var b in bodies) pull = MathF.Max(pull, riderPullFor(b, eyes, clearance));
        riderPull = pull;
        if (pull > 0f)
        {
            eyes.z -= pull;
            t.position = eyes;
        }

        _keepHidden.Clear();
        if (cam is not null)
        {
            float near = cam.nearClipPlane;
            var c00 = cam.ViewportToWorldPoint(new Vector3(0f, 0f, near));
            var c10 = cam.ViewportToWorldPoint(new Vector3(1f, 0f, near));
            var c01 = cam.ViewportToWorldPoint(new Vector3(0f, 1f, near));
            var c11 = cam.ViewportToWorldPoint(new Vector3(1f, 1f, near));
            foreach (var b in bodies)
                if (b.vehicle is { } v && b.across(eyes.x) <= 0f && rectangleMeetsBox(c00, c10, c01, c11, b)) _keepHidden.Add(v);
        }
        foreach (var v in _keepHidden) hideVehicle(v);
        revealVehiclesBut(_keepHidden);
    }

    /// <summary>
    /// Whether a flat rectangle (its corners in order around it: c00, c10, c11, c01) meets a body's box,
    /// from the road up to its roof: no axis of either, nor any cross of their edges, separates them.
    /// </summary>
    public static bool rectangleMeetsBox(Vector3 c00, Vector3 c10, Vector3 c01, Vector3 c11, in VehicleBody b)
    {
        var min = new Vector3(b.xMin, float.NegativeInfinity, b.zMin);
        var max = new Vector3(b.xMax, b.top, b.zMax);
        // The box reaches down into the road; a finite floor keeps the projections finite.
        min.y = MathF.Min(c00.y, MathF.Min(c10.y, MathF.Min(c01.y, c11.y))) - 1f;
        if (max.y <= min.y) return false;
        var u = c10 - c00;
        var v = c01 - c00;
        Span<Vector3> axes = stackalloc Vector3[10];
        axes[0] = Vector3.right;
        axes[1] = Vector3.up;
        axes[2] = Vector3.forward;
        axes[3] = Vector3.Cross(u, v);
        int n = 4;
        for (int i = 0; i < 3; i++)
        {
            axes[n++] = Vector3.Cross(u, axes[i]);
            axes[n++] = Vector3.Cross(v, axes[i]);
        }
        var centre = 0.5f * (min + max);
        var half = 0.5f * (max - min);
        foreach (var a in axes)
        {
            if (a.sqrMagnitude < 1E-10f) continue;
            float p0 = Vector3.Dot(a, c00), p1 = Vector3.Dot(a, c10), p2 = Vector3.Dot(a, c01), p3 = Vector3.Dot(a, c11);
            float lo = MathF.Min(MathF.Min(p0, p1), MathF.Min(p2, p3)), hi = MathF.Max(MathF.Max(p0, p1), MathF.Max(p2, p3));
            float c = Vector3.Dot(a, centre);
            float r = half.x * MathF.Abs(a.x) + half.y * MathF.Abs(a.y) + half.z * MathF.Abs(a.z);
            if (hi < c - r || lo > c + r) return false;
        }
        return true;
    }

    private void hideVehicle(AIController vehicle)
    {
        if (_hiddenVehicles.ContainsKey(vehicle)) return;
        // A pooled vehicle keeps its array for the layers from one hiding to the next.
        var layers = vehicle.leftOutLayers;
        if (layers.Length != vehicle.renderers.Length) vehicle.leftOutLayers = layers = new int[vehicle.renderers.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            var go = vehicle.renderers[i].gameObject;
            layers[i] = go.layer;
            go.layer = NearRiderLayer;
        }
        _hiddenVehicles[vehicle] = layers;
    }

    /// <summary>Every vehicle left out is drawn again, except those in <paramref name="keep"/>.</summary>
    private void revealVehiclesBut(HashSet<AIController>? keep)
    {
        if (_hiddenVehicles.Count == 0) return;
        _reveal.Clear();
        foreach (var (v, _) in _hiddenVehicles)
            if (keep is null || !keep.Contains(v)) _reveal.Add(v);
        foreach (var v in _reveal)
        {
            var layers = _hiddenVehicles[v];
            _hiddenVehicles.Remove(v);
            if (!Object.IsAlive(v)) continue;
            for (int i = 0; i < layers.Length && i < v.renderers.Length; i++)
                if (Object.IsAlive(v.renderers[i])) v.renderers[i].gameObject.layer = layers[i];
        }
    }

    /// <summary>Whether the race camera leaves this vehicle out of the picture just now.</summary>
    public bool isLeftOut(AIController vehicle) => _hiddenVehicles.ContainsKey(vehicle);
}
