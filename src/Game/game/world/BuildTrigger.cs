using Engine;

namespace Game;

/// <summary>
/// The footprint trigger of a building: while the building is being placed or moved it decides whether the spot may
/// take it, paints the grid tiles under it, and records the oxygen ranges and the water source it touches.
/// </summary>
public class BuildTrigger : Behaviour, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    private const int WaterBuildType = 3;

    /// <summary>This footprint is the one being placed or moved; the others only mark their tiles as taken.</summary>
    public bool IsChecked;

    /// <summary>The footprint stands on a valid place; a water collector starts without one until it finds water.</summary>
    public bool IsLayDown { get; set; } = true;

    /// <summary>The footprint lies within oxygen ranges, where buildings may be placed.</summary>
    public bool IsO2;

    /// <summary>The building the footprint belongs to.</summary>
    public BuildInfo? BuildInfo;

    private bool IsWaterBuild => BuildInfo?.BuildTable?.m_Type == WaterBuildType;

    public void OnTriggerEnter(Collider other)
    {
        if (!Checks(other, out var tag)) return;
        if (IsWaterBuild)
        {
            if (tag == WorldTags.Water) IsLayDown = true;
            if (tag == WorldTags.Grid) GridTile.Mark(other, IsLayDown ? GridTile.Free : GridTile.Taken);
            return;
        }
        if (tag is WorldTags.BuildRange or WorldTags.Collection) IsLayDown = false;
        if (tag == WorldTags.Grid) GridTile.Mark(other, IsLayDown ? GridTile.Free : GridTile.Taken);
        if (tag == WorldTags.O2range) AddRange(other.sceneObject);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!Checks(other, out var tag)) return;
        var water = IsWaterBuild;
        if (water && tag is WorldTags.BuildRange or WorldTags.Collection or WorldTags.Water) IsLayDown = false;
        if (tag is WorldTags.BuildRange or WorldTags.Collection) IsLayDown = false;
        if (tag == WorldTags.Water)
        {
            IsLayDown = water;
            if (water && BuildInfo) BuildInfo!.CollectionItem = other.sceneObject.GetComponent<CollectionItem>();
        }
        if (tag == WorldTags.Grid)
            GridTile.Mark(other, (IsO2 || water) && IsLayDown ? GridTile.Free : GridTile.Taken);
        // A loaded building met its ranges before any placement listened; its move must still find them.
        if (tag == WorldTags.O2range && !water) AddRange(other.sceneObject);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!Checks(other, out var tag)) return;
        if (IsWaterBuild)
        {
            if (tag == WorldTags.Water)
            {
                if (BuildInfo) BuildInfo!.CollectionItem = null;
                IsLayDown = false;
            }
            if (tag == WorldTags.Grid) GridTile.Mark(other, GridTile.Left);
            return;
        }
        if (tag is WorldTags.BuildRange or WorldTags.Collection or WorldTags.Water) IsLayDown = true;
        if (tag == WorldTags.Grid) GridTile.Mark(other, GridTile.Left);
        if (tag == WorldTags.O2range && BuildInfo) BuildInfo!.O2RangeObjs.Remove(other.sceneObject);
    }

    private void AddRange(SceneObject range)
    {
        if (BuildInfo && !BuildInfo!.O2RangeObjs.Contains(range)) BuildInfo.O2RangeObjs.Add(range);
    }

    // Only while a building is placed; a footprint that is not the placed one only marks its tiles as taken.
    private bool Checks(Collider other, out string tag)
    {
        tag = other.sceneObject.tag;
        if (!GameManager.Instance.CurrBuild) return false;
        if (IsChecked) return true;
        if (tag == WorldTags.Grid) GridTile.Mark(other, GridTile.Taken);
        return false;
    }
}
