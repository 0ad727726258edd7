/*
 * Checks the authored race table in a single pass and returns the same object whatever it found,
 * so faults reach the caller only through the lint. Load goes through the racers first and
 * collects their labels, because CheckRace looks up every race's rivals in that set. The maps,
 * daily races and reward races follow. Position carries meaning throughout: racer and race ids
 * equal their index, and the maps follow Chain, which MapLevels uses to check its own list as
 * well.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Data;

/// <summary>
/// The race table of data/races.json: the career maps with their races, the daily races and the
/// racers. Checked at load so that a race never names a racer the table lacks and the unlock chain
/// always finds its next map; every fault is reported, each naming the file and the path.
/// </summary>
public static class RaceTable
{
    public const string File = "races.json";

    /// <summary>The daily-race ladder has six steps, each with its race; more races make later days run them in turn.</summary>
    public const int DailyRaceCount = 6;

    /// <summary>The career order of the maps; the table lists them in it.</summary>
    public static readonly LevelType[] Chain =
        [LevelType.Village, LevelType.Desert, LevelType.Winter, LevelType.City, LevelType.Winter2, LevelType.City2, LevelType.Desert2];

    /// <summary>The shape of the file.</summary>
    public sealed class FileData
    {
        public LvMaps[] maps = [];
        public RaceData[] dailyRaces = [];
        public RaceData[] rewardRaces = [];
        public RacerData[] racers = [];
    }

    /// <summary>
    /// Checks a read table, collecting every fault. <paramref name="countryCodes"/> are the codes of the
    /// country list and <paramref name="vehicleKnown"/> answers whether a vehicle name is a rival
    /// template; either is null when its file could not be read, and its references go unchecked.
    /// </summary>
    internal static FileData Load(FileData d, DataLint lint, IReadOnlyCollection<string>? countryCodes, Func<string, bool>? vehicleKnown = null)
    {
        const string f = File;
        // The only fault that ends the check early: every later step needs the length of one of
        // these lists.
        if (d.maps is null || d.dailyRaces is null || d.rewardRaces is null || d.racers is null)
        {
            Report("$", "needs the lists maps, dailyRaces, rewardRaces and racers");
            return d;
        }
        // Filled by the racer loop and read by CheckRace, so the racers must be checked before any
        // race.
        var labels = new HashSet<RacerLabels>();
        for (int i = 0; i < d.racers.Length; i++)
        {
            var r = d.racers[i];
            string p = $"$.racers[{i}]";
            if (r is null)
            {
                Report(p, "is null");
                continue;
            }
            // With id equal to index, a racer's id can serve directly as its place in the list.
            if (r.id != i) Report(p + ".id", $"is {r.id}; it must be {i}, the racer's place in the list");
            // A defined label enters the set even if the racer's other fields are faulty, so one
            // bad racer does not also make every race naming it report a missing rival.
            if (!Enum.IsDefined(r.label)) Report(p + ".label", "is not a racer label");
            else if (!labels.Add(r.label)) Report(p + ".label", $"{r.label} is listed twice");
            if (string.IsNullOrWhiteSpace(r.name)) Report(p + ".name", "must not be empty");
            if (countryCodes is not null && !countryCodes.Contains(r.country)) Report(p + ".country", $"\"{r.country}\" is not a code of {GameCatalogue.CountriesFile}");
            if (r.starCount is < 1 or > 5) Report(p + ".starCount", $"is {r.starCount}; it must be from 1 to 5");
            // The player's entry needs no rival template, so its vehicle name and vehiclePR go
            // unchecked.
            if (r.label == RacerLabels.Player) continue;
            // The template name follows from the label's numeric value: a label with value 3
            // requires "racer3".
            string expected = "racer" + ((int)r.label).ToString(CultureInfo.InvariantCulture);
            // The catalogue is asked only once the name has the expected form, so a misspelt name
            // yields one fault, not two.
            if (r.vehicleName != expected) Report(p + ".vehicleName", $"\"{r.vehicleName}\" must be \"{expected}\", the rival template of {r.label}");
            else if (vehicleKnown is not null && !vehicleKnown(r.vehicleName))
                Report(p + ".vehicleName", $"\"{r.vehicleName}\" is not a rival of the traffic catalogue");
            if (r.vehiclePR is < 100 or > 1000) Report(p + ".vehiclePR", $"is {r.vehiclePR}; it must be from 100 to 1000");
        }
        if (!labels.Contains(RacerLabels.Player)) Report("$.racers", "has no racer labelled Player");

        if (d.maps.Length != Chain.Length) Report("$.maps", $"holds {d.maps.Length} maps; there must be one per map type ({Chain.Length})");
        for (int m = 0; m < d.maps.Length; m++)
        {
            var map = d.maps[m];
            string p = $"$.maps[{m}]";
            if (map is null)
            {
                Report(p, "is null");
                continue;
            }
            // Maps beyond the end of Chain are covered by the count fault above; comparing them
            // would index out of range.
            if (m < Chain.Length && map.levelType != Chain[m]) Report(p + ".levelType", $"is {map.levelType}; the maps follow the career order, so it must be {Chain[m]}");
            if (string.IsNullOrWhiteSpace(map.name)) Report(p + ".name", "must not be empty");
            if (map.races is null || map.races.Length == 0)
            {
                Report(p + ".races", "holds no race");
                // Leaving here also protects the look at the last race below, which would throw on
                // an empty list.
                continue;
            }
            for (int i = 0; i < map.races.Length; i++)
                CheckRace(map.races[i], $"{p}.races[{i}]", i, RacingType.NormalRacing);
            // A null last race fails the pattern and is skipped, as CheckRace has already reported
            // it. A Boss race with two racers fails, and so does a lone racer in any other mode.
            if (map.races[^1] is { } last && (last.raceMode != RaceType.Boss || last.racers?.Length != 1))
                Report($"{p}.races[{map.races.Length - 1}]", "the map's last race must be its Boss race with one racer");
        }
        // Six is a minimum, so a longer list passes.
        if (d.dailyRaces.Length < DailyRaceCount) Report("$.dailyRaces", $"holds {d.dailyRaces.Length} races; the ladder needs {DailyRaceCount} or more");
        for (int i = 0; i < d.dailyRaces.Length; i++)
            CheckRace(d.dailyRaces[i], $"$.dailyRaces[{i}]", i, RacingType.DailyRacing);
        // Reward races are checked only for null entries; none of CheckRace's rules apply to them,
        // and an empty list passes.
        for (int i = 0; i < d.rewardRaces.Length; i++)
            if (d.rewardRaces[i] is null) Report($"$.rewardRaces[{i}]", "is null");
        return d;

        // Applies the rules shared by map and daily races; index is the place in the race's own
        // list, so ids start again at 0 for each map.
        void CheckRace(RaceData r, string p, int index, RacingType type)
        {
            if (r is null)
            {
                Report(p, "is null");
                return;
            }
            if (r.id != index) Report(p + ".id", $"is {r.id}; it must be {index}, the race's place in its list");
            if (r.racingType != type) Report(p + ".racingType", $"is {r.racingType}; it must be {type}");
            if (!Enum.IsDefined(r.raceMode)) Report(p + ".raceMode", "is not a race type");
            if (!Enum.IsDefined(r.bonusType)) Report(p + ".bonusType", "is not a bonus type");
            Range(p + ".difficulty", r.difficulty, 0f, 1f);
            Range(p + ".distance", r.distance, 100f, 100_000f);
            Range(p + ".trafficRate", r.trafficRate, 0f, 1f);
            Range(p + ".trafficMobility", r.trafficMobility, 0f, 1f);
            Range(p + ".policeRate", r.policeRate, 0f, 1f);
            // The time matters to the check only in these two modes; in others any value passes,
            // and bonusTime is likewise tied to its bonus type.
            if (r.raceMode is RaceType.Elimination or RaceType.Timed) Range(p + ".time", r.time, 1f, 3600f);
            if (r.bonusType == RaceAwardType.WhenFinishInTime) Range(p + ".bonusTime", r.bonusTime, 1f, 3600f);
            if (r.racers is null || r.racers.Length is < 1 or > 5) Report(p + ".racers", "must list 1 to 5 racers");
            else if (r.raceMode == RaceType.Elimination && r.racers.Length < 2) Report(p + ".racers", "an Elimination race needs at least 2 racers");
            // A missing list was reported above and simply gives no rounds here.
            for (int k = 0; k < (r.racers?.Length ?? 0); k++)
            {
                var racer = r.racers![k];
                if (racer == RacerLabels.Player) Report($"{p}.racers[{k}]", "the player is not a computer racer");
                else if (!labels.Contains(racer)) Report($"{p}.racers[{k}]", $"{racer} is not in the racer list");
                else if (Array.IndexOf(r.racers, racer) != k) Report($"{p}.racers[{k}]", $"{racer} is listed twice");
            }
            if (r.prizeCoin < 0 || r.prizeXP < 0 || r.bonusCoin < 0) Report(p, "prizes must not be negative");
            if (r.RecommendRP is < 0 or > 2000) Report(p + ".RecommendRP", $"is {r.RecommendRP}; it must be from 0 to 2000");
        }

        void Range(string p, float v, float min, float max)
        {
            // Both limits are allowed values. NaN needs the explicit test, because it compares
            // false with either limit and would otherwise pass.
            if (!float.IsFinite(v) || v < min || v > max)
                Report(p, $"is {v.ToString(CultureInfo.InvariantCulture)}; it must be from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        }

        void Report(string path, string problem) => lint.Report(f, path, problem);
    }
}
