/*
 * Checks what the item tips panel shows for each kind of item and what its buttons do. Show is the
 * usual way in: it adds one unit, lets the test adjust it, opens the backpack on the matching tab
 * and fills the panel through the cell. Some tests then call InitTips or InitProperty on that
 * panel with a table id alone. Changes to shared table rows are paired with an undo in m_restore,
 * which Dispose runs before the slot goes away.
 */
using Engine;
using static Game.Tests.game.screens.items.ItemSlot;

namespace Game.Tests.game.screens.items;

/// <summary>The backpack's item tips: the line per kind of item, property rows, ways to get it, the light refresh and use.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ItemTipsTests : IDisposable
{
    private const string Tank = "Amg303007";
    private const string Light = "Amg303010";

    private readonly ItemSlot m_slot = new();
    /// <summary>
    /// Undo steps are kept here and not at the end of a test, so they also run when an assertion
    /// fails.
    /// </summary>
    private readonly List<Action> m_restore = new();

    /// <summary>
    /// The expected texts are Chinese, so the language is fixed before any panel is filled.
    /// </summary>
    public ItemTipsTests() => LanguageManager.SetLanguage(SystemLanguage.ChineseSimplified);

    public void Dispose()
    {
        foreach (var undo in m_restore) undo();
        m_slot.Dispose();
    }

    private static ItemTableGenerate Row(string id) => DataGenerateManager<ItemTableGenerate>.GetData(id);

    private static EquipTableGenerate Equip(string id) => DataGenerateManager<EquipTableGenerate>.GetData(id);

    /// <summary>
    /// Sets the full durability that a unit's own persistence is measured against.
    /// </summary>
    private void Durability(string id, int full)
    {
        var row = Equip(id);
        var was = row.m_Durability;
        row.m_Durability = full;
        m_restore.Add(() => row.m_Durability = was);
    }

    /// <summary>The tips of the backpack's only unit of that item, as a tap on its cell shows them.</summary>
    private ItemTips Show(string id, Action<Item>? arrange = null)
    {
        Backpack.AddItem(id, 1);
        // The unit's id has more than the table id in it, so only the table part is compared.
        // Single requires that no other unit of this item is held.
        var unit = Backpack.items.Values.Single(i => ItemKey.TablePart(i.goodsId!) == id);
        // Runs before the window opens, so the tips are filled from the adjusted unit.
        arrange?.Invoke(unit);
        var window = m_slot.OpenBackpack();
        Clicks.On(window, Row(id).m_Type switch { 2 => "FoodBtn", 3 => "EweaponlBtn", 4 => "EquiplBtn", _ => "BaseBtn" });
        window.ShownCells.Single(c => c.Item!.goodsId == unit.goodsId).ShowTips();
        return window.ItemTipsPanel!;
    }

    public enum Kind
    {
        Armour,
        WornArmour,
        NoDurability,
        TankInUse,
        SpareTank,
        Food,
    }

    /// <summary>
    /// The percentages follow from the numbers set in the test: 37 of 50 is 74.00%, and 150 of 600
    /// is 25.00%. A full durability of 0 must give 0.00% and not a failed division.
    /// </summary>
    public static TheoryData<Kind, string, string> Lines => new()
    {
        { Kind.Armour, "持久度：74.00%", "装备" },
        { Kind.WornArmour, "持久度：74.00%", "卸装" },
        { Kind.NoDurability, "持久度：0.00%", "装备" },
        { Kind.TankInUse, "氧气容量：25.00%", "使用" },
        { Kind.SpareTank, "氧气容量：100%", "使用" },
        { Kind.Food, "数量：1", "吃" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_tips_line_and_use_label_follow_the_kind_of_item(Kind kind, string line, string use)
    {
        ItemTips tips;
        switch (kind)
        {
            case Kind.Armour or Kind.WornArmour or Kind.NoDurability:
                Durability(Armour, kind == Kind.NoDurability ? 0 : 50);
                tips = Show(Armour, unit =>
                {
                    unit.persistence = 37;
                    // Equipping happens before the tips are shown, which is what turns the label
                    // into the one for taking the armour off.
                    if (kind == Kind.WornArmour) Backpack.UseItem(unit.goodsId!);
                });
                Assert.True(tips.PropertyCon!.activeSelf && !tips.Content!.sceneObject.activeSelf);
                break;
            case Kind.TankInUse or Kind.SpareTank:
                var row = Row(Tank);
                var was = row.m_UseNum;
                row.m_UseNum = "600";
                m_restore.Add(() => row.m_UseNum = was);
                tips = Show(Tank, unit =>
                {
                    // CurO2 is 150 in both cases. Only the tank whose id matches CurO2UUID shows
                    // that amount; a spare one counts as full.
                    if (kind == Kind.TankInUse) MainSlot.Data.CurO2UUID = unit.goodsId;
                    else MainSlot.Data.CurO2UUID = "another";
                    MainSlot.Data.CurO2 = 150;
                });
                // The button is hidden for tanks, although its label is still filled and compared
                // below.
                Assert.False(tips.UseBtn!.sceneObject.activeSelf);
                break;
            default:
                tips = Show(Food);
                Assert.True(tips.UseBtn!.sceneObject.activeSelf && tips.Content!.sceneObject.activeSelf);
                break;
        }

        Assert.Equal((line, use), (tips.NumText!.text, tips.UseText!.text));
    }

    [Fact]
    public void A_cell_fills_its_own_window_s_tips_even_when_another_panel_was_made_later()
    {
        Backpack.AddItem(Food, 1);
        var window = m_slot.OpenBackpack();
        Clicks.On(window, "FoodBtn");
        // Creating a second panel takes over ItemTips.Instance, so a cell that went through the
        // static instance would fill the wrong one.
        var other = new SceneObject("HandbookTips").AddComponent<ItemTips>();
        Assert.Same(other, ItemTips.Instance);

        window.ShownCells.Single().ShowTips();

        Assert.Equal(Food, window.ItemTipsPanel!.Item!.goodsId);
        Assert.Null(other.Item);
    }

    [Fact]
    public void Handbook_tips_of_a_supply_that_is_neither_tank_nor_light_show_full_durability()
    {
        // The food only serves to obtain a filled panel; InitTips then replaces its content from a
        // table id, with no unit behind it.
        var tips = Show(Food);
        var row = Row(Armour);
        var was = row.m_ItemType;
        // Gives the armour's row the supply type, which makes an item of that type that is neither
        // the tank nor the light.
        row.m_ItemType = 303;
        m_restore.Add(() => row.m_ItemType = was);

        tips.InitTips(Armour);

        Assert.Equal("持久度：100%", tips.NumText!.text);
        Assert.False(tips.UseBtn!.sceneObject.activeSelf || tips.CancleBtn!.sceneObject.activeSelf);
    }

    [Fact]
    public void Property_rows_show_the_equipment_row_s_properties_and_hide_the_rest()
    {
        var tips = Show(Food);
        var equip = Equip(Armour);
        var (types, values) = (equip.m_BaseType, equip.m_BaseNum);
        // Types and values pair up by index. Type 3 shows its 12 as it is, while type 5 shows 1500
        // as 15%, so its value is in hundredths of a percent.
        equip.m_BaseType = ["3", "5"];
        equip.m_BaseNum = ["12", "1500"];
        m_restore.Add(() => (equip.m_BaseType, equip.m_BaseNum) = (types, values));

        tips.InitProperty(Armour);

        var shown = tips.PropertyList.Where(r => r!.activeSelf).Select(r => new PropertyItem(r!)).ToList();
        Assert.Equal([("攻击", "12"), ("攻击加成", "15%")], shown.Select(p => (p.Name!.text, p.Value!.text)));
        Assert.Equal(["Wt", "Wc"], shown.Select(p => p.Icon!.sprite!.name));
    }

    [Theory]
    [InlineData(Food, true)]
    [InlineData(Weapon, false)]
    public void The_way_to_get_shows_the_yielding_building_and_a_press_on_it_names_the_building(string id, bool byBuilding)
    {
        var row = Row(id);
        var was = row.m_ByBuild;
        // With "0" there is no building to look up, and the first icon must fall back to
        // Share_BG1.
        if (!byBuilding) row.m_ByBuild = "0";
        m_restore.Add(() => row.m_ByBuild = was);
        var tips = Show(id);
        var build = byBuilding ? DataGenerateManager<BuildTableGenerate>.GetData(row.m_ByBuild) : null;

        Assert.Equal(build?.m_IconImg ?? "Share_BG1", tips.GetList[0]!.sprite!.name);
        // Index 1 has no source behind it, so pressing it must leave the name panel hidden. Index
        // 0 opens it only when a building yields the item.
        tips.OnGoodItemDown(1);
        Assert.False(tips.goodTips!.activeSelf);
        tips.OnGoodItemDown(0);
        Assert.Equal(byBuilding, tips.goodTips.activeSelf);
        if (byBuilding) Assert.Equal(build!.m_Name, tips.goodTipName!.text);
        tips.OnGoodItemUp(0);
        Assert.False(tips.goodTips.activeSelf);
    }

    [Fact]
    public void The_light_in_use_shows_its_time_each_second_until_the_tips_are_refilled_or_hidden()
    {
        var tips = Show(Light, unit =>
        {
            MainSlot.Data.CurLightUUID = unit.goodsId!;
            MainSlot.Data.curLightTime = 300;
        });
        // A marker text shows when the panel next writes its line: it survives at 0.5 s and is
        // gone after 1.1 s.
        tips.NumText!.text = "before";
        m_slot.Host.StepSeconds(0.5f);
        Assert.Equal("before", tips.NumText.text);
        m_slot.Host.StepSeconds(0.6f);
        Assert.Equal($"发光时间：{MainSlot.Data.curLightTime}", tips.NumText.text);

        // The new value is expected at the following one-second update.
        MainSlot.Data.curLightTime = 120;
        m_slot.Host.StepSeconds(1f);
        Assert.Equal("发光时间：120", tips.NumText.text);

        // Hiding must end the updates for good. After showing the panel again, two seconds pass
        // and the marker has to remain.
        tips.sceneObject.SetActive(false);
        tips.sceneObject.SetActive(true);
        tips.NumText.text = "hidden";
        m_slot.Host.StepSeconds(2f);
        Assert.Equal("hidden", tips.NumText.text);
    }

    [Fact]
    public void Eating_uses_the_food_and_closes_the_tips_and_equipping_redresses_the_survivor()
    {
        var tips = Show(Food);
        var redressed = 0;
        // Kept in a variable, because removal needs the same delegate that was added.
        EventHandle count = _ => redressed++;
        GlobalEvent.AddEvent(UIEventType.RefreshWeapon, count);
        m_restore.Add(() => GlobalEvent.RemoveEvent(UIEventType.RefreshWeapon, count));

        tips.UseBtn!.onClick.Invoke();
        Assert.Null(Backpack.GetItem(Food));
        Assert.False(tips.sceneObject.activeSelf);

        tips = Show(Weapon);
        tips.UseBtn!.onClick.Invoke();
        // The food is used up by now, so the weapon is the only unit left for Single.
        Assert.True(Backpack.items.Values.Single().useType);
        // The handler was listening during the meal as well, so a count of 1 means that equipping
        // raised the event and eating did not.
        Assert.Equal(1, redressed);
    }
}
