namespace LaneRush.Engine;

/// <summary>Holds the mesh a MeshRenderer on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;
    private bool _own;

    /// <summary>The mesh as assigned (possibly shared, possibly a built-in shape).</summary>
    public Mesh? sharedMesh
    {
        get => _mesh;
        set { _mesh = value; _own = false; }
    }

    /// <summary>This filter's own copy of its mesh, made on first use, safe to change.</summary>
    public Mesh mesh
    {
        get
        {
            if (_own && _mesh is not null) return _mesh;
            var copy = _mesh is null ? new Mesh() : _mesh.Copy();
            if (_mesh is not null) copy.name = _mesh.name + " Instance";
            _mesh = copy;
            _own = true;
            return copy;
        }
        set { _mesh = value; _own = true; }
    }

    protected internal override void OnCloned(Component original) => _own = false;
}
