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
}
