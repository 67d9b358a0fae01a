using System.Diagnostics;
using System.Reflection;

namespace Desktop.Tests;

/// <summary>Starts the built game executable as a child process with its own data and cache folders.</summary>
internal static class DesktopProcess
{
    public static string ExecutablePath { get; } = typeof(DesktopProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "DesktopExecutable").Value!;

    public sealed record Result(int exitCode, string stdout, string stderr);

    /// <summary>
    /// Runs "dotnet Strandfall.dll args", optionally through a wrapper such as xvfb-run. A virtual server that lost
    /// the race for its display number to another one starting at the same moment (xvfb-run -a picks the number
    /// before its server holds it) is tried again, so parallel runs do not fail for it.
    /// </summary>
    public static Result Run(string workDir, IEnumerable<string> args, string[]? wrapper = null, IReadOnlyDictionary<string, string?>? env = null, int timeoutSeconds = 120)
    {
        var arguments = args.ToList();
        for (var attempt = 1; ; attempt++)
        {
            var result = RunOnce(workDir, arguments, wrapper, env, timeoutSeconds);
            var output = result.stdout + result.stderr;
            var lostDisplay = output.Contains("Failed to open display", StringComparison.Ordinal)
                              || output.Contains("no display server answers", StringComparison.Ordinal);
            if (wrapper is null || attempt == 3 || !lostDisplay) return result;
        }
    }

    private static Result RunOnce(string workDir, IEnumerable<string> args, string[]? wrapper, IReadOnlyDictionary<string, string?>? env, int timeoutSeconds)
    {
        Assert.True(File.Exists(ExecutablePath), $"the game was not built at {ExecutablePath}");
        var psi = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workDir,
        };
        var command = new List<string>();
        if (wrapper is not null) command.AddRange(wrapper);
        command.Add("dotnet");
        command.Add(ExecutablePath);
        command.AddRange(args);
        psi.FileName = command[0];
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(workDir, "cache");
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(workDir, "data");
        if (env is not null)
            foreach (var (k, v) in env)
                if (v is null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit within {timeoutSeconds} s");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// The command line prefix that runs the game under a virtual X server. Skips the calling test where xvfb-run or
    /// Xvfb is missing, except under REQUIRE_WINDOW=1 (as in CI), where that is a failure.
    /// </summary>
    public static string[] XvfbOrSkip(string screen = "1280x720x24")
    {
        var xvfbRun = FindOnPath("xvfb-run");
        if (xvfbRun is null || FindOnPath("Xvfb") is null)
        {
            Assert.False(Environment.GetEnvironmentVariable("REQUIRE_WINDOW") == "1", "REQUIRE_WINDOW=1 but xvfb-run or Xvfb is not installed");
            Skip.If(true, "xvfb-run or Xvfb is not installed: no window can be opened here");
        }
        return [xvfbRun!, "-a", "-s", "-screen 0 " + screen];
    }

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindOnPath(string program)
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);
}
