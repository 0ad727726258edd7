/*
 * Builds the aura as a child node of the bike, so it moves with it. Its shell, pool and sparks are
 * additive materials tinted over pictures painted by Glows. A GodAuraShimmer on the same node
 * receives the shell and pool materials and the spark node. The node is returned inactive, so the
 * caller must activate it.
 */
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>The ridden bike's god-mode aura: a gold shimmer round bike and rider, a glowing pool on
/// the road and a few sparks circling them. Hidden until god mode is on.</summary>
internal static class GodAuraBuilder
{
    public static GameObject Build(Transform bike, BikeLook look)
    {
        var aura = Parts.Node(bike, "affect", new Vector3(0f, 0f, 0f));
        var gold = new Color(1f, 0.78f, 0.22f, 0.32f);
        // The length follows the wheelbase, so a longer bike gets a longer shell.
        var shell = Parts.Prim(aura.transform, "shell", PrimitiveType.Sphere, Glows.Additive("god_aura", gold, Glows.Pool()),
            new Vector3(0f, 0.85f, 0f), new Vector3(1.5f, 2f, look.wheelbase + 1.4f));
        // Turned 90° about x, the quad lies flat, so its y scale runs along the bike.
        var pool = Parts.Prim(aura.transform, "pool", PrimitiveType.Quad, Glows.Additive("god_pool", new Color(1f, 0.75f, 0.2f, 0.55f), Glows.Pool()),
            new Vector3(0f, 0.02f, 0f), new Vector3(2.4f, look.wheelbase + 2.2f, 1f), new Vector3(90f, 0f, 0f));
        var spin = Parts.Node(aura.transform, "sparks", new Vector3(0f, 0.9f, 0f));
        var spark = Glows.Additive("god_spark", new Color(1f, 0.9f, 0.5f, 0.9f), Glows.Flake());
        for (int i = 0; i < 6; i++)
        {
            // Six sparks stand 60° apart on an ellipse stretched along the bike, alternately high
            // and low: spark 1 is at x = 0.4, y = −0.25.
            float a = i * MathF.PI / 3f;
            Parts.Prim(spin.transform, "spark", PrimitiveType.Quad, spark,
                new Vector3(MathF.Cos(a) * 0.8f, (i % 2 == 0 ? 0.35f : -0.25f), MathF.Sin(a) * (look.wheelbase * 0.5f + 0.5f)), new Vector3(0.16f, 0.16f, 1f));
        }
        var shimmer = aura.AddComponent<GodAuraShimmer>();
        shimmer.shell = shell.GetComponent<MeshRenderer>()?.sharedMaterial;
        shimmer.pool = pool.GetComponent<MeshRenderer>()?.sharedMaterial;
        shimmer.sparks = spin.transform;
        aura.SetActive(false);
        return aura;
    }
}
