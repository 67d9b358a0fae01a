/*
 * Checks that records survive failed writes, damaged files, lost directories and unfinished
 * batches. SaveRecord changes the cached table and writes it through RecordManager.FileWriter,
 * leaving the previous version as a backup; loading falls back to that backup and puts a damaged
 * file aside under DamagedSuffix. CleanCache keeps tables with unsaved changes, while ForgetAll is
 * used where the next read must start from the files. BeginCommit adds a mark that the file is
 * compared with on loading. FileWriter is static, so a test that replaces it restores it in a
 * finally block.
 */
using Engine;

namespace Game.Tests.framework.data;

[Collection(SharedStateCollection.Name)]
public class RecordSafetyTests
{
    [Fact]
    public void Write_failing_midway_leaves_the_previous_record_byte_identical_and_reports_the_failure()
    {
        using var sandbox = new PersistentSandbox();
        RecordManager.SaveRecord("Slot", "gold", 10);
        RecordManager.SaveRecord("Slot", "name", "Ada");
        var before = File.ReadAllBytes(sandbox.RecordPath("Slot"));

        var writer = RecordManager.FileWriter;
        // The real writer still runs, but its stream breaks after half the length of the old file,
        // so the failure comes in the middle of the write.
        RecordManager.FileWriter = (path, write) => writer(path, s => write(new FailingStream(s, before.Length / 2)));
        try
        {
            Assert.Throws<RecordSaveException>(() => RecordManager.SaveRecord("Slot", "gold", 99));
        }
        finally
        {
            RecordManager.FileWriter = writer;
        }

        Assert.Equal(before, File.ReadAllBytes(sandbox.RecordPath("Slot")));
        // The temporary file must be cleared away after the failure.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(sandbox.RecordPath("Slot"))!, "*.tmp"));
        var unsaved = RecordManager.GetData("Slot");
        RecordManager.CleanCache();
        // The table was not saved, so CleanCache must keep it: the value 99 now exists only in
        // memory.
        Assert.Same(unsaved, RecordManager.GetData("Slot"));
        Assert.Equal(99, RecordManager.GetIntRecord("Slot", "gold", 0));

        RecordManager.SaveData("Slot", unsaved);
        RecordManager.CleanCache();
        // Once the save has succeeded the table may leave the cache, so a new instance is read
        // from the file.
        Assert.NotSame(unsaved, RecordManager.GetData("Slot"));
        Assert.Equal(99, RecordManager.GetIntRecord("Slot", "gold", 0));
    }

    [Fact]
    public void Truncated_record_falls_back_to_its_backup_and_is_kept_aside()
    {
        using var sandbox = new PersistentSandbox();
        RecordManager.SaveRecord("Slot", "day", 3);
        // The second save turns the version with day 3 into the backup.
        RecordManager.SaveRecord("Slot", "day", 4);
        var path = sandbox.RecordPath("Slot");
        var good = File.ReadAllText(path);
        // Half of the text is no longer valid JSON, so the loader has to notice the damage and
        // read day 3 from the backup.
        File.WriteAllText(path, good[..(good.Length / 2)]);
        RecordManager.CleanCache();

        Assert.Equal(3, RecordManager.GetIntRecord("Slot", "day", -1));
        Assert.Equal(good[..(good.Length / 2)], File.ReadAllText(path + RecordManager.DamagedSuffix));
        // The damaged file is moved, not copied, so nothing is left at the record's own path.
        Assert.False(File.Exists(path));

        // Now the main file is missing altogether, and the backup still has to answer until the
        // next save writes a new file.
        RecordManager.CleanCache();
        Assert.Equal(3, RecordManager.GetIntRecord("Slot", "day", -1));
        RecordManager.SaveRecord("Slot", "day", 5);
        RecordManager.CleanCache();
        Assert.Equal(5, RecordManager.GetIntRecord("Slot", "day", -1));
    }

    [Fact]
    public void A_table_saved_in_place_of_the_cached_one_is_the_record_from_then_on()
    {
        using var sandbox = new PersistentSandbox();
        RecordManager.SaveRecord("Slot", "gold", 10);
        var replacement = new RecordTable();
        replacement.SetRecord("gold", 99);

        // The replacement must also take the place of the cached table. Otherwise the next
        // SaveRecord would add the name to the old table and write gold 10 back to disk.
        RecordManager.SaveData("Slot", replacement);
        RecordManager.SaveRecord("Slot", "name", "Ada");

        Assert.Equal(99, RecordManager.GetIntRecord("Slot", "gold", 0));
        RecordManager.CleanCache();
        Assert.Equal((99, "Ada"), (RecordManager.GetIntRecord("Slot", "gold", 0), RecordManager.GetStringRecord("Slot", "name", null)));
    }

    [Fact]
    public void Cleaning_every_record_before_the_first_save_succeeds_and_saving_goes_on()
    {
        using var sandbox = new PersistentSandbox();
        RecordManager.SaveRecord("Slot", "day", 2);
        // The table for "Slot" is still cached while its directory is gone, so cleaning must cope
        // with a missing directory and also clear the memory.
        Directory.Delete(Path.GetDirectoryName(sandbox.RecordPath("Slot"))!, recursive: true);

        RecordManager.CleanAllRecord();

        Assert.Equal(-1, RecordManager.GetIntRecord("Slot", "day", -1));
        // The save has to create the directory again.
        RecordManager.SaveRecord("Slot", "day", 3);
        RecordManager.CleanCache();
        Assert.Equal(3, RecordManager.GetIntRecord("Slot", "day", -1));
    }

    [Fact]
    public void Damaged_record_without_backup_starts_empty_but_keeps_the_damaged_file()
    {
        using var sandbox = new PersistentSandbox();
        var path = sandbox.RecordPath("Broken");
        // The text stops inside the inner field and no earlier save exists, so the record starts
        // empty and gives the caller's default.
        File.WriteAllText(path, "{\"k\":\"{\\\"m_type\\\":2");
        Assert.Equal(0, RecordManager.GetIntRecord("Broken", "k", 0));
        Assert.True(File.Exists(path + RecordManager.DamagedSuffix));
    }

    [Fact]
    public void Member_holding_null_or_a_non_field_is_skipped_and_the_rest_loads()
    {
        using var sandbox = new PersistentSandbox();
        // The log callback can be raised from other threads, so the messages go into a concurrent
        // queue.
        var messages = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Debug.LogCallback listener = (m, _, _) => messages.Enqueue(m);
        Debug.LogMessageReceivedThreaded += listener;
        try
        {
            // "gone" is null and "list" holds an array, so both are skipped with a message that
            // names the key. "obj" is a nested object instead of a string and has no enum type,
            // and it still loads.
            File.WriteAllText(sandbox.RecordPath("Odd"),
                "{\"gone\":null,\"list\":\"[1,2]\",\"ok\":\"{\\\"m_type\\\":2,\\\"m_content\\\":\\\"7\\\",\\\"m_enumType\\\":\\\"\\\"}\",\"obj\":{\"m_type\":2,\"m_content\":\"8\"}}");
            var table = RecordManager.GetData("Odd");
            Assert.Equal(["ok", "obj"], table.Keys);
            Assert.Equal(7, table.GetRecord("ok", 0));
            Assert.Equal(8, table.GetRecord("obj", 0));
            Assert.Contains(messages, m => m.Contains("->gone<-"));
            Assert.Contains(messages, m => m.Contains("->list<-"));
        }
        finally
        {
            Debug.LogMessageReceivedThreaded -= listener;
        }
    }

    [Fact]
    public void Batch_writes_the_file_once_with_the_same_bytes_as_key_by_key_saves()
    {
        using var sandbox = new PersistentSandbox();
        // The same four saves run under two record names, so the resulting files can be compared
        // byte for byte.
        void SaveAll(string name)
        {
            RecordManager.SaveRecord(name, "hp", 100);
            RecordManager.SaveRecord(name, "pos", new Vector3(1f, 0f, 2.5f));
            RecordManager.SaveRecord(name, "items", new List<string> { "Amg1", "Amg2" });
            RecordManager.SaveRecord(name, "alive", true);
        }

        SaveAll("KeyByKey");
        var writes = 0;
        var writer = RecordManager.FileWriter;
        // Counts the writes and passes them on to the real writer, so the file is still created.
        RecordManager.FileWriter = (path, write) =>
        {
            writes++;
            writer(path, write);
        };
        try
        {
            // While the batch is open, SaveRecord changes only the cached table; Commit then
            // writes it once instead of four times.
            using var batch = RecordManager.BeginBatch("Batched");
            SaveAll("Batched");
            Assert.False(File.Exists(sandbox.RecordPath("Batched")));
            batch.Commit();
        }
        finally
        {
            RecordManager.FileWriter = writer;
        }

        Assert.Equal(1, writes);
        Assert.Equal(File.ReadAllBytes(sandbox.RecordPath("KeyByKey")), File.ReadAllBytes(sandbox.RecordPath("Batched")));
    }

    [Fact]
    public void Batch_left_without_commit_keeps_its_changes_in_the_cache_for_the_next_save()
    {
        using var sandbox = new PersistentSandbox();
        using (RecordManager.BeginBatch("B"))
        {
            RecordManager.SaveRecord("B", "a", 1);
        }
        Assert.False(File.Exists(sandbox.RecordPath("B")));
        // The batch ended without Commit, so "a" is unsaved and CleanCache must keep the table.
        // The next save then writes "a" and "b" together.
        RecordManager.CleanCache();
        RecordManager.SaveRecord("B", "b", 2);
        RecordManager.CleanCache();
        Assert.Equal((1, 2), (RecordManager.GetIntRecord("B", "a", 0), RecordManager.GetIntRecord("B", "b", 0)));
    }

    [Fact]
    public void Record_written_by_an_older_writer_with_a_byte_order_mark_loads()
    {
        using var sandbox = new PersistentSandbox();
        // UTF8Encoding(true) puts a byte-order mark in front of the JSON, which the loader has to
        // skip.
        File.WriteAllText(sandbox.RecordPath("Bom"), "{\"k\":\"{\\\"m_type\\\":2,\\\"m_content\\\":\\\"5\\\",\\\"m_enumType\\\":\\\"\\\"}\"}", new System.Text.UTF8Encoding(true));
        Assert.Equal(5, RecordManager.GetIntRecord("Bom", "k", 0));
    }

    /// <summary>
    /// The first case turns gold 7 into 8, which is still valid JSON, so only the mark can reveal
    /// it. An empty result tells the test to delete the file instead of writing it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> DamagedCommittedFiles => new()
    {
        { "a flipped byte that still parses", b => b.Select((x, i) => i == Array.IndexOf(b, (byte)'7') ? (byte)'8' : x).ToArray() },
        { "bytes after the closing brace", b => [.. b, .. "{}"u8.ToArray()] },
        { "cut short", b => b[..(b.Length / 2)] },
        { "gone", _ => [] },
    };

    [Theory]
    [MemberData(nameof(DamagedCommittedFiles))]
    public void A_committed_record_whose_file_no_longer_matches_the_mark_loads_its_backup(string what, Func<byte[], byte[]> damage)
    {
        using var sandbox = new PersistentSandbox();
        // Two commits are needed: the one with gold 7 leaves the version with gold 6 as the
        // backup.
        foreach (var gold in new[] { 6, 7 })
        {
            using var commit = RecordManager.BeginCommit("S");
            RecordManager.SaveRecord("SGold", "gold", gold);
            RecordManager.SaveRecord("SName", "name", "Ada" + gold);
            commit.Commit();
        }
        var path = sandbox.RecordPath("SGold");
        var damaged = damage(File.ReadAllBytes(path));
        if (damaged.Length == 0) File.Delete(path);
        else File.WriteAllBytes(path, damaged);
        // Drops what is held in memory, so the reads below have to check the files against the
        // mark.
        RecordManager.ForgetAll();
        using var log = new LogRecorder();

        Assert.True(6 == RecordManager.GetIntRecord("SGold", "gold", -1), what);
        // Only the damaged record goes back to its backup. SName was in the same commit but keeps
        // its newer value.
        Assert.Equal("Ada7", RecordManager.GetStringRecord("SName", "name", null));
        // Exactly one error may name the record, so the damage is reported without being repeated.
        Assert.Single(log.Of(LogType.Error), m => m.Contains("->SGold<-"));
        if (damaged.Length > 0) Assert.Equal(damaged, File.ReadAllBytes(path + RecordManager.DamagedSuffix));
    }

    [Fact]
    public void A_record_saved_without_a_mark_loads_as_it_is_and_once_committed_every_later_save_of_it_commits_too()
    {
        using var sandbox = new PersistentSandbox();
        RecordManager.SaveRecord("OldGold", "gold", 3);
        RecordManager.ForgetAll();
        Assert.Equal(3, RecordManager.GetIntRecord("OldGold", "gold", 0));

        using (var commit = RecordManager.BeginCommit("Old"))
        {
            RecordManager.SaveRecord("OldGold", "gold", 4);
            commit.Commit();
        }
        // This save is made outside a commit, yet it must renew the mark because the record has
        // been committed before. It also makes gold 4 the backup.
        RecordManager.SaveRecord("OldGold", "gold", 5);
        // An empty object is valid JSON, so without the mark it would load as a record with no
        // gold. The mismatch sends the loader to the backup, which gives 4.
        File.WriteAllText(sandbox.RecordPath("OldGold"), "{}");
        RecordManager.ForgetAll();

        Assert.Equal(4, RecordManager.GetIntRecord("OldGold", "gold", 0));
    }
}
