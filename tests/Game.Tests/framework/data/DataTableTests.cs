namespace Game.Tests.framework.data;

public class DataTableTests
{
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
                Assert.Equal(("default", "5"), (t.m_defaultValue["id"], t.m_defaultValue["v"]));
                Assert.Equal(("note", "the v"), (t.m_noteValue["id"], t.m_noteValue["v"]));
                Assert.Equal(FieldType.Int, t.m_tableTypes["v"]);
                Assert.Equal(5, t["r1"].GetInt("v"));
            }
        },
        {
            "only headers give no rows", "id\tv\ndefault\t1\nnote\tx\n",
            t => Assert.Empty(t.TableIDs)
        },
        {
            "empty column names are dropped and cells matched to the remaining names", "id\t\tname\nr1\tx\ty",
            t =>
            {
                Assert.Equal(["id", "name"], t.TableKeys);
                Assert.Equal("x", t["r1"]["name"]);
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
                Assert.Equal(("SystemLanguage", FieldType.String, DataFieldAssetType.TableKey), (t.m_tableEnumTypes["a"], t.m_tableTypes["b"], t.m_fieldAssetTypes["b"]));
                Assert.Equal((DataFieldAssetType.Data, "X"), (t.m_fieldAssetTypes["c"], t.m_tableEnumTypes["c"]));
            }
        },
        {
            "null words read as none; None only as an empty list", "id\ts1\ts2\ts3\ts4\nr1\tnu11\tnil\tnone\tNone",
            t =>
            {
                Assert.Null(t["r1"].GetString("s1"));
                Assert.Null(t["r1"].GetString("s2"));
                Assert.Equal(["none"], t["r1"].GetStringArray("s3"));
                Assert.Empty(t["r1"].GetStringArray("s4"));
            }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Format_rules(string rule, string text, Action<DataTable> check)
    {
        Assert.NotEmpty(rule);
        check(Parse(text));
    }

    [Theory]
    [InlineData("id\tv\nr1\tx\nr1\ty", "DataTable Analysis Error: 错误位置：解析正文 行:1 列：2 key:->r1<- PropertyName：->v<-\n")]
    [InlineData("id\tv\ntype\tint\n", "DataTable Analysis Error: 错误位置：解析类型 行:0 列：2 key:-><- PropertyName：-><-\nSystem.FormatException: AnalysisFieldType Exception: [int]\n")]
    [InlineData("id\tv\ntype\tInt|E\ntype\tInt|E\n", "DataTable Analysis Error: 错误位置：解析类型 行:1 列：2")]
    [InlineData("id\tv\n\t\t\n", "DataTable Analysis Error: 错误位置：解析正文 行:0 列：2")]
    [InlineData("id\tid\nr1\tx", "DataTable Analysis Error: 错误位置：解析Key 行:0 列：1")]
    public void Malformed_tables_fail_whole_with_the_place_of_the_error(string text, string prefix)
        => Assert.StartsWith(prefix, Assert.Throws<DataTableException>(() => Parse(text)).Message);

    [Fact]
    public void Getters_name_table_column_and_row_when_neither_the_row_nor_the_default_row_holds_a_value()
    {
        var t = Parse("id\tn\ts\tf\nr1\tabc\t\t1,5");
        Assert.Equal("Don't Exist Value or DefaultValue TableName is :->T<- key : ->s<-  singleDataName : ->r1<-",
            Assert.Throws<DataTableException>(() => t["r1"].GetInt("s")).Message);
        Assert.Equal("Don't Exist Value or DefaultValue by ->s<- TableName is : ->T<- singleDataName : ->r1<-",
            Assert.Throws<DataTableException>(() => t["r1"].GetString("s")).Message);
        using var culture = CultureScope.DecimalComma();
        Assert.Equal(15f, t["r1"].GetFloat("f"));
    }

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

        Assert.True(Equals(expected, read(t["r2"])) || (expected is int[] e && e.SequenceEqual((int[])read(t["r2"]))), what);
        Assert.Contains(log.Of(Engine.LogType.Error), m => m.StartsWith(logged, StringComparison.Ordinal) || m.Contains(logged, StringComparison.Ordinal));
    }
}
