using System.Security.Cryptography;
using System.Text;

namespace Game;

/// <summary>
/// The mark that commits a slot, "Record/&lt;slot&gt;.commit", written last by every save of the slot: the save's
/// generation and, per record, the length and hash of its file and of its backup. A record whose file does not
/// match the mark belongs to a save that never finished, or was damaged afterwards.
/// </summary>
public sealed class CommitMark
{
    public const string Extension = "commit";

    private const string GenerationKey = "generation";
    private const string RecordsKey = "records";

    public CommitMark(long generation, IReadOnlyDictionary<string, Entry> records)
    {
        Generation = generation;
        Records = records;
    }

    public long Generation { get; }

    /// <summary>Record name to what its file and its backup hold.</summary>
    public IReadOnlyDictionary<string, Entry> Records { get; }

    /// <summary>What a record's file and its backup held when the mark was written; a copy that did not exist is <see cref="Content.None"/>.</summary>
    public readonly record struct Entry(Content File, Content Backup);

    /// <summary>The length and the SHA-256 of a file's bytes.</summary>
    public readonly record struct Content(long Length, string Hash)
    {
        public static readonly Content None = new(-1, "");

        public bool Exists => Length >= 0;

        public static Content Of(ReadOnlySpan<byte> bytes) => new(bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes)));

        /// <summary>The content of the file at the path; <see cref="None"/> when there is no file.</summary>
        public static Content OfFile(string path) => File.Exists(path) ? Of(File.ReadAllBytes(path)) : None;
    }

    public static string PathOf(string slot)
        => PathTool.GetAbsolutePath(ResLoadLocation.Persistent, PathTool.GetRelativelyPath(RecordManager.c_directoryName, slot, Extension));

    /// <summary>The mark's text: pure ASCII JSON, records in name order so the same commit always gives the same bytes.</summary>
    public string Serialize()
    {
        var records = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (name, entry) in Records)
            records[name] = new List<object?> { entry.File.Length, entry.File.Hash, entry.Backup.Length, entry.Backup.Hash };
        return Json.Serialize(new Dictionary<string, object?> { [GenerationKey] = Generation, [RecordsKey] = records });
    }

    /// <summary>A mark from its text; none when the text is not a whole mark.</summary>
    public static CommitMark? Parse(string text)
    {
        if (Json.Deserialize(text) is not Dictionary<string, object?> root
            || root.GetValueOrDefault(GenerationKey) is not long generation
            || root.GetValueOrDefault(RecordsKey) is not Dictionary<string, object?> records)
            return null;
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var (name, value) in records)
        {
            if (value is not List<object?> { Count: 4 } parts
                || parts[0] is not long length || parts[1] is not string hash
                || parts[2] is not long backupLength || parts[3] is not string backupHash)
                return null;
            entries[name] = new Entry(new Content(length, hash), new Content(backupLength, backupHash));
        }
        return new CommitMark(generation, entries);
    }

    public byte[] ToBytes() => Encoding.ASCII.GetBytes(Serialize());
}
