namespace Engine;

/// <summary>
/// The walkable ground agents move on: the union of the active <see cref="NavArea"/> rectangles (the whole plane
/// while there are none) minus the footprints of active carving <see cref="NavObstacle"/>s. Footprints are read
/// from the scene once per frame, and at once after an area or obstacle is switched on or off; every change bumps
/// <see cref="version"/>. Paths are straight when the straight segment is clear, otherwise found by A* over a
/// grid of <see cref="cellSize"/> cells and then smoothed. Re-plans of stale paths share a budget of
/// <see cref="searchBudget"/> grid searches a frame; new destinations are planned at once and count towards it.
/// </summary>
public static class NavSurface
{
    private const float PushOut = 1e-3f;
    private const int MaxRings = 400;

    private static readonly List<NavArea> s_areas = new();
    private static readonly List<NavObstacle> s_obstacles = new();
    private static readonly BucketIndex s_areaIndex = new();
    private static readonly BucketIndex s_obstacleIndex = new();
    private static readonly List<int> s_found = new();
    private static readonly List<(float t0, float t1)> s_spans = new();
    private static readonly List<Footprint> s_scratch = new();
    private static readonly GridSearch s_search = new();
    private static readonly List<Vector3> s_cells = new();
    private static float s_cellSize = 0.5f;
    private static bool s_dirty;
    private static int s_refreshedFrame = -1;
    private static int s_searchBudget = DefaultSearchBudget;
    private static int s_searches;
    private static int s_searchFrame = -1;

    /// <summary>A few milliseconds of searches on a grown map: the frame keeps its pace while agents re-plan around a new building.</summary>
    public const int DefaultSearchBudget = 8;

    /// <summary>Grows by one whenever the walkable ground changes; agents plan again when it moves.</summary>
    public static int version { get; private set; }

    /// <summary>Side of the search grid's cells in world units.</summary>
    public static float cellSize
    {
        get => s_cellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size must be a positive number");
            s_cellSize = value;
            version++;
        }
    }

    /// <summary>Grid searches that re-plans of stale paths may start in one frame, together with the searches of new
    /// destinations set in it; agents beyond it wait their turn in order.</summary>
    public static int searchBudget
    {
        get => s_searchBudget;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "The search budget must be at least one search a frame");
            s_searchBudget = value;
        }
    }

    /// <summary>Grid searches run in the current frame.</summary>
    public static int searchesThisFrame => s_searchFrame == Time.frameCount ? s_searches : 0;

    /// <summary>Forgets every area and obstacle and restores the default cell size (a fresh host).</summary>
    internal static void Reset()
    {
        s_areas.Clear();
        s_obstacles.Clear();
        s_areaIndex.Rebuild([]);
        s_obstacleIndex.Rebuild([]);
        s_cellSize = 0.5f;
        s_dirty = false;
        s_refreshedFrame = -1;
        s_searchBudget = DefaultSearchBudget;
        s_searches = 0;
        s_searchFrame = -1;
        ReplanQueue.Clear();
        version++;
    }

    internal static void Add(NavArea area) => AddTo(s_areas, area);
    internal static void Remove(NavArea area) => RemoveFrom(s_areas, area);
    internal static void Add(NavObstacle obstacle) => AddTo(s_obstacles, obstacle);
    internal static void Remove(NavObstacle obstacle) => RemoveFrom(s_obstacles, obstacle);

    private static void AddTo<T>(List<T> list, T item)
    {
        if (list.Contains(item)) return;
        list.Add(item);
        s_dirty = true;
    }

    private static void RemoveFrom<T>(List<T> list, T item)
    {
        if (list.Remove(item)) s_dirty = true;
    }

    /// <summary>Reads the footprints again if the frame moved on or something was switched on or off.</summary>
    internal static void Refresh()
    {
        if (!s_dirty && s_refreshedFrame == Time.frameCount) return;
        s_dirty = false;
        s_refreshedFrame = Time.frameCount;
        var changed = Collect(s_areas, s_areaIndex, a => true, a => a.ComputeFootprint());
        changed |= Collect(s_obstacles, s_obstacleIndex, o => o.carve, o => o.ComputeFootprint());
        if (changed) version++;
    }

    private static bool Collect<T>(List<T> list, BucketIndex index, Func<T, bool> counts, Func<T, Footprint> footprint) where T : Behaviour
    {
        list.RemoveAll(b => !b.IsAlive);
        s_scratch.Clear();
        foreach (var b in list)
        {
            if (!b.isActiveAndEnabled || !counts(b)) continue;
            // An object that was sent to an infinite or undefined place has no footprint anywhere.
            var f = footprint(b);
            if (f.isFinite) s_scratch.Add(f);
        }
        var old = index.shapes;
        if (old.Length == s_scratch.Count)
        {
            var same = true;
            for (var i = 0; i < old.Length && same; i++) same = old[i].Equals(s_scratch[i]);
            if (same) return false;
        }
        index.Rebuild(s_scratch.ToArray());
        return true;
    }

    /// <summary>True when the ground point (x, z) is walkable.</summary>
    public static bool IsWalkable(Vector3 point)
    {
        Refresh();
        return Walkable(point.x, point.z);
    }

    /// <summary>True when an agent can walk the straight segment between the two ground points.</summary>
    public static bool IsSegmentClear(Vector3 from, Vector3 to)
    {
        Refresh();
        return SegmentClear(from.x, from.z, to.x, to.z);
    }

    /// <summary>The walkable point nearest to <paramref name="point"/>, within <paramref name="maxDistance"/> on the ground.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit)
    {
        Refresh();
        hit = point;
        if (!IsFinite(point)) return false;
        if (Walkable(point.x, point.z)) return true;
        if (!(maxDistance >= 0f)) return false;
        var best = float.PositiveInfinity;
        if (s_areaIndex.Count > 0)
        {
            foreach (var a in s_areaIndex.shapes)
                Consider(point, Math.Clamp(point.x, a.minX, a.maxX), Math.Clamp(point.z, a.minZ, a.maxZ), ref best, ref hit);
        }
        else
        {
            Consider(point, point.x, point.z, ref best, ref hit);
        }
        if (best > maxDistance * maxDistance) RingSearch(point, maxDistance, ref best, ref hit);
        return float.IsFinite(best) && best <= maxDistance * maxDistance;
    }

    /// <summary>
    /// Plans a path from <paramref name="from"/> to the walkable point nearest <paramref name="to"/>, into
    /// <paramref name="corners"/> (first the start, last the end, all at ground height). When the end cannot be
    /// reached the path leads to the reachable point nearest to it. False when no walkable ground is near the
    /// target at all.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!IsFinite(from) || !SamplePosition(to, float.PositiveInfinity, out var goal)) return false;
        var start = Ground(from);
        corners.Add(start);
        if (!Walkable(start.x, start.z))
        {
            if (!SamplePosition(start, float.PositiveInfinity, out var entry)) return false;
            start = Ground(entry);
            corners.Add(start);
        }
        goal = Ground(goal);
        if (SegmentClear(start.x, start.z, goal.x, goal.z))
        {
            corners.Add(goal);
            return true;
        }
        if (s_searchFrame != Time.frameCount)
        {
            s_searchFrame = Time.frameCount;
            s_searches = 0;
        }
        s_searches++;
        s_search.Find(start, goal, s_cellSize, s_cells);
        Smooth(start, s_cells, corners);
        return true;
    }

    /// <summary>
    /// Where a direct move from <paramref name="from"/> to <paramref name="to"/> ends on walkable ground: as far as
    /// the straight line goes, then the rest of the move slides along the blocking edge.
    /// </summary>
    internal static Vector3 Constrain(Vector3 from, Vector3 to)
    {
        Refresh();
        if (!Walkable(from.x, from.z) || SegmentClear(from.x, from.z, to.x, to.z)) return to;
        float lo = 0f, hi = 1f, dx = to.x - from.x, dz = to.z - from.z;
        for (var i = 0; i < 16; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (SegmentClear(from.x, from.z, from.x + dx * mid, from.z + dz * mid)) lo = mid;
            else hi = mid;
        }
        float px = from.x + dx * lo, pz = from.z + dz * lo;
        if (SegmentClear(px, pz, to.x, pz)) return new Vector3(to.x, to.y, pz);
        if (SegmentClear(px, pz, px, to.z)) return new Vector3(px, to.y, to.z);
        return new Vector3(px, to.y, pz);
    }

    /// <summary>Drops grid points that the straight line from the last kept point can skip.</summary>
    private static void Smooth(Vector3 start, List<Vector3> points, List<Vector3> corners)
    {
        var anchor = start;
        var i = 0;
        while (i < points.Count)
        {
            var j = i;
            while (j + 1 < points.Count && SegmentClear(anchor.x, anchor.z, points[j + 1].x, points[j + 1].z)) j++;
            anchor = points[j];
            corners.Add(anchor);
            i = j + 1;
        }
    }

    internal static bool Walkable(float x, float z)
    {
        if (!float.IsFinite(x) || !float.IsFinite(z)) return false;
        if (s_areaIndex.Count > 0)
        {
            s_areaIndex.Query(x, z, x, z, s_found);
            var inside = false;
            foreach (var i in s_found)
                if (s_areaIndex.shapes[i].ContainsClosed(x, z))
                {
                    inside = true;
                    break;
                }
            if (!inside) return false;
        }
        s_obstacleIndex.Query(x, z, x, z, s_found);
        foreach (var i in s_found)
            if (s_obstacleIndex.shapes[i].ContainsOpen(x, z)) return false;
        return true;
    }

    /// <summary>True when the grid cell is wholly on the ground and touches no obstacle's interior.</summary>
    internal static bool CellFree(float minX, float minZ, float maxX, float maxZ)
    {
        if (s_areaIndex.Count > 0)
        {
            s_areaIndex.Query(minX, minZ, maxX, maxZ, s_found);
            bool a = false, b = false, c = false, d = false;
            foreach (var i in s_found)
            {
                var r = s_areaIndex.shapes[i];
                a |= r.ContainsClosed(minX, minZ);
                b |= r.ContainsClosed(maxX, minZ);
                c |= r.ContainsClosed(minX, maxZ);
                d |= r.ContainsClosed(maxX, maxZ);
            }
            if (!(a && b && c && d)) return false;
        }
        s_obstacleIndex.Query(minX, minZ, maxX, maxZ, s_found);
        foreach (var i in s_found)
            if (s_obstacleIndex.shapes[i].OverlapsBox(minX, minZ, maxX, maxZ)) return false;
        return true;
    }

    /// <summary>The box holding every walkable rectangle; false while the ground is the whole plane.</summary>
    internal static bool AreaBounds(out float minX, out float minZ, out float maxX, out float maxZ)
    {
        minX = minZ = float.PositiveInfinity;
        maxX = maxZ = float.NegativeInfinity;
        foreach (var a in s_areaIndex.shapes)
        {
            minX = MathF.Min(minX, a.minX);
            minZ = MathF.Min(minZ, a.minZ);
            maxX = MathF.Max(maxX, a.maxX);
            maxZ = MathF.Max(maxZ, a.maxZ);
        }
        return s_areaIndex.Count > 0;
    }

    internal static bool SegmentClear(float ax, float az, float bx, float bz)
    {
        if (!float.IsFinite(ax) || !float.IsFinite(az) || !float.IsFinite(bx) || !float.IsFinite(bz)) return false;
        if (s_areaIndex.Count > 0 && !CoveredByAreas(ax, az, bx, bz)) return false;
        s_obstacleIndex.QuerySegment(ax, az, bx, bz, s_found);
        foreach (var i in s_found)
            if (s_obstacleIndex.shapes[i].SegmentEnters(ax, az, bx, bz)) return false;
        return true;
    }

    /// <summary>True when the parts of the segment inside the rectangles join up to the whole segment.</summary>
    private static bool CoveredByAreas(float ax, float az, float bx, float bz)
    {
        s_areaIndex.QuerySegment(ax, az, bx, bz, s_found);
        s_spans.Clear();
        foreach (var i in s_found)
        {
            var a = s_areaIndex.shapes[i];
            if (Footprint.ClipBox(ax, az, bx, bz, a.minX, a.minZ, a.maxX, a.maxZ, out var t0, out var t1)) s_spans.Add((t0, t1));
        }
        s_spans.Sort((p, q) => p.t0.CompareTo(q.t0));
        var reach = 0f;
        foreach (var (t0, t1) in s_spans)
        {
            if (t0 > reach + 1e-5f) return false;
            reach = MathF.Max(reach, t1);
        }
        return reach >= 1f - 1e-5f;
    }

    private static void Consider(Vector3 from, float x, float z, ref float best, ref Vector3 hit)
    {
        if (Walkable(x, z))
        {
            Keep(from, x, z, ref best, ref hit);
            return;
        }
        s_obstacleIndex.Query(x, z, x, z, s_found);
        Span<(float x, float z)> candidates = stackalloc (float, float)[4];
        foreach (var i in s_found.ToArray())
        {
            var o = s_obstacleIndex.shapes[i];
            if (!o.ContainsOpen(x, z)) continue;
            var count = 4;
            if (o.circle)
            {
                float dx = x - o.centerX, dz = z - o.centerZ, len = MathF.Sqrt(dx * dx + dz * dz);
                if (len < 1e-6f) (dx, dz, len) = (1f, 0f, 1f);
                candidates[0] = (o.centerX + dx / len * (o.radius + PushOut), o.centerZ + dz / len * (o.radius + PushOut));
                count = 1;
            }
            else
            {
                candidates[0] = (o.minX - PushOut, z);
                candidates[1] = (o.maxX + PushOut, z);
                candidates[2] = (x, o.minZ - PushOut);
                candidates[3] = (x, o.maxZ + PushOut);
            }
            for (var c = 0; c < count; c++)
                if (Walkable(candidates[c].x, candidates[c].z)) Keep(from, candidates[c].x, candidates[c].z, ref best, ref hit);
        }
    }

    private static void Keep(Vector3 from, float x, float z, ref float best, ref Vector3 hit)
    {
        float dx = x - from.x, dz = z - from.z, d = dx * dx + dz * dz;
        if (d >= best) return;
        best = d;
        hit = new Vector3(x, from.y, z);
    }

    /// <summary>Cell centres in growing square rings around the point, until a ring cannot beat the best found.</summary>
    private static void RingSearch(Vector3 point, float maxDistance, ref float best, ref Vector3 hit)
    {
        var cs = s_cellSize;
        var cx = (int)MathF.Floor(point.x / cs);
        var cz = (int)MathF.Floor(point.z / cs);
        var reach = MathF.Min(maxDistance, 1e6f);
        if (AreaBounds(out var minX, out var minZ, out var maxX, out var maxZ))
        {
            // No ring beyond the farthest corner of the ground can find anything.
            var fx = MathF.Max(MathF.Abs(point.x - minX), MathF.Abs(point.x - maxX));
            var fz = MathF.Max(MathF.Abs(point.z - minZ), MathF.Abs(point.z - maxZ));
            reach = MathF.Min(reach, MathF.Sqrt(fx * fx + fz * fz));
        }
        var rings = (int)MathF.Min(MaxRings, MathF.Ceiling(reach / cs) + 1);
        for (var r = 1; r <= rings; r++)
        {
            var inner = (r - 1) * cs;
            if (best <= inner * inner) return;
            for (var dx = -r; dx <= r; dx++)
            {
                var step = dx == -r || dx == r ? 1 : 2 * r;
                for (var dz = -r; dz <= r; dz += step)
                {
                    float x = (cx + dx + 0.5f) * cs, z = (cz + dz + 0.5f) * cs;
                    if (Walkable(x, z)) Keep(point, x, z, ref best, ref hit);
                }
            }
        }
    }

    private static Vector3 Ground(Vector3 p) => new(p.x, 0f, p.z);

    private static bool IsFinite(Vector3 p) => float.IsFinite(p.x) && float.IsFinite(p.z);
}
