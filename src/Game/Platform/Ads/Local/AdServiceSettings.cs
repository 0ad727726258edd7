using System.Text.Json;
using LaneRush.Game.Data;

namespace LaneRush.Game.Platform.Ads.Local;

/// <summary>
/// How the local advertising service behaves: answer delays, fill and failure rates, refused
/// channels and advert lengths. The shipped "ad_service.json" holds every field; one in the data
/// folder may override any of them to try failures.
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

    /// <summary>The shipped settings with the data folder's overrides, all in range.</summary>
    public static AdServiceSettings Load(string shippedDirectory, string? dataDirectory)
    {
        AdServiceSettings s;
        try
        {
            s = AuthoredJson.Read<AdServiceSettings>(Path.Combine(shippedDirectory, FileName));
        }
        catch (CatalogueException e)
        {
            Debug.LogError("The advert service settings could not be read, built-in values are used: " + e.Message);
            s = new AdServiceSettings();
        }
        s.Clamp();
        if (dataDirectory is null) return s;
        string path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return s;
        string? problem = TryOverride(s, path, out var overridden);
        if (problem is not null)
        {
            Debug.LogWarning($"{FileName} in the data folder is not used ({problem}); the shipped advert service settings apply");
            return s;
        }
        overridden!.Clamp();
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
        c.refuseChannels = (string[])refuseChannels.Clone();
        return c;
    }

    /// <summary>Puts every value in a range that plays: delays 0–120 s, rates 0–1, adverts 1–60 s.</summary>
    internal void Clamp()
    {
        configDelay = Mathf.Clamp(configDelay, 0f, 120f);
        loadDelayMin = Mathf.Clamp(loadDelayMin, 0f, 120f);
        loadDelayMax = Mathf.Clamp(loadDelayMax, loadDelayMin, 120f);
        fillRate = Mathf.Clamp01(fillRate);
        noAnswerRate = Mathf.Clamp01(noAnswerRate);
        showFailRate = Mathf.Clamp01(showFailRate);
        rewardedSeconds = Mathf.Clamp(rewardedSeconds, 1f, 60f);
        interstitialSeconds = Mathf.Clamp(interstitialSeconds, 1f, 60f);
        interstitialClosableAfter = Mathf.Clamp(interstitialClosableAfter, 0f, interstitialSeconds);
        if (Array.IndexOf(ConfigAnswers, configAnswer) < 0) configAnswer = "authored";
        refuseChannels ??= Array.Empty<string>();
    }
}
