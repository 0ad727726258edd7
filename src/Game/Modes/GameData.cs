namespace LaneRush.Game.Modes;

/// <summary>One duel match as the race uses it: the opponent's recorded run and whether the player has finished.</summary>
public sealed class GameData
{
    public int GameID;
    public int RoomID;
    /// <summary>The player starts on the right (x = 1.75), otherwise on the left.</summary>
    public bool IsPlayer1;
    /// <summary>The opponent's recorded run.</summary>
    public MultiplayerData? MultiplayerData;
    public bool SelfFinished;
}
