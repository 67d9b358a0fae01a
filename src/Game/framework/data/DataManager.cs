namespace Game;

/// <summary>Parsed configuration tables by name, read from the packaged text assets once and cached for the run.</summary>
public static class DataManager
{
    public const string c_directoryName = "Data";
    public const string c_expandName = "txt";

    private static readonly Dictionary<string, DataTable> s_dataCache = new(StringComparer.Ordinal);

    /// <summary>The named table. Throws <see cref="DataTableException"/> "GetData Exception ->name&lt;- : ..." when it cannot be loaded.</summary>
    public static DataTable GetData(string DataName)
    {
        try
        {
            if (s_dataCache.TryGetValue(DataName, out var cached)) return cached;
            var text = ResourceManager.ReadTextFile(DataName);
            if (text.Length == 0) throw new DataTableException("Dont Find ->" + DataName + "<-");
            var table = DataTable.Analysis(text);
            table.m_tableName = DataName;
            s_dataCache.Add(DataName, table);
            return table;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new DataTableException("GetData Exception ->" + DataName + "<- : " + e, e);
        }
    }

    public static bool GetIsExistData(string DataName) => ResourceManager.GetResourceIsExist(DataName);

    /// <summary>Raised when the tables are dropped, so rows built from them go too.</summary>
    internal static event Action? TablesCleaned;

    public static void CleanCache()
    {
        s_dataCache.Clear();
        TablesCleaned?.Invoke();
    }
}
