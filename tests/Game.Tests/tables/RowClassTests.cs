/*
 * Checks how table rows become typed row objects, from loading a table through DataManager to the
 * per-class cache of DataGenerateManager. Reflection runs the same check over the row classes of
 * the game assembly, while the other tests use single classes directly. Each test that loads data
 * opens FixtureResources first, since tables are read through it. Rows added by hand must be in
 * the table before GetData asks for them, and the caches are static, so tests that add rows clean
 * them at the end.
 */
using System.Reflection;

namespace Game.Tests.tables;

[Collection(SharedStateCollection.Name)]
public class RowClassTests
{
    /// <summary>
    /// The name contains "Generate" twice; removing both gives DoubleTable, the table that LoadData
    /// reads.
    /// </summary>
    public class DoubleGenerateTableGenerate : DataGenerateBase
    {
        public string m_key = "";
        public string? m_Name;
        public int m_Count;

        public override void LoadData(string key) => Fill("DoubleTable", key);
    }

    public static TheoryData<Type> RowClasses()
    {
        var data = new TheoryData<Type>();
        // Sorting by name keeps the order of the test cases stable.
        foreach (var type in GameAssembly.Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(DataGenerateBase))).OrderBy(t => t.Name))
            data.Add(type);
        return data;
    }

    /// <summary>
    /// The count has to change together with the set of row classes.
    /// </summary>
    [Fact]
    public void There_is_one_row_class_per_table()
        => Assert.Equal(21, GameAssembly.Assembly.GetTypes().Count(t => t.IsSubclassOf(typeof(DataGenerateBase))));

    [Theory]
    [MemberData(nameof(RowClasses))]
    public void Every_row_class_loads_a_row_of_defaults_from_its_header_set(Type rowClass)
    {
        using var fixtures = new FixtureResources();
        // The row type is known only at run time, so the manager is closed over it here and its
        // static methods are invoked with a null target.
        var manager = typeof(DataGenerateManager<>).MakeGenericType(rowClass);
        var table = (DataTable)manager.GetMethod("GetDataTable")!.Invoke(null, null)!;
        Assert.Equal(rowClass.Name.Replace("Generate", ""), rowClass.GetField("TableName")!.GetValue(null));
        // Only the key column is set, so the other fields have to come from the table's defaults.
        var row = new SingleData(table) { [table.TableKeys[0]] = "K1" };
        table.AddData(row);

        var loaded = (DataGenerateBase)manager.GetMethod("GetData")!.Invoke(null, ["K1"])!;
        Assert.Equal("K1", rowClass.GetField("m_key")!.GetValue(loaded));
        // m_key pairs with the first column, so both are dropped before comparing. Order counts as
        // well as names: the fields must follow the header's columns.
        var columns = rowClass.GetFields(BindingFlags.Instance | BindingFlags.Public).Select(f => f.Name).Where(n => n != "m_key").ToList();
        Assert.Equal(table.TableKeys.Skip(1).Select(k => "m_" + k), columns);
        // Reflection does not supply an omitted argument, so the array that a plain CleanCache()
        // call leaves out is passed explicitly.
        manager.GetMethod("CleanCache")!.Invoke(null, [Array.Empty<object>()]);
    }

    [Fact]
    public void Missing_key_raises_the_class_error_every_time_and_caches_nothing()
    {
        // The second pass would not throw if the first failed lookup had left an entry in the
        // cache.
        using var fixtures = new FixtureResources();
        for (var i = 0; i < 2; i++)
            Assert.Equal("ItemTableGenerate LoadData Exception Not Fond key ->Amg0<-",
                Assert.Throws<DataTableException>(() => DataGenerateManager<ItemTableGenerate>.GetData("Amg0")).Message);
        Assert.Equal("DataGenerateManager<ItemTableGenerate> GetData key is Null !",
            Assert.Throws<DataTableException>(() => DataGenerateManager<ItemTableGenerate>.GetData(null)).Message);
    }

    [Fact]
    public void Rows_are_cached_until_cleaned_and_GetAllData_refills_the_live_cache()
    {
        using var fixtures = new FixtureResources();
        var first = DataGenerateManager<DoubleGenerateTableGenerate>.GetData("r1");
        Assert.Same(first, DataGenerateManager<DoubleGenerateTableGenerate>.GetData("r1"));
        Assert.Equal(("one", 1), (first.m_Name, first.m_Count));

        var all = DataGenerateManager<DoubleGenerateTableGenerate>.GetAllData();
        Assert.NotSame(first, all["r1"]);
        var firstFill = all["r1"];
        // A refill keeps the dictionary but replaces its rows, so a holder of the dictionary sees
        // new objects while a row fetched earlier is no longer the cached one.
        var again = DataGenerateManager<DoubleGenerateTableGenerate>.GetAllData();
        Assert.Same(all, again);
        Assert.NotSame(firstFill, again["r1"]);
        Assert.Equal(["r1"], again.Keys);

        var cached = again["r1"];
        // The memory event empties the cache, so the next GetData builds a new row.
        GlobalEvent.DispatchEvent(MemoryEvent.FreeHeapMemory);
        Assert.NotSame(cached, DataGenerateManager<DoubleGenerateTableGenerate>.GetData("r1"));
    }

    [Fact]
    public void Const_rows_keep_the_row_key_and_the_value_column_apart()
    {
        using var fixtures = new FixtureResources();
        var table = DataGenerateManager<ConstTableGenerate>.GetDataTable();
        // The fields m_key and m_Key differ only in case, so matching columns without regard to
        // case would mix up "Con0030" and "100".
        table.AddData(new SingleData(table) { ["id"] = "Con0030", ["Key"] = "100" });
        var row = DataGenerateManager<ConstTableGenerate>.GetData("Con0030");
        Assert.Equal(("Con0030", "100"), (row.m_key, row.m_Key));
        DataGenerateManager<ConstTableGenerate>.CleanCache();
    }

    [Fact]
    public void Table_loading_failures_name_the_table()
    {
        // Only the start of each message is compared, because the text of the inner exception
        // follows the table name.
        using var fixtures = new FixtureResources();
        Assert.StartsWith("GetData Exception ->Nope<- : System.IO.FileNotFoundException: ReadTextFile not find Nope",
            Assert.Throws<DataTableException>(() => DataManager.GetData("Nope")).Message);
        Assert.StartsWith("GetData Exception ->Empty<- : Game.DataTableException: Dont Find ->Empty<-",
            Assert.Throws<DataTableException>(() => DataManager.GetData("Empty")).Message);
        // A table with headers but no rows is not a failure: it loads with its keys and an empty
        // id list.
        Assert.Empty(DataManager.GetData("Headers").TableIDs);
        Assert.True(DataManager.GetIsExistData("ItemTable"));
        Assert.Equal(["id", "v"], DataManager.GetData("Headers").TableKeys);
    }
}
