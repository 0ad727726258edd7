/*
 * Builds the vertices and triangles of the basic shapes in code. A built-in shape is made at its
 * first request, marked read-only and then handed to every caller as the same mesh, while the
 * low-detail sphere and cylinder are new meshes at each call and belong to the caller. The
 * builders fill a MeshBuilder with positions, normals and texture coordinates, then index them, so
 * the index arithmetic depends on the exact order in which vertices were added. Vertices are
 * repeated where a normal or texture coordinate has to differ at the same point.
 */
namespace LaneRush.Engine;

/// <summary>The shared, read-only meshes of the built-in shapes, built once.</summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Get indexes this by the numeric value of PrimitiveType, so the order here must match that
    /// enum.
    /// </summary>
    private static readonly Lazy<Mesh>[] Meshes =
    {
        new(() => Build("Sphere", BuildSphere(0.5f, 0f))),
        new(() => Build("Capsule", BuildSphere(0.5f, 0.5f))),
        new(() => Build("Cylinder", BuildCylinder())),
        new(() => Build("Cube", BuildCube())),
        new(() => Build("Plane", BuildPlane())),
        new(() => Build("Quad", BuildQuad())),
        new(() => Build("Cone", BuildCone())),
    };

    /// <summary>The shared mesh of a shape; copy it before changing it.</summary>
    public static Mesh Get(PrimitiveType type) => Meshes[(int)type].Value;

    /// <summary>A new unit sphere (diameter 1) with fewer sides, for far and numerous scenery.</summary>
    public static Mesh LowSphere(int longitudes, int latitudes)
        => BuildSphere(0.5f, 0f, Math.Max(3, longitudes), Math.Max(2, latitudes)).ToMesh();

    /// <summary>A new cylinder of the built-in one's shape (diameter 1, height 2) with the given sides.</summary>
    public static Mesh LowCylinder(int sides) => BuildCylinder(Math.Max(3, sides)).ToMesh();

    /// <summary>
    /// The read-only mark is set last, after the name. Low-detail meshes skip this method and carry
    /// no mark.
    /// </summary>
    private static Mesh Build(string name, MeshBuilder b)
    {
        var m = b.ToMesh();
        m.name = name;
        m.isReadOnlyBuiltin = true;
        return m;
    }

    private static MeshBuilder BuildCube()
    {
        var b = new MeshBuilder();
        foreach (var n in new[] { Vector3.right, Vector3.left, Vector3.up, Vector3.down, Vector3.forward, Vector3.back })
        {
            // The up vector must not run along the normal, so the top and bottom faces take
            // forward instead.
            Vector3 up = MathF.Abs(n.y) > 0.5f ? Vector3.forward : Vector3.up;
            b.AddFace(n * 0.5f, n, up, 0.5f, 0.5f);
        }
        return b;
    }

    private static MeshBuilder BuildQuad()
    {
        var b = new MeshBuilder();
        // Faces -z, so it is seen by a viewer who looks along +z.
        b.AddFace(Vector3.zero, Vector3.back, Vector3.up, 0.5f, 0.5f);
        return b;
    }

    private static MeshBuilder BuildPlane()
    {
        var b = new MeshBuilder();
        const int cells = 10;
        // Ten cells need 11 vertices a side, 121 in all, covering -5 to 5 on x and z.
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                b.Vertex(new Vector3(x - 5f, 0f, z - 5f), Vector3.up, new Vector2(x / (float)cells, z / (float)cells));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // A row holds 11 vertices: cell x = 2, z = 1 starts at 13 and joins 13, 24, 25 and
                // 14.
                int i = z * (cells + 1) + x;
                b.Quad(i, i + cells + 1, i + cells + 2, i + 1);
            }
        return b;
    }

    /// <summary>A sphere of the radius; with a half length the two halves move apart into a capsule.</summary>
    private static MeshBuilder BuildSphere(float radius, float halfLength, int lon = 32, int lat = 16)
    {
        var b = new MeshBuilder();
        int rows = 0;
        for (int j = 0; j <= lat; j++)
        {
            // Rings run from the bottom pole to the top one. The middle ring, lat / 2, is the
            // equator only when lat is even, as the capsule's 16 is.
            float theta = -MathF.PI / 2f + MathF.PI * j / lat;
            // A capsule repeats the equator ring so both halves keep their own offset.
            int copies = halfLength > 0f && j == lat / 2 ? 2 : 1;
            for (int k = 0; k < copies; k++)
            {
                // The lower half and the first equator copy move down, the rest up.
                float offset = halfLength > 0f ? (j < lat / 2 || (j == lat / 2 && k == 0) ? -halfLength : halfLength) : 0f;
                // The last column repeats the first position with u = 1; sharing the vertices
                // would squeeze the whole texture backwards into the final strip.
                for (int i = 0; i <= lon; i++)
                {
                    float phi = 2f * MathF.PI * i / lon;
                    var n = new Vector3(MathF.Cos(theta) * MathF.Sin(phi), MathF.Sin(theta), MathF.Cos(theta) * MathF.Cos(phi));
                    // Full height, so v runs from 0 to 1 over the shape: the capsule's is 0.5 * 2
                    // + 0.5 * 2 = 2, from y = -1 to 1.
                    float h = halfLength * 2f + radius * 2f;
                    var p = n * radius + new Vector3(0f, offset, 0f);
                    b.Vertex(p, n, new Vector2(i / (float)lon, (p.y + h * 0.5f) / h));
                }
                rows++;
            }
        }
        // Counts the rings really added: the capsule has 18, and the band between its two equator
        // copies becomes the straight wall.
        for (int r = 0; r < rows - 1; r++)
            for (int i = 0; i < lon; i++)
            {
                int a = r * (lon + 1) + i;
                b.Quad(a, a + lon + 1, a + lon + 2, a + 1);
            }
        return b;
    }

    private static MeshBuilder BuildCylinder(int seg = 32)
    {
        var b = new MeshBuilder();
        for (int i = 0; i <= seg; i++)
        {
            float phi = 2f * MathF.PI * i / seg;
            var n = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            b.Vertex(n * 0.5f + Vector3.down, n, new Vector2(i / (float)seg, 0f));
            b.Vertex(n * 0.5f + Vector3.up, n, new Vector2(i / (float)seg, 1f));
        }
        // Vertices were added in pairs, the bottom one even and the top one odd, so each side
        // joins pair i to pair i + 1.
        for (int i = 0; i < seg; i++) b.Quad(2 * i, 2 * i + 1, 2 * i + 3, 2 * i + 2);
        // The caps are added separately because the wall's rim normals point outwards and would
        // shade a flat end as if it were round.
        b.AddDisc(Vector3.up, Vector3.up, 0.5f, seg);
        b.AddDisc(Vector3.down, Vector3.down, 0.5f, seg);
        return b;
    }

    private static MeshBuilder BuildCone()
    {
        var b = new MeshBuilder();
        const int seg = 32;
        // Side normals lean up by the cone's slope: radius 0.5 over height 1.
        float slope = 0.5f;
        for (int i = 0; i < seg; i++)
        {
            float p0 = 2f * MathF.PI * i / seg, p1 = 2f * MathF.PI * (i + 1) / seg, pm = (p0 + p1) * 0.5f;
            Vector3 Dir(float p) => new(MathF.Sin(p), 0f, MathF.Cos(p));
            Vector3 N(float p) => (Dir(p) + Vector3.up * slope).normalized;
            int a = b.Vertex(Dir(p0) * 0.5f + Vector3.down * 0.5f, N(p0), new Vector2(i / (float)seg, 0f));
            int c = b.Vertex(Dir(p1) * 0.5f + Vector3.down * 0.5f, N(p1), new Vector2((i + 1) / (float)seg, 0f));
            // Each side has its own tip vertex, since the tip has no single normal; it takes the
            // one midway between the side's two edges.
            int t = b.Vertex(Vector3.up * 0.5f, N(pm), new Vector2((i + 0.5f) / seg, 1f));
            b.Triangle(a, t, c);
        }
        b.AddDisc(Vector3.down * 0.5f, Vector3.down, 0.5f, seg);
        return b;
    }
}
