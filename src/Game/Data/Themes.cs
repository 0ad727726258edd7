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

    /// <summary>Checks the themes and maps them by name; every map must have one. Throws every fault found.</summary>
    internal static Dictionary<string, ThemeData> Load(IReadOnlyList<ThemeData> themes)
    {
        var lint = new DataLint();
        var map = Load(themes, lint);
        lint.ThrowIfAny();
        return map;
    }

    /// <summary>Checks the themes and maps them by name, collecting every fault.</summary>
    internal static Dictionary<string, ThemeData> Load(IReadOnlyList<ThemeData> themes, DataLint lint)
    {
        var map = new Dictionary<string, ThemeData>(StringComparer.Ordinal);
        for (int i = 0; i < themes.Count; i++)
        {
            var t = themes[i];
            string at = $"$.themes[{i}]";
            if (t is null)
            {
                lint.Report(File, at, "is null");
                continue;
            }
            foreach (var problem in Problems(t, at)) lint.Add(problem);
            if (!string.IsNullOrEmpty(t.name) && !map.TryAdd(t.name, t)) lint.Report(File, at + ".name", $"theme '{t.name}' is given twice");
        }
        foreach (var level in Enum.GetNames<LevelType>())
            if (!map.ContainsKey(level)) lint.Report(File, "$.themes", $"the map '{level}' has no theme");
        return map;
    }

    /// <summary>The first thing wrong with a theme, naming it and the field (below <paramref name="at"/>); null when it is sound.</summary>
    public static CatalogueException? Validate(ThemeData t, string at = "$") => Problems(t, at).FirstOrDefault();

    /// <summary>Everything wrong with a theme, each naming it and the field (below <paramref name="at"/>).</summary>
    public static List<CatalogueException> Problems(ThemeData t, string at = "$")
    {
        string name = t.name;
        var problems = new List<CatalogueException>();
        void Bad(string field, string problem) => problems.Add(new CatalogueException(File, at + field, $"theme '{name}' {problem}"));

        if (string.IsNullOrEmpty(name)) problems.Add(new CatalogueException(File, at + ".name", "a theme needs a name"));
        if (t.tiles is null) Bad(".tiles", "needs a list of road tiles");
        if (t.weathers is null) Bad(".weathers", "needs a list of weathers");
        if (t.movers is null) Bad(".movers", "needs a list of moving scenery, or none at all");
        if (Array.IndexOf(Kits, t.kit) < 0) Bad(".kit", $"has an unknown scenery kit '{t.kit}'");
        foreach (var (field, c) in new[] { ("ground", t.ground), ("groundFar", t.groundFar), ("verge", t.verge), ("asphalt", t.asphalt), ("marking", t.marking), ("edge", t.edge) })
            if (!Color.TryParseHtml(c, out _)) Bad("." + field, $"has a colour that is not #RRGGBB: '{c}'");
        if (!(t.lampSpacing >= 10f)) Bad(".lampSpacing", "needs lamps at least 10 m apart");
        if (t.tiles is not null)
        {
            if (t.tiles.Any(static x => x is null)) Bad(".tiles", "has a tile that is null");
            else if (RoadLayout.Validate(name, t.tiles.Select(static x => x.length).ToArray(), t.tiles.Select(static x => x.next).ToArray()) is { } road)
                problems.Add(new CatalogueException(File, at + ".tiles", road));
        }
        if (t.weathers is not null)
        {
            if (t.weathers.Length == 0) Bad(".weathers", "has no weather");
            for (int i = 0; i < t.weathers.Length; i++)
            {
                var w = t.weathers[i];
                string wp = $".weathers[{i}]";
                if (w is null)
                {
                    Bad(wp, "has a weather that is null");
                    continue;
                }
                if (!Enum.GetNames<WeatherType>().Contains(w.type)) Bad(wp + ".type", $"has a weather '{w.name}' of an unknown type '{w.type}'");
                if (!(w.fogEnd > w.fogStart && w.fogStart >= 0f)) Bad(wp + ".fogEnd", $"has a weather '{w.name}' that needs 0 <= fogStart < fogEnd");
                foreach (var (field, c) in new[] { ("fog", w.fog), ("ambient", w.ambient), ("sun", w.sun), ("skyTop", w.skyTop), ("skyHorizon", w.skyHorizon) })
                    if (!Color.TryParseHtml(c, out _)) Bad(wp + "." + field, $"has a weather '{w.name}' with a colour that is not #RRGGBB: '{c}'");
            }
        }
        for (int i = 0; i < (t.movers?.Length ?? 0); i++)
        {
            var m = t.movers![i];
            string mp = $".movers[{i}]";
            if (m is null)
            {
                Bad(mp, "has moving scenery that is null");
                continue;
            }
            if (Array.IndexOf(ThemeMover.Kinds, m.kind) < 0) Bad(mp + ".kind", $"has moving scenery of an unknown kind '{m.kind}'");
            if (!(m.speed > 0f && m.speed < 1000f)) Bad(mp + ".speed", $"has a {m.kind} that needs a speed above 0 m/s");
            if (!(m.delay >= 0f && m.delay < 3600f)) Bad(mp + ".delay", $"has a {m.kind} that needs a delay of 0 s or more");
            if (!m.hasPoints) Bad(mp + ".to", $"has a {m.kind} that needs from and to as [x, y, z]");
            else if (!(Vector3.Distance(m.start, m.end) > 1f)) Bad(mp + ".to", $"has a {m.kind} that must run somewhere (from and to are the same)");
            if (m.cars is < 0 or > 40) Bad(mp + ".cars", $"has a {m.kind} that may have 0 to 40 cars");
            if (!Color.TryParseHtml(m.color, out _)) Bad(mp + ".color", $"has a {m.kind} with a colour that is not #RRGGBB: '{m.color}'");
        }
        if (t.weathers is { Length: > 0 })
            foreach (var type in Enum.GetNames<WeatherType>())
                if (!t.weathers.Any(w => w?.type == type)) Bad(".weathers", $"has no {type} weather");
        return problems;
    }
}
