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

    internal static FileData Load(FileData d, RaceTable.FileData races)
    {
        if (d.levels is null || d.levels.Contains(null!)) Fail("$.levels", "needs a list of maps without empty entries");
        if (d.levels!.Length != RaceTable.Chain.Length) Fail("$.levels", $"holds {d.levels.Length} maps; there must be one per map type ({RaceTable.Chain.Length})");
        for (int m = 0; m < d.levels.Length; m++)
        {
            var l = d.levels[m];
            string p = $"$.levels[{m}]";
            if (l.type != RaceTable.Chain[m]) Fail(p + ".type", $"is {l.type}; the maps follow the career order, so it must be {RaceTable.Chain[m]}");
            int raceCount = races.maps[m].races.Length;
            if (l.points is null || l.points.Length != raceCount) Fail(p + ".points", $"holds {l.points?.Length ?? 0} points; the map has {raceCount} races");
            if (l.mapBackgroundLength is < 1280 or > 20000) Fail(p + ".mapBackgroundLength", $"is {l.mapBackgroundLength}; it must be from 1280 to 20000");
            for (int i = 0; i < l.points!.Length; i++)
            {
                var pt = l.points[i];
                if (pt.x < 0f || pt.x > l.mapBackgroundLength || MathF.Abs(pt.y) > 200f)
                    Fail($"{p}.points[{i}]", $"({Num(pt.x)}, {Num(pt.y)}) lies off the map picture");
            }
            if (l.roomPoint is null || l.roomPoint.Length > 1) Fail(p + ".roomPoint", "holds at most one position");
            if (l.weathers is null || l.weathers.Length == 0) Fail(p + ".weathers", "holds no weather option");
            for (int w = 0; w < l.weathers!.Length; w++)
                if (l.weathers[w] is null || l.weathers[w].price < 0) Fail($"{p}.weathers[{w}]", "needs a price of 0 or more");
        }
        return d;
    }

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static void Fail(string path, string problem) => throw new CatalogueException(File, path, problem);
}
