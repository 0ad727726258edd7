using LaneRush.Game.Data;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

/// <summary>
/// A prize of the case-opening mini-game: a tile of a case's strip, or an entry of its prize table
/// (weighted by <see cref="realCount"/>). Authored in data/cases.json.
/// </summary>
public sealed class MiniGamePieceData
{
    public MiniGamePieceType type;
    /// <summary>Coins or tickets paid; not used for a bike.</summary>
    [AuthoredOptional] public int amount;
    /// <summary>Seconds the prize stays presented; for coins also the top bar's count-up time.</summary>
    [AuthoredOptional] public float waitDuration = 4f;
    /// <summary>The prize sound; with the type it picks the prize effect and the time shown.</summary>
    [AuthoredOptional] public AudioType audioType = AudioType.UI_SMALL_WIN;
    /// <summary>The effect shown with the prize, or none.</summary>
    [NotAuthored] public GameObject? particleGO;
    /// <summary>Kept with the record, never read.</summary>
    [AuthoredOptional] public int count;
    /// <summary>The weight of a prize-table entry in the draw.</summary>
    [AuthoredOptional] public int realCount;

    /// <summary>Same prize: the draw matches a tile to a table entry by type and amount.</summary>
    public bool SamePrize(MiniGamePieceData other) => type == other.type && amount == other.amount;

    public MiniGamePieceData Copy() => (MiniGamePieceData)MemberwiseClone();
}
