/*
 * Finds a route between two points by expanding terrain cells in order of estimated total cost.
 * The public AStarSearch sets a step limit and hands over to the internal one, which ranks open
 * cells with Dist and InsertSortNode and records expanded cells in a closed list. GetSearchPath
 * then follows the parents back through that list and returns the points in travel order.
 */
using Engine;

namespace Game;

/// <summary>
/// An A* search over the active terrain's matrix with orthogonal moves, working on a copy of the matrix. The way
/// comes back as the points of its cells, optionally framed by the original start and target points.
/// </summary>
public sealed class SearchPath
{
    private const int Blocked = -1;

    public int ExploreType;

    public List<Vector2> AStarSearch(Vector2 start, Vector2 target, bool isNoPathReturn, bool Smooth)
    {
        var terrain = GameTerrain.GroundMap;
        if (!terrain) return new List<Vector2>();
        return AStarSearch(start, target, isNoPathReturn, Smooth, 3 * terrain!.GroundMatrix.Length);
    }

    internal List<Vector2> AStarSearch(Vector2 start, Vector2 target, bool isNoPathReturn, bool Smooth, int maxSteps)
    {
        var result = new List<Vector2>();
        var GB = GameTerrain.GroundMap;
        if (start == target || !GB) return result;
        var copy = GB!.GetMatrix(true);
        var s = GB.ConvertPointToMatrix(start);
        var e = GB.ConvertPointToMatrix(target);
        int ex = (int)e.x, ey = (int)e.y;
        var current = new Node((int)s.x, (int)s.y, 0, Dist(ex, ey, (int)s.x, (int)s.y), Vector2.zero);
        // A start off the matrix has no cell to mark; its neighbours inside are still scanned.
        if (!GB.IsOverRange(s)) copy[GB.GetIndex(current.X, current.Y)] = Blocked;
        var closed = new List<Node> { current };
        var open = new List<Node>();
        var steps = 0;
        var found = true;
        var finished = s == e;
        while (!finished && steps < maxSteps)
        {
            for (var y = current.Y - 1; y <= current.Y + 1 && !finished; y++)
            for (var x = current.X - 1; x <= current.X + 1 && !finished; x++)
            {
                if (GB.IsOverWidth(x) || GB.IsOverHeight(y)) continue;
                var index = GB.GetIndex(x, y);
                // Tested before the target check, so a target on a blocked cell is not reached.
                // Cells differing in both x and y are the diagonals.
                if (copy[index] == Blocked || (x != current.X && y != current.Y)) continue;
                if (x == ex && y == ey)
                {
                    closed.Add(new Node(ex, ey, 0, 0, new Vector2(current.X, current.Y)));
                    finished = true;
                    continue;
                }
                var g = current.G + 10;
                // The matrix value raises F only and is not carried in G, so it delays a cell
                // without adding to the cost of those behind it. With G 10, 2 cells left and a
                // value of 5, F is 20 + 10 + 5 = 35.
                InsertSortNode(open, new Node(x, y, g, Dist(ex, ey, x, y) + g + copy[index], new Vector2(current.X, current.Y)));
                // Marked once queued, so a cell enters the open list at most once and keeps its
                // first parent.
                copy[index] = Blocked;
            }
            if (finished) break;
            if (open.Count == 0)
            {
                // An emptied list makes GetSearchPath return no points; otherwise the explored
                // cells remain for a partial route.
                if (!isNoPathReturn) closed.Clear();
                found = false;
                break;
            }
            current = open[0];
            open.RemoveAt(0);
            closed.Add(current);
            copy[GB.GetIndex(current.X, current.Y)] = Blocked;
            steps++;
            if (current.X == ex && current.Y == ey) break;
        }
        return GetSearchPath(closed, GB, start, target, Smooth, isNoPathReturn, !found);
    }

    /// <summary>
    /// Counts orthogonal steps at 10 each, the same scale as G: from (1,1) to (4,3) gives (3 + 2) *
    /// 10 = 50.
    /// </summary>
    public int Dist(int Ex, int Ey, int Sx, int Sy) => (Math.Abs(Ex - Sx) + Math.Abs(Ey - Sy)) * 10;

    /// <summary>Keeps the list ordered by F; nodes of equal F stay in the order they came.</summary>
    public void InsertSortNode(List<Node> L, Node P)
    {
        for (var i = 0; i < L.Count; i++)
        {
            if (L[i].F <= P.F) continue;
            L.Insert(i, P);
            return;
        }
        L.Add(P);
    }

    public List<Vector2> GetSearchPath(List<Node> FindPath, GameTerrain GB, Vector2 OrignalStart, Vector2 OrignalTarget, bool Smooth,
        bool isNoPathReturn, bool isNotFind)
    {
        var points = new List<Vector2>();
        if (FindPath.Count == 0) return points;
        var endIndex = FindPath.Count - 1;
        if (isNoPathReturn && isNotFind)
        {
            endIndex = 0;
            // Ends a partial route at the expanded cell with the lowest F; on a tie the later one
            // wins. The start at index 0 is used only when nothing else was expanded.
            for (var i = FindPath.Count - 1; i >= 1; i--)
                if (endIndex == 0 || FindPath[i].F < FindPath[endIndex].F) endIndex = i;
        }
        var end = FindPath[endIndex];
        var chain = new List<Node> { end };
        // One backward pass is enough because a parent is always closed before its children.
        for (var i = endIndex - 1; i >= 0; i--)
        {
            var last = chain[^1];
            if (FindPath[i].X == (int)last.Parent.x && FindPath[i].Y == (int)last.Parent.y) chain.Add(FindPath[i]);
        }
        // False for a partial route that stops elsewhere, which keeps the unreached target point
        // out of the result.
        var reachesTarget = GB.ConvertPointToMatrix(OrignalTarget) == end.GetVecotr2();
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            if (Smooth && i == chain.Count - 1) points.Add(OrignalStart);
            if (Smooth && i == 0 && reachesTarget) points.Add(OrignalTarget);
            points.Add(GB.ConvertMatrixToPoint(chain[i].X, chain[i].Y));
        }
        return points;
    }
}
