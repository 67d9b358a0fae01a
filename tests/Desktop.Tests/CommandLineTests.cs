/*
 * Starts the built game through DesktopProcess.Run without an X server wrapper and judges it by
 * exit code, output text and what it leaves on disk. The expected codes are 2 when no display can
 * be opened, 64 for refused arguments or data directory, and 0 for the help text and a headless
 * run. Each test works in its own TempDir, which is also the child's working directory.
 */
namespace Desktop.Tests;

/// <summary>Runs of the game that need no window.</summary>
public class CommandLineTests
{
    /// <summary>
    /// The last column decides whether XDG_RUNTIME_DIR points at the temp folder or is removed from
    /// the child.
    /// </summary>
    public static TheoryData<string, string?, string?, bool> MissingDisplays => new()
    {
        { "neither variable set", null, null, true },
        { "an X display no server runs on", ":" + DeadX11Display(), null, true },
        { "a Wayland socket nothing listens on", null, "strandfall-no-compositor", true },
        { "a Wayland socket name without a runtime directory to find it in", null, "wayland-0", false },
    };

    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public void WithoutADisplayItSaysWhyAndExitsTwo(string what, string? x11, string? wayland, bool runtimeDir)
    {
        using var dir = new TempDir();
        // A null value removes the variable from the child's environment, so a display inherited
        // from the machine running the tests cannot leak in.
        var r = DesktopProcess.Run(dir.path, ["--frames", "1"], env: new Dictionary<string, string?>
        {
            ["DISPLAY"] = x11,
            ["WAYLAND_DISPLAY"] = wayland,
            ["XDG_RUNTIME_DIR"] = runtimeDir ? dir.path : null,
        });
        Assert.True(r.exitCode == 2, $"{what}: exit {r.exitCode}\n{r.stderr}");
        var message = r.stderr.Trim();
        Assert.Contains("no display to open a window on", message);
        // After trimming, an inner newline would mean a stack trace or a second message, so the
        // error has to be one line.
        Assert.DoesNotContain('\n', message);
    }

    // :77 unless a server happens to hold it here.
    private static int DeadX11Display()
    {
        // If the socket or the lock file for 77 exists, 78 is tried next, and so on until neither
        // exists.
        var n = 77;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        return n;
    }

    [Fact]
    public void HelpPrintsTheUsageAndEveryFlagAndRunsNothing()
    {
        using var dir = new TempDir();
        var data = Path.Combine(dir.path, "save");
        var r = DesktopProcess.Run(dir.path, ["--help", "--data-dir", data]);
        // Help goes to stdout; stderr has to stay empty.
        Assert.Equal((0, ""), (r.exitCode, r.stderr));
        Assert.StartsWith("usage: Strandfall", r.stdout);
        Assert.All(new[] { "--data-dir", "--frames", "--screenshot", "--headless", "--dev", "--qa", "--script", "--help" },
            flag => Assert.Contains("\n  " + flag + " ", r.stdout));
        // The data directory is passed along with --help to show that it is not created.
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void HeadlessRunsTheFramesWithoutADisplay()
    {
        using var dir = new TempDir();
        var r = DesktopProcess.Run(dir.path, ["--headless", "--frames", "10"], env: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stdout}\n{r.stderr}");
    }

    [Fact]
    public void ADataDirectoryThatCannotBeMadeIsRefused()
    {
        using var dir = new TempDir();
        // A plain file stands where the parent folder should be, so creating "save" beneath it
        // fails whatever the user's permissions.
        var file = Path.Combine(dir.path, "taken");
        File.WriteAllText(file, "");
        var r = DesktopProcess.Run(dir.path, ["--headless", "--frames", "1", "--data-dir", Path.Combine(file, "save")]);
        Assert.Equal(64, r.exitCode);
        Assert.Contains("cannot use data directory", r.stderr);
    }

    [Theory]
    [InlineData("--frames", "none")]
    [InlineData("--frames", "0")]
    [InlineData("--screenshot")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--fullscreen")]
    public void BadArgumentsAreRefusedWithTheUsage(params string[] args)
    {
        using var dir = new TempDir();
        var r = DesktopProcess.Run(dir.path, args);
        Assert.Equal(64, r.exitCode);
        Assert.Contains("usage:", r.stderr);
    }
}
