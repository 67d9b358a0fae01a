namespace Game;

/// <summary>The state of every recipe in the slot, in display order.</summary>
public sealed class CookData : RecordStore
{
    private const string CooksKey = "Cooks";

    public CookData(string archiveName) : base(archiveName + nameof(CookData))
    {
        Cooks = Has(CooksKey) ? Read(CooksKey, new Dictionary<string, FCookData>()) : InitData();
    }

    public Dictionary<string, FCookData> Cooks { get; set; }

    public void SaveData()
    {
        Write(CooksKey, Cooks);
        Commit();
    }

    /// <summary>One fresh record per recipe of the cooking table, in table order.</summary>
    public static Dictionary<string, FCookData> InitData()
    {
        var result = new Dictionary<string, FCookData>();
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
}
