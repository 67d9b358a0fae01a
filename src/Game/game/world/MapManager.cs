using System.Globalization;
using Engine;

namespace Game;

/// <summary>The land map of the world: every land object lives under the scene object "MapManager".</summary>
public static class MapManager
{
    public const string ObjectName = "MapManager";

    /// <summary>Places a saved land at its position, named by its uuid, with its kind, explored flag and order.</summary>
    public static void InitLand(FLandData fLand)
    {
        var obj = new SceneObject(fLand.UUID.ToString(CultureInfo.InvariantCulture));
        obj.transform.SetParent(Root().transform, false);
        obj.transform.position = fLand.Pos;
        var land = obj.AddComponent<Land>();
        land.UUID = fLand.UUID;
        land.LandID = fLand.LandID;
        land.IsExplore = fLand.IsExplore;
        land.Order = fLand.Order;
    }

    private static SceneObject Root() => SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
}
