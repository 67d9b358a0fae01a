using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The endless map: every land lies under the scene object "MapManager", which carries the tile grid of the
/// building cells. Land objects are made ahead, a hundred inactive copies per map id, so walking onto new ground
/// only takes and places one; they never go back.
/// </summary>
public static class MapManager
{
    public const string ObjectName = "MapManager";
    private const string PooledName = "Land";
    private const string CreateFailed = "创建地图失败!!!!!!!!!!";
    private const int PoolSize = 100;
    private const int OrderSpan = 9;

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

    public static SceneObject? s_GridMapManager;

    /// <summary>The map ids: the map table's row keys in table order.</summary>
    public static List<string> s_Maps = new();

    public static TileGrid? Grid;

    /// <summary>Inactive land objects ready for use, per map id.</summary>
    public static Dictionary<string, List<SceneObject>> ObjectPool = new();

    /// <summary>Finds or makes the map object and fills a pool of land objects for every map id.</summary>
    public static void Init()
    {
        var root = Root();
        if (DataManager.GetIsExistData(MapTableGenerate.TableName))
        {
            s_Maps = DataGenerateManager<MapTableGenerate>.GetDataTable().TableIDs.ToList();
            ObjectPool.Clear();
            foreach (var id in s_Maps) ObjectPool[id] = Fill(id);
        }
        Grid = root.GetComponent<TileGrid>();
        EngineObject.DontDestroyOnLoad(root);
    }

    /// <summary>Every land object goes with the map object.</summary>
    public static void Clear()
    {
        var root = s_GridMapManager ? s_GridMapManager : SceneObject.Find(ObjectName);
        if (root) EngineObject.Destroy(root!);
        s_GridMapManager = null;
    }

    /// <summary>Places a saved land as its record has it.</summary>
    public static void InitLand(FLandData fLand)
    {
        if (Take(fLand.LandID ?? "") is not { } obj) return;
        obj.SetActive(true);
        obj.transform.position = fLand.Pos;
        var land = LandOf(obj);
        land.UUID = fLand.UUID;
        land.PreLandID = fLand.LandID;
        land.IsExplore = fLand.IsExplore;
        // The record's order, so the neighbours this land makes later keep the wrap of the map it was part of.
        land.order = fLand.Order;
        land.SetSortingOrder(fLand.Order);
        land.InitLand();
        obj.name = land.UUID.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A new land beside the one at <paramref name="curPosition"/> of extent <paramref name="curSize"/>, recorded in
    /// the map store; the first map id at the position itself for <see cref="Direction.Origin"/>, a random one
    /// otherwise. False when there are no map ids or no land object could be made.
    /// </summary>
    public static bool CreateLand(Vector3 curPosition, Vector2 curSize, Direction direction, int order)
    {
        if (s_Maps.Count == 0) return false;
        var id = direction == Direction.Origin ? s_Maps[0] : s_Maps[RandomSource.Range(0, s_Maps.Count)];
        if (Take(id) is not { } obj)
        {
            Debug.LogError(CreateFailed);
            return false;
        }
        var uuid = IdGenerater.GenerateId();
        obj.SetActive(true);
        var land = LandOf(obj);
        land.UUID = uuid;
        land.PreLandID = id;
        land.IsExplore = false;
        var hx = (curSize.x + land.Size.x) / 2;
        var hz = (curSize.y + land.Size.y) / 2;
        var (dx, dz, delta) = Step(direction);
        var position = new Vector3(curPosition.x + dx * hx, curPosition.y, curPosition.z + dz * hz);
        land.order = direction == Direction.Origin ? order : GetLandOrder(order + delta);
        land.SetSortingOrder(land.order);
        obj.transform.position = position;
        land.InitLand();
        obj.name = uuid.ToString(CultureInfo.InvariantCulture);
        GameManager.Instance.MapData.UpDataValue(new FLandData
            { UUID = uuid, Pos = position, LandID = id, IsExplore = false, Order = land.order });
        return true;
    }

    /// <summary>Keeps a neighbour's sorting order inside -9..-1 when the given one lies in -9..0.</summary>
    public static int GetLandOrder(int order)
    {
        if (order >= 0) return order - OrderSpan;
        return order < -OrderSpan ? order + OrderSpan : order;
    }

    /// <summary>The centre of a cell on the ground; the cell's y runs along world z.</summary>
    public static Vector3 TilemapPosToWorldPos((int x, int y, int z) cell)
    {
        var size = CellSize();
        return new Vector3(size.x * 0.5f + cell.x * size.x, 0, size.y * 0.5f + cell.y * size.y);
    }

    /// <summary>The cell under a position: the floor division of x and z by the cell size.</summary>
    public static (int x, int y, int z) WorldPosToTilemapPos(Vector3 position)
    {
        var size = CellSize();
        return (FloorDiv(position.x, size.x), FloorDiv(position.z, size.y), 0);
    }

    private static int FloorDiv(float value, float size)
    {
        var cell = (int)(value / size);
        if (value % size < 0) cell--;
        return cell;
    }

    private static Vector2 CellSize() => Grid ? Grid!.cellSize : new Vector2(1, 1);

    private static (int dx, int dz, int delta) Step(Direction direction) => direction switch
    {
        Direction.U => (0, 1, 3),
        Direction.D => (0, -1, -3),
        Direction.L => (-1, 0, 1),
        Direction.R => (1, 0, -1),
        Direction.UL => (-1, 1, 4),
        Direction.UR => (1, 1, 2),
        Direction.DL => (-1, -1, -2),
        Direction.DR => (1, -1, -4),
        _ => (0, 0, 0),
    };

    /// <summary>A land object of the map id: the pool's first, refilled when empty; made directly for an id without a pool.</summary>
    private static SceneObject? Take(string id)
    {
        var parent = Root().transform;
        if (!ObjectPool.TryGetValue(id, out var pool)) return Create(Prefab(id), parent);
        // Objects of a map destroyed since the pool was filled are never handed out.
        pool.RemoveAll(o => !o);
        if (pool.Count == 0) pool.AddRange(Fill(id));
        if (pool.Count == 0) return null;
        var obj = pool[0];
        pool.RemoveAt(0);
        return obj;
    }

    // Each copy is made from the one made before it, not from the template.
    private static List<SceneObject> Fill(string id)
    {
        var parent = Root().transform;
        var made = new List<SceneObject>(PoolSize);
        var previous = Create(Prefab(id), parent);
        for (var i = 0; i < PoolSize; i++)
        {
            var obj = i == 0 ? previous : GameObjectManager.CreateGameObject(previous, parent);
            obj.name = PooledName;
            obj.SetActive(false);
            made.Add(obj);
            previous = obj;
        }
        return made;
    }

    private static string Prefab(string id) => DataGenerateManager<MapTableGenerate>.GetData(id).m_PrefabName ?? id;

    private static Land LandOf(SceneObject obj) => obj.GetComponent<Land>() ?? obj.AddComponent<Land>();

    private static SceneObject Root()
    {
        if (!s_GridMapManager) s_GridMapManager = SceneObject.Find(ObjectName) ?? Create(ObjectName, null);
        return s_GridMapManager!;
    }

    private static SceneObject Create(string template, Transform? parent) => GameManager.Instance.WorldObjects.Create(template, parent);
}
