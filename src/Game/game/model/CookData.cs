namespace Game;

/// <summary>The state of every recipe of the production screens in the slot, in display order.</summary>
public sealed class CookData : RecordStore
{
    private const string CooksKey = "Cooks";

    public CookData(string archiveName) : base(archiveName + nameof(CookData))
    {
        // A saved slot keeps the recipes it was saved with.
        Cooks = Has(CooksKey)
            ? new(ReadOrdered<string, FCookData>(CooksKey).Where(p => Known<CookTableGenerate>(CooksKey, p.Key)))
            : InitData();
        CookSort();
    }

    /// <summary>The recipes by cooking table key.</summary>
    public OrderedDictionary<string, FCookData> Cooks { get; set; }

    public void SaveData()
    {
        WriteOrdered(CooksKey, Cooks);
        Commit();
    }

    /// <summary>One fresh record per recipe of the cooking table, in table order.</summary>
    public static OrderedDictionary<string, FCookData> InitData()
    {
        var result = new OrderedDictionary<string, FCookData>();
        foreach (var (key, row) in DataGenerateManager<CookTableGenerate>.GetAllData())
            result[key] = new FCookData
            {
                CookID = key,
                Unlock = row.m_IsUnLock,
                Times = 0,
                Sort = row.m_Sort,
                OutputNum = 0,
                IsSelfMotion = false,
                CookTime = row.m_CookTime,
            };
        return result;
    }

    /// <summary>Orders the recipes by "Sort"; equal places keep their order.</summary>
    public void CookSort() => Cooks = new OrderedDictionary<string, FCookData>(Cooks.OrderBy(p => p.Value.Sort));

    /// <summary>
    /// A new dictionary of the recipes of one workshop kind (the cooking table's "Type"), in display order. A saved
    /// recipe the table no longer has belongs to no workshop.
    /// </summary>
    public OrderedDictionary<string, FCookData> GetDataByType(int type)
    {
        var table = DataGenerateManager<CookTableGenerate>.GetDataTable();
        return new(Cooks.Where(p => table.ContainsKey(p.Key) && DataGenerateManager<CookTableGenerate>.GetData(p.Key).m_Type == type));
    }

    public void SetUnLock(string cookId)
    {
        if (Cooks.TryGetValue(cookId, out var cook)) cook.Unlock = true;
    }
}
