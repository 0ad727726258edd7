using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

/// <summary>
/// A scripted rider for headless runs (the game's tests and the benchmark's career run). The caller
/// holds the gas; each tick <see cref="Steer"/> picks the neighbouring lane with the longer clear
/// road ahead when the road in its own lane runs short, and steers to that lane's centre with the
/// arrow keys. It never brakes and never fires nitro.
/// </summary>
public static class LaneGapRider
{
    /// <summary>Clear road ahead (metres) the rider is content with in its own lane.</summary>
    public const float ContentGap = 80f;
    /// <summary>Clear road the way across must have beside the bike before it moves over.</summary>
    public const float CrossingGap = 20f;
    /// <summary>How much longer (metres) the other lane's clear road must be to be worth the move.</summary>
    public const float BetterBy = 5f;

    /// <summary>One tick's decision: presses or releases Left and Right on the host. Does nothing
    /// before the race has a bike.</summary>
    public static void Steer(GameHost host, TrafficController traffic)
    {
        if (Toward(traffic) is not { } toward) return;
        Hold(host, KeyCode.LeftArrow, toward < -0.3f);
        Hold(host, KeyCode.RightArrow, toward > 0.3f);
    }

    /// <summary>The decision alone: how far across (metres, negative to the left) the chosen lane's
    /// centre lies from the bike; null before the race has a bike.</summary>
    public static float? Toward(TrafficController traffic)
    {
        var bike = GameController.carController;
        if (bike is null) return null;
        var at = bike.transform.position;
        float Gap(float laneX, float halfWidth = 1.8f)
        {
            float gap = 1000f;
            foreach (var v in traffic.activeAI)
            {
                if (!Object.IsAlive(v)) continue;
                var p = (v.aiTransform ?? v.transform).position;
                float ahead = p.z - at.z;
                if (ahead > -6f && MathF.Abs(p.x - laneX) < halfWidth) gap = MathF.Min(gap, ahead);
            }
            return gap;
        }
        var lanes = TrafficController.lanePositions;
        int here = 0;
        for (int i = 1; i < lanes.Length; i++)
            if (MathF.Abs(lanes[i] - at.x) < MathF.Abs(lanes[here] - at.x)) here = i;
        int best = here;
        float bestGap = Gap(lanes[here]);
        if (bestGap < ContentGap)
            for (int lane = here - 1; lane <= here + 1; lane += 2)
            {
                if (lane < 0 || lane >= lanes.Length) continue;
                float gap = Gap(lanes[lane]);
                // The way across must be clear beside the bike as well.
                if (Gap((lanes[lane] + at.x) / 2f, 1.2f) < CrossingGap) continue;
                if (gap > bestGap + BetterBy)
                {
                    best = lane;
                    bestGap = gap;
                }
            }
        return lanes[best] - at.x;
    }

    /// <summary>Lets go of both steering keys.</summary>
    public static void ReleaseSteering(GameHost host)
    {
        host.ReleaseKey(KeyCode.LeftArrow);
        host.ReleaseKey(KeyCode.RightArrow);
    }

    private static void Hold(GameHost host, KeyCode key, bool down)
    {
        if (down) host.PressKey(key);
        else host.ReleaseKey(key);
    }
}
