using LaneRush.Game.Platform;

namespace LaneRush.Game.Data;

/// <summary>
/// The local games service's achievements and leaderboards (games_service.json), one entry for each
/// id the game reports to, each titled and described in every language of the game.
/// </summary>
public sealed class GamesServiceData
{
    public const string File = "games_service.json";

    public GamesServiceEntry[] achievements = [];
    public GamesServiceEntry[] leaderboards = [];

    public GamesServiceEntry? achievement(string id) => Array.Find(achievements, a => a.id == id);

    public GamesServiceEntry? leaderboard(string id) => Array.Find(leaderboards, l => l.id == id);

    /// <summary>The entry's text in the current language (the first language's when it has none).</summary>
    public static string Text(string[] texts)
    {
        int i = Localization.Languages.ToList().IndexOf(Localization.CurrentLanguage);
        return i >= 0 && i < texts.Length ? texts[i] : texts.Length > 0 ? texts[0] : "";
    }

    /// <summary>Every id the game uses once, nothing else, every text in every language.</summary>
    public static void Validate(DataLint lint, GamesServiceData data, int languages)
    {
        check(lint, "$.achievements", data.achievements, GamesServiceIds.Achievements, languages);
        check(lint, "$.leaderboards", data.leaderboards, GamesServiceIds.Leaderboards, languages);
    }

    private static void check(DataLint lint, string path, GamesServiceEntry[] entries, string[] ids, int languages)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            string p = $"{path}[{i}]";
            if (e is null) { lint.Report(File, p, "is null"); continue; }
            if (!ids.Contains(e.id)) lint.Report(File, p + ".id", $"'{e.id}' is not an id the game reports to");
            else if (!seen.Add(e.id)) lint.Report(File, p + ".id", $"'{e.id}' is used twice");
            if (e.title is null || e.title.Length != languages || e.title.Any(string.IsNullOrWhiteSpace))
                lint.Report(File, p + ".title", $"needs one text for each of the {languages} languages");
            if (e.description is null || e.description.Length != languages || e.description.Any(string.IsNullOrWhiteSpace))
                lint.Report(File, p + ".description", $"needs one text for each of the {languages} languages");
        }
        foreach (string id in ids)
            if (!seen.Contains(id)) lint.Report(File, path, $"has no entry for '{id}'");
    }
}
