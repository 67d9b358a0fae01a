namespace Engine;

/// <summary>
/// Footprints filed by the square buckets of the ground they touch, so that point, cell and segment queries look
/// at nearby shapes only. Rebuilt whole when the surface changes.
/// </summary>
internal sealed class BucketIndex
{
    private const float BucketSize = 8f;

    private readonly Dictionary<long, List<int>> _buckets = new();
    private readonly Stack<List<int>> _spare = new();
    private int[] _stamp = [];
    private int _query;

    public Footprint[] shapes { get; private set; } = [];

    public int Count => shapes.Length;

    public void Rebuild(Footprint[] footprints)
    {
        foreach (var list in _buckets.Values)
        {
            list.Clear();
            _spare.Push(list);
        }
        _buckets.Clear();
        shapes = footprints;
        if (_stamp.Length < footprints.Length) _stamp = new int[footprints.Length];
        for (var i = 0; i < footprints.Length; i++)
        {
            var f = footprints[i];
            Range(f.minX, f.minZ, f.maxX, f.maxZ, out var bx0, out var bz0, out var bx1, out var bz1);
            for (var bx = bx0; bx <= bx1; bx++)
            for (var bz = bz0; bz <= bz1; bz++)
            {
                var key = Key(bx, bz);
                if (!_buckets.TryGetValue(key, out var list))
                {
                    list = _spare.Count > 0 ? _spare.Pop() : new List<int>();
                    _buckets[key] = list;
                }
                list.Add(i);
            }
        }
    }

    /// <summary>Fills <paramref name="result"/> with every shape whose bucket touches the box, each once.</summary>
    public void Query(float minX, float minZ, float maxX, float maxZ, List<int> result)
    {
        if (!Begin(result)) return;
        Range(minX, minZ, maxX, maxZ, out var bx0, out var bz0, out var bx1, out var bz1);
        if ((long)(bx1 - bx0 + 1) * (bz1 - bz0 + 1) > _buckets.Count)
        {
            foreach (var list in _buckets.Values) Collect(list, result);
            return;
        }
        for (var bx = bx0; bx <= bx1; bx++)
        for (var bz = bz0; bz <= bz1; bz++)
            if (_buckets.TryGetValue(Key(bx, bz), out var list)) Collect(list, result);
    }

    /// <summary>Fills <paramref name="result"/> with every shape filed in a bucket the segment passes through, each once.</summary>
    public void QuerySegment(float ax, float az, float bx, float bz, List<int> result)
    {
        if (!Begin(result)) return;
        int x = Cell(ax), z = Cell(az), endX = Cell(bx), endZ = Cell(bz);
        if ((long)(Math.Abs(endX - x) + 1) + Math.Abs(endZ - z) > _buckets.Count)
        {
            foreach (var list in _buckets.Values) Collect(list, result);
            return;
        }
        // Grid traversal: step into the neighbouring bucket whose border the segment crosses first.
        float dx = bx - ax, dz = bz - az;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        var tDeltaX = stepX != 0 ? BucketSize / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? BucketSize / MathF.Abs(dz) : float.PositiveInfinity;
        var tMaxX = stepX != 0 ? ((x + (stepX > 0 ? 1 : 0)) * BucketSize - ax) / dx : float.PositiveInfinity;
        var tMaxZ = stepZ != 0 ? ((z + (stepZ > 0 ? 1 : 0)) * BucketSize - az) / dz : float.PositiveInfinity;
        while (true)
        {
            if (_buckets.TryGetValue(Key(x, z), out var list)) Collect(list, result);
            if (x == endX && z == endZ) return;
            if (tMaxX < tMaxZ)
            {
                if (x == endX) return;
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                if (z == endZ) return;
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
        }
    }

    /// <summary>Empties the result and starts a new round of stamps; false when there is nothing to find.</summary>
    private bool Begin(List<int> result)
    {
        result.Clear();
        if (shapes.Length == 0) return false;
        if (++_query == int.MaxValue)
        {
            Array.Clear(_stamp);
            _query = 1;
        }
        return true;
    }

    private void Collect(List<int> list, List<int> result)
    {
        foreach (var i in list)
        {
            if (_stamp[i] == _query) continue;
            _stamp[i] = _query;
            result.Add(i);
        }
    }

    private static void Range(float minX, float minZ, float maxX, float maxZ, out int bx0, out int bz0, out int bx1, out int bz1)
    {
        bx0 = Cell(minX);
        bz0 = Cell(minZ);
        bx1 = Cell(maxX);
        bz1 = Cell(maxZ);
    }

    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / BucketSize), -1_000_000f, 1_000_000f);

    private static long Key(int bx, int bz) => ((long)bx << 32) | (uint)bz;
}
