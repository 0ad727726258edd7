namespace LaneRush.Engine;

/// <summary>
/// Base of what draws: a switch (<see cref="enabled"/> hides it without deactivating the object),
/// its materials and its world bounds. <see cref="material"/> gives this renderer its own copy of
/// its first material (named "… (Instance)"), made once; <see cref="sharedMaterial"/> is the material
/// as assigned, possibly shared with other renderers.
/// </summary>
public abstract class Renderer : Component
{
    private Material?[] _materials = Array.Empty<Material?>();
    private bool[] _owned = Array.Empty<bool>();

    protected Renderer() => RenderWorld.Current.Renderers.Add(this);

    public bool enabled { get; set; } = true;

    public int sortingOrder { get; set; }
    public bool receiveShadows { get; set; } = true;
    public int shadowCastingMode { get; set; }

    /// <summary>True when the renderer is on, its object active, and any enabled camera whose
    /// culling mask takes its layer has its bounds in view.</summary>
    public bool isVisible
    {
        get
        {
            if (!IsDrawable) return false;
            // The bounds are read once, and only when a camera could show the renderer at all.
            Bounds b = default;
            bool known = false;
            int layer = gameObject.layer;
            foreach (var cam in RenderWorld.Current.Cameras.Live())
            {
                if (!cam.isActiveAndEnabled || !cam.Takes(layer)) continue;
                if (!known) { b = bounds; known = true; }
                if (cam.SeesBounds(b)) return true;
            }
            return false;
        }
    }

    /// <summary>
    /// As <see cref="isVisible"/>, but finer for a thin or tilted renderer whose box reaches well past
    /// its shape: a camera sees it only when the shape spanned by <paramref name="worldPoints"/> (its
    /// corners, which hold all of it) also lies not wholly outside any side of that camera's view.
    /// </summary>
    public bool IsVisibleWithin(ReadOnlySpan<Vector3> worldPoints)
    {
        if (!IsDrawable) return false;
        var b = bounds;
        foreach (var cam in RenderWorld.Current.Cameras.Live())
            if (cam.isActiveAndEnabled && cam.Takes(gameObject.layer) && cam.SeesBounds(b) && cam.SeesPoints(worldPoints)) return true;
        return false;
    }

    internal bool IsDrawable => enabled && !destroyed && gameObject.activeInHierarchy;

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (_materials.Length == 0) { _materials = new Material?[1]; _owned = new bool[1]; }
            _materials[0] = value;
            _owned[0] = false;
        }
    }

    public Material?[] sharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = (Material?[])(value ?? Array.Empty<Material?>()).Clone();
            _owned = new bool[_materials.Length];
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use.</summary>
    public Material material
    {
        get
        {
            if (_materials.Length == 0) { _materials = new Material?[1]; _owned = new bool[1]; }
            return Own(0);
        }
        set
        {
            if (_materials.Length == 0) { _materials = new Material?[1]; _owned = new bool[1]; }
            _materials[0] = value;
            _owned[0] = true;
        }
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] materials
    {
        get
        {
            var r = new Material[_materials.Length];
            for (int i = 0; i < r.Length; i++) r[i] = Own(i);
            return r;
        }
        set
        {
            _materials = (Material?[])(value ?? Array.Empty<Material>()).Clone();
            _owned = new bool[_materials.Length];
            Array.Fill(_owned, true);
        }
    }

    private Material Own(int i)
    {
        if (_owned[i] && _materials[i] is { } mine) return mine;
        var src = _materials[i];
        var copy = new Material(src ?? RenderWorld.Current.DefaultMaterial);
        copy.name = (src?.name ?? "Default-Material") + " (Instance)";
        _materials[i] = copy;
        _owned[i] = true;
        return copy;
    }

    /// <summary>The material drawn for a sub-mesh: the last one serves any sub-meshes beyond the list.</summary>
    internal Material MaterialFor(int submesh)
    {
        if (_materials.Length == 0) return RenderWorld.Current.DefaultMaterial;
        return _materials[Math.Min(submesh, _materials.Length - 1)] ?? RenderWorld.Current.DefaultMaterial;
    }

    internal int MaterialCount => _materials.Length;

    /// <summary>The box in the object's own space this renderer draws in.</summary>
    internal abstract Bounds LocalBounds { get; }

    /// <summary>The world-space box around what this renderer draws.</summary>
    public Bounds bounds => WorldBounds();

    internal virtual Bounds WorldBounds() => TransformBounds(LocalBounds, transform.localToWorldMatrix);

    public Matrix4x4 localToWorldMatrix => transform.localToWorldMatrix;
    public Matrix4x4 worldToLocalMatrix => transform.worldToLocalMatrix;

    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var c = m.MultiplyPoint3x4(local.center);
        var e = local.extents;
        var ext = new Vector3(
            MathF.Abs(m.m00) * e.x + MathF.Abs(m.m01) * e.y + MathF.Abs(m.m02) * e.z,
            MathF.Abs(m.m10) * e.x + MathF.Abs(m.m11) * e.y + MathF.Abs(m.m12) * e.z,
            MathF.Abs(m.m20) * e.x + MathF.Abs(m.m21) * e.y + MathF.Abs(m.m22) * e.z);
        return new Bounds { center = c, extents = ext };
    }

    protected internal override void OnCloned(Component original)
    {
        // A clone shares its template's materials until it asks for its own.
        _owned = new bool[_materials.Length];
        RenderWorld.Current.Renderers.Add(this);
    }
}
