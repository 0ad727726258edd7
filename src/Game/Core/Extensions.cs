using System.Text.Json;

namespace LaneRush.Game.Core;

public static class Extensions
{
    /// <summary>
    /// Shuffles in place with a generator of its own seeded from the clock, so the engine's shared
    /// random sequence (which the duel's traffic replays) is left untouched.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        int n = list.Count;
        if (n <= 1) return;
        var shared = Random.state;
        Random.InitState(unchecked((int)Clock.UtcNow.Ticks));
        try
        {
            while (n > 1)
            {
                int k = Random.Range(0, n);
                n--;
                (list[k], list[n]) = (list[n], list[k]);
            }
        }
        finally
        {
            Random.state = shared;
        }
    }

    /// <summary>The next date after <paramref name="from"/> on <paramref name="day"/>, same time of
    /// day; <paramref name="from"/> itself never counts (Saturday to Saturday is 7 days).</summary>
    public static DateTime Next(this DateTime from, DayOfWeek day)
    {
        int diff = (int)day - (int)from.DayOfWeek;
        return from.AddDays(diff > 0 ? diff : diff + 7);
    }

    /// <summary>
    /// Reads a JSON object into a dictionary: strings, booleans, null, numbers (long when whole,
    /// else double) and nested objects and arrays. Text that is not a JSON object gives an empty
    /// dictionary and a log line.
    /// </summary>
    public static Dictionary<string, object?> dictionaryFromJson(string json)
    {
        var result = new Dictionary<string, object?>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogWarning("JSON text is not an object: " + LogText.Outside(json));
                return result;
            }
            foreach (var p in doc.RootElement.EnumerateObject()) result[p.Name] = ToValue(p.Value);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"JSON text could not be read ({e.Message}): {LogText.Outside(json)}");
            result.Clear();
        }
        return result;
    }

    private static object? ToValue(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => e.TryGetInt64(out long l) ? (object)l : e.GetDouble(),
        JsonValueKind.Object => e.EnumerateObject().ToDictionary(p => p.Name, p => ToValue(p.Value), StringComparer.Ordinal),
        JsonValueKind.Array => e.EnumerateArray().Select(ToValue).ToList(),
        _ => null,
    };
}
