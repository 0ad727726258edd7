/*
 * Serves the traffic lists of the current catalogue and holds the checks that admit them. Load
 * turns away lists that cannot be walked, then reports what Problems yields: faults of single
 * vehicles, racers, rows and duel rows first, then what the spawn table as a whole lacks. Problems
 * is lazy, so Validate stops at the first fault while Load drains them all. Rows refer to vehicles
 * and racers by name, compared case-sensitively. spawnTable and duelTable parse each row's type
 * with Enum.Parse, which throws on an unknown name, so they rely on the checks having passed.
 */
using LaneRush.Game.Data.Builders;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Data;

/// <summary>
/// The road's vehicles, the spawn table of the traffic director and the computer rivals
/// (data/traffic.json), read with the other catalogues and checked at load: a broken entry is a
/// start-up error naming it, never an empty road or a police chase that never comes.
/// </summary>
public static class TrafficCatalogue
{
    public const string File = "traffic.json";

    /// <summary>The shape of the file.</summary>
    public sealed class FileData
    {
        public TrafficVehicle[] vehicles = [];
        /// <summary>
        /// An empty list gets past the null check in Load, but Problems then reports four faults:
        /// no level 3 city traffic and no police of levels 1, 2 and 3.
        /// </summary>
        public TrafficRow[] rows = [];
        public TrafficRacer[] racers = [];
        /// <summary>The duel's traffic: one vehicle per row, in the order they are laid out.</summary>
        [AuthoredOptional]
        public TrafficRow[] duelRows = [];

        public FileData() { }

        /// <summary>
        /// Leaves duelRows empty, which the checks accept.
        /// </summary>
        public FileData(TrafficVehicle[] vehicles, TrafficRow[] rows, TrafficRacer[] racers)
        {
            this.vehicles = vehicles;
            this.rows = rows;
            this.racers = racers;
        }
    }

    /// <summary>
    /// Looked up on every access and not kept, so the lists follow whichever catalogue is current.
    /// </summary>
    private static FileData data => GameCatalogue.Current.traffic;

    public static IReadOnlyList<TrafficVehicle> vehicles => data.vehicles;
    public static IReadOnlyList<TrafficRow> rows => data.rows;
    public static IReadOnlyList<TrafficRacer> racers => data.racers;
    /// <summary>
    /// Load does not insist on this list, so a null one reads as empty here and wherever else it is
    /// used.
    /// </summary>
    public static IReadOnlyList<TrafficRow> duelRows => data.duelRows ?? [];

    /// <summary>The duel's traffic as the duel director lays it out: one copy of each row, in order.</summary>
    public static TrafficCar[] duelTable()
        => Array.ConvertAll(data.duelRows ?? [], static r => new TrafficCar { name = r.name, count = 1, type = Enum.Parse<AIType>(r.type) });

    /// <summary>Names the duel traffic a run met: the rows with their vehicles' levels and lengths, which decide the layout.</summary>
    public static string duelTrafficHash()
        => Platform.Duel.DuelRunFile.TrafficHash((data.duelRows ?? []).Select(r => FormattableString.Invariant($"{r.name}:{r.type}:{vehicle(r.name)?.level}:{vehicle(r.name)?.halfLength:R}")));

    /// <summary>
    /// A linear search, null when nothing matches. A rival's name finds nothing here; it is looked
    /// up with racer.
    /// </summary>
    public static TrafficVehicle? vehicle(string name) => Array.Find(data.vehicles, v => v.name == name);

    public static TrafficRacer? racer(string name) => Array.Find(data.racers, r => r.name == name);

    /// <summary>Whether a vehicle is driven as a police car by the spawn table.</summary>
    public static bool isPolice(string name) => Array.Exists(data.rows, r => r.name == name && r.type == nameof(AIType.POLICE));

    /// <summary>The spawn table as the director holds it.</summary>
    public static TrafficCar[] spawnTable()
        => Array.ConvertAll(data.rows, static r => new TrafficCar { name = r.name, count = r.count, type = Enum.Parse<AIType>(r.type) });

    /// <summary>Checks a read file, collecting every fault; null when its lists are missing or hold empty entries.</summary>
    internal static FileData? Load(FileData d, DataLint lint)
    {
        // Must come before Problems, which reads the fields of every vehicle, row and racer
        // without a null check.
        if (d.vehicles is null || d.rows is null || d.racers is null || d.vehicles.Contains(null!) || d.rows.Contains(null!) || d.racers.Contains(null!))
        {
            lint.Report(File, "$", "needs lists of vehicles, rows and racers without empty entries");
            return null;
        }
        // The file is returned even when faults were reported, so the caller has to consult the
        // lint before using it.
        foreach (string problem in Problems(d)) lint.Report(File, "$", problem);
        return d;
    }

    /// <summary>The first thing wrong with the file, naming the entry; null when it is sound.</summary>
    internal static string? Validate(FileData d) => Problems(d).FirstOrDefault();

    /// <summary>Everything wrong with the file, each naming the entry.</summary>
    internal static IEnumerable<string> Problems(FileData d)
    {
        // Shared by vehicles and racers: a row gives only a name, so one name must not stand for
        // both.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var v in d.vehicles)
        {
            if (string.IsNullOrWhiteSpace(v.name) || !names.Add(v.name))
            {
                yield return $"the vehicle name '{v.name}' is empty or given twice";
                // A nameless or repeated vehicle gets this one fault; its values are not checked.
                continue;
            }
            foreach (string e in problems(v)) yield return $"vehicle '{v.name}': {e}";
        }
        var labels = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in d.racers)
        {
            if (string.IsNullOrWhiteSpace(r.name) || !names.Add(r.name)) yield return $"the racer name '{r.name}' is empty or given twice";
            else if (!r.name.StartsWith("racer", StringComparison.Ordinal)) yield return $"racer '{r.name}': a rival's name begins with \"racer\"";
            // TryParse also accepts numeric text, so IsDefined is needed to turn away a number
            // with no member behind it.
            if (!Enum.TryParse<RacerLabels>(r.label, ignoreCase: false, out var label) || label == RacerLabels.Player || !Enum.IsDefined(label))
                yield return $"racer '{r.name}': '{r.label}' is not one of Racer1 … Racer20";
            else if (!labels.Add(r.label)) yield return $"racer '{r.name}': the label '{r.label}' is given twice";
            // Written as a negated "in range" test so that NaN, which fails every comparison, is
            // reported too. A range of 0.9 to 1.1 passes, 1.1 to 0.9 does not.
            if (!(r.minFactor > 0f && r.minFactor <= r.maxFactor && r.maxFactor <= 3f)) yield return $"racer '{r.name}': needs 0 < minFactor <= maxFactor <= 3";
            if (string.IsNullOrWhiteSpace(r.bike)) yield return $"racer '{r.name}' rides no bike";
        }

        // Both are filled while the rows are walked and judged after the last one, since any row
        // may meet the need.
        bool cityTraffic = false;
        var policeLevels = new HashSet<int>();
        foreach (var row in d.rows)
        {
            if (!Enum.TryParse<AIType>(row.type, ignoreCase: false, out var type) || !Enum.IsDefined(type))
            {
                yield return $"row '{row.name}': '{row.type}' is not one of NORMAL, LONG, SPORT, POLICE, RACER";
                continue;
            }
            if (row.count is < 1 or > 20) yield return $"row '{row.name}': needs 1 to 20 copies";
            var v = Array.Find(d.vehicles, x => x.name == row.name);
            bool rival = Array.Exists(d.racers, x => x.name == row.name);
            if (v is null && !rival)
            {
                yield return $"row '{row.name}' names no vehicle";
                continue;
            }
            // Comparing the two booleans checks both directions: a "police" name in a NORMAL row
            // fails, and so does any other name in a POLICE row.
            bool police = row.name.StartsWith("police", StringComparison.Ordinal);
            if (police != (type == AIType.POLICE)) yield return $"row '{row.name}': police vehicles, and only they, have names beginning with \"police\"";
            if (rival != (type == AIType.RACER)) yield return $"row '{row.name}': only rivals are RACER rows";
            // A rival has no vehicle entry and so no level to count.
            if (v is null) continue;
            // The "or" belongs to the pattern, so the level applies to both types: NORMAL or LONG,
            // and level 3 or higher. A SPORT row of level 3 does not count.
            if (type is AIType.NORMAL or AIType.LONG && v.level >= 3) cityTraffic = true;
            if (type == AIType.POLICE) policeLevels.Add(v.level);
        }
        // The count is not checked, because duelTable always lays out one copy. Each row reports
        // its first fault only.
        foreach (var row in d.duelRows ?? [])
        {
            if (row.type is not (nameof(AIType.NORMAL) or nameof(AIType.SPORT))) yield return $"duel row '{row.name}': the duel rides ordinary and sport vehicles only, not '{row.type}'";
            else if (!Array.Exists(d.vehicles, x => x.name == row.name)) yield return $"duel row '{row.name}' names no vehicle";
            else if (row.name.StartsWith("police", StringComparison.Ordinal)) yield return $"duel row '{row.name}': no police in a duel";
        }
        // Names may still be null here, as the first loop reports such vehicles without removing
        // them.
        foreach (var v in d.vehicles)
            if (v.name?.StartsWith("racer", StringComparison.Ordinal) == true) yield return $"vehicle '{v.name}': names beginning with \"racer\" are kept for the rivals";
        if (!cityTraffic) yield return "the city needs ordinary traffic of level 3 (the only kind it places)";
        // A level counts only when a POLICE row uses a vehicle of it; the vehicle's entry alone is
        // not enough.
        for (int level = 1; level <= 3; level++)
            if (!policeLevels.Contains(level)) yield return $"there are no police cars of level {level} (the police difficulty sends them)";
    }

    private static IEnumerable<string> problems(TrafficVehicle v)
    {
        // An unknown style does not end the checks; only the size comparison, which needs the
        // built body, is skipped.
        var style = VehicleStyles.For(v.style);
        if (style is null) yield return $"unknown style '{v.style}' (one of {string.Join(", ", VehicleStyles.Names)})";
        if (v.level is < 1 or > 3) yield return "the level is 1, 2 or 3";
        if (!(v.minSpeed > 0f && v.minSpeed <= v.maxSpeed && v.maxSpeed <= 500f)) yield return "needs 0 < minSpeed <= maxSpeed <= 500";
        if (!(v.accelerationRate > 0f && v.brakeRate > 0f)) yield return "acceleration and brake rates are above 0";
        if (!(v.skidAngle >= 0f && v.skidAngle <= 30f)) yield return "the skid angle lies between 0 and 30 degrees";
        if (!(v.mass > 100f && v.mass < 60000f)) yield return "the mass lies between 100 and 60000 kg";
        if (style is not null)
        {
            var (hl, hw) = VehicleStyles.HalfSize(style);
            // The tolerance is a tenth of the built size: for a built half length of 2.0, 2.15
            // passes and 2.3 is reported.
            if (!(MathF.Abs(v.halfLength - hl) <= 0.1f * hl)) yield return $"halfLength {v.halfLength} is more than 10 % off the built body's {hl}";
            if (!(MathF.Abs(v.halfWidth - hw) <= 0.1f * hw)) yield return $"halfWidth {v.halfWidth} is more than 10 % off the built body's {hw}";
        }
        if (!Enum.TryParse<AudioType>(v.hornType, ignoreCase: false, out _)) yield return $"'{v.hornType}' is not a sound cue";
        if (!Color.TryParseHtml(v.paint, out _) || !Color.TryParseHtml(v.trim, out _)) yield return "colours are #RRGGBB texts";
    }
}
