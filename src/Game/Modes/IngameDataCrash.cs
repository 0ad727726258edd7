using System.Buffers.Binary;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>The bike hit duel traffic vehicle number <see cref="AIIndex"/>: a crash of the bike, or a knock of the vehicle.</summary>
public sealed class IngameDataCrash : IngameData
{
    public int AIIndex;
    public CollisionType CollisionType;
    public bool CarCrashed;

    public IngameDataCrash(float time, int aiIndex, CollisionType collisionType, bool carCrashed) : base(CRASH, time)
    {
        AIIndex = aiIndex;
        CollisionType = collisionType;
        CarCrashed = carCrashed;
    }

    public IngameDataCrash(ReadOnlySpan<byte> bytes) : base(CRASH, bytes) => ReadFields(bytes);

    protected override void ReadFields(ReadOnlySpan<byte> record)
    {
        AIIndex = BinaryPrimitives.ReadInt32LittleEndian(record.Slice(5, 4));
        CollisionType = (CollisionType)record[9];
        CarCrashed = record[10] == 1;
    }

    public override void Write(Span<byte> record) => Write(record, Time, AIIndex, CollisionType, CarCrashed);

    /// <summary>Writes a crash record without making one.</summary>
    public static void Write(Span<byte> record, float time, int aiIndex, CollisionType collisionType, bool carCrashed)
    {
        WriteHeader(record, CRASH, time);
        BinaryPrimitives.WriteInt32LittleEndian(record.Slice(5, 4), aiIndex);
        record[9] = (byte)collisionType;
        record[10] = carCrashed ? (byte)1 : (byte)0;
    }
}
