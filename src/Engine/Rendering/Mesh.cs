namespace LaneRush.Engine;

/// <summary>
/// Triangle geometry made in code: positions, normals, vertex colours, texture coordinates and one
/// or more index lists (sub-meshes, one material each). Triangles wind clockwise seen from the
/// front, in the game's left-handed frame. <see cref="version"/> grows on every change so a renderer
/// uploads the mesh again only when it changed.
/// </summary>
public sealed class Mesh : Object
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Color[] _colors = Array.Empty<Color>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private int[][] _subMeshes = { Array.Empty<int>() };
    private Bounds _bounds;

    public Mesh() { name = "Mesh"; }

    /// <summary>Grows whenever the geometry changes.</summary>
    public int version { get; private set; }

    /// <summary>Set on the shared built-in meshes; writing to one of them is refused.</summary>
    public bool isReadOnlyBuiltin { get; internal set; }

    public int vertexCount => _vertices.Length;

    /// <summary>Copies of the arrays are returned and stored, as the classic API does.</summary>
    public Vector3[] vertices
    {
        get => (Vector3[])_vertices.Clone();
        set { Writable(); _vertices = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone(); Changed(); }
    }

    public Vector3[] normals
    {
        get => (Vector3[])_normals.Clone();
        set { Writable(); _normals = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone(); Changed(); }
    }

    public Color[] colors
    {
        get => (Color[])_colors.Clone();
        set { Writable(); _colors = (Color[])(value ?? Array.Empty<Color>()).Clone(); Changed(); }
    }

    public Color32[] colors32
    {
        get => Array.ConvertAll(_colors, static c => (Color32)c);
        set { Writable(); _colors = Array.ConvertAll(value ?? Array.Empty<Color32>(), static c => (Color)c); Changed(); }
    }

    public Vector2[] uv
    {
        get => (Vector2[])_uv.Clone();
        set { Writable(); _uv = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); Changed(); }
    }

    /// <summary>All triangles of every sub-mesh; setting it leaves one sub-mesh.</summary>
    public int[] triangles
    {
        get
        {
            if (_subMeshes.Length == 1) return (int[])_subMeshes[0].Clone();
            return _subMeshes.SelectMany(static s => s).ToArray();
        }
        set
        {
            Writable();
            var t = value ?? Array.Empty<int>();
            CheckIndices(t);
            _subMeshes = new[] { (int[])t.Clone() };
            Changed();
        }
    }

    public int subMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            Writable();
            int n = Math.Max(1, value);
            var next = new int[n][];
            for (int i = 0; i < n; i++) next[i] = i < _subMeshes.Length ? _subMeshes[i] : Array.Empty<int>();
            _subMeshes = next;
            Changed();
        }
    }

    public int[] GetTriangles(int submesh) => (int[])_subMeshes[submesh].Clone();

    public void SetTriangles(int[] tris, int submesh)
    {
        Writable();
        if (submesh < 0) throw new ArgumentOutOfRangeException(nameof(submesh));
        if (submesh >= _subMeshes.Length) subMeshCount = submesh + 1;
        CheckIndices(tris);
        _subMeshes[submesh] = (int[])tris.Clone();
        Changed();
    }

    public void SetVertices(List<Vector3> v) => vertices = v.ToArray();
    public void SetNormals(List<Vector3> n) => normals = n.ToArray();
    public void SetColors(List<Color> c) => colors = c.ToArray();
    public void SetUVs(int channel, List<Vector2> uvs) { if (channel == 0) uv = uvs.ToArray(); }
    public void SetTriangles(List<int> tris, int submesh) => SetTriangles(tris.ToArray(), submesh);

    /// <summary>The box around the vertices in the mesh's own space, kept by <see cref="RecalculateBounds"/>
    /// (which every vertex change runs).</summary>
    public Bounds bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public void Clear()
    {
        Writable();
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _colors = Array.Empty<Color>();
        _uv = Array.Empty<Vector2>();
        _subMeshes = new[] { Array.Empty<int>() };
        Changed();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { _bounds = default; return; }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var b = new Bounds();
        b.SetMinMax(min, max);
        _bounds = b;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' faces
    /// (front faces wind clockwise in the left-handed frame).</summary>
    public void RecalculateNormals()
    {
        Writable();
        var n = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].sqrMagnitude > 0f ? n[i].normalized : Vector3.up;
        _normals = n;
        version++;
    }

    public void MarkDynamic() { }
    public void UploadMeshData(bool markNoLongerReadable) { }

    /// <summary>Direct views for renderers and builders; no copies.</summary>
    internal Vector3[] RawVertices => _vertices;
    internal Vector3[] RawNormals => _normals;
    internal Color[] RawColors => _colors;
    internal Vector2[] RawUv => _uv;
    internal int[] RawTriangles(int submesh) => _subMeshes[submesh];

    /// <summary>Fills the mesh without copies (the built-in shapes use it).</summary>
    internal void SetRaw(Vector3[] v, Vector3[] n, Vector2[] uv, int[] tris, Color[]? colors = null)
    {
        _vertices = v;
        _normals = n;
        _uv = uv;
        _colors = colors ?? Array.Empty<Color>();
        CheckIndices(tris);
        _subMeshes = new[] { tris };
        Changed();
    }

    internal Mesh Copy()
    {
        var m = new Mesh { name = name };
        m._vertices = (Vector3[])_vertices.Clone();
        m._normals = (Vector3[])_normals.Clone();
        m._colors = (Color[])_colors.Clone();
        m._uv = (Vector2[])_uv.Clone();
        m._subMeshes = Array.ConvertAll(_subMeshes, static s => (int[])s.Clone());
        m._bounds = _bounds;
        return m;
    }

    internal override Object CloneShallow() => Copy();

    private void CheckIndices(int[] tris)
    {
        if (tris.Length % 3 != 0) throw new ArgumentException($"triangle list length {tris.Length} is not a multiple of 3");
        foreach (int i in tris)
            if ((uint)i >= (uint)_vertices.Length)
                throw new ArgumentException($"triangle index {i} is outside the {_vertices.Length} vertices");
    }

    private void Writable()
    {
        if (isReadOnlyBuiltin) throw new InvalidOperationException($"the built-in mesh '{name}' is shared; copy it (MeshFilter.mesh) before changing it");
    }

    private void Changed()
    {
        RecalculateBounds();
        version++;
    }
}
