using Engine;

namespace Game;

/// <summary>
/// A matrix of diamond cells laid over a 2D background, with obstacle cells marked -1; the ground the grid path
/// search walks. Sizes inside the matrix are in scaled units: world units times <see cref="ScaleValue"/>.
/// </summary>
public sealed class GameTerrain : Behaviour
{
    public static GameTerrain? GroundMap;

    public int TerrainW;
    public int TerrainH;
    public Vector2 TerrainSreenOrignalPoint;
    public int GridW;
    public int GridH;
    public int[] GroundMatrix = Array.Empty<int>();
    public int MatrixW;
    public int MatrixH;
    public int ScaleValue = 100;

    protected override void Awake() => GroundMap = this;

    public void InitBackGound(int width, int hight)
    {
        GridW = 100;
        GridH = 100;
        TerrainW = width * ScaleValue;
        TerrainH = hight * ScaleValue;
        SizeMatrix();
    }

    public void InitBackGound(SceneObject BG)
    {
        var size = BG.GetComponent<SpriteRenderer>()?.sprite?.size ?? Vector2.zero;
        var scale = BG.transform.localScale;
        TerrainW = (int)MathF.Floor(size.x * scale.x * ScaleValue);
        TerrainH = (int)MathF.Floor(size.y * scale.y * ScaleValue);
        SizeMatrix();
    }

    private void SizeMatrix()
    {
        MatrixW = TerrainW / GridW;
        MatrixH = TerrainH / GridH;
        GroundMatrix = new int[MatrixW * MatrixH];
        TerrainSreenOrignalPoint = new Vector2(-(TerrainW / 2), 0f);
    }

    /// <summary>Blocks the cells under every active object of the tag: whole scale units of columns and rows from
    /// the object's corner. Cells that fall off the matrix are left out rather than written into a neighbouring row.</summary>
    public void RegisterObstaclesToMaTrix(string ObstaclesTag)
    {
        foreach (var obstacle in SceneObject.FindAllWithTag(ObstaclesTag))
        {
            var t = obstacle.transform;
            var p = t.position;
            var s = t.localScale;
            var corner = new Vector2(p.x - (s.x - 1f) * GridW / 100f, p.y - (s.y - 1f) * GridH / 100f);
            var cell = ConvertPointToMatrix(corner);
            int x0 = (int)cell.x, y0 = (int)cell.y, columns = (int)s.x, rows = (int)s.y;
            for (var y = y0; y < y0 + rows; y++)
            for (var x = x0; x < x0 + columns; x++)
                if (!IsOverWidth(x) && !IsOverHeight(y)) GroundMatrix[GetIndex(x, y)] = -1;
        }
    }

    /// <summary>The cell of a world point. Negative coordinates fold onto positive ones by their absolute value.</summary>
    public Vector2 ConvertPointToMatrix(Vector2 P)
    {
        var u = (P.x * ScaleValue - TerrainSreenOrignalPoint.x) / GridW;
        var v = (P.y * ScaleValue - TerrainSreenOrignalPoint.y) / GridH;
        return new Vector2(Math.Abs((int)(u - v)), Math.Abs((int)(u + v)));
    }

    public Vector2 ConvertMatrixToPoint(int X, int Y)
    {
        var x = (TerrainSreenOrignalPoint.x + GridW * (X + Y) / 2f + GridW / 2) / ScaleValue;
        var y = (TerrainSreenOrignalPoint.y + GridH * (Y - X) / 2f) / ScaleValue;
        return new Vector2(x, y);
    }

    public Vector2 ConvertMatrixToPoint(Vector2 cell) => ConvertMatrixToPoint((int)cell.x, (int)cell.y);

    public int GetIndex(int X, int Y) => X + Y * MatrixW;

    public int GetMatrixValue(int X, int Y) => GroundMatrix[GetIndex(X, Y)];

    public bool IsOverRange(Vector2 point)
    {
        int x = (int)point.x, y = (int)point.y;
        return x < 0 || x >= MatrixW || y < 0 || y >= MatrixH;
    }

    public bool IsOverWidth(int W) => W < 0 || W >= MatrixW;

    public bool IsOverHeight(int H) => H < 0 || H >= MatrixH;

    public void UpdateMatrix(int[] NewMatrix) => GroundMatrix = NewMatrix;

    public int[] GetMatrix(bool clone) => clone ? (int[])GroundMatrix.Clone() : GroundMatrix;

    public void SetMartix(Vector2 point, int value) => GroundMatrix[GetIndex((int)point.x, (int)point.y)] = value;

    public bool IsSamePosition(Vector2 P1, Vector2 P2) => ConvertPointToMatrix(P1) == ConvertPointToMatrix(P2);

    public Vector2 GetMatrixSize() => new(MatrixW, MatrixH);
}
