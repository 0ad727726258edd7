/*
 * Forwards advert, configuration and log calls by method name to the platform class, writing
 * advert units as JSON text. Without that class, calls do nothing and HasAdType answers false.
 * Only HasAdType uses a direct return value; the configuration answer arrives as a message to a
 * named object.
 */
using System.Text.Json.Nodes;

namespace LaneRush.Game.Platform.Ads;

/// <summary>The bridge of a player: static calls on the platform class "com.tz.sdk.AdAPIV2", made only when it exists.</summary>
public sealed class PlatGP : IPlat
{
    public const string ClassName = "com.tz.sdk.AdAPIV2";

    private IPlatformClass? _class;

    /// <summary>
    /// A found class is kept; a null result is not, so the next call searches again.
    /// </summary>
    private IPlatformClass? Class => _class ??= PlatformClasses.Find(ClassName);

    public override bool HasAdType(string platName, AdType type)
        => Class?.CallStatic("hasAdType", platName, (int)type) is true;

    public override void ShowAd(int position, AdType type, AdDetail item)
        => Class?.CallStatic("ShowAd", position, ToJson(type, item).ToJsonString());

    public override void GetAdConfig(Action<string> callback)
    {
        var c = Class;
        // Leaving here creates no receiver object, and the callback never runs.
        if (c is null) return;
        var answer = ADStringCallback.newInstance("getADConfig", callback);
        c.CallStatic("getAdConfig", answer.gameObject.name, "OnResult");
    }

    public override void LoadAd(AdType poolType, List<AdDetail> items)
    {
        var c = Class;
        if (c is null) return;
        var array = new JsonArray();
        foreach (var u in items) array.Add(ToJson(poolType, u));
        // An empty list still makes the call, with "[]" as its text.
        c.CallStatic("LoadAd", (int)poolType, array.ToJsonString());
    }

    public override void setEventObjName(string name) => Class?.CallStatic("setEventObjName", name);

    public override void SendFirebaseLog(string category, string action) => Class?.CallStatic("sendFirebaseLog", category, action);

    public override void SendFacebookLog(string eventName, string data) => Class?.CallStatic("sendFacebookLog", eventName, data);

    public override void log(string message) => Class?.CallStatic("log", message);
}
