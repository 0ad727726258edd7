namespace LaneRush.Bench.Rendering;

/// <summary>Command-line numbers and the median of rounds, shared by the window benchmarks.</summary>
internal static class BenchArgs
{
    public static double Median(List<double> v)
    {
        var s = v.OrderBy(static x => x).ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    public static int Int(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) && v > 0 ? v : fallback;
    }
}
