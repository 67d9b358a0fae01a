/*
 * Checks what a production pass does to the stores of a slot. Start builds a slot on table rows of
 * its own, the tests place buildings that use those rows, and OnePass moves the clock over the
 * pass before the amounts are read back. The visitor's buffs on the vital amounts are checked
 * without the clock, by calling the add methods directly. The tests work on shared state, so the
 * class sits in a collection whose tests xUnit does not run in parallel with each other.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>The 8 s production tick on the headless clock: inputs, outputs, breathing, buffs and the supply warning.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ProductionTickTests
{
    private const string People = "Amg101001";
    private const string O2 = "Amg101002";
    private const string Power = "Amg101003";
    private const string Water = "Amg101004";
    private const string Plank = "Amg111003";

    /// <summary>
    /// The caller owns the returned world and has to dispose it. Begin is set to true here because
    /// a pass makes nothing while it is false.
    /// </summary>
    private static ModelWorld Start()
    {
        var world = new ModelWorld();
        TableOverride.Append("ItemTable",
            TableOverride.Item(O2, -1), TableOverride.Item(Power, -1), TableOverride.Item(Water, -1), TableOverride.Item("Amg101010", -1));
        TableOverride.Append("BuffTable",
            TableOverride.Buff("Buff20004", false, 104, "5000"),
            TableOverride.Buff("Buff20002", true, 102, "5000"),
            TableOverride.Buff("Buff20011", false, 111, "5000"));
        // An output amount counts per second, so 5 gives 5 × 8 = 40 a pass, while an input amount
        // is taken once a pass. Arc900004 and Arc900005 have the same water output and differ in
        // their second value: 15 gives no water, 3 does.
        TableOverride.Append("BuildTable",
            TableOverride.Building("Arc900001", 1, "Amg101002,5", "0"),
            TableOverride.Building("Arc900002", 15, "\"Amg111003,1\"", "Amg101002,2"),
            TableOverride.Building("Arc900003", 15, "Amg111003,1", "Amg111003,5"),
            TableOverride.Building("Arc900004", 15, "Amg101004,5", "0"),
            TableOverride.Building("Arc900005", 3, "Amg101004,5", "0"),
            TableOverride.Building("Arc900006", 1, "Amg101002,5", "Amg101001,1"));
        world.StartSlot();
        world.Manager.Begin = true;
        return world;
    }

    /// <summary>
    /// The returned record is the one the store works on, so a test can still change it after
    /// placing and can read from it what the pass left. Buildings in one world need different
    /// uuids.
    /// </summary>
    private static FBuildData Place(GameManager m, long uuid, string buildId)
    {
        var record = new FBuildData { UUID = uuid, BuildID = buildId };
        m.BuildData.UpDataValue(record);
        return record;
    }

    /// <summary>Runs the clock to just past the next production pass.</summary>
    private static void OnePass(ModelWorld world) => world.Host.StepSeconds(8.02f);

    /// <summary>
    /// The setup is a delegate because no world exists yet when xUnit reads the rows. The last two
    /// values are the key to look up and the amount held after one pass. For 3 people under a buff
    /// of 5000 the drain is 3 × 0.5 = 1.5, cut to 1, so 40 - 1 = 39 is left. Oxygen as an input
    /// must be held in excess of the need, planks only in the same amount.
    /// </summary>
    public static TheoryData<string, string, Action<GameManager>, string, int> SingleBuilding => new()
    {
        { "an oxygen output of 5 gives 40 a pass", "Arc900001", _ => { }, O2, 40 },
        { "one person breathes 1 a pass", "Arc900001", m => m.SpecialResourceData.AddSpecialResource(People, 1), O2, 39 },
        {
            "the visitor's breathing buff at 5000 halves the drain of 3 people, truncated", "Arc900001",
            m => { m.SpecialResourceData.AddSpecialResource(People, 3); m.PlayerData.NPCBuffID = "Buff20004"; }, O2, 39
        },
        { "needing 2 oxygen while holding exactly 2 does not run", "Arc900002", m => m.SpecialResourceData.AddSpecialResource(O2, 2), Plank, 0 },
        { "needing 2 oxygen while holding 3 runs", "Arc900002", m => m.SpecialResourceData.AddSpecialResource(O2, 3), Plank, 8 },
        { "needing 5 planks while holding exactly 5 runs: all 5 go, 8 are made", "Arc900003", m => m.WarehouseData.AddItem(Plank, 1, 5), Plank, 8 },
        { "a base good never held means no run", "Arc900003", _ => { }, Plank, 0 },
        { "a water output of a building that is no collector gives nothing", "Arc900004", _ => { }, Water, 0 },
        {
            "people named as an input are needed but stay in the camp", "Arc900006",
            m => m.SpecialResourceData.AddSpecialResource(People, 2), People, 2
        },
    };

    [Theory]
    [MemberData(nameof(SingleBuilding))]
    public void One_building_works_a_pass_by_its_row(string what, string buildId, Action<GameManager> setup, string key, int expected)
    {
        using var world = Start();
        var m = world.Manager;
        setup(m);
        Place(m, 1, buildId);

        OnePass(world);

        // Planks lie in the warehouse, the other keys of the rows in the special resources.
        var held = key == Plank ? m.WarehouseData.GetItemNum(Plank) : m.SpecialResourceData.GetValue(key);
        Assert.True(expected == held, $"{what}: {held}");
    }

    [Fact]
    public void Each_water_collector_gives_from_its_own_store_once_a_pass()
    {
        using var world = Start();
        var m = world.Manager;
        var first = Place(m, 1, "Arc900005");
        var second = Place(m, 2, "Arc900005");
        // Each collector gives 5 × 8 = 40 of its 100, so 60 stays in each and the camp gets 80.
        first.WaterCurNumber = second.WaterCurNumber = 100;
        first.WaterTime = second.WaterTime = 60;

        OnePass(world);

        Assert.Equal(80, m.SpecialResourceData.GetValue(Water));
        Assert.Equal((60, 60), (first.WaterCurNumber, second.WaterCurNumber));
    }

    [Fact]
    public void A_building_whose_row_fails_is_logged_and_skipped_and_the_tick_goes_on()
    {
        using var world = Start();
        var m = world.Manager;
        // Start adds no row for this id. It is placed ahead of the working building, so a pass
        // that went through them in order and stopped here would make no oxygen.
        Place(m, 1, "Arc999999");
        Place(m, 2, "Arc900001");
        using var errors = new ErrorLog();

        OnePass(world);
        OnePass(world);

        // Two passes of 40 make 80, and the failing building is logged once in each pass.
        Assert.Equal(80, m.SpecialResourceData.GetValue(O2));
        Assert.Equal(2, errors.Errors.Count(e => e.Contains("Arc999999", StringComparison.Ordinal)));
    }

    [Fact]
    public void While_paused_nothing_is_made_but_the_warning_still_comes_every_pass()
    {
        using var world = Start();
        var m = world.Manager;
        Place(m, 1, "Arc900001");
        m.Begin = false;
        world.Events.Clear();

        OnePass(world);
        OnePass(world);

        Assert.Equal(0, m.SpecialResourceData.GetValue(O2));
        Assert.Equal(2, world.Events.Count(UIEventType.ShowHPWarning));

        // One unit of each of the three supplies is enough to turn the warning into its hiding.
        // The slot is still paused, and the recorder is cleared again so that only this third pass
        // is compared.
        m.SpecialResourceData.AddSpecialResource(O2, 1);
        m.SpecialResourceData.AddSpecialResource(Power, 1);
        m.SpecialResourceData.AddSpecialResource(Water, 1);
        world.Events.Clear();
        OnePass(world);
        Assert.Equal([UIEventType.HideHPWarning], world.Events.KeysRaised.ToArray());
    }

    /// <summary>
    /// A new slot holds none of these supplies, so the amount read back is the change itself: 10 -
    /// 5 = 5 for an output, -10 + 5 = -5 for a cost, 10 + 5 = 15 for power.
    /// </summary>
    public static TheoryData<string, Func<GameManager, bool>, string, int> VitalBuffs => new()
    {
        { "no visitor", m => m.O2Add(O2, 10, true), O2, 10 },
        { "a harmful oxygen buff at 5000 takes half of an output", m => Visit(m, "Buff20002").O2Add(O2, 10, true), O2, 5 },
        { "a harmful oxygen buff takes half of a cost too", m => Visit(m, "Buff20002").O2Add(O2, 10, false), O2, -5 },
        { "the all-supplies buff at 5000 adds half to power", m => Visit(m, "Buff20011").ElectricAdd(Power, 10, true), Power, 15 },
        { "the oxygen buff does not act on water", m => Visit(m, "Buff20002").WaterAdd(Water, 7, true), Water, 7 },
    };

    [Theory]
    [MemberData(nameof(VitalBuffs))]
    public void The_visitors_buff_changes_the_vital_amounts_it_acts_on(string what, Func<GameManager, bool> add, string key, int expected)
    {
        using var world = Start();

        Assert.True(add(world.Manager));

        Assert.True(expected == world.Manager.SpecialResourceData.GetValue(key), what);
    }

    /// <summary>
    /// Hands the manager back so that a row can set the buff and call the add method in one
    /// expression.
    /// </summary>
    private static GameManager Visit(GameManager m, string buff)
    {
        m.PlayerData.NPCBuffID = buff;
        return m;
    }
}
