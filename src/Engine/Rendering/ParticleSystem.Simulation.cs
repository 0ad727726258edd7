/*
 * Advances one system by a step: it waits out the start delay, gives birth by rate and by bursts,
 * wraps or ends the cycle, then ages, moves and bounds the live particles. These fill the front of
 * one array up to the count; births append there and a death moves the last one into the gap, so
 * their order is not kept. Births asked for outside a step go through the same Spawn. Random
 * numbers come from one sequence per system, so the order of the draws is part of the result.
 */
namespace LaneRush.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>One step of the simulation; <paramref name="dt"/> is the frame's scaled time.</summary>
    internal void Simulate(float dt)
    {
        // A system that no longer plays is still stepped while particles remain, so they can live
        // out their time.
        if (_paused || (!_playing && _count == 0)) return;
        dt *= simulationSpeed;
        if (dt <= 0f) return;

        if (_playing && _emitting)
        {
            if (_delayLeft > 0f)
            {
                // The step that uses up the delay emits nothing: with 0.05 s of delay and steps of
                // 0.04 s, emission starts in the third.
                _delayLeft -= dt;
            }
            else
            {
                _time += dt;
                if (emissionEnabled)
                {
                    // Fractions carry over between steps: a rate of 10 at 0.016 s adds 0.16, so
                    // the seventh step reaches 1.12, bears one particle and keeps 0.12.
                    _emitDebt += MathF.Max(0f, rateOverTime.Evaluate(NextFloat())) * dt;
                    int n = (int)_emitDebt;
                    _emitDebt -= n;
                    for (int i = 0; i < n; i++) Spawn();
                    // Cut at the duration so that this cycle's last bursts fire before the wrap
                    // below clears their counts.
                    RunBursts(MathF.Min(_time, duration));
                }
                if (_time >= duration)
                {
                    if (loop)
                    {
                        // Keeps the overshoot so that cycles don't drift: 5.01 of 5 s becomes
                        // 0.01, and the new cycle's bursts due by then fire in this same step.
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
        // Local particles move in the system's axes, so world down must be turned into them or a
        // tilted system would drop its particles sideways.
        if (simulationSpace == ParticleSystemSimulationSpace.Local) gravity = transform.InverseTransformDirection(gravity);
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = -min;
        float biggest = 0f;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                // The last live particle fills the gap, and stepping i back makes sure it gets its
                // own update in this step.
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
            // Positions are centres, so the box grows by half the largest birth size.
            b.extents += Vector3.one * (biggest * 0.5f);
            _bounds = b;
        }
        // Playing outlasts emission until the last particle is gone.
        if (!_emitting && _count == 0) _playing = false;
    }

    /// <summary>Fires the bursts due up to <paramref name="to"/> seconds into the cycle, each at most
    /// its cycle count times (a burst without a repeat interval fires once).</summary>
    private void RunBursts(float to)
    {
        for (int b = 0; b < _bursts.Length; b++)
        {
            var burst = _bursts[b];
            // No interval means one firing, which also keeps an unlimited burst from looping
            // forever at one moment; otherwise a count of 0 or less means no limit within the
            // cycle.
            int cycles = burst.repeatInterval <= 0f ? 1 : burst.cycleCount <= 0 ? int.MaxValue : burst.cycleCount;
            while (_burstCycles[b] < cycles)
            {
                // Time 1 with interval 0.5 fires at 1, 1.5 and 2. A long step catches up on all
                // the repeats it passed.
                float at = burst.time + _burstCycles[b] * MathF.Max(burst.repeatInterval, 0f);
                if (at > to || at > duration) break;
                // Counted before the roll, so a failed chance is spent and not retried.
                _burstCycles[b]++;
                if (burst.probability < 1f && NextFloat() >= burst.probability) continue;
                int n = (int)MathF.Round(burst.count.Evaluate(NextFloat()));
                for (int i = 0; i < n; i++) Spawn();
            }
        }
    }

    private void Spawn()
    {
        // At the limit a birth is dropped, not postponed.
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
        // The floor keeps the age calculation from dividing by zero.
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
        // Keeps the box usable until the next step rebuilds it; the first particle must replace
        // the old box, not extend it.
        if (_count == 1) _bounds = new Bounds(pos, Vector3.one * startSize.constantMax);
        else _bounds.Encapsulate(pos);
    }

    private void EnsureCapacity(int n)
    {
        if (_particles.Length >= n) return;
        // Doubles from 16 but stops at maxParticles unless more is asked for: with a limit of
        // 1000, 512 grows to 1000.
        Array.Resize(ref _particles, Math.Min(Math.Max(n, Math.Max(16, _particles.Length * 2)), Math.Max(n, maxParticles)));
    }

    /// <summary>
    /// Gives a birth point and a direction of length 1 in the system's own space; Spawn turns both
    /// to world space if needed.
    /// </summary>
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
                    // The cube root spreads births evenly through the volume: a draw of 0.125
                    // gives half the radius, which encloses an eighth of the ball.
                    pos = dir * (shapeRadius * MathF.Cbrt(NextFloat()));
                    return;
                }
            case ParticleSystemShapeType.Box:
                pos = new Vector3((NextFloat() - 0.5f) * shapeScale.x, (NextFloat() - 0.5f) * shapeScale.y, (NextFloat() - 0.5f) * shapeScale.z);
                dir = Vector3.forward;
                return;
            case ParticleSystemShapeType.Circle:
                {
                    // The square root does the same for an area: a draw of 0.25 gives half the
                    // radius, which encloses a quarter of the disc.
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
                    // At 25 degrees, a birth halfway to the rim tilts 12.5. With no radius every
                    // birth is at the centre, so the tilt is random instead.
                    float tilt = Mathf.Clamp(shapeAngle, 0f, 90f) * Mathf.Deg2Rad * (shapeRadius > 0f ? r : NextFloat());
                    dir = (Vector3.forward * MathF.Cos(tilt) + radial * MathF.Sin(tilt)).normalized;
                    return;
                }
        }
    }

    private Vector3 RandomDirection()
    {
        // Equal slices of z cover equal areas of a sphere, so a uniform z gives directions without
        // crowding at the poles.
        float z = NextFloat() * 2f - 1f, a = NextFloat() * MathF.PI * 2f, s = MathF.Sqrt(1f - z * z);
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    /// <summary>A float in [0, 1) from this system's own xorshift sequence.</summary>
    private float NextFloat()
    {
        // A state of 0 would stay 0 forever, which is why the randomSeed setter forces the lowest
        // bit on.
        uint x = _rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _rng = x;
        // Keeps the upper 24 bits, which a float holds exactly, so the largest result is
        // 16777215/16777216 and never rounds up to 1.
        return (x >> 8) * (1f / 16777216f);
    }
}
