using System.Text;

namespace LaneRush.Tests.MenuWalk;

/// <summary>What a walk did: how far it got, what it clicked, and the first broken rule with the path that led there.</summary>
public sealed class MenuWalkResult
{
    public required MenuWalkOptions Options { get; init; }
    public required IReadOnlyList<string> Path { get; init; }
    public required int StepsTaken { get; init; }
    /// <summary>The first broken rule, or null when the walk went through.</summary>
    public string? Failure => Faults.Count > 0 ? Faults[0] : null;
    /// <summary>Every broken rule, each once (more than one only for a walk that keeps going).</summary>
    public required IReadOnlyList<string> Faults { get; init; }
    /// <summary>The broken rules the options knew of and the walk went past, each once.</summary>
    public required IReadOnlyList<string> KnownFaults { get; init; }
    public int Clicks { get; init; }
    /// <summary>Every control clicked, by path, with how often.</summary>
    public required IReadOnlyDictionary<string, int> Clicked { get; init; }
    public int DistinctControls => Clicked.Count;
    public int Escapes { get; init; }
    public int Races { get; init; }
    public int Restarts { get; init; }
    public int Results { get; init; }
    public int HomeChecks { get; init; }
    public int Ticks { get; init; }

    public bool Passed => Failure is null;

    /// <summary>One line of figures.</summary>
    public string Summary =>
        $"seed {Options.Seed} from {Options.Start}: {StepsTaken}/{Options.Steps} steps, {Ticks} ticks, {Clicks} clicks on {DistinctControls} controls, " +
        $"{Escapes} Escapes, {HomeChecks} ways home, {Races} races ({Restarts} restarts, {Results} results)";

    /// <summary>The failure with its seed and the path that led to it (the last <paramref name="lastSteps"/> steps).</summary>
    public string Report(int lastSteps = 80)
    {
        var sb = new StringBuilder();
        sb.AppendLine(Passed ? "Menu walk passed: " + Summary : "Menu walk failed: " + Failure);
        for (int i = 1; i < Faults.Count; i++) sb.AppendLine("  and: " + Faults[i]);
        foreach (var known in KnownFaults) sb.AppendLine("  known, walked past: " + known);
        sb.AppendLine("  replay: seed " + Options.Seed + ", start " + Options.Start + ", steps " + Options.Steps);
        sb.AppendLine("  " + Summary);
        int from = Math.Max(0, Path.Count - lastSteps);
        if (from > 0) sb.AppendLine("  path (the last " + lastSteps + " of " + Path.Count + " entries):");
        else sb.AppendLine("  path:");
        for (int i = from; i < Path.Count; i++) sb.AppendLine("    " + Path[i]);
        return sb.ToString();
    }

    public override string ToString() => Report();
}
