using Engine;

namespace Game;

/// <summary>A building placed in the world: its table row, its saved record and the oxygen ranges it stands in.</summary>
public class BuildInfo : Behaviour
{
    /// <summary>The building table key.</summary>
    public string? BuildID;

    public BuildTableGenerate? BuildTable;

    /// <summary>The saved record of the building.</summary>
    public FBuildData? BuildData;

    public long UUID;

    /// <summary>The oxygen buildings whose ranges held it when last placed, each followed by ",".</summary>
    public string? OldO2UUID;

    /// <summary>Not yet confirmed by the placement screen.</summary>
    public bool IsNew;

    /// <summary>Natives working there.</summary>
    public int Station;

    /// <summary>The oxygen-range objects it stands in; their parents are the oxygen buildings.</summary>
    public List<SceneObject> O2RangeObjs = new();
}
