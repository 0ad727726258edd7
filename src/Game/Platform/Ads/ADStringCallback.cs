namespace LaneRush.Game.Platform.Ads;

/// <summary>A one-shot answer object: the platform answers a request with "OnResult" to its name.</summary>
public sealed class ADStringCallback : Behaviour
{
    public Action<string>? callback;
    public bool autoDestroy = true;

    public static ADStringCallback newInstance(string tag, Action<string>? callback)
    {
        var go = new GameObject(tag + "_Result_Callback_" + Clock.LocalNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var c = go.AddComponent<ADStringCallback>();
        c.callback = callback;
        return c;
    }

    public override void Awake() => DontDestroyOnLoad(gameObject);

    public void OnResult(string data)
    {
        callback?.Invoke(data);
        LogHelper.logI("ADStringCallback OnResult: {0}", data);
        if (autoDestroy)
        {
            // A second answer to the same name reaches nobody.
            callback = null;
            gameObject.name += "_answered";
            Destroy(gameObject);
        }
    }
}
