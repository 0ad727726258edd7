using System.Text.Json.Nodes;

namespace LaneRush.Game.Platform.Ads;

/// <summary>The bridge to the publisher's advertising service: configuration, loading, showing and event logs.</summary>
public abstract class IPlat
{
    public abstract bool HasAdType(string platName, AdType type);

    public abstract void ShowAd(int position, AdType type, AdDetail item);

    public abstract void GetAdConfig(Action<string> callback);

    public abstract void LoadAd(AdType poolType, List<AdDetail> items);

    public abstract void setEventObjName(string name);

    public abstract void SendFirebaseLog(string category, string action);

    public abstract void SendFacebookLog(string eventName, string data);

    public abstract void log(string message);

    /// <summary>The unit as the platform gets it; the echo object under "revert" comes back with its events.</summary>
    public JsonObject ToJson(AdType poolType, AdDetail detail) => new()
    {
        ["channel"] = detail.mAdPlat,
        ["type"] = detail.mAdUnitType,
        ["appId"] = detail.mAdAppID,
        ["appKey"] = detail.mAdAppKey,
        ["unit"] = detail.mAdUnitID,
        ["bottom"] = detail.bottom,
        ["bgColor"] = detail.bgColor,
        ["revert"] = detail.toJson(poolType),
    };
}
