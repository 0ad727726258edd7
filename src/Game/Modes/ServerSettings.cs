namespace LaneRush.Game.Modes;

/// <summary>The duel service's settings: who the player is to it and the rooms it offers.</summary>
public sealed class ServerSettings
{
    public int UserID;
    public string Country = "";
    public List<MultiPlayerGameType> GameTypes = new();
}
