using System.Buffers.Binary;

namespace LaneRush.Game.Modes;

/// <summary>One event of a recorded duel run: what happened, at which race-clock time (s). Eleven bytes on the wire.</summary>
public abstract class IngameData
{
    public const byte CRASH = 1;
    public const byte MULTIPLIER = 2;
    public const byte FINISH = 3;
    public const byte NITRO = 4;
    public const byte LIFT = 5;

    /// <summary>Bytes of one event record.</summary>
    public const int LENGTH = 11;

    public byte DataType;
    public float Time;

    protected IngameData(byte dataType, float time)
    {
        DataType = dataType;
        Time = time;
    }

    /// <summary>Reads the type code and time of a record; the subclass reads its own fields.</summary>
    protected IngameData(byte dataType, ReadOnlySpan<byte> bytes)
    {
        DataType = dataType;
        Time = BinaryPrimitives.ReadSingleLittleEndian(bytes.Slice(1, 4));
    }

    /// <summary>The record's eleven bytes.</summary>
    public abstract byte[] Serialize();

    /// <summary>A new record of eleven bytes with the type code and time written; the rest is zero.</summary>
    protected byte[] header()
    {
        var bytes = new byte[LENGTH];
        bytes[0] = DataType;
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(1, 4), Time);
        return bytes;
    }

    /// <summary>The record the bytes hold, or null for a type code outside 1–5 or fewer than eleven bytes.</summary>
    public static IngameData? Deserialize(byte[] bytes)
    {
        if (bytes is null || bytes.Length < LENGTH) return null;
        return bytes[0] switch
        {
            CRASH => new IngameDataCrash(bytes),
            MULTIPLIER => new IngameDataMultiplierChanged(bytes),
            FINISH => new IngameDataFinished(bytes),
            NITRO => new IngameDataNitroChanged(bytes),
            LIFT => new IngameDataLiftChanged(bytes),
            _ => null,
        };
    }
}
