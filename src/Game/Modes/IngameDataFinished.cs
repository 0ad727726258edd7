namespace LaneRush.Game.Modes;

/// <summary>The rider reached the duel's finish.</summary>
public sealed class IngameDataFinished : IngameData
{
    /// <summary>Kept for the record's shape; it is neither written nor read.</summary>
    public int Multiplier;

    public IngameDataFinished(float time) : base(FINISH, time) { }

    public IngameDataFinished(byte[] bytes) : base(FINISH, bytes) { }

    public override byte[] Serialize() => header();
}
