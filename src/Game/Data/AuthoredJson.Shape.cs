using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace LaneRush.Game.Data;

// The reader stops at a file's first fault; this walks the whole document against the types so a
// file with several misspelt, missing or mistyped members names all of them in one start.
public static partial class AuthoredJson
{
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Every fault of the text's shape against <paramref name="type"/>, in document order: members the
    /// type lacks, required members left out and values of the wrong type. Text that is not JSON at all
    /// gives none here: the reader's own fault says where it breaks.
    /// </summary>
    internal static List<(CatalogueException error, bool unknownMember)> ShapeProblems(string text, Type type, string file)
    {
        var problems = new List<(CatalogueException, bool)>();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, DocumentOptions); }
        catch (JsonException) { return problems; }
        using (doc) Walk(doc.RootElement, type, "$", file, problems);
        return problems;
    }

    private static void Walk(JsonElement e, Type type, string path, string file, List<(CatalogueException, bool)> problems)
    {
        var info = Options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object when e.ValueKind == JsonValueKind.Object:
                WalkObject(e, info, path, file, problems);
                return;
            case JsonTypeInfoKind.Enumerable when e.ValueKind == JsonValueKind.Array && info.ElementType is { } item:
                int i = 0;
                foreach (var x in e.EnumerateArray()) Walk(x, item, $"{path}[{i++}]", file, problems);
                return;
            case JsonTypeInfoKind.Dictionary when e.ValueKind == JsonValueKind.Object && info.KeyType == typeof(string) && info.ElementType is { } value:
                foreach (var p in e.EnumerateObject()) Walk(p.Value, value, Member(path, p.Name), file, problems);
                return;
        }
        // A single value, or a container of the wrong kind: the reader says what is wrong with it.
        try { JsonSerializer.Deserialize(e, type, Options); }
        catch (JsonException x) { problems.Add((new CatalogueException(file, path + (x.Path ?? "$")[1..], Describe(x), x), false)); }
    }

    private static void WalkObject(JsonElement e, JsonTypeInfo info, string path, string file, List<(CatalogueException, bool)> problems)
    {
        var comparer = Options.PropertyNameCaseInsensitive ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;
        var members = new Dictionary<string, JsonPropertyInfo>(comparer);
        foreach (var p in info.Properties) members.TryAdd(p.Name, p);
        var seen = new HashSet<string>(comparer);
        bool strict = (info.UnmappedMemberHandling ?? Options.UnmappedMemberHandling) == JsonUnmappedMemberHandling.Disallow;
        foreach (var p in e.EnumerateObject())
        {
            if (members.TryGetValue(p.Name, out var member))
            {
                seen.Add(p.Name);
                Walk(p.Value, member.PropertyType, Member(path, p.Name), file, problems);
            }
            else if (strict)
            {
                problems.Add((new CatalogueException(file, Member(path, p.Name),
                    $"The JSON property '{p.Name}' could not be mapped to any .NET member contained in type '{info.Type}'."), true));
            }
        }
        var missing = info.Properties.Where(p => p.IsRequired && !seen.Contains(p.Name)).Select(static p => "'" + p.Name + "'").ToList();
        if (missing.Count > 0)
            problems.Add((new CatalogueException(file, path,
                $"JSON deserialization for type '{info.Type}' was missing required properties including: {string.Join(", ", missing)}."), false));
    }

    /// <summary>The path of a member, written as the reader writes it.</summary>
    private static string Member(string path, string name)
        => name.Length > 0 && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
            ? path + "." + name
            : path + "['" + name.Replace("'", "\\'", StringComparison.Ordinal) + "']";

    /// <summary>Whether two paths name the same value or one lies inside the other (a converter may name a place inside its value).</summary>
    private static bool Overlaps(string a, string b)
    {
        if (a.Length < b.Length) (a, b) = (b, a);
        return a.StartsWith(b, StringComparison.Ordinal) && (a.Length == b.Length || a[b.Length] is '.' or '[');
    }
}
