namespace Game;

/// <summary>The follower people the camp holds, by people item key (item kind 103).</summary>
public sealed class ManData : RecordStore
{
    private const string ManKey = "ManDic";
    private const int PeopleItemType = 103;

    public ManData(string archiveName) : base(archiveName + nameof(ManData))
    {
        ManDic = Has(ManKey) ? Read(ManKey, new Dictionary<string, int>()) : TableDefaults();
    }

    public Dictionary<string, int> ManDic { get; set; }

    public void SaveData()
    {
        Write(ManKey, ManDic);
        Commit();
    }

    /// <summary>Adds count (negative to take away), creating the entry when absent.</summary>
    public void SetValue(string itemId, int count) => ManDic[itemId] = ManDic.GetValueOrDefault(itemId) + count;

    private static Dictionary<string, int> TableDefaults()
    {
        var result = new Dictionary<string, int>();
        foreach (var (key, row) in DataGenerateManager<ItemTableGenerate>.GetAllData())
            if (row.m_ItemType == PeopleItemType) result[key] = 0;
        return result;
    }
}
