/*
 * Holds the interface texts as one array per term, in which position i is the text for position i
 * of the language list, so a lookup is a dictionary hit followed by an index search. Load has
 * Parse check a whole JSON document into new collections and swaps them in only afterwards, so a
 * malformed table throws and leaves the one in use untouched. SetLanguage and Load both may change
 * the current language, and each raises the change event after the new state is in place, so a
 * listener can read texts at once. Missing terms and refused languages do not throw; they are
 * logged once per name.
 */
using System.Text.Json;

namespace LaneRush.Engine;

/// <summary>One context's term table, current language and change notice.</summary>
internal sealed class LocalizationTable
{
    public const string DefaultLanguage = "English";

    private string[] _languages = [];
    private Dictionary<string, string[]> _terms = new(StringComparer.Ordinal);
    /// <summary>
    /// Cleared by Load, so a term still missing from a new table is logged again.
    /// </summary>
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept across loads, unlike the missing terms: a refused name is logged once in the life of
    /// this object.
    /// </summary>
    private readonly HashSet<string> _reportedLanguages = new(StringComparer.Ordinal);

    public string CurrentLanguage { get; private set; } = DefaultLanguage;
    public IReadOnlyList<string> Languages => _languages;
    public event Action? LanguageChanged;

    public void SetLanguage(string? language)
    {
        if (string.IsNullOrEmpty(language) || language == CurrentLanguage) return;
        // With no table loaded any non-empty name is accepted, which lets a language be chosen
        // first; Load then checks it against the real list.
        if (_languages.Length > 0 && Array.IndexOf(_languages, language) < 0)
        {
            if (_reportedLanguages.Add(language))
                Debug.LogWarning($"Localization: no language '{LogText.Outside(language, 40)}' in the table; staying in '{CurrentLanguage}'");
            return;
        }
        CurrentLanguage = language;
        LanguageChanged?.Invoke();
    }

    public bool HasTerm(string term) => term is not null && _terms.ContainsKey(term);

    public string Get(string term, string language)
    {
        if (term is null) return "";
        if (!_terms.TryGetValue(term, out var texts))
        {
            if (_reportedMissing.Add(term)) Debug.LogWarning($"Localization: missing term '{LogText.Outside(term, 60)}'");
            return "";
        }
        // A language outside the table gives "" without a log line. Indexing the texts needs no
        // length check because Parse accepts only terms with one text per language.
        int i = Array.IndexOf(_languages, language);
        return i < 0 ? "" : texts[i];
    }

    public void Load(string json, string source)
    {
        var (languages, terms) = Parse(json, source);
        _languages = languages;
        _terms = terms;
        _reportedMissing.Clear();
        // The event is raised only if the language has to change: "Chinese" under a table of only
        // "English" falls back to "English", while a reload that still has "Chinese" raises
        // nothing. Index 0 exists because Parse refuses an empty list.
        if (Array.IndexOf(_languages, CurrentLanguage) < 0)
        {
            CurrentLanguage = _languages[0];
            LanguageChanged?.Invoke();
        }
    }

    private static (string[], Dictionary<string, string[]>) Parse(string json, string source)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw Bad(source, $"not valid JSON ({e.Message})");
        }
        // Elements can be read only until the document is disposed, so the results are plain
        // strings and arrays.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Bad(source, "the table must be an object with \"languages\" and \"terms\"");
            foreach (var p in root.EnumerateObject())
                if (p.Name is not ("languages" or "terms")) throw Bad(source, $"unknown field '{p.Name}'");
            if (!root.TryGetProperty("languages", out var langs) || langs.ValueKind != JsonValueKind.Array)
                throw Bad(source, "\"languages\" must be an array of names");
            var languages = new List<string>();
            foreach (var l in langs.EnumerateArray())
            {
                string? name = l.ValueKind == JsonValueKind.String ? l.GetString() : null;
                if (string.IsNullOrEmpty(name)) throw Bad(source, "a language name must be a non-empty string");
                if (languages.Contains(name)) throw Bad(source, $"language '{name}' is listed twice");
                languages.Add(name);
            }
            if (languages.Count == 0) throw Bad(source, "\"languages\" is empty");
            if (!root.TryGetProperty("terms", out var termsEl) || termsEl.ValueKind != JsonValueKind.Object)
                throw Bad(source, "\"terms\" must be an object of term: [texts]");
            var terms = new Dictionary<string, string[]>(StringComparer.Ordinal);
            foreach (var t in termsEl.EnumerateObject())
            {
                // JsonDocument keeps repeated property names, so a duplicate term does reach this
                // loop.
                if (terms.ContainsKey(t.Name)) throw Bad(source, $"term '{t.Name}' is defined twice");
                if (t.Value.ValueKind != JsonValueKind.Array) throw Bad(source, $"term '{t.Name}' must be an array of {languages.Count} texts");
                var texts = new string[languages.Count];
                int n = 0;
                foreach (var e in t.Value.EnumerateArray())
                {
                    // Surplus texts are counted but not stored, so the error below gives the real
                    // number: four texts for two languages end with n = 4.
                    if (n >= texts.Length) { n++; continue; }
                    if (e.ValueKind != JsonValueKind.String) throw Bad(source, $"term '{t.Name}': text {n + 1} ({languages[n]}) is not a string");
                    texts[n++] = e.GetString()!;
                }
                if (n != texts.Length) throw Bad(source, $"term '{t.Name}' has {n} texts, expected {texts.Length} ({string.Join(", ", languages)})");
                terms.Add(t.Name, texts);
            }
            return (languages.ToArray(), terms);
        }
    }

    private static InvalidDataException Bad(string source, string what) => new($"{source}: {what}");
}
