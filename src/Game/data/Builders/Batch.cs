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
                    PrimitiveType.Sphere => LowSphere(),
                    PrimitiveType.Cylinder => LowCylinder(),
                    _ => PrimitiveMeshes.Get(type),
                };
                s = (m.vertices, m.normals, m.uv, m.triangles);
                Shapes[type] = s;
            }
            return s;
        }
    }

    /// <summary>Scenery cylinders (poles, trunks, bales) of 12 sides, the built-in one's shape.</summary>
    private static Mesh LowCylinder()
    {
        var b = new MeshBuilder();
        const int seg = 12;
        for (int i = 0; i <= seg; i++)
        {
            float phi = 2f * MathF.PI * i / seg;
            var n = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            b.Vertex(n * 0.5f + Vector3.down, n, new Vector2(i / (float)seg, 0f));
            b.Vertex(n * 0.5f + Vector3.up, n, new Vector2(i / (float)seg, 1f));
        }
        for (int i = 0; i < seg; i++) b.Quad(2 * i, 2 * i + 1, 2 * i + 3, 2 * i + 2);
        b.AddDisc(Vector3.up, Vector3.up, 0.5f, seg);
        b.AddDisc(Vector3.down, Vector3.down, 0.5f, seg);
        return b.ToMesh();
    }

    /// <summary>Scenery spheres (tree crowns, dunes, hills) with a fifth of the built-in sphere's
    /// triangles: the faceted look suits the scenery, and the road stays cheap to draw.</summary>
    private static Mesh LowSphere()
    {
        var b = new MeshBuilder();
        const int lon = 14, lat = 8;
        for (int j = 0; j <= lat; j++)
        {
            float theta = -MathF.PI / 2f + MathF.PI * j / lat;
            for (int i = 0; i <= lon; i++)
            {
                float phi = 2f * MathF.PI * i / lon;
                var n = new Vector3(MathF.Cos(theta) * MathF.Sin(phi), MathF.Sin(theta), MathF.Cos(theta) * MathF.Cos(phi));
                b.Vertex(n * 0.5f, n, new Vector2(i / (float)lon, j / (float)lat));
            }
        }
        for (int r = 0; r < lat; r++)
            for (int i = 0; i < lon; i++)
            {
                int a = r * (lon + 1) + i;
                b.Quad(a, a + lon + 1, a + lon + 2, a + 1);
            }
        return b.ToMesh();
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
