/*
 * Builds, combines, inverts and applies 4×4 transforms. TRS makes an object transform and
 * Perspective a projection; in a product a * b, b acts on the vector first. The point and vector
 * methods differ in how they treat translation and the bottom row, so the choice among them
 * matters. Multiplication views the struct's memory as four rows of four floats, which ties it to
 * the field layout.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace LaneRush.Engine;

/// <summary>A 4×4 matrix acting on column vectors (mRC is row R, column C).</summary>
public struct Matrix4x4
{
    /// <summary>
    /// Each declaration line is one row and one Vector128 in the product operator. Reordering these
    /// fields, or adding another, would make that operator read wrong entries without a compile
    /// error.
    /// </summary>
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    public static Matrix4x4 identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };

    /// <summary>
    /// Scales first, then rotates, then translates: each rotation column is multiplied by its own
    /// axis scale, and the position fills the last column.
    /// </summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        // The doubled products give the rotation entries without trigonometry, but only for a unit
        // quaternion. For a 90 degree yaw, y and w are about 0.7071, so yy and wy are 1, m00 is 0
        // and m02 is 1: +z turns to +x.
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Matrix4x4
        {
            m00 = (1f - (yy + zz)) * s.x,
            m01 = (xy - wz) * s.y,
            m02 = (xz + wy) * s.z,
            m03 = pos.x,
            m10 = (xy + wz) * s.x,
            m11 = (1f - (xx + zz)) * s.y,
            m12 = (yz - wx) * s.z,
            m13 = pos.y,
            m20 = (xz - wy) * s.x,
            m21 = (yz + wx) * s.y,
            m22 = (1f - (xx + yy)) * s.z,
            m23 = pos.z,
            m33 = 1f,
        };
    }

    // Row by row, four columns at once: each entry is still ((a0·b0 + a1·b1) + a2·b2) + a3·b3 in that
    // order, with separate multiplies and adds, so the result is the same to the bit as entry by entry.
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        ref var rb = ref Unsafe.As<Matrix4x4, Vector128<float>>(ref b);
        var b0 = rb;
        var b1 = Unsafe.Add(ref rb, 1);
        var b2 = Unsafe.Add(ref rb, 2);
        var b3 = Unsafe.Add(ref rb, 3);
        Matrix4x4 r = default;
        ref var rr = ref Unsafe.As<Matrix4x4, Vector128<float>>(ref r);
        // Row 0 of the result is the sum of b's rows weighted by row 0 of a; the next three lines
        // do the same for their rows.
        rr = Vector128.Create(a.m00) * b0 + Vector128.Create(a.m01) * b1 + Vector128.Create(a.m02) * b2 + Vector128.Create(a.m03) * b3;
        Unsafe.Add(ref rr, 1) = Vector128.Create(a.m10) * b0 + Vector128.Create(a.m11) * b1 + Vector128.Create(a.m12) * b2 + Vector128.Create(a.m13) * b3;
        Unsafe.Add(ref rr, 2) = Vector128.Create(a.m20) * b0 + Vector128.Create(a.m21) * b1 + Vector128.Create(a.m22) * b2 + Vector128.Create(a.m23) * b3;
        Unsafe.Add(ref rr, 3) = Vector128.Create(a.m30) * b0 + Vector128.Create(a.m31) * b1 + Vector128.Create(a.m32) * b2 + Vector128.Create(a.m33) * b3;
        return r;
    }

    /// <summary>
    /// Takes the point's w as 1 and skips the bottom row, which is enough for matrices from TRS but
    /// not for a projection.
    /// </summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        // Divides by w, as a projection needs. Where w is exactly zero the undivided point is
        // returned.
        float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        var r = MultiplyPoint3x4(p);
        return w != 0f ? r / w : r;
    }

    public readonly Vector4 Multiply(Vector4 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03 * p.w,
        m10 * p.x + m11 * p.y + m12 * p.z + m13 * p.w,
        m20 * p.x + m21 * p.y + m22 * p.z + m23 * p.w,
        m30 * p.x + m31 * p.y + m32 * p.z + m33 * p.w);

    /// <summary>
    /// Leaves out the translation column, so directions and offsets are rotated and scaled but not
    /// moved.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    /// <summary>
    /// Columns 0 to 2 of a TRS matrix are its scaled axes and column 3 its position. Any other
    /// index also gives column 3.
    /// </summary>
    public readonly Vector3 GetColumn3(int c) => c switch
    {
        0 => new Vector3(m00, m10, m20),
        1 => new Vector3(m01, m11, m21),
        2 => new Vector3(m02, m12, m22),
        _ => new Vector3(m03, m13, m23),
    };

    /// <summary>General inverse; a singular matrix inverts to zero.</summary>
    public readonly Matrix4x4 inverse
    {
        get
        {
            // These are 2×2 determinants shared by the cofactors below. In each name the first two
            // digits are the columns and the last two the rows: a1323 uses columns 1 and 3 of rows
            // 2 and 3.
            float a2323 = m22 * m33 - m23 * m32, a1323 = m21 * m33 - m23 * m31, a1223 = m21 * m32 - m22 * m31;
            float a0323 = m20 * m33 - m23 * m30, a0223 = m20 * m32 - m22 * m30, a0123 = m20 * m31 - m21 * m30;
            float a2313 = m12 * m33 - m13 * m32, a1313 = m11 * m33 - m13 * m31, a1213 = m11 * m32 - m12 * m31;
            float a2312 = m12 * m23 - m13 * m22, a1312 = m11 * m23 - m13 * m21, a1212 = m11 * m22 - m12 * m21;
            float a0313 = m10 * m33 - m13 * m30, a0213 = m10 * m32 - m12 * m30, a0312 = m10 * m23 - m13 * m20;
            float a0212 = m10 * m22 - m12 * m20, a0113 = m10 * m31 - m11 * m30, a0112 = m10 * m21 - m11 * m20;
            float det = m00 * (m11 * a2323 - m12 * a1323 + m13 * a1223)
                      - m01 * (m10 * a2323 - m12 * a0323 + m13 * a0223)
                      + m02 * (m10 * a1323 - m11 * a0323 + m13 * a0123)
                      - m03 * (m10 * a1223 - m11 * a0223 + m12 * a0123);
            // The limit is absolute, so very small scales count as singular too: a uniform scale
            // of 1E-7 has determinant 1E-21 and returns the zero matrix.
            if (MathF.Abs(det) < 1E-20f) return default;
            det = 1f / det;
            // From here det holds the reciprocal. Each entry is the cofactor of the transposed
            // position, with signs alternating like a chessboard.
            return new Matrix4x4
            {
                m00 = det * (m11 * a2323 - m12 * a1323 + m13 * a1223),
                m01 = det * -(m01 * a2323 - m02 * a1323 + m03 * a1223),
                m02 = det * (m01 * a2313 - m02 * a1313 + m03 * a1213),
                m03 = det * -(m01 * a2312 - m02 * a1312 + m03 * a1212),
                m10 = det * -(m10 * a2323 - m12 * a0323 + m13 * a0223),
                m11 = det * (m00 * a2323 - m02 * a0323 + m03 * a0223),
                m12 = det * -(m00 * a2313 - m02 * a0313 + m03 * a0213),
                m13 = det * (m00 * a2312 - m02 * a0312 + m03 * a0212),
                m20 = det * (m10 * a1323 - m11 * a0323 + m13 * a0123),
                m21 = det * -(m00 * a1323 - m01 * a0323 + m03 * a0123),
                m22 = det * (m00 * a1313 - m01 * a0313 + m03 * a0113),
                m23 = det * -(m00 * a1312 - m01 * a0312 + m03 * a0112),
                m30 = det * -(m10 * a1223 - m11 * a0223 + m12 * a0123),
                m31 = det * (m00 * a1223 - m01 * a0223 + m02 * a0123),
                m32 = det * -(m00 * a1213 - m01 * a0213 + m02 * a0113),
                m33 = det * (m00 * a1212 - m01 * a0212 + m02 * a0112),
            };
        }
    }

    /// <summary>Perspective projection for a left-handed view looking down +z, depth mapped to [-1, 1].</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        // The field of view is the vertical one; 90 degrees gives f = 1, and dividing by aspect
        // narrows x only.
        float f = 1f / MathF.Tan(fovDegrees * Mathf.Deg2Rad * 0.5f);
        // m32 copies view z into w, so the divide in MultiplyPoint shrinks distant points. With
        // near 1 and far 3, m22 is 2 and m23 is -3: z = 1 maps to -1 and z = 3 to 3 / 3 = 1. Near
        // and far must differ.
        return new Matrix4x4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (far + near) / (far - near),
            m23 = -2f * far * near / (far - near),
            m32 = 1f,
        };
    }
}
