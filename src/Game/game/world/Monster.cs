namespace Game;

/// <summary>A monster in the world.</summary>
public class Monster : Actor
{
    public long UUID;
    public string? m_nMonsterID;
    public string? m_LandID;

    /// <summary>Buildings and lights leave it alone.</summary>
    public bool m_IsSafeArea;

    /// <summary>Cleared when something outside changes its state, so the new state starts afresh.</summary>
    public bool is_Normal;

    /// <summary>Copies the statistics of the monster's table row.</summary>
    public void Init()
    {
        var row = DataGenerateManager<MonsterTableGenerate>.GetData(m_nMonsterID);
        HP = row.m_HP;
        ATK = row.m_ATK;
        DEF = row.m_DEF;
        m_IsSafeArea = row.m_IsSafeArea != 0;
    }
}
