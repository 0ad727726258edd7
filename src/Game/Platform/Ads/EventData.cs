namespace LaneRush.Game.Platform.Ads;

/// <summary>One event from the platform about an advert unit.</summary>
public sealed class EventData
{
    public string? channel;
    public string? unit;
    public AdType type;
    public AdType poolType;
    public int code;
    public string message = "";

    public override string ToString() => $"EventData[{channel}, {unit}, type={type}, pool={poolType}, code={code}, msg={message}]";
}
