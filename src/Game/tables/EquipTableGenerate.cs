namespace Game;

/// <summary>A row of the "EquipTable" table: one row per weapon or armour (same keys as its item).</summary>
public class EquipTableGenerate : DataGenerateBase
{
    public const string TableName = "EquipTable";

    public string m_key = "";
    public string? m_Name;
    public string? m_ResourcePath;
    public int m_EquipType;
    public int m_Rarity;
    public int m_IsDiscard;
    public int m_Durability;
    public string? m_DurDecay;
    public string[] m_BaseType = [];
    public string[] m_BaseNum = [];
    public int m_AddBuff;
    public string? m_Sound;

    public override void LoadData(string key) => Fill(TableName, key);
}
