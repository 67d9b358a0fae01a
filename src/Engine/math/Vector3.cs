/*
 * Provides the vector arithmetic that Quaternion, Ray and Plane are built on. Operations return
 * new values and leave their operands unchanged. Inputs too short to have a direction yield zero
 * or another fixed result instead of NaN in normalized, Project and Angle. Equality comes in two
 * forms, a tolerant == and an exact Equals.
 */
using System.Globalization;

namespace Engine;

/// <summary>A 3D vector. Its only public fields are x, y and z, in that order, because saves write public fields.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y) : this(x, y, 0f)
    {
    }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public readonly float sqrMagnitude => x * x + y * y + z * z;

    public readonly Vector3 normalized
    {
        get
        {
            var m = magnitude;
            // Callers can detect a missing direction by testing the result for zero, as
            // Quaternion.LookRotation does.
            return m > Mathf.Epsilon ? new Vector3(x / m, y / m, z / m) : zero;
        }
    }

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// Operand order sets the sign: Cross(up, forward) is right, and swapping them gives left.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        // Dividing by the squared length means onNormal need not be unit: projecting (3, 4, 0) on
        // (2, 0, 0) scales it by 6 / 4 and gives (3, 0, 0).
        var sqr = Dot(onNormal, onNormal);
        return sqr < Mathf.Epsilon ? zero : onNormal * (Dot(v, onNormal) / sqr);
    }

    /// <summary>
    /// With a near-zero normal Project returns zero, so v comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the cosine of parallel vectors just past 1, where Acos returns NaN;
        // the clamp prevents that.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var d = delta.magnitude;
        // Returning target itself makes arrival exact and rules out overshoot. The d == 0 test
        // matters for a negative maxDistance, where the first test fails and delta / d would be 0
        // / 0.
        return d <= maxDistance || d == 0f ? target : current + delta / d * maxDistance;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);
    /// <summary>
    /// True for points less than about 1e-5 apart. This is not transitive: a can equal b and b
    /// equal c while a differs from c.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-10f;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Exact per component and consistent with GetHashCode, which the tolerant == is not;
    /// dictionaries and sets therefore keep apart vectors that == treats as equal.
    /// </summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    /// <summary>Display text with one decimal, culture-invariant: "(1.0, 2.0, 3.0)".</summary>
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1}, {2:F1})", x, y, z);
}
