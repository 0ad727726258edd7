using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Platform.Duel;

/// <summary>
/// Rides a shipped opponent's duel: from the countdown's end, a position sample every 0.1 s of race
/// clock at the opponent's share of the bike's top speed, moving out of a lane before a duel vehicle
/// of the seeded pattern comes up in it, now and then changing lane on its own rhythm and lighting the
/// nitro, with a FINISH record at the target. The choices come from the opponent's own seeded
/// generator (never the engine's), so a shipped opponent rides the same run on every device. It moves
/// as the player's bike does for a shown speed, so a rider's share of top speed means what it says.
/// </summary>
public static class DuelPaceRider
{
    public const float SampleSeconds = 0.1f;
    /// <summary>Samples go on this long past the finish, so the replay can show the bike crossing the line.</summary>
    public const float AfterFinish = 2f;
    public const float MaxSeconds = 900f;
    private const float lookAhead = 45f;
    private const float lateralSpeed = 3.5f;

    /// <summary>The two streams and the finish time (0 when the target was never reached).</summary>
    public readonly record struct Run(byte[] Positions, byte[] Events, float FinishTime);

    public static Run ride(DuelOpponent o, float topSpeedKmh, float targetKm, float startX, IReadOnlyList<(float halfLength, int level)> rows)
    {
        var belts = DuelTrafficLayout.lay(o.seed, o.speed, rows, out float pattern);
        float globalSpeed = o.speed * 50f;
        var rng = new DuelDice(o.seed * 31L + 7);
        var floats = new List<float>(8192);
        var events = new List<IngameData>();

        float t = 0f, z = 0f, x = startX, v = 0f, score = 0f, finish = 0f;
        int lane = nearestLane(startX);
        float nextRhythm = o.pace.rhythm * (0.5f + (float)rng.NextDouble());
        float nextNitroRoll = 10f, nitroUntil = -1f;
        bool nitro = false;
        float cruise = o.pace.share * topSpeedKmh;

        while (t <= MaxSeconds)
        {
            float steer = 0f;
            float targetX = TrafficController.lanePositions[lane];
            if (MathF.Abs(targetX - x) > 0.01f)
            {
                float step = MathF.Min(MathF.Abs(targetX - x), lateralSpeed * SampleSeconds) * MathF.Sign(targetX - x);
                x += step;
                steer = step / SampleSeconds * 6f;
            }
            floats.Add(t);
            floats.Add(x);
            floats.Add(z);
            floats.Add(steer);
            floats.Add(score);
            if (finish > 0f && t >= finish + AfterFinish) break;

            // Out of the lane before a vehicle comes up in it; the free lane nearest by, else slow down behind it.
            if (blocked(belts, pattern, globalSpeed, lane, z, t, lookAhead))
            {
                int best = -1;
                foreach (int d in new[] { -1, 1, -2, 2, -3, 3 })
                {
                    int l = lane + d;
                    if (l is < 0 or > 3 || blocked(belts, pattern, globalSpeed, l, z, t, lookAhead + 15f)) continue;
                    best = l;
                    break;
                }
                if (best >= 0) lane = best;
                else v = MathF.Min(v, globalSpeed / BikeMotion.SpeedFactor);
            }
            else if (t >= nextRhythm)
            {
                int l = lane + (rng.Next(2) == 0 ? -1 : 1);
                if (l is >= 0 and <= 3 && !blocked(belts, pattern, globalSpeed, l, z, t, lookAhead + 15f)) lane = l;
                nextRhythm = t + o.pace.rhythm * (0.5f + (float)rng.NextDouble());
            }
            if (finish == 0f && t >= nextNitroRoll)
            {
                nextNitroRoll = t + 10f;
                if (rng.NextDouble() < o.pace.nitro)
                {
                    nitro = true;
                    nitroUntil = t + 3f;
                    events.Add(new IngameDataNitroChanged(t, true));
                }
            }
            if (nitro && t >= nitroUntil)
            {
                nitro = false;
                events.Add(new IngameDataNitroChanged(t, false));
            }

            float want = finish > 0f ? cruise * 0.5f : cruise * (nitro ? 1.15f : 1f);
            float accel = cruise / 3f * SampleSeconds;
            v = v < want ? MathF.Min(want, v + accel) : MathF.Max(want, v - 2f * accel);
            z += v * BikeMotion.SpeedFactor * SampleSeconds;
            score += v * SampleSeconds * 0.1f;
            t = MathF.Round((t + SampleSeconds) * 10f) / 10f;
            if (finish == 0f && z / 1000f >= targetKm)
            {
                finish = t;
                if (nitro)
                {
                    nitro = false;
                    events.Add(new IngameDataNitroChanged(t, false));
                }
                events.Add(new IngameDataFinished(t));
            }
        }
        return new Run(MultiplayerData.PackPositions(floats), MultiplayerData.PackEvents(events), finish);
    }

    private static int nearestLane(float x)
    {
        int best = 0;
        for (int i = 1; i < 4; i++)
            if (MathF.Abs(TrafficController.lanePositions[i] - x) < MathF.Abs(TrafficController.lanePositions[best] - x)) best = i;
        return best;
    }

    /// <summary>Whether a duel vehicle's copy (the one no more than 120 m behind the rider) is in the lane from just behind to <paramref name="ahead"/> m before the rider.</summary>
    private static bool blocked(DuelTrafficLayout.Belt[] belts, float pattern, float globalSpeed, int lane, float z, float t, float ahead)
    {
        if (!(pattern > 0f)) return false;
        float baseZ = t * globalSpeed;
        foreach (var b in belts)
        {
            float s = DuelTrafficLayout.swing(b.min, b.max, b.sinOffset, t);
            int g = (int)MathF.Ceiling((z - MultiPlayerTrafficController.behindReach - baseZ - s) / pattern);
            if (DuelTrafficLayout.laneOf(b.lane, g) != lane) continue;
            float vz = baseZ + s + pattern * g;
            if (vz > z - 6f && vz < z + ahead) return true;
        }
        return false;
    }
}
