namespace LaneRush.Game.Ride;

/// <summary>
/// The duel traffic's pattern as a pure function of the match's seed and speed and the vehicles'
/// lengths and levels, drawn through the engine's generator (whose state is put back). The duel
/// director and the shipped opponents' riders both use it, so they meet the same traffic.
/// </summary>
public static class DuelTrafficLayout
{
    /// <summary>One vehicle's stretch: its first lane, the span it swings in, its phase and lateral offset.</summary>
    public readonly record struct Belt(int lane, float min, float max, float sinOffset, float xOffset);

    /// <summary>The lane with the shortest (or longest) belt; the first such lane on a tie.</summary>
    public static int pickLane(float[] laneLengths, bool longest)
    {
        int best = 0;
        for (int i = 1; i < laneLengths.Length; i++)
            if (longest ? laneLengths[i] > laneLengths[best] : laneLengths[i] < laneLengths[best]) best = i;
        return best;
    }

    /// <summary>Lays the next vehicle on the shortest belt. Draws, in order: belt length, phase, and the lateral offset of a vehicle of level 3 or more.</summary>
    public static Belt place(float[] laneLengths, float halfLength, int level, float speed)
    {
        int lane = pickLane(laneLengths, longest: false);
        float a = 2f * halfLength + 40f + 40f * speed;
        float belt = Random.Range(a, a + 40f + 100f * speed);
        float phase = Random.Range(0f, 40f);
        float x = level >= 3 ? Random.Range(-0.4f, 0.4f) : 0f;
        var b = new Belt(lane, laneLengths[lane] + halfLength, belt + laneLengths[lane] - halfLength, phase, x);
        laneLengths[lane] += belt;
        return b;
    }

    /// <summary>The whole pattern for a seed; the generator goes on afterwards as if nothing was drawn.</summary>
    public static Belt[] lay(int seed, float speed, IReadOnlyList<(float halfLength, int level)> rows, out float totalLength)
    {
        var kept = Random.state;
        Random.InitState(seed);
        var lengths = new float[4];
        var belts = new Belt[rows.Count];
        for (int i = 0; i < rows.Count; i++) belts[i] = place(lengths, rows[i].halfLength, rows[i].level, speed);
        totalLength = lengths[pickLane(lengths, longest: true)];
        Random.state = kept;
        return belts;
    }

    /// <summary>Where in its stretch a vehicle is at race-clock time <paramref name="t"/>.</summary>
    public static float swing(float min, float max, float sinOffset, float t)
        => min + (MathF.Sin((t + sinOffset) * 0.1f) + 1f) * 0.5f * (max - min);

    /// <summary>The lane of a vehicle in repetition <paramref name="g"/>: one further right each repetition, wrapping from 3 to 0.</summary>
    public static int laneOf(int lane, int g) => ((lane + g) % 4 + 4) % 4;
}
