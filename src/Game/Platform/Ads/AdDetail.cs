using System.Text.Json.Nodes;

namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// One advert unit of the configuration. Units are made by the parser and shared by reference
/// between the store, the loader's lists and the pending answers.
/// </summary>
public sealed class AdDetail
{
    public string mAdPlat = "";
    public float mAdUnitECPM;
    public int mAdUnitLimit;
    public int mAdUnitType;
    public string mAdAppID = "";
    public string mAdAppKey = "";
    public string mAdUnitID = "";

    /// <summary>Display hints of the latest show request; null colour until the first show.</summary>
    public bool bottom;
    public string? bgColor;

    /// <summary>The echo object the platform sends back with every event about this unit.</summary>
    public JsonObject toJson(AdType pool) => new()
    {
        ["channel"] = mAdPlat,
        ["ecpm"] = mAdUnitECPM,
        ["limit"] = mAdUnitLimit,
        ["unitType"] = mAdUnitType,
        ["appId"] = mAdAppID,
        ["appKey"] = mAdAppKey,
        ["unit"] = mAdUnitID,
        ["pool"] = (int)pool,
    };

    public override string ToString()
        => $"AdDetail[{mAdPlat}, unit={mAdUnitID}, type={mAdUnitType}, ecpm={mAdUnitECPM.ToString(System.Globalization.CultureInfo.InvariantCulture)}, limit={mAdUnitLimit}]";
}
