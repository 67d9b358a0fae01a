/*
 * Puts each construction screen into its fullest states and hands it to
 * WindowLayout.AssertEverywhere, with an action that opens the extra panels where there are some.
 * Buildings come from ConstructionSlot, and windows are stepped open before they are looked up.
 */
namespace Game.Tests.game.screens.build;

/// <summary>The construction screens keep their widgets on screen and their labels in their boxes everywhere.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ConstructionLayoutTests : IDisposable
{
    private readonly ConstructionSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => ConstructionSlot.Game;

    [Fact]
    public void The_placement_overlay_with_its_question_description_and_hint()
    {
        var shed = m_slot.Place("Arc100010", east: 3);
        m_slot.PickUp(shed);
        var overlay = ConstructionSlot.Overlay!;
        WindowLayout.AssertEverywhere(m_slot.Host, overlay, () =>
        {
            // Resetting the flag first makes the question click start from the same state whatever
            // ran before.
            overlay.isOnOff = false;
            overlay.OnQuestionClick();
            overlay.OnDeleteClick();
            overlay.SetActive("Hint", true);
            // The notice is written directly, so no demolition has to be refused to show it.
            overlay.SetText("HintText", "没有拆除工具!!");
            m_slot.Host.Step();
        });
    }

    [Fact]
    public void The_building_popup_in_its_working_and_upgrade_forms()
    {
        var broadcast = m_slot.Place("Arc100020", east: 3);
        Game.PlayerData.IdlerNumber = 3;
        Game.Buildinfo = broadcast;
        Game.OpenWindow(nameof(BuildTipsWindow));
        m_slot.Host.Step(2);
        var tips = ConstructionSlot.Window<BuildTipsWindow>()!;
        WindowLayout.AssertEverywhere(m_slot.Host, tips, () =>
        {
            tips.OnNativeClick();
            // Three natives are idle, so a click would station one and not bring this notice up;
            // it is switched on by hand.
            tips.SetActive("LTips", true);
            m_slot.Host.Step();
        });
        // Puts the offer away and stations a native, so the next native click opens the relieve
        // panel in place of the offer.
        tips.OnNoClick();
        tips.OnAddNativeClick();
        WindowLayout.AssertEverywhere(m_slot.Host, tips, () => tips.OnNativeClick());
    }

    [Fact]
    public void The_upgrade_window_with_its_costs_and_its_shortage_notice()
    {
        var generator = m_slot.Place("Arc100001", east: 3);
        Game.Buildinfo = generator;
        Game.OpenWindow(nameof(BuildUpgradeWindow));
        m_slot.Host.Step(2);
        var window = ConstructionSlot.Window<BuildUpgradeWindow>()!;
        WindowLayout.AssertEverywhere(m_slot.Host, window);
        // Placing the generator used up the goods given for it, so this click is refused and
        // brings up the shortage notice.
        WindowLayout.AssertEverywhere(m_slot.Host, window, () => window.OnUpgradeClick());
    }

    [Fact]
    public void The_airship_with_its_repair_panel_and_tips()
    {
        Game.OpenWindow(nameof(FeiChuanWindow));
        m_slot.Host.StepSeconds(0.6f);
        var window = ConstructionSlot.Window<FeiChuanWindow>()!;
        WindowLayout.AssertEverywhere(m_slot.Host, window);
        WindowLayout.AssertEverywhere(m_slot.Host, window, () =>
        {
            window.OnBtnClick(new InputUIOnClickEvent { m_compName = "AirShip01" });
            window.OnGoodItemDown(0);
        });
    }
}
