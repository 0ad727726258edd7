/*
 * Stores a new score multiplier as an event record, with the value as a little-endian 32-bit
 * integer in bytes 5 to 8, after the type code and time.
 */
using System.Buffers.Binary;

namespace LaneRush.Game.Modes;

/// <summary>The rider's score multiplier changed.</summary>
public sealed class IngameDataMultiplierChanged : IngameData
{
    public int Multiplier;

    public IngameDataMultiplierChanged(float time, int multiplier) : base(MULTIPLIER, time) => Multiplier = multiplier;

    public IngameDataMultiplierChanged(ReadOnlySpan<byte> bytes) : base(MULTIPLIER, bytes) => ReadFields(bytes);

    protected override void ReadFields(ReadOnlySpan<byte> record) => Multiplier = BinaryPrimitives.ReadInt32LittleEndian(record.Slice(5, 4));

    public override void Write(Span<byte> record) => Write(record, Time, Multiplier);

    /// <summary>Writes a multiplier record without making one.</summary>
    public static void Write(Span<byte> record, float time, int multiplier)
    {
        // The header goes first because it clears all eleven bytes: a multiplier written before it
        // would be lost. Bytes 9 and 10 stay zero.
        WriteHeader(record, MULTIPLIER, time);
        BinaryPrimitives.WriteInt32LittleEndian(record.Slice(5, 4), multiplier);
    }
}
