namespace Engine;

/// <summary>
/// A shape on the ground plane (x, z): an axis-aligned box or a circle. Walkable areas are boxes whose border
/// counts as inside; obstacles block only their open interior, so a path may run along an obstacle's edge.
/// </summary>
internal readonly struct Footprint : IEquatable<Footprint>
{
    private const float Epsilon = 1e-4f;

    public readonly bool circle;
    public readonly float minX, minZ, maxX, maxZ;

    private Footprint(bool circle, float minX, float minZ, float maxX, float maxZ)
    {
        this.circle = circle;
        this.minX = minX;
        this.minZ = minZ;
        this.maxX = maxX;
        this.maxZ = maxZ;
    }

    public static Footprint Box(float centerX, float centerZ, float sizeX, float sizeZ)
    {
        var hx = MathF.Abs(sizeX) * 0.5f;
        var hz = MathF.Abs(sizeZ) * 0.5f;
        return new Footprint(false, centerX - hx, centerZ - hz, centerX + hx, centerZ + hz);
    }

    public static Footprint Circle(float centerX, float centerZ, float radius)
    {
        var r = MathF.Abs(radius);
        return new Footprint(true, centerX - r, centerZ - r, centerX + r, centerZ + r);
    }

    public bool isFinite => float.IsFinite(minX) && float.IsFinite(minZ) && float.IsFinite(maxX) && float.IsFinite(maxZ);

    public float centerX => (minX + maxX) * 0.5f;
    public float centerZ => (minZ + maxZ) * 0.5f;
    public float radius => (maxX - minX) * 0.5f;

    /// <summary>True when the point lies in the closed box (walkable areas).</summary>
    public bool ContainsClosed(float x, float z) => x >= minX && x <= maxX && z >= minZ && z <= maxZ;

    /// <summary>True when the point lies strictly inside the shape (obstacles).</summary>
    public bool ContainsOpen(float x, float z)
    {
        if (circle)
        {
            float dx = x - centerX, dz = z - centerZ, r = radius - Epsilon;
            return r > 0f && dx * dx + dz * dz < r * r;
        }
        return x > minX + Epsilon && x < maxX - Epsilon && z > minZ + Epsilon && z < maxZ - Epsilon;
    }

    /// <summary>True when the shape's interior overlaps the box (a grid cell).</summary>
    public bool OverlapsBox(float bMinX, float bMinZ, float bMaxX, float bMaxZ)
    {
        if (bMaxX <= minX + Epsilon || bMinX >= maxX - Epsilon || bMaxZ <= minZ + Epsilon || bMinZ >= maxZ - Epsilon) return false;
        if (!circle) return true;
        var nx = Math.Clamp(centerX, bMinX, bMaxX);
        var nz = Math.Clamp(centerZ, bMinZ, bMaxZ);
        float dx = nx - centerX, dz = nz - centerZ, r = radius - Epsilon;
        return dx * dx + dz * dz < r * r;
    }

    /// <summary>True when the segment passes through the shape's interior.</summary>
    public bool SegmentEnters(float ax, float az, float bx, float bz)
    {
        if (circle)
        {
            float cx = centerX, cz = centerZ, dx = bx - ax, dz = bz - az;
            var len2 = dx * dx + dz * dz;
            var t = len2 > 0f ? Math.Clamp(((cx - ax) * dx + (cz - az) * dz) / len2, 0f, 1f) : 0f;
            float px = ax + dx * t - cx, pz = az + dz * t - cz, r = radius - Epsilon;
            return r > 0f && px * px + pz * pz < r * r;
        }
        if (!ClipBox(ax, az, bx, bz, minX + Epsilon, minZ + Epsilon, maxX - Epsilon, maxZ - Epsilon, out var t0, out var t1)) return false;
        return t1 - t0 > 1e-6f;
    }

    /// <summary>The part [t0, t1] of the segment a→b inside the closed box (Liang–Barsky); false when none.</summary>
    public static bool ClipBox(float ax, float az, float bx, float bz, float minX, float minZ, float maxX, float maxZ, out float t0, out float t1)
    {
        t0 = 0f;
        t1 = 1f;
        return Clip(-(bx - ax), ax - minX, ref t0, ref t1)
            && Clip(bx - ax, maxX - ax, ref t0, ref t1)
            && Clip(-(bz - az), az - minZ, ref t0, ref t1)
            && Clip(bz - az, maxZ - az, ref t0, ref t1);
    }

    private static bool Clip(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0f) return q >= 0f;
        var r = q / p;
        if (p < 0f)
        {
            if (r > t1) return false;
            if (r > t0) t0 = r;
        }
        else
        {
            if (r < t0) return false;
            if (r < t1) t1 = r;
        }
        return true;
    }

    public bool Equals(Footprint other) => circle == other.circle && minX == other.minX && minZ == other.minZ && maxX == other.maxX && maxZ == other.maxZ;
    public override bool Equals(object? obj) => obj is Footprint f && Equals(f);
    public override int GetHashCode() => HashCode.Combine(circle, minX, minZ, maxX, maxZ);
}
