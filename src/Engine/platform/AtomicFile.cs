namespace Engine;

/// <summary>
/// The one way player data reaches the disk: write a temporary file beside the target, flush it,
/// rename the previous version to "&lt;name&gt;.bak", then rename the new file into place and flush the directory.
/// Renames only, never a copy in place: a crash at any point leaves the old file whole, as the target or as its
/// backup, or the new one in place.
/// </summary>
public static class AtomicFile
{
    public const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";

    /// <summary>Replaces the file's content. Throws <see cref="IOException"/> (or the underlying error) when it fails.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var bytes = content.ToArray();
        Write(path, stream => stream.Write(bytes));
    }

    /// <summary>
    /// Replaces the file with what <paramref name="writeContent"/> writes to the stream. When it throws, the
    /// temporary file is removed, the target and its backup stay as they were, and the exception goes on.
    /// </summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var temp = full + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(full))
                File.Move(full, full + BackupSuffix, overwrite: true);
            File.Move(temp, full, overwrite: true);
            DirectoryFlush.Flush(dir);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    public static void WriteAllText(string path, string content)
        => WriteAllBytes(path, new System.Text.UTF8Encoding(false).GetBytes(content));

    public static string BackupPath(string path) => Path.GetFullPath(path) + BackupSuffix;
}
