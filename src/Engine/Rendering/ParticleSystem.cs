namespace LaneRush.Engine;

/// <summary>
/// Emits, moves and ages particles; drawn by the ParticleSystemRenderer on the same object (added
/// when the system first wakes). The simulation runs once a tick after LateUpdate on scaled time
/// (unscaled with <see cref="MainModule.useUnscaledTime"/>). Emission: <see cref="EmissionModule.rateOverTime"/>
/// per second plus bursts at set times of each cycle of <see cref="MainModule.duration"/>, which
/// repeats when looping. A particle is born in the shape, leaves it at the start speed, falls with
/// gravity × <see cref="MainModule.gravityModifier"/> and dies at the end of its lifetime; in Local
/// space particles move with the system, in World space they stay where they were born.
/// Play, Stop, Pause and Clear reach the particle systems of the child objects too unless told not to.
/// Each system draws its randoms from its own sequence, so the game's random numbers are not touched.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing;
    private bool _emitting;
    private bool _paused;
    private float _time;
    private float _emitDebt;
    private int[] _burstCycles = Array.Empty<int>();
    private Burst[] _bursts = Array.Empty<Burst>();
    private uint _rng;
    private Bounds _bounds;
    private ParticleSystemRenderer? _renderer;

    // Main module values.
    internal float duration = 5f;
    internal bool loop = true;
    internal MinMaxCurve startDelay;
    internal MinMaxCurve startLifetime = 5f;
    internal MinMaxCurve startSpeed = 5f;
    internal MinMaxCurve startSize = 1f;
    internal MinMaxCurve startRotation;
    internal MinMaxGradient startColor = Color.white;
    internal MinMaxCurve gravityModifier;
    internal ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
    internal float simulationSpeed = 1f;
    internal bool useUnscaledTime;
    internal int maxParticles = 1000;
    internal bool playOnAwake = true;

    // Emission and shape.
    internal bool emissionEnabled = true;
    internal MinMaxCurve rateOverTime = 10f;
    internal bool shapeEnabled = true;
    internal ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
    internal float shapeAngle = 25f;
    internal float shapeRadius = 1f;
    internal Vector3 shapeScale = Vector3.one;

    // Over-lifetime changes: colour from colorMin to colorMax, size factor from constantMin to constantMax.
    internal bool colorOverLifetimeEnabled;
    internal MinMaxGradient colorOverLifetimeValue = new(Color.white, new Color(1f, 1f, 1f, 0f));
    internal bool sizeOverLifetimeEnabled;
    internal MinMaxCurve sizeOverLifetimeValue = new(1f, 1f);

    public ParticleSystem()
    {
        RenderWorld.Current.Particles.Add(this);
        _rng = RenderWorld.Current.NextParticleSeed();
    }

    public MainModule main => new(this);
    public EmissionModule emission => new(this);
    public ShapeModule shape => new(this);

    /// <summary>The renderer on this object, added when missing.</summary>
    public ParticleSystemRenderer renderer
    {
        get
        {
            if (_renderer is null || _renderer.destroyed)
                _renderer = GetComponent<ParticleSystemRenderer>() ?? gameObject.AddComponent<ParticleSystemRenderer>();
            return _renderer;
        }
    }

    public int particleCount => _count;
    /// <summary>True from Play until it stopped emitting and its last particle died.</summary>
    public bool isPlaying => _playing && !_paused;
    public bool isEmitting => _playing && _emitting && !_paused;
    public bool isPaused => _paused;
    public bool isStopped => !_playing && !_paused;
    /// <summary>Seconds into the current cycle.</summary>
    public float time { get => _time; set => _time = MathF.Max(0f, value); }
    public uint randomSeed { get => _rng; set => _rng = value | 1u; }

    public override void Awake() => _ = renderer;

    public override void OnEnable()
    {
        if (playOnAwake && !_playing) PlaySelf();
    }

    public override void OnDisable()
    {
        _playing = false;
        _emitting = false;
        _paused = false;
        _count = 0;
    }

    public void Play(bool withChildren = true) => ForEach(withChildren, false, static (p, _) => p.PlaySelf());

    // The actions take their argument as state, so a stop or a test allocates no closure.
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
        => ForEach(withChildren, stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear, static (p, clear) =>
        {
            p._emitting = false;
            p._paused = false;
            if (clear) p.ClearSelf();
            if (p._count == 0) p._playing = false;
        });

    public void Pause(bool withChildren = true) => ForEach(withChildren, false, static (p, _) => { if (p._playing) p._paused = true; });

    public void Clear(bool withChildren = true) => ForEach(withChildren, false, static (p, _) => p.ClearSelf());

    public bool IsAlive(bool withChildren = true)
    {
        if (_count > 0 || isEmitting) return true;
        return withChildren && AnyChildAlive(transform);
    }

    private static bool AnyChildAlive(Transform t)
    {
        foreach (var c in t.children)
        {
            if (c.gameObject.GetComponent<ParticleSystem>() is { } ps && (ps._count > 0 || ps.isEmitting)) return true;
            if (AnyChildAlive(c)) return true;
        }
        return false;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Copies the live particles into the array (as many as fit); returns how many.</summary>
    public int GetParticles(Particle[] into)
    {
        int n = Math.Min(into.Length, _count);
        Array.Copy(_particles, into, n);
        return n;
    }

    /// <summary>Moves every live particle by <paramref name="offset"/>, in place (as reading them out,
    /// moving them and setting them back would, without the copy).</summary>
    public void MoveParticles(Vector3 offset)
    {
        for (int i = 0; i < _count; i++) _particles[i].position += offset;
    }

    public void SetParticles(Particle[] from, int size)
    {
        size = Math.Clamp(size, 0, Math.Min(from.Length, maxParticles));
        EnsureCapacity(size);
        Array.Copy(from, _particles, size);
        _count = size;
    }

    private void PlaySelf()
    {
        if (_paused) { _paused = false; return; }
        if (!_playing || !_emitting)
        {
            _time = 0f;
            _emitDebt = 0f;
            Array.Clear(_burstCycles);
        }
        _playing = true;
        _emitting = true;
        _delayLeft = startDelay.Evaluate(NextFloat());
    }

    private float _delayLeft;

    private void ClearSelf()
    {
        _count = 0;
        if (!_emitting) _playing = false;
    }

    private void ForEach(bool withChildren, bool state, Action<ParticleSystem, bool> action)
    {
        action(this, state);
        if (withChildren) Children(transform, state, action);
    }

    private static void Children(Transform t, bool state, Action<ParticleSystem, bool> action)
    {
        foreach (var c in t.children)
        {
            var ps = c.gameObject.GetComponent<ParticleSystem>();
            if (ps is not null) action(ps, state);
            Children(c, state, action);
        }
    }

    protected internal override void OnCloned(Component original)
    {
        RenderWorld.Current.Particles.Add(this);
        _particles = Array.Empty<Particle>();
        _count = 0;
        _playing = _emitting = _paused = false;
        _renderer = null;
        _rng = RenderWorld.Current.NextParticleSeed();
    }
}
