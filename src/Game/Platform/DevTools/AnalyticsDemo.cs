using LaneRush.Game.Platform.Telemetry;

namespace LaneRush.Game.Platform.DevTools;

/// <summary>
/// The analytics developer screen: it starts the module (two A/B tests, every record in the log) and
/// offers three buttons. "DELETE PREFS" deletes only the module's own keys (udid, install marker, A/B
/// numbers), never the player's progress.
/// </summary>
public sealed class AnalyticsDemo : Behaviour
{
    public override void Start()
    {
        Debug.Log("start");
        var tests = new List<ABTest> { new(0.2f, "buttonSize", 5), new(1f, "buttonText", 2) };
        Analytics.Builder.SetLogLevel(LogLevel.DEBUG).SetAbTests(tests).Build();
    }

    public void SetUserPropertyClicked()
    {
        Debug.Log("dev-analytics: SetUserProperty");
        Analytics.SetUserProperty("favourite_map", "Village");
        Analytics.SetUserProperty("rider", "demo");
    }

    public void LogSampleEventClicked()
    {
        Debug.Log("dev-analytics: Log Sample Event");
        Analytics.LogPurchase("coins_pack_1", 0.99, "USD");
        Analytics.LogPurchase("coins_pack_2", 4.99, "USD", new Dictionary<string, object> { ["store"] = "garage" });
    }

    public void DeletePrefsClicked()
    {
        Debug.Log("dev-analytics: DELETE PREFS");
        PlayerPrefs.DeleteKey(Analytics.UdidKey);
        PlayerPrefs.DeleteKey(Analytics.InstallLoggedKey);
        foreach (string key in PlayerPrefs.keys)
            if (key.StartsWith(ABTest.KeyPrefix, StringComparison.Ordinal)) PlayerPrefs.DeleteKey(key);
    }
}
