namespace Game;

/// <summary>The running process's memory: its resident set for the totals, the collector's figures for the heap.</summary>
public sealed class ProcessMemoryProbe : IMemoryProbe
{
    public long TotalReservedBytes => Environment.WorkingSet;

    public long TotalAllocatedBytes => Environment.WorkingSet;

    public long HeapSizeBytes => GC.GetGCMemoryInfo().HeapSizeBytes;

    public long HeapUsedBytes => GC.GetTotalMemory(false);
}
