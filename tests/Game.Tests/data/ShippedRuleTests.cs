/*
 * Works through the shipped tables without running the game, to prove that a player can get to the
 * end of them. The rows come from the shared ShippedData instance and are only read here, so the
 * tests need no order among themselves. Two tests grow a set until a whole pass adds nothing: one
 * set holds researched sciences, the other, built by Producible, holds obtainable item ids. A
 * depth-first search over recipes and buildings looks for goods that can be turned back into
 * themselves. The tutorial tests follow the step chains and compare what certain steps give with
 * what is needed later.
 */
namespace Game.Tests.data;

/// <summary>The tables make a game that can be finished: tutorials end, research is reachable, everything can be paid for.</summary>
[Collection(SharedStateCollection.Name)]
public class ShippedRuleTests
{
    private static ShippedData D => ShippedData.Instance;

    /// <summary>
    /// Entry n - 1 is the first row of task n, so the order matters: tasks 1 and 2 start at A00001
    /// and B00001, task 3 at Task00301.
    /// </summary>
    private static readonly string[] s_taskStarts =
    [
        "A00001", "B00001", "Task00301", "Task00401", "Task00501", "Task00601", "Task00701", "Task00801", "Task00901", "Task01001",
        "Task01101", "Task01201", "Task01301", "Task01401", "Task01501", "Task01601", "Task01701", "Task01801", "Task01901",
        "Task02001", "Task02101",
    ];

    [Fact]
    public void Every_tutorial_chain_ends_and_covers_its_whole_task()
    {
        var rows = D.Guides.ToDictionary(g => g.m_key);
        for (var task = 1; task <= 21; task++)
        {
            var start = s_taskStarts[task - 1];
            var seen = new List<string>();
            // A chain ends at the next id "0", and an id without a row throws at the lookup. The
            // check against seen comes first, so a chain that loops fails instead of running
            // forever. The key is added before the step check, so m_Step must read 1, 2, 3 and so
            // on.
            for (var key = start; key != "0"; key = rows[key].m_NextID!)
            {
                Assert.DoesNotContain(key, seen);
                seen.Add(key);
                Assert.Equal(task.ToString(), rows[key].m_CompelGuideID);
                Assert.Equal(seen.Count, rows[key].m_Step);
            }
            // Equal counts prove that no row of the task is left outside its chain.
            Assert.Equal(D.Guides.Count(g => g.m_CompelGuideID == task.ToString()), seen.Count);
        }
        foreach (var hint in new[] { "Task00001", "Task00002" })
            Assert.True(rows[hint].m_WaitingTime > 0 && rows[hint].m_TipContent is { Length: > 0 }, hint);
        Assert.All(D.Guides, g => Assert.False(string.IsNullOrEmpty(g.m_Title), g.m_key + " has a title"));
    }

    [Fact]
    public void Tutorial_steps_give_what_the_following_steps_ask_for()
    {
        var rows = D.Guides.ToDictionary(g => g.m_key);
        var dropped = Cells.Pairs(rows["Task00601"].m_GetItem).ToList();
        Assert.Contains(dropped, p => p.Id == "Amg301004");
        Assert.True(dropped.Sum(p => p.Count) > 3, "task 6 needs more than three pick-ups");
        Assert.Contains(Cells.Pairs(rows["Task00401"].m_GetItem), p => D.Item(p.Id).m_Type == 2);
        foreach (var (step, building) in new[] { ("Task00501", "Arc100001"), ("Task00504", "Arc100005"), ("Task01201", "Arc100012"), ("Task01202", "Arc100033") })
        {
            // The step's gift alone must cover the building's cost. An id missing from the gift
            // counts as 0, so it fails against a positive need.
            var gift = Cells.Pairs(rows[step].m_GetItem).ToDictionary(p => p.Id, p => p.Count);
            Assert.All(Cells.Pairs(D.Building(building).m_Requirement), need => Assert.True(gift.GetValueOrDefault(need.Id) >= need.Count, step + " pays for " + building));
        }
        foreach (var g in D.Guides.Where(g => g.m_CompelGuideID == "1" && g.m_GuideWindowName == "土著对话界面"))
            Assert.Contains(g.m_GuideWindowPos, new[] { "土著A", "土著B" });
        Assert.Contains(D.Collections, c => c.m_Area[0] == "Land10000" && c.m_GetItem.Contains("Amg111003") && c.m_GetLimit[0] == "0");
        Assert.Contains(Cells.Pairs(D.Row(D.Recipes, "Mic10106").m_FoodMaterial), p => p.Id == "Amg111003");
        var firstDay = D.Natives.Where(n => n.m_LimitDay <= 1).ToList();
        // Assert.All passes on an empty list, so the next check would prove nothing without this
        // one.
        Assert.NotEmpty(firstDay);
        Assert.All(firstDay, n => Assert.Equal(3, n.m_NpcType));
        var child = D.Row(D.Natives, "Anp100004");
        Assert.Contains(D.Row(D.Drops, child.m_DropID!).m_DropItem, id => D.Item(id).m_ItemType == 102);
    }

    [Fact]
    public void Every_science_can_be_researched()
    {
        // The largest population the open type 12 buildings can house: a row with m_Population 4
        // and m_MaxNumber 5 adds 20.
        var maxPeople = D.Buildings.Where(b => b.m_Type == 12 && b.m_IsOpen == 1).Sum(b => b.m_Population * b.m_MaxNumber);
        var researched = new HashSet<string>();
        // Holds the science on offer in each slot, at first the slot's first row in table order.
        // Researching a science puts the rows it unlocks into their slots, so one that is neither
        // first nor unlocked by a reachable science is never researched and fails the test.
        var slots = D.Sciences.GroupBy(s => (s.m_Classify, s.m_Classify1)).ToDictionary(g => g.Key, g => g.First());
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var (slot, science) in slots.ToList())
            {
                if (researched.Contains(science.m_key) || !Met(science, researched, maxPeople)) continue;
                researched.Add(science.m_key);
                changed = true;
                foreach (var next in Cells.Ids(science.m_CanUnlockID))
                {
                    var row = D.Row(D.Sciences, next);
                    slots[(row.m_Classify, row.m_Classify1)] = row;
                }
            }
        }
        Assert.Empty(D.Sciences.Select(s => s.m_key).Except(researched));
    }

    /// <summary>
    /// A science without prerequisites is met, because All is true for no entries. Types 2 and 3
    /// read "id,count": "Arc100001,2" needs that building open with m_MaxNumber of at least 2.
    /// Under type 3 only Amg101001 is compared, with maxPeople; other items pass.
    /// </summary>
    private static bool Met(ScienceTableGenerate s, HashSet<string> researched, int maxPeople) => Cells.Ids(s.m_PreId).All(entry => s.m_PreType switch
    {
        1 => researched.Contains(entry),
        2 => D.Building(entry.Split(',')[0]) is var b && b.m_IsOpen == 1 && b.m_MaxNumber >= int.Parse(entry.Split(',')[1]),
        3 => entry.Split(',')[0] != "Amg101001" || maxPeople >= int.Parse(entry.Split(',')[1]),
        _ => true,
    });

    [Fact]
    public void Every_open_building_and_every_airship_part_can_be_paid_with_goods_the_game_produces()
    {
        var producible = Producible();
        // Amg101001 is exempt in building costs but not in airship conditions. Each failure is
        // listed as the row key and the item it lacks.
        var unpaid = D.Buildings.Where(b => b.m_IsOpen == 1)
            .SelectMany(b => Cells.Pairs(b.m_Requirement).Where(p => p.Id != "Amg101001" && !producible.Contains(p.Id)).Select(p => b.m_key + " " + p.Id))
            .Concat(D.Airship.SelectMany(a => Cells.Pairs(a.m_Condition).Where(p => !producible.Contains(p.Id)).Select(p => a.m_key + " " + p.Id)));
        Assert.Empty(unpaid);
        var buildable = D.Buildings.Where(b => b.m_IsOpen == 1 && b.m_MaxNumber > 0).Select(b => b.m_key).ToHashSet();
        Assert.All(D.Buildings.Where(b => b.m_IsOpen == 1 && b.m_Unlock!.Contains(',')), b =>
            Assert.All(Cells.Pairs(b.m_Unlock!.Split('|')), p => Assert.Contains(p.Id, buildable)));
    }

    /// <summary>Goods obtainable from nothing but gathering, hunting drops and workshops whose inputs are obtainable.</summary>
    private static HashSet<string> Producible()
    {
        var have = new HashSet<string>();
        var workshops = D.Buildings.Where(b => b.m_Type == 15 && b.m_IsOpen == 1).Select(b => b.m_Type1).ToHashSet();
        // A recipe may use the output of a later row, so one pass is not enough. The set only
        // grows and the tables are finite, so the loop ends.
        for (var changed = true; changed;)
        {
            var before = have.Count;
            foreach (var c in D.Collections.Where(c => c.m_Type != 6 && Cells.Ids(c.m_GetLimit).All(have.Contains)))
                have.UnionWith(c.m_GetItem);
            foreach (var m in D.Monsters.Where(m => m.m_key.StartsWith("AMM") && Cells.Range(m.m_AreaNum!).Max > 0))
                foreach (var group in Cells.Ids(m.m_DropGroupId)) have.UnionWith(D.Row(D.Drops, group).m_DropItem);
            // A recipe needs an open type 15 building whose m_Type1 equals its m_Type. Type 7
            // recipes count without a look at their inputs.
            foreach (var r in D.Recipes.Where(r => workshops.Contains(r.m_Type) && r.m_IsOpen != 0))
                if (r.m_Type == 7 || Cells.Pairs(r.m_FoodMaterial).All(p => p.Id == "Amg101001" || have.Contains(p.Id)))
                    have.UnionWith(r.m_Output);
            changed = have.Count != before;
        }
        return have;
    }

    [Fact]
    public void No_recipe_or_building_turns_its_own_product_back_into_more_of_itself()
    {
        // Maps each input to the goods made from it. Amounts are ignored, so any loop fails,
        // whatever its yield.
        var edges = new Dictionary<string, HashSet<string>>();
        void Edge(string from, string to)
        {
            if (!edges.TryGetValue(from, out var set)) edges[from] = set = new HashSet<string>();
            set.Add(to);
        }
        foreach (var r in D.Recipes.Where(r => r.m_Type != 7))
            foreach (var (id, _) in Cells.Pairs(r.m_FoodMaterial))
                foreach (var output in r.m_Output) Edge(id, output);
        foreach (var b in D.Buildings.Where(b => b.m_key != "Arc100042"))
            foreach (var (id, _) in Cells.Pairs(b.m_Consume))
                foreach (var (output, _) in Cells.Pairs(b.m_Output)) Edge(id, output);
        // 0 is unvisited, 1 is on the current path and 2 is finished. Meeting a 1 closes a loop.
        var state = new Dictionary<string, int>();
        var loops = new List<string>();
        void Visit(string node, Stack<string> path)
        {
            state[node] = 1;
            path.Push(node);
            foreach (var next in edges.GetValueOrDefault(node) ?? [])
            {
                // The stack is read from the top: with A, B, C on the path and C leading to A, the
                // text is "A <- C <- B".
                if (state.GetValueOrDefault(next) == 1) loops.Add(string.Join(" <- ", path.TakeWhile(n => n != next).Prepend(next)));
                else if (state.GetValueOrDefault(next) == 0) Visit(next, path);
            }
            path.Pop();
            state[node] = 2;
        }
        foreach (var node in edges.Keys.ToList())
            if (state.GetValueOrDefault(node) == 0) Visit(node, new Stack<string>());
        Assert.Empty(loops);
    }
}
