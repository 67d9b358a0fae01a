/*
 * Decides whether two world shapes overlap, choosing a test by their kinds. Two boxes go through a
 * separating-axis test; every pair with a rounded shape compares the squared distance between a
 * segment and the other shape's segment or box with the squared radius or sum of radii. The
 * segment-box distance first checks for a crossing by clipping the segment in the box's frame, and
 * searches numerically only when there is none. The class keeps no state, so its methods can be
 * called in any order.
 */
namespace Engine;

/// <summary>Exact overlap tests between world shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Serves as a squared length below which a segment counts as a point (a length of 0.001), as
    /// the limit for parallel segments, and as padding in the box test.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static bool Overlaps(in WorldShape p, in WorldShape q)
    {
        if (p.kind == ShapeKind.Box && q.kind == ShapeKind.Box) return BoxBox(p, q);
        // The other shape must be rounded here, since two boxes were handled above; the argument
        // order puts the box last.
        if (p.kind == ShapeKind.Box) return SegmentBoxDistanceSq(q.a, q.b, p) <= q.radius * q.radius;
        if (q.kind == ShapeKind.Box) return SegmentBoxDistanceSq(p.a, p.b, q) <= p.radius * p.radius;
        // Two rounded shapes meet when their core segments come within the sum of the radii: with
        // 0.5 and 0.5, a squared distance of 1 still counts as touching.
        var r = p.radius + q.radius;
        return SegmentSegmentDistanceSq(p.a, p.b, q.a, q.b) <= r * r;
    }

    /// <summary>Squared distance between the closest points of two segments.</summary>
    public static float SegmentSegmentDistanceSq(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        // Points on the segments are p1 + d1·s and p2 + d2·t with s and t in 0..1. For
        // (0,0,0)-(2,0,0) and (1,1,0)-(1,3,0), s comes out as 0.5 and t as -0.5; t is clamped to
        // 0, s stays 0.5, and the squared distance is 1.
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        // Both segments are points; handled first because the branches below divide by a or e.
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
                // The denominator nears zero for parallel segments, where many pairs can be
                // equally close, so s starts at 0 and t is derived from it.
                s = denom > Epsilon ? Mathf.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end of the second segment, the earlier s no longer fits,
                // so it is recomputed as the closest point to that end.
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
        // A point-like segment, such as a sphere's, needs just one closest-point query.
        if ((b - a).sqrMagnitude <= Epsilon) return (a - box.ClosestOnBox(a)).sqrMagnitude;
        // Gives an exact 0 for a crossing; the search below only samples points and could settle
        // on a tiny positive value, which a zero radius would reject.
        if (SegmentCrossesBox(a, b, box)) return 0f;
        // The distance from a point moving along the segment to a convex box is convex in the segment parameter,
        // so a golden-section search finds its minimum.
        const float ratio = 0.618034f;
        var lo = 0f;
        var hi = 1f;
        // Golden-section probes sit at about 0.382 and 0.618 of the interval. Because 0.618² is
        // about 0.382, one old probe lands where a new one is needed, so each round evaluates just
        // one new distance.
        var x1 = hi - ratio * (hi - lo);
        var x2 = lo + ratio * (hi - lo);
        var f1 = PointBoxDistanceSq(Vector3.LerpUnclamped(a, b, x1), box);
        var f2 = PointBoxDistanceSq(Vector3.LerpUnclamped(a, b, x2), box);
        // Each round keeps 0.618 of the interval, so 40 rounds shrink it to roughly 4e-9 of the
        // segment, below float precision near 1.
        for (var i = 0; i < 40; i++)
        {
            // By convexity the minimum cannot lie beyond the worse probe, so that end is cut off.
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
        // The probes stay inside the interval, so the ends are tested as well in case the minimum
        // lies at one of them.
        return MathF.Min(MathF.Min(f1, f2), MathF.Min(PointBoxDistanceSq(a, box), PointBoxDistanceSq(b, box)));
    }

    private static float PointBoxDistanceSq(Vector3 p, in WorldShape box) => (p - box.ClosestOnBox(p)).sqrMagnitude;

    private static bool SegmentCrossesBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        // In the box's own frame each axis can be clipped separately against -h and h.
        var o = box.ToBoxFrame(a);
        var e = box.ToBoxFrame(b);
        var d = e - o;
        var h = box.halfExtents;
        // The range of the segment parameter still inside the box; each Clip call narrows what the
        // previous one left, and the first empty range ends the chain.
        var tMin = 0f;
        var tMax = 1f;
        return Clip(o.x, d.x, h.x, ref tMin, ref tMax) && Clip(o.y, d.y, h.y, ref tMin, ref tMax) && Clip(o.z, d.z, h.z, ref tMin, ref tMax);
    }

    /// <summary>
    /// Narrows the range to the part between -half and half on one axis. With origin -3, dir 4 and
    /// half 1 the crossings are 0.5 and 1, so 0..1 becomes 0.5..1.
    /// </summary>
    private static bool Clip(float origin, float dir, float half, ref float tMin, ref float tMax)
    {
        // A segment parallel to the faces is inside for its whole length or not at all; this also
        // avoids dividing by zero.
        if (MathF.Abs(dir) < 1e-12f) return origin >= -half && origin <= half;
        var t1 = (-half - origin) / dir;
        var t2 = (half - origin) / dir;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) tMin = t1;
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face normals and the 9 edge cross products.</summary>
    /// <remarks>Written out axis by axis: the pass runs it for every pair the broad phase keeps, many a step.</remarks>
    private static bool BoxBox(in WorldShape p, in WorldShape q)
    {
        Vector3 pa0 = p.axisX, pa1 = p.axisY, pa2 = p.axisZ;
        Vector3 qb0 = q.axisX, qb1 = q.axisY, qb2 = q.axisZ;
        float ea0 = p.halfExtents.x, ea1 = p.halfExtents.y, ea2 = p.halfExtents.z;
        float eb0 = q.halfExtents.x, eb1 = q.halfExtents.y, eb2 = q.halfExtents.z;
        // q's axes in p's frame; the small addition keeps nearly parallel edges from producing a false separating axis.
        float r00 = Vector3.Dot(pa0, qb0), r01 = Vector3.Dot(pa0, qb1), r02 = Vector3.Dot(pa0, qb2);
        float r10 = Vector3.Dot(pa1, qb0), r11 = Vector3.Dot(pa1, qb1), r12 = Vector3.Dot(pa1, qb2);
        float r20 = Vector3.Dot(pa2, qb0), r21 = Vector3.Dot(pa2, qb1), r22 = Vector3.Dot(pa2, qb2);
        float s00 = MathF.Abs(r00) + Epsilon, s01 = MathF.Abs(r01) + Epsilon, s02 = MathF.Abs(r02) + Epsilon;
        float s10 = MathF.Abs(r10) + Epsilon, s11 = MathF.Abs(r11) + Epsilon, s12 = MathF.Abs(r12) + Epsilon;
        float s20 = MathF.Abs(r20) + Epsilon, s21 = MathF.Abs(r21) + Epsilon, s22 = MathF.Abs(r22) + Epsilon;
        var d = q.center - p.center;
        float t0 = Vector3.Dot(d, pa0), t1 = Vector3.Dot(d, pa1), t2 = Vector3.Dot(d, pa2);
        // Each line projects the centre offset and both half extents onto one axis, and a single
        // separating axis proves there is no overlap. The order is p's three axes, q's three, then
        // p's x, y and z each crossed with q's three. The cross products are not normalised, which
        // is fine because offset and reaches scale alike. Two unaligned-free unit cubes 1.2 apart
        // along x separate at once: 1.2 exceeds about 0.5 + 0.5.
        return !(Separates(t0, ea0, eb0 * s00 + eb1 * s01 + eb2 * s02)
            || Separates(t1, ea1, eb0 * s10 + eb1 * s11 + eb2 * s12)
            || Separates(t2, ea2, eb0 * s20 + eb1 * s21 + eb2 * s22)
            || Separates(t0 * r00 + t1 * r10 + t2 * r20, ea0 * s00 + ea1 * s10 + ea2 * s20, eb0)
            || Separates(t0 * r01 + t1 * r11 + t2 * r21, ea0 * s01 + ea1 * s11 + ea2 * s21, eb1)
            || Separates(t0 * r02 + t1 * r12 + t2 * r22, ea0 * s02 + ea1 * s12 + ea2 * s22, eb2)
            || Separates(t2 * r10 - t1 * r20, ea1 * s20 + ea2 * s10, eb1 * s02 + eb2 * s01)
            || Separates(t2 * r11 - t1 * r21, ea1 * s21 + ea2 * s11, eb2 * s00 + eb0 * s02)
            || Separates(t2 * r12 - t1 * r22, ea1 * s22 + ea2 * s12, eb0 * s01 + eb1 * s00)
            || Separates(t0 * r20 - t2 * r00, ea2 * s00 + ea0 * s20, eb1 * s12 + eb2 * s11)
            || Separates(t0 * r21 - t2 * r01, ea2 * s01 + ea0 * s21, eb2 * s10 + eb0 * s12)
            || Separates(t0 * r22 - t2 * r02, ea2 * s02 + ea0 * s22, eb0 * s11 + eb1 * s10)
            || Separates(t1 * r00 - t0 * r10, ea0 * s10 + ea1 * s00, eb1 * s22 + eb2 * s21)
            || Separates(t1 * r01 - t0 * r11, ea0 * s11 + ea1 * s01, eb2 * s20 + eb0 * s22)
            || Separates(t1 * r02 - t0 * r12, ea0 * s12 + ea1 * s02, eb0 * s21 + eb1 * s20));
    }

    /// <summary>
    /// The strict comparison makes boxes that just touch count as overlapping.
    /// </summary>
    private static bool Separates(float distance, float reachA, float reachB) => MathF.Abs(distance) > reachA + reachB;
}
