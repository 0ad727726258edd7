using System.Globalization;
using System.Text.RegularExpressions;
using LaneRush.Engine.Raylib;

namespace LaneRush.Bench.Rendering;

/// <summary>
/// What 4x multisampling costs the race frame on this machine's renderer: the race benchmark run in a
/// window without it and in one with it (multisampling is fixed when a window opens, so each in its own
/// process), taking turns, and the medians compared. The game turns it on by default where it costs no
/// more than a quarter of the frame; the verdict line says which side this renderer is on.
/// Needs a display: run with --msaa-cost [--runs 2] [--rounds 3] [--map City] [--weather Night].
/// </summary>
public static partial class MsaaCost
{
    /// <summary>The extra frame time, as a share of the frame without multisampling, that is still cheap.</summary>
    public const double CheapShare = 0.25;

    private static readonly string[] Valued = ["--runs", "--rounds", "--map", "--weather"];

    [GeneratedRegex(@"frame \(tick \+ draw\) : ([0-9.]+) ms median")]
    private static partial Regex FrameLine();

    public static int Run(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--msaa-cost") continue;
            if (Array.IndexOf(Valued, args[i]) < 0)
            {
                Console.Error.WriteLine($"msaa cost: unknown option '{args[i]}' (it takes {string.Join(", ", Valued)})");
                return 2;
            }
            i++;
        }
        if (!RaylibBackend.DisplayAvailable())
        {
            Console.Error.WriteLine("msaa cost: no display (set DISPLAY, e.g. an Xvfb server)");
            return 2;
        }
        int runs = BenchArgs.Int(args, "--runs", 2);
        string rounds = BenchArgs.Int(args, "--rounds", 3).ToString(CultureInfo.InvariantCulture);
        string map = Text(args, "--map") ?? "City", weather = Text(args, "--weather") ?? "Night";
        var device = RaylibGraphics.Probe();
        var without = new List<double>();
        var with = new List<double>();
        for (int r = 0; r < runs; r++)
            foreach (bool msaa in new[] { false, true })
            {
                var (code, output) = LaneRush.Bench.Core.BenchProcess.Run(["--race-bench", "--map", map, "--weather", weather, "--rounds", rounds, msaa ? "--msaa" : "--no-msaa"]);
                var m = FrameLine().Match(output);
                if (code != 0 || !m.Success)
                {
                    Console.Error.WriteLine($"msaa cost: the race benchmark gave no frame time (exit {code}):\n{output}");
                    return 2;
                }
                (msaa ? with : without).Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        double bare = BenchArgs.Median(without), sampled = BenchArgs.Median(with), share = sampled / bare - 1.0;
        string load = File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
        Console.WriteLine(FormattableString.Invariant($"4x multisampling, race scene {map} at {weather}, 1280x720, {runs} runs each taking turns, on {device}"));
        Console.WriteLine(FormattableString.Invariant($"  frame without : {bare:F2} ms median ({string.Join(", ", without.Select(static v => v.ToString("F2", CultureInfo.InvariantCulture)))})"));
        Console.WriteLine(FormattableString.Invariant($"  frame with 4x : {sampled:F2} ms median ({string.Join(", ", with.Select(static v => v.ToString("F2", CultureInfo.InvariantCulture)))})"));
        Console.WriteLine(FormattableString.Invariant(
            $"  4x costs {share * 100.0:F0} % of the frame: {(share <= CheapShare ? "cheap enough to turn on here" : "more than 25 %, kept off here")} (the game's default: {(device.DefaultAntiAliasing > 0 ? "on" : "off")}); load average {load}"));
        return 0;
    }

    private static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
