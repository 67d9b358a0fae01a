using System.Globalization;
using Engine;

namespace Game;

/// <summary>Buildings in the world: restored from their records, bought and being placed, and water collectors that dry up.</summary>
public sealed partial class GameManager
{
    private const string BuildTag = "Build";

    /// <summary>The building last put into the world.</summary>
    public BuildInfo? Buildinfo;

    /// <summary>
    /// A building of the table key <paramref name="buildId"/>: restored from its record when
    /// <paramref name="IsInit"/> is set, otherwise a bought one in the placement look, waiting to be placed.
    /// </summary>
    public void CreateBuildFromShop(string? buildId, bool IsInit, FBuildData? buildData)
    {
        if (!buildParent || buildId is null) return;
        var row = DataGenerateManager<BuildTableGenerate>.GetData(buildId);
        var model = row.m_ModelName ?? buildId;
        if (IsInit)
        {
            if (buildData is null) return;
            // Every store is in place when the saved buildings are put back, so they stand up at once, in saved order.
            RestoreBuild(WorldObjects.Create(model, buildParent!.transform), buildId, row, buildData);
            return;
        }

        BuildSetXuHuaMaterial();
        var created = WorldObjects.Create(model, buildParent!.transform);
        created.tag = BuildTag;
        SetBuildSprite(created, model);
        var info = created.GetComponent<BuildInfo>() ?? created.AddComponent<BuildInfo>();
        info.BuildID = buildId;
        if (info.RangeCode) info.RangeCode!.IsChecked = true;
        info.BuildTable = row;
        info.UUID = IdGenerater.GenerateId();
        info.Station = 0;
        if (info.ObstacleObj) info.ObstacleObj!.SetActive(false);
        info.IsNew = true;
        info.PitchOn(true);
        if (row.m_Type == WaterCollectorType && info.RangeCode) info.RangeCode!.IsLayDown = false;
        Buildinfo = info;
        MakeKinematic(created);
        CurrBuild = created;
        IsBuildMove = true;
        GlobalEvent.DispatchEvent(UIEventType.HideBuildScrollView);
        OpenWindow("PlaceWindow");
        ShowGrid();
        created.name = Key(info.UUID);
        buildParent.GetComponent<Build>()?.WatchPlacement(info);
    }

    /// <summary>
    /// A dried-up water collector whose wait is over goes as a demolished building does: its workers become idle,
    /// it leaves the oxygen ranges it stood in, the building store and the catalogue's count of its kind, and the
    /// water source under it shows again.
    /// </summary>
    public void WaterRebirth(string BuildUUid)
    {
        var builds = BuildData;
        if (builds.BuildInfos.TryGetValue(BuildUUid, out var info))
        {
            var station = builds.BuidDatas.TryGetValue(BuildUUid, out var record) ? record.Station : info.Station;
            if (station > 0) PlayerData.IdlerNumber += station;
            ForgetRegistrations(BuildUUid);
            // Running dry already took it off the working count; it only stops counting as standing.
            var kind = BuildListData.KindOf(info.BuildID);
            if (kind is not null) kind.CurNumber = Math.Max(0, kind.CurNumber - 1);
            Destroy(info.sceneObject);
            builds.RemoveKey(BuildUUid);
            builds.BuildInfos.Remove(BuildUUid);
        }
        ShowWaterSourceAgain(BuildUUid);
    }

    /// <summary>
    /// A building destroyed in the world goes as a demolished one does: its workers become idle, it leaves the
    /// oxygen ranges (and, an oxygen building, takes its list of members with it), the building store, the
    /// catalogue's count and the building bar, undoes its effect and gives back the water source under it.
    /// </summary>
    public void RemoveBuild(BuildInfo info)
    {
        var uuid = Key(info.UUID);
        var builds = BuildData;
        var station = builds.BuidDatas.TryGetValue(uuid, out var record) ? record.Station : info.Station;
        if (station > 0) PlayerData.IdlerNumber += station;
        ForgetRegistrations(uuid);
        builds.HaveBuilds.Remove(uuid);
        if (info.BuildID is not null) BuildListData.CountDemolished(info.BuildID, uuid);
        builds.RemoveKey(uuid);
        info.DeleteBuildBuff();
        info.Hide();
        builds.BuildInfos.Remove(uuid);
        ShowWaterSourceAgain(uuid);
        if (Buildinfo == info) Buildinfo = null;
        Destroy(info.sceneObject);
        if (MainUiWindow) MainUiWindow!.InitBuildItem();
    }

    // The building no longer counts as standing in any oxygen range.
    private void ForgetRegistrations(string uuid)
    {
        foreach (var inside in BuildData.HaveBuilds.Values) inside.Remove(uuid);
    }

    private void ShowWaterSourceAgain(string uuid)
    {
        var builds = BuildData;
        if (!builds.CollectionItems.TryGetValue(uuid, out var source)) return;
        if (source) source.sceneObject.SetActive(true);
        builds.CollectionItems.Remove(uuid);
    }

    private void RestoreBuild(SceneObject obj, string buildId, BuildTableGenerate row, FBuildData buildData)
    {
        obj.tag = BuildTag;
        SetBuildSprite(obj, row.m_ModelName ?? buildId);
        var info = obj.GetComponent<BuildInfo>() ?? obj.AddComponent<BuildInfo>();
        info.BuildID = buildId;
        if (info.RangeCode) info.RangeCode!.IsChecked = true;
        info.BuildTable = row;
        // A restored oxygen building takes its place in the oxygen network at once, as a placed one does on confirm.
        var o2Collider = info.O2Obj ? info.O2Obj!.GetComponent<BoxCollider>() : null;
        if (o2Collider) o2Collider!.enabled = true;
        info.BuildData = buildData;
        info.UUID = buildData.UUID;
        info.OldO2UUID = buildData.OldO2UUID;
        info.IsNew = false;
        info.Station = buildData.Station;
        obj.transform.position = buildData.Pos;
        info.PitchOn(false);
        var uuid = Key(buildData.UUID);
        BuildData.AndBuildInfo(uuid, info);
        obj.name = uuid;
        Buildinfo = info;
    }

    private void SetBuildSprite(SceneObject obj, string model)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite && ResBuildAtlas is not null) sprite!.sprite = ResBuildAtlas.GetSprite(model);
    }

    private static string Key(long uuid) => uuid.ToString(CultureInfo.InvariantCulture);
}
