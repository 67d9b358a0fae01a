/*
 * Checks how the warehouse counts goods against its capacity and how items pass between it and the
 * backpack. Each test gets a started world from Start, acts on WarehouseData or BackpackData, and
 * then compares item counts, used units and sometimes announcements. Plain goods are counted under
 * their id, while weapons and equipment take one unit each under a generated key. The limits come
 * from ModelTables: 100 units for the warehouse and 120 for the backpack.
 */
namespace Game.Tests.game.model;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the record, table
/// and manifest state behind a ModelWorld is static.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class WarehouseTests
{
    private const string Fibre = "Amg111003";
    private const string Berry = "Amg301004";
    private const string Club = "Amg301001";
    private const string Vest = "Amg402001";

    /// <summary>
    /// The caller owns the returned world and must dispose it. Announcements made while the slot
    /// started are cleared, so later counts begin at zero.
    /// </summary>
    private static (ModelWorld World, WarehouseData Warehouse) Start()
    {
        var world = new ModelWorld();
        world.StartSlot();
        world.Events.Clear();
        return (world, world.Manager.WarehouseData);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Goods_fit_up_to_the_capacity_and_a_refused_addition_is_taken_back(int added, bool fits)
    {
        var (world, warehouse) = Start();
        using var _ = world;
        Assert.True(warehouse.AddItem(Fibre, 1, 99));
        // Lowered by hand so that the later check proves AddItem raises it again, for a refused
        // addition as well as an accepted one.
        warehouse.B_Base = false;
        world.Events.Clear();

        Assert.Equal(fits, warehouse.AddItem(Fibre, 1, added));

        // With 99 held, adding 1 reaches the capacity of 100 and stays; adding 2 would make 101,
        // so the count is back at 99.
        Assert.Equal(fits ? 100 : 99, warehouse.GetItemNum(Fibre));
        Assert.Equal(fits ? 100 : 99, warehouse.UseGirdNum);
        Assert.True(warehouse.B_Base);
        Assert.Equal(1, world.Events.Count(UIEventType.BlinkWarehous));
    }

    [Fact]
    public void Each_weapon_or_equipment_is_one_unit_keyed_by_the_given_key_and_a_new_id()
    {
        var (world, warehouse) = Start();
        using var _ = world;

        // For types 3 and 4 the third argument is the durability, not a count, so these three
        // calls use three units in all.
        warehouse.AddItem(Club, 3, 35);
        warehouse.AddItem(Club, 3, 80);
        warehouse.AddItem(Vest, 4, 60);

        Assert.Equal(3, warehouse.UseGirdNum);
        Assert.Equal(2, warehouse.GetItemNum(Club));
        Assert.Equal(1, warehouse.GetItemNum(Vest));
        Assert.Equal([35, 80], warehouse.EwraponlItems.Values);
        Assert.All(warehouse.EwraponlItems.Keys, k => Assert.Matches("^Amg301001_[0-9]+$", k));
        Assert.True(warehouse.IsHaveItem(Club) && warehouse.B_Ewrapon && warehouse.B_Equip);
        Assert.False(warehouse.IsHaveItem(Berry));
    }

    [Fact]
    public void A_removal_while_over_capacity_removes_its_count_once()
    {
        var (world, warehouse) = Start();
        using var _ = world;
        warehouse.AddItem(Fibre, 1, 80);
        // Cuts the capacity from 100 to 50 while 80 units are held, so the store is still over its
        // limit after 10 are removed.
        warehouse.SubGirdNum(50);

        Assert.True(warehouse.RemoveItem(Fibre, 1, 10, false, false));

        Assert.Equal((70, 70), (warehouse.GetItemNum(Fibre), warehouse.UseGirdNum));
        // Events were last cleared in Start, so this single refresh covers the addition, the
        // capacity cut and the removal together.
        Assert.Equal(1, world.Events.Count(UIEventType.RefreshItemView));
    }

    [Theory]
    [InlineData(Fibre, 1, 4, "more than held")]
    [InlineData(Fibre, 1, 0, "no units")]
    [InlineData(Berry, 2, 1, "not held")]
    [InlineData(Fibre, 7, 1, "not a goods type")]
    public void A_removal_of_goods_not_held_changes_nothing(string id, int type, int num, string what)
    {
        var (world, warehouse) = Start();
        using var _ = world;
        warehouse.AddItem(Fibre, 1, 3);

        // The fourth argument asks for a move to the backpack, which is why the backpack must also
        // be empty afterwards.
        Assert.False(warehouse.RemoveItem(id, type, num, true, false), what);

        Assert.Equal(3, warehouse.GetItemNum(Fibre));
        Assert.Empty(world.Manager.BackpackData.items);
    }

    [Fact]
    public void Costs_may_run_a_count_below_zero_and_the_capacity_stays_at_zero_or_more()
    {
        var (world, warehouse) = Start();
        using var _ = world;
        warehouse.AddItem(Berry, 2, 3);

        warehouse.SubItem(Berry, 5);
        warehouse.SubGirdNum(150);

        Assert.Equal(-2, warehouse.FoodItems[Berry]);
        Assert.Equal(-2, warehouse.UseGirdNum);
        // The capacity stops at 0 instead of reaching 100 - 150 = -50, so adding 30 next gives 30
        // and not -20.
        Assert.Equal(0, warehouse.GirdNum);
        warehouse.AddGirdNum(30);
        Assert.Equal(30, warehouse.GirdNum);
    }

    /// <summary>
    /// The backpack holds 120: 118 + 4 is refused, while 119 + 1 just fits.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> Moves => new()
    {
        { "goods to the backpack", 1, 4, 0, true },
        { "goods to a full backpack", 1, 4, 118, false },
        { "a weapon to the backpack", 3, 1, 119, true },
        { "a weapon to a full backpack", 3, 1, 120, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Taking_goods_to_the_backpack_needs_room_there_or_the_warehouse_keeps_them(
        string what, int type, int num, int backpackHeld, bool moves)
    {
        var (world, warehouse) = Start();
        using var _ = world;
        var backpack = world.Manager.BackpackData;
        if (backpackHeld > 0) backpack.AddItem(Berry, backpackHeld);
        var id = type == 1 ? Fibre : Club;
        // The last argument is a count of 10 for goods but a durability of 35 for the club, which
        // is why the final check starts from 10 or 1.
        warehouse.AddItem(id, type, type == 1 ? 10 : 35);
        // A stored weapon can only be named by its generated key, so the key is read back from the
        // dictionary.
        var key = type == 1 ? Fibre : warehouse.EwraponlItems.Keys.Single();

        Assert.Equal(moves, warehouse.RemoveItem(key, type, num, true, false));

        Assert.Equal(moves ? backpackHeld + num : backpackHeld, backpack.SelfChequerCount);
        Assert.True((type == 1 ? 10 : 1) - (moves ? num : 0) == warehouse.GetItemNum(id), what);
        Assert.Equal(warehouse.GetItemNum(id), warehouse.UseGirdNum);
    }

    [Fact]
    public void A_weapon_keeps_its_durability_on_its_way_to_the_warehouse_and_back()
    {
        var (world, warehouse) = Start();
        using var _ = world;
        var backpack = world.Manager.BackpackData;
        backpack.AddItem(Club, 2);
        var worn = backpack.GetItem(Club)!;
        // Marks one of the two clubs; the other keeps the table's durability of 80, so the two can
        // be told apart after the round trip.
        worn.persistence = 35;

        Assert.True(backpack.RemoveItem(worn.goodsId!, 1, true));
        Assert.Equal((1, 1), (backpack.SelfChequerCount, warehouse.GetItemNum(Club)));
        var entry = Assert.Single(warehouse.EwraponlItems);
        Assert.Equal(35, entry.Value);
        Assert.StartsWith(worn.goodsId + "_", entry.Key, StringComparison.Ordinal);

        Assert.True(warehouse.RemoveItem(entry.Key, 3, 1, true, false));

        Assert.Empty(warehouse.EwraponlItems);
        // The returned club comes last, behind the one that never left.
        Assert.Equal([80, 35], backpack.items.Values.Select(i => i.persistence));
        // These two values match the club's DurDecay cell, 5,1.
        Assert.Equal((5, 1), (backpack.items.Values.Last().persistenceTime, backpack.items.Values.Last().persistenceReduce));
    }

    [Fact]
    public void Moving_to_a_full_warehouse_leaves_both_sides_as_they_were()
    {
        var (world, warehouse) = Start();
        using var _ = world;
        var backpack = world.Manager.BackpackData;
        warehouse.AddItem(Fibre, 1, 99);
        backpack.AddItem(Berry, 5);
        backpack.AddItem(Club, 2);

        // Only one unit is free, so a move of two is refused as a whole, not carried out in part.
        Assert.False(backpack.RemoveItem(Berry, 2, true));
        Assert.False(backpack.RemoveItem(backpack.GetItem(Club)!.goodsId!, 2, true));

        Assert.Equal((5, 7), (backpack.items[Berry].goodsCount, backpack.SelfChequerCount));
        Assert.Equal((99, 0, 0), (warehouse.UseGirdNum, warehouse.GetItemNum(Berry), warehouse.GetItemNum(Club)));
        // A single berry still fits, which shows the refusals left the last unit free: 99 + 1 =
        // 100.
        Assert.True(backpack.RemoveItem(Berry, 1, true));
        Assert.Equal((4, 1, 100), (backpack.items[Berry].goodsCount, warehouse.GetItemNum(Berry), warehouse.UseGirdNum));
    }
}
