/*
 * Ties the shipped tables, texts and configurations to the names and values that the game code
 * relies on. Keys are checked in two ways: against lists written out here, and against the string
 * literals found by scanning the game's source. Both go through KeysOf, which turns a table name
 * into the set of its row keys. Other tests pin the kinds of certain rows, relations between
 * constants, and the text ids that must exist in both languages. Data is read through the shared
 * ShippedData instance, apart from the table and source files that two tests open themselves.
 */
namespace Game.Tests.data;

/// <summary>The shipped tables load through the row classes and hold every key the code names, spelled as it spells them.</summary>
[Collection(SharedStateCollection.Name)]
public class ShippedTableTests
{
    private static ShippedData D => ShippedData.Instance;

    /// <summary>
    /// The tutorial rows that must exist, passed to the key test under "ListGuild". Order does not
    /// matter here, as only presence is checked.
    /// </summary>
    private static readonly string[] s_guideRows =
    [
        "Task00001", "Task00002", "A00001", "A00006", "A00009", "A00010", "A00011", "B00001", "B00002", "B00003",
        "Task00301", "Task00302", "Task00303", "Task00304", "Task00401", "Task00402", "Task00403", "Task00404", "Task00405",
        "Task00406", "Task00407", "Task00501", "Task00503", "Task00504", "Task00505", "Task00506", "Task00507",
        "Task00601", "Task00602", "Task00603", "Task00604", "Task00605", "Task00606", "Task00607", "Task00701", "Task00702",
        "Task00703", "Task00704", "Task00801", "Task00802", "Task00803", "Task00804", "Task00805", "Task00901", "Task00902",
        "Task00903", "Task00904", "Task00905", "Task00906", "Task00907", "Task00908", "Task01001", "Task01002", "Task01003",
        "Task01004", "Task01005", "Task01006", "Task01101", "Task01102", "Task01103", "Task01104", "Task01105", "Task01106",
        "Task01201", "Task01202", "Task01203", "Task01204", "Task01205", "Task01301", "Task01302", "Task01401", "Task01402",
        "Task01403", "Task01501", "Task01502", "Task01503", "Task01601", "Task01602", "Task01701", "Task01801", "Task01802",
        "Task01901", "Task01902", "Task01903", "Task01904", "Task01905", "Task01906", "Task01907", "Task02001", "Task02101",
        "Task02102",
    ];

    /// <summary>
    /// Each entry becomes one run of the key test. The table name must be one that KeysOf knows,
    /// and the keys are compared with case, so "Anp100004" and "ANP100019" keep their different
    /// prefixes.
    /// </summary>
    public static TheoryData<string, string[]> NamedKeys() => new()
    {
        { "ItemTable", ["Amg100007", "Amg101001", "Amg101002", "Amg101003", "Amg101004", "Amg101005", "Amg101006", "Amg101007",
            "Amg101008", "Amg101010", "Amg111003", "Amg112006", "Amg301001", "Amg301004", "Amg302009", "Amg302014", "Amg302019",
            "Amg302022", "Amg303000", "Amg303007", "Amg303008", "Amg303009", "Amg303010", "Amg303011", "Amg303012"] },
        { "BuildTable", ["Arc100001", "Arc100002", "Arc100003", "Arc100005", "Arc100012", "Arc100016", "Arc100020", "Arc100025",
            "Arc100028", "Arc100033", "Arc100042"] },
        { "BuffTable", ["Buff10011", "Buff20001", "Buff20002", "Buff20003", "Buff20004", "Buff20005", "Buff20007", "Buff20011", "Buff20018"] },
        { "CollectionTable", ["Veg110160"] },
        { "CookTable", ["Mic10106", "Mic10109"] },
        { "MonsterTable", new[] { "AMM100047", "AMM100048", "AMM100059", "AMM100084", "AMM100105", "AMM109104" }
            .Concat(Enumerable.Range(100001, 105).Select(n => "Amm" + n)).ToArray() },
        { "NPCTable", ["ANP100019", "ANP100030", "ANP100031", "Anp100004"] },
        { "SoundTable", ["Sou10001", "Sou10002", "Sou20101", "Sou20103", "Sou20201", "Sou20202", "Sou20301", "Sou20302", "Sou20303",
            "Sou20304", "Sou20305", "Sou20306", "Sou20307", "Sou20308", "Sou20309", "Sou20402", "Sou20403", "Sou20404", "Sou20405",
            "Sou20406"] },
        { "DialogTable", ["Utip10001", "Utip10002", "Utip10003", "Utip10004", "Utip10006", "Utip10008"] },
        { "MapTable", ["Land10000", "Land10001", "Land10002", "Land10003", "Land10004", "Land10005"] },
        { "ConstTable", ["Con0013", "Con0017", "Con0018", "Con0021", "Con0022", "Con0024", "Con0028", "Con0029", "Con0030"] },
        { "PlayerTable", ["1"] },
        { "Airship", ["AirShip01", "AirShip02", "AirShip03", "AirShip04"] },
        { "ListGuild", s_guideRows },
    };

    [Theory]
    [MemberData(nameof(NamedKeys))]
    public void Every_key_the_code_names_exists_with_its_exact_spelling(string table, string[] keys)
    {
        var present = KeysOf(table);
        // Comparing with an empty array, rather than asserting a flag, makes a failure show the
        // missing keys.
        Assert.Equal(Array.Empty<string>(), keys.Where(k => !present.Contains(k)).ToArray());
    }

    [Fact]
    public void Every_row_key_written_in_the_game_code_exists()
    {
        // The keys of these tables go into one set, so a literal passes if any of them has it,
        // whichever table the code looks it up in. PlayerTable is not needed, as its key "1"
        // cannot match the pattern below.
        var keys = new HashSet<string>(new[] { "ItemTable", "BuildTable", "BuffTable", "CollectionTable", "CookTable", "MonsterTable",
            "NPCTable", "SoundTable", "DialogTable", "MapTable", "ConstTable", "Airship", "ListGuild" }.SelectMany(KeysOf));
        // KeysOf has no case for sciences and drops, so their keys are added directly.
        keys.UnionWith(D.Sciences.Select(s => s.m_key).Concat(D.Drops.Select(d => d.m_key)));
        // Matches only a whole quoted literal: a listed prefix with two to six digits, such as
        // "Con0013", or A or B with exactly five, such as "A00001". A key put together at run time
        // is not seen. A new key prefix must be added here to be covered.
        var pattern = new System.Text.RegularExpressions.Regex("\"((Amg|Arc|Con|Sou|Buff|Task|Mic|Land|ANP|Anp|AMM|Amm|Utip|AirShip|Veg|Tec|Drop)[0-9]{2,6}|[AB][0-9]{5})\"");
        // The source folder is found beside the assets folder, under their common parent, so the
        // test needs the source tree on disk and AssetsRoot without a trailing separator.
        var source = Path.Combine(Path.GetDirectoryName(ShippedData.AssetsRoot)!, "src", "Game");
        var missing = Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => pattern.Matches(File.ReadAllText(file)).Select(m => (File: Path.GetFileName(file), Key: m.Groups[1].Value)))
            .Where(found => !keys.Contains(found.Key)).Select(found => found.File + ": " + found.Key).Distinct().ToArray();
        Assert.Equal(Array.Empty<string>(), missing);
    }

    [Fact]
    public void Every_table_loads_fully_with_type_and_default_rows()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(ShippedData.AssetsRoot, "Resources", "Data"), "*.txt"))
        {
            var table = DataTable.Analysis(File.ReadAllText(file));
            // The first column holds the row key and has no type, so a table with five columns
            // must have four types.
            Assert.True(table.m_tableTypes.Count == table.TableKeys.Count - 1, Path.GetFileName(file) + " types every column");
            Assert.True(table.m_defaultValue.ContainsKey(table.TableKeys[0]), Path.GetFileName(file) + " has a default row");
            Assert.NotEmpty(table.TableIDs);
        }
        // Counts the lists that have rows, so one empty table lowers the result to 20 and fails.
        // When a table is added to the array, the number must rise with it.
        Assert.Equal(21, new object[] { D.Buildings, D.Monsters, D.Collections, D.Players, D.FrameworkGuides, D.Sciences, D.Natives,
            D.Items, D.Guides, D.Recipes, D.Equipment, D.Manual, D.Buffs, D.Sounds, D.Lands, D.Drops, D.Resources, D.Constants,
            D.Languages, D.Dialogs, D.Airship }.Count(rows => ((System.Collections.ICollection)rows).Count > 0));
    }

    [Fact]
    public void Kinds_the_rules_look_for_are_present()
    {
        // A building of the right type is not enough; at least one of that type must also be open.
        foreach (var kind in new[] { 1, 3, 12, 15, 16, 28 })
            Assert.Contains(D.Buildings, b => b.m_Type == kind && b.m_IsOpen == 1);
        foreach (var kind in new[] { 1, 2, 3 })
            Assert.Contains(D.Natives, n => n.m_NpcType == kind);
        Assert.Contains(D.Items, i => i.m_ItemType == 102);
        Assert.Contains(D.Items, i => i.m_ItemType == 103);
        Assert.Contains(D.Equipment, e => e.m_EquipType != 11);
        // Land10000 needs a monster of m_LifeTimeType 2 and one of type 3, each with an area range
        // whose upper end is above 0, so a row with a zero range does not count.
        Assert.Contains(D.Monsters, m => m.m_Area == "Land10000" && m.m_LifeTimeType == 2 && Cells.Range(m.m_AreaNum!).Max > 0);
        Assert.Contains(D.Monsters, m => m.m_Area == "Land10000" && m.m_LifeTimeType == 3 && Cells.Range(m.m_AreaNum!).Max > 0);
        Assert.Contains(D.Collections, c => c.m_Area.FirstOrDefault() == "Land10000" && c.m_Type != 6);
        Assert.Contains(D.Languages, l => l.m_Type == 0);
        // Row order matters in both checks: Land10000 must be the first land, and the four airship
        // parts must be the whole table in this sequence.
        Assert.Equal("Land10000", D.Lands[0].m_key);
        Assert.Equal(["AirShip01", "AirShip02", "AirShip03", "AirShip04"], D.Airship.Select(a => a.m_key));
    }

    [Fact]
    public void Rows_that_rules_recognise_by_kind_have_that_kind()
    {
        foreach (var key in new[] { "Arc100001", "Arc100002", "Arc100003" }) Assert.Equal(1, D.Building(key).m_Type);
        Assert.Equal(3, D.Building("Arc100012").m_Type);
        Assert.Equal(12, D.Building("Arc100016").m_Type);
        // Compared as a pair, so a failure shows both m_Type and m_Type1. The 10 agrees with the
        // m_Type of the two recipes below, which is how Producible matches recipes to workshops.
        Assert.Equal((15, 10), (D.Building("Arc100028").m_Type, D.Building("Arc100028").m_Type1));
        Assert.Equal(10, D.Row(D.Recipes, "Mic10106").m_Type);
        Assert.Equal(10, D.Row(D.Recipes, "Mic10109").m_Type);
        foreach (var key in new[] { "Amg303000", "Amg303007", "Amg303008", "Amg303009", "Amg303010", "Amg303011", "Amg303012" })
        {
            Assert.Matches("^Amg[0-9]{6}$", key);
            // int.Parse throws on text that is not a whole number, so m_UseNum must be a plain
            // positive integer and not a list or a range.
            Assert.True(int.Parse(D.Item(key).m_UseNum!) > 0, key + " carries an amount");
            Assert.Equal((4, 303), (D.Item(key).m_Type, D.Item(key).m_ItemType));
            Assert.Null(D.Row(D.Equipment, key).m_DurDecay);
        }
        foreach (var key in new[] { "Amg101001", "Amg101002", "Amg101003", "Amg101004", "Amg101010" }) Assert.Equal(-1, D.Item(key).m_Type);
        Assert.Equal(3, D.Item("Amg301004").m_Type);
        Assert.Equal(11, D.Row(D.Equipment, "Amg301001").m_EquipType);
        // For these monsters the prefab name must repeat the row key exactly, including case.
        foreach (var key in new[] { "AMM100047", "AMM100048", "AMM100059", "AMM100084", "AMM100105" })
            Assert.Equal(key, D.Row(D.Monsters, key).m_PrefabName);
        Assert.Equal(3, D.Row(D.Natives, "Anp100004").m_NpcType);
    }

    [Fact]
    public void Constants_are_decimal_integers_that_keep_the_clock_and_dials_in_step()
    {
        // m_Key is the constant's value, not its row key m_key. "-5" passes, while "1.5", an empty
        // value or a leading plus sign fails.
        Assert.All(D.Constants, c => Assert.Matches("^-?[0-9]+$", c.m_Key!));
        Assert.Equal(8, D.Const("Con0021"));
        // The bounds are inclusive: with Con0021 at 8, Con0022 may be 1 to 7.
        Assert.InRange(D.Const("Con0022"), 1, D.Const("Con0021") - 1);
        Assert.Equal(10, D.Const("Con0024"));
        Assert.True(D.Const("Con0013") >= 2, "a visit interval of 1 brings nobody");
        // Single throws unless the player table has exactly one row. The same value stands in two
        // tables, so changing m_feedDegree means changing Con0030 too.
        Assert.Equal(D.Players.Single().m_feedDegree, D.Const("Con0030"));
    }

    [Fact]
    public void Every_text_id_column_names_a_text_of_both_languages()
    {
        var zh = D.Texts["ChineseSimplified"];
        var en = D.Texts["English"];
        // Both key lists are sorted ordinally first, so the languages may keep their rows in
        // different orders but must have the same keys.
        Assert.Equal(zh.TableIDs.OrderBy(k => k, StringComparer.Ordinal), en.TableIDs.OrderBy(k => k, StringComparer.Ordinal));
        Assert.All(zh.Values.Concat(en.Values), row => Assert.False(string.IsNullOrWhiteSpace(row.GetString("value")), row.m_SingleDataKey));
        // Some ids come straight from a column; others are built from the row key, as in
        // "Guide_Task00301_Tip" or "Land_Land10000_Name". A new row in one of those tables
        // therefore needs its texts even though no column names them.
        var ids = D.Items.SelectMany(i => new[] { i.m_Tid, i.m_DesId })
            .Concat(D.Buildings.SelectMany(b => new[] { b.m_TID, b.m_TDID }))
            .Concat(D.Monsters.SelectMany(m => new[] { m.m_TId, m.m_TDId }))
            .Concat(D.Collections.SelectMany(c => new[] { c.m_NameId, c.m_DesId }))
            .Concat(D.Recipes.Select(r => r.m_TID)).Concat(D.Dialogs.Select(d => d.m_TID))
            .Concat(D.Guides.Select(g => "Guide_" + g.m_key + "_Tip"))
            .Concat(D.Sciences.SelectMany(s => new[] { "Sci_" + s.m_key + "_Name", "Sci_" + s.m_key + "_Des" }))
            .Concat(D.Natives.Select(n => "Npc_" + n.m_key + "_Name")).Concat(D.Buffs.Select(b => "Buff_" + b.m_key + "_Des"))
            .Concat(D.Airship.Select(a => "Airship_" + a.m_key + "_Name")).Concat(D.Lands.Select(l => "Land_" + l.m_key + "_Name"));
        // Null is tested first, because a dictionary lookup with a null key throws; this way a
        // missing id is listed with the other failures.
        Assert.Equal(Array.Empty<string?>(), ids.Where(id => id is null || !zh.ContainsKey(id) || !en.ContainsKey(id)).ToArray());
    }

    [Fact]
    public void Language_configuration_lists_the_shipped_languages_and_module()
    {
        var config = D.Configs["LanguageConfig"];
        Assert.Equal("ChineseSimplified", config["DefaultLanguage"].GetEnum().ToString());
        // The order of the languages is part of the check, not just their presence.
        Assert.Equal(["ChineseSimplified", "English"], config["languageFields"].GetStringArray());
        Assert.Equal(["default"], config["Module"].GetStringArray());
    }

    [Fact]
    public void Configurations_hold_no_plain_addresses_and_no_secrets()
    {
        foreach (var (name, fields) in D.Configs)
            foreach (var (key, field) in fields)
                if (field.m_type == FieldType.String && (key.Contains("URL") || key.Contains("Path")))
                    Assert.True(field.m_content.Length == 0 || field.m_content.StartsWith("https://"), name + "/" + key);
        // Reads the raw JSON instead of SchemeData, so a top-level member ending in "Pass" is
        // checked even if that class has no field for it. Nested members are not visited.
        using var scheme = System.Text.Json.JsonDocument.Parse(D.Configs["SDKConfig"]["SDKInfo"].GetString());
        foreach (var member in scheme.RootElement.EnumerateObject().Where(m => m.Name.EndsWith("Pass")))
            Assert.Equal("", member.Value.GetString());
    }

    /// <summary>
    /// An unknown name throws, so a misspelt table in NamedKeys fails at once. The sets compare by
    /// exact case and are built anew on each call. A table added to NamedKeys needs a case here.
    /// </summary>
    private static HashSet<string> KeysOf(string table) => table switch
    {
        "ItemTable" => D.Items.Select(r => r.m_key).ToHashSet(),
        "BuildTable" => D.Buildings.Select(r => r.m_key).ToHashSet(),
        "BuffTable" => D.Buffs.Select(r => r.m_key).ToHashSet(),
        "CollectionTable" => D.Collections.Select(r => r.m_key).ToHashSet(),
        "CookTable" => D.Recipes.Select(r => r.m_key).ToHashSet(),
        "MonsterTable" => D.Monsters.Select(r => r.m_key).ToHashSet(),
        "NPCTable" => D.Natives.Select(r => r.m_key).ToHashSet(),
        "SoundTable" => D.Sounds.Select(r => r.m_key).ToHashSet(),
        "DialogTable" => D.Dialogs.Select(r => r.m_key).ToHashSet(),
        "MapTable" => D.Lands.Select(r => r.m_key).ToHashSet(),
        "ConstTable" => D.Constants.Select(r => r.m_key).ToHashSet(),
        "PlayerTable" => D.Players.Select(r => r.m_key).ToHashSet(),
        "Airship" => D.Airship.Select(r => r.m_key).ToHashSet(),
        "ListGuild" => D.Guides.Select(r => r.m_key).ToHashSet(),
        _ => throw new ArgumentException(table),
    };
}
