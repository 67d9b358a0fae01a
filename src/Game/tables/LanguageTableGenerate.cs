namespace Game;

/// <summary>A row of the "LanguageTable" table: one row per selectable language.</summary>
public class LanguageTableGenerate : DataGenerateBase
{
    public const string TableName = "LanguageTable";

    public string m_key = "";
    public int m_Type;
    public string? m_Name;

    public override void LoadData(string key) => Fill(TableName, key);
}
