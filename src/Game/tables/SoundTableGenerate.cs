namespace Game;

/// <summary>A row of the "SoundTable" table: one row per sound (keys "Sou" + digits).</summary>
public class SoundTableGenerate : DataGenerateBase
{
    public const string TableName = "SoundTable";

    public string m_key = "";
    public string? m_Name;
    public int m_Type;
    public int m_Sound;
    public int m_Loop;
    public int m_cd;
    public string? m_Resource;
    public string? m_Remarks;

    public override void LoadData(string key) => Fill(TableName, key);
}
