/*
 * Pins down the life of a game: starting, loading, saving, wiping and clearing a slot through
 * GameManager. The tests compare the order in which records are read and written, the files left
 * on disk and the objects left in the scene. Reads are observed by damaging the files and
 * collecting the errors, writes by wrapping the static RecordManager.FileWriter, which each test
 * puts back in a finally block. ForgetCachedRecords comes before a check of a reload, so that the
 * values come from the files.
 */
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class GameLifeCycleTests
{
    /// <summary>
    /// Record names are this slot name followed by the store name, so the same store has a separate
    /// file for each slot.
    /// </summary>
    private const string S = ModelWorld.Slot;

    /// <summary>
    /// The sixteen stores that belong to a slot. GameBuffData is among them although loading and
    /// saving pass over it, because a wipe still empties its record. ArchiveNameData is left out
    /// since it is shared by the slots and carries no slot prefix.
    /// </summary>
    private static readonly string[] s_perSlotStores =
    [
        "GuideData", "PlayerData", "GoodsData", "GameBuffData", "AirShipData", "SpecialResourceData", "BuildListData",
        "WarehouseData", "MapData", "BackpackData", "CookData", "CollectionData", "ScienceData", "MonsterData",
        "BuildData", "ManData",
    ];

    /// <summary>
    /// Each row holds a failure message, an action that returns the record names it touched, and
    /// the exact expected sequence. Saving yields fifteen slot records plus the commit mark and the
    /// slot list; wiping yields all sixteen plus the same two, with the slot list moved to the
    /// front. A new per-slot store has to be entered here as well as in s_perSlotStores.
    /// </summary>
    public static TheoryData<string, Func<ModelWorld, IReadOnlyList<string>>, string[]> RecordOrders => new()
    {
        {
            "load reads the records in creation order (the buff store reads nothing)", LoadOrder,
            [
                S + "GuideData", S + "PlayerData", S + "GoodsData", S + "AirShipData", S + "SpecialResourceData",
                S + "BuildListData", S + "WarehouseData", S + "MapData", S + "BackpackData", S + "CookData",
                S + "CollectionData", S + "ScienceData", S + "MonsterData", S + "BuildData", S + "ManData",
            ]
        },
        {
            "save writes each record once, the slot's commit mark after them, the slot list last",
            w => Written(w, () => Assert.True(w.Manager.SaveData())),
            [
                S + "GoodsData", S + "ManData", S + "SpecialResourceData", S + "PlayerData", S + "MapData", S + "BuildData",
                S + "AirShipData", S + "WarehouseData", S + "BackpackData", S + "CookData", S + "CollectionData",
                S + "ScienceData", S + "BuildListData", S + "MonsterData", S + "GuideData", S + ".commit", "ArchiveNameData",
            ]
        },
        {
            "a wipe saves the slot list first, then empties the sixteen records under one commit mark",
            w => Written(w, w.Manager.CleanRecord),
            [
                "ArchiveNameData", S + "MapData", S + "GoodsData", S + "ManData", S + "GameBuffData", S + "BuildData",
                S + "PlayerData", S + "BackpackData", S + "WarehouseData", S + "CookData", S + "AirShipData",
                S + "CollectionData", S + "ScienceData", S + "BuildListData", S + "SpecialResourceData",
                S + "MonsterData", S + "GuideData", S + ".commit",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(RecordOrders))]
    public void Records_are_touched_in_the_fixed_orders(string what, Func<ModelWorld, IReadOnlyList<string>> run, string[] expected)
    {
        using var world = new ModelWorld();
        world.StartSlot();

        // SequenceEqual compares order and length, so a record written twice or left out fails as
        // well as a swapped pair.
        Assert.True(expected.SequenceEqual(run(world)), what);
    }

    /// <summary>
    /// StartSlot is replaced by its separate steps here, so that the slot list can be saved with
    /// two names before the game starts while the slot's own records have never been written.
    /// </summary>
    [Fact]
    public void Wiping_a_slot_never_saved_leaves_empty_records_and_flushed_no_game_preferences()
    {
        using var world = new ModelWorld();
        world.Manager.StartClear();
        world.Manager.ArchiveNameData.SetValue(S);
        world.Manager.ArchiveNameData.SetValue("Archive4");
        world.Manager.ArchiveNameData.SaveRecord();
        world.Manager.StartGame();
        world.Manager.LoadInitData();
        Prefs.SetInt(S, 3);
        Prefs.SetString(S + "Mode", "Survival");

        world.Manager.CleanRecord();

        // Wiped records stay on disk as empty objects rather than being deleted, including those
        // that had no file before.
        Assert.All(s_perSlotStores, store => Assert.Equal("{}", world.RecordText(S + store)));
        world.ForgetCachedRecords();
        // A new store reads the list back from disk, where only the slot that was not wiped may
        // remain.
        Assert.Equal(["Archive4"], new ArchiveNameData().ArchiveNames);
        // The preferences are read straight from their file. Finding -1 and None there proves that
        // the wipe both reset the values and flushed them, as the test itself never flushes.
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(Application.persistentDataPath, Prefs.FileName)))!;
        Assert.Equal(-1, (int)saved[S]!["int"]!);
        Assert.Equal("None", (string)saved[S + "Mode"]!["string"]!);
    }

    /// <summary>
    /// The slot is written all or nothing: one failing record must keep the others and the commit
    /// mark off the disk. The slot list is independent of that and is still written.
    /// </summary>
    [Fact]
    public void A_failed_save_is_reported_writes_none_of_the_slot_and_still_writes_the_slot_list()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var writer = RecordManager.FileWriter;
        // Fails the write of PlayerData alone and passes the rest on to the real writer, so the
        // failure falls in the middle of the save.
        RecordManager.FileWriter = (path, write) =>
        {
            if (path.EndsWith(S + "PlayerData.json", StringComparison.Ordinal)) throw new IOException("disk full");
            writer(path, write);
        };
        try
        {
            using var errors = new ErrorLog();
            Assert.False(world.Manager.SaveData());
            Assert.Contains(errors.Errors, e => e.Contains(S + "PlayerData", StringComparison.Ordinal));
        }
        finally
        {
            // The writer is static, so leaving the failing one in place would break the tests that
            // run afterwards.
            RecordManager.FileWriter = writer;
        }
        Assert.False(File.Exists(world.RecordPath(S + "PlayerData")));
        // GoodsData comes before PlayerData in the save order, so its absence shows that records
        // handled before the failure are not left behind either.
        Assert.False(File.Exists(world.RecordPath(S + "GoodsData")));
        Assert.False(File.Exists(Path.Combine(world.RecordDirectory, S + ".commit")));
        Assert.Empty(Directory.GetFiles(world.RecordDirectory, "*.tmp"));
        Assert.True(File.Exists(world.RecordPath("ArchiveNameData")));
    }

    /// <summary>
    /// The mark must name precisely the records of this save. GameBuffData is filtered out because
    /// saving does not write it, and both sides are sorted since the mark's own order is not under
    /// test.
    /// </summary>
    [Fact]
    public void A_save_commits_the_slot_under_its_mark_and_then_flushes_the_preferences()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        Prefs.SetInt(S, 4);

        Assert.True(world.Manager.SaveData());

        var mark = CommitMark.Parse(File.ReadAllText(Path.Combine(world.RecordDirectory, S + ".commit")))!;
        Assert.Equal(s_perSlotStores.Where(s => s != "GameBuffData").Select(s => S + s).Order(), mark.Records.Keys.Order());
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(Application.persistentDataPath, Prefs.FileName)))!;
        // The test set the day in memory only, so a 4 in the file means that SaveData flushed the
        // preferences.
        Assert.Equal(4, (int)saved[S]!["int"]!);
    }

    /// <summary>
    /// Starting a slot without files must leave collections empty rather than null, and give the
    /// fixed sizes and the three starting recipes.
    /// </summary>
    [Fact]
    public void An_empty_slot_gives_every_store_its_defaults()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var m = world.Manager;

        Assert.Empty(m.MapData.LandDatas);
        Assert.Empty(m.GuideData.Tasks);
        Assert.Empty(m.SpecialResourceData.items);
        Assert.Empty(m.GoodsData.GoodsDic);
        Assert.Empty(m.MonsterData.MonsterDic);
        Assert.Empty(m.CollectionData.CollectionDic);
        Assert.Empty(m.BackpackData.items);
        Assert.Equal(120, m.BackpackData.AllChequerCount);
        Assert.Equal(100, m.WarehouseData.GirdNum);
        Assert.Equal(["Mic10101", "Mic20101", "Mic10106"], m.CookData.Cooks.Keys);
        Assert.Null(m.FightData.MonsterId);
        // The slot prefix in dataName keeps these stores from writing into the records of another
        // slot.
        Assert.All(
            new RecordStore[] { m.GuideData, m.PlayerData, m.MapData, m.BuildData, m.ManData, m.BuffData },
            store => Assert.StartsWith(S, store.dataName, StringComparison.Ordinal));
    }

    /// <summary>
    /// The arena and the camera are put into the scene before StartGame, which looks them up,
    /// whereas the five parents and the gusts are made by StartGame itself.
    /// </summary>
    [Fact]
    public void Starting_a_game_takes_the_pools_makes_the_parents_of_the_world_and_three_idle_gusts_and_finds_the_arena()
    {
        using var world = new ModelWorld();
        var arena = new SceneObject("FightLand").AddComponent<FightLand>();
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        // Set to true so that the later check can tell a reset from a value that was never
        // touched.
        world.Manager.IsBuildMove = true;

        world.Manager.StartGame();

        var m = world.Manager;
        Assert.Equal(
            ["GridParent", "BuildParent", "ItemParent", "AboriginalNativesParent", "SpecialParent"],
            m.Objs.Select(o => o.name));
        // Objs must hold the very objects the fields point to, in this order, because it is the
        // list that StartClear empties when it destroys the parents.
        Assert.Equal([m.gridParent!, m.buildParent!, m.itemParent!, m.aboriginalNativesParent!, m.specialParent!], m.Objs);
        Assert.NotNull(m.buildParent!.GetComponent<Build>());
        Assert.Same(arena, m.fightLand);
        Assert.Same(camera, m.UICamera);
        Assert.False(m.IsBuildMove);
        Assert.Equal((SpawnPools.Get("Collection"), SpawnPools.Get("Monster")), (m.pool_Collection, m.pool_Monster));
        Assert.Equal(3, m.SpecialPool.Count);
        Assert.All(m.SpecialPool, gust => Assert.Equal(("Feng", false, m.specialParent!.transform), (gust.name, gust.activeSelf, gust.transform.parent)));

        // The copy is needed because a second StartGame works on the same pool; comparing the list
        // with itself would pass even if three more gusts were added.
        var idle = m.SpecialPool.ToList();
        m.StartGame();
        Assert.Equal(idle, m.SpecialPool);
    }

    /// <summary>
    /// The table rows are added before the first start. The building and the automatic recipe are
    /// then saved, so the second start finds them in the records and must run one pass of each by
    /// itself.
    /// </summary>
    [Fact]
    public void Loading_a_slot_runs_the_first_production_and_cooking_passes_at_once()
    {
        using var world = new ModelWorld();
        TableOverride.Append("ItemTable", TableOverride.Item("Amg101002", -1));
        TableOverride.Append("BuildTable", TableOverride.Building("Arc900001", 1, "Amg101002,5", "0"));
        world.StartSlot();
        var m = world.Manager;
        m.BuildData.UpDataValue(new FBuildData { UUID = 1, BuildID = "Arc900001" });
        var stew = m.CookData.Cooks["Mic10106"];
        stew.IsSelfMotion = true;
        Assert.True(m.SaveData());
        world.ForgetCachedRecords();

        world.StartSlot();

        // No host step or tick lies between the start and these checks, so both results must come
        // from loading.
        Assert.Equal(40, m.SpecialResourceData.GetValue("Amg101002"));
        Assert.Equal(1, m.CookData.Cooks["Mic10106"].OutputNum);
    }

    /// <summary>
    /// Objects are treated in three ways: the parents are destroyed, the plant is switched off and
    /// forgotten, and the bubble and the gust are merely dropped from their lists.
    /// </summary>
    [Fact]
    public void Clearing_destroys_the_game_s_objects_and_forgets_the_player()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        world.AddPlayer();
        // A copy, because StartClear empties Objs and the old parents could no longer be reached
        // for the check.
        var parents = world.Manager.Objs.ToList();
        var plant = new SceneObject("renwu3");
        var bubble = new SceneObject("bubble");
        var gust = new SceneObject("Feng");
        world.Manager.renwu3Obj = plant;
        world.Manager.PlayerPaoPaos.Add(bubble);
        world.Manager.SpecialPool.Add(gust);

        world.Manager.StartClear();
        world.Host.Step();

        Assert.Empty(world.Manager.Objs);
        // An engine object converts to false once it is destroyed, so this tests the objects and
        // not the references, which are still set.
        Assert.All(parents, p => Assert.False(p));
        Assert.Null(world.Manager.player);
        Assert.Null(world.Manager.renwu3Obj);
        Assert.False(plant.activeSelf);
        Assert.Empty(world.Manager.PlayerPaoPaos);
        Assert.Empty(world.Manager.SpecialPool);
        // Emptying the two lists must not destroy what was in them.
        Assert.True(bubble && gust);
    }

    /// <summary>
    /// Two slots are started in turn, the second with a stored night that makes loading give out
    /// task 8. A loading rule still tied to the first game's stores would put the task into
    /// firstGuide.
    /// </summary>
    [Fact]
    public void Loading_runs_its_rules_against_the_new_game_s_stores()
    {
        using var world = new ModelWorld();
        world.UseSlot("Archive1");
        world.StartSlot();
        var firstGuide = world.Manager.GuideData;
        RecordManager.SaveRecord(S + "PlayerData", "GameDayState", GameDayState.Night);

        world.UseSlot(S);
        world.StartSlot();

        Assert.True(world.Manager.GuideData.HasTask("8"));
        Assert.False(firstGuide.HasTask("8"));
    }

    /// <summary>
    /// The visit is written into the player record before the first load, so the native can appear
    /// only because loading picked it up.
    /// </summary>
    [Fact]
    public void A_visiting_native_comes_back_at_the_first_load_of_a_run()
    {
        using var world = new ModelWorld();
        RecordManager.SaveRecord(S + "PlayerData", "NPCTime", 7);
        RecordManager.SaveRecord(S + "PlayerData", "NPCID", "ANP100030");

        world.StartSlot();
        world.Host.Step();

        var native = Scene.FindObjectOfType<AboriginalNatives>();
        Assert.NotNull(native);
        Assert.Equal("ANP100030", native!.key);
        Assert.Same(world.Manager.aboriginalNativesParent!.transform, native.transform.parent);
    }

    /// <summary>
    /// Makes reads visible by damaging the file of each slot store: each read then logs an error,
    /// and the order of the errors is the order of the reads. GameBuffData is damaged too, yet must
    /// not show up, which proves that it is not read.
    /// </summary>
    private static IReadOnlyList<string> LoadOrder(ModelWorld world)
    {
        foreach (var store in s_perSlotStores)
            File.WriteAllText(world.RecordPath(S + store), "{\"damaged");
        world.ForgetCachedRecords();
        using var errors = new ErrorLog();
        world.Manager.LoadInitData();
        // The record name is taken from between the arrows in the logged message, so a change to
        // that message format breaks this helper.
        return errors.Errors
            .Select(e => e.Split("->")[1].Split("<-")[0])
            .ToList();
    }

    /// <summary>
    /// Notes each name before passing the write on, so the files are still written and the run
    /// behaves as usual. A .json ending is cut off to give the record name, while the commit mark
    /// keeps its full file name.
    /// </summary>
    private static IReadOnlyList<string> Written(ModelWorld world, Action run)
    {
        var names = new List<string>();
        var writer = RecordManager.FileWriter;
        RecordManager.FileWriter = (path, write) =>
        {
            names.Add(Path.GetExtension(path) == ".json" ? Path.GetFileNameWithoutExtension(path) : Path.GetFileName(path));
            writer(path, write);
        };
        try
        {
            run();
        }
        finally
        {
            RecordManager.FileWriter = writer;
        }
        return names;
    }
}
