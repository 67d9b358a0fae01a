/*
 * Checks how a TileGrid turns world points into cells and back, and that it refuses unusable cell
 * sizes. Grid builds a grid at a chosen origin under a live HeadlessHost; cell y runs along world
 * z.
 */
namespace Engine.Tests.navigation;

public class TileGridTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static TileGrid Grid(float cx, float cy, float originX = 0f, float originZ = 0f)
    {
        var o = new SceneObject("MapManager");
        o.transform.position = new Vector3(originX, 0f, originZ);
        var g = o.AddComponent<TileGrid>();
        g.cellSize = new Vector2(cx, cy);
        return g;
    }

    /// <summary>
    /// In the third row x = 3.9 / 2 = 1.95 gives cell 1 and z = 1.1 / 0.5 = 2.2 gives cell 2, with
    /// centre (1.5 * 2, 2.5 * 0.5) = (3, 1.25). Negative values round down, so z = -0.2 is cell -1,
    /// not 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 1.5f, -0.2f, 1, -1, 1.5f, -0.5f)]
    [InlineData(1f, 1f, 0f, -1f, 0f, -1, 0, -0.5f, 0.5f)]
    [InlineData(2f, 0.5f, 0f, 3.9f, 1.1f, 1, 2, 3f, 1.25f)]
    [InlineData(1f, 1f, 10f, 10.2f, 0.7f, 0, 0, 10.5f, 0.5f)]
    public void WorldPointsMapToCellsAndCentresBack(float cx, float cy, float originX, float x, float z, int cellX, int cellY, float centreX, float centreZ)
    {
        var grid = Grid(cx, cy, originX);
        // The height of 3 must not matter; results come back at y = 0.
        var cell = grid.WorldToCell(new Vector3(x, 3f, z));
        Assert.Equal((cellX, cellY), cell);
        Assert.Equal(new Vector3(centreX, 0f, centreZ), grid.GetCellCenterWorld(cell));
        Assert.Equal(new Vector3(centreX - cx / 2f, 0f, centreZ - cy / 2f), grid.CellToWorld(cell));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, -2f)]
    [InlineData(float.NaN, 1f)]
    public void NonPositiveCellSizeIsAClearError(float cx, float cy)
    {
        var grid = Grid(cx, cy);
        foreach (var use in new Action[] { () => grid.WorldToCell(Vector3.zero), () => grid.CellToWorld((1, 1)), () => grid.GetCellCenterWorld((1, 1)) })
            Assert.Contains("positive cell size", Assert.Throws<InvalidOperationException>(use).Message);
    }
}
