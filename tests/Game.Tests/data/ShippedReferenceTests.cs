/*
 * Cross-checks the shipped tables: ids must lead to rows, sprite names to SVG files, and lists
 * read side by side must have equal lengths. Each test walks one group of tables and adds problems
 * to a list called broken, mostly through Refers and Sprite, then asserts that the list is empty,
 * so one run shows them all. Lookups through D.Item and D.Building throw at once instead. The rows
 * come from the shared ShippedData and are only read.
 */
namespace Game.Tests.data;

/// <summary>Every id a row refers to names a row of the table it belongs to, and every sprite a row names is shipped.</summary>
[Collection(SharedStateCollection.Name)]
public class ShippedReferenceTests
{
    private static ShippedData D => ShippedData.Instance;

    /// <summary>
    /// This set and those below are built anew on each access.
    /// </summary>
    private static HashSet<string> Items => D.Items.Select(i => i.m_key).ToHashSet();
    private static HashSet<string> Buildings => D.Buildings.Select(b => b.m_key).ToHashSet();
    private static HashSet<string> Buffs => D.Buffs.Select(b => b.m_key).ToHashSet();
    private static HashSet<string> Sciences => D.Sciences.Select(s => s.m_key).ToHashSet();
    private static HashSet<string> Dialogs => D.Dialogs.Select(d => d.m_key).ToHashSet();
    private static HashSet<string> Lands => D.Lands.Select(l => l.m_key).ToHashSet();

    /// <summary>
    /// "0" stands for no reference and passes; any other id must be in the table.
    /// </summary>
    private static void Refers(ICollection<string> broken, string from, string id, HashSet<string> table)
    {
        if (id != "0" && !table.Contains(id)) broken.Add(from + " -> " + id);
    }

    /// <summary>
    /// A null name is reported like a missing file.
    /// </summary>
    private static void Sprite(ICollection<string> broken, string from, string atlas, string? sprite)
    {
        if (sprite is null || !File.Exists(Path.Combine(ShippedData.AssetsRoot, "Resources", "Art", atlas, sprite + ".svg")))
            broken.Add(from + " -> " + atlas + "/" + sprite);
    }

    /// <summary>
    /// Types 1 and 2 are the base and food goods, the kinds that costs may ask for.
    /// </summary>
    private static bool IsGoods(string id) => D.Items.Any(i => i.m_key == id && i.m_Type is 1 or 2);

    /// <summary>
    /// Sprites that no table check here would cover as a group, because the screens name them
    /// directly; keyed by atlas folder.
    /// </summary>
    public static TheoryData<string, string[]> NamedSprites() => new()
    {
        { "ItemIcon", ["Lock"] },
        { "BuildIcon", ["LDlu", "LDlo", "BQzy1", "BQzy2", "BQan1", "BQan2", "dist", "dihu", "diil", "diba", "dixj"] },
        { "ResCollectionAtlas", ["ARE100221"] },
        { "MonsterIcon", ["mantis"] },
        { "BackPackUI", ["adbg1", "adbg2"] },
        { "CookIcon", ["DL", "LRXW", "GJT", "PRT", "ZZH", "XLY", "Begin_ON", "Begin_ON2", "Begin_OFF", "End_ON"] },
        { "FightIcon", ["rprpush", "rpgpush", "ovbug2", "ovbgg5"] },
        { "WarehouseBtnIcon", ["Base_ON", "Base_OFF", "Food_ON", "Food_OFF", "Eweaponl_ON", "Eweaponl_OFF", "Equipl_ON", "Equipl_OFF",
            "Sub_ON", "Sub_OFF", "Add_ON", "Add_OFF", "IHmicon22", "IHmicon11", "IHbu1", "IHbu2"] },
        { "Condition", ["Wt", "Wd", "Wc"] },
        { "TimeBackIcon", ["tbg2", "tbg3", "tbg4"] },
        { "EnterIcon", ["CR"] },
        { "ScienceIcon", ["tecicon002", "tecicon003", "tecicon004"] },
        { "LanguageIcon", ["Checked", "Unchecked"] },
    };

    [Theory]
    [MemberData(nameof(NamedSprites))]
    public void Every_sprite_the_screens_name_is_shipped(string atlas, string[] sprites)
    {
        var broken = new List<string>();
        foreach (var sprite in sprites) Sprite(broken, "screens", atlas, sprite);
        Assert.Empty(broken);
    }

    [Fact]
    public void Every_shipped_icon_is_a_sized_svg_document()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedData.AssetsRoot, "Resources", "Art"), "*.svg", SearchOption.AllDirectories))
        {
            var root = System.Xml.Linq.XDocument.Load(file).Root!;
            Assert.Equal("svg", root.Name.LocalName);
            // The width must be a bare integer: a value with a unit such as "32px" makes int.Parse
            // throw.
            Assert.True(int.Parse(root.Attribute("width")!.Value) > 0 && root.Attribute("viewBox") is not null, file);
        }
    }

    [Fact]
    public void Items_and_equipment_refer_to_existing_rows_and_sprites()
    {
        var broken = new List<string>();
        foreach (var item in D.Items)
        {
            Refers(broken, item.m_key, item.m_ByBuild!, Buildings);
            Sprite(broken, item.m_key, "ItemIcon", item.m_Icon);
            var uses = item.m_UseType!.Split('|');
            // Use types and values pair up by position, with quotes removed first. For types
            // "301|307", only the second value is looked up as a buff.
            var nums = item.m_UseNum!.Replace("\"", "").Split('|');
            for (var i = 0; i < uses.Length; i++)
                if (uses[i] == "307") Refers(broken, item.m_key, nums[i], Buffs);
            // For item type 103 the whole m_UseNum is a single buff id, and the icon is needed in
            // a second atlas too.
            if (item.m_ItemType == 103)
            {
                Refers(broken, item.m_key, item.m_UseNum!, Buffs);
                Sprite(broken, item.m_key, "BackPackUI", item.m_Icon);
            }
            // Items of type 3 or 4 need an equipment row under the same key.
            if (item.m_Type is 3 or 4 && D.Equipment.All(e => e.m_key != item.m_key)) broken.Add(item.m_key + " has no equipment row");
        }
        foreach (var equip in D.Equipment)
        {
            Refers(broken, equip.m_key, equip.m_key, Items);
            Refers(broken, equip.m_key, equip.m_Sound!, D.Sounds.Select(s => s.m_key).ToHashSet());
            if (equip.m_Durability <= 0) broken.Add(equip.m_key + " has no durability");
            // Equipment and item rows share a key; this lookup throws when the item is absent.
            var item = D.Item(equip.m_key);
            // m_ResourcePath has two meanings: a sprite name for items of type 3, and for the rest
            // a coverage number from 1 to 11. Item type 303 is exempt from the number.
            if (item.m_Type == 3) Sprite(broken, equip.m_key, "Weapons", equip.m_ResourcePath);
            else if (item.m_ItemType != 303 && (!int.TryParse(equip.m_ResourcePath, out var code) || code is < 1 or > 11))
                broken.Add(equip.m_key + " coverage " + equip.m_ResourcePath);
        }
        Assert.Empty(broken);
    }

    [Fact]
    public void Buildings_refer_to_their_levels_goods_research_and_sprites()
    {
        var broken = new List<string>();
        foreach (var b in D.Buildings)
        {
            var main = D.Building(b.m_MainID!);
            // The first level of a building names itself as main id; EconomyModel finds workshops
            // by that same rule.
            if (main.m_MainID != main.m_key) broken.Add(b.m_key + " names a main id that is not a first level");
            // File order matters: a first level has to stand before its upgrades.
            if (D.Buildings.IndexOf(main) > D.Buildings.IndexOf(b)) broken.Add(b.m_key + " comes before its first level");
            // "0" means there is no further level; otherwise the next level must share this row's
            // main id.
            if (b.m_NextID != "0" && D.Building(b.m_NextID!).m_MainID != b.m_MainID) broken.Add(b.m_key + " next level of another building");
            // Amg101001 is allowed in building costs although it is not goods; EconomyModel skips
            // it when paying.
            foreach (var (id, _) in Cells.Pairs(b.m_Requirement))
                if (id != "Amg101001" && !IsGoods(id)) broken.Add(b.m_key + " costs " + id + ", which is not base or food goods");
            // The output of Arc100042 pairs an ore with an energy amount and has its own check
            // after the loop.
            foreach (var (id, _) in Cells.Pairs(b.m_Consume).Concat(b.m_key == "Arc100042" ? [] : Cells.Pairs(b.m_Output)))
                Refers(broken, b.m_key, id, Items);
            foreach (var (id, _) in Cells.Pairs(b.m_Wreck)) Refers(broken, b.m_key, id, Items);
            Refers(broken, b.m_key, b.m_WreckItem!, Items);
            // m_Unlock has two forms: "building,count" entries joined by "|", or a single science
            // id where "0" means none.
            if (b.m_Unlock!.Contains(','))
                foreach (var (id, _) in Cells.Pairs(b.m_Unlock.Split('|'))) Refers(broken, b.m_key, id, Buildings);
            else Refers(broken, b.m_key, b.m_Unlock, Sciences);
            // A building of type 15 is a workshop, and its m_Type1 must match the type of at least
            // one recipe.
            if (b.m_Type == 15 && D.Recipes.All(r => r.m_Type != b.m_Type1)) broken.Add(b.m_key + " is a workshop without recipes");
            Sprite(broken, b.m_key, "BuildIcon", b.m_IconImg);
            Sprite(broken, b.m_key, "ResBuildAtlas", b.m_ModelName);
        }
        foreach (var (ore, energy) in Cells.Pairs(D.Building("Arc100042").m_Output))
            if (!Items.Contains(ore) || energy <= 0) broken.Add("Arc100042 ore " + ore);
        Assert.Empty(broken);
    }

    [Fact]
    public void Resource_points_refer_to_lands_goods_tools_buffs_monsters_and_sprites()
    {
        var broken = new List<string>();
        foreach (var c in D.Collections)
        {
            if (c.m_Type == 2) broken.Add(c.m_key + " is of kind 2, whose tool test cannot pass");
            // These lists are read by shared index, land with count and item with amount and
            // chance, so a shorter one would fail or shift values.
            if (c.m_Area.Length != c.m_AreaNum.Length || c.m_GetItem.Length != c.m_GetCount.Length || c.m_GetItem.Length != c.m_GetPro.Length)
                broken.Add(c.m_key + " has lists of different lengths");
            foreach (var land in c.m_Area) Refers(broken, c.m_key, land, Lands);
            // The pattern fails both for a tool without an equipment row and for one whose
            // m_DurDecay is null.
            foreach (var tool in Cells.Ids(c.m_GetLimit.Append(c.m_DeleteLimit!)))
                if (D.Equipment.SingleOrDefault(e => e.m_key == tool) is not { m_DurDecay: not null })
                    broken.Add(c.m_key + " tool " + tool + " has no wear, so it never counts as held");
            // Points of type 6 give buffs, all others items.
            foreach (var id in c.m_GetItem) Refers(broken, c.m_key, id, c.m_Type == 6 ? Buffs : Items);
            // The second event entry is a monster id; shorter lists name no monster.
            if (c.m_GetEvent.Length >= 2) Refers(broken, c.m_key, c.m_GetEvent[1], D.Monsters.Select(m => m.m_key).ToHashSet());
            Refers(broken, c.m_key, c.m_DeleteItem!, Items);
            if (c.m_IsRemove != 0 && c.m_DHP < 1) broken.Add(c.m_key + " is removable with no removal strokes");
            Sprite(broken, c.m_key, "ResCollectionAtlas", c.m_SourcesCol);
            // "0" means no second sprite of its own, and ARE100221 is expected in its place.
            Sprite(broken, c.m_key, "ResCollectionAtlas", c.m_SourcesColB == "0" ? "ARE100221" : c.m_SourcesColB);
            Sprite(broken, c.m_key, "CollectionIcon", c.m_SourcesCol);
        }
        Assert.Empty(broken);
    }

    [Fact]
    public void Monsters_drops_and_natives_refer_to_existing_rows()
    {
        var broken = new List<string>();
        var drops = D.Drops.Select(d => d.m_key).ToHashSet();
        foreach (var m in D.Monsters)
        {
            // The area count is a range given as text; its lower bound may equal the upper one but
            // not exceed it.
            var range = Cells.Range(m.m_AreaNum!);
            if (range.Min > range.Max) broken.Add(m.m_key + " area count " + m.m_AreaNum);
            if (m.m_DropType.Length != m.m_DropGroupId.Length) broken.Add(m.m_key + " drop lists differ");
            foreach (var group in m.m_DropGroupId) Refers(broken, m.m_key, group, drops);
            Refers(broken, m.m_key, m.m_AttackDialogue!, Dialogs);
            Refers(broken, m.m_key, m.m_DeadDialogue!, Dialogs);
            // The test is case-sensitive, so keys that start with "Amm", such as the arena's, skip
            // the land and icon checks.
            if (m.m_key.StartsWith("AMM"))
            {
                Refers(broken, m.m_key, m.m_Area!, Lands);
                Sprite(broken, m.m_key, "MonsterIcon", m.m_key);
            }
        }
        foreach (var d in D.Drops)
        {
            // Item, count and chance of a drop belong together by index.
            if (d.m_DropItem.Length != d.m_DropNum.Length || d.m_DropItem.Length != d.m_DropPro.Length) broken.Add(d.m_key + " lists differ");
            foreach (var id in d.m_DropItem) Refers(broken, d.m_key, id, Items);
            // The var pattern below only names the parsed range, so that both bounds can be tested
            // after one call.
            foreach (var num in d.m_DropNum)
                if (Cells.Range(num) is var r && (r.Min < 0 || r.Min > r.Max)) broken.Add(d.m_key + " count " + num);
        }
        foreach (var n in D.Natives)
        {
            Refers(broken, n.m_key, n.m_BuffID!, Buffs);
            Refers(broken, n.m_key, n.m_DropID!, drops);
            // Both dialogue lists need at least one line, whose ids are then checked below.
            if (n.m_WanderDialogue.Length == 0 || n.m_WorkDialogue.Length == 0) broken.Add(n.m_key + " has nothing to say");
            foreach (var line in n.m_WanderDialogue.Concat(n.m_WorkDialogue)) Refers(broken, n.m_key, line, Dialogs);
            Sprite(broken, n.m_key, "BuffIcon", n.m_NPCIcon);
        }
        Assert.Empty(broken);
    }

    [Fact]
    public void Recipes_research_tutorial_airship_and_handbook_refer_to_existing_rows()
    {
        var broken = new List<string>();
        foreach (var r in D.Recipes)
        {
            // The counterpart of the building check: there each workshop needs a recipe, here each
            // recipe needs a workshop.
            if (!D.Buildings.Any(b => b.m_Type == 15 && b.m_Type1 == r.m_Type)) broken.Add(r.m_key + " has no workshop");
            // Materials of type 7 recipes are not checked; EconomyModel passes over those recipes
            // as well.
            if (r.m_Type != 7)
                foreach (var (id, _) in Cells.Pairs(r.m_FoodMaterial))
                    if (!Items.Contains(id) || (id != "Amg101001" && !IsGoods(id))) broken.Add(r.m_key + " material " + id);
            foreach (var id in r.m_Output) Refers(broken, r.m_key, id, Items);
            if (r.m_Output.Length != r.m_OutputNum.Length || r.m_Output.Length != r.m_OutputPro.Length) broken.Add(r.m_key + " output lists differ");
            // With several outputs, m_LockNum holds one science per output, matched by index.
            if (r.m_Output.Length > 1 && r.m_LockNum.Length != r.m_Output.Length) broken.Add(r.m_key + " needs one science per catch");
            // The lock entries are science ids only when the first lock type is "1".
            if (r.m_LockType[0] == "1") foreach (var id in r.m_LockNum) Refers(broken, r.m_key, id, Sciences);
            Sprite(broken, r.m_key, "ItemIcon", r.m_Icon);
        }
        foreach (var s in D.Sciences)
        {
            // m_PreType decides which table the prerequisites belong to. Types 2 and 3 carry an
            // amount after a comma, so only the part before it is looked up.
            foreach (var entry in Cells.Ids(s.m_PreId))
                switch (s.m_PreType)
                {
                    case 1: Refers(broken, s.m_key, entry, Sciences); break;
                    case 2: Refers(broken, s.m_key, entry.Split(',')[0], Buildings); break;
                    case 3: Refers(broken, s.m_key, entry.Split(',')[0], Items); break;
                }
            foreach (var id in s.m_CanUnlockID) Refers(broken, s.m_key, id, Sciences);
            foreach (var (id, _) in Cells.Pairs(s.m_UseProps)) Refers(broken, s.m_key, id, Items);
            // For these kinds of science, m_Type1 lists buildings; for other kinds it is not
            // checked.
            if (s.m_SType is "1" or "2" or "4") foreach (var id in Cells.Ids(s.m_Type1)) Refers(broken, s.m_key, id, Buildings);
            if (s.m_SType == "1" && s.m_Type1.Length != s.m_Type2.Length) broken.Add(s.m_key + " effect lists differ");
        }
        // The distinct slots of a category must run from 1 upwards without a gap: slots 1, 2 and 4
        // are compared with 1, 2 and 3 and fail.
        foreach (var cat in D.Sciences.GroupBy(s => s.m_Classify))
        {
            var slots = cat.Select(s => s.m_Classify1).Distinct().Order().ToList();
            if (!slots.SequenceEqual(Enumerable.Range(1, slots.Count))) broken.Add("category " + cat.Key + " has gaps in its slots");
        }
        var guides = D.Guides.Select(g => g.m_key).ToHashSet();
        foreach (var g in D.Guides)
        {
            // The "0" that ends a chain of steps passes as no reference.
            Refers(broken, g.m_key, g.m_NextID!, guides);
            foreach (var (id, _) in Cells.Pairs(g.m_GetItem)) Refers(broken, g.m_key, id, Items);
        }
        // Unlike building costs, the airship parts may not ask for Amg101001.
        foreach (var part in D.Airship)
            foreach (var (id, _) in Cells.Pairs(part.m_Condition))
                if (!IsGoods(id)) broken.Add(part.m_key + " needs " + id + ", which is not base or food goods");
        foreach (var entry in D.Manual)
        {
            // The entry's type selects both the table its relation id belongs to and the atlas of
            // its icon; anything but 1 or 2 is treated as an item.
            var (table, atlas) = entry.m_Type switch
            {
                1 => (D.Collections.Select(c => c.m_key).ToHashSet(), "CollectionIcon"),
                2 => (D.Monsters.Select(m => m.m_key).ToHashSet(), "MonsterIcon"),
                _ => (Items, "ItemIcon"),
            };
            Refers(broken, entry.m_key, entry.m_RelationId!, table);
            Sprite(broken, entry.m_key, atlas, entry.m_Icon);
            foreach (var id in entry.m_key3.Concat(entry.m_key4)) Refers(broken, entry.m_key, id, Items);
            // The limits are 3 and 2 entries and count the full lists, "0" included.
            if (entry.m_key3.Length > 3 || entry.m_key4.Length > 2) broken.Add(entry.m_key + " shows more items than the page has cells");
        }
        // Fixed resources of a land are keys of resource point rows, not of items.
        foreach (var land in D.Lands)
            foreach (var id in Cells.Ids(land.m_FixedResource)) Refers(broken, land.m_key, id, D.Collections.Select(c => c.m_key).ToHashSet());
        Assert.Empty(broken);
    }
}
