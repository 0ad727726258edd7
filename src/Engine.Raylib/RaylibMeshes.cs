using System.Buffers;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's meshes: each sub-mesh is uploaded once as its own vertex array
/// (holding only the vertices it uses) and again when the mesh's version changes. A sub-mesh of more
/// than 65535 vertices is drawn without an index list. The game's left-handed frame needs no change
/// of the data: the renderer's matrices keep it, and only the facing rule is turned round.
/// </summary>
internal static class RaylibMeshes
{
    internal struct Part
    {
        public uint Vao;
        public uint[] Vbos;
        public int Count;
        public bool Indexed;
        public long Bytes;
        /// <summary>Some vertex colour has alpha below 1: an opaque surface of it can come out see-through.</summary>
        public bool Translucent;
        /// <summary>Some vertex colour is not white: the shading must read the colours (white ones change nothing).</summary>
        public bool Colored;
    }

    private sealed class Entry
    {
        public int Version = int.MinValue;
        public Part[] Parts = Array.Empty<Part>();
    }

    private static readonly GpuCopies<LaneRush.Engine.Mesh, Entry> Entries = new(Release);
    private static bool _warnedBad;

    /// <summary>Uploads so far and the time they took (stopwatch ticks), for benchmarks.</summary>
    internal static (int count, long ticks) Uploads;

    /// <summary>Meshes with a GPU copy now.</summary>
    public static int Count => Entries.Count;

    /// <summary>Sub-meshes uploaded now, and the bytes of their vertex and index buffers.</summary>
    public static int PartCount { get; private set; }
    public static long Bytes { get; private set; }

    /// <summary>The vertex array of one sub-mesh, uploaded if the mesh changed; Count 0 when there is nothing to draw.</summary>
    public static Part Get(LaneRush.Engine.Mesh mesh, int submesh)
    {
        var e = Entries.Of(mesh);
        if (e.Version != mesh.version)
        {
            long since = System.Diagnostics.Stopwatch.GetTimestamp();
            Release(e);
            e.Parts = new Part[mesh.subMeshCount];
            for (int s = 0; s < e.Parts.Length; s++) e.Parts[s] = Upload(mesh, s);
            e.Version = mesh.version;
            Uploads = (Uploads.count + 1, Uploads.ticks + System.Diagnostics.Stopwatch.GetTimestamp() - since);
        }
        return (uint)submesh < (uint)e.Parts.Length ? e.Parts[submesh] : default;
    }

    public static void Sweep() => Entries.Sweep();

    public static void ReleaseAll() => Entries.ReleaseAll();

    private static void Release(Entry e)
    {
        foreach (var p in e.Parts)
        {
            if (p.Vao == 0) continue;
            PartCount--;
            Bytes -= p.Bytes;
            UnloadVertexArray(p.Vao);
            foreach (var vbo in p.Vbos) UnloadVertexBuffer(vbo);
        }
        e.Parts = Array.Empty<Part>();
    }

    [DllImport("raylib", EntryPoint = "rlUnloadVertexArray", CallingConvention = CallingConvention.Cdecl)]
    private static extern void UnloadVertexArray(uint vaoId);

    [DllImport("raylib", EntryPoint = "rlUnloadVertexBuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void UnloadVertexBuffer(uint vboId);

    private static unsafe Part Upload(LaneRush.Engine.Mesh mesh, int submesh)
    {
        var tris = mesh.RawTriangles(submesh);
        var verts = mesh.RawVertices;
        if (tris.Length == 0) return default;
        foreach (int i in tris)
            if ((uint)i >= (uint)verts.Length)
            {
                if (!_warnedBad) LaneRush.Engine.Debug.LogWarning($"Mesh '{mesh.name}' has triangles past its vertices; it is not drawn");
                _warnedBad = true;
                return default;
            }

        var normals = mesh.RawNormals.Length == verts.Length ? mesh.RawNormals : null;
        var uvs = mesh.RawUv.Length == verts.Length ? mesh.RawUv : null;
        var colors = mesh.RawColors.Length == verts.Length ? mesh.RawColors : null;

        // Keep only the vertices this sub-mesh uses, in first-use order. The staging arrays are rented
        // (and may be longer than needed), so a vehicle first drawn mid-race allocates no garbage.
        var remap = ArrayPool<int>.Shared.Rent(verts.Length);
        Array.Fill(remap, -1, 0, verts.Length);
        var used = ArrayPool<int>.Shared.Rent(Math.Min(verts.Length, tris.Length));
        int usedCount = 0;
        foreach (int i in tris)
            if (remap[i] < 0) { remap[i] = usedCount; used[usedCount++] = i; }

        bool indexed = usedCount <= ushort.MaxValue;
        int n = indexed ? usedCount : tris.Length;
        var pos = ArrayPool<float>.Shared.Rent(n * 3);
        var nor = ArrayPool<float>.Shared.Rent(n * 3);
        var tex = ArrayPool<float>.Shared.Rent(n * 2);
        var col = colors is null ? null : ArrayPool<byte>.Shared.Rent(n * 4);
        bool translucent = false, colored = false;
        for (int k = 0; k < n; k++)
        {
            int src = indexed ? used[k] : tris[k];
            var p = verts[src];
            pos[k * 3] = p.x; pos[k * 3 + 1] = p.y; pos[k * 3 + 2] = p.z;
            var nn = normals?[src] ?? LaneRush.Engine.Vector3.up;
            nor[k * 3] = nn.x; nor[k * 3 + 1] = nn.y; nor[k * 3 + 2] = nn.z;
            var uv = uvs?[src] ?? default;
            tex[k * 2] = uv.x; tex[k * 2 + 1] = uv.y;
            if (col is not null)
            {
                LaneRush.Engine.Color32 c = colors![src];
                col[k * 4] = c.r; col[k * 4 + 1] = c.g; col[k * 4 + 2] = c.b; col[k * 4 + 3] = c.a;
                translucent |= c.a != 255;
                colored |= c.r != 255 || c.g != 255 || c.b != 255 || c.a != 255;
            }
        }

        var part = new Part { Indexed = indexed, Count = indexed ? tris.Length : n, Translucent = translucent, Colored = colored };
        part.Bytes = n * 8 * 4L + (col is null ? 0 : n * 4) + (indexed ? tris.Length * 2L : 0L);
        PartCount++;
        Bytes += part.Bytes;
        var vbos = new List<uint>(5);
        part.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(part.Vao);
        fixed (float* pp = pos) vbos.Add(Attribute(0, pp, n * 3 * 4, 3, false));
        fixed (float* pt = tex) vbos.Add(Attribute(1, pt, n * 2 * 4, 2, false));
        fixed (float* pn = nor) vbos.Add(Attribute(2, pn, n * 3 * 4, 3, false));
        if (col is not null)
            fixed (byte* pc = col)
            {
                uint vbo = Rlgl.LoadVertexBuffer(pc, n * 4, false);
                Rlgl.SetVertexAttribute(3, 4, 0x1401 /* GL_UNSIGNED_BYTE */, true, 0, 0);
                Rlgl.EnableVertexAttribute(3);
                vbos.Add(vbo);
            }
        else Rlgl.DisableVertexAttribute(3);
        if (indexed)
        {
            var idx = ArrayPool<ushort>.Shared.Rent(tris.Length);
            for (int k = 0; k < tris.Length; k++) idx[k] = (ushort)remap[tris[k]];
            fixed (ushort* pi = idx) vbos.Add(Rlgl.LoadVertexBufferElement(pi, tris.Length * 2, false));
            ArrayPool<ushort>.Shared.Return(idx);
        }
        Rlgl.DisableVertexArray();
        ArrayPool<int>.Shared.Return(remap);
        ArrayPool<int>.Shared.Return(used);
        ArrayPool<float>.Shared.Return(pos);
        ArrayPool<float>.Shared.Return(nor);
        ArrayPool<float>.Shared.Return(tex);
        if (col is not null) ArrayPool<byte>.Shared.Return(col);
        part.Vbos = vbos.ToArray();
        return part;
    }

    private static unsafe uint Attribute(uint index, float* data, int bytes, int size, bool normalized)
    {
        uint vbo = Rlgl.LoadVertexBuffer(data, bytes, false);
        Rlgl.SetVertexAttribute(index, size, 0x1406 /* GL_FLOAT */, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(index);
        return vbo;
    }
}
