/*
 * Runs one opponent as a state machine that Update steps once a frame: Chase closes in until the
 * player is within attackRange, then Attack strikes on a countdown until AttackCheck sends it
 * back. TakeDamage comes from outside and sets BeAttack, which lasts until the next Attack call,
 * or Die for a killing hit. is_Normal and is_Hit record that the walk or strike animation has been
 * started; clearing one makes its animation start again the next time its state runs.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The arena opponent: it only chases the player and strikes at close range; hits on it take their full value, and
/// its death reports the win to the fight record and the fight screen.
/// </summary>
public class FightMonster : Actor
{
    private const string RetargetTask = nameof(Wait);
    private const int FirstFrames = 4;
    private const int StrayType = 11;

    [NonSerialized] public SceneObject? playerUnit;
    public float attackRange = 2;
    public float distanceToPlayer;
    public Vector3 target;
    [NonSerialized] public NavAgent? agent;
    public int curUpdate;
    public bool is_Normal;
    public bool is_Hit;
    [NonSerialized] public SceneObject? toggle;
    [NonSerialized] public SceneObject? BarBG;
    [NonSerialized] public SceneObject? Canvas;
    [NonSerialized] public Text? MonsterName;
    [NonSerialized] public Image? BarAmount;

    private static GameManager Game => GameManager.Instance;

    protected override void Start()
    {
        FindSides(name);
        agent = GetComponent<NavAgent>();
        if (agent)
        {
            agent!.enabled = true;
            agent.speed = m_MoveSpeed;
        }
        currentState = MonsterState.Chase;
        toggle = Utils.FindRecursively(sceneObject, "Toggle");
        // The plate is the template's own: the component comes at run time and binds it here.
        Canvas = Utils.FindRecursively(sceneObject, "Canvas");
        BarBG = Utils.FindRecursively(sceneObject, "BarBG");
        MonsterName = Utils.FindRecursively(sceneObject, "MonsterName")?.GetComponent<Text>();
        if (MonsterName) MonsterName!.text = m_nMonsterName ?? "";
    }

    protected override void Update()
    {
        Tilt();
        curUpdate += 1;
        // The first four updates run even before the fight has begun; from the fifth on,
        // Game.Begin is required.
        if (!Game.Begin && curUpdate > FirstFrames) return;
        playerUnit = SceneObject.FindWithTag("Player");
        switch (currentState)
        {
            case MonsterState.Chase: Chase(); break;
            case MonsterState.Attack or MonsterState.BeAttack: Attack(); break;
            case MonsterState.Die: ShowPlate(false); break;
        }
    }

    protected override void OnDisable() => ShowPlate(false);

    /// <summary>
    /// Missing player data counts as not alive, because null never equals true.
    /// </summary>
    private bool PlayerAlive => Game.PlayerData?.IsAlive == true;

    private void Chase()
    {
        ShowPlate(true);
        if (!is_Normal)
        {
            PlaySide("{0}_Walk", "{0}_Back_Walk");
            is_Normal = true;
        }
        // Without a player object, target keeps the last known position.
        if (playerUnit) target = playerUnit!.transform.position;
        StartRoutine(RetargetTask);
        TrunDir(target - transform.position);
        if (!PlayerAlive)
        {
            Resume();
            is_Normal = is_Hit = false;
            return;
        }
        distanceToPlayer = Distance();
        // Both range tests are strict, so at exactly attackRange a chaser keeps chasing and a
        // striker keeps striking.
        if (distanceToPlayer < attackRange)
        {
            currentState = MonsterState.Attack;
            is_Normal = false;
        }
    }

    /// <summary>
    /// Chase starts this by name every frame. target is read after the delay, so the agent heads
    /// for where the player was last seen by then.
    /// </summary>
    private IEnumerator Wait()
    {
        yield return Game.delay;
        Resume();
        if (agent && agent!.enabled) agent.SetDestination(target);
        StopRoutine(RetargetTask);
    }

    private void Attack()
    {
        ShowPlate(true);
        if (!is_Hit)
        {
            PlaySide("{0}_Attack", "{0}_Back_Attack");
            is_Hit = true;
        }
        // m_AtkSpeed is the time left until the next strike, refilled from m_MaxAtkSpeed.
        m_AtkSpeed -= Time.deltaTime;
        if (m_AtkSpeed <= 0)
        {
            m_AtkSpeed = m_MaxAtkSpeed;
            // Damage is attack² / (attack + DEF), rounded up: attack 10 against DEF 5 gives 100 /
            // 15 = 6.67, so 7. With DEF 0 the full attack lands.
            if (currentState == MonsterState.Attack && playerUnit && playerUnit!.GetComponent<Player>() is { } player)
                player.TakeDamage((int)MathF.Ceiling((float)(m_Attack * m_Attack) / (m_Attack + Game.PlayerData.DEF)));
        }
        AttackCheck();
        // Repeated every frame, since a Wait left over from the chase can resume the agent and
        // give it a destination.
        if (agent)
        {
            agent!.isStopped = true;
            agent.ResetPath();
        }
        if (playerUnit) TrunDir(playerUnit!.transform.position - transform.position);
    }

    // Leaving the strike only for a distance between the strike range and the pursuit range: a player who runs
    // far beyond it goes on being struck.
    private void AttackCheck()
    {
        if (!PlayerAlive)
        {
            Resume();
            is_Normal = is_Hit = false;
            return;
        }
        distanceToPlayer = Distance();
        // Runs before the range test, so a hit from beyond attackRange but inside m_PursuitRange
        // goes from BeAttack through Attack to Chase in one call.
        if (currentState == MonsterState.BeAttack)
        {
            currentState = MonsterState.Attack;
            is_Hit = false;
        }
        if (attackRange < distanceToPlayer && distanceToPlayer < m_PursuitRange)
        {
            currentState = MonsterState.Chase;
            is_Hit = false;
        }
    }

    /// <summary>A hit of the player, taken in full; the killing one reports the win and removes the opponent.</summary>
    public override void TakeDamage(int attack)
    {
        currentState = MonsterState.BeAttack;
        // Health that is already spent skips the subtraction and goes straight to the death steps.
        if (m_Hp > 0)
        {
            m_Hp -= attack;
            if (m_Hp > 0)
            {
                // PlayFront animates only NormalView, so the front has to be showing first.
                ShowSide(back: false);
                if (m_Type != StrayType) PlayFront("{0}_Idle", loop: true);
                // Each survived hit restarts the countdown and so delays the next strike.
                m_AtkSpeed = m_MaxAtkSpeed;
                return;
            }
        }
        ShowSide(back: false);
        PlayFront("{0}_Died", loop: false);
        currentState = MonsterState.Die;
        Game.FightData.isOver = true;
        Game.FightData.isWin = true;
        Game.OpenWindow(nameof(FightWindow));
        Destroy(sceneObject);
    }

    /// <summary>
    /// With no player the distance is float.MaxValue, which neither starts a strike nor ends one.
    /// </summary>
    private float Distance() => playerUnit ? Vector3.Distance(playerUnit!.transform.position, transform.position) : float.MaxValue;

    private void Resume()
    {
        if (agent && agent!.enabled) agent.isStopped = false;
    }

    private void ShowPlate(bool shown)
    {
        if (BarBG) BarBG!.SetActive(shown);
        if (Canvas) Canvas!.SetActive(shown);
        if (MonsterName) MonsterName!.sceneObject.SetActive(shown);
    }

    /// <summary>
    /// Puts the prefab name into the pattern: "{0}_Walk" with "mantis" becomes "mantis_Walk".
    /// </summary>
    private string Anim(string pattern) => string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, m_PrefabName);

    private void PlaySide(string front, string back)
    {
        if (FrontShown) PlayFront(front, loop: true);
        else if (BackView && BackView!.isValid) BackView.state.SetAnimation(0, Anim(back), true);
    }

    private void PlayFront(string pattern, bool loop)
    {
        if (NormalView && NormalView!.isValid) NormalView.state.SetAnimation(0, Anim(pattern), loop);
    }
}
