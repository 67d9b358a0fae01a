namespace Game;

/// <summary>
/// Names and descriptions of table rows in the player's language: the row's language key in the default module,
/// or the row's own text where the tables have no such key.
/// </summary>
public static class TableText
{
    private const string Module = "default";

    public static string Of(string? languageKey, string? fallback)
    {
        if (!string.IsNullOrEmpty(languageKey) && languageKey != "0")
        {
            LanguageManager.Init();
            if (LanguageManager.s_languageDataDict.TryGetValue(Module, out var table) && table.ContainsKey(languageKey))
                return LanguageManager.GetContent(Module, languageKey);
        }
        return fallback ?? "";
    }

    public static string Name(ItemTableGenerate item) => Of(item.m_Tid, item.m_Name);

    public static string Name(CookTableGenerate cook) => Of(cook.m_TID, cook.m_Name);

    public static string Name(BuildTableGenerate build) => Of(build.m_TID, build.m_Name);

    // The science table has no text key column: its texts are keyed by the science's id.
    public static string Name(ScienceTableGenerate science) => Of("Sci_" + science.m_key + "_Name", science.m_Name);

    public static string Description(ScienceTableGenerate science) => Of("Sci_" + science.m_key + "_Des", science.m_Des);
}
