using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Named save records, each one JSON file "Record/&lt;name&gt;.json" in the persistent directory, loaded on first
/// use and cached for the run. A file is replaced by renames only, the previous version kept as its backup, so a
/// crash leaves the previous version whole; the records of a slot are committed together under the slot's
/// <see cref="CommitMark"/>, so a load never mixes two saves. A damaged file is set aside and the backup loaded
/// instead. Main thread only.
/// </summary>
public static partial class RecordManager
{
    public const string c_directoryName = "Record";
    public const string c_expandName = "json";

    /// <summary>Suffix of a record file that did not parse and was set aside instead of being overwritten.</summary>
    public const string DamagedSuffix = ".damaged";

    private static readonly Dictionary<string, RecordTable> s_RecordCache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> s_batchDepth = new(StringComparer.Ordinal);
    private static readonly Deserializer des = new(false);

    /// <summary>Writes the next content of the file at the path as its temporary file; replaced in tests to interrupt a save.</summary>
    internal static Action<string, Action<Stream>> FileWriter { get; set; } = RecordFiles.WriteTemp;

    /// <summary>Makes the content of the files durable, all of them before it returns; replaced in tests to interrupt a save.</summary>
    internal static Action<IReadOnlyList<string>> FileFlusher { get; set; } = RecordFiles.FlushToDisk;

    /// <summary>Renames a file over another; replaced in tests to interrupt a save.</summary>
    internal static Action<string, string> FileMover { get; set; } = RecordFiles.Move;

    /// <summary>Makes the renames in a directory durable; replaced in tests to interrupt a save.</summary>
    internal static Action<string> DirectoryFlusher { get; set; } = DirectoryFlush.Flush;

    public static string GetFilePath(string recordName)
    {
        if (recordName.Length == 0 || recordName.Contains("..") || recordName.Contains('\\') || recordName.Contains(':')
            || recordName.StartsWith('/') || Path.IsPathRooted(recordName))
            throw new ArgumentException("RecordManager invalid record name ->" + recordName + "<-", nameof(recordName));
        return PathTool.GetAbsolutePath(ResLoadLocation.Persistent, PathTool.GetRelativelyPath(c_directoryName, recordName, c_expandName));
    }

    public static RecordTable GetData(string RecordName)
    {
        if (s_RecordCache.TryGetValue(RecordName, out var table)) return table;
        table = Load(RecordName);
        s_RecordCache[RecordName] = table;
        return table;
    }

    /// <summary>
    /// Writes the table as the record's file; from then on it is the record the other calls read and change.
    /// While a <see cref="RecordCommit"/> is open the write waits for its commit; a record of a committed slot is
    /// committed again with a new mark. Throws <see cref="RecordSaveException"/> when it could not be written.
    /// </summary>
    public static void SaveData(string RecordName, RecordTable data)
    {
        var path = GetFilePath(RecordName);
        // Another table cached under the name would be stale now, and the next key saved would write it back over this one.
        s_RecordCache[RecordName] = data;
        if (s_openCommit is not null)
        {
            s_openCommit.Stage(RecordName);
            return;
        }
        if (SlotOf(RecordName) is { } slot)
        {
            CommitSlot(slot, [RecordName]);
            return;
        }
        var bytes = Encoding.ASCII.GetBytes(RecordTable.Serialize(data));
        try
        {
            FileTool.CreatFilePath(path);
            WriteAlone(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogDataLoss("File Create Fail! " + RecordName + ": " + e.Message);
            throw new RecordSaveException(RecordName, e);
        }
        data.IsDirty = false;
    }

    /// <summary>Opens a batch: saves of this record change only memory until the batch commits, which writes once.</summary>
    public static RecordBatch BeginBatch(string RecordName)
    {
        GetFilePath(RecordName);
        s_batchDepth[RecordName] = s_batchDepth.GetValueOrDefault(RecordName) + 1;
        return new RecordBatch(RecordName);
    }

    /// <summary>Closes one level of batch; true when it was the outermost.</summary>
    internal static bool EndBatch(string RecordName)
    {
        var depth = s_batchDepth.GetValueOrDefault(RecordName) - 1;
        if (depth > 0)
        {
            s_batchDepth[RecordName] = depth;
            return false;
        }
        s_batchDepth.Remove(RecordName);
        return true;
    }

    public static void SaveRecord(string RecordName, string key, string value) => Change(RecordName, t => t.SetRecord(key, value));
    public static void SaveRecord(string RecordName, string key, int value) => Change(RecordName, t => t.SetRecord(key, value));
    public static void SaveRecord(string RecordName, string key, bool value) => Change(RecordName, t => t.SetRecord(key, value));
    public static void SaveRecord(string RecordName, string key, float value) => Change(RecordName, t => t.SetRecord(key, value));
    public static void SaveRecord(string RecordName, string key, Vector2 value) => Change(RecordName, t => t.SetRecord(key, value));
    public static void SaveRecord(string RecordName, string key, Vector3 value) => Change(RecordName, t => t.SetRecord(key, value));
    public static void SaveRecord(string RecordName, string key, Color value) => Change(RecordName, t => t.SetRecord(key, value));

    /// <summary>Stores the serializer's JSON text of the value under the key, as kind String.</summary>
    public static void SaveRecord<T>(string RecordName, string key, T value) => SaveRecord(RecordName, key, Serializer.Serialize(value));

    public static int GetIntRecord(string RecordName, string key, int defaultValue) => GetData(RecordName).GetRecord(key, defaultValue);
    public static string? GetStringRecord(string RecordName, string key, string? defaultValue) => GetData(RecordName).GetRecord(key, defaultValue);
    public static bool GetBoolRecord(string RecordName, string key, bool defaultValue) => GetData(RecordName).GetRecord(key, defaultValue);
    public static float GetFloatRecord(string RecordName, string key, float defaultValue) => GetData(RecordName).GetRecord(key, defaultValue);
    public static Vector2 GetVector2Record(string RecordName, string key, Vector2 defaultValue) => GetData(RecordName).GetRecord(key, defaultValue);
    public static Vector3 GetVector3Record(string RecordName, string key, Vector3 defaultValue) => GetData(RecordName).GetRecord(key, defaultValue);
    public static Color GetColorRecord(string RecordName, string key, Color defaultValue) => GetData(RecordName).GetRecord(key, defaultValue);

    /// <summary>The key's text read back with the deserializer; the default when the key is absent. Throws <see cref="DeserializeException"/>.</summary>
    public static T GetTRecord<T>(string RecordName, string key, T defaultValue)
    {
        var text = GetStringRecord(RecordName, key, null);
        return text is null ? defaultValue : des.Deserialize<T>(text);
    }

    /// <summary>Removes every key and writes the record: its file becomes "{}".</summary>
    public static void CleanRecord(string recordName) => Change(recordName, t => t.Clear());

    /// <summary>Removes the key in memory only; the next save of the record writes the change.</summary>
    public static void CleanRecordKey(string recordName, string key) => GetData(recordName).Remove(key);

    /// <summary>Deletes every record file and forgets every cached record, changed or not.</summary>
    public static void CleanAllRecord()
    {
        var directory = PathTool.GetPath(ResLoadLocation.Persistent) + c_directoryName;
        // A player who never saved has no record folder; there is nothing to delete then.
        if (Directory.Exists(directory)) FileTool.DeleteDirectory(directory);
        s_RecordCache.Clear();
        ForgetMarks();
    }

    /// <summary>Forgets the cached records, except those holding changes not yet written.</summary>
    public static void CleanCache()
    {
        foreach (var name in s_RecordCache.Where(p => !p.Value.IsDirty).Select(p => p.Key).ToList())
            s_RecordCache.Remove(name);
        ForgetMarks();
    }

    /// <summary>Forgets every cached record and mark, changed or not, as a new run of the program starts; for tests of an interrupted save.</summary>
    internal static void ForgetAll()
    {
        s_RecordCache.Clear();
        s_batchDepth.Clear();
        s_openCommit = null;
        ForgetMarks();
    }

    private static void Change(string recordName, Action<RecordTable> change)
    {
        var table = GetData(recordName);
        change(table);
        if (!s_batchDepth.ContainsKey(recordName)) SaveData(recordName, table);
    }
}
