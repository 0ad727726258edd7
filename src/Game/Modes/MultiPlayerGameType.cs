namespace LaneRush.Game.Modes;

/// <summary>One online room type; the remote settings' list is indexed by the LevelType of the room's map.</summary>
public sealed class MultiPlayerGameType
{
    public int RoomID;
    public string Name = "";

    /// <summary>The LevelType of the room's map.</summary>
    public int Level;

    /// <summary>VIP level needed to enter.</summary>
    public int VipLevel;

    /// <summary>Target score, shown for rooms without a distance.</summary>
    public int TargetPoint;

    /// <summary>Finish distance in kilometres.</summary>
    public int TargetDistance;

    /// <summary>The stake in coins; a won duel pays it.</summary>
    public int Bet;

    public Color32 Color;

    /// <summary>Players online, shown.</summary>
    public int Online;
}
