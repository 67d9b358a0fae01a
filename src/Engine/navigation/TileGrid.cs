namespace Engine;

/// <summary>
/// A grid of cells on the ground plane with its origin at its object: cell (x, y) spans
/// [x·cellSize.x, (x+1)·cellSize.x) along world x and [y·cellSize.y, (y+1)·cellSize.y) along world z.
/// </summary>
public sealed class TileGrid : Component
{
    /// <summary>Cell width along x and depth along z, in world units.</summary>
    public Vector2 cellSize = Vector2.one;

    /// <summary>The cell holding the world point (floored, so -0.2 is in cell -1).</summary>
    public (int x, int y) WorldToCell(Vector3 world)
    {
        CheckSize();
        var o = transform.position;
        return ((int)MathF.Floor((world.x - o.x) / cellSize.x), (int)MathF.Floor((world.z - o.z) / cellSize.y));
    }

    /// <summary>The world point of the cell's lower corner (least x and z), on the grid's height.</summary>
    public Vector3 CellToWorld((int x, int y) cell)
    {
        CheckSize();
        var o = transform.position;
        return new Vector3(o.x + cell.x * cellSize.x, o.y, o.z + cell.y * cellSize.y);
    }

    /// <summary>The world point at the cell's centre, on the grid's height.</summary>
    public Vector3 GetCellCenterWorld((int x, int y) cell)
    {
        CheckSize();
        var o = transform.position;
        return new Vector3(o.x + (cell.x + 0.5f) * cellSize.x, o.y, o.z + (cell.y + 0.5f) * cellSize.y);
    }

    private void CheckSize()
    {
        if (!(cellSize.x > 0f) || !(cellSize.y > 0f))
            throw new InvalidOperationException(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"The tile grid on {name} needs a positive cell size, not ({cellSize.x}, {cellSize.y})"));
    }
}
