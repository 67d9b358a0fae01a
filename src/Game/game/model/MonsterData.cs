namespace Game;

/// <summary>The monster placements of each land area, so a land visited again shows the same monsters.</summary>
public sealed class MonsterData : RecordStore
{
    private const string MonsterKey = "Monster";
    private const int DaysKept = 3;

    public MonsterData(string archiveName) : base(archiveName + nameof(MonsterData))
    {
        LoadData();
    }

    public Dictionary<string, List<MonsterInfo>> MonsterDic { get; set; } = new();

    /// <summary>The last days and whether monsters counter-attacked on them; memory only.</summary>
    public List<DayInfo> DayInfoList { get; private set; } = new();

    public Dictionary<string, List<MonsterInfo>> GetMonsters() => MonsterDic;

    public void LoadData()
    {
        MonsterDic = Read(MonsterKey, new Dictionary<string, List<MonsterInfo>>());
        DayInfoList = new List<DayInfo>();
    }

    public void SaveData()
    {
        Write(MonsterKey, MonsterDic);
        Commit();
    }

    /// <summary>Appends the placement unless the land already has one with that uuid (no uuid always appends).</summary>
    public void AddMonster(string LandID, MonsterInfo info)
    {
        if (!MonsterDic.TryGetValue(LandID, out var list))
            MonsterDic[LandID] = list = new List<MonsterInfo>();
        if (info.UUID is not null && list.Exists(m => m.UUID == info.UUID)) return;
        list.Add(info);
    }

    public bool IsHaveMonster(string LandID, string UUID) => GetCollectionInfo(LandID, UUID) is not null;

    /// <summary>The land's first placement with that uuid; none also for a land without placements.</summary>
    public MonsterInfo? GetCollectionInfo(string landID, string UUID)
        => MonsterDic.TryGetValue(landID, out var list) ? list.Find(m => m.UUID == UUID) : null;

    /// <summary>Removes the placement; the counters and flag are accepted for symmetry with resource points.</summary>
    public void SetUseType(string landID, string UUID, int GHP, int DHP, bool isCanRemove)
    {
        var info = GetCollectionInfo(landID, UUID);
        if (info is not null) MonsterDic[landID].Remove(info);
    }

    /// <summary>Keeps the last three days.</summary>
    public void AddItem(int day, bool isCanfight)
    {
        DayInfoList.Add(new DayInfo { dayKey = day, isFight = isCanfight });
        if (DayInfoList.Count > DaysKept) DayInfoList.RemoveAt(0);
    }
}
