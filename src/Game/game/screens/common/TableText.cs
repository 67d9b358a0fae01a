namespace Game;

/// <summary>
/// Names and descriptions of table rows in the player's language: the language table's entry of the row's text
/// key ("Item_&lt;id&gt;_Name", "Cook_&lt;id&gt;_Name", ...), or the row's own text where the tables have none.
/// </summary>
public static class TableText
{
    public static string Of(string? textKey, string? fallback)
        => textKey is null or "" or "0" ? fallback ?? "" : LanguageManager.GetContentOr(textKey, fallback ?? "");

    public static string Name(ItemTableGenerate item) => Of("Item_" + item.m_key + "_Name", item.m_Name);

    public static string Name(CookTableGenerate cook) => Of("Cook_" + cook.m_key + "_Name", cook.m_Name);

    public static string Name(ScienceTableGenerate science) => Of("Sci_" + science.m_key + "_Name", science.m_Name);

    public static string Description(ScienceTableGenerate science) => Of("Sci_" + science.m_key + "_Des", science.m_Des);

    public static string Name(BuildTableGenerate build) => Of("Build_" + build.m_key + "_Name", build.m_Name);
}
