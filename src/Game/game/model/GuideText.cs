namespace Game;

/// <summary>
/// A tutorial row's texts in the player's language: the step's "Guide_&lt;key&gt;_Tip", the task's
/// "Guide_Task&lt;N&gt;_Title" and "Guide_Task&lt;N&gt;_Sketch"; a row the language tables lack shows its own text.
/// </summary>
public static class GuideText
{
    private const string NoSketch = "0";

    public static string Tip(ListGuildGenerate row) => Lookup("Guide_" + row.m_key + "_Tip", row.m_TipContent);

    public static string Title(ListGuildGenerate row) => Lookup("Guide_" + TaskKey(row) + "_Title", row.m_Title);

    /// <summary>The sketch of the row's task, or "0" when the row has none.</summary>
    public static string Sketch(ListGuildGenerate row)
        => row.m_Sketch is null or NoSketch ? NoSketch : Lookup("Guide_" + TaskKey(row) + "_Sketch", row.m_Sketch);

    // A hint belongs to no task; its texts go by its own key.
    private static string TaskKey(ListGuildGenerate row)
        => row.m_CompelGuideID is null or "0" ? row.m_key : "Task" + row.m_CompelGuideID;

    private static string Lookup(string id, string? own) => LanguageManager.GetContentOr(id, own ?? "");
}
