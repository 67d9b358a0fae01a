using System.Diagnostics;

namespace Game;

/// <summary>
/// The running process's memory: its resident set for the totals, the collector's figures for the heap. Reading
/// the resident set costs a system query, so it is refreshed at most four times a second.
/// </summary>
public sealed class ProcessMemoryProbe : IMemoryProbe
{
    private static readonly long s_refreshTicks = Stopwatch.Frequency / 4;

    private long m_workingSet;
    private long m_readAt;
    private bool m_read;

    public long TotalReservedBytes => WorkingSet;

    public long TotalAllocatedBytes => WorkingSet;

    public long HeapSizeBytes => GC.GetGCMemoryInfo().HeapSizeBytes;

    public long HeapUsedBytes => GC.GetTotalMemory(false);

    private long WorkingSet
    {
        get
        {
            var now = Stopwatch.GetTimestamp();
            if (!m_read || now - m_readAt >= s_refreshTicks)
            {
                m_workingSet = Environment.WorkingSet;
                m_readAt = now;
                m_read = true;
            }
            return m_workingSet;
        }
    }
}
