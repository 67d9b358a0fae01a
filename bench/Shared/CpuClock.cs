using System.Runtime.InteropServices;

namespace Bench;

/// <summary>CPU time of the whole process (every thread, the GL driver's included) and of the calling thread.</summary>
internal static partial class CpuClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double processMs => Environment.CpuUsage.TotalTime.TotalMilliseconds;

    public static double threadMs
    {
        get
        {
            if (ClockGetTime(ThreadCpuTime, out var t) != 0) throw new InvalidOperationException("the thread's CPU clock cannot be read here");
            return t.seconds * 1e3 + t.nanoseconds / 1e6;
        }
    }

    /// <summary>Peak resident memory of the process so far, in MiB (VmHWM).</summary>
    public static double peakRssMiB
    {
        get
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
            return double.NaN;
        }
    }
}
