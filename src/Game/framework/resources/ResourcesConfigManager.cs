using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The resource manifest "ResourcesManifest": for every loadable name, where it lies and which dependency
/// bundles it needs. Read once at launch; every load looks its name up here first.
/// </summary>
public static class ResourcesConfigManager
{
    public const string c_ManifestFileName = "ResourcesManifest";
    public const string c_relyBundleKey = "relyBundles";
    public const string c_bundlesKey = "AssetsBundles";

    private const string c_manifestFile = c_ManifestFileName + ".json";
    private const string c_useHotUpdateKey = "UseHotUpdate";

    public static Dictionary<string, ResourcesConfig>? m_relyBundleConfigs;
    public static Dictionary<string, ResourcesConfig>? m_bundleConfigs;

    private static bool s_isInit;

    /// <summary>
    /// Reads the manifest once per run. A read that fails throws and leaves the manifest unread, so a later
    /// call tries again instead of leaving every lookup broken for the rest of the run.
    /// </summary>
    public static void Initialize()
    {
        if (s_isInit) return;
        if (ResourceManager.m_gameLoadType == ResLoadLocation.Streaming) HotUpdateManager.CompletePendingSwitch();
        var config = GetResourcesConfig();
        m_relyBundleConfigs = config.relyList;
        m_bundleConfigs = config.bundleList;
        s_isInit = true;
    }

    /// <summary>Lets the next <see cref="Initialize"/> read the manifest again; the maps stay until then.</summary>
    public static void ClearConfig() => s_isInit = false;

    /// <summary>Takes a manifest that was read elsewhere, or forgets the manifest with null (a fresh engine state).</summary>
    internal static void UseManifest(ResourcesConfigStruct? config)
    {
        m_relyBundleConfigs = config?.relyList;
        m_bundleConfigs = config?.bundleList;
        s_isInit = config is not null;
    }

    public static ResourcesConfigStruct GetResourcesConfig()
    {
        var content = ReadResourceConfigContent();
        if (string.IsNullOrEmpty(content)) throw new FileNotFoundException("ResourcesConfig not find " + c_ManifestFileName);
        return AnalysisResourcesConfig2Struct(content);
    }

    /// <summary>The manifest text from the place the load mode selects; empty when there is none.</summary>
    public static string ReadResourceConfigContent()
    {
        if (ResourceManager.m_gameLoadType != ResLoadLocation.Streaming)
            return Assets.Load<TextAsset>(c_ManifestFileName)?.text ?? "";
        if (RecordManager.GetBoolRecord(AssetsBundleManager.c_HotUpdateRecordName, c_useHotUpdateKey, false))
            return ResourceIOTool.ReadStringByFile(PathTool.GetAbsolutePath(ResLoadLocation.Persistent, c_manifestFile));
        var bundle = AssetBundle.LoadFromFile(PathTool.GetAbsolutePath(ResLoadLocation.Streaming,
            c_ManifestFileName + "." + AssetsBundleManager.c_AssetsBundlesExpandName));
        if (bundle is null) return "";
        var text = (bundle.mainAsset as TextAsset)?.text ?? "";
        bundle.Unload(true);
        return text;
    }

    /// <summary>
    /// Parses manifest text. Throws <see cref="ArgumentException"/> for an empty text and <see cref="FormatException"/>
    /// for anything malformed (a missing member, a value of the wrong type, a name twice in one map).
    /// </summary>
    public static ResourcesConfigStruct AnalysisResourcesConfig2Struct(string? content)
    {
        if (string.IsNullOrEmpty(content)) throw new ArgumentException("ResourcesConfigcontent is null ! ");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(content);
        }
        catch (JsonException e)
        {
            throw new FormatException("ResourcesManifest is not valid JSON: " + e.Message, e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("ResourcesManifest is not a JSON object");
            var result = new ResourcesConfigStruct();
            ReadMap(doc.RootElement, c_relyBundleKey, result.relyList);
            ReadMap(doc.RootElement, c_bundlesKey, result.bundleList);
            return result;
        }
    }

    public static ResourcesConfig GetBundleConfig(string bundleName)
    {
        if (m_bundleConfigs is null)
            throw new InvalidOperationException("RecourcesConfigManager GetBundleConfig : bundleConfigs is null  do you Initialize?");
        return m_bundleConfigs.TryGetValue(bundleName, out var config)
            ? config
            : throw new KeyNotFoundException("RecourcesConfigManager GetBundleConfig : Dont find ->" + bundleName + "<- please check BundleConfig!");
    }

    public static ResourcesConfig GetRelyBundleConfig(string bundleName)
    {
        if (m_relyBundleConfigs is null)
            throw new InvalidOperationException("ResourcesConfigManager GetRelyBundleConfig Exception: relyBundleConfigs is null do you Initialize?");
        return m_relyBundleConfigs.TryGetValue(bundleName, out var config)
            ? config
            : throw new KeyNotFoundException("ResourcesConfigManager GetRelyBundleConfig Exception: Dont find ->" + bundleName + "<- please check BundleConfig!");
    }

    /// <summary>Whether the manifest lists the name as a loadable resource (dependency bundles do not count).</summary>
    public static bool GetIsExitRes(string resName)
    {
        if (m_bundleConfigs is null)
            throw new InvalidOperationException("RecourcesConfigManager GetBundleConfig : bundleConfigs is null  do you Initialize?");
        return m_bundleConfigs.ContainsKey(resName);
    }

    private static void ReadMap(JsonElement root, string key, Dictionary<string, ResourcesConfig> into)
    {
        if (!root.TryGetProperty(key, out var map) || map.ValueKind != JsonValueKind.Object)
            throw new FormatException("ResourcesManifest has no object \"" + key + "\"");
        foreach (var member in map.EnumerateObject())
        {
            var entry = member.Value;
            if (entry.ValueKind != JsonValueKind.Object)
                throw new FormatException("ResourcesManifest " + key + " entry \"" + member.Name + "\" is not an object");
            var config = new ResourcesConfig
            {
                name = Text(entry, "name", key, member.Name),
                path = Text(entry, "path", key, member.Name),
                relyPackages = Text(entry, "relyPackages", key, member.Name).Split('|'),
                md5 = Text(entry, "md5", key, member.Name),
            };
            if (!into.TryAdd(config.name, config))
                throw new FormatException("ResourcesManifest " + key + " lists ->" + config.name + "<- twice");
        }
    }

    private static string Text(JsonElement entry, string member, string map, string entryKey)
        => entry.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new FormatException("ResourcesManifest " + map + " entry \"" + entryKey + "\" needs the text member \"" + member + "\"");
}
