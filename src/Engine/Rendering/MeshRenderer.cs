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

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _filter = null;
    }
}
