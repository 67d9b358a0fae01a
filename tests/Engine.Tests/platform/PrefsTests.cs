/*
 * Checks how Prefs stores values, skips needless writes and recovers from damaged files. A restart
 * is played by disposing one HeadlessHost and opening another on the same directory, and disposing
 * also saves pending changes. Each successful save turns the previous file into the backup, so the
 * tests count saves carefully to know what each file holds. Every test works in its own temporary
 * directory and deletes it in a finally block.
 */
namespace Engine.Tests.platform;

public class PrefsTests
{
    private static string TempDir() => Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void ValuesSurviveARestartAndKeepTheirKind()
    {
        var dir = TempDir();
        try
        {
            using (new HeadlessHost(dir))
            {
                // There is no Save in this block: the values reach the disk only because the host
                // is disposed.
                Prefs.SetInt("Archive1", 3);
                Prefs.SetFloat("volume", 0.6f);
                Prefs.SetString("LanguageType", "中文");
                Prefs.SetInt("gone", 1);
                Prefs.DeleteKey("gone");
            }
            using (new HeadlessHost(dir))
            {
                Assert.Equal(3, Prefs.GetInt("Archive1"));
                Assert.Equal(0.6f, Prefs.GetFloat("volume"));
                Assert.Equal("中文", Prefs.GetString("LanguageType"));
                Assert.False(Prefs.HasKey("gone"));
                // Reading a key as another kind gives the default of the requested kind, here an
                // empty string and not "3".
                Assert.Equal("", Prefs.GetString("Archive1"));
                Assert.Equal(0, Prefs.GetInt("missing"));
                Prefs.DeleteAll();
                Prefs.Save();
            }
            using (new HeadlessHost(dir))
                Assert.False(Prefs.HasKey("Archive1"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void SettingTheStoredValuesAgainLeavesTheFileAloneAndAChangeIsWritten()
    {
        var dir = TempDir();
        try
        {
            using (new HeadlessHost(dir))
            {
                Prefs.SetInt("Sound", 1);
                // NaN does not equal itself under ==, so a plain comparison would take every
                // repeated set for a change and rewrite the file.
                Prefs.SetFloat("volume", float.NaN);
                Prefs.Save();
            }
            var file = Path.Combine(dir, Prefs.FileName);
            var written = File.GetLastWriteTimeUtc(file);
            // Setting the time back an hour makes a rewrite visible even if it happens within the
            // clock's resolution.
            File.SetLastWriteTimeUtc(file, written.AddHours(-1));
            using (new HeadlessHost(dir))
            {
                Prefs.SetInt("Sound", 1);
                Prefs.SetFloat("volume", float.NaN);
                Prefs.Save();
                Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(file));
                // The same number as another kind is a change.
                Prefs.SetFloat("Sound", 1f);
                Prefs.Save();
                Assert.NotEqual(written.AddHours(-1), File.GetLastWriteTimeUtc(file));
            }
            using (new HeadlessHost(dir))
                Assert.Equal(1f, Prefs.GetFloat("Sound"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void FloatsWithoutANumberFormAreSavedAndKeepTheOtherValuesSaved()
    {
        var dir = TempDir();
        try
        {
            using (new HeadlessHost(dir))
            {
                // JSON has no number for NaN or infinity. Storing them must not make the save
                // fail, since that would lose Archive1 as well.
                Prefs.SetFloat("nan", float.NaN);
                Prefs.SetFloat("far", float.PositiveInfinity);
                Prefs.SetInt("Archive1", 2);
                Prefs.Save();
            }
            using (new HeadlessHost(dir))
            {
                Assert.Equal(2, Prefs.GetInt("Archive1"));
                // The fallback is 1, so a NaN here can only come from the stored value.
                Assert.True(float.IsNaN(Prefs.GetFloat("nan", 1f)));
                Assert.Equal(float.PositiveInfinity, Prefs.GetFloat("far"));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// A null row cuts the real file in half. The last row is complete JSON but repeats the key
    /// "k", and it too must be refused in favour of the backup.
    /// </summary>
    [Theory]
    [InlineData(null, false, 2)]
    [InlineData(null, true, 0)]
    [InlineData("{\"k\":{\"int\":7},\"k\":{\"int\":8}}", false, 2)]
    public void ATornFileFallsBackToTheBackupThenToEmpty(string? damaged, bool backupTornToo, int expected)
    {
        var dir = TempDir();
        try
        {
            using (new HeadlessHost(dir))
            {
                Prefs.SetInt("k", 1);
                Prefs.Save();
                Prefs.SetInt("k", 2);
                Prefs.Save();
                // Disposing the host makes this the third save: the file then holds 3 and the
                // backup 2, which is the value expected when only the file is damaged.
                Prefs.SetInt("k", 3);
            }
            var file = Path.Combine(dir, Prefs.FileName);
            var text = File.ReadAllText(file);
            File.WriteAllText(file, damaged ?? text[..(text.Length / 2)]);
            if (backupTornToo) File.WriteAllText(AtomicFile.BackupPath(file), "{\"k\":");

            using var host = new HeadlessHost(dir);
            // The capture opens after the host, so the message checked below comes from the first
            // read and not from the host's start.
            using var log = new LogCapture();
            Assert.Equal(expected, Prefs.GetInt("k"));
            Assert.NotEmpty(log.Messages);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Each row holds a description, the damaged text and the values expected from it. In the first
    /// the JSON is whole, so only the int holding "Survival" is lost and the file's 4 and 0.25
    /// stand. The second breaks off mid-key, so all three values come from the backup.
    /// </summary>
    public static TheoryData<string, string, (int, string, float)> DamagedFiles => new()
    {
        { "one value of the wrong kind is dropped alone", "{\"Archive1\":{\"int\":4},\"Archive1Mode\":{\"int\":\"Survival\"},\"volume\":{\"float\":0.25}}", (4, "", 0.25f) },
        { "a torn file gives the backup's values", "{\"Archive1\":{\"int\":4},\"Archive", (3, "Survival", 0.5f) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileKeepsWhatCanBeReadAndNeverBecomesTheBackup(string what, string damaged, (int, string, float) expected)
    {
        var dir = TempDir();
        try
        {
            var file = Path.Combine(dir, Prefs.FileName);
            using (new HeadlessHost(dir))
            {
                Prefs.SetInt("Archive1", 3);
                Prefs.SetString("Archive1Mode", "Survival");
                Prefs.SetFloat("volume", 0.5f);
                Prefs.Save();
                // Saved on dispose, which leaves 4 in the file and 3 in the backup, so the result
                // tells which one was read.
                Prefs.SetInt("Archive1", 4);
            }
            var goodBackup = File.ReadAllText(AtomicFile.BackupPath(file));
            File.WriteAllText(file, damaged);

            using (new HeadlessHost(dir))
            {
                using var log = new LogCapture();
                Assert.True(expected == (Prefs.GetInt("Archive1"), Prefs.GetString("Archive1Mode"), Prefs.GetFloat("volume")), what);
                // Three reads of a damaged file raise one message, not one each.
                Assert.Single(log.Messages);
                Prefs.SetInt("Archive2", 1);
                // A normal save would make the current file the backup. Here that file is the
                // damaged one, so the good backup must stay.
                Prefs.Save();
                Assert.Equal(goodBackup, File.ReadAllText(AtomicFile.BackupPath(file)));
                Prefs.SetInt("Archive2", 2);
            }

            // The damaged text is set aside under its own name and outlasts both later saves.
            Assert.Equal(damaged, File.ReadAllText(file + ".damaged"));
            using (new HeadlessHost(dir))
                Assert.Equal((expected.Item1, 2), (Prefs.GetInt("Archive1"), Prefs.GetInt("Archive2")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
