namespace LaneRush.Game.Platform.Ads;

/// <summary>The server's parameters of one placement: interstitial show rate and daily limit.</summary>
public sealed class AdCoverParam
{
    public int position;
    public int mPushRate;
    public int maxPlayTimeOneDay;

    /// <summary>The parameters of one "coverParam" entry; null when "site" is missing or not an int.</summary>
    public static AdCoverParam? Parse(Dictionary<string, object?>? json)
    {
        if (json is null || !JsonExtension.TryInt(json, "site", out int site)) return null;
        return new AdCoverParam
        {
            position = site,
            mPushRate = JsonExtension.optInt(json, "rate", 0),
            maxPlayTimeOneDay = JsonExtension.optInt(json, "limit", 0),
        };
    }

    public override string ToString() => $"AdCoverParam[position={position}, rate={mPushRate}, limit={maxPlayTimeOneDay}]";
}
