using System.Globalization;
using System.Text.Json;

namespace LaneRush.Game.Core;

/// <summary>
/// A reward message from outside the game (a push payload or a quest milestone's reward data). It is
/// untrusted: only a JSON object is read, amounts must be positive whole numbers within a bound, and
/// a bike must be named by its exact catalogue model.
/// </summary>
internal sealed class RewardPayload
{
    public const int MaxCoins = 1_000_000;
    public const int MaxTickets = 1_000;

    /// <summary>The longest loan a message may grant: 30 days.</summary>
    public const int MaxLoanSeconds = 30 * 24 * 3600;

    private readonly Dictionary<string, JsonElement> _values;

    private RewardPayload(Dictionary<string, JsonElement> values) => _values = values;

    /// <summary>Parses a JSON object; none (and a log line) for anything else.</summary>
    public static RewardPayload? Parse(string? json, string source)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Debug.Log(source + ": empty reward data, nothing granted");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.Log(source + ": reward data is not a JSON object, nothing granted");
                return null;
            }
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // Every text is read once here, so a lone surrogate stops the whole message, not one reward of it.
                if (HasLoneSurrogate(p.Name) || HasBadText(p.Value)) throw new InvalidOperationException("lone surrogate");
                values[p.Name] = p.Value.Clone();
            }
            return new RewardPayload(values);
        }
        catch (JsonException)
        {
            Debug.Log(source + ": reward data is not valid JSON, nothing granted");
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Debug.Log(source + ": reward data is not valid text, nothing granted");
            return null;
        }
    }

    private static bool HasBadText(JsonElement v)
    {
        switch (v.ValueKind)
        {
            case JsonValueKind.String:
                return HasLoneSurrogate(v.GetString()!);
            case JsonValueKind.Object:
                foreach (var p in v.EnumerateObject())
                    if (HasLoneSurrogate(p.Name) || HasBadText(p.Value)) return true;
                return false;
            case JsonValueKind.Array:
                foreach (var e in v.EnumerateArray())
                    if (HasBadText(e)) return true;
                return false;
            default:
                return false;
        }
    }

    private static bool HasLoneSurrogate(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            if (char.IsSurrogate(s[i])) return true;
        }
        return false;
    }

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>
    /// The key's amount: a whole number (or a text of one) from 1 to <paramref name="max"/>; false
    /// with a log line otherwise.
    /// </summary>
    public bool TryAmount(string key, int max, out int amount)
    {
        amount = 0;
        var v = _values[key];
        bool ok = v.ValueKind switch
        {
            JsonValueKind.Number => v.TryGetInt32(out amount),
            JsonValueKind.String => int.TryParse(v.GetString(), NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out amount),
            _ => false,
        };
        if (ok && amount >= 1 && amount <= max) return true;
        Debug.Log($"Reward \"{key}\" ignored: {LogText.Outside(v.GetRawText(), 40)} is not a whole number from 1 to {max.ToString(CultureInfo.InvariantCulture)}");
        amount = 0;
        return false;
    }

    /// <summary>The key's bike: a text naming a catalogue model exactly; none with a log line otherwise.</summary>
    public CarData? Bike(string key, ApplicationController hub)
    {
        var v = _values[key];
        var car = v.ValueKind == JsonValueKind.String ? hub.findCarWithModel(v.GetString()) : null;
        if (car is null) Debug.Log($"Reward \"{key}\" ignored: {LogText.Outside(v.GetRawText(), 40)} is not a bike of the catalogue");
        return car;
    }
}
