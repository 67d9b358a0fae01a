using System.Diagnostics;
using System.Globalization;
using Game;
using Game.Tests.framework.resources;

// A hot update of N changed bundles from the in-process HTTPS server on 127.0.0.1: the signed index checked, every
// bundle fetched, checked against the index and its MD5, staged and switched in. A frame harness: each round a fresh
// game folder and server; prints wall milliseconds, bytes fetched and bytes allocated on this thread per round.
//   dotnet run -c Release --project bench/UpdateBench -- [bundles=100] [rounds=5]
var bundles = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100;
var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
Engine.Debug.Enabled = false;

Console.WriteLine($"round  status         ms   fetched-bytes  allocated-bytes  ({bundles} changed bundles)");
for (var round = 0; round <= rounds; round++)
{
    using var rig = new HotUpdateRig(extraBundles: bundles);
    rig.Publish((1, 1), Enumerable.Range(0, bundles).Select(i => ("Data/Extra" + i + ".txt", "extra " + i + " 2")).ToArray());
    var fetched = Directory.GetFiles(rig.VersionDir, "*.assetBundle", SearchOption.AllDirectories)
        .Where(f => !f.EndsWith("Version.assetBundle", StringComparison.Ordinal) && !Path.GetFileName(f).StartsWith("A.", StringComparison.Ordinal)
                    && !Path.GetFileName(f).StartsWith("B.", StringComparison.Ordinal))
        .Sum(f => new FileInfo(f).Length);
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    var last = rig.Run()[^1];
    clock.Stop();
    allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
    // Round 0 warms the JIT, the TLS stack and the file cache.
    if (round == 0) continue;
    Console.WriteLine($"{round,5}  {last.m_status,-13} {clock.Elapsed.TotalMilliseconds,6:0.0}  {fetched,13}  {allocated,15}");
    if (last.m_status != HotUpdateStatusEnum.UpdateSuccess) return 1;
}
return 0;
