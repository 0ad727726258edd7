namespace LaneRush.Game.Ride;

/// <summary>
/// Glows that always face the camera, such as the halos round street lamps: still particles of the
/// object's particle system that never die. They are put back whenever the system has lost them,
/// because a copied or re-shown system starts empty.
/// </summary>
public sealed class GlowSprites : Behaviour
{
    /// <summary>Where each glow sits (in this object's space) and how wide it is (w, metres).</summary>
    public Vector4[] spots = Array.Empty<Vector4>();
    public Color[] colors = Array.Empty<Color>();

    private ParticleSystem? _system;
    private ParticleSystem.Particle[]? _particles;

    public override void Start() => refill();

    public override void LateUpdate()
    {
        if (_system is null || _system.particleCount != spots.Length) refill();
    }

    private void refill()
    {
        _system ??= GetComponent<ParticleSystem>();
        if (_system is null) return;
        if (_particles is null || _particles.Length != spots.Length)
        {
            _particles = new ParticleSystem.Particle[spots.Length];
            for (int i = 0; i < spots.Length; i++)
            {
                var s = spots[i];
                _particles[i] = new ParticleSystem.Particle
                {
                    position = new Vector3(s.x, s.y, s.z),
                    startSize = s.w,
                    startColor = i < colors.Length ? colors[i] : Color.white,
                    startLifetime = 1e9f,
                    remainingLifetime = 1e9f,
                };
            }
        }
        var main = _system.main;
        if (main.maxParticles < spots.Length) main.maxParticles = spots.Length;
        _system.SetParticles(_particles, _particles.Length);
    }
}
