/*
 * Checks that a filled slot is the same after saving and loading. Fill puts entries into the
 * stores, and Snapshot and Stacks turn the state into text before the save. The slot is then
 * saved, the cached records are dropped and the slot is started again, and the same two texts are
 * taken once more and compared. Some orders and numbers are also checked by value, since two equal
 * texts would not show a mistake made before the save.
 */
using Engine;

namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class StoreRoundTripTests
{
    [Fact]
    public void Saving_and_reloading_a_slot_keeps_every_count_key_order_and_durability_of_pack_warehouse_and_camp()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var m = world.Manager;
        Fill(m);
        // Both are strings, so the state before the save stays fixed whatever the reload does to
        // the live objects.
        var before = Snapshot(m);
        var stacks = Stacks(m.BackpackData);

        Assert.True(m.SaveData());
        world.ForgetCachedRecords();
        // Paused, so the ticks' first passes leave the reloaded slot as it was saved.
        m.Begin = false;
        world.StartSlot();

        Assert.Equal(before, Snapshot(world.Manager));
        Assert.Equal(stacks, Stacks(world.Manager.BackpackData));
        // Amg301004 was taken out again and Amg111005 came in last. Amg301001 stands twice because
        // its two pieces have a key each; TablePart reduces such a key to the table id.
        Assert.Equal(["Amg111003", "Amg301001", "Amg301001", "Amg402001", "Amg111005"],
            world.Manager.BackpackData.items.Keys.Select(ItemKey.TablePart));
        // The units left in the pack: 45 + 2 + 1 + 6 = 54.
        Assert.Equal(54, world.Manager.BackpackData.SelfChequerCount);
        // The reverse of the order in which Fill sets them, and not the order of their Sort
        // values, which here read 2, 3, 1.
        Assert.Equal(["Arc300001", "Arc200001", "Arc100001"], world.Manager.BuildListData.BuildList.Keys);
        var worn = world.Manager.PlayerData.CurWeaponItem;
        Assert.Equal((35, true), (world.Manager.BackpackData.items[worn.goodsId!].persistence, worn.useType));
    }

    /// <summary>A camp after some play, with removals in the middle of every ordered collection.</summary>
    private static void Fill(GameManager m)
    {
        var backpack = m.BackpackData;
        backpack.AddItem("Amg111003", 45);
        backpack.AddItem("Amg301004", 3);
        backpack.AddItem("Amg301001", 2);
        backpack.AddItem("Amg402001", 1);
        // Only one of the two pieces is worn down and put to use, so a load that mixed up their
        // durability or use would show. The change goes into the store's own record.
        var club = backpack.GetItem("Amg301001")!;
        club.persistence = 35;
        club.time = 2;
        backpack.UseItem(club.goodsId!);
        backpack.RemoveItem("Amg301004", 3, false);
        backpack.AddItem("Amg111005", 6);

        var warehouse = m.WarehouseData;
        warehouse.AddGirdNum(20);
        // One good or more for each of the types 1 to 4. Amg111005 is added, removed in full and
        // added again, which leaves a gap in front of Amg111003.
        warehouse.AddItem("Amg111005", 1, 4);
        warehouse.AddItem("Amg111003", 1, 10);
        warehouse.AddItem("Amg301004", 2, 4);
        warehouse.AddItem("Amg301001", 3, 50);
        warehouse.AddItem("Amg402001", 4, 20);
        warehouse.RemoveItem("Amg111005", 1, 4, false, false);
        warehouse.AddItem("Amg111005", 1, 1);
        warehouse.B_Food = false;

        var builds = m.BuildData;
        builds.UpDataValue(new FBuildData { UUID = 7, BuildID = "Arc100001", Pos = new Vector3(1.5f, 0, -2), LV = 2 });
        builds.UpDataValue(new FBuildData { UUID = 8, BuildID = "Arc200001", Pos = new Vector3(3, 0, 3) });
        builds.UpDataValue(new FBuildData
        {
            UUID = 9, BuildID = "Arc300001", OldO2UUID = "7,", Station = 1, WaterCurNumber = 4, WaterCurTime = 90, WaterTime = 60,
        });
        // The key is the UUID as text. The record in the middle goes, and a new one with the same
        // BuildID but UUID 10 follows.
        builds.RemoveKey("8");
        builds.UpDataValue(new FBuildData { UUID = 10, BuildID = "Arc200001" });
        builds.HaveBuilds["7"] = ["9", "10"];

        var list = m.BuildListData;
        list.SetValue(new FBuildListData { BuildID = "Arc100001", Sort = 1, CurNumber = 1, MaxNumber = 1, Unlock = "0", WorkNum = 1 });
        list.SetValue(new FBuildListData { BuildID = "Arc200001", Sort = 3, CurNumber = 1, MaxNumber = 2, Unlock = "Arc100001,1" });
        list.SetValue(new FBuildListData { BuildID = "Arc300001", Sort = 2, CurNumber = 1, MaxNumber = 3, Unlock = "0", Population = 4 });

        // The entry must already be there in a fresh slot, as it is only changed here and not
        // created.
        m.CookData.Cooks["Mic10106"].IsSelfMotion = true;
        m.CookData.Cooks["Mic10106"].OutputNum = 3;

        var science = m.ScienceData;
        // Studied in the order 02, 01, so that a load which sorted the list would be noticed.
        science.SetStudyScienceValue("Sci02");
        science.SetStudyScienceValue("Sci01");
        science.SetFScienceValue(new FScience { ID = 4, ScienceID = "Sci04", Classify = 1, PreType = 1, PreId = "Sci01|", State = 0 });
        science.SetFScienceValue(new FScience { ID = 2, ScienceID = "Sci02", Classify = 1, State = 2 });
        science.SetFScienceValue(new FScience { ID = 1, ScienceID = "Sci07", Classify = 4, PreType = 2, PreId = "Arc100001,1|", Lifetime = 3 });
    }

    /// <summary>
    /// One text for the whole state lets a single comparison cover it. A store or field left out
    /// here is not checked by that comparison, so new saved state has to be added to the list.
    /// </summary>
    private static string Snapshot(GameManager m) => Serializer.Serialize(new object[]
    {
        Plain(m.BackpackData.items), m.BackpackData.AllChequerCount,
        Plain(m.WarehouseData.BaseItems), Plain(m.WarehouseData.FoodItems), Plain(m.WarehouseData.EwraponlItems),
        Plain(m.WarehouseData.EquiplItems), m.WarehouseData.GirdNum, m.WarehouseData.UseGirdNum,
        new[] { m.WarehouseData.B_Base, m.WarehouseData.B_Food, m.WarehouseData.B_Ewrapon, m.WarehouseData.B_Equip },
        Plain(m.BuildData.BuidDatas), Plain(m.BuildData.HaveBuilds), Plain(m.BuildListData.BuildList), Plain(m.CookData.Cooks),
        m.ScienceData.StudyScienceIDs, Plain(m.ScienceData.Survivals), Plain(m.ScienceData.Technologys),
        m.PlayerData.CurWeaponItem, m.PlayerData.CurEquipItem,
    });

    /// <summary>
    /// Copies into an ordinary dictionary for the serializer. The values are the same objects,
    /// which does no harm as they are written out at once.
    /// </summary>
    private static Dictionary<TKey, TValue> Plain<TKey, TValue>(OrderedDictionary<TKey, TValue> d) where TKey : notnull => new(d);

    /// <summary>
    /// Lists the stacks of types 4 down to 1 as the pack hands them out, so the order inside a type
    /// counts too. A stack with persistence 35 that is in use ends in 35:True.
    /// </summary>
    private static string Stacks(BackpackData backpack)
        => string.Join(";", Enumerable.Range(1, 4).Reverse().SelectMany(backpack.GetItemListByType)
            .Select(s => $"{s.goodsId}:{s.goodsCount}:{s.persistence}:{s.useType}"));
}
