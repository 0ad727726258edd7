namespace LaneRush.Game.Ride;

/// <summary>
/// Plans the looped road from a level's tiles: the first part, whose length is the wrap length, and a
/// second part laid beyond it so there is road past the wrap point. Each step follows a tile's list of
/// successors; a walk that does not come back to the first tile within the step cap is a broken theme.
/// </summary>
internal static class RoadLayout
{
    /// <summary>Steps one pass may take before the chain counts as broken (it never comes back).</summary>
    public const int StepCap = 1000;

    /// <summary>One tile laid at z: the authored tile itself (moved into place) or a copy of it.</summary>
    public readonly record struct Placement(int tile, float z, bool authored);

    public sealed class Plan
    {
        public readonly List<Placement> placements = new();
        /// <summary>Successors used per tile when the layout ended (the tiles' currentNextTileId).</summary>
        public int[] usedSuccessors = Array.Empty<int>();
        public float levelLength;
        public float roadEnd;
    }

    /// <summary>What is wrong with a tile set, or null when it can be laid. The text names the theme.</summary>
    public static string? Validate(string theme, IReadOnlyList<float> lengths, IReadOnlyList<int[]> successors)
    {
        if (lengths.Count == 0) return $"Theme '{theme}' has no road tiles";
        if (successors.Count != lengths.Count) return $"Theme '{theme}' has {lengths.Count} tiles but {successors.Count} successor lists";
        for (int i = 0; i < lengths.Count; i++)
        {
            if (!(lengths[i] > 0f) || float.IsInfinity(lengths[i]))
                return $"Theme '{theme}': road tile {i} has no length ({lengths[i].ToString(System.Globalization.CultureInfo.InvariantCulture)})";
            var next = successors[i] ?? Array.Empty<int>();
            if (i != 0 && next.Length == 0) return $"Theme '{theme}': road tile {i} has no successor";
            foreach (int n in next)
                if (n < 0 || n >= lengths.Count) return $"Theme '{theme}': road tile {i} names successor {n}, which is not one of its {lengths.Count} tiles";
        }
        return TryPlan(theme, lengths, successors, out _);
    }

    /// <summary>Lays the road. Returns null and the plan, or the error text (and no plan) for a broken chain.</summary>
    public static string? TryPlan(string theme, IReadOnlyList<float> lengths, IReadOnlyList<int[]> successors, out Plan plan)
    {
        plan = new Plan();
        int n = lengths.Count;
        var used = new int[n];
        var placed = new bool[n];
        plan.usedSuccessors = used;
        if (n == 0) return $"Theme '{theme}' has no road tiles";

        // The road just behind the start.
        plan.placements.Add(new Placement(0, -lengths[0], false));
        float s = 0f;
        for (int pass = 0; pass < 2; pass++)
        {
            int i = 0;
            for (int step = 0; ; step++)
            {
                if (step >= StepCap)
                    return $"Theme '{theme}': the road tiles never lead back to the first tile (stopped after {StepCap} steps)";
                // An authored tile is placed once; tracking it apart from its successor count keeps a first
                // tile without successors from being moved off the start of the road in the second pass.
                if (!placed[i])
                {
                    plan.placements.Add(new Placement(i, s, true));
                    placed[i] = true;
                    s += lengths[i];
                }
                for (int t = 0; t < n; t++)
                {
                    plan.placements.Add(new Placement(t, s, false));
                    s += lengths[t];
                }

                var list = successors[i] ?? Array.Empty<int>();
                int k = used[i];
                int next;
                if (k < list.Length)
                {
                    next = list[k];
                    used[i] = k + 1;
                }
                else if (i != 0 && list.Length > 0)
                {
                    next = list[0];
                    used[i] = 1;
                }
                else
                {
                    if (i != 0) return $"Theme '{theme}': road tile {i} has no successor";
                    break;
                }
                if (next < 0 || next >= n)
                    return $"Theme '{theme}': road tile {i} names successor {next}, which is not one of its {n} tiles";
                if (next == 0) break;
                i = next;
            }
            if (pass == 0) plan.levelLength = s;
        }
        plan.roadEnd = s;
        return null;
    }
}
