using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests;

/// <summary>The benchmark program run as CI runs it: an option it does not know is a failure, never a pass.</summary>
public sealed class BenchExecutableTests
{
    /// <summary>The benchmark program built beside the tests, in the same configuration.</summary>
    private static string BenchDll()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        string config = dir.Parent?.Name ?? "Release", framework = dir.Name;
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "LaneRush.slnx"))) dir = dir.Parent;
        Assert.True(dir is not null, "the tests run inside the repository");
        return Path.Combine(dir!.FullName, "bench", "LaneRush.Bench", "bin", config, framework, "LaneRush.Bench.dll");
    }

    [SkippableTheory]
    [InlineData("--no-such-bench", "no benchmark ran")]
    [InlineData("--filter *NoBenchmarkIsCalledThis*", "no benchmark ran")]
    [InlineData("--memory-bench --bogus", "unknown option '--bogus'")]
    [InlineData("--memory-bench --part nowhere", "--part is race, home or start")]
    [InlineData("--msaa-cost --bogus", "unknown option '--bogus'")]
    public void An_option_no_benchmark_knows_exits_non_zero(string arguments, string message)
    {
        string bench = BenchDll();
        Skip.IfNot(File.Exists(bench), "the benchmark program is not built: " + bench);
        // No display: the options are refused before any window would be asked for.
        var (code, output) = GameProcess.Run(arguments.Split(' '), new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, exe: bench);
        Assert.True(code != 0, $"exit {code}: {output}");
        Assert.Contains(message, output);
    }
}
