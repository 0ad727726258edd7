namespace LaneRush.Engine;

/// <summary>Draws the mesh of the MeshFilter on its object, one material per sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The mesh drawn, from the object's MeshFilter (none: nothing is drawn).</summary>
    internal Mesh? Mesh
    {
        get
        {
            if (_filter is null || _filter.destroyed) _filter = GetComponent<MeshFilter>();
            return _filter?.sharedMesh;
        }
    }

    internal override Bounds LocalBounds => Mesh?.bounds ?? default;

    /// <summary>A coarser mesh of the same shapes, drawn instead of the object's own by a camera that is at
    /// least <see cref="farFrom"/> from every part of it (none: the own mesh at every distance). Its
    /// shapes lie within the own mesh's bounds, which still decide whether the object is in view, and
    /// its sub-meshes take the same materials.</summary>
    public Mesh? farMesh;

    /// <summary>The distance from the object's bounds beyond which <see cref="farMesh"/> is drawn.</summary>
    public float farFrom = float.PositiveInfinity;

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _filter = null;
    }
}
