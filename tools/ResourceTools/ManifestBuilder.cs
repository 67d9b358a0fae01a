using System.Text;
using System.Text.Json;

namespace ResourceTools;

/// <summary>
/// Builds the resource manifest "ResourcesManifest" of a resources folder. Every file a loader reads is one entry,
/// named by its file name, its path the file's path without extension. A folder of SVG art is a sprite atlas: one
/// entry for the atlas (named by the folder) and one per sprite (named by the file). A sprite name found in more
/// than one atlas is listed only as "&lt;Atlas&gt;/&lt;Sprite&gt;", so no load picks one of them by chance; any
/// other name used twice is an error, since callers load by name.
/// </summary>
public static class ManifestBuilder
{
    public const string FileName = "ResourcesManifest.json";

    /// <summary>Extensions of the files the engine's loaders read.</summary>
    public static readonly string[] LoadableExtensions = [".txt", ".json", ".bytes", ".csv", ".tsv", ".xml", ".wav"];

    private const string AtlasArtExtension = ".svg";

    private static readonly JsonSerializerOptions s_relaxed = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public sealed record Entry(string name, string path);

    /// <summary>The entries of the folder, ordered by name. Throws <see cref="InvalidDataException"/> listing every name used twice.</summary>
    public static List<Entry> Scan(string resourcesDir)
    {
        var root = Path.GetFullPath(resourcesDir);
        var entries = new List<(Entry entry, string source)>();
        var sprites = new List<(string atlas, Entry entry)>();
        var atlases = Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)
            .Where(d => Directory.EnumerateFiles(d, "*" + AtlasArtExtension).Any())
            .Select(d => Path.GetFullPath(d))
            .ToHashSet(StringComparer.Ordinal);
        foreach (var atlas in atlases)
        {
            var atlasPath = Relative(root, atlas);
            entries.Add((new Entry(Path.GetFileName(atlas), atlasPath), atlasPath + "/"));
            foreach (var art in Directory.EnumerateFiles(atlas, "*" + AtlasArtExtension))
                sprites.Add((Path.GetFileName(atlas), new Entry(Path.GetFileNameWithoutExtension(art), atlasPath + "/" + Path.GetFileNameWithoutExtension(art))));
        }
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            if (atlases.Contains(Path.GetDirectoryName(Path.GetFullPath(file))!)) continue;
            var relative = Relative(root, file);
            if (relative == FileName || !IsLoadable(file)) continue;
            var path = relative[..^Path.GetExtension(relative).Length];
            entries.Add((new Entry(Path.GetFileName(path), path), relative));
        }
        var taken = entries.Select(e => e.entry.name).ToHashSet(StringComparer.Ordinal);
        var shared = sprites.GroupBy(s => s.entry.name, StringComparer.Ordinal)
            .Where(g => g.Count() > 1 || taken.Contains(g.Key)).Select(g => g.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var (atlas, sprite) in sprites)
            entries.Add(shared.Contains(sprite.name)
                ? (sprite with { name = atlas + "/" + sprite.name }, sprite.path)
                : (sprite, sprite.path));
        var repeated = entries.GroupBy(e => e.entry.name, StringComparer.Ordinal).Where(g => g.Count() > 1)
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(e => e.source).Order(StringComparer.Ordinal))).ToList();
        if (repeated.Count > 0)
            throw new InvalidDataException("Resource names must be unique; used more than once: " + string.Join("; ", repeated));
        return entries.Select(e => e.entry).OrderBy(e => e.name, StringComparer.Ordinal).ToList();
    }

    public static bool IsLoadable(string file) => LoadableExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase);

    /// <summary>The manifest text of the entries, one a line: no dependency bundles, no checksums (packaged resources have neither).</summary>
    public static string Write(IEnumerable<Entry> entries)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"").Append(Game.ResourcesConfigManager.c_relyBundleKey).Append("\": {},\n  \"")
            .Append(Game.ResourcesConfigManager.c_bundlesKey).Append("\": {");
        var first = true;
        foreach (var e in entries)
        {
            text.Append(first ? "\n" : ",\n");
            first = false;
            var name = Quoted(e.name);
            text.Append("    ").Append(name).Append(": {\"name\": ").Append(name).Append(", \"path\": ").Append(Quoted(e.path))
                .Append(", \"relyPackages\": \"\", \"md5\": \"\"}");
        }
        return text.Append("\n  }\n}\n").ToString();
    }

    /// <summary>Writes the folder's manifest beside its resources; returns the entry count.</summary>
    public static int Generate(string resourcesDir)
    {
        var entries = Scan(resourcesDir);
        File.WriteAllText(Path.Combine(resourcesDir, FileName), Write(entries), new UTF8Encoding(false));
        return entries.Count;
    }

    /// <summary>The files an entry's path stands for: the files at that path with any extension, or the atlas folder's files.</summary>
    public static List<string> FilesOf(string resourcesDir, string path)
    {
        var full = Path.Combine(resourcesDir, path);
        if (Directory.Exists(full)) return Directory.EnumerateFiles(full).Order(StringComparer.Ordinal).ToList();
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder)) return [];
        var stem = Path.GetFileName(full);
        return Directory.EnumerateFiles(folder, stem + ".*")
            .Where(f => Path.GetFileNameWithoutExtension(f) == stem && (IsLoadable(f) || Path.GetExtension(f) == AtlasArtExtension))
            .Order(StringComparer.Ordinal).ToList();
    }

    private static string Quoted(string value) => JsonSerializer.Serialize(value, s_relaxed);

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
