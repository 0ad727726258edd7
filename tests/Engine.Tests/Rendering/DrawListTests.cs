/*
 * Checks what a camera puts into its draw list: which renderers are kept, with which mesh and
 * material, and in what order. Tests place named shapes in front of one shared camera, ask it for
 * the list, and compare the object names or the entries themselves. The camera stays at the origin
 * looking along +z, so a position's z is also its depth. The geometry of the edge cases relies on
 * a view that opens 30 degrees above and below that axis.
 */
namespace LaneRush.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    private readonly Camera _cam;

    /// <summary>
    /// The host's field initialiser runs before this body, so the camera is created while a host
    /// exists.
    /// </summary>
    public DrawListTests()
    {
        _cam = new GameObject("cam").AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    private static GameObject Cube(string name, Vector3 at)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.name = name;
        go.transform.position = at;
        return go;
    }

    /// <summary>
    /// Asks for a fresh list on each call, so changes to objects or to the camera show up in the
    /// next call. There is one name per entry, so an object with several sub-meshes would appear
    /// several times.
    /// </summary>
    private string[] Drawn() => _cam.GetDrawList().Select(static d => d.source.gameObject.name).ToArray();

    [Fact]
    public void Disabled_inactive_culled_by_layer_and_out_of_view_renderers_are_not_drawn()
    {
        var shown = Cube("shown", new Vector3(0f, 0f, 5f));
        var hidden = Cube("hidden", new Vector3(1f, 0f, 5f));
        var inactive = Cube("inactive", new Vector3(-1f, 0f, 5f));
        var layered = Cube("layered", new Vector3(0f, 1f, 5f));
        var behind = Cube("behind", new Vector3(0f, 0f, -5f));
        var far = Cube("far", new Vector3(0f, 0f, 2000f));
        hidden.GetComponent<Renderer>()!.enabled = false;
        inactive.SetActive(false);
        layered.layer = 8;
        // Clears bit 8 alone, so layer 8 is left out while the other cubes' layer is still drawn.
        _cam.cullingMask = ~(1 << 8);

        Assert.Equal(new[] { "shown" }, Drawn());
        Assert.True(shown.GetComponent<Renderer>()!.isVisible);
        Assert.False(behind.GetComponent<Renderer>()!.isVisible);
        Assert.False(far.GetComponent<Renderer>()!.isVisible);
        Assert.False(layered.GetComponent<Renderer>()!.isVisible);

        hidden.GetComponent<Renderer>()!.enabled = true;
        inactive.SetActive(true);
        _cam.cullingMask = -1;
        // Lifting the three switches brings back three cubes; the ones behind the camera and at
        // 2000 stay out because of where they are. Names are sorted first, so no draw order is
        // demanded here.
        Assert.Equal(new[] { "hidden", "inactive", "layered", "shown" }, Drawn().OrderBy(static s => s, StringComparer.Ordinal));

        Object.Destroy(shown);
        // The list is read only after a step, so nothing is demanded of the frame in which Destroy
        // is called.
        _host.Step();
        Assert.DoesNotContain("shown", Drawn());
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(59f, false)]
    [InlineData(61f, true)]
    [InlineData(400f, true)]
    public void A_renderer_with_a_far_mesh_draws_it_only_when_all_of_it_lies_beyond_its_distance(float distance, bool coarse)
    {
        // The unit cube reaches 0.5 to either side of its centre, so this puts its near face
        // exactly at the given distance. With farFrom at 60, a near face at 59 keeps the own mesh,
        // though the cube's centre is at 59.5, and one at 61 switches to the far mesh.
        var tree = Cube("tree", new Vector3(0f, 0f, distance + 0.5f));
        var own = tree.GetComponent<MeshFilter>()!.sharedMesh!;
        var far = new Mesh { vertices = new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f) }, triangles = new[] { 0, 1, 2 } };
        var r = tree.GetComponent<MeshRenderer>()!;
        r.farMesh = far;
        r.farFrom = 60f;
        // Moves the far plane well past the 400 row, so the cube is never lost to clipping and
        // Single always finds its one entry.
        _cam.farClipPlane = 1000f;

        var item = Assert.Single(_cam.GetDrawList());
        Assert.Same(coarse ? far : own, item.mesh);
        // The culling still goes by the object's own mesh, and without a far mesh nothing changes.
        r.farMesh = null;
        Assert.Same(own, Assert.Single(_cam.GetDrawList()).mesh);
    }

    /// <summary>
    /// The view's lower edge is at y = -z × tan 30°: about -2.89 at depth 5 and -8.66 at depth 15.
    /// The strip's ends at -3 and -9 are both just below it. Its world box also has the corner y =
    /// -3 at depth 15, which is well inside, so the box and the quad give different answers.
    /// </summary>
    [Fact]
    public void A_tilted_quad_whose_box_reaches_into_the_view_is_seen_only_when_the_quad_itself_does()
    {
        // A strip sloping down and away below the bottom of the view: from (0, -3, 5) to (0, -9, 15).
        var strip = GameObject.CreatePrimitive(PrimitiveType.Quad);
        var along = new Vector3(0f, -6f, 10f);
        // The two directions are perpendicular (10 × -6 + 6 × 10 = 0), so the quad's local y axis
        // runs exactly down the slope. Scaling y by the slope's length then stretches the unit
        // quad from end to end.
        strip.transform.rotation = Quaternion.LookRotation(new Vector3(0f, 10f, 6f).normalized, along.normalized);
        strip.transform.localScale = new Vector3(1f, along.magnitude, 1f);
        var r = strip.GetComponent<Renderer>()!;
        // Turns the unit quad's four local corners into world points at its current position, so
        // it can be called again after each move.
        bool Within()
        {
            var t = strip.transform;
            Span<Vector3> corners = stackalloc Vector3[4];
            corners[0] = t.TransformPoint(-0.5f, -0.5f, 0f);
            corners[1] = t.TransformPoint(0.5f, -0.5f, 0f);
            corners[2] = t.TransformPoint(-0.5f, 0.5f, 0f);
            corners[3] = t.TransformPoint(0.5f, 0.5f, 0f);
            return r.IsVisibleWithin(corners);
        }

        strip.transform.position = new Vector3(0f, -6f, 10f);
        Assert.True(r.isVisible, "the strip's box should reach into the view");
        Assert.False(Within());
        // Raised into the view, it is seen by both.
        strip.transform.position = new Vector3(0f, 0f, 10f);
        Assert.True(r.isVisible);
        Assert.True(Within());
        // Off, it is seen by neither.
        r.enabled = false;
        Assert.False(Within());
    }

    [Fact]
    public void A_camera_that_culls_turned_boxes_leaves_out_a_bar_whose_world_box_alone_reaches_into_the_view()
    {
        // A thin bar running alongside the top of the view, just above it: its world box, drawn
        // round the slope, reaches into the view; the bar itself does not.
        var bar = Cube("bar", Vector3.zero);
        // A direction rising at 30 degrees lies along the view's upper edge. LookRotation points
        // the bar's local z that way, which is why its length of 10 is set on the z scale.
        var along = new Vector3(0f, MathF.Tan(30f * Mathf.Deg2Rad), 1f).normalized;
        bar.transform.rotation = Quaternion.LookRotation(along);
        bar.transform.localScale = new Vector3(0.2f, 0.2f, 10f);
        var up = Vector3.Cross(along, Vector3.right).normalized;
        // Keeps the perpendicular pointing upwards, out of the view, whichever way the cross
        // product came out.
        if (up.y < 0f) up = -up;
        var onEdge = along * 10f;

        // The bar is 0.2 thick, so raising its centre by 0.5 leaves a gap of 0.4 to the edge. Its
        // world box is about 5 high and still dips into the view, so the plain test draws it.
        // Lowered by 0.05 instead, the bar itself reaches 0.15 inside.
        bar.transform.position = onEdge + up * 0.5f;
        Assert.Contains("bar", Drawn());
        _cam.cullsTurnedBoxes = true;
        Assert.DoesNotContain("bar", Drawn());
        // A little lower it reaches into the view, and is drawn.
        bar.transform.position = onEdge - up * 0.05f;
        Assert.Contains("bar", Drawn());
    }

    [Fact]
    public void Transparent_entries_follow_the_opaque_ones_far_to_near_and_by_queue()
    {
        var glass = new Material(Shader.Find("Legacy Shaders/Transparent/Diffuse"));
        var overlay = new Material(glass) { renderQueue = 3100 };
        Cube("opaque far", new Vector3(0f, 0f, 40f));
        Cube("glass 5", new Vector3(0f, 0f, 5f)).GetComponent<Renderer>()!.sharedMaterial = glass;
        Cube("glass 15", new Vector3(0f, 0f, 15f)).GetComponent<Renderer>()!.sharedMaterial = glass;
        Cube("overlay 30", new Vector3(0f, 0f, 30f)).GetComponent<Renderer>()!.sharedMaterial = overlay;
        Cube("glass 10", new Vector3(0f, 0f, 10f)).GetComponent<Renderer>()!.sharedMaterial = glass;
        Cube("opaque near", new Vector3(0f, 0f, 3f));

        var drawn = Drawn();
        // Sorting the first two names leaves the order among opaque entries open; only their place
        // before the transparent ones is checked.
        Assert.Equal(new[] { "opaque near", "opaque far" }, drawn[..2].OrderByDescending(static s => s, StringComparer.Ordinal));
        // The queue outranks depth: the overlay at 30 is the farthest of the four but comes last
        // because of its queue of 3100. Within the shared glass queue the order is far to near.
        Assert.Equal(new[] { "glass 15", "glass 10", "glass 5", "overlay 30" }, drawn[2..]);
    }

    [Fact]
    public void Each_sub_mesh_draws_with_its_material_and_the_last_material_serves_the_rest()
    {
        var go = new GameObject("sign");
        var mesh = new Mesh { vertices = new[] { Vector3.zero, Vector3.up, Vector3.right, Vector3.one } };
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new[] { 1, 3, 2 }, 1);
        mesh.SetTriangles(new[] { 0, 3, 2 }, 2);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var frame = Material.Lit(Color.gray);
        var picture = new Material(Shader.Find("Unlit/Texture"));
        // Two materials for three sub-meshes: indices 0 and 1 take their own, and index 2, past
        // the end, takes the last one, picture. The entries are sorted by sub-mesh before
        // comparing, as the list may arrange them otherwise.
        go.AddComponent<MeshRenderer>().sharedMaterials = new[] { frame, picture };
        go.transform.position = new Vector3(0f, 0f, 4f);

        var items = _cam.GetDrawList();
        Assert.Equal(3, items.Count);
        Assert.Equal(new[] { frame, picture, picture }, items.OrderBy(static i => i.submesh).Select(static i => i.material));
    }

    [Fact]
    public void Renderer_material_is_an_own_copy_made_once_and_clones_share_until_they_ask()
    {
        var paint = new Material(Shader.standard) { name = "color" };
        var bike = Cube("bike", new Vector3(0f, 0f, 5f));
        var r = bike.GetComponent<Renderer>()!;
        r.sharedMaterial = paint;

        // Cloned before r.material is first read, so both renderers still refer to the same paint.
        var copy = Object.Instantiate(bike);
        Assert.Same(paint, copy.GetComponent<Renderer>()!.sharedMaterial);

        // The first read of material makes the copy and gives it to this renderer; the next read
        // must return that same object. Painting it red therefore leaves the shared paint, and the
        // clone that uses it, white.
        var own = r.material;
        Assert.Equal("color (Instance)", own.name);
        Assert.Same(own, r.material);
        own.SetColor("_MainColor", Color.red);
        Assert.Equal(Color.red, own.color);
        Assert.Equal(Color.white, paint.color);
        Assert.Same(paint, copy.GetComponent<Renderer>()!.sharedMaterial);
        // Asking the clone for its material gives it a copy of its own, separate from the one made
        // for the first bike.
        Assert.NotSame(own, copy.GetComponent<Renderer>()!.material);
        Assert.Equal(2, _cam.GetDrawList().Count);
    }
}
