/*
 * Holds an int or a float as its bits XORed with a fixed mask, one mask per type. The implicit
 * conversions mask on the way in and unmask on the way out, so either struct can stand where a
 * plain number is expected.
 */
namespace LaneRush.Engine;

/// <summary>An int kept masked in memory, so a memory scanner does not find the plain value.</summary>
public struct ObscuredInt : IEquatable<ObscuredInt>
{
    private static readonly int Mask = 0x5A3C96E1;
    private int _hidden;

    /// <summary>
    /// XOR with the same mask undoes itself: 1 is stored as 0x5A3C96E0, and Value turns that back
    /// into 1.
    /// </summary>
    public ObscuredInt(int value) => _hidden = value ^ Mask;

    public readonly int Value => _hidden ^ Mask;

    public static implicit operator ObscuredInt(int v) => new(v);
    public static implicit operator int(ObscuredInt o) => o.Value;

    public readonly bool Equals(ObscuredInt other) => _hidden == other._hidden;
    public override readonly bool Equals(object? obj) => obj is ObscuredInt o && Equals(o);
    public override readonly int GetHashCode() => Value.GetHashCode();
    public override readonly string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A float kept masked in memory.</summary>
public struct ObscuredFloat : IEquatable<ObscuredFloat>
{
    private static readonly int Mask = 0x3C5A69E1;
    private int _hidden;

    public ObscuredFloat(float value) => _hidden = BitConverter.SingleToInt32Bits(value) ^ Mask;

    public readonly float Value => BitConverter.Int32BitsToSingle(_hidden ^ Mask);

    public static implicit operator ObscuredFloat(float v) => new(v);
    public static implicit operator float(ObscuredFloat o) => o.Value;

    /// <summary>
    /// Compares bits, not numbers: 0f and -0f differ here, and a NaN equals another NaN with the
    /// same bits.
    /// </summary>
    public readonly bool Equals(ObscuredFloat other) => _hidden == other._hidden;
    public override readonly bool Equals(object? obj) => obj is ObscuredFloat o && Equals(o);
    public override readonly int GetHashCode() => Value.GetHashCode();
    public override readonly string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
