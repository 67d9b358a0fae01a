namespace Game;

/// <summary>A row of the "MapTable" table: one row per land kind (keys "Land" + digits; "Land10000" is the home land).</summary>
public class MapTableGenerate : DataGenerateBase
{
    public const string TableName = "MapTable";

    public string m_key = "";
    public string? m_LandName;
    public string? m_PrefabName;
    public string[] m_FixedBuild = [];
    public string[] m_FixedResource = [];
    public string[] m_RandomResource = [];

    public override void LoadData(string key) => Fill(TableName, key);
}
