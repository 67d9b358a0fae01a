/*
 * Exercises the backpack of a started slot: adding, using, equipping, consuming, dropping and
 * moving items to the warehouse. Each test gets a fresh world from Start, acts through the
 * backpack, and then checks its records together with what the action changed elsewhere, such as
 * player values, announcements, windows and tutorial tasks. Goods share one record under their
 * table key, whereas weapons, equipment, tanks and lamps are looked up by table key but used or
 * removed by the key of a single unit. Windows and a player exist only in tests that ask for them.
 */
using Engine;

namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class BackpackTests
{
    private const string Fibre = "Amg111003";
    private const string Seed = "Amg111005";
    private const string Berry = "Amg301004";
    private const string Meal = "Amg201001";
    private const string Spear = "Amg401001";
    private const string Club = "Amg301001";
    private const string Vest = "Amg402001";
    private const string Lamp = "Amg303010";
    private const string Tank = "Amg303000";
    private const string BigTank = "Amg303007";
    private const string People = "Amg101001";
    private const string FullText = "您的背包已满，可以返回营地将物品存入仓库或者丢弃一些不必要的物品！";

    /// <summary>
    /// Announcements from starting the slot are cleared, so counts in the tests cover only their
    /// own actions. The caller takes over the world and must dispose it.
    /// </summary>
    private static (ModelWorld World, BackpackData Backpack) Start()
    {
        var world = new ModelWorld();
        world.StartSlot();
        world.Events.Clear();
        return (world, world.Manager.BackpackData);
    }

    /// <summary>
    /// The capacity is 120 units across all kinds: 118 + 2 fits and 118 + 3 does not. A refused
    /// addition is refused whole, so the two units that would have fitted are not taken either.
    /// </summary>
    [Theory]
    [InlineData(118, 2, true)]
    [InlineData(118, 3, false)]
    [InlineData(0, 120, true)]
    [InlineData(0, 121, false)]
    public void Goods_fit_up_to_the_capacity_and_a_refusal_stops_the_player_and_says_so(int held, int added, bool fits)
    {
        var (world, backpack) = Start();
        using var _ = world;
        var windows = world.UseWindows();
        var player = world.AddPlayer<RecordingPlayer>();
        player.IsPickup = true;
        if (held > 0) Assert.True(backpack.AddItem(Fibre, held));

        Assert.Equal(fits, backpack.AddItem(Berry, added));

        Assert.Equal(fits ? held + added : held, backpack.SelfChequerCount);
        Assert.Equal(fits ? [] : [FullText], windows.MessageBoxes);
        // A refusal sends the player to idle once, ends the pickup and opens tutorial task 19 at
        // its first step.
        Assert.Equal(fits ? 0 : 1, player.Idles);
        Assert.Equal(fits, player.IsPickup);
        Assert.Equal(!fits, world.Manager.GuideData.HasTask("19"));
        if (!fits) Assert.Equal("Task01901", world.Manager.GuideData.Tasks["19"].CurGuideID);
    }

    [Fact]
    public void A_special_resource_always_fits_counts_nothing_and_goes_to_its_own_store()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var windows = world.UseWindows();
        // The backpack is filled to its limit first, so success shows that the capacity is not
        // consulted for people.
        backpack.AddItem(Fibre, 120);
        world.Events.Clear();

        Assert.True(backpack.AddItem(People, 5));

        Assert.Equal(5, world.Manager.SpecialResourceData.GetValue(People));
        Assert.Equal(120, backpack.SelfChequerCount);
        Assert.False(backpack.items.ContainsKey(People));
        Assert.Empty(windows.MessageBoxes);
        Assert.Equal(0, world.Events.Count(UIEventType.RefreshBackpackDot));
        Assert.Equal(1, world.Events.Count(UIEventType.RefreshItemView));
    }

    /// <summary>
    /// The number in each label is the item's stack size. 45 units make 20, 20 and 5; 40 make two
    /// stacks with no empty third; size 0 means no limit, so 45 stay together. The label only
    /// serves as the failure message.
    /// </summary>
    public static TheoryData<string, string, int, int[]> Stacks => new()
    {
        { "stack size 20, 45 units", Fibre, 45, [20, 20, 5] },
        { "stack size 20, 40 units", Fibre, 40, [20, 20] },
        { "stack size 20, fewer than a stack", Fibre, 7, [7] },
        { "stack size 0: one stack", Seed, 45, [45] },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Display_stacks_are_full_stacks_then_the_remainder(string what, string item, int count, int[] expected)
    {
        var (world, backpack) = Start();
        using var _ = world;

        backpack.AddItem(item, count);

        // Type 1 is base goods. Stacks are a view for display: the backpack itself keeps a single
        // record per kind of goods.
        Assert.True(expected.SequenceEqual(backpack.GetItemListByType(1).Select(s => s.goodsCount)), what);
        Assert.All(backpack.GetItemListByType(1), s => Assert.Equal(item, s.goodsId));
    }

    [Fact]
    public void Stacks_show_equipment_then_weapons_food_and_base_goods()
    {
        var (world, backpack) = Start();
        using var _ = world;

        backpack.AddItem(Fibre, 1);
        backpack.AddItem(Berry, 1);
        backpack.AddItem(Spear, 1);
        backpack.AddItem(Vest, 1);

        // Type 4 is equipment, 3 weapons, 2 food and 1 base goods. With one unit of each, every
        // query must return just its own item; the sequence comes from the order of the queries
        // joined here.
        Assert.Equal([4, 3, 2, 1], backpack.GetItemListByType(4).Concat(backpack.GetItemListByType(3))
            .Concat(backpack.GetItemListByType(2)).Concat(backpack.GetItemListByType(1)).Select(s => s.goodsType));
        Assert.Equal(4, backpack.SelfChequerCount);
    }

    [Fact]
    public void Weapons_are_kept_one_record_per_unit_and_goods_in_one_record_per_kind()
    {
        var (world, backpack) = Start();
        using var _ = world;

        backpack.AddItem(Club, 3);
        backpack.AddItem(Fibre, 2);
        backpack.AddItem(Fibre, 2);

        // Each club has its own key, the table key followed by an underscore and a distinct
        // suffix, because wear and the in-use flag belong to a single unit.
        var clubs = backpack.items.Values.Where(i => i.goodsType == 3).ToList();
        Assert.Equal(3, clubs.Select(c => c.goodsId).Distinct().Count());
        Assert.All(clubs, c =>
        {
            Assert.StartsWith(Club + "_", c.goodsId, StringComparison.Ordinal);
            Assert.Equal((1, 80, 5, 1, false), (c.goodsCount, c.persistence, c.persistenceTime, c.persistenceReduce, c.useType));
        });
        Assert.Equal(4, backpack.items[Fibre].goodsCount);
        // A table key finds the first matching unit, which is how the other tests get hold of a
        // unit key.
        Assert.Same(clubs[0], backpack.GetItem(Club));
        Assert.Same(backpack.items[Fibre], backpack.GetItem(Fibre));
        Assert.Null(backpack.GetItem(Berry));
    }

    [Fact]
    public void Equipping_a_second_weapon_takes_the_first_off_with_its_bonuses()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var p = world.Manager.PlayerData;
        backpack.AddItem(Spear, 1);
        backpack.AddItem(Club, 1);
        var spear = backpack.GetItem(Spear)!;
        var club = backpack.GetItem(Club)!;
        var atk = p.ATK;

        backpack.UseItem(spear.goodsId!);
        Assert.Same(spear, p.CurWeaponItem);
        // The spear adds 4 and then multiplies by 1.15. Two decimals are compared because
        // floating-point arithmetic leaves a small error.
        Assert.Equal((atk + 4) * 1.15f, p.ATK, 2);
        world.Events.Clear();

        backpack.UseItem(club.goodsId!);

        Assert.Same(club, p.CurWeaponItem);
        Assert.Equal((false, true), (spear.useType, club.useType));
        // The spear's factor and its 4 points must both be gone before the club's 6 are added; any
        // leftover would show here.
        Assert.Equal(atk + 6, p.ATK, 2);
        // One announcement for taking the spear off and one for putting the club on. Both weapons
        // stay in the backpack, since equipping only sets the flag.
        Assert.Equal(2, world.Events.Count(UIEventType.RefreshATK));
        Assert.Equal(2, backpack.items.Count);
    }

    [Fact]
    public void Wearing_and_taking_off_equipment_adds_and_removes_its_defence()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var p = world.Manager.PlayerData;
        backpack.AddItem(Vest, 1);
        var vest = backpack.GetItem(Vest)!;
        var def = p.DEF;

        backpack.UseItem(vest.goodsId!);
        Assert.Equal((def + 3, true), (p.DEF, vest.useType));
        Assert.Same(vest, p.CurEquipItem);
        // The display entry has to carry the in-use flag as well as the record.
        Assert.True(backpack.GetItemListByType(4).Single().useType);

        backpack.CancleItem(vest.goodsId!);

        Assert.Equal((def, false), (p.DEF, vest.useType));
        // An empty slot is a record without a goodsId, not null, so callers test the id.
        Assert.Null(p.CurEquipItem.goodsId);
        Assert.False(backpack.GetItemListByType(4).Single().useType);
        Assert.Equal(2, world.Events.Count(UIEventType.RefreshDEF));
    }

    [Fact]
    public void Eating_applies_the_food_and_the_last_unit_takes_the_record()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var p = world.Manager.PlayerData;
        p.HungerValue = 50;
        backpack.AddItem(Berry, 2);

        backpack.UseItem(Berry);
        // Each berry restores 10 hunger points: 50, 60, 70. The record goes with the second berry,
        // so no record with a zero count remains.
        Assert.Equal((60f, 1), (p.HungerValue, backpack.items[Berry].goodsCount));

        backpack.UseItem(Berry);
        Assert.Equal(70f, p.HungerValue);
        Assert.False(backpack.items.ContainsKey(Berry));
        Assert.Equal(0, backpack.SelfChequerCount);
    }

    [Fact]
    public void A_buff_food_at_its_stacking_cap_is_refused_with_nothing_changed()
    {
        var (world, backpack) = Start();
        using var _ = world;
        // The meal's buff is kept in the player's list, so this test needs a player in the scene.
        var player = world.AddPlayer();
        var p = world.Manager.PlayerData;
        p.HungerValue = 50;
        backpack.AddItem(Meal, 3);

        backpack.UseItem(Meal);
        Assert.Equal("Buff00001", Assert.Single(player.buffList).buffId);
        Assert.Equal(57f, p.HungerValue);

        // Recording starts after the first meal, so the line found must come from the second.
        using var log = new LogRecorder();
        backpack.UseItem(Meal);

        Assert.Contains("不能叠加", log.Lines);
        // The buff is checked before anything is applied: three meals less the one eaten leave 2,
        // and hunger stays at 50 + 7 = 57.
        Assert.Equal((2, 57f), (backpack.items[Meal].goodsCount, p.HungerValue));
        Assert.Single(player.buffList);
    }

    /// <summary>
    /// Using more than is held takes everything and does not fail: 9 of 5 leaves 0. Clubs are given
    /// by table key, so the units are picked from their separate records.
    /// </summary>
    [Theory]
    [InlineData(Fibre, 5, 3, 2)]
    [InlineData(Fibre, 5, 5, 0)]
    [InlineData(Fibre, 5, 9, 0)]
    [InlineData(Club, 3, 2, 1)]
    [InlineData(Club, 3, 3, 0)]
    public void Consuming_materials_takes_units_and_drops_the_records_that_run_out(string item, int held, int used, int left)
    {
        var (world, backpack) = Start();
        using var _ = world;
        backpack.AddItem(item, held);

        backpack.UseItem(item, used);

        Assert.Equal(left, backpack.SelfChequerCount);
        Assert.Equal(left > 0, backpack.GetItem(item) is not null);
        // One announcement from adding and one from consuming, however many records go.
        Assert.Equal(2, world.Events.Count(UIEventType.RefreshItemView));
    }

    [Fact]
    public void Consuming_weapons_spares_the_one_in_hand_and_takes_its_bonuses_when_it_must_go()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var p = world.Manager.PlayerData;
        var atk = p.ATK;
        backpack.AddItem(Club, 2);
        // This is the first club found, so the next step can tell sparing the worn unit apart from
        // simply taking the first match.
        var worn = backpack.GetItem(Club)!;
        backpack.UseItem(worn.goodsId!);

        backpack.UseItem(Club, 1);
        Assert.Same(worn, Assert.Single(backpack.items.Values));

        // Only the worn club is left, so it is consumed, and its attack bonus and weapon slot are
        // cleared along with it.
        backpack.UseItem(Club, 1);
        Assert.Empty(backpack.items);
        Assert.Null(p.CurWeaponItem.goodsId);
        Assert.Equal(atk, p.ATK);
    }

    [Fact]
    public void Oxygen_items_raise_capacity_and_oxygen_and_put_the_lowest_numbered_tank_in_use()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var p = world.Manager.PlayerData;

        backpack.AddItem(BigTank, 1);
        // The first tank goes into use at once: capacity, total oxygen and the current tank's
        // oxygen all become 120.
        Assert.Equal((120, 120, 120), (p.MaxHavO2, p.O2, p.CurO2));
        var big = p.CurO2UUID;
        Assert.StartsWith(BigTank + "_", big, StringComparison.Ordinal);

        backpack.AddItem(Tank, 2);
        // Two tanks of 100 raise both totals to 120 + 200 = 320, while the tank already in use
        // stays.
        Assert.Equal((320, 320), (p.MaxHavO2, p.O2));
        Assert.Equal(big, p.CurO2UUID);

        // With no tank in use, UseO2 has to choose. It takes Amg303000 over Amg303007 although the
        // big one was added first, so the order follows the keys, not the time of arrival.
        p.CurO2UUID = null;
        Assert.True(backpack.UseO2());
        Assert.StartsWith(Tank + "_", p.CurO2UUID, StringComparison.Ordinal);
        Assert.Equal(100, p.CurO2);
    }

    [Fact]
    public void Removing_oxygen_items_lowers_the_capacity_only()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var p = world.Manager.PlayerData;
        backpack.AddItem(Tank, 3);
        var key = backpack.GetItem(Tank)!.goodsId!;

        // Names one tank but asks for three, so the other two are taken as well.
        Assert.True(backpack.RemoveItem(key, 3, false));

        // Capacity falls by 3 * 100 to 0, while the oxygen already gained stays at 300.
        Assert.Equal((0, 300), (p.MaxHavO2, p.O2));
        Assert.Empty(backpack.items);
        using var log = new LogRecorder();
        Assert.False(backpack.UseO2());
        Assert.Contains("没有氧气道具", log.Lines);
    }

    [Fact]
    public void Lamps_add_lamp_time_by_table_key_and_the_lowest_numbered_lamp_goes_in_use()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var p = world.Manager.PlayerData;

        backpack.AddItem(Lamp, 2);
        // Each lamp gives 300, so two make 600, and adding them together is announced once.
        Assert.Equal(600, p.LightTime);
        Assert.Equal(1, world.Events.Count(UIEventType.RefreshPlayerLight));

        backpack.UseLight();
        Assert.StartsWith(Lamp + "_", p.CurLightUUID, StringComparison.Ordinal);
        Assert.Equal(300, p.curLightTime);
        var inUse = p.CurLightUUID;
        // Calling again while a lamp is in use must not switch to the other one.
        backpack.UseLight();
        Assert.Equal(inUse, p.CurLightUUID);

        // The lamp is removed by its unit key, table key plus suffix, and the total lamp time
        // stays at 600.
        Assert.True(backpack.RemoveItem(backpack.GetItem(Lamp)!.goodsId!, 1, false));
        Assert.Equal(600, p.LightTime);
    }

    /// <summary>
    /// Each row is a request the backpack must turn down before touching anything; the flag says
    /// whether the goods were meant for the warehouse. Five units of fibre are held, so six is just
    /// one too many.
    /// </summary>
    public static TheoryData<string, string, int, bool> Refusals => new()
    {
        { "a key not held", Tank, 1, false },
        { "a key not held, to the warehouse", Tank, 1, true },
        { "an empty key", "", 1, true },
        { "more than held", Fibre, 6, false },
        { "more than held, to the warehouse", Fibre, 6, true },
        { "no units", Fibre, 0, false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_removal_the_backpack_cannot_cover_changes_nothing_anywhere(string what, string key, int count, bool toWarehouse)
    {
        var (world, backpack) = Start();
        using var _ = world;
        var p = world.Manager.PlayerData;
        backpack.AddItem(Fibre, 5);
        // Non-zero values, so that a deduction made for a tank or lamp not held would be seen.
        p.MaxHavO2 = 500;
        p.LightTime = 300;
        // Cleared after the filling, so that the empty list at the end speaks for the refused
        // removal alone.
        world.Events.Clear();

        Assert.False(backpack.RemoveItem(key, count, toWarehouse), what);

        Assert.Equal(5, backpack.items[Fibre].goodsCount);
        Assert.Equal((500, 300), (p.MaxHavO2, p.LightTime));
        Assert.Equal(0, world.Manager.WarehouseData.GetItemNum(Fibre) + world.Manager.WarehouseData.GetItemNum(Tank));
        Assert.Empty(world.Events.Events);
    }

    [Fact]
    public void Dropping_n_weapon_units_takes_the_named_unit_and_as_many_others()
    {
        var (world, backpack) = Start();
        using var _ = world;
        backpack.AddItem(Club, 3);
        var keys = backpack.items.Keys.ToList();

        // Takes keys[1] and one other club out of three. The named unit must be among those
        // removed; which other one goes is left open.
        Assert.True(backpack.RemoveItem(keys[1], 2, false));

        Assert.Equal(1, backpack.SelfChequerCount);
        Assert.DoesNotContain(keys[1], backpack.items.Keys);
        // One club is left, so asking for two is refused, even though the named unit is held.
        Assert.False(backpack.RemoveItem(backpack.items.Keys.Single(), 2, false));
    }

    [Fact]
    public void Moving_to_the_warehouse_away_from_the_camp_is_refused_with_the_warning()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var windows = world.UseWindows();
        // This position counts as away from the camp, so a move to the warehouse is refused.
        world.AddPlayer().transform.position = new Vector3(8, 0, 8);
        backpack.AddItem(Fibre, 5);

        Assert.False(backpack.RemoveItem(Fibre, 2, true));
        Assert.Equal(["请回营地再往仓库放物品!"], windows.Warnings);
        Assert.Equal(5, backpack.items[Fibre].goodsCount);

        // Being in oxygen range is enough to allow the move, without the player changing position.
        // Two of five units then leave the backpack and arrive in the warehouse.
        world.Manager.PlayerData.InO2Range = 1;
        Assert.True(backpack.RemoveItem(Fibre, 2, true));
        Assert.Equal((3, 2), (backpack.items[Fibre].goodsCount, world.Manager.WarehouseData.GetItemNum(Fibre)));
    }

    [Fact]
    public void Tutorial_tasks_move_on_as_the_named_items_are_picked_up()
    {
        var (world, backpack) = Start();
        using var _ = world;
        var guide = world.Manager.GuideData;
        // Four tasks are set to the steps that wait for pickups, so one AddItem call can move
        // several of them on.
        GuideTask.Start(guide, "Task00602");
        GuideTask.Start(guide, "Task00704");
        GuideTask.Start(guide, "Task01003");
        GuideTask.Start(guide, "Task01402");

        backpack.AddItem(Fibre, 3);
        Assert.False(guide.IsTaskOver("10"));
        // The fourth fibre ends task 10, which three did not. Task 7 is read only now, so the test
        // does not fix the unit at which it ended.
        backpack.AddItem(Fibre, 1);
        Assert.True(guide.IsTaskOver("10"));
        Assert.True(guide.IsTaskOver("7"));
        Assert.Equal("Task00602", guide.Tasks["6"].CurGuideID);

        // Four fibres and a berry are still not enough for task 6; the fifth fibre moves it on to
        // Task00603, so the total held counts, not a single pickup.
        backpack.AddItem(Berry, 1);
        Assert.Equal("Task00602", guide.Tasks["6"].CurGuideID);
        backpack.AddItem(Fibre, 1);
        Assert.Equal(("Task00603", true, "0"), (guide.Tasks["6"].CurGuideID, guide.Tasks["6"].IsCoerce, guide.Tasks["6"].NextGuideID));

        // None of the fibre or berries moved task 14; it ends with the first seed.
        Assert.False(guide.IsTaskOver("14"));
        backpack.AddItem(Seed, 1);
        Assert.True(guide.IsTaskOver("14"));
    }
}
