namespace Game.Tests.game.screens;

/// <summary>Tutorial rows and task records standing at a step, as the guide store keeps them.</summary>
internal static class GuideRecords
{
    public static ListGuildGenerate Row(string key) => DataGenerateManager<ListGuildGenerate>.GetData(key);

    /// <summary>A record of the step's task standing at it, not kept by the store.</summary>
    public static FGuideData Record(string key)
    {
        var row = Row(key);
        return new FGuideData { CompelGuideID = row.m_CompelGuideID, CurGuideID = key, IsCoerce = row.m_Coerce, NextGuideID = row.m_NextID };
    }

    /// <summary>The step's task standing at it in the running game's store.</summary>
    public static FGuideData Standing(string key)
    {
        var task = Record(key);
        GameManager.Instance.GuideData.Tasks[task.CompelGuideID!] = task;
        return task;
    }
}
