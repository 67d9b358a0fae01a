using Engine;

namespace Game;

/// <summary>
/// A monster's identity, the statistics copied from its table row and the fight flags the player and the name
/// plate use. The player's strikes reach every kind of monster through <see cref="TakeDamage"/>.
/// </summary>
public class Actor : TwoSidedActor
{
    [NonSerialized] public long UUID;
    [NonSerialized] public string? m_nMonsterID;

    /// <summary>The map id of the land the monster belongs to; empty in the arena.</summary>
    [NonSerialized] public string? m_LandID;

    [NonSerialized] public string? m_nMonsterName;
    [NonSerialized] public int m_MaxHp;

    /// <summary>The kind code; 11 selects the name-keyed rules.</summary>
    [NonSerialized] public int m_Type;

    [NonSerialized] public int m_Hp;
    [NonSerialized] public int m_Attack;
    [NonSerialized] public int m_Defense;

    /// <summary>Seconds left until the next strike.</summary>
    [NonSerialized] public float m_AtkSpeed;

    /// <summary>Seconds between strikes.</summary>
    [NonSerialized] public float m_MaxAtkSpeed;

    [NonSerialized] public float m_MoveSpeed;

    /// <summary>How near the target must come before the monster engages.</summary>
    [NonSerialized] public float m_WaringRange;

    /// <summary>Radius of the patrol circle around home; 0 makes the monster stand.</summary>
    [NonSerialized] public float m_WarderRange;

    /// <summary>How far from home the monster follows before it turns back.</summary>
    [NonSerialized] public float m_PursuitRange;

    /// <summary>When the monster attacks, a <see cref="MonsterType"/> value.</summary>
    [NonSerialized] public int m_AttackType;

    /// <summary>When the monster flees: 1 always, 2 by day, 3 at night, anything else never.</summary>
    [NonSerialized] public int m_EscapeTye;

    [NonSerialized] public int m_LifeTimeType;

    /// <summary>Buildings leave this monster alone.</summary>
    [NonSerialized] public bool m_IsSafeArea;

    /// <summary>The respawn delay in seconds.</summary>
    [NonSerialized] public float m_NorMalRefreshTime;

    /// <summary>The respawn countdown.</summary>
    [NonSerialized] public float m_RefreshTime;

    /// <summary>The day-state codes of the drop groups.</summary>
    [NonSerialized] public string[] m_DropTypeArr = [];

    /// <summary>The drop-table keys, parallel to <see cref="m_DropTypeArr"/>.</summary>
    [NonSerialized] public string[] m_DropGroupIdArr = [];

    /// <summary>The player is fighting this monster.</summary>
    [NonSerialized] public bool isPlayerTarget;

    [NonSerialized] public bool isDie;
    [NonSerialized] public MonsterState currentState;

    /// <summary>Seconds the fight display stays up without a new strike.</summary>
    [NonSerialized] public float NoFightTime = 3;

    /// <summary>The template name, also the stem of every animation name.</summary>
    [NonSerialized] public string? m_PrefabName;

    [NonSerialized] public string? atkDialog;
    [NonSerialized] public string? dieDialog;

    /// <summary>Fills the statistics from the row <see cref="m_nMonsterID"/>; a new monster starts at full health.</summary>
    public void Init()
    {
        var row = DataGenerateManager<MonsterTableGenerate>.GetData(m_nMonsterID);
        m_nMonsterName = row.m_Name;
        m_MaxHp = m_Hp = row.m_HP;
        m_Type = row.m_Type;
        m_Attack = row.m_ATK;
        m_Defense = row.m_DEF;
        m_AtkSpeed = 0;
        m_MaxAtkSpeed = row.m_ATKSpeed;
        m_MoveSpeed = row.m_MoveSpeed;
        m_WaringRange = row.m_waringRange;
        m_PursuitRange = row.m_PursuitRange;
        m_WarderRange = row.m_WanderRange;
        m_AttackType = row.m_AttackType;
        m_LifeTimeType = row.m_LifeTimeType;
        m_EscapeTye = row.m_EscapeType;
        m_IsSafeArea = row.m_IsSafeArea != 0;
        m_NorMalRefreshTime = m_RefreshTime = row.m_RefreshTime;
        m_DropTypeArr = row.m_DropType;
        m_DropGroupIdArr = row.m_DropGroupId;
        m_PrefabName = row.m_PrefabName;
        atkDialog = row.m_AttackDialogue;
        dieDialog = row.m_DeadDialogue;
    }

    /// <summary>A strike of the player; plain actors take none.</summary>
    public virtual void TakeDamage(int attack)
    {
    }

    /// <summary>
    /// What a strike of <paramref name="attack"/> deals against <paramref name="defence"/>: the square over the
    /// sum, rounded up. Kept unguarded: no shipped buff lowers attack or defence to a sum of zero or below.
    /// </summary>
    public static int StrikeDamage(float attack, float defence) => (int)MathF.Ceiling(attack * attack / (attack + defence));
}
