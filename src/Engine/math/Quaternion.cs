/*
 * Builds, combines, blends and applies rotations, and converts them from axis and angle, look
 * directions and Euler angles, and back to Euler angles. In a product the right operand acts
 * first, and Euler and eulerAngles both depend on that order. Inverse, Slerp, == and the rotation
 * of a vector assume unit length. Products are not renormalised, so rounding can build up over a
 * long chain until Normalize is called.
 */
using System.Globalization;

namespace Engine;

/// <summary>A rotation. Euler angles are in degrees and apply z first, then x, then y.</summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// The axis may have any length above Mathf.Epsilon, as it is normalised here. Half the angle
    /// is used because a quaternion acts twice on the vector it turns: 90 degrees about up gives
    /// (0, 0.7071, 0, 0.7071).
    /// </summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var n = axis.normalized;
        var half = degrees * Mathf.Deg2Rad * 0.5f;
        var s = MathF.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
    }

    /// <summary>
    /// eulerAngles extracts angles for exactly this product order, so the two must change together.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z)
        => AngleAxis(y, Vector3.up) * AngleAxis(x, Vector3.right) * AngleAxis(z, Vector3.forward);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public readonly Vector3 eulerAngles
    {
        get
        {
            var q = Normalize(this);
            // Rotation matrix terms for the y-x-z composition.
            var sinX = 2f * (q.w * q.x - q.y * q.z);
            float ex, ey, ez;
            // Within about 0.26 degrees of straight up or down, y and z turn about the same axis
            // and the general formulas lose precision. The whole remaining turn then goes to y,
            // and z is set to 0.
            if (MathF.Abs(sinX) >= 0.99999f)
            {
                ex = MathF.CopySign(MathF.PI / 2f, sinX);
                ey = MathF.Atan2(-2f * (q.x * q.z - q.w * q.y), 1f - 2f * (q.y * q.y + q.z * q.z));
                ez = 0f;
            }
            else
            {
                ex = MathF.Asin(sinX);
                ey = MathF.Atan2(2f * (q.x * q.z + q.w * q.y), 1f - 2f * (q.x * q.x + q.y * q.y));
                ez = MathF.Atan2(2f * (q.x * q.y + q.w * q.z), 1f - 2f * (q.x * q.x + q.z * q.z));
            }
            return new Vector3(Positive(ex * Mathf.Rad2Deg), Positive(ey * Mathf.Rad2Deg), Positive(ez * Mathf.Rad2Deg));
        }
    }

    private static float Positive(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0f) a += 360f;
        // Adding 360 to a tiny negative angle can round to 360 itself, so values that close to a
        // full turn become 0.
        return MathF.Abs(a - 360f) < 1e-4f ? 0f : a;
    }

    public static Quaternion Normalize(Quaternion q)
    {
        var m = MathF.Sqrt(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w);
        // A quaternion with almost no length holds no usable direction, so it becomes identity
        // instead of being divided by nearly zero.
        return m < Mathf.Epsilon ? identity : new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
    }

    /// <summary>
    /// Negating the vector part undoes the rotation only at unit length; no division by the squared
    /// length is made.
    /// </summary>
    public static Quaternion Inverse(Quaternion q) => new(-q.x, -q.y, -q.z, q.w);

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        var cos = Dot(a, b);
        // q and -q are the same rotation, so flipping one end when the dot product is negative
        // makes the blend take the shorter arc.
        if (cos < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            cos = -cos;
        }
        // For nearly equal rotations Sin(angle) approaches zero and the division below would be
        // unstable, so a straight blend, renormalised, stands in for the arc.
        if (cos > 0.9995f)
            return Normalize(new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t));
        var angle = MathF.Acos(cos);
        var sa = MathF.Sin((1f - t) * angle) / MathF.Sin(angle);
        var sb = MathF.Sin(t * angle) / MathF.Sin(angle);
        return new Quaternion(a.x * sa + b.x * sb, a.y * sa + b.y * sb, a.z * sa + b.z * sb, a.w * sa + b.w * sb);
    }

    /// <summary>A rotation whose forward axis points along <paramref name="forward"/>, keeping <paramref name="upwards"/> up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var f = forward.normalized;
        if (f.sqrMagnitude < Mathf.Epsilon) return identity;
        var r = Vector3.Cross(upwards, f).normalized;
        // When forward is parallel to upwards the cross product vanishes. Looking straight up with
        // the default upwards then gives u = (0, 0, -1).
        if (r.sqrMagnitude < Mathf.Epsilon) r = Vector3.right;
        var u = Vector3.Cross(f, r);
        // Matrix with columns r, u, f to quaternion.
        float m00 = r.x, m01 = u.x, m02 = f.x, m10 = r.y, m11 = u.y, m12 = f.y, m20 = r.z, m21 = u.z, m22 = f.z;
        var trace = m00 + m11 + m22;
        Quaternion q;
        // Each branch takes s as four times one component and divides by it, so the branch is
        // picked to keep s well away from zero. Facing (0, 0, -1) has diagonal -1, 1, -1 and trace
        // -1; the m11 branch gets s = 4 and q = (0, 1, 0, 0).
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            var s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y - a.x * b.z + a.y * b.w + a.z * b.x,
        a.w * b.z + a.x * b.y - a.y * b.x + a.z * b.w,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>
    /// Expands q * v * Inverse(q) into two cross products, which holds for unit q only.
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        var u = new Vector3(q.x, q.y, q.z);
        var t = 2f * Vector3.Cross(u, v);
        return v + q.w * t + Vector3.Cross(u, t);
    }

    /// <summary>
    /// Tolerant comparison: q equals -q, and unit rotations less than roughly 0.16 degrees apart
    /// match. Equals and GetHashCode work on exact components, so hashed collections can treat two
    /// rotations as different where == calls them equal.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0:F5}, {1:F5}, {2:F5}, {3:F5})", x, y, z, w);
}
