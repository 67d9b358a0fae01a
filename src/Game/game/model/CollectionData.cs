namespace Game;

/// <summary>The resource points of each land area with the gathers and removal hits they have left.</summary>
public sealed class CollectionData : LandStore<CollectionInfo>
{
    public CollectionData(string archiveName) : base(archiveName + nameof(CollectionData), "Collection", c => c.UUID)
    {
        LoadData();
    }

    public Dictionary<string, List<CollectionInfo>> CollectionDic
    {
        get => Lands;
        set => Lands = value;
    }

    public Dictionary<string, List<CollectionInfo>> GetCollections() => Lands;

    public void LoadData() => LoadLands();

    protected override bool IsKnown(string key, CollectionInfo info) => Known<CollectionTableGenerate>(key, info.ItemId);

    public void AddCollection(string LandID, CollectionInfo info) => Add(LandID, info);

    public bool IsHaveCollection(string LandID, string UUID) => Find(LandID, UUID) is not null;

    public CollectionInfo? GetCollectionInfo(string landID, string UUID) => Find(landID, UUID);

    /// <summary>Sets the counters; a point with both at 0 goes when its kind may be removed.</summary>
    public void SetUseType(string landID, string UUID, int GHP, int DHP, bool isCanRemove)
    {
        var info = Find(landID, UUID);
        if (info is null) return;
        info.GHP = GHP;
        info.DHP = DHP;
        if (GHP == 0 && DHP == 0 && isCanRemove) Remove(landID, info);
    }
}
