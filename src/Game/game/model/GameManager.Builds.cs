using System.Globalization;
using Engine;

namespace Game;

public sealed partial class GameManager
{
    private const string BuildTag = "Build";

    /// <summary>The building last put into the world.</summary>
    public BuildInfo? Buildinfo;

    /// <summary>
    /// Puts a building into the world under the buildings' parent, named by its uuid: a saved one
    /// (<paramref name="IsInit"/>) at its position and registered with the building store, or a bought one
    /// with a new uuid as the building being placed.
    /// </summary>
    public void CreateBuildFromShop(string? buildId, bool IsInit, FBuildData? buildData)
    {
        if (!buildParent || buildId is null) return;
        var row = DataGenerateManager<BuildTableGenerate>.GetData(buildId);
        var obj = new SceneObject(BuildTag) { tag = BuildTag };
        obj.transform.SetParent(buildParent!.transform, false);
        var info = obj.AddComponent<BuildInfo>();
        info.BuildID = buildId;
        info.BuildTable = row;
        if (IsInit && buildData is not null)
        {
            info.BuildData = buildData;
            info.UUID = buildData.UUID;
            info.OldO2UUID = buildData.OldO2UUID;
            info.IsNew = false;
            info.Station = buildData.Station;
            obj.transform.position = buildData.Pos;
            BuildData.AndBuildInfo(Key(info.UUID), info);
        }
        else
        {
            info.UUID = IdGenerater.GenerateId();
            info.IsNew = true;
            CurrBuild = obj;
            IsBuildMove = true;
            GlobalEvent.DispatchEvent(UIEventType.HideBuildScrollView);
        }
        obj.name = Key(info.UUID);
        Buildinfo = info;
    }

    /// <summary>
    /// A dried-up water collector whose wait is over goes: its workers become idle, it leaves the oxygen ranges
    /// it stood in and the building store, and the water source under it shows again.
    /// </summary>
    public void WaterRebirth(string BuildUUid)
    {
        var builds = BuildData;
        if (builds.BuildInfos.TryGetValue(BuildUUid, out var info))
        {
            var station = builds.BuidDatas.TryGetValue(BuildUUid, out var record) ? record.Station : info.Station;
            if (station > 0) PlayerData.IdlerNumber += station;
            foreach (var range in info.O2RangeObjs)
            {
                var owner = range ? range.transform.parent?.sceneObject.GetComponent<BuildInfo>() : null;
                if (owner is not null && builds.HaveBuilds.TryGetValue(Key(owner.UUID), out var inside)) inside.Remove(BuildUUid);
            }
            Destroy(info.sceneObject);
            builds.RemoveKey(BuildUUid);
            builds.BuildInfos.Remove(BuildUUid);
        }
        if (builds.CollectionItems.TryGetValue(BuildUUid, out var source))
        {
            source.sceneObject.SetActive(true);
            builds.CollectionItems.Remove(BuildUUid);
        }
    }

    private static string Key(long uuid) => uuid.ToString(CultureInfo.InvariantCulture);
}
