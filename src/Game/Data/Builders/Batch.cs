namespace LaneRush.Game.Data.Builders;

/// <summary>
/// Static scenery merged by material: every shape added with one material becomes part of one mesh,
/// so a road tile with hundreds of shapes draws in a handful of calls.
/// </summary>
internal sealed class Batch
{
    private sealed class Part
    {
        public readonly List<Vector3> v = new();
        public readonly List<Vector3> n = new();
        public readonly List<Vector2> uv = new();
        public readonly List<int> t = new();
    }

    [ProcessCache]
    private static readonly Dictionary<PrimitiveType, (Vector3[] v, Vector3[] n, Vector2[] uv, int[] t)> Shapes = new();
    /// <summary>Vertices one mesh may hold (16-bit indices on the drawing side).</summary>
    public const int MaxVertices = 60000;

    [ProcessCache]
    private static readonly Dictionary<PrimitiveType, (Vector3[] v, Vector3[] n, Vector2[] uv, int[] t)> FarShapes = new();

    /// <summary>How far (from a mesh's bounds) a camera must be for the coarse round shapes: a crown
    /// there is some 14 pixels across at most in a 1280x720 window, and its coarser outline lies
    /// within about a pixel of the fine one.</summary>
    public const float FarFrom = 60f;

    private readonly Dictionary<Material, List<Part>> _parts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Material> _order = new();

    /// <summary>Every shape added with a material that has a round one, to build its coarse mesh from.</summary>
    private readonly Dictionary<Material, List<(PrimitiveType type, Vector3 position, Vector3 scale, Quaternion rotation)>> _placed = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Material> _round = new(ReferenceEqualityComparer.Instance);

    private static (Vector3[] v, Vector3[] n, Vector2[] uv, int[] t) Shape(PrimitiveType type, bool coarse = false)
    {
        var cache = coarse ? FarShapes : Shapes;
        lock (cache)
        {
            if (!cache.TryGetValue(type, out var s))
            {
                var m = type switch
                {
                    PrimitiveType.Sphere => coarse ? PrimitiveMeshes.LowSphere(10, 6) : PrimitiveMeshes.LowSphere(14, 8),
                    PrimitiveType.Cylinder => PrimitiveMeshes.LowCylinder(coarse ? 6 : 12),
                    _ => PrimitiveMeshes.Get(type),
                };
                s = (m.vertices, m.normals, m.uv, m.triangles);
                cache[type] = s;
            }
            return s;
        }
    }

    /// <summary>Whether a shape is drawn coarse far away: small round ones only (a crown, a trunk, a
    /// pole, a cactus), never a hill, a dune or a bank whose outline is wide on screen at any distance.</summary>
    private static bool Coarsens(PrimitiveType type, Vector3 scale) => type switch
    {
        PrimitiveType.Sphere => MathF.Max(scale.x, MathF.Max(scale.y, scale.z)) <= 3f,
        PrimitiveType.Cylinder => MathF.Max(scale.x, scale.z) <= 0.6f,
        _ => false,
    };

    public void Add(PrimitiveType type, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
        => Add(type, material, position, scale, Quaternion.Euler(euler));

    public void Add(PrimitiveType type, Material material, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        if (!_parts.TryGetValue(material, out var list))
        {
            _parts[material] = list = new List<Part> { new() };
            _placed[material] = new();
            _order.Add(material);
        }
        if (Coarsens(type, scale)) _round.Add(material);
        _placed[material].Add((type, position, scale, rotation));
        Put(list, Shape(type), position, scale, rotation);
    }

    private static void Put(List<Part> list, (Vector3[] v, Vector3[] n, Vector2[] uv, int[] t) s, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var p = list[^1];
        if (p.v.Count + s.v.Length > MaxVertices) list.Add(p = new Part());
        int start = p.v.Count;
        for (int i = 0; i < s.v.Length; i++)
        {
            p.v.Add(position + rotation * Vector3.Scale(s.v[i], scale));
            var n = i < s.n.Length ? s.n[i] : Vector3.up;
            var ns = new Vector3(scale.x != 0f ? n.x / scale.x : 0f, scale.y != 0f ? n.y / scale.y : 0f, scale.z != 0f ? n.z / scale.z : 0f);
            p.n.Add((rotation * ns).normalized);
            p.uv.Add(i < s.uv.Length ? s.uv[i] : Vector2.zero);
        }
        foreach (int i in s.t) p.t.Add(start + i);
    }

    /// <summary>A flat quad on the ground (y up) from x0..x1 and z0..z1 at height y.</summary>
    public void Ground(Material material, float x0, float x1, float z0, float z1, float y)
        => Add(PrimitiveType.Quad, material, new Vector3((x0 + x1) * 0.5f, y, (z0 + z1) * 0.5f), new Vector3(x1 - x0, z1 - z0, 1f), new Vector3(90f, 0f, 0f));

    public bool IsEmpty => _order.Count == 0;

    /// <summary>One child object per material under the parent, named prefix + material name.</summary>
    public List<GameObject> Emit(Transform parent, string prefix)
    {
        var made = new List<GameObject>();
        foreach (var mat in _order)
        {
            foreach (var p in _parts[mat])
            {
                var mesh = new Mesh { name = prefix + mat.name };
                mesh.vertices = p.v.ToArray();
                mesh.normals = p.n.ToArray();
                mesh.uv = p.uv.ToArray();
                mesh.triangles = p.t.ToArray();
                mesh.RecalculateBounds();
                var go = new GameObject(prefix + mat.name);
                go.transform.SetParent(parent, false);
                go.AddComponent<MeshFilter>().sharedMesh = mesh;
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.sharedMaterial = mat;
                // Small round shapes far away: the same placements with fewer sides (spheres 120
                // triangles instead of 224, cylinders 24 instead of 48), for a material that fits one mesh.
                if (_parts[mat].Count == 1 && _round.Contains(mat))
                {
                    var coarse = new List<Part> { new() };
                    foreach (var (type, position, scale, rotation) in _placed[mat]) Put(coarse, Shape(type, Coarsens(type, scale)), position, scale, rotation);
                    var far = new Mesh { name = prefix + mat.name + "_far" };
                    far.vertices = coarse[0].v.ToArray();
                    far.normals = coarse[0].n.ToArray();
                    far.uv = coarse[0].uv.ToArray();
                    far.triangles = coarse[0].t.ToArray();
                    far.RecalculateBounds();
                    renderer.farMesh = far;
                    renderer.farFrom = FarFrom;
                }
                made.Add(go);
            }
        }
        return made;
    }
}
