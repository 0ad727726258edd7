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

    private readonly Dictionary<Material, List<Part>> _parts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Material> _order = new();

    private static (Vector3[] v, Vector3[] n, Vector2[] uv, int[] t) Shape(PrimitiveType type)
    {
        lock (Shapes)
        {
            if (!Shapes.TryGetValue(type, out var s))
            {
                var m = type switch
                {
                    PrimitiveType.Sphere => PrimitiveMeshes.LowSphere(14, 8),
                    PrimitiveType.Cylinder => PrimitiveMeshes.LowCylinder(12),
                    _ => PrimitiveMeshes.Get(type),
                };
                s = (m.vertices, m.normals, m.uv, m.triangles);
                Shapes[type] = s;
            }
            return s;
        }
    }

    public void Add(PrimitiveType type, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
        => Add(type, material, position, scale, Quaternion.Euler(euler));

    public void Add(PrimitiveType type, Material material, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var s = Shape(type);
        if (!_parts.TryGetValue(material, out var list))
        {
            _parts[material] = list = new List<Part> { new() };
            _order.Add(material);
        }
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
                go.AddComponent<MeshRenderer>().sharedMaterial = mat;
                made.Add(go);
            }
        }
        return made;
    }
}
