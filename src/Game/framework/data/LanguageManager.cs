using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Texts in the current language by module and text id. On first use it reads "LanguageConfig", takes the
/// system language (or the configured default when no tables exist for it) and loads one table
/// "LangData_&lt;language&gt;_&lt;module&gt;" per module, rows keyed by text id with the text in column "value".
/// </summary>
public static class LanguageManager
{
    public const string c_configFileName = "LanguageConfig";
    public const string c_defaultLanguageKey = "DefaultLanguage";
    public const string c_languageListKey = "languageFields";
    public const string c_moduleListKey = "Module";
    public const string c_defaultModuleKey = "default";
    public const string c_DataFilePrefix = "LangData_";
    public const string c_mainKey = "key";
    public const string c_valueKey = "value";

    public static readonly List<string> s_LanguageList = new();
    public static readonly List<string> s_modelList = new();
    public static SystemLanguage s_defaultlanguage = SystemLanguage.ChineseSimplified;
    public static SystemLanguage s_currentLanguage = SystemLanguage.ChineseSimplified;
    public static readonly Dictionary<string, DataTable> s_languageDataDict = new(StringComparer.Ordinal);

    internal static bool isInit;

    // Set while the first load runs, so a language-change handler that asks for a text does not start it again.
    private static bool s_initialising;

    public static bool IsInit => isInit;

    /// <summary>The device language; replaced in tests.</summary>
    internal static Func<SystemLanguage> SystemLanguageSource { get; set; } = () => Application.systemLanguage;

    /// <summary>Loads the configuration and the system language's tables. Done once the load has succeeded; a failed load is tried again by the next call.</summary>
    public static void Init()
    {
        if (isInit || s_initialising) return;
        s_initialising = true;
        try
        {
            var language = SystemLanguageSource();
            Debug.Log("当前语言: " + language);
            LoadConfig();
            SetLanguage(language);
            isInit = true;
        }
        finally
        {
            s_initialising = false;
        }
    }

    public static void LoadConfig()
    {
        s_LanguageList.Clear();
        s_modelList.Clear();
        var config = ConfigManager.GetData(c_configFileName);
        s_defaultlanguage = config[c_defaultLanguageKey].GetEnum<SystemLanguage>();
        s_LanguageList.AddRange(config[c_languageListKey].GetStringArray());
        s_modelList.AddRange(config[c_moduleListKey].GetStringArray());
    }

    /// <summary>
    /// Makes <paramref name="lang"/> current and loads its tables, or the default language's when it has none,
    /// then announces <see cref="LanguageEventEnum.LanguageChange"/> with the requested language.
    /// </summary>
    public static void SetLanguage(SystemLanguage lang)
    {
        s_currentLanguage = lang;
        Loadlanguage(s_LanguageList.Contains(lang.ToString()) ? lang : s_defaultlanguage);
        GlobalEvent.DispatchEvent(LanguageEventEnum.LanguageChange, lang);
    }

    public static void Loadlanguage(SystemLanguage language)
    {
        s_languageDataDict.Clear();
        foreach (var module in s_modelList)
            s_languageDataDict[module] = DataManager.GetData(GetLanguageDataName(language.ToString(), module));
    }

    public static string GetContent(string contentID, params object?[] contentParams)
        => GetContent(c_defaultModuleKey, contentID, contentParams);

    public static string GetContent(string contentID, List<object?> contentParams) => GetContent(contentID, contentParams.ToArray());

    public static string GetContent(string moduleName, string contentID, List<object?> contentParams)
        => GetContent(moduleName, contentID, contentParams.ToArray());

    /// <summary>
    /// The text with "{0}", "{1}", ... replaced by the parameters in order (a null parameter reads as empty).
    /// A missing module or id logs an error and gives "Dont find language : ->id&lt;-".
    /// </summary>
    public static string GetContent(string moduleName, string contentID, params object?[] contentParams)
    {
        Init();
        if (s_languageDataDict.TryGetValue(moduleName, out var table) && table.TryGetValue(contentID, out var row))
        {
            var text = FillPlaceholders(row.GetString(c_valueKey) ?? "", contentParams);
            return FrameTexts() ? "[" + text + "]" : text;
        }
        Debug.LogError("Dont find language moduleName:->" + moduleName + "<- contentID: ->" + contentID + "<-");
        return "Dont find language : ->" + contentID + "<-";
    }

    /// <summary>
    /// The text of the id in the default module, or <paramref name="fallback"/> when the tables have no such id or
    /// there are no language tables at all (the configuration tables' own texts are then shown as they stand).
    /// </summary>
    public static string GetContentOr(string? contentID, string fallback)
    {
        if (string.IsNullOrEmpty(contentID)) return fallback;
        try
        {
            Init();
        }
        catch (FileNotFoundException)
        {
            return fallback;
        }
        return s_languageDataDict.TryGetValue(c_defaultModuleKey, out var table) && table.ContainsKey(contentID)
            ? GetContent(contentID)
            : fallback;
    }

    /// <summary>A developer start can show every text framed in brackets, to spot the texts that do not come from the tables.</summary>
    private static bool FrameTexts()
    {
        var app = ApplicationManager.Instance;
        return app && app.showLanguageValue && app.m_AppMode == AppMode.Developing;
    }

    /// <summary>
    /// Replaces "{0}", "{1}", ... in one pass over the text, so a parameter whose own text holds a placeholder
    /// (a name the player typed, say) is shown as it is and never filled in turn.
    /// </summary>
    private static string FillPlaceholders(string text, object?[] contentParams)
    {
        if (contentParams.Length == 0 || !text.Contains('{')) return text;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        var result = new StringBuilder(text.Length + 16);
        for (var i = 0; i < text.Length; i++)
        {
            var close = text[i] == '{' ? text.IndexOf('}', i + 1) : -1;
            if (close > i + 1)
            {
                var digits = text.AsSpan(i + 1, close - i - 1);
                if (int.TryParse(digits, System.Globalization.NumberStyles.None, invariant, out var index) && index < contentParams.Length
                    && digits.SequenceEqual(index.ToString(invariant)))
                {
                    result.Append(Convert.ToString(contentParams[index], invariant));
                    i = close;
                    continue;
                }
            }
            result.Append(text[i]);
        }
        return result.ToString();
    }

    /// <summary>The text for "module/id"; "A/B/C" names module "A_B" and id "C".</summary>
    public static string GetContentByKey(string? moduleName_key, params object?[] contentParams)
    {
        if (string.IsNullOrEmpty(moduleName_key)) return "Error : key is null";
        var parts = ChangeKey2ModuleID(moduleName_key);
        return parts is null ? "Error : format is error！" : GetContent(parts[0], parts[1], contentParams);
    }

    /// <summary>Whether the module part of "module/id" names a loaded module; the id is not looked at.</summary>
    public static bool HaveKey(string? moduleName_key)
    {
        if (string.IsNullOrEmpty(moduleName_key) || !moduleName_key.Contains('/')) return false;
        Init();
        return s_languageDataDict.ContainsKey(ChangeKey2ModuleID(moduleName_key)![0]);
    }

    public static string[]? ChangeKey2ModuleID(string moduleName_key)
    {
        if (!moduleName_key.Contains('/'))
        {
            Debug.LogError("多语言key格式错误 ：" + moduleName_key);
            return null;
        }
        var parts = moduleName_key.Split('/');
        return [string.Join("_", parts[..^1]), parts[^1]];
    }

    public static string GetLanguageDataName(string langeuageName, string modelName) => c_DataFilePrefix + langeuageName + "_" + modelName;

    /// <summary>The name a language table is saved under: the name it is read by.</summary>
    public static string GetLanguageDataSaveName(string langeuageName, string modelName) => GetLanguageDataName(langeuageName, modelName);
}
