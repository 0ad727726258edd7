using LaneRush.Game.Ride;

namespace LaneRush.Game.Data.Builders;

/// <summary>The small effects of a bike.</summary>
internal static class EffectBuilder
{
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
}
