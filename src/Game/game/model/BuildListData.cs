namespace Game;

/// <summary>The building catalogue of the slot, by building table key, in display order.</summary>
public sealed class BuildListData : RecordStore
{
    private const string KeysKey = "BuildListKey";

    public BuildListData(string archiveName) : base(archiveName + nameof(BuildListData))
    {
        BuildListKey = Read(KeysKey, new List<string>());
        foreach (var key in BuildListKey)
            BuildList[key] = Read(key, new FBuildListData());
    }

    public List<string> BuildListKey { get; set; }

    public Dictionary<string, FBuildListData> BuildList { get; set; } = new();

    public void SaveData()
    {
        BuildListKey = BuildList.Keys.ToList();
        Write(KeysKey, BuildListKey);
        foreach (var (key, entry) in BuildList)
            Write(key, entry);
        Commit();
    }
}
