using System.Diagnostics;

namespace LaneRush.Bench.Core;

/// <summary>The benchmark program run again in a process of its own (a figure that must not share
/// the caller's memory, window or warmed caches).</summary>
internal static class BenchProcess
{
    public static (int code, string output) Run(string[] args)
    {
        string self = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        foreach (string a in args) psi.ArgumentList.Add(a);
        return Run(psi);
    }

    /// <summary>True in a process that runs with the game executable's runtime settings.</summary>
    public static bool HasGameRuntime => AppContext.TryGetSwitch("LaneRush.GameRuntime", out bool game) && game;

    /// <summary>The benchmark program run again under the game executable's runtime settings (its
    /// runtimeconfig: the collector, the compiler, the features it turns off), so a figure of the
    /// game's memory is the one the game's own process would show.</summary>
    public static (int code, string output) RunWithGameRuntime(string[] args)
    {
        string dir = AppContext.BaseDirectory;
        string bench = typeof(BenchProcess).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "exec", "--runtimeconfig", Path.Combine(dir, "LaneRush.runtimeconfig.json"), "--depsfile", Path.ChangeExtension(bench, ".deps.json"), bench })
            psi.ArgumentList.Add(a);
        foreach (string a in args) psi.ArgumentList.Add(a);
        return Run(psi);
    }

    private static (int code, string output) Run(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
