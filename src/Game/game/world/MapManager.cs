using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The land map of the world: every land object lives under the scene object "MapManager", on a tile grid whose
/// cells are <see cref="CellSize"/> wide and deep.
/// </summary>
public static class MapManager
{
    public const string ObjectName = "MapManager";

    public enum Direction
    {
        U = 0,
        D = 1,
        L = 2,
        R = 3,
        UL = 4,
        UR = 5,
        DL = 6,
        DR = 7,
        Origin = 8,
    }

    /// <summary>Width (x) and depth (y) of one tile of the grid.</summary>
    public static Vector2 CellSize { get; set; } = new(1, 1);

    /// <summary>The map's root object, found or made, kept across scene loads.</summary>
    public static void Init()
    {
        var root = Root();
        EngineObject.DontDestroyOnLoad(root);
    }

    /// <summary>Every land object goes with the map's root.</summary>
    public static void Clear()
    {
        var root = SceneObject.Find(ObjectName);
        if (root) EngineObject.Destroy(root);
    }

    /// <summary>Places a saved land at its position, named by its uuid, with its kind, explored flag and order.</summary>
    public static void InitLand(FLandData fLand)
    {
        var obj = new SceneObject(fLand.UUID.ToString(CultureInfo.InvariantCulture));
        obj.transform.SetParent(Root().transform, false);
        obj.transform.position = fLand.Pos;
        var land = obj.AddComponent<Land>();
        land.UUID = fLand.UUID;
        land.LandID = fLand.LandID;
        land.IsExplore = fLand.IsExplore;
        land.Order = fLand.Order;
    }

    /// <summary>
    /// A new, unexplored land beside the one at <paramref name="curPosition"/> of size <paramref name="curSize"/>,
    /// recorded in the map store: the first map kind at the position itself for <see cref="Direction.Origin"/>,
    /// a random kind otherwise. False, with an error logged, when the map table has no kinds.
    /// </summary>
    public static bool CreateLand(Vector3 curPosition, Vector2 curSize, Direction direction, int order)
    {
        var kinds = DataGenerateManager<MapTableGenerate>.GetDataTable().TableIDs;
        if (kinds.Count == 0)
        {
            Debug.LogError("创建地图失败!!!!!!!!!!");
            return false;
        }
        var kind = direction == Direction.Origin ? kinds[0] : kinds[RandomService.Range(0, kinds.Count)];
        var land = new FLandData
        {
            UUID = IdGenerater.GenerateId(),
            Pos = curPosition + Offset(direction, curSize),
            LandID = kind,
            IsExplore = false,
            Order = order,
        };
        InitLand(land);
        GameManager.Instance.MapData.UpDataValue(land);
        return true;
    }

    /// <summary>The tile cell of a world point: x from the point's x, y from its z.</summary>
    public static (int x, int y) WorldPosToTilemapPos(Vector3 position)
        => ((int)MathF.Floor(position.x / CellSize.x), (int)MathF.Floor(position.z / CellSize.y));

    /// <summary>The world centre of a tile cell, on the ground.</summary>
    public static Vector3 TilemapPosToWorldPos((int x, int y) cell)
        => new(CellSize.x * (cell.x + 0.5f), 0, CellSize.y * (cell.y + 0.5f));

    private static Vector3 Offset(Direction direction, Vector2 size)
    {
        var (dx, dz) = direction switch
        {
            Direction.U => (0, 1),
            Direction.D => (0, -1),
            Direction.L => (-1, 0),
            Direction.R => (1, 0),
            Direction.UL => (-1, 1),
            Direction.UR => (1, 1),
            Direction.DL => (-1, -1),
            Direction.DR => (1, -1),
            _ => (0, 0),
        };
        return new Vector3(dx * size.x, 0, dz * size.y);
    }

    private static SceneObject Root() => SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
}
