namespace Game;

/// <summary>A row of the "DialogTable" table: one row per text (keys such as "Utip10001").</summary>
public class DialogTableGenerate : DataGenerateBase
{
    public const string TableName = "DialogTable";

    public string m_key = "";
    public string? m_TID;
    public string? m_Des;

    public override void LoadData(string key) => Fill(TableName, key);
}
