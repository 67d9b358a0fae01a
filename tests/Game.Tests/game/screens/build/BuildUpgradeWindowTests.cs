/*
 * Checks that an upgrade takes its goods, replaces the building and keeps its identity, and that
 * it is refused when goods or a next level are lacking. Each test places a building through
 * ConstructionSlot, and Open publishes it in Game.Buildinfo before opening the window by name.
 * Costs are looked at when the window opens and again at the click, so tests change the goods in
 * between. Two stepped frames follow each click that replaces a building or closes the window,
 * before the result is read.
 */
using Engine;

namespace Game.Tests.game.screens.build;

/// <summary>The upgrade window: the next level's costs paid, the building put up again in place, housing room.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuildUpgradeWindowTests : IDisposable
{
    private const string Generator = "Arc100001";
    private const string Stone = "Amg100002";
    private const string Iron = "Amg110001";

    private readonly ConstructionSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => ConstructionSlot.Game;

    private BuildUpgradeWindow Open(BuildInfo info)
    {
        Game.Buildinfo = info;
        Game.OpenWindow(nameof(BuildUpgradeWindow));
        m_slot.Host.Step(2);
        return ConstructionSlot.Window<BuildUpgradeWindow>()!;
    }

    [Fact]
    public void An_upgrade_pays_the_next_level_and_puts_the_same_building_up_again_where_it_stood()
    {
        var generator = m_slot.Place(Generator);
        generator.BuildData!.Station = 1;
        var uuid = generator.UUID;
        var at = generator.transform.position;
        // Iron 4 and stone 6 are exactly the price, as both read 0 afterwards; one is carried and
        // the other stored, so payment has to draw on both places.
        ConstructionSlot.Carry(Iron, 4);
        ConstructionSlot.Store(Stone, 6);
        ConstructionSlot.Store("Amg110004", 2);
        var window = Open(generator);
        Assert.True(window.IsOk);
        Assert.Equal(3, window.GetGameObject("Content").transform.childCount);

        window.OnUpgradeClick();
        m_slot.Host.Step(2);

        // The upgrade builds a new BuildInfo and destroys the old one, so the result is fetched
        // again by its unchanged UUID, written as an invariant string.
        var upgraded = Game.BuildData.BuildInfos[uuid.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        // Place, UUID and the stationed native carry over, while the level goes from 1 to 2 and
        // the table ID changes with it.
        Assert.Equal((uuid, at, 1, 2, "Arc110001"), (upgraded.UUID, upgraded.transform.position, upgraded.Station, upgraded.BuildData!.LV, upgraded.BuildID));
        Assert.Equal((0, 0), (ConstructionSlot.Carried(Iron), ConstructionSlot.Stored(Stone)));
        Assert.True(generator == null);
        Assert.Null(ConstructionSlot.Window<BuildUpgradeWindow>());

        // An upgraded building is counted under its kind, so it demolishes cleanly.
        upgraded.BuildData.Station = 0;
        m_slot.PickUp(upgraded);
        ConstructionSlot.Overlay!.OnQueDingClick();
        m_slot.Host.Step(2);
        Assert.Equal(0, Game.BuildListData.BuildList[Generator].CurNumber);
        Assert.Empty(Game.BuildData.BuidDatas);
    }

    [Fact]
    public void Costs_spent_while_the_window_was_open_refuse_the_upgrade_and_a_level_two_building_is_not_upgraded_yet()
    {
        var generator = m_slot.Place(Generator);
        ConstructionSlot.Carry(Iron, 4);
        ConstructionSlot.Store(Stone, 6);
        ConstructionSlot.Store("Amg110004", 2);
        var window = Open(generator);
        // Takes stone from 6 to 5 after the window has judged the costs, so only a fresh check at
        // the click can refuse.
        Game.WarehouseData.SubItem(Stone, 1);

        window.OnUpgradeClick();

        Assert.True(window.GetGameObject("Tips").activeSelf);
        // A refusal takes nothing: the iron is still 4 although there was enough of it.
        Assert.Equal((4, 5, 1), (ConstructionSlot.Carried(Iron), ConstructionSlot.Stored(Stone), generator.BuildData!.LV));

        // The level is changed on the record, so the window is closed and opened again to show the
        // button for level 2.
        generator.BuildData.LV = 2;
        window.OnCloseClick();
        m_slot.Host.Step(2);
        window = Open(generator);
        Assert.False(window.GetButton("Upgrade").interactable);
        Assert.Equal("<color=#FFFFFF>敬请期待</color>", window.GetGameObject("Upgrade").transform.Find("Text")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_house_upgraded_to_four_more_beds_raises_the_room_but_not_the_stored_cap()
    {
        var house = m_slot.Place("Arc100016", east: 8);
        var player = Game.PlayerData;
        // Read before the upgrade, as the test compares differences: room must grow by 4 and the
        // stored cap must stay put.
        var (room, cap) = (player.BuildMaxPopulation, player.MaxPopulation);
        var window = Open(house);
        // The next row and the go-ahead are set by hand, so the upgrade goes to Arc100017 whatever
        // the window found on opening; the goods stored below come from that same row.
        window.NextbuildTable = DataGenerateManager<BuildTableGenerate>.GetData("Arc100017");
        window.IsOk = true;
        foreach (var cost in CostCells.Parse(window.NextbuildTable.m_Requirement)) ConstructionSlot.Store(cost.Id, cost.Count);

        window.OnUpgradeClick();
        m_slot.Host.Step(2);

        Assert.Equal((room + 4, cap), (player.BuildMaxPopulation, player.MaxPopulation));
    }

    [Fact]
    public void Closing_the_window_before_task_21_ran_starts_it_already_done()
    {
        var generator = m_slot.Place(Generator);
        // ConstructionSlot marks tasks 1 to 21 as over, so the entry has to go for task 21 to
        // count as not yet run.
        Game.GuideData.Tasks.Remove("21");
        var window = Open(generator);

        window.OnCloseClick();
        m_slot.Host.Step(2);

        var task = Game.GuideData.Tasks["21"];
        Assert.Equal((true, "Task02102", "0"), (task.IsOver, task.CurGuideID, task.NextGuideID));
    }
}
