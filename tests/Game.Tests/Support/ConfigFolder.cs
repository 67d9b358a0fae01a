using Game.Tests.framework.resources;

namespace Game.Tests;

/// <summary>A resources folder under a headless host holding the given JSON configurations and text assets, in packaged mode.</summary>
public sealed class ConfigFolder : IDisposable
{
    public ConfigFolder()
    {
        Folder = new ResourceFolder();
        ConfigManager.CleanCache();
    }

    public ResourceFolder Folder { get; }

    public ConfigFolder Config(string name, params (string key, SingleField value)[] fields)
    {
        Folder.Write("Json/" + name + ".json", JsonTool.Dictionary2Json(fields.ToDictionary(f => f.key, f => f.value)));
        return this;
    }

    public ConfigFolder Text(string name, string text)
    {
        Folder.Write("Text/" + name + ".txt", text);
        return this;
    }

    /// <summary>Makes everything written so far loadable by name.</summary>
    public ConfigFolder Start()
    {
        ResourceManager.m_gameLoadType = ResLoadLocation.Resource;
        TestManifest.UseScanOf(Folder.ResourcesPath);
        ConfigManager.CleanCache();
        return this;
    }

    public void Dispose()
    {
        ConfigManager.CleanCache();
        Folder.Dispose();
    }
}
