namespace Game;

/// <summary>Upload addresses by key, from the JSON configuration "URLConfig" when it is deployed.</summary>
public static class URLManager
{
    public const string s_configName = "URLConfig";

    /// <summary>Unset until a configuration was found, so a later call looks again.</summary>
    internal static Dictionary<string, SingleField>? s_URLTable;

    public static void Init()
    {
        if (s_URLTable == null && ConfigManager.GetIsExistConfig(s_configName))
            s_URLTable = ConfigManager.GetData(s_configName);
    }

    /// <summary>The address stored under the key, or null when the configuration or the key is missing.</summary>
    public static string? GetURL(string urlKey)
    {
        Init();
        return s_URLTable != null && s_URLTable.TryGetValue(urlKey, out var field) ? field.m_content : null;
    }
}
