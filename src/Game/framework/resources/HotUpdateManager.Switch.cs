using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// Fetched files wait in a staging folder. The switch first writes a journal of what it moves and records, then
/// moves the files, then writes the record entries and "UseHotUpdate" in one batch, then drops the journal; a start
/// that finds a journal completes it before anything loads, so the game never reads a mix of two versions.
/// </summary>
public static partial class HotUpdateManager
{
    private const string c_stagingFolder = "HotUpdateStaging/";
    private const string c_journalFile = "HotUpdateJournal.json";

    /// <summary>Called after each file is moved; tests stop the switch here as a crash would.</summary>
    internal static Action<string>? s_onFileSwitched;

    /// <summary>Completes a switch that a previous run began; nothing to do without a journal.</summary>
    public static void CompletePendingSwitch()
    {
        var journal = JournalPath;
        if (!File.Exists(journal)) return;
        using var document = JsonDocument.Parse(File.ReadAllBytes(journal));
        var files = document.RootElement.GetProperty("files").EnumerateArray().Select(f => f.GetString()!).ToList();
        var records = document.RootElement.GetProperty("records").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
        Complete(files, records);
    }

    private static string StagingPath(string fileName) => PathTool.GetAbsolutePath(ResLoadLocation.Persistent, c_stagingFolder + fileName);

    private static string JournalPath => PathTool.GetAbsolutePath(ResLoadLocation.Persistent, c_journalFile);

    private static string? Stage(string fileName, byte[] bytes)
        => ResourceIOTool.CreateFile(StagingPath(fileName), bytes) ? null : "->" + fileName + "<- could not be staged";

    private static string? SwitchStaged()
    {
        var files = s_downLoadList.Select(e => e.path + c_bundleExpand).Where(f => File.Exists(StagingPath(f)))
            .Append(c_versionFileName + ".json").Append(c_manifestName + ".json").ToList();
        var records = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in s_downLoadList) records[entry.name] = entry.md5;
        try
        {
            AtomicFile.WriteAllText(JournalPath, Json.Serialize(new Dictionary<string, object> { ["files"] = files, ["records"] = records }));
            Complete(files, records);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RecordSaveException)
        {
            return e.Message;
        }
    }

    private static void Complete(List<string> files, Dictionary<string, string> records)
    {
        foreach (var file in files)
        {
            var staged = StagingPath(file);
            if (!File.Exists(staged)) continue;
            var target = PathTool.GetAbsolutePath(ResLoadLocation.Persistent, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(staged, target, overwrite: true);
            s_onFileSwitched?.Invoke(file);
        }
        using (var batch = RecordManager.BeginBatch(c_HotUpdateRecordName))
        {
            foreach (var (name, md5) in records) RecordManager.SaveRecord(c_HotUpdateRecordName, name, md5);
            RecordManager.SaveRecord(c_HotUpdateRecordName, c_useHotUpdateRecordKey, true);
            batch.Commit();
        }
        File.Delete(JournalPath);
        var staging = PathTool.GetAbsolutePath(ResLoadLocation.Persistent, c_stagingFolder);
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
    }
}
