/*
 * Damages saved values or table cells on purpose, starts the slot and checks both the loaded state
 * and the error log. The theories take their cases from tables in which a probe delegate reads the
 * one value of interest from the loaded manager. Order matters: the damage is written first,
 * cached records are forgotten where a slot or record was already in use, and the error log is
 * opened just before the load so that it holds only what loading reports.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>A slot whose saved values are damaged still loads: each bad value is logged once and left at its default or out.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class DamagedSaveTests
{
    /// <summary>
    /// Record names are the slot name followed by the store name, so each test builds them from
    /// this prefix.
    /// </summary>
    private const string S = ModelWorld.Slot;

    /// <summary>
    /// Columns: label, store, key, saved text, probe, expected value. What remains depends on the
    /// field: a MaxHP of 99999999999 does not fit an int and stays at the player table's value,
    /// while a bad GameTime stays at 0. For collections only the bad entry is dropped, as with
    /// Amg999999, whose neighbour Amg301004 is still loaded.
    /// </summary>
    public static TheoryData<string, string, string, string, Func<GameManager, object?>, object?> DamagedValues => new()
    {
        { "an int that is not a number", "PlayerData", "GameTime", "x", m => m.PlayerData.GameTime, 0 },
        { "an int that overflows", "PlayerData", "MaxHP", "99999999999", m => m.PlayerData.MaxHP, ModelTables.PlayerHP },
        { "a float that is not a number", "PlayerData", "EnergyValue", "1..5", m => m.PlayerData.EnergyValue, 0f },
        { "a position with two parts", "PlayerData", "MapPos", "1,2", m => m.PlayerData.MapPos, new Vector3(0, 0, -2) },
        { "an empty flag", "PlayerData", "IsOpenLight", "", m => m.PlayerData.IsOpenLight, false },
        { "a capacity that is not a number", "WarehouseData", "GirdNum", "1OO", m => m.WarehouseData.GirdNum, 0 },
        { "an enumeration that names no value", "PlayerData", "GameDayState", "\"Dusk\"", m => m.PlayerData.CurrGameDayState, GameDayState.Day },
        { "a null list of goods", "GoodsData", "GoodsDicKey", "null", m => m.GoodsData.GoodsDic.Count, 0 },
        { "a null dictionary of building ranges", "BuildData", "HaveBuilds", "null", m => m.BuildData.HaveBuilds.Count, 0 },
        { "a null list of hints", "GuideData", "Hint", "null", m => m.GuideData.Hints.Contains(null!), false },
        { "a null backpack item", "BackpackData", "Item", "{\"1\":null}", m => m.BackpackData.items.Count, 0 },
        {
            "a backpack item the tables lack", "BackpackData", "Item",
            "{\"Amg999999\":{\"goodsId\":\"Amg999999\",\"goodsCount\":3},\"Amg301004\":{\"goodsId\":\"Amg301004\",\"goodsCount\":2}}",
            m => string.Join(",", m.BackpackData.items.Keys), "Amg301004"
        },
        {
            "a recipe the tables lack", "CookData", "Cooks",
            "{\"Mic99999\":{\"CookID\":\"Mic99999\",\"Sort\":1},\"Mic10101\":{\"CookID\":\"Mic10101\",\"Sort\":2}}",
            m => string.Join(",", m.CookData.Cooks.Keys), "Mic10101"
        },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_value_is_logged_once_and_the_slot_loads_with_its_default(
        string what, string store, string key, string saved, Func<GameManager, object?> probe, object? expected)
    {
        using var world = new ModelWorld();
        world.StartSlot();
        // A full valid save comes first, so that the single value replaced below is the only
        // damage in the slot.
        Assert.True(world.Manager.SaveData());
        var name = S + store;
        var record = RecordManager.GetData(name);
        record.SetRecord(key, saved);
        RecordManager.SaveData(name, record);
        // Without this the next start could read the cached record instead of the text just saved.
        RecordManager.ForgetAll();
        using var errors = new ErrorLog();

        world.StartSlot();

        Assert.True(Equals(expected, probe(world.Manager)), what + ": " + probe(world.Manager));
        // Exactly one error may name the store together with the key. The 999 alternative covers
        // the rows with ids missing from the tables, where the message may name the id instead.
        Assert.Single(errors.Errors, e => e.Contains(name) && (e.Contains(key) || e.Contains("999")));
    }

    /// <summary>
    /// Each case saves one entry of the unknown kind Land99 and one of Land01, which the test
    /// replaces with a kind from the table. Only the second may be loaded.
    /// </summary>
    public static TheoryData<string, string, string, (string key, string saved)[], Func<GameManager, string>, string> UnknownKinds => new()
    {
        {
            "a land of a kind the map table lacks", "MapTable", "MapData",
            [("LandKeys", "[\"1\",\"2\"]"), ("1", "{\"UUID\":1,\"LandID\":\"Land99\"}"), ("2", "{\"UUID\":2,\"LandID\":\"Land01\"}")],
            m => string.Join(",", m.MapData.LandDatas.Keys), "2"
        },
        {
            "a monster of a kind the monster table lacks", "MonsterTable", "MonsterData",
            [("Monster", "{\"7\":[{\"UUID\":\"a\",\"MonsterId\":\"Land99\"},{\"UUID\":\"b\",\"MonsterId\":\"Land01\"}]}")],
            m => string.Join(",", m.MonsterData.MonsterDic["7"].Select(i => i.UUID)), "b"
        },
    };

    [Theory]
    [MemberData(nameof(UnknownKinds))]
    public void An_entry_of_a_kind_the_tables_lack_is_logged_and_left_out(
        string what, string table, string store, (string key, string saved)[] values, Func<GameManager, string> probe, string expected)
    {
        using var world = new ModelWorld();
        var shipped = File.ReadAllLines(Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "Data", table + ".txt"));
        TableOverride.Write(table, shipped);
        // Takes the first cell of the first data row, skipping blank lines, the type, default and
        // note rows, and the header, which is recognised by its own first cell.
        var known = shipped.Select(l => l.Split('\t')[0]).First(k => k.Length > 0 && k is not ("type" or "default" or "note") && k != shipped[0].Split('\t')[0]);
        // The same replacement serves lands and monsters, because Land01 is only a placeholder for
        // a known kind of either table. Land99 is left as it is.
        foreach (var (key, saved) in values) RecordManager.SaveRecord(S + store, key, saved.Replace("Land01", known));
        RecordManager.ForgetAll();
        using var errors = new ErrorLog();

        world.StartSlot();

        Assert.True(expected == probe(world.Manager), what + ": " + probe(world.Manager));
        Assert.Single(errors.Errors, e => e.Contains("Land99"));
    }

    [Fact]
    public void A_visiting_native_the_tables_lack_is_logged_and_the_slot_loads_without_it()
    {
        using var world = new ModelWorld();
        // No slot was started before, so these two values are all that the saved player record
        // holds.
        RecordManager.SaveRecord(S + "PlayerData", "NPCTime", 7);
        RecordManager.SaveRecord(S + "PlayerData", "NPCID", "ANP999999");
        using var errors = new ErrorLog();

        world.StartSlot();
        // One frame is run so that a native created during the update would also be found.
        world.Host.Step();

        Assert.Null(Scene.FindObjectOfType<AboriginalNatives>());
        Assert.Single(errors.Errors, e => e.Contains("ANP999999"));
    }

    [Fact]
    public void A_damaged_cell_in_a_copy_of_the_shipped_tables_is_logged_and_the_slot_is_entered()
    {
        using var world = new ModelWorld();
        var data = Path.Combine(Application.dataPath, "Resources", "Data");
        // Copying all the shipped tables over the test's own ones makes the damaged cell the only
        // difference from the shipped data.
        foreach (var table in Directory.GetFiles(Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "Data"), "*.txt"))
            File.Copy(table, Path.Combine(data, Path.GetFileName(table)), overwrite: true);
        var player = File.ReadAllLines(Path.Combine(data, "PlayerTable.txt"));
        var row = Array.FindIndex(player, l => l.StartsWith("1\t", StringComparison.Ordinal));
        var cells = player[row].Split('\t');
        // The text has two letters O in place of zeros, so it looks like a number but does not
        // parse as one.
        cells[1] = "1OO";
        player[row] = string.Join("\t", cells);
        TableOverride.Write("PlayerTable", player);
        using var errors = new ErrorLog();

        world.StartSlot();

        // Here the table itself is damaged, so there is no table value to fall back on and MaxHP
        // ends at 0.
        Assert.Equal(0, world.Manager.PlayerData.MaxHP);
        // The message counts lines from 1 while the array index starts at 0, hence row + 1.
        Assert.Contains(errors.Errors, e => e.Contains("->PlayerTable<- key : ->HP<-  singleDataName : ->1<- line: " + (row + 1)));
    }
}
