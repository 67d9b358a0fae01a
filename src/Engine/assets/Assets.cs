namespace Engine;

/// <summary>
/// Packaged assets by path without extension under <see cref="Application.resourcesPath"/> ("Prefabs/Player").
/// Each asset type has a loader with its file extensions; the drawing and audio work register theirs
/// (sprites, textures, clips) with <see cref="RegisterLoader{T}"/>. Loaded assets are cached by path and type.
/// </summary>
public static class Assets
{
    private sealed record Loader(Type type, string[] extensions, Func<string, string, EngineObject?> load);

    private static readonly List<Loader> s_loaders = new();
    private static readonly Dictionary<(string, Type), EngineObject?> s_cache = new();
    private static readonly object s_lock = new();
    private static readonly List<AssetRequest> s_requests = new();
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineObject, string> s_paths = new();

    static Assets()
    {
        RegisterLoader(new[] { ".txt", ".json", ".bytes", ".csv", ".xml", ".tsv" }, (file, path) => new TextAsset(Path.GetFileName(path), File.ReadAllBytes(file)));
        RegisterLoader(new[] { ".json" }, (file, path) =>
        {
            var text = File.ReadAllText(file);
            using var doc = System.Text.Json.JsonDocument.Parse(text, new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return Template.IsTemplate(doc.RootElement) ? Template.Parse(text, Path.GetFileName(path)) : null;
        });
        RegisterLoader(new[] { ".wav" }, (file, path) => WavFile.Read(Path.GetFileName(path), File.ReadAllBytes(file)));
    }

    /// <summary>
    /// Adds a loader for an asset type. <paramref name="load"/> gets the full file path and the asset path and
    /// may return null when the file is not of its kind. For untyped loads, later loaders are tried first.
    /// </summary>
    public static void RegisterLoader<T>(string[] extensions, Func<string, string, T?> load) where T : EngineObject
    {
        lock (s_lock) s_loaders.Add(new Loader(typeof(T), extensions, (f, p) => load(f, p)));
    }

    public static T? Load<T>(string path) where T : EngineObject => Load(typeof(T), path) as T;

    /// <summary>The first asset at that path of a type assignable to <paramref name="type"/>, or null.</summary>
    public static EngineObject? Load(Type type, string path)
    {
        lock (s_lock)
        {
            if (s_cache.TryGetValue((path, type), out var cached) && cached is not null && cached.IsAlive) return cached;
            EngineObject? result = null;
            for (var i = s_loaders.Count - 1; i >= 0 && result is null; i--)
            {
                var loader = s_loaders[i];
                if (!type.IsAssignableFrom(loader.type)) continue;
                result = TryLoader(loader, path);
            }
            s_cache[(path, type)] = result;
            if (result is not null) s_paths.AddOrUpdate(result, path);
            return result;
        }
    }

    /// <summary>The path an asset was loaded from, or null for objects that did not come from <see cref="Load(Type, string)"/>.</summary>
    public static string? PathOf(EngineObject asset) => s_paths.TryGetValue(asset, out var p) ? p : null;

    /// <summary>Starts a load that completes at the start of the next frame (before its updates).</summary>
    public static AssetRequest LoadAsync<T>(string path) where T : EngineObject => LoadAsync(typeof(T), path);

    public static AssetRequest LoadAsync(Type type, string path)
    {
        var request = new AssetRequest(type, path);
        s_requests.Add(request);
        return request;
    }

    /// <summary>Completes the pending asynchronous loads; the frame loop calls this once per frame.</summary>
    internal static void CompletePending()
    {
        if (s_requests.Count == 0) return;
        var due = s_requests.ToArray();
        s_requests.Clear();
        foreach (var r in due)
            if (!r.TryComplete()) s_requests.Add(r);
    }

    /// <summary>
    /// Every asset the loaders make of one file outside the resources folder (a bundle's content), the one an
    /// untyped load would give first. <paramref name="path"/> is the asset path the objects are known by.
    /// </summary>
    internal static List<EngineObject> LoadAllFromFile(string file, string path)
    {
        var ext = Path.GetExtension(file);
        var found = new List<EngineObject>();
        Loader[] loaders;
        lock (s_lock) loaders = s_loaders.ToArray();
        for (var i = loaders.Length - 1; i >= 0; i--)
        {
            if (!loaders[i].extensions.Contains(ext, StringComparer.OrdinalIgnoreCase)) continue;
            try
            {
                var asset = loaders[i].load(file, path);
                if (asset is null) continue;
                found.Add(asset);
                lock (s_lock) s_paths.AddOrUpdate(asset, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
            {
                Debug.LogError($"Asset {path}{ext} could not be loaded: {e.Message}");
            }
        }
        return found;
    }

    /// <summary>An asset of any registered type at that path, or null.</summary>
    public static EngineObject? Load(string path) => Load(typeof(EngineObject), path);

    private static EngineObject? TryLoader(Loader loader, string path)
    {
        var root = Path.GetFullPath(Application.resourcesPath) + Path.DirectorySeparatorChar;
        foreach (var ext in loader.extensions)
        {
            var file = Path.GetFullPath(Path.Combine(root, path + ext));
            // Asset paths come from data files; never let one reach outside the packaged resources.
            if (!file.StartsWith(root, StringComparison.Ordinal) || !File.Exists(file)) continue;
            try
            {
                var asset = loader.load(file, path);
                if (asset is not null) return asset;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Text.Json.JsonException)
            {
                Debug.LogError($"Asset {path}{ext} could not be loaded: {e.Message}");
            }
        }
        return null;
    }

    /// <summary>Forgets every cached asset; the next load reads the files again.</summary>
    public static void UnloadAll()
    {
        lock (s_lock) s_cache.Clear();
        s_requests.Clear();
    }
}
