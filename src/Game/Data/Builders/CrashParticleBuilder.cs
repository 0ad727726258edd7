/*
 * Builds a one-shot particle effect as a small tree: sparks on the root, debris and smoke on two
 * children. For each system, Burst adds and configures the component, then Build sets its material
 * and passes it to fade for the colour and size modules. Burst has to come first, since the later
 * steps work on the system it returns. Nothing starts by itself, because playOnAwake is off, so
 * the caller must play the effect.
 */
namespace LaneRush.Game.Data.Builders;

/// <summary>
/// The crash effect: a burst of hot sparks with two child systems, dark debris thrown up and falling
/// back, and a puff of grey smoke. Simulated in the bike's space so it rides along with the bike it
/// is parented to; all of it is gone within a second.
/// </summary>
internal static class CrashParticleBuilder
{
    /// <summary>
    /// Build gives these names to the objects it creates, so a lookup by name depends on them.
    /// </summary>
    public const string SparksName = "crashParticle";
    public const string DebrisName = "debris";
    public const string SmokeName = "smoke";

    public static GameObject Build()
    {
        var root = new GameObject(SparksName);
        // The cap of 96 leaves room above the largest burst of 75. Keep max above the upper count,
        // or the extra particles are never born; debris (16 of 24) and smoke (9 of 12) follow the
        // same rule.
        var sparks = Burst(root, lifetime: new(0.3f, 0.7f), speed: new(5f, 12f), size: new(0.12f, 0.26f),
            color: new ParticleSystem.MinMaxGradient(new Color(1f, 0.55f, 0.12f, 1f), new Color(1f, 0.9f, 0.5f, 1f)),
            count: new(55f, 75f), gravity: 1.4f, angle: 75f, max: 96);
        sparks.renderer.velocityScale = 0.05f;
        sparks.renderer.sharedMaterial = Glows.Additive("crash_sparks", Color.white, ParticleSystem.SoftDot(32));
        fade(sparks, Color.white, new Color(1f, 0.25f, 0.05f, 0f), 1f, 0.4f);

        var debrisGo = new GameObject(DebrisName);
        // With false the child keeps its identity local pose, so the tilt set on the root at the
        // end turns this cone too.
        debrisGo.transform.SetParent(root.transform, false);
        var debris = Burst(debrisGo, lifetime: new(0.5f, 0.85f), speed: new(3f, 7f), size: new(0.1f, 0.22f),
            color: new ParticleSystem.MinMaxGradient(new Color(0.1f, 0.1f, 0.11f, 1f), new Color(0.55f, 0.57f, 0.6f, 1f)),
            count: new(10f, 16f), gravity: 2.2f, angle: 55f, max: 24);
        debris.renderer.sharedMaterial = Glows.Blended("crash_debris", Color.white, ParticleSystem.SoftDot(16));
        fade(debris, Color.white, new Color(1f, 1f, 1f, 0f), 1f, 0.8f);

        var smokeGo = new GameObject(SmokeName);
        smokeGo.transform.SetParent(root.transform, false);
        // Negative gravity makes the smoke drift upward, while the positive factors pull sparks
        // and debris down.
        var smoke = Burst(smokeGo, lifetime: new(0.6f, 0.9f), speed: new(1.2f, 2.6f), size: new(0.8f, 1.4f),
            color: new ParticleSystem.MinMaxGradient(new Color(0.42f, 0.42f, 0.44f, 0.55f), new Color(0.62f, 0.62f, 0.64f, 0.45f)),
            count: new(6f, 9f), gravity: -0.15f, angle: 35f, max: 12);
        smoke.renderer.maxParticleSize = 2f;
        smoke.renderer.sharedMaterial = Glows.Blended("crash_smoke", Color.white, ParticleSystem.SoftDot(64));
        // These values multiply the start values: alpha peaks at 0.55 x 0.8 = 0.44, and a 1.4 m
        // puff can reach 1.4 x 2.4 = 3.36 m.
        fade(smoke, new Color(1f, 1f, 1f, 0.8f), new Color(1f, 1f, 1f, 0f), 1f, 2.4f);
        // The cones open upward and back, out of the hit and toward the rider's side of it.
        root.transform.localRotation = Quaternion.Euler(-130f, 0f, 0f);
        return root;
    }

    private static ParticleSystem Burst(GameObject go, ParticleSystem.MinMaxCurve lifetime, ParticleSystem.MinMaxCurve speed,
        ParticleSystem.MinMaxCurve size, ParticleSystem.MinMaxGradient color, ParticleSystem.MinMaxCurve count, float gravity, float angle, int max)
    {
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.simulationSpace = ParticleSystemSimulationSpace.Local;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.1f;
        main.startLifetime = lifetime;
        main.startSpeed = speed;
        main.startSize = size;
        main.startColor = color;
        main.gravityModifier = gravity;
        main.maxParticles = max;
        var emission = ps.emission;
        emission.rateOverTime = 0f;
        // With the rate at zero, this single burst at time 0 is the only source of particles. The
        // 0.1 s duration therefore doesn't cut the effect short; the particles live out their own
        // lifetimes, at most 0.9 s for smoke.
        emission.SetBursts(new[] { new ParticleSystem.Burst(0f, count, 1, 0.01f) });
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Cone;
        shape.angle = angle;
        shape.radius = 0.15f;
        return ps;
    }

    /// <summary>
    /// Both modules are off on a new system, so each must be enabled for its values to count. White
    /// and a size of 1 leave the start values unchanged.
    /// </summary>
    private static void fade(ParticleSystem ps, Color from, Color to, float sizeFrom, float sizeTo)
    {
        var colour = ps.colorOverLifetime;
        colour.enabled = true;
        colour.color = new ParticleSystem.MinMaxGradient(from, to);
        var grow = ps.sizeOverLifetime;
        grow.enabled = true;
        grow.size = new ParticleSystem.MinMaxCurve(sizeFrom, sizeTo);
    }
}
