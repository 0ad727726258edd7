namespace LaneRush.Engine;

/// <summary>Draws the particles of the ParticleSystem on its object as camera-facing quads in the
/// transparent pass; its material's main colour and texture tint every particle (a soft round dot
/// alpha-blended when no material is set).</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? _system;

    /// <summary>Stretches each quad along its velocity by this factor (0: round billboards).</summary>
    public float velocityScale { get; set; }
    public float lengthScale { get; set; } = 1f;
    public float maxParticleSize { get; set; } = 0.5f;

    internal ParticleSystem? System
    {
        get
        {
            if (_system is null || _system.destroyed) _system = GetComponent<ParticleSystem>();
            return _system;
        }
    }

    internal override Bounds LocalBounds => default;

    internal override Bounds WorldBounds() => System?.WorldBounds() ?? new Bounds(transform.position, Vector3.zero);

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _system = null;
    }
}
