/*
 * Checks the shipped JSON assets against the shipped tables, so that a name or component the game
 * looks up by string cannot go missing unnoticed. Each test takes its rows from ShippedData, loads
 * the template or skeleton a row names from the Resources folder, and walks the node tree with the
 * small helpers at the top. Assert.All runs over whole tables, so one run reports each failing
 * row, in several places by its key. The last test goes the other way: it asks PlayerDressing for
 * the sprite names it would use and looks them up in the resource manifest.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.data;

/// <summary>The shipped world templates and the survivor's skeletons hold what the world's code looks up.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ShippedWorldTests
{
    private static ShippedData D => ShippedData.Instance;

    /// <summary>
    /// Reads the file afresh on each call and returns the node under "template". A missing file
    /// throws here, which fails the calling test just as a failed assertion would.
    /// </summary>
    private static JsonNode Template(string name)
        => JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedData.AssetsRoot, "Resources", "Prefabs", name + ".json")))!["template"]!;

    private static JsonNode Skeleton(string name)
        => JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedData.AssetsRoot, "Resources", "Skeletons", name + ".json")))!;

    /// <summary>
    /// A node without a "children" entry yields an empty sequence, so leaves need no special case
    /// in the recursion below.
    /// </summary>
    private static IEnumerable<JsonNode> Children(JsonNode node) => node["children"]?.AsArray().Select(c => c!) ?? [];

    /// <summary>
    /// Walks depth first with a parent before its own children: for a root holding A, which holds
    /// B, it gives A, B. The node passed in is not part of the result, so a root's own name or
    /// components must be checked separately.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node) => Children(node).SelectMany(c => Descendants(c).Prepend(c));

    /// <summary>
    /// Gives the first component of that type, or null both when the node has no component list and
    /// when none matches. Callers use the null either as the thing to assert or as a filter.
    /// </summary>
    private static JsonNode? Component(JsonNode node, string type)
        => node["components"]?.AsArray().FirstOrDefault(c => (string?)c!["type"] == type);

    [Fact]
    public void A_removable_kind_keeps_a_removal_stroke_so_its_record_outlives_its_last_gathering()
        => Assert.All(D.Collections.Where(c => c.m_IsRemove != 0), c => Assert.True(c.m_DHP >= 1, c.m_key));

    [Fact]
    public void Every_resource_kind_has_its_point_template_tagged_for_gathering_with_its_label_anchor_and_trigger()
    {
        Assert.All(D.Collections, row =>
        {
            var point = Template(row.m_SourcesCol!);
            // One key alone must be tagged as water; the other rows share the gathering tag.
            Assert.Equal(row.m_key == "Wat130101" ? "Water" : "Collection", (string?)point["tag"]);
            Assert.NotNull(Component(point, "CollectionItem"));
            // The null-conditional chain turns a missing collider, field list or flag into null,
            // and Assert.True fails on null, so this one line demands both the collider and its
            // trigger flag.
            Assert.True((bool?)Component(point, "SphereCollider")?["fields"]?["isTrigger"], row.m_key);
            var names = Descendants(point).Select(n => (string?)n["name"]).ToList();
            Assert.Contains("Shadow", names);
            // Comparing two booleans checks both directions: types 3 and 4 must have the node, and
            // a row of another type fails if it has one. The next line does the same for a single
            // key.
            Assert.Equal(row.m_Type is 3 or 4, names.Contains("Toggle"));
            Assert.Equal(row.m_key == "Veg110160", names.Contains("Tips"));
        });
    }

    [Fact]
    public void Every_land_template_covers_its_size_with_a_land_trigger_and_ground_and_its_neighbours_reach_the_search_box()
    {
        Assert.All(D.Lands, row =>
        {
            var land = Template(row.m_PrefabName!);
            Assert.Equal("Land", (string?)land["tag"]);
            var size = Component(land, "Land")!["fields"]!["Size"]!;
            // Size is a pair on the ground plane, so its y is the land's depth and is compared
            // with the box's z below, not with its height. With the half-size limits that follow,
            // the largest land that passes is 68 by 52.
            float w = (float)size["x"]!, d = (float)size["y"]!;
            var box = Component(land, "BoxCollider")!["fields"]!;
            // The floats are compared exactly, which works because both are parsed from the asset;
            // the two places must hold the same number, not just a close one.
            Assert.Equal((true, w, d), ((bool)box["isTrigger"]!, (float)box["size"]!["x"]!, (float)box["size"]!["z"]!));
            // A neighbour lies a whole size away; its near edge must come within 34 along x and 26 along z.
            Assert.True(w / 2 <= 34 && d / 2 <= 26, row.m_key);
            // Only direct children count here, so a touch area nested one level deeper would not
            // satisfy the check.
            Assert.Contains(Children(land), c => (string?)c["tag"] == "Touch" && Component(c, "BoxCollider") is not null);
            Assert.NotNull(Component(land, "NavArea"));
        });
        // Pins the row order of the table as well as its content: inserting a row ahead of this
        // one breaks the test.
        Assert.Equal("Land10000", D.Lands[0].m_key);
    }

    [Fact]
    public void The_player_template_carries_both_skeletons_its_lamp_its_anchor_and_a_trigger()
    {
        var player = Template("Player");
        var names = Descendants(player).Select(n => (string?)n["name"]).ToList();
        Assert.Equal(("Player", "Player"), ((string?)player["name"], (string?)player["tag"]));
        // The root is also called Player, but the list holds descendants only, so this requires a
        // separate node of the same name beneath it.
        Assert.Contains("Player", names);
        Assert.Contains("Player_Back", names);
        Assert.Contains("Point Light", names);
        // The component's field refers to another node by name, so renaming that node means
        // changing the reference too.
        Assert.Equal("TipsObj", (string?)Component(player, "Player")!["fields"]!["TipsObj"]!["ref"]);
        Assert.NotNull(Component(player, "NavAgent"));
        // Two of the templates are tagged with their own name; TestItem is the exception and
        // carries the tag Item.
        foreach (var name in new[] { "FeiChuan", "FuHuo", "TestItem" }) Assert.Equal(name == "TestItem" ? "Item" : name, (string?)Template(name)["tag"]);
        Assert.Contains(Children(Template("FeiChuan")), c => (string?)c["name"] == "Guide");
    }

    /// <summary>
    /// Each entry gives a skeleton file, the animations it must have and its slots. The two lists
    /// are held to different rules: further animations in the file are allowed, but the slot list
    /// has to match in full.
    /// </summary>
    public static TheoryData<string, string[], string[]> Rigs => new()
    {
        {
            "SurvivorRig",
            ["PLAYER_Idle1", "PLAYER_Idle2", "PLAYER_Idle3", "PLAYER_Idle4", "PLAYER_Idle5", "PLAYER_Combat Idle", "PLAYER_Walk_f12",
                "PLAYER_Walk_q1", "PLAYER_Walk", "PLAYER_Attack", "PLAYER_Shoot", "PLAYER_Collection", "PLAYER_Died1", "PLAYER_Died2"],
            ["shou 1a-1", "shoubi 1-2", "shoubi 2-2", "shoubi 2-1", "shoubi 1-1", "tou", "tui 1-2", "tui 2-2", "tui 1-1", "tui 2-1", "qugan",
                "shou 2a-1", "shou 2a-2", "shou 1-1"]
        },
        {
            "SurvivorRig_Back",
            ["PLAYER_Back_Walk", "PLAYER_Back_Attack", "PLAYER_Back_Shoot"],
            ["shoubi 1", "shoubi 2", "shoubi 4-1", "shoubi 3-2", "shoubi 4-2", "shoubi 3-1", "tou", "toufa 1", "toufa 2", "toufa 3", "zu 1-1",
                "zu 2-1", "zu 1-2", "zu 2-2", "fujian 2", "qugan"]
        },
    };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void The_survivors_skeletons_have_every_animation_the_player_plays_and_the_slots_its_dressing_names(
        string file, string[] animations, string[] slots)
    {
        var rig = Skeleton(file);
        Assert.All(animations, a => Assert.NotNull(rig["animations"]![a]));
        // Both sides are sorted, so slot order in the file does not matter, while a missing, extra
        // or repeated slot fails.
        Assert.Equal(slots.Order(), rig["slots"]!.AsArray().Select(s => (string)s!["name"]!).Order());
        Assert.NotNull(rig["skins"]!["default"]);
        // The prefix is shared by SurvivorRig and SurvivorRig_Back, so one check accepts the front
        // and the back view and rejects a view that points at some other skeleton.
        Assert.All(Descendants(Template("Player")).Where(n => Component(n, "SkeletonView") is not null),
            n => Assert.StartsWith("Skeletons/SurvivorRig", (string)Component(n, "SkeletonView")!["fields"]!["m_SkeletonData"]!["asset"]!));
    }

    /// <summary>What the monster code can ask of a kind's front and back skeletons.</summary>
    private static (string[] front, string[] back) MonsterAnimations(string kind)
    {
        // This kind numbers its animations by look, 1 to 4, instead of using the plain names. Four
        // front names and two back names per look make 16 and 8, with endings from "_Idle1" to
        // "_Died4" in front and "_Back_Walk1" to "_Back_Attack4" behind.
        if (kind == Monster.LandVariantKind)
        {
            var looks = Enumerable.Range(1, 4).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return (looks.SelectMany(n => new[] { "_Idle" + n, "_Walk" + n, "_Attack" + n, "_Died" + n }).Select(a => kind + a).ToArray(),
                looks.SelectMany(n => new[] { "_Back_Walk" + n, "_Back_Attack" + n }).Select(a => kind + a).ToArray());
        }
        // Other kinds start from four front animations and two back ones. The kinds named below
        // add three idles to the front, which makes seven, and they spell them differently:
        // AMM100047_Idle01 but AMM100059_Idle_1.
        string[] front = ["_Idle", "_Walk", "_Attack", "_Died"];
        if (kind is "AMM100047" or "AMM100048") front = [.. front, "_Idle01", "_Idle02", "_Idle03"];
        if (kind == "AMM100059") front = [.. front, "_Idle_1", "_Idle_2", "_Idle_3"];
        return (front.Select(a => kind + a).ToArray(), new[] { "_Back_Walk", "_Back_Attack" }.Select(a => kind + a).ToArray());
    }

    [Fact]
    public void Every_land_monster_has_its_template_tagged_as_an_enemy_with_both_skeletons_carrying_every_animation_it_plays()
    {
        // Rows whose area is "0" are left out, so a monster without a land area needs no template
        // to pass.
        Assert.All(D.Monsters.Where(m => m.m_Area != "0"), row =>
        {
            var kind = row.m_PrefabName!;
            var monster = Template(kind);
            Assert.Equal("Enemy", (string?)monster["tag"]);
            Assert.NotNull(Component(monster, "Monster"));
            Assert.NotNull(Component(monster, "NavAgent"));
            var names = Descendants(monster).Select(n => (string?)n["name"]).ToList();
            Assert.Contains("shadow", names);
            Assert.Contains("toggle", names);
            var (front, back) = MonsterAnimations(kind);
            // The front view sits in a child named after the kind and the back view in one with
            // "_Back" added. Single throws when such a child is missing or present twice, so both
            // mistakes fail the test.
            foreach (var (side, animations) in new[] { (kind, front), (kind + "_Back", back) })
            {
                var view = Component(Children(monster).Single(c => (string?)c["name"] == side), "SkeletonView")!;
                // Cuts the folder off by length, so "Skeletons/Abc" becomes "Abc", the bare name
                // that Skeleton expects.
                var file = ((string)view["fields"]!["m_SkeletonData"]!["asset"]!)["Skeletons/".Length..];
                // The skeleton file must not bear the kind's own name, although its animations are
                // still looked up with the kind as their prefix.
                Assert.NotEqual(kind, file);
                var rig = Skeleton(file);
                Assert.All(animations, a => Assert.True(rig["animations"]![a] is not null, $"{file} lacks {a}"));
            }
        });
    }

    [Fact]
    public void Every_sprite_the_shipped_armour_and_weapons_dress_the_survivor_with_exists()
    {
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedData.AssetsRoot, "Resources", "ResourcesManifest.json")))!;
        bool Exists(string name) => manifest["AssetsBundles"]![name] is not null;
        // Armour is recognised by covering at least one body region, not by an equipment type.
        var armours = D.Equipment.Where(e => PlayerDressing.Coverage(e.m_key, e.m_ResourcePath).Any()).ToList();
        var melee = D.Equipment.Where(e => e.m_EquipType == 11).ToList();
        // Pins the exact set, so shipping another armour that covers a region means extending this
        // list.
        Assert.Equal(["Amg302009", "Amg302014", "Amg302019", "Amg302022"], armours.Select(a => a.m_key).Order());
        var names = new List<string>();
        // The added null stands for a survivor without armour, so the bare body and hands are
        // checked along with the four armours.
        foreach (var armour in armours.Append(null))
        {
            var key = armour?.m_key;
            names.AddRange(PlayerDressing.Coverage(key, armour?.m_ResourcePath).SelectMany(r => PlayerDressing.Of(r.region, key, r.isChange)).Select(d => d.Sprite));
            names.Add(PlayerDressing.EquipHand(armour is not null, null, key).Sprite);
            // The hand sprite depends on both weapon and armour, so each melee weapon is paired
            // with each outfit, five outfits in all.
            names.AddRange(melee.Select(w => PlayerDressing.CoolHand(true, w.m_key, w, key, armour).Sprite));
        }
        // Types 12 to 19 are asked for once per weapon, since this call takes no armour.
        names.AddRange(D.Equipment.Where(e => e.m_EquipType is > 11 and < 20).Select(w => PlayerDressing.HeatHand(true, w).Sprite));
        // The same sprite comes up in many pairings; removing repeats leaves one report for each
        // missing name.
        Assert.All(names.Distinct(), n => Assert.True(Exists(n), n));
    }
}
