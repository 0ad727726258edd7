namespace LaneRush.Game.Platform.Plugin;

/// <summary>A gift or a wish of the games service.</summary>
public sealed class GiftRequest
{
    public string? ID;
    public GiftRequestType Type;
    public string? PayLoad;
    public string? SenderName;
    public string? SenderIconURI;
}
