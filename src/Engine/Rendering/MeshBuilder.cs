namespace LaneRush.Engine;

/// <summary>
/// Collects vertices and triangles for procedural meshes. Triangles may be given in either winding:
/// <see cref="ToMesh"/> turns every triangle to face along its vertices' normals (clockwise seen
/// from the front), so builders only have to get the normals right.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _v = new();
    private readonly List<Vector3> _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _c = new();
    private readonly List<int> _t = new();
    private bool _hasColors;

    public int VertexCount => _v.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _v.Add(position);
        _n.Add(normal);
        _uv.Add(uv);
        _c.Add(Color.white);
        return _v.Count - 1;
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _hasColors = true;
        int i = Vertex(position, normal, uv);
        _c[i] = color;
        return i;
    }

    private int V(Vector3 p, Vector3 n, Vector2 uv, Color? c) => c is { } col ? Vertex(p, n, uv, col) : Vertex(p, n, uv);

    public void Triangle(int a, int b, int c) { _t.Add(a); _t.Add(b); _t.Add(c); }

    /// <summary>Two triangles over four vertices in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

    /// <summary>A flat rectangle centred at <paramref name="center"/> facing <paramref name="normal"/>,
    /// with half sizes along its right and up directions.</summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight, Color? color = null)
    {
        Vector3 right = Vector3.Cross(up, -normal).normalized;
        up = Vector3.Cross(-normal, right).normalized;
        Vector3 r = right * halfWidth, u = up * halfHeight;
        int bl = V(center - r - u, normal, new Vector2(0f, 0f), color);
        int tl = V(center - r + u, normal, new Vector2(0f, 1f), color);
        int tr = V(center + r + u, normal, new Vector2(1f, 1f), color);
        int br = V(center + r - u, normal, new Vector2(1f, 0f), color);
        Quad(bl, tl, tr, br);
    }

    /// <summary>A flat disc of the radius at <paramref name="center"/>, facing <paramref name="normal"/> (±y).</summary>
    public void AddDisc(Vector3 center, Vector3 normal, float radius, int segments)
    {
        int mid = Vertex(center, normal, new Vector2(0.5f, 0.5f));
        int first = _v.Count;
        for (int i = 0; i <= segments; i++)
        {
            float phi = 2f * MathF.PI * i / segments;
            var d = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            Vertex(center + d * radius, normal, new Vector2(0.5f + d.x * 0.5f, 0.5f + d.z * 0.5f));
        }
        for (int i = 0; i < segments; i++) Triangle(mid, first + i, first + i + 1);
    }

    /// <summary>A box of the size centred at <paramref name="center"/>, optionally coloured per vertex.</summary>
    public void AddBox(Vector3 center, Vector3 size, Color? color = null)
    {
        Vector3 h = size * 0.5f;
        AddFace(center + Vector3.right * h.x, Vector3.right, Vector3.up, h.z, h.y, color);
        AddFace(center + Vector3.left * h.x, Vector3.left, Vector3.up, h.z, h.y, color);
        AddFace(center + Vector3.up * h.y, Vector3.up, Vector3.forward, h.x, h.z, color);
        AddFace(center + Vector3.down * h.y, Vector3.down, Vector3.forward, h.x, h.z, color);
        AddFace(center + Vector3.forward * h.z, Vector3.forward, Vector3.up, h.x, h.y, color);
        AddFace(center + Vector3.back * h.z, Vector3.back, Vector3.up, h.x, h.y, color);
    }

    public Mesh ToMesh()
    {
        var v = _v.ToArray();
        var n = _n.ToArray();
        var t = _t.ToArray();
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) < 0f) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        }
        var m = new Mesh();
        m.SetRaw(v, n, _uv.ToArray(), t, _hasColors ? _c.ToArray() : null);
        return m;
    }
}
