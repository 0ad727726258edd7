/*
 * Checks the map screen's layout against two things: the career order in RaceTable.Chain and,
 * where it is available, the number of races in each map. Load runs through the maps by index, so
 * entry m here must describe the same map as entry m of the race table. It returns the object it
 * was given even when faults were found; the caller learns of them only through the lint.
 */
using System.Globalization;
using LaneRush.Game.Menus.Map;

namespace LaneRush.Game.Data;

/// <summary>The career map screen's maps (data/map_levels.json), checked against the race table at load.</summary>
public static class MapLevels
{
    public const string File = "map_levels.json";

    public sealed class FileData
    {
        public LevelData[] levels = [];
    }

    /// <summary>
    /// Checks the maps, collecting every fault; each map's points are counted against its races in
    /// <paramref name="races"/> where the race table could be read and holds that map.
    /// </summary>
    internal static FileData Load(FileData d, RaceTable.FileData? races, DataLint lint)
    {
        // The loop below reads each map's members without a null check, so a missing list or an
        // empty entry ends the check here.
        if (d.levels is null || d.levels.Contains(null!))
        {
            Report("$.levels", "needs a list of maps without empty entries");
            return d;
        }
        if (d.levels.Length != RaceTable.Chain.Length) Report("$.levels", $"holds {d.levels.Length} maps; there must be one per map type ({RaceTable.Chain.Length})");
        for (int m = 0; m < d.levels.Length; m++)
        {
            var l = d.levels[m];
            string p = $"$.levels[{m}]";
            // A surplus map has no counterpart in Chain, and indexing it would throw; the wrong
            // count is already reported above.
            if (m < RaceTable.Chain.Length && l.type != RaceTable.Chain[m]) Report(p + ".type", $"is {l.type}; the maps follow the career order, so it must be {RaceTable.Chain[m]}");
            // Null when the race table, this map in it or its race list is missing; the points
            // then only have to exist, since there is no count to compare with.
            int? raceCount = races?.maps is { } maps && m < maps.Length ? maps[m]?.races?.Length : null;
            if (raceCount is { } count && l.points?.Length != count) Report(p + ".points", $"holds {l.points?.Length ?? 0} points; the map has {count} races");
            else if (raceCount is null && l.points is null) Report(p + ".points", "holds no points; it needs one a race");
            if (l.mapBackgroundLength is < 1280 or > 20000) Report(p + ".mapBackgroundLength", $"is {l.mapBackgroundLength}; it must be from 1280 to 20000");
            for (int i = 0; i < (l.points?.Length ?? 0); i++)
            {
                var pt = l.points![i];
                // Both borders count as on the picture: with a length of 1280, (1280, -200) passes
                // and (1300, 0) is reported.
                if (pt.x < 0f || pt.x > l.mapBackgroundLength || MathF.Abs(pt.y) > 200f)
                    Report($"{p}.points[{i}]", $"({Num(pt.x)}, {Num(pt.y)}) lies off the map picture");
            }
            // An empty list is accepted and means no position; a null one is reported.
            if (l.roomPoint is null || l.roomPoint.Length > 1) Report(p + ".roomPoint", "holds at most one position");
            if (l.weathers is null || l.weathers.Length == 0)
            {
                Report(p + ".weathers", "holds no weather option");
                continue;
            }
            for (int w = 0; w < l.weathers.Length; w++)
                if (l.weathers[w] is null || l.weathers[w].price < 0) Report($"{p}.weathers[{w}]", "needs a price of 0 or more");
        }
        return d;

        void Report(string path, string problem) => lint.Report(File, path, problem);
    }

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}
