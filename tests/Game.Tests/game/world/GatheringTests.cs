/*
 * Exercises resource points from the tool check to the stroke, the regrowth and the gradual
 * showing of a land's points. Start builds a world from the point rows a test passes in and adds
 * an axe and a tip text; Point records one point and creates its scene item; Tool puts an axe with
 * chosen wear into the backpack. Most tests then call IsCanCollect or SetDataByState directly and
 * compare the point's GHP and DHP, the backpack and the raised events. The land tests instead let
 * frames run and count the points on view. Random draws come from a shared source that is seeded
 * where the outcome matters.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>Resource points and dropped items: the tool check and its wear, strokes, regrowth, traps and the showing by land.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GatheringTests
{
    private const string Axe = "Amg301002";

    private static ModelWorld Start(params string[] points)
    {
        var world = WorldScene.Start(points);
        // The axe needs a row in both tables, and the dialogue row supplies the pattern that the
        // missing-tool tip is filled into.
        TableOverride.Append("ItemTable", $"{Axe}\taxe\t0\t1\ti\t101\td\t0\t1\t0\t0\t0\t0\t0\t0\tArc100001");
        TableOverride.Append("EquipTable", $"{Axe}\taxe\taxe\t12\t1\t1\t10\t0\t0\t0\t0\t0");
        TableOverride.Write("DialogTable", "ID\tTID\tDes", "Utip10008\t0\tneeds {0} from {1}");
        return world;
    }

    /// <summary>
    /// The UUID and land ID are fixed, so a world holds one such point at a time. The record is
    /// added to the land's data before the item is made, which lets a test check later that removal
    /// reaches the data too.
    /// </summary>
    private static CollectionItem Point(ModelWorld world, string kind, int ghp, int dhp, Vector3? at = null)
    {
        var info = new CollectionInfo { UUID = "77", LandID = "9", ItemId = kind, GHP = ghp, DHP = dhp, Pos = at ?? new Vector3(3, 0, 0) };
        world.Manager.CollectionData.AddCollection("9", info);
        var shown = new Dictionary<string, CollectionItem>();
        world.Manager.CreateCollectionItem(info, shown);
        return shown["77"];
    }

    /// <summary>
    /// Each successful check adds one to time. When time reaches persistenceTime, persistence drops
    /// by persistenceReduce, here 2, and time returns to 0.
    /// </summary>
    private static Item Tool(ModelWorld world, int persistence, int time, int every)
    {
        world.Manager.BackpackData.AddItem(Axe, 1);
        var tool = world.Manager.BackpackData.GetItem(Axe)!;
        (tool.persistence, tool.time, tool.persistenceTime, tool.persistenceReduce) = (persistence, time, every, 2);
        return tool;
    }

    /// <summary>
    /// Columns are the case name, GHP, whether a tool is needed, removability, the tool's
    /// persistence (-1 for no tool carried), its time, the expected permission, the tip, and
    /// persistence with time afterwards. With a period of 2, a tool at 5 and time 0 ends at (5, 1),
    /// and one at time 1 ends at (3, 0). The final pair is not compared when no tool is carried.
    /// </summary>
    public static TheoryData<string, int, bool, int, int, int, bool, string?, (int, int)> ToolChecks => new()
    {
        { "no tool needed", 3, false, 0, -1, 0, true, null, (0, 0) },
        { "a carried tool wears once", 3, true, 0, 5, 0, true, null, (5, 1) },
        { "the use that reaches the period costs wear", 3, true, 0, 5, 1, true, null, (3, 0) },
        { "a worn-out tool counts as missing", 3, true, 0, 0, 0, false, "needs axe from building", (0, 0) },
        { "without the tool the tip names it and its building", 3, true, 0, -1, 0, false, "needs axe from building", (0, 0) },
        { "used up, removable without a tool", 0, false, 1, -1, 0, true, null, (0, 0) },
        { "used up and not removable", 0, false, 0, -1, 0, false, "不可移除道具", (0, 0) },
    };

    [Theory]
    [MemberData(nameof(ToolChecks))]
    public void A_point_may_be_approached_only_with_its_tool_and_each_successful_check_wears_the_tool(
        string what, int ghp, bool toolNeeded, int removable, int persistence, int time, bool allowed, string? tip, (int, int) wear)
    {
        // A tool ID of "0" in the point's row means that none is needed.
        using var world = Start(WorldScene.Point("Veg1", ghp: 3, tool: toolNeeded ? Axe : "0", isRemove: removable, dhp: 1));
        var tool = persistence >= 0 ? Tool(world, persistence, time, 2) : null;
        var player = world.AddPlayer();
        player.Target = Point(world, "Veg1", ghp, 1).sceneObject;

        // Assert.True is used for its message, which names the failing case.
        Assert.True(allowed == player.IsCanCollect(), what);

        Assert.Equal(tip, world.Manager.PlayerData.CollectionTipsText);
        if (tool is not null) Assert.Equal(wear, (tool.persistence, tool.time));
    }

    [Fact]
    public void A_kind_2_point_names_a_missing_tool_from_the_item_table_as_the_other_kinds_do()
    {
        using var world = Start(WorldScene.Point("Veg2", kind: 2, ghp: 3, tool: Axe));
        var player = world.AddPlayer();
        // No axe is put into the backpack, so the check must fail and leave its tip in the player
        // data.
        player.Target = Point(world, "Veg2", 3, 0).sceneObject;

        Assert.False(player.IsCanCollect());

        Assert.Equal("needs axe from building", world.Manager.PlayerData.CollectionTipsText);
    }

    [Fact]
    public void Three_strokes_use_up_a_removable_point_and_the_fourth_removes_it_for_good_unless_it_regrew_first()
    {
        using var world = Start(WorldScene.Point("Tree", ghp: 3, dhp: 1, isRemove: 1, yields: "Amg111003", yieldCounts: "2",
            removeYield: "Amg301004", removeCount: 1, regrow: 30));
        var point = Point(world, "Tree", 3, 1);
        var backpack = world.Manager.BackpackData;

        for (var i = 0; i < 3; i++) point.SetDataByState();
        // Three strokes at 2 each give 6 goods and bring GHP to 0, while DHP stays at 1 because
        // only a stroke on a used-up point spends it.
        Assert.Equal((0, 1, 6), (point.Info!.GHP, point.Info.DHP, backpack.GetItem("Amg111003")!.goodsCount));
        // Thirty-one seconds pass the regrow time of 30, so GHP is back at 3 and the next removal
        // again needs all four strokes.
        world.Host.StepSeconds(31);
        Assert.Equal((3, 1), (point.Info.GHP, point.Info.DHP));

        for (var i = 0; i < 4; i++) point.SetDataByState();
        Assert.NotNull(backpack.GetItem("Amg301004"));
        // Both the scene item and its record must be gone, or the point could be shown again from
        // the data.
        Assert.False(point);
        Assert.False(world.Manager.CollectionData.IsHaveCollection("9", "77"));
    }

    /// <summary>
    /// The chance is out of 10000 and the comparison is strict: against 5000, a draw of 4999 yields
    /// and a draw of 5000 does not.
    /// </summary>
    [Theory]
    [InlineData(10000, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(5000, 4999, true)]
    [InlineData(5000, 5000, false)]
    public void A_yield_comes_when_the_draw_falls_below_its_chance(int chance, int draw, bool yields)
    {
        using var world = Start(WorldScene.Point("Veg1", ghp: 3, chances: chance.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var point = Point(world, "Veg1", 3, 0);
        // Seeding comes after the point is created and right before the stroke, so the stroke
        // takes the first draw. SeedFor has already used that draw while searching, which is why
        // the source is seeded again with its result.
        RandomSource.Seed(SeedFor(draw));

        point.SetDataByState();

        // Only a stroke that yields uses up GHP; a failed draw leaves it at 3.
        Assert.Equal(yields ? 2 : 3, point.Info!.GHP);
    }

    // The seed whose first draw in 0..9999 is the wanted value.
    private static int SeedFor(int draw)
    {
        // The search has no upper limit and ends only on a match, so the wanted value must lie in
        // 0..9999.
        for (var seed = 0; ; seed++)
        {
            RandomSource.Seed(seed);
            if (RandomSource.Range(0, 10000) == draw) return seed;
        }
    }

    [Fact]
    public void A_visitor_with_the_harvest_buff_raises_every_yield_and_the_event_stroke_calls_monsters_that_chase()
    {
        using var world = Start(WorldScene.Point("Veg1", ghp: 3, yieldCounts: "2", callMonsters: "1|AMM109104|2"));
        TableOverride.Append("BuffTable", TableOverride.Buff("Buff20005", false, 1, "1"));
        TableOverride.Write("MonsterTable",
            "ID\tName\tTId\tDesc\tTDId\tType\tHP\tATK\tDEF\tATKSpeed\tMoveSpeed\twaringRange\tPursuitRange\tWanderRange\tAttackType"
            + "\tEscapeType\tIsSafeArea\tArea\tAreaNum\tLifeTimeType\tRefreshTime\tDropType\tDropGroupId\tbuff\tPrefabName\tStandDialogue"
            + "\tAttackDialogue\tDeadDialogue",
            "AMM109104\tbeetle\t0\td\t0\t1\t30\t4\t2\t1\t2\t5\t8\t3\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\tBeetle\t0\t0\t0");
        world.Manager.PlayerData.NPCBuffID = "Buff20005";
        var point = Point(world, "Veg1", 3, 0);

        point.SetDataByState();
        // The first stroke takes GHP from 3 to 2 and calls nothing; the second takes it to 1 and
        // brings the monsters.
        Assert.Empty(world.Manager.mantisParent!.GetComponentsInChildren<Monster>());
        point.SetDataByState();

        // The row gives 2 per stroke and the buff adds 1, so two strokes make 6.
        Assert.Equal(6, world.Manager.BackpackData.GetItem("Amg111003")!.goodsCount);
        var called = world.Manager.mantisParent!.GetComponentsInChildren<Monster>();
        Assert.Equal(2, called.Length);
        Assert.All(called, m => Assert.Equal(MonsterState.Chase, m.currentState));
    }

    [Fact]
    public void A_kind_3_label_is_announced_every_frame_for_3_s_after_a_stroke_then_hidden_once()
    {
        using var world = Start(WorldScene.Point("Veg1", kind: 3, ghp: 3));
        var point = Point(world, "Veg1", 3, 0);

        point.SetDataByState();
        // At about 30 frames a second, 2.9 s is some 87 frames with one announcement each. The
        // range allows for rounding at either end.
        world.Host.StepSeconds(2.9f);
        var shows = world.Events.Count(UIEventType.ShowCollectionName);
        Assert.InRange(shows, 85, 88);
        Assert.Equal(0, world.Events.Count(UIEventType.HiddleCollectionName));
        world.Host.StepSeconds(1);
        Assert.Equal(1, world.Events.Count(UIEventType.HiddleCollectionName));
        // Only the last tenth of a second remains, so a few more announcements may come before the
        // single hide event.
        Assert.InRange(world.Events.Count(UIEventType.ShowCollectionName) - shows, 1, 4);
    }

    [Fact]
    public void A_water_source_under_its_collector_stays_hidden_and_one_without_its_building_shows()
    {
        using var world = Start(WorldScene.Point("Wat1", ghp: 60));
        // Only building 5 exists. The first source refers to it and is hidden; the second refers
        // to 6, which is missing, and so is shown.
        world.Manager.BuildData.BuidDatas["5"] = new FBuildData { UUID = 5, BuildID = "Arc300001" };
        var under = new CollectionInfo { UUID = "1", LandID = "9", ItemId = "Wat1", GHP = 60, Pos = new Vector3(8, 0, 8), WaterBuildUUID = "5" };
        var free = new CollectionInfo { UUID = "2", LandID = "9", ItemId = "Wat1", GHP = 60, Pos = new Vector3(-8, 0, 8), WaterBuildUUID = "6" };
        var shown = new Dictionary<string, CollectionItem>();

        world.Manager.CreateCollectionItem(under, shown);
        world.Manager.CreateCollectionItem(free, shown);

        Assert.Equal((false, true), (shown["1"].sceneObject.activeSelf, shown["2"].sceneObject.activeSelf));
        // The hidden source is still created and is registered under its building's UUID.
        Assert.Same(shown["1"], world.Manager.BuildData.CollectionItems["5"]);
    }

    [Fact]
    public void A_land_in_view_shows_its_points_5_every_tenth_frame_and_leaving_the_view_stops_and_hides_them()
    {
        using var world = Start(WorldScene.Point("Veg1", count: "12"));
        MapManager.Init();
        MapManager.CreateLand(new Vector3(200, 0, 200), Vector2.zero, MapManager.Direction.Origin, -5);
        world.Host.Step();
        var land = WorldScene.LandAt(new Vector3(200, 0, 200));

        land.SetValue(true);
        land.CreateCollection();
        var counts = new List<int>();
        for (var frame = 0; frame < 30; frame++)
        {
            world.Host.Step();
            // Sampling on frame counts divisible by 10 gives three samples in 30 frames, whatever
            // frame the test starts on.
            if (Time.frameCount % 10 == 0) counts.Add(land.CollectionDic.Count);
        }

        // The last batch holds only the 2 points that remain of 12.
        Assert.Equal([5, 10, 12], counts);
        Assert.All(land.CollectionDic.Values, p => Assert.InRange(p.transform.position.x, 180, 220));
        // Hiding and showing again starts the batches afresh, so ten frames later there are 5
        // points rather than 12.
        land.HiddleCollection();
        land.SetValue(true);
        land.CreateCollection();
        world.Host.Step(10);
        Assert.Equal(5, land.CollectionDic.Count);
        land.SetValue(false);
        land.HiddleCollection();
        // Twenty more frames would hold two further batches if the showing were still running.
        world.Host.Step(20);
        Assert.Empty(land.CollectionDic);
        Assert.Empty(world.Manager.collectionParent!.GetComponentsInChildren<CollectionItem>());
    }

    [Fact]
    public void A_search_on_a_land_with_no_free_place_gives_up_and_the_point_is_left_unplaced()
    {
        using var world = Start();
        var land = new SceneObject("Land").AddComponent<Land>();
        land.Size = new Vector2(4, 4);
        land.transform.position = new Vector3(50, 0, 50);
        land.InitLand();
        var camp = new SceneObject("Camp") { tag = "Build" };
        camp.transform.position = land.transform.position;
        // The 20 by 20 collider covers the whole 4 by 4 land, so each place tried is blocked and
        // the search has to end with null.
        camp.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);

        Assert.Null(land.GetCollectionPos());
        Assert.Null(land.GetNormalCollectionPos());
        // The same collider under another tag no longer blocks, which shows that the tag decides
        // and not the mere presence of a collider.
        camp.tag = "Touch";
        Assert.NotNull(land.GetCollectionPos());
    }

    [Fact]
    public void Records_removed_from_a_land_while_it_shows_its_points_shorten_the_showing_instead_of_failing_it()
    {
        using var world = Start(WorldScene.Point("Veg1", count: "12"));
        MapManager.Init();
        MapManager.CreateLand(new Vector3(200, 0, 200), Vector2.zero, MapManager.Direction.Origin, -5);
        world.Host.Step();
        var land = WorldScene.LandAt(new Vector3(200, 0, 200));
        land.SetValue(true);
        land.CreateCollection();
        world.Host.Step(10);
        Assert.Equal(5, land.CollectionDic.Count);

        // The log is opened before the records are removed, so an error from any later batch is
        // caught.
        using var errors = new ErrorLog();
        // Dropping the last 6 of 12 records leaves 6 while 5 are on view, so the next batch runs
        // out after a single point.
        land.collectionInfos.RemoveRange(6, 6);
        world.Host.Step(30);

        Assert.Empty(errors.Errors);
        Assert.Equal(6, land.CollectionDic.Count);
    }
}
