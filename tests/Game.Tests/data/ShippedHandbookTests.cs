/*
 * Compares the handbook table with the window template that displays it. Cells reads from
 * ManualWindow.json how many slots a panel has, using Find to locate the panel's component in the
 * node tree. The first test collects every entry that names a missing thing or picture, or has
 * more items than slots, then pins the longest list and the equal size of both panels.
 */
using System.Text.Json;

namespace Game.Tests.data;

/// <summary>The shipped handbook entries against the shipped handbook window: every list fits its panel's cells.</summary>
[Collection(SharedStateCollection.Name)]
public class ShippedHandbookTests
{
    private static ShippedData D => ShippedData.Instance;

    /// <summary>How many cells the detail panel of that kind holds in a list field of the shipped template.</summary>
    private static int Cells(string panel, string field)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShippedData.AssetsRoot, "Resources", "UI", "ManualWindow.json")));
        // Only the number leaves the method, because the JSON elements are invalid once the
        // document is disposed. A panel missing from the template makes Value throw.
        return Find(doc.RootElement.GetProperty("template"), panel)!.Value.GetProperty("fields").GetProperty(field).GetArrayLength();
    }

    /// <summary>
    /// Searches depth first and returns the first component of that type, not the node that carries
    /// it; null means the subtree has none.
    /// </summary>
    private static JsonElement? Find(JsonElement node, string type)
    {
        foreach (var c in node.GetProperty("components").EnumerateArray())
            if (c.GetProperty("type").GetString() == type) return c;
        if (!node.TryGetProperty("children", out var kids)) return null;
        foreach (var kid in kids.EnumerateArray())
            if (Find(kid, type) is { } found) return found;
        return null;
    }

    [Fact]
    public void Every_entry_names_a_shipped_thing_with_its_picture_and_its_item_lists_fit_the_detail_cells()
    {
        var broken = new List<string>();
        var collections = D.Collections.ToDictionary(c => c.m_key);
        var items = D.Items.Select(i => i.m_key).ToHashSet();
        foreach (var entry in D.Manual)
        {
            if (entry.m_Type == (int)ManualType.Collection)
            {
                // A null relation id is looked up as an empty key and reported instead of
                // throwing.
                if (!collections.TryGetValue(entry.m_RelationId ?? "", out var c)) broken.Add(entry.m_key + " names no collectable");
                else if (!File.Exists(Path.Combine(ShippedData.AssetsRoot, "Resources", "Art", "CollectionIcon", c.m_SourcesCol + ".svg")))
                    broken.Add(entry.m_key + " has no detail picture " + c.m_SourcesCol);
                // "0" marks an empty slot and takes no cell.
                if (entry.m_key4.Count(id => id != "0") > Cells("BaseTips", "DelectItems")) broken.Add(entry.m_key + " yields more than the cells");
            }
            if (entry.m_Type == (int)ManualType.Equip && !items.Contains(entry.m_RelationId ?? "")) broken.Add(entry.m_key + " names no item");
            // Monster entries open a panel of their own; the others share BaseTips.
            var panel = entry.m_Type == (int)ManualType.Monster ? "MonsterTips" : "BaseTips";
            // Counts the whole list, "0" entries included. Equipment entries are exempt.
            if (entry.m_Type != (int)ManualType.Equip && entry.m_key3.Length > Cells(panel, "MainItems")) broken.Add(entry.m_key + " gives more than the cells");
            if (entry.m_key3.Concat(entry.m_key4).Any(id => id != "0" && !items.Contains(id))) broken.Add(entry.m_key + " lists an unknown item");
        }
        Assert.Empty(broken);
        // Pins the longest list in the data, so an added fourth item is noticed here even if the
        // template grows with it.
        Assert.Equal(3, D.Manual.Where(e => e.m_Type != (int)ManualType.Equip).Max(e => e.m_key3.Length));
        Assert.Equal(Cells("BaseTips", "MainItems"), Cells("MonsterTips", "MainItems"));
    }
}
