using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Game.Tests.game.model;

/// <summary>
/// A late-game slot saved in a loop by a child process killed at random moments: every run after a kill
/// loads the slot whole, at one save, with the unit moved between warehouse and backpack counted once.
/// SAVE_CRASH_KILLS sets how many kills (200 by default).
/// </summary>
public sealed class SaveCrashTests
{
    private const int DefaultKills = 200;
    private const int ReadySeconds = 60;

    private static readonly string s_harness = typeof(SaveCrashTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "SaveCrashHarness").Value!;

    [Fact]
    public void A_slot_saved_in_a_loop_and_killed_at_random_always_loads_whole_in_the_next_run()
    {
        Assert.True(File.Exists(s_harness), $"the crash harness was not built at {s_harness}");
        var kills = int.TryParse(Environment.GetEnvironmentVariable("SAVE_CRASH_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out var k) && k > 0
            ? k
            : DefaultKills;
        // Lanes side by side keep the test short; a quarter of the cores leaves the rest of the suite room to run.
        var lanes = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var root = Path.Combine(Path.GetTempPath(), "strandfall-crash-" + Guid.NewGuid().ToString("N"));
        try
        {
            var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
            Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
            {
                var dir = Path.Combine(root, "lane" + lane.ToString(CultureInfo.InvariantCulture));
                Directory.CreateDirectory(dir);
                var random = new Random(20261229 + lane);
                var rounds = kills / lanes + (lane < kills % lanes ? 1 : 0);
                for (var round = 0; round <= rounds; round++)
                {
                    var last = round == rounds;
                    var report = Run(dir, last ? "check" : "run", last ? null : random.Next(0, 150));
                    if (round > 0 && Fault(report) is { } fault) failures.Enqueue($"lane {lane}, after kill {round}: {fault}\n{string.Join("\n", report)}");
                }
            });
            Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Take(3)));
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>What is wrong with a run's report of the slot it loaded; none for a slot loaded whole.</summary>
    private static string? Fault(IReadOnlyList<string> report)
    {
        string? Line(string prefix) => report.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))?[prefix.Length..];
        if (Line("exception ") is { } exception) return "the load threw: " + exception;
        if (Line("error ") is { } error) return "the load logged: " + error;
        if (Line("generation ") is not { } generation) return "no report";
        if (!generation.EndsWith(" other ", StringComparison.Ordinal)) return "records of another save: " + generation;
        if (Line("counters ")?.Split(',').Distinct().Count() != 1) return "the stores hold different counters";
        if (Line("unit ") != "1") return "the moved unit is counted " + Line("unit ") + " times";
        if (Line("slot ") != "87,60,40,80,60") return "the slot lost entries: " + Line("slot ");
        return null;
    }

    /// <summary>Runs the harness; with a kill delay it is killed that many milliseconds after it is ready.</summary>
    private static IReadOnlyList<string> Run(string dir, string mode, int? killAfterMs)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "exec", s_harness, mode, global::Game.Tests.data.ShippedData.AssetsRoot, dir }) psi.ArgumentList.Add(a);
        using var process = Process.Start(psi)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var lines = new List<string>();
        var ready = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
                if (line == "ready" || line.StartsWith("exception ", StringComparison.Ordinal)) return;
            }
        });
        if (!ready.Wait(TimeSpan.FromSeconds(ReadySeconds)))
        {
            process.Kill();
            return ["exception the harness was not ready within " + ReadySeconds + " s"];
        }
        if (killAfterMs is { } delay)
        {
            Thread.Sleep(delay);
            // Process.Kill is SIGKILL on Linux and macOS: no handler, no flush, no finally runs in the child.
            process.Kill();
        }
        process.WaitForExit();
        return lines;
    }
}
