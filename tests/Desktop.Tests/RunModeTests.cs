/*
 * Runs the executable headless for five frames and checks what each mode leaves on disk and on
 * standard error. The first test compares the data directory with and without a mode switch; the
 * second plants an unreadable record and expects a release run to carry on, reporting it in a
 * single line.
 */
namespace Desktop.Tests;

/// <summary>The run mode the executable chooses: Release by default, the developer mode with --dev, QA with --qa.</summary>
public class RunModeTests
{
    /// <summary>
    /// The null row stands for a run with no mode switch, which must not even create the two
    /// directories.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("--dev")]
    [InlineData("--qa")]
    public void OnlyADeveloperOrTestRunWritesALogFileAndARecording(string? mode)
    {
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        string[] args = mode != null
            ? ["--headless", "--frames", "5", "--data-dir", data, mode]
            : ["--headless", "--frames", "5", "--data-dir", data];

        var r = DesktopProcess.Run(dir.path, args);

        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        var logs = Path.Combine(data, "Log");
        var recordings = Path.Combine(data, "DevelopReplay");
        if (mode != null)
        {
            Assert.Single(Directory.GetFiles(logs, "*.txt"));
            Assert.Single(Directory.GetFiles(recordings, "*.inputEvent"));
        }
        else
        {
            Assert.False(Directory.Exists(logs));
            Assert.False(Directory.Exists(recordings));
        }
    }

    [Fact]
    public void AReleaseRunStaysQuietButSaysInOneLineThatADamagedRecordWasSetAside()
    {
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        var record = Path.Combine(data, "Record", "ArchiveNameData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(record)!);
        // Cut off in the middle of an array, so the text cannot be parsed as JSON.
        File.WriteAllText(record, "{\"ArchiveNames\": [bro");

        var r = DesktopProcess.Run(dir.path, ["--headless", "--frames", "5", "--data-dir", data]);

        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
        // Exactly one non-empty line is allowed, so any other message on standard error in a
        // release run fails here too.
        var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("ArchiveNameData", line);
        Assert.Contains("kept aside as " + record + ".damaged", line);
        Assert.True(File.Exists(record + ".damaged"));
    }
}
