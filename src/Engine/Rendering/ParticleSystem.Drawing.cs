/*
 * Gives drawing code what it needs from the simulated state: the live particles, a world box and
 * each one's present look, computed on demand without changing a particle.
 */
namespace LaneRush.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// A view of the array itself: a later birth can replace the array and a step can reorder it,
    /// so take it anew for each use.
    /// </summary>
    internal ReadOnlySpan<Particle> Live => new(_particles, 0, _count);

    /// <summary>The world box around the live particles.</summary>
    internal Bounds WorldBounds()
    {
        if (_count == 0) return new Bounds(transform.position, Vector3.zero);
        // The stored box is in simulation space, so a Local one must follow the transform as it is
        // now.
        return simulationSpace == ParticleSystemSimulationSpace.World ? _bounds : Renderer.TransformBounds(_bounds, transform.localToWorldMatrix);
    }

    /// <summary>The colour and size of a particle now, with the over-lifetime changes applied.</summary>
    internal void Look(in Particle p, out Color color, out float size)
    {
        // 0 at birth, 1 at death: with 2 of 5 seconds left, 1 - 2/5 = 0.6.
        float age = 1f - p.remainingLifetime / p.startLifetime;
        color = p.startColor;
        size = p.startSize;
        if (colorOverLifetimeEnabled) color *= Color.Lerp(colorOverLifetimeValue.colorMin, colorOverLifetimeValue.colorMax, age);
        if (sizeOverLifetimeEnabled) size *= Mathf.Lerp(sizeOverLifetimeValue.constantMin, sizeOverLifetimeValue.constantMax, age);
    }

    internal static readonly Material DefaultMaterial = new(Shader.Find("Particles/Alpha Blended")) { mainTexture = SoftDot(64) };

    /// <summary>A round dot that fades to its rim, the default particle look.</summary>
    public static Texture2D SoftDot(int size)
    {
        var t = new Texture2D(size, size) { name = "Default-Particle" };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Mathf.Clamp01(1f - d);
                // Smoothstep softens both the centre and the rim: a = 0.25 gives 0.0625 * 2.5,
                // about 0.16.
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        t.Apply();
        return t;
    }
}
