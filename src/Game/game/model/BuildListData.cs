using System.Globalization;

namespace Game;

/// <summary>
/// The building catalogue of the slot, one record per building kind, in display order: the kinds that can be
/// built now first, each group by the table's sort order.
/// </summary>
public sealed partial class BuildListData : RecordStore
{
    private const string KeysKey = "BuildListKey";
    private const string NoCondition = "0";

    public BuildListData(string archiveName) : base(archiveName + nameof(BuildListData))
    {
        BuildListKey = Read(KeysKey, new List<string>());
        foreach (var key in BuildListKey)
            BuildList[key] = Read(key, new FBuildListData());
        BuildListSort();
    }

    public List<string> BuildListKey { get; set; }

    /// <summary>The catalogue by building table key; its order is the building bar's.</summary>
    public OrderedDictionary<string, FBuildListData> BuildList { get; set; } = new();

    public void SaveData()
    {
        BuildListKey = WriteListed(KeysKey, BuildList);
        Commit();
    }

    /// <summary>Stores the kind's record, decides whether one more can be built now, and re-sorts the catalogue.</summary>
    public void SetValue(FBuildListData other)
    {
        // Stored first, so that a condition naming the kind itself sees its new count.
        BuildList[other.BuildID ?? ""] = other;
        other.BuildSort = IsBuildable(other) ? 1 : 0;
        BuildListSort();
    }

    /// <summary>Buildable kinds first, each group by "Sort"; equal places keep their previous order.</summary>
    public void BuildListSort()
    {
        var sorted = BuildList
            .OrderBy(p => p.Value.Sort)
            .OrderByDescending(p => p.Value.BuildSort)
            .ToList();
        BuildList = new OrderedDictionary<string, FBuildListData>(sorted);
    }

    /// <summary>
    /// One more may stand, and its condition holds: "0", a researched science id, or every "kind,count" part
    /// naming a kind in the catalogue with at least that many standing.
    /// </summary>
    private bool IsBuildable(FBuildListData kind)
    {
        if (kind.CurNumber >= kind.MaxNumber) return false;
        var parts = (kind.Unlock ?? "").Replace("\"", "").Split('|');
        if (parts.Length == 1 && !parts[0].Contains(','))
            return parts[0] == NoCondition || GameManager.Instance.ScienceData.StudyScienceIDs.Contains(parts[0]);
        return parts.All(Standing);
    }

    private bool Standing(string part)
    {
        var pair = part.Split(',');
        return pair.Length == 2
               && BuildList.TryGetValue(pair[0], out var named)
               && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
               && named.CurNumber >= count;
    }
}
