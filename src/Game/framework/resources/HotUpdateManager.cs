using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Brings the bundle files of bundle mode up to date from the update server: compares versions as (large, small)
/// pairs, fetches the server manifest and every bundle whose MD5 differs, each checked against the server's signed
/// index, into a staging folder, and switches them in at once under a journal. The update applies at the next start.
/// </summary>
public static partial class HotUpdateManager
{
    public const string c_versionFileName = "Version";
    public const string c_largeVersionKey = "LargeVersion";
    public const string c_smallVersonKey = "SmallVerson";
    public const string c_downLoadPathKey = "DownLoadPath";
    public const string c_UseTestDownLoadPathKey = "UseTestDownLoadPath";
    public const string c_testDownLoadPathKey = "TestDownLoadPath";
    public const string c_indexPublicKeyKey = "IndexPublicKey";
    public const string c_HotUpdateRecordName = AssetsBundleManager.c_HotUpdateRecordName;
    public const string c_HotUpdateConfigName = "HotUpdateConfig";
    public const string c_useHotUpdateRecordKey = "UseHotUpdate";

    private const string c_manifestName = ResourcesConfigManager.c_ManifestFileName;
    private const string c_bundleExpand = "." + AssetsBundleManager.c_AssetsBundlesExpandName;

    private static Dictionary<string, object?>? m_versionConfig;
    private static Dictionary<string, SingleField>? m_hotUpdateConfig;
    private static string s_downLoadBase = "";
    private static string s_versionFileDownLoadPath = "";
    private static string s_Md5FileDownLoadPath = "";
    private static string s_resourcesFileDownLoadPath = "";
    private static HotUpdateCallBack? s_UpdateCallBack;
    private static string? m_versionFileCache;
    private static string? m_Md5FileCache;
    private static List<ResourcesConfig> s_downLoadList = new();

    /// <summary>The server keeps one folder of files per platform; this desktop build reads the Linux one.</summary>
    public static string platform => "Linux";

    public static void StartHotUpdate(HotUpdateCallBack CallBack)
    {
        s_UpdateCallBack = CallBack;
        Init();
        CheckLocalVersion();
        ResourceIOTool.GetInstance().StartRoutine(VersionCheck());
    }

    public static void Init()
    {
        m_versionConfig = ParseVersion(ReadVersionContent());
        m_hotUpdateConfig = ConfigManager.GetData(c_HotUpdateConfigName);
        var address = m_hotUpdateConfig[c_UseTestDownLoadPathKey].GetBool()
            ? m_hotUpdateConfig[c_testDownLoadPathKey].GetString()
            : m_hotUpdateConfig[c_downLoadPathKey].GetString();
        s_downLoadBase = address + "/" + platform + "/" + Application.version + "/";
        Debug.Log("=====>" + s_downLoadBase);
        s_versionFileDownLoadPath = s_downLoadBase + c_versionFileName + c_bundleExpand;
        s_Md5FileDownLoadPath = s_downLoadBase + c_manifestName + c_bundleExpand;
        s_resourcesFileDownLoadPath = s_downLoadBase;
    }

    /// <summary>
    /// A newer application installed over hot-updated data brings newer streaming files: the record is wiped so
    /// that they are used again.
    /// </summary>
    public static void CheckLocalVersion()
    {
        if (ResourceManager.m_gameLoadType != ResLoadLocation.Streaming) return;
        var shipped = ParseVersion(StreamingVersionText());
        if (VersionOf(m_versionConfig!).CompareTo(VersionOf(shipped)) >= 0) return;
        RecordManager.CleanRecord(c_HotUpdateRecordName);
        Init();
    }

    public static string ReadVersionContent()
    {
        if (ResourceManager.m_gameLoadType != ResLoadLocation.Streaming) return ResourceManager.ReadTextFile(c_versionFileName);
        if (RecordManager.GetBoolRecord(c_HotUpdateRecordName, c_useHotUpdateRecordKey, false))
            return ResourceIOTool.ReadStringByFile(PathTool.GetAbsolutePath(ResLoadLocation.Persistent, c_versionFileName + ".json"));
        return StreamingVersionText();
    }

    public static void CheckBundleList(Dictionary<string, ResourcesConfig> serviceDict, Dictionary<string, ResourcesConfig> localDict)
    {
        foreach (var (name, entry) in serviceDict)
            if (!localDict.TryGetValue(name, out var local) || !string.Equals(local.md5, entry.md5, StringComparison.Ordinal))
                s_downLoadList.Add(entry);
    }

    public static float GetHotUpdateProgress(bool isDownLoadVersion, bool isDownLoadMd5, float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        if (!isDownLoadVersion) return p * 0.1f;
        if (isDownLoadMd5) return 0.2f + p * 0.8f;
        return 0.1f + p * 0.1f;
    }

    public static float GetDownLoadFileProgress(int index)
    {
        if (s_downLoadList.Count == 0)
        {
            Debug.Log("更新列表为 0");
            return 0.95f;
        }
        return (float)(index + 1) / (s_downLoadList.Count + 1);
    }

    public static void UpdateDateCallBack(HotUpdateStatusEnum status, float progress)
    {
        try
        {
            s_UpdateCallBack?.Invoke(HotUpdateStatusInfo.GetUpdateInfo(status, progress));
        }
        catch (Exception e)
        {
            Debug.LogError("UpdateDateCallBack Error :" + e);
        }
    }

    public static int GetInt(object? obj) => int.Parse(Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "", CultureInfo.InvariantCulture);

    /// <summary>Versions compare as pairs: a larger large version wins whatever the small ones say.</summary>
    public static (int large, int small) VersionOf(Dictionary<string, object?> version)
        => (GetInt(version[c_largeVersionKey]), GetInt(version[c_smallVersonKey]));

    private static Dictionary<string, object?> ParseVersion(string text)
        => Json.Deserialize(text) as Dictionary<string, object?> ?? throw new InvalidDataException("the version file is not a JSON object");

    private static string StreamingVersionText()
        => BundleText(PathTool.GetAbsolutePath(ResLoadLocation.Streaming, c_versionFileName + c_bundleExpand))
           ?? throw new FileNotFoundException("no shipped version file");

    /// <summary>The main text of a bundle file, or none when it is not a bundle of a text.</summary>
    private static string? BundleText(string file)
    {
        var bundle = AssetBundle.LoadFromFile(file);
        if (bundle is null) return null;
        var text = (bundle.mainAsset as TextAsset)?.text;
        bundle.Unload(true);
        return text;
    }
}
