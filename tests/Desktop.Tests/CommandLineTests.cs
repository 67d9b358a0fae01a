namespace Desktop.Tests;

/// <summary>Runs of the game that need no window.</summary>
public class CommandLineTests
{
    [Fact]
    public void WithoutADisplayItSaysWhyAndExitsTwo()
    {
        using var dir = new TempDir();
        var r = DesktopProcess.Run(dir.path, ["--frames", "1"], env: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, r.exitCode);
        var message = r.stderr.Trim();
        Assert.Contains("no display", message);
        Assert.DoesNotContain('\n', message);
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
