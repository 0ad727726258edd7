/*
 * Builds a night street with a bike, cars and a camera, then works as a puppet stage. Build makes
 * everything once, and afterwards LateUpdate reads the clip player's clip and time and hands them
 * to pose, which picks ride or busted. Positions are computed from the clip's time alone, never
 * added up from frame to frame, so replaying a clip puts the whole scene back by itself. The two
 * poses meet at EndOfRide and share the speeds and lanes, so changing one means checking the
 * other.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Data.Builders;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Menus;

/// <summary>
/// The cinematic's set and its moves: a four-lane city street at night with kerbs, lamps and lit
/// blocks, the selected bike splitting the lanes between slow cars, and a police car in the fast
/// lane. Each frame it poses the bike, the cars and the camera from the playing clip's time.
/// </summary>
public sealed class ScenarioStage : Behaviour
{
    public const float LaneWidth = 3.5f;
    /// <summary>
    /// In m/s and metres. The lanes' centres lie at ±1.75 and ±5.25, and no car in TrafficLanes
    /// uses −5.25, which leaves that lane clear for the police car.
    /// </summary>
    private const float BikeSpeed = 25f, TrafficSpeed = 12f, PoliceLane = -5.25f;
    private static readonly float[] TrafficLanes = { -1.75f, 1.75f, 5.25f, 1.75f, -1.75f, 5.25f, -1.75f, 1.75f, 5.25f, -1.75f };

    public ScenarioAnimation? anim;
    public Transform? bike, police;
    public readonly List<Transform> traffic = new();
    /// <summary>
    /// What the warm-up draws: the scene's builder copies this list after Build, so it must be
    /// filled by then.
    /// </summary>
    public readonly List<GameObject> models = new();
    public Camera? view;
    public AudioSource? carAudio;

    /// <summary>Where the bike is when the first clip ends: the second clip goes on from there.</summary>
    public static float EndOfRide => BikeSpeed * 14f;

    /// <summary>
    /// Call once, before reading carAudio or models. Bike must come before Cars, because Spawn
    /// stops adding to models at three and the bike should have its place.
    /// </summary>
    public void Build()
    {
        RenderSettings.ambientLight = new Color(0.16f, 0.17f, 0.28f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        // The same colour as the camera's background, so the street fades into it by 240 m, well
        // inside the 400 m far plane, and its ends are not seen to break off.
        RenderSettings.fogColor = new Color(0.05f, 0.06f, 0.12f, 1f);
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 240f;
        var moon = new GameObject("moon").AddComponent<Light>();
        moon.intensity = 0.35f;
        moon.color = new Color(0.6f, 0.68f, 1f, 1f);
        moon.transform.rotation = Quaternion.Euler(35f, -40f, 0f);
        moon.transform.SetParent(transform, false);

        Street();
        Bike();
        Cars();

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.SetParent(transform, false);
        view = cam.AddComponent<Camera>();
        view.fieldOfView = 55f;
        view.farClipPlane = 400f;
        view.clearFlags = CameraClearFlags.SolidColor;
        view.backgroundColor = new Color(0.05f, 0.06f, 0.12f, 1f);
        cam.AddComponent<AudioListener>();
        // The clip player is given to the stage only after Build, so LateUpdate can't place
        // anything yet; this sets the opening picture.
        pose(ScenarioController.Clip1, 0f);
    }

    private void Street()
    {
        var t = transform;
        var asphalt = Parts.Lit("asphalt", new Color(0.11f, 0.115f, 0.13f, 1f), 0.5f);
        var paint = Parts.Unlit("lane paint", new Color(0.8f, 0.8f, 0.75f, 1f));
        var kerb = Parts.Lit("kerb", new Color(0.45f, 0.45f, 0.47f, 1f), 0.1f);
        var walk = Parts.Lit("sidewalk", new Color(0.22f, 0.22f, 0.24f, 1f), 0.1f);
        var pole = Parts.Lit("lamp pole", new Color(0.2f, 0.21f, 0.23f, 1f), 0.4f);
        var lamp = Parts.Emissive("lamp", new Color(1f, 0.85f, 0.55f, 1f), 1.5f);
        var pool = Parts.Glow("lamp pool", new Color(0.16f, 0.13f, 0.08f, 1f));
        // The street outlasts the action: the bike stops at z 400 and the farthest traffic car,
        // starting at 328, ends near 518.
        const float from = -60f, to = 620f, len = to - from, mid = (from + to) * 0.5f;
        // A quad stands upright, so the 90° turn about x lays it flat and its y scale becomes the
        // length along z. Paint and light pools lie 1 and 2 cm higher to keep them from flickering
        // against the asphalt.
        Parts.Prim(t, "road", PrimitiveType.Quad, asphalt, new Vector3(0f, 0f, mid), new Vector3(LaneWidth * 4f, len, 1f), new Vector3(90f, 0f, 0f));
        foreach (int side in new[] { -1, 1 })
        {
            Parts.Prim(t, "kerb", PrimitiveType.Cube, kerb, new Vector3(side * 7.15f, 0.08f, mid), new Vector3(0.3f, 0.16f, len));
            Parts.Prim(t, "sidewalk", PrimitiveType.Cube, walk, new Vector3(side * 10.3f, 0.07f, mid), new Vector3(6f, 0.14f, len));
            Parts.Prim(t, "edge line", PrimitiveType.Quad, paint, new Vector3(side * 6.75f, 0.01f, mid), new Vector3(0.15f, len, 1f), new Vector3(90f, 0f, 0f));
        }
        for (float z = from; z < to; z += 12f)
            foreach (float x in new[] { -LaneWidth, 0f, LaneWidth })
                Parts.Prim(t, "dash", PrimitiveType.Quad, paint, new Vector3(x, 0.01f, z), new Vector3(0.14f, 4f, 1f), new Vector3(90f, 0f, 0f));
        for (float z = from; z < to; z += 15f)
            foreach (int side in new[] { -1, 1 })
            {
                float x = side * 7.8f;
                Parts.Prim(t, "pole", PrimitiveType.Cube, pole, new Vector3(x, 3.5f, z), new Vector3(0.16f, 7f, 0.16f));
                Parts.Prim(t, "arm", PrimitiveType.Cube, pole, new Vector3(x - side * 1f, 6.95f, z), new Vector3(2f, 0.12f, 0.14f));
                Parts.Prim(t, "lamp", PrimitiveType.Cube, lamp, new Vector3(x - side * 1.8f, 6.85f, z), new Vector3(0.7f, 0.12f, 0.35f));
                Parts.Prim(t, "pool", PrimitiveType.Quad, pool, new Vector3(x - side * 2.4f, 0.02f, z), new Vector3(6f, 6f, 1f), new Vector3(90f, 0f, 0f));
            }
        // The blocks: dark towers of random width and height, with rows of lit windows facing the street.
        uint state = 11u;
        // A repeatable random number from 0 up to, but not reaching, max. The seed is fixed, so
        // the city is the same each time; one draw more or less anywhere changes everything built
        // after it. The multiplication is meant to wrap, and the shift drops the low bits, which
        // vary least in such a generator.
        float next(float max)
        {
            state = state * 1664525u + 1013904223u;
            return (state >> 8) % 10000u / 10000f * max;
        }
        var wall = Parts.Lit("block", new Color(0.16f, 0.17f, 0.23f, 1f), 0.1f);
        Material[] windows =
        [
            Parts.Emissive("windows warm", new Color(0.62f, 0.48f, 0.3f, 1f), 0.8f),
            Parts.Emissive("windows cool", new Color(0.36f, 0.46f, 0.62f, 1f), 0.8f),
            Parts.Emissive("sign", new Color(1f, 0.25f, 0.5f, 1f), 1.6f),
        ];
        foreach (int side in new[] { -1, 1 })
            for (float z = from; z < to;)
            {
                // The width is at least 10 m, which guarantees that the loop, advanced only by w
                // at its end, finishes.
                float w = 10f + next(16f), h = 12f + next(46f), depth = 14f + next(10f);
                float x = side * (13.3f + depth * 0.5f);
                Parts.Prim(t, "block", PrimitiveType.Cube, wall, new Vector3(x, h * 0.5f, z + w * 0.5f), new Vector3(depth, h, w - 1.5f));
                // 5 cm in front of the wall, which starts at 13.3, so the windows aren't buried in
                // it; the signs stand another 5 cm out.
                float face = side * 13.25f;
                for (float y = 4f; y < h - 2f; y += 3.2f)
                {
                    // About a third of the rows stay dark. A 12 m tower has room for two rows, at
                    // 4 and 7.2 m.
                    if (next(1f) < 0.35f) continue;
                    var m = windows[next(1f) < 0.7f ? 0 : 1];
                    float span = (w - 3f) * (0.4f + next(0.6f));
                    Parts.Prim(t, "windows", PrimitiveType.Quad, m, new Vector3(face, y, z + w * 0.5f), new Vector3(span, 0.8f, 1f), new Vector3(0f, side * 90f, 0f));
                }
                if (next(1f) < 0.25f)
                    Parts.Prim(t, "sign", PrimitiveType.Quad, windows[2], new Vector3(face - side * 0.05f, 5f + next(4f), z + w * 0.5f), new Vector3(0.8f, 4f, 1f), new Vector3(0f, side * 90f, 0f));
                z += w;
            }
    }

    private void Bike()
    {
        var store = DataController.instance;
        // No cars or no template leaves bike and carAudio null; the poses and the controller both
        // allow for that.
        var car = ApplicationController.instance is { cars.Count: > 0 } ? ApplicationController.getCarWithModel(store.lastSelectedCarModel) : null;
        var template = car is null ? null : Resources.Load<GameObject>("Cars/" + car.model);
        if (template is null)
        {
            Debug.LogWarning("scenario: no bike to ride; the street plays without it");
            return;
        }
        var go = Object.Instantiate(template);
        go.transform.SetParent(transform, true);
        var ride = go.GetComponent<CarController>()!;
        // The pose moves the bike, so its own controller must not run and move it as well.
        ride.enabled = false;
        ride.setColor(ride.carData.lastSelectedColor);
        ride.setDecal(ride.carData.lastSelectedDecal);
        ride.setTires(ride.carData.lastSelectedTire);
        ride.SetRider();
        ride.flareController?.prepare();
        ride.flareController?.toggle(true);
        bike = go.transform;
        models.Add(go);
        carAudio = go.AddComponent<AudioSource>();
        carAudio.playOnAwake = false;
        carAudio.loop = true;
        // Silent at first: the controller starts the sound, and its fades raise the volume as the
        // picture opens.
        carAudio.volume = 0f;
        carAudio.pitch = 1.25f;
        carAudio.clip = Resources.Load<AudioClip>("Sounds/Car/" + car!.engineSoundID + "_on");
    }

    private void Cars()
    {
        var normal = new List<string>();
        string? cop = null;
        foreach (var v in TrafficCatalogue.vehicles)
        {
            if (TrafficCatalogue.isPolice(v.name)) cop ??= v.name;
            else normal.Add(v.name);
        }
        // Steps of three mix the models: with seven, the order is 0, 3, 6, 2, 5, 1, 4. A car that
        // fails to load is left out, so the list may be shorter than TrafficLanes but never
        // longer, and the poses can index the lanes by it.
        for (int i = 0; i < TrafficLanes.Length && normal.Count > 0; i++)
            if (Spawn(normal[i * 3 % normal.Count], false) is { } t) traffic.Add(t);
        if (cop is not null) police = Spawn(cop, true);
    }

    private Transform? Spawn(string name, bool isPolice)
    {
        var template = Resources.Load<GameObject>(RaceAssets.TrafficPrefix + name);
        if (template is null) return null;
        var go = Object.Instantiate(template);
        go.transform.SetParent(transform, true);
        var ai = go.GetComponent<AIController>()!;
        ai.enabled = false;
        if (isPolice) ai.sirenLights?.SetActive(true);
        go.transform.Find("far_light")?.gameObject.SetActive(true);
        go.transform.Find("body")?.Find("far_flares")?.gameObject.SetActive(true);
        // With a bike present, this leaves room for two cars.
        if (models.Count < 3) models.Add(go);
        return go.transform;
    }

    public override void LateUpdate()
    {
        // Runs after the clip player's Update, so it sees this frame's time. A finished clip stays
        // set with its time held at the length, which freezes the last pose.
        if (anim?.clip is { } clip) pose(clip.name, anim.time);
    }

    private static float smooth(float a, float b, float t)
    {
        // Eases from 0 to 1 between a and b, flat at both ends; b must differ from a. For 0.8 to
        // 3, t = 1.9 gives 0.5.
        float k = Mathf.Clamp01((t - a) / (b - a));
        return k * k * (3f - 2f * k);
    }

    /// <summary>Places everything for a moment of a clip.</summary>
    public void pose(string clip, float t)
    {
        // Any name other than the first clip's gets the second clip's pose.
        if (clip == ScenarioController.Clip1) ride(t);
        else busted(t);
    }

    private void ride(float t)
    {
        float bz = BikeSpeed * t;
        // Splitting the two middle lanes, swaying a little round the line.
        float sway = MathF.Sin(t * 1.3f) * 0.35f;
        // The lean follows the sideways speed, the derivative of sway, at 9° per m/s: at most
        // about 4°, towards the side the bike is moving to.
        float roll = -MathF.Cos(t * 1.3f) * 1.3f * 0.35f * 9f;
        place(bike, new Vector3(sway, 0f, bz), 0f, roll);
        for (int i = 0; i < traffic.Count; i++)
            place(traffic[i], new Vector3(TrafficLanes[i], 0f, 40f + i * 32f + TrafficSpeed * t), 0f, 0f);
        // The police car closes from 70 m behind to 8 m at 14 s, slowly at first: at 7 s it is
        // still about 45 m back. busted starts from the same 8 m.
        float gap = 70f - 62f * MathF.Pow(t / 14f, 1.3f);
        place(police, new Vector3(PoliceLane, 0f, bz - gap), 0f, 0f);
        if (view is null) return;
        var b = new Vector3(sway, 0f, bz);
        // The cuts at 4.45 and 9.45 s match the clip's openScreen calls, when the screen is black
        // after hideScreen. Move them together, or the jump of the camera shows.
        if (t < 4.45f)
            look(b + new Vector3(0.9f, 1.55f, -4.6f + t * 0.15f), b + new Vector3(0f, 0.9f, 8f));
        else if (t < 9.45f)
        {
            float s = t - 4.45f;
            look(new Vector3(8.6f, 0.7f, bz + 9f - s * 2.6f), b + new Vector3(-1.5f, 0.8f, -2f));
        }
        else
        {
            float s = t - 9.45f;
            look(b + new Vector3(-1.2f, 1.15f, 5.2f - s * 0.2f), b + new Vector3(-2.6f, 0.8f, -8f));
        }
    }

    private void busted(float t)
    {
        float z0 = EndOfRide;
        // Braking from 25 m/s takes 4 s and 50 m. The cap matters: past 4 s the parabola would
        // carry the bike backwards.
        float bt = MathF.Min(t, 4f);
        float bz = z0 + BikeSpeed * bt - BikeSpeed / 8f * bt * bt;
        place(bike, new Vector3(0f, 0f, bz), 0f, 0f);
        for (int i = 0; i < traffic.Count; i++)
            place(traffic[i], new Vector3(TrafficLanes[i], 0f, 40f + i * 32f + TrafficSpeed * (14f + MathF.Min(t, 3f) * 0.6f)), 0f, 0f);
        float k = Mathf.Clamp01(t / 3f);
        // Shoots past the bike and slows to rest at 3 s, 56 m beyond z0. The bike stops at 50 m,
        // so the police car, by then turned 75° across x 0, stands 6 m ahead of it.
        float pz = z0 - 8f + 64f * (1f - (1f - k) * (1f - k) * (1f - k));
        float px = Mathf.Lerp(PoliceLane, 0f, smooth(0.8f, 3f, t));
        place(police, new Vector3(px, 0f, pz), 75f * smooth(1.5f, 3f, t), 0f);
        if (view is null) return;
        look(new Vector3(-7.6f, 1.7f, z0 + 38f + t * 1.2f), new Vector3(0f, 0.7f, z0 + 53f));
    }

    private static void place(Transform? t, Vector3 at, float yaw, float roll)
    {
        // A missing bike or police car is skipped, so the rest of the scene still plays.
        if (t is null) return;
        t.position = at;
        t.rotation = Quaternion.Euler(0f, yaw, roll);
    }

    private void look(Vector3 from, Vector3 at)
    {
        // Callers must have checked view for null first, as ride and busted do.
        view!.transform.position = from;
        view.transform.LookAt(at);
    }
}
