namespace Engine;

/// <summary>
/// Where the application's files live, and what it knows of itself. The host sets the paths at start-up;
/// defaults follow the desktop layout: packaged resources and streaming assets beside the executable,
/// the persistent directory under the user's data home.
/// </summary>
public static partial class Application
{
    public const string ProductName = "Strandfall";

    private static string? s_persistentDataPath;
    private static string? s_temporaryCachePath;

    /// <summary>The folder that holds "Resources" and "StreamingAssets".</summary>
    public static string dataPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Packaged resources, loaded by path without extension.</summary>
    public static string resourcesPath => Path.Combine(dataPath, "Resources");

    public static string streamingAssetsPath => Path.Combine(dataPath, "StreamingAssets");

    public static string persistentDataPath
    {
        get => s_persistentDataPath ??= DefaultPersistentPath();
        set => s_persistentDataPath = value;
    }

    public static string temporaryCachePath
    {
        get => s_temporaryCachePath ??= DefaultCachePath();
        set => s_temporaryCachePath = value;
    }

    /// <summary>The language of the user's environment, from LC_ALL, LC_MESSAGES or LANG.</summary>
    public static SystemLanguage systemLanguage
    {
        get
        {
            var lang = FirstNonEmpty("LC_ALL", "LC_MESSAGES", "LANG") ?? "";
            return LanguageOf(lang);
        }
    }

    public static SystemLanguage LanguageOf(string locale)
    {
        var l = locale.Replace('-', '_').ToLowerInvariant();
        if (l.StartsWith("zh"))
            return l.Contains("hant") || l.Contains("_tw") || l.Contains("_hk") || l.Contains("_mo")
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        if (l.StartsWith("en")) return SystemLanguage.English;
        return SystemLanguage.Unknown;
    }

    private static string? FirstNonEmpty(params string[] names)
    {
        foreach (var n in names)
        {
            var v = Environment.GetEnvironmentVariable(n);
            if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX") return v;
        }
        return null;
    }

    private static string DefaultPersistentPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, ProductName);
    }

    private static string DefaultCachePath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, ProductName);
    }
}
