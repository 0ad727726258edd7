namespace LaneRush.Game.Modes;

/// <summary>One duel match: the opponent and their recorded run, the seeded traffic, the player's side and finish.</summary>
public sealed class GameData
{
    /// <summary>The match's id; never 0 for a real match.</summary>
    public int GameID;
    public int RoomID;
    /// <summary>The player starts on the right (x = 1.75), otherwise on the left.</summary>
    public bool IsPlayer1;
    public GameUserData? Opponent;
    /// <summary>The opponent's recorded run.</summary>
    public MultiplayerData? MultiplayerData;
    /// <summary>Seed of the duel traffic's layout.</summary>
    public int Seed;
    /// <summary>Speed factor of the duel traffic (its pattern runs at this × 50).</summary>
    public float Speed;
    /// <summary>The player has passed the target distance.</summary>
    public bool SelfFinished;
}
