/*
 * Checks that a write whose callback throws halfway passes the exception on and leaves the
 * directory as two earlier writes left it.
 */
namespace Engine.Tests.platform;

public class AtomicFileTests
{
    [Fact]
    public void Failed_write_leaves_target_and_backup_untouched_and_no_temporary_file()
    {
        var dir = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "save.json");
        AtomicFile.WriteAllText(path, "one");
        // The second write moves "one" into the backup, so both files have known contents before
        // the failure.
        AtomicFile.WriteAllText(path, "two");

        var error = Assert.Throws<IOException>(() => AtomicFile.Write(path, s =>
        {
            s.Write("thr"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", error.Message);
        Assert.Equal("two", File.ReadAllText(path));
        Assert.Equal("one", File.ReadAllText(AtomicFile.BackupPath(path)));
        Assert.Equal(["save.json", "save.json.bak"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        Directory.Delete(dir, true);
    }
}
