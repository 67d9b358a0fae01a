/*
 * Checks the catalogue of building kinds and the store of placed buildings against a fresh model
 * world. The catalogue tests put entries in through SetValue or SeedFromTable, then read back the
 * BuildSort flag, the counts and the key order that result. The store tests add records through
 * UpDataValue and follow them through water collection, removal, saving and loading. The two
 * stores are linked: placing, demolishing and a collector running dry change the counts of the
 * kind in the catalogue. Reload tests save first, then drop the cached records, then start the
 * slot again.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because records,
/// random draws and settings are reached through static members.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuildStoreTests
{
    /// <summary>
    /// These are the ids that SeedFromTable puts into the catalogue, so a test can seed it and then
    /// address entries by these names.
    /// </summary>
    private const string Oxygen = "Arc100001";
    private const string Water = "Arc300001";
    private const string Store = "Arc200001";

    private static ModelWorld Start()
    {
        var world = new ModelWorld();
        world.StartSlot();
        return world;
    }

    /// <summary>
    /// With the defaults a kind has no condition and room for five, so SetValue turns its BuildSort
    /// of 0 into 1. A test overrides only the values it is about.
    /// </summary>
    private static FBuildListData Kind(string id, int sort = 1, int cur = 0, int max = 5, string unlock = "0", int buildSort = 0)
        => new() { BuildID = id, Sort = sort, CurNumber = cur, MaxNumber = max, Unlock = unlock, BuildSort = buildSort };

    /// <summary>
    /// Columns: label, unlock text, number standing, maximum, other kinds in the catalogue,
    /// researched ids, expected BuildSort. The text is 0 for no condition, id,count pairs joined by
    /// |, or a science id. The condition and room for one more must both hold: ArcA,1|ArcB,2 with a
    /// single ArcB standing gives 0, and so does a researched Sci01 when 1 of 1 already stands.
    /// </summary>
    public static TheoryData<string, string, int, int, (string Id, int Cur)[], string[], int> Unlocks => new()
    {
        { "no condition, none may stand", "0", 0, 0, [], [], 0 },
        { "no condition, room for one", "0", 0, 1, [], [], 1 },
        { "no condition, all standing", "0", 2, 2, [], [], 0 },
        { "quoted condition", "\"0\"", 0, 1, [], [], 1 },
        { "one kind standing", "ArcA,1", 0, 1, [("ArcA", 1)], [], 1 },
        { "one kind too few", "ArcA,2", 0, 1, [("ArcA", 1)], [], 0 },
        { "one kind not in the catalogue", "ArcA,1", 0, 1, [], [], 0 },
        { "two kinds standing", "ArcA,1|ArcB,2", 0, 1, [("ArcA", 1), ("ArcB", 2)], [], 1 },
        { "two kinds, one too few", "ArcA,1|ArcB,2", 0, 1, [("ArcA", 1), ("ArcB", 1)], [], 0 },
        { "two kinds, one missing", "ArcA,1|ArcB,2", 0, 1, [("ArcA", 1)], [], 0 },
        { "a researched science", "Sci01", 0, 1, [], ["Sci01"], 1 },
        { "a science not researched", "Sci02", 0, 1, [], ["Sci01"], 0 },
        { "a researched science, all standing", "Sci01", 1, 1, [], ["Sci01"], 0 },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_kind_can_be_built_when_its_condition_holds_and_one_more_may_stand(
        string what, string unlock, int cur, int max, (string Id, int Cur)[] catalogue, string[] researched, int expected)
    {
        using var world = Start();
        var list = world.Manager.BuildListData;
        // The other kinds and the sciences go in before ArcX, since its condition is evaluated
        // when SetValue stores it.
        foreach (var (id, standing) in catalogue) list.SetValue(Kind(id, cur: standing));
        foreach (var id in researched) world.Manager.ScienceData.SetStudyScienceValue(id);

        list.SetValue(Kind("ArcX", cur: cur, max: max, unlock: unlock));

        Assert.True(expected == list.BuildList["ArcX"].BuildSort, what);
    }

    [Fact]
    public void The_catalogue_lists_buildable_kinds_first_each_group_by_sort_ties_in_their_previous_order()
    {
        using var world = Start();
        var list = world.Manager.BuildListData;

        // A maximum of 0 leaves no room, so BuildSort is 0 and this kind goes last even though its
        // Sort of 1 is the lowest.
        list.SetValue(Kind("ArcLocked", sort: 1, max: 0));
        list.SetValue(Kind("ArcNine", sort: 9));
        list.SetValue(Kind("ArcTieA", sort: 4));
        list.SetValue(Kind("ArcTieB", sort: 4));
        // Storing a kind again must not move it behind ArcTieB, which has the same Sort; the sort
        // has to be stable and the key has to keep its place.
        list.SetValue(Kind("ArcTieA", sort: 4));

        Assert.Equal(["ArcTieA", "ArcTieB", "ArcNine", "ArcLocked"], list.BuildList.Keys);
    }

    [Fact]
    public void A_kind_whose_condition_names_another_is_not_refreshed_when_that_one_is_placed()
    {
        using var world = Start();
        var list = world.Manager.BuildListData;
        list.SetValue(Kind("ArcA"));
        list.SetValue(Kind("ArcB", unlock: "ArcA,1"));

        var a = list.BuildList["ArcA"];
        a.CurNumber = 1;
        // Storing ArcA re-evaluates ArcA alone. ArcB keeps its old BuildSort of 0 although its
        // condition now holds, until it is stored again itself.
        list.SetValue(a);

        Assert.Equal(0, list.BuildList["ArcB"].BuildSort);
        list.SetValue(list.BuildList["ArcB"]);
        Assert.Equal(1, list.BuildList["ArcB"].BuildSort);
    }

    [Fact]
    public void An_empty_catalogue_is_seeded_with_the_first_row_of_every_building_group()
    {
        using var world = Start();
        var list = world.Manager.BuildListData;

        list.SeedFromTable();
        // The second call finds a filled catalogue and must neither add nor reset entries.
        list.SeedFromTable();

        Assert.Equal([Oxygen, Water, Store], list.BuildList.Keys);
        var store = list.BuildList[Store];
        // WorkNum and CurNumber start at 0, and BuildSort is already 1 because the unlock text is
        // 0 and 0 of 2 stand, so seeding evaluates the entries as well.
        Assert.Equal((1, 3, 2, 4, 2, "0", 0, 0, 1),
            (store.IsUpgrade, store.Sort, store.MaxNumber, store.Population, store.InPeople, store.Unlock, store.CurNumber,
                store.WorkNum, store.BuildSort));
    }

    [Fact]
    public void Placing_staffing_demolishing_and_research_keep_the_counts_of_each_kind()
    {
        using var world = Start();
        var m = world.Manager;
        var list = m.BuildListData;
        list.SeedFromTable();
        // This record has another id, Arc110001, than the catalogue entry for oxygen; demolishing
        // it below must still be counted against that entry.
        m.BuildData.UpDataValue(new FBuildData { UUID = 5, BuildID = "Arc110001" });

        list.CountPlaced(Oxygen);
        list.CountPlaced(Store);
        // One of one now stands, so oxygen is no longer buildable and drops to the end of the
        // list. Placing it also raises WorkNum to 1, whereas a placed store stays at 0 until it is
        // staffed.
        Assert.Equal((1, 1, 0), (list.BuildList[Oxygen].CurNumber, list.BuildList[Oxygen].WorkNum, list.BuildList[Oxygen].BuildSort));
        Assert.Equal([Water, Store, Oxygen], list.BuildList.Keys);
        Assert.Equal((1, 0), (list.BuildList[Store].CurNumber, list.BuildList[Store].WorkNum));

        // The arguments are the kind, the old staff and the new staff. WorkNum counts staffed
        // buildings and not people: 0 to 2 adds one, 2 to 1 changes nothing, and 1 to 0 takes one
        // away. Oxygen, already at 1 from being placed, stays at 1 when it is staffed.
        list.CountStationed(Store, 0, 2);
        list.CountStationed(Store, 2, 1);
        Assert.Equal(1, list.BuildList[Store].WorkNum);
        list.CountStationed(Store, 1, 0);
        list.CountStationed(Oxygen, 0, 1);
        Assert.Equal((0, 1), (list.BuildList[Store].WorkNum, list.BuildList[Oxygen].WorkNum));

        // Demolishing lowers both counts of the kind, makes it buildable again and also removes
        // the record with key 5 from the building store.
        list.CountDemolished("Arc110001", "5");
        Assert.Equal((0, 0, 1), (list.BuildList[Oxygen].CurNumber, list.BuildList[Oxygen].WorkNum, list.BuildList[Oxygen].BuildSort));
        Assert.Empty(m.BuildData.BuidDatas);

        // With 1 of 1 standing the kind would be full; raising the maximum by 1 gives 1 of 2, so
        // BuildSort returns to 1 and oxygen moves back to the front.
        list.CountPlaced(Oxygen);
        list.RaiseMaxNumber(Oxygen, 1);
        Assert.Equal((2, 1), (list.BuildList[Oxygen].MaxNumber, list.BuildList[Oxygen].BuildSort));
        Assert.Equal([Oxygen, Water, Store], list.BuildList.Keys);

        // Setting the field directly does not touch BuildSort; Reevaluate has to be called after
        // the condition changes and again after the science is researched.
        list.BuildList[Water].Unlock = "Sci09";
        list.Reevaluate(Water);
        Assert.Equal(0, list.BuildList[Water].BuildSort);
        m.ScienceData.SetStudyScienceValue("Sci09");
        list.Reevaluate(Water);
        Assert.Equal(1, list.BuildList[Water].BuildSort);
    }

    [Fact]
    public void Water_is_drawn_from_every_collector_of_the_kind_up_to_the_amount_each()
    {
        using var world = Start();
        var m = world.Manager;
        m.PlayerData.GameTime = 100;
        m.BuildListData.SetValue(new FBuildListData { BuildID = Water, MaxNumber = 3, WorkNum = 2, Unlock = "0" });
        var first = Collector(m, 1, water: 5);
        var second = Collector(m, 2, water: 10);
        m.BuildData.UpDataValue(new FBuildData { UUID = 3, BuildID = Store });

        // Up to 8 is taken from each collector, not in total: 5 from the first and 8 of 10 from
        // the second make 13. The store building between them in kind but not in use adds nothing.
        Assert.Equal(13, m.BuildData.CollectWater(Water, 8));

        // The emptied collector gets its regrowth time, 100 + 60 = 160, and leaves the count of
        // working ones, 2 to 1. The other keeps 2 units and no regrowth time.
        Assert.Equal((0, 160), (first.WaterCurNumber, first.WaterCurTime));
        Assert.Equal((2, 0), (second.WaterCurNumber, second.WaterCurTime));
        Assert.Equal(1, m.BuildListData.BuildList[Water].WorkNum);
    }

    [Fact]
    public void Water_drawing_stops_at_a_collector_without_regrowth_time()
    {
        using var world = Start();
        var m = world.Manager;
        // A regrowth time of 0 ends the whole draw at this collector before any water is taken, so
        // the full one stored after it is not reached and the result is 0.
        var broken = Collector(m, 1, water: 5, regrowth: 0);
        var full = Collector(m, 2, water: 10);

        Assert.Equal(0, m.BuildData.CollectWater(Water, 8));

        Assert.Equal((5, 10), (broken.WaterCurNumber, full.WaterCurNumber));
    }

    [Fact]
    public void A_dry_collector_whose_regrowth_is_due_gives_way_to_its_water_source()
    {
        using var world = Start();
        var m = world.Manager;
        m.StartGame();
        m.PlayerData.GameTime = 200;
        m.PlayerData.IdlerNumber = 1;
        var oxygen = new FBuildData { UUID = 9, BuildID = Oxygen };
        m.BuildData.UpDataValue(oxygen);
        var dry = Collector(m, 1, water: 0, regrowth: 60);
        // Regrowth was due at 150 and the game time is 200, so the next draw removes this
        // collector instead of taking water.
        dry.WaterCurTime = 150;
        dry.Station = 2;
        // InitBuilds creates the BuildInfos entries from the records, so it has to follow
        // UpDataValue and precede the lines that look up buildings 9 and 1.
        m.BuildData.InitBuilds();
        var range = new SceneObject("O2range");
        range.transform.SetParent(m.BuildData.BuildInfos["9"].transform, false);
        m.BuildData.BuildInfos["1"].O2RangeObjs.Add(range);
        // Building 9 lists the collector and one other key; only the collector's key may be
        // removed.
        m.BuildData.HaveBuilds["9"] = ["1", "7"];
        var source = new SceneObject("Source").AddComponent<CollectionItem>();
        source.sceneObject.SetActive(false);
        m.BuildData.AndWaterInfo("1", source);

        Assert.Equal(0, m.BuildData.CollectWater(Water, 8));

        Assert.Equal(["9"], m.BuildData.BuidDatas.Keys);
        Assert.Equal(["9"], m.BuildData.BuildInfos.Keys);
        Assert.Equal(["7"], m.BuildData.HaveBuilds["9"]);
        Assert.Empty(m.BuildData.CollectionItems);
        Assert.True(source.sceneObject.activeSelf);
        // The collector's staff of 2 goes back to the idle people, 1 + 2 = 3.
        Assert.Equal(3, m.PlayerData.IdlerNumber);
    }

    /// <summary>
    /// The draw is a position counted from 1, and 0 means no building: with three placed, a draw of
    /// 2 gives UUID 2 and a draw of 0 gives null.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 }, null)]
    [InlineData(3, new[] { 0 }, null)]
    [InlineData(3, new[] { 2 }, 2L)]
    [InlineData(3, new[] { 3 }, 3L)]
    public void A_random_building_is_one_of_those_placed_or_none(int placed, int[] draws, long? expected)
    {
        using var world = Start();
        for (var i = 1; i <= placed; i++) world.Manager.BuildData.UpDataValue(new FBuildData { UUID = i, BuildID = Store });
        RandomService.SetRandomList(draws.ToList());
        try
        {
            Assert.Equal(expected, world.Manager.BuildData.GetBuildPos()?.UUID);
        }
        finally
        {
            // The draw list is static state, so replay has to end even when the assertion fails,
            // or later tests would draw from it.
            RandomService.LeaveReplay();
        }
    }

    [Fact]
    public void Loading_puts_every_saved_building_back_into_the_world_in_the_saved_order()
    {
        using var world = Start();
        var m = world.Manager;
        // The UUIDs 30, 10, 20 are out of numeric order on purpose: the reload must follow the
        // saved order and not sort by key.
        m.BuildData.UpDataValue(new FBuildData { UUID = 30, BuildID = Store, Pos = new Vector3(1, 0, 2), Station = 1 });
        m.BuildData.UpDataValue(new FBuildData { UUID = 10, BuildID = Oxygen, Pos = new Vector3(-3, 0, 4), OldO2UUID = "7," });
        m.BuildData.UpDataValue(new FBuildData { UUID = 20, BuildID = Water, Pos = new Vector3(5, 0, 5) });
        m.BuildData.SaveData();
        world.ForgetCachedRecords();

        world.StartSlot();

        var builds = m.BuildData;
        Assert.Equal(["30", "10", "20"], builds.BuidDatas.Keys);
        Assert.Equal(["30", "10", "20"], m.buildParent!.transform.Cast<Transform>().Select(t => t.name));
        var oxygen = builds.BuildInfos["10"];
        Assert.Equal((Oxygen, 10L, "7,", false, "Build"), (oxygen.BuildID, oxygen.UUID, oxygen.OldO2UUID, oxygen.IsNew, oxygen.tag));
        // The scene object and the store share one record object, so a change through either is
        // seen by both.
        Assert.Same(builds.BuidDatas["10"], oxygen.BuildData);
        Assert.Equal(new Vector3(-3, 0, 4), oxygen.transform.position);
        Assert.Equal(1, builds.BuildInfos["30"].Station);
        Assert.Equal([new Vector3(-3, 0, 4)], builds.O2BuildPos);
        Assert.Equal(new Vector3(-3, 0, 4), builds.GetO2BuildPos());
        Assert.True(builds.IsHaveBuild(Water) && builds.IsHaveTypeBuild(3));
        Assert.False(builds.IsHaveTypeBuild(4));
        Assert.Equal(30L, builds.GetBuildInfo(Store)?.UUID);
    }

    [Fact]
    public void A_bought_building_becomes_the_building_being_placed_with_a_new_uuid()
    {
        using var world = Start();
        var m = world.Manager;
        // Events from starting the slot are dropped so that the count below covers the purchase
        // alone.
        world.Events.Clear();

        m.CreateBuildFromShop(Store, false, null);

        var info = m.Buildinfo!;
        Assert.True(info.IsNew);
        Assert.NotEqual(0L, info.UUID);
        Assert.Same(info.sceneObject, m.CurrBuild);
        Assert.True(m.IsBuildMove);
        Assert.Equal(info.UUID.ToString(System.Globalization.CultureInfo.InvariantCulture), info.name);
        // The new building is held as the one being moved and is not yet listed among the placed
        // buildings.
        Assert.Empty(m.BuildData.BuildInfos);
        Assert.Equal(1, world.Events.Count(UIEventType.HideBuildScrollView));
    }

    [Fact]
    public void A_listed_building_without_its_record_is_skipped_with_a_log_line()
    {
        using var world = Start();
        var m = world.Manager;
        m.BuildData.UpDataValue(new FBuildData { UUID = 1, BuildID = Store });
        m.BuildData.UpDataValue(new FBuildData { UUID = 2, BuildID = Store });
        m.BuildData.SaveData();
        // Only the record under key 1 is deleted, so the saved list still names a building that
        // has no data.
        RecordManager.CleanRecordKey(m.BuildData.dataName, "1");
        RecordManager.SaveData(m.BuildData.dataName, RecordManager.GetData(m.BuildData.dataName));
        world.ForgetCachedRecords();

        using var log = new LogRecorder();
        world.StartSlot();

        Assert.Equal(["2"], m.BuildData.BuidDatas.Keys);
        Assert.Equal(["2"], m.BuildData.BuildInfos.Keys);
        Assert.Contains(log.Lines, l => l.Contains("building 1", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_a_building_forgets_its_record_key_until_the_next_save_writes_it()
    {
        using var world = Start();
        var builds = world.Manager.BuildData;
        builds.UpDataValue(new FBuildData { UUID = 1, BuildID = Store });
        builds.UpDataValue(new FBuildData { UUID = 2, BuildID = Store });
        builds.SaveData();

        // A key that is not stored is ignored.
        builds.RemoveKey("5");
        Assert.Equal(["1", "2"], builds.BuidDatas.Keys);

        builds.RemoveKey("1");
        Assert.Equal(["2"], builds.BuidDatas.Keys);
        // The cached record loses the key at once, while the saved text still holds it until
        // SaveData runs.
        Assert.False(RecordManager.GetData(builds.dataName).ContainsKey("1"));
        Assert.Contains("\"1\"", world.RecordText(builds.dataName), StringComparison.Ordinal);
        builds.SaveData();
        Assert.DoesNotContain("\"1\"", world.RecordText(builds.dataName), StringComparison.Ordinal);
    }

    /// <summary>
    /// Tests read later changes through the returned record, which works only because UpDataValue
    /// keeps this same object.
    /// </summary>
    private static FBuildData Collector(GameManager m, long uuid, int water, int regrowth = 60)
    {
        var record = new FBuildData { UUID = uuid, BuildID = Water, WaterCurNumber = water, WaterTime = regrowth };
        m.BuildData.UpDataValue(record);
        return record;
    }
}
