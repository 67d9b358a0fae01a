using System.Text;
using Engine;

namespace Game;

public static partial class RecordManager
{
    private static RecordCommit? s_openCommit;

    // Record name to the slot whose mark names it, read from the marks on disk on first need.
    private static Dictionary<string, string>? s_slotOfRecord;

    // What this run last wrote to each record outside every slot, flushed and renamed; the same bytes need no second write.
    private static readonly Dictionary<string, CommitMark.Content> s_durableAlone = new(StringComparer.Ordinal);

    /// <summary>Opens the save of a slot: records saved until it commits are written together, under one mark.</summary>
    public static RecordCommit BeginCommit(string slot)
    {
        GetFilePath(slot);
        if (s_openCommit is not null)
            throw new InvalidOperationException("RecordCommit of ->" + s_openCommit.Slot + "<- is still open");
        s_openCommit = new RecordCommit(slot);
        return s_openCommit;
    }

    internal static void EndCommit(RecordCommit commit)
    {
        if (ReferenceEquals(s_openCommit, commit)) s_openCommit = null;
    }

    /// <summary>
    /// Writes the records as one save of the slot. Every changed record and the new mark go to their temporary files,
    /// all flushed together; then each file becomes its backup and the temporary file takes its place, the directory
    /// is flushed, and last the mark naming every record's content is renamed into place and the directory flushed
    /// again: that rename is the commit. Until then a load finds the previous save whole, in the files or in their
    /// backups. A record whose file already holds the bytes the last mark names is left as it is: it is durable
    /// since that mark was written, which came after the directory flush that made its rename durable.
    /// </summary>
    internal static void CommitSlot(string slot, IReadOnlyList<string> recordNames)
    {
        var markPath = CommitMark.PathOf(slot);
        var previous = ReadMark(markPath, slot);
        var entries = new Dictionary<string, CommitMark.Entry>(previous?.Records ?? new Dictionary<string, CommitMark.Entry>(), StringComparer.Ordinal);
        var writes = new List<(string name, string path, byte[] bytes, bool keepBackup)>();
        foreach (var name in recordNames)
        {
            var path = GetFilePath(name);
            var bytes = Encoding.ASCII.GetBytes(RecordTable.Serialize(GetData(name)));
            var file = CommitMark.Content.OfFile(path);
            var committed = previous?.Records.GetValueOrDefault(name);
            var content = CommitMark.Content.Of(bytes);
            if (committed?.File == file && file == content) continue;
            var (keepBackup, backup) = Replacement(path, file, committed);
            entries[name] = new CommitMark.Entry(content, backup);
            writes.Add((name, path, bytes, keepBackup));
        }
        var markBytes = new CommitMark((previous?.Generation ?? 0) + 1, entries).ToBytes();
        var markTemp = RecordFiles.TempPath(markPath);
        var current = slot;
        var temps = new List<string>();
        try
        {
            foreach (var (name, path, bytes, _) in writes)
            {
                current = name;
                FileTool.CreatFilePath(path);
                temps.Add(RecordFiles.TempPath(path));
                FileWriter(path, stream => stream.Write(bytes));
            }
            current = slot;
            temps.Add(markTemp);
            FileWriter(markPath, stream => stream.Write(markBytes));
            FileFlusher(temps);
            foreach (var (name, path, _, keepBackup) in writes)
            {
                current = name;
                if (!keepBackup && File.Exists(path)) FileMover(path, AtomicFile.BackupPath(path));
                FileMover(RecordFiles.TempPath(path), path);
            }
            current = slot;
            foreach (var directory in writes.Select(w => Path.GetDirectoryName(w.path)!).Distinct(StringComparer.Ordinal))
                DirectoryFlusher(directory);
            FileMover(markTemp, markPath);
            DirectoryFlusher(Path.GetDirectoryName(markPath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            foreach (var temp in temps) RecordFiles.TryDelete(temp);
            Debug.LogDataLoss("File Create Fail! \n" + e.Message);
            throw new RecordSaveException(current, e);
        }
        var index = SlotIndex();
        foreach (var name in recordNames)
        {
            index[name] = slot;
            GetData(name).IsDirty = false;
        }
    }

    /// <summary>
    /// How the new content replaces the file, and what the backup holds afterwards. The copy the last committed mark
    /// names must outlive this save: normally that is the file, which becomes the backup; after a save that stopped
    /// before its mark, the backup holds it and stays, and the unfinished file is simply replaced.
    /// </summary>
    private static (bool keepBackup, CommitMark.Content backup) Replacement(string path, CommitMark.Content file, CommitMark.Entry? committed)
    {
        var backup = AtomicFile.BackupPath(path);
        if (!file.Exists) return (true, CommitMark.Content.OfFile(backup));
        if (committed is { } entry && file != entry.File && CommitMark.Content.OfFile(backup) == entry.File) return (true, entry.File);
        return (false, file);
    }

    /// <summary>
    /// A record outside every slot: its own temporary file, flushed, then the same renames and the directory flush,
    /// without a mark. Bytes this run already wrote so, and that the file still holds, are not written again.
    /// </summary>
    private static void WriteAlone(string path, byte[] bytes)
    {
        var content = CommitMark.Content.Of(bytes);
        if (s_durableAlone.GetValueOrDefault(path) == content && CommitMark.Content.OfFile(path) == content) return;
        var temp = RecordFiles.TempPath(path);
        try
        {
            FileWriter(path, stream => stream.Write(bytes));
            FileFlusher([temp]);
            if (File.Exists(path)) FileMover(path, AtomicFile.BackupPath(path));
            FileMover(temp, path);
            DirectoryFlusher(Path.GetDirectoryName(path)!);
        }
        catch
        {
            s_durableAlone.Remove(path);
            RecordFiles.TryDelete(temp);
            throw;
        }
        s_durableAlone[path] = content;
    }

    private static string? SlotOf(string recordName) => SlotIndex().GetValueOrDefault(recordName);

    private static CommitMark? MarkOf(string slot) => ReadMark(CommitMark.PathOf(slot), slot);

    private static CommitMark? ReadMark(string markPath, string slot)
    {
        if (!File.Exists(markPath)) return null;
        var mark = CommitMark.Parse(File.ReadAllText(markPath, Encoding.ASCII));
        if (mark is null) Debug.LogError("Commit mark of slot ->" + slot + "<- does not parse; its records load as they are");
        return mark;
    }

    private static Dictionary<string, string> SlotIndex()
    {
        if (s_slotOfRecord is not null) return s_slotOfRecord;
        s_slotOfRecord = new Dictionary<string, string>(StringComparer.Ordinal);
        var directory = PathTool.GetPath(ResLoadLocation.Persistent) + c_directoryName;
        if (!Directory.Exists(directory)) return s_slotOfRecord;
        foreach (var markPath in Directory.EnumerateFiles(directory, "*." + CommitMark.Extension, SearchOption.AllDirectories))
        {
            var slot = Path.GetRelativePath(directory, markPath)[..^(CommitMark.Extension.Length + 1)].Replace('\\', '/');
            if (ReadMark(markPath, slot) is not { } mark) continue;
            foreach (var name in mark.Records.Keys) s_slotOfRecord[name] = slot;
        }
        return s_slotOfRecord;
    }

    private static void ForgetMarks()
    {
        s_slotOfRecord = null;
        s_durableAlone.Clear();
    }
}
