/*
 * Keeps the stats, ranges, drops and dialogue references of one monster kind, with LoadData
 * handing the row key to the inherited Fill. It describes the kind and has no field for a living
 * monster's current state, such as its remaining health.
 */
namespace Game;

/// <summary>A row of the "MonsterTable" table: one row per monster kind.</summary>
public class MonsterTableGenerate : DataGenerateBase
{
    public const string TableName = "MonsterTable";

    public string m_key = "";
    public string? m_Name;
    public string? m_TId;
    public string? m_Desc;
    public string? m_TDId;
    public int m_Type;
    public int m_HP;
    public int m_ATK;
    public int m_DEF;
    public float m_ATKSpeed;
    public float m_MoveSpeed;
    public float m_waringRange;
    public float m_PursuitRange;
    public float m_WanderRange;
    public int m_AttackType;
    public int m_EscapeType;
    public int m_IsSafeArea;
    public string? m_Area;
    public string? m_AreaNum;
    public int m_LifeTimeType;
    public int m_RefreshTime;
    public string[] m_DropType = [];
    /// <summary>
    /// An array separate from m_DropType; this class does not enforce that the two have equal
    /// lengths.
    /// </summary>
    public string[] m_DropGroupId = [];
    public string? m_buff;
    public string? m_PrefabName;
    public string? m_StandDialogue;
    public string? m_AttackDialogue;
    public string? m_DeadDialogue;

    public override void LoadData(string key) => Fill(TableName, key);
}
