using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>The effects of a race: a bike's exhaust flame, rain with lightning, and snow.</summary>
internal static class EffectBuilder
{
    /// <summary>Streaks of rain over a box 26 m wide and 70 m long, splashes on the road round the bike,
    /// the patter of rain, and a storm of lightning far ahead in the sky.</summary>
    public static GameObject Rain()
    {
        var root = new GameObject("Rain");
        Falling(root, new(0.9f, 1.2f), new(0.55f, 0.85f), new(new Color(0.72f, 0.78f, 0.88f, 0.35f), new Color(0.85f, 0.9f, 1f, 0.55f)),
            2.2f, 4000, new Vector3(26f, 4f, 70f), Glows.Blended("rain", Color.white, Glows.Streak()));

        var splashes = Parts.Node(root.transform, "splashes", new Vector3(0f, -9.95f, -8f));
        // Turned so the box lies flat on the road and the splashes leave it upward.
        splashes.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var spit = Falling(splashes, new(0.18f, 0.3f), new(0.1f, 0.22f), new Color(0.85f, 0.9f, 1f, 0.5f),
            0.8f, 600, new Vector3(14f, 40f, 0.01f), Glows.Blended("splash", Color.white, ParticleSystem.SoftDot(32)));
        var sm = spit.main;
        sm.startSpeed = new ParticleSystem.MinMaxCurve(1.2f, 2.2f);

        var rain = root.AddComponent<RainController>();
        rain.spitParticleSystem = spit;
        var sound = root.AddComponent<AudioSource>();
        sound.clip = AudioSynth.Noise("rain", 3f, AudioEnvelope.Flat, 0.35f, 0.3f, seed: 17);
        sound.loop = true;
        sound.playOnAwake = false;

        Lightning(root.transform);
        return root;
    }

    // Bolts well ahead and high up, near enough and bright enough to burn through the rain's fog
    // even under the camera's flash, and rolls of thunder.
    private static void Lightning(Transform parent)
    {
        var go = Parts.Node(parent, "lightning", Vector3.zero);
        var storm = go.AddComponent<LightningController>();
        go.AddComponent<AudioSource>().playOnAwake = false;
        var bolt = Parts.Emissive("bolt", new Color(0.82f, 0.88f, 1f, 1f), 6f);
        var rng = new ThemeBuilder.Rng(9173);
        var bolts = new List<GameObject>();
        foreach (var at in new[] { new Vector3(-45f, 0f, 130f), new Vector3(35f, 0f, 150f), new Vector3(-10f, 0f, 165f), new Vector3(60f, 0f, 125f) })
        {
            var b = Parts.Node(go.transform, "bolt", at);
            var p = new Vector3(0f, 75f, 0f);
            while (p.y > 8f)
            {
                var next = p + new Vector3(rng.Range(-7f, 7f), -rng.Range(7f, 12f), rng.Range(-3f, 3f));
                Parts.Strut(b.transform, "stroke", bolt, p, next, 0.9f);
                if (rng.Chance(0.3f))
                    Parts.Strut(b.transform, "fork", bolt, next, next + new Vector3(rng.Range(-9f, 9f), -rng.Range(5f, 9f), 0f), 0.4f);
                p = next;
            }
            b.SetActive(false);
            bolts.Add(b);
        }
        storm.lightnings = bolts.ToArray();
        storm.lightningSounds = new[]
        {
            AudioSynth.Noise("thunder_near", 3.2f, new AudioEnvelope(0.01f, 2.6f, 0f, 0.4f), 0.9f, 0.04f, seed: 3),
            AudioSynth.Noise("thunder_far", 4f, new AudioEnvelope(0.3f, 3f, 0f, 0.6f), 0.7f, 0.02f, seed: 5),
        };
    }

    /// <summary>Flakes over a box 30 m wide and 80 m long that drift down slowly and stream past the bike.</summary>
    public static GameObject Snow()
    {
        var root = new GameObject("Snow");
        var ps = Falling(root, new(1.8f, 2.4f), new(0.08f, 0.2f), new(new Color(0.95f, 0.97f, 1f, 0.75f), Color.white),
            0.12f, 7500, new Vector3(30f, 12f, 80f), Glows.Blended("snow", Color.white, Glows.Flake()));
        var main = ps.main;
        main.startRotation = new ParticleSystem.MinMaxCurve(0f, 180f);
        root.AddComponent<SnowController>();
        return root;
    }

    /// <summary>An exhaust flame: a blue-cored orange cone out of the outlet, burning while nitro runs.</summary>
    public static GameObject Exhaust()
    {
        var root = new GameObject("exhaust");
        var ctl = root.AddComponent<ExhaustController>();
        var flame = Parts.Node(root.transform, "flame", Vector3.zero);
        // The outlet looks along the pipe (+z); a cone stands along +y, so lay it down pointing out.
        Parts.Prim(flame.transform, "flame_outer", PrimitiveType.Cone, Parts.Glow("flame_outer", new Color(1f, 0.45f, 0.1f, 0.85f)),
            new Vector3(0f, 0f, 0.22f), new Vector3(0.14f, 0.45f, 0.14f), new Vector3(90f, 0f, 0f));
        Parts.Prim(flame.transform, "flame_core", PrimitiveType.Cone, Parts.Glow("flame_core", new Color(0.45f, 0.6f, 1f, 0.9f)),
            new Vector3(0f, 0f, 0.12f), new Vector3(0.07f, 0.24f, 0.07f), new Vector3(90f, 0f, 0f));
        flame.SetActive(false);
        ctl.flame = flame;
        return root;
    }

    /// <summary>The gear-change flash: a short puff of hot sparks out of the outlet along the pipe (+z),
    /// a tenth of a second long, riding with the bike. It fires only when played.</summary>
    public static GameObject Muzzle()
    {
        var root = new GameObject("muzzle");
        var ps = root.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.simulationSpace = ParticleSystemSimulationSpace.Local;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.1f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.06f, 0.14f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(2.5f, 5f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.06f, 0.16f);
        main.startColor = new ParticleSystem.MinMaxGradient(new Color(1f, 0.55f, 0.15f, 0.9f), new Color(1f, 0.85f, 0.45f, 1f));
        main.maxParticles = 24;
        var emission = ps.emission;
        emission.rateOverTime = 0f;
        emission.SetBursts(new[] { new ParticleSystem.Burst(0f, new ParticleSystem.MinMaxCurve(6f, 10f), 1, 0.01f) });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = 14f;
        shape.radius = 0.02f;
        var fade = ps.colorOverLifetime;
        fade.enabled = true;
        fade.color = new ParticleSystem.MinMaxGradient(Color.white, new Color(1f, 0.3f, 0.1f, 0f));
        var grow = ps.sizeOverLifetime;
        grow.enabled = true;
        grow.size = new ParticleSystem.MinMaxCurve(1f, 1.8f);
        ps.renderer.sharedMaterial = Glows.Additive("muzzle", Color.white, ParticleSystem.SoftDot(32));
        return root;
    }

    /// <summary>A pickup's sparkle: a gold burst thrown out round the point in every direction, settling and
    /// fading within a second, with a few white glints among the gold. It fires only when played, and is
    /// played on a copy of its own once the pickup has been taken, so it outlives the pickup.</summary>
    public static GameObject Sparkle()
    {
        var root = new GameObject("sparkle");
        var ps = root.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.simulationSpace = ParticleSystemSimulationSpace.Local;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.15f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.45f, 0.9f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 5f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.12f, 0.32f);
        main.startColor = new ParticleSystem.MinMaxGradient(new Color(1f, 0.72f, 0.12f, 1f), new Color(1f, 0.97f, 0.75f, 1f));
        main.gravityModifier = 0.35f;
        main.maxParticles = 96;
        var emission = ps.emission;
        emission.rateOverTime = 0f;
        emission.SetBursts(new[]
        {
            new ParticleSystem.Burst(0f, new ParticleSystem.MinMaxCurve(44f, 54f), 1, 0.01f),
            new ParticleSystem.Burst(0.08f, new ParticleSystem.MinMaxCurve(16f, 22f), 1, 0.01f),
        });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Sphere;
        shape.radius = 0.35f;
        var fade = ps.colorOverLifetime;
        fade.enabled = true;
        fade.color = new ParticleSystem.MinMaxGradient(Color.white, new Color(1f, 0.6f, 0.1f, 0f));
        var shrink = ps.sizeOverLifetime;
        shrink.enabled = true;
        shrink.size = new ParticleSystem.MinMaxCurve(1f, 0.3f);
        ps.renderer.sharedMaterial = Glows.Additive("sparkle", Color.white, ParticleSystem.SoftDot(32));
        return root;
    }

    /// <summary>Particles born anywhere in a box and left behind where they were born (world space),
    /// falling with the gravity factor: rain, splashes, snow.</summary>
    private static ParticleSystem Falling(GameObject go, ParticleSystem.MinMaxCurve lifetime, ParticleSystem.MinMaxCurve size,
        ParticleSystem.MinMaxGradient color, float gravity, int max, Vector3 box, Material material)
    {
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = lifetime;
        main.startSize = size;
        main.startColor = color;
        main.gravityModifier = gravity;
        main.maxParticles = max;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Box;
        shape.scale = box;
        ps.renderer.sharedMaterial = material;
        return ps;
    }
}
