/*
 * Drives guided tasks by invoking the same clicks, presses and drops a player would make, and
 * reads the task's current step after each one. xUnit builds a new instance per test, so the slot
 * is created before each test and disposed after it. The tests put a task at a chosen step with
 * AtStep, act on a window found through UIManager, then compare Step and the Guide markers. The
 * shared collection keeps them from running in parallel with others that use the same static game
 * state.
 */
using Engine;
using static Game.Tests.game.screens.items.ItemSlot;

namespace Game.Tests.game.screens.items;

/// <summary>Tutorial tasks 4, 6 and 9 walked through the real main screen, backpack and warehouse.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemTutorialTests : IDisposable
{
    private readonly ItemSlot m_slot = new();

    /// <summary>
    /// The m_slot initializer runs before this body, so the opener is set on the game of the new
    /// slot. The tests look up the windows it opens through UIManager.
    /// </summary>
    public ItemTutorialTests() => MainSlot.Game.WindowOpener = new UIWindowOpener();

    public void Dispose() => m_slot.Dispose();

    /// <summary>
    /// A finished task reads as "over" whatever guide ID it still holds, so a comparison with a
    /// step ID also notices the end of the task.
    /// </summary>
    private static string? Step(string task) => MainSlot.Game.GuideData.Tasks[task].IsOver ? "over" : MainSlot.Game.GuideData.Tasks[task].CurGuideID;

    private static bool Marker(Transform widget) => widget.Find("Guide")!.sceneObject.activeSelf;

    /// <summary>
    /// This method hides the statically imported member of the same name, which is why the tests
    /// write ItemSlot.Backpack for the goods store.
    /// </summary>
    private static BackpackWindow Backpack() => (BackpackWindow)UIManager.GetUI(nameof(BackpackWindow))!;

    private void Tap(GoodsItem cell)
    {
        // No time passes between press and release; holding the press for 0.3 s would start a drag
        // instead.
        m_slot.Press(cell.sceneObject);
        m_slot.Release();
    }

    [Fact]
    public void Task_4_goes_from_the_backpack_button_through_the_food_tab_two_meals_and_the_close_to_the_survivor_s_line()
    {
        ItemSlot.Backpack.AddItem(Food, 2);
        AtStep("4", "Task00401");

        m_slot.Slot.Main.OnBackpackClick(Click("BackpackBtn"));
        var window = Backpack();
        Assert.Equal("Task00402", Step("4"));
        Assert.True(Marker(window.GetGameObject("FoodBtn").transform));
        Assert.False(MainSlot.Game.Begin);

        Clicks.On(window, "FoodBtn");
        Assert.Equal("Task00403", Step("4"));
        // Both meals share one stack, so the tab shows a single cell.
        var cell = window.ShownCells.Single();
        Assert.True(cell.Guide!.activeSelf && window.TipsText!.transform.parent!.sceneObject.activeSelf);

        Tap(cell);
        Assert.Equal("Task00404", Step("4"));
        var tips = window.ItemTipsPanel!;
        Assert.True(Marker(tips.UseBtn!.transform));
        Assert.False(cell.Guide.activeSelf);

        tips.UseBtn.onClick.Invoke();
        Assert.Equal("Task00405", Step("4"));
        // The cell is fetched again because the grid is read anew after the first meal is used;
        // one meal is left and carries the next marker.
        cell = window.ShownCells.Single();
        Assert.True(cell.Guide!.activeSelf);

        Tap(cell);
        Assert.Equal("Task00406", Step("4"));
        tips.UseBtn.onClick.Invoke();
        Assert.Equal("Task00407", Step("4"));
        Assert.True(window.GuideBG!.activeSelf && window.Guide!.activeSelf);
        Assert.Null(ItemSlot.Backpack.GetItem(Food));

        Clicks.On(window, "Close");
        // The close and the dialogue that follows it are checked only after three frames have run.
        m_slot.Host.Step(3);
        Assert.NotNull(UIManager.GetUI(nameof(NativeDialogueWindow)));
        Assert.Null(UIManager.GetUI(nameof(BackpackWindow)));
        Assert.True(MainSlot.Game.Begin);
    }

    [Fact]
    public void Task_9_goes_from_the_warehouse_button_through_the_armour_tab_a_drop_and_a_confirm()
    {
        // The 50 does not make fifty pieces: one cell is shown, and confirming one unit empties
        // the equipment store.
        Warehouse.AddItem(Armour, (int)GoodsType.Equip, 50);
        AtStep("9", "Task00905");

        m_slot.Slot.Main.OnWarehouseClick(Click("Warehouse"));
        var window = (WarehouseWindow)UIManager.GetUI(nameof(WarehouseWindow))!;
        Assert.Equal("Task00906", Step("9"));
        Assert.True(Marker(window.GetGameObject("EquiplBtn").transform));

        Clicks.On(window, "EquiplBtn");
        Assert.Equal("Task00907", Step("9"));
        // The list is locked while the drop is being taught, and scrolls again once the drop has
        // moved the task on.
        Assert.False(window.GetScrollRect("ScrollView").vertical);
        Assert.True(Marker(window.GetGameObject("Backpack").transform.parent!) && Marker(window.GetGameObject("ScrollView").transform));

        var cell = window.Cells.Single();
        m_slot.Press(cell.sceneObject);
        // Holding for 0.3 s turns the press into a drag, so the release over the backpack counts
        // as a drop.
        m_slot.Host.StepSeconds(0.3f);
        m_slot.MoveTo(window.GetGameObject("Backpack"));
        m_slot.Release();
        Assert.Equal("Task00908", Step("9"));
        Assert.True(window.GetScrollRect("ScrollView").vertical);

        Clicks.On(window, "Add");
        Clicks.On(window, "Confirm");
        // Either a later step or "over" satisfies this, since Step reports both.
        Assert.NotEqual("Task00908", Step("9"));
        Assert.Contains(ItemSlot.Backpack.items.Keys, k => k.StartsWith(Armour, StringComparison.Ordinal));
        Assert.Empty(Warehouse.EquiplItems);
    }

    public static TheoryData<string, string, bool> TapHooks => new()
    {
        { "4", "Task00403", true },
        { "4", "Task00405", true },
        { "4", "Task00404", false },
        { "4", "Task00402", false },
        { "6", "Task00605", true },
        { "6", "Task00606", false },
    };

    [Theory]
    [MemberData(nameof(TapHooks))]
    public void A_cell_tap_moves_tasks_4_and_6_on_only_at_their_cell_steps(string task, string step, bool advances)
    {
        ItemSlot.Backpack.AddItem(Food, 2);
        var window = m_slot.OpenBackpack();
        Clicks.On(window, "FoodBtn");
        // The step is set only after the window is open and the tab chosen, so neither of those
        // clicks can move the task before the tap under test.
        AtStep(task, step);

        Tap(window.ShownCells.Single());

        Assert.Equal(advances, Step(task) != step);
    }

    [Theory]
    [InlineData("Task00606", false, true)]
    [InlineData("Task00605", false, false)]
    [InlineData("Task00606", true, false)]
    public void Equipping_moves_task_6_on_only_at_its_equip_step_and_never_once_it_is_over(string step, bool over, bool advances)
    {
        ItemSlot.Backpack.AddItem(Weapon, 1);
        var window = m_slot.OpenBackpack();
        Clicks.On(window, "EweaponlBtn");
        // The tips are opened directly and before the step is set, which leaves the use button as
        // the only action that can advance the task.
        window.ShownCells.Single().ShowTips();
        AtStep("6", step).IsOver = over;

        window.ItemTipsPanel!.UseBtn!.onClick.Invoke();

        Assert.Contains(ItemSlot.Backpack.items.Values, i => i.useType && i.goodsId!.StartsWith(Weapon, StringComparison.Ordinal));
        // CurGuideID is read directly because Step would return "over" for the finished case and
        // make it look like an advance.
        Assert.Equal(advances, MainSlot.Game.GuideData.Tasks["6"].CurGuideID != step);
    }
}
