namespace Engine;

/// <summary>Exact overlap tests between world shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    private const float Epsilon = 1e-6f;

    public static bool Overlaps(in WorldShape p, in WorldShape q)
    {
        if (p.kind == ShapeKind.Box && q.kind == ShapeKind.Box) return BoxBox(p, q);
        if (p.kind == ShapeKind.Box) return SegmentBoxDistanceSq(q.a, q.b, p) <= q.radius * q.radius;
        if (q.kind == ShapeKind.Box) return SegmentBoxDistanceSq(p.a, p.b, q) <= p.radius * p.radius;
        var r = p.radius + q.radius;
        return SegmentSegmentDistanceSq(p.a, p.b, q.a, q.b) <= r * r;
    }

    /// <summary>Squared distance between the closest points of two segments.</summary>
    public static float SegmentSegmentDistanceSq(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) return r.sqrMagnitude;
        if (a <= Epsilon)
        {
            s = 0f;
            t = Mathf.Clamp01(f / e);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Mathf.Clamp01(-c / a);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > Epsilon ? Mathf.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Mathf.Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Mathf.Clamp01((b - c) / a);
                }
            }
        }
        return (p1 + d1 * s - (p2 + d2 * t)).sqrMagnitude;
    }

    /// <summary>Squared distance from a segment (or a point, when both ends agree) to an oriented box; 0 when they meet.</summary>
    public static float SegmentBoxDistanceSq(Vector3 a, Vector3 b, in WorldShape box)
    {
        if ((b - a).sqrMagnitude <= Epsilon) return (a - box.ClosestOnBox(a)).sqrMagnitude;
        if (SegmentCrossesBox(a, b, box)) return 0f;
        // The distance from a point moving along the segment to a convex box is convex in the segment parameter,
        // so a golden-section search finds its minimum.
        const float ratio = 0.618034f;
        var lo = 0f;
        var hi = 1f;
        var x1 = hi - ratio * (hi - lo);
        var x2 = lo + ratio * (hi - lo);
        var f1 = PointBoxDistanceSq(Vector3.LerpUnclamped(a, b, x1), box);
        var f2 = PointBoxDistanceSq(Vector3.LerpUnclamped(a, b, x2), box);
        for (var i = 0; i < 40; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - ratio * (hi - lo);
                f1 = PointBoxDistanceSq(Vector3.LerpUnclamped(a, b, x1), box);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + ratio * (hi - lo);
                f2 = PointBoxDistanceSq(Vector3.LerpUnclamped(a, b, x2), box);
            }
        }
        return MathF.Min(MathF.Min(f1, f2), MathF.Min(PointBoxDistanceSq(a, box), PointBoxDistanceSq(b, box)));
    }

    private static float PointBoxDistanceSq(Vector3 p, in WorldShape box) => (p - box.ClosestOnBox(p)).sqrMagnitude;

    private static bool SegmentCrossesBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        var o = box.ToBoxFrame(a);
        var e = box.ToBoxFrame(b);
        var d = e - o;
        var h = box.halfExtents;
        var tMin = 0f;
        var tMax = 1f;
        return Clip(o.x, d.x, h.x, ref tMin, ref tMax) && Clip(o.y, d.y, h.y, ref tMin, ref tMax) && Clip(o.z, d.z, h.z, ref tMin, ref tMax);
    }

    private static bool Clip(float origin, float dir, float half, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(dir) < 1e-12f) return origin >= -half && origin <= half;
        var t1 = (-half - origin) / dir;
        var t2 = (half - origin) / dir;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) tMin = t1;
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face normals and the 9 edge cross products.</summary>
    private static bool BoxBox(in WorldShape p, in WorldShape q)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<float> ea = [p.halfExtents.x, p.halfExtents.y, p.halfExtents.z];
        Span<float> eb = [q.halfExtents.x, q.halfExtents.y, q.halfExtents.z];
        Vector3 pa0 = p.axisX, pa1 = p.axisY, pa2 = p.axisZ;
        Vector3 qb0 = q.axisX, qb1 = q.axisY, qb2 = q.axisZ;
        for (var i = 0; i < 3; i++)
        {
            var ai = i == 0 ? pa0 : i == 1 ? pa1 : pa2;
            r[i * 3] = Vector3.Dot(ai, qb0);
            r[i * 3 + 1] = Vector3.Dot(ai, qb1);
            r[i * 3 + 2] = Vector3.Dot(ai, qb2);
        }
        // The small addition keeps nearly parallel edges from producing a false separating axis.
        for (var k = 0; k < 9; k++) absR[k] = MathF.Abs(r[k]) + Epsilon;
        var d = q.center - p.center;
        Span<float> t = [Vector3.Dot(d, pa0), Vector3.Dot(d, pa1), Vector3.Dot(d, pa2)];

        for (var i = 0; i < 3; i++)
        {
            var rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            var dist = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(dist) > ra + eb[j]) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                var rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                var dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }
        return true;
    }
}
