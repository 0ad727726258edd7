using System.Buffers.Binary;

namespace LaneRush.Game.Modes;

/// <summary>The rider's score multiplier changed.</summary>
public sealed class IngameDataMultiplierChanged : IngameData
{
    public int Multiplier;

    public IngameDataMultiplierChanged(float time, int multiplier) : base(MULTIPLIER, time) => Multiplier = multiplier;

    public IngameDataMultiplierChanged(byte[] bytes) : base(MULTIPLIER, bytes) => Multiplier = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(5, 4));

    public override byte[] Serialize()
    {
        var bytes = header();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(5, 4), Multiplier);
        return bytes;
    }
}
