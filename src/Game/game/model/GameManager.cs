using Engine;

namespace Game;

/// <summary>
/// The running game: the chosen slot, every store of it, the pause flag and the objects the world is built
/// under. Placed in the game scene and reached through <see cref="Instance"/>.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    private static GameManager? s_instance;

    /// <summary>The manager of the loaded scene, looked up again when the one held has been destroyed.</summary>
    public static GameManager Instance
    {
        get
        {
            if (!s_instance) s_instance = Scene.FindObjectOfType<GameManager>();
            return s_instance ?? throw new InvalidOperationException("No GameManager in the scene");
        }
    }

    /// <summary>The game runs: the clock, the ticks and damage act only while it is set.</summary>
    public bool Begin { get; set; } = true;

    /// <summary>Tutorial speech bubbles shown at the moment.</summary>
    public List<SceneObject> PlayerPaoPaos = new();

    /// <summary>Sound sources whose volume the pause screen sets to the sound-effect volume.</summary>
    public List<AudioSource> SpecialAudioSource = new();

    /// <summary>Idle wind-gust objects ready for reuse.</summary>
    public List<SceneObject> SpecialPool = new();

    /// <summary>Every object of the running game that <see cref="StartClear"/> destroys.</summary>
    public List<SceneObject> Objs = new();

    /// <summary>The two scene lights that the main screen switches and tints by day and night.</summary>
    public Light?[] DirectionalLight = new Light?[2];

    /// <summary>The rain effect of the scene.</summary>
    public SceneObject? RainyParticle;

    /// <summary>Open the slot list the next time the title is entered.</summary>
    public bool IsOpenArchiveWindow;

    /// <summary>The period of the automatic-cooking tick.</summary>
    public readonly WaitSeconds delay = new(1);

    /// <summary>The period of the production tick.</summary>
    public readonly WaitSeconds WaitFor = new(8);

    /// <summary>The slot key of the running game, "Archive1" to "Archive5"; also the preference key of its day.</summary>
    public string ArchiveName = "";

    /// <summary>The preference key of the slot's mode.</summary>
    public string GameModeName = "";

    public string GameMode = "";

    public PlayerData PlayerData { get; set; } = null!;
    public MonsterData MonsterData { get; set; } = null!;
    public MapData MapData { get; set; } = null!;
    public BuildData BuildData { get; set; } = null!;
    public AirShipData AirShipData { get; set; } = null!;
    public WarehouseData WarehouseData { get; set; } = null!;
    public BackpackData BackpackData { get; set; } = null!;
    public CookData CookData { get; set; } = null!;
    public CollectionData CollectionData { get; set; } = null!;
    public ScienceData ScienceData { get; set; } = null!;
    public BuildListData BuildListData { get; set; } = null!;
    public FightData FightData { get; set; } = null!;
    public GoodsData GoodsData { get; set; } = null!;
    public SpecialResourceData SpecialResourceData { get; set; } = null!;
    public DeathRecordData DeathRecordData { get; set; } = null!;
    public ArchiveNameData ArchiveNameData { get; set; } = null!;
    public GuideData GuideData { get; set; } = null!;
    public ManData ManData { get; set; } = null!;
    public GameBuffData BuffData { get; set; } = null!;

    /// <summary>The building being placed or moved; none otherwise.</summary>
    public SceneObject? CurrBuild { get; set; }

    public bool IsBuildMove { get; set; }

    /// <summary>Where a building stood when its move started.</summary>
    public Vector3 BuildOldPos;

    /// <summary>The placement screen is open.</summary>
    public bool IsPlace;

    /// <summary>Anchor of the open building pop-up.</summary>
    public SceneObject? BuildTipsParent;

    /// <summary>The workshop kind that the production screen shows.</summary>
    public WindowType WindowType;

    /// <summary>The oxygen-range sprites shown while a building is placed.</summary>
    public List<SceneObject> O2Builds = new();

    /// <summary>The building bar's icons by building table key.</summary>
    public Dictionary<string, BuildIconDrag> BuildList = new();

    public Player? player;

    /// <summary>The arena of the scene.</summary>
    public FightLand? fightLand;

    /// <summary>The movement stick of the joystick screen.</summary>
    public VirtualJoystick? Joystick;

    /// <summary>The stick's body, hidden while a building is placed.</summary>
    public SceneObject? JoystickObj;

    /// <summary>The camera of the scene object "UICamera".</summary>
    public Camera? UICamera;

    /// <summary>The open main screen.</summary>
    public MainUiWindow? MainUiWindow;

    public SceneObject? gridParent;
    public SceneObject? buildParent;
    public SceneObject? itemParent;
    public SceneObject? specialParent;
    public SceneObject? collectionParent;
    public SceneObject? mantisParent;
    public SceneObject? aboriginalNativesParent;

    /// <summary>Monsters counter-attack the camp; building placement does not drive them away meanwhile.</summary>
    public bool IsResidentStation;

    /// <summary>The spawn pools of resource points and monsters.</summary>
    public SpawnPool? pool_Collection;
    public SpawnPool? pool_Monster;

    /// <summary>The tutorial plant; hidden and forgotten when the game ends.</summary>
    public SceneObject? renwu3Obj;

    /// <summary>Sprites of resource points, set in the scene.</summary>
    public SpriteAtlas? ResCollectionAtlas;

    /// <summary>Sprites of buildings by model name, set in the scene.</summary>
    public SpriteAtlas? ResBuildAtlas;
}
