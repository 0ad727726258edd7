namespace LaneRush.Game.Modes;

/// <summary>The rider reached the duel's finish.</summary>
public sealed class IngameDataFinished : IngameData
{
    /// <summary>Kept for the record's shape; it is neither written nor read.</summary>
    public int Multiplier;

    public IngameDataFinished(float time) : base(FINISH, time) { }

    public IngameDataFinished(ReadOnlySpan<byte> bytes) : base(FINISH, bytes) { }

    protected override void ReadFields(ReadOnlySpan<byte> record) { }

    public override void Write(Span<byte> record) => Write(record, Time);

    /// <summary>Writes a finish record without making one.</summary>
    public static void Write(Span<byte> record, float time) => WriteHeader(record, FINISH, time);
}
