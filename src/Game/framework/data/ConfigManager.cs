namespace Game;

/// <summary>
/// JSON configuration assets by name, each a JSON object of key to serialized <see cref="SingleField"/>,
/// the same form as a record file. Read once and cached until <see cref="CleanCache"/>.
/// </summary>
public static class ConfigManager
{
    public const string c_directoryName = "Config";
    public const string c_expandName = "json";

    private static readonly Dictionary<string, Dictionary<string, SingleField>> s_configCache = new(StringComparer.Ordinal);

    /// <summary>
    /// The named configuration. Throws <see cref="FileNotFoundException"/> when the asset is missing or empty, and
    /// <see cref="FormatException"/> when it is not a JSON object (a damaged file must not pass for an empty one).
    /// </summary>
    public static Dictionary<string, SingleField> GetData(string ConfigName)
    {
        if (s_configCache.TryGetValue(ConfigName, out var cached)) return cached;
        var text = ResourceManager.ReadTextFile(ConfigName);
        if (text.Length == 0) throw new FileNotFoundException("ConfigManager GetData not find " + ConfigName);
        if (!RecordTable.TryAnalysis(text, out var table))
            throw new FormatException("ConfigManager GetData ->" + ConfigName + "<- is not a JSON object");
        var config = new Dictionary<string, SingleField>(table, StringComparer.Ordinal);
        s_configCache[ConfigName] = config;
        return config;
    }

    public static bool GetIsExistConfig(string ConfigName) => ResourceManager.GetResourceIsExist(ConfigName);

    public static void CleanCache() => s_configCache.Clear();
}
