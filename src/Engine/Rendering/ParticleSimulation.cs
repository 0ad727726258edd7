namespace LaneRush.Engine;

/// <summary>Advances every active particle system of a context by one tick.</summary>
internal static class ParticleSimulation
{
    public static void Step(RenderWorld world, float scaledDelta)
    {
        float unscaled = Time.unscaledDeltaTime;
        foreach (var ps in world.Particles.Live())
        {
            if (!ps.isActiveAndEnabled) continue;
            ps.Simulate(ps.useUnscaledTime ? unscaled : scaledDelta);
        }
    }
}
