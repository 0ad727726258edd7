namespace LaneRush.Engine.Tests.Objects;

/// <summary>
/// The arithmetic of poses takes shortcuts that must give the same bits as the long way, or a ride
/// would drift from one build to the next: the matrix product is worked a row at a time, four columns
/// at once, yet every entry is still a0·b0 + a1·b1 + a2·b2 + a3·b3 summed in that order with plain
/// multiplies and adds; a turn skips the trigonometry of axes it does not turn about.
/// </summary>
public sealed class PoseMathTests
{
    private static float Entry(in Matrix4x4 m, int r, int c) => (r * 4 + c) switch
    {
        0 => m.m00,
        1 => m.m01,
        2 => m.m02,
        3 => m.m03,
        4 => m.m10,
        5 => m.m11,
        6 => m.m12,
        7 => m.m13,
        8 => m.m20,
        9 => m.m21,
        10 => m.m22,
        11 => m.m23,
        12 => m.m30,
        13 => m.m31,
        14 => m.m32,
        _ => m.m33,
    };

    private static Matrix4x4 Of(float[] v) => new()
    {
        m00 = v[0],
        m01 = v[1],
        m02 = v[2],
        m03 = v[3],
        m10 = v[4],
        m11 = v[5],
        m12 = v[6],
        m13 = v[7],
        m20 = v[8],
        m21 = v[9],
        m22 = v[10],
        m23 = v[11],
        m30 = v[12],
        m31 = v[13],
        m32 = v[14],
        m33 = v[15],
    };

    private static float Sum(in Matrix4x4 a, in Matrix4x4 b, int r, int c)
    {
        // One step at a time, so nothing fuses a multiply into an add.
        float p0 = Entry(a, r, 0) * Entry(b, 0, c);
        float p1 = Entry(a, r, 1) * Entry(b, 1, c);
        float p2 = Entry(a, r, 2) * Entry(b, 2, c);
        float p3 = Entry(a, r, 3) * Entry(b, 3, c);
        float s = p0 + p1;
        s += p2;
        return s + p3;
    }

    public static TheoryData<string> Kinds => new() { "general", "poses", "rounding" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_entry_is_the_ordered_sum_of_its_four_products_to_the_bit(string kind)
    {
        var rng = new System.Random(kind.Length * 7919);
        float Next() => kind switch
        {
            // Values whose sums round differently in another order.
            "rounding" => (float)((rng.NextDouble() - 0.5) * System.Math.Pow(10, rng.Next(-6, 7))),
            _ => (float)(rng.NextDouble() * 200.0 - 100.0),
        };
        for (int n = 0; n < 2000; n++)
        {
            Matrix4x4 a, b;
            if (kind == "poses")
            {
                a = Matrix4x4.TRS(new Vector3(Next(), Next(), Next() * 50f), Quaternion.Euler(Next() * 3f, Next() * 3f, Next() * 3f), new Vector3(1.1f, 1.1f, 1.1f));
                b = Matrix4x4.TRS(new Vector3(Next() * 0.01f, Next() * 0.01f, Next() * 0.01f), Quaternion.Euler(Next(), Next(), Next()), new Vector3(0.3f, 0.2f, Next() * 0.01f));
            }
            else
            {
                var va = new float[16];
                var vb = new float[16];
                for (int i = 0; i < 16; i++) { va[i] = Next(); vb[i] = Next(); }
                // Zeros of both signs and the affine bottom row turn up in real poses.
                va[rng.Next(16)] = -0f;
                vb[rng.Next(16)] = 0f;
                a = Of(va);
                b = Of(vb);
            }
            var product = a * b;
            for (int r = 0; r < 4; r++)
                for (int c = 0; c < 4; c++)
                    Assert.Equal(BitConverter.SingleToInt32Bits(Sum(a, b, r, c)), BitConverter.SingleToInt32Bits(Entry(product, r, c)));
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-0f, 5f, -0f)]
    [InlineData(37.5f, 0f, 0f)]
    [InlineData(0f, -180f, 0f)]
    [InlineData(-0f, 0f, 12.25f)]
    [InlineData(3f, 91f, -44f)]
    public void A_turn_about_some_axes_only_is_the_product_of_all_three_half_turns_to_the_bit(float x, float y, float z)
    {
        static Quaternion Half(float deg, int axis)
        {
            float h = deg * Mathf.Deg2Rad * 0.5f, s = MathF.Sin(h), c = MathF.Cos(h);
            return axis switch { 0 => new Quaternion(s, 0f, 0f, c), 1 => new Quaternion(0f, s, 0f, c), _ => new Quaternion(0f, 0f, s, c) };
        }
        var expected = Half(y, 1) * Half(x, 0) * Half(z, 2);
        var q = Quaternion.Euler(x, y, z);
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.x), BitConverter.SingleToInt32Bits(q.x));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.y), BitConverter.SingleToInt32Bits(q.y));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.z), BitConverter.SingleToInt32Bits(q.z));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.w), BitConverter.SingleToInt32Bits(q.w));
    }
}
