namespace Game;

/// <summary>A row of the "ConstTable" table: one row per constant (keys "Con" + four digits); <c>m_Key</c> is the value column "Key", <c>m_key</c> the row key.</summary>
public class ConstTableGenerate : DataGenerateBase
{
    public const string TableName = "ConstTable";

    public string m_key = "";
    public string? m_Key;
    public string? m_Note1;
    public string? m_Note2;

    public override void LoadData(string key) => Fill(TableName, key);
}
