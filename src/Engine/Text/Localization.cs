namespace LaneRush.Engine;

/// <summary>
/// The term table of the interface: one text per term and language, a current language and a
/// notice when it changes. State lives in the running <see cref="EngineContext"/>, so each host
/// starts with no table and "English".
/// </summary>
public static class Localization
{
    private static LocalizationTable Table => EngineContext.Current.Localization;

    /// <summary>
    /// The language texts are read in. Setting a different value raises <see cref="LanguageChanged"/>
    /// (when it has listeners); setting the same value does nothing. A language the loaded table
    /// does not have is refused with one log line and the current language kept.
    /// </summary>
    public static string CurrentLanguage
    {
        get => Table.CurrentLanguage;
        set => Table.SetLanguage(value);
    }

    /// <summary>Raised after the current language changed; texts bound to terms refresh on it.</summary>
    public static event Action? LanguageChanged
    {
        add => Table.LanguageChanged += value;
        remove => Table.LanguageChanged -= value;
    }

    /// <summary>Every language of the loaded table, in the table's order (empty before a table is loaded).</summary>
    public static IReadOnlyList<string> Languages => Table.Languages;

    /// <summary>The term's text in the current language; a missing term gives "" and one log line per term.</summary>
    public static string Get(string term) => Table.Get(term, Table.CurrentLanguage);

    /// <summary>
    /// The term's text with "%1", "%2" … replaced by the arguments, by plain string replacement
    /// (higher numbers first, so "%10" is not read as "%1" followed by "0").
    /// </summary>
    public static string Get(string term, params string[] args) => Substitute(Get(term), args);

    /// <summary>The term's text in the given language, whatever the current one is.</summary>
    public static string GetInLanguage(string term, string language) => Table.Get(term, language);

    public static bool HasTerm(string term) => Table.HasTerm(term);

    /// <summary>
    /// Replaces the table with one read from JSON:
    /// <c>{"languages":["English","Chinese"],"terms":{"go":["GO","出发"]}}</c>.
    /// A malformed table throws <see cref="InvalidDataException"/> naming the source and the term,
    /// and the table in use stays as it was.
    /// </summary>
    public static void LoadTable(string json) => Table.Load(json, "localization table");

    /// <summary>As <see cref="LoadTable"/>, from a file; errors name the file.</summary>
    public static void LoadFile(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot read the localization table ({e.Message})", e);
        }
        Table.Load(text, path);
    }

    internal static string Substitute(string text, string[] args)
    {
        if (args is null) return text;
        for (int i = args.Length; i >= 1; i--)
            text = text.Replace("%" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), args[i - 1] ?? "", StringComparison.Ordinal);
        return text;
    }
}
