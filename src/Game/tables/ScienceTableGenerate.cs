/*
 * Holds one research node as plain data that LoadData requests by key from the inherited Fill.
 */
namespace Game;

/// <summary>A row of the "ScienceTable" table: one row per research node.</summary>
public class ScienceTableGenerate : DataGenerateBase
{
    public const string TableName = "ScienceTable";

    public string m_key = "";
    public int m_Classify;
    public int m_Classify1;
    public string? m_Name;
    /// <summary>
    /// Text, so ordering by it is not numeric: "10" sorts before "9" unless both are parsed.
    /// </summary>
    public string? m_LV;
    public int m_Upgrade;
    public string? m_Des;
    public int m_PreType;
    /// <summary>
    /// Can hold several ids, and is empty rather than null before a load.
    /// </summary>
    public string[] m_PreId = [];
    public int m_Lifetime;
    public string? m_SType;
    public string[] m_Type1 = [];
    public string[] m_Type2 = [];
    public string[] m_Type3 = [];
    public string[] m_Type4 = [];
    public string[] m_UseProps = [];
    public string[] m_CanUnlockID = [];

    public override void LoadData(string key) => Fill(TableName, key);
}
