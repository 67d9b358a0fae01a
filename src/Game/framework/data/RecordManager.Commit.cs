using System.Text;
using Engine;

namespace Game;

public static partial class RecordManager
{
    private static RecordCommit? s_openCommit;

    // Record name to the slot whose mark names it, read from the marks on disk on first need.
    private static Dictionary<string, string>? s_slotOfRecord;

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
    /// Writes the records as one save of the slot. Every record first goes to its temporary file, flushed; then each
    /// file becomes its backup and the temporary file takes its place, the directory is flushed, and last the mark
    /// naming every record's content is renamed into place and flushed: that rename is the commit. Until then a
    /// load finds the previous save whole, in the files or in their backups.
    /// </summary>
    internal static void CommitSlot(string slot, IReadOnlyList<string> recordNames)
    {
        var markPath = CommitMark.PathOf(slot);
        var previous = ReadMark(markPath, slot);
        var entries = new Dictionary<string, CommitMark.Entry>(previous?.Records ?? new Dictionary<string, CommitMark.Entry>(), StringComparer.Ordinal);
        var writes = recordNames.Select(name => (name, path: GetFilePath(name), bytes: Encoding.ASCII.GetBytes(RecordTable.Serialize(GetData(name))))).ToList();
        var current = slot;
        var temps = new List<string>();
        try
        {
            foreach (var (name, path, bytes) in writes)
            {
                current = name;
                FileTool.CreatFilePath(path);
                temps.Add(RecordFiles.TempPath(path));
                FileWriter(path, stream => stream.Write(bytes));
            }
            foreach (var (name, path, bytes) in writes)
            {
                current = name;
                entries[name] = PutInPlace(path, bytes, previous?.Records.GetValueOrDefault(name));
            }
            current = slot;
            foreach (var directory in writes.Select(w => Path.GetDirectoryName(w.path)!).Distinct(StringComparer.Ordinal))
                DirectoryFlusher(directory);
            var markBytes = new CommitMark((previous?.Generation ?? 0) + 1, entries).ToBytes();
            temps.Add(RecordFiles.TempPath(markPath));
            FileWriter(markPath, stream => stream.Write(markBytes));
            FileMover(RecordFiles.TempPath(markPath), markPath);
            DirectoryFlusher(Path.GetDirectoryName(markPath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            foreach (var temp in temps) RecordFiles.TryDelete(temp);
            Debug.LogDataLoss("File Create Fail! \n" + e.Message);
            throw new RecordSaveException(current, e);
        }
        var index = SlotIndex();
        foreach (var (name, _, _) in writes)
        {
            index[name] = slot;
            GetData(name).IsDirty = false;
        }
    }

    /// <summary>
    /// Moves the new content into place. The copy the last committed mark names must outlive this save: normally that
    /// is the file, which becomes the backup; after a save that stopped before its mark, the backup holds it and stays,
    /// and the unfinished file is simply replaced.
    /// </summary>
    private static CommitMark.Entry PutInPlace(string path, byte[] bytes, CommitMark.Entry? committed)
    {
        var backup = AtomicFile.BackupPath(path);
        CommitMark.Content kept;
        if (File.Exists(path))
        {
            var file = CommitMark.Content.OfFile(path);
            if (committed is { } entry && file != entry.File && CommitMark.Content.OfFile(backup) == entry.File)
                kept = entry.File;
            else
            {
                FileMover(path, backup);
                kept = file;
            }
        }
        else kept = CommitMark.Content.OfFile(backup);
        FileMover(RecordFiles.TempPath(path), path);
        return new CommitMark.Entry(CommitMark.Content.Of(bytes), kept);
    }

    /// <summary>A record outside every slot: its own temporary file, then the same renames, without a mark.</summary>
    private static void WriteAlone(string path, byte[] bytes)
    {
        try
        {
            FileWriter(path, stream => stream.Write(bytes));
            if (File.Exists(path)) FileMover(path, AtomicFile.BackupPath(path));
            FileMover(RecordFiles.TempPath(path), path);
            DirectoryFlusher(Path.GetDirectoryName(path)!);
        }
        catch
        {
            RecordFiles.TryDelete(RecordFiles.TempPath(path));
            throw;
        }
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

    private static void ForgetMarks() => s_slotOfRecord = null;
}
