namespace LaneRush.Game.Data;

/// <summary>
/// The interface texts as authored in data/localization.json: the languages, and for every term one
/// text per language. Read strictly with the catalogues, so a term that is not a list of texts, or a
/// list of the wrong length, stops the start with the file and the term named (every such term).
/// </summary>
public sealed class LocalizationData
{
    public string[] languages = [];
    public Dictionary<string, string[]> terms = new(StringComparer.Ordinal);

    /// <summary>The term names, for the references the catalogues make to them.</summary>
    public IReadOnlySet<string> names => _names ??= terms.Keys.ToHashSet(StringComparer.Ordinal);
    private HashSet<string>? _names;

    private string _text = "";

    /// <summary>Reads and checks the file, collecting every fault; null when it cannot be read or holds no term list.</summary>
    public static LocalizationData? Read(string path, DataLint lint)
    {
        string file = Path.GetFileName(path);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lint.Add(new CatalogueException(file, "$", "cannot be read (" + e.Message + ")", e));
            return null;
        }
        var data = AuthoredJson.Parse<LocalizationData>(text, file, lint);
        if (data is null) return null;
        data._text = text;
        bool languages = data.languages is { Length: > 0 };
        if (!languages) lint.Report(file, "$.languages", "lists no language");
        for (int i = 0; i < (data.languages?.Length ?? 0); i++)
        {
            if (string.IsNullOrEmpty(data.languages![i])) lint.Report(file, $"$.languages[{i}]", "a language needs a name");
            else if (Array.IndexOf(data.languages, data.languages[i]) != i) lint.Report(file, $"$.languages[{i}]", $"'{data.languages[i]}' is listed twice");
        }
        if (data.terms is null)
        {
            lint.Report(file, "$.terms", "holds no terms");
            return null;
        }
        // Without languages every term would be of the wrong length: that is one fault, reported above.
        if (!languages) return data;
        foreach (var (term, texts) in data.terms)
        {
            string at = "$.terms." + term;
            if (texts is null)
            {
                lint.Report(file, at, $"term '{term}' must be a list of {data.languages!.Length} texts");
                continue;
            }
            if (texts.Length != data.languages!.Length)
                lint.Report(file, at, $"term '{term}' has {texts.Length} texts; it needs one for each of the {data.languages.Length} languages ({string.Join(", ", data.languages)})");
            for (int i = 0; i < texts.Length; i++)
                if (texts[i] is null) lint.Report(file, $"{at}[{i}]", $"term '{term}': the {(i < data.languages.Length ? data.languages[i] : "extra")} text is not a text");
        }
        return data;
    }

    /// <summary>Makes these the texts of the running context's term table.</summary>
    public void Apply() => Localization.LoadTable(_text);
}
