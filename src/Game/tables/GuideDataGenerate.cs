/*
 * Models one guide step as plain data, which LoadData requests from the inherited Fill by table
 * name and row key. The step's switches are bools that start false, so an instance that was never
 * loaded looks like a step with all of them off.
 */
using Engine;

namespace Game;

/// <summary>A row of the "GuideData" table: the framework guide system's steps.</summary>
public class GuideDataGenerate : DataGenerateBase
{
    public const string TableName = "GuideData";

    public string m_key = "";
    public string? m_CompelGuideID;
    public int m_Type;
    public int m_Step;
    public bool m_Coerce;
    public string? m_NextGuide;
    public string? m_StartPoint;
    public string? m_EndPoint;
    public bool m_ClosePoint;
    public bool m_CallToNext;
    public bool m_ClickToNext;
    public bool m_ConditionToNextKey;
    public int m_Priority;
    /// <summary>
    /// An int, unlike the bool switches above, so a condition has to compare it with a number.
    /// </summary>
    public int m_IsGuide;
    public int m_EndDay;
    public string? m_Target;
    public string? m_Action;
    public string? m_Premise;
    public string? m_GuideWindowName;
    public string[] m_GuideObjectName = [];
    public string[] m_GuideItemName = [];
    public string? m_TipContent;
    public Vector3 m_TipContentPos;
    public float m_MaskAlpha;
    public string[] m_GetItem = [];

    public override void LoadData(string key) => Fill(TableName, key);
}
