using System.Diagnostics;
using System.Globalization;
using Bench;
using Desktop;

// Starts the game in a window, as a child process each time, and reports:
// - start to first frame: from launching the process to its first frame being shown, with a warm art cache and
//   with an empty one (medians over the rounds);
// - a 300-frame run that enters slot 1 from the slot list, its art already cached by an earlier run: peak resident memory, bytes the main thread allocates
//   per frame once the slot runs (frames 201-300), and the garbage collections up to the first frame and after it.
// Run: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/StartBench -- [warm rounds] [cold rounds]
const string ChildFlag = "--child";
if (args.Length > 0 && args[0] == ChildFlag) return Child(args[1..]);

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("StartBench needs a display: run it under xvfb-run");
    return 2;
}
var warmRounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 9;
var coldRounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
var work = Directory.CreateTempSubdirectory("startbench-");
var failures = new List<string>();
try
{
    var warmCache = Path.Combine(work.FullName, "cache");
    FirstFrame(warmCache);
    var warm = new List<double>();
    var cold = new List<double>();
    // Alternating, so a busy moment of the machine falls on both kinds.
    for (var r = 0; r < Math.Max(warmRounds, coldRounds); r++)
    {
        if (r < warmRounds) warm.Add(FirstFrame(warmCache));
        if (r < coldRounds)
        {
            var empty = Path.Combine(work.FullName, "cold" + r.ToString(CultureInfo.InvariantCulture));
            cold.Add(FirstFrame(empty));
            Directory.Delete(empty, recursive: true);
        }
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"start to first frame: warm {Median(warm):F0} ms (min {warm.Min():F0}, max {warm.Max():F0}, {warm.Count} runs), cold art cache {Median(cold):F0} ms (min {cold.Min():F0}, max {cold.Max():F0}, {cold.Count} runs)"));
    // The first entry rasterises the slot's art into the cache, as a player's first game does; the run measured
    // is the one after it.
    RunChild(warmCache, "run", "300", out _);
    string? run = null;
    for (var attempt = 0; attempt < 3 && run is null; attempt++) run = RunChild(warmCache, "run", "300", out _);
    Console.WriteLine("300-frame window run in slot 1: " + (run?.Trim() ?? "no run completed"));
    if (failures.Count > 0) Console.WriteLine($"{failures.Count} game run(s) failed: {string.Join("; ", failures)}");
    return 0;
}
finally
{
    work.Delete(recursive: true);
}

double FirstFrame(string cache)
{
    // A run that fails is retried; its failure is reported with the figures.
    for (var attempt = 0; attempt < 3; attempt++)
        if (RunChild(cache, "first", "1", out var ms) is not null) return ms;
    throw new InvalidOperationException("the game failed three times in a row: " + string.Join("; ", failures));
}

// The output after the first frame, or null (and the failure noted) when the run did not end well.
string? RunChild(string cache, string mode, string frames, out double firstFrameMs)
{
    var psi = new ProcessStartInfo(Environment.ProcessPath!)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };
    // Started through the dotnet host the child needs the assembly; started as its own executable it does not.
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") psi.ArgumentList.Add(typeof(CpuClock).Assembly.Location);
    foreach (var a in new[] { ChildFlag, mode, frames, Path.Combine(work.FullName, "data") })
        psi.ArgumentList.Add(a);
    psi.Environment["XDG_CACHE_HOME"] = cache;
    var clock = Stopwatch.StartNew();
    using var child = Process.Start(psi)!;
    var stderr = child.StandardError.ReadToEndAsync();
    // Raylib's own warnings go to standard output too.
    string? line;
    while ((line = child.StandardOutput.ReadLine()) is not null && line != "frame 1")
    {
    }
    firstFrameMs = clock.Elapsed.TotalMilliseconds;
    var rest = child.StandardOutput.ReadToEnd();
    child.WaitForExit();
    if (child.ExitCode == 0 && line is not null) return rest;
    failures.Add($"{mode} run, exit {child.ExitCode}{(line is null ? " before its first frame" : " after its first frame")} {stderr.Result.Trim()}".Trim());
    return null;
}

static double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}

// The game itself, in this process, with a look at each frame.
static int Child(string[] args)
{
    var (mode, frames, dataDir) = (args[0], int.Parse(args[1], CultureInfo.InvariantCulture), args[2]);
    // The run enters slot 1 from the slot list, as a player does; its loading is over well before frame 200.
    var settled = mode == "run" ? 200 : 30;
    long allocatedAtSettle = 0;
    var atStart = Collections();
    var atFirst = atStart;
    var atSettled = atStart;
    WindowRunner.frameShown = frame =>
    {
        if (frame == 1)
        {
            atFirst = Collections();
            Console.Out.WriteLine("frame 1");
            Console.Out.Flush();
        }
        if (frame == settled)
        {
            allocatedAtSettle = GC.GetAllocatedBytesForCurrentThread();
            atSettled = Collections();
        }
        if (frame == frames && mode == "run")
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtSettle;
            var atEnd = Collections();
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"peak RSS {CpuClock.peakRssMiB:F0} MiB, {allocated / (double)(frames - settled):F0} bytes allocated per frame on the main thread (frames {settled + 1}-{frames}), GC collections gen0/1/2 {Between(atStart, atFirst)} up to the first frame, {Between(atFirst, atEnd)} in frames 2-{frames}, {Between(atSettled, atEnd)} in frames {settled + 1}-{frames}"));
        }
    };
    string[] game = ["--data-dir", dataDir, "--frames", frames.ToString(CultureInfo.InvariantCulture)];
    if (mode != "run") return Desktop.Program.Main(game);
    var script = Path.Combine(dataDir, "enter-slot.txt");
    Directory.CreateDirectory(dataDir);
    File.WriteAllText(script, "5 open ArchiveWindow\n12 click UIManager/UICamera/PopUp/ArchiveWindow/Panel/Archive1\n");
    return Desktop.Program.Main([.. game, "--script", script]);
}

static int[] Collections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

static string Between(int[] from, int[] to) => $"{to[0] - from[0]}/{to[1] - from[1]}/{to[2] - from[2]}";
