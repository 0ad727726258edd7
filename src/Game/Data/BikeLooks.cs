namespace LaneRush.Game.Data;

/// <summary>The bike body styles (data/bike_looks.json), read with the other catalogues and checked at load.</summary>
public static class BikeLooks
{
    public const string File = "bike_looks.json";

    /// <summary>The shape of the file: one object holding the list.</summary>
    internal sealed class FileData
    {
        public BikeLook[] looks = [];
    }

    /// <summary>The looks of the running context's catalogue, by style.</summary>
    public static IReadOnlyDictionary<string, BikeLook> all => GameCatalogue.Current.bikeLooks;

    /// <summary>The look of a style; an unknown style is drawn as a naked bike.</summary>
    public static BikeLook For(string style)
        => all.TryGetValue(style ?? "", out var look) ? look : all.TryGetValue("naked", out var naked) ? naked : all.Values.First();

    /// <summary>Checks the looks and maps them by style, collecting every fault.</summary>
    internal static Dictionary<string, BikeLook> Load(IReadOnlyList<BikeLook> looks, DataLint lint)
    {
        var map = new Dictionary<string, BikeLook>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < looks.Count; i++)
        {
            var l = looks[i];
            string at = $"$.looks[{i}]";
            if (l is null)
            {
                lint.Report(File, at, "is null");
                continue;
            }
            if (string.IsNullOrEmpty(l.style)) lint.Report(File, at + ".style", "a look needs a style");
            foreach (var (field, problem) in Problems(l)) lint.Report(File, at + "." + field, $"style '{l.style}': {problem}");
            if (!string.IsNullOrEmpty(l.style) && !map.TryAdd(l.style, l)) lint.Report(File, at + ".style", $"style '{l.style}' is given twice");
        }
        if (map.Count == 0) lint.Report(File, "$.looks", "holds no styles");
        return map;
    }

    private static IEnumerable<(string field, string problem)> Problems(BikeLook l)
    {
        if (!(l.wheelbase is > 0.8f and < 2.5f)) yield return ("wheelbase", "wheelbase must lie between 0.8 and 2.5 m");
        if (!(l.seatHeight is > 0.3f and < 1.5f)) yield return ("seatHeight", "seat height must lie between 0.3 and 1.5 m");
        if (!(l.barHeight > l.pegHeight)) yield return ("barHeight", "the handlebar must be above the pegs");
        if (!(l.shoulderHeight > l.seatHeight)) yield return ("shoulderHeight", "the shoulders must be above the seat");
        if (l.exhausts is < 1 or > 2) yield return ("exhausts", "a bike has one or two exhausts");
        if (l.body is not ("full" or "half" or "none" or "cruiser" or "touring" or "dirt" or "scooter")) yield return ("body", $"unknown body '{l.body}'");
        if (!Color.TryParseHtml(l.frameColor, out _)) yield return ("frameColor", "colours are #RRGGBB texts");
        if (!Color.TryParseHtml(l.trimColor, out _)) yield return ("trimColor", "colours are #RRGGBB texts");
    }
}
