/*
 * Feeds the game bad table cells and bad saved values, then checks both the state it falls back to
 * and the errors it logs. Table overrides are written before the slot start or property call that
 * reads them. An ErrorLog is opened just before the step under test, so earlier messages do not
 * enter its counts.
 */
namespace Game.Tests.game.model;

/// <summary>Table cells and saved values that are not what they should be leave the game running, with the fault logged.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MalformedCellTests
{
    [Fact]
    public void A_new_game_starts_on_the_fallback_capacities_and_satiety_when_the_constants_are_not_numbers()
    {
        using var world = new ModelWorld();
        // None of the three cells is a whole number: the second holds two letters O after the 2.
        // Each gives one error and its own fallback, 120, 200 and 100.
        TableOverride.Write("ConstTable", "id\tKey\tNote1\tNote2",
            "Con0028\tlots\tbackpack\t-", "Con0029\t2OO\twarehouse\t-", "Con0030\t-\thunger\t-");
        using var errors = new ErrorLog();

        world.StartSlot();

        var m = world.Manager;
        Assert.Equal((120, 200, 100f), (m.BackpackData.AllChequerCount, m.WarehouseData.GirdNum, m.PlayerData.HungerValue));
        Assert.Equal(3, errors.Errors.Count(e => e.Contains("is not a whole number")));
    }

    [Fact]
    public void A_saved_game_reloads_its_capacities_and_satiety_without_the_constants()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var m = world.Manager;
        m.BackpackData.allChequerCount = 140;
        m.WarehouseData.GirdNum = 260;
        m.PlayerData.HungerValue = 40;
        Assert.True(m.SaveData());
        world.ForgetCachedRecords();
        // Written after the save, so the first start still had usable constants and only the
        // reload meets the bad ones.
        TableOverride.Write("ConstTable", "id\tKey\tNote1\tNote2",
            "Con0028\tx\tbackpack\t-", "Con0029\tx\twarehouse\t-", "Con0030\tx\thunger\t-");
        using var errors = new ErrorLog();

        world.StartSlot();

        Assert.Equal((140, 260, 40f), (m.BackpackData.AllChequerCount, m.WarehouseData.GirdNum, m.PlayerData.HungerValue));
        // The saved 140, 260 and 40 win, and the absence of an error shows that the bad constants
        // were not complained about on a load.
        Assert.DoesNotContain(errors.Errors, e => e.Contains("Constant"));
    }

    [Fact]
    public void Equipment_properties_without_a_whole_number_value_are_skipped()
    {
        using var world = new ModelWorld();
        // Three properties stand against two values: x is no number, 1.5 is not whole and the
        // third has no value at all, hence three errors and unchanged ATK and DEF.
        TableOverride.Append("EquipTable", "Amg401009\tbroken\tbroken\t11\t1\t1\t0\t0\t3|4|3\tx|1.5\t0\t0");
        world.StartSlot();
        var p = world.Manager.PlayerData;
        var (atk, def) = (p.ATK, p.DEF);
        using var errors = new ErrorLog();

        p.RefPerproty("Amg401009");

        Assert.Equal((atk, def), (p.ATK, p.DEF));
        Assert.Equal(3, errors.Errors.Count(e => e.Contains("Amg401009")));
    }

    [Fact]
    public void A_saved_value_that_cannot_be_read_starts_empty_and_the_rest_of_the_slot_loads()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        world.Manager.BackpackData.allChequerCount = 130;
        Assert.True(world.Manager.SaveData());
        var name = ModelWorld.Slot + nameof(BackpackData);
        var record = RecordManager.GetData(name);
        // Only this one key is damaged, so the capacity of 130 in the same record can show that
        // the fault stays within its key.
        record.SetRecord("Item", "[not a list");
        RecordManager.SaveData(name, record);
        world.ForgetCachedRecords();
        using var errors = new ErrorLog();

        world.StartSlot();

        var backpack = world.Manager.BackpackData;
        Assert.Empty(backpack.Items());
        Assert.Equal(130, backpack.AllChequerCount);
        Assert.Contains(errors.Errors, e => e.Contains(name) && e.Contains("Item"));
    }

    [Fact]
    public void A_saved_building_of_a_kind_the_table_lacks_is_logged_and_kept_while_the_others_stand()
    {
        using var world = new ModelWorld();
        world.StartSlot();
        var m = world.Manager;
        m.BuildData.UpDataValue(new FBuildData { UUID = 5, BuildID = "Arc999999" });
        m.BuildData.UpDataValue(new FBuildData { UUID = 6, BuildID = "Arc100001" });
        Assert.True(m.SaveData());
        world.ForgetCachedRecords();
        using var errors = new ErrorLog();

        world.StartSlot();

        Assert.Equal(["6"], m.BuildData.BuildInfos.Keys);
        // The unknown building gets no entry in BuildInfos, but its saved data stays in BuidDatas,
        // so the player's record of it is not lost by loading.
        Assert.Equal(["5", "6"], m.BuildData.BuidDatas.Keys);
        Assert.Contains(errors.Errors, e => e.Contains("Arc999999"));
    }
}
