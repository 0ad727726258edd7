namespace LaneRush.Game.Data;

/// <summary>The bike body styles (data/bike_looks.json), read once and checked at load.</summary>
public static class BikeLooks
{
    public const string File = "bike_looks.json";

    private sealed record FileData(BikeLook[] looks);

    [ProcessCache]
    private static Dictionary<string, BikeLook>? _looks;

    public static IReadOnlyDictionary<string, BikeLook> all => _looks ??= Load();

    /// <summary>The look of a style; an unknown style is drawn as a naked bike.</summary>
    public static BikeLook For(string style)
        => all.TryGetValue(style ?? "", out var look) ? look : all.TryGetValue("naked", out var naked) ? naked : all.Values.First();

    internal static Dictionary<string, BikeLook> Load()
    {
        var data = AuthoredFile.Read<FileData>(File);
        var map = new Dictionary<string, BikeLook>(StringComparer.OrdinalIgnoreCase);
        foreach (var l in data.looks)
        {
            string? error = Validate(l);
            if (error is not null) throw new InvalidDataException($"{File}: style '{l.style}': {error}");
            if (!map.TryAdd(l.style, l)) throw new InvalidDataException($"{File}: style '{l.style}' is given twice");
        }
        if (map.Count == 0) throw new InvalidDataException($"{File}: no styles");
        return map;
    }

    private static string? Validate(BikeLook l)
    {
        if (!(l.wheelbase is > 0.8f and < 2.5f)) return "wheelbase must lie between 0.8 and 2.5 m";
        if (!(l.seatHeight is > 0.3f and < 1.5f)) return "seat height must lie between 0.3 and 1.5 m";
        if (!(l.barHeight > l.pegHeight)) return "the handlebar must be above the pegs";
        if (!(l.shoulderHeight > l.seatHeight)) return "the shoulders must be above the seat";
        if (l.exhausts is < 1 or > 2) return "a bike has one or two exhausts";
        if (l.body is not ("full" or "half" or "none" or "cruiser" or "touring" or "dirt" or "scooter")) return $"unknown body '{l.body}'";
        if (!Color.TryParseHtml(l.frameColor, out _) || !Color.TryParseHtml(l.trimColor, out _)) return "colours are #RRGGBB texts";
        return null;
    }
}
