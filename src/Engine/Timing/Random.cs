namespace LaneRush.Engine;

/// <summary>
/// The engine's seedable random numbers (xorshift128). The state can be read and restored, so a
/// recorded run can replay the same traffic.
/// </summary>
public static class Random
{
    [Serializable]
    public struct State
    {
        public uint s0, s1, s2, s3;
    }

    private static RandomState R => EngineContext.Current.Rng;

    public static State state
    {
        get => R.state;
        set => R.state = value;
    }

    public static void InitState(int seed) => R.Init(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => (R.Next() & 0x7FFFFFu) / 8388607f;

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * value;

    /// <summary>An int in [min, max), max excluded; min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive == minInclusive) return minInclusive;
        if (maxExclusive > minInclusive)
            return minInclusive + (int)(R.Next() % (uint)(maxExclusive - minInclusive));
        return maxExclusive + 1 + (int)(R.Next() % (uint)(minInclusive - maxExclusive));
    }

    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = value * MathF.PI * 2f;
            float r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    public static Vector3 insideUnitSphere
    {
        get
        {
            Vector3 dir = onUnitSphere;
            return dir * MathF.Cbrt(value);
        }
    }

    public static Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float a = value * MathF.PI * 2f;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    public static Quaternion rotation => Quaternion.Euler(value * 360f, value * 360f, value * 360f);
}

internal sealed class RandomState
{
    public Random.State state;

    public RandomState(int seed) => Init(seed);

    public void Init(int seed)
    {
        state.s0 = (uint)seed;
        state.s1 = state.s0 * 1812433253u + 1u;
        state.s2 = state.s1 * 1812433253u + 1u;
        state.s3 = state.s2 * 1812433253u + 1u;
    }

    public uint Next()
    {
        uint t = state.s0 ^ (state.s0 << 11);
        state.s0 = state.s1;
        state.s1 = state.s2;
        state.s2 = state.s3;
        state.s3 = state.s3 ^ (state.s3 >> 19) ^ t ^ (t >> 8);
        return state.s3;
    }
}
