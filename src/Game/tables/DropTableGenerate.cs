namespace Game;

/// <summary>A row of the "DropTable" table: one row per drop group.</summary>
public class DropTableGenerate : DataGenerateBase
{
    public const string TableName = "DropTable";

    public string m_key = "";
    public string? m_Name;
    public int m_DropType;
    public string[] m_DropItem = [];
    public string[] m_DropNum = [];
    public int[] m_DropPro = [];

    public override void LoadData(string key) => Fill(TableName, key);
}
