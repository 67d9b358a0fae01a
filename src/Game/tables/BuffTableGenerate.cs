namespace Game;

/// <summary>A row of the "BuffTable" table: one row per buff (keys "Buff" + digits).</summary>
public class BuffTableGenerate : DataGenerateBase
{
    public const string TableName = "BuffTable";

    public string m_key = "";
    public string? m_Name;
    public int m_AddType;
    public string? m_Des;
    public int m_IsNative;
    public int m_WarpNum;
    public int[] m_EffectType = [];
    public int[] m_effectParam1 = [];
    public float m_PersistTime;
    public float m_DeltaTime;

    public override void LoadData(string key) => Fill(TableName, key);
}
