using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data;

/// <summary>The map themes (data/themes.json), read once and checked at load: a broken theme is a
/// start-up error naming it, never a hole in the road or a hang in a race.</summary>
public static class Themes
{
    public const string File = "themes.json";
    public static readonly string[] Kits = { "village", "desert", "city", "winter", "mountains", "metro", "canyon" };

    private sealed record FileData(ThemeData[] themes);

    [ProcessCache]
    private static Dictionary<string, ThemeData>? _themes;

    public static IReadOnlyDictionary<string, ThemeData> all => _themes ??= Load(AuthoredFile.Read<FileData>(File).themes);

    public static ThemeData? For(string map) => all.TryGetValue(map, out var t) ? t : null;

    internal static Dictionary<string, ThemeData> Load(IEnumerable<ThemeData> themes)
    {
        var map = new Dictionary<string, ThemeData>(StringComparer.Ordinal);
        foreach (var t in themes)
        {
            string? error = Validate(t);
            if (error is not null) throw new InvalidDataException($"{File}: {error}");
            if (!map.TryAdd(t.name, t)) throw new InvalidDataException($"{File}: theme '{t.name}' is given twice");
        }
        foreach (var level in Enum.GetNames<LevelType>())
            if (!map.ContainsKey(level)) throw new InvalidDataException($"{File}: the map '{level}' has no theme");
        return map;
    }

    /// <summary>What is wrong with a theme, naming it; null when it is sound.</summary>
    public static string? Validate(ThemeData t)
    {
        string name = t.name;
        if (Array.IndexOf(Kits, t.kit) < 0) return $"theme '{name}' has an unknown scenery kit '{t.kit}'";
        foreach (var c in new[] { t.ground, t.groundFar, t.verge, t.asphalt, t.marking, t.edge })
            if (!Color.TryParseHtml(c, out _)) return $"theme '{name}' has a colour that is not #RRGGBB: '{c}'";
        if (!(t.lampSpacing >= 10f)) return $"theme '{name}' needs lamps at least 10 m apart";
        string? road = RoadLayout.Validate(name, t.tiles.Select(static x => x.length).ToArray(), t.tiles.Select(static x => x.next).ToArray());
        if (road is not null) return road;
        if (t.weathers.Length == 0) return $"theme '{name}' has no weather";
        foreach (var w in t.weathers)
        {
            if (!Enum.GetNames<WeatherType>().Contains(w.type)) return $"theme '{name}': weather '{w.name}' has an unknown type '{w.type}'";
            if (!(w.fogEnd > w.fogStart && w.fogStart >= 0f)) return $"theme '{name}': weather '{w.name}' needs 0 <= fogStart < fogEnd";
            foreach (var c in new[] { w.fog, w.ambient, w.sun, w.skyTop, w.skyHorizon })
                if (!Color.TryParseHtml(c, out _)) return $"theme '{name}': weather '{w.name}' has a colour that is not #RRGGBB: '{c}'";
        }
        foreach (var m in t.movers)
        {
            if (Array.IndexOf(ThemeMover.Kinds, m.kind) < 0) return $"theme '{name}' has moving scenery of an unknown kind '{m.kind}'";
            if (!(m.speed > 0f && m.speed < 1000f)) return $"theme '{name}': the {m.kind} needs a speed above 0 m/s";
            if (!(m.delay >= 0f && m.delay < 3600f)) return $"theme '{name}': the {m.kind} needs a delay of 0 s or more";
            if (!m.hasPoints) return $"theme '{name}': the {m.kind} needs from and to as [x, y, z]";
            if (!(Vector3.Distance(m.start, m.end) > 1f)) return $"theme '{name}': the {m.kind} must run somewhere (from and to are the same)";
            if (m.cars is < 0 or > 40) return $"theme '{name}': the {m.kind} may have 0 to 40 cars";
            if (!Color.TryParseHtml(m.color, out _)) return $"theme '{name}': the {m.kind} has a colour that is not #RRGGBB: '{m.color}'";
        }
        foreach (var type in Enum.GetNames<WeatherType>())
            if (!t.weathers.Any(w => w.type == type)) return $"theme '{name}' has no {type} weather";
        return null;
    }
}
