namespace Game;

/// <summary>A row of the "ResourceTable" table: one row per resource kind.</summary>
public class ResourceTableGenerate : DataGenerateBase
{
    public const string TableName = "ResourceTable";

    public string m_key = "";
    public string? m_Name;
    public int m_Type;
    public string? m_PrefabName;
    public string? m_PutOutID;

    public override void LoadData(string key) => Fill(TableName, key);
}
