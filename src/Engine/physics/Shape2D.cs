/*
 * Answers point and ray queries for one 2D collider from an immutable snapshot in world space. Box
 * and Circle build it, and the circle flag then picks the branch in each query. Raycast tries
 * Contains first and only then the entry routine for the shape, so both entry routines may assume
 * that the origin lies outside.
 */
namespace Engine;

/// <summary>A 2D collider in world XY at one moment: a turned rectangle (centre, unit axes, half size) or a circle.</summary>
internal readonly struct Shape2D
{
    private readonly bool _circle;
    private readonly Vector2 _center;
    private readonly Vector2 _axisX;
    private readonly Vector2 _axisY;
    private readonly Vector2 _half;
    private readonly float _radius;

    private Shape2D(bool circle, Vector2 center, Vector2 axisX, Vector2 axisY, Vector2 half, float radius)
    {
        _circle = circle;
        _center = center;
        _axisX = axisX;
        _axisY = axisY;
        _half = half;
        _radius = radius;
    }

    public static Shape2D Box(Vector2 center, Vector2 axisX, Vector2 axisY, Vector2 half) => new(false, center, axisX, axisY, half, 0f);

    public static Shape2D Circle(Vector2 center, float radius) => new(true, center, Vector2.right, Vector2.up, Vector2.zero, radius);

    public bool Contains(Vector2 p)
    {
        var d = p - _center;
        if (_circle) return d.sqrMagnitude <= _radius * _radius;
        // Projecting onto the unit axes gives coordinates in the rectangle's own frame; edges
        // count as inside.
        return MathF.Abs(Vector2.Dot(d, _axisX)) <= _half.x && MathF.Abs(Vector2.Dot(d, _axisY)) <= _half.y;
    }

    /// <summary>Where a ray along the unit direction meets the shape; a ray starting inside meets it at once (distance 0).</summary>
    public bool Raycast(Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        // Stands as the normal only for a ray that starts inside; the entry routines overwrite it.
        normal = -dir;
        if (Contains(origin)) return true;
        var hit = _circle ? CircleEntry(origin, dir, out distance, out normal) : BoxEntry(origin, dir, out distance, out normal);
        return hit && distance <= maxDistance;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the nearer root. With radius 1 at the origin, a ray from (-3, 0)
    /// along (1, 0) has b = -3, c = 8, disc = 1, so t = 2 and the normal is (-1, 0).
    /// </summary>
    private bool CircleEntry(Vector2 origin, Vector2 dir, out float t, out Vector2 normal)
    {
        var m = origin - _center;
        var b = Vector2.Dot(m, dir);
        var c = m.sqrMagnitude - _radius * _radius;
        var disc = b * b - c;
        t = 0f;
        normal = Vector2.zero;
        // A positive b means the ray heads away from the centre. A zero direction gives b = 0 and
        // a negative disc, so it misses too.
        if (b > 0f || disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        normal = (origin + dir * t - _center).normalized;
        return true;
    }

    /// <summary>
    /// Slab test: the ray is inside the rectangle while it is between both pairs of edges, so it
    /// enters at the latest entry and leaves at the earliest exit.
    /// </summary>
    private bool BoxEntry(Vector2 origin, Vector2 dir, out float t, out Vector2 normal)
    {
        var d = origin - _center;
        Span<float> o = [Vector2.Dot(d, _axisX), Vector2.Dot(d, _axisY)];
        Span<float> v = [Vector2.Dot(dir, _axisX), Vector2.Dot(dir, _axisY)];
        Span<float> h = [_half.x, _half.y];
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        t = 0f;
        normal = Vector2.zero;
        for (var i = 0; i < 2; i++)
        {
            // A ray parallel to these edges never crosses them, and dividing by v would blow up;
            // it misses unless it already runs between them.
            if (MathF.Abs(v[i]) < 1e-12f)
            {
                if (o[i] < -h[i] || o[i] > h[i]) return false;
                continue;
            }
            var t1 = (-h[i] - o[i]) / v[i];
            var t2 = (h[i] - o[i]) / v[i];
            // The ray meets the -h edge first when v is positive, so the normal points down the
            // axis; the swap below flips it. With h = 1, o = 3, v = -1 the times 4 and 2 swap,
            // giving entry 2 and sign 1.
            var s = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                axis = i;
                sign = s;
            }
            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit) return false;
        }
        // No axis was crossed, or the rectangle lies behind the origin.
        if (axis < 0 || tEnter < 0f) return false;
        t = tEnter;
        normal = (axis == 0 ? _axisX : _axisY) * sign;
        return true;
    }
}
