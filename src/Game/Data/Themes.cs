using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data;

/// <summary>The map themes (data/themes.json), read with the other catalogues and checked at load: a
/// broken theme is a start-up error naming the file and the field, never a hole in the road or a hang
/// in a race.</summary>
public static class Themes
{
    public const string File = "themes.json";
    public static readonly string[] Kits = { "village", "desert", "city", "winter", "mountains", "metro", "canyon" };

    /// <summary>The shape of the file: one object holding the list.</summary>
    internal sealed class FileData
    {
        public ThemeData[] themes = [];
    }

    /// <summary>The themes of the running context's catalogue, by map name.</summary>
    public static IReadOnlyDictionary<string, ThemeData> all => GameCatalogue.Current.themes;

    public static ThemeData? For(string map) => all.TryGetValue(map, out var t) ? t : null;

    /// <summary>Checks the themes and maps them by name; every map must have one.</summary>
    internal static Dictionary<string, ThemeData> Load(IReadOnlyList<ThemeData> themes)
    {
        var map = new Dictionary<string, ThemeData>(StringComparer.Ordinal);
        for (int i = 0; i < themes.Count; i++)
        {
            var t = themes[i];
            string at = $"$.themes[{i}]";
            if (t is null) throw new CatalogueException(File, at, "is null");
            if (Validate(t, at) is { } error) throw error;
            if (!map.TryAdd(t.name, t)) throw new CatalogueException(File, at + ".name", $"theme '{t.name}' is given twice");
        }
        foreach (var level in Enum.GetNames<LevelType>())
            if (!map.ContainsKey(level)) throw new CatalogueException(File, "$.themes", $"the map '{level}' has no theme");
        return map;
    }

    /// <summary>What is wrong with a theme, naming it and the field (below <paramref name="at"/>); null when it is sound.</summary>
    public static CatalogueException? Validate(ThemeData t, string at = "$")
    {
        string name = t.name;
        CatalogueException Bad(string field, string problem) => new(File, at + field, $"theme '{name}' {problem}");

        if (string.IsNullOrEmpty(name)) return new CatalogueException(File, at + ".name", "a theme needs a name");
        if (t.tiles is null) return Bad(".tiles", "needs a list of road tiles");
        if (t.weathers is null) return Bad(".weathers", "needs a list of weathers");
        if (t.movers is null) return Bad(".movers", "needs a list of moving scenery, or none at all");
        if (Array.IndexOf(Kits, t.kit) < 0) return Bad(".kit", $"has an unknown scenery kit '{t.kit}'");
        foreach (var (field, c) in new[] { ("ground", t.ground), ("groundFar", t.groundFar), ("verge", t.verge), ("asphalt", t.asphalt), ("marking", t.marking), ("edge", t.edge) })
            if (!Color.TryParseHtml(c, out _)) return Bad("." + field, $"has a colour that is not #RRGGBB: '{c}'");
        if (!(t.lampSpacing >= 10f)) return Bad(".lampSpacing", "needs lamps at least 10 m apart");
        if (t.tiles.Any(static x => x is null)) return Bad(".tiles", "has a tile that is null");
        string? road = RoadLayout.Validate(name, t.tiles.Select(static x => x.length).ToArray(), t.tiles.Select(static x => x.next).ToArray());
        if (road is not null) return new CatalogueException(File, at + ".tiles", road);
        if (t.weathers.Length == 0) return Bad(".weathers", "has no weather");
        for (int i = 0; i < t.weathers.Length; i++)
        {
            var w = t.weathers[i];
            string wp = $".weathers[{i}]";
            if (w is null) return Bad(wp, "has a weather that is null");
            if (!Enum.GetNames<WeatherType>().Contains(w.type)) return Bad(wp + ".type", $"has a weather '{w.name}' of an unknown type '{w.type}'");
            if (!(w.fogEnd > w.fogStart && w.fogStart >= 0f)) return Bad(wp + ".fogEnd", $"has a weather '{w.name}' that needs 0 <= fogStart < fogEnd");
            foreach (var (field, c) in new[] { ("fog", w.fog), ("ambient", w.ambient), ("sun", w.sun), ("skyTop", w.skyTop), ("skyHorizon", w.skyHorizon) })
                if (!Color.TryParseHtml(c, out _)) return Bad(wp + "." + field, $"has a weather '{w.name}' with a colour that is not #RRGGBB: '{c}'");
        }
        for (int i = 0; i < t.movers.Length; i++)
        {
            var m = t.movers[i];
            string mp = $".movers[{i}]";
            if (m is null) return Bad(mp, "has moving scenery that is null");
            if (Array.IndexOf(ThemeMover.Kinds, m.kind) < 0) return Bad(mp + ".kind", $"has moving scenery of an unknown kind '{m.kind}'");
            if (!(m.speed > 0f && m.speed < 1000f)) return Bad(mp + ".speed", $"has a {m.kind} that needs a speed above 0 m/s");
            if (!(m.delay >= 0f && m.delay < 3600f)) return Bad(mp + ".delay", $"has a {m.kind} that needs a delay of 0 s or more");
            if (!m.hasPoints) return Bad(mp + ".to", $"has a {m.kind} that needs from and to as [x, y, z]");
            if (!(Vector3.Distance(m.start, m.end) > 1f)) return Bad(mp + ".to", $"has a {m.kind} that must run somewhere (from and to are the same)");
            if (m.cars is < 0 or > 40) return Bad(mp + ".cars", $"has a {m.kind} that may have 0 to 40 cars");
            if (!Color.TryParseHtml(m.color, out _)) return Bad(mp + ".color", $"has a {m.kind} with a colour that is not #RRGGBB: '{m.color}'");
        }
        foreach (var type in Enum.GetNames<WeatherType>())
            if (!t.weathers.Any(w => w.type == type)) return Bad(".weathers", $"has no {type} weather");
        return null;
    }
}
