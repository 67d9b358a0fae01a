using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Creating the things of the world for the stores, the tutorial and the screens: the player, the airship,
/// buildings, dropped items, resource points, monsters and the story natives. Each creation that needs a
/// parent does nothing while that parent is missing.
/// </summary>
public sealed partial class GameManager
{
    private const string PlayerTag = "Player";
    private const string CameraRig = "CameraRig";
    private const int CollectionFlatType = 2;
    private const string TutorialPlantId = "1";
    private static readonly Vector3 s_revivalPoint = new(-4, 0, 0);

    /// <summary>The two scripted natives of the story tutorial, "土著A" and "土著B".</summary>
    public Dictionary<string, Engonus> EngonusDic = new();

    /// <summary>Where the world's objects come from; templates by name, pooled or not.</summary>
    public WorldObjects WorldObjects
    {
        get => m_worldObjects ??= new WorldObjects(this);
        set => m_worldObjects = value;
    }

    private WorldObjects? m_worldObjects;

    /// <summary>The player character at the saved map position, with the camera rig over it.</summary>
    public void CreatePlayer()
    {
        var obj = WorldObjects.Create("Player", null);
        obj.tag = PlayerTag;
        player = obj.GetComponent<Player>() ?? obj.AddComponent<Player>();
        obj.transform.position = PlayerData.MapPos;
        Objs.Add(obj);
        var rig = WorldObjects.Create(CameraRig, null);
        rig.transform.position = new Vector3(PlayerData.MapPos.x, 0, PlayerData.MapPos.z);
        Objs.Add(rig);
    }

    /// <summary>The airship at <paramref name="pos"/> and the revival point beside it.</summary>
    public void CreateFeiChuan(Vector3 pos)
    {
        if (!buildParent) return;
        WorldObjects.CreatePooledAsync("FeiChuan", buildParent!.transform, ship => ship.transform.position = pos);
        WorldObjects.CreatePooledAsync("FuHuo", buildParent!.transform,
            revival => revival.transform.position = new Vector3(s_revivalPoint.x, pos.y, s_revivalPoint.z));
    }

    /// <summary>A dropped item on the ground at <paramref name="testPos"/>, named by a new id.</summary>
    public void CreateItem(string itemId, Vector3 testPos)
    {
        if (!itemParent) return;
        WorldObjects.CreatePooledAsync("TestItem", itemParent!.transform, obj =>
        {
            var info = obj.GetComponent<ItemInfo>() ?? obj.AddComponent<ItemInfo>();
            info.UUID = IdGenerater.GenerateId();
            obj.name = info.UUID.ToString(CultureInfo.InvariantCulture);
            info.InitItemInfo(itemId);
            obj.transform.position = testPos;
        });
    }

    /// <summary>
    /// A resource point from its record; kept in <paramref name="collections"/> under its uuid unless one is
    /// there already. The tutorial plant (uuid "1") gets the pointer that leads the player to it.
    /// </summary>
    public void CreateCollectionItem(CollectionInfo info, Dictionary<string, CollectionItem>? collections)
    {
        if (!collectionParent) return;
        var row = DataGenerateManager<CollectionTableGenerate>.GetData(info.ItemId);
        var obj = WorldObjects.Spawn("Collection", row.m_SourcesCol ?? info.ItemId ?? "", collectionParent!.transform);
        if (info.UUID == TutorialPlantId)
        {
            OpenWindow<HintCollectionWindow>(nameof(HintCollectionWindow), window =>
            {
                window.TipsObj = obj.transform.Find("Tips")?.sceneObject;
                window.OnOpen();
            });
            renwu3Obj = obj;
        }
        var item = obj.GetComponent<CollectionItem>() ?? obj.AddComponent<CollectionItem>();
        item.InitItemInfo(info, ResCollectionAtlas);
        obj.transform.position = info.Pos;
        obj.transform.localEulerAngles = row.m_Type == CollectionFlatType ? new Vector3(90, 0, 0) : new Vector3(45, 0, 0);
        obj.transform.SetParent(collectionParent!.transform, true);
        if (collections is not null && info.UUID is not null) collections.TryAdd(info.UUID, item);
    }

    /// <summary>
    /// A monster of the table key at <paramref name="testPos"/>; a missing or unreadable id gives uuid 0. Kept in
    /// <paramref name="Monsters"/> under its uuid when given.
    /// </summary>
    public void CreateMonster(string MonsterId, Vector3 testPos, string? UUID, Dictionary<string, Monster>? Monsters,
        MonsterState monsterState, string landId)
    {
        if (!mantisParent) return;
        var row = DataGenerateManager<MonsterTableGenerate>.GetData(MonsterId);
        var prefab = row.m_PrefabName ?? MonsterId;
        var obj = WorldObjects.Spawn("Monster", prefab, mantisParent!.transform);
        obj.transform.position = testPos;
        obj.name = prefab;
        var monster = obj.GetComponent<Monster>() ?? obj.AddComponent<Monster>();
        monster.enabled = true;
        monster.UUID = long.TryParse(UUID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        monster.m_nMonsterID = MonsterId;
        monster.Init();
        monster.currentState = monsterState;
        monster.m_LandID = landId;
        monster.OnSpawned();
        Monsters?.TryAdd(monster.UUID.ToString(CultureInfo.InvariantCulture), monster);
    }

    /// <summary>The two story natives walk in from the west; each carries the step that brought them.</summary>
    public void CreateEngonus(ListGuildGenerate ListGuide, FGuideData fGuide)
    {
        EngonusDic.Clear();
        EngonusDic["土著A"] = CreateStoryNative(new Vector3(-20, 0, 5), new Vector3(-2, 0, -2), ListGuide, fGuide);
        EngonusDic["土著B"] = CreateStoryNative(new Vector3(-20, 0, -1), new Vector3(-3, 0, -3), ListGuide, fGuide);
    }

    private Engonus CreateStoryNative(Vector3 start, Vector3 end, ListGuildGenerate row, FGuideData task)
    {
        var obj = WorldObjects.Create("Engonus", null);
        // They have no parent to go with; the end of the game takes them with its other objects.
        Objs.Add(obj);
        obj.transform.position = start;
        var native = obj.GetComponent<Engonus>() ?? obj.AddComponent<Engonus>();
        native.StartPos = obj.transform.position;
        native.EndPos = end;
        native.ListGuide = row;
        native.fGuide = task;
        native.Lai();
        return native;
    }
}
