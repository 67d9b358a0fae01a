/*
 * Packs the resources a manifest lists into zip files and writes a new manifest that carries their
 * checksums. For each entry, Build gets the files from ManifestBuilder.FilesOf, passes them to
 * WriteBundle and hashes the finished bundle. WriteManifest needs all of those hashes, so the
 * manifest is packed last and its own checksum is recorded nowhere. An entry without files stops
 * the build and leaves the bundles already written in the output folder.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine;
using Game;

namespace ResourceTools;

/// <summary>
/// Builds the bundle-mode copy of a resources folder: one bundle file per manifest entry (resources and
/// dependency bundles) at "&lt;path&gt;.assetBundle", and "ResourcesManifest.assetBundle" holding the manifest with
/// each bundle's MD5.
/// </summary>
public static class BundleBuilder
{
    /// <summary>
    /// Zip entries store a modification time, so using the current time would change the MD5 of a
    /// bundle whose files had not changed.
    /// </summary>
    private static readonly DateTimeOffset s_fixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Builds every bundle the manifest text lists into <paramref name="outDir"/>; returns the bundle count.</summary>
    public static int Build(string resourcesDir, string manifestText, string outDir)
    {
        var manifest = ResourcesConfigManager.AnalysisResourcesConfig2Struct(manifestText);
        var ext = "." + AssetsBundleManager.c_AssetsBundlesExpandName;
        var md5 = new Dictionary<ResourcesConfig, string>();
        foreach (var config in manifest.relyList.Values.Concat(manifest.bundleList.Values))
        {
            var files = ManifestBuilder.FilesOf(resourcesDir, config.path);
            if (files.Count == 0) throw new FileNotFoundException("Manifest entry ->" + config.name + "<- has no file at " + config.path);
            var target = Path.Combine(outDir, config.path + ext);
            // The Select is lazy: WriteBundle reads the files while sorting them, so one whole
            // bundle is in memory at a time. Forward slashes keep entry names alike on Windows and
            // Linux.
            WriteBundle(target, config.path, files.Select(f => (Path.GetRelativePath(resourcesDir, f).Replace('\\', '/'), File.ReadAllBytes(f))));
            // The hash has to wait for WriteBundle to return, because the zip directory is written
            // only when the archive is disposed.
            md5[config] = Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(target)));
        }
        var text = WriteManifest(manifest, md5);
        WriteBundle(Path.Combine(outDir, ResourcesConfigManager.c_ManifestFileName + ext), ResourcesConfigManager.c_ManifestFileName,
            [(ResourcesConfigManager.c_ManifestFileName + ".json", Encoding.UTF8.GetBytes(text))]);
        return md5.Count;
    }

    /// <summary>A bundle file of these (asset file path, content) pairs whose main asset is <paramref name="mainPath"/>.</summary>
    public static void WriteBundle(string target, string mainPath, IEnumerable<(string path, byte[] bytes)> files)
    {
        // GetFullPath gives a bare file name a parent folder; otherwise the directory would be an
        // empty string and CreateDirectory would throw.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
        using var stream = File.Create(target);
        using var zip = new ZipArchive(stream, ZipArchiveMode.Create);
        var index = zip.CreateEntry(AssetBundle.IndexEntryName);
        index.LastWriteTime = s_fixedTime;
        // The index must be closed before the loop, since an archive in Create mode allows one
        // open entry at a time.
        using (var w = index.Open())
            w.Write(JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { [AssetBundle.MainMember] = mainPath }));
        foreach (var (path, bytes) in files.OrderBy(f => f.path, StringComparer.Ordinal))
        {
            var entry = zip.CreateEntry(path, CompressionLevel.Optimal);
            entry.LastWriteTime = s_fixedTime;
            using var w = entry.Open();
            w.Write(bytes);
        }
    }

    private static string WriteManifest(ResourcesConfigStruct manifest, Dictionary<ResourcesConfig, string> md5)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it is disposed before ToArray to get the complete text.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteMap(json, ResourcesConfigManager.c_relyBundleKey, manifest.relyList.Values, md5);
            WriteMap(json, ResourcesConfigManager.c_bundlesKey, manifest.bundleList.Values, md5);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Throws KeyNotFoundException for an entry that has no hash yet. Dependencies a and b are
    /// written as a|b, and none as an empty string.
    /// </summary>
    private static void WriteMap(Utf8JsonWriter json, string key, IEnumerable<ResourcesConfig> entries, Dictionary<ResourcesConfig, string> md5)
    {
        json.WriteStartObject(key);
        foreach (var e in entries)
        {
            json.WriteStartObject(e.name);
            json.WriteString("name", e.name);
            json.WriteString("path", e.path);
            json.WriteString("relyPackages", string.Join('|', e.relyPackages));
            json.WriteString("md5", md5[e]);
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }
}
