using Engine;

namespace Game;

/// <summary>The placed buildings by the decimal text of their uuid, and which buildings stand in each oxygen range.</summary>
public sealed class BuildData : RecordStore
{
    private const string KeysKey = "BuildKeys";
    private const string RangesKey = "HaveBuilds";
    private static readonly string[] s_o2Builds = { "Arc100001", "Arc100002", "Arc100003" };

    public BuildData(string archiveName) : base(archiveName + nameof(BuildData))
    {
        BuildKeys = Read(KeysKey, new List<string>());
        HaveBuilds = Read(RangesKey, new Dictionary<string, List<string>>());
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

    public Dictionary<string, FBuildData> BuidDatas { get; set; } = new();

    public Dictionary<string, List<string>> HaveBuilds { get; set; }

    /// <summary>Positions of the oxygen buildings found while loading.</summary>
    public List<Vector3> O2BuildPos { get; } = new();

    public void SaveData()
    {
        BuildKeys = BuidDatas.Keys.ToList();
        Write(KeysKey, BuildKeys);
        Write(RangesKey, HaveBuilds);
        foreach (var (key, build) in BuidDatas)
            Write(key, build);
        Commit();
    }
}
