/*
 * Exposes a particle system's settings as small views, and defines the values those settings and
 * the simulation pass around. Each view holds only a reference to its system, so a setter called
 * on a temporary copy still changes the system. The curve, gradient, burst and particle types are
 * plain values instead: one that was read out and changed has no effect until it is assigned back.
 * Spawning turns curves and gradients into fixed numbers on each particle, so changing a start
 * setting leaves particles already born as they are.
 */
namespace LaneRush.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>The system's main settings; a view that writes through to the system.</summary>
    public readonly struct MainModule
    {
        private readonly ParticleSystem _ps;
        internal MainModule(ParticleSystem ps) => _ps = ps;

        /// <summary>
        /// The floor keeps a cycle from having no length, since a looping system takes one duration
        /// off its time at each wrap.
        /// </summary>
        public float duration { get => _ps.duration; set => _ps.duration = MathF.Max(0.05f, value); }
        public bool loop { get => _ps.loop; set => _ps.loop = value; }
        public MinMaxCurve startDelay { get => _ps.startDelay; set => _ps.startDelay = value; }
        public MinMaxCurve startLifetime { get => _ps.startLifetime; set => _ps.startLifetime = value; }
        public MinMaxCurve startSpeed { get => _ps.startSpeed; set => _ps.startSpeed = value; }
        public MinMaxCurve startSize { get => _ps.startSize; set => _ps.startSize = value; }
        public MinMaxCurve startRotation { get => _ps.startRotation; set => _ps.startRotation = value; }
        public MinMaxGradient startColor { get => _ps.startColor; set => _ps.startColor = value; }
        public MinMaxCurve gravityModifier { get => _ps.gravityModifier; set => _ps.gravityModifier = value; }
        public ParticleSystemSimulationSpace simulationSpace { get => _ps.simulationSpace; set => _ps.simulationSpace = value; }
        /// <summary>
        /// At 0 the step returns early, so the system freezes with its particles in place.
        /// </summary>
        public float simulationSpeed { get => _ps.simulationSpeed; set => _ps.simulationSpeed = MathF.Max(0f, value); }
        public bool useUnscaledTime { get => _ps.useUnscaledTime; set => _ps.useUnscaledTime = value; }
        /// <summary>
        /// Checked at birth only: lowering it below the live count removes nothing, but blocks
        /// births until enough particles have died.
        /// </summary>
        public int maxParticles { get => _ps.maxParticles; set => _ps.maxParticles = Math.Max(0, value); }
        public bool playOnAwake { get => _ps.playOnAwake; set => _ps.playOnAwake = value; }
    }

    /// <summary>How many particles are born: a rate per second and bursts.</summary>
    public readonly struct EmissionModule
    {
        private readonly ParticleSystem _ps;
        internal EmissionModule(ParticleSystem ps) => _ps = ps;

        public bool enabled { get => _ps.emissionEnabled; set => _ps.emissionEnabled = value; }
        public MinMaxCurve rateOverTime { get => _ps.rateOverTime; set => _ps.rateOverTime = value; }
        /// <summary>
        /// Reads the upper constant, but writing goes through the implicit conversion and replaces
        /// the whole curve: a range of 5 to 10 set to 8 becomes a fixed 8.
        /// </summary>
        public float rateOverTimeMultiplier { get => _ps.rateOverTime.constantMax; set => _ps.rateOverTime = value; }
        public int burstCount => _ps._bursts.Length;

        public void SetBursts(Burst[] bursts) => SetBursts(bursts, bursts.Length);

        public void SetBursts(Burst[] bursts, int size)
        {
            // Copied, so later changes to the caller's array don't reach the system. A size beyond
            // the array is cut to its length; a negative one throws.
            _ps._bursts = bursts.AsSpan(0, Math.Min(size, bursts.Length)).ToArray();
            // The fired counts run parallel to the bursts and must keep the same length. They
            // restart at 0, so in a running cycle a new burst whose time has already passed fires
            // at the next emitting step.
            _ps._burstCycles = new int[_ps._bursts.Length];
        }

        public int GetBursts(Burst[] into)
        {
            // A short array gets only the first bursts; size it by burstCount to receive them all.
            int n = Math.Min(into.Length, _ps._bursts.Length);
            Array.Copy(_ps._bursts, into, n);
            return n;
        }

        public Burst GetBurst(int index) => _ps._bursts[index];

        /// <summary>
        /// Leaves the slot's fired count alone, so a burst that has used up its cycles fires again
        /// only once the counts are reset, as at the next loop.
        /// </summary>
        public void SetBurst(int index, Burst burst) => _ps._bursts[index] = burst;
    }

    /// <summary>Where particles are born and which way they leave.</summary>
    public readonly struct ShapeModule
    {
        private readonly ParticleSystem _ps;
        internal ShapeModule(ParticleSystem ps) => _ps = ps;

        public bool enabled { get => _ps.shapeEnabled; set => _ps.shapeEnabled = value; }
        public ParticleSystemShapeType shapeType { get => _ps.shapeType; set => _ps.shapeType = value; }
        /// <summary>
        /// In degrees and kept as given; the cone limits it to 0 to 90 when a particle is born.
        /// </summary>
        public float angle { get => _ps.shapeAngle; set => _ps.shapeAngle = value; }
        public float radius { get => _ps.shapeRadius; set => _ps.shapeRadius = MathF.Max(0f, value); }
        /// <summary>
        /// Read by the Box shape only, as its full edge lengths; the other shapes go by the radius.
        /// </summary>
        public Vector3 scale { get => _ps.shapeScale; set => _ps.shapeScale = value; }
    }

    /// <summary>Tints particles from <see cref="MinMaxGradient.colorMin"/> at birth to
    /// <see cref="MinMaxGradient.colorMax"/> at death (by default: fading out).</summary>
    public readonly struct ColorOverLifetimeModule
    {
        private readonly ParticleSystem _ps;
        internal ColorOverLifetimeModule(ParticleSystem ps) => _ps = ps;

        public bool enabled { get => _ps.colorOverLifetimeEnabled; set => _ps.colorOverLifetimeEnabled = value; }
        /// <summary>
        /// The two ends are read directly and the mode is ignored, so a single colour tints evenly
        /// for the whole life. The result multiplies the birth colour.
        /// </summary>
        public MinMaxGradient color { get => _ps.colorOverLifetimeValue; set => _ps.colorOverLifetimeValue = value; }
    }

    /// <summary>Scales particles from <see cref="MinMaxCurve.constantMin"/> at birth to
    /// <see cref="MinMaxCurve.constantMax"/> at death.</summary>
    public readonly struct SizeOverLifetimeModule
    {
        private readonly ParticleSystem _ps;
        internal SizeOverLifetimeModule(ParticleSystem ps) => _ps = ps;

        public bool enabled { get => _ps.sizeOverLifetimeEnabled; set => _ps.sizeOverLifetimeEnabled = value; }
        /// <summary>
        /// A factor on the birth size, read from both ends whatever the mode: 1 to 0 shrinks a
        /// particle of size 2 to 1 at half its life.
        /// </summary>
        public MinMaxCurve size { get => _ps.sizeOverLifetimeValue; set => _ps.sizeOverLifetimeValue = value; }
    }

    public ColorOverLifetimeModule colorOverLifetime => new(this);
    public SizeOverLifetimeModule sizeOverLifetime => new(this);

    /// <summary>A number that is a constant or a uniform random pick between two constants.</summary>
    public struct MinMaxCurve
    {
        /// <summary>
        /// A default value is Constant with both ends 0, which is what settings without an initial
        /// value, such as the start delay, evaluate to.
        /// </summary>
        public ParticleSystemCurveMode mode;
        public float constantMin;
        public float constantMax;

        public MinMaxCurve(float constant) { mode = ParticleSystemCurveMode.Constant; constantMin = constantMax = constant; }
        public MinMaxCurve(float min, float max) { mode = ParticleSystemCurveMode.TwoConstants; constantMin = min; constantMax = max; }

        /// <summary>
        /// Setting writes both ends, so code that reads constantMin and constantMax directly sees
        /// the same number. Reading a two-constant curve gives its upper end.
        /// </summary>
        public float constant { readonly get => constantMax; set { constantMin = constantMax = value; mode = ParticleSystemCurveMode.Constant; } }

        /// <summary>
        /// With 2 and 6, a random of 0.25 gives 2 + 4 * 0.25 = 3. The simulation draws the random
        /// number in either mode, so changing the mode does not shift the draws that follow.
        /// </summary>
        public readonly float Evaluate(float random01)
            => mode == ParticleSystemCurveMode.TwoConstants ? constantMin + (constantMax - constantMin) * random01 : constantMax;

        public static implicit operator MinMaxCurve(float constant) => new(constant);
    }

    /// <summary>A colour that is fixed or a random blend between two colours.</summary>
    public struct MinMaxGradient
    {
        public ParticleSystemGradientMode mode;
        public Color colorMin;
        public Color colorMax;

        public MinMaxGradient(Color color) { mode = ParticleSystemGradientMode.Color; colorMin = colorMax = color; }
        public MinMaxGradient(Color min, Color max) { mode = ParticleSystemGradientMode.TwoColors; colorMin = min; colorMax = max; }

        public Color color { readonly get => colorMax; set { colorMin = colorMax = value; mode = ParticleSystemGradientMode.Color; } }

        /// <summary>
        /// One random number blends all channels together, so the result lies between the two
        /// colours rather than mixing each channel on its own.
        /// </summary>
        public readonly Color Evaluate(float random01)
            => mode == ParticleSystemGradientMode.TwoColors ? Color.Lerp(colorMin, colorMax, random01) : colorMax;

        public static implicit operator MinMaxGradient(Color color) => new(color);
    }

    /// <summary>A number of particles born at a time of each cycle, repeated <see cref="cycleCount"/>
    /// times every <see cref="repeatInterval"/> seconds (0 cycles: for the rest of the cycle).</summary>
    public struct Burst
    {
        /// <summary>
        /// Seconds from the start of the cycle; a time beyond the system's duration is never
        /// reached.
        /// </summary>
        public float time;
        public MinMaxCurve count;
        /// <summary>
        /// Ignored when the repeat interval is 0 or less: the burst then fires once per cycle.
        /// </summary>
        public int cycleCount;
        public float repeatInterval;
        /// <summary>
        /// Rolled anew for each repeat, and a failed roll still uses that repeat up. From 1 upwards
        /// no roll is made.
        /// </summary>
        public float probability;

        /// <summary>
        /// The cast selects the float overload; without it the call would resolve to this same
        /// constructor.
        /// </summary>
        public Burst(float time, short count) : this(time, (float)count) { }

        public Burst(float time, float count)
        {
            this.time = time;
            this.count = count;
            cycleCount = 1;
            // Has no effect while there is one cycle, but spaces the repeats if cycleCount is
            // raised later.
            repeatInterval = 0.01f;
            probability = 1f;
        }

        public Burst(float time, short count, int cycleCount, float repeatInterval) : this(time, count)
        {
            this.cycleCount = cycleCount;
            this.repeatInterval = repeatInterval;
        }

        public Burst(float time, MinMaxCurve count, int cycleCount, float repeatInterval)
        {
            this.time = time;
            this.count = count;
            this.cycleCount = cycleCount;
            this.repeatInterval = repeatInterval;
            probability = 1f;
        }
    }

    /// <summary>One live particle, in the system's simulation space.</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        /// <summary>
        /// Stays fixed while remainingLifetime runs down; their ratio gives the age that drives the
        /// over-lifetime changes.
        /// </summary>
        public float startLifetime;
        public float remainingLifetime;
        public float startSize;
        public Color startColor;
        public float rotation;
        /// <summary>
        /// A factor on world gravity, picked at birth, so a later change of the modifier affects
        /// new particles only.
        /// </summary>
        internal float gravity;
    }
}
