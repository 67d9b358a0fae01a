namespace Engine;

/// <summary>
/// A collider's shape in world space, taken from its transform at one moment: either an oriented box (centre,
/// unit axes, half extents) or a rounded segment (end points and radius; a sphere has both ends at its centre).
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    public Vector3 center;
    public Vector3 axisX;
    public Vector3 axisY;
    public Vector3 axisZ;
    public Vector3 halfExtents;
    public Vector3 a;
    public Vector3 b;
    public float radius;
    public Bounds bounds;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            kind = ShapeKind.Box,
            center = center,
            axisX = rotation * Vector3.right,
            axisY = rotation * Vector3.up,
            axisZ = rotation * Vector3.forward,
            halfExtents = Abs(halfExtents),
        };
        var h = s.halfExtents;
        var e = new Vector3(
            MathF.Abs(s.axisX.x) * h.x + MathF.Abs(s.axisY.x) * h.y + MathF.Abs(s.axisZ.x) * h.z,
            MathF.Abs(s.axisX.y) * h.x + MathF.Abs(s.axisY.y) * h.y + MathF.Abs(s.axisZ.y) * h.z,
            MathF.Abs(s.axisX.z) * h.x + MathF.Abs(s.axisY.z) * h.y + MathF.Abs(s.axisZ.z) * h.z);
        s.bounds = new Bounds { center = center, extents = e };
        s.a = s.b = center;
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Segment(center, center, radius);

    public static WorldShape Segment(Vector3 a, Vector3 b, float radius)
    {
        var r = MathF.Abs(radius);
        var pad = new Vector3(r, r, r);
        return new WorldShape
        {
            kind = ShapeKind.Rounded,
            center = (a + b) * 0.5f,
            a = a,
            b = b,
            radius = r,
            bounds = Bounds.FromMinMax(Vector3.Min(a, b) - pad, Vector3.Max(a, b) + pad),
        };
    }

    /// <summary>The point of the box nearest to p (p itself when inside).</summary>
    public readonly Vector3 ClosestOnBox(Vector3 p)
    {
        var d = p - center;
        return center
            + axisX * Math.Clamp(Vector3.Dot(d, axisX), -halfExtents.x, halfExtents.x)
            + axisY * Math.Clamp(Vector3.Dot(d, axisY), -halfExtents.y, halfExtents.y)
            + axisZ * Math.Clamp(Vector3.Dot(d, axisZ), -halfExtents.z, halfExtents.z);
    }

    /// <summary>A world point in the box's own frame (relative to its centre, along its axes).</summary>
    public readonly Vector3 ToBoxFrame(Vector3 p)
    {
        var d = p - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public readonly Vector3 FromBoxFrameDirection(Vector3 v) => axisX * v.x + axisY * v.y + axisZ * v.z;

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
