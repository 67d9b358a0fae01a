/*
 * Compares the node arrays in the science window's JSON template with the distinct m_Classify1
 * values of each tab in the science table, so a slot added on one side only fails.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.data;

/// <summary>The science window's pages hold one node for every slot its tab has in the science table.</summary>
[Collection(SharedStateCollection.Name)]
public class ShippedScienceTreeTests
{
    [Fact]
    public void Each_page_of_the_science_window_has_as_many_nodes_as_its_tab_has_slots()
    {
        var template = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedData.AssetsRoot, "Resources", "UI", "ScienceWindow.json")))!;
        var fields = template["template"]!["components"]!.AsArray().Single(c => (string?)c!["type"] == "ScienceWindow")!["fields"]!;
        // The field order must match tabs 1 to 4, since the counts are compared by position.
        var nodes = new[] { "SurvivalBodys", "ManageBodys", "LivelihoodBodys", "TechnologyBodys" }.Select(f => fields[f]!.AsArray().Count);
        var slots = new[] { 1, 2, 3, 4 }.Select(tab =>
            ShippedData.Instance.Sciences.Where(s => s.m_Classify == tab).Select(s => s.m_Classify1).Distinct().Count());

        Assert.Equal(slots, nodes);
        Assert.Equal([4, 3, 3, 4], slots);
        // Slots must also run from 1 without gaps: 1, 2, 4 has the right count for three slots but
        // fails here.
        Assert.All(new[] { 1, 2, 3, 4 }, tab => Assert.Equal(
            Enumerable.Range(1, slots.ElementAt(tab - 1)),
            ShippedData.Instance.Sciences.Where(s => s.m_Classify == tab).Select(s => s.m_Classify1).Distinct().Order()));
    }
}
