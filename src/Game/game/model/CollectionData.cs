namespace Game;

/// <summary>The resource points of each land area with the gathers and removal hits they have left.</summary>
public sealed class CollectionData : RecordStore
{
    private const string CollectionKey = "Collection";

    public CollectionData(string archiveName) : base(archiveName + nameof(CollectionData))
    {
        LoadData();
    }

    public Dictionary<string, List<CollectionInfo>> CollectionDic { get; set; } = new();

    public Dictionary<string, List<CollectionInfo>> GetCollections() => CollectionDic;

    public void LoadData() => CollectionDic = Read(CollectionKey, new Dictionary<string, List<CollectionInfo>>());

    public void SaveData()
    {
        Write(CollectionKey, CollectionDic);
        Commit();
    }

    /// <summary>Appends the point unless the land already has one with that uuid (no uuid always appends).</summary>
    public void AddCollection(string LandID, CollectionInfo info)
    {
        if (!CollectionDic.TryGetValue(LandID, out var list))
            CollectionDic[LandID] = list = new List<CollectionInfo>();
        if (info.UUID is not null && list.Exists(c => c.UUID == info.UUID)) return;
        list.Add(info);
    }

    public bool IsHaveCollection(string LandID, string UUID) => GetCollectionInfo(LandID, UUID) is not null;

    /// <summary>The land's first point with that uuid; none also for a land without points.</summary>
    public CollectionInfo? GetCollectionInfo(string landID, string UUID)
        => CollectionDic.TryGetValue(landID, out var list) ? list.Find(c => c.UUID == UUID) : null;

    /// <summary>Sets the counters; a point with both at 0 goes when its kind may be removed.</summary>
    public void SetUseType(string landID, string UUID, int GHP, int DHP, bool isCanRemove)
    {
        var info = GetCollectionInfo(landID, UUID);
        if (info is null) return;
        info.GHP = GHP;
        info.DHP = DHP;
        if (GHP == 0 && DHP == 0 && isCanRemove) CollectionDic[landID].Remove(info);
    }
}
