/*
 * Exercises the two per-land stores of a slot, one for monsters and one for collection points,
 * both keyed by land id and then searched by UUID. Each test starts a slot in its own ModelWorld
 * and works on the stores through the manager. The stores share their rules for adding and looking
 * up but differ in SetUseType. The tests that save must drop the cached records before they start
 * the slot again, or the reload would not prove what reached the files.
 */
using Engine;

namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class LandPopulationStoreTests
{
    [Fact]
    public void Monsters_and_points_are_kept_once_per_uuid_and_without_uuid_every_time()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var monsters = world.Manager.MonsterData;
        var points = world.Manager.CollectionData;

        points.AddCollection("7", new CollectionInfo { UUID = "1", ItemId = "Veg110160" });
        // The UUID is already present on land 7, so this entry is dropped and the first one keeps
        // its ItemId.
        points.AddCollection("7", new CollectionInfo { UUID = "1", ItemId = "other" });
        monsters.AddMonster("7", new MonsterInfo { MonsterId = "AMM109104" });
        monsters.AddMonster("7", new MonsterInfo { MonsterId = "AMM109104" });
        monsters.AddMonster("7", new MonsterInfo { UUID = "5", MonsterId = "AMM1" });
        monsters.AddMonster("7", new MonsterInfo { UUID = "5", MonsterId = "AMM2" });

        Assert.Equal("Veg110160", Assert.Single(points.CollectionDic["7"]).ItemId);
        // Two entries without a UUID plus the first one with UUID 5 make three; the second with
        // UUID 5 is dropped.
        Assert.Equal(3, monsters.MonsterDic["7"].Count);
        Assert.Equal("AMM1", monsters.GetCollectionInfo("7", "5")!.MonsterId);
        Assert.True(monsters.IsHaveMonster("7", "5"));
        Assert.True(points.IsHaveCollection("7", "1"));
    }

    [Fact]
    public void Look_ups_on_a_land_without_a_list_answer_none()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var monsters = world.Manager.MonsterData;
        var points = world.Manager.CollectionData;

        // Neither call may throw or create an empty list for land 8, which the empty dictionaries
        // at the end confirm.
        monsters.SetUseType("8", "1", 0, 0, true);
        points.SetUseType("8", "1", 0, 0, true);

        Assert.False(monsters.IsHaveMonster("8", "1"));
        Assert.Null(monsters.GetCollectionInfo("8", "1"));
        Assert.False(points.IsHaveCollection("8", "1"));
        Assert.Null(points.GetCollectionInfo("8", "1"));
        Assert.Empty(monsters.MonsterDic);
        Assert.Empty(points.CollectionDic);
    }

    /// <summary>
    /// The point starts with 4 and 4. Counters 0 and 0 remove it only with the flag set, and a
    /// remaining DHP of 2 keeps it in spite of the flag.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(0, 0, true, false)]
    [InlineData(0, 2, true, true)]
    public void A_gathered_point_takes_its_counters_and_goes_only_when_empty_and_removable(int ghp, int dhp, bool removable, bool kept)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var points = world.Manager.CollectionData;
        points.AddCollection("7", new CollectionInfo { UUID = "3", GHP = 4, DHP = 4 });

        points.SetUseType("7", "3", ghp, dhp, removable);

        Assert.Equal(kept, points.IsHaveCollection("7", "3"));
        // Counters can be compared only for a point that stayed, because the look-up of a removed
        // one has no entry to return.
        if (kept) Assert.Equal((ghp, dhp), (points.GetCollectionInfo("7", "3")!.GHP, points.GetCollectionInfo("7", "3")!.DHP));
    }

    [Fact]
    public void Removing_a_monster_placement_by_uuid()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var monsters = world.Manager.MonsterData;
        monsters.AddMonster("7", new MonsterInfo { UUID = "5" });

        // A monster goes although its counters are 1 and the flag is false, whereas a point with a
        // false flag stays even at 0 and 0.
        monsters.SetUseType("7", "5", 1, 1, false);

        Assert.False(monsters.IsHaveMonster("7", "5"));
    }

    [Fact]
    public void The_day_list_keeps_the_last_three_days_and_is_not_saved()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var monsters = world.Manager.MonsterData;

        // Days 1 to 4 go in with the even ones as fights; the fourth pushes out day 1, leaving 2,
        // 3 and 4 in order.
        for (var day = 1; day <= 4; day++) monsters.AddItem(day, day % 2 == 0);

        Assert.Equal([(2, true), (3, false), (4, true)], monsters.DayInfoList.Select(d => (d.dayKey, d.isFight)));
        world.Manager.SaveData();
        world.ForgetCachedRecords();
        world.StartSlot();
        Assert.Empty(world.Manager.MonsterData.DayInfoList);
    }

    [Fact]
    public void Lands_keep_their_monsters_and_points_in_order_through_a_save()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        // Land 20 is added before 10 and monster b before a, so a store that sorted its keys or
        // entries on saving or loading would fail the order checks below.
        world.Manager.MonsterData.AddMonster("20", new MonsterInfo { UUID = "b", LandID = "20", MonsterId = "AMM2", Pos = new Vector3(1, 0, 2), IsBeCover = true });
        world.Manager.MonsterData.AddMonster("20", new MonsterInfo { UUID = "a", LandID = "20", MonsterId = "AMM1" });
        world.Manager.MonsterData.AddMonster("10", new MonsterInfo { UUID = "c", LandID = "10", MonsterId = "AMM3" });
        world.Manager.CollectionData.AddCollection("20", new CollectionInfo { UUID = "1", LandID = "20", ItemId = "Veg110160", Pos = new Vector3(10, 0, -8), GHP = 1, DHP = 1 });
        // A zero GHP beside a DHP of 3 must come back as it is, and the point must not be taken
        // for an empty one on loading.
        world.Manager.CollectionData.AddCollection("20", new CollectionInfo { UUID = "9", LandID = "20", ItemId = "Ore1", GHP = 0, DHP = 3, WaterBuildUUID = "77" });

        world.Manager.SaveData();
        world.ForgetCachedRecords();
        world.StartSlot();

        var monsters = world.Manager.MonsterData.GetMonsters();
        Assert.Equal(["20", "10"], monsters.Keys);
        Assert.Equal(["b", "a"], monsters["20"].Select(m => m.UUID));
        Assert.Equal(("AMM2", new Vector3(1, 0, 2), true), (monsters["20"][0].MonsterId, monsters["20"][0].Pos, monsters["20"][0].IsBeCover));
        var points = world.Manager.CollectionData.GetCollections()["20"];
        Assert.Equal(["1", "9"], points.Select(c => c.UUID));
        Assert.Equal(("Ore1", 0, 3, "77"), (points[1].ItemId, points[1].GHP, points[1].DHP, points[1].WaterBuildUUID));
        Assert.Equal(new Vector3(10, 0, -8), points[0].Pos);
    }
}
