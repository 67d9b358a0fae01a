using Engine;
using ResourceTools;

namespace Game.Tests.framework.resources;

/// <summary>
/// A throw-away data folder (Resources, StreamingAssets) run under a headless host: write resource files, then
/// load them by name in packaged or bundle mode. Puts the resource services back to a fresh state afterwards.
/// </summary>
public sealed class ResourceFolder : IDisposable
{
    public ResourceFolder()
    {
        DataPath = Directory.CreateTempSubdirectory("strandfall-res-").FullName;
        Directory.CreateDirectory(ResourcesPath);
        Host = new HeadlessHost(dataPath: DataPath);
        Reset();
    }

    public HeadlessHost Host { get; }
    public string DataPath { get; }
    public string ResourcesPath => Path.Combine(DataPath, "Resources");
    public string StreamingPath => Path.Combine(DataPath, "StreamingAssets");

    public ResourceFolder Write(string relativePath, string text)
    {
        var file = Path.Combine(ResourcesPath, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    /// <summary>Writes the generated manifest of the folder as the packaged "ResourcesManifest".</summary>
    public string WriteManifest()
    {
        ManifestBuilder.Generate(ResourcesPath);
        return File.ReadAllText(Path.Combine(ResourcesPath, ManifestBuilder.FileName));
    }

    /// <summary>Builds the bundle-mode copy of the folder into the streaming directory from a manifest text.</summary>
    public void BuildBundles(string manifest) => BundleBuilder.Build(ResourcesPath, manifest, StreamingPath);

    /// <summary>Reads the manifest afresh in the given mode.</summary>
    public void Start(ResLoadLocation mode)
    {
        ResourceManager.m_gameLoadType = mode;
        ResourcesConfigManager.UseManifest(null);
        ResourcesConfigManager.Initialize();
    }

    public void Dispose()
    {
        Reset();
        Host.Dispose();
        RecordManager.CleanCache();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Reset()
    {
        ResourceManager.m_gameLoadType = ResLoadLocation.Resource;
        ResourcesConfigManager.UseManifest(null);
        AssetsBundleManager.Reset();
        MemoryManager.s_allowDynamicLoad = true;
        Assets.UnloadAll();
        RecordManager.CleanCache();
    }
}
