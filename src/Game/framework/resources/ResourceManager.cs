using Engine;

namespace Game;

/// <summary>
/// Loads resources by manifest name: in packaged mode from the packaged resources by the entry's path, in bundle
/// mode from asset-bundle files (<see cref="AssetsBundleManager"/>). A name the manifest does not list is refused
/// in both modes.
/// </summary>
public static class ResourceManager
{
    /// <summary><see cref="ResLoadLocation.Resource"/> for packaged mode, <see cref="ResLoadLocation.Streaming"/> for bundle mode; set by the boot object.</summary>
    public static ResLoadLocation m_gameLoadType = ResLoadLocation.Resource;

    private static bool BundleMode => m_gameLoadType == ResLoadLocation.Streaming;

    public static EngineObject? Load(string name)
    {
        var config = ResourcesConfigManager.GetBundleConfig(name);
        return BundleMode ? AssetsBundleManager.Load(name) : Assets.Load(config.path);
    }

    /// <summary>The named resource as <typeparamref name="T"/>; none when nothing of that type lies at its path.</summary>
    public static T? Load<T>(string name) where T : EngineObject
    {
        var config = ResourcesConfigManager.GetBundleConfig(name);
        return BundleMode ? AssetsBundleManager.Load<T>(name) : Assets.Load<T>(config.path);
    }

    /// <summary>
    /// Loads in a later frame. The callback gets a not-done state once per frame while loading (the first within
    /// this call) and then one done state with the resource, or with none and an error line when nothing loaded.
    /// </summary>
    public static void LoadAsync(string name, LoadCallBack callBack)
    {
        var config = ResourcesConfigManager.GetBundleConfig(name);
        if (BundleMode)
        {
            AssetsBundleManager.LoadAsync(name, callBack);
            return;
        }
        var request = Assets.LoadAsync(typeof(EngineObject), config.path);
        ResourceLoadHost.Track(request, () => request.progress, state =>
        {
            if (state.isDone && request.asset is null) Debug.LogError("LoadAsync: ResName:" + name + " Error: nothing at " + config.path);
            callBack(state, state.isDone ? request.asset : null);
        });
    }

    public static void UnLoad(string name)
    {
        if (BundleMode) AssetsBundleManager.UnLoadBundle(name);
    }

    /// <summary>The text of the named text asset. Throws <see cref="FileNotFoundException"/> "ReadTextFile not find " + name when there is none.</summary>
    public static string ReadTextFile(string textName)
        => TryReadTextFile(textName) ?? throw new FileNotFoundException("ReadTextFile not find " + textName);

    /// <summary>The text of the named text asset, or null when the manifest lacks the name or no text asset lies there.</summary>
    public static string? TryReadTextFile(string textName)
    {
        if (!GetResourceIsExist(textName)) return null;
        try
        {
            return Load<TextAsset>(textName)?.text;
        }
        catch (InvalidCastException)
        {
            return null;
        }
    }

    public static bool GetResourceIsExist(string name) => ResourcesConfigManager.GetIsExitRes(name);

    public static ResLoadLocation GetLoadType(ResLoadLocation loadType) => BundleMode ? loadType : ResLoadLocation.Resource;
}
