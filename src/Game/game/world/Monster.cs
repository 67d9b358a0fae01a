using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The open-world monster: a land spawns it from the pool "Monster" and keeps it while the player is there. Each
/// frame runs its state machine (Monster.States), its hits and traps count its health, and its death, drops and
/// respawn follow (Monster.Death). Its object name is its template name, which also names its animations.
/// </summary>
public partial class Monster : Actor
{
    private const string PoolName = "Monster";
    private const string PlayerTag = "Player";
    private const string BuildTag = "Build";
    private const string DamageOverTimeBuff = "Buff10011";
    private const int RunFrames = 4;
    private const float SpawnWait = 0.5f;
    private static readonly Vector3 s_bubbleLift = new(0, 0.5f, 0);

    /// <summary>The current target: the player, or a building during a counter-attack.</summary>
    [NonSerialized] public SceneObject? playerUnit;

    /// <summary>Home: where the monster stood when it was spawned.</summary>
    [NonSerialized] public Vector3 initialPosition;

    [NonSerialized] public float attackRange = 1.5f;
    [NonSerialized] public float distanceToPlayer;
    [NonSerialized] public float distanceToInitial;

    /// <summary>The point the monster heads for or faces.</summary>
    [NonSerialized] public Vector3 target;

    [NonSerialized] public NavAgent? agent;

    /// <summary>Clear: the current state's entry actions run at its next step.</summary>
    [NonSerialized] public bool is_Normal;

    /// <summary>Seconds until the next patrol point.</summary>
    [NonSerialized] public float PatrolTime;

    /// <summary>Frames counted since the spawn.</summary>
    [NonSerialized] public int curUpdate;

    /// <summary>The anchor of the dialogue bubble.</summary>
    [NonSerialized] public SceneObject? toggle;

    [NonSerialized] public SceneObject? shadow;
    [NonSerialized] public float showtime;
    [NonSerialized] public SpawnPool? monsterPool;

    /// <summary>Seconds before the agent is switched on after a pool spawn.</summary>
    [NonSerialized] public float activeTime;

    [NonSerialized] public SceneObject? BarBG;
    [NonSerialized] public SceneObject? Canvas;
    [NonSerialized] public Text? MonsterName;
    [NonSerialized] public Image? BarAmount;

    /// <summary>Seconds left of the trap effect.</summary>
    [NonSerialized] public float bufftime;

    /// <summary>A damage-over-time trap effect is running.</summary>
    [NonSerialized] public bool isTrap;

    [NonSerialized] public float intervalTime;
    [NonSerialized] public BuffTableGenerate? buffTable;

    private bool m_setUp;

    private static GameManager Game => GameManager.Instance;

    private static PlayerData Data => Game.PlayerData;

    protected override void Start() => SetUp();

    /// <summary>The once-per-object set-up; the spawn takes the home point and start state afresh each time.</summary>
    private void SetUp()
    {
        if (m_setUp) return;
        m_setUp = true;
        activeTime = SpawnWait;
        monsterPool = SpawnPools.Get(PoolName);
        agent = GetComponent<NavAgent>();
        showtime = 1;
        FindSides(sceneObject.name);
        toggle = Utils.FindRecursively(sceneObject, "toggle");
        shadow = Utils.FindRecursively(sceneObject, "shadow");
        Canvas = Utils.FindRecursively(sceneObject, "Canvas");
        BarBG = Utils.FindRecursively(sceneObject, "BarBG");
        MonsterName = Utils.FindRecursively(sceneObject, "MonsterName")?.GetComponent<Text>();
        BarAmount = Utils.FindRecursively(sceneObject, "BarAmount")?.GetComponent<Image>();
        ShowPlate(false);
        ShowSide(back: false);
    }

    /// <summary>
    /// Called by the creation after the monster is placed, at every spawn: a monster handed out again by the pool
    /// lives its new life around its new place.
    /// </summary>
    public void OnSpawned()
    {
        SetUp();
        initialPosition = transform.position;
        curUpdate = 0;
        is_Normal = false;
        isTrap = false;
        bufftime = 0;
        isPlayerTarget = false;
        isDie = false;
        PatrolTime = RandomSource.Range(3, 7);
        if (m_WarderRange == 0) currentState = MonsterState.Stay;
        Active(1);
        if (shadow) shadow!.SetActive(true);
        ShowSide(back: false);
    }

    protected override void Update()
    {
        Tilt();
        curUpdate++;
        if (agent && !agent!.enabled)
        {
            activeTime -= Time.deltaTime;
            if (activeTime > 0) return;
            agent.enabled = true;
            agent.speed = m_MoveSpeed;
            return;
        }
        // Outside a running game there is nobody to fight.
        if (Game.PlayerData is null || (!Game.Begin && curUpdate > RunFrames)) return;
        playerUnit = FindTarget();
        TrapTick();
        if (!this) return;
        Step();
        if (!this) return;
        DialogueStep();
    }

    private static SceneObject? FindTarget()
    {
        if (Game.IsResidentStation && SceneObject.FindWithTag(BuildTag) is { } build) return build;
        return SceneObject.FindWithTag(PlayerTag);
    }

    private void DialogueStep()
    {
        if (!isPlayerTarget) return;
        showtime -= Time.deltaTime;
        GlobalEvent.DispatchEvent(UIEventType.ShowNativeDialogue, BubblePoint(), atkDialog ?? "");
        if (showtime <= 0) GlobalEvent.DispatchEvent(UIEventType.HiddleNativeDialogue);
    }

    private Vector3 BubblePoint() => (toggle ? toggle!.transform.position : transform.position) + s_bubbleLift;

    /// <summary>A strike of the player: at least one point, the full strike from the defence up.</summary>
    public override void TakeDamage(int attack)
    {
        // The dead take no more hits: a second death would roll its drops again.
        if (currentState == MonsterState.Die) return;
        currentState = MonsterState.BeAttack;
        if (m_Hp > 0)
        {
            m_Hp -= attack < m_Defense ? 1 : attack;
            ShowPlate(true);
            if (BarAmount) BarAmount!.fillAmount = m_MaxHp > 0 ? (float)m_Hp / m_MaxHp : 0;
            if (MonsterName) MonsterName!.text = m_nMonsterName ?? "";
        }
        MonsterDie();
    }

    /// <summary>A trap touched: the damage-over-time kind ticks for a while, every other kind hits once.</summary>
    public void TrapBuffer(string buffid)
    {
        if (currentState == MonsterState.Die) return;
        buffTable = DataGenerateManager<BuffTableGenerate>.GetData(buffid);
        if (buffid != DamageOverTimeBuff)
        {
            m_Hp -= FirstEffect(buffTable);
            MonsterDie();
            return;
        }
        isTrap = true;
        if (bufftime <= 0) bufftime = buffTable.m_PersistTime;
        intervalTime = buffTable.m_DeltaTime;
    }

    private void TrapTick()
    {
        if (!isTrap || buffTable is null) return;
        if (currentState == MonsterState.Die)
        {
            isTrap = false;
            return;
        }
        intervalTime -= Time.deltaTime;
        bufftime -= Time.deltaTime;
        if (intervalTime <= 0)
        {
            intervalTime = buffTable.m_DeltaTime;
            m_Hp -= FirstEffect(buffTable);
            MonsterDie();
        }
        if (bufftime < 0) isTrap = false;
    }

    private static int FirstEffect(BuffTableGenerate row) => row.m_effectParam1.Length > 0 ? row.m_effectParam1[0] : 0;

    /// <summary>The plate as the monster comes near: red when the player's strike falls below the defence.</summary>
    public void ShowName()
    {
        if (currentState == MonsterState.Die) return;
        var expected = StrikeDamage(Data.ATK, m_Defense);
        if (MonsterName)
        {
            MonsterName!.color = expected < m_Defense ? Color.red : Color.white;
            MonsterName.text = m_nMonsterName ?? "";
            MonsterName.sceneObject.SetActive(true);
        }
        if (Canvas) Canvas!.SetActive(true);
        if (BarBG) BarBG!.SetActive(false);
    }

    public void HideName() => ShowPlate(false);

    private void ShowPlate(bool show)
    {
        if (Canvas) Canvas!.SetActive(show);
        if (BarBG) BarBG!.SetActive(show);
        if (MonsterName) MonsterName!.sceneObject.SetActive(show);
    }

    /// <summary>Back to the pool, when the pool has it out; the agent waits again at the next spawn.</summary>
    public void HiddleObj()
    {
        if (!monsterPool || !monsterPool!.IsSpawned(sceneObject)) return;
        activeTime = SpawnWait;
        if (agent) agent!.enabled = false;
        monsterPool.Despawn(sceneObject);
    }

    /// <summary>The front skeleton's alpha, driven by the death fade and the respawn.</summary>
    public void Active(float value)
    {
        if (!this) return;
        if (NormalView) NormalView!.alpha = value;
    }

    protected override void OnDisable() => GlobalEvent.DispatchEvent(UIEventType.HiddleNativeDialogue);

    protected override void OnDestroy() => GlobalEvent.DispatchEvent(UIEventType.HiddleNativeDialogue);

    private string Anim(string format) => string.Format(CultureInfo.InvariantCulture, format, m_PrefabName);
}
