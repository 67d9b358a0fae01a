/*
 * Checks the warehouse window against the goods store behind it, from stacks and texts to amounts
 * moved into the backpack. Each test fills the store first, opens the window through the slot,
 * acts by named clicks or by presses on cells, and then reads both the window and the stores. Pick
 * sets the window's selection by hand where the drag itself is not under test. Slot, stores and
 * item table are shared static state, so the slot is disposed after each test and a changed table
 * row is put back.
 */
using static Game.Tests.game.screens.items.ItemSlot;

namespace Game.Tests.game.screens.items;

/// <summary>The warehouse window in a running slot: its stacks, the selected goods' texts, the picker and its moves.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WarehouseWindowTests : IDisposable
{
    private readonly ItemSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    /// <summary>
    /// Pairs the number shown on each cell with the cell's own index, in display order, so a wrong
    /// split and a wrong numbering both show up.
    /// </summary>
    private static (string Num, int Index)[] Cells(WarehouseWindow window) => window.Cells.Select(c => (c.Num!.text, c.Index)).ToArray();

    private static int StackMax(string id) => DataGenerateManager<ItemTableGenerate>.GetData(id).m_StackMax;

    /// <summary>Selects the cell at <paramref name="index"/> and opens the picker toward the backpack or the bin, as a drop does.</summary>
    private static WarehouseIconDrag Pick(WarehouseWindow window, int index, string target)
    {
        var cell = window.Cells.ElementAt(index);
        // The selection has to be complete before the click: with nothing selected, the backpack
        // and bin buttons leave the picker closed.
        window.CurrIconDrag = cell;
        window.Index = cell.Index;
        window.itemID = cell.id;
        Clicks.On(window, target);
        return cell;
    }

    /// <summary>
    /// Columns are the stored count, the stack size and the expected cell texts: 25 in tens gives
    /// 10, 10 and 5, while 20 leaves no empty third cell.
    /// </summary>
    public static TheoryData<int, int, string[]> Stacks => new()
    {
        { 25, 10, ["10", "10", "5"] },
        { 20, 10, ["10", "10"] },
        { 25, 0, ["25"] },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Stored_goods_show_in_stacks_of_their_stack_size_and_a_stack_size_of_0_shows_them_whole(int count, int stackMax, string[] cells)
    {
        var row = DataGenerateManager<ItemTableGenerate>.GetData(Fibre);
        // The row belongs to the table that other tests read too, so its stack size is kept here
        // and restored in the finally block even when an assertion fails.
        var was = row.m_StackMax;
        row.m_StackMax = stackMax;
        try
        {
            Warehouse.AddItem(Fibre, (int)GoodsType.Base, count);
            var window = m_slot.OpenWarehouse();

            Assert.Equal(cells.Select((n, i) => (n, i)), Cells(window));
            // Volume counts units, not stacks: 25 units in three cells still read as 25.
            Assert.Equal($"{count} / {Warehouse.GirdNum}", window.GetText("Volume").text);
            Assert.Equal((float)count / Warehouse.GirdNum, window.GetImage("BarAmount").fillAmount, 4);
        }
        finally
        {
            row.m_StackMax = was;
        }
    }

    [Fact]
    public void Taking_3_from_the_middle_stack_rebuilds_the_grid_with_that_stack_selected_again()
    {
        var per = StackMax(Fibre);
        // Two full stacks and a rest of 5. Taking 3 through the middle cell lowers the total, and
        // the new split leaves the middle full and the last at 5 - 3 = 2.
        Warehouse.AddItem(Fibre, (int)GoodsType.Base, 2 * per + 5);
        var window = m_slot.OpenWarehouse();
        Pick(window, 1, "Backpack");
        Clicks.On(window, "Add", 3);
        Clicks.On(window, "Confirm");

        Assert.Equal([per.ToString(), per.ToString(), "2"], window.Cells.Select(c => c.Num!.text));
        // The selection must point at the cell now in the grid, not at the one picked before the
        // rebuild.
        Assert.Same(window.Cells.ElementAt(1), window.CurrIconDrag);
        Assert.True(window.CurrIconDrag!.BG!.activeSelf);
        Assert.Equal(3, Backpack.GetItem(Fibre)!.goodsCount);
    }

    [Fact]
    public void The_picker_reaches_every_unit_of_a_good_and_one_of_a_weapon()
    {
        Warehouse.AddItem(Food, (int)GoodsType.Food, 45);
        Warehouse.AddItem(Weapon, (int)GoodsType.Weapon, 30);
        var window = m_slot.OpenWarehouse();
        Clicks.On(window, "FoodBtn");
        Pick(window, 2, "Delete");
        // Fifty clicks stop at 45, the whole stored count, although the picked cell is only the
        // third stack. The button then shows its off sprite.
        Clicks.On(window, "Add", 50);
        Assert.Equal((45, "Add_OFF"), (window.CurrNum, window.GetImage("Add").sprite!.name));

        Clicks.On(window, "EweaponlBtn");
        // For a weapon the stored 30 is not a count: one cell shows 1, the picker stops at 1, and
        // the 30 arrives in the backpack as persistence.
        Assert.Equal(["1"], window.Cells.Select(c => c.Num!.text));
        Pick(window, 0, "Backpack");
        Clicks.On(window, "Add", 3);
        Assert.Equal(1, window.CurrNum);
        Clicks.On(window, "Confirm");
        Assert.Equal(30, Backpack.items.Values.Single().persistence);
        Assert.Empty(Warehouse.EwraponlItems);
    }

    [Fact]
    public void A_confirm_of_0_does_nothing_and_leaves_the_picker_open_while_backpack_and_delete_without_a_selection_do_nothing()
    {
        Warehouse.AddItem(Fibre, (int)GoodsType.Base, 5);
        var window = m_slot.OpenWarehouse();
        Clicks.On(window, "Backpack");
        Clicks.On(window, "Delete");
        Assert.False(window.GetGameObject("Tips").activeSelf);

        Pick(window, 0, "Delete");
        Clicks.On(window, "Confirm");
        // Time is allowed to pass so that a delayed closing of the picker would be caught as well.
        m_slot.Host.StepSeconds(0.4f);
        Assert.True(window.GetGameObject("Tips").activeSelf);
        Assert.Equal(5, Warehouse.GetItemNum(Fibre));
    }

    [Fact]
    public void A_tap_shows_the_goods_name_and_description_and_a_drag_start_does_too_while_the_tab_holds_them()
    {
        Warehouse.AddItem(Food, (int)GoodsType.Food, 5);
        var window = m_slot.OpenWarehouse();
        Clicks.On(window, "FoodBtn");
        var cell = window.Cells.Single();
        // Old text is planted here to prove that the tap empties this field rather than finding it
        // empty.
        window.SetText("MiaoSu", "old");

        m_slot.Press(cell.sceneObject);
        m_slot.Release();
        var row = DataGenerateManager<ItemTableGenerate>.GetData(Food);
        Assert.Equal((ItemRows.Name(row), ItemRows.Des(row), ""), (window.GetText("IconName").text, window.GetText("Des").text, window.GetText("MiaoSu").text));

        // Blanking the name first means that the text seen below can only come from the start of
        // the drag.
        window.SetText("IconName", "");
        m_slot.Press(cell.sceneObject);
        m_slot.Host.StepSeconds(0.3f);
        Assert.Equal(OptState.Drag, cell.OptState);
        Assert.Equal(ItemRows.Name(row), window.GetText("IconName").text);
        m_slot.Release();

        // An ID that the tab does not hold makes UpdateInfo clear both texts instead of leaving
        // the last ones standing.
        window.itemID = "gone";
        window.UpdateInfo();
        Assert.Equal(("", ""), (window.GetText("IconName").text, window.GetText("Des").text));
    }

    [Fact]
    public void A_tab_clears_its_new_goods_dot_and_flag_and_the_current_tab_only_that()
    {
        Warehouse.AddItem(Fibre, (int)GoodsType.Base, 5);
        Warehouse.AddItem(Food, (int)GoodsType.Food, 5);
        var window = m_slot.OpenWarehouse();
        Assert.True(window.GetGameObject("BaseDian").activeSelf && window.GetGameObject("FoodDian").activeSelf);
        var cells = window.Cells.ToList();

        Clicks.On(window, "BaseBtn");
        Assert.False(window.GetGameObject("BaseDian").activeSelf || Warehouse.B_Base);
        // Clicking the tab already on view clears its dot and flag but keeps the same cells, so
        // the grid is not rebuilt.
        Assert.Equal(cells, window.Cells);

        Clicks.On(window, "FoodBtn");
        Assert.False(window.GetGameObject("FoodDian").activeSelf || Warehouse.B_Food);
    }

    [Fact]
    public void Opening_twice_leaves_one_subscription_per_event_and_other_than_two_tutorial_arguments_change_nothing()
    {
        var window = m_slot.OpenWarehouse();
        // OpenWarehouse has opened the window once already; this second opening must not add
        // another handler to any of the three events.
        window.OnOpen();
        Assert.All(new Enum[] { UIEventType.RefreshItemView, GuideWindowName.WarehouseWindow, UIEventType.CloseGameUI },
            key => Assert.Equal(1, Subscriptions.Of(key, window)));

        ItemSlot.Game.Begin = true;
        // Only one argument is passed, so the handler must leave Begin as it was set just above.
        window.GuideWarehouse(DataGenerateManager<ListGuildGenerate>.GetData("Task00906"));
        Assert.True(ItemSlot.Game.Begin);
    }
}
