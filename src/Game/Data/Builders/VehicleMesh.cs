namespace LaneRush.Game.Data.Builders;

/// <summary>
/// One mesh of a vehicle made of flat-shaded hulls (boxes whose top may be narrower and shorter
/// than their bottom), wheels and quads, coloured per vertex, so a whole body draws in one call.
/// </summary>
internal sealed class VehicleMesh
{
    private readonly MeshBuilder _b = new();

    public bool IsEmpty => _b.VertexCount == 0;

    /// <summary>A hull from its eight corners: bottom (x−z−, x+z−, x+z+, x−z+), then the top in the same order.</summary>
    public void Hull(ReadOnlySpan<Vector3> c, Color color)
    {
        var mid = Vector3.zero;
        foreach (var p in c) mid += p;
        mid /= 8f;
        Face(c[0], c[1], c[2], c[3], mid, color);
        Face(c[4], c[5], c[6], c[7], mid, color);
        Face(c[0], c[1], c[5], c[4], mid, color);
        Face(c[3], c[2], c[6], c[7], mid, color);
        Face(c[0], c[3], c[7], c[4], mid, color);
        Face(c[1], c[2], c[6], c[5], mid, color);
    }

    /// <summary>A box centred at x = cx: half widths at the bottom and top, heights y0..y1, lengths
    /// z0..z1 at the bottom and t0..t1 at the top (a windscreen's slope, a tapered nose).</summary>
    public void Taper(float cx, float wBottom, float wTop, float y0, float y1, float z0, float z1, float t0, float t1, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        c[0] = new Vector3(cx - wBottom, y0, z0);
        c[1] = new Vector3(cx + wBottom, y0, z0);
        c[2] = new Vector3(cx + wBottom, y0, z1);
        c[3] = new Vector3(cx - wBottom, y0, z1);
        c[4] = new Vector3(cx - wTop, y1, t0);
        c[5] = new Vector3(cx + wTop, y1, t0);
        c[6] = new Vector3(cx + wTop, y1, t1);
        c[7] = new Vector3(cx - wTop, y1, t1);
        Hull(c, color);
    }

    /// <summary>An upright box centred at a point.</summary>
    public void Box(Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        Taper(center.x, h.x, h.x, center.y - h.y, center.y + h.y, center.z - h.z, center.z + h.z, center.z - h.z, center.z + h.z, color);
    }

    /// <summary>A wheel (or a drum) lying along x: radius, width, sides.</summary>
    public void CylinderX(Vector3 center, float radius, float width, Color color, int sides = 12)
        => Cylinder(center, radius, width, color, sides, alongX: true);

    /// <summary>A tank lying along z.</summary>
    public void CylinderZ(Vector3 center, float radius, float length, Color color, int sides = 14)
        => Cylinder(center, radius, length, color, sides, alongX: false);

    private void Cylinder(Vector3 center, float radius, float length, Color color, int sides, bool alongX)
    {
        float h = length * 0.5f;
        Vector3 axis = alongX ? Vector3.right : Vector3.forward;
        Vector3 Ring(float a) => alongX ? new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) : new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        for (int i = 0; i < sides; i++)
        {
            float a0 = 2f * MathF.PI * i / sides, a1 = 2f * MathF.PI * (i + 1) / sides;
            var r0 = Ring(a0) * radius;
            var r1 = Ring(a1) * radius;
            var n = Ring((a0 + a1) * 0.5f);
            int p = _b.Vertex(center + r0 - axis * h, n, Vector2.zero, color);
            int q = _b.Vertex(center + r1 - axis * h, n, Vector2.zero, color);
            int r = _b.Vertex(center + r1 + axis * h, n, Vector2.zero, color);
            int s = _b.Vertex(center + r0 + axis * h, n, Vector2.zero, color);
            _b.Quad(p, q, r, s);
            for (int side = -1; side <= 1; side += 2)
            {
                var cap = center + axis * (h * side);
                int m = _b.Vertex(cap, axis * side, Vector2.zero, color);
                int u = _b.Vertex(cap + r0, axis * side, Vector2.zero, color);
                int v = _b.Vertex(cap + r1, axis * side, Vector2.zero, color);
                _b.Triangle(m, u, v);
            }
        }
    }

    /// <summary>A flat rectangle facing a direction (a lamp's face, a glow).</summary>
    public void Face(Vector3 center, Vector3 normal, Vector3 up, float halfWidth, float halfHeight, Color color)
        => _b.AddFace(center, normal, up, halfWidth, halfHeight, color);

    private void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 mid, Color color)
    {
        var n = Vector3.Cross(b - a, d - a);
        if (n.sqrMagnitude < 1e-12f) n = Vector3.Cross(c - b, a - b);
        if (n.sqrMagnitude < 1e-12f) return;
        n = n.normalized;
        var centre = (a + b + c + d) * 0.25f;
        if (Vector3.Dot(n, centre - mid) < 0f) n = -n;
        int i0 = _b.Vertex(a, n, new Vector2(0f, 0f), color);
        int i1 = _b.Vertex(b, n, new Vector2(1f, 0f), color);
        int i2 = _b.Vertex(c, n, new Vector2(1f, 1f), color);
        int i3 = _b.Vertex(d, n, new Vector2(0f, 1f), color);
        _b.Quad(i0, i1, i2, i3);
    }

    /// <summary>The mesh as a child object drawn with one material.</summary>
    public GameObject Emit(Transform parent, string name, Material material, Vector3 localPosition = default)
    {
        var mesh = _b.ToMesh();
        mesh.name = name;
        mesh.RecalculateBounds();
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
