/*
 * Holds one recipe as plain data, loaded by row key through LoadData and the inherited Fill.
 */
namespace Game;

/// <summary>A row of the "CookTable" table: one row per recipe.</summary>
public class CookTableGenerate : DataGenerateBase
{
    public const string TableName = "CookTable";

    public string m_key = "";
    public string? m_Name;
    public string? m_Icon;
    public string? m_TID;
    public int m_Type;
    public int m_Sort;
    public int m_IsOpen;
    public int m_CookTime;
    public string[] m_FoodMaterial = [];
    public string[] m_Output = [];
    /// <summary>
    /// Kept apart from m_Output and m_OutputPro, with no length check here; an index valid in one
    /// may be out of range in another.
    /// </summary>
    public int[] m_OutputNum = [];
    public int[] m_OutputPro = [];
    public bool m_IsUnLock;
    public string[] m_LockType = [];
    public string[] m_LockNum = [];

    public override void LoadData(string key) => Fill(TableName, key);
}
