using System.Globalization;
using System.Text.Json;
using LaneRush.Game.Data;

namespace LaneRush.Game.Platform.Ads.Local;

/// <summary>
/// How the local advertising service behaves: answer delays, fill and failure rates, refused
/// channels and advert lengths. The shipped "ad_service.json" holds every field, each in range, and
/// is checked with the catalogues at start-up; one in the data folder may override any of them to
/// try failures.
/// </summary>
public sealed class AdServiceSettings
{
    public const string FileName = "ad_service.json";

    /// <summary>The answers the service can give a configuration request.</summary>
    public static readonly string[] ConfigAnswers = { "authored", "empty", "invalid", "status0", "none" };

    /// <summary>Seconds until the configuration answer.</summary>
    public float configDelay = 0.5f;
    /// <summary>"authored" (the shipped server text), "empty", "invalid", "status0" or "none" (never answers).</summary>
    public string configAnswer = "authored";
    public float loadDelayMin = 1f;
    public float loadDelayMax = 2f;
    /// <summary>Chance that an answered load succeeds.</summary>
    public float fillRate = 1f;
    /// <summary>Chance that a unit sent to load is never answered.</summary>
    public float noAnswerRate;
    /// <summary>Chance that a show of a loaded unit fails to play.</summary>
    public float showFailRate;
    public string[] refuseChannels = Array.Empty<string>();
    public float rewardedSeconds = 5f;
    public float interstitialSeconds = 3f;
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float interstitialClosableAfter = 1f;

    /// <summary>
    /// Reads and checks the shipped settings of a data folder, collecting every fault: every field
    /// present, of its type and in its range. Null when the file cannot be read.
    /// </summary>
    internal static AdServiceSettings? Read(string directory, DataLint lint)
    {
        var s = AuthoredJson.Read<AdServiceSettings>(Path.Combine(directory, FileName), lint);
        if (s is null) return null;
        if (Array.IndexOf(ConfigAnswers, s.configAnswer) < 0)
            lint.Report(FileName, "$.configAnswer", $"\"{s.configAnswer}\" is not one of {string.Join(", ", ConfigAnswers)}");
        if (s.refuseChannels is null) lint.Report(FileName, "$.refuseChannels", "is null; an empty list refuses no channel");
        else
            for (int i = 0; i < s.refuseChannels.Length; i++)
                if (string.IsNullOrWhiteSpace(s.refuseChannels[i])) lint.Report(FileName, $"$.refuseChannels[{i}]", "must name a channel");
        s.Copy().Fit((field, value, min, max, _) => lint.Report(FileName, "$." + field, $"is {Num(value)}; it must be from {Num(min)} to {Num(max)}"));
        return s;
    }

    /// <summary>The shipped settings of a data folder with the overrides of another; a broken shipped file is thrown.</summary>
    public static AdServiceSettings Load(string shippedDirectory, string? dataDirectory)
    {
        var lint = new DataLint();
        var shipped = Read(shippedDirectory, lint);
        lint.ThrowIfAny();
        return WithOverrides(shipped!, dataDirectory);
    }

    /// <summary>
    /// A copy of the shipped settings with the data folder's overrides, all in range. An override that
    /// is not usable (not JSON, an unknown field, a value of the wrong type) is left unused with one
    /// line; a number out of its range is brought into it with one line naming the field.
    /// </summary>
    public static AdServiceSettings WithOverrides(AdServiceSettings shipped, string? dataDirectory)
    {
        var s = shipped.Copy();
        if (dataDirectory is null) return s;
        string path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return s;
        string? problem = TryOverride(s, path, out var overridden);
        if (problem is not null)
        {
            Debug.LogWarning($"{FileName} in the data folder is not used ({problem}); the shipped advert service settings apply");
            return s;
        }
        overridden!.Fit((field, value, min, max, used) =>
            Debug.LogWarning($"{FileName} in the data folder: {field} is {Num(value)}, outside {Num(min)} to {Num(max)}; {Num(used)} is used"));
        return overridden;
    }

    // Outside input: any subset of the fields, each of its type; anything else leaves it unused.
    private static string? TryOverride(AdServiceSettings shipped, string path, out AdServiceSettings? result)
    {
        result = null;
        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllText(path)); }
        catch (JsonException e) { return "not JSON: " + e.Message; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "cannot be read: " + e.Message; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "not a JSON object";
            var s = shipped.Copy();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var v = p.Value;
                switch (p.Name)
                {
                    case nameof(configAnswer):
                        if (v.ValueKind != JsonValueKind.String || Array.IndexOf(ConfigAnswers, v.GetString()) < 0)
                            return "configAnswer must be one of " + string.Join(", ", ConfigAnswers);
                        s.configAnswer = v.GetString()!;
                        break;
                    case nameof(refuseChannels):
                        if (v.ValueKind != JsonValueKind.Array || v.EnumerateArray().Any(static x => x.ValueKind != JsonValueKind.String))
                            return "refuseChannels must be a list of texts";
                        s.refuseChannels = v.EnumerateArray().Select(static x => x.GetString()!).ToArray();
                        break;
                    default:
                        if (!s.TrySetNumber(p.Name, v, out string? error)) return error;
                        break;
                }
            }
            result = s;
            return null;
        }
    }

    private bool TrySetNumber(string name, JsonElement v, out string? error)
    {
        error = null;
        bool known = name is nameof(configDelay) or nameof(loadDelayMin) or nameof(loadDelayMax) or nameof(fillRate) or nameof(noAnswerRate)
            or nameof(showFailRate) or nameof(rewardedSeconds) or nameof(interstitialSeconds) or nameof(interstitialClosableAfter);
        if (!known)
        {
            error = "unknown field " + name;
            return false;
        }
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d) || !double.IsFinite(d))
        {
            error = name + " must be a number";
            return false;
        }
        float f = (float)d;
        switch (name)
        {
            case nameof(configDelay): configDelay = f; break;
            case nameof(loadDelayMin): loadDelayMin = f; break;
            case nameof(loadDelayMax): loadDelayMax = f; break;
            case nameof(fillRate): fillRate = f; break;
            case nameof(noAnswerRate): noAnswerRate = f; break;
            case nameof(showFailRate): showFailRate = f; break;
            case nameof(rewardedSeconds): rewardedSeconds = f; break;
            case nameof(interstitialSeconds): interstitialSeconds = f; break;
            default: interstitialClosableAfter = f; break;
        }
        return true;
    }

    private AdServiceSettings Copy()
    {
        var c = (AdServiceSettings)MemberwiseClone();
        c.refuseChannels = refuseChannels is null ? Array.Empty<string>() : (string[])refuseChannels.Clone();
        return c;
    }

    /// <summary>
    /// Puts every number in a range that plays: delays 0–120 s (the longest load delay no shorter than
    /// the shortest), rates 0–1, adverts 1–60 s, an interstitial closable no later than it ends.
    /// <paramref name="outside"/> hears each number that was outside its range: the field, its value,
    /// the range and the value used. Later ranges follow the values already put in range.
    /// </summary>
    internal void Fit(Action<string, float, float, float, float>? outside = null)
    {
        float Put(string field, float value, float min, float max)
        {
            float used = float.IsFinite(value) ? Mathf.Clamp(value, min, max) : min;
            if (used != value) outside?.Invoke(field, value, min, max, used);
            return used;
        }
        configDelay = Put(nameof(configDelay), configDelay, 0f, MaxDelay);
        loadDelayMin = Put(nameof(loadDelayMin), loadDelayMin, 0f, MaxDelay);
        loadDelayMax = Put(nameof(loadDelayMax), loadDelayMax, loadDelayMin, MaxDelay);
        fillRate = Put(nameof(fillRate), fillRate, 0f, 1f);
        noAnswerRate = Put(nameof(noAnswerRate), noAnswerRate, 0f, 1f);
        showFailRate = Put(nameof(showFailRate), showFailRate, 0f, 1f);
        rewardedSeconds = Put(nameof(rewardedSeconds), rewardedSeconds, MinAdvert, MaxAdvert);
        interstitialSeconds = Put(nameof(interstitialSeconds), interstitialSeconds, MinAdvert, MaxAdvert);
        interstitialClosableAfter = Put(nameof(interstitialClosableAfter), interstitialClosableAfter, 0f, interstitialSeconds);
        if (Array.IndexOf(ConfigAnswers, configAnswer) < 0) configAnswer = "authored";
        refuseChannels ??= Array.Empty<string>();
    }

    private const float MaxDelay = 120f;
    private const float MinAdvert = 1f;
    private const float MaxAdvert = 60f;

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}
