/*
 * Checks mesh geometry: the built-in shapes, a mesh built from arrays, and the world bounds of a
 * renderer. Built-in meshes are shared and refuse changes, so a test that wants to edit one goes
 * through a MeshFilter to get a copy. Bounds are the common measure, read after vertices or the
 * transform have been set.
 */
namespace LaneRush.Engine.Tests.Rendering;

public sealed class MeshTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cone, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Built_in_shapes_have_their_sizes_and_outward_clockwise_faces(PrimitiveType type, float sx, float sy, float sz)
    {
        var mesh = PrimitiveMeshes.Get(type);
        var size = mesh.bounds.size;
        Assert.Equal(sx, size.x, 3);
        Assert.Equal(sy, size.y, 3);
        Assert.Equal(sz, size.z, 3);
        Assert.Equal(Vector3.zero, mesh.bounds.center);

        // Clockwise seen from the front in a left-handed frame: the face normal agrees with the vertex normals.
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges gives the normal implied by the winding. It is
            // compared with the sum of the three vertex normals, because on curved shapes a single
            // vertex normal leans away from the face.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle with almost no area has no usable direction, so it is skipped.
            if (face.sqrMagnitude < 1E-12f) continue;
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Procedural_mesh_keeps_bounds_and_normals_and_rejects_bad_indices()
    {
        var m = new Mesh
        {
            vertices = new[] { new Vector3(-1f, 0f, 2f), new Vector3(-1f, 3f, 2f), new Vector3(4f, 3f, 2f) },
        };
        m.triangles = new[] { 0, 1, 2 };
        Assert.Equal(new Vector3(-1f, 0f, 2f), m.bounds.min);
        Assert.Equal(new Vector3(4f, 3f, 2f), m.bounds.max);
        m.RecalculateNormals();
        Assert.Equal(Vector3.back, m.normals[0]); // clockwise from −z: facing −z

        // Index 3 is past the three vertices, and two indices do not make a triangle. Both must be
        // refused without raising the version, so a failed assignment does not pass for a change.
        int before = m.version;
        Assert.Throws<ArgumentException>(() => m.triangles = new[] { 0, 1, 3 });
        Assert.Throws<ArgumentException>(() => m.triangles = new[] { 0, 1 });
        Assert.Equal(before, m.version);

        var shared = PrimitiveMeshes.Get(PrimitiveType.Cube);
        Assert.Throws<InvalidOperationException>(() => shared.vertices = Array.Empty<Vector3>());
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        // Reading mesh rather than sharedMesh gives this object its own copy, so doubling its
        // vertices leaves the shared cube at size 1.
        var own = go.GetComponent<MeshFilter>()!.mesh;
        own.vertices = own.vertices.Select(static p => p * 2f).ToArray();
        Assert.Equal(2f, own.bounds.size.x, 4);
        Assert.Equal(1f, shared.bounds.size.x, 4);
    }

    [Fact]
    public void Renderer_bounds_follow_position_rotation_and_scale()
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.transform.position = new Vector3(5f, 1f, 0f);
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        // A quarter turn about y swings the side stretched to 2 from the x axis onto z, so the
        // world box measures 1 by 1 by 2.
        go.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        var b = go.GetComponent<Renderer>()!.bounds;
        Assert.True((b.center - new Vector3(5f, 1f, 0f)).magnitude < 1E-4f);
        Assert.Equal(1f, b.size.x, 3);
        Assert.Equal(1f, b.size.y, 3);
        Assert.Equal(2f, b.size.z, 3);
    }
}
