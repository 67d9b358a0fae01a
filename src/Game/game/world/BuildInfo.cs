using Engine;

namespace Game;

/// <summary>
/// A building placed in the world: its table row and saved record, the parts of its template that placement
/// switches, and its run-time state (hit points, the oxygen ranges under its footprint, the water source under it).
/// </summary>
public class BuildInfo : Behaviour
{
    private const int OxygenType = 1;
    private const int HousingType = 12;
    private const int StorageType = 16;
    /// <summary>The most people the camp holds, however many homes it builds.</summary>
    public const int PopulationCap = 24;
    private const float FootprintInset = 0.25f;
    /// <summary>Half the side of an oxygen range at scale 1.</summary>
    public const float RangeHalfSide = 5;
    private const float MonsterReach = 0.5f;

    /// <summary>The footprint trigger.</summary>
    public BuildTrigger? RangeCode;

    /// <summary>What keeps walkers out; off while the building is being placed.</summary>
    public SceneObject? ObstacleObj;

    /// <summary>The building's own oxygen range, for oxygen buildings.</summary>
    public SceneObject? O2Obj;

    /// <summary>Where the building's tips popup stays.</summary>
    public SceneObject? TipsPosObj;

    /// <summary>Switched on at night.</summary>
    public SceneObject? Light;

    [NonSerialized] public BuildTableGenerate? BuildTable;

    /// <summary>The saved record of the building.</summary>
    [NonSerialized] public FBuildData? BuildData;

    [NonSerialized] public long UUID;

    /// <summary>The oxygen buildings whose ranges held it when last placed, each followed by ",".</summary>
    [NonSerialized] public string? OldO2UUID;

    /// <summary>The oxygen building whose range a point of the footprint entered last.</summary>
    [NonSerialized] public long O2UUID;

    /// <summary>The building table key.</summary>
    [NonSerialized] public string? BuildID;

    /// <summary>Natives working there.</summary>
    [NonSerialized] public int Station;

    /// <summary>Not yet confirmed by the placement screen.</summary>
    [NonSerialized] public bool IsNew;

    /// <summary>The water source under a water collector while its footprint stands on it.</summary>
    [NonSerialized] public CollectionItem? CollectionItem;

    /// <summary>Every oxygen range found by the last <see cref="PitchOn"/>.</summary>
    [NonSerialized] public List<SceneObject> O2Builds = new();

    /// <summary>The oxygen ranges the footprint overlaps now.</summary>
    [NonSerialized] public List<SceneObject> O2RangeObjs = new();

    [NonSerialized] public int BuildHp;

    private bool m_lightsHeard;

    protected override void Start()
    {
        if (BuildID is null) return;
        BuildHp = DataGenerateManager<BuildTableGenerate>.GetData(BuildID).m_BuildHP;
        if (!Light) return;
        var player = GameManager.Instance.PlayerData;
        Light!.SetActive(player.CurrSeason switch
        {
            Season.PolarNight => true,
            Season.PolarDay => false,
            _ => player.CurrGameDayState == GameDayState.Night,
        });
        GlobalEvent.AddEvent(BuildLight.ON, LightOn);
        GlobalEvent.AddEvent(BuildLight.OFF, LightOff);
        m_lightsHeard = true;
    }

    // A building that goes, however it goes, stops hearing the lights.
    protected override void OnDestroy() => StopHearingLights();

    public void LightOn(params object[] args)
    {
        if (Light) Light!.SetActive(true);
    }

    public void LightOff(params object[] args)
    {
        if (Light) Light!.SetActive(false);
    }

    /// <summary>Gathers every oxygen range, shows them when asked, and marks the footprint as within them.</summary>
    public void PitchOn(bool isShow)
    {
        O2Builds = SceneObject.FindAllWithTag(WorldTags.O2range).ToList();
        GameManager.Instance.O2Builds = O2Builds;
        if (isShow)
        {
            foreach (var range in O2Builds)
            {
                var sprite = range.GetComponent<SpriteRenderer>();
                if (sprite) sprite!.enabled = true;
            }
        }
        if (RangeCode) RangeCode!.IsO2 = true;
    }

    /// <summary>Hides the ranges the last <see cref="PitchOn"/> found.</summary>
    public void Hide()
    {
        foreach (var range in O2Builds)
        {
            var sprite = range ? range.GetComponent<SpriteRenderer>() : null;
            if (sprite) sprite!.enabled = false;
        }
    }

    /// <summary>
    /// Whether the footprint, a little inside its edges, lies within the oxygen ranges it overlaps: each corner
    /// must be inside one of them, not necessarily the same one. An oxygen building always counts as inside.
    /// </summary>
    public void Monitor()
    {
        if (O2Obj || !RangeCode || BuildTable is null) return;
        RangeCode!.IsO2 = false;
        var at = transform.position;
        float halfX = BuildTable.m_TitleX / 2f, halfZ = BuildTable.m_TitleY / 2f;
        float left = at.x - halfX + FootprintInset, right = at.x + halfX - FootprintInset;
        float bottom = at.z - halfZ + FootprintInset, top = at.z + halfZ - FootprintInset;
        bool leftTop = false, rightTop = false, rightBottom = false, leftBottom = false;
        foreach (var range in O2RangeObjs)
        {
            if (!range) continue;
            var centre = range.transform.position;
            var half = RangeHalfSide * range.transform.localScale.x;
            float minX = centre.x - half, maxX = centre.x + half, minZ = centre.z - half, maxZ = centre.z + half;
            leftTop |= left >= minX && top <= maxZ;
            rightTop |= right <= maxX && top <= maxZ;
            rightBottom |= right <= maxX && bottom >= minZ;
            leftBottom |= left >= minX && bottom >= minZ;
        }
        RangeCode.IsO2 = leftTop && rightTop && rightBottom && leftBottom;
    }

    /// <summary>A newly placed store or house adds its room to the warehouse or its beds to the camp.</summary>
    public void AddBuildBuff() => ApplyBuff(+1);

    /// <summary>Undoes <see cref="AddBuildBuff"/> and stops hearing the lights.</summary>
    public void DeleteBuildBuff()
    {
        ApplyBuff(-1);
        StopHearingLights();
    }

    /// <summary>A monster's strike; at no hit points left the building goes as a demolished one does.</summary>
    public void TakeDamage(int attack)
    {
        if (BuildHp > 0)
        {
            BuildHp -= attack;
            if (BuildHp > 0) return;
        }
        GameManager.Instance.RemoveBuild(this);
    }

    /// <summary>Monsters standing where the building was just put down back away from it.</summary>
    public void ChangeMonsteState()
    {
        foreach (var hit in Physics.OverlapSphere(transform.position, MonsterReach))
        {
            if (!hit.sceneObject.CompareTag(WorldTags.Enemy)) continue;
            var monster = hit.sceneObject.GetComponent<Monster>();
            if (monster) BuildTriMonster.HoldOff(monster!, MonsterState.Retreat);
        }
    }

    /// <summary>An oxygen building.</summary>
    public bool IsOxygen => BuildTable?.m_Type == OxygenType;

    private void ApplyBuff(int sign)
    {
        var game = GameManager.Instance;
        var type = BuildTable?.m_Type ?? 0;
        if (type is not (StorageType or HousingType)) return;
        var kind = game.BuildListData.KindOf(BuildID);
        if (kind is null) return;
        if (type == StorageType)
        {
            if (sign > 0) game.WarehouseData.AddGirdNum(kind.Population);
            else game.WarehouseData.SubGirdNum(kind.Population);
            return;
        }
        var player = game.PlayerData;
        player.BuildMaxPopulation += sign * kind.Population;
        player.MaxPopulation = Math.Min(player.BuildMaxPopulation, PopulationCap);
    }

    private void StopHearingLights()
    {
        if (!m_lightsHeard) return;
        GlobalEvent.RemoveEvent(BuildLight.ON, LightOn);
        GlobalEvent.RemoveEvent(BuildLight.OFF, LightOff);
        m_lightsHeard = false;
    }
}
