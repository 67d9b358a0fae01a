namespace Game;

/// <summary>A row of the "ItemTable" table: one row per item (keys "Amg" + digits; "Amg101001" is people).</summary>
public class ItemTableGenerate : DataGenerateBase
{
    public const string TableName = "ItemTable";

    public string m_key = "";
    public string? m_Name;
    public string? m_Tid;
    public int m_Type;
    public string? m_Icon;
    public int m_ItemType;
    public string? m_Des;
    public string? m_DesId;
    public int m_StackMax;
    public string? m_RMCName;
    public string? m_RMCNPro;
    public string? m_Rproportion;
    public string? m_Unlockrecipe;
    public string? m_UseType;
    public string? m_UseNum;
    public string? m_ByBuild;

    public override void LoadData(string key) => Fill(TableName, key);
}
