/*
 * Stores the settings of one native kind as plain fields, loaded by row key through the inherited
 * Fill.
 */
namespace Game;

/// <summary>A row of the "NPCTable" table: one row per native kind.</summary>
public class NPCTableGenerate : DataGenerateBase
{
    public const string TableName = "NPCTable";

    public string m_key = "";
    public string? m_Name;
    public int m_NpcType;
    public string? m_Describe;
    public string? m_Preform;
    public string? m_NPCIcon;
    public string? m_BuffID;
    public string? m_DropID;
    public int m_DropCD;
    public int m_LimitDay;
    /// <summary>
    /// A whole number, so dividing it by another int drops the fraction: 30 / 100 gives 0 unless
    /// one side is made a float first.
    /// </summary>
    public int m_AppearPro;
    public int m_AddedPro;
    public int m_WanderTime;
    public string[] m_WanderDialogue = [];
    public string[] m_WorkDialogue = [];

    public override void LoadData(string key) => Fill(TableName, key);
}
