using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// One land area of the endless map. Entered by the player, it finds which of its eight neighbours exist and a
/// second later has the map make the missing ones; it seeds its resource records once and shows them, a few every
/// tenth frame, while it is in the camera's view. The land at the world origin is the home land: its points keep
/// their places, stay clear of the camp and are never hidden.
/// </summary>
public partial class Land : Behaviour
{
    public const string HomeLandId = "Land10000";
    private const float Edge = 1600;
    private const float Diagonal = 0.9f;
    private const float Straight = 0.1f;
    private const int ShowEvery = 10;
    private const int ShowPerFrame = 5;
    private const float SearchRadius = 2;
    private const float CampClearance = 15;
    private const int SearchTries = 200;
    private static readonly Vector3 s_neighbourBox = new(34, 0.25f, 26);

    /// <summary>The visible content, shown and hidden by the camera.</summary>
    public SceneObject? LandObj;

    /// <summary>Width along world x, depth along world z.</summary>
    public Vector2 Size;

    /// <summary>The ground sprite, whose sorting order the map sets.</summary>
    public SpriteRenderer? GroundSprite;

    [NonSerialized] public long UUID;
    [NonSerialized] public string? PreLandID;
    [NonSerialized] public bool IsCurrentArea;
    [NonSerialized] public bool IsExplore;
    [NonSerialized] public Direction Dir;
    [NonSerialized] public float range = Edge;
    [NonSerialized] public int order;
    [NonSerialized] public int MaxMonsterPos;
    [NonSerialized] public int CurMonsterPos;
    [NonSerialized] public int curIndex;
    [NonSerialized] public List<SceneObject> items = new();
    [NonSerialized] public float xMin;
    [NonSerialized] public float xMax;
    [NonSerialized] public float yMin;
    [NonSerialized] public float yMax;
    [NonSerialized] public Dictionary<string, CollectionItem> CollectionDic = new();
    [NonSerialized] public int curMaxCollection;
    [NonSerialized] public List<CollectionInfo> collectionInfos = new();
    [NonSerialized] public Dictionary<string, Monster> MonsterDic = new();

    private static GameManager Game => GameManager.Instance;

    private string Key => UUID.ToString(CultureInfo.InvariantCulture);

    private bool IsHome => transform.position == Vector3.zero;

    /// <summary>The map edge and, once per land and slot, the resource records.</summary>
    protected override void Start()
    {
        var at = transform.position;
        if (at.x < -range) Dir.Left = Dir.UpLeft = Dir.DownLeft = true;
        if (at.x > range) Dir.Right = Dir.UpRight = Dir.DownRight = true;
        if (at.z < -range) Dir.Down = Dir.DownLeft = Dir.DownRight = true;
        if (at.z > range) Dir.Up = Dir.UpLeft = Dir.UpRight = true;
        SeedCollections();
    }

    public void SetSortingOrder(int sortingOrder)
    {
        if (GroundSprite) GroundSprite!.sortingOrder = sortingOrder;
    }

    /// <summary>The bounds from the land's position; the land at the origin is the home land.</summary>
    public void InitLand()
    {
        var at = transform.position;
        xMin = at.x - Size.x / 2;
        xMax = at.x + Size.x / 2;
        yMin = at.z - Size.y / 2;
        yMax = at.z + Size.y / 2;
        if (at == Vector3.zero) PreLandID = HomeLandId;
    }

    /// <summary>Marks the neighbours found around the land; the entered land makes the missing ones a second later.</summary>
    public void InitTilemap()
    {
        var at = transform.position;
        foreach (var collider in Physics.OverlapBox(at, s_neighbourBox))
        {
            if (!collider.sceneObject.CompareTag("Land")) continue;
            var other = collider.transform.position;
            Mark(new Vector2(other.x - at.x, other.z - at.z).normalized);
        }
        if (IsCurrentArea) Invoke(nameof(CreateMap), 1);
    }

    /// <summary>Sets the flag of the first direction row the unit vector matches; a boundary value matches none.</summary>
    public void Mark(Vector2 d)
    {
        var u = d.y;
        var r = d.x;
        bool Near(float v) => v > -Straight && v < Straight;
        bool Side(float v) => v > Straight && v < Diagonal;
        if (u > Diagonal && Near(r)) Dir.Up = true;
        else if (u < -Diagonal && Near(r)) Dir.Down = true;
        else if (Near(u) && r < -Diagonal) Dir.Left = true;
        else if (Near(u) && r > Diagonal) Dir.Right = true;
        else if (Side(u) && Side(-r)) Dir.UpLeft = true;
        else if (Side(u) && Side(r)) Dir.UpRight = true;
        else if (Side(-u) && Side(-r)) Dir.DownLeft = true;
        else if (Side(-u) && Side(r)) Dir.DownRight = true;
    }

    /// <summary>Makes every missing neighbour; a direction that failed is tried again at the next entry.</summary>
    public void CreateMap()
    {
        var at = transform.position;
        bool Make(bool exists, MapManager.Direction direction) => exists || MapManager.CreateLand(at, Size, direction, order);
        Dir.Up = Make(Dir.Up, MapManager.Direction.U);
        Dir.Down = Make(Dir.Down, MapManager.Direction.D);
        Dir.Left = Make(Dir.Left, MapManager.Direction.L);
        Dir.Right = Make(Dir.Right, MapManager.Direction.R);
        Dir.UpLeft = Make(Dir.UpLeft, MapManager.Direction.UL);
        Dir.UpRight = Make(Dir.UpRight, MapManager.Direction.UR);
        Dir.DownLeft = Make(Dir.DownLeft, MapManager.Direction.DL);
        Dir.DownRight = Make(Dir.DownRight, MapManager.Direction.DR);
        IsCurrentArea = false;
    }

    /// <summary>The player entered: the land is explored and its monsters are shown.</summary>
    public void UpdateExplore()
    {
        if (IsHome)
        {
            IsExplore = true;
            StoreExplored();
            InitNormalMonster();
            return;
        }
        if (IsExplore)
        {
            InitOldMonster(false);
            return;
        }
        IsExplore = true;
        // Kept as the game has it: a land first visited while out of view is explored without its monsters.
        if (LandObj && LandObj!.activeSelf) InitNewMonster();
        StoreExplored();
    }

    private void StoreExplored()
    {
        if (!Game.MapData.LandDatas.TryGetValue(Key, out var record)) return;
        record.IsExplore = true;
        Game.MapData.UpDataValue(record);
    }

    /// <summary>Restarts (true) or stops (false) the showing of the resource points.</summary>
    public void SetValue(bool isActive) => curIndex = isActive ? 0 : curMaxCollection;

    /// <summary>The home land shows its points at once; any other land hands its list to the per-frame showing.</summary>
    public void CreateCollection()
    {
        if (IsHome)
        {
            InitNormalCollection();
            return;
        }
        collectionInfos = Game.CollectionData.GetCollections().GetValueOrDefault(Key) ?? new List<CollectionInfo>();
        curMaxCollection = collectionInfos.Count;
    }

    protected override void Update()
    {
        if (Time.frameCount % ShowEvery != 0) return;
        // The list is the store's own: a point removed meanwhile shortens it.
        for (var examined = 0; examined < ShowPerFrame && curIndex < curMaxCollection && curIndex < collectionInfos.Count; examined++)
        {
            var record = collectionInfos[curIndex++];
            if (!IsInSeason(Row(record))) continue;
            if (GetCollectionPos() is not { } at) continue;
            record.Pos = at;
            Game.CreateCollectionItem(record, CollectionDic);
        }
    }

    /// <summary>The home land's points by season: each kind shows once, at the place it first drew.</summary>
    public void InitNormalCollection() => ShowInPlace(GetNormalCollectionPos);

    /// <summary>As the home land's showing, with places drawn anywhere on the land.</summary>
    public void InitOldCollection() => ShowInPlace(GetCollectionPos);

    private void ShowInPlace(Func<Vector3?> search)
    {
        var records = Game.CollectionData.GetCollections().GetValueOrDefault(Key);
        if (records is null) return;
        var fresh = CollectionDic.Count == 0;
        foreach (var record in records.ToList())
        {
            var row = Row(record);
            var inSeason = IsInSeason(row);
            if (!fresh && !inSeason && record.UUID is not null && CollectionDic.Remove(record.UUID, out var shown))
            {
                if (shown) shown.HiddleObj();
                continue;
            }
            if (!inSeason || (!fresh && CollectionIsHave(CollectionDic, row))) continue;
            if (record.Pos == Vector3.zero)
            {
                if (search() is not { } at) continue;
                record.Pos = at;
            }
            Game.CreateCollectionItem(record, CollectionDic);
        }
    }

    /// <summary>Every point of the land back to its pool; the dictionary forgets them.</summary>
    public void HiddleCollection()
    {
        foreach (var point in CollectionDic.Values)
            if (point) point.HiddleObj();
        CollectionDic.Clear();
    }

    /// <summary>Destroys the objects of <see cref="items"/>, which nothing fills.</summary>
    public void AAAAA()
    {
        foreach (var item in items)
            if (item) Destroy(item);
        items.Clear();
    }

    protected override void OnDestroy()
    {
        HiddleCollection();
        ClearMonster();
    }

    /// <summary>Whether the kind exists in the current season; 0 means every season.</summary>
    public static bool ColltctionIsAtSeason(CollectionTableGenerate row, Season season)
        => row.m_SeasonType.Contains((int)season) || row.m_SeasonType.Contains(0);

    private static bool IsInSeason(CollectionTableGenerate row) => ColltctionIsAtSeason(row, Game.PlayerData.CurrSeason);

    /// <summary>Whether some point of the dictionary is of the row's kind.</summary>
    public static bool CollectionIsHave(Dictionary<string, CollectionItem> dict, CollectionTableGenerate row)
        => dict.Values.Any(p => p && p.Info?.ItemId == row.m_key);

    private static CollectionTableGenerate Row(CollectionInfo record) => DataGenerateManager<CollectionTableGenerate>.GetData(record.ItemId);

    private void SeedCollections()
    {
        var store = Game.CollectionData;
        if (store.GetCollections().ContainsKey(Key)) return;
        foreach (var row in DataGenerateManager<CollectionTableGenerate>.GetAllData().Values)
        {
            var count = IsHome ? ColltctionAtNormalLandNum(row) : ColltctionAtLandNum(row, PreLandID);
            for (var i = 0; i < count; i++)
            {
                store.AddCollection(Key, new CollectionInfo
                {
                    ItemId = row.m_key,
                    LandID = Key,
                    UUID = IdGenerater.GenerateId().ToString(CultureInfo.InvariantCulture),
                    GHP = row.m_GHP,
                    DHP = row.m_DHP,
                    Pos = Vector3.zero,
                    WaterBuildUUID = "",
                });
            }
        }
    }

    /// <summary>The home count: the first count when the first area is the home land, else none.</summary>
    public static int ColltctionAtNormalLandNum(CollectionTableGenerate row)
        => row.m_Area.Length > 0 && row.m_Area[0] == HomeLandId ? Count(row, 0) : 0;

    /// <summary>The count at the first area entry of the map id; none when the id is not listed.</summary>
    public static int ColltctionAtLandNum(CollectionTableGenerate row, string? mapId)
    {
        var i = Array.IndexOf(row.m_Area, mapId);
        return i < 0 ? 0 : Count(row, i);
    }

    private static int Count(CollectionTableGenerate row, int i)
        => i < row.m_AreaNum.Length && int.TryParse(row.m_AreaNum[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>A free place anywhere on the land; none after a bounded number of tries on a full land.</summary>
    public Vector3? GetCollectionPos()
    {
        for (var i = 0; i < SearchTries; i++)
        {
            var candidate = new Vector3(RandomSource.Range(xMin, xMax), 0, RandomSource.Range(yMin, yMax));
            if (candidate == Vector3.zero) continue;
            var first = FirstAboveGround(Physics.OverlapSphere(candidate, SearchRadius, Layers.DefaultRaycastLayers));
            if (first is not null && IsTagged(first, "Build", "Enemy", "Collection")) continue;
            return candidate;
        }
        return null;
    }

    /// <summary>A free place on the ground of the land, clear of the camp around the origin; none on a full land.</summary>
    public Vector3? GetNormalCollectionPos()
    {
        var at = transform.position;
        float left = at.x - Size.x / 2, right = at.x + Size.x / 2, near = at.z - Size.y / 2, far = at.z + Size.y / 2;
        for (var i = 0; i < SearchTries; i++)
        {
            var candidate = new Vector3(RandomSource.Range(left, right), 0, RandomSource.Range(near, far));
            if (candidate == Vector3.zero) continue;
            var found = Physics.OverlapSphere(candidate, SearchRadius, Layers.DefaultRaycastLayers);
            if (found.Length == 0) continue;
            var first = FirstAboveGround(found);
            if (first is not null && IsTagged(first, "Collection", "Item", "Build")) continue;
            if (candidate.magnitude < CampClearance) continue;
            return candidate;
        }
        return null;
    }

    // The ground under every place is reported too; what stands on it is what a search must keep clear of. The
    // camera's view volume and the player's reach lie on the layer queries leave out.
    private static Collider? FirstAboveGround(Collider[] found) => found.FirstOrDefault(c => !IsTagged(c, "Land", "Touch"));

    private static bool IsTagged(Collider collider, params string[] tags) => tags.Any(collider.sceneObject.CompareTag);

    /// <summary>The neighbours of a land: set when the neighbour exists or must not be made.</summary>
    public struct Direction
    {
        public bool Up;
        public bool Down;
        public bool Left;
        public bool Right;
        public bool UpLeft;
        public bool UpRight;
        public bool DownLeft;
        public bool DownRight;
    }
}
