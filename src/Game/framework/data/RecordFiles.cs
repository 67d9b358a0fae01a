namespace Game;

/// <summary>The file steps a record write is made of; each a hook of <see cref="RecordManager"/> so tests can stop a save between two of them.</summary>
internal static class RecordFiles
{
    private const string TempSuffix = ".tmp";

    public static string TempPath(string path) => path + TempSuffix;

    /// <summary>Writes the next content of the file as its temporary file, flushed to the disk before it returns.</summary>
    public static void WriteTemp(string path, Action<Stream> writeContent)
    {
        using var stream = new FileStream(TempPath(path), FileMode.Create, FileAccess.Write, FileShare.None);
        writeContent(stream);
        stream.Flush(flushToDisk: true);
    }

    public static void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
