/*
 * Checks when a science node becomes available and how the recipe store is filled, filtered and
 * reloaded. SetFScienceValue computes a node's State from its prerequisites and the current day,
 * then files the node by category; the prerequisites are read from the researched ids, the
 * building catalogue and the population, so a test sets these first. The recipe tests start from
 * the recipes that a new slot takes from the table, and the last one reloads a changed set.
 */
using Engine;

namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class CookScienceTests
{
    private static ModelWorld Start()
    {
        var world = new ModelWorld();
        world.StartSlot();
        return world;
    }

    /// <summary>
    /// Columns: label, PreType, PreId, Lifetime, day, State before, expected State. State 2 is kept
    /// whatever the conditions say; otherwise the result is 1 when prerequisites and day are both
    /// met, else 0, so a node can fall back from 1 to 0. Lifetime is the first day on which it is
    /// met: 3 fails on day 2 and holds on days 3 and 5. Counts are met when equal: Arc100001,2
    /// holds with two standing.
    /// </summary>
    public static TheoryData<string, int, string, int, int, int, int> States => new()
    {
        { "researched stays researched", 1, "SciX|", 9, 0, 2, 2 },
        { "no prerequisite on day 0", 1, "0|", 0, 0, 0, 1 },
        { "empty prerequisite", 1, "", 0, 0, 0, 1 },
        { "day not reached", 9, "0|", 3, 2, 0, 0 },
        { "day reached", 9, "0|", 3, 3, 0, 1 },
        { "day passed", 9, "0|", 3, 5, 1, 1 },
        { "available falls back to locked", 1, "SciX|", 0, 0, 1, 0 },
        { "researched ids, all researched", 1, "Sci01|Sci02|", 0, 0, 0, 1 },
        { "researched ids, one missing", 1, "Sci01|SciX|", 0, 0, 0, 0 },
        { "buildings standing", 2, "Arc100001,2|", 0, 0, 0, 1 },
        { "too few buildings", 2, "Arc100001,3|", 0, 0, 0, 0 },
        { "a kind not in the catalogue", 2, "Arc999999,1|", 0, 0, 0, 0 },
        { "too few people", 3, "Amg101001,5|", 0, 0, 0, 0 },
        { "enough people", 3, "\"Amg101001,4\"|", 0, 0, 0, 1 },
        { "another resource is always met", 3, "Amg101002,99|", 0, 0, 0, 1 },
        { "any other kind is met", 9, "Whatever|", 0, 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_node_is_available_when_its_prerequisites_are_met_and_its_day_has_come(
        string what, int preType, string preId, int lifetime, int day, int state, int expected)
    {
        using var world = Start();
        var m = world.Manager;
        // This is the fixed background for every row: two sciences researched, two Arc100001
        // standing and a population of 4.
        m.ScienceData.SetStudyScienceValue("Sci01");
        m.ScienceData.SetStudyScienceValue("Sci02");
        m.BuildListData.SetValue(new FBuildListData { BuildID = "Arc100001", CurNumber = 2, MaxNumber = 3, Unlock = "0" });
        m.PlayerData.Population = 4;
        // The current day is read from the preference stored under the slot's name.
        Prefs.SetInt(ModelWorld.Slot, day);
        var node = new FScience { ID = 3, ScienceID = "Sci03", Classify = 2, PreType = preType, PreId = preId, Lifetime = lifetime, State = state };

        m.ScienceData.SetFScienceValue(node);

        Assert.True(expected == node.State, what);
        // Classify 2 files the node in Manages under its ID, and the stored node is the very
        // object passed in.
        Assert.Same(node, m.ScienceData.Manages[3]);
    }

    [Theory]
    [InlineData(1, "Survivals")]
    [InlineData(2, "Manages")]
    [InlineData(3, "Livelihoods")]
    [InlineData(4, "Technologys")]
    [InlineData(5, "")]
    public void A_node_is_filed_in_its_category_and_one_of_no_category_nowhere(int classify, string category)
    {
        using var world = Start();
        var science = world.Manager.ScienceData;
        var all = new Dictionary<string, OrderedDictionary<int, FScience>>
        {
            ["Survivals"] = science.Survivals, ["Manages"] = science.Manages,
            ["Livelihoods"] = science.Livelihoods, ["Technologys"] = science.Technologys,
        };

        science.SetFScienceValue(new FScience { ID = 1, Classify = classify, PreId = "0|" });
        // The second node has the same ID and must replace the first, so the category still holds
        // one entry. Classify 5 matches no category, and both nodes are dropped.
        science.SetFScienceValue(new FScience { ID = 1, ScienceID = "Sci02", Classify = classify, PreId = "0|" });

        Assert.All(all, c => Assert.Equal(c.Key == category ? 1 : 0, c.Value.Count));
        if (category != "") Assert.Equal("Sci02", all[category][1].ScienceID);
    }

    [Fact]
    public void A_science_is_recorded_once_in_the_order_researched()
    {
        using var world = Start();
        var science = world.Manager.ScienceData;

        science.SetStudyScienceValue("Sci02");
        science.SetStudyScienceValue("Sci01");
        // A repeated id is neither added again nor moved to the end.
        science.SetStudyScienceValue("Sci02");

        Assert.Equal(["Sci02", "Sci01"], science.StudyScienceIDs);
    }

    [Fact]
    public void A_saved_recipe_the_table_no_longer_has_belongs_to_no_workshop()
    {
        using var world = Start();
        var cooks = world.Manager.CookData;
        // The entry is put straight into the dictionary, which skips the checks made on loading.
        // Its type comes from the table, so a recipe without a row must be left out of the filter.
        cooks.Cooks["Mic99999"] = new FCookData { CookID = "Mic99999", Sort = 1 };

        Assert.Equal(["Mic10101", "Mic10106"], cooks.GetDataByType(1).Keys);
    }

    [Fact]
    public void A_new_slot_has_one_idle_recipe_per_table_row_in_sort_order()
    {
        using var world = Start();
        var cooks = world.Manager.CookData;

        // The order follows Sort and not the id, which is why Mic20101 stands before Mic10106.
        Assert.Equal(["Mic10101", "Mic20101", "Mic10106"], cooks.Cooks.Keys);
        var stew = cooks.Cooks["Mic10106"];
        Assert.Equal(("Mic10106", true, 0, 30, 2, 0, false),
            (stew.CookID, stew.Unlock, stew.Times, stew.CookTime, stew.Sort, stew.OutputNum, stew.IsSelfMotion));
        Assert.False(cooks.Cooks["Mic10101"].Unlock);
        Assert.Equal(["Mic10101", "Mic10106"], cooks.GetDataByType(1).Keys);
        Assert.Equal(["Mic20101"], cooks.GetDataByType(2).Keys);
        Assert.Empty(cooks.GetDataByType(5));
        cooks.SetUnLock("Mic10101");
        // Unlocking an id that has no recipe does nothing and does not throw.
        cooks.SetUnLock("Mic99999");
        Assert.True(cooks.Cooks["Mic10101"].Unlock);
    }

    [Fact]
    public void A_saved_slot_keeps_its_recipes_as_saved()
    {
        using var world = Start();
        var m = world.Manager;
        // The removed recipe must stay away after the reload: the table fills only a new slot and
        // does not top up a saved one.
        m.CookData.Cooks.Remove("Mic20101");
        var soup = m.CookData.Cooks["Mic10101"];
        soup.Times = 500;
        soup.OutputNum = 2;
        soup.IsSelfMotion = true;
        // A Sort of 0 moves this recipe to the front on loading, which shows that the order is
        // rebuilt from the saved values.
        m.CookData.Cooks["Mic10106"].Sort = 0;
        m.CookData.SaveData();
        world.ForgetCachedRecords();

        world.StartSlot();

        Assert.Equal(["Mic10106", "Mic10101"], m.CookData.Cooks.Keys);
        var loaded = m.CookData.Cooks["Mic10101"];
        Assert.Equal((500, 2, true), (loaded.Times, loaded.OutputNum, loaded.IsSelfMotion));
    }
}
