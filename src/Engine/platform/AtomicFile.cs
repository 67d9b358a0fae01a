namespace Engine;

/// <summary>
/// The one way player data reaches the disk: write a temporary file beside the target, flush it,
/// keep the previous version as "&lt;name&gt;.bak", then move the new file over the target.
/// A crash at any point leaves either the old or the new file whole.
/// </summary>
public static class AtomicFile
{
    public const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";

    /// <summary>Replaces the file's content. Throws <see cref="IOException"/> (or the underlying error) when it fails.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var temp = full + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(full))
            File.Copy(full, full + BackupSuffix, overwrite: true);
        File.Move(temp, full, overwrite: true);
    }

    public static void WriteAllText(string path, string content)
        => WriteAllBytes(path, new System.Text.UTF8Encoding(false).GetBytes(content));

    public static string BackupPath(string path) => Path.GetFullPath(path) + BackupSuffix;
}
