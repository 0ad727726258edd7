using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;
using LaneRush.Game.Data;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Core;

/// <summary>
/// Settings the game could receive from outside the build: advert spacing, the watch-and-earn
/// switches and reward, the duel's rematch rules, the online rooms, the new-version notice, the
/// cross-promoted apps and the free-coin offers. The hub's record starts from the authored values;
/// at start a stored copy (obscured key "settings") is merged over it. There is no settings service:
/// the record never changes after that merge.
/// </summary>
public sealed class SyncedData
{
    /// <summary>The obscured store key of the stored copy.</summary>
    public const string StoredKey = "settings";

    // Public fields in declaration order: the merge and the JSON form follow it. Lists and texts
    // start as none, so a copy that lacks one leaves the authored value in place.
    public List<ExitGame>? exitApps;
    public List<MultiPlayerGameType>? gameTypes;
    public List<OfferFreeData>? freeOffers;
    public int ABinterstitialsMinInterval_1;
    public int ABinterstitialsMinInterval_2;
    public int ABinterstitialsMinInterval_3;
    public int ABinterstitialsMinInterval_4;
    public int interstitialsMinInterval;
    public int interstitialsMinIntervalMulti;
    public int interstitialsMinPlay;
    public bool videosEnabled;
    public bool multiplayerEnabled;
    public bool mailInviteEnabled;
    public bool newVersion;
    public float admobCPC;
    public float rematchMaxDiff;
    public float rematchPercent;
    public int emailBatchInterval;
    public bool isWatchAndEarnEnable = true;
    public bool isWatchAndContinueEnable = true;
    public bool isWatchAndMultiplyEnable = true;
    public int watchAndEarnReward = 500;
    public string? countryCode;
    public string? countryName;
    public int versionCode;

    [JsonIgnore] private bool isReady;

    // A settings service would set this while it talks to the game and raise the two events
    // below; this game has none, so they stay unset and silent.
#pragma warning disable CS0649, CS0414
    [JsonIgnore] private bool isSyncing;

    public static event Action? settingsReady;
    public static event Action? userIDChanged;
#pragma warning restore CS0649, CS0414

    public static event Action? offersChanged;
    public static event Action? exitAppsChanged;
    public static event Action? campaignsChanged;
    public static event Action? videoSettingsChanged;

    /// <summary>The merge has run.</summary>
    [JsonIgnore] public bool IsReady => isReady;

    private static readonly FieldInfo[] Fields = typeof(SyncedData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(static f => f.MetadataToken)
        .ToArray();

    /// <summary>
    /// Merges the stored copy over this record, once at the hub's creation: a copy of an older
    /// version is deleted instead; an unreadable one is logged and left alone. The copy is checked
    /// as the authored file is (against the hub's <paramref name="countries"/>): a field that fails
    /// keeps this record's value, with a log line.
    /// </summary>
    public void Init(CountryData[]? countries = null)
    {
        string s = ObscuredPrefs.GetString(StoredKey, "");
        if (!string.IsNullOrEmpty(s))
        {
            try
            {
                if (!Json.TryDeserialize<SyncedData>(s, out var d)) throw new FormatException("not a settings record");
                if (d.versionCode < versionCode) ObscuredPrefs.DeleteKey(StoredKey);
                else SetValuesWithObject(KeepValidFields(d, countries ?? []));
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or NotSupportedException or ArgumentException)
            {
                Debug.Log("Settings deserilization error");
            }
        }
        isReady = true;
        SyncWithWeb(SyncType.ALL);
    }

    // A field of the copy that the authored file's checks refuse takes this record's value instead.
    private SyncedData KeepValidFields(SyncedData copy, CountryData[] countries)
    {
        if (countries.Length == 0) copy.countryCode = null; // nothing to check a country against: keep ours
        foreach (var (field, error) in CatalogueValidator.SettingsProblems(copy, countries, complete: false))
        {
            Debug.LogWarning($"Stored settings: {error.JsonPath} {LogText.Outside(error.Problem)}; the authored value is kept");
            var f = Fields.First(x => x.Name == field);
            f.SetValue(copy, f.GetValue(this));
        }
        return copy;
    }

    /// <summary>
    /// Copies the other record's values over this one, field by field; none (a missing list or text)
    /// is never copied. Once the record is ready, changed offers, apps, campaigns and the video switch
    /// are announced after the last field.
    /// </summary>
    public void SetValuesWithObject(SyncedData other)
    {
        bool offers = false, apps = false, campaigns = false, videos = false;
        foreach (var f in Fields)
        {
            object? mine = f.GetValue(this);
            object? theirs = f.GetValue(other);
            if (isReady && Json.Serialize(mine) != Json.Serialize(theirs))
            {
                if (f.Name == nameof(exitApps)) apps = true;
                else if (f.Name == nameof(freeOffers)) offers = true;
                else if (f.Name.StartsWith("campaign", StringComparison.Ordinal)) campaigns = true;
                else if (f.Name == nameof(videosEnabled)) videos = true;
            }
            if (theirs is not null) f.SetValue(this, theirs is IList list ? CopyList(list) : theirs);
        }
        if (offers) offersChanged?.Invoke();
        if (apps) exitAppsChanged?.Invoke();
        if (campaigns) campaignsChanged?.Invoke();
        if (videos) videoSettingsChanged?.Invoke();
    }

    /// <summary>A synchronisation would start here; with no settings service it only waits while one runs.</summary>
    public void SyncWithWeb(SyncType type)
    {
        if (ApplicationController.instance is { } hub && hub.isActiveAndEnabled) hub.StartCoroutine(WaitAndSync());
    }

    private IEnumerator WaitAndSync()
    {
        while (isSyncing) yield return new WaitForSeconds(0.5f);
    }

    // The merged record must not share a list with the record it came from.
    private static IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list) copy.Add(item);
        return copy;
    }

    static SyncedData() => StaticState.Register(ResetEvents);

    /// <summary>Drops every listener (a fresh run of the game starts without any).</summary>
    private static void ResetEvents()
    {
        offersChanged = null;
        exitAppsChanged = null;
        campaignsChanged = null;
        videoSettingsChanged = null;
        settingsReady = null;
        userIDChanged = null;
    }
}
