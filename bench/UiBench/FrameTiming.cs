/*
 * Averages wall time, CPU time and allocated bytes over repeated calls of one callback on the
 * calling thread, returned as text for the caller's report.
 */
using System.Diagnostics;
using System.Globalization;
using Bench;

/// <summary>Runs 60 warm-up frames, then times <c>frames</c> more and describes them per frame.</summary>
internal static class FrameTiming
{
    public static string Measure(Action<int> frame, int frames)
    {
        for (var f = 0; f < 60; f++) frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var cpu = CpuClock.threadMs;
        var clock = Stopwatch.StartNew();
        // The index restarts at 0, but whatever the callback changed during the warm-up stays
        // changed.
        for (var f = 0; f < frames; f++) frame(f);
        clock.Stop();
        cpu = CpuClock.threadMs - cpu;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // At least one frame is required: the byte count is divided as whole numbers, which throws
        // on 0.
        return string.Create(CultureInfo.InvariantCulture,
            $"{clock.Elapsed.TotalMilliseconds / frames:F3} ms/frame, {cpu / frames:F3} ms main-thread CPU/frame, {allocated / frames / 1024.0:F1} KiB allocated/frame");
    }
}
