/*
 * Runs the backpack window through its grid, its count picker and its reopening. A test usually
 * stocks the backpack, opens the window, presses a tab, then uses Drop to choose a cell and a
 * target and Press to work the picker's Add, Sub and Confirm buttons. Results are read from the
 * cell texts and button sprites as well as from the backpack and warehouse data. The item must be
 * on the open tab before Drop, since the cell comes from ShownCells. ItemSlot supplies empty
 * stores for each test.
 */
using Engine;
using static Game.Tests.game.screens.items.ItemSlot;

namespace Game.Tests.game.screens.items;

/// <summary>The backpack window in a running slot: its grid of stacks, the count picker, its confirms and its reuse.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BackpackWindowTests : IDisposable
{
    private readonly ItemSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static string[] Counts(BackpackWindow window) => window.ShownCells.Select(c => c.Num!.text).ToArray();

    /// <summary>
    /// An image without a sprite gives an empty string, so a comparison fails with a readable value
    /// and no exception.
    /// </summary>
    private static string Sprite(UIBase window, string widget) => window.GetImage(widget).sprite?.name ?? "";

    /// <summary>Selects the cell and drops it on a target, as a finished drag does.</summary>
    private static void Drop(BackpackWindow window, GoodsItem cell, bool toWarehouse)
    {
        // The cell and the target are set before ShowTips, which opens the picker for that choice.
        window.CurGoodsItem = cell;
        window.IsMoveToWareHouse = toWarehouse;
        window.ShowTips();
    }

    private static void Press(BackpackWindow window, string button, int times = 1) => Clicks.On(window, button, times);

    /// <summary>
    /// 45 units at a stack size of 20 give cells of 20, 20 and 5. The picker's limit is still 45
    /// from any of them, because it counts what is held and not what the cell shows.
    /// </summary>
    public static TheoryData<string, int, string, string[], int> Stacks => new()
    {
        { Food, 45, "FoodBtn", ["20", "20", "5"], 45 },
        { Food, 20, "FoodBtn", ["20"], 20 },
        { Weapon, 1, "EweaponlBtn", ["1"], 1 },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Goods_show_in_stacks_of_their_stack_size_and_the_picker_of_any_stack_reaches_every_unit_held(
        string item, int count, string tab, string[] cells, int max)
    {
        Backpack.AddItem(item, count);
        var window = m_slot.OpenBackpack();
        Press(window, tab);

        Assert.Equal(cells.Select(c => $"<color=#fffffe>{c}</color>"), Counts(window));
        Assert.Equal($"{count}/{Backpack.AllChequerCount}", window.GetText("GridNum").text);
        // The cells are copied first, so the presses inside the loop cannot disturb the sequence
        // being walked.
        foreach (var cell in window.ShownCells.ToList())
        {
            Drop(window, cell, true);
            // Three presses too many prove the upper limit: 48 presses on 45 units stop at 45. The
            // same surplus on Sub must stop at 0.
            Press(window, "Add", max + 3);
            Assert.Equal((max, max.ToString(System.Globalization.CultureInfo.InvariantCulture)), (window.CurrNum, window.GetText("Num").text));
            Assert.Equal("Add_OFF", Sprite(window, "Add"));
            Press(window, "Sub", max + 3);
            Assert.Equal(0, window.CurrNum);
        }
    }

    [Fact]
    public void A_tab_of_fewer_stacks_hides_the_surplus_pooled_cells_and_the_next_tab_reuses_them()
    {
        // Multiplying by the row's own stack size gives 12 full cells whatever that size is. Food
        // then needs 3 of them, which leaves 9 hidden.
        Backpack.AddItem(Fibre, 12 * DataGenerateManager<ItemTableGenerate>.GetData(Fibre).m_StackMax);
        Backpack.AddItem(Food, 45);
        var window = m_slot.OpenBackpack();
        // A copy of the list, so the later comparison notices cells that were added, replaced or
        // reordered.
        var pool = window.ItemList.ToList();
        Assert.Equal(12, window.ShownCells.Count());

        Press(window, "FoodBtn");
        Assert.Equal(3, window.ShownCells.Count());
        Assert.Equal(9, window.ItemList.Count(c => !c.sceneObject.activeSelf));

        Press(window, "BaseBtn");
        Assert.Equal(pool, window.ItemList);
        Assert.Equal(12, window.ShownCells.Count());
    }

    /// <summary>
    /// Five units are held, so 0 and 5 are the ends where one button goes off; 1 and 4 are their
    /// nearest neighbours, where both stay on.
    /// </summary>
    public static TheoryData<int, string, string> PickerSprites => new()
    {
        { 0, "Sub_OFF", "Add_ON" },
        { 1, "Sub_ON", "Add_ON" },
        { 4, "Sub_ON", "Add_ON" },
        { 5, "Sub_ON", "Add_OFF" },
    };

    [Theory]
    [MemberData(nameof(PickerSprites))]
    public void The_picker_buttons_show_whether_a_press_can_still_change_the_count(int presses, string sub, string add)
    {
        Backpack.AddItem(Food, 5);
        var window = m_slot.OpenBackpack();
        Press(window, "FoodBtn");
        Drop(window, window.ShownCells.First(), true);
        // The count climbs to the limit and comes back down. For an expected 1 that is five
        // presses up and four down, so a button that went off must also come on again.
        Press(window, "Add", 5);
        Press(window, "Sub", 5 - presses);

        Assert.Equal((presses, sub, add), (window.CurrNum, Sprite(window, "Sub"), Sprite(window, "Add")));
    }

    [Fact]
    public void A_picker_for_a_stack_gone_since_the_drop_closes_and_a_count_above_what_is_held_is_cut_to_it()
    {
        Backpack.AddItem(Food, 10);
        var window = m_slot.OpenBackpack();
        Press(window, "FoodBtn");
        var cell = window.ShownCells.First();
        Drop(window, cell, true);
        Press(window, "Add", 8);
        // Five of the ten units vanish while the picker stands at 8, so Confirm can move only the
        // remaining 5.
        Backpack.RemoveItem(Food, 5, false);
        Press(window, "Confirm");
        Assert.Equal(0, Backpack.GetItem(Food)?.goodsCount ?? 0);
        Assert.Equal(5, Warehouse.GetItemNum(Food));

        // The cell still refers to the stack that has just been emptied, so asking for its picker
        // must end with the picker closed.
        window.CurGoodsItem = cell;
        window.ShowTips();
        m_slot.Host.StepSeconds(0.4f);
        Assert.False(window.GetGameObject("NumTips").activeSelf);
    }

    public enum Confirm
    {
        ToWarehouse,
        Destroy,
        WarehouseFull,
        AwayFromCamp,
        None,
    }

    /// <summary>
    /// The numbers are the count chosen, what is left of 10 in the backpack and what the warehouse
    /// holds. Destroying 3 leaves 7 and stores 0; a refused move leaves all 10.
    /// </summary>
    public static TheoryData<Confirm, int, int, int> Confirms => new()
    {
        { Confirm.ToWarehouse, 3, 7, 3 },
        { Confirm.Destroy, 3, 7, 0 },
        { Confirm.WarehouseFull, 3, 10, 0 },
        { Confirm.AwayFromCamp, 3, 10, 0 },
        { Confirm.None, 0, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(Confirms))]
    public void Confirm_moves_or_destroys_the_chosen_count_or_leaves_the_goods_and_always_closes_the_picker(
        Confirm how, int count, int left, int stored)
    {
        Backpack.AddItem(Food, 10);
        // With this limit the warehouse takes none of the 3 units, so a move that does not fit is
        // refused whole.
        if (how == Confirm.WarehouseFull) Warehouse.GirdNum = 2;
        // ItemSlot puts the player at the origin; this moves him far enough away for the transfer
        // to be refused with a warning window.
        if (how == Confirm.AwayFromCamp) GameManager.Instance.player!.transform.position = new Vector3(60, 0, 60);
        var window = m_slot.OpenBackpack();
        Press(window, "FoodBtn");
        Drop(window, window.ShownCells.First(), how != Confirm.Destroy);
        Press(window, "Add", count);

        Press(window, "Confirm");
        m_slot.Host.StepSeconds(0.4f);

        Assert.Equal((left, stored), (Backpack.GetItem(Food)?.goodsCount ?? 0, Warehouse.GetItemNum(Food)));
        Assert.False(window.GetGameObject("NumTips").activeSelf);
        if (how == Confirm.AwayFromCamp) Assert.Contains(nameof(WarningWindow), m_slot.Slot.Opener.Names);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_weapon_goes_to_the_warehouse_as_one_unit_that_keeps_its_durability_and_comes_back_with_it(int isDiscard, bool moves)
    {
        var row = DataGenerateManager<EquipTableGenerate>.GetData(Weapon);
        // The row is shared table data, so the finally block restores it even when an assertion
        // fails.
        var was = row.m_IsDiscard;
        row.m_IsDiscard = isDiscard;
        try
        {
            Backpack.AddItem(Weapon, 1);
            var unit = Backpack.items.Values.Single();
            // A distinctive durability, so the same number can be recognised in the warehouse and
            // again after the return.
            unit.persistence = 37;
            var window = m_slot.OpenBackpack();
            Press(window, "EweaponlBtn");
            Drop(window, window.ShownCells.Single(), true);
            Press(window, "Add");
            Press(window, "Confirm");

            Assert.Equal(moves ? 0 : 1, Backpack.items.Count);
            // The warehouse keeps weapons as key and durability, so the stored value itself is 37.
            Assert.Equal(moves ? [37] : Array.Empty<int>(), Warehouse.EwraponlItems.Values.ToArray());
            if (!moves) return;
            Warehouse.RemoveItem(Warehouse.EwraponlItems.Keys.Single(), (int)GoodsType.Weapon, 1, true, false);
            Assert.Equal(37, Backpack.items.Values.Single().persistence);
        }
        finally
        {
            row.m_IsDiscard = was;
        }
    }

    [Fact]
    public void A_backpack_closed_by_the_death_screen_opens_again_clean_on_the_base_tab()
    {
        Backpack.AddItem(Food, 45);
        Backpack.AddItem(Fibre, 3);
        var window = m_slot.OpenBackpack();
        Press(window, "FoodBtn");
        Drop(window, window.ShownCells.First(), true);
        // Closes the window directly, with the food tab chosen and the picker still open, to leave
        // behind the state that the next opening must clear.
        UIManager.CloseUIWindow(window, false);
        m_slot.Host.Step();

        var again = m_slot.OpenBackpack();

        // The same object comes back, so a clean state has to come from opening it and not from
        // building a new window.
        Assert.Same(window, again);
        Assert.Equal(GoodsType.Base, again.OldBtnType);
        Assert.Equal(["<color=#fffffe>3</color>"], Counts(again));
        Assert.Equal(("Base_ON", "Food_OFF"), (Sprite(again, "BaseBtn"), Sprite(again, "FoodBtn")));
        Assert.Equal("ON", again.GetGameObject("BaseBtn").transform.parent!.name);
        Assert.Equal("OFF", again.GetGameObject("FoodBtn").transform.parent!.name);
        Assert.False(again.GetGameObject("NumTips").activeSelf);
    }

    [Fact]
    public void Opening_twice_leaves_one_subscription_per_event()
    {
        var window = m_slot.OpenBackpack();
        // A second OnOpen on a window that is already open must not add its handlers again, or
        // each event would be handled twice.
        window.OnOpen();

        Assert.All(new Enum[] { UIEventType.RefreshItemView, GuideWindowName.BackpackWindow, UIEventType.CloseGameUI },
            key => Assert.Equal(1, Subscriptions.Of(key, window)));
    }
}
