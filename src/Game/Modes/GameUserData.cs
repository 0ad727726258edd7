namespace LaneRush.Game.Modes;

/// <summary>The duel's opponent: who they are and the bike they rode.</summary>
public sealed class GameUserData
{
    public int UserID;
    public string Name = "";
    /// <summary>Country code; its flag comes from the hub's country list.</summary>
    public string Country = "";
    public int Level;
    public int Wins;
    public string PictureURL = "";
    public Texture? PictureTexture;
    public MultiPlayerCarData? CarData;
}
