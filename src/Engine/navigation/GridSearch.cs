namespace Engine;

/// <summary>
/// A* over the square cells of the ground, 8 neighbours, no cutting of blocked corners, weighted octile distance. The
/// search runs in a window around start and goal (then once more over the whole ground if that was not enough);
/// buffers are kept between searches and reset by a generation stamp. When the goal cannot be reached the path
/// ends in the explored cell nearest to it.
/// </summary>
internal sealed class GridSearch
{
    private const int MaxCells = 1 << 21;
    private const int MinMargin = 16;

    // Expansions one path may cost: an unreachable goal would otherwise flood the whole ground, so past this the
    // path leads to the nearest point found so far.
    private const int MinBudget = 8192, MaxBudget = 65536;
    private const byte Closed = 1, Opened = 2;
    private static readonly float Diagonal = MathF.Sqrt(2f);

    /// <summary>Above 1 the search heads for the goal instead of widening around every obstacle; smoothing takes out the slack.</summary>
    private const float HeuristicWeight = 1.5f;

    private int[] _stamp = [];
    private byte[] _flags = [];
    private float[] _g = [];
    private int[] _parent = [];
    private (float f, float h, int node)[] _heap = [];
    private int _heapCount;
    private int _generation;
    private readonly List<int> _trail = new();
    private readonly CellCache _cells = new();

    private float _cs;
    private int _x0, _z0, _w, _h;
    private int _budget;
    private Vector3 _start, _goal;
    private bool _startFree, _goalFree, _returned;

    /// <summary>Fills <paramref name="points"/> with the turning cells' centres after the start's cell, ending in the goal (or the nearest reachable centre).</summary>
    public void Find(Vector3 start, Vector3 goal, float cellSize, List<Vector3> points)
    {
        _cs = cellSize;
        _start = start;
        _goal = goal;
        int sx = CellOf(start.x), sz = CellOf(start.z), gx = CellOf(goal.x), gz = CellOf(goal.z);
        var span = Math.Max(Math.Abs(gx - sx), Math.Abs(gz - sz));
        if ((Math.Abs((long)gx - sx) + 1) * (Math.Abs((long)gz - sz) + 1) > MaxCells)
        {
            // Further than any grid this size can span: head straight for the goal.
            points.Clear();
            points.Add(goal);
            return;
        }
        var margin = Math.Max(MinMargin, span / 2);
        _budget = (int)Math.Clamp(64L * (span + 1), MinBudget, MaxBudget);
        if (Search(sx, sz, gx, gz, margin, out var end, out var covered) || covered || _budget <= 0)
        {
            Trace(end, gx, gz, points);
            return;
        }
        Search(sx, sz, gx, gz, Math.Max(margin * 4, span * 2), out end, out _);
        Trace(end, gx, gz, points);
    }

    private int CellOf(float v) => (int)Math.Clamp(MathF.Floor(v / _cs), -1e8f, 1e8f);

    /// <summary>One A* run; <paramref name="covered"/> tells that the window already held all the ground. Spends the shared budget.</summary>
    private bool Search(int sx, int sz, int gx, int gz, int margin, out int end, out bool covered)
    {
        long x0 = Math.Min(sx, gx) - (long)margin, x1 = Math.Max(sx, gx) + (long)margin;
        long z0 = Math.Min(sz, gz) - (long)margin, z1 = Math.Max(sz, gz) + (long)margin;
        covered = false;
        if (NavSurface.AreaBounds(out var bMinX, out var bMinZ, out var bMaxX, out var bMaxZ))
        {
            long bx0 = CellOf(bMinX), bz0 = CellOf(bMinZ), bx1 = CellOf(bMaxX), bz1 = CellOf(bMaxZ);
            covered = x0 <= bx0 && z0 <= bz0 && x1 >= bx1 && z1 >= bz1;
            x0 = Math.Max(x0, Math.Min(bx0, Math.Min(sx, gx)));
            z0 = Math.Max(z0, Math.Min(bz0, Math.Min(sz, gz)));
            x1 = Math.Min(x1, Math.Max(bx1, Math.Max(sx, gx)));
            z1 = Math.Min(z1, Math.Max(bz1, Math.Max(sz, gz)));
        }
        while ((x1 - x0 + 1) * (z1 - z0 + 1) > MaxCells)
        {
            // Too large: trim the side that reaches furthest beyond the start–goal box.
            long left = Math.Min(sx, gx) - x0, right = x1 - Math.Max(sx, gx), down = Math.Min(sz, gz) - z0, up = z1 - Math.Max(sz, gz);
            var most = Math.Max(Math.Max(left, right), Math.Max(down, up));
            if (most == 0) break;
            var cut = Math.Max(1, most / 4);
            if (most == left) x0 += cut;
            else if (most == right) x1 -= cut;
            else if (most == down) z0 += cut;
            else z1 -= cut;
            covered = false;
        }
        _x0 = (int)x0;
        _z0 = (int)z0;
        _w = (int)(x1 - x0 + 1);
        _h = (int)(z1 - z0 + 1);
        Prepare(_w * _h);

        var startNode = Node(sx, sz);
        var goalNode = Node(gx, gz);
        // The start and the goal may lie in cells that are partly blocked; such a cell is only left or entered
        // along a clear line from the point itself, so no path cuts through the obstacle sharing it.
        _startFree = IsFree(startNode);
        _goalFree = IsFree(goalNode);
        // Start and goal in one cell without a clear line between them: leave the cell and come back to the goal.
        var sharedCell = startNode == goalNode;
        _returned = false;
        Touch(startNode);
        _g[startNode] = 0f;
        _parent[startNode] = -1;
        _heapCount = 0;
        var startH = Heuristic(sx, sz, gx, gz);
        Push(startH, startH, startNode);
        _flags[startNode] |= Opened;
        end = startNode;
        var endH = startH;
        while (_heapCount > 0)
        {
            var (_, h, node) = Pop();
            if ((_flags[node] & Closed) != 0) continue;
            _flags[node] |= Closed;
            if (h < endH)
            {
                endH = h;
                end = node;
            }
            if (node == goalNode && !sharedCell) return true;
            if (--_budget <= 0) return false;
            int cx = node % _w, cz = node / _w;
            for (var dz = -1; dz <= 1; dz++)
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                int nx = cx + dx, nz = cz + dz;
                if (nx < 0 || nz < 0 || nx >= _w || nz >= _h) continue;
                var next = nz * _w + nx;
                if (sharedCell && next == goalNode)
                {
                    if (node == startNode) continue;
                    var c = Centre(node);
                    if (!NavSurface.SegmentClear(c.x, c.z, _goal.x, _goal.z)) continue;
                    end = node;
                    _returned = true;
                    return true;
                }
                if (next != goalNode && !IsFree(next)) continue;
                if (dx != 0 && dz != 0 && (!IsFree(cz * _w + nx) || !IsFree(nz * _w + cx))) continue;
                if ((node == startNode && !_startFree) || (next == goalNode && !_goalFree))
                {
                    var a = node == startNode ? _start : Centre(node);
                    var b = next == goalNode ? _goal : Centre(next);
                    if (!NavSurface.SegmentClear(a.x, a.z, b.x, b.z)) continue;
                }
                Touch(next);
                if ((_flags[next] & Closed) != 0) continue;
                var g = _g[node] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                if ((_flags[next] & Opened) != 0 && g >= _g[next]) continue;
                _g[next] = g;
                _parent[next] = node;
                _flags[next] |= Opened;
                var nh = Heuristic(_x0 + nx, _z0 + nz, gx, gz);
                Push(g + nh, nh, next);
            }
        }
        return false;
    }

    /// <summary>Writes the path's turning cells (after the start's cell), then the goal or the nearest reachable centre.</summary>
    private void Trace(int end, int gx, int gz, List<Vector3> points)
    {
        points.Clear();
        _trail.Clear();
        for (var n = end; n >= 0; n = _parent[n]) _trail.Add(n);
        var reached = _x0 + end % _w == gx && _z0 + end / _w == gz;
        // _trail runs from the end back to the start; a cell is kept where the step direction changes, and next
        // to a partly blocked start or goal cell, where only the line to the cell's neighbour was checked.
        for (var i = _trail.Count - 2; i >= 1; i--)
        {
            int prev = _trail[i + 1], cur = _trail[i], next = _trail[i - 1];
            var checkedLine = (i == _trail.Count - 2 && !_startFree) || (i == 1 && reached && !_goalFree);
            if (!checkedLine && cur - prev == next - cur) continue;
            points.Add(Centre(cur));
        }
        if (_returned) points.Add(Centre(end));
        if (reached || _returned) points.Add(_goal);
        else if (_trail.Count > 1) points.Add(Centre(end));
    }

    private Vector3 Centre(int node) => new((_x0 + node % _w + 0.5f) * _cs, 0f, (_z0 + node / _w + 0.5f) * _cs);

    private bool IsFree(int node) => _cells.IsFree(_x0 + node % _w, _z0 + node / _w, _cs);

    private int Node(int x, int z) => (z - _z0) * _w + (x - _x0);

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        float dx = Math.Abs(gx - x), dz = Math.Abs(gz - z);
        return HeuristicWeight * (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz));
    }

    private void Prepare(int cells)
    {
        if (_stamp.Length < cells)
        {
            var size = Math.Min(MaxCells, Math.Max(cells, _stamp.Length * 2));
            _stamp = new int[size];
            _flags = new byte[size];
            _g = new float[size];
            _parent = new int[size];
            _generation = 0;
        }
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_stamp);
            _generation = 1;
        }
    }

    /// <summary>Makes a cell's data current for this search.</summary>
    private void Touch(int node)
    {
        if (_stamp[node] == _generation) return;
        _stamp[node] = _generation;
        _flags[node] = 0;
    }

    private void Push(float f, float h, int node)
    {
        if (_heapCount == _heap.Length) Array.Resize(ref _heap, Math.Max(256, _heap.Length * 2));
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!Less(f, h, _heap[parent])) break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = (f, h, node);
    }

    private (float f, float h, int node) Pop()
    {
        var top = _heap[0];
        var last = _heap[--_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && Less(_heap[child + 1].f, _heap[child + 1].h, _heap[child])) child++;
            if (!Less(_heap[child].f, _heap[child].h, last)) break;
            _heap[i] = _heap[child];
            i = child;
        }
        if (_heapCount > 0) _heap[i] = last;
        return top;
    }

    private static bool Less(float f, float h, (float f, float h, int node) other) => f < other.f || (f == other.f && h < other.h);
}
