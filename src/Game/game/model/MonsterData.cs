namespace Game;

/// <summary>The monster placements of each land area, so a land visited again shows the same monsters.</summary>
public sealed class MonsterData : LandStore<MonsterInfo>
{
    private const int DaysKept = 3;

    public MonsterData(string archiveName) : base(archiveName + nameof(MonsterData), "Monster", m => m.UUID)
    {
        LoadData();
    }

    public Dictionary<string, List<MonsterInfo>> MonsterDic
    {
        get => Lands;
        set => Lands = value;
    }

    /// <summary>The last days and whether monsters counter-attacked on them; memory only.</summary>
    public List<DayInfo> DayInfoList { get; private set; } = new();

    public Dictionary<string, List<MonsterInfo>> GetMonsters() => Lands;

    protected override bool IsKnown(string key, MonsterInfo info) => Known<MonsterTableGenerate>(key, info.MonsterId);

    public void LoadData()
    {
        LoadLands();
        DayInfoList = new List<DayInfo>();
    }

    public void AddMonster(string LandID, MonsterInfo info) => Add(LandID, info);

    public bool IsHaveMonster(string LandID, string UUID) => Find(LandID, UUID) is not null;

    public MonsterInfo? GetCollectionInfo(string landID, string UUID) => Find(landID, UUID);

    /// <summary>Removes the placement; the counters and flag are accepted for symmetry with resource points.</summary>
    public void SetUseType(string landID, string UUID, int GHP, int DHP, bool isCanRemove)
    {
        var info = Find(landID, UUID);
        if (info is not null) Remove(landID, info);
    }

    /// <summary>Keeps the last three days.</summary>
    public void AddItem(int day, bool isCanfight)
    {
        DayInfoList.Add(new DayInfo { dayKey = day, isFight = isCanfight });
        if (DayInfoList.Count > DaysKept) DayInfoList.RemoveAt(0);
    }
}
