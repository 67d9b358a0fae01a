using Engine;

namespace Game;

/// <summary>
/// The player character: its state, its navigation agent and its two skeletons. The per-frame pass turns the stick,
/// presses and held taps into movement (Player.Input), the collect button and trigger contacts into gathering
/// (Player.Gathering, Player.Triggers).
/// </summary>
public partial class Player : TwoSidedActor
{
    private const string IdleFormat = "PLAYER_Idle{0}";
    private const string CombatIdle = "PLAYER_Combat Idle";
    private const string FirstIdle = "PLAYER_Idle1";
    private const string MeleeWalk = "PLAYER_Walk_f12";
    private const string RangedWalk = "PLAYER_Walk_q1";
    private const string BackWalk = "PLAYER_Back_Walk";
    private const string BackAttack = "PLAYER_Back_Attack";
    private const string Gathering = "PLAYER_Collection";
    private const string DefaultSkin = "default";
    private const string LightName = "Point Light";
    private const string AutoFightTask = nameof(AutoFight);
    private const int MeleeEquipType = 11;
    private const int IdleCount = 5;
    private const float EnemyCalmSeconds = 3;
    private static readonly Vector3 s_airshipStop = new(0, 0, -4);

    /// <summary>The anchor above the head that speech bubbles and tutorial pointers are placed over.</summary>
    public SceneObject? TipsObj;

    [NonSerialized] public PlayerData? playerData;

    /// <summary>On the way to the pick-up or harvest target, taken on contact.</summary>
    [NonSerialized] public bool IsPickup;

    /// <summary>The target's id: a dropped item's uuid, or a resource point's record uuid as a number.</summary>
    [NonSerialized] public long ItemUUID;

    /// <summary>Where the collect button started an item run.</summary>
    [NonSerialized] public Vector3 PinkUpPos;

    /// <summary>A monster, dropped item or resource point; gone once its object is destroyed.</summary>
    [NonSerialized] public SceneObject? Target;

    [NonSerialized] public bool IsAutoFight;

    /// <summary>The land area entered last.</summary>
    [NonSerialized] public Land? PlayerLand;

    /// <summary>The lamp: the light of the descendant "Point Light".</summary>
    [NonSerialized] public Light? OwnLight;

    /// <summary>The active timed buffs; the main screen's clock ticks them.</summary>
    [NonSerialized] public List<buff> buffList = new();

    /// <summary>One-frame latch of the steering step, cleared whenever a walk starts.</summary>
    [NonSerialized] public bool IsNextFPS;

    /// <summary>The press started on a building, the airship or the revive point: the building input has it.</summary>
    [NonSerialized] public bool isBuild;

    /// <summary>Automatic navigation is in control; cleared while the stick drives.</summary>
    [NonSerialized] public bool IsZTTX;

    /// <summary>The last stick direction on the ground.</summary>
    [NonSerialized] public Vector3 Normalized;

    /// <summary>Candidates of the target searches.</summary>
    [NonSerialized] public List<SceneObject> lists = new();

    [NonSerialized] public long LandUUID;

    private PlayerStatusType m_status;

    public PlayerStatusType PlayerStatus
    {
        get => m_status;
        set => m_status = value;
    }

    /// <summary>The navigation agent; none on a bare character.</summary>
    protected NavAgent? Agent { get; private set; }

    private static GameManager Game => GameManager.Instance;

    protected override void Awake() => OwnLight = Utils.FindRecursively(sceneObject, LightName)?.GetComponent<Light>();

    protected override void Start()
    {
        FindSides(sceneObject.name);
        Agent = GetComponent<NavAgent>();
        if (Agent) Agent!.enabled = true;
        playerData = Game.PlayerData;
        if (Agent && playerData is not null) Agent!.speed = playerData.MoveSpeed;
        PlayerIdle();
        DontDestroyOnLoad(sceneObject);
        if (playerData is { InO2Range: 0 }) ApplyFollowers();
        ShowSide(back: false);
        foreach (var view in Views())
        {
            view.state.Interrupt += OnComplete;
            view.skeleton.SetSkin(DefaultSkin);
        }
        RefreshWeapon();
        RefreshHp();
    }

    protected override void OnEnable()
    {
        GlobalEvent.AddEvent(UIEventType.RefreshWeapon, RefreshWeapon);
        GlobalEvent.AddEvent(UIEventType.RefreshHP, RefreshHp);
    }

    protected override void OnDisable()
    {
        GlobalEvent.RemoveEvent(UIEventType.RefreshHP, RefreshHp);
        // Kept as the game has it: every handler of the weapon refresh goes with the player's.
        GlobalEvent.RemoveEvent(UIEventType.RefreshWeapon);
    }

    /// <summary>The interrupt handler of both skeletons; nothing to do.</summary>
    public void OnComplete(TrackEntry entry)
    {
    }

    /// <summary>Stands still facing the viewer with an idle of the weapon carried.</summary>
    public virtual void PlayerIdle()
    {
        PlayerStatus = PlayerStatusType.Idle;
        ShowSide(back: false);
        switch (Weapon())
        {
            case WeaponKind.Melee: SetFront(RandomIdle(), true); break;
            case WeaponKind.Other: SetFront(CombatIdle, true); break;
            default: Front()?.state.AddAnimation(0, RandomIdle(), true, 0); break;
        }
        SetBack(BackAttack, false);
        if (Agent && Agent!.hasPath) Agent.ResetPath();
    }

    /// <summary>Starts the walk of the side shown.</summary>
    public void PlayerWalk()
    {
        IsNextFPS = false;
        PlayerStatus = PlayerStatusType.Walk;
        SetWalkAnimation(keepFrontWithoutWeapon: false);
    }

    /// <summary>The heading rule, with the other side's farewell pose and a fresh walk when the side switches.</summary>
    public override void TrunDir(Vector3 dir)
    {
        var turned = Turn(dir);
        if (turned == SideSwitch.None) return;
        if (turned == SideSwitch.ToBack) SetFront(FirstIdle, false);
        else SetBack(BackAttack, false);
        if (PlayerStatus != PlayerStatusType.Fight) PlayerWalk();
    }

    /// <summary>Drops the current target; a monster that was the target leaves the character alone for a while.</summary>
    public void ResetAutoNav()
    {
        if (!Target) return;
        if (Target!.CompareTag(EnemyTag))
        {
            if (Target.GetComponent<Actor>() is { } actor) actor.NoFightTime = EnemyCalmSeconds;
            StopRoutine(AutoFightTask);
        }
        Target = null;
    }

    /// <summary>
    /// Keeps where the character stands for the save. The arena lies apart from the map and its fight is not
    /// saved, so during a fight the place on the map it left from stays.
    /// </summary>
    public void SetPos()
    {
        if (Game.FightData is { isStartFight: true }) return;
        Game.PlayerData.MapPos = transform.position;
    }

    /// <summary>Walks to the airship.</summary>
    public void MoveFeiChuan()
    {
        if (Agent && Agent!.isStopped) Agent.isStopped = false;
        IsZTTX = true;
        if (PlayerStatus != PlayerStatusType.Walk) PlayerWalk();
        SetDestination(s_airshipStop);
    }

    private void SetWalkAnimation(bool keepFrontWithoutWeapon)
    {
        if (FrontShown)
        {
            var weapon = Weapon();
            if (weapon == WeaponKind.None && keepFrontWithoutWeapon) return;
            SetFront(weapon == WeaponKind.Other ? RangedWalk : MeleeWalk, true);
        }
        else
        {
            SetBack(BackWalk, true);
        }
    }

    private WeaponKind Weapon()
    {
        var id = (playerData ?? Game.PlayerData)?.CurWeaponItem.goodsId;
        if (string.IsNullOrEmpty(id)) return WeaponKind.None;
        var key = id.Split('_')[0];
        return DataGenerateManager<EquipTableGenerate>.GetData(key).m_EquipType == MeleeEquipType ? WeaponKind.Melee : WeaponKind.Other;
    }

    private static string RandomIdle()
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, IdleFormat, RandomSource.Range(1, IdleCount + 1));

    private SkeletonView? Front() => NormalView && NormalView!.isValid ? NormalView : null;

    private SkeletonView? Back() => BackView && BackView!.isValid ? BackView : null;

    private IEnumerable<SkeletonView> Views()
    {
        if (Front() is { } front) yield return front;
        if (Back() is { } back) yield return back;
    }

    private void SetFront(string animation, bool loop) => Front()?.state.SetAnimation(0, animation, loop);

    private void SetBack(string animation, bool loop) => Back()?.state.SetAnimation(0, animation, loop);

    /// <summary>The name of what a side plays now.</summary>
    private static string? Playing(SkeletonView? view) => view?.state.GetCurrent(0)?.animation.name;

    private bool PlaysWalk()
        => Playing(Front()) is MeleeWalk or RangedWalk || Playing(Back()) == BackWalk;

    private void SetDestination(Vector3 destination)
    {
        if (Agent && Agent!.isActiveAndEnabled) Agent.SetDestination(destination);
    }

    private void StopAgent()
    {
        if (Agent) Agent!.isStopped = true;
    }

    private void ResumeAgent()
    {
        if (Agent && Agent!.isStopped) Agent.isStopped = false;
    }

    private enum WeaponKind
    {
        None,
        Melee,
        Other,
    }
}
