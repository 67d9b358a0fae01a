using System.Diagnostics;
using System.Globalization;
using Engine;
using Game;
using Game.SaveCrash;

namespace SaveBench;

/// <summary>
/// Saving and loading a populated late-game slot: <see cref="GameManager.SaveData"/>, the autosave's frame (the full
/// collection it asks for, then the save) and <see cref="GameManager.LoadInitData"/>, the first call of the process and then warmed (median of the runs after 30 more),
/// in milliseconds and bytes allocated on the main thread, with the slot's size on disk.
/// dotnet run -c Release --project bench/SaveBench -- [runs]
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 30;
        var assets = FindAssets();
        var dir = Path.Combine(Path.GetTempPath(), "strandfall-savebench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(dir, assets);
            ResourcesConfigManager.Initialize();
            var m = LateGameSlot.Start();
            LateGameSlot.Fill(m, lands: 60, points: 600, monsters: 120, buildings: 45, backpackRecords: 87);

            var counter = 0;
            void Save()
            {
                LateGameSlot.Step(m, ++counter);
                if (!m.SaveData()) throw new IOException("the save failed");
            }
            var save = Measure(runs, () => { }, Save);
            var autosave = Measure(runs, () => { }, () =>
            {
                GC.Collect();
                Save();
            });
            // Without the slot's mark nothing counts as already written: every record goes to disk, as in a first save.
            var whole = Measure(runs, () => File.Delete(CommitMark.PathOf(LateGameSlot.Slot)), Save);
            var files = Directory.GetFiles(Path.Combine(dir, RecordManager.c_directoryName), LateGameSlot.Slot + "*.json");
            var load = Measure(runs, () =>
            {
                m.StartClear();
                host.Step();
                RecordManager.CleanCache();
                m.StartGame();
            }, m.LoadInitData);

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"slot: {files.Length} records, {files.Sum(f => new FileInfo(f).Length) / 1024.0:F0} KiB"));
            Report("SaveData, 4 of 15 records changed", save);
            Report("SaveData, every record written", whole);
            Report("autosave frame: full collection and SaveData", autosave);
            Report("LoadInitData", load);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private const int WarmUp = 30;

    private sealed record Sample(double FirstMs, long FirstBytes, double MedianMs, long MedianBytes);

    private static Sample Measure(int runs, Action setup, Action action)
    {
        var times = new List<double>();
        var bytes = new List<long>();
        for (var i = 0; i <= runs + WarmUp; i++)
        {
            setup();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            action();
            watch.Stop();
            // Past the first call, the runs that settle the compiled code are not counted.
            if (i is > 0 and <= WarmUp) continue;
            times.Add(watch.Elapsed.TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var warmTimes = times.Skip(1).Order().ToList();
        var warmBytes = bytes.Skip(1).Order().ToList();
        return new Sample(times[0], bytes[0], warmTimes[warmTimes.Count / 2], warmBytes[warmBytes.Count / 2]);
    }

    private static void Report(string what, Sample s)
        => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: first {s.FirstMs:F1} ms, {s.FirstBytes / 1024.0:F0} KiB; warmed median {s.MedianMs:F1} ms, {s.MedianBytes / 1024.0:F0} KiB"));

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "Resources")))
                return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("assets/ not found above " + AppContext.BaseDirectory);
    }
}
