/*
 * Finds where a ray first enters an oriented box or a rounded segment, and the outward surface
 * normal there. Cast picks the test by shape kind and applies the distance limit afterwards. Boxes
 * are cut by three pairs of parallel planes in their own frame; rounded shapes take the nearest of
 * the cylinder side and the end spheres. The rounded tests need a unit-length dir, because their
 * quadratics leave out its squared length.
 */
namespace Engine;

/// <summary>
/// Where a ray enters a world shape. A ray that starts inside a shape does not hit it: it has no surface to
/// enter through (so a camera standing inside its own trigger volume still picks what lies beyond).
/// </summary>
internal static class ShapeRaycast
{
    /// <summary>
    /// A hit beyond maxDistance returns false with distance and normal still filled in, so read
    /// them only on true.
    /// </summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = s.kind == ShapeKind.Box ? Box(s, origin, dir, out distance, out normal) : Rounded(s, origin, dir, out distance, out normal);
        return hit && distance <= maxDistance;
    }

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        var o = s.ToBoxFrame(origin);
        var d = new Vector3(Vector3.Dot(dir, s.axisX), Vector3.Dot(dir, s.axisY), Vector3.Dot(dir, s.axisZ));
        var h = s.halfExtents;
        distance = 0f;
        normal = Vector3.zero;
        if (MathF.Abs(o.x) <= h.x && MathF.Abs(o.y) <= h.y && MathF.Abs(o.z) <= h.z) return false;
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = axis == 0 ? o.x : axis == 1 ? o.y : o.z;
            var di = axis == 0 ? d.x : axis == 1 ? d.y : d.z;
            var hi = axis == 0 ? h.x : axis == 1 ? h.y : h.z;
            // Parallel to this pair of faces, the ray can't cross them: it misses unless it
            // already runs between them, and dividing by di is avoided.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            // With hi = 1, oi = 5 and di = -1, t1 = 6 and t2 = 4; they swap, so the ray enters at
            // 4 through the positive face.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        if (enterAxis < 0 || tEnter < 0f) return false;
        distance = tEnter;
        var local = enterAxis == 0 ? new Vector3(enterSign, 0f, 0f) : enterAxis == 1 ? new Vector3(0f, enterSign, 0f) : new Vector3(0f, 0f, enterSign);
        normal = s.FromBoxFrameDirection(local);
        return true;
    }

    private static bool Rounded(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.zero;
        var r = s.radius;
        var ba = s.b - s.a;
        var baba = Vector3.Dot(ba, ba);
        if (ShapeOverlap.SegmentSegmentDistanceSq(origin, origin, s.a, s.b) <= r * r) return false;

        var best = float.PositiveInfinity;
        if (baba > 1e-12f)
        {
            // The side of the cylinder between the two caps.
            var oa = origin - s.a;
            var bard = Vector3.Dot(ba, dir);
            var baoa = Vector3.Dot(ba, oa);
            var a = baba - bard * bard;
            if (a > 1e-9f)
            {
                var b = baba * Vector3.Dot(dir, oa) - baoa * bard;
                var c = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
                // b is half the usual linear coefficient, hence no factor 4 here and no 2 in the
                // root.
                var disc = b * b - a * c;
                if (disc >= 0f)
                {
                    var t = (-b - MathF.Sqrt(disc)) / a;
                    // Position along the axis, scaled by baba: 0 is end a, baba is end b. Outside
                    // that range the infinite cylinder was hit, and only the caps count.
                    var y = baoa + t * bard;
                    if (t >= 0f && y > 0f && y < baba) best = t;
                }
            }
        }
        // A cap's entry point hidden inside the cylinder always lies behind the side's entry, so
        // taking the minimum discards it.
        if (SphereEntry(s.a, r, origin, dir, out var ta) && ta < best) best = ta;
        if (baba > 1e-12f && SphereEntry(s.b, r, origin, dir, out var tb) && tb < best) best = tb;
        if (float.IsPositiveInfinity(best)) return false;

        distance = best;
        var p = origin + dir * best;
        var along = baba > 1e-12f ? Mathf.Clamp01(Vector3.Dot(p - s.a, ba) / baba) : 0f;
        normal = (p - (s.a + ba * along)).normalized;
        return true;
    }

    private static bool SphereEntry(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float t)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, dir);
        var c = Vector3.Dot(m, m) - radius * radius;
        t = 0f;
        // Outside the sphere and heading away from its centre.
        if (c > 0f && b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }
}
