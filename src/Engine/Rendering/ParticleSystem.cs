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
        _rng = (uint)GetInstanceID() * 2654435761u | 1u;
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

    public void Play(bool withChildren = true) => ForEach(withChildren, static p => p.PlaySelf());

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
        => ForEach(withChildren, p =>
        {
            p._emitting = false;
            p._paused = false;
            if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) p.ClearSelf();
            if (p._count == 0) p._playing = false;
        });

    public void Pause(bool withChildren = true) => ForEach(withChildren, static p => { if (p._playing) p._paused = true; });

    public void Clear(bool withChildren = true) => ForEach(withChildren, static p => p.ClearSelf());

    public bool IsAlive(bool withChildren = true)
    {
        bool alive = false;
        ForEach(withChildren, p => alive |= p._count > 0 || p.isEmitting);
        return alive;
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

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren) Children(transform, action);
    }

    private static void Children(Transform t, Action<ParticleSystem> action)
    {
        foreach (var c in t.children)
        {
            var ps = c.gameObject.GetComponent<ParticleSystem>();
            if (ps is not null) action(ps);
            Children(c, action);
        }
    }

    /// <summary>One step of the simulation; <paramref name="dt"/> is the frame's scaled time.</summary>
    internal void Simulate(float dt)
    {
        if (_paused || (!_playing && _count == 0)) return;
        dt *= simulationSpeed;
        if (dt <= 0f) return;

        if (_playing && _emitting)
        {
            if (_delayLeft > 0f)
            {
                _delayLeft -= dt;
            }
            else
            {
                _time += dt;
                if (emissionEnabled)
                {
                    _emitDebt += MathF.Max(0f, rateOverTime.Evaluate(NextFloat())) * dt;
                    int n = (int)_emitDebt;
                    _emitDebt -= n;
                    for (int i = 0; i < n; i++) Spawn();
                    RunBursts(MathF.Min(_time, duration));
                }
                if (_time >= duration)
                {
                    if (loop)
                    {
                        _time -= duration;
                        Array.Clear(_burstCycles);
                        if (emissionEnabled) RunBursts(_time);
                    }
                    else
                    {
                        _time = duration;
                        _emitting = false;
                    }
                }
            }
        }

        Vector3 gravity = new(0f, -9.81f, 0f);
        if (simulationSpace == ParticleSystemSimulationSpace.Local) gravity = transform.InverseTransformDirection(gravity);
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = -min;
        float biggest = 0f;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.velocity += gravity * (p.gravity * dt);
            p.position += p.velocity * dt;
            min = Vector3.Min(min, p.position);
            max = Vector3.Max(max, p.position);
            biggest = MathF.Max(biggest, p.startSize);
        }
        if (_count > 0)
        {
            var b = new Bounds();
            b.SetMinMax(min, max);
            b.extents += Vector3.one * (biggest * 0.5f);
            _bounds = b;
        }
        if (!_emitting && _count == 0) _playing = false;
    }

    /// <summary>Fires the bursts due up to <paramref name="to"/> seconds into the cycle, each at most
    /// its cycle count times (a burst without a repeat interval fires once).</summary>
    private void RunBursts(float to)
    {
        for (int b = 0; b < _bursts.Length; b++)
        {
            var burst = _bursts[b];
            int cycles = burst.repeatInterval <= 0f ? 1 : burst.cycleCount <= 0 ? int.MaxValue : burst.cycleCount;
            while (_burstCycles[b] < cycles)
            {
                float at = burst.time + _burstCycles[b] * MathF.Max(burst.repeatInterval, 0f);
                if (at > to || at > duration) break;
                _burstCycles[b]++;
                if (burst.probability < 1f && NextFloat() >= burst.probability) continue;
                int n = (int)MathF.Round(burst.count.Evaluate(NextFloat()));
                for (int i = 0; i < n; i++) Spawn();
            }
        }
    }

    private void Spawn()
    {
        if (_count >= maxParticles) return;
        EnsureCapacity(_count + 1);
        ShapePoint(out var pos, out var dir);
        float speed = startSpeed.Evaluate(NextFloat());
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            var t = transform;
            pos = t.TransformPoint(pos);
            dir = t.TransformDirection(dir);
        }
        float life = MathF.Max(0.0001f, startLifetime.Evaluate(NextFloat()));
        _particles[_count++] = new Particle
        {
            position = pos,
            velocity = dir * speed,
            startLifetime = life,
            remainingLifetime = life,
            startSize = startSize.Evaluate(NextFloat()),
            startColor = startColor.Evaluate(NextFloat()),
            rotation = startRotation.Evaluate(NextFloat()),
            gravity = gravityModifier.Evaluate(NextFloat()),
        };
        if (_count == 1) _bounds = new Bounds(pos, Vector3.one * startSize.constantMax);
        else _bounds.Encapsulate(pos);
    }

    private void EnsureCapacity(int n)
    {
        if (_particles.Length >= n) return;
        Array.Resize(ref _particles, Math.Min(Math.Max(n, Math.Max(16, _particles.Length * 2)), Math.Max(n, maxParticles)));
    }

    private void ShapePoint(out Vector3 pos, out Vector3 dir)
    {
        if (!shapeEnabled) { pos = Vector3.zero; dir = Vector3.forward; return; }
        switch (shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                {
                    dir = RandomDirection();
                    if (shapeType == ParticleSystemShapeType.Hemisphere && dir.z < 0f) dir.z = -dir.z;
                    pos = dir * (shapeRadius * MathF.Cbrt(NextFloat()));
                    return;
                }
            case ParticleSystemShapeType.Box:
                pos = new Vector3((NextFloat() - 0.5f) * shapeScale.x, (NextFloat() - 0.5f) * shapeScale.y, (NextFloat() - 0.5f) * shapeScale.z);
                dir = Vector3.forward;
                return;
            case ParticleSystemShapeType.Circle:
                {
                    float a = NextFloat() * MathF.PI * 2f, r = shapeRadius * MathF.Sqrt(NextFloat());
                    dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                    pos = dir * r;
                    return;
                }
            default:
                {
                    // Cone: born on a disc of the radius, leaving at up to the angle from +z, wider at the rim.
                    float a = NextFloat() * MathF.PI * 2f, r = MathF.Sqrt(NextFloat());
                    var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                    pos = radial * (r * shapeRadius);
                    float tilt = Mathf.Clamp(shapeAngle, 0f, 90f) * Mathf.Deg2Rad * (shapeRadius > 0f ? r : NextFloat());
                    dir = (Vector3.forward * MathF.Cos(tilt) + radial * MathF.Sin(tilt)).normalized;
                    return;
                }
        }
    }

    private Vector3 RandomDirection()
    {
        float z = NextFloat() * 2f - 1f, a = NextFloat() * MathF.PI * 2f, s = MathF.Sqrt(1f - z * z);
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    /// <summary>A float in [0, 1) from this system's own xorshift sequence.</summary>
    private float NextFloat()
    {
        uint x = _rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    internal ReadOnlySpan<Particle> Live => new(_particles, 0, _count);

    /// <summary>The world box around the live particles.</summary>
    internal Bounds WorldBounds()
    {
        if (_count == 0) return new Bounds(transform.position, Vector3.zero);
        return simulationSpace == ParticleSystemSimulationSpace.World ? _bounds : Renderer.TransformBounds(_bounds, transform.localToWorldMatrix);
    }

    /// <summary>The colour and size of a particle now, with the over-lifetime changes applied.</summary>
    internal void Look(in Particle p, out Color color, out float size)
    {
        float age = 1f - p.remainingLifetime / p.startLifetime;
        color = p.startColor;
        size = p.startSize;
        if (colorOverLifetimeEnabled) color *= Color.Lerp(colorOverLifetimeValue.colorMin, colorOverLifetimeValue.colorMax, age);
        if (sizeOverLifetimeEnabled) size *= Mathf.Lerp(sizeOverLifetimeValue.constantMin, sizeOverLifetimeValue.constantMax, age);
    }

    internal static readonly Material DefaultMaterial = new(Shader.Find("Particles/Alpha Blended")) { mainTexture = SoftDot(64) };

    /// <summary>A round dot that fades to its rim, the default particle look.</summary>
    public static Texture2D SoftDot(int size)
    {
        var t = new Texture2D(size, size) { name = "Default-Particle" };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Mathf.Clamp01(1f - d);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        t.Apply();
        return t;
    }

    protected internal override void OnCloned(Component original)
    {
        RenderWorld.Current.Particles.Add(this);
        _particles = Array.Empty<Particle>();
        _count = 0;
        _playing = _emitting = _paused = false;
        _renderer = null;
        _rng = (uint)GetInstanceID() * 2654435761u | 1u;
    }
}
