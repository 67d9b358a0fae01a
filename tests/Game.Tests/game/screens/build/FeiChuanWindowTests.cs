/*
 * Exercises the airship's repair screen against the shipped airship table. Tests fill the
 * warehouse with a part's materials through HoldFor, open the screen, choose a part by sending the
 * click event that Part builds, and then press repair. Results are read from the goods counts,
 * AirShipData and the widgets, in the same frame as the click for repairs. Opening and closing the
 * screen are given 0.6 seconds of stepped time.
 */
using Game.Tests.data;

namespace Game.Tests.game.screens.build;

/// <summary>The airship's repair screen: materials taken, the start button, and the first repair of task 2.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class FeiChuanWindowTests : IDisposable
{
    private const string Iron = "Amg110001";

    private readonly ConstructionSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => ConstructionSlot.Game;

    private FeiChuanWindow Open()
    {
        Game.OpenWindow(nameof(FeiChuanWindow));
        m_slot.Host.StepSeconds(0.6f);
        return ConstructionSlot.Window<FeiChuanWindow>()!;
    }

    private static InputUIOnClickEvent Part(string key) => new() { m_compName = key };

    /// <summary>
    /// Stores exactly one repair's worth, read from the part's m_Condition cells, so removing a
    /// single item makes the part unaffordable.
    /// </summary>
    private static void HoldFor(string part)
    {
        foreach (var cost in CostCells.Parse(DataGenerateManager<AirshipGenerate>.GetData(part).m_Condition))
            ConstructionSlot.Store(cost.Id, cost.Count);
    }

    [Fact]
    public void Repairing_takes_the_carried_materials_first_then_the_stored_and_the_last_part_lights_the_start_at_once()
    {
        // With the other three parts done, AirShip01 is the last one missing and its repair must
        // light the start button.
        foreach (var key in new[] { "AirShip02", "AirShip03", "AirShip04" }) Game.AirShipData.SetValue(key, true);
        HoldFor("AirShip01");
        // Two iron move from the warehouse to the backpack and the total stays exact, so both
        // places must reach 0.
        Game.WarehouseData.SubItem(Iron, 2);
        ConstructionSlot.Carry(Iron, 2);
        var window = Open();
        Assert.False(window.GetButton("StartBtn").interactable);
        Assert.Equal("ovbgg5", window.GetImage("StartBtn").sprite!.name);
        // repairList holds one marker per part, shown while that part is unrepaired; RepairList,
        // with a capital, holds the material slots.
        Assert.Equal([true, false, false, false], window.repairList.Select(o => o!.activeSelf));

        window.OnBtnClick(Part("AirShip01"));
        Assert.True(window.isRepair);
        window.OnRepairBtnClick();

        Assert.Equal((0, 0), (ConstructionSlot.Carried(Iron), ConstructionSlot.Stored(Iron)));
        Assert.True(Game.AirShipData.AirShipDic["AirShip01"]);
        Assert.False(window.repairList[0]!.activeSelf);
        // No frame is stepped after the repair click, so the button has to change within that
        // call.
        Assert.True(window.GetButton("StartBtn").interactable);
        Assert.Equal("ovbug2", window.GetImage("StartBtn").sprite!.name);
    }

    [Fact]
    public void Materials_short_at_the_click_repair_nothing_and_a_part_with_fewer_materials_hides_the_other_slots()
    {
        HoldFor("AirShip01");
        var window = Open();
        window.OnBtnClick(Part("AirShip01"));
        // Goes one short after the panel is open: 10 iron become 9, and all 9 must still be there
        // after the refused repair.
        Game.WarehouseData.SubItem(Iron, 1);

        window.OnRepairBtnClick();

        Assert.True(window.GetGameObject("Tips").activeSelf);
        Assert.False(Game.AirShipData.AirShipDic["AirShip01"]);
        Assert.Equal(9, ConstructionSlot.Stored(Iron));
        Assert.Equal(3, window.RepairList.Count(slot => slot.gameobject.activeSelf));
    }

    [Fact]
    public void At_task_2s_repair_step_only_the_hull_answers_and_the_screen_stays_until_it_was_chosen()
    {
        var guide = Game.GuideData;
        // The slot marked task 2 as over, so its entry is removed before the guide is started;
        // opening the screen then moves it from B00001 to B00002.
        guide.Tasks.Remove("2");
        GuideTask.Start(guide, "B00001");
        var window = Open();
        Assert.Equal("B00002", guide.Tasks["2"].CurGuideID);
        Assert.False(Game.Begin);

        // At this step both another part and the close button are ignored, until AirShip01 has
        // been chosen.
        window.OnBtnClick(Part("AirShip02"));
        window.OnCloseClick();
        Assert.False(window.GetGameObject("Repair").activeSelf);
        Assert.Same(window, ConstructionSlot.Window<FeiChuanWindow>());

        window.OnBtnClick(Part("AirShip01"));
        Assert.True(window.GetGameObject("Repair").activeSelf);
        // The repair panel is closed before the screen itself, and closing the screen moves the
        // guide on and sets Begin.
        window.OnCloseRepairClick();
        window.OnCloseClick();
        m_slot.Host.StepSeconds(0.6f);

        Assert.Null(ConstructionSlot.Window<FeiChuanWindow>());
        Assert.Equal("B00003", guide.Tasks["2"].CurGuideID);
        Assert.True(Game.Begin);
    }

    [Fact]
    public void A_part_past_the_fourth_says_the_ending_is_not_open_once_while_the_box_is_up()
    {
        var window = Open();

        window.OnBtnClick(Part("AirShip05"));
        m_slot.Host.StepSeconds(0.5f);
        // Keeps the first box, so the second click can be shown to reuse it and not stack another
        // in the scene.
        var box = MessageBoxWindow.Instance;
        window.OnBtnClick(Part("AirShip05"));
        m_slot.Host.StepSeconds(0.5f);

        Assert.True(MessageBoxWindow.IsShown);
        Assert.Same(box, MessageBoxWindow.Instance);
        Assert.Equal("结局未开启！！！", box!.GetText("Infotext").text);
        Assert.False(window.GetGameObject("Repair").activeSelf);
        Assert.Single(Engine.Scene.FindObjectsOfType<MessageBoxWindow>());
    }

    [Fact]
    public void The_shipped_airship_has_the_four_repairable_parts_that_its_screen_shows()
    {
        // The order counts too, as the sequences are compared item by item; the four keys match
        // the four markers in repairList.
        var keys = ShippedData.Instance.Airship.Select(r => r.m_key).ToList();
        Assert.Equal(["AirShip01", "AirShip02", "AirShip03", "AirShip04"], keys);
    }
}
