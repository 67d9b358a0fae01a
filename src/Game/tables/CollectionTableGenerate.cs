/*
 * Describes one kind of resource point as a passive record that LoadData loads by row key through
 * the inherited Fill. What can be gathered is spread over several arrays, while what a removal
 * involves sits in single fields.
 */
namespace Game;

/// <summary>A row of the "CollectionTable" table: one row per kind of resource point.</summary>
public class CollectionTableGenerate : DataGenerateBase
{
    public const string TableName = "CollectionTable";

    public string m_key = "";
    public string? m_Name;
    public string? m_NameId;
    public string? m_Des;
    public string? m_DesId;
    public int m_TitleX;
    public int m_TitleY;
    public int m_Type;
    public string? m_SourcesCol;
    public int m_IsRemove;
    public string[] m_Area = [];
    public string[] m_AreaNum = [];
    public int[] m_SeasonType = [];
    public int m_RebirthTime;
    public int m_GHP;
    public string[] m_GetLimit = [];
    /// <summary>
    /// Nothing in this class keeps this array and m_GetCount equally long, so check both lengths
    /// before sharing an index.
    /// </summary>
    public string[] m_GetItem = [];
    public string[] m_GetCount = [];
    public string[] m_GetPro = [];
    public string[] m_GetEvent = [];
    public int m_DHP;
    public string? m_DeleteLimit;
    public string? m_DeleteItem;
    /// <summary>
    /// A number, whereas m_GetCount holds strings that need parsing first.
    /// </summary>
    public int m_DeleteCount;
    public string? m_SourcesColB;
    public float m_scale;

    public override void LoadData(string key) => Fill(TableName, key);
}
