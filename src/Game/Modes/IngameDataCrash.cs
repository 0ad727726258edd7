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

    public IngameDataCrash(byte[] bytes) : base(CRASH, bytes)
    {
        AIIndex = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(5, 4));
        CollisionType = (CollisionType)bytes[9];
        CarCrashed = bytes[10] == 1;
    }

    public override byte[] Serialize()
    {
        var bytes = header();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(5, 4), AIIndex);
        bytes[9] = (byte)CollisionType;
        bytes[10] = CarCrashed ? (byte)1 : (byte)0;
        return bytes;
    }
}
