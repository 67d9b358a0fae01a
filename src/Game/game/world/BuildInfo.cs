using Engine;

namespace Game;

/// <summary>A building placed in the world: its table row, its saved record and the oxygen ranges it stands in.</summary>
public class BuildInfo : Behaviour
{
    private const string O2RangeTag = "O2range";

    /// <summary>The building table key.</summary>
    public string? BuildID;

    /// <summary>The footprint trigger.</summary>
    public BuildTrigger? RangeCode;

    public BuildTableGenerate? BuildTable;

    /// <summary>The building's own oxygen range, for oxygen buildings.</summary>
    public SceneObject? O2Obj;

    /// <summary>The saved record of the building.</summary>
    public FBuildData? BuildData;

    public long UUID;

    /// <summary>The oxygen buildings whose ranges held it when last placed, each followed by ",".</summary>
    public string? OldO2UUID;

    /// <summary>Not yet confirmed by the placement screen.</summary>
    public bool IsNew;

    /// <summary>Natives working there.</summary>
    public int Station;

    /// <summary>What keeps walkers out; off while the building is being placed.</summary>
    public SceneObject? ObstacleObj;

    /// <summary>The oxygen-range objects it stands in; their parents are the oxygen buildings.</summary>
    public List<SceneObject> O2RangeObjs = new();

    /// <summary>Hit points left against a counter-attack.</summary>
    [NonSerialized] public int BuildHp;

    protected override void Start()
    {
        if (BuildID is not null) BuildHp = DataGenerateManager<BuildTableGenerate>.GetData(BuildID).m_BuildHP;
    }

    /// <summary>A monster's strike; at 0 hit points the building and its record are gone.</summary>
    public void TakeDamage(int attack)
    {
        if (BuildHp > 0)
        {
            BuildHp -= attack;
            if (BuildHp > 0) return;
        }
        GameManager.Instance.BuildData.RemoveKey(UUID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Destroy(sceneObject);
    }

    /// <summary>Gathers every oxygen range, shows them when asked, and marks the footprint as placeable within them.</summary>
    public void PitchOn(bool isShow)
    {
        var manager = GameManager.Instance;
        foreach (var range in SceneObject.FindAllWithTag(O2RangeTag))
        {
            if (!O2RangeObjs.Contains(range)) O2RangeObjs.Add(range);
            if (!manager.O2Builds.Contains(range)) manager.O2Builds.Add(range);
            var sprite = range.GetComponent<SpriteRenderer>();
            if (isShow && sprite) sprite!.enabled = true;
        }
        if (RangeCode) RangeCode!.IsInO2Range = true;
    }
}
