namespace Game;

/// <summary>Research settings per goods id: one <see cref="FGoodsData"/> under each id, listed in "GoodsDicKey".</summary>
public sealed class GoodsData : RecordStore
{
    private const string KeysKey = "GoodsDicKey";

    public GoodsData(string archiveName) : base(archiveName + nameof(GoodsData))
    {
        GoodsDicKey = Read(KeysKey, new List<string>());
        foreach (var id in GoodsDicKey)
            GoodsDic[id] = Read(id, new FGoodsData());
    }

    public Dictionary<string, FGoodsData> GoodsDic { get; set; } = new();

    public List<string> GoodsDicKey { get; set; }

    public void SaveData()
    {
        GoodsDicKey = WriteListed(KeysKey, GoodsDic);
        Commit();
    }

    /// <summary>Stores the record under its goods id, replacing one of that id.</summary>
    public void SetValue(FGoodsData other) => GoodsDic[other.GoodsID ?? ""] = other;
}
