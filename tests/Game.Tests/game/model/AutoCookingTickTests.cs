/*
 * Drives automatic cooking by stepping the headless host, with game time set by hand to decide
 * when a batch is due. Each test starts a slot with two extra recipes, switches a recipe to
 * automatic, lets whole seconds pass and then reads the recipe's output and the stores. A
 * completed batch immediately pays for the next one, and a recipe that cannot pay switches itself
 * off.
 */
namespace Game.Tests.game.model;

/// <summary>The 1 s automatic-cooking tick on the headless clock.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class AutoCookingTickTests
{
    private const string Berry = "Amg301004";
    private const string Stew = "Mic10106";

    /// <summary>
    /// The extra rows are appended before StartSlot so that the new slot has cook records for them.
    /// The first recipe costs one person and two units of Amg101003, the second nothing. The caller
    /// disposes the world.
    /// </summary>
    private static ModelWorld Start()
    {
        var world = new ModelWorld();
        TableOverride.Append("ItemTable", TableOverride.Item("Amg101003", -1));
        TableOverride.Append("CookTable",
            TableOverride.Recipe("Mic90001", 10, "Amg101001,1|Amg101003,2"),
            TableOverride.Recipe("Mic90002", 10, "0"));
        world.StartSlot();
        world.Manager.Begin = true;
        return world;
    }

    /// <summary>
    /// Times is the game time at which the running batch is due, so 0 makes it due on the first
    /// tick.
    /// </summary>
    private static FCookData Automatic(GameManager m, string cookId, int times)
    {
        var cook = m.CookData.Cooks[cookId];
        cook.IsSelfMotion = true;
        cook.Times = times;
        cook.OutputNum = 0;
        return cook;
    }

    /// <summary>
    /// The extra 0.02 s carries the clock just past the last whole second, so its tick is included.
    /// </summary>
    private static void Seconds(ModelWorld world, int seconds) => world.Host.StepSeconds(seconds + 0.02f);

    [Fact]
    public void Materials_for_exactly_one_more_batch_give_two_batches_then_production_stops()
    {
        using var world = Start();
        var m = world.Manager;
        // One berry in the backpack and two in the warehouse make up one payment of three, drawn
        // from both stores.
        m.BackpackData.AddItem(Berry, 1);
        m.WarehouseData.AddItem(Berry, 2, 1);
        var stew = Automatic(m, Stew, 0);

        Seconds(world, 1);
        Assert.Equal((1, true, 30), (stew.OutputNum, stew.IsSelfMotion, stew.Times));
        Assert.Null(m.BackpackData.GetItem(Berry));
        Assert.Equal(0, m.WarehouseData.GetItemNum(Berry));

        // The next batch is due at 30, which game time has not reached, so two more ticks add
        // nothing.
        Seconds(world, 2);
        Assert.Equal(1, stew.OutputNum);

        m.PlayerData.GameTime = 30;
        Seconds(world, 1);
        // The batch already paid for is still delivered; only the payment for a third fails, which
        // ends production and resets Times.
        Assert.Equal((2, false, 0), (stew.OutputNum, stew.IsSelfMotion, stew.Times));
    }

    [Fact]
    public void While_paused_no_batch_completes_and_afterwards_at_most_one_a_second()
    {
        using var world = Start();
        var m = world.Manager;
        m.BackpackData.AddItem(Berry, 20);
        m.PlayerData.GameTime = 1000;
        var stew = Automatic(m, Stew, 0);
        m.Begin = false;

        Seconds(world, 3);
        Assert.Equal(0, stew.OutputNum);

        m.Begin = true;
        Seconds(world, 3);
        Assert.Equal(3, stew.OutputNum);
        // Times grows by 30 per batch from its old value, not from the current game time: 3 * 30 =
        // 90. Many batches are overdue at 1000, yet each tick delivers one.
        Assert.Equal(90, stew.Times);
    }

    [Fact]
    public void Paying_people_takes_idle_people_from_the_population_and_other_resources_only_from_their_store()
    {
        using var world = Start();
        var m = world.Manager;
        m.PlayerData.IdlerNumber = 3;
        m.PlayerData.Population = 5;
        m.SpecialResourceData.AddSpecialResource("Amg101003", 10);
        Automatic(m, "Mic90001", 0);

        Seconds(world, 1);

        // The person paid is taken from both idlers and population, while Amg101003 drops from 10
        // to 8 in its store alone.
        Assert.Equal((2, 4), (m.PlayerData.IdlerNumber, m.PlayerData.Population));
        Assert.Equal(8, m.SpecialResourceData.GetValue("Amg101003"));
    }

    [Fact]
    public void A_recipe_that_fails_is_logged_and_skipped_and_the_others_cook_on()
    {
        using var world = Start();
        var m = world.Manager;
        m.PlayerData.GameTime = 1000;
        // Entered straight into the cook records, with no CookTable row appended for it by this
        // class, to make its tick fail.
        m.CookData.Cooks["Mic00000"] = new FCookData { CookID = "Mic00000", IsSelfMotion = true, CookTime = 5 };
        var free = Automatic(m, "Mic90002", 0);
        using var errors = new ErrorLog();

        Seconds(world, 2);

        Assert.Equal(2, free.OutputNum);
        Assert.Contains(errors.Errors, e => e.Contains("Mic00000", StringComparison.Ordinal));
        Assert.Equal(0, m.CookData.Cooks["Mic00000"].OutputNum);
    }
}
