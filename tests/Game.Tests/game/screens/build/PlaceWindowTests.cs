/*
 * Runs the placement overlay from purchase to demolition on a real slot. Buy opens the overlay on
 * a new building, Confirm forces its footprint flags and presses OK, Place gives the goods and
 * does both, and PickUp reopens the overlay on a standing building. Tests then press the overlay's
 * handlers and check goods, building records, the per-kind counts and range membership. Since the
 * overlay works on the one building in Game.CurrBuild, a test that goes through several closes it
 * between them.
 */
using Engine;

namespace Game.Tests.game.screens.build;

/// <summary>The placement overlay on the shipped camp: paying, the OK rule, the counts, moving back and demolishing.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlaceWindowTests : IDisposable
{
    private const string Wood = "Amg100001";
    private const string Stone = "Amg100002";
    private const string Generator = "Arc100001";
    private const string Cooker = "Arc100031";
    private const string House = "Arc100016";
    private const string Broadcast = "Arc100020";
    private const string Collector = "Arc100012";

    private readonly ConstructionSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => ConstructionSlot.Game;

    [Fact]
    public void A_new_building_is_paid_from_the_backpack_first_and_the_warehouse_for_the_rest()
    {
        // The cooker costs 5 wood and 3 stone. Carried wood covers 3 and the warehouse the other
        // 2, so every count ends at 0.
        ConstructionSlot.Carry(Wood, 3);
        ConstructionSlot.Store(Wood, 2);
        ConstructionSlot.Carry(Stone, 3);
        var info = m_slot.Buy(Cooker);

        m_slot.Confirm(info);

        Assert.Equal((0, 0, 0), (ConstructionSlot.Carried(Wood), ConstructionSlot.Stored(Wood), ConstructionSlot.Carried(Stone)));
        var record = Game.BuildData.BuidDatas[info.name];
        Assert.Equal((Cooker, 1), (record.BuildID, record.LV));
        // A cooker counts as working as soon as it stands, unlike the broadcast building, which
        // waits for a native.
        Assert.Equal((1, 1), (Game.BuildListData.BuildList[Cooker].CurNumber, Game.BuildListData.BuildList[Cooker].WorkNum));
        Assert.Null(ConstructionSlot.Overlay);
        Assert.False(Game.IsPlace);
    }

    [Fact]
    public void A_building_short_of_goods_says_so_pays_nothing_and_stays_placing()
    {
        ConstructionSlot.Carry(Wood, 3);
        // 3 + 1 wood is one short of 5 while the stone suffices; the stone must stay unpaid too.
        ConstructionSlot.Store(Wood, 1);
        ConstructionSlot.Carry(Stone, 3);
        var info = m_slot.Buy(Cooker);

        // Confirm sets both footprint flags to true, so only the goods can cause the refusal.
        m_slot.Confirm(info);

        var overlay = ConstructionSlot.Overlay!;
        Assert.True(overlay.GetGameObject("Hint").activeSelf);
        Assert.Equal("建造材料不够", overlay.GetText("HintText").text);
        Assert.Equal((3, 1, 3), (ConstructionSlot.Carried(Wood), ConstructionSlot.Stored(Wood), ConstructionSlot.Carried(Stone)));
        Assert.Same(info.sceneObject, Game.CurrBuild);
        Assert.False(Game.BuildData.BuidDatas.ContainsKey(info.name));

        // The next press anywhere puts the hint away.
        InputFeed.SetMouseButton(0, true);
        // Press and release each get their own frame, and the release keeps the button from
        // staying down in the static InputFeed for later tests.
        m_slot.Host.Step();
        InputFeed.SetMouseButton(0, false);
        m_slot.Host.Step();
        Assert.False(overlay.GetGameObject("Hint").activeSelf);
    }

    [Fact]
    public void OK_takes_a_free_spot_in_the_oxygen_ranges_a_water_collector_anywhere_free_and_a_generator_near_the_camp()
    {
        // building, lays down, in the ranges, far from the camp's centre -> OK
        var cases = new (string Id, bool LayDown, bool O2, bool Far, bool Ok)[]
        {
            (Cooker, true, true, false, true), (Cooker, true, false, false, false), (Cooker, false, true, false, false),
            (Cooker, true, true, true, true),
            (Collector, true, false, false, true), (Collector, false, false, false, false),
            (Generator, true, true, false, true), (Generator, true, true, true, false), (Generator, false, true, false, false),
        };
        // Each kind is bought once and all its rows are tried on that one building.
        foreach (var group in cases.GroupBy(c => c.Id))
        {
            var info = m_slot.Buy(group.Key);
            var overlay = ConstructionSlot.Overlay!;
            foreach (var c in group)
            {
                // The two spots lie about 57 and 4 units from the origin. Distance matters for the
                // generator alone: the cooker is accepted at the far spot with the same flags.
                info.transform.position = c.Far ? new Vector3(40, 0, 40) : new Vector3(3, 0, 3);
                info.RangeCode!.IsLayDown = c.LayDown;
                info.RangeCode.IsO2 = c.O2;
                // No frame runs between setting the flags and asking, so nothing can recompute
                // them first.
                Assert.True(c.Ok == overlay.CanPlace(), $"{c}");
            }
            // Abandons this purchase, so the next kind starts with nothing being placed.
            overlay.OnCloseClick();
            m_slot.Host.Step(2);
        }
    }

    [Fact]
    public void A_staffed_kind_counts_as_standing_but_works_only_once_staffed_and_its_demolition_keeps_the_working_count()
    {
        var info = m_slot.Place(Broadcast);
        var kind = Game.BuildListData.BuildList[Broadcast];
        Assert.Equal((1, 0), (kind.CurNumber, kind.WorkNum));

        m_slot.PickUp(info);
        ConstructionSlot.Overlay!.OnQueDingClick();
        m_slot.Host.Step(2);

        // Nobody was ever stationed, so the working count was already 0; lowering it on demolition
        // would give -1.
        Assert.Equal((0, 0), (kind.CurNumber, kind.WorkNum));
        Assert.False(Game.BuildData.BuidDatas.ContainsKey(info.name));
        Assert.True(info == null);
    }

    [Fact]
    public void A_moved_building_that_is_put_back_returns_to_the_ground_where_it_stood_and_into_its_ranges_once()
    {
        var generator = m_slot.Place(Generator);
        var house = m_slot.Place(House, east: 8);
        var members = Game.BuildData.HaveBuilds[generator.name];
        // Adds the house only if placing it did not, so the test starts with exactly one
        // membership either way.
        if (!members.Contains(house.name)) members.Add(house.name);
        house.OldO2UUID = generator.name + ",";
        var before = house.transform.position;

        m_slot.PickUp(house);
        Assert.Equal(4, ConstructionSlot.Overlay!.AllBtns.Count(b => b!.activeSelf));
        // Dragged far off and lifted by 0.4; putting it back must restore x and z and set the
        // height to 0.
        house.transform.position = before + new Vector3(30, 0.4f, 30);
        // Stands for the house leaving the range while dragged, so closing has to add it again,
        // and only once.
        members.Remove(house.name);
        ConstructionSlot.Overlay!.OnCloseClick();
        m_slot.Host.Step(2);

        Assert.Equal(new Vector3(before.x, 0, before.z), house.transform.position);
        Assert.Single(Game.BuildData.HaveBuilds[generator.name], house.name);
        Assert.Null(Game.CurrBuild);
    }

    [Fact]
    public void Demolition_is_refused_while_natives_live_or_work_there_or_without_its_tool_or_with_buildings_in_its_range()
    {
        var house = m_slot.Place(House, east: 8);
        var generator = m_slot.Place(Generator);
        var player = Game.PlayerData;

        // Tries one demolition that must fail and returns what the player was told, or null if it
        // was refused without a word. The set-up runs after the building is picked up; afterwards
        // any warning and the overlay are closed, so the next case can start.
        string? Refused(BuildInfo info, Action setUp)
        {
            m_slot.PickUp(info);
            setUp();
            var overlay = ConstructionSlot.Overlay!;
            overlay.OnQueDingClick();
            m_slot.Host.Step(2);
            Assert.True(info);
            Assert.Same(overlay, ConstructionSlot.Overlay);
            var warning = ConstructionSlot.Window<WarningWindow>();
            // The warning window takes precedence over the overlay's hint, which counts only while
            // it is shown.
            var said = warning ? warning!.Content!.text : overlay.GetGameObject("Hint").activeSelf ? overlay.GetText("HintText").text : null;
            if (warning) UIManager.CloseUIWindow(warning!, false);
            overlay.OnCloseClick();
            m_slot.Host.Step(2);
            return said;
        }

        Assert.Equal("建筑内有驻扎人员不可拆除!", Refused(house, () => house.BuildData!.Station = 1));
        // Each reason is undone before the next case, so a refusal can come only from the one
        // being tried.
        house.BuildData!.Station = 0;
        // The population fills all the room, so losing the house's beds would leave more people
        // than places.
        Assert.Equal("不能拆除,现有人口大于人口容量!", Refused(house, () => player.Population = player.BuildMaxPopulation));
        player.Population = 0;
        var row = house.BuildTable!;
        Assert.Equal("没有拆除工具!!", Refused(house, () => house.BuildTable = WithTool(row, "Amg110007")));
        // The generator still has the house in its range; this refusal shows no message, hence
        // null.
        Assert.Null(Refused(generator, () => Game.BuildData.HaveBuilds[generator.name] = [house.name]));
        Assert.True(Game.BuildData.BuidDatas.ContainsKey(generator.name));
    }

    [Fact]
    public void A_tool_held_in_the_warehouse_allows_demolition_and_stays_and_a_full_backpack_leaves_the_refund_in_the_warehouse()
    {
        var cooker = m_slot.Place(Cooker);
        ConstructionSlot.Store("Amg110007", 1);
        cooker.BuildTable = WithTool(cooker.BuildTable!, "Amg110007");
        var backpack = Game.BackpackData;
        // Fills the free places left in the backpack, so the refund has nowhere to go but the
        // warehouse.
        ConstructionSlot.Carry("Amg111003", backpack.AllChequerCount - backpack.SelfChequerCount);

        m_slot.PickUp(cooker);
        ConstructionSlot.Overlay!.OnQueDingClick();
        m_slot.Host.Step(2);

        Assert.True(cooker == null);
        Assert.Equal(1, ConstructionSlot.Stored("Amg110007"));
        // 2 wood and 1 stone are half of the price of 5 and 3, rounded down; the tool is needed
        // but not used up.
        Assert.Equal((2, 1), (ConstructionSlot.Stored(Wood), ConstructionSlot.Stored(Stone)));
        Assert.Equal(0, Game.BuildListData.BuildList[Cooker].CurNumber);
    }

    /// <summary>
    /// Gives one building its own table row with a different demolition tool, so the row shared
    /// through the table stays as it is. Public fields are copied by reflection, skipping constants
    /// because they cannot be set; the copy is shallow, so arrays are shared with the source row.
    /// </summary>
    private static BuildTableGenerate WithTool(BuildTableGenerate row, string tool)
    {
        var copy = new BuildTableGenerate();
        foreach (var field in typeof(BuildTableGenerate).GetFields().Where(f => !f.IsLiteral)) field.SetValue(copy, field.GetValue(row));
        copy.m_WreckItem = tool;
        return copy;
    }
}
