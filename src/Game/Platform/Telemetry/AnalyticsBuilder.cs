/*
 * Collects the start-up values through setters that each return the same builder, so calls can be
 * chained in any order before Build passes the fields to Analytics.Init. Lists and dictionaries
 * are kept by reference, so a caller's later changes to them still show at Build.
 */
namespace LaneRush.Game.Platform.Telemetry;

/// <summary>Gathers the analytics module's start-up values and starts it with <see cref="Build"/>.</summary>
public sealed class AnalyticsBuilder
{
    public List<ABTest> abTests = new();
    public OrderedDictionary<string, object?> initProperties = new(StringComparer.Ordinal);
    public float pushInterval = 3f;
    public LogLevel logLevel = LogLevel.WARNING;
    public string? bundleIdentifier;
    public string? bundleVersion;

    public AnalyticsBuilder SetAbTests(List<ABTest> abTests) { this.abTests = abTests; return this; }

    public AnalyticsBuilder SetInitProperties(OrderedDictionary<string, object?> initProperties) { this.initProperties = initProperties; return this; }

    public AnalyticsBuilder SetPushInterval(float pushInterval) { this.pushInterval = pushInterval; return this; }

    public AnalyticsBuilder SetBundleIdentifier(string bundleIdentifier) { this.bundleIdentifier = bundleIdentifier; return this; }

    public AnalyticsBuilder SetBundleVersion(string bundleVersion) { this.bundleVersion = bundleVersion; return this; }

    public AnalyticsBuilder SetLogLevel(LogLevel logLevel) { this.logLevel = logLevel; return this; }

    public void Build()
    {
        // Levels DEBUG (0) and WARNING (1) print this; ERROR (2) and FATAL (3) keep it quiet. It
        // only warns: Init below still runs and receives the null.
        if ((bundleIdentifier is null || bundleVersion is null) && logLevel <= LogLevel.WARNING)
            Debug.LogWarning("Analytics: the bundle identifier and the bundle version must both be provided");
        Analytics.Init(abTests, initProperties, pushInterval, logLevel, bundleIdentifier, bundleVersion);
    }
}
