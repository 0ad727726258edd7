using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

// One mission of the table.
public sealed partial class MissionsManager
{
    /// <summary>One mission: its template, title, prize and rules.</summary>
    public sealed class Mission
    {
        public int id;
        /// <summary>Kept with the mission; nothing reads it.</summary>
        public int level;
        public MissionType type;
        public LevelType mapType;
        /// <summary>The shown title, translated.</summary>
        public string title = "";
        public AwardTypes prizeType;
        /// <summary>The coins a finished mission pays.</summary>
        public int prizeValue;
        /// <summary>The targets and the run's live statistics.</summary>
        public MissionRules rules = new();

        public Mission(int Id, MissionType Type, LevelType MapType, string Title, AwardTypes PrizeType, int PrizeValue, string rules)
        {
            id = Id;
            type = Type;
            mapType = MapType;
            title = Title;
            prizeType = PrizeType;
            prizeValue = PrizeValue;
            ParseRules(rules);
            TranslateTitle();
        }

        public MissionRules GetRules() => rules;

        /// <summary>The prize was paid: the stored flag "missCollect" + id.</summary>
        public bool isCollected
        {
            get => DataController.instance.getMissionCollected(id);
            set => DataController.instance.setMissionCollected(id, value);
        }

        /// <summary>
        /// Adds the rules of a text like "2:1;0:5000;3:1". A piece that is not exactly two fields is
        /// skipped; a field that is not a decimal integer, or a second rule of one type, is an error.
        /// </summary>
        public void ParseRules(string rules)
        {
            foreach (string piece in rules.Split(';'))
            {
                string[] fields = piece.Split(':');
                if (fields.Length != 2) continue;
                if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                    || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                    throw new FormatException($"Mission {id}: the rule '{piece}' is not two decimal integers");
                this.rules.AddRule((RuleType)type, value);
            }
        }

        /// <summary>The title term of the mission's type in the current language with its targets put in;
        /// without a text for the term the current title is kept as the text.</summary>
        public void TranslateTitle()
        {
            string term = "mission" + Decimal((int)type);
            string t = Localization.HasTerm(term) ? Localization.Get(term) : "";
            if (string.IsNullOrEmpty(t)) t = title;
            foreach (var (rule, value) in rules.GetRulesArray())
                t = t.Replace("{" + Decimal((int)rule) + "}", Decimal(value), StringComparison.Ordinal);
            title = t;
        }
    }
}
