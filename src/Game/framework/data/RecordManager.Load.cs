/*
 * Finds the copy of a record to load after a save that stopped midway or damage to a file. When a
 * slot's mark names the record, the copies are matched against the contents in that mark;
 * otherwise the file is taken if it parses. Both routes fall back to the backup and, when that is
 * missing or unparsable, to an empty table. I/O errors are not caught here.
 */
using System.Text;
using Engine;

namespace Game;

public static partial class RecordManager
{
    private static RecordTable Load(string recordName)
    {
        var path = GetFilePath(recordName);
        var backup = AtomicFile.BackupPath(path);
        if (SlotOf(recordName) is { } slot && MarkOf(slot)?.Records.GetValueOrDefault(recordName) is { } entry)
            return LoadCommitted(recordName, path, backup, entry);
        if (File.Exists(path))
        {
            if (RecordTable.TryAnalysis(ReadText(path), out var table)) return table;
            // Moving the file away also protects the backup: the next save renames an existing
            // file over it, but leaves it alone when there is no file.
            SetAside(recordName, path, "did not parse");
        }
        return LoadBackup(recordName, backup);
    }

    /// <summary>
    /// The copy the slot's mark names: the file, or its backup when the last save stopped before its mark; the
    /// backup's own older content when the file was damaged since. Anything else is damage, handled as without a mark.
    /// </summary>
    private static RecordTable LoadCommitted(string recordName, string path, string backup, CommitMark.Entry entry)
    {
        // Each copy is read once, so the bytes compared with the mark are the bytes parsed.
        var file = ReadIfExists(path);
        var saved = ReadIfExists(backup);
        var fileContent = Content(file);
        var backupContent = Content(saved);
        if (fileContent == entry.File && Parse(file) is { } committed) return committed;
        // Example: the mark names A, and a save of B stopped after its renames. The file holds B
        // and the backup A, so A is returned. The file stays, since the next commit recognises
        // this state and keeps the backup.
        if (backupContent == entry.File && Parse(saved) is { } interrupted)
        {
            Debug.LogWarning("Record ->" + recordName + "<- loaded from its backup: the last save of its slot did not finish");
            return interrupted;
        }
        const string mismatch = "does not match its slot's commit mark";
        // With no backup both contents can be None and match, but Parse of null gives null, so the
        // case falls through.
        if (backupContent == entry.Backup && Parse(saved) is { } older)
        {
            var aside = file is null ? "" : "; the file kept aside as " + MoveAside(path);
            Debug.LogDataLoss("Record ->" + recordName + "<- " + mismatch + ": loaded from its backup, one save older than the rest of its slot" + aside);
            return older;
        }
        if (file is not null) SetAside(recordName, path, mismatch);
        return LoadBackup(recordName, backup);
    }

    private static RecordTable LoadBackup(string recordName, string backup)
    {
        if (!File.Exists(backup)) return new RecordTable();
        if (RecordTable.TryAnalysis(ReadText(backup), out var fromBackup))
        {
            Debug.LogWarning("Record ->" + recordName + "<- loaded from its backup " + backup);
            return fromBackup;
        }
        Debug.LogDataLoss("Record ->" + recordName + "<- backup did not parse either; starting empty, both files kept");
        return new RecordTable();
    }

    private static void SetAside(string recordName, string path, string why)
        => Debug.LogDataLoss("Record ->" + recordName + "<- " + why + "; kept aside as " + MoveAside(path));

    private static string MoveAside(string path)
    {
        // The name is fixed, so a later damaged file replaces the one kept before.
        var aside = path + DamagedSuffix;
        File.Move(path, aside, overwrite: true);
        return aside;
    }

    private static byte[]? ReadIfExists(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    private static CommitMark.Content Content(byte[]? bytes) => bytes is null ? CommitMark.Content.None : CommitMark.Content.Of(bytes);

    private static RecordTable? Parse(byte[]? bytes)
        => bytes is not null && RecordTable.TryAnalysis(Decode(bytes), out var table) ? table : null;

    /// <summary>
    /// GetString would keep a byte order mark as a character, so its three bytes are skipped first.
    /// </summary>
    private static string Decode(byte[] bytes)
        => new UTF8Encoding(false).GetString(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(3) : bytes);

    private static string ReadText(string path) => File.ReadAllText(path, Encoding.UTF8);
}
