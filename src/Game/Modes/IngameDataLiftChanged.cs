/*
 * Stores a wheelie's start or end as an event record whose one own field is a flag in byte 5,
 * after the type code and time.
 */
namespace LaneRush.Game.Modes;

/// <summary>The wheelie started or ended.</summary>
public sealed class IngameDataLiftChanged : IngameData
{
    public bool isOn;

    public IngameDataLiftChanged(float time, bool isOn) : base(LIFT, time) => this.isOn = isOn;

    public IngameDataLiftChanged(ReadOnlySpan<byte> bytes) : base(LIFT, bytes) => ReadFields(bytes);

    /// <summary>
    /// Any non-zero byte reads as on, though Write stores just 1 or 0.
    /// </summary>
    protected override void ReadFields(ReadOnlySpan<byte> record) => isOn = record[5] != 0;

    public override void Write(Span<byte> record) => Write(record, Time, isOn);

    /// <summary>Writes a lift record without making one.</summary>
    public static void Write(Span<byte> record, float time, bool isOn)
    {
        WriteHeader(record, LIFT, time);
        record[5] = isOn ? (byte)1 : (byte)0;
    }
}
