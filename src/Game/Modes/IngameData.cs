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
    public byte[] Serialize()
    {
        var bytes = new byte[LENGTH];
        Write(bytes);
        return bytes;
    }

    /// <summary>Writes the record's eleven bytes into <paramref name="record"/>.</summary>
    public abstract void Write(Span<byte> record);

    /// <summary>Takes the time and this type's fields from a record of this type, so one object can
    /// read record after record.</summary>
    internal void ReadFrom(ReadOnlySpan<byte> record)
    {
        Time = BinaryPrimitives.ReadSingleLittleEndian(record.Slice(1, 4));
        ReadFields(record);
    }

    /// <summary>Takes this type's own fields from a record.</summary>
    protected abstract void ReadFields(ReadOnlySpan<byte> record);

    /// <summary>Writes a record's type code and time; the rest of its eleven bytes is zero.</summary>
    protected static void WriteHeader(Span<byte> record, byte dataType, float time)
    {
        record[..LENGTH].Clear();
        record[0] = dataType;
        BinaryPrimitives.WriteSingleLittleEndian(record.Slice(1, 4), time);
    }

    /// <summary>The record the bytes hold, or null for a type code outside 1–5 or fewer than eleven bytes.</summary>
    public static IngameData? Deserialize(byte[] bytes) => bytes is null ? null : Deserialize(bytes.AsSpan());

    /// <summary>The record the bytes hold, or null for a type code outside 1–5 or fewer than eleven bytes.</summary>
    public static IngameData? Deserialize(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < LENGTH) return null;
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
