using System.Globalization;

namespace LaneRush.Game.Platform.Ads;

/// <summary>Readers over a parsed JSON object; each gives its default for a missing key or a null value.</summary>
public static class JsonExtension
{
    /// <summary>The value itself when it is a string, else the value written as JSON text.</summary>
    public static string optString(Dictionary<string, object?>? json, string key, string defaultValue = "")
    {
        if (json is null || !json.TryGetValue(key, out var v) || v is null) return defaultValue;
        return v as string ?? JsonText.Write(v);
    }

    /// <summary>The value's text read as a whole int (white space around it allowed); the default otherwise (3.5 gives it).</summary>
    public static int optInt(Dictionary<string, object?>? json, string key, int defaultValue = 0)
        => TryInt(json, key, out int value) ? value : defaultValue;

    internal static bool TryInt(Dictionary<string, object?>? json, string key, out int value)
    {
        value = 0;
        if (json is null || !json.TryGetValue(key, out var v) || v is null) return false;
        string text = v as string ?? JsonText.Write(v);
        return text.Length > 0 && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    public static Dictionary<string, object?>? optJson(Dictionary<string, object?>? json, string key)
        => json is not null && json.TryGetValue(key, out var v) ? v as Dictionary<string, object?> : null;

    public static List<object?>? optArray(Dictionary<string, object?>? json, string key)
        => json is not null && json.TryGetValue(key, out var v) ? v as List<object?> : null;
}
