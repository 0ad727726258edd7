using System.Diagnostics;

namespace LaneRush.Tests.Shared;

/// <summary>Starts the built game executable (next to the tests) as a player would, and waits for it.</summary>
internal static class GameProcess
{
    /// <summary>Runs the game with the arguments; environment entries set to null are removed.
    /// Both output streams are read while it runs, and a run that does not quit in time is killed
    /// and fails the test. <paramref name="exe"/> is another copy of the game to run; <paramref name="launcher"/>
    /// is a command (and its arguments) that starts "dotnet" and the rest, such as one that mounts a file first.</summary>
    public static (int code, string output) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, int timeoutMs = 120_000,
        string? exe = null, IReadOnlyList<string>? launcher = null)
    {
        exe ??= Path.Combine(AppContext.BaseDirectory, "LaneRush.dll");
        Assert.True(File.Exists(exe), "the executable is built next to the tests: " + exe);
        var psi = new ProcessStartInfo(launcher is { Count: > 0 } ? launcher[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (launcher is { Count: > 0 })
        {
            foreach (var a in launcher.Skip(1)) psi.ArgumentList.Add(a);
            psi.ArgumentList.Add("dotnet");
        }
        psi.ArgumentList.Add(exe);
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (name, value) in environment)
            {
                if (value is null) psi.Environment.Remove(name);
                else psi.Environment[name] = value;
            }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit by itself");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
