namespace Game;

/// <summary>
/// The typed rows of one table, built on first request and cached for the run (until the memory clean).
/// The table is named after the row class without "Generate": <c>ItemTableGenerate</c> reads "ItemTable".
/// </summary>
public static class DataGenerateManager<T> where T : DataGenerateBase, new()
{
    private static readonly Dictionary<string, T> s_dict = new(StringComparer.Ordinal);
    private static bool s_isInit;

    // Rows read from a table that was dropped would outlive it.
    static DataGenerateManager() => DataManager.TablesCleaned += s_dict.Clear;

    public static T GetData(string? key)
    {
        if (key is null) throw new DataTableException("DataGenerateManager<" + typeof(T).Name + "> GetData key is Null !");
        Init();
        if (s_dict.TryGetValue(key, out var cached)) return cached;
        var row = new T();
        row.LoadData(key);
        s_dict.Add(key, row);
        return row;
    }

    /// <summary>Loads every row of the table, in file order.</summary>
    public static void PreLoad()
    {
        Init();
        foreach (var id in GetDataTable().TableIDs) GetData(id);
    }

    /// <summary>Empties and refills the cache with every row; the result is the live cache itself.</summary>
    public static Dictionary<string, T> GetAllData()
    {
        s_dict.Clear();
        PreLoad();
        return s_dict;
    }

    public static DataTable GetDataTable() => DataManager.GetData(typeof(T).Name.Replace("Generate", ""));

    public static void CleanCache(params object[] objs) => s_dict.Clear();

    /// <summary>Once per row class: the memory watchdog's heap cleaning empties this cache too.</summary>
    private static void Init()
    {
        if (s_isInit) return;
        s_isInit = true;
        GlobalEvent.AddEvent(MemoryEvent.FreeHeapMemory, CleanCache);
    }
}
