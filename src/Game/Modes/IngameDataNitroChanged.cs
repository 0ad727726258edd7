namespace LaneRush.Game.Modes;

/// <summary>Nitro (or a pad boost) started or ended.</summary>
public sealed class IngameDataNitroChanged : IngameData
{
    public bool isOn;

    public IngameDataNitroChanged(float time, bool isOn) : base(NITRO, time) => this.isOn = isOn;

    public IngameDataNitroChanged(ReadOnlySpan<byte> bytes) : base(NITRO, bytes) => ReadFields(bytes);

    protected override void ReadFields(ReadOnlySpan<byte> record) => isOn = record[5] != 0;

    public override void Write(Span<byte> record) => Write(record, Time, isOn);

    /// <summary>Writes a nitro record without making one.</summary>
    public static void Write(Span<byte> record, float time, bool isOn)
    {
        WriteHeader(record, NITRO, time);
        record[5] = isOn ? (byte)1 : (byte)0;
    }
}
