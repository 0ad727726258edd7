using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Data;

/// <summary>
/// The race table of data/races.json: the career maps with their races, the daily races and the
/// racers. Checked at load so that a race never names a racer the table lacks and the unlock chain
/// always finds its next map; every fault names the file and the path.
/// </summary>
public static class RaceTable
{
    public const string File = "races.json";

    /// <summary>The daily-race ladder has six steps, each with its race.</summary>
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

    /// <summary>Checks a read table; <paramref name="vehicleKnown"/> answers whether a vehicle name is a rival template.</summary>
    internal static FileData Load(FileData d, IReadOnlyCollection<string> countryCodes, Func<string, bool>? vehicleKnown = null)
    {
        const string f = File;
        if (d.maps is null || d.dailyRaces is null || d.rewardRaces is null || d.racers is null)
            Fail("$", "needs the lists maps, dailyRaces, rewardRaces and racers");
        var labels = new HashSet<RacerLabels>();
        for (int i = 0; i < d.racers!.Length; i++)
        {
            var r = d.racers[i];
            string p = $"$.racers[{i}]";
            if (r is null) Fail(p, "is null");
            if (r!.id != i) Fail(p + ".id", $"is {r.id}; it must be {i}, the racer's place in the list");
            if (!Enum.IsDefined(r.label)) Fail(p + ".label", "is not a racer label");
            if (!labels.Add(r.label)) Fail(p + ".label", $"{r.label} is listed twice");
            if (string.IsNullOrWhiteSpace(r.name)) Fail(p + ".name", "must not be empty");
            if (!countryCodes.Contains(r.country)) Fail(p + ".country", $"\"{r.country}\" is not a code of {GameCatalogue.CountriesFile}");
            if (r.starCount is < 1 or > 5) Fail(p + ".starCount", $"is {r.starCount}; it must be from 1 to 5");
            if (r.label == RacerLabels.Player) continue;
            string expected = "racer" + ((int)r.label).ToString(CultureInfo.InvariantCulture);
            if (r.vehicleName != expected) Fail(p + ".vehicleName", $"\"{r.vehicleName}\" must be \"{expected}\", the rival template of {r.label}");
            if (vehicleKnown is not null && !vehicleKnown(r.vehicleName))
                Fail(p + ".vehicleName", $"\"{r.vehicleName}\" is not a rival of the traffic catalogue");
            if (r.vehiclePR is < 100 or > 1000) Fail(p + ".vehiclePR", $"is {r.vehiclePR}; it must be from 100 to 1000");
        }
        if (!labels.Contains(RacerLabels.Player)) Fail("$.racers", "has no racer labelled Player");

        if (d.maps.Length != Chain.Length) Fail("$.maps", $"holds {d.maps.Length} maps; there must be one per map type ({Chain.Length})");
        for (int m = 0; m < d.maps.Length; m++)
        {
            var map = d.maps[m];
            string p = $"$.maps[{m}]";
            if (map is null) Fail(p, "is null");
            if (map!.levelType != Chain[m]) Fail(p + ".levelType", $"is {map.levelType}; the maps follow the career order, so it must be {Chain[m]}");
            if (string.IsNullOrWhiteSpace(map.name)) Fail(p + ".name", "must not be empty");
            if (map.races is null || map.races.Length == 0) Fail(p + ".races", "holds no race");
            for (int i = 0; i < map.races!.Length; i++)
                CheckRace(map.races[i], $"{p}.races[{i}]", i, RacingType.NormalRacing, labels);
            var last = map.races[^1];
            if (last.raceMode != RaceType.Boss || last.racers.Length != 1)
                Fail($"{p}.races[{map.races.Length - 1}]", "the map's last race must be its Boss race with one racer");
        }
        if (d.dailyRaces.Length != DailyRaceCount) Fail("$.dailyRaces", $"holds {d.dailyRaces.Length} races; the ladder needs {DailyRaceCount}");
        for (int i = 0; i < d.dailyRaces.Length; i++)
            CheckRace(d.dailyRaces[i], $"$.dailyRaces[{i}]", i, RacingType.DailyRacing, labels);
        for (int i = 0; i < d.rewardRaces.Length; i++)
            if (d.rewardRaces[i] is null) Fail($"$.rewardRaces[{i}]", "is null");
        return d;

        static void CheckRace(RaceData r, string p, int index, RacingType type, HashSet<RacerLabels> labels)
        {
            if (r is null) Fail(p, "is null");
            if (r!.id != index) Fail(p + ".id", $"is {r.id}; it must be {index}, the race's place in its list");
            if (r.racingType != type) Fail(p + ".racingType", $"is {r.racingType}; it must be {type}");
            if (!Enum.IsDefined(r.raceMode)) Fail(p + ".raceMode", "is not a race type");
            if (!Enum.IsDefined(r.bonusType)) Fail(p + ".bonusType", "is not a bonus type");
            Range(p + ".difficulty", r.difficulty, 0f, 1f);
            Range(p + ".distance", r.distance, 100f, 100_000f);
            Range(p + ".trafficRate", r.trafficRate, 0f, 1f);
            Range(p + ".trafficMobility", r.trafficMobility, 0f, 1f);
            Range(p + ".policeRate", r.policeRate, 0f, 1f);
            if (r.raceMode is RaceType.Elimination or RaceType.Timed) Range(p + ".time", r.time, 1f, 3600f);
            if (r.bonusType == RaceAwardType.WhenFinishInTime) Range(p + ".bonusTime", r.bonusTime, 1f, 3600f);
            if (r.racers is null || r.racers.Length is < 1 or > 5) Fail(p + ".racers", "must list 1 to 5 racers");
            if (r.raceMode == RaceType.Elimination && r.racers!.Length < 2) Fail(p + ".racers", "an Elimination race needs at least 2 racers");
            for (int k = 0; k < r.racers!.Length; k++)
            {
                if (r.racers[k] == RacerLabels.Player) Fail($"{p}.racers[{k}]", "the player is not a computer racer");
                if (!labels.Contains(r.racers[k])) Fail($"{p}.racers[{k}]", $"{r.racers[k]} is not in the racer list");
                if (Array.IndexOf(r.racers, r.racers[k]) != k) Fail($"{p}.racers[{k}]", $"{r.racers[k]} is listed twice");
            }
            if (r.prizeCoin < 0 || r.prizeXP < 0 || r.bonusCoin < 0) Fail(p, "prizes must not be negative");
            if (r.RecommendRP is < 0 or > 2000) Fail(p + ".RecommendRP", $"is {r.RecommendRP}; it must be from 0 to 2000");
        }

        static void Range(string p, float v, float min, float max)
        {
            if (!float.IsFinite(v) || v < min || v > max)
                Fail(p, $"is {v.ToString(CultureInfo.InvariantCulture)}; it must be from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        }

        [System.Diagnostics.CodeAnalysis.DoesNotReturn]
        static void Fail(string path, string problem) => throw new CatalogueException(f, path, problem);
    }
}
