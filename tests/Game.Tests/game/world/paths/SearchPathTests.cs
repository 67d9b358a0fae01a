/*
 * Builds small terrains, blocks or prices some of their cells, and checks the point-to-cell
 * mapping, obstacle registration and path search against expected cells. The terrain tests open a
 * HeadlessHost first and then call Terrain, which also makes the new terrain
 * GameTerrain.GroundMap. AStarSearch receives points but no terrain, so the terrain has to stand
 * before a search starts. Returned points are turned back into (x, y) cells for comparison. The
 * ground map is static, and xUnit does not run tests of one collection in parallel with each
 * other.
 */
using Engine;

namespace Game.Tests.game.world.paths;

/// <summary>The diamond cell matrix and the orthogonal A* search over it, driven by cells and read back as cells.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SearchPathTests
{
    private static GameTerrain Terrain(int width, int height, params (int x, int y)[] blocked)
    {
        var terrain = new SceneObject("Terrain").AddComponent<GameTerrain>();
        // Sizes are in cells, so (10, 6) gives 60 entries. This has to come before the loop, which
        // writes -1, the mark of a blocked cell, into the matrix.
        terrain.InitBackGound(width, height);
        foreach (var (x, y) in blocked) terrain.GroundMatrix[terrain.GetIndex(x, y)] = -1;
        return terrain;
    }

    private static (int, int)[] Cells(GameTerrain t, List<Vector2> points)
        => points.Select(p => t.ConvertPointToMatrix(p)).Select(c => ((int)c.x, (int)c.y)).ToArray();

    [Fact]
    public void A_terrain_sizes_its_matrix_in_100_unit_cells_centred_on_x_and_becomes_the_ground_map()
    {
        using var host = new HeadlessHost();
        var t = Terrain(10, 6);
        Assert.Same(t, GameTerrain.GroundMap);
        Assert.Equal((1000, 600, 10, 6, 60, new Vector2(-500f, 0f)), (t.TerrainW, t.TerrainH, t.MatrixW, t.MatrixH, t.GroundMatrix.Length, t.TerrainSreenOrignalPoint));
        Assert.Equal(new Vector2(10f, 6f), t.GetMatrixSize());

        // Each cell's own point must map back to that cell; the path tests depend on this round
        // trip to read points as cells.
        for (var x = 0; x < 10; x++)
        for (var y = 0; y < 6; y++)
            Assert.Equal(new Vector2(x, y), t.ConvertPointToMatrix(t.ConvertMatrixToPoint(x, y)));
        // (2, 3) sits at u = 3, v = 0.5 from the origin: x = (-500 + 250 + 50) / 100, y = 50 / 100
        Assert.Equal(new Vector2(-2f, 0.5f), t.ConvertMatrixToPoint(2, 3));
        // a point left of the matrix folds onto a positive cell instead of falling off
        Assert.Equal(new Vector2(2f, 1f), t.ConvertPointToMatrix(new Vector2(-7f, 0.2f)));
        Assert.True(t.IsSamePosition(new Vector2(-2f, 0.5f), new Vector2(-2.1f, 0.45f)));
        // The upper bound is exclusive: with 10 columns, 10 is over the range while 9.9 is still
        // inside.
        Assert.Equal((true, false, true, true), (t.IsOverRange(new Vector2(10f, 0f)), t.IsOverRange(new Vector2(9.9f, 5.9f)), t.IsOverWidth(-1), t.IsOverHeight(6)));

        // Fractions are dropped, so (3.7, 2.2) writes cell (3, 2).
        t.SetMartix(new Vector2(3.7f, 2.2f), 7);
        Assert.Equal(7, t.GetMatrixValue(3, 2));
        // A write to the copy must leave cell (0, 0) at 0, whereas GetMatrix(false) hands out the
        // live array.
        var copy = t.GetMatrix(true);
        copy[0] = 5;
        Assert.Equal(0, t.GetMatrixValue(0, 0));
        Assert.Same(t.GroundMatrix, t.GetMatrix(false));
    }

    /// <summary>
    /// Scale x and y, then the blocked columns and rows. The fraction is dropped: 2.7 by 1.2 blocks
    /// 2 columns and 1 row.
    /// </summary>
    public static TheoryData<float, float, int, int> Obstacles => new()
    {
        { 1f, 1f, 1, 1 },
        { 2f, 3f, 2, 3 },
        { 2.7f, 1.2f, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void An_obstacle_blocks_whole_scale_units_of_columns_and_rows_from_its_corner(float sx, float sy, int columns, int rows)
    {
        using var host = new HeadlessHost();
        var t = Terrain(10, 10);
        var corner = t.ConvertMatrixToPoint(4, 5);
        var rock = new SceneObject("Rock") { tag = "Obstacle" };
        // Shifting by scale minus one keeps the blocked area starting at (4, 5) for each size. At
        // scale 2 by 3 the shift is (1, 2) and the cells run from (4, 5) to (5, 7).
        rock.transform.position = new Vector3(corner.x + (sx - 1f), corner.y + (sy - 1f), 0f);
        rock.transform.localScale = new Vector3(sx, sy, 1f);
        var edge = new SceneObject("Edge") { tag = "Obstacle" };
        var far = t.ConvertMatrixToPoint(9, 9);
        edge.transform.position = new Vector3(far.x + 2f, far.y + 2f, 0f);
        edge.transform.localScale = new Vector3(3f, 3f, 1f);

        t.RegisterObstaclesToMaTrix("Obstacle");

        // Index 99 is cell (9, 9), which belongs to the edge obstacle, so it is left out here and
        // checked separately below. Cells lie row by row: index 54 is column 4, row 5.
        var blocked = Enumerable.Range(0, 100).Where(i => t.GroundMatrix[i] == -1 && i != 99).Select(i => (i % 10, i / 10)).ToHashSet();
        var expected = Enumerable.Range(4, columns).SelectMany(x => Enumerable.Range(5, rows).Select(y => (x, y))).ToHashSet();
        Assert.Equal(expected, blocked);
        // an obstacle at the matrix's edge blocks what lies inside and writes nothing past it
        Assert.Equal(-1, t.GroundMatrix[99]);
    }

    public enum Case
    {
        StartIsTarget,
        OneCellSmooth,
        Straight,
        StraightSmooth,
        WalledOff,
        WalledOffNearest,
        TieFirstInserted,
        CostlyCell,
        BlockedTarget,
    }

    /// <summary>The start and target points as given, told apart from the cells' own points.</summary>
    private static readonly (int, int) S = (-1, -1), T = (-2, -2);

    public static TheoryData<Case, (int, int)[]> Cases => new()
    {
        { Case.StartIsTarget, [] },
        // the start, the target, then the cell they share
        { Case.OneCellSmooth, [S, T, (2, 2)] },
        { Case.Straight, [(0, 0), (1, 0), (2, 0), (3, 0)] },
        { Case.StraightSmooth, [S, (0, 0), (1, 0), (2, 0), T, (3, 0)] },
        { Case.WalledOff, [] },
        // the closed node of smallest F beyond the start
        { Case.WalledOffNearest, [(0, 0), (1, 0)] },
        // (1, 0) and (0, 1) both cost 20; the first opened is expanded first
        { Case.TieFirstInserted, [(0, 0), (1, 0), (1, 1)] },
        // an extra cost on (1, 0) sends the way round through (0, 1)
        { Case.CostlyCell, [(0, 0), (0, 1), (1, 1)] },
        // a blocked target is never reached, and without the fallback nothing comes back
        { Case.BlockedTarget, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_search_returns_the_way_as_the_points_of_its_cells(Case c, (int, int)[] expected)
    {
        using var host = new HeadlessHost();
        // Column 2 is closed over its full height, so (4, 0) cannot be reached from (0, 0). On the
        // near side (1, 0) has F = 10 + 30 = 40 and (0, 1) has 10 + 50 = 60, which is why the
        // fallback path ends at (1, 0).
        var wall = Enumerable.Range(0, 5).Select(y => (2, y)).ToArray();
        var t = c is Case.WalledOff or Case.WalledOffNearest ? Terrain(5, 5, wall) : Terrain(5, 5);
        // A positive value makes a cell dearer without blocking it; at 0 the tie would go to (1,
        // 0).
        if (c == Case.CostlyCell) t.GroundMatrix[t.GetIndex(1, 0)] = 15;
        if (c == Case.BlockedTarget) t.GroundMatrix[t.GetIndex(1, 1)] = -1;
        var search = new SearchPath();
        // off-centre points inside their cells, so the framing points differ from the cells' own
        Vector2 P(int x, int y) => t.ConvertMatrixToPoint(x, y) + new Vector2(0.02f, 0.03f);
        // Equal points give an empty path even with fallback and smoothing on, so the one-cell
        // case needs two different points inside (2, 2). The default arm serves the tie, costly
        // and blocked cases, which differ only in the matrix.
        var (from, to, fallback, smooth) = c switch
        {
            Case.StartIsTarget => (P(1, 1), P(1, 1), true, true),
            Case.OneCellSmooth => (P(2, 2), t.ConvertMatrixToPoint(2, 2) - new Vector2(0.04f, 0f), false, true),
            Case.Straight => (P(0, 0), P(3, 0), false, false),
            Case.StraightSmooth => (P(0, 0), P(3, 0), false, true),
            Case.WalledOff => (P(0, 0), P(4, 0), false, false),
            Case.WalledOffNearest => (P(0, 0), P(4, 0), true, false),
            _ => (P(0, 0), P(1, 1), false, false),
        };

        var path = search.AStarSearch(from, to, fallback, smooth);

        // Points equal to from or to become S or T before any cell lookup; otherwise a framing
        // point would read as its cell and pass for the cell's own point.
        Assert.Equal(expected, path.Select(p => p == from ? S : p == to ? T : Cells(t, [p])[0]).ToArray());
        Assert.All(path.Where(p => p != from && p != to), p => Assert.Equal(t.ConvertMatrixToPoint(t.ConvertPointToMatrix(p)), p));
    }

    [Fact]
    public void A_search_cut_short_by_its_step_limit_returns_the_chain_to_the_last_node_it_closed()
    {
        using var host = new HeadlessHost();
        var t = Terrain(8, 1);
        var search = new SearchPath();

        // A limit of 3 yields the start and three cells beyond it, even though the fallback is off
        // and the target was not reached.
        var path = search.AStarSearch(t.ConvertMatrixToPoint(0, 0), t.ConvertMatrixToPoint(7, 0), false, false, maxSteps: 3);

        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0), (3, 0) }, Cells(t, path));
        // The same SearchPath runs again with the default limit, so the cut-short search must
        // leave nothing behind that alters this one. Eight cells make 7 steps.
        Assert.Equal(7, search.AStarSearch(t.ConvertMatrixToPoint(0, 0), t.ConvertMatrixToPoint(7, 0), false, false).Count - 1);
    }

    [Fact]
    public void Nodes_of_equal_F_keep_their_insertion_order()
    {
        var search = new SearchPath();
        var list = new List<Node>();
        // The id is passed as the node's x so that getX reveals the order. Ids 2 and 5 share 10, 3
        // and 4 share 20, and a later node goes behind its equals; the TieFirstInserted path
        // depends on this.
        foreach (var (id, f) in new[] { (1, 30), (2, 10), (3, 20), (4, 20), (5, 10), (6, 40) })
            search.InsertSortNode(list, new Node(id, 0, 0, f, Vector2.zero));
        Assert.Equal(new[] { 2, 5, 3, 4, 1, 6 }, list.Select(n => n.getX()));
        // Manhattan distance at 10 per cell: (|1 - 4| + |7 - 10|) * 10 = 60.
        Assert.Equal(60, search.Dist(1, 7, 4, 10));
        Assert.Equal(new Vector2(2, 5), new Node(2, 5, 0, 0, Vector2.zero).GetVecotr2());
    }
}
