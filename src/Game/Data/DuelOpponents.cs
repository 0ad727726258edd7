/*
 * Checks the duel opponents against fixed ranges and, where they are given, the bike and country
 * lists. Problems is an iterator, so nothing is checked until a caller enumerates it; the messages
 * come entry by entry, then map by map. GameCatalogue.Lint enumerates it inside DataLint.Check and
 * reports each message against the file.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Platform.Duel;

namespace LaneRush.Game.Data;

/// <summary>
/// The shipped duel opponents, so a search always finds somebody: three per room map, checked at
/// start-up like the other data, including the runs their riders make, which must pass the same
/// reader as a run from elsewhere.
/// </summary>
public static class DuelOpponents
{
    public const string File = "duel_opponents.json";
    public const int PerMap = 3;
    public static readonly LevelType[] Maps = [LevelType.Village, LevelType.Desert, LevelType.Winter, LevelType.City];

    /// <summary>Everything wrong with the list, each naming the entry.</summary>
    public static IEnumerable<string> Problems(IReadOnlyList<DuelOpponent> list, IReadOnlyList<CarData>? cars, IReadOnlyList<CountryData>? countries)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            string at = $"opponent {i} ('{o?.name}')";
            if (o is null)
            {
                yield return $"opponent {i} is empty";
                continue;
            }
            // Enum.TryParse also accepts numbers and other defined names, so the parsed value must
            // be in Maps as well.
            if (!Enum.TryParse<LevelType>(o.map, ignoreCase: false, out var map) || !Maps.Contains(map)) yield return $"{at}: map '{o.map}' is not one of {string.Join(", ", Maps)}";
            if (DuelRunFile.NameProblem(o.name) is { } name) yield return $"{at}: {name}";
            // A null country or bike list skips its check, so an unreadable file does not fault
            // every opponent.
            if (countries is not null && !countries.Any(c => c?.code == o.country)) yield return $"{at}: country '{o.country}' is not in the country list";
            if (o.level < 1 || o.wins < 0) yield return $"{at}: needs a level of 1 or more and no negative wins";
            var bike = cars?.FirstOrDefault(c => c?.model == o.bike);
            if (cars is not null && bike is null) yield return $"{at}: bike '{o.bike}' is not in the catalogue";
            // The checks below read both objects, so the entry ends here without them.
            if (o.items is null || o.pace is null)
            {
                yield return $"{at}: needs items and a pace";
                continue;
            }
            // Indexes start at 0: a bike with three colours takes 0 to 2.
            if (bike is not null && (o.items.color < 0 || o.items.color >= bike.availableColors.Length || o.items.decal < 0 || o.items.decal >= bike.availableDecals.Length
                || o.items.tire < 0 || o.items.tire >= bike.availableTires.Length)) yield return $"{at}: an item is not one of bike '{o.bike}'";
            if (o.seed < 0) yield return $"{at}: seed {o.seed} is below 0";
            // The negated form also catches NaN, which fails every comparison.
            if (!(o.speed >= 0.4f && o.speed <= 0.6f)) yield return $"{at}: speed {o.speed} is outside 0.4 to 0.6";
            if (!(o.pace.share > 0.3f && o.pace.share <= 1f)) yield return $"{at}: pace share {o.pace.share} is outside 0.3 to 1";
            if (!(o.pace.rhythm >= 1f && o.pace.rhythm <= 60f)) yield return $"{at}: lane rhythm {o.pace.rhythm} s is outside 1 to 60";
            if (!(o.pace.nitro >= 0f && o.pace.nitro <= 1f)) yield return $"{at}: nitro chance {o.pace.nitro} is outside 0 to 1";
        }
        foreach (var map in Maps)
        {
            // Counts by exact text, passing over null entries; two "Village" entries report 2, not
            // 3.
            int n = list.Count(o => o?.map == map.ToString());
            if (n != PerMap) yield return $"{map} has {n} opponents, not {PerMap}";
        }
    }
}
