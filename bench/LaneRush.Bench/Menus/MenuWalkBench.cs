using System.Diagnostics;
using LaneRush.Bench.Rendering;
using LaneRush.Tests.MenuWalk;

namespace LaneRush.Bench.Menus;

/// <summary>
/// The long menu walk (the tests take a short one): the same seeded walker through every screen,
/// for thousands of steps from each start store, headless. Prints what each walk did, its time,
/// and the first broken rule with its path; with --keep-going every broken rule it meets, each once.
/// Run with --menu-walk [--steps 5000] [--seed 1] [--start Fresh|MidCareer|Level21Vip|all] [--keep-going] [--trace]
/// [--walk-past TEXT ...] (a broken rule whose message holds TEXT is known: noted once and walked past where it is,
/// to look for faults behind it). The exit code is 1 when a walk broke a rule that is not known.
/// </summary>
public static class MenuWalkBench
{
    public static int Run(string[] args)
    {
        int steps = BenchArgs.Int(args, "--steps", 5000);
        int seed = BenchArgs.Int(args, "--seed", 1);
        string start = Text(args, "--start") ?? "all";
        bool keepGoing = args.Contains("--keep-going");
        bool trace = args.Contains("--trace");
        var known = args.Select((a, i) => (a, i)).Where(x => x.a == "--walk-past" && x.i + 1 < args.Length).Select(x => args[x.i + 1]).ToArray();
        WalkStart[] starts;
        if (start.Equals("all", StringComparison.OrdinalIgnoreCase)) starts = Enum.GetValues<WalkStart>();
        else if (Enum.TryParse<WalkStart>(start, true, out var one)) starts = [one];
        else
        {
            Console.Error.WriteLine("menu walk: --start is one of " + string.Join(", ", Enum.GetNames<WalkStart>()) + " or all");
            return 2;
        }

        int failed = 0;
        foreach (var s in starts)
        {
            var options = new MenuWalkOptions(seed, s, steps)
            {
                KeepGoing = keepGoing,
                Known = known.Length == 0 ? null : message => known.Any(k => message.Contains(k, StringComparison.Ordinal)),
                Trace = trace ? Console.WriteLine : null,
            };
            var process = Process.GetCurrentProcess();
            var cpu = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            var result = MenuWalker.Run(options);
            wall.Stop();
            process.Refresh();
            double cpuSeconds = (process.TotalProcessorTime - cpu).TotalSeconds;
            Console.WriteLine($"menu walk {result.Summary}; {wall.Elapsed.TotalSeconds:0.0} s wall, {cpuSeconds:0.0} s processor, " +
                              $"{wall.Elapsed.TotalMilliseconds / Math.Max(1, result.StepsTaken):0.0} ms a step");
            foreach (var k in result.KnownFaults) Console.WriteLine("  known, walked past: " + k);
            if (result.Passed) continue;
            failed++;
            Console.WriteLine(result.Report(keepGoing ? 30 : 80));
        }
        return failed == 0 ? 0 : 1;
    }

    private static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
