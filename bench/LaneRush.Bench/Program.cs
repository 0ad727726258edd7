using BenchmarkDotNet.Running;

// The render benchmark needs a window, so it is a plain timed program rather than a BenchmarkDotNet job.
if (args.Contains("--render-bench")) return LaneRush.Bench.Rendering.RenderBench.Run(args);
if (args.Contains("--ui-bench")) return LaneRush.Bench.Rendering.UiBench.Run(args);
if (args.Contains("--race-bench")) return LaneRush.Bench.Race.RaceFrameBench.Run(args);
if (args.Contains("--home-bench")) return LaneRush.Bench.Menus.HomeFrameBench.Run(args);
if (args.Contains("--memory-bench")) return LaneRush.Bench.Memory.MemoryBench.Run(args);
if (args.Contains("--msaa-cost")) return LaneRush.Bench.Rendering.MsaaCost.Run(args);
// The career run is a headless ride through the career, a plain program too.
if (args.Contains("--career-run")) return LaneRush.Bench.Race.CareerRun.Run(args);
// What a steady police run allocates, headless or in a window.
if (args.Contains("--alloc-bench")) return LaneRush.Bench.Race.AllocationBench.Run(args);
// From a race's Go to its start: the loading scene's frames and the race scene's build.
if (args.Contains("--race-load-bench")) return LaneRush.Bench.Race.RaceLoadBench.Run(args);
// The career race tick in processor time, steadier than wall time on a busy machine.
if (args.Contains("--race-tick-cpu")) return LaneRush.Bench.Race.CareerRaceTickBenchmarks.RunCpu(args);
// The long menu walk is a headless run with a step count, not a timed job either.
if (args.Contains("--menu-walk")) return LaneRush.Bench.Menus.MenuWalkBench.Run(args);

var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
// An option no benchmark knows, or a filter that matches none, ran nothing: that is a failure, so a
// benchmark missing from this build never looks like a pass.
if (!summaries.Any() && !args.Any(static a => a is "--list" or "--help" or "-h" or "-?" or "--info" or "--version"))
{
    Console.Error.WriteLine("bench: no benchmark ran for: " + string.Join(' ', args));
    return 2;
}
return summaries.Any(static s => s.HasCriticalValidationErrors) ? 1 : 0;
