namespace LaneRush.Game.Modes;

/// <summary>One position sample of a recorded duel run: race-clock time, place across and along the road, steering and score.</summary>
public sealed class CarPositionData
{
    /// <summary>Bytes of one sample: five little-endian 32-bit floats.</summary>
    public const int LENGTH = 20;

    public float Time;
    public float PosX;
    /// <summary>Distance along the road, road wraps included, so it only grows.</summary>
    public float PosZ;
    public float RotationX;
    public float Score;

    public CarPositionData(float time, float posX, float posZ, float rotationX, float score)
    {
        Time = time;
        PosX = posX;
        PosZ = posZ;
        RotationX = rotationX;
        Score = score;
    }

    /// <summary>Reads a sample from <see cref="LENGTH"/> bytes at <paramref name="offset"/>.</summary>
    public CarPositionData(ReadOnlySpan<byte> bytes, int offset = 0) => Read(bytes, offset);

    /// <summary>Takes the values of the sample of <see cref="LENGTH"/> bytes at <paramref name="offset"/>.</summary>
    public void Read(ReadOnlySpan<byte> bytes, int offset = 0)
    {
        var s = bytes.Slice(offset, LENGTH);
        Time = System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(s);
        PosX = System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(s[4..]);
        PosZ = System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(s[8..]);
        RotationX = System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(s[12..]);
        Score = System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(s[16..]);
    }

    public CarPositionData Clone() => new(Time, PosX, PosZ, RotationX, Score);

    /// <summary>Takes another sample's values.</summary>
    public void CopyFrom(CarPositionData other)
    {
        Time = other.Time;
        PosX = other.PosX;
        PosZ = other.PosZ;
        RotationX = other.RotationX;
        Score = other.Score;
    }
}
