/*
 * Holds a mission's targets as type and value pairs and judges them against the run's statistics.
 * Targets go in through AddRule or SetRuleValue, which keep each type at most once. The statistics
 * are plain fields overwritten through setters, except the two that GetMissionsStatus reads
 * straight from Race.GameController. The verdict is worked out anew at each call and not stored,
 * so it is only as fresh as the last values set.
 */
namespace LaneRush.Game.Modes;

// A mission's targets with the run's statistics, and the verdict over them.
public sealed partial class MissionsManager
{
    /// <summary>The kind of a mission target.</summary>
    public enum RuleType
    {
        /// <summary>
        /// The numbers are the keys of the mission table's rule texts and title placeholders: "5:1"
        /// goes with "Ride {5} km". Renumbering a member would change what the table's missions ask
        /// for.
        /// </summary>
        Score = 0,
        ElapsedTime = 1,
        TimeLeft = 2,
        NitroCheck = 3,
        BrakeCheck = 4,
        Distance = 5,
        WrongLaneTime = 6,
        TotalNearPassCount = 7,
        NearPassBusCount = 8,
        NearPassPoliceCount = 9,
        EliminatePolice = 10,
        NearPassWhileWheelie = 11,
    }

    public enum MissionStatus
    {
        Finished = 0,
        Unfinished = 1,
        Failed = 2,
    }

    /// <summary>The targets of one mission, in the order they were added, and the live statistics the race director copies in each frame.</summary>
    public sealed class MissionRules
    {
        public int score;
        public int elapsedTime;
        public int timeLeft;
        /// <summary>
        /// Serves as a flag, as brakeUsed does: the value 1 breaks a ban on nitro.
        /// </summary>
        public int nitroUsed;
        public int brakeUsed;
        public int distance;
        public int wrongLaneTime;
        public int totalNearPassCount;
        public int nearPassBusCount;
        public int nearPassTruckCount;
        public int eliminateCopCount;

        /// <summary>
        /// A list, not a dictionary, because the order of adding is handed out by GetRulesArray,
        /// which returns this live list and not a copy.
        /// </summary>
        private readonly List<KeyValuePair<RuleType, int>> _rules = new();

        public void SetScore(int value) => score = value;
        public void SetElapsedTime(int value) => elapsedTime = value;
        public void SetTimeLeft(int value) => timeLeft = value;
        public void SetNitroUsed(int value) => nitroUsed = value;
        public void SetBrakeUsed(int value) => brakeUsed = value;
        public void SetTotalNearPassCount(int value) => totalNearPassCount = value;
        public void SetDistance(int value) => distance = value;
        public void SetWrongLaneTime(int value) => wrongLaneTime = value;
        public void SetNearPassBusCount(int value) => nearPassBusCount = value;
        public void SetNearPassTruckCount(int value) => nearPassTruckCount = value;

        /// <summary>The targets in the order they were added.</summary>
        public IReadOnlyList<KeyValuePair<RuleType, int>> GetRulesArray() => _rules;

        public void AddRule(RuleType type, int value)
        {
            // Refusing a second target of one type lets FindIndex and GetRuleValue stop at the
            // first match.
            if (IsRuleExist(type)) throw new InvalidOperationException($"The mission already has a {type} rule");
            _rules.Add(new KeyValuePair<RuleType, int>(type, value));
        }

        public void SetRuleValue(RuleType type, int value)
        {
            // FindIndex gives -1 for a missing type, which is then appended. An existing pair is
            // replaced in its slot, so changing a value keeps the order.
            int i = _rules.FindIndex(r => r.Key == type);
            if (i < 0) _rules.Add(new KeyValuePair<RuleType, int>(type, value));
            else _rules[i] = new KeyValuePair<RuleType, int>(type, value);
        }

        public int GetRuleValue(RuleType type)
        {
            foreach (var r in _rules)
                if (r.Key == type) return r.Value;
            // A missing target reads as 0, the same as one stored with 0; only IsRuleExist tells
            // them apart.
            return 0;
        }

        public bool IsRuleExist(RuleType type) => _rules.Exists(r => r.Key == type);

        /// <summary>Failed at once on a run-out time limit or a banned nitro or brake; else Unfinished at the first unmet target; else Finished.</summary>
        public MissionStatus GetMissionsStatus()
        {
            // Failure needs a pass of its own over all targets. With "2:1;7:5;4:1" and the brake
            // used, a single pass would stop at the unmet 7:5 and report Unfinished before it
            // reached the ban.
            foreach (var (type, v) in _rules)
            {
                // A target of zero or less is switched off in both passes, so a mission with no
                // positive target comes out Finished.
                if (v <= 0) continue;
                if ((type == RuleType.TimeLeft && timeLeft < 0) || (type == RuleType.NitroCheck && nitroUsed == 1) || (type == RuleType.BrakeCheck && brakeUsed == 1))
                    return MissionStatus.Failed;
            }
            foreach (var (type, v) in _rules)
            {
                if (v <= 0) continue;
                // Targets in minutes and kilometres are scaled to the units of the statistics:
                // ElapsedTime 3 is met from 180 on, Distance 2 from 2000 on. Reaching the target
                // exactly is enough, and a timeLeft of 0 still counts as in time.
                bool unmet = type switch
                {
                    RuleType.Score => score < v,
                    RuleType.ElapsedTime => elapsedTime < v * 60,
                    RuleType.TimeLeft => timeLeft < 0,
                    RuleType.NitroCheck => nitroUsed == v,
                    RuleType.BrakeCheck => brakeUsed == v,
                    RuleType.Distance => distance < v * 1000,
                    RuleType.WrongLaneTime => wrongLaneTime < v,
                    RuleType.TotalNearPassCount => totalNearPassCount < v,
                    RuleType.NearPassBusCount => nearPassBusCount < v,
                    RuleType.NearPassPoliceCount => nearPassTruckCount < v,
                    RuleType.EliminatePolice => Race.GameController.eliminatedPolice < v,
                    RuleType.NearPassWhileWheelie => Race.GameController.nearPassWhileWheelieCount < v,
                    _ => false,
                };
                if (unmet) return MissionStatus.Unfinished;
            }
            return MissionStatus.Finished;
        }
    }
}
