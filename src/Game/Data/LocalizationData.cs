namespace LaneRush.Game.Data;

/// <summary>
/// The interface texts as authored in data/localization.json: the languages, and for every term one
/// text per language. Read strictly with the catalogues, so a term that is not a list of texts, or a
/// list of the wrong length, stops the start with the file and the term named.
/// </summary>
public sealed class LocalizationData
{
    public string[] languages = [];
    public Dictionary<string, string[]> terms = new(StringComparer.Ordinal);

    /// <summary>The term names, for the references the catalogues make to them.</summary>
    public IReadOnlySet<string> names => _names ??= terms.Keys.ToHashSet(StringComparer.Ordinal);
    private HashSet<string>? _names;

    private string _text = "";

    /// <summary>Reads and checks the file.</summary>
    public static LocalizationData Read(string path)
    {
        string file = Path.GetFileName(path);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CatalogueException(file, "$", "cannot be read (" + e.Message + ")", e);
        }
        var data = AuthoredJson.Parse<LocalizationData>(text, file);
        data._text = text;
        if (data.languages is null || data.languages.Length == 0) throw new CatalogueException(file, "$.languages", "lists no language");
        for (int i = 0; i < data.languages.Length; i++)
        {
            if (string.IsNullOrEmpty(data.languages[i])) throw new CatalogueException(file, $"$.languages[{i}]", "a language needs a name");
            if (Array.IndexOf(data.languages, data.languages[i]) != i) throw new CatalogueException(file, $"$.languages[{i}]", $"'{data.languages[i]}' is listed twice");
        }
        if (data.terms is null) throw new CatalogueException(file, "$.terms", "holds no terms");
        foreach (var (term, texts) in data.terms)
        {
            string at = "$.terms." + term;
            if (texts is null) throw new CatalogueException(file, at, $"term '{term}' must be a list of {data.languages.Length} texts");
            if (texts.Length != data.languages.Length)
                throw new CatalogueException(file, at, $"term '{term}' has {texts.Length} texts; it needs one for each of the {data.languages.Length} languages ({string.Join(", ", data.languages)})");
            for (int i = 0; i < texts.Length; i++)
                if (texts[i] is null) throw new CatalogueException(file, $"{at}[{i}]", $"term '{term}': the {data.languages[i]} text is not a text");
        }
        return data;
    }

    /// <summary>Makes these the texts of the running context's term table.</summary>
    public void Apply() => Localization.LoadTable(_text);
}
