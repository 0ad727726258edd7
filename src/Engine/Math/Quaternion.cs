/*
 * Represents rotations as quaternions and converts them to and from Euler angles, axis and angle,
 * and direction vectors. Products compose right to left, and applying one to a vector assumes unit
 * length, which is why the basis, from-to and interpolation paths end in normalized. A quaternion
 * and its negation are the same turn, so Angle and the interpolators allow for the sign, while the
 * equality operators do not. Public angles are in degrees; trigonometry runs in radians.
 */
namespace LaneRush.Engine;

/// <summary>
/// A rotation. Euler angles are in degrees and apply z, then x, then y (roll, pitch, yaw) in the
/// left-handed y-up frame, so a positive yaw turns +z toward +x.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public readonly Quaternion normalized
    {
        get
        {
            float m = MathF.Sqrt(x * x + y * y + z * z + w * w);
            // A length near zero has no direction to keep, so it becomes identity instead of
            // dividing by almost nothing.
            return m < 1E-12f ? identity : new Quaternion(x / m, y / m, z / m, w / m);
        }
    }

    public static Quaternion Euler(float ex, float ey, float ez)
    {
        float hx = ex * Mathf.Deg2Rad * 0.5f, hy = ey * Mathf.Deg2Rad * 0.5f, hz = ez * Mathf.Deg2Rad * 0.5f;
        var qx = new Quaternion(HalfSin(hx), 0f, 0f, HalfCos(hx));
        var qy = new Quaternion(0f, HalfSin(hy), 0f, HalfCos(hy));
        var qz = new Quaternion(0f, 0f, HalfSin(hz), HalfCos(hz));
        // The rightmost factor acts first, which gives the order z, x, y. Swapping factors changes
        // the rotation, and the eulerAngles getter relies on this order.
        return qy * qx * qz;
    }

    // The sine of a zero is that zero, sign and all, and its cosine is one: a turn about one axis
    // (a wheel's spin, a yaw) skips the other two axes' trigonometry with the same values.
    private static float HalfSin(float h) => h == 0f ? h : MathF.Sin(h);
    private static float HalfCos(float h) => h == 0f ? 1f : MathF.Cos(h);

    public static Quaternion Euler(Vector3 e) => Euler(e.x, e.y, e.z);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        readonly get
        {
            // The m values are entries of the equivalent rotation matrix. With this Euler order
            // m12 is minus the sine of the pitch, and the clamp keeps rounding from pushing it
            // outside what Asin accepts.
            float m12 = 2f * (y * z - w * x);
            float sx = Mathf.Clamp(-m12, -1f, 1f);
            float ax, ay, az;
            // Within about 0.26 degrees of straight up or down, yaw and roll turn about the same
            // axis and cannot be told apart. The whole turn is given to yaw and roll is set to
            // zero.
            if (MathF.Abs(sx) > 0.99999f)
            {
                ax = MathF.Sign(sx) * MathF.PI / 2f;
                float m00 = 1f - 2f * (y * y + z * z);
                float m20 = 2f * (x * z - w * y);
                ay = MathF.Atan2(-m20, m00);
                az = 0f;
            }
            else
            {
                ax = MathF.Asin(sx);
                float m02 = 2f * (x * z + w * y);
                float m22 = 1f - 2f * (x * x + y * y);
                float m10 = 2f * (x * y + w * z);
                float m11 = 1f - 2f * (x * x + z * z);
                // Both arguments carry the same factor, the cosine of the pitch, which cancels.
                // Pitch comes from Asin and stays within 90 degrees of level, so Euler(100, 0, 0)
                // reads back as about (80, 180, 180): the same rotation in other numbers.
                ay = MathF.Atan2(m02, m22);
                az = MathF.Atan2(m10, m11);
            }
            return new Vector3(Wrap360(ax * Mathf.Rad2Deg), Wrap360(ay * Mathf.Rad2Deg), Wrap360(az * Mathf.Rad2Deg));
        }
        set => this = Euler(value);
    }

    private static float Wrap360(float a)
    {
        // The remainder keeps the sign of a, so -90 stays -90 and needs the added turn to become
        // 270.
        a %= 360f;
        if (a < 0f) a += 360f;
        // Rounding noise just below a full turn reads as 0 instead of nearly 360.
        if (a >= 359.9999f) a = 0f;
        return a;
    }

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        axis = axis.normalized;
        // A quaternion stores the half angle, so a 180 degree turn has w near 0.
        float h = angle * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(h);
        return new Quaternion(axis.x * s, axis.y * s, axis.z * s, MathF.Cos(h));
    }

    public static Quaternion Inverse(Quaternion q)
    {
        // Dividing by the squared length makes this a true inverse for non-unit input as well; for
        // unit length it only flips x, y and z.
        float n = q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w;
        if (n < 1E-12f) return identity;
        return new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value treats q and -q as the same rotation, and the cap keeps Acos from
        // returning NaN when rounding lifts the dot product above 1.
        float d = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        // Angles under about 0.16 degrees are reported as exactly 0, which RotateTowards uses as
        // its sign of arrival.
        return d > 0.999999f ? 0f : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>Rotation whose +z looks along forward and whose +y is as close to up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.normalized;
        if (forward.sqrMagnitude < 1E-10f) return identity;
        Vector3 right = Vector3.Cross(up, forward);
        if (right.sqrMagnitude < 1E-10f)
        {
            // Looking straight along up: pick any perpendicular right.
            right = Vector3.Cross(Vector3.forward, forward);
            // Reached when forward also lies along z, where the first substitute vanishes as well.
            if (right.sqrMagnitude < 1E-10f) right = Vector3.right;
        }
        right = right.normalized;
        // Recomputed so the three axes are perpendicular even when the given up leans toward
        // forward.
        Vector3 newUp = Vector3.Cross(forward, right);
        return FromBasis(right, newUp, forward);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        // Columns are the rotated axes: m00=r.x m10=r.y m20=r.z, m01=u.x ..., m02=f.x ...
        float m00 = r.x, m11 = u.y, m22 = f.z;
        // The trace equals 4w² - 1 for a rotation. Each branch solves first for a component that
        // is large enough to divide by; a small divisor would magnify rounding errors.
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            // Here s is 4w: the identity has trace 3, so s is 4 and w is 1. In the other branches
            // s is four times x, y or z, whichever has the largest diagonal entry.
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((u.z - f.y) / s, (f.x - r.z) / s, (r.y - u.x) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (u.x + r.y) / s, (f.x + r.z) / s, (u.z - f.y) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((u.x + r.y) / s, 0.25f * s, (f.y + u.z) / s, (f.x - r.z) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((f.x + r.z) / s, (f.y + u.z) / s, 0.25f * s, (r.y - u.x) / s);
        }
        return q.normalized;
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = from.normalized;
        to = to.normalized;
        float d = Vector3.Dot(from, to);
        if (d > 0.999999f) return identity;
        if (d < -0.999999f)
        {
            // Opposite directions have no cross product to serve as an axis, so any perpendicular
            // one is used. The second try covers a from that runs along x.
            Vector3 axis = Vector3.Cross(Vector3.right, from);
            if (axis.sqrMagnitude < 1E-6f) axis = Vector3.Cross(Vector3.up, from);
            return AngleAxis(180f, axis);
        }
        Vector3 c = Vector3.Cross(from, to);
        // The cross product and 1 + d are in the ratio of the half angle's sine to its cosine, so
        // normalizing finishes the job. At 90 degrees d is 0 and w becomes 1 / √2, the cosine of
        // 45 degrees.
        return new Quaternion(c.x, c.y, c.z, 1f + d).normalized;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float cos = Dot(a, b);
        // Negating b keeps its rotation but takes the shorter arc.
        if (cos < 0f) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); cos = -cos; }
        // For nearly equal inputs sin approaches zero and the weights below would lose precision,
        // while a straight blend is almost identical.
        if (cos > 0.9995f) return LerpUnclamped(a, b, t);
        float theta = MathF.Acos(cos);
        float sin = MathF.Sin(theta);
        // The weights run from (1, 0) at t = 0 to (0, 1) at t = 1 and turn at a constant rate.
        float wa = MathF.Sin((1f - t) * theta) / sin, wb = MathF.Sin(t * theta) / sin;
        return new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb).normalized;
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        // A straight blend cuts inside the unit sphere, so its length is restored; across wide
        // angles the turning speed is uneven.
        return new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t).normalized;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // The step becomes a fraction of the remaining angle: 30 of 90 degrees gives t = 1/3.
        // Capping at 1 prevents overshoot, and the zero test avoids a division by zero.
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>
    /// Expands the same rotation matrix as Matrix4x4.TRS, without scale; q must have unit length or
    /// the vector is distorted.
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Vector3(
            (1f - (yy + zz)) * v.x + (xy - wz) * v.y + (xz + wy) * v.z,
            (xy + wz) * v.x + (1f - (xx + zz)) * v.y + (yz - wx) * v.z,
            (xz - wy) * v.x + (yz + wx) * v.y + (1f - (xx + yy)) * v.z);
    }

    /// <summary>
    /// Approximate, unlike Equals, which compares components exactly and agrees with GetHashCode.
    /// For unit quaternions q and -q have a dot product of -1 and so compare as different.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion o) => x.Equals(o.x) && y.Equals(o.y) && z.Equals(o.z) && w.Equals(o.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F5}, {y:F5}, {z:F5}, {w:F5})");
}
