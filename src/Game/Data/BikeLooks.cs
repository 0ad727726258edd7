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

    /// <summary>Checks the looks and maps them by style.</summary>
    internal static Dictionary<string, BikeLook> Load(IReadOnlyList<BikeLook> looks)
    {
        var map = new Dictionary<string, BikeLook>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < looks.Count; i++)
        {
            var l = looks[i];
            string at = $"$.looks[{i}]";
            if (l is null) throw new CatalogueException(File, at, "is null");
            if (string.IsNullOrEmpty(l.style)) throw new CatalogueException(File, at + ".style", "a look needs a style");
            if (Validate(l) is { } error) throw new CatalogueException(File, at + "." + error.field, $"style '{l.style}': {error.problem}");
            if (!map.TryAdd(l.style, l)) throw new CatalogueException(File, at + ".style", $"style '{l.style}' is given twice");
        }
        if (map.Count == 0) throw new CatalogueException(File, "$.looks", "holds no styles");
        return map;
    }

    private static (string field, string problem)? Validate(BikeLook l)
    {
        if (!(l.wheelbase is > 0.8f and < 2.5f)) return ("wheelbase", "wheelbase must lie between 0.8 and 2.5 m");
        if (!(l.seatHeight is > 0.3f and < 1.5f)) return ("seatHeight", "seat height must lie between 0.3 and 1.5 m");
        if (!(l.barHeight > l.pegHeight)) return ("barHeight", "the handlebar must be above the pegs");
        if (!(l.shoulderHeight > l.seatHeight)) return ("shoulderHeight", "the shoulders must be above the seat");
        if (l.exhausts is < 1 or > 2) return ("exhausts", "a bike has one or two exhausts");
        if (l.body is not ("full" or "half" or "none" or "cruiser" or "touring" or "dirt" or "scooter")) return ("body", $"unknown body '{l.body}'");
        if (!Color.TryParseHtml(l.frameColor, out _)) return ("frameColor", "colours are #RRGGBB texts");
        if (!Color.TryParseHtml(l.trimColor, out _)) return ("trimColor", "colours are #RRGGBB texts");
        return null;
    }
}
