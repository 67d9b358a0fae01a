using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The placed buildings by the decimal text of their uuid, which buildings stand in each oxygen range, and the
/// scene objects of the buildings and of the water sources under the collectors.
/// </summary>
public sealed class BuildData : RecordStore
{
    private const string KeysKey = "BuildKeys";
    private const string RangesKey = "HaveBuilds";
    private static readonly string[] s_o2Builds = { "Arc100001", "Arc100002", "Arc100003" };

    public BuildData(string archiveName) : base(archiveName + nameof(BuildData))
    {
        BuildKeys = Read(KeysKey, new List<string>());
        HaveBuilds = ReadOrdered<string, List<string>>(RangesKey);
        foreach (var key in BuildKeys)
        {
            var build = Read<FBuildData?>(key, null);
            if (build is null)
            {
                Debug.LogWarning($"BuildData: building {key} is listed in {dataName} without its record; skipped");
                continue;
            }
            BuidDatas[key] = build;
            if (Array.IndexOf(s_o2Builds, build.BuildID) >= 0) O2BuildPos.Add(build.Pos);
        }
    }

    public List<string> BuildKeys { get; set; }

    /// <summary>The placed buildings, in the order they were placed.</summary>
    public OrderedDictionary<string, FBuildData> BuidDatas { get; set; } = new();

    /// <summary>For each oxygen building's key, the keys of the buildings standing in its range.</summary>
    public OrderedDictionary<string, List<string>> HaveBuilds { get; set; }

    /// <summary>The buildings in the world by key; filled as they are put there.</summary>
    public Dictionary<string, BuildInfo> BuildInfos { get; } = new();

    /// <summary>The water source hidden under each water collector, by the collector's key.</summary>
    public Dictionary<string, CollectionItem> CollectionItems { get; } = new();

    /// <summary>Positions of the oxygen buildings found while loading.</summary>
    public List<Vector3> O2BuildPos { get; } = new();

    /// <summary>
    /// Puts every loaded building back into the world, in the saved order. One whose kind the building table no
    /// longer has is logged and left out of the world; its record is kept.
    /// </summary>
    public void InitBuilds()
    {
        foreach (var (key, build) in BuidDatas.ToList())
        {
            try
            {
                GameManager.Instance.CreateBuildFromShop(build.BuildID, true, build);
            }
            catch (DataTableException e)
            {
                Debug.LogDataLoss($"BuildData: building {key} ({build.BuildID}) cannot be put back: {e.Message}");
            }
        }
    }

    public void SaveData()
    {
        BuildKeys = BuidDatas.Keys.ToList();
        Write(KeysKey, BuildKeys);
        WriteOrdered(RangesKey, HaveBuilds);
        foreach (var (key, build) in BuidDatas)
            Write(key, build);
        Commit();
    }

    /// <summary>Stores the record under the decimal text of its uuid, in place when it is there already.</summary>
    public void UpDataValue(FBuildData value) => BuidDatas[value.UUID.ToString(CultureInfo.InvariantCulture)] = value;

    /// <summary>Forgets a building; its record key goes from the record in memory and from the file at the next save.</summary>
    public void RemoveKey(string key)
    {
        if (!BuidDatas.Remove(key)) return;
        RecordManager.CleanRecordKey(dataName, key);
    }

    public bool IsHaveBuild(string buildId) => BuidDatas.Values.Any(b => b.BuildID == buildId);

    /// <summary>Whether a placed building's table row has that "Type".</summary>
    public bool IsHaveTypeBuild(int type)
        => BuidDatas.Values.Any(b => b.BuildID is not null && DataGenerateManager<BuildTableGenerate>.GetData(b.BuildID).m_Type == type);

    /// <summary>The first placed building of that building table key.</summary>
    public FBuildData? GetBuildInfo(string BuildUUID) => BuidDatas.Values.FirstOrDefault(b => b.BuildID == BuildUUID);

    public Vector3 GetO2BuildPos() => O2BuildPos.Count > 0 ? O2BuildPos[0] : Vector3.zero;

    /// <summary>A placed building drawn at random, or none: the draw runs from 0 (none) to the number placed.</summary>
    public FBuildData? GetBuildPos()
    {
        var n = RandomService.GetRandReal(0, BuidDatas.Count);
        return n == 0 || n > BuidDatas.Count ? null : BuidDatas.GetAt(n - 1).Value;
    }

    /// <summary>
    /// Draws up to num water from every collector of that building kind and returns the total. A collector
    /// that runs dry starts its regrowth and stops working; one whose regrowth is due makes way for its source.
    /// </summary>
    public int CollectWater(string buildID, int num)
    {
        var total = 0;
        foreach (var key in BuidDatas.Where(p => p.Value.BuildID == buildID).Select(p => p.Key).ToList())
        {
            if (!BuidDatas.TryGetValue(key, out var collector)) continue;
            if (collector.WaterTime == 0) return total;
            total += DrawWater(key, collector, num);
        }
        return total;
    }

    /// <summary>
    /// Draws up to num water from one collector. A collector without regrowth time or still regrowing gives
    /// nothing, and once its regrowth is due it makes way for its water source; one that runs dry starts its
    /// regrowth and stops working.
    /// </summary>
    public int DrawWater(string key, FBuildData collector, int num)
    {
        if (collector.WaterTime == 0) return 0;
        var manager = GameManager.Instance;
        var now = manager.PlayerData.GameTime;
        if (collector.WaterCurTime != 0)
        {
            if (now >= collector.WaterCurTime) manager.WaterRebirth(key);
            return 0;
        }
        if (collector.WaterCurNumber > num)
        {
            collector.WaterCurNumber -= num;
            return num;
        }
        var drawn = collector.WaterCurNumber;
        collector.WaterCurNumber = 0;
        collector.WaterCurTime = now + collector.WaterTime;
        var kind = manager.BuildListData.KindOf(collector.BuildID);
        if (kind is not null) kind.WorkNum--;
        return drawn;
    }

    public void AndBuildInfo(string buildUUID, BuildInfo buildInfo) => BuildInfos[buildUUID] = buildInfo;

    public void AndWaterInfo(string buildUUID, CollectionItem collectionInfo) => CollectionItems[buildUUID] = collectionInfo;
}
