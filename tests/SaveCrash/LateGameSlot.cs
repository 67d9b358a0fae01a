using System.Globalization;
using Engine;

namespace Game.SaveCrash;

/// <summary>
/// A late-game slot filled through the model from the shipped tables: lands with their resource points and
/// monsters, buildings, a full backpack and warehouse, researched goods and tutorial progress.
/// </summary>
public static class LateGameSlot
{
    public const string Slot = "Archive1";

    /// <summary>The unit moved between warehouse and backpack; it is always in exactly one of them.</summary>
    public const string MovedUnit = "Amg101005";

    /// <summary>A game manager on the slot, with every store loaded from the persistent directory.</summary>
    public static GameManager Start()
    {
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        manager.ArchiveName = Slot;
        manager.GameModeName = Slot + "Mode";
        manager.GameMode = "Survival";
        manager.StartClear();
        manager.StartGame();
        manager.LoadInitData();
        return manager;
    }

    public static void Fill(GameManager m, int lands, int points, int monsters, int buildings, int backpackRecords)
    {
        var mapKinds = DataGenerateManager<MapTableGenerate>.GetAllData().Keys.ToList();
        var pointKinds = DataGenerateManager<CollectionTableGenerate>.GetAllData().Keys.ToList();
        var monsterKinds = DataGenerateManager<MonsterTableGenerate>.GetAllData().Keys.ToList();
        var buildingKinds = DataGenerateManager<BuildTableGenerate>.GetAllData().Keys.ToList();
        var items = DataGenerateManager<ItemTableGenerate>.GetAllData().Values.ToList();
        string Text(long n) => n.ToString(CultureInfo.InvariantCulture);

        for (var i = 0; i < lands; i++)
            m.MapData.UpDataValue(new FLandData { UUID = 1000 + i, LandID = mapKinds[i % mapKinds.Count], Pos = new Vector3(i * 40.5f, 0, -i * 12.25f), IsExplore = i % 3 == 0, Order = i });
        for (var i = 0; i < points; i++)
        {
            var land = Text(1000 + i % Math.Max(lands, 1));
            m.CollectionData.AddCollection(land, new CollectionInfo
            {
                UUID = Text(50000 + i), LandID = land, ItemId = pointKinds[i % pointKinds.Count],
                Pos = new Vector3(i * 1.37f, 0, i * -0.73f), GHP = i % 7, DHP = i % 5,
            });
        }
        for (var i = 0; i < monsters; i++)
        {
            var land = Text(1000 + i % Math.Max(lands, 1));
            m.MonsterData.AddMonster(land, new MonsterInfo
            {
                UUID = Text(90000 + i), LandID = land, MonsterId = monsterKinds[i % monsterKinds.Count], Pos = new Vector3(i * 0.91f, 0, i * 2.03f),
            });
        }
        for (var i = 0; i < buildings; i++)
            m.BuildData.UpDataValue(new FBuildData
            {
                UUID = 200000 + i, BuildID = buildingKinds[i % buildingKinds.Count], Pos = new Vector3(i * 3f, 0, i * -3f), LV = 1 + i % 3, Station = i % 4,
            });
        var carried = items.Where(r => r.m_key != MovedUnit && r.m_Type > 0).ToList();
        for (var i = 0; i < backpackRecords; i++)
        {
            // Past one record per kind, units of a kind get keys of their own, as weapons and equipment have.
            var item = carried[i % carried.Count];
            var key = i < carried.Count ? item.m_key! : item.m_key + "_" + Text(i);
            m.BackpackData.items[key] = new Item { goodsId = key, goodsCount = 3, goodsType = item.m_Type, itemType = item.m_ItemType, persistence = 80, time = 12 };
        }
        foreach (var item in items.Take(60))
        {
            m.WarehouseData.BaseItems[item.m_key!] = 40;
            m.GoodsData.SetValue(new FGoodsData { GoodsID = item.m_key });
        }
        foreach (var id in items.Select(r => r.m_key!).Take(20)) m.SpecialResourceData.items[id] = 7;
        m.WarehouseData.BaseItems[MovedUnit] = 1;
        m.PlayerData.MapPos = new Vector3(12.5f, 0, -40.25f);
    }

    /// <summary>Moves the unit to whichever store does not hold it and stamps the save's counter into several stores.</summary>
    public static void Step(GameManager m, int counter)
    {
        if (m.WarehouseData.BaseItems.Remove(MovedUnit)) m.BackpackData.items[MovedUnit] = new Item { goodsId = MovedUnit, goodsCount = 1 };
        else
        {
            m.BackpackData.items.Remove(MovedUnit);
            m.WarehouseData.BaseItems[MovedUnit] = 1;
        }
        m.PlayerData.GameTime = counter;
        m.WarehouseData.UseGirdNum = counter;
        m.BackpackData.allChequerCount = 1000 + counter;
        m.ManData.ManDic["counter"] = counter;
    }

    /// <summary>How often the moved unit is counted; one in a sound save.</summary>
    public static int UnitCount(GameManager m)
        => (m.WarehouseData.BaseItems.ContainsKey(MovedUnit) ? 1 : 0) + (m.BackpackData.items.ContainsKey(MovedUnit) ? 1 : 0);

    /// <summary>The counters of the stores stamped by <see cref="Step"/>; all equal in a save loaded whole.</summary>
    public static int[] Counters(GameManager m)
        => [m.PlayerData.GameTime, m.WarehouseData.UseGirdNum, m.BackpackData.allChequerCount - 1000, m.ManData.ManDic.GetValueOrDefault("counter")];
}
