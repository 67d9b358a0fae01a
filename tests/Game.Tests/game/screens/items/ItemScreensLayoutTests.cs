/*
 * Walks the backpack and the warehouse through a whole visit: open, press each tab, refresh, show
 * the tips and the picker, and close. An ErrorLog spans each visit and must be empty at the end,
 * while WindowLayout checks the layout along the way. These tests use MainSlot directly, so goods
 * are added to whatever the slot starts with.
 */
using Engine;

namespace Game.Tests.game.screens.items;

/// <summary>The backpack and the warehouse opened in a running slot: every tab, refresh and close without a lookup failure, laid out everywhere.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemScreensLayoutTests : IDisposable
{
    private readonly MainSlot m_slot = new(AppMode.Developing);

    public void Dispose() => m_slot.Dispose();

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    [Fact]
    public void The_backpack_switches_every_tab_refreshes_and_closes_and_lays_out_everywhere()
    {
        // Created before the window opens, so errors raised while opening are caught too.
        using var errors = new ErrorLog();
        MainSlot.Game.BackpackData.AddItem("Amg112006", 2);
        MainSlot.Game.BackpackData.AddItem("Amg301004", 1);
        var window = (BackpackWindow)UIManager.OpenUIWindow(nameof(BackpackWindow));
        m_slot.Host.Step(2);
        // The base tab comes last, so it is also entered from another tab and not only shown on
        // opening.
        foreach (var tab in new[] { "FoodBtn", "EweaponlBtn", "EquiplBtn", "BaseBtn" })
        {
            Clicks.On(window, tab);
            m_slot.Host.Step();
        }
        GlobalEvent.DispatchEvent(UIEventType.RefreshItemView);
        WindowLayout.AssertEverywhere(m_slot.Host, window);

        Clicks.On(window, "FoodBtn");
        // The cell's ShowTips and the window's ShowTips are different calls. Both run here, so the
        // layout is checked after each has acted.
        window.ShownCells.First().ShowTips();
        window.CurGoodsItem = window.ShownCells.First();
        window.ShowTips();
        m_slot.Host.StepSeconds(0.3f);
        WindowLayout.AssertEverywhere(m_slot.Host, window);

        Clicks.On(window, "Close");
        // Closing is given three frames before the window must be gone from the manager.
        m_slot.Host.Step(3);
        Assert.Null(UIManager.GetUI(nameof(BackpackWindow)));
        Assert.Empty(errors.Errors);
    }

    [Fact]
    public void The_warehouse_switches_every_tab_refreshes_and_closes_and_lays_out_everywhere()
    {
        using var errors = new ErrorLog();
        MainSlot.Game.WarehouseData.AddItem("Amg112006", (int)GoodsType.Food, 25);
        var window = (WarehouseWindow)UIManager.OpenUIWindow(nameof(WarehouseWindow));
        m_slot.Host.Step(2);
        foreach (var tab in new[] { "FoodBtn", "EweaponlBtn", "EquiplBtn", "BaseBtn" })
        {
            Clicks.On(window, tab);
            m_slot.Host.Step();
        }
        GlobalEvent.DispatchEvent(UIEventType.RefreshItemView);
        Clicks.On(window, "FoodBtn");
        // The dragged cell and its id are set by hand, in place of a pointer gesture, before the
        // two calls that work on them.
        window.CurrIconDrag = window.Cells.First();
        window.itemID = window.CurrIconDrag.id;
        window.OnClickItem();
        window.ShowTips();
        m_slot.Host.StepSeconds(0.3f);
        WindowLayout.AssertEverywhere(m_slot.Host, window);

        Clicks.On(window, "Close");
        m_slot.Host.Step(3);
        Assert.Null(UIManager.GetUI(nameof(WarehouseWindow)));
        Assert.Empty(errors.Errors);
    }
}
