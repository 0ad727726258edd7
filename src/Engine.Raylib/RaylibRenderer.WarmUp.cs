using System.Diagnostics;

namespace LaneRush.Engine.Raylib;

public static partial class RaylibRenderer
{
    /// <summary>The sub-meshes of the templates being readied, with their materials.</summary>
    private static readonly List<(LaneRush.Engine.Mesh mesh, int submesh, Material material)> WarmItems = new();
    private static int _warmNext;

    /// <summary>The time a frame may spend readying templates; the rest waits for the next frame.</summary>
    private const double WarmBudgetMs = 3.0;

    /// <summary>
    /// Uploads the queued templates' meshes and textures a few a frame, within a small time budget:
    /// their copies share them, so the first frame that shows the copies finds them on the GPU
    /// instead of uploading them all at once. Nothing is drawn.
    /// </summary>
    private static void WarmTemplates(RenderWorld world)
    {
        world.WarmsTemplates = true;
        if (world.ToWarm.Count == 0 && _warmNext >= WarmItems.Count) return;
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < WarmBudgetMs)
        {
            if (_warmNext >= WarmItems.Count)
            {
                WarmItems.Clear();
                _warmNext = 0;
                if (!world.ToWarm.TryDequeue(out var template)) break;
                if (!template.IsAlive()) continue;
                foreach (var r in template.GetComponentsInChildren<MeshRenderer>(true))
                {
                    if (r.Mesh is not { vertexCount: > 0 } mesh) continue;
                    for (int s = 0; s < mesh.subMeshCount; s++) WarmItems.Add((mesh, s, r.MaterialFor(s)));
                    if (r.farMesh is { vertexCount: > 0 } far)
                        for (int s = 0; s < far.subMeshCount; s++) WarmItems.Add((far, s, r.MaterialFor(s)));
                }
                continue;
            }
            var (m, sub, mat) = WarmItems[_warmNext++];
            if (m.IsAlive()) RaylibMeshes.Get(m, sub);
            if (!mat.IsAlive()) continue;
            if (mat.mainTex is { } t && t.IsAlive()) RaylibTextures.Get(t);
            if (DetailOf(mat) is { } detail) RaylibTextures.Get(detail);
        }
    }
}
