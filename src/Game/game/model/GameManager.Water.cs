using System.Globalization;

namespace Game;

public sealed partial class GameManager
{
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
            foreach (var range in info.O2RangeObjs)
            {
                var owner = range ? range.transform.parent?.sceneObject.GetComponent<BuildInfo>() : null;
                if (owner is not null && builds.HaveBuilds.TryGetValue(UuidText(owner.UUID), out var inside))
                    inside.Remove(BuildUUid);
            }
            // Running dry already took it off the working count; it only stops counting as standing.
            var kind = CatalogueEntry(info.BuildID);
            if (kind is not null) kind.CurNumber = Math.Max(0, kind.CurNumber - 1);
            Destroy(info.sceneObject);
            builds.RemoveKey(BuildUUid);
            builds.BuildInfos.Remove(BuildUUid);
        }
        if (builds.CollectionItems.TryGetValue(BuildUUid, out var source))
        {
            if (source) source.sceneObject.SetActive(true);
            builds.CollectionItems.Remove(BuildUUid);
        }
    }

    private static string UuidText(long uuid) => uuid.ToString(CultureInfo.InvariantCulture);
}
