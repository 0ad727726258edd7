/*
 * Assembles scene objects and materials for the builders. Prim, Disc and Strut all end in Mesh,
 * which takes its object from Node and adds the filter and renderer, so placement rules live in
 * those two. The material helpers create a new material on each call; pieces meant to share one
 * must be given the same instance.
 */
namespace LaneRush.Game.Data.Builders;

/// <summary>Small helpers the procedural builders share: a child object with a mesh and a material.</summary>
internal static class Parts
{
    public static GameObject Node(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        // Passing false keeps the child's local values rather than its world pose, so the position
        // set next counts from the parent.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static GameObject Mesh(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var go = Node(parent, name, position);
        go.transform.localScale = scale;
        go.transform.localEulerAngles = euler;
        // The shared properties attach the given mesh and material themselves, so changing a
        // material later shows on each object built with it.
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>
    /// Sizes go in as scale on the stock mesh. The cylinder is two units tall, so its y scale is
    /// half the wanted height, which is why Disc passes w * 0.5.
    /// </summary>
    public static GameObject Prim(Transform parent, string name, PrimitiveType type, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
        => Mesh(parent, name, PrimitiveMeshes.Get(type), material, position, scale, euler);

    /// <summary>A cylinder lying along x (an axle, a wheel), d across and w wide.</summary>
    public static GameObject Disc(Transform parent, string name, Material material, Vector3 position, float d, float w)
        => Prim(parent, name, PrimitiveType.Cylinder, material, position, new Vector3(d, w * 0.5f, d), new Vector3(0f, 0f, 90f));

    /// <summary>A box from a to b (a strut, a fork leg) of the given thickness.</summary>
    public static GameObject Strut(Transform parent, string name, Material material, Vector3 a, Vector3 b, float thick)
    {
        var d = b - a;
        var go = Prim(parent, name, PrimitiveType.Cube, material, (a + b) * 0.5f, new Vector3(thick, thick, d.magnitude));
        // The box's length lies on z, so z is turned towards b. When a and b all but coincide
        // there is no direction to look in, and the rotation is left alone.
        if (d.sqrMagnitude > 1e-8f) go.transform.localRotation = Quaternion.LookRotation(d.normalized, Vector3.up);
        return go;
    }

    public static Material Lit(string name, Color color, float gloss = 0.3f, Color? specular = null)
    {
        var m = new Material(Shader.Find("Standard")) { name = name, color = color };
        m.SetFloat("_Gloss", gloss);
        m.SetColor("_SpecColor", specular ?? new Color(0.25f, 0.25f, 0.25f, 1f));
        return m;
    }

    public static Material Emissive(string name, Color color, float strength = 1f)
    {
        var m = new Material(Shader.Find("Emissive")) { name = name, color = color };
        // Strength multiplies the emission only and may exceed 1; the base colour stays as given.
        m.SetColor("_EmissionColor", color * strength);
        return m;
    }

    public static Material Glow(string name, Color color)
        => new(Shader.Find("Particles/Additive")) { name = name, color = color };

    public static Material Unlit(string name, Color color)
        => new(Shader.Find("Unlit/Color")) { name = name, color = color };

    public static Material Transparent(string name, Color color)
        => new(Shader.Find("Transparent/Diffuse")) { name = name, color = color };

    public static Color Hex(string hex)
    {
        if (Color.TryParseHtml(hex, out var c)) return c;
        // An unreadable string gives magenta instead of an exception, so a bad colour shows up on
        // screen.
        return Color.magenta;
    }
}
