/*
 * Carries the data of one building level in public fields, with no logic beyond LoadData, which
 * passes the table name and a row key to the inherited Fill. Until LoadData has run, numbers are
 * zero, nullable strings are null and arrays are empty.
 */
namespace Game;

/// <summary>A row of the "BuildTable" table: one row per building and level (keys "Arc" + digits).</summary>
public class BuildTableGenerate : DataGenerateBase
{
    public const string TableName = "BuildTable";

    public string m_key = "";
    public string? m_MainID;
    public string? m_NextID;
    public string? m_Name;
    public string? m_TID;
    public int m_Type;
    public int m_Type1;
    public int m_Type2;
    public int m_Sort;
    public int m_MaxLV;
    public int m_IsOpen;
    public string? m_IconImg;
    public string? m_ModelName;
    /// <summary>
    /// Starts as an empty array, not null, so looping over it before a load simply runs zero times.
    /// </summary>
    public string[] m_Requirement = [];
    public string? m_Science;
    public string? m_Unlock;
    public string? m_Des;
    public string? m_TDID;
    public int m_MaxNumber;
    public int m_Population;
    public int m_IsStay;
    public int m_InPeople;
    public int m_TitleX;
    public int m_TitleY;
    public string? m_RangeType;
    /// <summary>
    /// Held as text despite the name, so it must be parsed before any arithmetic.
    /// </summary>
    public string? m_RangeNum;
    public int m_Timer;
    public string[] m_Output = [];
    public string[] m_Consume = [];
    public int m_BuildHP;
    public int m_BuildDEF;
    public int m_BuildATK;
    public int m_IsDemolish;
    public string? m_WreckItem;
    public string[] m_Wreck = [];

    public override void LoadData(string key) => Fill(TableName, key);
}
