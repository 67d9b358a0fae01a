using System.Diagnostics;
using System.Reflection;

namespace Desktop.Tests;

/// <summary>Starts the built game executable as a child process with its own data and cache folders.</summary>
internal static class DesktopProcess
{
    public static string ExecutablePath { get; } = Built("DesktopExecutable");

    /// <summary>The path of a program built beside the tests, named by its assembly metadata key.</summary>
    public static string Built(string key) => typeof(DesktopProcess).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    public sealed record Result(int exitCode, string stdout, string stderr);

    /// <summary>
    /// Runs "dotnet Strandfall.dll args" (or another built program), optionally through a wrapper such as
    /// <see cref="XvfbOrSkip"/>.
    /// </summary>
    public static Result Run(string workDir, IEnumerable<string> args, string[]? wrapper = null, IReadOnlyDictionary<string, string?>? env = null, int timeoutSeconds = 120, string? program = null)
    {
        program ??= ExecutablePath;
        Assert.True(File.Exists(program), $"nothing was built at {program}");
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
        command.Add(program);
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
    /// The command line prefix that runs the game under a virtual X server of its own. Skips the calling test where
    /// Xvfb is missing, except under REQUIRE_WINDOW=1 (as in CI), where that is a failure.
    /// </summary>
    public static string[] XvfbOrSkip(string screen = "1280x720x24")
    {
        if (FindOnPath("Xvfb") is null || FindOnPath("sh") is null)
        {
            Assert.False(Environment.GetEnvironmentVariable("REQUIRE_WINDOW") == "1", "REQUIRE_WINDOW=1 but Xvfb is not installed");
            Skip.If(true, "Xvfb is not installed: no window can be opened here");
        }
        return ["sh", "-c", s_ownXServer, "xvfb", "-screen", "0", screen];
    }

    // The server picks a free display number itself and reports it once it accepts connections. Choosing the number
    // beforehand, as xvfb-run -a does, races with every other run starting at the same moment (parallel tests, other
    // checkouts): two runs take the same number and one game is left with a display whose server has gone.
    // Its arguments: the three words of the screen option, then the command, which sees only this server.
    private static readonly string s_ownXServer = """
        d=$(mktemp -d) || exit 1
        mkfifo "$d/display" || exit 1
        Xvfb -displayfd 3 -nolisten tcp "$1" "$2" "$3" 3>"$d/display" 2>"$d/log" &
        server=$!
        shift 3
        read -r number < "$d/display"
        if [ -z "$number" ]; then cat "$d/log" >&2; rm -rf "$d"; exit 1; fi
        unset WAYLAND_DISPLAY
        DISPLAY=":$number" "$@"
        status=$?
        kill "$server" 2>/dev/null
        wait "$server" 2>/dev/null
        rm -rf "$d"
        exit $status
        """;

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindOnPath(string program)
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);
}
