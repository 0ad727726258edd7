namespace LaneRush.Game.Data.Builders;

/// <summary>
/// Static scenery merged by material: every shape added with one material becomes part of one mesh,
/// so a road tile with hundreds of shapes draws in a handful of calls. A batch may also fold plain
/// coloured materials into one shared material whose colour rides on the vertices (the same light,
/// one draw for many colours), and cut its meshes into pieces by road side and by length, so a
/// camera that sees a piece of a tile (the mirrors looking back, the view beside and behind the rider)
/// leaves the rest of the tile out instead of shading it unseen.
/// </summary>
internal sealed class Batch
{
    private sealed class Part
    {
        public readonly List<Vector3> v = new();
        public readonly List<Vector3> n = new();
        public readonly List<Vector2> uv = new();
        public readonly List<Color> c = new();
        public readonly List<int> t = new();
        public bool tinted;
    }

    [ProcessCache]
    private static readonly Dictionary<PrimitiveType, (Vector3[] v, Vector3[] n, Vector2[] uv, int[] t)> Shapes = new();
    /// <summary>Vertices one mesh may hold (16-bit indices on the drawing side).</summary>
    public const int MaxVertices = 60000;

    private readonly Dictionary<(Material mat, int piece), List<Part>> _parts = new();
    private readonly List<(Material mat, int piece)> _order = new();
    private readonly float _pieceLength;
    private readonly IReadOnlyDictionary<Material, (Material shared, Color tint)>? _tints;

    /// <summary>One mesh a material, whatever its extent.</summary>
    public Batch() { }

    /// <summary>Meshes cut by road side (x below or above 0) and every <paramref name="pieceLength"/>
    /// metres along z (by where each shape stands), with the materials of <paramref name="tints"/>
    /// drawn as their shared material tinted by vertex colour.</summary>
    public Batch(float pieceLength, IReadOnlyDictionary<Material, (Material shared, Color tint)>? tints = null)
    {
        _pieceLength = pieceLength;
        _tints = tints;
    }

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
        var color = Color.white;
        bool tinted = false;
        if (_tints is not null && _tints.TryGetValue(material, out var tint))
        {
            material = tint.shared;
            color = tint.tint;
            tinted = true;
        }
        var key = (material, Piece(position));
        if (!_parts.TryGetValue(key, out var list))
        {
            _parts[key] = list = new List<Part> { new() };
            _order.Add(key);
        }
        var p = list[^1];
        if (p.v.Count + s.v.Length > MaxVertices) list.Add(p = new Part());
        p.tinted |= tinted;
        int start = p.v.Count;
        for (int i = 0; i < s.v.Length; i++)
        {
            p.v.Add(position + rotation * Vector3.Scale(s.v[i], scale));
            var n = i < s.n.Length ? s.n[i] : Vector3.up;
            var ns = new Vector3(scale.x != 0f ? n.x / scale.x : 0f, scale.y != 0f ? n.y / scale.y : 0f, scale.z != 0f ? n.z / scale.z : 0f);
            p.n.Add((rotation * ns).normalized);
            p.uv.Add(i < s.uv.Length ? s.uv[i] : Vector2.zero);
            p.c.Add(color);
        }
        foreach (int i in s.t) p.t.Add(start + i);
    }

    /// <summary>The piece a shape standing at a point belongs to: its side of the road and its stretch along it.</summary>
    private int Piece(Vector3 at)
    {
        if (_pieceLength <= 0f) return 0;
        int along = Math.Max(0, (int)MathF.Floor(at.z / _pieceLength));
        return along * 2 + (at.x < 0f ? 0 : 1);
    }

    /// <summary>A flat quad on the ground (y up) from x0..x1 and z0..z1 at height y.</summary>
    public void Ground(Material material, float x0, float x1, float z0, float z1, float y)
        => Add(PrimitiveType.Quad, material, new Vector3((x0 + x1) * 0.5f, y, (z0 + z1) * 0.5f), new Vector3(x1 - x0, z1 - z0, 1f), new Vector3(90f, 0f, 0f));

    public bool IsEmpty => _order.Count == 0;

    /// <summary>One child object per material (and piece) under the parent, named prefix + material name.</summary>
    public List<GameObject> Emit(Transform parent, string prefix)
    {
        var made = new List<GameObject>();
        foreach (var key in _order)
        {
            var mat = key.mat;
            foreach (var p in _parts[key])
            {
                var mesh = new Mesh { name = prefix + mat.name };
                mesh.vertices = p.v.ToArray();
                mesh.normals = p.n.ToArray();
                mesh.uv = p.uv.ToArray();
                if (p.tinted) mesh.colors = p.c.ToArray();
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
