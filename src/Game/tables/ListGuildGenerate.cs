/*
 * Represents one tutorial step, loaded by key through the inherited Fill; it resembles
 * GuideDataGenerate but is a separate type bound to its own table.
 */
namespace Game;

/// <summary>A row of the "ListGuild" table: one row per tutorial step.</summary>
public class ListGuildGenerate : DataGenerateBase
{
    public const string TableName = "ListGuild";

    public string m_key = "";
    public string? m_CompelGuideID;
    public string? m_Title;
    public string? m_Sketch;
    public int m_Type;
    public int m_Step;
    public bool m_Coerce;
    public string? m_NextID;
    public string? m_Premise;
    public string? m_GuideWindowName;
    public int m_WaitingTime;
    /// <summary>
    /// Plain text here, while the position in GuideDataGenerate, m_TipContentPos, is a Vector3.
    /// </summary>
    public string? m_GuideWindowPos;
    public string? m_Highlight;
    public string? m_TipContent;
    public string[] m_GetItem = [];

    public override void LoadData(string key) => Fill(TableName, key);
}
