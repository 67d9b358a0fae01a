namespace Game;

/// <summary>The file steps a record write is made of; each a hook of <see cref="RecordManager"/> so tests can stop a save between two of them.</summary>
internal static class RecordFiles
{
    private const string TempSuffix = ".tmp";

    public static string TempPath(string path) => path + TempSuffix;

    /// <summary>Writes the next content of the file as its temporary file; <see cref="FlushToDisk"/> makes it durable.</summary>
    public static void WriteTemp(string path, Action<Stream> writeContent)
    {
        using var stream = new FileStream(TempPath(path), FileMode.Create, FileAccess.Write, FileShare.None);
        writeContent(stream);
    }

    /// <summary>
    /// Returns once every file's content is on the disk. The files are flushed side by side: the file system
    /// commits flushes that wait together in one journal write, where one after another each waits for its own.
    /// </summary>
    public static void FlushToDisk(IReadOnlyList<string> files)
    {
        if (files.Count == 1) Flush(files[0]);
        else Parallel.ForEach(files, Flush);
    }

    private static void Flush(string file)
    {
        using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Write);
        RandomAccess.FlushToDisk(handle);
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
