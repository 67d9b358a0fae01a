/*
 * Checks that rows and pictures looked up by id or by name exist in the shipped tables and asset
 * folders. The tests read the shared ShippedData and, for the camp natives, the prefab's JSON
 * file; Art tells whether a sprite's SVG file is there.
 */
using System.Text.Json;

namespace Game.Tests.data;

/// <summary>What the arena, the visitors and the building bar draw from the shipped data is there.</summary>
[Collection(SharedStateCollection.Name)]
public class ShippedArenaDataTests
{
    private static ShippedData D => ShippedData.Instance;

    /// <summary>
    /// A null sprite name counts as missing.
    /// </summary>
    private static bool Art(string atlas, string? sprite)
        => sprite is not null && File.Exists(Path.Combine(ShippedData.AssetsRoot, "Resources", "Art", atlas, sprite + ".svg"));

    [Fact]
    public void Every_opponent_and_reward_the_arena_can_draw_has_its_row_and_the_four_resources_are_special()
    {
        var monsters = D.Monsters.Select(m => m.m_key).ToHashSet();
        // Covers Amm100001 to Amm100105; the first argument of Assert.Subset is the superset.
        Assert.Subset(monsters, Enumerable.Range(100001, 105).Select(n => "Amm" + n).ToHashSet());
        var rewards = Enumerable.Range(101001, 8).Select(n => "Amg" + n).ToList();
        Assert.All(rewards, id => Assert.True(Art("ItemIcon", D.Item(id).m_Icon), id + " has no icon"));
        // The first four rewards, Amg101001 to Amg101004, must have type -1, which sets them apart
        // from goods of type 1 or 2.
        Assert.Equal([-1, -1, -1, -1], rewards.Take(4).Select(id => D.Item(id).m_Type));
    }

    [Theory]
    [InlineData("Camp-natives")]
    [InlineData("Camp-natives1")]
    public void The_camp_natives_are_tagged_as_camp_natives(string template)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShippedData.AssetsRoot, "Resources", "Prefabs", template + ".json")));
        Assert.Equal("CampNPC", doc.RootElement.GetProperty("template").GetProperty("tag").GetString());
    }

    [Fact]
    public void Visitors_and_buildings_have_their_bar_and_buff_icons()
    {
        // Only natives of type 1 or 2 are checked. Selecting the keys makes a failure list the
        // offending rows.
        Assert.Empty(D.Natives.Where(n => n.m_NpcType is 1 or 2 && !Art("BuffIcon", n.m_NPCIcon)).Select(n => n.m_key));
        Assert.Empty(D.Buildings.Where(b => !Art("BuildIcon", b.m_IconImg)).Select(b => b.m_key));
    }
}
