using System.IO.Compression;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A file of packed assets: a zip archive of asset files (paths with extensions, as under the resources folder)
/// and an index entry "bundle.json" naming the main asset (<c>{"main": "Audio/ui_click"}</c>). Opening a bundle
/// loads all of its assets at once with the same loaders as packaged assets; when the main asset is a folder of
/// art, the bundle holds that folder's sprite atlas.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    public const string IndexEntryName = "bundle.json";
    public const string MainMember = "main";

    private readonly List<EngineObject> m_assets;

    private AssetBundle(string name, EngineObject? mainAsset, List<EngineObject> assets)
    {
        this.name = name;
        this.mainAsset = mainAsset;
        m_assets = assets;
    }

    /// <summary>The asset named by the index; null when the index names none or it did not load.</summary>
    public EngineObject? mainAsset { get; }

    /// <summary>Every asset of the bundle, the main asset's objects first.</summary>
    public EngineObject[] LoadAllAssets() => m_assets.ToArray();

    /// <summary>The bundle in that file, or null with an error line when the file is missing or not a bundle.</summary>
    public static AssetBundle? LoadFromFile(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            return Open(file);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or JsonException or FormatException)
        {
            Debug.LogError($"Asset bundle {file} could not be opened: {e.Message}");
            return null;
        }
    }

    /// <summary>Opens the bundle in a later frame, like a background read; yield the request or poll it.</summary>
    public static AssetBundleRequest LoadFromFileAsync(string file) => new(file);

    /// <summary>Releases the bundle; with <paramref name="unloadAllLoadedObjects"/> its assets are destroyed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
            foreach (var asset in m_assets) DestroyImmediate(asset);
        DestroyImmediate(this);
    }

    private static AssetBundle Open(string file)
    {
        using var zip = ZipFile.OpenRead(file);
        var index = zip.GetEntry(IndexEntryName) ?? throw new InvalidDataException("it has no " + IndexEntryName);
        string? main;
        using (var stream = index.Open())
        using (var doc = JsonDocument.Parse(stream))
            main = doc.RootElement.TryGetProperty(MainMember, out var m) && m.ValueKind == JsonValueKind.String ? m.GetString() : null;

        var folder = Path.Combine(Path.GetTempPath(), "strandfall-bundle-" + Guid.NewGuid().ToString("N"));
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        try
        {
            var assets = new List<EngineObject>();
            EngineObject? mainAsset = null;
            var atlasPrefix = main + "/";
            var isAtlas = main is not null && zip.Entries.Any(e => e.FullName.StartsWith(atlasPrefix, StringComparison.Ordinal));
            foreach (var entry in zip.Entries.OrderBy(e => AssetPath(e.FullName) == main ? 0 : 1).ThenBy(e => e.FullName, StringComparer.Ordinal))
            {
                if (entry.FullName == IndexEntryName || entry.FullName.EndsWith('/')) continue;
                var target = Path.GetFullPath(Path.Combine(folder, entry.FullName));
                // Entry names come from the file; never let one write outside the scratch folder.
                if (!target.StartsWith(root, StringComparison.Ordinal))
                    throw new InvalidDataException("entry " + entry.FullName + " leaves the bundle");
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                entry.ExtractToFile(target);
                if (isAtlas) continue;
                var path = AssetPath(entry.FullName);
                var loaded = Assets.LoadAllFromFile(target, path);
                if (path == main && loaded.Count > 0) mainAsset = loaded[0];
                assets.AddRange(loaded);
            }
            if (isAtlas)
            {
                // A bundle of an art folder: the atlas is packed from the bundle's own art.
                var atlas = SpriteAtlas.LoadFrom(Path.Combine(folder, main!), Path.GetFileName(main!), new ArtCache(Path.Combine(Application.temporaryCachePath, "art")));
                mainAsset = atlas;
                assets.Add(atlas);
            }
            return new AssetBundle(Path.GetFileNameWithoutExtension(file), mainAsset, assets);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static string AssetPath(string entryName)
    {
        var ext = Path.GetExtension(entryName);
        return ext.Length == 0 ? entryName : entryName[..^ext.Length];
    }
}
