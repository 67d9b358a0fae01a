using Engine;

namespace Game;

/// <summary>A row of the "PlayerTable" table: one row per player kind; row "1" holds the defaults of a new slot.</summary>
public class PlayerTableGenerate : DataGenerateBase
{
    public const string TableName = "PlayerTable";

    public string m_key = "";
    public int m_HP;
    public int m_ATK;
    public int m_DEF;
    public int m_feedDegree;
    public int m_hungerJ1;
    public int m_hungerJ2;
    public float m_moveSpeed;
    public Vector3 m_initPos;
    public int m_workPower;
    public int m_leadership;
    public float m_ATKSpeed;
    public float m_waringRange;
    public int m_AttackDis;
    public int m_MaxCommandValue;
    public int m_MaxElectricity;
    public int m_MaxWater;
    public int m_MaxOxygen;
    public int m_MaxPopulation;
    public int m_MaxO2;
    public int m_MaxImmunity;

    public override void LoadData(string key) => Fill(TableName, key);
}
