using System.Collections;
using Engine;

namespace Game;

public sealed partial class GameManager
{
    private const string ProductionTask = nameof(BuildWorking);
    private const string CookingTask = nameof(SelfMotioCooking);
    private const string NoMode = "None";
    private const int EmptySlot = -1;
    private const string CollectionPool = "Collection";
    private const string MonsterPool = "Monster";
    private const string GustTemplate = "Feng";
    private const int IdleGusts = 3;

    /// <summary>Prepares the scene for a game: the pools and parents the world is built under, and idle wind gusts.</summary>
    public void StartGame()
    {
        pool_Collection = SpawnPools.Get(CollectionPool);
        pool_Monster = SpawnPools.Get(MonsterPool);
        gridParent = Track(new SceneObject("GridParent"));
        buildParent = Track(new SceneObject("BuildParent"));
        buildParent.AddComponent<Build>();
        itemParent = Track(new SceneObject("ItemParent"));
        aboriginalNativesParent = Track(new SceneObject("AboriginalNativesParent"));
        specialParent = Track(new SceneObject("SpecialParent"));
        IsBuildMove = false;
        UICamera = SceneObject.Find("UICamera")?.GetComponent<Camera>();
        fightLand = SceneObject.Find("FightLand")?.GetComponent<FightLand>();
        if (SpecialPool.Count > 0) return;
        for (var i = 0; i < IdleGusts; i++)
        {
            var gust = WorldObjects.Create(GustTemplate, specialParent.transform);
            gust.SetActive(false);
            SpecialPool.Add(gust);
        }
    }

    /// <summary>
    /// Loads every store of the slot in the fixed order, then puts them all in place before anything that
    /// reaches other stores runs (placing the saved lands and buildings, bringing back a visiting native), then starts the
    /// production and automatic-cooking ticks.
    /// </summary>
    public void LoadInitData()
    {
        var slot = ArchiveName;
        // The new game's main screen registers itself when it opens; until then nothing may rebuild from it.
        MainUiWindow = null;

        var guide = new GuideData(slot);
        var playerData = new PlayerData(slot, guide);
        var goods = new GoodsData(slot);
        var buffs = new GameBuffData(slot);
        var airShip = new AirShipData(slot);
        var special = new SpecialResourceData(slot);
        var buildList = new BuildListData(slot);
        var fight = new FightData();
        var warehouse = new WarehouseData(slot);
        var map = new MapData(slot);
        var backpack = new BackpackData(slot);
        var cook = new CookData(slot);
        var collection = new CollectionData(slot);
        var science = new ScienceData(slot);
        var monster = new MonsterData(slot);
        var build = new BuildData(slot);
        var man = new ManData(slot);

        GuideData = guide;
        PlayerData = playerData;
        GoodsData = goods;
        BuffData = buffs;
        AirShipData = airShip;
        SpecialResourceData = special;
        BuildListData = buildList;
        FightData = fight;
        WarehouseData = warehouse;
        MapData = map;
        BackpackData = backpack;
        CookData = cook;
        CollectionData = collection;
        ScienceData = science;
        MonsterData = monster;
        BuildData = build;
        ManData = man;

        MapData.InitLands();
        BuildData.InitBuilds();
        PlayerData.RestoreVisitor();

        StartRoutine(ProductionTask);
        StartRoutine(CookingTask);
    }

    /// <summary>
    /// Saves every saved store of the slot as one commit, each record written once, then the list of slots holding
    /// a game, then the preferences. False when the slot or the list could not be written (the failures are logged);
    /// a slot that did not commit loads as it was saved before.
    /// </summary>
    public bool SaveData()
    {
        var saved = Attempt(ArchiveName, () =>
        {
            using var commit = RecordManager.BeginCommit(ArchiveName);
            GoodsData.SaveData();
            ManData.SaveData();
            SpecialResourceData.SaveData();
            PlayerData.SaveData();
            MapData.SaveData();
            BuildData.SaveData();
            AirShipData.SaveData();
            WarehouseData.SaveData();
            BackpackData.SaveData();
            CookData.SaveData();
            CollectionData.SaveData();
            ScienceData.SaveData();
            BuildListData.SaveData();
            MonsterData.SaveData();
            GuideData.SaveData();
            commit.Commit();
        });
        saved &= Attempt(ArchiveNameData.dataName, ArchiveNameData.SaveRecord);
        Prefs.Save();
        return saved;
    }

    /// <summary>Wipes the slot of the running game: its records are left empty, as one commit, and its preferences say "no game".</summary>
    public void CleanRecord()
    {
        ArchiveNameData.ArchiveNames.Remove(ArchiveName);
        ArchiveNameData.SaveRecord();

        using (var commit = RecordManager.BeginCommit(ArchiveName))
        {
            MapData.CleanRecord();
            GoodsData.CleanRecord();
            ManData.CleanRecord();
            BuffData.CleanRecord();
            BuildData.CleanRecord();
            PlayerData.CleanRecord();
            BackpackData.CleanRecord();
            WarehouseData.CleanRecord();
            CookData.CleanRecord();
            AirShipData.CleanRecord();
            CollectionData.CleanRecord();
            ScienceData.CleanRecord();
            BuildListData.CleanRecord();
            SpecialResourceData.CleanRecord();
            MonsterData.CleanRecord();
            GuideData.CleanRecord();
            commit.Commit();
        }

        Prefs.SetString(GameModeName, NoMode);
        Prefs.SetInt(ArchiveName, EmptySlot);
        // A wiped slot must not come back as started after a crash.
        Prefs.Save();
    }

    private static bool Attempt(string name, Action save)
    {
        try
        {
            save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Saving {name} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>Ends the running game's world and ticks and reloads the stores shared by all slots.</summary>
    public void StartClear()
    {
        StopRoutine(ProductionTask);
        StopRoutine(CookingTask);

        PlayerPaoPaos.Clear();
        SpecialPool.Clear();

        foreach (var obj in Objs)
            if (obj) Destroy(obj);
        Objs.Clear();
        player = null;

        if (renwu3Obj)
        {
            renwu3Obj!.SetActive(false);
            renwu3Obj = null;
        }

        if (DeathRecordData is null) DeathRecordData = new DeathRecordData();
        else DeathRecordData.LoadData();
        if (ArchiveNameData is null) ArchiveNameData = new ArchiveNameData();
        else ArchiveNameData.LoadData();
    }

    /// <summary>The production tick: a pass at once, then one every 8 s of game time.</summary>
    private IEnumerator BuildWorking()
    {
        while (true)
        {
            RunPass(ProductionTask, ProductionTick);
            yield return WaitFor;
        }
    }

    /// <summary>The automatic-cooking tick: a pass at once, then one every second of game time.</summary>
    private IEnumerator SelfMotioCooking()
    {
        while (true)
        {
            RunPass(CookingTask, AutoCookingTick);
            yield return delay;
        }
    }

    // A failing pass is logged and the tick waits for the next one, so the camp never stops working for the rest of the game.
    private static void RunPass(string task, Action pass)
    {
        try
        {
            pass();
        }
        catch (Exception e)
        {
            Debug.LogError($"{task} pass failed: {e}");
        }
    }

    partial void ProductionTick();

    partial void AutoCookingTick();

    private SceneObject Track(SceneObject obj)
    {
        Objs.Add(obj);
        return obj;
    }
}
