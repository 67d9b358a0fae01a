using Engine;

namespace Game;

/// <summary>
/// Bundle mode: every resource lies in a bundle file of its own at its manifest path, and may need dependency
/// bundles that several resources share. Resource bundles keep their objects for the run; dependency bundles
/// stay open while a loaded resource uses them.
/// </summary>
public static class AssetsBundleManager
{
    public const string c_AssetsBundlesExpandName = "assetBundle";

    /// <summary>The record of bundles the hot update replaced (their files lie in the persistent directory).</summary>
    public const string c_HotUpdateRecordName = "HotUpdateRecord";

    private const string c_notReplaced = "null";

    /// <summary>Loaded resource bundles; a null value marks an asynchronous load under way.</summary>
    public static readonly Dictionary<string, Bundle?> s_bundles = new(StringComparer.Ordinal);

    /// <summary>Open dependency bundles; a null value marks an asynchronous load under way.</summary>
    public static readonly Dictionary<string, RelyBundle?> s_relyBundle = new(StringComparer.Ordinal);

    /// <summary>Callers waiting for a resource whose asynchronous load is under way, in the order they asked.</summary>
    public static readonly Dictionary<string, LoadCallBack> LoadAsyncDict = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, RelyBundleLoadCallBack> s_relyWaiters = new(StringComparer.Ordinal);

    public static EngineObject? Load(string name) => GetOrLoad(name)?.mainAsset;

    /// <summary>The bundle's object of exactly type <typeparamref name="T"/>; none when the bundle file is missing.</summary>
    public static T? Load<T>(string name) where T : EngineObject => GetOrLoad(name)?.Load<T>();

    /// <summary>
    /// Loads the resource's bundle in later frames, after its dependencies. The callback gets progress reports and
    /// then one done report with the main object, or with none (and an error line) when the load failed; a
    /// failed load leaves nothing behind, so the next load of the name starts afresh.
    /// </summary>
    public static void LoadAsync(string name, LoadCallBack callBack)
    {
        try
        {
            if (s_bundles.TryGetValue(name, out var loaded))
            {
                if (loaded is not null) callBack(LoadState.CompleteState, loaded.mainAsset);
                else LoadAsyncDict[name] = LoadAsyncDict.TryGetValue(name, out var waiting) ? waiting + callBack : callBack;
                return;
            }
            var config = ResourcesConfigManager.GetBundleConfig(name);
            s_bundles[name] = null;
            LoadBundleAsync(name, (state, bundle) =>
            {
                if (!state.isDone)
                {
                    Report(name, callBack, state, null);
                    return;
                }
                if (bundle is null) Fail(name, callBack, "bundle " + config.path + " did not load");
                else Report(name, callBack, state, bundle.mainAsset);
            });
        }
        catch (Exception e)
        {
            Fail(name, callBack, e.Message);
        }
    }

    public static void UnLoadBundle(string bundleName)
    {
        if (!s_bundles.TryGetValue(bundleName, out var bundle) || bundle is null)
        {
            Debug.LogError("UnLoadBundle: " + bundleName + " dont exist !");
            return;
        }
        foreach (var rely in bundle.bundleConfig.relyPackages) UnLoadRelyBundle(rely);
        UnloadBundle(bundle);
        s_bundles.Remove(bundleName);
    }

    /// <summary>Opens the resource's bundle after its dependencies, or none with an error line when its file is missing.</summary>
    public static Bundle? LoadBundle(string bundleName)
    {
        var config = ResourcesConfigManager.GetBundleConfig(bundleName);
        var path = GetBundlePath(config);
        var relies = config.relyPackages.Where(r => r.Length > 0).ToList();
        foreach (var rely in relies) LoadRelyBundle(rely);
        var bundle = AddBundle(bundleName, AssetBundle.LoadFromFile(path));
        if (bundle is null)
            foreach (var rely in relies) UnLoadRelyBundle(rely);
        return bundle;
    }

    public static RelyBundle LoadRelyBundle(string relyBundleName)
    {
        if (s_relyBundle.TryGetValue(relyBundleName, out var open) && open is not null)
        {
            open.relyCount++;
            return open;
        }
        var config = ResourcesConfigManager.GetRelyBundleConfig(relyBundleName);
        var rely = AddRelyBundle(relyBundleName, AssetBundle.LoadFromFile(GetBundlePath(config)));
        // A synchronous open overtook an asynchronous one: its waiters share this bundle.
        if (s_relyWaiters.Remove(relyBundleName, out var waiters))
            foreach (var waiter in waiters.GetInvocationList().Cast<RelyBundleLoadCallBack>())
            {
                rely.relyCount++;
                waiter(LoadState.CompleteState, rely);
            }
        return rely;
    }

    public static void LoadBundleAsync(string bundleName, BundleLoadCallBack callBack)
    {
        var config = ResourcesConfigManager.GetBundleConfig(bundleName);
        var path = GetBundlePath(config);
        var relies = config.relyPackages.Where(r => r.Length > 0).ToList();
        if (relies.Count == 0)
        {
            LoadResourceFileAsync(bundleName, path, relies, callBack);
            return;
        }
        var progress = new LoadState();
        var finished = 0;
        var failed = false;
        var taken = new List<string>();
        foreach (var rely in relies)
            LoadRelyBundleAsync(rely, (state, relyBundle) =>
            {
                if (state.isDone)
                {
                    finished++;
                    if (relyBundle is null) failed = true;
                    else taken.Add(rely);
                }
                if (finished < relies.Count)
                {
                    progress.progress = (float)finished / (relies.Count + 1);
                    callBack(progress, null);
                    return;
                }
                if (!failed)
                {
                    LoadResourceFileAsync(bundleName, path, relies, callBack);
                    return;
                }
                foreach (var name in taken) UnLoadRelyBundle(name);
                callBack(LoadState.CompleteState, null);
            });
    }

    public static void LoadRelyBundleAsync(string relyBundleName, RelyBundleLoadCallBack callBack)
    {
        if (s_relyBundle.TryGetValue(relyBundleName, out var open))
        {
            if (open is not null)
            {
                open.relyCount++;
                callBack(LoadState.CompleteState, open);
            }
            else s_relyWaiters[relyBundleName] = s_relyWaiters.TryGetValue(relyBundleName, out var w) ? w + callBack : callBack;
            return;
        }
        var config = ResourcesConfigManager.GetRelyBundleConfig(relyBundleName);
        var request = AssetBundle.LoadFromFileAsync(GetBundlePath(config));
        s_relyBundle[relyBundleName] = null;
        ResourceLoadHost.Track(request, () => request.progress, state =>
        {
            if (!state.isDone)
            {
                callBack(state, null);
                return;
            }
            if (s_relyBundle.TryGetValue(relyBundleName, out var now) && now is not null)
            {
                // Opened synchronously meanwhile: use that one and drop the second copy.
                request.assetBundle?.Unload(true);
                now.relyCount++;
                callBack(state, now);
                return;
            }
            var rely = request.assetBundle is null ? null : AddRelyBundle(relyBundleName, request.assetBundle);
            if (rely is null)
            {
                s_relyBundle.Remove(relyBundleName);
                Debug.LogError("AddRelyBundle: " + relyBundleName + " dont exist!");
            }
            s_relyWaiters.Remove(relyBundleName, out var waiters);
            callBack(state, rely);
            if (waiters is null) return;
            foreach (var waiter in waiters.GetInvocationList().Cast<RelyBundleLoadCallBack>())
            {
                if (rely is not null) rely.relyCount++;
                waiter(state, rely);
            }
        });
    }

    /// <summary>Stores a loaded resource bundle and answers the callers waiting for it; none with an error line when there is no file.</summary>
    public static Bundle? AddBundle(string bundleName, AssetBundle? asset)
    {
        if (asset is null)
        {
            // No entry without objects: it would pass for a loaded resource, and the next load would not retry the file.
            s_bundles.Remove(bundleName);
            Debug.LogError("AddBundle: " + bundleName + " dont exist!");
            return null;
        }
        var bundle = new Bundle
        {
            bundleConfig = ResourcesConfigManager.GetBundleConfig(bundleName),
            mainAsset = asset.mainAsset,
            allAsset = asset.LoadAllAssets(),
            bundle = asset,
        };
        asset.name = bundleName;
        s_bundles[bundleName] = bundle;
        asset.Unload(false);
        return bundle;
    }

    /// <summary>Stores an open dependency bundle used once; a missing file is reported and stored as nothing.</summary>
    public static RelyBundle AddRelyBundle(string relyBundleName, AssetBundle? asset)
    {
        if (asset is null) Debug.LogError("AddRelyBundle: " + relyBundleName + " dont exist!");
        var rely = new RelyBundle { relyCount = 1, bundle = asset };
        s_relyBundle[relyBundleName] = rely;
        return rely;
    }

    public static void UnLoadRelyBundle(string relyBundleName)
    {
        if (relyBundleName.Length == 0) return;
        if (!s_relyBundle.TryGetValue(relyBundleName, out var rely) || rely is null)
        {
            Debug.LogError("UnLoadRelyBundle: " + relyBundleName + " dont exist !");
            return;
        }
        rely.relyCount--;
        if (rely.relyCount > 0) return;
        rely.bundle?.Unload(true);
        s_relyBundle.Remove(relyBundleName);
    }

    public static void UnloadBundle(Bundle bundle)
    {
        UnloadObject(bundle.mainAsset);
        foreach (var asset in bundle.allAsset) UnloadObject(asset);
    }

    public static void UnloadObject(EngineObject? obj)
    {
        if (obj is AssetBundle assetBundle) assetBundle.Unload(true);
        else EngineObject.DestroyImmediate(obj);
    }

    /// <summary>
    /// The bundle file of a manifest entry: in the persistent directory when the hot update replaced it, else in the
    /// streaming directory. Throws <see cref="InvalidDataException"/> for a manifest path that leaves its directory.
    /// </summary>
    public static string GetBundlePath(ResourcesConfig config)
    {
        var replaced = RecordManager.GetStringRecord(c_HotUpdateRecordName, config.name, c_notReplaced) != c_notReplaced;
        var location = replaced ? ResLoadLocation.Persistent : ResLoadLocation.Streaming;
        var file = PathTool.GetAbsolutePath(location, config.path + "." + c_AssetsBundlesExpandName);
        // A downloaded manifest must not point a bundle read at a file elsewhere on the machine.
        var root = Path.GetFullPath(PathTool.GetPath(location));
        if (!Path.GetFullPath(file).StartsWith(root, StringComparison.Ordinal))
            throw new InvalidDataException("Bundle path ->" + config.path + "<- leaves the " + location + " directory");
        return file;
    }

    /// <summary>Forgets every bundle without releasing it (a fresh engine state).</summary>
    internal static void Reset()
    {
        s_bundles.Clear();
        s_relyBundle.Clear();
        LoadAsyncDict.Clear();
        s_relyWaiters.Clear();
    }

    private static Bundle? GetOrLoad(string name)
    {
        if (s_bundles.TryGetValue(name, out var bundle) && bundle is not null) return bundle;
        if (!MemoryManager.s_allowDynamicLoad)
            throw new InvalidOperationException("已禁止资源动态加载，请检查静态资源加载列表 ->" + name + "<-");
        return LoadBundle(name);
    }

    private static void LoadResourceFileAsync(string bundleName, string path, List<string> relies, BundleLoadCallBack callBack)
    {
        var request = AssetBundle.LoadFromFileAsync(path);
        ResourceLoadHost.Track(request, () => request.progress, state =>
        {
            if (!state.isDone)
            {
                callBack(state, null);
                return;
            }
            if (s_bundles.TryGetValue(bundleName, out var now) && now is not null)
            {
                // A synchronous load overtook this one: keep that bundle and give back what this one took.
                request.assetBundle?.Unload(true);
                foreach (var rely in relies) UnLoadRelyBundle(rely);
                callBack(state, now);
                return;
            }
            var bundle = AddBundle(bundleName, request.assetBundle);
            if (bundle is null)
                foreach (var rely in relies) UnLoadRelyBundle(rely);
            callBack(state, bundle);
        });
    }

    private static void Report(string name, LoadCallBack callBack, LoadState state, EngineObject? asset)
    {
        try
        {
            if (state.isDone && LoadAsyncDict.Remove(name, out var waiting)) waiting(LoadState.CompleteState, asset);
            callBack(state, asset);
        }
        catch (Exception e)
        {
            Debug.LogError("LoadAsync: ResName:" + name + " Error:" + e);
        }
    }

    private static void Fail(string name, LoadCallBack callBack, string reason)
    {
        Debug.LogError("LoadAsync: ResName:" + name + " Error:" + reason);
        if (s_bundles.TryGetValue(name, out var marker) && marker is null) s_bundles.Remove(name);
        var waiting = LoadAsyncDict.Remove(name, out var w) ? w : null;
        try
        {
            waiting?.Invoke(LoadState.CompleteState, null);
            callBack(LoadState.CompleteState, null);
        }
        catch (Exception e)
        {
            Debug.LogError("LoadAsync: ResName:" + name + " Error:" + e);
        }
    }
}
