/*
 * Pins the tab-separated text format of DataTable: how Analysis reads header and body rows, how
 * the SingleData getters fall back to the default row, and how Serialize writes a table back.
 * Tests build their tables through Parse, which also names the table so that getter messages can
 * be compared. The format rules and the damaged cells are theory data that pair a case with a
 * check or a read. The remaining tests cover parse errors, the round trip and edits made through
 * the table.
 */
namespace Game.Tests.framework.data;

public class DataTableTests
{
    /// <summary>
    /// The name is set only after Analysis has returned, so errors raised later by the getters can
    /// show it as -&gt;T&lt;-.
    /// </summary>
    private static DataTable Parse(string text, string name = "T")
    {
        var table = DataTable.Analysis(text);
        table.m_tableName = name;
        return table;
    }

    public static TheoryData<string, string, Action<DataTable>> Cases => new()
    {
        {
            "CR LF lines parse like LF lines", "id\tv\r\nr1\t1\r\n\r\nr2\t2\r\n",
            t => Assert.Equal(Parse("id\tv\nr1\t1\nr2\t2\n").TableIDs, t.TableIDs)
        },
        {
            "a tab between quotes stays in one cell, quotes included", "id\tv\tw\nr1\t\"a\tb\"\tc",
            t => Assert.Equal(("\"a\tb\"", "c"), (t["r1"]["v"], t["r1"]["w"]))
        },
        {
            "header rows in any order, the key column's own note and default", "id\tv\ttype\tint\ndefault\t5\nnote\tthe v\ntype\tInt\n" + "r1\t\n",
            t =>
            {
                // The first cell of a header row is stored under the key column like any other
                // cell, so the word "default" itself becomes the default of "id". Columns that
                // happen to be called "type" and "int" are not taken for header rows.
                Assert.Equal(("default", "5"), (t.m_defaultValue["id"], t.m_defaultValue["v"]));
                Assert.Equal(("note", "the v"), (t.m_noteValue["id"], t.m_noteValue["v"]));
                Assert.Equal(FieldType.Int, t.m_tableTypes["v"]);
                // The v cell of r1 is empty, so the getter takes 5 from the default row.
                Assert.Equal(5, t["r1"].GetInt("v"));
            }
        },
        {
            "only headers give no rows", "id\tv\ndefault\t1\nnote\tx\n",
            t => Assert.Empty(t.TableIDs)
        },
        {
            "a column without a name is dropped but keeps its place, in rows and header rows",
            "id\t\tname\tn\ntype\tInt\tString\tInt\ndefault\t\t\t7\nr1\tx\ty\t3\nr2\tx",
            t =>
            {
                // The unnamed second column is left out of the keys, yet its cell still counts as
                // a position: in r1 the "x" is skipped and "y" lands in "name".
                Assert.Equal(["id", "name", "n"], t.TableKeys);
                Assert.Equal(("y", 3), (t["r1"]["name"], t["r1"].GetInt("n")));
                Assert.Equal((FieldType.String, FieldType.Int), (t.m_tableTypes["name"], t.m_tableTypes["n"]));
                // r2 ends after the unnamed cell, so n comes from the default row, while "name"
                // has neither a cell nor a default.
                Assert.Equal(7, t["r2"].GetInt("n"));
                Assert.False(t["r2"].ContainsKey("name"));
            }
        },
        {
            "a short row reads its missing cells as empty, then the default", "id\ta\tb\ndefault\t\t2\nr1\tx",
            t => Assert.Equal(("x", 2), (t["r1"].GetString("a"), t["r1"].GetInt("b")))
        },
        {
            "cells beyond the last name are ignored", "id\tv\nr1\t1\textra\tmore",
            t => Assert.Equal(2, t["r1"].Count)
        },
        {
            "a note line after the body starts is a row", "id\tv\nr1\t1\nnote\t2",
            t => Assert.Equal(["r1", "note"], t.TableIDs)
        },
        {
            "type cells carry enumeration and asset kinds", "id\ta\tb\tc\ntype\tEnum|SystemLanguage\tString&TableKey\tInt|X|Y\n",
            t =>
            {
                // The text after a bar is the enumeration name and the text after an ampersand is
                // the asset kind.
                Assert.Equal(("SystemLanguage", FieldType.String, DataFieldAssetType.TableKey), (t.m_tableEnumTypes["a"], t.m_tableTypes["b"], t.m_fieldAssetTypes["b"]));
                // With two bars only the first name, X, is kept, and without an ampersand the
                // asset kind is Data.
                Assert.Equal((DataFieldAssetType.Data, "X"), (t.m_fieldAssetTypes["c"], t.m_tableEnumTypes["c"]));
            }
        },
        {
            "null words read as none; None only as an empty list", "id\ts1\ts2\ts3\ts4\nr1\tnu11\tnil\tnone\tNone",
            t =>
            {
                // This cell is spelt with two digit ones, and it reads as null just like "nil".
                Assert.Null(t["r1"].GetString("s1"));
                Assert.Null(t["r1"].GetString("s2"));
                // Letter case matters here: "none" is an ordinary list item, while "None" gives a
                // list without items.
                Assert.Equal(["none"], t["r1"].GetStringArray("s3"));
                Assert.Empty(t["r1"].GetStringArray("s4"));
            }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Format_rules(string rule, string text, Action<DataTable> check)
    {
        // The rule text only labels the case in the test output; the check delegate does the real
        // comparison.
        Assert.NotEmpty(rule);
        check(Parse(text));
    }

    [Theory]
    [InlineData("id\tv\nr1\tx\nr1\ty", "DataTable Analysis Error: 错误位置：解析正文 行:2 列：2 key:->r1<- PropertyName：->v<-\n")]
    [InlineData("id\tv\r\nr1\tx\r\nr1\ty", "DataTable Analysis Error: 错误位置：解析正文 行:2 列：2 key:->r1<- PropertyName：->v<-\n")]
    [InlineData("id\tv\r\n\r\nr0\tx\nr1\tx\rr1\ty", "DataTable Analysis Error: 错误位置：解析正文 行:4 列：2")]
    [InlineData("id\tv\ntype\tint\n", "DataTable Analysis Error: 错误位置：解析类型 行:1 列：2 key:-><- PropertyName：-><-\nSystem.FormatException: AnalysisFieldType Exception: [int]\n")]
    [InlineData("id\tv\ntype\tInt|E\ntype\tInt|E\n", "DataTable Analysis Error: 错误位置：解析类型 行:2 列：2")]
    [InlineData("id\tv\n\t\t\n", "DataTable Analysis Error: 错误位置：解析正文 行:1 列：2")]
    [InlineData("id\tid\nr1\tx", "DataTable Analysis Error: 错误位置：解析Key 行:0 列：1")]
    public void Malformed_tables_fail_whole_with_the_place_of_the_error(string text, string prefix)
        => Assert.StartsWith(prefix, Assert.Throws<DataTableException>(() => Parse(text)).Message);

    [Fact]
    public void Getters_name_table_column_and_row_when_neither_the_row_nor_the_default_row_holds_a_value()
    {
        // There is no default row, so the empty cell under s has nothing to fall back to and both
        // getters must throw.
        var t = Parse("id\tn\ts\tf\nr1\tabc\t\t1,5");
        Assert.Equal("Don't Exist Value or DefaultValue TableName is :->T<- key : ->s<-  singleDataName : ->r1<-",
            Assert.Throws<DataTableException>(() => t["r1"].GetInt("s")).Message);
        Assert.Equal("Don't Exist Value or DefaultValue by ->s<- TableName is : ->T<- singleDataName : ->r1<-",
            Assert.Throws<DataTableException>(() => t["r1"].GetString("s")).Message);
        // Numbers are read without regard to the current culture. Under a decimal-comma culture
        // "1,5" would otherwise be 1.5; here the comma counts as a group separator and the result
        // is 15.
        using var culture = CultureScope.DecimalComma();
        Assert.Equal(15f, t["r1"].GetFloat("f"));
    }

    [Fact]
    public void Serialize_then_Analysis_gives_the_same_rows_types_defaults_and_notes()
    {
        // The note row comes before the type row, r2 is shorter than the header and holds a quoted
        // tab, and r3 has empty cells in the middle, so the round trip meets each of these shapes.
        var table = Parse("id\tname\tkind\tlevel\tpos\n" + "note\tthe name\t\tits level\n" + "type\tString&LocalizedLanguage\tEnum|FieldType\tInt\tVector2\n"
                          + "default\t\tInt\t1\t0,0\n" + "r1\tA\tBool\t3\t1.5,2\n" + "r2\t\"a\tb\"\n" + "r3\tC\t\t\t4,5\n");
        var text = DataTable.Serialize(table);
        // Serialize uses its own header order, with types ahead of notes whatever the input had,
        // and ends lines with CR LF.
        Assert.StartsWith("id\tname\tkind\tlevel\tpos\r\ntype\tString&LocalizedLanguage\tEnum|FieldType\tInt\tVector2\r\nnote\t", text);
        // Empty cells keep their tabs, otherwise "4,5" would move into another column.
        Assert.EndsWith("r3\tC\t\t\t4,5\r\n", text);
        var back = Parse(text);
        Assert.Equal(table.TableKeys, back.TableKeys);
        Assert.Equal(table.TableIDs, back.TableIDs);
        // Cells are sorted by column name because only the content has to match, not the order in
        // which the entries are enumerated.
        foreach (var id in table.TableIDs) Assert.Equal(table[id].OrderBy(c => c.Key), back[id].OrderBy(c => c.Key));
        Assert.Equal(table.m_tableTypes.OrderBy(c => c.Key), back.m_tableTypes.OrderBy(c => c.Key));
        Assert.Equal(table.m_tableEnumTypes, back.m_tableEnumTypes);
        Assert.Equal(table.m_fieldAssetTypes.OrderBy(c => c.Key), back.m_fieldAssetTypes.OrderBy(c => c.Key));
        Assert.Equal(table.m_defaultValue.OrderBy(c => c.Key), back.m_defaultValue.OrderBy(c => c.Key));
        Assert.Equal(table.m_noteValue.OrderBy(c => c.Key), back.m_noteValue.OrderBy(c => c.Key));
        Assert.Equal(FieldType.Bool, back["r1"].GetEnum<FieldType>("kind"));
        Assert.Equal(new Engine.Vector2(4, 5), back["r3"].GetVector2("pos"));
    }

    [Fact]
    public void Columns_and_rows_change_through_the_table()
    {
        var t = Parse("id\tv\ttype\ntype\tInt\nr1\t1\nr2\t2\n");
        // The type row has no cell for the third column, so that column is String, as is the key
        // column.
        Assert.Equal((FieldType.String, FieldType.Int, FieldType.String), (t.GetFieldType("id"), t.GetFieldType("v"), t.GetFieldType("type")));
        t.SetFieldType("type", FieldType.Enum, "FieldType");
        Assert.Equal((FieldType.Enum, "FieldType"), (t.GetFieldType("type"), t.GetEnumType("type")));
        Assert.Null(t.GetDefault("v"));
        t.SetDefault("v", "9");
        t.SetNote("v", "value");
        Assert.Equal(("9", "value"), (t.GetDefault("v"), t.GetNote("v")));

        // A row is tied to its table when it is created and finds its place through the value
        // under the key column.
        var replaced = new SingleData(t) { ["id"] = "r1", ["v"] = "10" };
        t.SetData(replaced);
        t.SetData(new SingleData(t) { ["id"] = "r3" });
        // Replacing r1 keeps its position, while the new key r3 goes to the end.
        Assert.Equal(["r1", "r2", "r3"], t.TableIDs);
        Assert.Same(replaced, t.GetLineFromKey("r1"));
        // r3 was added without a v cell, so it reads the default set above.
        Assert.Equal(9, t["r3"].GetInt("v"));
        Assert.Equal("Add SingleData fail! The dataTable dont have MainKeyKey!",
            Assert.Throws<FormatException>(() => t.SetData(new SingleData(t) { ["v"] = "1" })).Message);

        t.RemoveData("r2");
        Assert.Equal(["r1", "r3"], t.TableIDs);
        Assert.Null(t.GetLineFromKey("r2"));
        // The row is already gone, so removing it again throws instead of being ignored.
        Assert.Equal("Add SingleData fail!", Assert.Throws<KeyNotFoundException>(() => t.RemoveData("r2")).Message);
    }

    /// <summary>
    /// The logged line counts from 1 and includes the blank line: header 1, default 2, r1 3, blank
    /// 4, r2 5. A damaged cell first tries the default row, as n gives 7; where that is empty (big,
    /// l) or damaged too (b holds "nope"), the type's own default is returned.
    /// </summary>
    public static TheoryData<string, Func<SingleData, object>, object, string> DamagedCells => new()
    {
        { "an int cell with letters reads the default row's value", r => r.GetInt("n"), 7, "SingleData GetInt Error TableName is :->T<- key : ->n<-  singleDataName : ->r2<- line: 5 content: ->1OO<-" },
        { "an int cell that overflows is damaged too", r => r.GetInt("big"), 0, "key : ->big<-  singleDataName : ->r2<- line: 5 content: ->99999999999<-" },
        { "a float beyond the float range is damaged", r => r.GetFloat("f"), 0.5f, "SingleData GetFloat Error TableName is :->T<- key :->f<-  singleDataName : ->r2<- line: 5 content: ->1e40<-" },
        { "a damaged default row gives the type's default", r => r.GetBool("b"), false, "key->b<-  singleDataName : ->r2<- line: 5 content: ->maybe<-" },
        { "a list with a damaged item reads the type's default", r => r.GetIntArray("l"), Array.Empty<int>(), "key : ->l<-  singleDataName : ->r2<- line: 5 content: ->1|x<-" },
    };

    [Theory]
    [MemberData(nameof(DamagedCells))]
    public void A_damaged_cell_reads_the_shipped_default_and_is_logged_with_table_row_column_and_line(
        string what, Func<SingleData, object> read, object expected, string logged)
    {
        var t = Parse("id\tn\tbig\tf\tb\tl\r\ndefault\t7\t\t0.5\tnope\t\r\nr1\t1\t1\t1\tTrue\t1\r\n\r\nr2\t1OO\t99999999999\t1e40\tmaybe\t1|x\r\n");
        using var log = new LogRecorder();

        // Equals compares arrays by reference, so int arrays are compared item by item instead.
        Assert.True(Equals(expected, read(t["r2"])) || (expected is int[] e && e.SequenceEqual((int[])read(t["r2"]))), what);
        Assert.Contains(log.Of(Engine.LogType.Error), m => m.StartsWith(logged, StringComparison.Ordinal) || m.Contains(logged, StringComparison.Ordinal));
    }
}
