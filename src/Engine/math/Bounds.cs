/*
 * Stores a box as centre and half size, and derives size, min and max from those two on each read.
 * Setting a corner or growing the box to hold something goes through SetMinMax, which turns two
 * corners back into centre and extents. The containment and overlap tests compare centre distances
 * with extents, while the ray test narrows one interval of ray distances axis by axis in Slab. A
 * default value is a zero-size box at the origin, so growing one with Encapsulate keeps the origin
 * inside.
 */
using System.Globalization;

namespace Engine;

/// <summary>An axis-aligned box: a centre and the half size along each world axis.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size
    {
        readonly get => extents * 2f;
        // Resizes around the centre, which stays put, so both faces on an axis move.
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        // Keeps the opposite corner: a box from 2 to 6 on an axis, given min 0, becomes centre 3
        // with extent 3.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    /// <summary>
    /// Expects min no greater than max on each axis. Otherwise an extent turns negative and
    /// Contains is false for all points.
    /// </summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max)
    {
        var b = new Bounds();
        b.SetMinMax(min, max);
        return b;
    }

    /// <summary>Grows the box to hold the point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other) => SetMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>
    /// The amount is added to the whole size, half on each side: Expand(2) moves each face out by
    /// 1. A negative amount shrinks the box.
    /// </summary>
    public void Expand(float amount) => extents += new Vector3(amount, amount, amount) * 0.5f;

    /// <summary>Whether the point lies inside or on the box.</summary>
    public readonly bool Contains(Vector3 point)
        => MathF.Abs(point.x - center.x) <= extents.x && MathF.Abs(point.y - center.y) <= extents.y && MathF.Abs(point.z - center.z) <= extents.z;

    /// <summary>Whether the two boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds other)
        => MathF.Abs(center.x - other.center.x) <= extents.x + other.extents.x
        && MathF.Abs(center.y - other.center.y) <= extents.y + other.extents.y
        && MathF.Abs(center.z - other.center.z) <= extents.z + other.extents.z;

    /// <summary>The point of the box nearest to the given one (the point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

    /// <summary>Distance along the ray to where it enters the box (0 when it starts inside); false when it misses.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        var o = ray.origin;
        var d = ray.direction;
        var lo = min;
        var hi = max;
        // Starting at 0 rules out boxes behind the origin and gives 0 for a start inside. Values
        // count in lengths of the direction, so they are true distances only when it has length 1.
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        if (Slab(o.x, d.x, lo.x, hi.x, ref tMin, ref tMax)
            && Slab(o.y, d.y, lo.y, hi.y, ref tMin, ref tMax)
            && Slab(o.z, d.z, lo.z, hi.z, ref tMin, ref tMax))
        {
            distance = tMin;
            return true;
        }
        distance = 0f;
        return false;
    }

    /// <summary>
    /// Cuts the interval shared by all axes down to the part where the ray is between lo and hi on
    /// this one; false once nothing is left. From 0 in direction 1, a slab from 2 to 6 gives 2 to
    /// 6.
    /// </summary>
    private static bool Slab(float origin, float dir, float lo, float hi, ref float tMin, ref float tMax)
    {
        // A ray nearly parallel to the faces never crosses them, and dividing would blow up; it
        // only has to start between them, and the interval stays as it is.
        if (MathF.Abs(dir) < 1e-12f) return origin >= lo && origin <= hi;
        var t1 = (lo - origin) / dir;
        var t2 = (hi - origin) / dir;
        // A negative direction meets hi first: from 8 in direction -1, the slab 2 to 6 gives 6 and
        // 2, swapped to 2 and 6.
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) tMin = t1;
        if (t2 < tMax) tMax = t2;
        // Equality counts as a hit, so a ray that just touches an edge or corner passes.
        return tMin <= tMax;
    }

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;
    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public override readonly string ToString()
        => string.Format(CultureInfo.InvariantCulture, "Center: {0}, Extents: {1}", center, extents);
}
