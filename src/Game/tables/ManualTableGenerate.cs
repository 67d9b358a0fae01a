namespace Game;

/// <summary>A row of the "ManualTable" table: one row per handbook entry.</summary>
public class ManualTableGenerate : DataGenerateBase
{
    public const string TableName = "ManualTable";

    public string m_key = "";
    public string? m_Name;
    public int m_Type;
    public int m_Subtype;
    public int m_Sort;
    public string? m_RelationId;
    public string? m_Icon;
    public string[] m_key1 = [];
    public string? m_key2;
    public string[] m_key3 = [];
    public string[] m_key4 = [];

    public override void LoadData(string key) => Fill(TableName, key);
}
