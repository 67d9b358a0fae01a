/*
 * Drives one backpack cell with a simulated pointer and checks which gesture it takes it for.
 * ItemSlot feeds the press, the movement and the release, and the tests advance the headless clock
 * between them to fall on either side of the quarter-second hold. The outcome is read from the
 * cell's IconObj and OptState and from which of the window's two panels is active. Time and
 * movement both matter: holding still lifts the icon, while moving first turns the press into a
 * scroll.
 */
using Engine;
using static Game.Tests.game.screens.items.ItemSlot;

namespace Game.Tests.game.screens.items;

/// <summary>A backpack cell under real pointer events on the headless clock: tap, long press, scroll and drop.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GoodsItemGestureTests : IDisposable
{
    private readonly ItemSlot m_slot = new();
    private readonly BackpackWindow m_window;
    private readonly GoodsItem m_cell;

    public GoodsItemGestureTests()
    {
        // The goods go in before the window opens, so the grid has exactly one cell and Single
        // succeeds.
        Backpack.AddItem(Fibre, 5);
        m_window = m_slot.OpenBackpack();
        m_cell = m_window.ShownCells.Single();
    }

    public void Dispose() => m_slot.Dispose();

    private bool TipsShown => m_window.GetGameObject("ItemTips").activeSelf;

    private bool PickerShown => m_window.GetGameObject("NumTips").activeSelf;

    [Fact]
    public void A_tap_under_a_quarter_second_selects_the_cell_and_opens_its_tips_without_lifting_an_icon()
    {
        m_slot.Press(m_cell.sceneObject);
        m_slot.Host.StepSeconds(0.1f);
        m_slot.Release();
        // The wait after the release takes the total past a quarter second, so a hold timer left
        // running would show up as a lifted icon.
        m_slot.Host.StepSeconds(0.3f);

        Assert.Null(m_cell.IconObj);
        Assert.Same(m_cell, m_window.CurGoodsItem);
        Assert.True(m_cell.Choose!.activeSelf && TipsShown);
        Assert.Equal(OptState.None, m_cell.OptState);
    }

    [Fact]
    public void A_press_held_a_quarter_second_lifts_the_icon_and_its_release_drops_it_and_still_taps()
    {
        m_slot.Press(m_cell.sceneObject);
        m_slot.Host.StepSeconds(0.3f);
        Assert.Equal(OptState.Drag, m_cell.OptState);
        var icon = m_cell.IconObj;
        // The icon must not take raycasts, or it would hide the drop target beneath the pointer.
        Assert.True(icon && icon!.name == "GoodsInfo" && !icon.GetComponent<Image>()!.raycastTarget);

        m_slot.Release();

        Assert.False(EngineObject.Alive(icon));
        Assert.True(TipsShown);
        // The pointer never left the cell, so the icon was dropped on no target and no picker is
        // due.
        Assert.False(PickerShown);
    }

    [Fact]
    public void A_press_that_moves_at_once_scrolls_and_lifts_nothing_however_long_it_stays_down()
    {
        m_slot.Press(m_cell.sceneObject);
        m_slot.MoveTo(Centre(m_cell.sceneObject) + new Vector2(0, -60), 2);
        // Twice the hold time passes with the button down, which proves the movement has cancelled
        // the lift for good.
        m_slot.Host.StepSeconds(0.5f);

        Assert.Null(m_cell.IconObj);
        Assert.Equal(OptState.None, m_cell.OptState);
        m_slot.Release();
        Assert.False(TipsShown);
    }

    [Fact]
    public void A_second_press_a_tenth_after_a_release_lifts_its_icon_a_quarter_second_after_itself()
    {
        m_slot.Press(m_cell.sceneObject);
        m_slot.Host.StepSeconds(0.1f);
        m_slot.Release();
        m_window.GetGameObject("ItemTips").SetActive(false);
        m_slot.Host.StepSeconds(0.1f);
        m_slot.Press(m_cell.sceneObject);
        // The clock is now 0.35 s after the first press but only 0.15 s after the second. A timer
        // surviving from the first would already have lifted the icon.
        m_slot.Host.StepSeconds(0.15f);
        Assert.Null(m_cell.IconObj);

        m_slot.Host.StepSeconds(0.15f);
        Assert.NotNull(m_cell.IconObj);
    }

    [Fact]
    public void A_plain_scroll_that_ends_over_delete_opens_nothing()
    {
        m_slot.Press(m_cell.sceneObject);
        // The pointer leaves without waiting out the hold, so it reaches the target with no icon.
        m_slot.MoveTo(m_window.GetGameObject("Delete"));
        m_slot.Release();
        m_slot.Host.StepSeconds(0.3f);

        Assert.False(PickerShown || TipsShown);
    }

    [Fact]
    public void A_lifted_icon_lights_the_target_under_it_and_dropped_on_the_warehouse_opens_the_picker()
    {
        m_slot.Press(m_cell.sceneObject);
        m_slot.Host.StepSeconds(0.3f);
        m_slot.MoveTo(m_window.GetGameObject("Delete"));
        Assert.Equal(Color.yellow, m_window.GetImage("Delete").color);
        m_slot.MoveTo(m_window.GetGameObject("Warehouse"));
        Assert.Equal((Color.yellow, Color.white), (m_window.GetImage("Warehouse").color, m_window.GetImage("Delete").color));

        m_slot.Release();

        Assert.True(PickerShown && m_window.IsMoveToWareHouse);
        // The picker's limit is the 5 fibres added in the constructor.
        Assert.Equal(5, m_window.NumMax);
        Assert.Equal(Color.white, m_window.GetImage("Warehouse").color);
    }

    [Fact]
    public void An_equipped_unit_dropped_on_a_target_opens_its_tips_instead_of_the_picker()
    {
        Backpack.AddItem(Weapon, 1);
        // Backpack keys begin with the table id and continue with a part for the unit, so the key
        // is found by its prefix.
        Backpack.UseItem(Backpack.items.Keys.Single(k => k.StartsWith(Weapon, StringComparison.Ordinal)));
        Clicks.On(m_window, "EweaponlBtn");
        var cell = m_window.ShownCells.Single();
        Assert.True(cell.EquipIcon!.activeSelf);

        m_slot.Press(cell.sceneObject);
        m_slot.Host.StepSeconds(0.3f);
        m_slot.MoveTo(m_window.GetGameObject("Delete"));
        m_slot.Release();

        Assert.True(TipsShown);
        Assert.False(PickerShown);
        // The unit must still be held, since dropping equipped gear on delete may not destroy it.
        Assert.Contains(Backpack.items.Keys, k => k.StartsWith(Weapon, StringComparison.Ordinal));
    }
}
