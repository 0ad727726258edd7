using System.Globalization;
using System.Text.Json;

namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// Loose JSON for the advert module's wire texts: objects become <see cref="Dictionary{TKey, TValue}"/>
/// of string to object, arrays <see cref="List{T}"/> of object, numbers long (whole) or double,
/// plus string, bool and null. Unreadable text parses to null, never an exception.
/// </summary>
public static class JsonText
{
    public static object? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            return Convert(doc.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text as a JSON object, or null when it is not one.</summary>
    public static Dictionary<string, object?>? ParseObject(string? text) => Parse(text) as Dictionary<string, object?>;

    private static object? Convert(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var map = new Dictionary<string, object?>(StringComparer.Ordinal);
                foreach (var p in e.EnumerateObject()) map[p.Name] = Convert(p.Value);
                return map;
            case JsonValueKind.Array:
                var list = new List<object?>();
                foreach (var item in e.EnumerateArray()) list.Add(Convert(item));
                return list;
            case JsonValueKind.String:
                return e.GetString();
            case JsonValueKind.Number:
                return e.TryGetInt64(out long l) ? l : e.GetDouble();
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            default:
                return null;
        }
    }

    /// <summary>A parsed value written back as JSON text (a number 3 gives "3").</summary>
    public static string Write(object? value) => value switch
    {
        null => "null",
        string s => JsonSerializer.Serialize(s),
        bool b => b ? "true" : "false",
        long l => l.ToString(CultureInfo.InvariantCulture),
        int i => i.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        Dictionary<string, object?> map => "{" + string.Join(",", map.Select(static p => JsonSerializer.Serialize(p.Key) + ":" + Write(p.Value))) + "}",
        List<object?> list => "[" + string.Join(",", list.Select(Write)) + "]",
        _ => JsonSerializer.Serialize(value.ToString()),
    };
}
