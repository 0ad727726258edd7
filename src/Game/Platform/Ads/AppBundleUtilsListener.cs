/*
 * Passes app-bundle download messages to one callback. newListener makes a scene object of its own
 * for each listener, and OnMessage reads the JSON and calls back.
 */
namespace LaneRush.Game.Platform.Ads;

/// <summary>Receiver of the platform's app-bundle download messages. Nothing in the game creates one.</summary>
public sealed class AppBundleUtilsListener : Behaviour
{
    private Action<string, AppBundleDownloadStatus, string>? _callback;

    public static AppBundleUtilsListener newListener(Action<string, AppBundleDownloadStatus, string>? callback)
    {
        // The clock ticks in the name tell listeners apart.
        var go = new GameObject("____appbundel_listener____" + Clock.LocalNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var l = go.AddComponent<AppBundleUtilsListener>();
        l._callback = callback;
        return l;
    }

    public override void Awake() => DontDestroyOnLoad(gameObject);

    public void OnMessage(string json)
    {
        var map = JsonText.ParseObject(json);
        string packName = JsonExtension.optString(map, "packName", "");
        int code = JsonExtension.optInt(map, "code", -1);
        string msg = JsonExtension.optString(map, "msg", "");
        // Unreadable text yields code -1 and an empty name, so it is dropped here. Codes above 8
        // pass as unnamed enum values.
        if (code >= 0 && packName.Length > 0) _callback?.Invoke(packName, (AppBundleDownloadStatus)code, msg);
    }
}
