using LaneRush.Game.Core;

namespace LaneRush.Game.Platform.Telemetry;

/// <summary>
/// The game's event analytics module. It records each event as one JSON text, stamped with the
/// default fields, the device's A/B groups and the user properties, and keeps the log and the user
/// properties in "vq_an_el" and "vq_an_us" in the data folder. It sends nothing. It starts only
/// through <see cref="AnalyticsBuilder.Build"/> (the analytics developer screen); in normal play it
/// never starts, writes no file, and keeps only the newest <see cref="UnstartedLogCap"/> records in
/// memory.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent, Search = ControllerSearch.None)]
public sealed partial class Analytics : Controller<Analytics?>
{
    public const string USER_PROPERTIES_FILE = "vq_an_us";
    public const string EVENT_LOG_FILE = "vq_an_el";
    public const int API_VERSION = 5;
    public const string UdidKey = "analytics_udid";
    public const string InstallLoggedKey = "INSTALL_LOGGED";

    /// <summary>Records kept in memory while the module has not started (nothing ever saves them).</summary>
    public const int UnstartedLogCap = 1000;

    public static AnalyticsBuilder Builder = new();
    public static OrderedDictionary<string, object?>? defaultParameters;
    public static OrderedDictionary<string, object?> userProperties = new(StringComparer.Ordinal);
    public static OrderedDictionary<string, object?> initProperties = new(StringComparer.Ordinal);
    public static List<string> eventLog = new();
    public static List<ABTest> abTests = new();
    public static List<string> reservedKeywords = new();
    public static float pushInterval = 3f;
    public static float lastPush;

    // Before a start there is no level to read; normal play never starts the module, and its records
    // (without udid, app id or version) must not fill the log with warnings.
    public static LogLevel logLevel = LogLevel.ERROR;
    // Made at its first use, so each run of the game (each host in the tests) has a session of its own.
    private static string? _sessionId;

    /// <summary>This process's session: 32 lower-case hexadecimal digits.</summary>
    public static string SESSION_ID => _sessionId ??= NewHex();
    public static string? bundleIdentifier;
    public static string? bundleVersion;
    public static string? deviceIdentifier;
    public static int androidVersion = -1;

    static Analytics() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        Builder = new AnalyticsBuilder();
        defaultParameters = null;
        userProperties = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        initProperties = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        eventLog = new List<string>();
        abTests = new List<ABTest>();
        reservedKeywords = new List<string>();
        pushInterval = 3f;
        lastPush = 0f;
        logLevel = LogLevel.ERROR;
        _sessionId = null;
        bundleIdentifier = null;
        bundleVersion = null;
        deviceIdentifier = null;
        androidVersion = -1;
    }

    /// <summary>The module has started in this process.</summary>
    public static bool started => Object.IsAlive(Registered);

    public static void Init(List<ABTest> abTests, OrderedDictionary<string, object?> initProperties, float pushInterval, LogLevel logLevel,
        string? bundleIdentifier, string? bundleVersion)
    {
        Analytics.abTests = abTests;
        Analytics.initProperties = initProperties;
        Analytics.pushInterval = pushInterval;
        Analytics.logLevel = logLevel;
        Analytics.bundleIdentifier = bundleIdentifier;
        Analytics.bundleVersion = bundleVersion;

        string udid = PlayerPrefs.GetString(UdidKey, "");
        if (string.IsNullOrEmpty(udid))
        {
            udid = NewHex();
            PlayerPrefs.SetString(UdidKey, udid);
        }
        deviceIdentifier = udid;

        if (started) return;
        var go = new GameObject("Analytics");
        go.AddComponent<Analytics>();

        LoadUserProperties();
        if (initProperties.Count > 0)
        {
            foreach (var (key, value) in initProperties) userProperties[key] = value;
            SaveUserProperties();
        }
        LoadEventLog();
        if (PlayerPrefs.GetInt(InstallLoggedKey, 0) == 0)
        {
            LogEvent(AnalyticsEvents.INSTALL);
            PlayerPrefs.SetInt(InstallLoggedKey, 1);
        }
        LogEvent(AnalyticsEvents.SESSION_START);
        reservedKeywords = new List<string>(AnalyticsReservedFields.All);
    }

    public static void LogEvent(string eventName) => Record(eventName, null);

    /// <summary>The screens' events, recorded with their parameters like any other.</summary>
    public static void LogEvent(string eventName, Dictionary<string, object>? parameters)
    {
        if (parameters is null)
        {
            Record(eventName, null);
            return;
        }
        var map = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (key, value) in parameters) map[key] = value;
        Record(eventName, map);
    }

    public static void LogScreen(string screenName)
        => Record(AnalyticsEvents.SCREEN, new OrderedDictionary<string, object?>(StringComparer.Ordinal) { [AnalyticsReservedFields.SCREEN_NAME] = screenName });

    public static void LogButton(string screenName, string buttonName)
        => Record(AnalyticsEvents.BUTTON, new OrderedDictionary<string, object?>(StringComparer.Ordinal)
        {
            [AnalyticsReservedFields.SCREEN_NAME] = screenName,
            [AnalyticsReservedFields.BUTTON_NAME] = buttonName,
        });

    public static void LogPurchase(string sku, double price, string currency) => LogPurchase(sku, price, currency, null);

    public static void LogPurchase(string sku, double price, string currency, Dictionary<string, object>? parameters)
    {
        var map = new OrderedDictionary<string, object?>(StringComparer.Ordinal)
        {
            [AnalyticsReservedFields.SKU] = sku,
            [AnalyticsReservedFields.PRICE] = price,
            [AnalyticsReservedFields.CURRENCY] = currency,
        };
        if (parameters is not null)
            foreach (var (key, value) in parameters)
                if (!IsReserved(key)) map[key] = value;
        Record(AnalyticsEvents.PURCHASE, map);
    }

    public static void SetUserProperty(string key, object? value)
    {
        if (IsReserved(key)) return;
        userProperties[key] = value;
        SaveUserProperties();
    }

    public static void SetUserID(string userID) => SetUserProperty(AnalyticsReservedFields.USERID, userID);

    /// <summary>Whether a key is the module's own; a refused key is named in the log.</summary>
    private static bool IsReserved(string key)
    {
        if (reservedKeywords.Contains(key))
        {
            if (logLevel <= LogLevel.ERROR) Debug.LogError("PROHIBITED ANALYTICS KEY: " + key + ", RESERVED FOR SYSTEM USAGE");
            return true;
        }
        if (key.StartsWith("ab_", StringComparison.Ordinal))
        {
            if (logLevel <= LogLevel.ERROR) Debug.LogError("PROHIBITED ANALYTICS KEY: " + key + ", RESERVED FOR AB TESTS");
            return true;
        }
        return false;
    }

    public override void Update()
    {
        float now = Time.realtimeSinceStartup;
        if (eventLog.Count > 0 && lastPush < now - pushInterval) lastPush = now;
    }

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SaveEventLog();
    }

    public override void OnApplicationQuit() => SaveEventLog();

    private static string NewHex() => Guid.NewGuid().ToString("N");
}
