namespace Game;

/// <summary>A row of the "Airship" table: one row per airship part (keys "AirShip01" onward).</summary>
public class AirshipGenerate : DataGenerateBase
{
    public const string TableName = "Airship";

    public string m_key = "";
    public string[] m_Condition = [];
    public string? m_Name;

    public override void LoadData(string key) => Fill(TableName, key);
}
